namespace Starspire;

/// <summary>The parts of a fight that the tower, the raid and the duel share: a side, its figures, its bar and its numbers, and the speed button.</summary>
public static class BattleLayout
{
    public const float FigureSize = 150;
    const float BarWidth = 430;
    const float BarHeight = 36;

    static readonly TextStyle damageStyle = new(36, Palette.Danger);
    static readonly TextStyle levelStyle = new(17, Palette.Text);
    const float StarSize = 22;

    /// <summary>Where a side's damage numbers start, above its middle; they rise from there.</summary>
    public const float DamageY = 40;

    /// <summary>
    /// A fight's scene, hidden until it is loaded: the menu, the effects, and the popups above them. The manager is made for
    /// the menus and the popups, the scene for the root.
    /// </summary>
    public static INode Scene(INode menu, INode[] popups, Func<SceneObject, SceneObject, Behaviour> manager, Func<SceneObject, SceneBase> scene)
    {
        var content = Kit.Group(
            Kit.Group(menu).Out(out var menus),
            new EffectManager(),
            Kit.Group(popups).Out(out var popupGroup));
        var root = Kit.Group(content).Hidden().With(manager(menus, popupGroup));
        return Kit.Group(root).With(scene(root.Object));
    }

    /// <summary>A side of up to four figures about its middle, with its bar and its stats below at <paramref name="barY"/>.</summary>
    public static BattleTeamUI Team(float barY, bool hero, int figures = PlayerRecord.TowerSlots)
    {
        var slots = Kit.Many(figures, _ => Figure());
        var bar = Kit.Group(
            Kit.BarTrack(BarWidth, BarHeight),
            Kit.LossBar(BarWidth, BarHeight).Out(out var react),
            Kit.BareBar(BarWidth, BarHeight, BarTone.Red).Add(Kit.LongNumber(BarWidth - 40, TextStyle.Body, counts: true).Out(out var hp)).Out(out var hpBar),
            Kit.BareBar(BarWidth, BarHeight, BarTone.Gold).Add(
                Kit.Icon("icon_shield", 30).At(22 - BarWidth / 2, 0),
                Kit.LongNumber(BarWidth - 80, TextStyle.Body, counts: true).Out(out var shield)).Hidden().Out(out var shieldBar));
        return Kit.Group(
                Kit.Group(hero ? ShieldBubble() : Kit.Group()).Out(out var shieldGlow),
                Kit.Group(slots).Out(out var place),
                Kit.Group().At(0, DamageY).With(Kit.Pool("damage", DamageNumber)).Out(out var damage),
                bar.At(0, barY),
                Kit.Value(BarWidth + 40, TextStyle.Small).At(0, barY - 38).Out(out var statistics))
            .With(new BattleTeamUI
            {
                slot_pos = place,
                slots = slots,
                eff_shield = hero ? shieldGlow : null,
                slider_hp = hpBar,
                slider_hp_react = react,
                slider_shield = shieldBar,
                n_hp = hp,
                n_shield = shield,
                lb_statistics = statistics,
                pool_damage = damage,
            });
    }

    /// <summary>The secret cards' shield around the heroes, as long as it holds.</summary>
    static Sprite ShieldBubble() =>
        Kit.Image("Images/Effect/shield", 400, 400);

    /// <summary>A figure that breathes, its stars under its feet and its level beside them.</summary>
    public static BattleUnitUI Figure()
    {
        var feet = -FigureSize * 0.45f;
        return Kit.Group(Kit.Group(
                    Kit.GroundShadow(FigureSize * 0.62f).At(0, feet),
                    Kit.Image(null, FigureSize, FigureSize).Breathing().Out(out var figure),
                    Widgets.Stars(StarSize, out var stars).At(0, feet - 12),
                    Kit.Value(70, levelStyle).At(0, LevelY(feet, StarSize, levelStyle.Size)).Out(out var level)).Out(out var lunge))
            .Also(new InView { Size = new(FigureSize, FigureSize) })
            .With(new BattleUnitUI { spr_unit = figure, star_list = stars, lb_level = level, go_lunge = lunge });
    }

    /// <summary>
    /// A figure's level stands under its stars, clear of the picture: a small monster fills the bottom of its box, and a level
    /// beside its feet lay on its body.
    /// </summary>
    public static float LevelY(float feet, float starSize, float levelSize) => feet - 12 - starSize / 2 - levelSize / 2 - 4;

    public static DamageItem DamageNumber() => Kit.Value(250, damageStyle).Out(out var label).With(new DamageItem { lb_damage = label });

    /// <summary>The gold button that steps through the battle speeds.</summary>
    public static SpeedButton Speed() =>
        Kit.BareButton(Tone.Main, 150, 64).Out(out var button).Add(
                Kit.Icon(null, 40).At(-38, 3).Out(out var icon),
                Kit.Value(80, TextStyle.Large with { Color = Palette.Ink, Size = 28 }).At(22, 3).Out(out var caption))
            .With(new SpeedButton { btn_game_speed = button, spr_game_speed = icon, lb_game_speed = caption });
}
