namespace Starspire;

/// <summary>A notice badge on a lobby button, which decides for itself whether it shows.</summary>
public sealed class NewAlert : Behaviour
{
    public enum KIND { DAILY, MISSION, COLLECTION, REQUIRE_LOGIN }

    public enum EVENT { UPDATE }

    /// <summary>The preference in which the collection book notes the <see cref="CollectionSize"/> that the player has seen.</summary>
    public const string CollectionKey = "Collection";

    public required KIND kind;
    public required SceneObject go_new;

    public static int CollectionSize => CSVData.EquipmentsList.Count + CSVData.HeroList.Count;

    public void UpdateUI() => go_new.SetActive(kind switch
    {
        KIND.DAILY => LobbyConfig.IsActiveDailyBonus(),
        KIND.MISSION => LobbyConfig.IsActiveMission(),
        KIND.COLLECTION => Preferences.GetInt(CollectionKey) != CollectionSize,
        _ => PlayFabBase.Instance?.IsPlatformLogin != true,
    });

    protected override void OnStart()
    {
        EventManager.AddListener(EVENT.UPDATE, UpdateUI);
        UpdateUI();
    }
}
