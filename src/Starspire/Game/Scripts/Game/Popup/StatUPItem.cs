namespace Starspire;

/// <summary>One stat of the blessing: what the team has, what the blessing adds, what the gear adds, and the button that spends a point.</summary>
public sealed class StatUPItem : Behaviour
{
    public Action<StatUPItem>? ActionUP;
    public UnitData.STAT_KIND stat_kind;
    public required Label lb_stat, lb_base, lb_bless, lb_equipments, lb_final;
    public required Button btn_up;

    public void SetValue(UnitData.STAT_KIND kind, long base_value, long bless, long equip, long final)
    {
        stat_kind = kind;
        lb_stat.Text = StatText.NameOf(kind);
        lb_base.Text = Defines.ReplacePrice(base_value);
        lb_bless.Text = $"(+{bless}%)";
        lb_equipments.Text = Defines.ReplacePrice(equip);
        lb_final.Text = Defines.ReplacePrice(final);
    }

    public void SetButton(bool is_active) => btn_up.SetActive(is_active);

    public void ClickUP()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessUP);
        ActionUP?.Invoke(this);
    }

    protected override void OnCreate() => btn_up.OnTap(ClickUP);
}
