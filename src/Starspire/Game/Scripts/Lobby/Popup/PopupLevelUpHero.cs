/*
 * Sells levels to the hero given by SetUnit, which must be called before a tap can buy anything.
 * ClickLevelUp checks the cap and the gold, then OnLevelUp buys through HeroLevel.TryBuy, plays
 * the effects, redraws, saves locally and tells ActionLevelUp. UpdateUnit works out the cap, price
 * and buttons from the hero each time, so the popup follows the level just bought.
 */
namespace Starspire;

/// <summary>Buys a hero one level a tap, for gold, up to the cap of its star and class.</summary>
public sealed class PopupLevelUpHero : PopupBase
{
    public Action? ActionLevelUp;
    public required UnitUI unit_ui;
    public required Button btn_close, btn_levelup;
    public required SceneObject go_levelup, go_levelmax;
    public required EffectObject eff_levelup;

    /// <summary>Hands out the words that rise from the hero, one a level.</summary>
    public required PoolManager pool_levelup;
    public required Label lb_level, lb_cost;
    public int cost;
    public HeroStatTable? herostat_table;

    /// <summary>The very hero that the hero tab shows, changed in place.</summary>
    public UnitData? unit_data;

    public void SetUnit(UnitData unit)
    {
        unit_data = unit;
        UpdateUnit();
    }

    public void UpdateUnit()
    {
        if (unit_data == null)
            return;
        unit_ui.SetUnit(unit_data, true, true, true, true);
        herostat_table = HeroLevel.RowOf(unit_data);
        var cap = HeroLevel.CapOf(unit_data);
        lb_level.Text = $"Lv. {unit_data.level} / {cap}";
        cost = HeroLevel.PriceOf(unit_data);
        lb_cost.ShowCost(cost);
        // Exactly one of the two shows: at level 30 of 30 the max sign, at 29 the level-up part.
        go_levelmax.SetActive(unit_data.level >= cap);
        go_levelup.SetActive(unit_data.level < cap);
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        eff_levelup.SetActive(false);
        // Clears words still rising from an earlier visit.
        pool_levelup.DeActiveAll();
    }

    public void ClickLevelUp()
    {
        if (unit_data == null || HeroLevel.IsCapped(unit_data))
        {
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Error);
            return;
        }
        // The price is asked for anew rather than taken from cost, which only feeds the label.
        if (!Purchase.Affords(Reward.KIND.GOLD, HeroLevel.PriceOf(unit_data)))
            return;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessUP);
        OnLevelUp();
    }

    public void OnLevelUp()
    {
        // TryBuy has the last word: if it refuses, no effect plays and nothing is saved.
        if (unit_data == null || !HeroLevel.TryBuy(unit_data))
            return;
        eff_levelup.liveTime = -1;
        eff_levelup.Burst();
        go_levelup.SetActive(true);
        pool_levelup.Take<LevelUpRise>().Play(FinishLevelUp);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.LevelUp);
        EventManager.Broadcast(GemUI.EVENT.UPDATE);
        // Comes after the purchase, so it shows the new level and the next price, and hides
        // go_levelup again if the cap was just reached.
        UpdateUnit();
        UserData.Instance.SaveLocal();
        ActionLevelUp?.Invoke();
    }

    /// <summary>
    /// Called as a rise ends, and puts back all that have stopped, leaving those of quicker later
    /// taps to finish. An item without a LevelUpRise is left alone, as null is not false.
    /// </summary>
    public void FinishLevelUp()
    {
        foreach (var item in pool_levelup.GetActiveList().Where(item => item.Get<LevelUpRise>()?.IsPlaying == false))
            pool_levelup.DeActive(item);
    }

    public void ClickClose() => Dismiss();

    public void OpenGoldStore(object? _) => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_GoldShop);

    protected override void OnStart()
    {
        btn_close.OnTap(ClickClose);
        btn_levelup.OnTap(ClickLevelUp);
    }
}
