using System.Collections.Concurrent;

namespace Starspire.Engine;

/// <summary>
/// The threads that draw pictures away from the frame and give memory back. One of each for the whole process, so that
/// drawing aside holds one heap's worth of memory, not one for each thread that took a turn.
/// </summary>
static class AsideWorkers
{
    // Taken in order: a picture wanted now goes before the further turns of a turning one, which only make its turn smoother.
    static readonly BlockingCollection<Action>[] drawing = Worker("Pictures drawn aside", "Can't draw a picture aside", 2);

    /// <summary>Pictures wanted now.</summary>
    public static BlockingCollection<Action> Pictures { get; } = drawing[0];

    /// <summary>The further turns of turning pictures, after any picture wanted now.</summary>
    public static BlockingCollection<Action> Turns { get; } = drawing[1];

    /// <summary>Memory let go, apart from the pictures drawn aside so that it never waits behind them.</summary>
    public static BlockingCollection<Action> Freeing { get; } = Worker("Memory given back", "Can't give memory back", 1)[0];

    /// <summary>
    /// Queues the drawing of a picture once its file is read. Pictures are read on the pool, and only one that is read goes
    /// to the thread that draws aside: waiting there for a read would hold up every picture behind it, a screen's buttons
    /// behind its backdrop.
    /// </summary>
    public static void OnceRead(Picture picture, Action queue)
    {
        var read = picture.ReadAside();
        if (read.IsCompleted)
            queue();
        else
            read.ContinueWith(_ => queue(), TaskContinuationOptions.ExecuteSynchronously);
    }

    static BlockingCollection<Action>[] Worker(string name, string complaint, int queues)
    {
        BlockingCollection<Action>[] work = [.. Enumerable.Range(0, queues).Select(_ => new BlockingCollection<Action>())];
        new Thread(() =>
        {
            while (true)
            {
                BlockingCollection<Action>.TakeFromAny(work, out var job);
                try
                {
                    job!();
                }
                catch (Exception fault)
                {
                    Console.Error.WriteLine($"{complaint}: {fault.Message}");
                }
            }
        })
        { IsBackground = true, Name = name }.Start();
        return work;
    }
}
