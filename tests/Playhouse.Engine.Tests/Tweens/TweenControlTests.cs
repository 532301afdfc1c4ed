/*
 * Checks how running tweens are killed, paused and resumed, and how they end when their target is
 * destroyed or their own callback throws. Each test opens a TestHost, creates objects and tweens,
 * and moves time on with Step, where 60 frames make one second. Tweens is reached through static
 * calls, so the exact values expected of Count hold only while no tween from elsewhere is alive.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.Tweens;

namespace Playhouse.Engine.Tests.Tweens;

// inside this namespace the bare name would mean the namespace, not the class
using Tweens = global::Playhouse.Engine.Tweens.Tweens;

public class TweenControlTests
{
    /// <summary>
    /// Half a second into a one-second move from 0 to 4, x is 2. Kill(false) leaves it there with
    /// no callback, while Kill(true) jumps to 4 and calls back once.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 0)]
    [InlineData(true, 4f, 1)]
    public void KillFreezesSilentlyOrCompletesWithTheCallback(bool complete, float expectedX, int expectedCalls)
    {
        using var host = new TestHost();
        var obj = new GameObject("Box");
        int calls = 0;
        var tween = obj.Transform.TweenMoveX(4f, 1f).OnComplete(() => calls++);
        host.Step(30);

        tween.Kill(complete);
        // A further second would carry a surviving tween to 4, so in the first case x still at 2
        // shows that the kill took hold.
        host.Step(60);
        tween.Kill(complete); // a second kill changes nothing

        Assert.Equal(expectedX, obj.Transform.Position.X, 1e-3);
        Assert.Equal(expectedCalls, calls);
        Assert.True(tween.IsDone);
        Assert.Equal(complete, tween.IsCompleted);
        Assert.False(Tweens.IsTweening(obj));
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void PauseHoldsTheValueAndPlayCarriesOnFromThere()
    {
        using var host = new TestHost();
        var obj = new GameObject("Box");
        int calls = 0;
        var tween = obj.Transform.TweenMoveX(4f, 1f).OnComplete(() => calls++);
        host.Step(30);

        // Pause and Play return how many tweens they touched. One is given the object and the
        // other its transform, and both find the same tween.
        Assert.Equal(1, Tweens.Pause(obj));
        host.Step(60);
        Assert.Equal(2f, obj.Transform.Position.X, 1e-3);
        // A paused tween still counts as active and as tweening its object, though IsPlaying turns
        // false.
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        Assert.True(Tweens.IsTweening(obj));

        Assert.Equal(1, Tweens.Play(obj.Transform));
        // A quarter of a second on from x = 2 adds 1. Had the paused second counted, the tween
        // would already stand at 4.
        host.Step(15);
        Assert.Equal(3f, obj.Transform.Position.X, 1e-3);
        host.Step(15);
        Assert.True(tween.IsCompleted);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TargetsMeanTheirObjectSoKillingByAnyPartKillsAll()
    {
        using var host = new TestHost();
        var obj = new GameObject("Lamp");
        var renderer = obj.AddComponent<SpriteRenderer>();
        var other = new GameObject("Other");
        var move = obj.Transform.TweenMoveX(1f, 1f);
        // The three tweens name the same lamp in different ways: by its transform, by its renderer
        // and by the object itself.
        var fade = Tweens.ToColor(() => renderer.Color, c => renderer.Color = c, Color.Clear, 1f, renderer);
        var byObject = Tweens.To(() => 0f, _ => { }, 1f, 1f, obj);
        var untouched = other.Transform.TweenMoveX(1f, 1f);

        Assert.True(Tweens.IsTweening(renderer));
        Assert.Equal(3, Tweens.Kill(obj.Transform));

        Assert.True(move.IsDone && fade.IsDone && byObject.IsDone);
        Assert.False(untouched.IsDone);
        Assert.Equal(1, Tweens.Count);
    }

    [Fact]
    public void KillAllWithCompleteRunsEveryCallbackOnce()
    {
        using var host = new TestHost();
        var a = new GameObject("A");
        var b = new GameObject("B");
        int calls = 0;
        a.Transform.TweenScale(0f, 1f).OnComplete(() => calls++);
        // This tween is still inside its two-second delay when killed, yet completing it must set
        // the rotation to 90 and call back.
        b.Transform.TweenLocalRotate(90f, 1f).SetDelay(2f).OnComplete(() => calls++);
        Tweens.Delay(5f, () => calls++);

        Assert.Equal(3, Tweens.KillAll(complete: true));
        // One more frame would expose a callback that was left queued for a second run.
        host.Step();

        Assert.Equal(3, calls);
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
        Assert.Equal(90f, b.Transform.LocalRotation);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void DestroyedTargetEndsItsTweensWithoutCallbacks()
    {
        using var host = new TestHost();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.Transform);
        // The fade targets a component on the child, so it ends only if destroying the parent
        // reaches down the hierarchy.
        var renderer = child.AddComponent<SpriteRenderer>();
        int calls = 0;
        var move = parent.Transform.TweenMoveX(1f, 0.5f).OnComplete(() => calls++);
        var fade = Tweens.To(() => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), 0f, 0.5f, renderer).OnComplete(() => calls++);
        var removedPart = new GameObject("Solo").AddComponent<SpriteRenderer>();
        var partTween = Tweens.To(() => 0f, _ => { }, 1f, 0.5f, removedPart).OnComplete(() => calls++);
        // Ten frames are a sixth of a second, so all three half-second tweens are unfinished when
        // their targets go.
        host.Step(10);
        partTween.Pause(); // paused tweens end with their target too

        GameObject.Destroy(parent);
        GameObject.Destroy(removedPart); // only the component: its tweens end too
        host.Step(60);

        Assert.True(move.IsDone && fade.IsDone && partTween.IsDone);
        Assert.False(move.IsCompleted || fade.IsCompleted || partTween.IsCompleted);
        Assert.Equal(0, calls);
        Assert.Empty(host.Errors);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndOtherTweensCarryOn()
    {
        using var host = new TestHost();
        var obj = new GameObject("Box");
        bool otherRan = false;
        obj.Transform.TweenMoveX(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        obj.Transform.TweenMoveY(1f, 0.1f).OnComplete(() => otherRan = true);
        // The setter throws whenever a value is applied. The tween must log that once and end,
        // because the expected total of two errors leaves room for just one from here beside the
        // "boom" callback.
        var throwingSetter = Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);

        host.Step(10);

        Assert.True(otherRan);
        Assert.Equal(new Vector3(1, 1, 0), obj.Transform.Position);
        Assert.True(throwingSetter.IsDone);
        Assert.Equal(2, host.Errors.Count);
        Assert.Contains(host.Errors, e => e.Contains("boom"));
        Assert.Contains(host.Errors, e => e.Contains("bad setter"));
    }
}
