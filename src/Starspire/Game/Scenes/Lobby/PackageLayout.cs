/*
 * Builds the two package popups from one shared template, which differ only in controller type,
 * name, title and picture. The controller is created first and its fields are filled while the
 * tree is being assembled, then it is attached to the finished dialog.
 */
namespace Starspire;

public static class PackageLayout
{
    public static INode Vip() => Package<PopupVIPPackage>("Popup_VIPPackage", "VIP", "package_vip");

    public static INode Vvip() => Package<PopupVVIPPackage>("Popup_VVIPPackage", "VVIP", "package_vvip");

    /// <summary>
    /// T has no new() constraint, so a popup class without a public parameterless constructor
    /// compiles but throws at run time.
    /// </summary>
    static INode Package<T>(string name, string titleKey, string picture) where T : PackagePopup
    {
        // Must exist before the dialog call, whose arguments write straight into its fields. The
        // buy button's own caption doubles as the price label.
        var popup = Activator.CreateInstance<T>();
        popup.is_blur = true;
        return Kit.Dialog(name, titleKey, 1040, 560, out popup.btn_close,
                Kit.Group(
                    Kit.Rays(400).At(0, 20).Faded(0.7f),
                    popup.unit = Widgets.Unit(230).At(0, 30),
                    Kit.Value(80, TextStyle.Huge, "?").At(0, 56).Pulsing(),
                    Kit.Icon(picture, 130).At(-155, -40).Bobbing(4),
                    popup.lb_hero = Kit.Value(340, TextStyle.Title).At(0, -140)).At(-270, 30),
                Kit.Down(76,
                    Perk(Kit.Icon("shop_gem_3", 64), out popup.lb_gem),
                    Perk(Kit.Icon("shop_gold_3", 64), out popup.lb_gold),
                    Perk(Kit.Icon("icon_speed", 52).Add(popup.lb_speed_icon = Kit.Value(56, TextStyle.Heading with { Size = 20 }).At(14, -14)), out popup.lb_speed),
                    popup.go_noads = Perk(Kit.Icon("icon_check", 48), out var noAds)).At(220, 66),
                popup.lb_remain_time = Kit.Value(400, TextStyle.Body with { Color = Palette.Cyan }).At(-270, -166),
                popup.lb_price_default = Kit.Value(150, TextStyle.Heading with { Color = Palette.Faint }).At(60, -148),
                popup.btn_buy = Kit.Button(null, Tone.Main, 310, 80).At(305, -150).Set(buy => popup.lb_price = buy.Caption!),
                Kit.Text("Package_Free", 940, TextStyle.Quiet).At(0, -232))
            .Set(_ => noAds.Key = "Package_NoAds")
            .With(popup);
    }

    /// <summary>
    /// The text comes back blank through the out parameter. Package keeps the returned row object
    /// only for the no-ads perk, the one perk whose text it sets itself.
    /// </summary>
    static SceneObject Perk(INode icon, out Label text) =>
        Kit.Row(480, 68).Add(icon.At(-192, 0), Kit.Value(370, TextStyle.Large with { Size = 26 }).Pivoted(Side.Left).At(-146, 0).Out(out text)).Object;
}
