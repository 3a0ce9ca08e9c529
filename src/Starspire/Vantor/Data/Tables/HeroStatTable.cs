namespace Starspire;

/// <summary>The stats, growth and prices of a class at a star.</summary>
public sealed class HeroStatTable : TableRow<HeroStatTable>
{
    [NameOf(typeof(UnitData.CLASS_KIND))]
    public string Class = "";
    [NotRead]
    public string Image = "";
    public int Star;
    public int LV_MAX;
    public long HP, ATK, SPD, DEF;
    public int HP_ADD, ATK_ADD, SPD_ADD, DEF_ADD;
    [NotRead]
    public int HP_MAX;
    [NotRead]
    public long ATK_MAX, SPD_MAX, DEF_MAX;
    public int LV_Price, Lv_Price_Max;
    public int Evolution_Price, Evolution_Chance;
    public int Return_Price;

    /// <summary>Any class's row of the star: the level cap, the prices and the evolution chance are the same in all.</summary>
    public static HeroStatTable? Find(int star) => CSVData.HeroStatList.Find(row => row.Star == star);

    public static HeroStatTable? Find(int star, UnitData.CLASS_KIND kind) =>
        CSVData.HeroStatList.Find(row => row.Star == star && row.GetClassKind() == kind);

    public UnitData.CLASS_KIND GetClassKind() => Enum.Parse<UnitData.CLASS_KIND>(Class);
}
