/*
 * Carries a card's index, grade kind and image as plain data.
 */
namespace Starspire;

public sealed class CardData
{
    public int index;
    public CardTable.GRADE_KIND kind;
    public string image = "";
}
