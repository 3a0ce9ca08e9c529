/*
 * Shows the player's currencies and opens the shop behind each button. Counters are written in two
 * ways: UpdateUI sets value when EVENT.UPDATE is broadcast, and Jump sets holdvalue on start and
 * on enable, to skip the counting. Counters and buttons may be null, and those are passed over.
 */
using static Starspire.LobbyManager.POPUP_LIST;

namespace Starspire;

/// <summary>The currency bar. A layout gives it whichever counters and buttons it wants.</summary>
public sealed class GemUI : Behaviour
{
    public enum EVENT { UPDATE }

    static readonly LobbyManager.POPUP_LIST[] shops = [Popup_GoldShop, Popup_GemShop, Popup_StoneShop];

    public NumberUI? n_gem, n_key, n_stone, n_rune;
    public NumberLongUI? n_gold;
    public Button? btn_goldshop, btn_gemshop, btn_stoneshop, btn_keyhelp;

    static UserData Player => UserData.Instance;

    public void UpdateUI()
    {
        n_gold?.value = Player.gold;
        foreach (var (counter, amount) in SmallCounters())
            counter?.value = amount;
    }

    public void ClickButton(SceneObject go)
    {
        // One handler serves the four buttons, told apart by the scene object that was tapped.
        if (go == btn_goldshop?.Object)
            OpenShop(Popup_GoldShop);
        else if (go == btn_gemshop?.Object)
            OpenShop(Popup_GemShop);
        else if (go == btn_stoneshop?.Object)
            OpenShop(Popup_StoneShop);
        else if (go == btn_keyhelp?.Object)
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Key_Help);
    }

    protected override void OnStart()
    {
        foreach (var button in new[] { btn_goldshop, btn_gemshop, btn_stoneshop, btn_keyhelp })
            button?.Clicked = ClickButton;
        // Brings the counters to the current amounts before the listener is added, so later
        // updates count from there.
        Jump();
        EventManager.AddListener(EVENT.UPDATE, UpdateUI);
    }

    // A bar in a popup must not count through what happened while it was closed.
    protected override void OnEnable() => Jump();

    static void OpenShop(LobbyManager.POPUP_LIST shop)
    {
        // The other shops are closed first, so that moving from one to another doesn't stack them.
        foreach (var other in shops.Where(other => other != shop))
            LobbyManager.Instance?.ClosePopup(other);
        LobbyManager.Open(shop);
    }

    void Jump()
    {
        n_gold?.holdvalue = Player.gold;
        foreach (var (counter, amount) in SmallCounters())
            counter?.holdvalue = amount;
    }

    (NumberUI?, int)[] SmallCounters() => [(n_gem, Player.gem), (n_key, Player.key), (n_stone, Player.stone), (n_rune, Player.pvp_rune)];
}
