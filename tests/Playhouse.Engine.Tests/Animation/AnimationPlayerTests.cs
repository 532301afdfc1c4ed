/*
 * Checks how AnimationPlayer samples clips, fires clip events, changes state and gives back the
 * pose it found. A test first opens a TestHost, then builds a Puppet, whose constructor makes a
 * small tree of objects and hands its clips to a player on the body. Frames are then stepped by
 * hand and the transforms, sprite and event log are read back. The host runs 60 frames to the
 * second, so step counts turn into exact clip times: 15 frames are 0.25 s. Most tests share the
 * one-second Wave clip, and their expected numbers come from its keys.
 */
using System.Numerics;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Animation;

public class AnimationPlayerTests
{
    private static readonly Sprite Closed = new("eye_closed", Vector2.One);
    private static readonly Sprite Open = new("eye_open", Vector2.One);

    /// <summary>A body with an arm and a hand; the player sits on the body.</summary>
    private sealed class Puppet
    {
        /// <summary>
        /// Clip tracks find these objects by name, so "Arm" and "Arm/Hand" in a path must match the
        /// names and the nesting given here.
        /// </summary>
        public readonly GameObject Body = new("Body");
        public readonly GameObject Arm;
        public readonly GameObject Hand;
        public readonly GameObject Badge;
        public readonly SpriteRenderer HandSprite;
        public readonly EventLog Events;
        public readonly AnimationPlayer Player;

        public Puppet(params AnimationClip[] clips)
        {
            Arm = new GameObject("Arm", Body.Transform);
            Hand = new GameObject("Hand", Arm.Transform);
            Badge = new GameObject("Badge", Body.Transform);
            // The start is deliberately off the first key: Wave puts X at 0, so a reading of 1
            // means the clip has not written, and Y = 2 shows that a PositionX track leaves the
            // other axes alone.
            Arm.Transform.LocalPosition = new Vector3(1, 2, 0);
            HandSprite = Hand.AddComponent<SpriteRenderer>();
            HandSprite.Sprite = Open;
            Events = Body.AddComponent<EventLog>();
            Player = Body.AddComponent<AnimationPlayer>();
            foreach (var c in clips) Player.AddState(c);
        }
    }

    /// <summary>
    /// Receives clip events. AddEvent gives a method name as text and the player calls it on this
    /// component beside it, so renaming a method here breaks the tests without a compile error.
    /// </summary>
    private sealed class EventLog : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// State to play from inside the end event; null only logs the call.
        /// </summary>
        public string? PlayOnEnd;

        public void Ping() => Calls.Add("Ping");
        public void Say(string word) => Calls.Add(word);

        public void EndAnimation()
        {
            Calls.Add("End");
            // Calls back into the player while it is still delivering an event, which is the
            // re-entrant case the end-event test needs.
            if (PlayOnEnd != null) GetComponent<AnimationPlayer>()!.Play(PlayOnEnd);
        }
    }

    /// <summary>
    /// Builds a fresh one-second clip that covers blended and stepped tracks. An empty path means
    /// the player's own object. Position, rotation, scale and alpha are interpolated between keys,
    /// while Sprite and Active hold a key's value until the next one, at 0.5 s and 0.6 s.
    /// </summary>
    private static AnimationClip Wave() => new AnimationClip("Wave")
        .AddTrack("Arm", AnimProperty.PositionX, new Keyframe(0, 0), new Keyframe(1, 2))
        .AddTrack("", AnimProperty.Rotation, new Keyframe(0, 0), new Keyframe(0.5f, 90), new Keyframe(1, 0))
        .AddTrack("Arm/Hand", AnimProperty.ScaleY, new Keyframe(0, 1), new Keyframe(1, 3))
        .AddTrack("Arm/Hand", AnimProperty.ColorA, new Keyframe(0, 1), new Keyframe(1, 0))
        .AddTrack("Arm/Hand", AnimProperty.Sprite, new Keyframe(0, Open), new Keyframe(0.5f, Closed))
        .AddTrack("Badge", AnimProperty.Active, new Keyframe(0, false), new Keyframe(0.6f, true));

    [Fact]
    public void DefaultStateStartsOnItsOwnAndIsSampledBetweenKeys()
    {
        using var host = new TestHost();
        var p = new Puppet(Wave());

        host.Step(15); // 0.25 s
        Assert.Equal("Wave", p.Player.CurrentState);
        // A quarter of the way from 0 to 2 is 0.5; rotation is halfway to its 0.5 s key, so 45;
        // scale is 1 + 0.25 * 2 = 1.5 and alpha 1 - 0.25.
        Assert.Equal(0.5f, p.Arm.Transform.LocalPosition.X, 1e-3);
        Assert.Equal(2f, p.Arm.Transform.LocalPosition.Y);        // untouched axis
        Assert.Equal(45f, p.Body.Transform.LocalRotation, 1e-2);
        Assert.Equal(1.5f, p.Hand.Transform.LocalScale.Y, 1e-3);
        Assert.Equal(0.75f, p.HandSprite.Color.A, 1e-3);
        Assert.Equal(1f, p.HandSprite.Color.R);                    // other channels kept
        Assert.Same(Open, p.HandSprite.Sprite);
        Assert.False(p.Badge.ActiveSelf);

        host.Step(30); // 0.75 s: stepped tracks have switched
        // The same 45 as before, but now on the way down: 0.75 s is halfway between the key of 90
        // at 0.5 s and the key of 0 at 1 s.
        Assert.Equal(45f, p.Body.Transform.LocalRotation, 1e-2);
        Assert.Same(Closed, p.HandSprite.Sprite);
        Assert.True(p.Badge.ActiveSelf);
        Assert.Equal(0.75f, p.Player.NormalizedTime, 1e-3);

        // 75 frames make 1.25 s, beyond the last key at 1 s, so the time is held at 1 and does not
        // run on.
        host.Step(30); // past the end of a clip that does not loop: held on its last pose
        Assert.False(p.Player.IsPlaying);
        Assert.Equal(2f, p.Arm.Transform.LocalPosition.X);
        Assert.Equal(1f, p.Player.NormalizedTime);
    }

    [Fact]
    public void EventsFireOncePerPassWithTheirArgument()
    {
        using var host = new TestHost();
        var loop = new AnimationClip("Idle", loop: true, length: 1f)
            .AddEvent(0f, "Ping")
            .AddEvent(0.5f, "Say", "hello");
        var p = new Puppet(loop);

        // Ends after the 0.5 s event of the third pass, which gives three full pairs. The event at
        // 0 has to fire on the first pass as well as on each wrap.
        host.Run(2.6f); // passes start at 0, 1 and 2
        Assert.Equal(new[] { "Ping", "hello", "Ping", "hello", "Ping", "hello" }, p.Events.Calls);
        // For a looping clip the normalized time keeps counting whole passes: 2.6 means two passes
        // and 0.6 of the third.
        Assert.Equal(2.6f, p.Player.NormalizedTime, 0.02);
    }

    [Fact]
    public void EndEventThatPlaysAnotherStateRunsOnce()
    {
        using var host = new TestHost();
        // The event sits on the last key, at the very end of a clip that does not loop, where it
        // could be lost or repeated as the state changes.
        var open = new AnimationClip("Open").AddTrack("Arm", AnimProperty.PositionX, new Keyframe(0, 0), new Keyframe(0.5f, 5)).AddEvent(0.5f, "EndAnimation");
        var idle = new AnimationClip("Idle", loop: true).AddTrack("Arm", AnimProperty.PositionX, new Keyframe(0, -1), new Keyframe(1, -1));
        var p = new Puppet(idle, open);
        p.Events.PlayOnEnd = "Idle";

        p.Player.Play("Open");
        host.Run(2f);

        Assert.Equal(new[] { "End" }, p.Events.Calls);
        Assert.Equal("Idle", p.Player.CurrentState);
        // Only Idle writes -1, so this shows that the state begun inside the event drives the arm,
        // and Open's final 5 does not linger.
        Assert.Equal(-1f, p.Arm.Transform.LocalPosition.X);
    }

    [Fact]
    public void PlayRestartsFromTheBeginningAndUnknownStatesOnlyWarn()
    {
        using var host = new TestHost();
        var p = new Puppet(Wave());
        host.Step(30);

        p.Player.Play("Dance");
        Assert.Contains(host.LogLines, l => l.Contains("Dance"));
        Assert.Equal("Wave", p.Player.CurrentState);

        p.Player.Play("Wave");
        // A restart gives 0.1 s * 2 = 0.2; carrying on from 0.5 s would give 1.2.
        host.Step(6); // 0.1 s
        Assert.Equal(0.2f, p.Arm.Transform.LocalPosition.X, 1e-3);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ResetToInitialPoseRestoresEverythingTheClipsWrote()
    {
        using var host = new TestHost();
        var p = new Puppet(Wave());
        // Set after the clips are added but before the first frame, and still expected back, so
        // the initial pose has to include changes made up to then.
        p.HandSprite.Color = new Color(1, 0.5f, 0.5f, 1);
        host.Step(50);

        // Disabled first, so that the next frames do not write the clip over the restored pose.
        p.Player.Enabled = false;
        p.Player.ResetToInitialPose();

        Assert.Equal(new Vector3(1, 2, 0), p.Arm.Transform.LocalPosition);
        Assert.Equal(0f, p.Body.Transform.LocalRotation);
        Assert.Equal(Vector3.One, p.Hand.Transform.LocalScale);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 1), p.HandSprite.Color);
        Assert.Same(Open, p.HandSprite.Sprite);
        Assert.True(p.Badge.ActiveSelf);
        host.Step(10);
        Assert.Equal(new Vector3(1, 2, 0), p.Arm.Transform.LocalPosition); // stays reset while disabled
    }

    [Fact]
    public void DisabledPlayerHoldsItsPoseAndRestartsTheDefaultStateWhenEnabled()
    {
        using var host = new TestHost();
        var p = new Puppet(Wave());
        host.Step(30);
        p.Player.Enabled = false;
        float x = p.Arm.Transform.LocalPosition.X;

        host.Step(20);
        Assert.Equal(x, p.Arm.Transform.LocalPosition.X);
        Assert.False(p.Player.IsPlaying);

        p.Player.Enabled = true;
        host.Step(6);
        Assert.True(p.Player.IsPlaying);
        // Back at 0.1 s of Wave: enabling begins the default state again and does not resume from
        // the 0.5 s where it was held.
        Assert.Equal(0.2f, p.Arm.Transform.LocalPosition.X, 1e-3);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void TimeScaleZeroHaltsPlaybackUnlessOnRealTime(bool unscaled, float expectedX)
    {
        using var host = new TestHost();
        var p = new Puppet(Wave());
        p.Player.UseUnscaledTime = unscaled;
        Time.TimeScale = 0f;

        host.Step(15);
        // With time halted X is 0, not the puppet's own 1: the first key is still applied although
        // the clip does not advance. On real time 15 frames give 0.5.
        Assert.Equal(expectedX, p.Arm.Transform.LocalPosition.X, 1e-3);
    }

    [Fact]
    public void SpeedScalesPlaybackAndMissingPartsAreSkipped()
    {
        using var host = new TestHost();
        // The puppet has no "Tail", so this track finds no target; it is named in the log, raises
        // no error and leaves the other tracks playing.
        var clip = Wave().AddTrack("Tail", AnimProperty.Rotation, new Keyframe(0, 0), new Keyframe(1, 30));
        var p = new Puppet(clip);
        p.Player.Speed = 2f;

        host.Step(15);
        // 0.25 s at double speed is 0.5 s of the clip, halfway from 0 to 2.
        Assert.Equal(1f, p.Arm.Transform.LocalPosition.X, 1e-3);
        Assert.Contains(host.LogLines, l => l.Contains("Tail"));
        Assert.Empty(host.Errors);
    }
}
