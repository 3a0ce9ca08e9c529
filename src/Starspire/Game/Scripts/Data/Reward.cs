namespace Starspire;

/// <summary>Tells the player what they have just received. The sender has already added it.</summary>
public sealed class Reward(Reward.KIND kind = Reward.KIND.GOLD, long count = 0)
{
    public enum KIND { GOLD, GEM, KEY, STONE, RUNE, TICKET }

    public KIND kind = kind;
    public long reward_count = count;
}
