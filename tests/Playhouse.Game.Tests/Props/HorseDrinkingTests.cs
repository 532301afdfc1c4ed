/*
 * Drags a bucket to a trough and checks that the horse drinks it empty, or takes no notice when
 * there is no water in it. The room has a horse with an idle and a drinking animation, a one-point
 * area with the HorseDrinkingHandler, and a bucket whose water is a sliced sprite. The test first
 * steps until the bucket has settled on the point, because drinking is timed from that arrival.
 * While the horse drinks, bucket and horse are locked, and both must be free again at the end.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props.Stable;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

public class HorseDrinkingTests
{
    private static readonly Vector3 TroughAt = new(3f, -2f, 0f);

    /// <summary>
    /// A height of 0.3 follows the whole drink, while 0 ends early in the branch for an empty
    /// bucket.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void The_horse_drinks_a_bucket_with_water_empty_and_leaves_an_empty_one_alone(float water)
    {
        HorseDrinkingHandler place = null!;
        GameObject horse = null!;
        Interactable bucket = null!;
        using var room = new RoomFixture(r =>
        {
            horse = new GameObject("Horse");
            horse.Transform.Position = new Vector3(6f, 0f, 0f);
            horse.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
            var animation = horse.AddComponent<AnimationPlayer>();
            animation.AddState(new AnimationClip(StableNames.HorseIdleAnimation, loop: true, length: 1f));
            animation.AddState(new AnimationClip(StableNames.HorseDrinkingAnimation, loop: true, length: 1f));

            var area = r.Area("Trough", TroughAt, new Vector2(1.5f, 1f), Vector3.Zero);
            place = area.GameObject.AddComponent<HorseDrinkingHandler>();
            place.horse = horse;
            place.drinkingSound = area.GameObject.AddComponent<Playhouse.Engine.Audio.AudioSource>();
            // Kept from starting by itself, so that a playing sound later on is the handler's
            // doing.
            place.drinkingSound.PlayOnAwake = false;
            place.drinkingSound.Clip = new Playhouse.Engine.Audio.AudioClip("slurp", 1f);

            bucket = r.Item("Bucket", new Vector3(-3f, RoomFixture.FloorY, 0f));
            var waterSprite = RoomFixture.SpriteOn(new GameObject("Water", bucket.Transform), new Vector2(0.6f, 1f), 1);
            waterSprite.DrawMode = SpriteDrawMode.Sliced;
            // The height of the sprite is the water level, which BucketWater.Height reads back
            // below.
            waterSprite.Size = new Vector2(0.6f, water);
            RoomFixture.Accept(bucket, area);
        });
        var horseAnimation = horse.GetComponent<AnimationPlayer>()!;

        room.Host.DragWorld(bucket.Transform.Position, TroughAt, 0.2f);
        // until the bucket has arrived on the point
        for (int i = 0; i < 60 && (bucket.Transform.Parent == null || Playhouse.Engine.Tweens.Tweens.IsTweening(bucket)); i++) room.Host.Step();
        Assert.Same(place.GetComponent<PlacingObjectData>()!.arrayOfPoints[0], bucket.Transform.Parent);
        if (water == 0f)
        {
            // Far longer than the half second before a first sip, so a drink that was merely late
            // would be noticed.
            room.Host.Run(2f);
            Assert.False(place.IsDrinking);
            Assert.True(bucket.isAllowToDrag);
            Assert.True(horse.GetComponent<Collider2D>()!.Enabled);
            Assert.Equal(StableNames.HorseIdleAnimation, horseAnimation.CurrentState);
            return;
        }

        Assert.True(place.IsDrinking);
        Assert.False(bucket.isAllowToDrag);
        Assert.False(horse.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(StableNames.HorseDrinkingAnimation, horseAnimation.CurrentState);

        // the first sip half a second after the bucket arrived, then one every tenth of a second
        room.Host.Run(0.4f);
        float beforeFirstSip = BucketWater.Height(bucket.GameObject);
        Assert.Equal(water, beforeFirstSip, 3);
        room.Host.Run(0.35f);
        // About 0.75 seconds after arrival, sips are due near 0.5, 0.6 and 0.7. The range fits a
        // loss of three or four hundredths, which leaves room for a frame's difference in timing.
        Assert.InRange(BucketWater.Height(bucket.GameObject), water - 0.0451f, water - 0.0249f);
        Assert.True(place.drinkingSound!.IsPlaying);

        // At about a hundredth a sip, 0.3 takes some thirty sips or three seconds, so this is
        // enough to finish.
        room.Host.Run(3.5f);
        // Compared exactly: the last sip must end at zero, without a remainder or a negative
        // height.
        Assert.Equal(0f, BucketWater.Height(bucket.GameObject));
        Assert.False(place.IsDrinking);
        Assert.False(place.drinkingSound.IsPlaying);
        Assert.True(bucket.isAllowToDrag);
        Assert.True(horse.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(StableNames.HorseIdleAnimation, horseAnimation.CurrentState);
    }
}
