/*
 * Add puts a behaviour in the starting list, and also in the ticking list if its type overrides a
 * tick hook. Stage.Step runs Step, then routines and tweens, then StartNew again, so what those
 * enabled starts within the same frame. Behaviours leave the ticking list only at the end of Step
 * or in Clear.
 */
using System.Reflection;

namespace Starspire.Engine;

/// <summary>Calls the start, fixed-step and frame hooks, in the order in which the behaviours were enabled.</summary>
static class Scheduler
{
    static readonly Dictionary<Type, bool> ticks = [];
    static readonly List<Behaviour> starting = [];
    static readonly List<Behaviour> ticking = [];
    static float fixedTime;

    public static void Add(Behaviour behaviour)
    {
        starting.Add(behaviour);
        // The flag outlives a disable until Step prunes, so enabling again within the frame adds
        // no second entry.
        if (behaviour.IsScheduled || !Ticks(behaviour.GetType()))
            return;
        behaviour.IsScheduled = true;
        ticking.Add(behaviour);
    }

    public static void Step()
    {
        StartNew();
        // The remainder carries over: a delta of 0.05 with a step of 0.02 runs twice and leaves
        // 0.01.
        for (fixedTime += Clock.Delta; fixedTime >= Clock.FixedStep; fixedTime -= Clock.FixedStep)
        {
            for (var i = 0; i < ticking.Count; i++)
                ticking[i].FixedStep();
            TriggerBox.Step();
        }
        for (var i = 0; i < ticking.Count; i++)
            ticking[i].Frame();
        ticking.RemoveAll(static behaviour => !(behaviour.IsScheduled = behaviour.IsRunning));
    }

    public static void StartNew()
    {
        // Indexed, because a start may add to the list; a foreach would throw.
        for (var i = 0; i < starting.Count; i++)
            starting[i].Start();
        starting.Clear();
    }

    public static void Clear()
    {
        starting.Clear();
        ticking.Clear();
        fixedTime = 0;
    }

    // Most behaviours are still pictures and texts; leaving them out keeps a frame cheap.
    static bool Ticks(Type type)
    {
        if (!ticks.TryGetValue(type, out var result))
            ticks[type] = result = Overrides(type, "OnFrame") || Overrides(type, "OnFixedStep");
        return result;
    }

    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
