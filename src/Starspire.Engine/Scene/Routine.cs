/*
 * Runs iterator methods in steps across frames. Start runs a routine up to its first wait, and
 * StepAll resumes those whose wait is over, then removes the finished ones. A routine ends with
 * its last step, by Stop, on an exception, or when its object is deactivated.
 */
using System.Collections;

namespace Starspire.Engine;

/// <summary>What a routine yields to wait for a time.</summary>
public sealed record Wait(float Duration, bool IsScaled)
{
    public static Wait Seconds(float seconds) => new(seconds, IsScaled: true);

    /// <summary>Goes on counting while the clock's scale is 0.</summary>
    public static Wait RealSeconds(float seconds) => new(seconds, IsScaled: false);
}

/// <summary>Steps spread over frames. Yield null for one frame, a <see cref="Wait"/>, or further steps.</summary>
public sealed class Routine
{
    const float RoundingSlack = 1e-4f;

    static readonly List<Routine> running = [];

    /// <summary>
    /// The innermost steps lie on top; the ones below go on when it ends.
    /// </summary>
    readonly Stack<IEnumerator> nested = [];
    readonly Behaviour owner;
    /// <summary>
    /// Tells a deactivation even if the object is active again by the next check.
    /// </summary>
    readonly int epoch;
    Wait? wait;
    float waited;
    long lastFrame;
    bool isStopped;

    Routine(Behaviour owner, IEnumerator steps)
    {
        this.owner = owner;
        epoch = owner.Object.Epoch;
        nested.Push(steps);
    }

    public bool IsDone => isStopped || !owner.Object.IsActive || owner.Object.Epoch != epoch;

    public void Stop() => isStopped = true;

    internal static Routine Start(Behaviour owner, IEnumerator steps)
    {
        // The flag keeps a routine started on an inactive object ended, even if that object is
        // activated later.
        var routine = new Routine(owner, steps) { isStopped = !owner.Object.IsActive };
        running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void StopAll(Behaviour owner)
    {
        foreach (var routine in running)
            routine.isStopped |= routine.owner == owner;
    }

    internal static void StepAll()
    {
        // The count is read anew, so routines started meanwhile are reached too; the frame check
        // in Step keeps them from advancing twice.
        for (var i = 0; i < running.Count; i++)
            running[i].Step();
        running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void Clear() => running.Clear();

    void Step()
    {
        if (lastFrame == Clock.Frame)
            return;
        if (wait != null)
        {
            waited += wait.IsScaled ? Clock.Delta : Clock.UnscaledDelta;
            if (waited + RoundingSlack < wait.Duration)
                return;
        }
        Resume();
    }

    void Resume()
    {
        lastFrame = Clock.Frame;
        try
        {
            // Entering or leaving nested steps costs no frame, as only a null or a Wait leaves the
            // loop. Another yielded value fails the cast and ends the routine.
            while (!IsDone)
            {
                var steps = nested.Peek();
                if (!steps.MoveNext())
                {
                    nested.Pop();
                    isStopped |= nested.Count == 0;
                }
                else if (steps.Current is IEnumerator inner)
                {
                    nested.Push(inner);
                }
                else
                {
                    (wait, waited) = ((Wait?)steps.Current, 0);
                    return;
                }
            }
        }
        catch (Exception fault)
        {
            Stop();
            Faults.Report(fault);
        }
    }
}
