namespace Starspire;

/// <summary>The six stats of a fighter, an item, or a sum of them.</summary>
public abstract class StatBlock
{
    public long hp, attack, defence, speed;

    /// <summary>Critical damage and critical chance, in percent.</summary>
    public float critical, critical_chance;

    public static T Sum<T>(IEnumerable<T> blocks) where T : StatBlock, new()
    {
        var total = new T();
        foreach (var block in blocks)
            total.Add(block);
        return total;
    }

    public void Add(StatBlock other)
    {
        hp = Saturate.Add(hp, other.hp);
        attack = Saturate.Add(attack, other.attack);
        defence = Saturate.Add(defence, other.defence);
        speed = Saturate.Add(speed, other.speed);
        critical += other.critical;
        critical_chance += other.critical_chance;
    }

    public int GetPower() => Saturate.ToInt(Saturate.Sum([attack, speed, defence, hp / 10]));
}
