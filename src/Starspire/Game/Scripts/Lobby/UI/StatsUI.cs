/*
 * Writes one stat block into optional labels and counters; a layout may leave any of them null,
 * and that one is skipped. SetUnit and SetEquip both lead to Show, which sends a null block to
 * EmptyUI and any other through SetUI.
 */
namespace Starspire;

/// <summary>The numbers of a unit or an item. A layout gives it whichever labels and counters it wants.</summary>
public sealed class StatsUI : Behaviour
{
    public NumberUI? n_hp, n_atk, n_spd, n_def;
    public Label? lb_hp, lb_atk, lb_spd, lb_def, lb_cri;

    /// <summary>
    /// Reads "0" when neither cri nor cricha is above 0. Otherwise cri is a percentage on top of
    /// atk: 200 atk with 50 cri gives 300, to one decimal. With 0 atk there is nothing to multiply,
    /// so the bonus itself is shown as a percentage.
    /// </summary>
    public static string CriticalText(long atk, float cri, float cricha) =>
        !(cri > 0 || cricha > 0) ? "0"
        : atk != 0 ? $"{(double)(atk * (1 + cri / 100)):N1} [00FFFF]({StatText.Percent(cricha)}%)[-]"
        : $"{StatText.NameOf(UnitData.STAT_KIND.ATK)}+{StatText.Percent(cri)}% [00FFFF]({StatText.Percent(cricha)}%)[-]";

    public void SetUnit(UnitData? unit_data) => Show(unit_data);

    public void SetEquip(EquipData? equip_data) => Show(equip_data);

    public void SetUI(long hp, long atk, long spd, long def, float cri, float cricha)
    {
        Write(lb_hp, n_hp, hp);
        Write(lb_atk, n_atk, atk);
        Write(lb_spd, n_spd, spd);
        Write(lb_def, n_def, def);
        lb_cri?.Text = CriticalText(atk, cri, cricha);
    }

    /// <summary>
    /// Only the labels turn to question marks; the counters keep their last value.
    /// </summary>
    public void EmptyUI()
    {
        foreach (var label in new[] { lb_hp, lb_atk, lb_spd, lb_def, lb_cri })
            label?.Text = "????";
    }

    static void Write(Label? label, NumberUI? counter, long value)
    {
        label?.Text = StatText.Whole(value);
        counter?.value = value;
    }

    void Show(StatBlock? stats)
    {
        if (stats == null)
            EmptyUI();
        else
            SetUI(stats.hp, stats.attack, stats.speed, stats.defence, stats.critical, stats.critical_chance);
    }
}
