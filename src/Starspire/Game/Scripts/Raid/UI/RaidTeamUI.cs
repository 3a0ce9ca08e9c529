namespace Starspire;

/// <summary>A side of the raid: up to ten heroes, or the boss alone, which keeps the wounds of earlier fights.</summary>
public sealed class RaidTeamUI : OneFightSide
{
    public RaidTeamUI() => IsFighting = () => RaidConfig.is_battle;
}
