/*
 * Binds one item to a list cell: equipUI does the drawing, and a tap goes to ActionClick with the
 * cell itself. SetItem must come first, because it resets the marks; SetCompareUI and SetSelectUI
 * then add theirs for the item it stored.
 */
namespace Starspire;

/// <summary>A cell of an equipment list: the item's icon, which the whole cell answers for.</summary>
public sealed class EquipItem : Behaviour
{
    public Action<EquipItem>? ActionClick;
    public required Button btn_click;
    public required EquipUI equipUI;
    public EquipData? equip_data;

    public void SetItem(EquipData? data)
    {
        // Stored before the null check, so an emptied cell makes SetCompareUI do nothing, though
        // the icon stays as last drawn.
        equip_data = data;
        if (data == null)
            return;
        equipUI.SetItem(data, true);
        equipUI.SetSelectUI(false);
        equipUI.SetDetailUI(true);
        equipUI.SetGradeUI(true);
        equipUI.SetLevelUI(true);
        equipUI.SetNewUI(UserData.Instance.unique_no_new.Contains(data.unique_no));
    }

    public void SetCompareUI(bool is_compare)
    {
        if (equip_data == null)
            return;
        if (is_compare)
            equipUI.SetCompareUI(true, LobbyMenu_Equipments.Compare(equip_data));
        else
            equipUI.SetCompareUI(false);
    }

    public void SetSelectUI(bool is_select) => equipUI.SetSelectUI(is_select);

    public void ShowDetail() => equipUI.ShowDetail();

    public void ClickButton() => ActionClick?.Invoke(this);

    protected override void OnCreate() => btn_click.OnTap(ClickButton);
}
