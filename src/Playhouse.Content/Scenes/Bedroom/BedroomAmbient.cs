using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Bedroom.BedroomLayout;

namespace Playhouse.Content.Scenes.Bedroom;

/// <summary>
/// The bedroom's pictures that come alive: the air conditioner blowing cool air, the lamp on the
/// nightstand that glows, the windows whose view turns from spring to autumn and back, curtains drawn
/// over them that open on a tap, the closet that opens on a sun hat, and a ceiling lamp lit by its pull
/// cord.
/// </summary>
internal static class BedroomAmbient
{
    private const int WallOrder = -60;
    private const float WindowScale = 0.78f;
    private const float SeasonSeconds = 15f;
    private const float SeasonFadeSeconds = 2f;
    private const float LampX = -10.4f;
    private const float BowX = 2.6f, BowY = -4.3f;

    /// <summary>Wires the room's pictures; gives back the things to wear it adds: a sun hat kept in the closet and a bow on the floor.</summary>
    public static IReadOnlyList<Interactable> Build(Scene scene, BedroomFurniture f, BedroomItems items)
    {
        AirConditioner(Root(scene, "AirConditioner"));
        Lamp(f.Nightstand.Transform.Find("Lamp")!.GameObject.GetComponent<SpriteRenderer>()!);
        Seasons(Root(scene, "WindowLeft"), Root(scene, "WindowRight"));
        foreach (var curtains in scene.Roots.Where(t => t.GameObject.Name.StartsWith(BedroomDecor.CurtainsName, StringComparison.Ordinal)))
            AmbientProps.Curtains(curtains.GameObject.GetComponent<SpriteRenderer>()!, "bedroom/curtains_closed", "bedroom/curtains_open",
                closedBox: new Vector2(3f, 3.3f), openLeftBox: new Vector2(0.8f, 3.2f), openLeftOffset: new Vector2(-1.3f, 0f));
        CeilingLamp();
        var toyPlaces = items.All.First(i => i.Name == "Crown").arrayOfAreasToCollideWith;
        return ClosetThatOpens(f.ClosetTop, toyPlaces);
    }

    private static GameObject Root(Scene scene, string name) =>
        scene.Roots.FirstOrDefault(t => t.GameObject.Name == name)?.GameObject
        ?? throw new InvalidOperationException($"the bedroom has no {name}");

    // ---------------- air conditioner ----------------

    /// <summary>A tap starts the cool air with its hum and shows the air conditioner's "on" look; another stops it.</summary>
    private static void AirConditioner(GameObject unit)
    {
        var sprite = unit.GetComponent<SpriteRenderer>()!;
        AmbientProps.TouchBox(unit, sprite.Sprite!.Size, ArtSprites.CentreOffset(sprite.Sprite));
        var ac = unit.AddComponent<ACScript>();
        ac.indicatorLight = unit;
        ac.indicatorLightSprite.Add(ArtSprites.Of("bedroom/ac_on", unit.Name));
        ac.indicatorLightSprite.Add(ArtSprites.Of("bedroom/ac_off", unit.Name));
        ac.switchSound = SoundCatalog.Clip("ac_beep", unit.Name);
        AmbientProps.OwnSound(unit, "ac_hum_loop", volume: 0.6f);

        var breezeObject = new GameObject("AcBreeze", unit.Transform);
        breezeObject.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
        breezeObject.Transform.LocalRotation = 180f;
        var breeze = breezeObject.AddComponent<ParticleSystem>();
        breeze.Sprite = ArtSprites.Of("fx/breeze", unit.Name);
        breeze.PlayOnAwake = false;
        breeze.FadeOut = true;
        breeze.SimulateInWorldSpace = true;
        breeze.RateOverTime = 3f;
        breeze.StartLifetime = new FloatRange(1.2f, 1.6f);
        breeze.StartSpeed = new FloatRange(0.5f, 0.8f);
        breeze.StartSize = new FloatRange(0.3f, 0.45f);
        breeze.ConeAngle = 25f;
        breeze.ShapeRadius = 0.8f;
        breeze.Renderer.SortingLayerName = SortingLayerNames.Default;
        breeze.Renderer.SortingOrder = WallOrder + 5;
        ac.acPS = breeze;
    }

    // ---------------- lamp ----------------

    /// <summary>The nightstand lamp glows, softly pulsing, while it is switched on.</summary>
    private static void Lamp(SpriteRenderer lamp)
    {
        AmbientProps.TouchBox(lamp.GameObject, new Vector2(0.9f, 1.5f), ArtSprites.CentreOffset(lamp.Sprite!));
        var glow = AmbientProps.Glow("LampGlow", lamp.Transform, new Vector3(0f, 1.2f, 0f), 2.2f, lamp.SortingOrder - 1, 0.8f);
        glow.GameObject.SetActive(false);
        var lit = new AnimationClip("LampGlowing", loop: true, length: 1.6f)
            .AddTrack("", AnimProperty.Sprite, new Keyframe(0f, ArtSprites.Of("bedroom/lamp_on", lamp.Name)))
            .AddTrack("LampGlow", AnimProperty.Active, new Keyframe(0f, true))
            .AddTrack("LampGlow", AnimProperty.ColorA, new Keyframe(0f, 0.55f), new Keyframe(0.8f, 0.9f), new Keyframe(1.6f, 0.55f));
        var player = lamp.GameObject.AddComponent<AnimationPlayer>();
        player.AddState(lit);
        player.Enabled = false;
        lamp.GameObject.AddComponent<AnimationSwitchScript>();
    }

    // ---------------- windows ----------------

    /// <summary>
    /// Both windows show the same season: the spring sky, meadow and tree fade away to the autumn view
    /// behind them, leaves fall at the left window, and back to spring with petals at the right one.
    /// </summary>
    private static void Seasons(GameObject left, GameObject right)
    {
        var seasons = new GameObject("Seasons").AddComponent<SeasonChangeScript>();
        var (leftSky, leftMeadow, leftTree, leftAutumnTree) = SeasonView(left);
        var (rightSky, rightMeadow, rightTree, rightAutumnTree) = SeasonView(right);
        seasons.sky = leftSky;
        seasons.meadow = leftMeadow;
        seasons.trees.AddRange(new[] { leftTree, rightSky, rightMeadow, rightTree });
        seasons.autumnLeaves.AddRange(new[] { leftAutumnTree, rightAutumnTree });
        (seasons.delayTime, seasons.fadeTime) = (SeasonSeconds, SeasonFadeSeconds);
        seasons.autumnPS = Falling("FallingLeaves", "fx/leaf", left.Transform.Position + new Vector3(-0.45f, 0f, 0f));
        seasons.springPS = Falling("Petals", "fx/petal", right.Transform.Position + new Vector3(0.3f, 0.4f, 0f));
    }

    /// <summary>The window becomes a frame over its view, laid out in the frame's own units.</summary>
    private static (GameObject Sky, GameObject Meadow, GameObject Tree, GameObject AutumnTree) SeasonView(GameObject window)
    {
        var frame = window.GetComponent<SpriteRenderer>()!;
        frame.Sprite = ArtSprites.Of("bedroom/window_frame", window.Name);
        window.Transform.LocalScale = new Vector3(WindowScale, WindowScale, 1f);
        var view = new Vector3(0f, 0.075f, 0f);
        float viewBottom = view.Y - BedroomAmbientArt.ViewHeight / 2f;
        var treeAt = new Vector3(-0.62f, viewBottom + 0.17f, 0f);
        var t = window.Transform;
        Decor.Picture("AutumnView", "bedroom/window_autumn", view, WallOrder - 6, t);
        var sky = Decor.Picture("SpringSky", "bedroom/window_spring_sky", view, WallOrder - 5, t);
        var meadow = Decor.Picture("SpringMeadow", "bedroom/window_spring_meadow", new Vector3(0f, viewBottom, 0f), WallOrder - 4, t);
        var autumnTree = Decor.Picture("AutumnTree", "bedroom/window_tree_autumn", treeAt, WallOrder - 3, t);
        autumnTree.Color = Color.White.WithAlpha(0f);
        var tree = Decor.Picture("SpringTree", "bedroom/window_tree_green", treeAt, WallOrder - 2, t);
        return (sky.GameObject, meadow.GameObject, tree.GameObject, autumnTree.GameObject);
    }

    private static ParticleSystem Falling(string name, string picture, Vector3 from)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = from;
        obj.Transform.LocalRotation = 180f;
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Sprite = ArtSprites.Of(picture, name);
        ps.PlayOnAwake = false;
        ps.FadeOut = true;
        ps.SimulateInWorldSpace = true;
        ps.Loop = false;
        ps.Duration = 3f;
        ps.RateOverTime = 3f;
        ps.StartLifetime = new FloatRange(1.2f, 1.6f);
        ps.StartSpeed = new FloatRange(0.2f, 0.4f);
        ps.StartSize = new FloatRange(0.14f, 0.2f);
        ps.AngularVelocity = new FloatRange(-120f, 120f);
        ps.ConeAngle = 40f;
        ps.ShapeRadius = 0.5f;
        ps.Gravity = 0.15f;
        ps.Renderer.SortingLayerName = SortingLayerNames.Default;
        ps.Renderer.SortingOrder = WallOrder - 1;
        return ps;
    }

    // ---------------- ceiling lamp ----------------

    /// <summary>A lamp hanging from the ceiling over the closet, lit by pulling its cord.</summary>
    private static void CeilingLamp()
    {
        var lamp = Decor.Picture("CeilingLamp", "bedroom/ceiling_lamp_off", new Vector3(LampX, 5.05f, 0f), WallOrder + 20);
        var light = new GameObject("CeilingLampLight", lamp.Transform);
        AmbientProps.Glow("CeilingLampGlow", light.Transform, new Vector3(0f, -1.6f, 0f), 3.6f, WallOrder + 19, 0.65f);
        Decor.Picture("CeilingLampLit", "bedroom/ceiling_lamp_on", Vector3.Zero, WallOrder + 21, light.Transform);
        AmbientProps.PullCord("CeilingLampCord", new Vector3(LampX + 0.85f, 5.05f, 0f), light, WallOrder + 22, 0.7f);
    }

    // ---------------- closet ----------------

    /// <summary>
    /// The closet's doors open on its shelves, where a sun hat is kept and there is room for one more thing;
    /// a tap on the closet opens or shuts it. What stands on its top stays there. A hair bow lies on the floor.
    /// </summary>
    private static IReadOnlyList<Interactable> ClosetThatOpens(PlacingObjectData top, IEnumerable<Engine.Physics.Collider2D> toyPlaces)
    {
        var closet = top.GameObject;
        var body = closet.GetComponent<SpriteRenderer>()!;
        body.Enabled = false;
        var doors = new GameObject("ClosetDoors", closet.Transform);
        var closed = Decor.Picture("ClosetClosed", "bedroom/closet_closed", Vector3.Zero, body.SortingOrder, doors.Transform);
        var open = Decor.Picture("ClosetOpen", "bedroom/closet_open", Vector3.Zero, body.SortingOrder, doors.Transform);
        open.GameObject.SetActive(false);
        AmbientProps.TouchBox(doors, new Vector2(2.1f, 2.5f), new Vector2(0f, 1.55f));
        doors.AddComponent<ClosetTapScript>().parentObject = closet;

        var insideObject = new GameObject("ClosetInside", closet.Transform);
        var inside = Areas.Add(insideObject, new Vector2(0f, 2.0f), new Vector2(1.7f, 0.9f), open,
            new[] { new Vector2(-0.45f, 1.71f), new Vector2(0.45f, 1.71f) }, new[] { SoundCatalog.Clip("place_soft") });
        var places = toyPlaces.Append(inside.Collider()).ToArray();
        var hat = Draggables.Draggable("SunHat", "toys/sun_hat", Vector3.Zero, places, tilt: 9f).OnPoint(inside, 0);
        var bow = Draggables.Draggable("HairBow", "toys/hair_bow", new Vector3(BowX, BowY, 0f), places, tilt: 9f).OnGround();
        insideObject.SetActive(false);

        var script = closet.AddComponent<ClosetScript>();
        script.openDoor = open.GameObject;
        script.closeDoor = closed.GameObject;
        script.dressUpObject = insideObject;
        script.openClosetSound = SoundCatalog.Clip("door_open", closet.Name);
        script.closeClosetSound = SoundCatalog.Clip("door_close", closet.Name);
        return new[] { hat, bow };
    }
}
