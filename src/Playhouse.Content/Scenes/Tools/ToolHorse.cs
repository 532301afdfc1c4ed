using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>
/// The horse of the props scene, built from its parts so that its head can go down to drink: the
/// body is the horse's own sprite (its order is what the cleaning tools draw above), legs, tail, head
/// and mane are children, and dirt spots sit on its coat.
/// </summary>
internal static class ToolHorse
{
    public const int BodyOrder = 5;
    public const float Scale = 1.2f;
    private const float BodyHeightAboveFeet = 1.555f;

    private static readonly Vector2[] SpotsOnCoat = { new(-0.75f, 0.18f), new(-0.1f, -0.22f), new(0.5f, 0.22f), new(-1.05f, -0.2f) };

    public static GameObject Build(Vector3 feet)
    {
        var horse = new GameObject("Horse");
        horse.Transform.Position = feet + new Vector3(0f, BodyHeightAboveFeet * Scale, 0f);
        horse.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var body = horse.AddComponent<SpriteRenderer>();
        body.Sprite = ArtSprites.Of("animals/horse_body", horse.Name);
        body.SortingOrder = BodyOrder;
        horse.AddComponent<BoxCollider2D>().Size = new Vector2(2.4f, 1.3f);

        foreach (var leg in new[] { HorseLayout.BackLegFar, HorseLayout.FrontLegFar })
            Decor.Picture("LegFar", "animals/horse_leg", new Vector3(leg, 0f), BodyOrder - 2, horse.Transform);
        Decor.Picture("Tail", "animals/horse_tail", new Vector3(HorseLayout.TailRoot, 0f), BodyOrder - 1, horse.Transform);
        foreach (var leg in new[] { HorseLayout.BackLegNear, HorseLayout.FrontLegNear })
            Decor.Picture("LegNear", "animals/horse_leg", new Vector3(leg, 0f), BodyOrder + 1, horse.Transform);
        var head = Decor.Picture("Head", "animals/horse_head", new Vector3(HorseLayout.NeckJoint, 0f), BodyOrder + 2, horse.Transform);
        Decor.Picture("Mane", "animals/horse_mane", Vector3.Zero, BodyOrder + 3, head.Transform);

        for (int i = 0; i < SpotsOnCoat.Length; i++)
        {
            var spot = Decor.Picture($"DirtSpot_{i + 1}", "fx/dirt_spot", new Vector3(SpotsOnCoat[i], 0f), BodyOrder + 4, horse.Transform);
            spot.GameObject.Tag = StableNames.DustTag;
            var c = spot.GameObject.AddComponent<CircleCollider2D>();
            c.Radius = 0.22f;
            c.IsTrigger = true;
        }

        var animation = horse.AddComponent<AnimationPlayer>();
        animation.AddState(Idle());
        animation.AddState(Drinking());
        return horse;
    }

    private static AnimationClip Idle()
    {
        var clip = ToolRoom.Swing(HorseDrinkingHandler.IdleState, "Head", 2.4f, 0f, 4f, 0f);
        clip.AddTrack("Tail", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.6f, 8f), new Keyframe(1.2f, 0f), new Keyframe(2.4f, 0f));
        clip.AddTrack("Head", AnimProperty.Sprite, new Keyframe(0f, ArtSprites.Of("animals/horse_head", "Horse")));
        return clip;
    }

    // The head goes down over the drinking stand and nods a little with each gulp.
    private static AnimationClip Drinking()
    {
        var clip = ToolRoom.Swing(HorseDrinkingHandler.DrinkingState, "Head", 0.4f, -62f, -66f, -62f);
        clip.AddTrack("Head", AnimProperty.Sprite, new Keyframe(0f, ArtSprites.Of("animals/horse_head_eating", "Horse")));
        return clip;
    }
}
