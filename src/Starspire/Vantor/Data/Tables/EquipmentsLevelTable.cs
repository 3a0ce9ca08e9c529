namespace Starspire;

public sealed class EquipmentsLevelTable : TableRow
{
    public int Level;

    /// <summary>The chance in percent that an upgrade from this level succeeds.</summary>
    public int Chance;

    /// <summary>The bonus at this level, in percent of the item's base stats.</summary>
    public int AddRate;

    public static EquipmentsLevelTable? Find(int level) => CSVData.EquipmentsLevelList.Find(row => row.Level == level);
}
