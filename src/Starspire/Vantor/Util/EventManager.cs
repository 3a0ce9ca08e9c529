/*
 * Keeps lists of delegates by event key and calls them when the event is broadcast. The public
 * overloads come down to one AddListener, one RemoveListener and Dispatch. Adding checks the
 * signature, so that the listeners of one event share one delegate type, and a list that runs
 * empty is dropped from its map. Listeners whose owner is destroyed are cleared out when their
 * event is broadcast or gets another listener. The maps are static, so they outlive a scene.
 */
namespace Starspire;

/// <summary>A value of any event enumeration, the enumeration counting too, or a text.</summary>
public readonly record struct EventKey(object? Value)
{
    /// <summary>
    /// Keys compare the boxed value, its enum type included, so equal numbers from two enumerations
    /// are two events.
    /// </summary>
    public static implicit operator EventKey(Enum? value) => new(value);

    public static implicit operator EventKey(string? text) => new(text == "" ? null : text);

    public override string ToString() => $"{Value}";
}

/// <summary>
/// The event bus. Listen with a method of a behaviour and the listener ends with its object;
/// a static method has no owner and is never called.
/// </summary>
public static class EventManager
{
    static readonly Dictionary<EventKey, List<Delegate>> m_EnumListener = [];
    static readonly Dictionary<EventKey, List<Delegate>> m_StringListener = [];

    /// <summary>
    /// The cast picks the Delegate overload; without it this method would call itself without end.
    /// </summary>
    public static void AddListener(EventKey eventID, Action callback) => AddListener(eventID, (Delegate)callback);

    public static void AddListener<T>(EventKey eventID, Action<T> callback) => AddListener(eventID, (Delegate)callback);

    public static void AddListener<T1, T2>(EventKey eventID, Action<T1, T2> callback) => AddListener(eventID, (Delegate)callback);

    /// <summary>Takes an action or a function of up to four arguments.</summary>
    public static void AddListener(EventKey eventID, Delegate callback)
    {
        if (OnListenerAdding(eventID, callback))
            MapOf(eventID)[eventID].Add(callback);
    }

    public static void RemoveListener(EventKey eventID, Action callback) => RemoveListener(eventID, (Delegate)callback);

    public static void RemoveListener<T>(EventKey eventID, Action<T> callback) => RemoveListener(eventID, (Delegate)callback);

    public static void RemoveListener<T1, T2>(EventKey eventID, Action<T1, T2> callback) => RemoveListener(eventID, (Delegate)callback);

    public static void RemoveListener(EventKey eventID, Delegate callback)
    {
        // Delegates are equal when their target and method are, so naming the same method again
        // will match. One that isn't listed changes nothing.
        if (OnListenerRemoving(eventID, callback))
            MapOf(eventID)[eventID].Remove(callback);
        OnListenerRemoved(eventID);
    }

    public static void RemoveListener(EventKey eventID)
    {
        RequireKey(eventID, "remove");
        MapOf(eventID).Remove(eventID);
    }

    public static void Broadcast(EventKey eventID) => Dispatch<Action>(eventID, call => call());

    public static void Broadcast<T>(EventKey eventID, T arg) => Dispatch<Action<T>>(eventID, call => call(arg));

    public static void Broadcast<T1, T2>(EventKey eventID, T1 arg1, T2 arg2) => Dispatch<Action<T1, T2>>(eventID, call => call(arg1, arg2));

    public static void Broadcast<T1, T2, T3>(EventKey eventID, T1 arg1, T2 arg2, T3 arg3) =>
        Dispatch<Action<T1, T2, T3>>(eventID, call => call(arg1, arg2, arg3));

    public static void Broadcast<T1, T2, T3, T4>(EventKey eventID, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Dispatch<Action<T1, T2, T3, T4>>(eventID, call => call(arg1, arg2, arg3, arg4));

    /// <summary>
    /// TResult appears in no parameter, so callers must write the type arguments out, and the
    /// argument count then picks the overload: with string and int written, one argument reaches
    /// functions from string to int, and two reach actions of string and int.
    /// </summary>
    public static void Broadcast<TResult>(EventKey eventID) => Dispatch<Func<TResult>>(eventID, call => RunIfRoutine(call, call()));

    public static void Broadcast<T, TResult>(EventKey eventID, T arg) => Dispatch<Func<T, TResult>>(eventID, call => RunIfRoutine(call, call(arg)));

    public static void Broadcast<T1, T2, TResult>(EventKey eventID, T1 arg1, T2 arg2) =>
        Dispatch<Func<T1, T2, TResult>>(eventID, call => call(arg1, arg2));

    public static void Broadcast<T1, T2, T3, TResult>(EventKey eventID, T1 arg1, T2 arg2, T3 arg3) =>
        Dispatch<Func<T1, T2, T3, TResult>>(eventID, call => call(arg1, arg2, arg3));

    public static void Broadcast<T1, T2, T3, T4, TResult>(EventKey eventID, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Dispatch<Func<T1, T2, T3, T4, TResult>>(eventID, call => call(arg1, arg2, arg3, arg4));

    static Dictionary<EventKey, List<Delegate>> MapOf(EventKey eventID) => eventID.Value is string ? m_StringListener : m_EnumListener;

    /// <summary>
    /// TShape is the delegate type that the broadcaster's arguments imply, and a listener must have
    /// exactly that type: one that takes object makes a string broadcast throw. A throw ends the
    /// broadcast, with the earlier listeners already called.
    /// </summary>
    static void Dispatch<TShape>(EventKey eventID, Action<TShape> call) where TShape : Delegate
    {
        if (!MapOf(eventID).TryGetValue(eventID, out var listeners))
            return;
        // Sorted into a copy before the first call, so listeners may add or remove others
        // meanwhile: one added now waits for the next broadcast, and one removed now is still
        // called.
        var byDeath = listeners.ToLookup(IsDead);
        foreach (var listener in byDeath[false])
        {
            if (listener.GetType() != typeof(TShape))
                throw new BroadcastException($"Broadcasting message \"{eventID}\" but listeners have a different signature than the broadcaster.");
            call((TShape)listener);
        }
        foreach (var listener in byDeath[true])
            RemoveListener(listener);
    }

    /// <summary>
    /// Calling a listener that returns an IEnumerator only makes the routine, so its behaviour must
    /// run it; other results are dropped.
    /// </summary>
    static void RunIfRoutine(Delegate listener, object? result)
    {
        if (listener.Target is Behaviour owner && result is IEnumerator steps)
            owner.Run(steps);
    }

    static void RemoveListener(Delegate callback)
    {
        // ToList comes first because a removal may take an event out of the maps being read. The
        // dead listener leaves each event it joined, not just the one broadcast.
        foreach (var (eventID, _) in m_EnumListener.Concat(m_StringListener).Where(entry => entry.Value.Contains(callback)).ToList())
            RemoveListener(eventID, callback);
    }

    /// <summary>
    /// A target that is neither null nor a behaviour doesn't count as dead, so such a listener
    /// stays until it is removed.
    /// </summary>
    static bool IsDead(Delegate listener) => listener.Target is null or Behaviour { IsDestroyed: true };

    static bool OnListenerAdding(EventKey eventID, Delegate callback)
    {
        Require(eventID, callback, "add");
        MapOf(eventID).TryAdd(eventID, []);
        var listeners = MapOf(eventID)[eventID];
        // An event that is seldom broadcast would otherwise hold every scene that ever listened to it.
        listeners.RemoveAll(IsDead);
        // Checked once the dead are gone, so a destroyed listener of another signature doesn't
        // block the new one.
        if (listeners.Count > 0)
            RequireShape(eventID, listeners[0], callback, "add", "added");
        return !listeners.Contains(callback);
    }

    static bool OnListenerRemoving(EventKey eventID, Delegate callback)
    {
        Require(eventID, callback, "remove");
        if (!MapOf(eventID).TryGetValue(eventID, out var listeners))
            return false;
        // The first listener exists, since an emptied list is dropped at once. For an
        // enumeration's event a wrong signature doesn't throw; it just matches nothing.
        if (eventID.Value is string)
            RequireShape(eventID, listeners[0], callback, "remove", "removed");
        return true;
    }

    static void OnListenerRemoved(EventKey eventID)
    {
        if (MapOf(eventID).GetValueOrDefault(eventID) is [])
            MapOf(eventID).Remove(eventID);
    }

    static void RequireKey(EventKey eventID, string verb)
    {
        // A null key takes no listener, while a broadcast of one just finds none.
        if (eventID.Value == null)
            throw new ListenerException($"EventManager: Attempting to {verb} listener for inconsistent signature for event ID null.");
    }

    static void Require(EventKey eventID, Delegate? callback, string verb)
    {
        RequireKey(eventID, verb);
        if (callback == null)
            throw new ListenerException($"EventManager: Attempting to {verb} listener with event ID {eventID}, But current listener is null.");
    }

    static void RequireShape(EventKey eventID, Delegate first, Delegate callback, string verb, string participle)
    {
        // Comparing with the first is enough, as the others were compared when they were added.
        if (first.GetType() != callback.GetType())
        {
            throw new ListenerException($"EventManager: Attempting to {verb} listener with inconsistent signature for event ID {eventID}. "
                + $"Current listeners have type {first.GetType()} and listener being {participle} has type {callback.GetType()}");
        }
    }

    public sealed class ListenerException(string message) : Exception(message);

    public sealed class BroadcastException(string message) : Exception(message);
}
