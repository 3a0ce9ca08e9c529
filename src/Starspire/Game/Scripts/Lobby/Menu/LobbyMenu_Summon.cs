namespace Starspire;

/// <summary>Three offers of new heroes, for gold or gems, and once a free one.</summary>
public sealed class LobbyMenu_Summon : LobbyTab
{
    public required Button btn_free, btn_upgradebag;
    public required SummonListItem item_1, item_2, item_3;
    public required Label lb_equip_count;
    public List<UnitData> pick_units = [];
    public SummonTable? summon_table;

    protected override Background.KIND Backdrop => Background.KIND.L_SUMMON;

    /// <summary>The tab's content, hidden while heroes are revealed.</summary>
    public SceneObject screen_store => root;

    static LobbyManager Lobby => LobbyManager.Instance!;

    public override void Open()
    {
        base.Open();
        btn_free.SetActive(!Player.is_free_summon);
    }

    public void SetItem()
    {
        foreach (var (i, item) in new[] { item_1, item_2, item_3 }.Index())
        {
            if (SummonTable.Find(i + 1) is not { } offer)
                continue;
            item.SetItem(offer);
            item.ActionSummon = SelectSummon;
        }
    }

    /// <summary>The player has said yes to the offer; only now is it paid.</summary>
    public void SelectSummon(int summon_index)
    {
        if (IsRevealing)
            return;
        if (!Outside.Device.IsNetworkReachable)
        {
            VantorDefines.Tell(VantorDefines.CSV.Base_Internet_Check);
            return;
        }
        if (SummonTable.Find(summon_index) is not { } offer)
            return;
        if (!Summoning.HasRoomFor(offer))
        {
            AskForBag();
            return;
        }
        if (offer.Cost <= 0)
            return;
        var currency = offer.GetCostKind() == Reward.KIND.GEM ? Reward.KIND.GEM : Reward.KIND.GOLD;
        if (Purchase.TryPay(currency, offer.Cost))
            OnSummon(offer);
    }

    public void ClickFree()
    {
        if (Player.is_free_summon)
        {
            btn_free.SetActive(false);
            return;
        }
        if (IsRevealing || SummonTable.Find(Summoning.FreeOffer) is not { } offer)
            return;
        if (!Summoning.HasRoomFor(offer))
        {
            AskForBag();
            return;
        }
        btn_free.SetActive(false);
        Player.is_free_summon = true;
        OnSummon(offer);
    }

    public void OnSummon(SummonTable table)
    {
        if (!Summoning.HasRoomFor(table))
        {
            AskForBag();
            return;
        }
        summon_table = table;
        VantorDefines.isEffect = true;
        pick_units = Summoning.Summon(table);
        Player.Save("Summon");
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.SummonClick);
        screen_store.SetActive(false);
        var popup = Lobby.GetPopup<PopupSummon>(LobbyManager.POPUP_LIST.Popup_Summon);
        popup.SetSummonData(pick_units, table.GetCostKind(), table.Count);
        popup.ActionClose = FinishSummon;
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_Summon);
    }

    public void UpdateBag() => lb_equip_count.Text = $"{Player.unit_inventory.Count} / {Player.unit_bag}";

    public void ClickUpgradeBag() => PopupUpgradeBag.Offer(PopupUpgradeBag.KIND.HERO, UpdateBag);

    public void GoHeroInventory(object? _) => ClickUpgradeBag();

    public void OpenGemStore(object? _) => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_GemShop);

    public void OpenGoldStore(object? _) => LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_GoldShop);

    public void FinishSummon(PopupBase popup)
    {
        screen_store.SetActive(true);
        UpdateBag();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_free.OnTap(ClickFree);
        btn_upgradebag.OnTap(ClickUpgradeBag);
        SetItem();
    }

    protected override void OnShown() => UpdateBag();

    bool IsRevealing => Lobby.IsPopup(LobbyManager.POPUP_LIST.Popup_Summon);

    void AskForBag() => VantorDefines.Ask(VantorDefines.CSV.Lobby_Summon_WantBag, () => GoHeroInventory(null));
}
