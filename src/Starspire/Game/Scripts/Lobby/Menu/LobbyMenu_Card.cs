/*
 * Shows the card table through a grade filter and controls the portal to the second tower.
 * SettingScroll rebuilds the list: UpdateSort picks the rows, the list view asks for cells through
 * OnUpdateItem, and the scroll view reports the centred cell to OnCenterItem, which fills the
 * detail labels. The portal side is separate: UpdateUI draws it from the saved is_card_100 flag
 * and LobbyConfig.tower_level, which OpenNewWorld and the two tower toggles change.
 */
namespace Starspire;

/// <summary>Every secret card, face up once found, and the portal that all hundred of them open.</summary>
public sealed class LobbyMenu_Card : LobbyTab
{
    public enum SORT_KIND { ALL, COMMON, RARE, EPIC, LEGENDARY }

    public required Button btn_sort, btn_newworld;
    public required SceneObject go_not_clear, go_clear;
    public required Toggle tg_tower_1, tg_tower_2;
    public required Label lb_select_index, lb_grade, lb_card_count, lb_shield_count, lb_sort;

    /// <summary>Says what the sealed portal still waits for, or that it waits for nothing more.</summary>
    public required Label lb_portal;
    public required ScrollView sv;
    public required CUIListView m_ListView;
    /// <summary>
    /// Holds the Index of the card last centred, not its position in list_data, so it keeps its
    /// meaning when the filter changes.
    /// </summary>
    public int select_index;
    /// <summary>
    /// With no filter this is CSVData.CardList itself, so never add, remove or reorder items
    /// through it.
    /// </summary>
    public List<CardTable> list_data = [];
    public SORT_KIND sort_kind;

    protected override Background.KIND Backdrop => Background.KIND.L_CARD;

    /// <summary>
    /// Null means no grade filter; callers test for it to show every card.
    /// </summary>
    public static CardTable.GRADE_KIND? GradeOf(SORT_KIND kind) => kind switch
    {
        SORT_KIND.COMMON => CardTable.GRADE_KIND.C,
        SORT_KIND.RARE => CardTable.GRADE_KIND.B,
        SORT_KIND.EPIC => CardTable.GRADE_KIND.A,
        SORT_KIND.LEGENDARY => CardTable.GRADE_KIND.S,
        _ => null,
    };

    /// <summary>The localization key of a card grade's name; a grade the cards don't use reads as common.</summary>
    public static string GradeKey(CardTable.GRADE_KIND grade) =>
        $"Card_Grade_{(grade is CardTable.GRADE_KIND.B or CardTable.GRADE_KIND.A or CardTable.GRADE_KIND.S ? grade : CardTable.GRADE_KIND.C)}";

    /// <summary>The localization key of a filter's name.</summary>
    public static string FilterKey(SORT_KIND kind) => GradeOf(kind) is { } grade ? GradeKey(grade) : "Lobby_Sort_ShowAll";

    public static int OwnedCount => Player.card_list.Count;

    /// <summary>
    /// Until is_card_100 is set, the button and the sealed view stay visible even with enough
    /// cards; only the label changes, telling the player that the portal can now be opened.
    /// </summary>
    public void UpdateUI()
    {
        btn_newworld.SetActive(!Player.is_card_100);
        go_not_clear.SetActive(!Player.is_card_100);
        go_clear.SetActive(Player.is_card_100);
        lb_portal.Key = OwnedCount >= PlayerRecord.CardsForSecondTower ? "Card_PortalReady" : "Card_PortalSealed";
        tg_tower_1.IsOn = LobbyConfig.tower_level != 2;
        tg_tower_2.IsOn = LobbyConfig.tower_level == 2;
    }

    public void SettingScroll()
    {
        // Does nothing while the tab is inactive; OnShown calls it again.
        if (!Object.IsActive)
            return;
        // The rows must be chosen before Init, since the count and cell callbacks read list_data.
        UpdateSort();
        m_ListView.OnUpdateItem = OnUpdateItem;
        m_ListView.OnGetItemCount = GetListCount;
        m_ListView.Init();
        // Back to the start first: the other way round, the reset would undo the spring to the second card.
        sv.ResetPosition();
        // A filter that leaves fewer than two cards may have no second cell, and the list then
        // stays at its start.
        if (m_ListView.GetItem(1) is { } second)
            sv.CentreOn(second);
    }

    public void UpdateSort()
    {
        lb_sort.Key = FilterKey(sort_kind);
        list_data = GradeOf(sort_kind) is { } grade ? CSVData.CardList.FindAll(card => card.GetGradeKind() == grade) : CSVData.CardList;
    }

    public int GetListCount() => list_data.Count;

    public void OnUpdateItem(int index, SceneObject cell)
    {
        var card = cell.Get<SecretCardItem>()!;
        card.SetNewUI(false);
        card.SetCard(list_data[index], Player.card_list.Contains(list_data[index].Index));
    }

    /// <summary>
    /// Runs whenever a cell comes to the centre. An empty cell keeps the previous details, and the
    /// click sounds only when the card differs from the last one, so centring the same card again
    /// is silent.
    /// </summary>
    public void OnCenterItem(SceneObject? cell)
    {
        if (cell?.Get<SecretCardItem>()?.card_table is not { } card)
            return;
        if (card.Index != select_index)
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        select_index = card.Index;
        var color = VantorDefines.GetCardGradeToClor(card.GetGradeKind());
        (lb_grade.Key, lb_grade.Color) = (GradeKey(card.GetGradeKind()), color);
        (lb_select_index.Text, lb_select_index.Color) = ($"{card.Index}", color);
    }

    public void OnFinishItem() { }

    public void ClickSort()
    {
        sort_kind = SortKey.Step(sort_kind);
        SettingScroll();
    }

    public void ClickTowerChange()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        // Only the second toggle is read. UpdateUI mirrors this by treating every level other than
        // 2 as the first tower.
        LobbyConfig.tower_level = tg_tower_2.IsOn ? 2 : 1;
    }

    public void ClickNewWorld()
    {
        if (OwnedCount < PlayerRecord.CardsForSecondTower)
        {
            VantorDefines.Tell(VantorDefines.CSV.Lobby_Card_ClosePortal_Click_Fail);
            return;
        }
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_SenarioNewWorld);
        // The portal is unlocked at once, without waiting for the story popup to close.
        OpenNewWorld();
    }

    /// <summary>
    /// Both values are set before UpdateUI because it draws the toggles from one and the portal
    /// from the other. The save comes last and makes the unlock permanent.
    /// </summary>
    public void OpenNewWorld()
    {
        LobbyConfig.tower_level = 2;
        Player.is_card_100 = true;
        UpdateUI();
        Player.Save("OpenNewWorld");
    }

    public override void Open()
    {
        base.Open();
        UpdateUI();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_sort.OnTap(ClickSort);
        btn_newworld.OnTap(ClickNewWorld);
        tg_tower_1.OnTap(ClickTowerChange);
        tg_tower_2.OnTap(ClickTowerChange);
        (sv.Centred, sv.SpringEnded) = (OnCenterItem, OnFinishItem);
    }

    protected override void OnShown()
    {
        // Set here as well because SettingScroll returns before its own update of the label when
        // the tab is inactive.
        lb_sort.Key = FilterKey(sort_kind);
        SettingScroll();
        lb_card_count.Text = $"{OwnedCount} / {PlayerRecord.CardsForSecondTower}";
        lb_shield_count.Text = $"+{Defines.ReplacePrice(CardCenter.GetTotalHP())}";
    }
}
