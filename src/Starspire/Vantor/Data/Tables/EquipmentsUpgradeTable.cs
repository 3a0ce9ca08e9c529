/*
 * Prices upgrades by kind and grade: the file spells both as enum names, which the getters parse
 * afresh on each call.
 */
namespace Starspire;

/// <summary>What one upgrade try costs, and what extraction yields, for a slot and grade.</summary>
public sealed class EquipmentsUpgradeTable : TableRow
{
    [NameOf(typeof(EquipmentsTable.KIND))]
    public string Kind = "";
    [NameOf(typeof(EquipmentsTable.GRADE_KIND))]
    public string Grade = "";
    public int Price;
    public int Stone;
    public int ExtractionMin, ExtractionMax;

    /// <summary>
    /// Null when no row has the pair. The search parses rows until one matches, so a misspelt cell
    /// before it throws.
    /// </summary>
    public static EquipmentsUpgradeTable? Find(EquipmentsTable.KIND kind, EquipmentsTable.GRADE_KIND grade) =>
        CSVData.EquipmentsUpgradeList.Find(row => row.GetKind() == kind && row.GetGradeKind() == grade);

    public EquipmentsTable.KIND GetKind() => Enum.Parse<EquipmentsTable.KIND>(Kind);

    public EquipmentsTable.GRADE_KIND GetGradeKind() => Enum.Parse<EquipmentsTable.GRADE_KIND>(Grade);
}
