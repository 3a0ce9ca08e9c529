/*
 * Lets the player, or chance, spend GameConfig.bless_point points on the team's stats. OpenPopup
 * locks the popup and refills the points; BlessUP turns each into pending percents, which are
 * added to GameConfig when ClosePopup goes through. By hand, the last point starts a short delay
 * before closing; in automatic mode AutoUP spends the points at once and OnFrame closes the popup
 * when its countdown ends. Both ways clear isLock first, because a locked popup refuses to close.
 */
namespace Starspire;

/// <summary>The Goddess's blessing: a few points, each worth a tenth more of one of the team's stats for the rest of the run.</summary>
public sealed class PopupBless : PopupBase
{
    const int PercentPerPoint = 10;
    const float ManualCloseSeconds = 0.5f;

    public required StatUPItem stat_HP, stat_ATK, stat_SPD, stat_DEF;
    public required Button btn_auto, btn_reset, btn_auto_cancel;
    public required ProgressBar slider_auto;
    public required Label lb_point;

    /// <summary>The hint that slides in when the player chooses by hand.</summary>
    public required SceneObject tw_tip;

    public float auto_remain_time = 1.5f;
    public float auto_remain_time_max = 1.5f;
    public int point;

    /// <summary>Percents spent in this opening, not yet kept.</summary>
    public int hp, atk, spd, def;

    StatUPItem[] Rows => [stat_HP, stat_ATK, stat_SPD, stat_DEF];

    public override void OpenPopup()
    {
        base.OpenPopup();
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.GodnessBless);
        isLock = true;
        ResetPoint();
        UpdateButton();
        if (GameConfig.is_auto)
        {
            AutoUP();
            auto_remain_time = auto_remain_time_max;
        }
        // Switched off first so that switching it on is a real change at each manual opening.
        tw_tip.SetActive(false);
        tw_tip.SetActive(!GameConfig.is_auto);
    }

    public override void ClosePopup()
    {
        base.ClosePopup();
        // Refused while locked: nothing is kept yet.
        if (isActive)
            return;
        auto_remain_time = auto_remain_time_max;
        GameConfig.bless_hp += hp;
        GameConfig.bless_atk += atk;
        GameConfig.bless_spd += spd;
        GameConfig.bless_def += def;
        // Raises the number of wins needed for the next blessing: 4, then 6, then 8. A blessing
        // after a rebirth raises it too.
        GameConfig.bless_max += 2;
    }

    /// <summary>
    /// Takes back just the percents of this opening; those already kept in GameConfig stay.
    /// </summary>
    public void ResetPoint()
    {
        point = GameConfig.bless_point;
        hp = atk = spd = def = 0;
        UpdateBless();
    }

    public void UpdateBless()
    {
        var team = UnitCenter.GetHeroTeamTotal(UnitCenter.GetHeroTeamBase(UserData.Instance.team_tower));
        // Kept and pending percents are shown together: 20 kept and one point spent now make 30.
        Fill(stat_HP, UnitData.STAT_KIND.HP, team.hp, GameConfig.bless_hp + hp, GameConfig.equip_hp);
        Fill(stat_ATK, UnitData.STAT_KIND.ATK, team.attack, GameConfig.bless_atk + atk, GameConfig.equip_atk);
        Fill(stat_SPD, UnitData.STAT_KIND.SPD, team.speed, GameConfig.bless_spd + spd, GameConfig.equip_spd);
        Fill(stat_DEF, UnitData.STAT_KIND.DEF, team.defence, GameConfig.bless_def + def, GameConfig.equip_def);
        lb_point.Text = $"+{point}";
        foreach (var row in Rows)
            row.btn_up.SetActive(point > 0);
    }

    public void UpdateButton()
    {
        btn_auto.SetActive(!GameConfig.is_auto);
        btn_reset.SetActive(!GameConfig.is_auto);
        btn_auto_cancel.SetActive(GameConfig.is_auto);
    }

    public void AutoUP()
    {
        // Set before the loop, so that the last BlessUP does not start the manual close. Being
        // static, it also holds for later blessings.
        GameConfig.is_auto = true;
        while (point > 0)
            BlessUP(Rows[Dice.Between(0, 3)]);
    }

    public void BlessUP(StatUPItem item)
    {
        if (point <= 0)
            return;
        point -= 1;
        switch (item.stat_kind)
        {
            case UnitData.STAT_KIND.HP:
                hp += PercentPerPoint;
                break;
            case UnitData.STAT_KIND.ATK:
                atk += PercentPerPoint;
                break;
            case UnitData.STAT_KIND.SPD:
                spd += PercentPerPoint;
                break;
            default:
                def += PercentPerPoint;
                break;
        }
        UpdateBless();
        if (GameConfig.is_auto || point > 0)
            return;
        // Hidden during the delay, so that a reset cannot hand back points while the popup is
        // about to close.
        foreach (var button in new[] { btn_auto, btn_reset, btn_auto_cancel })
            button.SetActive(false);
        Run(IE_ClosePopup());
    }

    public void ClickButton(SceneObject go)
    {
        if (go == btn_auto.Object)
        {
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.BlessAutoUP);
            auto_remain_time = auto_remain_time_max;
            AutoUP();
            UpdateButton();
        }
        else if (go == btn_auto_cancel.Object)
        {
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
            GameConfig.is_auto = false;
            UpdateButton();
            // Hands back the points spent by chance; with is_auto off OnFrame no longer counts
            // down, so the player can choose anew.
            ResetPoint();
        }
        else if (go == btn_reset.Object)
        {
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
            ResetPoint();
        }
    }

    public IEnumerator IE_ClosePopup()
    {
        yield return Wait.Seconds(ManualCloseSeconds);
        isLock = false;
        ClosePopup();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_auto.Clicked = btn_reset.Clicked = btn_auto_cancel.Clicked = ClickButton;
        foreach (var row in Rows)
            row.ActionUP = BlessUP;
    }

    protected override void OnFrame()
    {
        // isLock drops when the countdown ends, so a popup that has closed is not closed again.
        if (!GameConfig.is_auto || !isLock)
            return;
        auto_remain_time = Math.Max(0, auto_remain_time - Defines.timeScale);
        slider_auto.Value = auto_remain_time / auto_remain_time_max;
        // The exact comparison works because Math.Max stops the countdown at precisely 0.
        if (auto_remain_time == 0)
        {
            isLock = false;
            ClosePopup();
        }
    }

    /// <summary>
    /// The equipment bonus goes in separately; the raised value passed last covers the percents
    /// alone.
    /// </summary>
    static void Fill(StatUPItem row, UnitData.STAT_KIND kind, long base_value, int percent, long equip) =>
        row.SetValue(kind, base_value, percent, equip, BattleRules.AddPercent(base_value, Math.Max(0, percent)));
}
