/*
 * Fills a bedroom wall with props that can be tried one by one. Build calls one method per prop,
 * and each makes its pictures, hides the looks that come later and hands them to the script that
 * drives the prop. The props are independent except at the window, where the season view, falling
 * leaves and curtains share WindowAt and a single run of sorting orders from 1 to 9. Several props
 * also get animation clips, which refer to children and script methods by name.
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

/// <summary>
/// The tool scene's bedroom wall: a door, a pull-cord lamp over it, a window whose season changes
/// behind curtains, an air conditioner, a clock, a lamp that glows and a fly that buzzes about.
/// </summary>
internal static class PropsAmbientBedroom
{
    private const float WindowScale = 0.72f;
    /// <summary>
    /// The frame, the view, the curtains and their sparkle are all placed from this point, so
    /// moving it moves the whole window.
    /// </summary>
    private static readonly Vector3 WindowAt = new(1.15f, 0.2f, 0f);

    public static void Build()
    {
        Decor.Picture("BedroomWall", "bedroom/wall_panel", new Vector3(1f, FloorY, 0f), WallOrder);
        Door();
        CordLamp();
        SeasonWindow();
        Curtains();
        AirConditioner();
        Clock();
        GlowingLamp();
        Fly();
    }

    private static void Door()
    {
        // Set on the parent only; both door pictures are children at its origin and so take the
        // same size and place.
        const float scale = 0.72f;
        var obj = new GameObject("Door");
        obj.Transform.Position = new Vector3(-1.35f, FloorY, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var closed = Decor.Picture("DoorClosed", "castle/door_closed", Vector3.Zero, 1, obj.Transform);
        var open = Decor.Picture("DoorOpen", "castle/door_open", Vector3.Zero, 1, obj.Transform);
        // The door starts closed, and only one of the two pictures shows.
        open.GameObject.SetActive(false);
        // Has no size here; the script receives one size and offset for the closed door and
        // another for the open one.
        obj.AddComponent<BoxCollider2D>().IsTrigger = true;
        obj.AddComponent<SortOrderScript>();

        var door = obj.AddComponent<DoorScript>();
        door.doorClose = closed.GameObject;
        door.doorOpen = open.GameObject;
        (door.closeSize, door.closeOffset) = (new Vector2(2.2f, 3.7f), new Vector2(0f, 1.95f));
        (door.openSize, door.openOffset) = (new Vector2(0.8f, 3.5f), new Vector2(-0.75f, 1.9f));
        door.openSound = PropsAmbientScene.Clip("door_open", door.Name);
        door.closeSound = PropsAmbientScene.Clip("door_close", door.Name);

        // Not a child of the door, so its position is in the room and it is hidden separately. The
        // door gets it as nextButton.
        var way = Decor.Picture("WayThrough", "fx/star", new Vector3(-1.3f, FloorY + 1.5f, 0f), 3, scale: 1.3f);
        way.GameObject.AddComponent<CircleCollider2D>().IsTrigger = true;
        way.GameObject.SetActive(false);
        door.nextButton = way.GameObject;
    }

    private static void CordLamp()
    {
        var lamp = Decor.Picture("HangingLamp", "castle/chandelier_off", new Vector3(-1.35f, 2.55f, 0f), 2, scale: 0.45f);
        // Groups the lit lamp and its glow, so switching this one object shows or hides both.
        var light = new GameObject("HangingLampLight", lamp.Transform);
        Decor.Picture("LampLit", "castle/chandelier_on", Vector3.Zero, 3, light.Transform);
        // Measured in the lamp's scaled space: -1.4 * 0.45 puts the glow about 0.63 below the
        // lamp. Order 1 keeps it behind the lamp.
        var glow = Decor.Picture("LampGlow", "fx/glow", new Vector3(0f, -1.4f, 0f), 1, light.Transform, scale: 3.2f);
        glow.Color = Color.Hex("#FFE9A8").WithAlpha(0.7f);
        light.SetActive(false);

        var cord = ToolPieces.Tappable<CordLightScript>("LampCord", "castle/pull_cord", new Vector3(-0.55f, 2.5f, 0f), 2, 0.5f,
            touchSize: new Vector2(0.8f, 1.3f));
        cord.light = light;
        cord.tappingSound = PropsAmbientScene.Clip("cord_pull", cord.Name);
    }

    /// <summary>
    /// The pane's middle lies a little above the frame's: 0.2 + 0.075 * 0.72 = 0.254.
    /// </summary>
    private static Vector3 ViewCentre => WindowAt + new Vector3(0f, 0.075f * WindowScale, 0f);

    private static void SeasonWindow()
    {
        var view = ViewCentre;
        // Half the scaled height below the centre. With a view height of 3, for example, it would
        // be 0.254 - 1.08, about -0.83. The meadow and both trees are placed from this edge.
        float viewBottom = view.Y - BedroomAmbientArt.ViewHeight / 2f * WindowScale;
        var treeAt = new Vector3(view.X - 0.45f, viewBottom + 0.12f, 0f);

        // From back to front: autumn view 1, spring sky 2, meadow 3, autumn tree 4, spring tree 5,
        // falling leaves or petals 6, frame 7. The spring pictures lie over the autumn ones, so
        // spring is what shows first.
        Decor.Picture("AutumnView", "bedroom/window_autumn", view, 1, scale: WindowScale);
        var sky = Decor.Picture("SpringSky", "bedroom/window_spring_sky", view, 2, scale: WindowScale);
        var meadow = Decor.Picture("SpringMeadow", "bedroom/window_spring_meadow", new Vector3(view.X, viewBottom, 0f), 3, scale: WindowScale);
        var autumnTree = Decor.Picture("AutumnTree", "bedroom/window_tree_autumn", treeAt, 4, scale: WindowScale);
        // Invisible through its alpha while the object stays active, unlike the hidden looks
        // elsewhere on this wall.
        autumnTree.Color = Color.White.WithAlpha(0f);
        var springTree = Decor.Picture("SpringTree", "bedroom/window_tree_green", treeAt, 5, scale: WindowScale);
        Decor.Picture("WindowFrame", "bedroom/window_frame", WindowAt, 7, scale: WindowScale);

        var window = new GameObject("SeasonWindow");
        window.Transform.Position = WindowAt;
        var seasons = window.AddComponent<SeasonChangeScript>();
        seasons.sky = sky.GameObject;
        seasons.meadow = meadow.GameObject;
        seasons.trees.Add(springTree.GameObject);
        seasons.autumnLeaves.Add(autumnTree.GameObject);
        (seasons.delayTime, seasons.fadeTime) = (8f, 2f);
        // Leaves start from the tree's crown, while the petals below start from the upper part of
        // the view.
        seasons.autumnPS = Falling("FallingLeaves", "fx/leaf", treeAt + new Vector3(0f, 0.75f, 0f));
        seasons.springPS = Falling("Petals", "fx/petal", view + new Vector3(0.3f, 0.45f, 0f));
    }

    /// <summary>
    /// Shared by leaves and petals, which differ only in name, picture and starting point. Order 6
    /// keeps them in front of the trees and behind the frame.
    /// </summary>
    private static ParticleSystem Falling(string name, string picture, Vector3 from)
    {
        var ps = ToolPieces.Particles(name, picture, from, 6);
        // Turns the emitter upside down; the slow start and slight gravity then make the pieces
        // drift.
        ps.Transform.LocalRotation = 180f;
        ps.RateOverTime = 3f;
        ps.StartLifetime = new FloatRange(1.2f, 1.6f);
        ps.StartSpeed = new FloatRange(0.2f, 0.4f);
        ps.StartSize = new FloatRange(0.12f, 0.18f);
        ps.AngularVelocity = new FloatRange(-120f, 120f);
        ps.ConeAngle = 40f;
        ps.ShapeRadius = 0.3f;
        ps.Gravity = 0.15f;
        return ps;
    }

    private static void Curtains()
    {
        // Also passed to Swap, because the clips write the width scale outright: 0.7, then 0.63 at
        // 0.18 seconds, then 0.7 again at 0.45. A different value there would leave the curtains
        // at the wrong width.
        const float scale = 0.7f;
        var closedLook = ArtSprites.Of("castle/curtains_closed", "Curtains");
        var openLook = ArtSprites.Of("castle/curtains_open", "Curtains");
        // Order 8 puts the curtains over the window frame, and they start closed.
        var curtains = ToolPieces.Tappable<CurtainScript>("Curtains", "castle/curtains_closed", WindowAt + new Vector3(0f, 0.05f, 0f), 8, scale);
        (curtains.closeLeftCurtainSize, curtains.closeLeftCurtainOffset) = (new Vector2(3f, 4.6f), Vector2.Zero);
        (curtains.openLeftCurtainSize, curtains.openLeftCurtainOffset) = (new Vector2(0.9f, 4.4f), new Vector2(-1.1f, 0f));
        curtains.curtainOpenSound = PropsAmbientScene.Clip("curtain_swish", curtains.Name);
        curtains.curtainCloseSound = PropsAmbientScene.Clip("curtain_swish", curtains.Name);

        // Has no tracks, so it changes nothing and cannot undo the look a swap has left.
        var rest = new AnimationClip("CurtainsRest", loop: true, length: 1f);
        var opening = Swap("CurtainsOpening", closedLook, openLook, scale);
        var closing = Swap("CurtainsClosing", openLook, closedLook, scale);
        ToolPieces.Animations(curtains.GameObject, rest, opening, closing);
        // Opening takes place 0 in the list and closing place 1; keep this order. They are the
        // same clip objects that were registered above.
        curtains.curtainClip.Add(opening);
        curtains.curtainClip.Add(closing);

        var sparkle = Decor.Picture("CurtainsSparkle", "fx/sparkle", WindowAt + new Vector3(1.25f, 1.05f, 0f), 9, scale: 0.8f);
        sparkle.GameObject.SetActive(false);
        curtains.nextButton = sparkle.GameObject;
    }

    /// <summary>Curtains drawn aside or together: a quick squash while the look changes, then the end is reported.</summary>
    private static AnimationClip Swap(string name, Sprite from, Sprite to, float scale) =>
        new AnimationClip(name, length: 0.45f)
            .AddTrack("", AnimProperty.Sprite, new Keyframe(0f, from), new Keyframe(0.18f, to))
            .AddTrack("", AnimProperty.ScaleX, new Keyframe(0f, scale), new Keyframe(0.18f, scale * 0.9f), new Keyframe(0.45f, scale))
            .AddEvent(0.45f, nameof(CurtainScript.CurtainAnimationEnd));

    private static void AirConditioner()
    {
        var ac = ToolPieces.Tappable<ACScript>("AirConditioner", "bedroom/air_conditioner", new Vector3(3.55f, 1.95f, 0f), 2, 0.8f);
        // A child of the air conditioner, so its offset shrinks with the parent's 0.8 scale. It
        // starts with the off picture.
        var light = Decor.Picture("AcLight", "bedroom/ac_light_off", new Vector3(0.67f, 0.14f, 0f), 3, ac.Transform);
        ac.indicatorLight = light.GameObject;
        // The lit picture is at index 0 and the unlit one at index 1.
        ac.indicatorLightSprite.Add(ArtSprites.Of("bedroom/ac_light_on", ac.Name));
        ac.indicatorLightSprite.Add(ArtSprites.Of("bedroom/ac_light_off", ac.Name));
        ac.switchSound = PropsAmbientScene.Clip("ac_beep", ac.Name);
        ToolPieces.OwnSound(ac.GameObject, "ac_hum_loop", volume: 0.6f);

        // Hangs below the unit as its child and is turned over to blow downwards, through the half
        // turn set next.
        var breeze = ToolPieces.Particles("AcBreeze", "fx/breeze", new Vector3(0f, -0.5f, 0f), 3, ac.Transform);
        breeze.Transform.LocalRotation = 180f;
        breeze.RateOverTime = 3f;
        breeze.StartLifetime = new FloatRange(1.2f, 1.6f);
        breeze.StartSpeed = new FloatRange(0.5f, 0.8f);
        breeze.StartSize = new FloatRange(0.22f, 0.32f);
        breeze.ConeAngle = 25f;
        breeze.ShapeRadius = 0.6f;
        ac.acPS = breeze;
    }

    private static void Clock()
    {
        var clock = ToolPieces.Tappable<ClockScript>("Clock", "castle/clock_face", new Vector3(3.55f, 0.3f, 0f), 2, 0.75f);
        // Both hands sit at the face's origin and turn about their own pivots; the minute hand is
        // drawn over the hour hand.
        var hour = Decor.Picture("HourHand", "castle/clock_hour_hand", Vector3.Zero, 3, clock.Transform);
        hour.Transform.LocalRotation = 60f;
        var minute = Decor.Picture("MinuteHand", "castle/clock_minute_hand", Vector3.Zero, 4, clock.Transform);
        minute.Transform.LocalRotation = -60f;
        clock.hourHand = hour.GameObject;
        clock.minuteHand = minute.GameObject;
        (clock.minuteHandSpeed, clock.increaseSpeed) = (6f, 240f);
        clock.clockSound = ToolPieces.OwnSound(clock.GameObject, "clock_tick_loop");
    }

    private static void GlowingLamp()
    {
        var lamp = ToolPieces.Tappable<AnimationSwitchScript>("BedsideLamp", "bedroom/lamp_off", new Vector3(3.75f, FloorY - 0.1f, 0f), 1, 1.1f);
        // The clip below finds this child by its name, so the two must match. The clip's alpha
        // replaces the 0.8 set here once it runs.
        var glow = Decor.Picture("BedsideGlow", "fx/glow", new Vector3(0f, 1.2f, 0f), 0, lamp.Transform, scale: 1.8f);
        glow.Color = Color.Hex("#FFE9A8").WithAlpha(0.8f);
        glow.GameObject.SetActive(false);
        // Swaps in the lit picture, switches the glow on and lets it pulse from 0.55 to 0.9 and
        // back within 1.6 seconds. The first and last values are equal, so the loop has no jump.
        var lit = new AnimationClip("LampGlowing", loop: true, length: 1.6f)
            .AddTrack("", AnimProperty.Sprite, new Keyframe(0f, ArtSprites.Of("bedroom/lamp_on", lamp.Name)))
            .AddTrack("BedsideGlow", AnimProperty.Active, new Keyframe(0f, true))
            .AddTrack("BedsideGlow", AnimProperty.ColorA, new Keyframe(0f, 0.55f), new Keyframe(0.8f, 0.9f), new Keyframe(1.6f, 0.55f));
        // Left disabled, or the clip would light the lamp at once.
        ToolPieces.Animations(lamp.GameObject, lit).Enabled = false;
    }

    private static void Fly()
    {
        // The clips write absolute positions, so they are built from this same point; a fly moved
        // elsewhere would jump back here.
        var at = new Vector3(2.55f, -2.2f, 0f);
        var fly = ToolPieces.Tappable<SingleAnimationScript>(SingleAnimationScript.FlyName, "animals/fly", at, 6, 1.6f);
        ToolPieces.OwnSound(fly.GameObject, "fly_buzz", loop: false);
        var trail = Decor.Picture("FlyTrail", "fx/sparkle", new Vector3(-0.25f, 0.05f, 0f), 5, fly.Transform, scale: 0.35f);
        // Spins a full turn every 0.4 seconds, ending where it began. It too starts disabled.
        ToolPieces.Animations(trail.GameObject, new AnimationClip("Twirl", loop: true, length: 0.4f)
            .AddTrack("", AnimProperty.Rotation, new Keyframe(0f, 0f), new Keyframe(0.4f, 360f))).Enabled = false;

        var rest = new AnimationClip("FlyRest", loop: true, length: 1.2f)
            .AddTrack("", AnimProperty.PositionY, new Keyframe(0f, at.Y), new Keyframe(0.6f, at.Y + 0.05f), new Keyframe(1.2f, at.Y));
        // One round in 1.2 seconds: from (2.55, -2.2) right to (3.15, -1.8), up to (2.55, -1.5),
        // left to (1.95, -1.8) and home. It ends at the resting place, so the rest clip can follow
        // without a jump, and the closing event calls EndAnimation.
        var buzz = new AnimationClip("FlyBuzz", length: 1.2f)
            .AddTrack("", AnimProperty.PositionX, new Keyframe(0f, at.X), new Keyframe(0.3f, at.X + 0.6f), new Keyframe(0.6f, at.X),
                new Keyframe(0.9f, at.X - 0.6f), new Keyframe(1.2f, at.X))
            .AddTrack("", AnimProperty.PositionY, new Keyframe(0f, at.Y), new Keyframe(0.3f, at.Y + 0.4f), new Keyframe(0.6f, at.Y + 0.7f),
                new Keyframe(0.9f, at.Y + 0.4f), new Keyframe(1.2f, at.Y))
            .AddEvent(1.2f, nameof(SingleAnimationScript.EndAnimation));
        ToolPieces.Animations(fly.GameObject, rest, buzz);
        // The same clip object that was registered on the line above, not a second copy.
        fly.animationClipToPlay = buzz;
    }
}
