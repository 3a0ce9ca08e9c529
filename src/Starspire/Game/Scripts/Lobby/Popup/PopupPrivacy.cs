namespace Starspire;

/// <summary>The terms that a player accepts before the rankings and the duels.</summary>
public sealed class PopupPrivacy : PopupBase
{
    /// <summary>The tab that the player was on the way to.</summary>
    public static LobbyManager.MENU_LIST next_menu = LobbyManager.MENU_LIST.Menu_Ranking;

    public required Button btn_close, btn_ok, btn_detail;

    public void ClickClose()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        ClosePopup();
    }

    public void ClickDetail() =>
        Outside.Device.OpenUrl(GlobalOption.Instance?.selectLanguage == GlobalOption.Language.Korean ? VantorDefines.privacyURL_kr : VantorDefines.privacyURL_en);

    public void ClickAccept()
    {
        UserData.Instance.is_privacy = true;
        UserData.Instance.Save("Privacy");
        Dismiss();
        EventManager.Broadcast(LobbyManager.EVENT.MENU_OPEN, next_menu);
    }

    protected override void OnStart()
    {
        btn_close.OnTap(ClickClose);
        btn_ok.OnTap(ClickAccept);
        btn_detail.OnTap(ClickDetail);
    }
}
