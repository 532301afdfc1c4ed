/*
 * Sets up the beach's background life in one pass: Build calls a helper for each part, and each
 * helper creates its scene objects, then hands them to a script component that runs them
 * afterwards. The furniture and the kitchen must be built first, because the door leads to the
 * hut's inside area and the balloons are tied to the ice-cream stand. Nothing is stored in this
 * class; the scene holds the objects, and only the balloons are returned to the caller. The two
 * sky order constants are shared by the helpers, so that sun, rain and drifting things layer
 * properly.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Minigames;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Island.IslandLayout;

namespace Playhouse.Content.Scenes.Island;

/// <summary>
/// The beach's life: the hut's door, the clock tower, a sun that now and then hides behind a rain
/// cloud, a crab that scuttles off when tapped, clouds and seagulls drifting across the sky, the sound
/// of the waves, and balloons tied to the ice-cream stand.
/// </summary>
internal static class IslandAmbient
{
    /// <summary>
    /// The sky is layered by offsets from these two orders, a higher one being in front: glow -89,
    /// sun -88, sparkles -87, drifting clouds and gulls -80, rain -79, rain cloud -78. The rain
    /// cloud therefore covers the sun, the passing clouds and the top of its own shower. Keep the
    /// gap between the two numbers when adding a layer.
    /// </summary>
    private const int SkyOrder = -88;
    private const int DrifterOrder = -80;
    private const float SeasonSeconds = 20f;
    private const float SeasonFadeSeconds = 2.5f;
    private const float ClockScale = 0.95f;

    private static readonly ThreadReach BalloonReach = new(Left: 1.5f, Right: 1.5f, Down: 2f, Up: 1.2f);

    /// <summary>Builds the beach's life; gives back its balloons.</summary>
    public static IReadOnlyList<AttacherObjects> Build(RoomKit kit, IslandFurniture f, IslandKitchen kitchen, float smallestDragScale)
    {
        // The two boxes are size and centre pairs. The first spans x -0.4 to 0.4, across the
        // doorway; the second spans -1.07 to -0.37, off to its left, which leaves most of the
        // doorway free for the thing kept inside.
        AmbientProps.Door("HutDoor", "island/hut_door_closed", "island/hut_door_open", IslandFurniture.HutDoorFoot, Furniture.BodyOrder + 2,
            IslandFurniture.HutScale, (new Vector2(0.8f, 1.15f), new Vector2(0f, 0.58f)), (new Vector2(0.7f, 1.15f), new Vector2(-0.72f, 0.58f)),
            wayThrough: f.HutInside.GameObject);
        ClockTower();
        SunAndRain();
        Crab();
        Sky(kit.Camera.GameObject);
        var waves = new GameObject("Waves");
        var sea = AmbientProps.OwnSound(waves, "wave_loop", volume: 0.3f);
        // Nothing else here starts the waves, so they have to begin by themselves; the crab's
        // sound is left to its script.
        sea.PlayOnAwake = true;
        return Balloons(kitchen, smallestDragScale);
    }

    /// <summary>A striped tower with a clock whose hands race after a tap.</summary>
    private static void ClockTower()
    {
        // The orders rise by one from tower to face to hour hand to minute hand, so each part
        // shows in front of the one before. The face hangs on the tower and the hands on the face,
        // so moving the tower moves the whole clock.
        var tower = Decor.Picture("ClockTower", "island/clock_tower", new Vector3(ClockTowerX, FurnitureLine, 0f), Furniture.BodyOrder - 2);
        var face = Decor.Picture("TowerClock", "castle/clock_face", new Vector3(0f, IslandPropsArt.ClockTowerFaceHeight, 0f), Furniture.BodyOrder - 1,
            tower.Transform, ClockScale);
        var hour = Decor.Picture("TowerHourHand", "castle/clock_hour_hand", Vector3.Zero, Furniture.BodyOrder, face.Transform);
        // The hands are turned 60 degrees in opposite directions so that they start spread apart
        // instead of lying on each other.
        hour.Transform.LocalRotation = 60f;
        var minute = Decor.Picture("TowerMinuteHand", "castle/clock_minute_hand", Vector3.Zero, Furniture.BodyOrder + 1, face.Transform);
        minute.Transform.LocalRotation = -60f;
        AmbientProps.Clock(face, hour, minute);
    }

    /// <summary>
    /// The sun shines with its warm glow; every little while a rain cloud drifts over it and a shower
    /// falls into the sea, then the cloud fades away and the sun sparkles again.
    /// </summary>
    private static void SunAndRain()
    {
        var at = new Vector3(SunX, SunY, 0f);
        var glow = AmbientProps.Glow("SunGlow", null, at, 3.4f, SkyOrder - 1, 0.7f);
        var sun = Decor.Picture("Sun", "island/sun", at, SkyOrder);
        var cloud = Decor.Picture("RainCloud", "island/rain_cloud", at + new Vector3(0.35f, -0.15f, 0f), DrifterOrder + 2);
        // The cloud starts fully transparent, so the scene opens with a clear sun.
        cloud.Color = Color.White.WithAlpha(0f);

        // The weather borrows a script made for seasons, so its field names don't match what they
        // hold: sky is the sun, meadow the glow, autumnLeaves the rain cloud, autumnPS the shower
        // and springPS the sparkles.
        var seasons = new GameObject("Weather").AddComponent<SeasonChangeScript>();
        seasons.sky = sun.GameObject;
        seasons.meadow = glow.GameObject;
        seasons.autumnLeaves.Add(cloud.GameObject);
        (seasons.delayTime, seasons.fadeTime) = (SeasonSeconds, SeasonFadeSeconds);
        // The shower starts 0.4 below the cloud's centre and shares its x offset of 0.35; move the
        // two together.
        seasons.autumnPS = Rain(at + new Vector3(0.35f, -0.55f, 0f));
        seasons.springPS = Sparkles(at);
    }

    private static ParticleSystem Rain(Vector3 from)
    {
        var obj = new GameObject("Rain");
        obj.Transform.Position = from;
        // Half a turn points the emitter downwards, so the drops leave the cloud towards the sea.
        obj.Transform.LocalRotation = 180f;
        var rain = obj.AddComponent<ParticleSystem>();
        rain.Sprite = ArtSprites.Of("fx/water_drop", obj.Name);
        // The shower must wait for the weather script, and then loops until it is stopped.
        rain.PlayOnAwake = false;
        rain.Loop = true;
        // With lifetimes of 0.7 to 0.9 seconds, 26 drops a second keeps roughly 18 to 23 in the
        // air at once.
        rain.RateOverTime = 26f;
        rain.StartLifetime = new FloatRange(0.7f, 0.9f);
        rain.StartSpeed = new FloatRange(1.6f, 2.2f);
        rain.StartSize = new FloatRange(0.18f, 0.26f);
        rain.ConeAngle = 4f;
        rain.ShapeRadius = 0.9f;
        rain.Gravity = 2f;
        rain.FadeOut = true;
        rain.SimulateInWorldSpace = true;
        rain.Renderer.SortingLayerName = SortingLayerNames.Default;
        rain.Renderer.SortingOrder = DrifterOrder + 1;
        return rain;
    }

    private static ParticleSystem Sparkles(Vector3 at)
    {
        var obj = new GameObject("SunSparkles");
        obj.Transform.Position = at;
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Sprite = ArtSprites.Of("fx/sparkle", obj.Name);
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 0.8f;
        // No steady stream: the whole effect is the one burst of 12 at time 0, and without looping
        // each play gives a single flash.
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 12));
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 0.7f;
        ps.StartLifetime = new FloatRange(0.6f, 1f);
        ps.StartSpeed = new FloatRange(0.6f, 1.2f);
        ps.StartSize = new FloatRange(0.25f, 0.4f);
        ps.FadeOut = true;
        ps.Renderer.SortingLayerName = SortingLayerNames.Default;
        ps.Renderer.SortingOrder = SkyOrder + 1;
        return ps;
    }

    /// <summary>A crab on the sand: tapped, it scuttles off sideways and comes back.</summary>
    private static void Crab()
    {
        // The draw order grows as the crab stands lower on the sand, so it passes in front of
        // things further up: a y of -3.5 would add 35. The cast drops any fraction.
        var at = new Vector3(CrabX, CrabY, 0f);
        var crab = Decor.Picture("Crab", "island/crab", at, Furniture.ChestFrontOrder + (int)(-10f * CrabY),
            layer: SortingLayerNames.DefaultLayer);
        AmbientProps.TouchBox(crab.GameObject, new Vector2(1.1f, 0.9f), new Vector2(0f, 0.38f));
        AmbientProps.OwnSound(crab.GameObject, "crab_scuttle", loop: false);
        var script = crab.GameObject.AddComponent<SingleAnimationScript>();
        // Only the height changes, by up to 5 percent, and the first and last keys are equal so
        // the loop has no jump.
        var rest = new AnimationClip("CrabRest", loop: true, length: 1.6f)
            .AddTrack("", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.8f, 1.05f), new Keyframe(1.6f, 1f));
        // The x keys are absolute positions built from the crab's starting place, so moving the
        // crab means changing CrabX, not its transform afterwards. It runs 1.2 to the right, waits
        // from 0.35 to 0.7 seconds, runs to 0.5 left of home and returns. Position and rotation
        // both end where they began, which lets the rest clip follow smoothly. The closing event
        // sits at 1.4, the clip's length; change both together.
        var scuttle = new AnimationClip("CrabScuttle", length: 1.4f)
            .AddTrack("", AnimProperty.PositionX, new Keyframe(0f, at.X), new Keyframe(0.35f, at.X + 1.2f), new Keyframe(0.7f, at.X + 1.2f),
                new Keyframe(1.05f, at.X - 0.5f), new Keyframe(1.4f, at.X))
            .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.2f, 8f), new Keyframe(0.5f, -8f), new Keyframe(0.9f, 8f),
                new Keyframe(1.4f, 0f))
            .AddEvent(1.4f, nameof(SingleAnimationScript.EndAnimation));
        var player = crab.GameObject.AddComponent<AnimationPlayer>();
        player.AddState(rest);
        player.AddState(scuttle);
        script.animationClipToPlay = scuttle;
    }

    /// <summary>Clouds and seagulls drift from the left end of the sky to the right, where they are taken away.</summary>
    private static void Sky(GameObject camera)
    {
        var box = new GameObject("SkyEnd");
        // The end marker stands one unit beyond the removal zone's centre, so a drifter heading
        // for it meets the zone on the way.
        box.Transform.Position = new Vector3(SkyRightX + 1f, 0f, 0f);
        SkyDrifters.RemovalZone("SkyRemovalZone", new Vector3(SkyRightX, 3.4f, 0f));

        // Template order matters: the third value of each starting cloud below is an index into
        // this list, 0 for the big cloud and 1 for the small. Those four copies fill the sky at
        // once, where otherwise it could stay empty through the first delay of 8 to 14 seconds.
        // Their heights lie within the 3.2 to 4.4 range given to the script.
        var clouds = camera.AddComponent<CloudAnimation>();
        clouds.cloudsToInstantiate.Add(Drifter("CloudBig", "sky/cloud_big", DestroyCloudsScript.CloudTag, 1.1f));
        clouds.cloudsToInstantiate.Add(Drifter("CloudSmall", "sky/cloud_small", DestroyCloudsScript.CloudTag, 1f));
        (clouds.minDelay, clouds.maxDelay, clouds.minY, clouds.maxY, clouds.speed) = (8f, 14f, 3.2f, 4.4f, 0.4f);
        clouds.box = box;
        foreach (var (x, y, which) in new[] { (-13f, 4.0f, 0), (-4f, 4.4f, 1), (6.5f, 3.7f, 0), (14f, 4.3f, 1) })
            clouds.clouds.Add(SkyDrifters.Copy(clouds.cloudsToInstantiate[which], new Vector3(x, y, 0f)));

        // The script's car fields hold the seagulls here. One gull is placed at the start for the
        // same reason as the clouds.
        var gulls = camera.AddComponent<BirdScript>();
        gulls.carsToInstantiate.Add(Drifter("Seagull", "animals/seagull", DestroyCloudsScript.LeftBirdTag, 0.9f));
        (gulls.minDelay, gulls.maxDelay, gulls.minY, gulls.maxY, gulls.speed) = (5f, 10f, 2.4f, 4.5f, 1.3f);
        gulls.box = box;
        gulls.car.Add(SkyDrifters.Copy(gulls.carsToInstantiate[0], new Vector3(-2f, 3.1f, 0f)));
    }

    /// <summary>
    /// Templates wait at the left end of the sky; the copies made in Sky get positions of their
    /// own.
    /// </summary>
    private static GameObject Drifter(string name, string picture, string tag, float scale) =>
        SkyDrifters.Template(name, picture, tag, new Vector3(SkyLeftX, 3.6f, 0f), DrifterOrder, scale);

    /// <summary>Two balloons tied to the left end of the ice-cream stand's cart, clear of the coin counter at the beach's right end.</summary>
    private static List<AttacherObjects> Balloons(IslandKitchen kitchen, float scale)
    {
        // Both balloons share this one thread template.
        var template = Threads.Template();
        var stand = kitchen.Stand.Maker.Transform;
        var balloons = new List<AttacherObjects>();
        foreach (var (colour, x, knotOnCart) in new[] { ("yellow", IceCreamX - 3.0f, new Vector2(-1.6f, 1.75f)), ("pink", IceCreamX - 1.4f, new Vector2(-1.3f, 1.75f)) })
        {
            // Turns "yellow" into "Balloon_Yellow"; the invariant upper case keeps object names
            // the same under every system language.
            string name = $"Balloon_{char.ToUpperInvariant(colour[0])}{colour[1..]}";
            // The knot is an offset from the stand's current position, so the stand must already
            // be in its final place. The two knots are 0.3 apart, which keeps the threads from
            // starting at one point.
            var anchor = Threads.Anchor(name + "Anchor", stand, stand.Position + new Vector3(knotOnCart, 0f));
            balloons.Add(Threads.Balloon(name, $"balloons/{colour}", new Vector3(x, BalloonRest, 0f), anchor, template, BalloonReach,
                Array.Empty<Collider2D>(), scale));
        }
        return balloons;
    }
}
