/*
 * Picks a floor's monsters and reward from the ranges of the band that IsFloor matches; each
 * getter turns one Min and Max pair into a number.
 */
namespace Starspire;

/// <summary>A band of floors. The level and the stats are a whole floor's, shared out among its monsters.</summary>
public sealed class TowerTable : TableRow<TowerTable>
{
    public int Floor_Min, Floor_Max;
    public int Index_Min, Index_Max;
    public int Count_Min, Count_Max;
    public int Star_Min, Star_Max;
    public long HP_Min, HP_Max;
    public long ATK_Min, ATK_Max;
    public long SPD_Min, SPD_Max;
    public long DEF_Min, DEF_Max;
    public int LV_Min, LV_Max;
    public int Reward_Min, Reward_Max;

    /// <summary>
    /// Both ends belong to the band: with 1 and 10, floors 1 and 10 match and 11 does not.
    /// </summary>
    public bool IsFloor(int floor) => Floor_Min <= floor && floor <= Floor_Max;

    /// <summary>
    /// Drawn anew on each call, so keep the result if it is needed twice.
    /// </summary>
    public int GetMonsterIndex() => Dice.Between(Index_Min, Index_Max);
    public int GetMonsterCount() => Dice.Between(Count_Min, Count_Max);
    public int GetMonsterStar() => Dice.Between(Star_Min, Star_Max);
    public int GetMonsterLevel() => Dice.Between(LV_Min, LV_Max);
    public int GetReward() => Dice.Between(Reward_Min, Reward_Max);
    public long GetMonsterHP() => Between(HP_Min, HP_Max);
    public long GetMonsterAttack() => Between(ATK_Min, ATK_Max);
    public long GetMonsterSpeed() => Between(SPD_Min, SPD_Max);
    public long GetMonsterDefense() => Between(DEF_Min, DEF_Max);

    /// <summary>
    /// Asks for a range up to max + 1, so 10 to 20 passes 10 and 21; the saturating add keeps
    /// long.MaxValue from wrapping negative.
    /// </summary>
    static long Between(long min, long max) => LongRandom.Range(min, Saturate.Add(max, 1));
}
