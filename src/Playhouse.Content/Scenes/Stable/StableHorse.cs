/*
 * Builds the stable's horse from separate pictures and gives it its touch box, animations, dirt
 * spots and three places for things: back, saddle and mouth. The pictures hang under a scaled
 * Figure, while the places hang under the unscaled horse, so positions for them are converted by
 * hand, heights through Up. Build does all of this once and returns the record, whose colliders
 * and figure the stable's items then use: food lists the mouth, the saddle lists its place, and
 * the brush and soap sort by the figure. The clips find the head and tail by object path, so the
 * hierarchy and its names must stay in step with them.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Tools;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Stable;

/// <summary>The stable's horse and the places on it: its back (a rider sits there), the saddle's place and its mouth.</summary>
internal sealed record StableHorse(GameObject Horse, GameObject Figure, PlacingObjectData Back, PlacingObjectData SaddlePlace, PlacingObjectData Mouth)
{
    /// <summary>The horse's parts are drawn this much larger; the horse itself keeps scale 1, so that what is put on it keeps its size.</summary>
    public const float Scale = 1.3f;
    public const int BodyOrder = 5;
    /// <summary>
    /// Far above the horse's own parts, which end at BodyOrder + 5 = 10, so things put on the horse
    /// are drawn in front of it.
    /// </summary>
    public const int OnHorseOrder = 120;

    /// <summary>
    /// In the figure's own units, before Scale: the body's centre stands 1.555 * 1.3 = about 2.02
    /// above the feet.
    /// </summary>
    private const float BodyHeightAboveFeet = 1.555f;
    private const float BackTop = 0.5f;
    // a rider sits astride, deeper than on a chair: the legs hang down the horse's side
    private const float RiderSinks = 0.4f;
    /// <summary>
    /// Measured from the body's centre in figure units; the figure's scale is applied through
    /// parenting, so the first spot lands at x = -0.975 and about 2.26 above the feet.
    /// </summary>
    private static readonly Vector2[] SpotsOnCoat = { new(-0.75f, 0.18f), new(-0.1f, -0.22f), new(0.5f, 0.22f), new(-1.05f, -0.2f), new(0.15f, 0.3f) };
    // the horse's lips in the head picture, from the neck joint
    private static readonly Vector2 Lips = new(0.95f, 1.0f);

    /// <summary>
    /// Turns a height in the figure into one above the feet, for whatever hangs on the unscaled
    /// horse. The back's 0.5 gives (1.555 + 0.5) * 1.3 = about 2.67.
    /// </summary>
    private static float Up(float figureY) => (BodyHeightAboveFeet + figureY) * Scale;

    public static StableHorse Build(Vector3 feet)
    {
        var horse = new GameObject(SingleAnimationScript.HorseName);
        horse.Transform.Position = feet;
        var figure = new GameObject("Figure", horse.Transform);
        figure.Transform.LocalPosition = new Vector3(0f, Up(0f), 0f);
        figure.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var body = figure.AddComponent<SpriteRenderer>();
        body.Sprite = ArtSprites.Of("animals/horse_body_bare", horse.Name);
        body.SortingOrder = BodyOrder;

        // The far legs (3) and the tail (4) go behind the body (5), the near legs (6) in front of
        // it, then the head (7), so the order offsets carry the depth.
        foreach (var leg in new[] { HorseLayout.BackLegFar, HorseLayout.FrontLegFar })
            Decor.Picture("LegFar", "animals/horse_leg", new Vector3(leg, 0f), BodyOrder - 2, figure.Transform);
        Decor.Picture("Tail", "animals/horse_tail", new Vector3(HorseLayout.TailRoot, 0f), BodyOrder - 1, figure.Transform);
        foreach (var leg in new[] { HorseLayout.BackLegNear, HorseLayout.FrontLegNear })
            Decor.Picture("LegNear", "animals/horse_leg", new Vector3(leg, 0f), BodyOrder + 1, figure.Transform);
        var head = Decor.Picture("Head", "animals/horse_head", new Vector3(HorseLayout.NeckJoint, 0f), BodyOrder + 2, figure.Transform);
        // A child of the head at zero offset, so it covers the head's picture and turns with it;
        // the mane, one order higher, still lies over both.
        var munching = Decor.Picture("Munching", "animals/horse_head_eating", Vector3.Zero, BodyOrder + 3, head.Transform);
        // With -1 loops the squash never ends, so it needs no restart for each bite.
        munching.Transform.TweenScale(new Vector3(1f, 0.96f, 1f), 0.16f).SetLoops(-1, LoopType.Yoyo);
        munching.GameObject.SetActive(false);
        Decor.Picture("Mane", "animals/horse_mane", Vector3.Zero, BodyOrder + 4, head.Transform);

        for (int i = 0; i < SpotsOnCoat.Length; i++)
        {
            var spot = Decor.Picture($"DirtSpot_{i + 1}", "fx/dirt_spot", new Vector3(SpotsOnCoat[i], 0f), BodyOrder + 5, figure.Transform);
            spot.GameObject.Tag = StableNames.DustTag;
            var c = spot.GameObject.AddComponent<CircleCollider2D>();
            c.Radius = 0.22f;
            c.IsTrigger = true;
        }

        // a tap on the horse: it tosses its head and neighs
        var touch = horse.AddComponent<BoxCollider2D>();
        // Scaled by hand because the box sits on the horse, whose scale is 1: 3.4 x 1.7 becomes
        // 4.42 x 2.21.
        touch.Size = new Vector2(3.4f, 1.7f) * Scale;
        touch.Offset = new Vector2(0.2f, Up(0.2f));
        touch.IsTrigger = true;
        horse.AddComponent<SortOrderScript>();
        ToolPieces.OwnSound(horse, "horse_neigh", loop: false);
        var neigh = Neigh();
        // The same neigh instance is registered here and set as the clip to play below.
        ToolPieces.Animations(horse, Idle(), Drinking(), neigh);
        horse.AddComponent<SingleAnimationScript>().animationClipToPlay = neigh;

        var back = Place(horse, "HorseBack", new Vector2(-0.3f, BackTop - RiderSinks), new Vector2(1.5f, 1.4f), 0.5f, "place_soft");
        // Ten above the saddle's order, so a rider is drawn over a saddle already on the horse.
        back.sortingOrderOfPlacingObject = OnHorseOrder + 10;
        var saddle = Place(horse, "SaddlePlace", new Vector2(0.1f, BackTop - 0.32f), new Vector2(1.3f, 1.1f), 0f, "place_soft");
        saddle.sortingOrderOfPlacingObject = OnHorseOrder;

        var mouth = new GameObject("HorseMouth", horse.Transform);
        var lips = HorseLayout.NeckJoint + Lips;
        // The mouth hangs on the horse and not on the head, so food keeps its size and the area
        // stays where it is when a clip turns the head.
        mouth.Transform.LocalPosition = new Vector3(lips.X * Scale, Up(lips.Y), 0f);
        // what the horse eats stands just below its lips, so that its middle is at the mouth
        var eating = Areas.Add(mouth, new Vector2(0f, 0.05f), new Vector2(1.1f, 1.0f), null, new[] { new Vector2(0f, -0.3f) },
            new[] { SoundCatalog.Clip("pop_soft", mouth.Name) });
        eating.sortingOrderOfPlacingObject = OnHorseOrder;
        var handler = mouth.AddComponent<EatingHandler>();
        handler.mouthEating = munching.GameObject;
        handler.eatingSound = SoundCatalog.Clip("munch_alt", mouth.Name);
        handler.drinkingSound = SoundCatalog.Clip("slurp", mouth.Name);
        return new StableHorse(horse, figure, back, saddle, eating);
    }

    /// <summary>An area on the horse with one point, <paramref name="boxAbove"/> above which its box reaches.</summary>
    private static PlacingObjectData Place(GameObject horse, string name, Vector2 point, Vector2 box, float boxAbove, string sound)
    {
        var obj = new GameObject(name, horse.Transform);
        // Figure units become horse units here: the saddle's point (0.1, 0.18) ends up at (0.13,
        // about 2.26).
        var at = new Vector2(point.X * Scale, Up(point.Y));
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return Areas.Add(obj, new Vector2(0f, boxAbove), box, null, new[] { Vector2.Zero }, new[] { SoundCatalog.Clip(sound, name) });
    }

    private static AnimationClip Idle()
    {
        var clip = ToolRoom.Swing(HorseDrinkingHandler.IdleState, "Figure/Head", 2.4f, 0f, 4f, 0f);
        clip.AddTrack("Figure/Tail", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.6f, 8f), new Keyframe(1.2f, 0f), new Keyframe(2.4f, 0f));
        // Sets the plain head again, since the drinking clip leaves the eating picture on the same
        // renderer.
        clip.AddTrack("Figure/Head", AnimProperty.Sprite, new Keyframe(0f, ArtSprites.Of("animals/horse_head", "Horse")));
        return clip;
    }

    // The head goes down over the drinking stand and nods a little with each gulp.
    private static AnimationClip Drinking()
    {
        var clip = ToolRoom.Swing(HorseDrinkingHandler.DrinkingState, "Figure/Head", 0.4f, -62f, -66f, -62f);
        clip.AddTrack("Figure/Head", AnimProperty.Sprite, new Keyframe(0f, ArtSprites.Of("animals/horse_head_eating", "Horse")));
        return clip;
    }

    /// <summary>
    /// Head and tail both end at 0 degrees and the plain head returns at 0.8 s, so the clip
    /// finishes in the resting pose. The event at its last moment calls EndAnimation by name; keep
    /// it level with the length if that changes.
    /// </summary>
    private static AnimationClip Neigh() =>
        new AnimationClip("HorseNeigh", length: 1f)
            .AddTrack("Figure/Head", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.2f, 16f), new Keyframe(0.45f, 6f),
                new Keyframe(0.65f, 14f), new Keyframe(1f, 0f))
            .AddTrack("Figure/Head", AnimProperty.Sprite, new Keyframe(0f, ArtSprites.Of("animals/horse_head_eating", "Horse")),
                new Keyframe(0.8f, ArtSprites.Of("animals/horse_head", "Horse")))
            .AddTrack("Figure/Tail", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.3f, 14f), new Keyframe(0.6f, -6f), new Keyframe(1f, 0f))
            .AddEvent(1f, nameof(SingleAnimationScript.EndAnimation));
}
