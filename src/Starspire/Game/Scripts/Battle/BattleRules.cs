namespace Starspire;

/// <summary>The rules that every fight keeps: how often a side strikes, how hard, and what the other side's armour takes off.</summary>
public static class BattleRules
{
    /// <summary>The fastest side strikes ten times a second at most.</summary>
    public const float ShortestInterval = 0.1f;

    /// <summary>A side without speed never strikes.</summary>
    public const float NeverStrikes = float.PositiveInfinity;

    /// <summary>
    /// Seconds of battle time between two strikes of each side. The slower side strikes once a second, the faster one as
    /// many times more often as it is faster; equal speeds strike once a second each.
    /// </summary>
    public static (float first, float second) Intervals(long first, long second)
    {
        if (first > second)
            return (Faster(first, second), Slower(second));
        return (Slower(first), Faster(second, first));
    }

    /// <summary>The attack, give or take a tenth.</summary>
    public static int RollDamage(long attack) => Saturate.ToInt(Dice.Range(attack * 0.9f, attack * 1.1f));

    /// <summary>Whether a strike is critical. A chance of 0 draws nothing.</summary>
    public static bool RollCritical(float chance) => chance != 0 && Dice.Range(0f, 100f) < chance;

    /// <summary>A critical strike adds its bonus, in percent of the damage, reckoned in single precision as the rule has it.</summary>
    public static int AddCritical(int damage, float critical) => Saturate.Add(damage, Saturate.ToInt(critical / 100 * damage));

    /// <summary>
    /// A target whose defence is higher than the attacker's takes off that share of its own defence; a weaker one takes off nothing.
    /// Every hit lands for at least 1.
    /// </summary>
    public static int Defend(int damage, long targetDefence, long attackerDefence)
    {
        var (target, attacker) = (Saturate.ToInt(targetDefence), Saturate.ToInt(attackerDefence));
        var diff = target - attacker;
        if (diff > 0)
            damage = (int)((1 - (float)diff / target) * damage);
        return Math.Max(1, damage);
    }

    /// <summary>Adds a percent to a stat; below 1 percent nothing is added. The bonus is a 32-bit number, and stops at its limit.</summary>
    public static long AddPercent(long stat, int percent) => percent >= 1 ? Saturate.Add(stat, Saturate.ToInt(percent / 100f * stat)) : stat;

    static float Slower(long speed) => speed > 0 ? 1 : NeverStrikes;

    static float Faster(long faster, long slower) =>
        faster <= 0 ? NeverStrikes : slower <= 0 ? ShortestInterval : Math.Max(ShortestInterval, 1 / ((float)faster / slower));
}
