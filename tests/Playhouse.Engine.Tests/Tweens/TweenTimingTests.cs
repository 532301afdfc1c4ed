/*
 * Checks when tweens start, advance, loop and finish, measured in frames of a TestHost that runs
 * 60 per second. Each test sets up a tween, steps to a chosen frame and compares both the value
 * and the state flags. Delays, time scale, loop types, coroutines that wait on a tween and tweens
 * started from a callback are covered. Frame counts are picked to fall just before or just after
 * an expected end, so changing a duration means recounting the steps.
 */
using System.Collections;
using System.Numerics;
using Playhouse.Engine.Testing;
using Playhouse.Engine.Tweens;

namespace Playhouse.Engine.Tests.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// The move covers 4 units in 60 frames, so frame 15 gives 1 and frame 45 gives 3. The 90-frame
    /// case shows that running on does not overshoot.
    /// </summary>
    [Theory]
    [InlineData(15, 1f, false)]
    [InlineData(30, 2f, false)]
    [InlineData(45, 3f, false)]
    [InlineData(60, 4f, true)]
    [InlineData(90, 4f, true)]
    public void MoveIsLinearOverItsDurationAndEndsExactlyOnTarget(int frames, float expectedX, bool done)
    {
        using var host = new TestHost();
        var obj = new GameObject("Box");
        obj.Transform.Position = new Vector3(0, 1, 0);
        var tween = obj.Transform.TweenMove(new Vector3(4, 1, 0), 1f);

        host.Step(frames);

        Assert.Equal(expectedX, obj.Transform.Position.X, 1e-3);
        Assert.Equal(1f, obj.Transform.Position.Y, 1e-5);
        Assert.Equal(done, tween.IsDone);
        if (done) Assert.Equal(4f, obj.Transform.Position.X); // exact, not merely close
    }

    [Fact]
    public void StartValueIsReadWhenTheDelayIsOver()
    {
        using var host = new TestHost();
        var obj = new GameObject("Box");
        var tween = obj.Transform.TweenMoveX(10f, 1f).SetDelay(0.5f);

        host.Step(15);
        Assert.Equal(0f, obj.Transform.Position.X);
        obj.Transform.Position = new Vector3(6, 0, 0); // moved during the delay: the tween starts from here

        // The first 15 frames use up the rest of the delay and the next 30 are half the move: 6 +
        // (10 - 6) / 2 = 8. A start value read at creation would give 5 instead.
        host.Step(15 + 30);
        Assert.Equal(8f, obj.Transform.Position.X, 1e-3);
        host.Step(30);
        Assert.True(tween.IsCompleted);
        Assert.Equal(10f, obj.Transform.Position.X);
    }

    [Fact]
    public void TimeScaleZeroHaltsGameTimeTweensButNotRealTimeOnes()
    {
        using var host = new TestHost();
        var game = new GameObject("Game");
        var real = new GameObject("Real");
        game.Transform.TweenMoveX(1f, 0.5f);
        real.Transform.TweenMoveX(1f, 0.5f).SetRealTime();
        // Set after both tweens exist, so it must act on tweens already under way and not just on
        // new ones.
        Time.TimeScale = 0f;

        host.Run(1f);
        Assert.Equal(0f, game.Transform.Position.X);
        Assert.Equal(1f, real.Transform.Position.X);

        Time.TimeScale = 1f;
        // The halted tween has lost no time: a quarter of a second out of half a second brings it
        // to 0.5.
        host.Run(0.25f);
        Assert.Equal(0.5f, game.Transform.Position.X, 1e-3);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 1.8f)]     // 0.6 s into 0.5 s passes: on its way back
    [InlineData(LoopType.Restart, 1.2f)]  // started over from 1
    public void EndlessLoopsStayWithinTheirBoundsAndNeverComplete(LoopType type, float expectedAt06)
    {
        using var host = new TestHost();
        var obj = new GameObject("Pulse");
        bool completed = false;
        var tween = obj.Transform.TweenScale(2f, 0.5f).SetLoops(-1, type).OnComplete(() => completed = true);

        host.Step(36);
        Assert.Equal(expectedAt06, obj.Transform.LocalScale.X, 1e-3);

        float min = float.MaxValue, max = float.MinValue;
        // 600 frames are ten seconds, or twenty passes of 30 frames each.
        for (int i = 0; i < 600; i++)
        {
            host.Step();
            float s = obj.Transform.LocalScale.X;
            min = Math.Min(min, s);
            max = Math.Max(max, s);
        }
        // Scale changes by about 0.033 per frame, so a sampled extreme may miss the true end by
        // that much. The inner limits 1.05 and 1.95 allow for it while still demanding the full
        // swing; the outer ones leave room for rounding alone.
        Assert.InRange(min, 1f - 1e-4f, 1.05f);
        Assert.InRange(max, 1.95f, 2f + 1e-4f);
        Assert.True(tween.IsPlaying);
        Assert.False(completed);
    }

    /// <summary>
    /// An even number of Yoyo passes ends at the start value 1, an odd number at the target 5.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 1f)]     // there and back: ends where it began
    [InlineData(3, LoopType.Yoyo, 5f)]
    [InlineData(3, LoopType.Restart, 5f)]
    public void FiniteLoopsTakeEveryPassAndEndOnTheRightSide(int loops, LoopType type, float endValue)
    {
        using var host = new TestHost();
        var obj = new GameObject("Box");
        obj.Transform.LocalPosition = new Vector3(1, 0, 0);
        int calls = 0;
        var tween = obj.Transform.TweenLocalMoveX(5f, 0.25f).SetLoops(loops, type).OnComplete(() => calls++);

        // Each pass takes 15 frames, so two loops should end at frame 30. The test looks at frame
        // 29 and then at 31, which leaves one frame of slack.
        host.Step(15 * loops - 1);
        Assert.False(tween.IsDone);
        host.Step(2);
        Assert.True(tween.IsCompleted);
        Assert.Equal(endValue, obj.Transform.LocalPosition.X, 1e-4);
        // The callback belongs to the whole tween, not to each pass.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CoroutineWaitingOnATweenResumesOnceItCompletes()
    {
        using var host = new TestHost();
        var waiter = new GameObject("Waiter").AddComponent<Waiter>();
        var tween = waiter.Transform.TweenMoveY(3f, 0.5f);
        waiter.StartCoroutine(waiter.WaitFor(tween));

        host.Step(29);
        Assert.False(waiter.Resumed);
        host.Step(2); // the tween ends in frame 30; the sequence sees it by the next frame at the latest
        Assert.True(waiter.Resumed);
        // An exact 3 means the final value was already written when the coroutine went on.
        Assert.Equal(3f, waiter.YWhenResumed);
    }

    [Fact]
    public void TweenStartedByACompletionCallbackRunsFromWhereTheFirstEnded()
    {
        using var host = new TestHost();
        var obj = new GameObject("Box");
        var order = new List<string>();
        Tween? second = null;
        obj.Transform.TweenMoveX(1f, 0.25f).OnComplete(() =>
        {
            order.Add("first");
            second = obj.Transform.TweenMoveX(3f, 0.25f).OnComplete(() => order.Add("second"));
        });

        host.Step(15);
        Assert.Equal(new[] { "first" }, order);
        // The second tween already exists here but has not yet moved the box.
        Assert.Equal(1f, obj.Transform.Position.X);
        host.Step(8);
        // Eight of 15 frames give 1 + 2 * 8 / 15 = 2.07, and seven give 1.93. The wide tolerance
        // accepts both, so the test does not fix in which frame the second tween first advances.
        Assert.Equal(2f, obj.Transform.Position.X, 0.1);
        host.Step(8);
        Assert.Equal(new[] { "first", "second" }, order);
        Assert.True(second!.IsCompleted);
    }

    /// <summary>
    /// Records whether the coroutine got past its yield, and the height at that moment.
    /// </summary>
    private sealed class Waiter : Component
    {
        public bool Resumed;
        public float YWhenResumed;

        public IEnumerator WaitFor(Tween tween)
        {
            yield return tween;
            Resumed = true;
            YWhenResumed = Transform.Position.Y;
        }
    }
}
