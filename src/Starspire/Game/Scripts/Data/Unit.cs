/*
 * Carries a hero's saved numbers; Clone copies them field by field, so changes to the copy leave
 * the source untouched.
 */
namespace Starspire;

/// <summary>A hero as it is saved.</summary>
public sealed class Unit()
{
    public int index;
    public int unique_no;
    public int level;
    public int star;

    public Unit(int level, int star, int index, int unique_no) : this() =>
        (this.level, this.star, this.index, this.unique_no) = (level, star, index, unique_no);

    public Unit Clone() => (Unit)MemberwiseClone();
}
