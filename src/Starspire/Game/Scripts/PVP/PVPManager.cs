namespace Starspire;

public sealed partial class PVPManager
{
    public enum EVENT { POPUP_OPEN, POPUP_CLOSE, POPUP_LAST_CLOSE, MENU_OPEN, MENU_BACK, POPUP_PAUSE }
}
