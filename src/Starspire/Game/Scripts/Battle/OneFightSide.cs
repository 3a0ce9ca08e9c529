namespace Starspire;

/// <summary>
/// A side of a battle of one fight, the raid's or the duel's. At full speed a fast side strikes every frame, and a slash for
/// each strike would only pile up: its hit effect plays at most every <see cref="EffectSpacing"/> seconds.
/// </summary>
public abstract class OneFightSide : BattleTeamUI
{
    public const float EffectSpacing = 0.5f;

    float effect_wait;

    /// <summary>Hit points left of a pool whose size stays.</summary>
    public void SetRemainHP(long value)
    {
        hp = Math.Clamp(value, 0, hp_max);
        n_hp.holdvalue = hp;
        UpdateSliderHP();
    }

    public override void DamageEffect()
    {
        if (effect_wait > 0)
            return;
        effect_wait = EffectSpacing;
        base.DamageEffect();
    }

    protected override void OnFrame()
    {
        effect_wait -= Clock.Delta;
        base.OnFrame();
    }
}
