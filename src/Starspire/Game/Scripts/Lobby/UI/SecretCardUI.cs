/*
 * Draws a card from the player's CardData, with the pictures and label colour chosen by grade
 * through Look. SetCard does the whole drawing and clears the new badge, so SetNewUI comes after
 * it.
 */
namespace Starspire;

/// <summary>The face of a secret card: its grade's back and frame, its picture and its number.</summary>
public sealed class SecretCardUI : Behaviour
{
    public required Sprite card_back, card_back_additive, card_frame, card_image;
    public required SceneObject icon_new;
    public required Label lb_card_grade, lb_card_num;
    public CardTable.GRADE_KIND kind = CardTable.GRADE_KIND.S;

    /// <summary>The grade's colour, and the names of its back and frame pictures.</summary>
    public static (Color Color, string Back, string Frame)? Look(CardTable.GRADE_KIND grade) => grade switch
    {
        CardTable.GRADE_KIND.C => (Color.Hex(0xadff2f), "card_back", "card_frame"),
        CardTable.GRADE_KIND.B => (Color.Hex(0x87ceeb), "card_back_B", "card_frame_B"),
        CardTable.GRADE_KIND.A => (Color.Hex(0xee82ee), "card_back_A", "card_frame_A"),
        CardTable.GRADE_KIND.S => (Color.Hex(0xff4500), "card_back_S", "card_frame_S"),
        _ => null,
    };

    public void SetCard(CardData card_data)
    {
        kind = card_data.kind;
        // Used when Look has no entry for the grade: the card gets the plain back and frame, while
        // the grade label's text and both labels' colour stay as they were.
        var (back, frame) = ("card_back", "card_frame");
        if (Look(kind) is { } look)
        {
            lb_card_grade.Key = LobbyMenu_Card.GradeKey(kind);
            lb_card_grade.Color = lb_card_num.Color = look.Color;
            (back, frame) = (look.Back, look.Frame);
        }
        lb_card_num.Text = $"{card_data.index}";
        // The additive sprite takes the same picture as the back, so the two must change together.
        card_back.Picture = card_back_additive.Picture = Picture.Load($"Images/Cards/{back}");
        card_frame.Picture = Picture.Load($"Images/Cards/{frame}");
        card_image.Picture = Picture.Load($"Images/Cards/{card_data.image}");
        icon_new.SetActive(false);
    }

    public void SetNewUI(bool is_new) => icon_new.SetActive(is_new);
}
