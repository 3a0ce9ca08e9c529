/*
 * Shows one package with its contents, price and remaining time, and passes a purchase on to the
 * lobby. The two sealed classes at the end differ only in the kind they hand to the shared base.
 * OpenPopup looks up the package and fills the labels; OnFrame then keeps the time current and
 * closes the popup as soon as PackageOffers names another package or none.
 */
namespace Starspire;

/// <summary>A package on offer: what is in it, and for how long.</summary>
public abstract class PackagePopup(PackageTable.ID_KIND kind) : PopupBase
{
    /// <summary>Whose outline stands for the hero, who is drawn only at the grant.</summary>
    const int SilhouetteHero = 4;

    public required Label lb_gem, lb_gold, lb_hero, lb_speed_icon, lb_speed;
    public required UnitUI unit;
    public required Label lb_remain_time, lb_price, lb_price_default;
    public required SceneObject go_noads;
    public required Button btn_close, btn_buy;

    PackageTable? table_vip;
    /// <summary>
    /// Created at the first check and then kept, since building it searches the package and shop
    /// tables.
    /// </summary>
    PackageOffers? offers;
    string remain_time_text = "";
    SecondsLabel countdown;

    /// <summary>Judged again at every look and every tap: the offer may end while the popup is open.</summary>
    bool IsOnOffer => table_vip != null && (offers ??= new()).Update()?.ID == table_vip.ID;

    public override void OpenPopup()
    {
        base.OpenPopup();
        table_vip = PackageTable.Find(kind);
        // Must come before UpdateRemainTime: it calls OnLocalize, which loads the words that stand
        // before the time.
        UpdateUI();
        UpdateRemainTime();
    }

    public void UpdateUI()
    {
        if (table_vip == null)
            return;
        lb_gem.Text = Defines.ReplacePrice(table_vip.Gem);
        lb_gold.Text = Defines.ReplacePrice(table_vip.Gold);
        unit.SetUnit(new(level: 1, table_vip.Hero_Star, SilhouetteHero), show_stats: false, show_level: false, show_stars: true, show_class: false);
        unit.SetSelectUI(false);
        unit.SetImageColor(Color.Black);
        lb_price.Text = table_vip.Price;
        lb_price_default.Text = $"[s]{table_vip.Price_Original}[/s]";
        go_noads.SetActive(PopupGemShop.MayPraiseProducts);
        OnLocalize();
    }

    /// <summary>
    /// Also called when the language changes, which can happen before the popup has ever been
    /// opened; the package is still null then.
    /// </summary>
    public void OnLocalize()
    {
        if (table_vip == null)
            return;
        lb_hero.Text = $"★{table_vip.Hero_Star} {VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_Hero)}";
        lb_speed.Text = $"{VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_BattleSpeed)} X{table_vip.GameSpeed}";
        lb_speed_icon.Text = $"X{table_vip.GameSpeed}";
        remain_time_text = VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_RemainTime);
    }

    public void UpdateRemainTime()
    {
        // The label is rewritten only when Ticks returns true, so most of the work is skipped in
        // the other frames.
        if (table_vip == null || !countdown.Ticks(PackageOffers.SecondsLeft(table_vip), out var left))
            return;
        lb_remain_time.Text = $"{remain_time_text} : {Defines.FormatDaysLeft(left, hideNoDays: true)}";
    }

    public void ClickClose() => Dismiss();

    public void ClickBuy()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        if (table_vip == null)
            return;
        // The lobby is asked for the product only if the package is still on offer at the moment
        // of the tap.
        if (!IsOnOffer)
            Withdraw();
        else
            EventManager.Broadcast(LobbyManager.EVENT.PRODUCT_GRANT, table_vip.Shop_ID);
    }

    protected override void OnStart()
    {
        btn_close.OnTap(ClickClose);
        btn_buy.OnTap(ClickBuy);
        EventManager.AddListener(GlobalOption.Event.Localize, OnLocalize);
    }

    protected override void OnFrame()
    {
        // This check is more than a read: PackageOffers.Update may set the player's package clock
        // when the last package has been granted.
        if (table_vip != null && !IsOnOffer)
            Withdraw();
        else
            UpdateRemainTime();
    }

    void Withdraw()
    {
        ClosePopup();
        VantorDefines.Tell(VantorDefines.CSV.Lobby_Package_Over);
    }
}

public sealed class PopupVIPPackage() : PackagePopup(PackageTable.ID_KIND.VIP);

public sealed class PopupVVIPPackage() : PackagePopup(PackageTable.ID_KIND.VVIP);
