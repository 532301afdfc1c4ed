using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Tools;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Art.ShipDeckArt;
using static Playhouse.Content.Scenes.Ship.ShipRoomLayout;

namespace Playhouse.Content.Scenes.Ship;

/// <summary>The deck's props.</summary>
internal sealed record ShipProps(
    ChestSet Chest,
    StateChangerObject Wheel,
    SwitcherObject Lantern,
    ObjectGenerator FishCrate,
    AttacherObjects CaughtFish,
    IReadOnlyList<AnimationSwitchScript> Flags,
    IReadOnlyList<SingleAnimationScript> OneShots)
{
    public SingleAnimationScript Cannon => OneShots[0];
}

/// <summary>
/// The deck's props: a sea chest, a steering wheel that turns a quarter at each tap, a cannon that
/// puffs out stars, a bell that swings and rings, flags that flutter in the wind when tapped, a
/// lantern, a crate that hands out fish, and a fishing rod whose fish can be pulled in on its line.
/// </summary>
internal static class ShipPropsBuilder
{
    private const int PropOrder = Furniture.BodyOrder + 2;
    private const float WheelTurnSeconds = 0.6f;

    private static readonly ThreadReach LineReach = new(Left: 3f, Right: 3f, Down: 3.2f, Up: 1.2f);

    public static ShipProps Build(ShipFurniture f)
    {
        var chest = Chests.Build("SeaChest", "ship/sea_chest", new Vector3(ChestX, FurnitureLine, 0f), Furniture.BodyOrder + 4);
        var flags = new List<AnimationSwitchScript>
        {
            Flag("ShipBowFlag", "star", BowFlagX),
            Flag("ShipSternFlag", "anchor", SternFlagX),
        };
        // the cannon first: it is the deck's locked machine
        var oneShots = new List<SingleAnimationScript> { Cannon(), Bell() };
        Decor.Picture("CannonBalls", "ship/cannon_balls", new Vector3(CannonBallsX, FurnitureLine - 0.1f, 0f), PropOrder);
        return new ShipProps(chest, Wheel(), Lantern(), FishCrate(), FishingRod(f), flags, oneShots);
    }

    // ---------------- the wheel ----------------

    /// <summary>
    /// The wheel on its stand: each tap turns it on a quarter, the ring of its turns going left, back,
    /// right and back again, so a child steering the ship never ends up upside down.
    /// </summary>
    private static StateChangerObject Wheel()
    {
        Decor.Picture("WheelStand", "ship/wheel_stand", new Vector3(WheelX, FurnitureLine, 0f), PropOrder);
        var wheel = ToolPieces.Tappable<StateChangerObject>("ShipWheel", "ship/wheel", new Vector3(WheelX, FurnitureLine + WheelHeight, 0f),
            PropOrder + 1, touchSize: new Vector2(1.6f, 1.6f));
        var rest = new AnimationClip("WheelRest", loop: false, length: 0.01f).AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f));
        AnimationClip Turn(string name, float from, float to) =>
            new AnimationClip(name, length: WheelTurnSeconds)
                .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, from), new Keyframe(WheelTurnSeconds * 0.8f, to + (to - from) * 0.08f),
                    new Keyframe(WheelTurnSeconds, to));
        var turns = new[] { Turn("WheelLeft", 0f, 90f), Turn("WheelBackFromLeft", 90f, 0f), Turn("WheelRight", 0f, -90f), Turn("WheelBackFromRight", -90f, 0f) };
        ToolPieces.Animations(wheel.GameObject, turns.Prepend(rest).ToArray());
        wheel.arrayOfAnimatioinClips.AddRange(turns);
        wheel.tappingSound = SoundCatalog.Clip("wheel_turn");
        return wheel;
    }

    // ---------------- one-shot animations ----------------

    /// <summary>The cannon at the bow: a tap makes it jump back with a poof and a burst of stars and smoke from its mouth.</summary>
    private static SingleAnimationScript Cannon()
    {
        var at = new Vector3(CannonX, FurnitureLine - 0.05f, 0f);
        var cannon = ToolPieces.Tappable<SingleAnimationScript>("Cannon", "ship/cannon", at, PropOrder, touchSize: new Vector2(1.8f, 1.1f));
        cannon.GetComponent<SpriteRenderer>()!.FlipX = true;
        ToolPieces.OwnSound(cannon.GameObject, "cannon_poof", loop: false);
        var muzzle = new Vector3(-0.95f, 0.8f, 0f);
        var smoke = ToolPieces.Particles("CannonSmoke", "fx/smoke_puff", muzzle, PropOrder + 2, cannon.Transform);
        smoke.Loop = false;
        smoke.Duration = 0.6f;
        smoke.RateOverTime = 0f;
        smoke.Bursts.Add(new ParticleBurst(0f, 8));
        smoke.StartLifetime = new FloatRange(0.6f, 1f);
        smoke.StartSpeed = new FloatRange(0.6f, 1.3f);
        smoke.StartSize = new FloatRange(0.35f, 0.6f);
        smoke.ConeAngle = 50f;
        smoke.Transform.LocalRotation = 75f;
        cannon.particlePS = smoke;

        var stars = ToolPieces.Particles("CannonStars", "fx/star", muzzle, PropOrder + 3, cannon.Transform);
        stars.Loop = false;
        stars.Duration = 0.5f;
        stars.RateOverTime = 0f;
        stars.Bursts.Add(new ParticleBurst(0f, 12));
        stars.StartLifetime = new FloatRange(0.7f, 1.1f);
        stars.StartSpeed = new FloatRange(2.5f, 4f);
        stars.StartSize = new FloatRange(0.2f, 0.35f);
        stars.AngularVelocity = new FloatRange(-180f, 180f);
        stars.ConeAngle = 30f;
        stars.Gravity = 2f;
        stars.Transform.LocalRotation = 70f;
        stars.PlayOnAwake = true;
        stars.GameObject.SetActive(false);

        var rest = new AnimationClip("CannonRest", loop: true, length: 1f)
            .AddTrack("", AnimProperty.PositionX, new Keyframe(0f, at.X), new Keyframe(1f, at.X))
            .AddTrack("CannonStars", AnimProperty.Active, new Keyframe(0f, false));
        var fire = new AnimationClip("CannonFire", length: 1.1f)
            .AddTrack("", AnimProperty.PositionX, new Keyframe(0f, at.X), new Keyframe(0.08f, at.X + 0.35f), new Keyframe(0.6f, at.X))
            .AddTrack("", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.08f, 0.9f), new Keyframe(0.3f, 1.04f), new Keyframe(0.5f, 1f))
            .AddTrack("CannonStars", AnimProperty.Active, new Keyframe(0f, true))
            .AddEvent(1.1f, nameof(SingleAnimationScript.EndAnimation));
        ToolPieces.Animations(cannon.GameObject, rest, fire);
        cannon.animationClipToPlay = fire;
        return cannon;
    }

    /// <summary>The ship's bell on its post: a tap swings it to and fro, ringing, with notes flying off.</summary>
    private static SingleAnimationScript Bell()
    {
        Decor.Picture("BellPost", "ship/bell_post", new Vector3(BellX, FurnitureLine, 0f), PropOrder);
        float postWidth = ArtSprites.Of("ship/bell_post").Width;
        var hook = new Vector3(BellX - postWidth * 0.22f + BellArm, FurnitureLine + BellHook, 0f);
        var root = new GameObject("ShipBell");
        root.Transform.Position = hook;
        Decor.Picture("BellBody", "ship/bell", new Vector3(0f, -0.55f, 0f), PropOrder + 1, root.Transform);
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 1.2f);
        box.Offset = new Vector2(0f, -0.6f);
        box.IsTrigger = true;
        root.AddComponent<SortOrderScript>();
        var bell = root.AddComponent<SingleAnimationScript>();
        ToolPieces.OwnSound(root, "bell_ding", loop: false);
        var notes = ToolPieces.Particles("BellNotes", "fx/music_note", new Vector3(0f, -0.6f, 0f), PropOrder + 2, root.Transform);
        notes.Loop = false;
        notes.Duration = 0.5f;
        notes.RateOverTime = 0f;
        notes.Bursts.Add(new ParticleBurst(0f, 5));
        notes.StartLifetime = new FloatRange(1f, 1.4f);
        notes.StartSpeed = new FloatRange(0.6f, 1f);
        notes.StartSize = new FloatRange(0.25f, 0.4f);
        notes.ConeAngle = 60f;
        bell.particlePS = notes;

        var rest = new AnimationClip("BellRest", loop: true, length: 1f).AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(1f, 0f));
        var ring = new AnimationClip("BellRing", length: 1.4f)
            .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.2f, 22f), new Keyframe(0.5f, -18f), new Keyframe(0.8f, 11f),
                new Keyframe(1.1f, -5f), new Keyframe(1.4f, 0f))
            .AddEvent(0.5f, nameof(SingleAnimationScript.PlaySound))
            .AddEvent(1.4f, nameof(SingleAnimationScript.EndAnimation));
        ToolPieces.Animations(root, rest, ring);
        bell.animationClipToPlay = ring;
        return bell;
    }

    // ---------------- flags and the lantern ----------------

    /// <summary>
    /// A flag on its pole, hanging limp until a tap sets it fluttering with the sound of the wind, and
    /// still again at the next; it is remembered under its own name across a visit to the games.
    /// </summary>
    private static AnimationSwitchScript Flag(string name, string kind, float x)
    {
        Decor.Picture(name + "Pole", "ship/flag_pole", new Vector3(x, FurnitureLine, 0f), PropOrder);
        var top = new Vector3(x, FurnitureLine + FlagPoleHeight - 0.05f, 0f);
        var flag = Decor.Picture(name, $"ship/flag_{kind}_limp", top, PropOrder + 1);
        var box = flag.GameObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.5f, 1.4f);
        box.Offset = new Vector2(0.7f, -0.35f);
        box.IsTrigger = true;
        flag.GameObject.AddComponent<SortOrderScript>();
        var script = flag.GameObject.AddComponent<AnimationSwitchScript>();
        ToolPieces.OwnSound(flag.GameObject, "flag_flap_loop", volume: 0.5f);
        IdleLife.Flicker(flag, Enumerable.Range(0, 4).Select(i => $"ship/flag_{kind}_{i}").ToArray(), 8f).Enabled = false;
        return script;
    }

    /// <summary>A lantern on the cabin wall: a tap lights it with a flickering flame, another puts it out.</summary>
    private static SwitcherObject Lantern()
    {
        var lantern = ToolPieces.Tappable<SwitcherObject>("CabinLantern", "ship/lantern", new Vector3(LanternX, LanternY, 0f), PropOrder,
            touchSize: new Vector2(0.9f, 1.2f));
        lantern.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0f, -0.6f);
        var light = new GameObject("LanternLight", lantern.Transform);
        var glow = Decor.Picture("LanternGlow", "fx/glow", new Vector3(0f, -0.6f, 0f), PropOrder - 1, light.Transform, scale: 2.2f);
        glow.Color = Color.Hex("#FFE9A8").WithAlpha(0.75f);
        var flame = Decor.Picture("LanternFlame", "castle/candle_flame_0", new Vector3(0f, -0.85f, 0f), PropOrder + 1, light.Transform, 0.8f);
        IdleLife.Flicker(flame, new[] { "castle/candle_flame_0", "castle/candle_flame_1", "castle/candle_flame_2", "castle/candle_flame_1" }, 8f);
        light.SetActive(false);
        lantern.arrayOfToTurnOn.Add(light);
        lantern.tappingSound = SoundCatalog.Clip("switch_click");
        lantern.loopingSound = SoundCatalog.Clip("fire_loop");
        return lantern;
    }

    // ---------------- fish ----------------

    /// <summary>A crate of fish: each tap puts the next fish straight into the child's hand, for the grill or a plate.</summary>
    private static ObjectGenerator FishCrate() =>
        FloorDispensers.Create("FishCrate", "ship/fish_crate", new Vector3(FishCrateX, BackStand, 0f), new Vector2(1.4f, 1.1f),
            new Vector2(1.2f, -0.4f), "fish_blub");

    /// <summary>The fish the crate hands out, in turn; they go wherever the deck's food goes.</summary>
    public static List<Interactable> FillCrate(ObjectGenerator crate, IReadOnlyList<Collider2D> foodPlaces) =>
        FloorDispensers.Fill(crate, Enumerable.Range(1, 3).Select(i => ($"CrateFish_{i}", "food/fish")), foodPlaces, tilt: 6f);

    /// <summary>
    /// A fishing rod leaning on the rail with a fish hanging from its line: the fish can be pulled in as
    /// far as the line lets it and put into the basket below; let go anywhere else, it swings back.
    /// </summary>
    private static AttacherObjects FishingRod(ShipFurniture f)
    {
        var rod = Decor.Picture("FishingRod", "ship/fishing_rod", new Vector3(RodX, FurnitureLine + 0.2f, 0f), PropOrder);
        var tip = Threads.Anchor("FishingLineTip", rod.Transform, rod.Transform.Position + new Vector3(RodTip, 0f));
        var hangs = new Vector3(tip.Position.X, FurnitureLine + 2.05f, 0f);

        var obj = new GameObject("CaughtFish");
        obj.Transform.Position = hangs;
        var sprite = ArtSprites.Of("ship/fish_catch");
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayerNames.DefaultLayer;
        renderer.SortingOrder = Interactable.CeilingSortingOrder;
        var touch = obj.AddComponent<CircleCollider2D>();
        touch.Radius = MathF.Max(Draggables.MinTouchReach, sprite.Height * 0.45f);
        touch.Offset = ArtSprites.CentreOffset(sprite);
        obj.AddComponent<SortOrderScript>();
        obj.AddComponent<ThreadHandler>();

        var fish = obj.AddComponent<AttacherObjects>();
        fish.arrayOfAreasToCollideWith.Add(f.CatchBasket.Collider());
        fish.tappingSound = SoundCatalog.Clip("fish_blub");
        fish.arrayOfObjectPlacedSounds.Add(SoundCatalog.Clip("splash"));
        fish.ThreadPrefab = Threads.Template();
        fish.startingStaticPoint = tip;
        fish.endingMovingPoint = obj.Transform;
        fish.threadWidth = Threads.Width;
        fish.minX = hangs.X - LineReach.Left;
        fish.maxX = hangs.X + LineReach.Right;
        fish.minY = hangs.Y - LineReach.Down;
        fish.maxY = hangs.Y + LineReach.Up;
        return fish;
    }
}
