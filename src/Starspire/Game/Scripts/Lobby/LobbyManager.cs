namespace Starspire;

public sealed partial class LobbyManager
{
    public enum EVENT
    {
        POPUP_OPEN, POPUP_CLOSE, POPUP_LAST_CLOSE, MENU_OPEN, MENU_FADE_OPEN, MENU_BACK,
        POPUP_OPEN_CUSTOM, RECOMING_TIME, REWARD, POPUP_CPI, PRODUCT_GRANT,
    }
}
