/*
 * Lists the player's heroes for a team seat or for evolution and hands the chosen unique number to
 * the caller. Pick sets the kind, the list and the callback before it opens the popup, since
 * OpenPopup draws from them straight away through SettingScroll. A team choice goes through a
 * yes/no question and OnEquip, which dismisses the picker before reporting. An evolution choice is
 * reported at once and leaves the picker open.
 */
namespace Starspire;

/// <summary>The lobby's one hero picker. What becomes of the chosen hero is the caller's business.</summary>
public sealed class PopupTeamFormation : PopupBase
{
    public enum KIND { TEAM_TOWER, TEAM_RAID, TEAM_PVP, EVOLUTION }

    public enum SORT_KIND { LAST, STAR, LEVEL, HP, ATK, SPD, DEF }

    /// <summary>Receives the chosen hero's unique number.</summary>
    public Action<int>? ActionSelect;
    public required Button btn_close, btn_sort;
    public required Label lb_sort, lb_hero_count;

    /// <summary>Tells a player who has nobody left to pick where heroes come from.</summary>
    public required SceneObject go_hint;
    public required ScrollView sv;
    public required CUIListView m_ListView;
    public List<UnitData> list_data = [];

    /// <summary>The hero now in the seat, or the hero to evolve.</summary>
    public UnitData? slot_unit;
    public KIND kind;
    public int select_unitque_no;
    public SORT_KIND sort_kind;

    /// <summary>Prepares the lobby's picker and opens it.</summary>
    public static void Pick(KIND kind, UnitData? from_unit, Action<int> chosen)
    {
        var picker = LobbyManager.Instance!.GetPopup<PopupTeamFormation>(LobbyManager.POPUP_LIST.Popup_TeamFormation);
        picker.SetKind(kind, from_unit);
        picker.ActionSelect = chosen;
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_TeamFormation);
    }

    /// <summary>
    /// Sets up the list without drawing it; sort_kind is left alone, so the player's last order
    /// holds when this picker is opened again.
    /// </summary>
    public void SetKind(KIND kind, UnitData? from_unit)
    {
        (this.kind, slot_unit) = (kind, from_unit);
        list_data = UnitCenter.GetInventory();
        // Evolution keeps only other heroes of the same level and star: for a level 10, two-star
        // hero, the other level 10 two-star ones. With a null from_unit the level comparison is
        // true for each hero, so the list ends up empty and the star is never read.
        if (kind == KIND.EVOLUTION)
            list_data.RemoveAll(hero => hero.level != from_unit?.level || hero.star != from_unit.star || hero.unique_no == from_unit.unique_no);
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        SettingScroll();
    }

    public void SettingScroll()
    {
        // Leaves the labels and list alone until the popup is active; OpenPopup comes here after
        // the base call.
        if (!isActive)
            return;
        UpdateSort();
        lb_sort.Text = GetSortKindName();
        m_ListView.OnUpdateItem = OnUpdateItem;
        m_ListView.OnGetItemCount = GetListCount;
        m_ListView.Init();
        lb_hero_count.Text = $"({VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_Main_Hero)} : {GetListCount()})";
        // For teams the hint shows when each hero is already seated, and also for an empty
        // inventory, since TrueForAll is true on an empty list.
        go_hint.SetActive(kind == KIND.EVOLUTION ? list_data.Count == 0 : list_data.TrueForAll(hero => IsTeam(hero.unique_no)));
    }

    /// <summary>
    /// Sorting compares text, so the value is padded with zeros to rank as a number: 950 becomes
    /// 0000950 and stays below 0012000. That holds for non-negative values of up to seven digits.
    /// The star count follows and settles equal values.
    /// </summary>
    public void UpdateSort()
    {
        foreach (var hero in list_data)
            hero.sort_name = $"unit_{SortKey.ValueOf(hero, sort_kind):D7}_{hero.star:D2}";
        SortKey.Sort(list_data, hero => hero.sort_name);
    }

    public string GetSortKindName() => SortKey.NameOf(sort_kind);

    public int GetListCount() => list_data.Count;

    public void OnUpdateItem(int index, SceneObject item)
    {
        var hero = list_data[index];
        var cell = item.Get<UnitTeamformationItem>()!;
        cell.SetUnit(hero, IsTeam(hero.unique_no));
        cell.ActionSelect = kind == KIND.EVOLUTION ? SelectEvolution : SelectEquip;
        // Marks the hero that already holds the seat; with no slot_unit the comparison is false
        // for each cell.
        cell.SetSlotEquipUI(slot_unit?.unique_no == hero.unique_no);
    }

    /// <summary>
    /// Membership is asked of the team being edited, so a hero seated in the raid can still join
    /// the tower team. Evolution falls to the last case.
    /// </summary>
    public bool IsTeam(int unique_no) => kind switch
    {
        KIND.TEAM_TOWER => UserData.Instance.team_tower.Contains(unique_no),
        KIND.TEAM_RAID => UserData.Instance.team_raid.Contains(unique_no),
        KIND.TEAM_PVP => UserData.Instance.team_pvp.Contains(unique_no),
        _ => UserData.Instance.team_tower.Contains(unique_no) || UserData.Instance.team_raid.Contains(unique_no),
    };

    public void SelectEquip(UnitTeamformationItem cell)
    {
        if (Refuses(cell.unit!.unique_no))
            return;
        // The question's callback carries no hero, so the choice is stored here for OnEquip to
        // read.
        select_unitque_no = cell.unit.unique_no;
        VantorDefines.Popup(NoticePopup.TYPE.YesOrNo, VantorDefines.CSV.Lobby_Teamformation_AskJoin)?.YesFunction = OnEquip;
    }

    /// <summary>
    /// Checks the seat again because the team may have changed since the question was asked.
    /// </summary>
    public void OnEquip(object? obj)
    {
        // An automatic run may have left the lobby while the question was up.
        if (IsDestroyed || Refuses(select_unitque_no))
            return;
        ClickClose();
        ActionSelect?.Invoke(select_unitque_no);
    }

    public void SelectEvolution(UnitTeamformationItem cell)
    {
        select_unitque_no = cell.unit!.unique_no;
        ActionSelect?.Invoke(select_unitque_no);
    }

    public void ClickSort()
    {
        sort_kind = SortKey.Step(sort_kind);
        SettingScroll();
    }

    public void ClickClose() => Dismiss();

    protected override void OnStart()
    {
        btn_close.OnTap(ClickClose);
        btn_sort.OnTap(ClickSort);
    }

    /// <summary>
    /// Answers whether the hero is already seated and plays the error sound if so; callers only
    /// need to return.
    /// </summary>
    bool Refuses(int unique_no)
    {
        var isSeated = IsTeam(unique_no);
        if (isSeated)
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Error);
        return isSeated;
    }
}
