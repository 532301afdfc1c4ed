using System.Collections.Concurrent;

namespace Playhouse.Engine.Timing;

/// <summary>
/// Work handed to the main thread from any other thread (a platform service's callbacks, say). It runs
/// once per frame, before the timed sequences, in the order it was posted; work posted while the queue is
/// being run waits for the next frame. A frame with nothing posted allocates nothing.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    /// <summary>Safe to call from any thread.</summary>
    public void Post(Action work) => _work.Enqueue(work);

    public int Pending => _work.Count;

    internal void Run(GameEngine engine)
    {
        for (int n = _work.Count; n > 0 && _work.TryDequeue(out var work); n--)
        {
            try { work(); }
            catch (Exception e) { engine.ReportException(e, "work posted to the main thread"); }
        }
    }
}
