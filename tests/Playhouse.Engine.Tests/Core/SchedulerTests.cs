/*
 * Checks coroutines and named delayed calls against simulated time. Make builds an active object
 * with a Waiter, the test starts waits or Invoke calls on it, and host.Step or host.Run moves the
 * clock. Finished work adds a label to the Waiter's Done list, so the list's contents and order
 * show what came due and when.
 */
using System.Collections;
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Engine.Timing;

namespace Playhouse.Engine.Tests.Core;

public class SchedulerTests
{
    private sealed class Waiter : Component
    {
        public readonly List<string> Done = new();

        /// <summary>
        /// Adds the label when the scheduler resumes the coroutine after the yielded instruction,
        /// so a missing label means the wait has not ended or was stopped.
        /// </summary>
        public IEnumerator Wait(string label, object instruction)
        {
            yield return instruction;
            Done.Add(label);
        }

        public void Ring() => Done.Add("ring");
    }

    private static Waiter Make(TestHost host)
    {
        Waiter w = null!;
        // The callback must have run by the time Build returns, or Make would hand back null.
        host.Build(_ => w = new GameObject("Waiter").AddComponent<Waiter>());
        return w;
    }

    [Fact]
    public void TimeScaleZeroHaltsGameTimeWaitsButNotRealTimeWaits()
    {
        using var host = new TestHost();
        var w = Make(host);
        w.StartCoroutine(w.Wait("game", new WaitForSeconds(0.5f)));
        w.StartCoroutine(w.Wait("real", new WaitForSecondsRealtime(0.5f)));
        w.Invoke(nameof(Waiter.Ring), 0.5f);
        Time.TimeScale = 0f;

        host.Run(1f);
        Assert.Equal(new[] { "real" }, w.Done);

        Time.TimeScale = 1f;
        // Half a second is 30 frames at 60 Hz; the extra 0.05 s keeps rounding in the summed frame
        // times from deciding the result.
        host.Run(0.55f);
        Assert.Equal(new[] { "real", "game", "ring" }, w.Done);
    }

    [Fact]
    public void WaitsEndOnTimeAndOneFrameWaitsLastOneFrame()
    {
        using var host = new TestHost();
        var w = Make(host);
        // Yielding null waits for the next frame.
        w.StartCoroutine(w.Wait("frame", null!));
        w.StartCoroutine(w.Wait("later", new WaitForSeconds(0.1f)));
        Assert.Empty(w.Done);
        host.Step();
        Assert.Equal(new[] { "frame" }, w.Done);
        host.Step(4); // 0.1 s is six frames at 60 Hz
        Assert.Equal(new[] { "frame" }, w.Done);
        // Seven frames have now run, one more than the wait needs, so rounding at the sixth cannot
        // matter.
        host.Step(2);
        Assert.Equal(new[] { "frame", "later" }, w.Done);
    }

    [Fact]
    public void StoppingCancellingAndDeactivatingEndTimedWork()
    {
        using var host = new TestHost();
        var w = Make(host);
        var stopped = w.StartCoroutine(w.Wait("stopped", new WaitForSeconds(0.1f)));
        w.StartCoroutine(w.Wait("deactivated", new WaitForSeconds(0.1f)));
        w.Invoke(nameof(Waiter.Ring), 0.1f);
        Assert.True(w.IsInvoking(nameof(Waiter.Ring)));

        w.StopCoroutine(stopped);
        w.CancelInvoke(nameof(Waiter.Ring));
        Assert.False(w.IsInvoking(nameof(Waiter.Ring)));
        // No frame runs between the two calls, so the deactivation itself has to end the remaining
        // coroutine.
        w.GameObject.SetActive(false);
        w.GameObject.SetActive(true);
        host.Run(0.5f);
        Assert.Empty(w.Done);
    }

    [Fact]
    public void RepeatingCallsAndUnknownOperations()
    {
        using var host = new TestHost();
        var w = Make(host);
        w.InvokeRepeating(nameof(Waiter.Ring), 0.1f, 0.2f);
        w.Invoke("NoSuchOperation", 0f);
        host.Run(0.55f);
        // The fourth call would be due at 0.7 s, beyond the 0.55 s that were run.
        Assert.Equal(3, w.Done.Count); // at 0.1, 0.3 and 0.5 s
        Assert.Empty(host.Errors);
        Assert.Contains(host.LogLines, l => l.Contains("NoSuchOperation"));
    }

    [Fact]
    public void DeactivatingEndsDelayedCallsEvenWhenTheObjectComesBackBeforeTheyAreDue()
    {
        using var host = new TestHost();
        var w = Make(host);
        w.Invoke(nameof(Waiter.Ring), 0.2f);
        w.InvokeRepeating(nameof(Waiter.Ring), 0.1f, 0.1f);
        // One frame puts both calls under way, with neither due yet.
        host.Step();
        w.GameObject.SetActive(false);
        w.GameObject.SetActive(true);
        Assert.False(w.IsInvoking(nameof(Waiter.Ring)));

        // Long enough for the single call at 0.2 s and several repeats, had any survived.
        host.Run(0.5f);
        Assert.Empty(w.Done);

        w.Invoke(nameof(Waiter.Ring), 0.1f);   // calls asked for after coming back still run
        host.Run(0.2f);
        Assert.Equal(new[] { "ring" }, w.Done);
    }
}
