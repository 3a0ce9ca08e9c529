/*
 * Builds the widgets that scenes put into their layouts: unit portraits, star rows, stat tables,
 * item cells, team cards and the currency bar. Sizes and offsets are reckoned from the size the
 * caller gives, and the finished nodes go into the fields of a UI behaviour that is returned.
 * Larger widgets are made of smaller ones: a team card holds a portrait, a gear slot holds an item
 * cell, and the counting stats rework the plain ones. A portrait is first built as loose parts, so
 * that As can put any kind of UnitUI on them.
 */
namespace Starspire;

/// <summary>The parts of a portrait, for a layout that puts its own kind of <see cref="UnitUI"/> on them.</summary>
public sealed record PortraitParts(SceneObject Root, Sprite Figure, Label Level, Label Class, SceneObject StarRow, List<SceneObject> Stars, SceneObject Frame, StatsUI Stats)
{
    /// <summary>
    /// T has no new() constraint, so a type without a public parameterless constructor compiles but
    /// throws here at run time.
    /// </summary>
    public T As<T>() where T : UnitUI
    {
        // Fields are matched by position. Level and Class are both labels, so swapping them would
        // still compile.
        var portrait = Activator.CreateInstance<T>();
        (portrait.spr_unit, portrait.lb_level, portrait.lb_class, portrait.go_stars) = (Figure, Level, Class, StarRow);
        (portrait.star_list, portrait.go_select, portrait.statsUI, portrait.go_stats) = (Stars, Frame, Stats, Stats.Object);
        return Root.With(portrait);
    }
}

/// <summary>The layouts of the widgets that all scenes share. Move their parts afterwards where a screen wants them elsewhere.</summary>
public static class Widgets
{
    /// <summary>
    /// The height Stats gives Kit.Tiles for a row: four stats in one column take 4 * 34 = 136, and
    /// the critical one adds 34.
    /// </summary>
    public const float StatRow = 34;

    /// <summary>A figure of that size, its stars under its feet, and its level and class on one line under those.</summary>
    /// <param name="stats">Placed by the caller, relative to the figure. Without it the portrait has no numbers to show.</param>
    public static UnitUI Unit(float size, StatsUI? stats = null, bool breathes = true) => Portrait(size, stats, breathes).As<UnitUI>();

    /// <summary>
    /// Works downwards from the feet. At size 100 the feet are at -45, the stars are raised from 15
    /// to the minimum of 18 and centred at -57, and the caption line comes below them. Returns the
    /// parts without a UnitUI; As adds it.
    /// </summary>
    public static PortraitParts Portrait(float size, StatsUI? stats = null, bool breathes = true)
    {
        var feet = -size * 0.45f;
        var starSize = Math.Clamp(size * 0.15f, 18, 34);
        var style = size >= 200 ? TextStyle.Body : TextStyle.Tiny with { Color = Palette.Text };
        var line = feet - starSize - style.Size * 0.5f - 8;
        // Below a size of 120 the caption is wider than the figure, as it keeps at least 132. The
        // level fills -0.5 to -0.1 of this width and the class -0.06 to 0.5, so together they span
        // it with a small gap.
        var width = Math.Max(size * 1.1f, 132);
        var figure = Kit.Image(null, size, size);
        // An empty StatsUI stands in, so the group gets a real node and As can read Stats.Object
        // without a null check.
        stats ??= Kit.Group().With(new StatsUI());
        var root = Kit.Group(
            Kit.GroundShadow(size * 0.62f).At(0, feet),
            breathes ? figure.Breathing() : figure,
            Stars(starSize, out var stars).At(0, feet - starSize * 0.5f - 3).Out(out var starRow),
            Kit.Value(width * 0.4f, style with { Color = Palette.Gold }).Pivoted(Side.Right).At(-width * 0.1f, line).Out(out var level),
            Kit.Value(width * 0.56f, style).Pivoted(Side.Left).At(-width * 0.06f, line).Out(out var className),
            stats,
            Kit.Selection(size, size).Hidden().Out(out var frame))
            .Also(new ClassCaption { Level = level, Class = className });
        return new(root, figure, level, className, starRow, stars, frame.Object, stats);
    }

    /// <summary>Seven stars that stay centred however many are shown.</summary>
    public static SceneObject Stars(float size, out List<SceneObject> stars) =>
        Kit.Across(size * 0.86f, stars = Kit.Many(UnitCenter.star_max, _ => Kit.Icon("icon_star", size).Object));

    /// <summary>Rows of <see cref="StatRow"/>: an icon, a name and a number for each stat.</summary>
    public static StatsUI Stats(float width, bool critical = false, int columns = 1)
    {
        const float gap = 28;
        // With a width of 400 and two columns, a cell is (400 - 28) / 2 = 186 and the pitch 214.
        // Columns must be at least 1, since 0 would make the width infinite.
        var each = (width - gap * (columns - 1)) / columns;
        var rows = Kit.Tiles(columns, each + gap, StatRow,
            Kit.Fact("icon_hp", "Stat_HP", each, out var hp), Kit.Fact("icon_attack", "Stat_ATK", each, out var atk),
            Kit.Fact("icon_speed", "Stat_SPD", each, out var spd), Kit.Fact("icon_defence", "Stat_DEF", each, out var def));
        Label? cri = null;
        // Added before the loop below so that this row gets its label widths too. Without it
        // lb_cri stays null.
        if (critical)
            rows.Add(Kit.Fact("icon_critical", "Stat_CRI", each, out cri));
        // Relies on the build of Kit.Fact: its first two children must carry a Label, or this
        // fails on null. A cell must be wider than 96 to leave the second label any room.
        foreach (var row in rows.Children)
            (row.Children[0].Get<Label>()!.Width, row.Children[1].Get<Label>()!.Width) = (56, each - 96);
        return rows.With(new StatsUI { lb_hp = hp, lb_atk = atk, lb_spd = spd, lb_def = def, lb_cri = cri });
    }

    /// <summary>The same rows with numbers that count.</summary>
    public static StatsUI CountingStats(float width, int columns = 1)
    {
        var stats = Stats(width, critical: false, columns);
        (stats.n_hp, stats.n_atk) = (Counter(stats.lb_hp!, "n_hp"), Counter(stats.lb_atk!, "n_atk"));
        (stats.n_spd, stats.n_def) = (Counter(stats.lb_spd!, "n_spd"), Counter(stats.lb_def!, "n_def"));
        // Cleared only after the counters are made, because Counter needs the labels. The label
        // objects stay in the rows, now driven through the n_ fields.
        stats.lb_hp = stats.lb_atk = stats.lb_spd = stats.lb_def = null;
        return stats;
    }

    /// <summary>The item cell. Put it on a <see cref="Kit.Tappable"/> to make the whole of it a button.</summary>
    public static EquipUI Equip(float size)
    {
        // Texts are pinned 9 inside the edges: at size 130 the corner is 56 from the middle.
        var corner = size / 2 - 9;
        var style = size >= 130 ? TextStyle.Body : size >= 90 ? TextStyle.Small : TextStyle.Small with { Size = 15 };
        return Kit.Group(
                Kit.Cell(size, size),
                Kit.Part("cell_grade", size, size).Set(light => light.BakesColour = true).Out(out var light),
                Kit.Image(null, size * 0.78f, size * 0.78f).Out(out var picture),
                Kit.Value(size * 0.45f, style).Pivoted(Side.TopLeft).At(-corner, corner).Out(out var grade),
                Kit.Value(size * 0.6f, style).Pivoted(Side.BottomRight).At(corner, -corner).Out(out var level),
                Kit.Value(size * 0.3f, style).Pivoted(Side.BottomLeft).At(-corner, -corner).Hidden().Out(out var compare),
                Kit.Selection(size, size).Hidden().Out(out var frame),
                Kit.Badge().At(0, corner).Hidden().Out(out var isNew),
                Kit.Tappable(34, 34, Kit.Icon("icon_info", 30)).At(corner - 6, corner - 6).Hidden().Out(out var detail))
            .With(new EquipUI
            {
                spr_effect = light,
                spr_equipment = picture,
                lb_grade = grade,
                lb_level = level,
                lb_compare = compare,
                go_select = frame.Object,
                icon_new = isNew.Object,
                btn_detail = detail,
            });
    }

    /// <summary>
    /// The item cell sits in a group of its own, so go_equipments can hide it whole. There are two
    /// selection frames: go_select here is the slot's, while the cell keeps its own in equip_ui.
    /// The button spans the slot in both states.
    /// </summary>
    public static EquipSlot GearSlot(float size) =>
        Kit.Group(Kit.Tappable(size, size,
                Kit.Cell(size, size).Add(Kit.Image(null, size * 0.7f, size * 0.7f).Out(out var blank)).Out(out var empty),
                Kit.Group(Equip(size).Out(out var item)).Hidden().Out(out var filled),
                Kit.Selection(size, size).Hidden().Out(out var frame)).Out(out var button))
            .With(new EquipSlot { go_empty = empty.Object, icon_blank = blank, go_equipments = filled, equip_ui = item, go_select = frame.Object, btn_item = button });

    /// <summary>A card at least 140 wide, and 1.25 times as high.</summary>
    public static UnitSlot TeamSlot(float width)
    {
        var height = width * 1.25f;
        // At a width of 140 the portrait's caption takes its minimum of 132 and still fits the
        // card. The portrait is raised by 0.13 of the height to make room for the stars and
        // caption under it. The remove button stands beside the join button in the tree, not
        // inside it.
        return Kit.Group(
                Kit.Tappable(width, height,
                    Kit.Well(width, height).Add(
                        Kit.Icon("icon_plus", width * 0.34f).At(0, 16).Pulsing(0.05f),
                        Kit.Value(width - 20, TextStyle.Quiet).At(0, -height * 0.24f).Out(out var caption)).Out(out var empty),
                    Kit.Row(width, height).Add(Unit(width * 0.82f).At(0, height * 0.13f).Out(out var portrait)).Hidden().Out(out var filled)).Out(out var join),
                Kit.IconButton("icon_minus", Tone.Danger, 38).At(width / 2 - 14, height / 2 - 14).Hidden().Out(out var remove))
            .With(new UnitSlot { go_empty = empty.Object, lb_slot_blank = caption, go_unit = filled.Object, unit_ui = portrait, btn_join = join, btn_remove = remove });
    }

    /// <summary>Held at the top right. With no kinds given: gold, gems, stones and keys.</summary>
    public static GemUI CurrencyBar(params Reward.KIND[] kinds)
    {
        const float gap = 12;
        var bar = new GemUI();
        var pills = Kit.Group();
        var right = 0f;
        // Laid out from the right edge leftwards, hence the reversal: the kinds still read from
        // left to right in the order given. By default the keys are centred at -70, the stones at
        // -235, the gems at -413 and the gold at -619.
        foreach (var kind in Enumerable.Reverse(kinds is [] ? [Reward.KIND.GOLD, Reward.KIND.GEM, Reward.KIND.STONE, Reward.KIND.KEY] : kinds))
        {
            var width = kind switch { Reward.KIND.GOLD => 222, Reward.KIND.GEM or Reward.KIND.STONE => 166, _ => 140 };
            pills.Add(CurrencyPill(bar, kind, width).At(right - width / 2f, 0));
            right -= width + gap;
        }
        return pills.Anchored(Side.TopRight, -18, -38).With(bar);
    }

    /// <summary>
    /// Makes one pill and stores its counter, and its button if it has one, in the bar. A field
    /// holds one pill, so a kind given twice would leave the first without a link to the bar.
    /// </summary>
    static INode CurrencyPill(GemUI bar, Reward.KIND kind, float width)
    {
        // Runes leave early: their pill has no button and so needs no room for an icon at its end.
        if (kind == Reward.KIND.RUNE)
            return Kit.Pill(Kit.IconOf(kind), width, bar.n_rune = Kit.Number(width - 58, TextStyle.Small, NumberUI.Align.RIGHT));
        var style = TextStyle.Body with { Size = 20 };
        var number = Kit.Number(width - 82, style, NumberUI.Align.RIGHT);
        // Gold counts in a LongNumber, the others in a plain Number, so the pill takes either as
        // an INode.
        INode counter = kind == Reward.KIND.GOLD ? bar.n_gold = Kit.LongNumber(width - 82, style, NumberLongUI.Align.RIGHT) : number;
        var button = Kit.Tappable(width, 46,
            Kit.Pill(Kit.IconOf(kind), width, counter, endMargin: 40),
            Kit.Icon(kind == Reward.KIND.KEY ? "icon_help" : "icon_plus", 26).At(width / 2 - 20, 0));
        // The last branch takes whatever is not gold, gem or stone as keys, so a new kind needs a
        // branch of its own.
        if (kind == Reward.KIND.GOLD)
            bar.btn_goldshop = button;
        else if (kind == Reward.KIND.GEM)
            (bar.n_gem, bar.btn_gemshop) = (number, button);
        else if (kind == Reward.KIND.STONE)
            (bar.n_stone, bar.btn_stoneshop) = (number, button);
        else
            (bar.n_key, bar.btn_keyhelp) = (number, button);
        return button;
    }

    /// <summary>
    /// Puts the counter on the label's own object, so the number keeps the place and width that
    /// Stats gave it.
    /// </summary>
    static NumberUI Counter(Label label, string name) =>
        label.Named(name).With(new NumberUI { align = NumberUI.Align.RIGHT, format = NumberUI.Format.Comma, animate = { isChange = true, time = 0.4f } });
}
