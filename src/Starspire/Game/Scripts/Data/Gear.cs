/*
 * Holds gear as plain saved fields without stats; the constructors leave level at 0, and Clone
 * copies the fields, so changing a clone leaves its source alone.
 */
namespace Starspire;

/// <summary>An equipment item or a jewel as it is saved.</summary>
public abstract class Gear
{
    public int index;
    public int unique_no;
    public int level;
}

public sealed class Equip() : Gear
{
    public Equip(int index, int unique_no = 0) : this() => (this.index, this.unique_no) = (index, unique_no);

    public Equip Clone() => (Equip)MemberwiseClone();
}

public sealed class Jewel() : Gear
{
    public Jewel(int index, int unique_no = 0) : this() => (this.index, this.unique_no) = (index, unique_no);

    public Jewel Clone() => (Jewel)MemberwiseClone();
}
