/*
 * Plays the reveal of ready-made heroes, one per StartSummon call. SetSummonData must run before
 * OpenPopup, because opening locks the popup, raises the shared isEffect flag and starts the first
 * reveal at once. StartSummon takes the hero at the front of the list and chooses the screen by
 * the currency paid. When a gem summon holds several heroes, each finished reveal calls
 * ShowSummons11, which fills a grid cell and lets IE_NextSummon start the next one until the
 * countdown reaches zero.
 */
namespace Starspire;

/// <summary>Reveals heroes that have already been made and stored, one at a time, and gathers a gem summon's into a grid.</summary>
public sealed class PopupSummon : PopupBase
{
    public enum SCREEN { NONE, SUMMON_EEFECT_1, SUMMON_EEFECT_2 }

    const float NextWait = 0.5f;

    /// <summary>The reveal of a summon not paid in gems; it shows the first hero only.</summary>
    public required SummonHeroReact summon_1;

    /// <summary>The grander reveal of gem summons and packages.</summary>
    public required SummonHeroReact summon_2;
    public required SceneObject go_unit_11;
    public required List<UnitUI> summon_unit_11;
    public List<UnitData> pick_units = [];
    public UnitData? pick_unit;
    public int summon_count;
    public int summon_remain_count;
    public Reward.KIND cost_kind;

    /// <summary>
    /// The list is kept, not copied, and GetUnitData removes heroes from it, so the caller's own
    /// list shrinks as the reveal goes on. The count is capped by the list: 11 asked for with 3
    /// heroes gives 3.
    /// </summary>
    public void SetSummonData(List<UnitData> list, Reward.KIND cost_kind, int count)
    {
        pick_units = list;
        summon_count = summon_remain_count = Math.Min(count, list.Count);
        this.cost_kind = cost_kind;
    }

    public override void OpenPopup()
    {
        base.OpenPopup();
        go_unit_11.SetActive(false);
        summon_unit_11.ForEach(cell => cell.SetActive(false));
        isLock = VantorDefines.isEffect = true;
        StartSummon();
    }

    public void StartSummon()
    {
        ChangeScreen(SCREEN.NONE);
        go_unit_11.SetActive(false);
        // Counting down before the hero is taken makes this the number still to come: 10 during
        // the first of eleven reveals, 0 during the last.
        summon_remain_count -= 1;
        if (GetUnitData() is not { } hero)
        {
            Finish();
            return;
        }
        if (cost_kind == Reward.KIND.GEM)
        {
            ChangeScreen(SCREEN.SUMMON_EEFECT_2);
            summon_2.PlaySummon(hero);
            if (summon_remain_count > 0 || summon_count > 1)
                summon_2.ActionFinish = ShowSummons11;
            // Confirming closes the popup, so the action is attached only once no hero is left to
            // reveal.
            if (summon_remain_count <= 0)
                summon_2.ActionConfirm = FinishSummon;
        }
        else
        {
            ChangeScreen(SCREEN.SUMMON_EEFECT_1);
            summon_1.PlaySummon(hero);
            summon_1.ActionConfirm = FinishSummon;
        }
    }

    public void ShowSummons11(SummonHeroReact screen)
    {
        VantorDefines.isEffect = true;
        go_unit_11.SetActive(true);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.SummonClick);
        // Fills the grid so that the last hero lands in the last cell. With eleven cells and
        // eleven heroes the first has 10 remaining and gets index 0; with five heroes the first
        // has 4 remaining and gets index 6.
        var index = summon_unit_11.Count - 1 - summon_remain_count;
        if (index >= 0 && index < summon_unit_11.Count && pick_unit != null)
        {
            var cell = summon_unit_11[index];
            cell.SetActive(true);
            cell.SetUnit(pick_unit, false, false, true, false);
            Tween.PunchScale(cell, Vector3.One, 0.1f, 10, 1);
        }
        if (summon_remain_count > 0)
        {
            summon_2.ShowConfirmButton(false);
            Run(IE_NextSummon());
        }
        else
        {
            VantorDefines.isEffect = false;
        }
    }

    public void FinishSummon(SummonHeroReact screen) => Finish();

    public void ChangeScreen(SCREEN screen)
    {
        summon_1.SetActive(screen == SCREEN.SUMMON_EEFECT_1);
        summon_2.SetActive(screen == SCREEN.SUMMON_EEFECT_2);
    }

    public UnitData? GetUnitData()
    {
        pick_unit = pick_units.Count > 0 ? pick_units[0] : null;
        if (pick_units.Count > 0)
            pick_units.RemoveAt(0);
        return pick_unit;
    }

    public IEnumerator IE_NextSummon()
    {
        yield return Wait.Seconds(NextWait);
        StartSummon();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The flag is static and outlives the popup, so it is cleared here too, for a popup
        // disabled before Finish ran.
        VantorDefines.isEffect = false;
    }

    void Finish()
    {
        go_unit_11.SetActive(false);
        isLock = VantorDefines.isEffect = false;
        ClosePopup();
    }
}
