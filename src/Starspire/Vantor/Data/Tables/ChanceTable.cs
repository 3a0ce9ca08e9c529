namespace Starspire;

/// <summary>The weights of the equipment grades C to SS.</summary>
public sealed class ChanceTable : TableRow<ChanceTable>
{
    public enum KIND { Equipments }

    [NameOf(typeof(KIND))]
    public string Kind = "";
    public int Chance_1, Chance_2, Chance_3, Chance_4, Chance_5;

    public int[] Chances => [Chance_1, Chance_2, Chance_3, Chance_4, Chance_5];

    public static ChanceTable? Find(KIND kind) => CSVData.ChanceList.Find(row => row.GetKind() == kind);

    public KIND GetKind() => Enum.Parse<KIND>(Kind);

    /// <summary>Draws among the grades min to max, counted from 1 for C.</summary>
    public EquipmentsTable.GRADE_KIND PickEquipmentsGrade(int min, int max)
    {
        var chances = Chances;
        var grades = Enum.GetValues<EquipmentsTable.GRADE_KIND>().Where(grade => min <= (int)grade + 1 && (int)grade + 1 <= max);
        return Weighted.Pick(grades, grade => chances[(int)grade]);
    }
}
