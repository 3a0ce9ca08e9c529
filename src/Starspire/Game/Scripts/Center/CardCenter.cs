namespace Starspire;

public static class CardCenter
{
    public static int GetTotalPoints() => Total(card => card.Point);

    /// <summary>The shield that the heroes carry into every tower fight.</summary>
    public static int GetTotalHP() => Total(card => card.HP);

    static int Total(Func<CardTable, int> value) =>
        Saturate.Sum(UserData.Instance.card_list.Select(CardTable.Find).OfType<CardTable>().Select(value));
}
