/*
 * Shows either a slot's blank picture or the item worn in it, and passes a tap to ActionClick.
 * SetSlotKind picks the blank picture, SetSlotItem switches between the two views.
 */
namespace Starspire;

/// <summary>One of the seven gear slots.</summary>
public sealed class EquipSlot : Behaviour
{
    /// <summary>
    /// Indexed by the number of the KIND, so the order must follow the enum: the kind with value 2
    /// shows "sword".
    /// </summary>
    static readonly string[] blankPictures = ["helmets", "armor", "sword", "shield", "boots", "rings", "necklace"];

    public Action<EquipSlot>? ActionClick;
    public required SceneObject go_empty;
    public required Sprite icon_blank;
    public required SceneObject go_equipments;
    public required EquipUI equip_ui;
    public required SceneObject go_select;
    public required Button btn_item;

    public EquipmentsTable.KIND slot_kind { get; private set; }

    public void SetSlotKind(EquipmentsTable.KIND slot)
    {
        slot_kind = slot;
        if (Enum.IsDefined(slot))
            icon_blank.Show("Images/Equipments/Slot/" + blankPictures[(int)slot]);
    }

    public void SetSlotItem(EquipData? data, bool is_mine)
    {
        go_empty.SetActive(data == null);
        go_equipments.SetActive(data != null);
        // Called for null too, so that equip_ui forgets the previous item; an empty slot counts as
        // the player's own.
        equip_ui.SetItem(data, is_mine || data == null);
        if (data == null)
            return;
        equip_ui.SetDetailUI(true);
        equip_ui.SetGradeUI(true);
        equip_ui.SetLevelUI(true);
    }

    public void ClickItem(SceneObject go)
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessUP);
        ActionClick?.Invoke(this);
    }

    public void SetSelectUI(bool is_equip) => go_select.SetActive(is_equip);

    protected override void OnCreate() => btn_item.Clicked = ClickItem;
}
