/*
 * Plays a summon in two timed stages that share one end handler. PlaySummon hides the hero and
 * bursts the charge; when that ends, FinishEffect calls SummonResultEffect, which shows the hero
 * and bursts the result effect. When the second effect ends, FinishEffect shows the button and
 * tells the owner through ActionFinish. A tap on the button then reports through ActionConfirm.
 * Both callbacks are used once, so the owner sets them anew for each summon.
 */
namespace Starspire;

/// <summary>One hero called out of the dark: the charge, the flash, the hero, and the button to go on.</summary>
public sealed class SummonHeroReact : Behaviour
{
    const float ChargeSeconds = 2;
    const float ResultSeconds = 2;
    const int LegendStar = 5;

    public Action<SummonHeroReact>? ActionFinish, ActionConfirm;
    public required UnitUI summon_unit;
    public required EffectObject eff_summon_bg, eff_summon, eff_result;

    /// <summary>The OK button, and the hero's name plate that comes with it.</summary>
    public required SceneObject go_summon_result;
    public required Button btn_ok;

    /// <summary>The light behind the revealed hero, which grows with its stars.</summary>
    public required SceneObject go_light;

    public void PlaySummon(UnitData data)
    {
        // Stays true through both stages and is cleared only when the result effect has ended.
        VantorDefines.isEffect = true;
        summon_unit.SetUnit(data, false, true, true, true);
        summon_unit.SetActive(false);
        go_light.SetActive(false);
        go_summon_result.SetActive(false);
        eff_summon_bg.SetActive(true);
        eff_result.SetActive(false);
        EventManager.Broadcast(Background.EVENT.COLOR, Color.Black);
        eff_summon.ActionTimeFinish = FinishEffect;
        eff_summon.liveTime = eff_summon_bg.liveTime = ChargeSeconds;
        eff_summon.Burst();
        eff_summon_bg.Burst();
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Summon);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.SummonElectric);
    }

    public void SummonResultEffect()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.SummonResult);
        summon_unit.SetActive(true);
        go_light.SetActive(true);
        // Each star adds a tenth: one star gives a scale of 0.8, five give 1.2. A portrait without
        // a unit counts as one star.
        go_light.Scale = VectorUtil.scale2D(0.7f + 0.1f * (summon_unit.unit_data?.star ?? 1));
        Tween.PunchScale(summon_unit, Vector3.One, 0.2f, 10, 1);
        eff_result.ActionTimeFinish = null;
        eff_result.Finish = FinishEffect;
        eff_result.liveTime = ResultSeconds;
        eff_result.Burst();
        EventManager.Broadcast(Background.EVENT.FADE_IN_LIGHT);
    }

    public void FinishEffect(EffectObject effect)
    {
        effect.ActionTimeFinish = null;
        Report();
        // The effect that ended tells the stage: the charge leads on to the reveal, and anything
        // else ends the summon.
        if (effect == eff_summon)
        {
            SummonResultEffect();
            return;
        }
        VantorDefines.isEffect = false;
        go_summon_result.SetActive(true);
        // Cleared before the call, so that a handler which sets ActionFinish for a next summon
        // does not have it wiped afterwards.
        var finish = ActionFinish;
        ActionFinish = null;
        finish?.Invoke(this);
    }

    public void ClickOK()
    {
        EventManager.Broadcast(Background.EVENT.COLOR, Color.White);
        // Taken out first, as with ActionFinish: a second tap finds null and confirms nothing.
        var confirm = ActionConfirm;
        ActionConfirm = null;
        confirm?.Invoke(this);
    }

    public void SetActive(bool active) => Object.SetActive(active);

    public void ShowConfirmButton(bool show) => go_summon_result.SetActive(show);

    protected override void OnStart() => btn_ok.OnTap(ClickOK);

    void Report()
    {
        Vantor_Platform.Instance?.SuccessAchievements(Vantor_Platform.ACHIEVEMENT_KIND.achievement_hero_summon_1);
        if (summon_unit.unit_data?.star == LegendStar)
            Vantor_Platform.Instance?.SuccessAchievements(Vantor_Platform.ACHIEVEMENT_KIND.achievement_hero_summon_2);
    }
}
