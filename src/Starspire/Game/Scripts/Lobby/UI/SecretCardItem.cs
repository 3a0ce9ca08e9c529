/*
 * Draws one card from its table row and shows either its front or its back. SetCard fills both
 * sides whichever is shown, taking the back and frame from PicturesOf by grade.
 */
namespace Starspire;

/// <summary>A card of the carousel: its face once the player has found it, its back until then.</summary>
public sealed class SecretCardItem : Behaviour
{
    public required SceneObject go_back, go_front, icon_new;
    public required Sprite card_back, card_frame, card_image;
    public required Label lb_shield;
    public CardTable? card_table;

    /// <summary>The back and frame pictures of a grade.</summary>
    public static (string Back, string Frame) PicturesOf(CardTable.GRADE_KIND grade) => grade switch
    {
        CardTable.GRADE_KIND.B or CardTable.GRADE_KIND.A or CardTable.GRADE_KIND.S => ($"card_back_{grade}", $"card_frame_{grade}"),
        _ => ("card_back", "card_frame"),
    };

    public void SetCard(CardTable? row, bool is_open)
    {
        // A null row is stored, but the card drawn before it stays.
        card_table = row;
        if (row == null)
            return;
        var (back, frame) = PicturesOf(row.GetGradeKind());
        card_back.Show("Images/Cards/" + back);
        card_frame.Show("Images/Cards/" + frame);
        card_image.Show("Images/Cards/" + row.Image);
        lb_shield.Color = VantorDefines.GetCardGradeToClor(row.GetGradeKind());
        lb_shield.Text = $"{VantorDefines.GetLocalization(VantorDefines.CSV.Lobby_Card_Shield)} +{Defines.ReplacePrice(row.HP)}";
        // Each binding clears the badge, so SetNewUI must be called after SetCard, or a new card
        // loses its mark.
        icon_new.SetActive(false);
        go_front.SetActive(is_open);
        go_back.SetActive(!is_open);
    }

    public void SetNewUI(bool is_new) => icon_new.SetActive(is_new);
}
