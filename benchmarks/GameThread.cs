using System.Collections.Concurrent;

namespace Benchmarks;

/// <summary>
/// The one thread every MonoGame game of a run lives on: MonoGame ties the graphics device to the
/// thread that first used it, while the benchmark runner may call each case from a new thread. Each
/// call waits for its work, so both games pay the same hand-over in every frame measured.
/// </summary>
internal static class GameThread
{
    private static readonly BlockingCollection<(Action Work, ManualResetEventSlim Done)> queue = new();
    private static readonly ManualResetEventSlim done = new();
    private static Exception? failure;

    static GameThread()
    {
        var thread = new Thread(Loop) { IsBackground = true, Name = "games" };
        thread.Start();
    }

    /// <summary>Runs <paramref name="work"/> on the game thread and waits for it; its exception is thrown here.</summary>
    public static void Run(Action work)
    {
        done.Reset();
        queue.Add((work, done));
        done.Wait();
        if (Interlocked.Exchange(ref failure, null) is { } error)
            throw new InvalidOperationException("The game thread failed.", error);
    }

    private static void Loop()
    {
        foreach (var (work, finished) in queue.GetConsumingEnumerable())
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                failure = e;
            }
            finished.Set();
        }
    }
}
