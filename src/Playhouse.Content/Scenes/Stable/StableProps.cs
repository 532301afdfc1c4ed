using System.Numerics;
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
using static Playhouse.Content.Scenes.Stable.StablePlaces;

namespace Playhouse.Content.Scenes.Stable;

/// <summary>The stable's switches and dispensers, as the room's saver lists them.</summary>
internal sealed record StableSwitches(SwitcherObject Radio, StateChangerObject Rosette, IReadOnlyList<ObjectGenerator> Dispensers, IReadOnlyList<Interactable> Handouts);

/// <summary>
/// The stable's props that do things: the radio that plays a tune in place of the room's music, the prize
/// rosette that changes at every tap, the hay rack and the carrot crate that hand out feed, the door on
/// its lever at the back of the door stall, the droppings for the shovel, and the fly that buzzes off.
/// </summary>
internal static class StableProps
{
    private const int PropOrder = Furniture.BodyOrder + 2;

    public static StableSwitches Build(StableFurniture f, StableHorse horse, IEnumerable<Collider2D> feedPlaces)
    {
        var feed = feedPlaces.ToArray();
        var handouts = new List<Interactable>();
        var hayRack = Dispensers.Standing("HayRack", "stable/hay_rack", new Vector3(HayRackX, FurnitureLine, 0f), new Vector2(1.6f, 1.5f),
            new Vector3(0.9f, -0.45f, 0f), "food/hay", "Hay", feed, handouts);
        var carrots = Dispensers.Standing("CarrotCrate", "stable/carrot_crate", new Vector3(CarrotCrateX, FurnitureLine, 0f), new Vector2(1.4f, 1.1f),
            new Vector3(-0.9f, -0.45f, 0f), "food/carrot", "CarrotFresh", feed, handouts);
        DoorOnItsLever();
        foreach (var (x, y) in new[] { (HorseX - 1.95f, FurnitureLine - 0.3f), (HorseStallX + 2.9f, MiddleStand + 0.1f) })
            Dropping(new Vector3(x, y, 0f));
        Fly(new Vector3(HorseX - 1.7f, 0.35f, 0f));
        return new StableSwitches(Radio(), Rosette(), new[] { hayRack, carrots }, handouts);
    }

    /// <summary>A radio on the tack shelf: a tap plays a country tune with notes floating up, and the room's music waits.</summary>
    private static SwitcherObject Radio()
    {
        var radio = Decor.Picture("Radio", "stable/radio", StableFurniture.RadioSpot, PropOrder);
        TouchBox(radio, new Vector2(1.1f, 0.9f), new Vector2(0f, 0.42f));
        var notes = ToolPieces.Particles("RadioNotes", "fx/music_note", StableFurniture.RadioSpot + new Vector3(-0.15f, 0.8f, 0f), PropOrder + 1);
        notes.RateOverTime = 1.6f;
        notes.StartLifetime = new FloatRange(2f, 2.6f);
        notes.StartSpeed = new FloatRange(0.35f, 0.6f);
        notes.StartSize = new FloatRange(0.3f, 0.45f);
        notes.AngularVelocity = new FloatRange(-30f, 30f);
        notes.ConeAngle = 35f;
        notes.Gravity = 0f;

        var switcher = radio.GameObject.AddComponent<SwitcherObject>();
        switcher.isParticleSystemBased = true;
        switcher.arrayOfParticleSystems.Add(notes);
        switcher.tappingSound = SoundCatalog.Clip("switch_click", radio.GameObject.Name);
        switcher.loopingSound = SoundCatalog.Clip("guitar_loop", radio.GameObject.Name);
        switcher.turnOffBGMusic = true;
        return switcher;
    }

    /// <summary>The prize rosette by the ladder: every tap shows the next ribbon, with a sparkle.</summary>
    private static StateChangerObject Rosette()
    {
        var rosette = Decor.Picture("Rosette", "stable/rosette_blue", new Vector3(RosetteX, RosetteY, 0f), PropOrder);
        TouchBox(rosette, new Vector2(0.9f, 1.25f), Vector2.Zero);
        var changer = rosette.GameObject.AddComponent<StateChangerObject>();
        changer.isSpriteBased = true;
        foreach (var colour in new[] { "red", "gold", "green", "blue" })
            changer.arrayOfSpritesToChangeWith.Add(ArtSprites.Of($"stable/rosette_{colour}"));
        changer.tappingSound = SoundCatalog.Clip("sparkle", rosette.GameObject.Name);
        return changer;
    }

    /// <summary>
    /// The door at the back of the door stall: pulled down, the lever rolls it up into the wall and the
    /// meadow shows with a sign to the paddock; pushed up, the door rolls down again.
    /// </summary>
    private static void DoorOnItsLever()
    {
        var feet = new Vector3(DoorStallX, FloorTop, 0f);
        // behind the walls: the meadow outside and the door, seen through the opening
        Decor.Picture("Doorway", "stable/doorway", feet + new Vector3(0f, -0.1f, 0f), Decor.BackgroundOrder - 15);
        var door = Decor.Picture("StableDoor", "stable/door", feet, Decor.BackgroundOrder - 5);

        var sign = Decor.Picture("PaddockSign", "stable/sign_out", feet + new Vector3(0.35f, 0.75f, 0f), PropOrder);
        sign.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1f), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        sign.GameObject.SetActive(false);

        var leverAt = new Vector3(DoorStallX + 1.55f, 0.55f, 0f);
        Decor.Picture("LeverBase", "stable/lever_base", leverAt, PropOrder);
        var lever = ToolPieces.Tappable<LeverScript>("DoorLever", "stable/lever_handle", leverAt, PropOrder + 1, touchSize: new Vector2(0.9f, 1.4f));
        lever.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0f, 0.45f);
        lever.door = door.GameObject;
        lever.nextButton = sign.GameObject;
        lever.leverDownSound = SoundCatalog.Clip("lever_pull", lever.Name);
        lever.leverUpSound = SoundCatalog.Clip("lever_push", lever.Name);
        lever.openDoorSound = SoundCatalog.Clip("door_roll_up", lever.Name);
        lever.closeDoorSound = SoundCatalog.Clip("door_roll_down", lever.Name);
    }

    /// <summary>A dropping on the floor: the shovel scoops it up.</summary>
    private static void Dropping(Vector3 at)
    {
        var dropping = Decor.Picture("Dropping", "animals/horse_dropping", at, 0, layer: SortingLayerNames.DefaultLayer);
        // drawn like something lying on the floor there, behind what stands in front of it
        dropping.SortingOrder = Furniture.ChestFrontOrder + (int)(-10f * at.Y);
        dropping.GameObject.Tag = StableNames.DroppingTag;
        ToolRoom.Trigger(dropping.GameObject, new Vector2(0.6f, 0.45f), new Vector2(0f, 0.2f));
    }

    /// <summary>A fly by the horse's tail: a tap sends it buzzing round in a loop.</summary>
    private static void Fly(Vector3 at)
    {
        var fly = ToolPieces.Tappable<SingleAnimationScript>(SingleAnimationScript.FlyName, "animals/fly", at, PropOrder + 4, 1.3f);
        ToolPieces.OwnSound(fly.GameObject, "fly_buzz", loop: false);
        var trail = Decor.Picture("FlyTrail", "fx/sparkle", new Vector3(-0.25f, 0.05f, 0f), PropOrder + 3, fly.Transform, scale: 0.35f);
        ToolPieces.Animations(trail.GameObject, new AnimationClip("Twirl", loop: true, length: 0.4f)
            .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.4f, 360f))).Enabled = false;

        var rest = new AnimationClip("FlyRest", loop: true, length: 1.2f)
            .AddTrack("", AnimProperty.PositionY, new Keyframe(0f, at.Y), new Keyframe(0.6f, at.Y + 0.08f), new Keyframe(1.2f, at.Y));
        var buzz = new AnimationClip("FlyBuzz", length: 1.4f)
            .AddTrack("", AnimProperty.PositionX, new Keyframe(0f, at.X), new Keyframe(0.35f, at.X + 0.8f), new Keyframe(0.7f, at.X),
                new Keyframe(1.05f, at.X - 0.8f), new Keyframe(1.4f, at.X))
            .AddTrack("", AnimProperty.PositionY, new Keyframe(0f, at.Y), new Keyframe(0.35f, at.Y + 0.5f), new Keyframe(0.7f, at.Y + 0.9f),
                new Keyframe(1.05f, at.Y + 0.5f), new Keyframe(1.4f, at.Y))
            .AddEvent(1.4f, nameof(SingleAnimationScript.EndAnimation));
        ToolPieces.Animations(fly.GameObject, rest, buzz);
        fly.animationClipToPlay = buzz;
    }

    private static void TouchBox(SpriteRenderer picture, Vector2 size, Vector2 offset)
    {
        var box = picture.GameObject.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        picture.GameObject.AddComponent<SortOrderScript>();
    }
}
