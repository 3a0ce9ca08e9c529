/*
 * Changes values over time, mostly those of scene objects. A factory such as Move wraps the change
 * in a Tween, whose constructor adds it to the shared running list; StepAll advances that list and
 * then removes what is done. The first step past the delay calls begin, which returns the function
 * that this and later steps feed with an eased share. Settings such as Eased and Delayed belong
 * right after creation, before the next step.
 */
namespace Starspire.Engine;

/// <summary>A change spread over time. It starts from what it finds when its delay is over, and ends with its object.</summary>
public sealed class Tween
{
    /// <summary>
    /// Kept in order of creation, so of two tweens that set the same value in a frame, the later
    /// one wins.
    /// </summary>
    static readonly List<Tween> running = [];

    /// <summary>
    /// The scene object, even if a behaviour was passed in, so StopAll and CompleteAll find the
    /// tween through any behaviour of that object.
    /// </summary>
    readonly SceneObject owner;
    readonly float duration;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? completed;
    Ease ease = Ease.OutQuad;
    /// <summary>
    /// Seconds since the delay ended, negative until then.
    /// </summary>
    float elapsed;
    bool followsTimeScale = true;
    bool isStopped;

    Tween(INode owner, float duration, Func<Action<float>> begin)
    {
        (this.owner, this.duration, this.begin) = (owner.Object, duration, begin);
        running.Add(this);
    }

    /// <summary>The speed of all tweens but those marked <see cref="Unscaled"/>, on top of the clock's scale.</summary>
    public static float TimeScale { get; set; } = 1;

    public bool IsDone => isStopped || owner.IsDestroyed;

    public static Tween Value(INode owner, float from, float to, float seconds, Action<float> set) =>
        new(owner, seconds, () => share => set(float.Lerp(from, to, share)));

    /// <summary>
    /// The target's Z is read when the tween is made, not when it begins.
    /// </summary>
    public static Tween Move(INode node, float x, float y, float seconds) =>
        Towards(node, seconds, () => node.Object.Position, new(x, y, node.Object.Position.Z), Vector3.Lerp, value => node.Object.Position = value);

    /// <summary>
    /// Writes X alone, so it can run beside a MoveY on the same object.
    /// </summary>
    public static Tween MoveX(INode node, float x, float seconds) => Towards(node, seconds, () => node.Object.X, x, float.Lerp, value => node.Object.X = value);

    public static Tween MoveY(INode node, float y, float seconds) => Towards(node, seconds, () => node.Object.Y, y, float.Lerp, value => node.Object.Y = value);

    public static Tween Scale(INode node, float scale, float seconds) => Scale(node, new Vector3(scale, scale, 1), seconds);

    public static Tween Scale(INode node, Vector3 scale, float seconds) =>
        Towards(node, seconds, () => node.Object.Scale, scale, Vector3.Lerp, value => node.Object.Scale = value);

    public static Tween Rotate(INode node, Vector3 angles, float seconds) =>
        Towards(node, seconds, () => node.Object.Angles, angles, Vector3.Lerp, value => node.Object.Angles = value);

    /// <summary>Fades the object with everything below it.</summary>
    public static Tween Fade(INode node, float alpha, float seconds) =>
        Towards(node, seconds, () => node.Object.Alpha, alpha, float.Lerp, value => node.Object.Alpha = value).Eased(Ease.Linear);

    public static Tween Tint(Widget widget, Color color, float seconds) =>
        Towards(widget, seconds, () => widget.Color, color, Color.Lerp, value => widget.Color = value).Eased(Ease.Linear);

    /// <param name="vibrations">Swings a second.</param>
    /// <param name="elasticity">How far it swings back past its rest, from 0 to 1.</param>
    public static Tween PunchScale(INode node, Vector3 punch, float seconds, int vibrations = 10, float elasticity = 1) =>
        Jolt(node, seconds, share => punch * Swing(share, vibrations * seconds, elasticity), change => node.Object.Scale += change);

    public static Tween PunchPosition(INode node, Vector3 punch, float seconds, int vibrations = 10, float elasticity = 1) =>
        Jolt(node, seconds, share => punch * Swing(share, vibrations * seconds, elasticity), change => node.Object.Position += change);

    /// <summary>Shakes its position, fading out.</summary>
    public static Tween Shake(INode node, Vector3 strength, float seconds, int vibrations = 10)
    {
        // Counts half swings: 10 vibrations over 0.5 s give 5. The skew gives y another rhythm
        // than x, so the shake does not run along one straight line.
        var turns = Math.Max(2, vibrations * seconds) * MathF.PI;
        var skew = Dice.Scatter(1.2f, 1.8f);
        return Jolt(node, seconds, share => strength * (1 - share) * new Vector3(MathF.Sin(share * turns), MathF.Sin(share * turns * skew), 0),
            change => node.Object.Position += change);
    }

    /// <summary>Ends the object's tweens where they are.</summary>
    public static void StopAll(INode node)
    {
        // Only marks them, which keeps the list intact if a callback asks for this while StepAll
        // walks it. Their Then actions do not run.
        foreach (var tween in running)
            tween.isStopped |= tween.owner == node.Object;
    }

    /// <summary>Takes the object's tweens to their ends at once.</summary>
    public static void CompleteAll(INode node)
    {
        // The count is taken first, so tweens started by a Then action are not completed as well.
        // Infinite time also skips a delay that is still running.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].owner == node.Object)
                running[i].Advance(float.PositiveInfinity);
        }
    }

    public Tween Eased(Ease with) => Changed(() => ease = with);

    /// <summary>
    /// Sets the time outright, so a second call replaces the first delay instead of adding to it.
    /// </summary>
    public Tween Delayed(float seconds) => Changed(() => elapsed = -seconds);

    /// <summary>Runs in real time, whatever the game's speed and through a pause.</summary>
    public Tween Unscaled() => Changed(() => followsTimeScale = false);

    /// <summary>
    /// Actions add up and run in the order given, but only when the end is reached, not after Stop
    /// or the owner's destruction.
    /// </summary>
    public Tween Then(Action action) => Changed(() => completed += action);

    public void Stop() => isStopped = true;

    internal static void StepAll()
    {
        // Tweens started by a callback lie beyond the count and take their first step in the next
        // call.
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Advance(running[i].followsTimeScale ? Clock.Delta * TimeScale : Clock.UnscaledDelta);
        running.RemoveAll(static tween => tween.IsDone);
    }

    internal static void Clear()
    {
        running.Clear();
        TimeScale = 1;
    }

    static Tween Towards<T>(INode owner, float seconds, Func<T> get, T to, Func<T, T, float, T> mix, Action<T> set) =>
        new(owner, seconds, () =>
        {
            var from = get();
            // A share of 1 sets the target itself, so no rounding from the mix remains.
            return share => set(share == 1 ? to : mix(from, to, share));
        });

    // Jolts add to the value and take it away again, so that overlapping ones leave no drift.
    static Tween Jolt(INode owner, float seconds, Func<float, Vector3> offsetAt, Action<Vector3> add)
    {
        // What this jolt currently adds. Offsets of 5, 3 and finally 0 add 5, -2 and -3, which sum
        // to nothing. Stopped midway, it leaves its last offset in place.
        var applied = Vector3.Zero;
        return new Tween(owner, seconds, () => share =>
        {
            var offset = share == 1 ? Vector3.Zero : offsetAt(share);
            add(offset - applied);
            applied = offset;
        }).Eased(Ease.Linear);
    }

    /// <summary>
    /// A sine that fades out: 5 swings give 4 half waves. At a share of 0.375 that is about -0.86,
    /// or -0.43 with an elasticity of 0.5.
    /// </summary>
    static float Swing(float share, float swings, float elasticity)
    {
        var swing = MathF.Sin(share * MathF.PI * Math.Max(1, MathF.Floor(swings) - 1)) * (1 - share * share);
        return swing < 0 ? swing * elasticity : swing;
    }

    Tween Changed(Action change)
    {
        change();
        return this;
    }

    void Advance(float seconds)
    {
        elapsed += seconds;
        if (IsDone || elapsed < 0)
            return;
        // The slack spares an extra frame when summed steps fall just short, and makes a duration
        // of 0 end at once without a division.
        var share = elapsed + 1e-5f >= duration ? 1 : elapsed / duration;
        // Set before the callbacks, so that one calling CompleteAll cannot run this tween again.
        isStopped = share == 1;
        try
        {
            (apply ??= begin())(ease.At(share));
            if (share == 1)
                completed?.Invoke();
        }
        catch (Exception fault)
        {
            // Ends a tween that throws, so it does not fail again each frame and the others go on.
            isStopped = true;
            Faults.Report(fault);
        }
    }
}
