/*
 * Checks how work posted to the engine's main-thread queue is run. Callbacks go in through Post
 * and wait there until host.Step() runs a frame, and each one adds to a list whose contents show
 * what ran and in what order.
 */
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Core;

public class MainThreadQueueTests
{
    [Fact]
    public void WorkPostedFromAnotherThread_RunsOnTheMainThreadInTheNextFrame_InOrder()
    {
        using var host = new TestHost();
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Item, int Thread)>();
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The callbacks run after the loop has ended, and a for loop shares one i among
                // its lambdas, so without this copy each would record 3.
                int item = i;
                host.Engine.MainThread.Post(() => ran.Add((item, Environment.CurrentManagedThreadId)));
            }
        });
        worker.Start();
        // Joining first puts the three posts ahead of the frame, so the empty list shows that Post
        // itself runs nothing.
        worker.Join();
        Assert.Empty(ran);
        host.Step();
        Assert.Equal(new[] { (0, mainThread), (1, mainThread), (2, mainThread) }, ran);
    }

    [Fact]
    public void WorkPostedWhileTheQueueRuns_WaitsForTheNextFrame_AndAFailureStopsNothingElse()
    {
        using var host = new TestHost();
        var queue = host.Engine.MainThread;
        var ran = new List<string>();
        queue.Post(() => { ran.Add("first"); queue.Post(() => ran.Add("later")); });
        queue.Post(() => throw new InvalidOperationException("boom"));
        queue.Post(() => ran.Add("second"));
        host.Step();
        Assert.Equal(new[] { "first", "second" }, ran);
        Assert.Single(host.Errors);
        host.Step();
        Assert.Equal(new[] { "first", "second", "later" }, ran);
        Assert.Equal(0, queue.Pending);
    }
}
