/*
 * Shows the hero table as a filtered, sorted book page with one selected hero in a larger slot.
 * SettingScroll rebuilds list_data from the table, sorts it and either starts the list view afresh
 * or refreshes it in place. The sort and class buttons step their filter and start afresh; a
 * tapped cell goes through ClickItem to SelectItem, which fills the slot and refreshes the marks.
 */
namespace Starspire;

/// <summary>The book's page of heroes, each as the summon makes it: level 1 and one star.</summary>
public sealed class CollectionHeroList : Behaviour
{
    /// <summary>
    /// Apart from ALL, each name is also the end of a localization key, as in Lobby_Sort_HP.
    /// </summary>
    public enum SORT_KIND { ALL, HP, ATK, SPD, DEF }

    /// <summary>
    /// Apart from All, the names must equal the table's class texts, which Admits compares, and
    /// they complete the Lobby_Class_ keys.
    /// </summary>
    public enum CLASS_SORT_KIND { All, Warrior, Wizard, Rogue, Knight }

    /// <summary>Up to this many, a refreshed list goes back to its start; beyond, it stays where it was.</summary>
    const int ResetUpTo = 9;

    /// <summary>The hero cell is drawn for the hero tab; the book shows it smaller.</summary>
    public float cell_scale = 1;
    /// <summary>
    /// The index is subtracted from this, so earlier heroes get the larger value: hero 1 gives 9999
    /// and hero 25 gives 9975. Indexes must stay below it for the value to remain positive.
    /// </summary>
    const int TableOrder = 10000;

    public required Button btn_class, btn_sort;
    public required Label lb_sort_class, lb_sort;
    public required UnitUI slot_unit;
    public required ScrollView sv;
    public required CUIListView m_ListView;
    public UnitData? select_item;
    public List<UnitData> list_data = [];
    public SORT_KIND sort_kind;
    public CLASS_SORT_KIND class_sort_kind;

    /// <summary>
    /// ALL ranks by place in the table, and the other kinds by the stat of that name, so UpdateSort
    /// can treat both alike.
    /// </summary>
    public static long SortValueOf(UnitData hero, SORT_KIND kind) => kind == SORT_KIND.ALL ? TableOrder - hero.index : SortKey.StatOf(hero, kind);

    public static bool Admits(HeroTable row, CLASS_SORT_KIND kind) => kind == CLASS_SORT_KIND.All || row.Class == kind.ToString();

    public void SettingScroll(bool only_refresh)
    {
        if (!Object.IsActive)
            return;
        // The filter runs on table rows, so stats are worked out only for the heroes that will be
        // listed.
        list_data = [.. CSVData.HeroList.Where(row => Admits(row, class_sort_kind)).Select(row => UnitCenter.GetUnitStats(new(level: 1, star: 1, row.Index)))];
        UpdateSort();
        OnLocalize();
        if (!only_refresh)
        {
            // The callbacks and cell size are set before Init, which starts the list with them. A
            // later refresh reuses them, so the first fill must not be a refresh.
            m_ListView.OnUpdateItem = OnUpdateItem;
            m_ListView.OnGetItemCount = GetListCount;
            m_ListView.box_size = new(126, 126, 0);
            m_ListView.Init();
            sv.ResetPosition();
        }
        else if (list_data.Count <= ResetUpTo)
        {
            m_ListView.Reset();
        }
        else
        {
            m_ListView.Refresh();
        }
    }

    public void UpdateSort()
    {
        // Each hero is made with one star, so heroes with equal stats are told apart by their
        // index.
        foreach (var hero in list_data)
            hero.sort_name = SortKey.Of(SortValueOf(hero, sort_kind), hero.star, hero.index);
        SortKey.Sort(list_data, hero => hero.sort_name);
    }

    public string GetSortKindName() => Localization.Get(sort_kind == SORT_KIND.ALL ? "Lobby_Sort_ShowAll" : $"Lobby_Sort_{sort_kind}");

    /// <summary>
    /// All comes first because its text has a key of its own. A value outside the enum gives None
    /// instead of a lookup with a number in the key.
    /// </summary>
    public string GetSortClassKindName() => class_sort_kind switch
    {
        CLASS_SORT_KIND.All => Localization.Get("Lobby_Sort_ShowAll"),
        var kind when Enum.IsDefined(kind) => Localization.Get($"Lobby_Class_{kind}"),
        _ => "None",
    };

    public int GetListCount() => list_data.Count;

    public void OnUpdateItem(int index, SceneObject cell)
    {
        var hero = list_data[index];
        var item = cell.Get<UnitInventoryItem>()!;
        item.SetUnit(hero, false);
        item.SetScale(cell_scale);
        // The book is about the kinds of hero, not one hero's growth.
        item.unit_ui.go_stars.SetActive(false);
        item.unit_ui.lb_level.Object.SetActive(false);
        // Compares by index because each rebuild makes new hero objects, and the selected one may
        // come from an earlier list.
        item.SetSelectUI(select_item != null && select_item.index == hero.index);
        item.ActionClick = ClickItem;
    }

    public void ClickItem(UnitInventoryItem cell)
    {
        if (cell.unit != null)
            SelectItem(cell.unit);
    }

    /// <summary>
    /// The hero is stored before the list is refreshed, since OnUpdateItem reads select_item to
    /// place the mark.
    /// </summary>
    public void SelectItem(UnitData hero)
    {
        select_item = hero;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        UpdateSelectUnit();
        SettingScroll(true);
    }

    /// <summary>
    /// An empty selection hides the slot and leaves its old portrait unset rather than passing null
    /// on.
    /// </summary>
    public void UpdateSelectUnit()
    {
        slot_unit.SetActive(select_item != null);
        if (select_item != null)
            slot_unit.SetUnit(select_item, true, false, false, true);
    }

    public void NonSelectSlot()
    {
        select_item = null;
        UpdateSelectUnit();
    }

    public void OnLocalize()
    {
        lb_sort.Text = GetSortKindName();
        lb_sort_class.Text = GetSortClassKindName();
    }

    public void ClickSort()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessAutoUP);
        sort_kind = SortKey.Next(sort_kind);
        // A new order or filter changes which hero belongs in each place, so the list starts again
        // from the top.
        SettingScroll(false);
    }

    public void ClickSortClass()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessAutoUP);
        class_sort_kind = SortKey.Next(class_sort_kind);
        SettingScroll(false);
    }

    protected override void OnStart()
    {
        btn_class.OnTap(ClickSortClass);
        btn_sort.OnTap(ClickSort);
        // Hero 1 is selected before the first fill, so the cells are drawn with the mark in place
        // and need no second pass.
        select_item = UnitCenter.GetUnitStats(new(level: 1, star: 1, index: 1));
        SettingScroll(false);
        UpdateSelectUnit();
        // On a language change only the two button labels are fetched again; the list itself is
        // not rebuilt.
        EventManager.AddListener(GlobalOption.Event.Localize, OnLocalize);
    }
}
