namespace Starspire;

/// <summary>Looks for other apps and starts them, when asked over the event bus.</summary>
public sealed class VantorAOS_Utility : Behaviour
{
    public enum EVENT { CHECK_PACKAGE, CHECK_PACKAGE_RESULT, START_APPLICATION }

    /// <summary>The last one looked for.</summary>
    public string package_id = "";

    public void CheckIsPackageInstalled(string package_id)
    {
        this.package_id = package_id;
        EventManager.Broadcast(EVENT.CHECK_PACKAGE_RESULT, package_id, Outside.Device.Android?.IsInstalled(package_id) == true);
    }

    public void StartApplication(string package_id) => Outside.Device.Android?.Launch(package_id);

    protected override void OnStart()
    {
        EventManager.AddListener<string>(EVENT.CHECK_PACKAGE, CheckIsPackageInstalled);
        EventManager.AddListener<string>(EVENT.START_APPLICATION, StartApplication);
    }
}
