using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>The simple tap props rooms share: curtains, doors, clocks, pull-cord lamps and touch boxes.</summary>
public static class AmbientProps
{
    private const float CurtainSeconds = 0.45f;
    private const float CurtainSwapAt = 0.18f;

    /// <summary>Makes the picture touchable: a trigger box of its own (in its local space) and the touch marker.</summary>
    public static BoxCollider2D TouchBox(GameObject obj, Vector2 size, Vector2 offset)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        box.IsTrigger = true;
        obj.AddComponent<SortOrderScript>();
        return box;
    }

    /// <summary>
    /// Music notes that float up from <paramref name="localPosition"/> on <paramref name="on"/> while a music
    /// switcher plays; not started by the scene, and once out they drift free of the prop.
    /// </summary>
    public static ParticleSystem MusicNotes(string name, Transform on, Vector3 localPosition, string layer, int order, float rate, float coneAngle)
    {
        var obj = new GameObject(name, on);
        obj.Transform.LocalPosition = localPosition;
        var notes = obj.AddComponent<ParticleSystem>();
        notes.Sprite = ArtSprites.Of("fx/music_note", name);
        notes.PlayOnAwake = false;
        notes.RateOverTime = rate;
        notes.StartLifetime = new FloatRange(2f, 2.5f);
        notes.StartSpeed = new FloatRange(0.35f, 0.6f);
        notes.StartSize = new FloatRange(0.3f, 0.44f);
        notes.AngularVelocity = new FloatRange(-35f, 35f);
        notes.ConeAngle = coneAngle;
        notes.FadeOut = true;
        notes.SimulateInWorldSpace = true;
        notes.Renderer.SortingLayerName = layer;
        notes.Renderer.SortingOrder = order;
        return notes;
    }

    /// <summary>A sound of the prop's own that the scene does not start, repeating when <paramref name="loop"/>.</summary>
    public static AudioSource OwnSound(GameObject on, string clip, bool loop = true, float volume = 0.8f)
    {
        var source = on.AddComponent<AudioSource>();
        source.Clip = SoundCatalog.Clip(clip, on.Name);
        source.PlayOnAwake = false;
        source.Loop = loop;
        source.Volume = volume;
        return source;
    }

    /// <summary>
    /// Curtains on <paramref name="picture"/> that start drawn together and open and close with a quick
    /// squash while their look changes. Drawn apart, a tap on the left one closes them again.
    /// </summary>
    public static CurtainScript Curtains(SpriteRenderer picture, string closedPicture, string openPicture,
        Vector2 closedBox, Vector2 openLeftBox, Vector2 openLeftOffset)
    {
        var obj = picture.GameObject;
        var closed = ArtSprites.Of(closedPicture, obj.Name);
        var open = ArtSprites.Of(openPicture, obj.Name);
        picture.Sprite = closed;
        TouchBox(obj, closedBox, Vector2.Zero);
        var curtains = obj.AddComponent<CurtainScript>();
        (curtains.closeLeftCurtainSize, curtains.closeLeftCurtainOffset) = (closedBox, Vector2.Zero);
        (curtains.openLeftCurtainSize, curtains.openLeftCurtainOffset) = (openLeftBox, openLeftOffset);
        curtains.curtainOpenSound = SoundCatalog.Clip("curtain_swish", obj.Name);
        curtains.curtainCloseSound = SoundCatalog.Clip("curtain_swish", obj.Name);

        float scale = obj.Transform.LocalScale.X;
        var player = obj.AddComponent<AnimationPlayer>();
        player.AddState(new AnimationClip(obj.Name + "Rest", loop: true, length: 1f));
        var opening = Swap(obj.Name + "Opening", closed, open, scale);
        var closing = Swap(obj.Name + "Closing", open, closed, scale);
        player.AddState(opening);
        player.AddState(closing);
        curtains.curtainClip.Add(opening);
        curtains.curtainClip.Add(closing);
        return curtains;
    }

    private static AnimationClip Swap(string name, Sprite from, Sprite to, float scale) =>
        new AnimationClip(name, length: CurtainSeconds)
            .AddTrack("", AnimProperty.Sprite, new Keyframe(0f, from), new Keyframe(CurtainSwapAt, to))
            .AddTrack("", AnimProperty.ScaleX, new Keyframe(0f, scale), new Keyframe(CurtainSwapAt, scale * 0.9f), new Keyframe(CurtainSeconds, scale))
            .AddEvent(CurtainSeconds, nameof(CurtainScript.CurtainAnimationEnd));

    /// <summary>
    /// A door standing at <paramref name="position"/> (its pictures are held at their feet) that opens and
    /// closes on a tap. Open, <paramref name="wayThrough"/> (if any) shows behind it.
    /// </summary>
    public static DoorScript Door(string name, string closedPicture, string openPicture, Vector3 position, int order, float scale,
        (Vector2 Size, Vector2 Offset) closedBox, (Vector2 Size, Vector2 Offset) openBox, GameObject? wayThrough = null)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var closed = Decor.Picture(name + "Closed", closedPicture, Vector3.Zero, order, obj.Transform);
        var open = Decor.Picture(name + "Open", openPicture, Vector3.Zero, order, obj.Transform);
        open.GameObject.SetActive(false);
        TouchBox(obj, closedBox.Size, closedBox.Offset);

        var door = obj.AddComponent<DoorScript>();
        door.doorClose = closed.GameObject;
        door.doorOpen = open.GameObject;
        (door.closeSize, door.closeOffset) = closedBox;
        (door.openSize, door.openOffset) = openBox;
        door.openSound = SoundCatalog.Clip("door_open", name);
        door.closeSound = SoundCatalog.Clip("door_close", name);
        if (wayThrough != null)
        {
            wayThrough.SetActive(false);
            door.nextButton = wayThrough;
        }
        return door;
    }

    /// <summary>
    /// Makes <paramref name="face"/> a clock whose hands, its children <paramref name="hourHand"/> and
    /// <paramref name="minuteHand"/>, go round by themselves and race, ticking, after a tap.
    /// </summary>
    public static ClockScript Clock(SpriteRenderer face, SpriteRenderer hourHand, SpriteRenderer minuteHand)
    {
        var obj = face.GameObject;
        TouchBox(obj, Vector2.Max(face.Sprite!.Size, new Vector2(0.9f, 0.9f)), ArtSprites.CentreOffset(face.Sprite));
        var clock = obj.AddComponent<ClockScript>();
        clock.hourHand = hourHand.GameObject;
        clock.minuteHand = minuteHand.GameObject;
        (clock.minuteHandSpeed, clock.increaseSpeed) = (6f, 240f);
        clock.clockSound = OwnSound(obj, "clock_tick_loop");
        return clock;
    }

    /// <summary>
    /// A pull cord hanging from <paramref name="top"/> that switches <paramref name="light"/> (shown while
    /// the lamp is on) with each pull; the lamp starts off.
    /// </summary>
    public static CordLightScript PullCord(string name, Vector3 top, GameObject light, int order, float scale = 1f)
    {
        var cord = Decor.Picture(name, "castle/pull_cord", top, order, scale: scale);
        var sprite = cord.Sprite!;
        TouchBox(cord.GameObject, new Vector2(MathF.Max(0.8f / scale, sprite.Width), sprite.Height), ArtSprites.CentreOffset(sprite));
        var script = cord.GameObject.AddComponent<CordLightScript>();
        script.light = light;
        script.tappingSound = SoundCatalog.Clip("cord_pull", name);
        light.SetActive(false);
        return script;
    }

    /// <summary>A warm glow drawn under a light, <paramref name="size"/> world units across.</summary>
    public static SpriteRenderer Glow(string name, Transform? parent, Vector3 localPosition, float size, int order, float alpha = 0.75f)
    {
        var glowSprite = ArtSprites.Of("fx/glow", name);
        var glow = Decor.Picture(name, glowSprite, localPosition, order, parent, size / glowSprite.Width);
        glow.Color = Color.Hex("#FFE9A8").WithAlpha(alpha);
        return glow;
    }
}
