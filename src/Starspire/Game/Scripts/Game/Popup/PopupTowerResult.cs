/*
 * Fills the labels from GameConfig in the shared base class, while each tower's own class decides
 * how the popup ends. By hand, an interstitial is offered and the player closes the popup; in the
 * automatic climb IE_AutoClose does it after a second. The first tower puts a step in between from
 * its secret floor on: ClickReward opens the card popup, and CloseReward takes over when that one
 * closes.
 */
namespace Starspire;

/// <summary>The end of a run: the floor reached and what was won. Closing it leads out of the tower. During the automatic climb it closes itself.</summary>
public class TowerResultPopup : PopupBase
{
    const float AutoCloseSeconds = 1;
    const float InterstitialSpacing = 300;

    public required Button btn_close;
    public required Label lb_floor, lb_gold, lb_key, lb_kills;

    public override void OpenPopup()
    {
        base.OpenPopup();
        lb_floor.Text = Defines.ReplacePrice(GameConfig.floor);
        lb_gold.Text = Defines.ReplacePrice(GameConfig.gold);
        lb_key.Text = Defines.ReplacePrice(GameConfig.key);
        lb_kills.Text = Defines.ReplacePrice(GameConfig.monster);
    }

    /// <summary>
    /// The base class does not start this itself: a derived class runs it once nothing more is to
    /// be shown.
    /// </summary>
    public IEnumerator IE_AutoClose()
    {
        yield return Wait.Seconds(AutoCloseSeconds);
        ClickClose();
    }

    public void ClickClose() => Dismiss();

    protected static void OfferInterstitial() => UserData.Instance.ShowInterstitial(InterstitialSpacing);

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
    }
}

/// <summary>The first tower's result. From floor 500 on it holds the player until the secret book is opened.</summary>
public sealed class PopupTowerResult : TowerResultPopup
{
    public const int SecretFloor = 500;

    public required SceneObject go_500_fail, go_500_success, go_touch_tip;
    public required Button btn_secret_book;

    public override void OpenPopup()
    {
        base.OpenPopup();
        // Floor 499 shows the plain result with its close button; floor 500 already shows the
        // book, hides the button and sets the lock.
        var earnsCard = GameConfig.floor >= SecretFloor;
        go_500_fail.SetActive(!earnsCard);
        go_500_success.SetActive(earnsCard);
        btn_secret_book.SetActive(earnsCard);
        go_touch_tip.SetActive(earnsCard);
        btn_close.SetActive(!earnsCard);
        isLock = earnsCard;
        if (!LobbyConfig.is_auto_enter)
            OfferInterstitial();
        else if (earnsCard)
            ClickReward();
        else
            Run(IE_AutoClose());
    }

    public void ClickReward()
    {
        // The way out is opened before the card popup is, so that the result can be closed once
        // the card is gone.
        isLock = false;
        btn_secret_book.SetActive(false);
        go_touch_tip.SetActive(false);
        btn_close.SetActive(true);
        // Set before the broadcast, so that the popup already knows whom to tell when it closes.
        GameManager.Instance?.GetPopup(GameManager.POPUP_LIST.Popup_PickSecretCard)?.ActionClose = CloseReward;
        EventManager.Broadcast(GameManager.EVENT.POPUP_OPEN, GameManager.POPUP_LIST.Popup_PickSecretCard);
    }

    /// <summary>
    /// The second of waiting starts only here, so it does not run out while the card is still being
    /// shown.
    /// </summary>
    public void CloseReward(PopupBase popup_base)
    {
        if (LobbyConfig.is_auto_enter)
            Run(IE_AutoClose());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_secret_book.OnTap(ClickReward);
    }
}

/// <summary>The second tower's result, which has no secret cards.</summary>
public sealed class PopupTowerResult2 : TowerResultPopup
{
    public override void OpenPopup()
    {
        base.OpenPopup();
        if (LobbyConfig.is_auto_enter)
            Run(IE_AutoClose());
        else
            OfferInterstitial();
    }
}
