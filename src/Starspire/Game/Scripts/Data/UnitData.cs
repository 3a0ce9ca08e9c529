/*
 * Joins a fighter's identity to the stats inherited from StatBlock. The constructors fill in the
 * identity alone, so the stats stay 0 until a caller sets them.
 */
namespace Starspire;

/// <summary>A hero, monster or boss as it is shown and as it fights.</summary>
public sealed class UnitData() : StatBlock
{
    public enum KIND { HERO, MONSTER, BOSS, ENEMY }

    public enum CLASS_KIND { Warrior, Wizard, Rogue, Knight }

    public enum STAT_KIND { HP, ATK, SPD, DEF, CRI, CRICHA }

    public KIND kind;
    public CLASS_KIND class_kind;
    public int level, star, index;
    public int unique_no;
    public string sort_name = "";

    /// <summary>
    /// Leaves kind at its default, HERO, the enum's first member.
    /// </summary>
    public UnitData(int level, int star, int index, int unique_no = 0) : this() =>
        (this.level, this.star, this.index, this.unique_no) = (level, star, index, unique_no);

    public UnitData(KIND kind, int level, int star, int index) : this(level, star, index) => this.kind = kind;

    public UnitData Clone() => (UnitData)MemberwiseClone();
}
