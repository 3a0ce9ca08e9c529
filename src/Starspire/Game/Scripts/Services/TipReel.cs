/*
 * Covers the screen with a run of tips lasting four seconds each, then reports once how the run
 * ended. Play sets the length and shows the first tip; each frame adds unscaled time and either
 * refreshes the picture, bar and countdown or ends the run. Skipping and the back key both go
 * through Leave, which ends it as unwatched.
 */
namespace Starspire;

/// <summary>Plays tips over the whole screen, with a countdown and a way to skip.</summary>
public sealed class TipReel : ServiceScreen
{
    const float SecondsPerTip = 4;

    public required SceneObject go_tip;
    public required Sprite backdrop;
    public required Sprite left;
    public required Sprite subject;
    public required Sprite right;
    public required Label lb_title;
    public required Label lb_tip;
    public required Label lb_seconds;
    public required ProgressBar bar;
    public required SceneObject go_reward;
    public required Button btn_skip;

    Action<bool>? ended;
    float length;
    float elapsed;
    int tipsShown;
    int secondsShown;
    /// <summary>
    /// Not reset by Play, so a run goes on where the last one stopped: after three tips, the next
    /// run starts with the fourth.
    /// </summary>
    int nextTip;

    /// <param name="ended">Told whether it was watched to the end.</param>
    public void Play(int tips, bool isRewarded, Action<bool> ended)
    {
        (this.ended, length, elapsed, tipsShown) = (ended, tips * SecondsPerTip, 0, 0);
        go_reward.SetActive(isRewarded);
        // Fills in the first tip and the countdown before the screen becomes visible.
        Refresh();
        this.SetActive(true);
    }

    public override void Leave()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PopupClose);
        End(watched: false);
    }

    protected override void OnCreate() => btn_skip.OnTap(Leave);

    protected override void OnFrame()
    {
        elapsed += Clock.UnscaledDelta;
        if (elapsed >= length)
            End(watched: true);
        else
            Refresh();
    }

    void Refresh()
    {
        // Tip n is due at n * 4 seconds, counted from zero: the first at 0, the second at 4. A run
        // of three ends at 12, before a fourth is due.
        if (elapsed >= tipsShown * SecondsPerTip)
            ShowNextTip();
        bar.Value = elapsed / length;
        // Rounded up, so 11.2 seconds left reads 12, and the label changes only when the whole
        // number does.
        var seconds = (int)MathF.Ceiling(length - elapsed);
        if (seconds != secondsShown)
            lb_seconds.Text = $"{secondsShown = seconds}";
    }

    void ShowNextTip()
    {
        var tip = Tip.All[nextTip++ % Tip.All.Count];
        tipsShown++;
        // Hidden and shown again, the pictures make their entrance anew.
        go_tip.SetActive(false);
        backdrop.Show("Images/" + tip.Backdrop);
        left.Show("Images/" + tip.Left);
        subject.Show("Images/" + tip.Subject);
        right.Show("Images/" + tip.Right);
        right.Mirrored = tip.Right.StartsWith("Hero/");
        (lb_title.Key, lb_tip.Key) = (tip.TitleKey, tip.TextKey);
        go_tip.SetActive(true);
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Paper);
    }

    void End(bool watched)
    {
        this.SetActive(false);
        // The callback is cleared before it is called, and the screen hidden before that, so a
        // callback may call Play again without losing the new run.
        Interlocked.Exchange(ref ended, null)?.Invoke(watched);
    }
}
