/*
 * Shows a filtered, sorted catalogue of equipment with a detail panel for the selected item.
 * SettingScroll rebuilds list_data from the table on each filter change or selection, then sorts
 * it, refreshes the labels and hands it to the list view. A tapped cell goes through ClickItem to
 * SelectItem, which updates the panel and redraws the list so that the selection mark moves.
 */
namespace Starspire;

/// <summary>The book's page of items, each as it first comes: level 0.</summary>
public sealed class CollectionEquipmentList : Behaviour
{
    /// <summary>
    /// Apart from ALL, the names must match those of the items' grades, because Admits compares
    /// them as text; the same goes for the parts below.
    /// </summary>
    public enum SORT_KIND { ALL, SS, S, A, B, C }

    public enum PART_SORT_KIND { ALL, Helmet, Armor, Weapon, Shield, Boots, Ring, Necklace }

    const int ResetUpTo = 9;

    public required Button btn_sort, btn_all;
    public required Label lb_sort, lb_sort_part;
    public required EquipUI equip_ui;
    public required StatsUI stats_ui;

    /// <summary>The chosen item's part.</summary>
    public required Label lb_kind;
    public required ScrollView sv;
    public required CUIListView m_ListView;
    public EquipData? select_item;
    public List<EquipData> list_data = [];
    public SORT_KIND sort_kind;
    public PART_SORT_KIND part_sort_kind;

    /// <summary>The catalogue's picture of an item: no owner, no level.</summary>
    public static EquipData Specimen(int index) => EquipCenter.GetStats(new Equip(index, unique_no: -1));

    /// <summary>
    /// Both filters must agree, and ALL lets anything through. SS with Helmet admits only helmets
    /// of grade SS, while SS with ALL admits that grade in each part.
    /// </summary>
    public static bool Admits(EquipData item, SORT_KIND grade, PART_SORT_KIND part) =>
        (grade == SORT_KIND.ALL || grade.ToString() == item.grade_kind.ToString()) && (part == PART_SORT_KIND.ALL || part.ToString() == item.kind.ToString());

    public void SettingScroll(bool only_refresh)
    {
        // An inactive page keeps its old list and labels until a call made while it is active.
        if (!Object.IsActive)
            return;
        list_data = [.. CSVData.EquipmentsList.Select(row => Specimen(row.Index)).Where(item => Admits(item, sort_kind, part_sort_kind))];
        UpdateSort();
        OnLocalize();
        m_ListView.Show(OnUpdateItem, GetListCount, anew: !only_refresh, ResetUpTo);
    }

    public void UpdateSort()
    {
        // The first part of the key is the same 0 for each item, so grade and then index decide
        // the order.
        foreach (var item in list_data)
            item.sort_name = SortKey.Of(0, (int)item.grade_kind, item.index, "equip");
        SortKey.Sort(list_data, item => item.sort_name);
    }

    public string GetSortKindName() => sort_kind == SORT_KIND.ALL ? Localization.Get("Lobby_Sort_ShowAll") : sort_kind.ToString();

    public string GetSortPartKindName() => SortKey.FilterNameOf(part_sort_kind, "Lobby_Equipments_");

    public int GetListCount() => list_data.Count;

    public void OnUpdateItem(int index, SceneObject cell)
    {
        var entry = list_data[index];
        var item = cell.Get<EquipItem>()!;
        item.SetItem(entry);
        item.equipUI.SetDetailUI(false);
        if (select_item != null)
            item.SetSelectUI(select_item.index == entry.index);
        item.ActionClick = ClickItem;
    }

    public void ClickItem(EquipItem cell)
    {
        if (cell.equip_data != null)
            SelectItem(cell.equip_data);
    }

    public void SelectItem(EquipData entry)
    {
        select_item = Specimen(entry.index);
        stats_ui.SetEquip(select_item);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        UpdateSelectItem();
        // Passing true asks the list view for a refresh instead of a new start, as only the
        // selection has changed.
        SettingScroll(true);
    }

    /// <summary>
    /// With nothing selected the item and its part label are hidden, and the return keeps the null
    /// from being read.
    /// </summary>
    public void UpdateSelectItem()
    {
        equip_ui.SetActive(select_item != null);
        lb_kind.SetActive(select_item != null);
        if (select_item == null)
            return;
        EquipUI.NamePart(lb_kind, select_item.kind);
        equip_ui.SetItem(select_item, false);
        equip_ui.SetGradeUI(true);
        equip_ui.SetLevelUI(true);
    }

    public void NonSelectSlot()
    {
        select_item = null;
        UpdateSelectItem();
    }

    /// <summary>
    /// Runs on each rebuild and again on a language change, since the label texts are fetched only
    /// here.
    /// </summary>
    public void OnLocalize()
    {
        lb_sort.Text = GetSortKindName();
        lb_sort_part.Text = GetSortPartKindName();
    }

    public void ClickSort()
    {
        sort_kind = SortKey.Step(sort_kind);
        SettingScroll(false);
    }

    public void ClickSortPart()
    {
        part_sort_kind = SortKey.Step(part_sort_kind);
        SettingScroll(false);
    }

    protected override void OnStart()
    {
        btn_sort.OnTap(ClickSort);
        btn_all.OnTap(ClickSortPart);
        SettingScroll(false);
        // The list must be filled first, because the first selection is its first entry in sorted
        // order. An empty list leaves nothing selected.
        if (list_data.Count > 0)
        {
            select_item = Specimen(list_data[0].index);
            stats_ui.SetEquip(select_item);
        }
        UpdateSelectItem();
        // The cells were drawn before anything was selected, so they are drawn again to show the
        // mark.
        m_ListView.Refresh();
        EventManager.AddListener(GlobalOption.Event.Localize, OnLocalize);
    }
}
