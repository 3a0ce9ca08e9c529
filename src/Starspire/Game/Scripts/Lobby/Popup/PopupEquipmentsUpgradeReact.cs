/*
 * Plays out a result that was decided before it opened. SetItem stores the item and the outcome,
 * then OpenPopup locks the popup, hides the result parts and starts Play. When the time of eff_1
 * is up, FinishEffect shows the outcome, brings in the OK button and unlocks. The lock and the
 * shared VantorDefines.isEffect are held from opening to that moment, and OnDisable lets go of
 * them if the show is cut short.
 */
namespace Starspire;

/// <summary>One upgrade try, played out: the item charges for two seconds, then flares up or cracks.</summary>
public sealed class PopupEquipmentsUpgradeReact : PopupBase
{
    const float ChargeSeconds = 2;
    const float AfterglowSeconds = 4;
    const float JoltSeconds = 0.3f;
    const float FlashSeconds = 0.6f;

    static readonly Vector3 punch = new(2, 2, 1);
    static readonly Vector3 crack = new(30, 0, 0);

    public required Button btn_ok;
    public required SceneObject go_success, go_fail;
    public required EquipUI equip_ui;
    public required EffectObject eff_1, eff_2;

    /// <summary>What the result adds: a burst for either outcome, a flash on success, and the light behind the item going out on failure.</summary>
    public required EffectObject eff_success, eff_fail;
    public required SceneObject go_flash, go_light;
    public bool is_success;

    /// <summary>
    /// The item still carries the level from before the try, so the level stays hidden until
    /// FinishEffect can show the new one.
    /// </summary>
    public void SetItem(EquipData data, bool is_success)
    {
        this.is_success = is_success;
        equip_ui.SetItem(data, true);
        equip_ui.SetGradeUI(true);
        equip_ui.SetLevelUI(false);
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        // Both flags must be cleared together, in FinishEffect or OnDisable, or they would outlast
        // the show.
        isLock = true;
        VantorDefines.isEffect = true;
        btn_ok.SetActive(false);
        go_success.SetActive(false);
        go_fail.SetActive(false);
        go_flash.SetActive(false);
        go_light.SetActive(true);
        Play();
    }

    public void Play()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Summon);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.SummonElectric);
        (eff_1.liveTime, eff_1.ActionTimeFinish) = (ChargeSeconds, FinishEffect);
        eff_1.Burst();
        // Runs two seconds longer than eff_1, which times the reveal, so its light carries on
        // behind the result.
        eff_2.liveTime = AfterglowSeconds;
        eff_2.Burst();
    }

    public void FinishEffect(EffectObject _)
    {
        // Reads the item from the inventory again to get the level the try left it with. If it has
        // gone, the earlier picture stays.
        if (equip_ui.equip_data is { } shown && UserData.Instance.equip_inventory.Find(item => item.unique_no == shown.unique_no) is { } stored)
            SetEquipUI(EquipCenter.GetStats(stored));
        if (is_success)
        {
            Tween.PunchScale(equip_ui, punch, JoltSeconds, vibrations: 10, elasticity: 1);
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.EvolutionSuccess);
            eff_success.Burst();
            go_flash.SetActive(true);
            // The fade of an earlier success left this at 0, so it is set back to full before
            // fading again.
            go_flash.Alpha = 1;
            Tween.Fade(go_flash, 0, FlashSeconds).Then(() => go_flash.SetActive(false));
        }
        else
        {
            Tween.Shake(equip_ui, crack, JoltSeconds, vibrations: 10);
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.EvolutionFail);
            eff_fail.Burst();
            go_light.SetActive(false);
        }
        go_success.SetActive(is_success);
        go_fail.SetActive(!is_success);
        btn_ok.SetActive(true);
        isLock = false;
        VantorDefines.isEffect = false;
    }

    public void SetEquipUI(EquipData data)
    {
        equip_ui.SetItem(data, true);
        equip_ui.SetGradeUI(true);
        equip_ui.SetLevelUI(true);
    }

    public void ClickOK()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        ClosePopup();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_ok.OnTap(ClickOK);
    }

    // Left mid-show, by a scene change, the back key must not stay held.
    protected override void OnDisable()
    {
        base.OnDisable();
        // After a finished show isLock is already false, so an ordinary close has nothing to
        // release here.
        if (isLock)
            (isLock, VantorDefines.isEffect) = (false, false);
    }
}
