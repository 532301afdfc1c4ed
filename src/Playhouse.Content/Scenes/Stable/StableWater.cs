/*
 * Builds the horse's water supply and wires its pieces together, returning the ones the rest of
 * the stable needs. The pump's handle is given the area under the spout, and the drinking stand
 * gets its own area and a handler that knows the horse. The bucket comes last because it takes the
 * colliders of both areas as its places. Its water is a child picture whose height stands for the
 * level, starting at zero.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Tools;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Stable.StablePlaces;

namespace Playhouse.Content.Scenes.Stable;

/// <summary>The pump, the bucket that fills under it and the drinking stand where the horse drinks it empty.</summary>
internal sealed record StableWater(WaterLeverScript Pump, PlacingObjectData BucketSpot, PlacingObjectData DrinkingPlace, Interactable Bucket)
{
    // Read off the pump picture: its spout's mouth from where it stands, and the handle's pin.
    private static readonly Vector2 SpoutMouth = new(0.62f, 1.41f);
    /// <summary>
    /// Measured from the pump's standing point, like the spout, so both move along when the pump is
    /// moved.
    /// </summary>
    private static readonly Vector2 HandlePin = new(0f, 2.15f);
    private const float StandTop = 0.62f;
    // The water's foot inside the bucket, above the bucket's own foot.
    private const float WaterFoot = 0.025f;
    private const int PumpOrder = Furniture.BodyOrder;

    public static StableWater Build(GameObject horse)
    {
        var pumpAt = new Vector3(PumpX, FurnitureLine, 0f);
        var pump = Decor.Picture("Pump", "stable/pump", pumpAt, PumpOrder);
        // The bucket's spot and the falling water share this x, which keeps the stream over the
        // bucket.
        var spoutX = PumpX + SpoutMouth.X;
        var spot = Areas.Add(new GameObject("BucketSpot"), new Vector2(0f, 0.45f), new Vector2(1.2f, 1.1f), pump,
            new[] { Vector2.Zero }, new[] { SoundCatalog.Clip("place_wood", "BucketSpot") });
        spot.Transform.Position = new Vector3(spoutX, FurnitureLine - 0.35f, 0f);

        var handle = ToolPieces.Tappable<WaterLeverScript>("PumpHandle", "stable/pump_handle", pumpAt + new Vector3(HandlePin, 0f), PumpOrder + 1,
            touchSize: new Vector2(1.4f, 0.9f));
        handle.GetComponent<SpriteRenderer>()!.FlipX = true;
        handle.GetComponent<BoxCollider2D>()!.Offset = new Vector2(-0.65f, 0f);
        handle.objectArea = spot;
        // The top level comes from the same art constants as the water's width in EmptyBucket, so
        // a redrawn bucket changes both together.
        handle.maxY = StableWaterArt.WaterHeight;
        handle.tapSound = SoundCatalog.Clip("pump_creak", handle.Name);
        handle.pouringSound = SoundCatalog.Clip("pour_loop", handle.Name);
        // Starts just under the spout's mouth: 1.41 - 0.05 puts it 1.36 above the pump's foot. Its
        // order is one above the handle's and two above the pump's.
        handle.waterPS = ToolPieces.Water("PumpWater", new Vector3(spoutX, pumpAt.Y + SpoutMouth.Y - 0.05f, 0f), PumpOrder + 2,
            width: 0.07f, rate: 40f, seconds: 0.5f);
        ToolPieces.OwnSound(handle.GameObject, "water_loop", volume: 0.7f);

        var stand = Decor.Picture("DrinkingStand", "stable/drinking_stand", new Vector3(DrinkingStandX, FurnitureLine - 0.25f, 0f), PumpOrder);
        var drinking = Areas.Add(stand.GameObject, new Vector2(0f, 0.95f), new Vector2(1.5f, 1.4f), stand,
            new[] { new Vector2(0f, StandTop) }, new[] { SoundCatalog.Clip("place_wood", stand.GameObject.Name) });
        var drinker = stand.GameObject.AddComponent<HorseDrinkingHandler>();
        drinker.horse = horse;
        drinker.drinkingSound = ToolPieces.OwnSound(stand.GameObject, "drink_loop", volume: 0.8f);

        var bucket = EmptyBucket(spot, drinking);
        return new StableWater(handle, spot, drinking, bucket);
    }

    /// <summary>The bucket, empty under the pump: its first child is the water, whose drawn height is the level.</summary>
    private static Interactable EmptyBucket(PlacingObjectData spot, PlacingObjectData drinking)
    {
        // The position given here does not matter, as OnPoint below puts the bucket under the
        // pump.
        var bucket = Draggables.Draggable("Bucket", "stable/bucket_back", Vector3.Zero, new[] { spot.Collider(), drinking.Collider() });
        // Must be made before BucketFront to stay the bucket's first child.
        var water = Decor.Picture("Water", "stable/bucket_water", new Vector3(0f, WaterFoot, 0f), 1, bucket.Transform);
        water.DrawMode = SpriteDrawMode.Sliced;
        // Full width but no height, so nothing shows until the height grows; sliced drawing lets
        // the size be set apart from the scale.
        water.Size = new Vector2(StableWaterArt.WaterWidth, 0f);
        Decor.Picture("BucketFront", ArtSprites.Standing("stable/bucket_front", "Bucket"), Vector3.Zero, 2, bucket.Transform);
        bucket.OnPoint(spot, 0);
        // the water and the front keep their places over the bucket's back
        water.SortingOrder = bucket.GetComponent<SpriteRenderer>()!.SortingOrder + 1;
        // Found by name, so the name must match the picture made above. Back, water and front end
        // up on three consecutive orders, counted from the order the bucket has once it is placed.
        bucket.Transform.Find("BucketFront")!.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder = water.SortingOrder + 1;
        return bucket;
    }
}
