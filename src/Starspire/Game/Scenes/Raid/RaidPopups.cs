/*
 * Builds two popups: the ready-go call before a fight and the chest that opens to show a piece of
 * equipment. ReadyGo is driven by one animation clip that its popup component starts.
 * PickEquipments lays its stages over one another and hands the pieces to PopupPickEquipments,
 * which receives the effects, groups and icons needed to move from the closed chest to the opened
 * one.
 */
namespace Starspire;

/// <summary>The ready-go and the chest, which the duel uses too.</summary>
public static class RaidPopups
{
    /// <summary>
    /// Base style of both calls; the go text enlarges a copy from 104 to 140 and turns it gold.
    /// </summary>
    static readonly TextStyle call = new(104, Palette.Text);

    // No wall: the pause and speed buttons stay in reach. Its clip keeps the burst there from the start, too faint to see,
    // so that the burst's pictures are made before it bursts.
    public static PopupReadyGo ReadyGo()
    {
        // The same player is attached to the group and given to PopupReadyGo. With PlayOnEnable
        // off, showing the popup doesn't start the clip, so the component has to play it.
        var clip = new ClipPlayer { Clip = Clip.Load("Animations/ReadyGo"), PlayOnEnable = false };
        // The popup component gets no reference to the band, ready, burst and go nodes, which
        // leaves their names as the handle on them. Rename one only together with whatever the
        // ReadyGo clip addresses.
        return Kit.Group(
                Kit.Group(
                    new Fill { Height = 190, Color = Palette.Shade }.Also(new Stretch { WidthOnly = true }),
                    Kit.Divider(1100).At(0, 95),
                    Kit.Divider(1100).At(0, -95)).Named("band"),
                Kit.Text("Raid_Ready", 900, call).Named("ready"),
                Kit.Group(Kit.Rays(620), Kit.Image("Images/Effect/ring", 420, 420).Tinted(Palette.Gold).Set(ring => ring.BakesColour = true)).Named("burst"),
                Kit.Text("Raid_Go", 900, call with { Size = 140, Color = Palette.Gold }).Named("go"))
            .Named("Popup_ReadyGo").Hidden().Also(clip)
            .With(new PopupReadyGo { readygo_anim = clip });
    }

    /// <summary>
    /// The closed chest and the opened view share the middle and neither starts hidden here, so
    /// PopupPickEquipments must set their visibility. The chest has a second, additive icon over it
    /// as its light; both are made without a picture and need one set. The rattle player sits on
    /// the group around the two, so they shake as one while the rays behind stay still. The item
    /// bobs inside a group that pops in, which keeps the two motions on separate nodes.
    /// </summary>
    public static PopupPickEquipments PickEquipments() =>
        Kit.Popup("Popup_PickEquipments",
                Kit.Veil(Palette.Shade),
                Kit.Effect("UpgradeCharge").At(0, 40).Scaled(1.4f).Out(out var charge),
                Kit.Group(
                    Kit.Rays(620).PopsIn(0.2f),
                    Kit.Group(
                            Kit.Icon(null, 200).Out(out var chest),
                            Kit.Icon(null, 200).Set(light => light.Additive = true).Named("light").Out(out var chestLight))
                        .Also(new ClipPlayer { Clip = Clip.Load("Animations/ChestRattle") })).Out(out var closed),
                Kit.Effect("ChestOpen").At(0, 50).Scaled(1.3f).Out(out var burst),
                Kit.Group(
                    Kit.Rays(600).At(0, 60).Out(out var rays),
                    Kit.Glow(420, Palette.Text).At(0, 60).Faded(0.6f),
                    Kit.Group(Kit.Image(null, 260, 260).Bobbing().Out(out var item)).At(0, 60).PopsIn(0.2f),
                    Kit.Value(220, TextStyle.Huge with { Size = 88 }).At(0, 264).SlidesIn(0, 60).Out(out var grade),
                    Kit.Ribbon(null, 440, out var kind).At(0, -140)).Out(out var opened),
                Kit.Effect("Sparkles").At(0, 50).Out(out var sparkles),
                Kit.Button("Raid_Take", Tone.Main, 280, 76).At(0, -250).PopsIn().Out(out var close))
            .With(new PopupPickEquipments
            {
                btn_close = close,
                eff_1 = charge,
                eff_2 = sparkles,
                eff_3 = burst,
                icon_chest = chest,
                icon_chest_light = chestLight,
                icon_equipment = item,
                go_chest = closed,
                go_equipments = opened,
                lb_grade = grade,
                lb_kind = kind,
                spr_rays = rays,
            });
}
