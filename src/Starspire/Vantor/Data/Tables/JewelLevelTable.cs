/*
 * Plain data: TableRow.Columns finds these public fields by reflection, Index first.
 */
namespace Starspire;

public sealed class JewelLevelTable : TableRow<JewelLevelTable>
{
    public int Level;
    public int Grade;
    public int Gold;
    public int AddRate;
}
