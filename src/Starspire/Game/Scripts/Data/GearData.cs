namespace Starspire;

/// <summary>An equipment item or a jewel with its stats worked out, or a sum of several.</summary>
public abstract class GearData : StatBlock
{
    public int index;
    public int unique_no;
    public int level;
    public string image = "";
    public string sort_name = "";
}

public sealed class EquipData() : GearData
{
    public EquipmentsTable.KIND kind;
    public EquipmentsTable.GRADE_KIND grade_kind;

    public EquipData(int index, int unique_no = 0) : this() => (this.index, this.unique_no) = (index, unique_no);

    public EquipData Clone() => (EquipData)MemberwiseClone();
}

public sealed class JewelData() : GearData
{
    public JewelTable.KIND kind;

    public JewelData(int index, int unique_no = 0) : this() => (this.index, this.unique_no) = (index, unique_no);

    public JewelData Clone() => (JewelData)MemberwiseClone();
}
