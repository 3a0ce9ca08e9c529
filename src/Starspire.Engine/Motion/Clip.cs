/*
 * Animates an object and its descendants from keyframe data. Each frame ClipPlayer advances Time,
 * has every track write its value to the target found for it, and then tells the listeners on its
 * own object about the events that the step passed. Targets are looked up by name when a clip is
 * first posed and kept until Clip is set to another one.
 */
namespace Starspire.Engine;

public enum ClipProperty { X, Y, Scale, ScaleX, ScaleY, Rotation, Alpha }

/// <summary>Keyframes for an object and its named descendants, from content/Animations.</summary>
public sealed record Clip
{
    public string Name { get; init; } = "";

    public required float Length { get; init; }

    public bool Loop { get; init; }

    public ClipTrack[] Tracks { get; init; } = [];

    public ClipEvent[] Events { get; init; } = [];

    /// <param name="resource">Such as "Animations/Splash".</param>
    public static Clip Load(string resource) =>
        (Content.LoadJson<Clip>(resource) ?? throw new ContentException($"content/{resource}.json is missing.")) with { Name = Path.GetFileName(resource) };
}

/// <param name="Keys">Pairs of a time and a value, in order of time.</param>
/// <param name="Target">The name of a descendant; empty for the object itself.</param>
public sealed record ClipTrack(ClipProperty Property, float[][] Keys, string Target = "", Ease Ease = Ease.InOutSine)
{
    internal void Apply(SceneObject target, float time)
    {
        var value = ValueAt(time);
        switch (Property)
        {
            case ClipProperty.X:
                target.X = value;
                break;
            case ClipProperty.Y:
                target.Y = value;
                break;
            case ClipProperty.Rotation:
                target.Rotation = value;
                break;
            case ClipProperty.Alpha:
                target.Alpha = value;
                break;
            default:
                // Scale sets X and Y alike; ScaleX and ScaleY each keep the other axis as it is.
                target.Scale = new(Property == ClipProperty.ScaleY ? target.Scale.X : value, Property == ClipProperty.ScaleX ? target.Scale.Y : value, 1);
                break;
        }
    }

    /// <summary>
    /// Holds the first value before the first key and the last value after the last, so a track
    /// needs at least one key. With keys (0, 0) and (1, 10), time 0.5 gives 5 under InOutSine. Of
    /// two keys at one time the later wins, so the value jumps there and the division never meets a
    /// zero span.
    /// </summary>
    float ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next][0] <= time)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(next - 1, 0)][1];
        var (from, to) = (Keys[next - 1], Keys[next]);
        return float.Lerp(from[1], to[1], Ease.At((time - from[0]) / (to[0] - from[0])));
    }
}

public sealed record ClipEvent(float Time, string Name, string Value = "");

/// <summary>A behaviour that hears the events of the clip playing on its object.</summary>
public interface IClipListener
{
    void OnClipEvent(string name, string value);
}

/// <summary>Plays a clip. Deactivating the object stops and rewinds it.</summary>
public sealed class ClipPlayer : Behaviour
{
    Clip? bound;
    /// <summary>
    /// Runs parallel to the tracks of the bound clip; null where no descendant answered to the
    /// name, and Pose skips those.
    /// </summary>
    SceneObject?[] targets = [];

    public Clip? Clip { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public float Time { get; set; }

    /// <summary>Plays on from <see cref="Time"/>.</summary>
    public void Play()
    {
        IsPlaying = Clip != null;
        Pose();
    }

    /// <summary>
    /// Rewinds the time without posing, so the object keeps the pose it had.
    /// </summary>
    public void Stop() => (IsPlaying, Time) = (false, 0);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnFrame()
    {
        if (!IsPlaying || Clip is not { } clip)
            return;
        var (from, to) = (Time, Time + Clock.Delta);
        var hasEnded = to > clip.Length;
        Time = hasEnded && clip.Loop ? to % clip.Length : to;
        // Must come before Stop, which sets Time to 0; a clip that has run past its end is thus
        // left on its last values.
        Pose();
        if (hasEnded && !clip.Loop)
            Stop();
        // Comes after Stop, so a listener that calls Play on the final event isn't stopped again.
        // In a looping clip of length 2, a step from 1.9 to 2.2 announces 1.9 to 2.2, then 0 to
        // 0.2.
        Announce(clip, from, to);
        if (hasEnded && clip.Loop)
            Announce(clip, 0, to % clip.Length);
    }

    void Announce(Clip clip, float from, float to)
    {
        foreach (var clipEvent in clip.Events)
        {
            // The start counts and the end doesn't, so an event on the border of two frames is
            // told once.
            if (clipEvent.Time < from || clipEvent.Time >= to)
                continue;
            // Copied to a list, so a listener may add or remove behaviours while it handles the
            // event.
            foreach (var listener in Object.Behaviours.OfType<IClipListener>().ToList())
                listener.OnClipEvent(clipEvent.Name, clipEvent.Value);
        }
    }

    void Pose()
    {
        if (Clip == null)
            return;
        if (!ReferenceEquals(bound, Clip))
            (bound, targets) = (Clip, Array.ConvertAll(Clip.Tracks, FindTarget));
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { } target)
                Clip.Tracks[i].Apply(target, Time);
        }
    }

    SceneObject? FindTarget(ClipTrack track) => track.Target == "" ? Object : Object.Tree().FirstOrDefault(node => node.AnswersTo(track.Target));
}
