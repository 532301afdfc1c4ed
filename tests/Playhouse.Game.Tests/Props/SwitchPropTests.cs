/*
 * Checks three switch props through one shared shape: Build makes the air conditioner, the
 * animated lamp or the pull cord and wraps it in a Switch record with its Prefs key and two
 * probes. The tests build the prop inside the RoomFixture callback, where the restore cases also
 * set the return flag and the stored value. They then tap it or let time run, and compare the
 * prop's own on flag, the effects it drives and the stored 0 or 1.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

/// <summary>The air conditioner, the animated switch and the pull-cord lamp: switches remembered across a minigame.</summary>
public class SwitchPropTests
{
    private static readonly Vector3 PropAt = new(-2f, 1f, 0f);
    private static readonly Sprite LightOn = new("on", Vector2.One), LightOff = new("off", Vector2.One);

    /// <summary>
    /// IsOn asks the prop itself and LooksOn asks the effects it drives, so a test can catch the
    /// two disagreeing. Both are delegates, so they read the live state at each call.
    /// </summary>
    private sealed record Switch(Component Prop, string Key, Func<bool> IsOn, Func<bool> LooksOn);

    /// <summary>
    /// A kind other than "ac" or "switch" falls through to the cord. The lamp and the cord are
    /// stored under their object names, so the name passed to Tappable and the key in the record
    /// must match; the air conditioner uses its own constant.
    /// </summary>
    private static Switch Build(string kind)
    {
        switch (kind)
        {
            case "ac":
                var ac = PropKit.Tappable<ACScript>("AirConditioner", PropAt);
                ac.switchSound = PropKit.Clip("beep");
                ac.acPS = PropKit.Particles("Breeze");
                var hum = PropKit.Source(ac.GameObject);
                ac.indicatorLight = new GameObject("Indicator");
                ac.indicatorLight.AddComponent<SpriteRenderer>().Sprite = LightOff;
                // Order matters: the first picture is shown while on, the second while off.
                ac.indicatorLightSprite.AddRange(new[] { LightOn, LightOff });
                var light = ac.indicatorLight.GetComponent<SpriteRenderer>()!;
                return new Switch(ac, ACScript.StoredKey, () => ac.IsOn,
                    () => hum.IsPlaying && ac.acPS.IsEmitting && light.Sprite == LightOn);
            case "switch":
                var lamp = PropKit.Tappable<AnimationSwitchScript>("Lamp", PropAt);
                var player = lamp.GameObject.AddComponent<AnimationPlayer>();
                // Blue dips from 1 to 0.4 at half a second and comes back, so the sprite's colour
                // reveals whether the clip is being applied.
                player.AddState(new AnimationClip("Glow", loop: true, length: 1f)
                    .AddTrack("", AnimProperty.ColorB, new Keyframe(0f, 1f), new Keyframe(0.5f, 0.4f), new Keyframe(1f, 1f)));
                player.Enabled = false;
                var buzz = PropKit.Source(lamp.GameObject);
                return new Switch(lamp, "Lamp", () => lamp.IsOn, () => player.Enabled && buzz.IsPlaying);
            default:
                var cord = PropKit.Tappable<CordLightScript>("LampCord", PropAt);
                cord.tappingSound = PropKit.Clip("pull");
                cord.light = new GameObject("LampLight");
                cord.light.SetActive(false);
                return new Switch(cord, "LampCord", () => cord.IsOn, () => cord.light.ActiveSelf);
        }
    }

    public static TheoryData<string, int, int, bool, int> Restores()
    {
        var data = new TheoryData<string, int, int, bool, int>();
        foreach (var kind in new[] { "ac", "switch", "cord" })
        {
            data.Add(kind, 0, 1, false, 0);   // never left for a minigame: forgotten and off
            data.Add(kind, 1, 1, true, 1);    // back from a minigame, was on: on again
            data.Add(kind, 1, 0, false, 0);
            data.Add(kind, 1, 4, false, 4);   // a stored value other than 0 and 1: left alone
            data.Add(kind, 3, 1, false, 1);   // any other flag: left alone
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Restores))]
    public void BeforeItsFirstFrame_ASwitch_ForgetsItsStateInARoomNeverLeft_AndRestoresItOnAReturn(
        string kind, int flag, int stored, bool on, int storedAfter)
    {
        Switch prop = null!;
        using var room = new RoomFixture(_ =>
        {
            prop = Build(kind);
            PropKit.SetReturnFlag(flag);
            // The key comes from the built prop, so this has to follow Build. It also has to stay
            // inside the callback, because the asserts run as soon as the fixture is constructed.
            Prefs.SetInt(prop.Key, stored);
        });

        Assert.Equal(on, prop.IsOn());
        Assert.Equal(on, prop.LooksOn());
        Assert.Equal(storedAfter, Prefs.GetInt(prop.Key));
    }

    [Fact]
    public void AnAirConditionerBackOnAfterAMinigame_BeepsOnceAsTheRoomOpens()
    {
        Switch ac = null!;
        using var room = new RoomFixture(_ =>
        {
            ac = Build("ac");
            PropKit.SetReturnFlag(1);
            Prefs.SetInt(ACScript.StoredKey, 1);
        });
        Assert.True(room.Sound.effectSource!.IsPlaying);
    }

    // The indicator used to change only when the room opened; now it follows every tap.
    [Theory]
    [InlineData("ac")]
    [InlineData("switch")]
    public void EachTap_SwitchesOnOrOff_WithItsLookAndSound_AndStoresTheState(string kind)
    {
        Switch prop = null!;
        using var room = new RoomFixture(r =>
        {
            prop = Build(kind);
            // Build gives the animated switch no tap clip of its own, so the room's button click
            // is filled in before the effect source is checked.
            r.Sound.buttonClick = PropKit.Clip("click");
        });

        room.Tap(PropAt);
        Assert.True(prop.IsOn() && prop.LooksOn());
        Assert.True(room.Sound.effectSource!.IsPlaying);
        Assert.Equal(1, Prefs.GetInt(prop.Key));

        room.Host.Run(1f);
        room.Tap(PropAt);
        Assert.False(prop.IsOn());
        Assert.False(prop.LooksOn());
        Assert.Equal(0, Prefs.GetInt(prop.Key));
        // LooksOn is already false when just one of the breeze, the hum and the picture is off, so
        // the picture is checked by itself.
        if (kind == "ac") Assert.Same(LightOff, ((ACScript)prop.Prop).indicatorLight!.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void AnAnimatedSwitchTurnedOff_GoesBackToItsRestPose()
    {
        Switch lamp = null!;
        using var room = new RoomFixture(_ => lamp = Build("switch"));
        var sprite = lamp.Prop.GetComponent<SpriteRenderer>()!;

        room.Tap(PropAt);
        room.Host.Run(0.3f);
        // At 0.3 s blue is on its way from 1 to 0.4, about 0.64 on a straight line, well below the
        // limit of 0.9.
        Assert.True(sprite.Color.B < 0.9f);
        room.Tap(PropAt);
        // No more time is run after the tap, so switching off must itself reset the colour; the
        // clip has not reached its end at 1 s.
        Assert.Equal(1f, sprite.Color.B);
    }

    [Fact]
    public void AnAirConditionerWithOnlyOneIndicatorPicture_SwitchesOffWithoutChangingTheLight()
    {
        ACScript ac = null!;
        using var room = new RoomFixture(_ =>
        {
            ac = (ACScript)Build("ac").Prop;
            // Only the on picture is left, at index 0. Switching off then has no picture to show,
            // so the light must keep LightOn and no error may be logged.
            ac.indicatorLightSprite.RemoveAt(1);
        });
        room.Tap(PropAt);
        room.Tap(PropAt);
        Assert.False(ac.IsOn);
        Assert.Same(LightOn, ac.indicatorLight!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Empty(room.Host.Errors);
    }

    [Fact]
    public void APulledCord_SwitchesTheLightAtTheBottomOfThePull_AndSpringsBack()
    {
        Switch cord = null!;
        using var room = new RoomFixture(_ => cord = Build("cord"));
        var rest = cord.Prop.Transform.LocalPosition;

        room.Tap(PropAt);
        Assert.True(room.Sound.effectSource!.IsPlaying);
        // The tap starts the sound at once, but the light waits for the pull. After 0.5 s it is
        // lit with the cord still below its rest position, and after about 1.1 s the cord is back
        // exactly where it hung.
        Assert.False(cord.LooksOn());
        room.Host.Run(0.5f);
        Assert.True(cord.LooksOn());
        Assert.Equal(1, Prefs.GetInt("LampCord"));
        Assert.True(cord.Prop.Transform.LocalPosition.Y < rest.Y);
        room.Host.Run(0.6f);
        Assert.Equal(rest, cord.Prop.Transform.LocalPosition);
    }

    // Each pull used to move the cord 0.03 from wherever it was, so quick pulls left it hanging low.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void QuickPulls_LeaveTheCordWhereItHangs_AndTheLightInTheStateOfTheLastPull(int pulls)
    {
        Switch cord = null!;
        using var room = new RoomFixture(_ => cord = Build("cord"));
        var rest = cord.Prop.Transform.LocalPosition;

        for (int i = 0; i < pulls; i++)
        {
            room.Tap(PropAt);
            // Only three steps pass between taps, so that a new pull begins while the last is
            // still moving. The two seconds run afterwards let the final pull finish.
            room.Host.Step(3);
        }
        room.Host.Run(2f);

        // The cord starts off, so an odd number of pulls leaves it on: 3 pulls end lit with 1
        // stored, 2 end dark with 0.
        bool on = pulls % 2 == 1;
        Assert.Equal(rest, cord.Prop.Transform.LocalPosition);
        Assert.Equal(on, cord.IsOn());
        Assert.Equal(on, cord.LooksOn());
        Assert.Equal(on ? 1 : 0, Prefs.GetInt("LampCord"));
    }
}
