/*
 * Checks the path a tweened value takes between its start and its end: easing curves, rotation
 * direction, the arc of a jump, and axes moved separately. The curve tests call Easing.Evaluate
 * directly with a progress t and need no host. The others run real tweens in a TestHost, stepping
 * 60 frames per second, and compare positions part of the way and at the end.
 */
using System.Numerics;
using Playhouse.Engine.Testing;
using Playhouse.Engine.Tweens;

namespace Playhouse.Engine.Tests.Tweens;

public class TweenShapeTests
{
    /// <summary>
    /// The expected values follow from the curve formulas. OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75,
    /// and InOutCubic at 0.25 is 4 * 0.25^3 = 0.0625. The Back curves leave the 0 to 1 range on
    /// purpose, and OutBack mirrors InBack: 1 - (-0.0876975) = 1.0876975.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    public void EasingCurvesHaveTheirKnownValues(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-5);
    }

    /// <summary>
    /// Reads the enum itself, so a newly added Ease value is tested without touching this file.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress beyond 1 is held at the end value, even for curves that overshoot on the way.
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Fact]
    public void EaseShapesTheTweensProgress()
    {
        using var host = new TestHost();
        var obj = new GameObject("Box");
        obj.Transform.TweenMoveX(8f, 1f).SetEase(Ease.OutQuad);
        host.Step(30);
        // OutQuad at half time gives 0.75, and 0.75 * 8 = 6; a linear move would be at 4.
        Assert.Equal(6f, obj.Transform.Position.X, 1e-3);
    }

    [Theory]
    [InlineData(350f, 10f, RotateMode.Shortest, 360f, 10f)]   // +20 the short way
    [InlineData(10f, 350f, RotateMode.Shortest, 0f, 350f)]    // -20
    [InlineData(350f, 10f, RotateMode.Full, 180f, 10f)]       // the long way round
    [InlineData(0f, 720f, RotateMode.Full, 360f, 720f)]
    public void RotationsTurnTheShortOrTheLiteralWay(float from, float to, RotateMode mode, float half, float end)
    {
        using var host = new TestHost();
        var obj = new GameObject("Wheel");
        obj.Transform.LocalRotation = from;
        obj.Transform.TweenRotate(to, 1f, mode);

        host.Step(30);
        // The angle is not wrapped on the way: from 350 the short turn passes 360, not 0. At the
        // end it reads exactly the requested 10 rather than 370.
        Assert.Equal(half, obj.Transform.Rotation, 1e-2);
        host.Step(30);
        Assert.Equal(end, obj.Transform.Rotation);
    }

    [Fact]
    public void JumpPeaksAtItsHeightHalfWayAndLandsOnTarget()
    {
        using var host = new TestHost();
        var horse = new GameObject("Horse");
        horse.Transform.Position = new Vector3(0, 1, 0);
        horse.Transform.TweenJump(new Vector3(4, 1, 0), 2f, 1f);

        host.Step(15);
        Assert.Equal(1f, horse.Transform.Position.X, 1e-3);
        Assert.Equal(2.5f, horse.Transform.Position.Y, 1e-3); // 2 * 4 * 0.25 * 0.75 above the line
        host.Step(15);
        Assert.Equal(new Vector2(2, 3), new Vector2(horse.Transform.Position.X, horse.Transform.Position.Y), new Vec2Close());
        host.Step(30);
        Assert.Equal(new Vector3(4, 1, 0), horse.Transform.Position);
    }

    [Fact]
    public void SingleAxisMovesLeaveTheOtherAxisToOtherTweens()
    {
        using var host = new TestHost();
        var child = new GameObject("Child", new GameObject("Parent").Transform);
        // The parent's offset keeps local and world positions apart, so a tween that wrote world
        // values would fail below.
        child.Transform.Parent!.Position = new Vector3(10, 10, 0);
        child.Transform.TweenLocalMoveX(2f, 0.5f);
        child.Transform.TweenLocalMoveY(-2f, 0.5f);
        var color = Color.White;
        Tween.ToColor(() => color, c => color = c, new Color(0, 0, 0, 0), 0.5f);

        host.Step(30);

        Assert.Equal(new Vector3(2, -2, 0), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(12, 8, 0), child.Transform.Position);
        Assert.Equal(Color.Clear, color);
    }

    /// <summary>
    /// Compares by distance, since the position half way through the jump is subject to rounding.
    /// </summary>
    private sealed class Vec2Close : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a constant is the simple hash
        /// that never contradicts Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
