/*
 * Builds the profile popup and the rename popup. Each method lays out a dialog, catches its
 * changeable parts through out variables and hands them to the controller attached at the end.
 * Both place alternatives on the same spot, so the controllers decide which one the player sees.
 */
namespace Starspire;

public static class ProfileLayout
{
    /// <summary>
    /// The signed-in and guest blocks come from Account with identical offsets and neither is
    /// hidden here, so they cover each other until the controller hides one. Each has an id label
    /// of its own, which is why two labels are handed over.
    /// </summary>
    public static INode Profile() =>
        Kit.Dialog("Popup_Profile", "Profile_Title", 920, 520, out var close,
                Kit.Well(290, 290).At(-275, 60).Add(Kit.Glow(280, Palette.Gold with { A = 0.4f }), Widgets.Unit(240).Out(out var leader)),
                Kit.PlayerName(400, TextStyle.Title).Pivoted(Side.Left).At(-104, 170).Out(out var name),
                Kit.IconButton("icon_edit").At(384, 170).Out(out var rename),
                Kit.Well(524, 208).At(156, 19).Add(Kit.Paragraph(null, 480, 190, TextStyle.Large).Pivoted(Side.Left).At(-238, 0).Out(out var statistics)),
                Kit.Row(838, 112).At(0, -162).Add(
                    Account("icon_cloud", "Profile_SignedIn", out var id).Out(out var signedIn),
                    Account("icon_lock", "Profile_Guest", out var guestId).Out(out var guest),
                    Kit.IconButton("icon_copy").At(64, 0).Out(out var copy),
                    Kit.Button("Profile_Login", Tone.Main, 300, 68, "icon_cloud").At(259, 0).Out(out var login)))
            .With(new PopupProfile
            {
                is_blur = true,
                btn_close = close,
                unit_ui = leader,
                lb_username = name,
                btn_change_username = rename,
                lb_statistics = statistics,
                go_login = signedIn,
                go_guest = guest,
                lb_gameid = id,
                lb_guestid = guestId,
                btn_copy_gameid = copy,
                btn_login = login,
            });

    /// <summary>
    /// The free and the paid button share one position, and choosing between them is left to the
    /// controller.
    /// </summary>
    public static INode ChangeName()
    {
        var popup = Kit.Dialog("Popup_ChangeName", "Profile_RenameTitle", 680, 460, out var close,
            Kit.PlayerName(580, TextStyle.Title).At(0, 140).Out(out var current),
            Kit.Paragraph("Lobby_ChangeName_Detail", 580, 64, TextStyle.Quiet).At(0, 74),
            Kit.Field("Profile_RenameTitle", 560, maxLength: 24).At(0, -8).Out(out var input),
            Kit.Button("Profile_RenameFree", Tone.Main, 300, 76).At(0, -138).Out(out var free),
            Kit.PriceButton(Reward.KIND.GEM, out var price, "Profile_Rename", width: 300).At(0, -138).Out(out var paid));
        // The cost is written once, at build time, from the controller's own cost_change, so the
        // button and the controller work from the same figure.
        price.ShowCost(PopupChangeName.cost_change);
        return popup.Add(Widgets.CurrencyBar(Reward.KIND.GEM))
            .With(new PopupChangeName { is_blur = true, btn_close = close, lb_display_name = current, input_name = input, btn_free = free, btn_change = paid, lb_price = price });
    }

    /// <summary>
    /// Returns the whole block so that it can be shown or hidden as one, and gives out the id label
    /// separately because its text is filled later.
    /// </summary>
    static SceneObject Account(string icon, string key, out Label id) =>
        Kit.Group(
            Kit.Icon(icon, 56).At(-370, 0),
            Kit.Text(key, 350, TextStyle.Quiet).Pivoted(Side.Left).At(-326, 20),
            Kit.PlayerName(350, TextStyle.Body with { Color = Palette.Cyan }).Pivoted(Side.Left).At(-326, -16).Out(out id));
}
