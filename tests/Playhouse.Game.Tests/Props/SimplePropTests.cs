/*
 * Covers five small props that answer a tap by swapping looks, resizing a collider or starting an
 * animation. Each scenario creates its prop inside the RoomFixture callback, taps it at PropAt and
 * advances the host's clock to the moments when it should respond again. The curtains and the
 * one-shot animation rely on a clip event to become tappable, while the door's way through waits
 * for a delay. Open curtains and doors have a narrower collider, so the closing tap has to be
 * aimed at the part that remains.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;
using ClockScript = Playhouse.Game.Props.ClockScript;
using DoorScript = Playhouse.Game.Props.DoorScript;
using SingleAnimationScript = Playhouse.Game.Props.SingleAnimationScript;

namespace Playhouse.Game.Tests.Props;

/// <summary>Wardrobe, curtains, door, one-shot animation and clock.</summary>
public class SimplePropTests
{
    /// <summary>
    /// Closed props are one unit wide and centred here, covering x from 0.5 to 1.5. Once opened,
    /// curtains and door no longer reach safely under this point, which is why closing taps go to x
    /// = 0.8.
    /// </summary>
    private static readonly Vector3 PropAt = new(1f, 1f, 0f);

    private static GameObject Look(string name, bool active)
    {
        var look = new GameObject(name);
        look.SetActive(active);
        return look;
    }

    /// <summary>
    /// Starts inactive, so a button seen active later was shown by its prop.
    /// </summary>
    private static GameObject Button(string name)
    {
        var button = Look(name, false);
        button.AddComponent<BoxCollider2D>();
        return button;
    }

    [Fact]
    public void TappingTheWardrobe_OpensItWithItsClothes_AndTappingAgainClosesIt()
    {
        ClosetScript closet = null!;
        using var room = new RoomFixture(_ =>
        {
            closet = new GameObject("Wardrobe").AddComponent<ClosetScript>();
            closet.openDoor = Look("Open", false);
            closet.closeDoor = Look("Closed", true);
            closet.dressUpObject = Look("Clothes", false);
            closet.openClosetSound = PropKit.Clip("creak");
            // The tapped object is not the wardrobe: it carries the collider and passes the tap on
            // to the ClosetScript found on parentObject.
            PropKit.Tappable<ClosetTapScript>("WardrobeDoor", PropAt).parentObject = closet.GameObject;
        });

        room.Tap(PropAt);
        Assert.True(closet.IsOpen);
        Assert.Equal((true, false, true), (closet.openDoor!.ActiveSelf, closet.closeDoor!.ActiveSelf, closet.dressUpObject!.ActiveSelf));
        Assert.True(room.Sound.effectSource!.IsPlaying);

        room.Tap(PropAt);
        Assert.False(closet.IsOpen);
        Assert.Equal((false, true, false), (closet.openDoor.ActiveSelf, closet.closeDoor.ActiveSelf, closet.dressUpObject.ActiveSelf));
    }

    private static CurtainScript Curtains(bool closingClip = true)
    {
        var curtains = PropKit.Tappable<CurtainScript>("Curtains", PropAt);
        curtains.closeLeftCurtainSize = new Vector2(1f, 1f);
        // Half the width with an offset of -0.25 leaves the strip from x = 0.5 to 1.0 in the room,
        // which still contains the tap at 0.8.
        curtains.openLeftCurtainSize = new Vector2(0.5f, 1f);
        curtains.openLeftCurtainOffset = new Vector2(-0.25f, 0f);
        curtains.nextButton = Button("WayOut");
        curtains.curtainOpenSound = PropKit.Clip("swish");
        var player = curtains.GameObject.AddComponent<AnimationPlayer>();
        player.AddState(new AnimationClip("CurtainsRest", loop: true, length: 1f));
        // The event sits at the very end of the clip and calls CurtainAnimationEnd by name; that
        // call makes the curtains tappable again, so a clip without it would leave them disabled.
        var opening = new AnimationClip("CurtainsOpening", length: 0.6f).AddEvent(0.6f, nameof(CurtainScript.CurtainAnimationEnd));
        var closing = new AnimationClip("CurtainsClosing", length: 0.6f).AddEvent(0.6f, nameof(CurtainScript.CurtainAnimationEnd));
        player.AddState(opening);
        player.AddState(closing);
        // Order matters: the opening clip is first and the closing clip second. Leaving out the
        // second gives curtains that can open with an animation but have none for closing.
        curtains.curtainClip.Add(opening);
        if (closingClip) curtains.curtainClip.Add(closing);
        return curtains;
    }

    [Fact]
    public void Curtains_OpenAndCloseWithTheirAnimation_AndAnswerTapsOnlyWhenItHasEnded()
    {
        CurtainScript curtains = null!;
        using var room = new RoomFixture(_ => curtains = Curtains());
        var box = curtains.GetComponent<BoxCollider2D>()!;
        var player = curtains.GetComponent<AnimationPlayer>()!;

        room.Tap(PropAt);
        Assert.True(curtains.IsOpen);
        Assert.False(box.Enabled);
        Assert.Equal((new Vector2(0.5f, 1f), new Vector2(-0.25f, 0f)), (box.Size, box.Offset));
        Assert.Equal("CurtainsOpening", player.CurrentState);
        // The state is stored under the object's own name, 1 for open and 0 for closed, so
        // renaming the object changes the key.
        Assert.Equal(1, Prefs.GetInt("Curtains"));
        Assert.False(curtains.nextButton!.ActiveSelf);
        Assert.False(CameraController.stop);

        // Runs past the clip's 0.6 s, so its end event has fired; only now may the way out appear.
        room.Host.Run(0.7f);
        Assert.True(box.Enabled);
        Assert.True(curtains.nextButton.ActiveSelf);

        room.Tap(new Vector3(0.8f, 1f, 0f));
        Assert.False(curtains.IsOpen);
        Assert.False(curtains.nextButton.ActiveSelf);
        Assert.Equal("CurtainsClosing", player.CurrentState);
        Assert.Equal(0, Prefs.GetInt("Curtains"));
        // The same end event fires after closing, but this time it must give back the collider
        // without showing the way out.
        room.Host.Run(0.7f);
        Assert.True(box.Enabled);
        Assert.False(curtains.nextButton.ActiveSelf);
    }

    // With no clip to play there is no animation to end, so the curtains used to stay untappable.
    [Fact]
    public void CurtainsWithoutAClosingClip_CloseAtOnce_AndStayTappable()
    {
        CurtainScript curtains = null!;
        using var room = new RoomFixture(_ => curtains = Curtains(closingClip: false));

        // Opening still has its clip and needs 0.7 s to end. The closing tap is checked with no
        // time added, because no end event will come to enable the collider later.
        room.Tap(PropAt);
        room.Host.Run(0.7f);
        room.Tap(new Vector3(0.8f, 1f, 0f));
        Assert.False(curtains.IsOpen);
        Assert.True(curtains.GetComponent<BoxCollider2D>()!.Enabled);
    }

    private static DoorScript Door(bool withButton)
    {
        var door = PropKit.Tappable<DoorScript>("Door", PropAt);
        door.doorOpen = Look("DoorOpen", false);
        door.doorClose = Look("DoorClosed", true);
        door.closeSize = new Vector2(1f, 1f);
        // A width of 0.4 with an offset of -0.3 covers x from 0.5 to 0.9, so PropAt at x = 1
        // misses an open door while 0.8 hits it.
        door.openSize = new Vector2(0.4f, 1f);
        door.openOffset = new Vector2(-0.3f, 0f);
        door.openSound = PropKit.Clip("creak");
        if (withButton) door.nextButton = Button("WayThrough");
        return door;
    }

    [Fact]
    public void ADoorsWayThrough_ShowsWhenItOpens_ButAnswersOnlyHalfASecondLater()
    {
        DoorScript door = null!;
        using var room = new RoomFixture(_ => door = Door(withButton: true));
        var way = door.nextButton!;
        var wayCollider = way.GetComponent<Collider2D>()!;

        room.Tap(PropAt);
        Assert.True(door.IsOpen);
        Assert.Equal((true, false), (door.doorOpen!.ActiveSelf, door.doorClose!.ActiveSelf));
        Assert.Equal(new Vector2(0.4f, 1f), door.GetComponent<BoxCollider2D>()!.Size);
        // Visible and tappable are separate states: the button is active at once, but its collider
        // stays off, so the tap that opened the door cannot also go through it.
        Assert.True(way.ActiveSelf);
        Assert.False(wayCollider.Enabled);
        room.Host.Run(0.5f);
        Assert.True(wayCollider.Enabled);

        room.Tap(new Vector3(0.8f, 1f, 0f));
        Assert.False(door.IsOpen);
        Assert.Equal((false, true), (door.doorOpen.ActiveSelf, door.doorClose.ActiveSelf));
        // Closing undoes both states, leaving the collider off for the next opening.
        Assert.False(way.ActiveSelf);
        Assert.False(wayCollider.Enabled);
    }

    // Closed and opened again within half a second, the first opening's late call used to make the
    // way through answer before the second opening's half second was up.
    [Fact]
    public void ADoorClosedAndReopenedQuickly_WaitsTheFullHalfSecondOfTheLastOpening()
    {
        DoorScript door = null!;
        using var room = new RoomFixture(_ => door = Door(withButton: true));
        var wayCollider = door.nextButton!.GetComponent<Collider2D>()!;

        // Opens at 0 s, closes and reopens at about 0.2 s. After another 0.3 s the first opening's
        // half second is up but the second's is not, so the way must still be shut; 0.25 s later,
        // 0.55 s after the reopening, it must answer.
        room.Tap(PropAt);
        room.Host.Run(0.2f);
        room.Tap(new Vector3(0.8f, 1f, 0f));
        room.Tap(PropAt);
        room.Host.Run(0.3f);
        Assert.True(door.IsOpen);
        Assert.False(wayCollider.Enabled);
        room.Host.Run(0.25f);
        Assert.True(wayCollider.Enabled);
    }

    [Fact]
    public void ADoorWithoutAWayThrough_OpensAndClosesWithoutProblems()
    {
        DoorScript door = null!;
        using var room = new RoomFixture(_ => door = Door(withButton: false));

        room.Tap(PropAt);
        // Longer than the half-second delay, so anything the door does late also runs with no
        // button to act on, and an error from it would be listed.
        room.Host.Run(0.6f);
        room.Tap(new Vector3(0.8f, 1f, 0f));
        Assert.False(door.IsOpen);
        Assert.Empty(room.Host.Errors);
    }

    [Fact]
    public void AOneShotAnimation_PlaysWhileUntappable_AndAnswersTapsAgainWhenItEnds()
    {
        SingleAnimationScript fly = null!;
        AnimationPlayer wings = null!;
        using var room = new RoomFixture(r =>
        {
            r.Sound.buttonClick = PropKit.Clip("click");
            // The object takes its name from the script's own constant, so the prop is set up
            // under the name that the script knows.
            fly = PropKit.Tappable<SingleAnimationScript>(SingleAnimationScript.FlyName, PropAt);
            var player = fly.GameObject.AddComponent<AnimationPlayer>();
            player.AddState(new AnimationClip("FlyRest", loop: true, length: 1f));
            // The track moves x from 1 to 2 and back over 0.8 s. It starts and ends at PropAt's x,
            // so the final position check shows that the clip ran to its last key, where
            // EndAnimation is called.
            fly.animationClipToPlay = new AnimationClip("FlyBuzz", length: 0.8f)
                .AddTrack("", AnimProperty.PositionX, new Keyframe(0f, 1f), new Keyframe(0.4f, 2f), new Keyframe(0.8f, 1f))
                .AddEvent(0.8f, nameof(SingleAnimationScript.EndAnimation));
            player.AddState(fly.animationClipToPlay);
            var wingObject = new GameObject("Wings", fly.Transform);
            wings = wingObject.AddComponent<AnimationPlayer>();
            wings.AddState(new AnimationClip("Flap", loop: true, length: 0.2f));
            // The wings loop by themselves, so they are switched off here and must run only while
            // the main clip plays.
            wings.Enabled = false;
            fly.particlePS = PropKit.Particles("Buzz");
        });
        var collider = fly.GetComponent<Collider2D>()!;

        room.Tap(PropAt);
        // The prop clears the mover's tapped item itself when it accepts the tap.
        Assert.Null(room.Mover.tappedItem);
        Assert.True(room.Sound.effectSource!.IsPlaying);
        Assert.True(CameraController.stop);
        Assert.False(collider.Enabled);
        Assert.True(wings.Enabled);
        Assert.True(fly.particlePS!.IsEmitting);
        Assert.Equal("FlyBuzz", fly.GetComponent<AnimationPlayer>()!.CurrentState);

        // A little past the 0.8 s event, which has to undo everything the tap switched on:
        // collider, wings, particles and the camera stop.
        room.Host.Run(0.9f);
        Assert.True(collider.Enabled);
        Assert.False(wings.Enabled);
        Assert.False(fly.particlePS.IsEmitting);
        Assert.False(CameraController.stop);
        Assert.Equal(1f, fly.Transform.Position.X, 3);
    }

    [Fact]
    public void TheClock_TurnsItsMinuteHandOnceAMinute_AndItsHourHandOnceInTwelve_AndRacesAfterATap()
    {
        ClockScript clock = null!;
        GameObject minute = null!, hour = null!;
        using var room = new RoomFixture(_ =>
        {
            clock = PropKit.Tappable<ClockScript>("Clock", PropAt);
            minute = new GameObject("MinuteHand", clock.Transform);
            // The start angles are chosen so that the expected values are easy to follow; rotation
            // falls as the hands turn clockwise.
            minute.Transform.LocalRotation = 90f;
            hour = new GameObject("HourHand", clock.Transform);
            hour.Transform.LocalRotation = 30f;
            clock.minuteHand = minute;
            clock.hourHand = hour;
            // Degrees per second: 6 gives a full turn in 60 s, and the hour hand moves at a
            // twelfth of that, 0.5.
            clock.minuteHandSpeed = 6f;
            clock.increaseSpeed = 120f;
            clock.clockSound = PropKit.Source(clock.GameObject);
        });

        // After 15 s the minute hand has gone from 90 to 0 and the hour hand from 30 to 22.5.
        // DeltaAngle compares directions, so a rotation that has passed a full turn still matches.
        room.Host.Run(15f);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, minute.Transform.Rotation), 1);
        Assert.Equal(0f, Mathf.DeltaAngle(22.5f, hour.Transform.Rotation), 1);
        // At 60 s the minute hand has made one whole turn back to 90, and the hour hand has moved
        // 30 degrees to 0.
        room.Host.Run(45f);
        Assert.Equal(0f, Mathf.DeltaAngle(90f, minute.Transform.Rotation), 1);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, hour.Transform.Rotation), 1);

        room.Tap(PropAt);
        Assert.True(clock.IsFast);
        Assert.True(clock.clockSound!.IsPlaying);
        Assert.Equal(ClockScript.FastPitch, clock.clockSound.Pitch);
        float before = minute.Transform.Rotation;
        // Half a second at 120 degrees per second is 60 degrees. The normal 6 is not added on top,
        // since that would give 63 and fail even with rounding to whole degrees.
        room.Host.Run(0.5f);
        Assert.Equal(-60f, Mathf.DeltaAngle(before, minute.Transform.Rotation), 0);

        // A second tap switches back; the pitch must return to 1 as well, or the sped-up sound
        // would remain on the source.
        room.Tap(PropAt);
        Assert.False(clock.IsFast);
        Assert.False(clock.clockSound.IsPlaying);
        Assert.Equal(1f, clock.clockSound.Pitch);
    }
}
