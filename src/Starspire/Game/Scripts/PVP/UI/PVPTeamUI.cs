namespace Starspire;

/// <summary>A side of the duel: four heroes and what their player wears, at full hit points.</summary>
public sealed class PVPTeamUI : OneFightSide
{
    public PVPTeamUI() => IsFighting = () => PVPConfig.is_battle;
}
