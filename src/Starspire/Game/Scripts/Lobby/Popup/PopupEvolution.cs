namespace Starspire;

/// <summary>The evolution itself: the two heroes run together in a storm of light, and one comes out, or both are thrown back.</summary>
public sealed class PopupEvolution : PopupBase
{
    const float Apart = 220;
    const float MergeSeconds = 3;
    const float FlashSeconds = 0.5f;
    const float HeroEffectSeconds = 4;
    const float StormSeconds = 2.5f;
    const float ThrowBackSeconds = 0.1f;
    const float RetryWait = 0.5f;
    const float PunchShare = 0.25f;

    public Action? ActionStart;

    /// <summary>Flashes white and sinks to black while the heroes merge.</summary>
    public required Sprite background;
    public required Button btn_ok;
    public required SceneObject go_success, go_fail;
    public required Toggle tg_auto_retry;
    public required SceneObject go_pos1, go_pos2;
    public required UnitUI unit_1, unit_2;
    public required EffectObject eff_unit1, eff_unit2, eff_evolution;

    /// <summary>Where the result's own light plays: a burst on success, ashes on failure.</summary>
    public required EffectObject eff_success, eff_fail;

    /// <summary>The hero a success made; null after a failure.</summary>
    public UnitData? new_unit;

    Tween? move1, move2, flash;
    bool isReported;

    /// <summary>Known from the moment the popup is filled, so that a close before the result shows still acts on this try.</summary>
    public bool is_success { get; private set; }

    public void SetUnit(UnitData unit1, UnitData unit2, UnitData? new_unit)
    {
        this.new_unit = new_unit;
        is_success = new_unit != null;
        isReported = false;
        go_pos1.SetActive(true);
        go_pos2.SetActive(true);
        unit_1.SetUnit(unit1, false, true, true, false);
        unit_2.SetUnit(unit2, false, true, true, false);
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        isLock = VantorDefines.isEffect = true;
        foreach (var later in new INode[] { btn_ok, go_success, go_fail, eff_success, eff_fail })
            later.SetActive(false);
        tg_auto_retry.IsOn = LobbyConfig.is_auto_evolution_retry;
        tg_auto_retry.SetActive(true);
        ActionStart?.Invoke();
        Play();
    }

    public void Play()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Summon);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.SummonElectric);
        move1?.Stop();
        move2?.Stop();
        Initialize();
        move1 = Tween.MoveX(go_pos1, 0, MergeSeconds).Eased(Ease.InQuad);
        move2 = Tween.MoveX(go_pos2, 0, MergeSeconds).Eased(Ease.InQuad).Then(CompleteMove);
        Flash(Color.White, Color.Black);
        foreach (var effect in new[] { eff_unit1, eff_unit2 })
        {
            effect.liveTime = HeroEffectSeconds;
            effect.Burst();
        }
        eff_evolution.liveTime = StormSeconds;
        eff_evolution.ActionTimeFinish = FinishEffect;
        eff_evolution.Burst();
    }

    public void Initialize()
    {
        eff_evolution.SetActive(false);
        go_pos1.X = -Apart;
        go_pos2.X = Apart;
        go_pos1.Scale = go_pos2.Scale = Vector3.One;
    }

    public void FinishEffect(EffectObject effect)
    {
        effect.ActionTimeFinish = null;
        btn_ok.SetActive(true);
        Flash(Color.Black, Color.White);
        isLock = VantorDefines.isEffect = false;
    }

    public void CompleteMove()
    {
        // Closed early: the result is the hero tab's to act on now.
        if (!isActive)
            return;
        eff_evolution.StopEmit();
        if (new_unit != null)
            ShowSuccess(new_unit);
        else
            ShowFailure();
    }

    public void ClickOK() => ClosePopup();

    public void ClickAutoRetry() => LobbyConfig.is_auto_evolution_retry = tg_auto_retry.IsOn;

    protected override void OnStart()
    {
        btn_ok.OnTap(ClickOK);
        tg_auto_retry.Changed = _ => ClickAutoRetry();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The storm is not to outlive the popup, nor the back key to stay held.
        move1?.Stop();
        move2?.Stop();
        foreach (var effect in new[] { eff_unit1, eff_unit2, eff_evolution })
            effect.ActionTimeFinish = null;
        VantorDefines.isEffect = false;
        Report();
    }

    /// <summary>Once for each success, also when the popup was closed before it showed.</summary>
    void Report()
    {
        if (!is_success || isReported)
            return;
        isReported = true;
        Vantor_Platform.Instance?.SuccessAchievements(Vantor_Platform.ACHIEVEMENT_KIND.achievement_heroes_evolution);
    }

    void ShowSuccess(UnitData hero)
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.EvolutionSuccess);
        go_success.SetActive(true);
        go_pos1.SetActive(false);
        unit_2.SetUnit(hero, true, true, true, true);
        // The picture alone jumps: its stats stand where they will stay, clear of the buttons below.
        Tween.PunchScale(unit_2.spr_unit, Vector3.One * PunchShare, 0.2f, 10, 1);
        tg_auto_retry.SetActive(false);
        eff_success.liveTime = -1;
        eff_success.Burst();
        Report();
        LobbyConfig.is_auto_evolution_retry = false;
        tg_auto_retry.IsOn = false;
    }

    void ShowFailure()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.EvolutionFail);
        go_fail.SetActive(true);
        eff_fail.liveTime = -1;
        eff_fail.Burst();
        Tween.MoveX(go_pos1, -Apart, ThrowBackSeconds).Eased(Ease.InElastic);
        Tween.MoveX(go_pos2, Apart, ThrowBackSeconds).Eased(Ease.InElastic);
        if (LobbyConfig.is_auto_evolution_retry)
            Run(IE_AutoRetry());
    }

    void Flash(Color from, Color to)
    {
        flash?.Stop();
        background.Color = from;
        flash = Tween.Tint(background, to, FlashSeconds);
    }

    IEnumerator IE_AutoRetry()
    {
        yield return Wait.Seconds(RetryWait);
        if (!isActive || !LobbyConfig.is_auto_evolution_retry)
            yield break;
        isLock = false;
        ClosePopup();
    }
}
