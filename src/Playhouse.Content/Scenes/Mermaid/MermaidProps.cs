using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Content.Scenes.Tools;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Mermaid.MermaidRoomLayout;

namespace Playhouse.Content.Scenes.Mermaid;

/// <summary>The mermaid palace's props, and the things that start in them.</summary>
internal sealed record MermaidProps(
    LockerObject Chest,
    PlacingObjectData ChestInside,
    OysterSet Oyster,
    ObjectGenerator ShellBasket,
    SwitcherObject Conch,
    AnimationSwitchScript Lamp,
    IReadOnlyList<SingleAnimationScript> OneShots);

/// <summary>
/// The palace's props: a treasure chest that opens on jewellery, an oyster with a pearl, a mirror that
/// shines, seaweed that wiggles and fish that dart about when tapped, a basket that hands out shells,
/// a conch that bubbles and a jellyfish lamp that glows.
/// </summary>
internal static class MermaidPropsBuilder
{
    private const int ChestOrder = Furniture.BodyOrder + 4;
    private const int FishOrder = 60;

    public static MermaidProps Build(MermaidFurniture f)
    {
        var chest = Chests.Build("TreasureChest", "mermaid/treasure_chest", new Vector3(ChestX, FurnitureLine, 0f), ChestOrder);
        var oyster = Oyster.Build("Oyster", new Vector3(OysterX, FurnitureLine - 0.15f, 0f));
        var oneShots = new List<SingleAnimationScript>
        {
            Mirror(f.Vanity),
            Seaweed("TallSeaweed", "mermaid/seaweed_tall", TallSeaweedX, 1f),
            Seaweed("Seaweed", "mermaid/seaweed", SeaweedX, 1.1f),
            Fish("FishOrange", "mermaid/fish", new Vector3(-9.9f, 2.6f, 0f), 1.1f, 2.2f),
            Fish("FishBlue", "mermaid/fish_blue", new Vector3(3.1f, 2.3f, 0f), 1f, -2f),
            Fish("FishSmall", "mermaid/fish", new Vector3(13.3f, 2.95f, 0f), 0.8f, 1.8f),
        };
        return new MermaidProps(chest.Chest, chest.Inside, oyster, ShellBasket(), Conch(), JellyLamp(), oneShots);
    }

    // ---------------- one-shot animations ----------------

    /// <summary>The vanity's mirror: a tap sends a shine across its glass with a sparkle.</summary>
    private static SingleAnimationScript Mirror(PlacingObjectData vanity)
    {
        var mirror = ToolPieces.Tappable<SingleAnimationScript>("Mirror", "mermaid/mirror",
            new Vector3(0f, MermaidFurnitureArt.VanityTop - 0.02f, 0f), Furniture.BodyOrder + 1, parent: vanity.Transform,
            touchSize: new Vector2(1.3f, 1.8f));
        var glint = Decor.Picture("MirrorGlint", "mermaid/mirror_glint", new Vector3(-0.3f, 0.85f, 0f), Furniture.BodyOrder + 2, mirror.Transform, 0.7f);
        glint.Color = Color.White.WithAlpha(0f);
        ToolPieces.OwnSound(mirror.GameObject, "chime", loop: false);
        mirror.particlePS = Sparkles("MirrorSparkles", mirror.Transform, new Vector3(0f, 0.9f, 0f), Furniture.BodyOrder + 3);

        var rest = new AnimationClip("MirrorRest", loop: true, length: 1f)
            .AddTrack("MirrorGlint", AnimProperty.ColorA, new Keyframe(0f, 0f), new Keyframe(1f, 0f));
        var shine = new AnimationClip("MirrorShine", length: 1f)
            .AddTrack("MirrorGlint", AnimProperty.PositionX, new Keyframe(0f, -0.3f), new Keyframe(0.8f, 0.3f))
            .AddTrack("MirrorGlint", AnimProperty.ColorA, new Keyframe(0f, 0f), new Keyframe(0.25f, 0.9f), new Keyframe(0.6f, 0.9f), new Keyframe(0.85f, 0f))
            .AddTrack("", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(0.15f, 1.05f), new Keyframe(0.35f, 1f))
            .AddEvent(1f, nameof(SingleAnimationScript.EndAnimation));
        ToolPieces.Animations(mirror.GameObject, rest, shine);
        mirror.animationClipToPlay = shine;
        return mirror;
    }

    /// <summary>Seaweed swaying where it grows; tapped, it wiggles and lets go of a few bubbles.</summary>
    private static SingleAnimationScript Seaweed(string name, string picture, float x, float scale)
    {
        var weed = ToolPieces.Tappable<SingleAnimationScript>(name, picture, new Vector3(x, FurnitureLine - 0.05f, 0f), Furniture.BodyOrder + 2, scale);
        ToolPieces.OwnSound(weed.GameObject, "whoosh", loop: false, volume: 0.6f);
        weed.particlePS = Bubbles(name + "Bubbles", weed.Transform, new Vector3(0f, 1.4f, 0f), Furniture.BodyOrder + 3, burst: true);
        var sway = new AnimationClip(name + "Sway", loop: true, length: 3.2f)
            .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.8f, 3f), new Keyframe(2.4f, -3f), new Keyframe(3.2f, 0f));
        var wiggle = new AnimationClip(name + "Wiggle", length: 1.2f)
            .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.2f, 12f), new Keyframe(0.45f, -10f), new Keyframe(0.7f, 7f),
                new Keyframe(0.95f, -4f), new Keyframe(1.2f, 0f))
            .AddTrack("", AnimProperty.ScaleY, new Keyframe(0f, scale), new Keyframe(0.2f, scale * 1.08f), new Keyframe(0.5f, scale * 0.95f), new Keyframe(1.2f, scale))
            .AddEvent(1.2f, nameof(SingleAnimationScript.EndAnimation));
        ToolPieces.Animations(weed.GameObject, sway, wiggle);
        weed.animationClipToPlay = wiggle;
        return weed;
    }

    /// <summary>
    /// A fish hovering in the water; tapped, it darts off <paramref name="reach"/> units (to the left when
    /// negative), turns round and swims back with a blub.
    /// </summary>
    private static SingleAnimationScript Fish(string name, string picture, Vector3 at, float scale, float reach)
    {
        // The fish's picture is a child, so that it can turn round without turning its touch box inside out.
        var root = new GameObject(name);
        root.Transform.Position = at;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        float facing = reach < 0f ? 1f : -1f;
        var body = Decor.Picture("FishBody", picture, Vector3.Zero, FishOrder, root.Transform);
        body.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = Vector2.Max(body.Sprite!.Size, new Vector2(0.9f, 0.9f) / scale);
        box.IsTrigger = true;
        root.AddComponent<SortOrderScript>();
        var fish = root.AddComponent<SingleAnimationScript>();
        ToolPieces.OwnSound(root, "fish_blub", loop: false);
        fish.particlePS = Bubbles(name + "Bubbles", root.Transform, Vector3.Zero, FishOrder - 1, burst: true);

        var hover = new AnimationClip(name + "Hover", loop: true, length: 2.4f)
            .AddTrack("", AnimProperty.PositionY, new Keyframe(0f, at.Y), new Keyframe(1.2f, at.Y + 0.12f), new Keyframe(2.4f, at.Y))
            .AddTrack("", AnimProperty.PositionX, new Keyframe(0f, at.X), new Keyframe(2.4f, at.X));
        var dart = new AnimationClip(name + "Dart", length: 2f)
            .AddTrack("", AnimProperty.PositionX, new Keyframe(0f, at.X), new Keyframe(0.7f, at.X + reach), new Keyframe(1.1f, at.X + reach),
                new Keyframe(2f, at.X))
            .AddTrack("", AnimProperty.PositionY, new Keyframe(0f, at.Y), new Keyframe(0.35f, at.Y + 0.5f), new Keyframe(0.7f, at.Y + 0.2f),
                new Keyframe(1.5f, at.Y - 0.3f), new Keyframe(2f, at.Y))
            .AddTrack("FishBody", AnimProperty.ScaleX, new Keyframe(0f, facing), new Keyframe(0.8f, facing), new Keyframe(1.05f, -facing),
                new Keyframe(1.75f, -facing), new Keyframe(2f, facing))
            .AddEvent(2f, nameof(SingleAnimationScript.EndAnimation));
        ToolPieces.Animations(root, hover, dart);
        fish.animationClipToPlay = dart;
        return fish;
    }

    // ---------------- the shell basket ----------------

    /// <summary>A basket of shells on the floor by the throne: each tap puts the next shell straight into the child's hand.</summary>
    private static ObjectGenerator ShellBasket() =>
        FloorDispensers.Create("ShellBasket", "mermaid/shell_basket", new Vector3(BasketX, BackStand, 0f), new Vector2(1.6f, 1.1f),
            new Vector2(1.3f, -0.4f), "basket_rustle");

    /// <summary>The shells the basket hands out, in turn; they go wherever the room's toys go.</summary>
    public static List<Interactable> FillBasket(ObjectGenerator basket, IReadOnlyList<Collider2D> toyPlaces) =>
        FloorDispensers.Fill(basket, new[]
        {
            ("BasketScallop", "mermaid/scallop"), ("BasketGoldShell", "mermaid/scallop_gold"), ("BasketSnailShell", "mermaid/snail_shell"),
            ("BasketStarfish", "mermaid/starfish"),
        }, toyPlaces, tilt: 8f);

    // ---------------- the bubbling conch and the lamp ----------------

    /// <summary>A big conch on the floor: a tap sets it breathing out a stream of bubbles, another stops it.</summary>
    private static SwitcherObject Conch()
    {
        var conch = ToolPieces.Tappable<SwitcherObject>("BubbleConch", "mermaid/conch", new Vector3(ConchX, FurnitureLine - 0.1f, 0f),
            Furniture.BodyOrder + 2, touchSize: new Vector2(1.5f, 1.1f));
        var stream = Bubbles("ConchBubbles", conch.Transform, new Vector3(0.2f, 0.45f, 0f), Furniture.BodyOrder + 3, burst: false);
        stream.RateOverTime = 5f;
        stream.StartLifetime = new FloatRange(3.5f, 4.5f);
        conch.isParticleSystemBased = true;
        conch.arrayOfParticleSystems.Add(stream);
        conch.tappingSound = SoundCatalog.Clip("bubble_pop");
        conch.loopingSound = SoundCatalog.Clip("bubbles_loop");
        return conch;
    }

    /// <summary>A jellyfish lamp hanging over the table: a tap makes it glow and sway, another puts it out.</summary>
    private static AnimationSwitchScript JellyLamp()
    {
        var lamp = ToolPieces.Tappable<AnimationSwitchScript>("JellyLamp", "mermaid/lamp_off", new Vector3(TableX, LampY, 0f), -30,
            touchSize: new Vector2(1.3f, 1.2f));
        lamp.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0f, -1.2f);
        var glow = Decor.Picture("JellyLampGlow", "fx/glow", new Vector3(0f, -0.9f, 0f), -31, lamp.Transform, scale: 2.6f);
        glow.Color = Color.Hex("#FFC8E6").WithAlpha(0.7f);
        glow.GameObject.SetActive(false);
        var lit = new AnimationClip("JellyLampGlowing", loop: true, length: 2.4f)
            .AddTrack("", AnimProperty.Sprite, new Keyframe(0f, ArtSprites.Of("mermaid/lamp_on", lamp.Name)))
            .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.6f, 4f), new Keyframe(1.8f, -4f), new Keyframe(2.4f, 0f))
            .AddTrack("JellyLampGlow", AnimProperty.Active, new Keyframe(0f, true))
            .AddTrack("JellyLampGlow", AnimProperty.ColorA, new Keyframe(0f, 0.5f), new Keyframe(1.2f, 0.85f), new Keyframe(2.4f, 0.5f));
        ToolPieces.Animations(lamp.GameObject, lit).Enabled = false;
        return lamp;
    }

    // ---------------- effects ----------------

    /// <summary>Bubbles rising: a short burst, or a stream that goes on while it plays.</summary>
    public static ParticleSystem Bubbles(string name, Transform? parent, Vector3 at, int order, bool burst)
    {
        var ps = ToolPieces.Particles(name, "fx/bubble", at, order, parent);
        ps.StartSpeed = new FloatRange(0.5f, 0.9f);
        ps.StartSize = new FloatRange(0.12f, 0.26f);
        ps.StartLifetime = new FloatRange(1.2f, 1.8f);
        ps.ConeAngle = 18f;
        ps.ShapeRadius = 0.15f;
        if (burst)
        {
            ps.Loop = false;
            ps.Duration = 0.6f;
            ps.RateOverTime = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 7));
        }
        return ps;
    }

    private static ParticleSystem Sparkles(string name, Transform parent, Vector3 at, int order)
    {
        var ps = ToolPieces.Particles(name, "fx/sparkle", at, order, parent);
        ps.Loop = false;
        ps.Duration = 0.6f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 10));
        ps.StartLifetime = new FloatRange(0.5f, 0.8f);
        ps.StartSpeed = new FloatRange(0.6f, 1.4f);
        ps.StartSize = new FloatRange(0.15f, 0.3f);
        ps.ConeAngle = 180f;
        ps.ShapeRadius = 0.4f;
        return ps;
    }
}
