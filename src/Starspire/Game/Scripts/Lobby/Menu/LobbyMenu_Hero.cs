/*
 * Lists the owned heroes by class and sort order, and acts on the one picked. ClickItem stores the
 * pick in select_item and shows it in slot_unit; these two must agree, which is why NonSelectSlot
 * clears them together. ClickSubMenu sends the picked hero to level-up, evolution or return, each
 * of which sets up a popup whose callback comes back here to refresh the pick and the list.
 * Evolution takes the longest path: a partner is chosen, SelectTeamformation opens the evolution
 * popup, and the animation popup hides and restores this tab through StartEvolution and
 * FinishEvolution.
 */
namespace Starspire;

/// <summary>The heroes the player owns: browsed, filtered, sorted, and from the one picked, levelled, evolved or sent home.</summary>
public sealed class LobbyMenu_Hero : LobbyTab
{
    public enum SORT_KIND { LAST, STAR, LEVEL, HP, ATK, SPD, DEF }

    public enum CLASS_SORT_KIND { All, Warrior, Wizard, Rogue, Knight }

    /// <summary>Up to this many, a refreshed list goes back to its start; beyond, it stays where it was.</summary>
    const int ResetUpTo = 6;

    public required Button btn_class, btn_sort, btn_upgradebag, btn_sellall;
    public required Label lb_sort_class, lb_sort, lb_equip_count;
    public required UnitUI slot_unit;
    public required SceneObject go_slot, go_slot_empty;
    public required Button go_level_up, go_evolution, go_return;
    public required ScrollView sv;
    public required CUIListView m_ListView;

    /// <summary>Says what to do when the list is empty.</summary>
    public required SceneObject go_empty;

    /// <summary>
    /// Null when no hero is picked. After a hero has changed, UpdateLevelUp fetches it anew so that
    /// the panel doesn't show old stats.
    /// </summary>
    public UnitData? select_item;
    public List<UnitData> list_data = [];
    public SORT_KIND sort_kind;
    public CLASS_SORT_KIND class_sort_kind;

    protected override Background.KIND Backdrop => Background.KIND.L_HERO;

    static LobbyManager Lobby => LobbyManager.Instance!;

    /// <summary>
    /// Rebuilds the list from the inventory each time. With true a long list keeps its place; with
    /// false it starts anew.
    /// </summary>
    public void SettingScroll(bool only_refresh)
    {
        if (!Object.IsActive)
            return;
        list_data.Clear();
        // Walks by position rather than by item because GetInventoryFromIndex needs the position
        // in the inventory, which differs from the one in list_data once a hero is filtered out.
        for (var position = 0; position < Player.unit_inventory.Count; position++)
        {
            var unit = Player.unit_inventory[position];
            if (UnitCenter.IsKnown(unit) && IsShown(unit))
                list_data.Add(UnitCenter.GetUnitStats(UnitCenter.GetInventoryFromIndex(position)));
        }
        // The bag counts the whole inventory, so its number can be higher than the number of cells
        // under a class filter.
        UpdateBag();
        UpdateSort();
        lb_sort.Text = GetSortKindName();
        lb_sort_class.Text = GetSortClassKindName();
        go_empty.SetActive(list_data.Count == 0);
        m_ListView.Show(OnUpdateItem, GetListCount, anew: !only_refresh, ResetUpTo);
    }

    public void UpdateSort()
    {
        // The chosen stat decides the order; star and then unique_no are passed to settle ties.
        // Keys must be stored before the sort reads them.
        foreach (var hero in list_data)
            hero.sort_name = SortKey.Of(SortKey.ValueOf(hero, sort_kind), hero.star, hero.unique_no);
        SortKey.Sort(list_data, hero => hero.sort_name);
    }

    public string GetSortKindName() => SortKey.NameOf(sort_kind);

    public string GetSortClassKindName() => SortKey.FilterNameOf(class_sort_kind, "Lobby_Class_");

    public int GetListCount() => list_data.Count;

    public void OnUpdateItem(int index, SceneObject item)
    {
        var hero = list_data[index];
        var cell = item.Get<UnitInventoryItem>()!;
        cell.SetUnit(hero, UnitCenter.IsTeam(hero.unique_no));
        // Matched by unique_no because list_data is filled anew on each refresh, so the picked
        // object need not be the one in the list. With no pick, the comparison is false for every
        // cell.
        cell.SetSelectUI(select_item?.unique_no == hero.unique_no);
        cell.ActionClick = ClickItem;
    }

    public void ClickItem(UnitInventoryItem cell)
    {
        select_item = cell.unit;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        UpdateSelectUnit();
        SettingScroll(true);
    }

    public void ClickSort()
    {
        sort_kind = SortKey.Step(sort_kind);
        SettingScroll(false);
    }

    public void ClickSortClass()
    {
        class_sort_kind = SortKey.Step(class_sort_kind);
        // The picked hero may not belong to the new class, so the pick is dropped. Changing the
        // sort order keeps it, since the same heroes stay listed.
        NonSelectSlot();
        SettingScroll(false);
    }

    /// <summary>
    /// One handler serves the three buttons and tells them apart by the scene object that was
    /// tapped.
    /// </summary>
    public void ClickSubMenu(SceneObject button)
    {
        if (slot_unit.unit_data is not { } hero)
        {
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Tower_SelectFirst);
            return;
        }
        if (button == go_level_up.Object)
            OpenLevelUp(hero);
        else if (button == go_evolution.Object)
            OpenEvolution(hero);
        else if (button == go_return.Object)
            OpenReturn(hero);
    }

    public void ClickSellAll()
    {
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_SellHero);
        // A sale may remove the picked hero, so RefreshScroll drops the pick before it rebuilds
        // the list.
        Lobby.GetPopup<PopupSellHero>(LobbyManager.POPUP_LIST.Popup_SellHero).ActionSell = RefreshScroll;
    }

    public void ClickUpgradeBag() => PopupUpgradeBag.Offer(PopupUpgradeBag.KIND.HERO, UpdateBag);

    /// <summary>The picked hero has grown: its panel shows the new level as well as its cell.</summary>
    public void UpdateLevelUp()
    {
        // If the hero can no longer be found by its number, the earlier data stays in the panel.
        if (select_item != null && UnitCenter.GetInventoryFromUniqueNo(select_item.unique_no) is { } grown)
            select_item = grown;
        UpdateSelectUnit();
        SettingScroll(true);
    }

    /// <summary>
    /// Called with the partner chosen in the team popup. The hero in the panel is the one to
    /// evolve, and nothing opens if either of the two is missing.
    /// </summary>
    public void SelectTeamformation(int unique_no)
    {
        if (slot_unit.unit_data is not { } hero || UnitCenter.GetInventoryFromUniqueNo(unique_no) is not { } second)
            return;
        var popup = Lobby.GetPopup<PopupEvolutionHero>(LobbyManager.POPUP_LIST.Popup_EvolutionHero);
        // Both heroes and the callback are set before the popup opens.
        popup.SetUnit(hero, second);
        popup.ActionSuccess = OnEvolutionResult;
        LobbyConfig.is_auto_evolution_retry = false;
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_EvolutionHero);
    }

    public void StartEvolution() => root.SetActive(false);

    /// <summary>
    /// Bound only to the evolution animation's close, so the cast holds. The tab hidden by
    /// StartEvolution comes back in both cases; success refreshes the list, while failure opens the
    /// evolution popup again for another try.
    /// </summary>
    public void FinishEvolution(PopupBase popup)
    {
        root.SetActive(true);
        if (((PopupEvolution)popup).is_success)
            SettingScroll(true);
        else
            LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_EvolutionHero);
    }

    public void OnEvolutionResult(bool is_success)
    {
        // A failure keeps the pick, so the popup that FinishEvolution reopens still matches the
        // panel.
        if (is_success)
            NonSelectSlot();
    }

    public void ReturnHero()
    {
        if (select_item == null || slot_unit.unit_data is not { } hero)
            return;
        // Paid for only when it really leaves.
        if (HeroSale.Return(hero, out var gold) && gold > 0)
            ReturnHeroToGold(gold);
        Player.Save("ReturnHero");
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessAutoUP);
        NonSelectSlot();
        SettingScroll(true);
    }

    public void RefreshScroll()
    {
        NonSelectSlot();
        SettingScroll(false);
    }

    public void NonSelectSlot()
    {
        select_item = null;
        // The panel is emptied here because UpdateSelectUnit writes to it only when there is a
        // pick.
        slot_unit.SetUnit(null);
        UpdateSelectUnit();
    }

    public void UpdateSelectUnit()
    {
        if (select_item != null)
            slot_unit.SetUnit(select_item, true, true, true, true);
        UpdateButton();
        var isShown = select_item != null && slot_unit.unit_data != null;
        go_slot_empty.SetActive(!isShown);
        go_slot.SetActive(isShown);
    }

    public void UpdateButton()
    {
        foreach (var button in new[] { go_level_up, go_evolution, go_return })
            button.SetActive(select_item != null);
    }

    public void UpdateBag() => lb_equip_count.Text = $"{Player.unit_inventory.Count} / {Player.unit_bag}";

    public static void ReturnHeroToGold(long gold) => EventManager.Broadcast(LobbyManager.EVENT.REWARD, new Reward(Reward.KIND.GOLD, gold));

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_sort.OnTap(ClickSort);
        btn_class.OnTap(ClickSortClass);
        btn_upgradebag.OnTap(ClickUpgradeBag);
        btn_sellall.OnTap(ClickSellAll);
        go_level_up.Clicked = go_evolution.Clicked = go_return.Clicked = ClickSubMenu;
    }

    protected override void OnShown()
    {
        NonSelectSlot();
        SettingScroll(false);
    }

    /// <summary>
    /// The class is compared as text, so the names in CLASS_SORT_KIND must equal the Class values
    /// in the hero table. A hero without a table row passes only under All.
    /// </summary>
    bool IsShown(Unit unit) => class_sort_kind == CLASS_SORT_KIND.All || HeroTable.Find(unit.index)?.Class == class_sort_kind.ToString();

    void OpenLevelUp(UnitData hero)
    {
        var popup = Lobby.GetPopup<PopupLevelUpHero>(LobbyManager.POPUP_LIST.Popup_LevelUpHero);
        popup.SetUnit(hero);
        popup.ActionLevelUp = UpdateLevelUp;
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_LevelUpHero);
    }

    void OpenEvolution(UnitData hero)
    {
        // A refusal is the message to show; null means the hero may evolve.
        if (Evolution.Refusal(hero) is { } refusal)
        {
            VantorDefines.Tell(refusal);
            return;
        }
        PopupTeamFormation.Pick(PopupTeamFormation.KIND.EVOLUTION, hero, SelectTeamformation);
        var animation = Lobby.GetPopup<PopupEvolution>(LobbyManager.POPUP_LIST.Popup_Evolution);
        // The animation's handlers are attached already now, before a partner is chosen, so they
        // are in place when it plays.
        animation.ActionStart = StartEvolution;
        animation.ActionClose = FinishEvolution;
    }

    void OpenReturn(UnitData hero)
    {
        // The last hero and heroes in a team can't be returned. Both checks come before the popup,
        // so the player is never asked to confirm a return that is barred.
        if (HeroSale.IsLastOne)
        {
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Return_LastOne);
            return;
        }
        if (UnitCenter.IsTeam(hero.unique_no))
        {
            VantorDefines.Tell(VantorDefines.CSV.Lobby_SellHero_ReturnFail);
            return;
        }
        var popup = Lobby.GetPopup<PopupReturnHero>(LobbyManager.POPUP_LIST.Popup_ReturnHero);
        popup.SetUnit(hero);
        popup.ActionReturn = ReturnHero;
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_ReturnHero);
    }
}
