/*
 * Describes the equipment items and draws one at random. The GetPickIndex overloads narrow down
 * step by step: first a slot kind, then an item of that kind and grade, weighted by Chance.
 */
namespace Starspire;

public sealed class EquipmentsTable : GearTable<EquipmentsTable>
{
    /// <summary>
    /// The order is the slot order of equip_list: Possessions casts a slot number to KIND, so slot
    /// 2 takes only a Weapon.
    /// </summary>
    public enum KIND { Helmet, Armor, Weapon, Shield, Boots, Ring, Necklace }

    /// <summary>
    /// ChanceTable uses the position as an index into its five weights, so C takes Chance_1 and SS
    /// takes Chance_5.
    /// </summary>
    public enum GRADE_KIND { C, B, A, S, SS }

    [NameOf(typeof(KIND))]
    public string Kind = "";
    [NameOf(typeof(GRADE_KIND))]
    public string Grade = "";
    /// <summary>
    /// A weight among the items of the same kind and grade.
    /// </summary>
    public int Chance;

    public static EquipmentsTable? Find(int index) => CSVData.EquipmentsList.Find(row => row.Index == index);

    /// <summary>The Index of a drawn item; 0 when none has that slot and grade, -1 when the table is empty.</summary>
    public static int GetPickIndex(KIND kind, GRADE_KIND grade)
    {
        if (CSVData.EquipmentsList.Count == 0)
            return -1;
        var candidates = CSVData.EquipmentsList.Where(row => row.GetKind() == kind && row.GetGradeKind() == grade);
        return Weighted.Pick(candidates, row => row.Chance)?.Index ?? 0;
    }

    public static int GetPickIndex(GRADE_KIND grade) => GetPickIndex(Enum.GetValues<KIND>(), grade);

    /// <summary>
    /// Each kind is equally likely, however many items it has. If the drawn kind has none of this
    /// grade, the result is 0 and no other kind is tried.
    /// </summary>
    public static int GetPickIndex(IReadOnlyList<KIND> kinds, GRADE_KIND grade) => GetPickIndex(kinds[Dice.Range(0, kinds.Count)], grade);

    public KIND GetKind() => Enum.Parse<KIND>(Kind);

    public GRADE_KIND GetGradeKind() => Enum.Parse<GRADE_KIND>(Grade);
}
