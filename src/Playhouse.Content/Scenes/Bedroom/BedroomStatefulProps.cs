using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Bedroom.BedroomLayout;

namespace Playhouse.Content.Scenes.Bedroom;

/// <summary>
/// The bedroom's props that remember what the child did: the toy box with its lid, a moon night light
/// that puts stars on the wall, a mobile over the bed that plays a lullaby, a frame whose drawing
/// changes, a plant that grows, and a cookie jar that hands out cookies; and what the room's saver must
/// list of them.
/// </summary>
internal sealed record BedroomStatefulProps(
    IReadOnlyList<Interactable> Items,
    LockerObject ToyBoxLid,
    IReadOnlyList<ObjectGenerator> Generators,
    IReadOnlyList<SwitcherObject> Switchers,
    IReadOnlyList<StateChangerObject> StateChangers)
{
    private const int WallOrder = -60;
    private const float NightLightX = 1.75f, NightLightY = 1.7f;
    private const float MobileX = 1.55f;
    private const float FrameX = 15.2f, FrameY = 2.6f;
    private const float PlantX = 8.4f;
    private const float JarX = 15.65f;

    public static BedroomStatefulProps Build(BedroomFurniture f, BedroomItems items)
    {
        var lid = ToyBoxLidOn(f.ToyBox);
        var jar = CookieJar(items, out var cookies);
        return new BedroomStatefulProps(cookies, lid, new[] { jar }, new[] { NightLight(), Mobile() }, new[] { Drawings(), Plant() });
    }

    /// <summary>The room's things with the jar's cookies among them, and <paramref name="worn"/> besides, which go on heads.</summary>
    public BedroomItems AddTo(BedroomItems items, IReadOnlyList<Interactable> worn) =>
        items with { All = items.All.Concat(Items).Concat(worn).ToList(), ForTheHead = items.ForTheHead.Concat(worn).ToList() };

    /// <summary>Lists the switches and the changing props for the room file; the jar is listed when the saver is made.</summary>
    public void ListIn(StateSaverAndLoader saver)
    {
        saver.arrayOfSwitcherObjects.AddRange(Switchers);
        saver.arrayOfStateChangerObjects.AddRange(StateChangers);
    }

    // ---------------- toy box ----------------

    /// <summary>
    /// A lid on the toy box: shut, the toys inside are out of sight and cannot be taken; a tap lifts it up
    /// behind the box and the toys can be taken out and put in again.
    /// </summary>
    private static LockerObject ToyBoxLidOn(PlacingObjectData inside)
    {
        var box = inside.Transform.Parent!;
        var lidObject = new GameObject("ToyBoxLid", box);
        var back = box.GameObject.GetComponent<SpriteRenderer>()!;
        var shut = Decor.Picture("LidShut", "bedroom/toy_box_lid_closed", Vector3.Zero, Furniture.ChestFrontOrder + 1, lidObject.Transform,
            layer: SortingLayerNames.DefaultLayer);
        var open = Decor.Picture("LidOpen", "bedroom/toy_box_lid_open", Vector3.Zero, back.SortingOrder - 1, lidObject.Transform);
        open.GameObject.SetActive(false);

        float height = BedroomPropsArt.ToyBoxHeight;
        var closedBox = (Size: new Vector2(2.2f, height), Offset: new Vector2(0f, height / 2f));
        var openBox = (Size: new Vector2(2.0f, 0.9f), Offset: new Vector2(0f, height + 0.4f));
        AmbientProps.TouchBox(lidObject, closedBox.Size, closedBox.Offset);
        var locker = lidObject.AddComponent<LockerObject>();
        locker.openStateObject = open.GameObject;
        locker.closeStateObject = shut.GameObject;
        (locker.closeSize, locker.closeOffset) = closedBox;
        (locker.openSize, locker.openOffset) = openBox;
        locker.isToHideAlsoWhenClosed = true;
        locker.arrayOfAreaUnderConsidration.Add(inside.Collider());
        locker.openingSound = SoundCatalog.Clip("lid_lift");
        locker.closingSound = SoundCatalog.Clip("lid_down");
        return locker;
    }

    // ---------------- switches ----------------

    /// <summary>A moon night light on the wall over the bed: switched on, it glows and stars twinkle on the wall above the bed.</summary>
    private static SwitcherObject NightLight()
    {
        var light = Decor.Picture("NightLight", "bedroom/night_light", new Vector3(NightLightX, NightLightY, 0f), WallOrder + 12);
        AmbientProps.TouchBox(light.GameObject, new Vector2(0.9f, 0.95f), Vector2.Zero);
        var lit = Decor.Picture("NightLightLit", "bedroom/night_light_on", Vector3.Zero, WallOrder + 13, light.Transform);
        lit.GameObject.SetActive(false);

        var stars = new GameObject("NightStars");
        int twinkle = 0;
        foreach (var (x, y, size) in new[] { (1.0f, 2.5f, 0.4f), (2.5f, 2.15f, 0.5f), (3.4f, 2.4f, 0.35f), (4.4f, 2.1f, 0.45f),
                     (5.4f, 2.5f, 0.35f), (3.0f, 1.6f, 0.3f), (5.0f, 1.55f, 0.4f) })
        {
            var star = Decor.Picture("NightStar", "fx/sparkle", new Vector3(x, y, 0f), WallOrder + 11, stars.Transform,
                size / ArtSprites.Of("fx/sparkle").Width);
            star.Color = Color.Hex("#FFF3B0");
            float s = star.Transform.LocalScale.X;
            star.Transform.TweenScale(new Vector3(s * 0.7f, s * 0.7f, 1f), 0.7f + 0.15f * twinkle++).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        stars.SetActive(false);

        var switcher = light.GameObject.AddComponent<SwitcherObject>();
        switcher.arrayOfToTurnOn.Add(lit.GameObject);
        switcher.arrayOfToTurnOn.Add(stars);
        switcher.tappingSound = SoundCatalog.Clip("switch_click");
        return switcher;
    }

    /// <summary>A mobile of moons and stars over the bed: wound up, it sways, notes float from it and its lullaby plays instead of the room's music.</summary>
    private static SwitcherObject Mobile()
    {
        var mobile = Decor.Picture("Mobile", "bedroom/mobile", new Vector3(MobileX, 5.05f, 0f), WallOrder + 14);
        AmbientProps.TouchBox(mobile.GameObject, new Vector2(1.5f, 1.8f), new Vector2(0f, -1.1f));
        mobile.Transform.LocalRotation = -2.5f;
        mobile.Transform.TweenRotate(2.5f, 1.8f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        var notes = AmbientProps.MusicNotes("MobileNotes", mobile.Transform, new Vector3(0f, -1.7f, 0f), SortingLayerNames.Default, WallOrder + 15,
            rate: 1.4f, coneAngle: 60f);

        var switcher = mobile.GameObject.AddComponent<SwitcherObject>();
        switcher.isParticleSystemBased = true;
        switcher.arrayOfParticleSystems.Add(notes);
        switcher.tappingSound = SoundCatalog.Clip("chime");
        switcher.loopingSound = SoundCatalog.Clip("music_box_loop");
        switcher.turnOffBGMusic = true;
        return switcher;
    }

    // ---------------- changing looks ----------------

    /// <summary>A frame by the door: each tap shows the next of the children's drawings.</summary>
    private static StateChangerObject Drawings()
    {
        var frame = Decor.Picture("DrawingFrame", "bedroom/drawing_sun", new Vector3(FrameX, FrameY, 0f), WallOrder + 10);
        AmbientProps.TouchBox(frame.GameObject, frame.Sprite!.Size, Vector2.Zero);
        var changer = frame.GameObject.AddComponent<StateChangerObject>();
        changer.isSpriteBased = true;
        foreach (var name in new[] { "bedroom/drawing_house", "bedroom/drawing_rainbow", "bedroom/drawing_sun" })
            changer.arrayOfSpritesToChangeWith.Add(ArtSprites.Of(name));
        changer.tappingSound = SoundCatalog.Clip("sparkle");
        return changer;
    }

    /// <summary>A seedling in a pot under the right window: each tap it grows a stage, and after it blooms it starts again.</summary>
    private static StateChangerObject Plant()
    {
        var plant = Decor.Picture("Plant", GrowingPlant.FirstPicture, new Vector3(PlantX, FurnitureLine - 0.05f, 0f), Furniture.BodyOrder + 1);
        AmbientProps.TouchBox(plant.GameObject, new Vector2(0.9f, 1.7f), new Vector2(0f, 0.85f));
        return GrowingPlant.Grow(plant);
    }

    // ---------------- cookie jar ----------------

    /// <summary>A cookie jar on the floor by the door: each tap puts the next cookie straight into the child's hand.</summary>
    private static ObjectGenerator CookieJar(BedroomItems items, out List<Interactable> cookies)
    {
        var jar = Decor.Picture("CookieJar", "bedroom/cookie_jar", new Vector3(JarX, BackStand, 0f), 0, layer: SortingLayerNames.DefaultLayer);
        // drawn like something standing on the floor there
        jar.SortingOrder = Furniture.ChestFrontOrder + (int)(-10f * BackStand);
        AmbientProps.TouchBox(jar.GameObject, new Vector2(1f, 1.15f), new Vector2(0f, 0.55f));
        var generator = jar.GameObject.AddComponent<ObjectGenerator>();
        generator.isObjectToHideAutoAtStart = true;
        generator.isObjectPickWhenClick = true;
        generator.tappingSound = SoundCatalog.Clip("lid_lift");
        var handOut = new GameObject("CookieJarHandOut", jar.Transform);
        handOut.Transform.LocalPosition = new Vector3(-1.1f, -0.4f, 0f);
        generator.instantiationPoint = handOut.Transform;

        var food = items.All.First(i => i.Name == "Cookie").arrayOfAreasToCollideWith;
        cookies = new List<Interactable>();
        for (int i = 1; i <= 3; i++)
        {
            var cookie = Draggables.Draggable($"JarCookie_{i}", "food/cookie", Vector3.Zero, food, tilt: 6f);
            cookie.Transform.SetParent(jar.Transform, keepWorld: false);
            cookie.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
            generator.arrayOfObjectsHolding.Add(cookie.GameObject);
            cookies.Add(cookie);
        }
        return generator;
    }
}
