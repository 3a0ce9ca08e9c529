/*
 * Draws a unit's portrait with optional stats, level, stars and class. The one-argument SetUnit
 * leads to the five-argument form with all four extras hidden; that form stores the unit, sets
 * what is visible, then fills in the numbers, the picture and the class label. The Show methods
 * can change what is visible later without setting the unit again.
 */
namespace Starspire;

/// <summary>The portrait of a hero, monster or boss.</summary>
public class UnitUI : Behaviour
{
    public required Label lb_level;
    public required List<SceneObject> star_list;
    public required Sprite spr_unit;
    public required SceneObject go_select;
    public required SceneObject go_stars;
    public required SceneObject go_stats;
    public required Label lb_class;
    public required StatsUI statsUI;
    public UnitData? unit_data;

    /// <summary>Null for a kind that has no picture, and for a unit that the tables lack.</summary>
    public static Picture? PictureOf(UnitData.KIND kind, int index) => kind switch
    {
        UnitData.KIND.HERO when HeroTable.Find(index) is { } hero => Picture.Load($"Images/Hero/{hero.Image}"),
        UnitData.KIND.BOSS when RaidTable.Find(index) is { } boss => Picture.Load($"Images/Boss/{boss.Image}"),
        UnitData.KIND.MONSTER => Picture.Load($"Images/Monster/m_{index:D3}"),
        _ => null,
    };

    public static string ClassKey(UnitData.CLASS_KIND kind) => $"Lobby_Class_{kind}";

    /// <summary>
    /// The form a derived portrait can override; the one with flags is not virtual and is the same
    /// for all kinds.
    /// </summary>
    public virtual void SetUnit(UnitData? data) => SetUnit(data, false, false, false, false);

    public void SetUnit(UnitData? data, bool show_stats, bool show_level, bool show_stars, bool show_class)
    {
        // A hero is replaced by what UnitCenter.GetUnitStats returns for it, while other kinds are
        // kept as given. Read unit_data rather than the argument for the numbers on show.
        unit_data = data?.kind == UnitData.KIND.HERO ? UnitCenter.GetUnitStats(data) : data;
        // A null unit clears only unit_data: the picture, labels and flags stay as they were, so
        // the owner has to hide the portrait.
        if (unit_data == null)
            return;
        ShowStats(show_stats);
        ShowLevel(show_level);
        ShowStars(show_stars);
        ShowClass(show_class);
        statsUI.SetUnit(unit_data);
        lb_level.Text = $"lv.{unit_data.level}";
        // Three stars light entries 0 to 2 and turn off the rest; a unit with more stars than the
        // list holds lights them all.
        for (var i = 0; i < star_list.Count; i++)
            star_list[i].SetActive(i < unit_data.star);
        SetImage(unit_data.kind, unit_data.index);
        OnLocalize();
    }

    public void ShowStats(bool show) => go_stats.SetActive(show);

    public void ShowLevel(bool show) => lb_level.SetActive(show);

    public void ShowStars(bool show) => go_stars.SetActive(show);

    public void ShowClass(bool show) => lb_class.SetActive(show);

    public void SetSelectUI(bool is_select) => go_select.SetActive(is_select);

    public void SetScale(float scale) => Object.Scale = VectorUtil.scale2D(scale);

    /// <summary>
    /// Resets the tint to white along with the picture, so SetImageColor has to come after SetImage
    /// or SetUnit to last. A unit without a picture leaves the sprite with null.
    /// </summary>
    public void SetImage(UnitData.KIND kind, int index) => (spr_unit.Picture, spr_unit.Color) = (PictureOf(kind, index), Color.White);

    public void SetImageColor(Color color) => spr_unit.Color = color;

    /// <summary>Binds the class label, which then follows the language by itself.</summary>
    public void OnLocalize()
    {
        if (unit_data != null)
            lb_class.Key = ClassKey(unit_data.class_kind);
    }
}
