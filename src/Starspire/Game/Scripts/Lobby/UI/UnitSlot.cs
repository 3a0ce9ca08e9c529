/*
 * Shows one team seat as empty or filled and passes taps on to its owner. Joining is reported at
 * once through ActionEquip, while removal goes through a question and then ActionRemove. The seat
 * never changes the team or its own display on a tap: the owner does that and calls SetSlotUnit
 * again.
 */
namespace Starspire;

/// <summary>One seat of a team.</summary>
public sealed class UnitSlot : Behaviour
{
    public Action<UnitSlot>? ActionEquip;
    public Action<UnitSlot>? ActionRemove;
    public required SceneObject go_empty;
    public required Label lb_slot_blank;
    public required SceneObject go_unit;
    public required UnitUI unit_ui;
    public required Button btn_join;
    public required Button btn_remove;

    public int slot_num { get; private set; }

    public void SetSlotIndex(int slot)
    {
        slot_num = slot;
        // Slots count from 0 but are shown from 1, so slot 0 reads as number 1.
        lb_slot_blank.Text = $"{VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_Teamformation_Slot)} {slot + 1}";
    }

    public void SetSlotUnit(UnitData? unit)
    {
        go_empty.SetActive(unit == null);
        go_unit.SetActive(unit != null);
        btn_remove.SetActive(unit != null);
        // An empty seat goes through the virtual form, which a portrait of another kind may answer in its own way.
        if (unit == null)
            unit_ui.SetUnit(null);
        else
            unit_ui.SetUnit(unit, show_stats: false, show_level: true, show_stars: true, show_class: true);
    }

    public void ClickEquip(SceneObject go) => ActionEquip?.Invoke(this);

    /// <summary>
    /// Only asks; OnRemove runs as the popup's yes function. When no popup comes back, nothing is
    /// hooked up and the seat stays as it is.
    /// </summary>
    public void ClickRemove(SceneObject go) =>
        VantorDefines.Popup(NoticePopup.TYPE.YesOrNo, VantorDefines.CSV.Lobby_Teamformation_AskRemove)?.YesFunction = OnRemove;

    public void OnRemove(object? obj)
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PopupClose);
        ActionRemove?.Invoke(this);
    }

    protected override void OnCreate() => (btn_join.Clicked, btn_remove.Clicked) = (ClickEquip, ClickRemove);
}
