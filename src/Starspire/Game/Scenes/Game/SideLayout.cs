namespace Starspire;

/// <summary>The parts of a side of the raid or the duel: its figures where the layout puts them, its bar, its stats and its numbers.</summary>
public sealed record SideLayout(SceneObject Root, SceneObject Place, List<BattleUnitUI> Slots, ProgressBar Hp, ProgressBar React,
    NumberLongUI HpNumber, Label Statistics, PoolManager Damage)
{
    /// <summary>How far a damage number travels before it is gone.</summary>
    public const float DamageTravel = 200;

    const float BarHeight = 36;
    const float BarGap = 6;

    /// <summary>
    /// Figures at their places about the side's middle, the bar and the stats at <paramref name="barY"/> or lower, and the
    /// numbers leaving from <paramref name="damageY"/>.
    /// </summary>
    public static SideLayout Build(IReadOnlyList<(RaidUnitUI Figure, Vector2 Place)> figures, float barWidth, float barY, float damageY)
    {
        // However the figures are placed, the lowest one's level stands whole above the bar.
        var lowest = figures.Min(figure => figure.Place.Y + figure.Figure.lb_level.Object.Position.Y + figure.Figure.lb_level.Box.Min.Y);
        barY = Math.Min(barY, lowest - BarGap - BarHeight / 2);
        var bar = Kit.Group(
            Kit.BarTrack(barWidth, BarHeight),
            Kit.LossBar(barWidth, BarHeight).Out(out var react),
            Kit.BareBar(barWidth, BarHeight, BarTone.Red).Add(Kit.LongNumber(barWidth - 40, TextStyle.Body, counts: true).Out(out var hp)).Out(out var hpBar));
        var place = Kit.Group(figures.Select(figure => figure.Figure.At(figure.Place.X, figure.Place.Y)));
        var root = Kit.Group(
            place,
            Kit.Group().At(0, damageY).With(Kit.Pool("damage", BattleLayout.DamageNumber)).Out(out var damage),
            bar.At(0, barY),
            Kit.Value(barWidth + 40, TextStyle.Small).At(0, barY - 38).Out(out var statistics));
        return new(root, place, [.. figures.Select(figure => figure.Figure)], hpBar, react, hp, statistics, damage);
    }

    /// <summary>The behaviour that runs the side, on its root and handed every part.</summary>
    public TSide Wire<TSide>(bool damageRises = true) where TSide : OneFightSide
    {
        var side = Activator.CreateInstance<TSide>();
        (side.slot_pos, side.eff_depth, side.slots, side.slider_hp, side.slider_hp_react, side.n_hp) = (Place, Place, Slots, Hp, React, HpNumber);
        (side.lb_statistics, side.pool_damage, side.damage_rises, side.damage_end_y) = (Statistics, Damage, damageRises, DamageTravel);
        return Root.With(side);
    }

    /// <summary>
    /// A figure of a side, breathing, at the given size. A hero on the right turns to face the left. A large figure heaves
    /// rather than breathes: it is moved whole, which costs far less to draw than scaling it every frame.
    /// </summary>
    public static RaidUnitUI Figure(float size, bool facesLeft = false, bool heaves = false)
    {
        var feet = -size * 0.45f;
        var (starSize, levelStyle) = (Math.Clamp(size * 0.11f, 12, 28), new TextStyle(Math.Clamp(size * 0.11f, 15, 24), Palette.Text));
        var picture = Kit.Image(null, size, size).Set(sprite => (sprite.Mirrored, sprite.BakesColour) = (facesLeft, true));
        return Kit.Group(Kit.Group(
                    Kit.GroundShadow(size * 0.62f).At(0, feet),
                    (heaves ? picture.Bobbing(size * 0.015f) : picture.Breathing()).Out(out var figure),
                    Widgets.Stars(starSize, out var stars).At(0, feet - 12),
                    Kit.Value(70, levelStyle).At(0, BattleLayout.LevelY(feet, starSize, levelStyle.Size)).Out(out var level)).Out(out var lunge))
            .Also(new InView { Size = new(size, size) })
            .With(new RaidUnitUI { spr_unit = figure, star_list = stars, lb_level = level, go_lunge = lunge });
    }
}
