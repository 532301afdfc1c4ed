/*
 * Builds the pump, its bucket and the horse for the ambient props scene and wires them together.
 * Build makes the bucket's spot under the spout first, then the pump handle that works with that
 * spot, then the drinking place with its horse, and last the bucket, because it needs both areas
 * to exist. The bucket starts empty on the spot and has the two areas as its targets. Heights are
 * measured from the FloorY of PropsAmbientScene.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Tools.PropsAmbientScene;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>The tool scene's outdoor corner: a pump with a bucket under it and a horse with its drinking place.</summary>
internal static class PropsAmbientStable
{
    private const float PumpScale = 0.8f;
    private const float PumpX = 5.35f;
    /// <summary>
    /// This comes to 5.35 + 0.49 = 5.84, shared by the bucket's spot and the falling water so that
    /// the two stay in line. The 0.49 does not follow PumpScale, so a new scale needs a new offset.
    /// </summary>
    private const float SpoutX = PumpX + 0.49f;
    // The water's foot inside the bucket, above the bucket's own foot.
    private const float WaterFoot = 0.025f;

    /// <summary>Builds the corner; gives back the bucket, which may end up on the ground.</summary>
    public static Interactable Build()
    {
        var pump = Decor.Picture("Pump", "stable/pump", new Vector3(PumpX, FloorY, 0f), 1, scale: PumpScale);
        var spot = Areas.Add(new GameObject("BucketSpot"), new Vector2(0f, 0.4f), new Vector2(1.2f, 1f), pump,
            new[] { Vector2.Zero }, new[] { PropsAmbientScene.Clip("place_wood", "BucketSpot") });
        spot.Transform.Position = new Vector3(SpoutX, FloorY - 0.4f, 0f);

        var handle = ToolPieces.Tappable<WaterLeverScript>("PumpHandle", "stable/pump_handle", new Vector3(PumpX, FloorY + 1.72f, 0f), 2,
            PumpScale, touchSize: new Vector2(1.2f, 0.8f));
        handle.GetComponent<SpriteRenderer>()!.FlipX = true;
        // The shift is half of the 1.2 touch width, to the left, to go with the mirrored picture.
        handle.GetComponent<BoxCollider2D>()!.Offset = new Vector2(-0.6f, 0f);
        handle.objectArea = spot;
        // The stable scene gives its full bucket this same height, so the limit here and the brim
        // there come from one constant.
        handle.maxY = StableWaterArt.WaterHeight;
        handle.tapSound = PropsAmbientScene.Clip("pump_creak", handle.Name);
        handle.pouringSound = PropsAmbientScene.Clip("pour_loop", handle.Name);
        handle.waterPS = ToolPieces.Water("PumpWater", new Vector3(SpoutX, FloorY + 1.1f, 0f), 1, width: 0.06f, rate: 35f);
        ToolPieces.OwnSound(handle.GameObject, "water_loop");

        var board = Decor.Picture("DrinkingBoard", "stable/bucket_board", new Vector3(7.05f, FloorY - 0.5f, 0f), 0);
        var drinking = Areas.Add(new GameObject("DrinkingPlace"), new Vector2(0f, 0.4f), new Vector2(1.3f, 1f), board,
            new[] { Vector2.Zero }, new[] { PropsAmbientScene.Clip("place_wood", "DrinkingPlace") });
        drinking.Transform.Position = new Vector3(7.05f, FloorY - 0.4f, 0f);
        var drinker = drinking.GameObject.AddComponent<HorseDrinkingHandler>();
        drinker.drinkingSound = ToolPieces.OwnSound(drinking.GameObject, "drink_loop");
        // The two refer to each other: the handler keeps the horse, and the horse keeps the
        // drinking place, which therefore has to exist first.
        drinker.horse = Horse(drinking.GameObject);

        return Bucket(spot, drinking);
    }

    private static Interactable Bucket(PlacingObjectData spot, PlacingObjectData drinking)
    {
        var bucket = Draggables.Draggable("Bucket", "stable/bucket_back", Vector3.Zero, new[] { spot.Collider(), drinking.Collider() });
        // With keepWorld false and a zero local position the bucket lands exactly on the spot's
        // first point, whatever position it was created with.
        bucket.Transform.SetParent(spot.arrayOfPoints[0], keepWorld: false);
        bucket.Transform.LocalPosition = Vector3.Zero;
        // Back 2, water 3 and front 4 keep the water between the two bucket pictures, and all
        // three in front of the pump at 1.
        bucket.GetComponent<SpriteRenderer>()!.SortingOrder = 2;

        // Added before the front so that the water is the bucket's first child; its drawn height
        // is the level.
        var water = Decor.Picture("Water", "stable/bucket_water", new Vector3(0f, WaterFoot, 0f), 3, bucket.Transform);
        water.DrawMode = SpriteDrawMode.Sliced;
        // Zero height is an empty bucket. The width is already final, so only the height has to
        // grow.
        water.Size = new Vector2(StableWaterArt.WaterWidth, 0f);
        Decor.Picture("BucketFront", ArtSprites.Standing("stable/bucket_front", "Bucket"), Vector3.Zero, 4, bucket.Transform);
        return bucket;
    }

    private static GameObject Horse(GameObject drinkingPlace)
    {
        const float scale = 0.55f;
        var horse = ToolPieces.Tappable<SingleAnimationScript>(SingleAnimationScript.HorseName, "animals/horse",
            new Vector3(7.95f, FloorY - 0.25f, 0f), 1, scale);
        horse.GetComponent<SpriteRenderer>()!.FlipX = true;
        horse.placingObject = drinkingPlace;
        ToolPieces.OwnSound(horse.GameObject, "horse_neigh", loop: false);

        // Scale keys replace the horse's own scale, so they must contain it: ScaleY goes from 0.55
        // to 0.561 and back. Keys of 1 and 1.02 would make the horse almost twice as tall.
        var idle = new AnimationClip(SingleAnimationScript.HorseIdleState, loop: true, length: 2.4f)
            .AddTrack("", AnimProperty.ScaleY, new Keyframe(0f, scale), new Keyframe(1.2f, scale * 1.02f), new Keyframe(2.4f, scale));
        // The first and last keys are equal, so the loop repeats without a jump.
        var drinking = new AnimationClip(HorseDrinkingHandler.DrinkingState, loop: true, length: 0.8f)
            .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 4f), new Keyframe(0.4f, 7f), new Keyframe(0.8f, 4f));
        // The event sits at the clip's full length, 0.9, when the rotation is back at 0. Change
        // the length, the last key and the event time together.
        var neigh = new AnimationClip("HorseNeigh", length: 0.9f)
            .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.25f, -8f), new Keyframe(0.6f, -4f), new Keyframe(0.9f, 0f))
            .AddEvent(0.9f, nameof(SingleAnimationScript.EndAnimation));
        ToolPieces.Animations(horse.GameObject, idle, drinking, neigh);
        horse.animationClipToPlay = neigh;
        return horse.GameObject;
    }
}
