namespace Starspire.Balance;

/// <summary>A raid fight on the game's own rules: the raid team and gear against the boss's kept wounds.</summary>
public static class Raid
{
    /// <summary>Real seconds around a fight: the team's entry, the countdown and the result.</summary>
    public const double AroundAFight = 8;

    /// <summary>Plays one entry, if the player can make one; the seconds it took, or null. True in fallen when the boss fell.</summary>
    public static double? TryFight(float speed, out bool fallen, out EquipData? chest)
    {
        (fallen, chest) = (false, null);
        RaidProgress.Refresh();
        if (RaidProgress.Enter() != RaidProgress.Refusal.None)
            return null;
        RaidConfig.Init();
        var boss = new FightSide(RaidConfig.GetBoss()) { Hp = UserData.Instance.raid_hp };
        Fight.Play(new FightSide(RaidConfig.GetHeroTeamTotal()), boss, speed, out var seconds, out var dealt);
        fallen = RaidProgress.Book(dealt);
        if (fallen)
            chest = RaidProgress.OpenChest();
        return seconds + AroundAFight;
    }
}
