/*
 * Exercises the water chain of pump, bucket and drinking place by advancing a simulated clock and
 * reading the water sprite's height. Stable builds the scene, and its helpers tap the pump, move
 * the bucket and report level, pouring and whether the bucket can be picked up. A tap starts the
 * strokes and, once the first stroke has ended, a filling that runs on its own schedule; the two
 * can finish in either order. The pump takes taps again only when both are over, while the bucket
 * is released as soon as its filling ends. The run lengths in each scenario add up from the tap,
 * so changing one shifts the later checks.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

/// <summary>
/// Times used throughout, counted from the tap: the first stroke ends at 0.5 s, pouring starts at
/// 0.65 s, and the strokes end at 2 s. Checks are placed a little to either side of these moments,
/// so a changed delay in the pump shows up as a failure here.
/// </summary>
public class PumpAndDrinkingTests
{
    /// <summary>
    /// The spot lies straight below the pump and the trough 8 units to the right, so a tap on the
    /// pump cannot hit the bucket and the two areas of 1.5 units do not overlap.
    /// </summary>
    private static readonly Vector3 PumpAt = new(-4f, 0f, 0f);
    private static readonly Vector3 SpotAt = new(-4f, -2.5f, 0f);
    private static readonly Vector3 TroughAt = new(4f, -2.5f, 0f);

    /// <summary>A pump over a bucket spot, a bucket (standing on the spot or on the floor) and a drinking place with a horse.</summary>
    private sealed class Stable : IDisposable
    {
        public readonly RoomFixture Room;
        public WaterLeverScript Pump = null!;
        public PlacingObjectData Spot = null!;
        public Interactable Bucket = null!;
        public SpriteRenderer Water = null!;
        public HorseDrinkingHandler Drinking = null!;
        public GameObject Horse = null!;
        public readonly AudioClip Pouring = PropKit.Clip("pouring");

        /// <summary>
        /// maxY is the water height at which the pump calls the bucket full, and level is the
        /// height it starts with. With bucketOnSpot false the bucket stands on the floor midway
        /// between the two areas and belongs to neither.
        /// </summary>
        public Stable(float maxY, float level, bool bucketOnSpot = true)
        {
            Room = new RoomFixture(r =>
            {
                Pump = PropKit.Tappable<WaterLeverScript>("Pump", PumpAt);
                Pump.maxY = maxY;
                Pump.tapSound = PropKit.Clip("creak");
                Pump.pouringSound = Pouring;
                Pump.waterPS = PropKit.Particles("PumpWater");
                // This source on the pump is the one heard during the strokes; pouring is played
                // through the room's shared loop source instead.
                PropKit.Source(Pump.GameObject);
                Spot = r.Area("BucketSpot", SpotAt, new Vector2(1.5f, 1.5f), Vector3.Zero);
                Pump.objectArea = Spot;

                var trough = r.Area("Trough", TroughAt, new Vector2(1.5f, 1.5f), Vector3.Zero);
                Drinking = trough.GameObject.AddComponent<HorseDrinkingHandler>();
                Drinking.drinkingSound = PropKit.Source(trough.GameObject);
                Horse = new GameObject("Horse");
                Horse.Transform.Position = TroughAt + new Vector3(2f, 1f, 0f);
                // The collider and the two named states exist to be observed: the handler switches
                // the collider off and changes state while the horse drinks.
                Horse.AddComponent<BoxCollider2D>();
                var player = Horse.AddComponent<AnimationPlayer>();
                player.AddState(new AnimationClip(HorseDrinkingHandler.IdleState, loop: true, length: 1f));
                player.AddState(new AnimationClip(HorseDrinkingHandler.DrinkingState, loop: true, length: 1f));
                Drinking.horse = Horse;

                // A bucket on the spot is parented to the area's first point with a zero offset,
                // so it counts as standing there from the start without any drag.
                Bucket = bucketOnSpot
                    ? r.Item("Bucket", Vector3.Zero, parent: Spot.arrayOfPoints[0])
                    : r.Item("Bucket", new Vector3(0f, RoomFixture.FloorY, 0f));
                RoomFixture.Accept(Bucket, Spot, trough);
                var water = new GameObject("Water", Bucket.Transform);
                Water = water.AddComponent<SpriteRenderer>();
                Water.Sprite = new Sprite("water", new Vector2(0.8f, 0.1f));
                Water.DrawMode = SpriteDrawMode.Sliced;
                // The sliced height is the water level itself; the pump and the horse change this
                // value, and Level reads it back.
                Water.Size = new Vector2(0.8f, level);
            });
        }

        public float Level => Water.Size.Y;
        public bool PumpTappable => Pump.GetComponent<Collider2D>()!.Enabled;
        /// <summary>
        /// Both conditions are needed, because the loop source belongs to the whole room and could
        /// be playing another clip.
        /// </summary>
        public bool Pours => Room.Sound.loopSource!.IsPlaying && Room.Sound.loopSource.Clip == Pouring;
        public Transform SpotPoint => Spot.arrayOfPoints[0];

        public void TapPump() => Room.Tap(PumpAt);

        /// <summary>
        /// Reparents directly instead of dragging, so the bucket arrives at an exact moment between
        /// two steps.
        /// </summary>
        public void PutBucketOnSpot()
        {
            Bucket.Transform.SetParent(SpotPoint, keepWorld: false);
            Bucket.Transform.LocalPosition = Vector3.Zero;
        }

        /// <summary>Tries to drag the bucket away; true when it could be picked up.</summary>
        public bool BucketCanBeCarried()
        {
            // The selection is read while the finger is still down and the press is then released,
            // so a picked bucket is let go where it was. The call advances the clock by three
            // steps, which matters to a scenario that is counting time.
            var host = Room.Host;
            host.Down(host.WorldToScreen(Bucket.Transform.Position));
            host.Step(2);
            bool picked = ItemMover.selectedItem == Bucket.GameObject;
            host.Up();
            host.Step();
            return picked;
        }

        public void Dispose() => Room.Dispose();
    }

    [Fact]
    public void AnEmptyBucket_IsHeldFromTheTap_FillsAStepEveryTenthOfASecond_AndEndsExactlyFull()
    {
        using var stable = new Stable(maxY: 1f, level: 0f);
        var host = stable.Room.Host;

        stable.TapPump();
        Assert.True(stable.Room.Sound.effectSource!.IsPlaying);
        Assert.False(stable.Bucket.isAllowToDrag);
        Assert.False(stable.PumpTappable);
        Assert.False(stable.Pump.GetComponent<AudioSource>()!.IsPlaying);

        host.Run(0.55f);   // the first stroke up has ended at 0.5 s; pouring starts 0.15 s after it
        Assert.True(stable.Pump.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(stable.Pours);
        Assert.Equal(0f, stable.Level);
        host.Run(0.15f);
        Assert.True(stable.Pours);

        // At 1.7 s the water has run for about 1.05 s. At 0.01 per tenth of a second that is 10 or
        // 11 steps, so a level of 0.10 or 0.11, and the range leaves half a step on the low side.
        host.Run(1f);
        Assert.InRange(stable.Level, 0.095f, 0.125f);

        host.Run(0.5f);    // the strokes are over at 2 s, the bucket fills on
        Assert.False(stable.Pump.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(stable.Pump.IsFilling);
        Assert.False(stable.PumpTappable);
        Assert.False(stable.BucketCanBeCarried());

        // Brings the total to about 10.7 s. A hundred steps of 0.01 take 10 s from 0.65 s, so the
        // bucket is full just before this; the exact comparison also rules out overshoot or
        // rounding drift.
        host.Run(8.5f);
        Assert.Equal(1f, stable.Level);
        Assert.False(stable.Pours);
        Assert.True(stable.Bucket.isAllowToDrag);
        Assert.True(stable.PumpTappable);
    }

    // A bucket put under the pump during the first stroke, or one with water in it already, used to stay
    // draggable while it filled; carried off, it went on filling wherever it went.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.3f, false)]
    public void ABucketThatArrivesDuringTheFirstStroke_OrIsNotEmpty_IsHeldWhileItFills(float level, bool arrivesLate)
    {
        // The two cases reach the same end differently: an empty bucket arriving at 0.2 s, inside
        // the first stroke, or one already holding 0.3 of 0.5. From empty, 50 steps end near 5.65
        // s, within the 6.2 s run; from 0.3, only 20 steps are needed.
        using var stable = new Stable(maxY: 0.5f, level, bucketOnSpot: !arrivesLate);
        var host = stable.Room.Host;

        stable.TapPump();
        if (arrivesLate)
        {
            Assert.True(stable.Bucket.isAllowToDrag);
            host.Run(0.2f);
            stable.PutBucketOnSpot();
        }
        host.Run(1f);
        Assert.True(stable.Pours);
        Assert.False(stable.BucketCanBeCarried());
        Assert.Same(stable.SpotPoint, stable.Bucket.Transform.Parent);

        host.Run(5f);
        Assert.Equal(0.5f, stable.Level);
        Assert.True(stable.Bucket.isAllowToDrag);
        Assert.True(stable.PumpTappable);
    }

    // The pump used to stay off for the rest of the visit when a bucket came after the first stroke.
    [Fact]
    public void ABucketPutUnderThePumpAfterTheFirstStroke_IsNotFilled_ButThePumpAnswersTheNextTap()
    {
        using var stable = new Stable(maxY: 0.2f, level: 0f, bucketOnSpot: false);
        var host = stable.Room.Host;

        // The bucket arrives at 0.7 s, after the first stroke ended at 0.5 s and found nothing
        // there. At 2.1 s the strokes are over, so the pump must answer again although it never
        // filled anything.
        stable.TapPump();
        host.Run(0.7f);
        stable.PutBucketOnSpot();
        host.Run(1.4f);
        Assert.Equal(0f, stable.Level);
        Assert.False(stable.Pours);
        Assert.True(stable.Bucket.isAllowToDrag);
        Assert.True(stable.PumpTappable);

        stable.TapPump();
        // From empty to 0.2 takes 20 steps, ending near 2.65 s after the second tap, so 3.5 s
        // covers both the filling and the strokes.
        host.Run(3.5f);
        Assert.Equal(0.2f, stable.Level);
        Assert.True(stable.PumpTappable);
    }

    [Fact]
    public void ABucketTakenAwayWhileFilling_EndsTheFilling_AndThePumpAnswersTapsAfterItsStrokes()
    {
        using var stable = new Stable(maxY: 1f, level: 0f);
        var host = stable.Room.Host;

        stable.TapPump();
        host.Run(1f);
        Assert.True(stable.Pours);
        // Unparenting stands in for a bucket that leaves mid-fill. The 0.15 s that follow are
        // longer than one filling step, so the filling has had a chance to notice that the spot is
        // empty.
        stable.Bucket.Transform.SetParent(null);
        host.Run(0.15f);
        float level = stable.Level;
        Assert.False(stable.Pours);
        Assert.False(stable.Pump.IsFilling);
        Assert.True(stable.Bucket.isAllowToDrag);
        Assert.False(stable.PumpTappable);

        // Moves from 1.15 s to 2.15 s, past the end of the strokes. The unchanged level shows that
        // no late step reaches the bucket after it has gone.
        host.Run(1f);
        Assert.Equal(level, stable.Level);
        Assert.True(stable.PumpTappable);
    }

    [Fact]
    public void AFullBucket_IsToppedUpAtOnceAndHandedBack_ButThePumpFinishesItsStrokesFirst()
    {
        using var stable = new Stable(maxY: 0.4f, level: 0.4f);
        var host = stable.Room.Host;

        stable.TapPump();
        // The level already equals maxY, so by 0.8 s the filling is over while the strokes still
        // have more than a second to go; the remaining 1.3 s takes the clock to 2.1 s.
        host.Run(0.8f);
        Assert.Equal(0.4f, stable.Level);
        Assert.False(stable.Pours);
        Assert.True(stable.Bucket.isAllowToDrag);
        Assert.False(stable.PumpTappable);
        host.Run(1.3f);
        Assert.True(stable.PumpTappable);
    }

    [Fact]
    public void ABucketWithWater_PutAtTheDrinkingPlace_IsDrunkEmptyFromHalfASecondOn_ThenTheHorseIsIdleAgain()
    {
        using var stable = new Stable(maxY: 1f, level: 0.05f, bucketOnSpot: false);
        var host = stable.Room.Host;
        var horseCollider = stable.Horse.GetComponent<Collider2D>()!;
        var horse = stable.Horse.GetComponent<AnimationPlayer>()!;

        host.DragWorld(stable.Bucket.Transform.Position, TroughAt, 0.2f);
        // Steps until drinking begins, at most 60 times, so the times below count from that moment
        // rather than from the end of the drag. If it never begins, the loop ends and the next
        // assertion fails.
        for (int i = 0; i < 60 && !stable.Drinking.IsDrinking; i++) host.Step();
        Assert.True(stable.Drinking.IsDrinking);
        Assert.False(stable.Bucket.isAllowToDrag);
        Assert.False(horseCollider.Enabled);
        Assert.Equal(HorseDrinkingHandler.DrinkingState, horse.CurrentState);

        host.Run(0.45f);
        Assert.Equal(0.05f, stable.Level);
        Assert.False(stable.Drinking.drinkingSound!.IsPlaying);
        // At 0.55 s one step of 0.01 has been drunk, taking 0.05 to 0.04; the range allows half a
        // step either side.
        host.Run(0.1f);
        Assert.True(stable.Drinking.drinkingSound.IsPlaying);
        Assert.InRange(stable.Level, 0.035f, 0.045f);

        // Five steps from 0.5 s on empty the bucket by about 0.9 s, so at 1.05 s the horse, its
        // collider and the bucket must all be back to normal.
        host.Run(0.5f);
        Assert.Equal(0f, stable.Level);
        Assert.False(stable.Drinking.IsDrinking);
        Assert.False(stable.Drinking.drinkingSound.IsPlaying);
        Assert.True(horseCollider.Enabled);
        Assert.Equal(HorseDrinkingHandler.IdleState, horse.CurrentState);
        Assert.True(stable.Bucket.isAllowToDrag);
    }

    [Fact]
    public void AnEmptyBucket_AtTheDrinkingPlace_JustStandsThere()
    {
        using var stable = new Stable(maxY: 1f, level: 0f, bucketOnSpot: false);
        stable.Room.DragTo(stable.Bucket.GameObject, TroughAt);

        // The bucket is accepted by the area like any other item; only the lack of water keeps the
        // horse from starting.
        Assert.Equal("Trough point 0", stable.Bucket.Transform.Parent?.GameObject.Name);
        Assert.False(stable.Drinking.IsDrinking);
        Assert.True(stable.Bucket.isAllowToDrag);
        Assert.True(stable.Horse.GetComponent<Collider2D>()!.Enabled);
    }
}
