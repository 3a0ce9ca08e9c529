/*
 * Extracts the spare equipment of a chosen grade after a yes-or-no question. ClickSell turns the
 * button into a grade and attaches it to the question; a yes calls SellEquipments, which runs
 * ExtractAll, saves, and broadcasts the update and the stones. The buttons, labels and grades are
 * matched by position, so their orders must agree.
 */
namespace Starspire;

/// <summary>Breaks down every spare item of one grade at once. Worn items stay.</summary>
public sealed class PopupSellEquipments : PopupBase
{
    /// <summary>The grades on offer, one button each; the rarest has none.</summary>
    public static readonly EquipmentsTable.GRADE_KIND[] grades = [EquipmentsTable.GRADE_KIND.C, EquipmentsTable.GRADE_KIND.B, EquipmentsTable.GRADE_KIND.A, EquipmentsTable.GRADE_KIND.S];

    public required Button btn_close, btn_sell1, btn_sell2, btn_sell3, btn_sell4;
    public required Label lb_sell1, lb_sell2, lb_sell3, lb_sell4;
    public Action? ActionSell;

    static UserData Player => UserData.Instance;

    Button[] Buttons => [btn_sell1, btn_sell2, btn_sell3, btn_sell4];

    public static string GradeName(EquipmentsTable.GRADE_KIND grade) => Defines.ColorToString(grade, VantorDefines.GetEquipmentsGradeToClor(grade));

    /// <summary>Extracts every spare item of the grade, and returns how many went and the stones they gave.</summary>
    public static (int Items, long Stones) ExtractAll(EquipmentsTable.GRADE_KIND grade)
    {
        var (items, stones) = (0, 0L);
        // Walks a copy, so that an extraction can take items out of the inventory during the loop.
        foreach (var item in Player.equip_inventory.ToList())
        {
            // An item without a table row matches no grade. A null from Extract means that the
            // item was not broken down, while 0 stones still counts: results of 5, null and 0
            // return 2 items and 5 stones.
            if (EquipmentsTable.Find(item.index)?.GetGradeKind() != grade || PopupEquipmentsInfo.Extract(item.unique_no) is not { } gained)
                continue;
            items++;
            stones = Saturate.Add(stones, gained);
        }
        return (items, stones);
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        var caption = VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_SellEquipments_ExtractAll);
        foreach (var (label, grade) in new[] { lb_sell1, lb_sell2, lb_sell3, lb_sell4 }.Zip(grades))
            label.Text = $"{GradeName(grade)} {caption}";
    }

    public void ClickSell(SceneObject button)
    {
        // Only for the four buttons, as their position indexes grades: the second button is at 1
        // and gives B.
        var grade = grades[Array.FindIndex(Buttons, candidate => candidate.Object == button)];
        var ask = $"{VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_SellEquipments_AskExtractAll)}\n\n[{GradeName(grade)}]";
        // The grade travels as an int because SellEquipments tests for one, and a boxed enum would
        // fail that test. If no question could be opened, nothing is sold.
        if (VantorDefines.Popup(NoticePopup.TYPE.YesOrNo, ask) is { } question)
            (question.YesFunction, question.yesObj) = (SellEquipments, (int)grade);
    }

    public void SellEquipments(object? grade)
    {
        if (grade is not int number)
            return;
        var (items, stones) = ExtractAll((EquipmentsTable.GRADE_KIND)number);
        // Decided by the number of items, since items worth no stones have still been extracted.
        if (items == 0)
        {
            VantorDefines.Tell(VantorDefines.CSV.Lobby_SellEquipments_ExtractNothing);
            return;
        }
        // Saved and shown even when the items gave no stones: they are gone all the same.
        Player.Save("SellEquipments");
        EventManager.Broadcast(LobbyMenu_Equipments.EVENT.UPDATE);
        EventManager.Broadcast(LobbyManager.EVENT.REWARD, new Reward(Reward.KIND.STONE, stones));
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessAutoUP);
    }

    public void ReturnHeroToGold(int gold) => EventManager.Broadcast(LobbyManager.EVENT.REWARD, new Reward(Reward.KIND.GOLD, gold));

    public void ClickClose() => Dismiss();

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
        foreach (var button in Buttons)
            button.Clicked = ClickSell;
    }
}
