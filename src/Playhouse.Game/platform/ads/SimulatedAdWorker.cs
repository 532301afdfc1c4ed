using System.Collections.Concurrent;

namespace Playhouse.Game.Platform.Ads;

/// <summary>
/// The simulated network's own thread, on which it raises its callbacks and events, as a real network
/// does. One thread serves every simulated network, in the order the events were posted.
/// </summary>
public static class SimulatedAdWorker
{
    private static readonly BlockingCollection<Action> Work = new();
    private static readonly object Gate = new();
    private static int _unfinished;
    private static Thread? _thread;

    public static int ThreadId => _thread?.ManagedThreadId ?? -1;

    internal static void Post(Action work)
    {
        lock (Gate)
        {
            _unfinished++;
            if (_thread == null)
            {
                _thread = new Thread(Run) { IsBackground = true, Name = "Simulated ad network" };
                _thread.Start();
            }
        }
        Work.Add(work);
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

    private static void Run()
    {
        foreach (var work in Work.GetConsumingEnumerable())
        {
            try { work(); }
            catch (Exception e) { Console.Error.WriteLine($"Simulated ad network: an event handler failed: {e.Message}"); }
            finally
            {
                lock (Gate)
                {
                    _unfinished--;
                    Monitor.PulseAll(Gate);
                }
            }
        }
    }
}
