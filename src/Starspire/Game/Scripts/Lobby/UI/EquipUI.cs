/*
 * Draws an item's picture, grade and level, and opens its detail popup. SetItem stores the item
 * and switches the optional marks off, so callers use the SetGradeUI, SetLevelUI and similar
 * switches after it, not before. The stored item and is_mine are what ShowDetail later hands to
 * the popup. ShowWorn applies the same sequence to a row of icons.
 */
namespace Starspire;

/// <summary>The icon of one item.</summary>
public sealed class EquipUI : Behaviour
{
    /// <summary>How an item compares with the one worn in its slot.</summary>
    public enum COMPARE_KIND { SAME, UP, DOWN }

    public required Label lb_grade;
    public required Label lb_level;
    public required Label lb_compare;
    public required SceneObject icon_new;
    public required SceneObject go_select;
    public required Button btn_detail;
    public required Sprite spr_equipment;
    public Sprite? spr_effect;
    public EquipData? equip_data;
    /// <summary>
    /// Passed on to the detail popup together with the item.
    /// </summary>
    public bool is_mine = true;

    /// <summary>Names the item's part, for a picture alone doesn't always say which it is.</summary>
    public static void NamePart(Label label, EquipmentsTable.KIND kind)
    {
        if (Enum.IsDefined(kind))
            label.Key = $"Lobby_Equipments_{kind}";
        else
            label.Text = "";
    }

    /// <summary>Draws the item bare; each screen then switches on the marks that it wants.</summary>
    public void SetItem(EquipData? data, bool is_mine)
    {
        (equip_data, this.is_mine) = (data, is_mine);
        // A null item is remembered, which turns ShowDetail off, but the drawing is left as it
        // was; callers hide the icon themselves.
        if (data == null)
            return;
        lb_grade.Text = data.grade_kind.ToString();
        lb_grade.Color = VantorDefines.GetEquipmentsGradeToClor(data.grade_kind);
        spr_effect?.Color = lb_grade.Color;
        // Level 0 leaves the label blank, while level 3 reads "+3".
        lb_level.Text = data.level == 0 ? "" : $"+{data.level}";
        SetImage();
        foreach (var mark in new INode[] { icon_new, go_select, lb_compare, btn_detail, lb_grade, lb_level })
            mark.SetActive(false);
    }

    public void SetGradeUI(bool is_grade) => lb_grade.SetActive(is_grade);

    public void SetLevelUI(bool is_level) => lb_level.SetActive(is_level);

    public void SetDetailUI(bool is_detail) => btn_detail.SetActive(is_detail);

    public void SetSelectUI(bool is_select) => go_select.SetActive(is_select);

    public void SetNewUI(bool is_new) => icon_new.SetActive(is_new);

    public void SetCompareUI(bool is_compare) => lb_compare.SetActive(is_compare);

    /// <summary>
    /// Sets the sign and colour first, then the visibility. A kind outside the three keeps the text
    /// and colour already there.
    /// </summary>
    public void SetCompareUI(bool is_compare, COMPARE_KIND kind)
    {
        (lb_compare.Text, lb_compare.Color) = kind switch
        {
            COMPARE_KIND.SAME => ("-", Color.White),
            COMPARE_KIND.UP => ("▲", new Color(0, 1, 0)),
            COMPARE_KIND.DOWN => ("▼", Color.Red),
            _ => (lb_compare.Text, lb_compare.Color),
        };
        SetCompareUI(is_compare);
    }

    public void SetImage()
    {
        // Without an item the picture is cleared. The tint goes back to white, so a colour given
        // through SetImageColor must be set again after each SetItem.
        spr_equipment.Picture = equip_data == null ? null : Picture.Load($"Images/Equipments/{equip_data.kind}/{equip_data.image}");
        SetImageColor(Color.White);
    }

    public void SetImageColor(Color color) => spr_equipment.Color = color;

    public void ShowDetail()
    {
        // Does nothing without an item, or when the popup can't be had as a PopupEquipmentsInfo.
        // The popup is filled before it is opened.
        if (equip_data == null || LobbyManager.Instance?.GetPopup(LobbyManager.POPUP_LIST.Popup_EquipmentsInfo) is not PopupEquipmentsInfo info)
            return;
        info.SetEquip(equip_data, is_mine);
        LobbyManager.Open(LobbyManager.POPUP_LIST.Popup_EquipmentsInfo);
    }

    public void ClickDetail(SceneObject go) => ShowDetail();

    protected override void OnCreate() => btn_detail.Clicked = ClickDetail;

    /// <summary>Shows the worn gear in its slots' order, and hides the slots with nothing in them.</summary>
    public static void ShowWorn(List<EquipUI> icons, Func<EquipmentsTable.KIND, EquipData?> worn)
    {
        for (var i = 0; i < icons.Count; i++)
        {
            // The position in the list is the slot: icon 0 asks for the kind with value 0, so the
            // list must be laid out in the enum's order.
            var item = worn((EquipmentsTable.KIND)i);
            icons[i].SetActive(item != null);
            if (item == null)
                continue;
            icons[i].SetItem(item, true);
            icons[i].SetGradeUI(true);
            icons[i].SetLevelUI(true);
        }
    }
}
