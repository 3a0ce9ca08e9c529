namespace Starspire.Balance;

/// <summary>
/// One side of a fight as the battle sides keep it: one pool behind one shield, one attack, speed, defence and critical.
/// </summary>
public sealed class FightSide(StatBlock stats, long shield = 0)
{
    public readonly StatBlock Stats = stats;
    public long Hp = stats.hp;
    public long Shield = shield;

    public bool IsDown => Hp <= 0;

    /// <summary>A strike as a side deals it: the rolled attack, maybe critical.</summary>
    public int Strike()
    {
        var damage = BattleRules.RollDamage(Stats.attack);
        return BattleRules.RollCritical(Stats.critical_chance) ? BattleRules.AddCritical(damage, Stats.critical) : damage;
    }

    /// <summary>The shield takes a blow first, whole, and the pool only once the shield is gone.</summary>
    public void Take(int damage)
    {
        if (Shield >= 1)
            Shield = Math.Max(0, Shield - damage);
        else
            Hp = Math.Max(0, Hp - damage);
    }
}

/// <summary>
/// A fight frame by frame, as the battle sides run it: each side's timer fills by the frame's battle time and strikes
/// when it reaches the side's interval. The heroes move first in a frame.
/// </summary>
public static class Fight
{
    public const float FrameSeconds = 1 / 60f;

    /// <summary>A fight that lasts longer than this, in real seconds, is called off as lost.</summary>
    const double Longest = 600;

    /// <summary>Plays the fight out; true when the heroes win. Adds the real seconds that it took, and the damage dealt.</summary>
    public static bool Play(FightSide heroes, FightSide other, float speed, out double seconds, out long dealt)
    {
        var (heroInterval, otherInterval) = BattleRules.Intervals(heroes.Stats.speed, other.Stats.speed);
        var (heroFrames, otherFrames) = (FramesPerStrike(heroInterval, speed), FramesPerStrike(otherInterval, speed));
        (seconds, dealt) = (0, 0);
        if (heroFrames == long.MaxValue && otherFrames == long.MaxValue)
            return false;
        long frame = 0, nextHero = heroFrames, nextOther = otherFrames;
        var last = (long)(Longest / FrameSeconds);
        while (frame < last)
        {
            frame = Math.Min(nextHero, nextOther);
            if (frame == nextHero)
            {
                var damage = BattleRules.Defend(heroes.Strike(), other.Stats.defence, heroes.Stats.defence);
                dealt += damage;
                other.Take(damage);
                nextHero += heroFrames;
                if (other.IsDown)
                    break;
            }
            if (frame == nextOther)
            {
                heroes.Take(BattleRules.Defend(other.Strike(), heroes.Stats.defence, other.Stats.defence));
                nextOther += otherFrames;
                if (heroes.IsDown)
                    break;
            }
        }
        seconds = Math.Min(frame, last) * FrameSeconds;
        return other.IsDown;
    }

    /// <summary>How many frames a side's timer takes to reach its interval, at a speed.</summary>
    static long FramesPerStrike(float interval, float speed)
    {
        if (float.IsInfinity(interval))
            return long.MaxValue;
        float timer = 0;
        long frames = 0;
        var step = FrameSeconds * speed;
        do
        {
            timer += step;
            frames++;
        }
        while (timer < interval);
        return frames;
    }
}
