namespace Starspire.Engine;

/// <summary>Brings the answers of work done elsewhere back to the frame's thread.</summary>
public static class Mailbox
{
    static readonly List<(Task Work, Action Answer)> waiting = [];

    public static bool IsEmpty
    {
        get
        {
            lock (waiting)
                return waiting.Count == 0;
        }
    }

    /// <summary>Runs the action in the next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Enqueue(Task.CompletedTask, action);

    /// <summary>Runs one of the two handlers in the first frame after the work has ended.</summary>
    public static void Await<T>(Task<T> work, Action<T> done, Action<Exception> failed) =>
        Await(work, () => done(work.Result), failed);

    public static void Await(Task work, Action done, Action<Exception> failed) =>
        Enqueue(work, () =>
        {
            if (work.IsCompletedSuccessfully)
                done();
            else
                failed(work.Exception?.InnerException ?? new TaskCanceledException(work));
        });

    /// <summary>Blocks until all work has ended, for hosts whose frames run faster than real time. False if the limit came first.</summary>
    public static bool Settle(TimeSpan limit)
    {
        if (IsEmpty)
            return true;
        Task all;
        lock (waiting)
            all = Task.WhenAll(waiting.Select(letter => letter.Work));
        return Task.WaitAny([all], limit) == 0;
    }

    /// <summary>Runs the handlers of all work that has ended, in the order it was asked for.</summary>
    public static void Deliver()
    {
        if (IsEmpty)
            return;
        List<(Task Work, Action Answer)> arrived;
        lock (waiting)
        {
            arrived = waiting.FindAll(letter => letter.Work.IsCompleted);
            arrived.ForEach(letter => waiting.Remove(letter));
        }
        foreach (var letter in arrived)
            Faults.Guard(letter.Answer);
    }

    public static void Clear()
    {
        lock (waiting)
            waiting.Clear();
    }

    static void Enqueue(Task work, Action answer)
    {
        lock (waiting)
            waiting.Add((work, answer));
    }
}
