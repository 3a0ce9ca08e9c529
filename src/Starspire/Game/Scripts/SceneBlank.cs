namespace Starspire;

/// <summary>Where the game stays once the backend has closed it, with the reason kept on the screen.</summary>
public sealed class SceneBlank : Behaviour
{
    static VantorDefines.CSV? reason;

    public required Label lb_reason;

    /// <summary>Leaves whatever is open for good, saying why.</summary>
    public static void Stay(VantorDefines.CSV why)
    {
        reason = why;
        VantorDefines.Go(Vantor_Scene.SceneName.SceneBlank);
    }

    protected override void OnCreate() => lb_reason.Key = reason is { } why ? VantorDefines.CSVFormat(why) : null;
}
