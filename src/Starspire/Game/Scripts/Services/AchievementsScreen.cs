using static Starspire.Vantor_Platform;

namespace Starspire;

/// <summary>Every achievement, with what it asks for.</summary>
public sealed class AchievementsScreen : ServiceScreen
{
    public required Button btn_close;
    public required Label lb_count;
    public required ProgressBar bar;
    public required ScrollView sv;
    public required PoolManager pool;
    public required Grid grid;

    public void Show(Func<ACHIEVEMENT_KIND, bool> isUnlocked)
    {
        this.SetActive(true);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PopupOpen);
        var kinds = Enum.GetValues<ACHIEVEMENT_KIND>();
        pool.DeActiveAll();
        foreach (var kind in kinds)
            pool.Take<AchievementRow>().Named($"{kind}").Show(kind, isUnlocked(kind));
        grid.Arrange();
        sv.ResetPosition();
        var count = kinds.Count(isUnlocked);
        lb_count.Text = $"{count} / {kinds.Length}";
        bar.Value = (float)count / kinds.Length;
    }

    public override void Leave()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PopupClose);
        this.SetActive(false);
    }

    protected override void OnCreate() => btn_close.OnTap(Leave);
}

public sealed class AchievementRow : Behaviour
{
    public required Sprite icon;
    public required Label lb_name;
    public required Label lb_goal;
    public required SceneObject go_unlocked;
    public required SceneObject go_locked;

    public void Show(ACHIEVEMENT_KIND kind, bool isUnlocked)
    {
        icon.Show(PictureOf(kind));
        icon.Grey = !isUnlocked;
        lb_name.Key = $"Services_{kind}";
        lb_goal.Key = $"Services_{kind}_Goal";
        go_unlocked.SetActive(isUnlocked);
        go_locked.SetActive(!isUnlocked);
    }

    static string PictureOf(ACHIEVEMENT_KIND kind) => "Images/" + kind switch
    {
        ACHIEVEMENT_KIND.achievement_10_floor_arrival => "Common/hub_tower",
        // Every hundredth floor has a more fearsome guard.
        < ACHIEVEMENT_KIND.achievement_1000_floor_arrival => $"Monster/m_{(int)kind * 3 + 2:D3}",
        ACHIEVEMENT_KIND.achievement_1000_floor_arrival => "Common/icon_crown",
        ACHIEVEMENT_KIND.achievement_collect_secret_card_1 => "Cards/card_back",
        ACHIEVEMENT_KIND.achievement_collect_secret_card_2 => "Common/hub_card",
        ACHIEVEMENT_KIND.achievement_secret_cards_collect_complete => "Common/hub_collection",
        ACHIEVEMENT_KIND.achievement_world_boss_kill_1 => "Boss/boss_01",
        ACHIEVEMENT_KIND.achievement_world_boss_kill_2 => "Boss/boss_12",
        ACHIEVEMENT_KIND.achievement_the_first_equipment => "Common/chest_3",
        ACHIEVEMENT_KIND.achievement_heroes_evolution => "Common/icon_evolve",
        ACHIEVEMENT_KIND.achievement_hero_summon_1 => "Common/hub_summon",
        _ => "Common/icon_star_gold",
    };
}

/// <summary>Shows new achievements for a moment each, without getting in the way: never over a word of the screen, if it can help it.</summary>
public sealed class AchievementToast : Behaviour
{
    const float Seconds = 2.5f;

    public readonly record struct Spot(Side Side, Vector2 Offset);

    public required AchievementRow go_toast;
    public required Overlay overlay;
    public required Anchor anchor;

    /// <summary>Where it may stand, the first the most wanted.</summary>
    public required IReadOnlyList<Spot> spots;

    readonly Queue<ACHIEVEMENT_KIND> waiting = [];

    public void Announce(ACHIEVEMENT_KIND kind)
    {
        waiting.Enqueue(kind);
        if (!go_toast.Object.IsActiveSelf)
            Run(ShowWaiting());
    }

    // What is under it changes while it shows: a caption grows in, a popup opens.
    protected override void OnFrame()
    {
        if (go_toast.Object.IsActive)
            Settle();
    }

    IEnumerator ShowWaiting()
    {
        while (waiting.TryDequeue(out var kind))
        {
            go_toast.Show(kind, isUnlocked: true);
            go_toast.SetActive(true);
            Settle();
            VantorDefines.PlaySFX(VantorDefines.SFX_NAME.RateStar);
            yield return Wait.RealSeconds(Seconds);
            go_toast.SetActive(false);
        }
    }

    /// <summary>Moves to the first spot that covers no word, or else covers the fewest, unless it covers none where it is.</summary>
    void Settle()
    {
        if (overlay.CountCovered() == 0)
            return;
        var here = go_toast.Object.Position.AsVector2();
        var best = spots.MinBy(spot => overlay.CountCovered(PlaceOf(spot) - here));
        if (best == new Spot(anchor.Side, anchor.Offset))
            return;
        (anchor.Side, anchor.Offset) = (best.Side, best.Offset);
        // Shown again, it grows in at its new place rather than jumps there.
        go_toast.SetActive(false);
        go_toast.SetActive(true);
    }

    static Vector2 PlaceOf(Spot spot) => spot.Side.Direction() * Stage.Size / 2 + spot.Offset;
}
