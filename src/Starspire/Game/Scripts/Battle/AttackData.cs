namespace Starspire;

/// <summary>One attack, from the side that made it to the side that takes it.</summary>
public sealed class AttackData
{
    public UnitData.KIND from = UnitData.KIND.HERO;
    public UnitData.KIND to = UnitData.KIND.MONSTER;

    /// <summary>Before the defence rule.</summary>
    public int damage;
    public bool is_critical;

    public AttackData() { }

    public AttackData(UnitData.KIND from, UnitData.KIND to, int damage, bool is_critical) =>
        (this.from, this.to, this.damage, this.is_critical) = (from, to, damage, is_critical);
}
