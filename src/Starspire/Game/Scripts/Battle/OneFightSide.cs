namespace Starspire;

/// <summary>
/// A side of a battle of one fight, the raid's or the duel's. At full speed a fast side strikes every frame, and a slash for
/// each strike would only pile up: its hit effect plays at most every <see cref="EffectSpacing"/> seconds, and as fast as the battle.
/// </summary>
public abstract class OneFightSide : BattleTeamUI
{
    public const float EffectSpacing = 0.25f;

    /// <summary>What the side's hit effects are drawn in front of.</summary>
    public required SceneObject eff_depth;

    float effect_wait;

    /// <summary>The share of the pool left, which both bars show.</summary>
    public float hp_percent => hp_rate;

    /// <summary>Hit points left of a pool whose size stays.</summary>
    public void SetRemainHP(long value)
    {
        hp = Math.Clamp(value, 0, hp_max);
        n_hp.holdvalue = hp;
        UpdateSlider();
    }

    /// <summary>A new size for the pool, keeping the hit points it holds.</summary>
    public void SetMaxHP(long value)
    {
        hp_max = value;
        UpdateSlider();
    }

    public void UpdateSlider() => UpdateSliderHP();

    public override void DamageEffect()
    {
        if (effect_wait > 0)
            return;
        effect_wait = EffectSpacing;
        // A boss is slashed across; heroes, the player's or a rival's, are clawed one at a time.
        var effect = team_kind == UnitData.KIND.BOSS
            ? EffectManager.Instance?.Play(EffectManager.NAME.DoubleSlash, slot_pos.WorldPosition, eff_depth)
            : EffectManager.Instance?.Play(EffectManager.NAME.Scratch1, GetRandomUnitSlot().WorldPosition, eff_depth);
        effect?.SetPace(Clock.Delta > 0 ? Math.Max(1, Defines.timeScale / Clock.Delta) : 1);
    }

    /// <summary>One of the figures that stand in the side.</summary>
    public SceneObject GetRandomUnitSlot() => slots[Math.Clamp(Dice.Range(0, unit_count), 0, slots.Count - 1)].Object;

    protected override void OnFrame()
    {
        effect_wait -= Clock.Delta;
        base.OnFrame();
    }
}
