using System.Collections.Concurrent;
using Playhouse.Engine;

namespace Playhouse.Game.Platform.Ads;

/// <summary>
/// The simulated network's own thread, on which it raises its callbacks and events, as a real network
/// does. One thread serves every simulated network, in the order the events were posted.
/// </summary>
public static class SimulatedAdWorker
{
    private static BlockingCollection<Action> _work = new();
    private static readonly object Gate = new();
    private static int _unfinished;
    private static Thread? _thread;

    static SimulatedAdWorker() => StaticState.Register(Reset);

    public static int ThreadId => _thread?.ManagedThreadId ?? -1;

    /// <summary>Listeners that threw, for the main thread to log (the engine's log is the main thread's).</summary>
    internal static readonly ConcurrentQueue<string> Failures = new();

    internal static void Post(Action work)
    {
        lock (Gate)
        {
            _unfinished++;
            var queue = _work;
            if (_thread == null)
            {
                _thread = new Thread(() => Run(queue)) { IsBackground = true, Name = "Simulated ad network" };
                _thread.Start();
            }
            queue.Add(work);
        }
    }

    /// <summary>Waits until everything posted so far has been raised (tests); false on a time-out.</summary>
    public static bool WaitIdle(int milliseconds = 5000)
    {
        lock (Gate)
        {
            while (_unfinished > 0)
                if (!Monitor.Wait(Gate, milliseconds)) return false;
            return true;
        }
    }

    /// <summary>A fresh start: nothing pending, and the old thread ends once it finds its queue given up.</summary>
    private static void Reset()
    {
        lock (Gate)
        {
            _work = new BlockingCollection<Action>();
            _thread = null;
            _unfinished = 0;
            Monitor.PulseAll(Gate);
        }
        while (Failures.TryDequeue(out _)) { }
    }

    private const int IdleCheckMs = 500;

    private static void Run(BlockingCollection<Action> queue)
    {
        while (true)
        {
            if (!queue.TryTake(out var work, IdleCheckMs))
            {
                lock (Gate)
                    if (queue != _work) return;
                continue;
            }
            try { work(); }
            catch (Exception e) { Failures.Enqueue($"{e.GetType().Name}: {e.Message}"); }
            finally
            {
                lock (Gate)
                {
                    if (queue == _work) _unfinished--;
                    Monitor.PulseAll(Gate);
                }
            }
        }
    }
}
