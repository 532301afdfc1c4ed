/*
 * Checks the hot tap, the cold tap and the shower knob, which run water particles and a sound and
 * store their state as 0 or 1 under the prop's name. Build makes one of them and wraps it in a
 * WaterProp, whose probes let the same assertions serve all three kinds. The taps change their
 * water at once, while the shower first plays a movement and changes water and stored value when
 * it ends. Restore cases set the return flag and stored value inside the RoomFixture callback,
 * before anything is asserted.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

public class TapAndShowerTests
{
    private static readonly Vector3 TapAt = new(-3f, 1f, 0f);

    /// <summary>A hot tap, a cold tap or a shower knob, with what shows and sounds its running water.</summary>
    private sealed record WaterProp(Component Prop, ParticleSystem Water, AudioSource Sound, Func<bool> IsOn)
    {
        public bool Runs => Water.IsEmitting && Sound.IsPlaying;
        /// <summary>
        /// Not simply the opposite of Runs: water without sound, or sound without water, makes both
        /// false. A test that needs a full stop must check this one.
        /// </summary>
        public bool Silent => !Water.IsEmitting && !Sound.IsPlaying;
    }

    /// <summary>
    /// sceneRuns decides whether the particles and the sound are set to run from the start,
    /// independently of the prop's own state. This lets a test tell effects that were left alone
    /// from effects that were switched.
    /// </summary>
    private static WaterProp Build(string kind, bool sceneRuns)
    {
        switch (kind)
        {
            case "hot":
                var hot = PropKit.Tappable<HotFaucetScript>("HotTap", TapAt);
                hot.waterPS = PropKit.Particles("HotWater", sceneRuns);
                hot.steamPS = PropKit.Particles("Steam", sceneRuns);
                hot.waterSound = PropKit.Source(hot.GameObject, playOnAwake: sceneRuns);
                // The hot tap counts as on only if its steam is emitting too, so a true result
                // covers the steam without a separate probe.
                return new WaterProp(hot, hot.waterPS, hot.waterSound, () => hot.IsOpen && hot.steamPS.IsEmitting);
            case "cold":
                var cold = PropKit.Tappable<ColdFaucetScript>("ColdTap", TapAt);
                cold.waterPS = PropKit.Particles("ColdWater", sceneRuns);
                cold.waterSound = PropKit.Source(cold.GameObject, playOnAwake: sceneRuns);
                return new WaterProp(cold, cold.waterPS, cold.waterSound, () => cold.IsOpen);
            default:
                var shower = PropKit.Tappable<ShowerScript>("ShowerKnob", TapAt);
                shower.tappingSound = PropKit.Clip("knob");
                shower.showerPS = PropKit.Particles("ShowerWater", sceneRuns);
                var running = PropKit.Source(shower.GameObject, playOnAwake: sceneRuns);
                // The shower has two states, IsOn from the tap itself and WaterRuns once the
                // movement is over, and this probe needs both.
                return new WaterProp(shower, shower.showerPS, running, () => shower.IsOn && shower.WaterRuns);
        }
    }

    [Fact]
    public void EachTapOnATap_RunsOrStopsItsWater_HoldsTheCameraWhileTouched_AndStoresTheStateUnderItsName()
    {
        WaterProp hot = null!, cold = null!;
        using var room = new RoomFixture(_ =>
        {
            hot = Build("hot", sceneRuns: false);
            cold = Build("cold", sceneRuns: false);
            // Build places each prop at TapAt, so the cold tap is moved away to keep one touch
            // from landing on both.
            cold.Prop.Transform.Position = new Vector3(3f, 1f, 0f);
        });

        room.Host.Down(room.Host.WorldToScreen(TapAt));
        // The pointer is still down here, so the camera must be held. It is let go only after Up
        // and one more step.
        room.Host.Step(2);
        Assert.True(CameraController.stop);
        Assert.True(hot.Runs && hot.IsOn());
        Assert.Equal(1, Prefs.GetInt("HotTap"));
        room.Host.Up();
        room.Host.Step();
        Assert.False(CameraController.stop);

        room.Tap(TapAt);
        Assert.True(hot.Silent);
        Assert.False(hot.IsOn());
        Assert.Equal(0, Prefs.GetInt("HotTap"));

        room.Tap(PropKit.At(cold.Prop));
        Assert.True(cold.Runs && cold.IsOn());
        Assert.Equal(1, Prefs.GetInt("ColdTap"));
        // The hot tap was closed before this, so it shows that opening one tap leaves the other as
        // it was.
        Assert.True(hot.Silent);
    }

    // The room return flag (1 once the child left the room for a minigame) and the value stored under the
    // prop's name decide how the prop starts; "scene runs" is whether the scene starts its water running.
    public static TheoryData<string, int, int, bool, bool, bool> Restores()
    {
        var data = new TheoryData<string, int, int, bool, bool, bool>();
        foreach (var kind in new[] { "hot", "cold", "shower" })
        {
            data.Add(kind, 0, 1, true, false, true);    // never left: starts off, the scene's effects left alone
            data.Add(kind, 1, 1, false, true, true);    // back from a minigame, was on: runs again
            data.Add(kind, 1, 0, true, false, false);   // back, was off: switched off
            data.Add(kind, 1, 5, true, false, true);    // a stored value other than 0 and 1: left alone
            data.Add(kind, 2, 1, false, false, false);  // any other flag: left alone
            data.Add(kind, 2, 0, true, false, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Restores))]
    public void BeforeItsFirstFrame_AWaterProp_RestoresItsStoredState_OnlyOnAReturnFromAMinigame(
        string kind, int flag, int stored, bool sceneRuns, bool on, bool running)
    {
        WaterProp prop = null!;
        using var room = new RoomFixture(_ =>
        {
            prop = Build(kind, sceneRuns);
            PropKit.SetReturnFlag(flag);
            // The key is the name of the built prop, so the value can only be stored after Build.
            Prefs.SetInt(prop.Prop.Name, stored);
        });

        Assert.Equal(on, prop.IsOn());
        Assert.Equal(running, prop.Runs);
        // Checked next to Runs so that a half-stopped prop, with only its water or only its sound
        // going, fails the test.
        Assert.Equal(!running, prop.Silent);
    }

    [Fact]
    public void TheShowerKnob_TurnsOnceRound_AndTheWaterFollowsWhenTheTurnEnds()
    {
        WaterProp shower = null!;
        using var room = new RoomFixture(_ =>
        {
            shower = Build("shower", sceneRuns: false);
            // A rest angle other than 0 shows that the turn ends where it began and not at a fixed
            // zero.
            shower.Prop.Transform.LocalRotation = 20f;
        });
        var knob = (ShowerScript)shower.Prop;

        room.Tap(TapAt);
        Assert.True(room.Sound.effectSource!.IsPlaying);
        Assert.True(knob.IsOn);
        // At 0.2 s the knob is part way round: IsOn is already true, but the water and the stored
        // value still wait. By 0.6 s the turn is over and both have followed.
        room.Host.Run(0.2f);
        Assert.False(knob.WaterRuns);
        Assert.NotEqual(20f, knob.Transform.LocalRotation);
        Assert.Equal(0, Prefs.GetInt("ShowerKnob"));

        room.Host.Run(0.4f);
        Assert.True(shower.Runs);
        Assert.Equal(20f, knob.Transform.LocalRotation);
        Assert.Equal(1, Prefs.GetInt("ShowerKnob"));
    }

    // Each movement used to start from wherever the last one had got to, so quick taps left the knob
    // turned part way or the button pushed in; now every movement ends in the rest pose.
    [Theory]
    [InlineData(false, 2)]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    [InlineData(true, 3)]
    public void QuickTapsOnTheShower_EndInItsRestPose_WithTheWaterInTheStateOfTheLastTap(bool pushButton, int taps)
    {
        WaterProp shower = null!;
        using var room = new RoomFixture(_ =>
        {
            shower = Build("shower", sceneRuns: false);
            ((ShowerScript)shower.Prop).isPushButton = pushButton;
            // The angle is off zero for the button as well, so both kinds of movement must come
            // back to the pose they were given.
            shower.Prop.Transform.LocalRotation = 15f;
        });
        var control = (ShowerScript)shower.Prop;
        var rest = control.Transform.LocalPosition;

        for (int i = 0; i < taps; i++)
        {
            room.Tap(TapAt);
            // Three steps are meant to be too few for a movement to end, so the next tap
            // interrupts it. The two seconds after the loop let the last one finish.
            room.Host.Step(3);
        }
        room.Host.Run(2f);

        // Starting from off, 3 taps end with the water running and 1 stored, and 2 taps end with
        // it stopped and 0 stored.
        bool on = taps % 2 == 1;
        Assert.Equal(15f, control.Transform.LocalRotation);
        Assert.Equal(rest, control.Transform.LocalPosition);
        Assert.Equal(on, control.IsOn);
        Assert.Equal(on, control.WaterRuns);
        Assert.Equal(on, shower.Runs);
        Assert.Equal(on ? 1 : 0, Prefs.GetInt("ShowerKnob"));
    }
}
