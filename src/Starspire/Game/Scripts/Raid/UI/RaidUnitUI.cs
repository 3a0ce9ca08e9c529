namespace Starspire;

/// <summary>A fighter's portrait, which flashes red when its side is hit.</summary>
public sealed class RaidUnitUI : UnitUI
{
    public float damage_effect_time = 0.2f;
    public float damage_effect_timer;

    public override void SetUnit(UnitData? data)
    {
        SetUnit(data, show_stats: false, show_level: true, show_stars: true, show_class: false);
        SetSelectUI(true);
        damage_effect_timer = 0;
    }

    public void OnDamageEffect()
    {
        SetImageColor(Color.Red);
        damage_effect_timer = damage_effect_time;
    }

    protected override void OnFrame()
    {
        if (damage_effect_timer > 0 && (damage_effect_timer -= Defines.timeScale) <= 0)
            SetImageColor(Color.White);
    }
}
