namespace Starspire;

/// <summary>Asks before one hero is sent home for gold.</summary>
public sealed class PopupReturnHero : PopupBase
{
    public Action? ActionReturn;
    public required UnitUI unit_ui;
    public required Button btn_close, btn_no, btn_yes;

    /// <summary>The gold the hero brings home.</summary>
    public required Label lb_price;

    public void SetUnit(UnitData unit)
    {
        unit_ui.SetUnit(unit, true, true, true, true);
        lb_price.ShowPayout(HeroSale.PriceOf(unit.star));
    }

    public void ClickClose() => Dismiss();

    public void ClickReturn()
    {
        // A second tap finds the popup gone.
        if (!isActive)
            return;
        Dismiss();
        ActionReturn?.Invoke();
    }

    protected override void OnStart()
    {
        btn_close.OnTap(ClickClose);
        btn_no.OnTap(ClickClose);
        btn_yes.OnTap(ClickReturn);
    }
}
