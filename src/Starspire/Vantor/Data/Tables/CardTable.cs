namespace Starspire;

public sealed class CardTable : TableRow<CardTable>
{
    public enum GRADE_KIND { C, B, A, S }

    public string Image = "";
    [NameOf(typeof(GRADE_KIND))]
    public string Grade = "";
    public int Floor_Min;
    public int Point;
    public int Chance;
    public int HP;

    public static CardTable? Find(int index) => CSVData.CardList.Find(row => row.Index == index);

    /// <summary>A card that the floor can give, or a blank row with Index 0 when it has none.</summary>
    public static CardTable GetPickIndex(int floor) =>
        Weighted.Pick(CSVData.CardList.Where(row => row.Floor_Min <= floor), row => row.Chance) ?? new();

    public GRADE_KIND GetGradeKind() => Grade == "" ? GRADE_KIND.C : Enum.Parse<GRADE_KIND>(Grade);
}
