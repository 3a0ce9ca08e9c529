namespace Starspire;

/// <summary>A side of the raid: up to ten heroes, or the boss alone, which keeps the wounds of earlier fights.</summary>
public sealed class RaidTeamUI : BattleTeamUI
{
    public RaidTeamUI() => IsFighting = () => RaidConfig.is_battle;

    /// <summary>Hit points left of a pool whose size stays.</summary>
    public void SetRemainHP(long value)
    {
        hp = Math.Clamp(value, 0, hp_max);
        n_hp.holdvalue = hp;
        UpdateSliderHP();
    }
}
