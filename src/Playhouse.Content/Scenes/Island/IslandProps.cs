using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Island.IslandLayout;

namespace Playhouse.Content.Scenes.Island;

/// <summary>
/// The beach's props that remember what the child did: coconuts and oranges that drop from the trees,
/// a cool box of juice that opens and shuts, a tiki torch that is lit and put out, a radio that plays a
/// tune, and a sand castle that grows a tower with each tap.
/// </summary>
internal sealed record IslandProps(
    IReadOnlyList<ObjectGenerator> Generators,
    IReadOnlyList<SwitcherObject> Switchers,
    IReadOnlyList<StateChangerObject> StateChangers,
    LockerObject CoolBox)
{
    public SwitcherObject TheRadio => Switchers.First(s => s.Name == "Radio");

    private const float PalmScale = 1.3f;
    private const float SmallPalmScale = 1.1f;
    private const float SwaySeconds = 2.6f;
    private const float RadioX = 2.3f, RadioY = MiddleStand - 0.35f;

    /// <summary>Builds the props; what they hold is added to <paramref name="items"/>.</summary>
    public static IslandProps Build(IslandFurniture f, List<Interactable> items)
    {
        var food = items.First(i => i.Name == "Watermelon").arrayOfAreasToCollideWith.ToArray();
        var generators = new[]
        {
            Palm("PalmLeft", PalmLeftX, PalmScale, pickWhenTapped: false, food, items),
            FruitTree(food, items),
            Palm("PalmRight", PalmRightX, SmallPalmScale, pickWhenTapped: true, food, items),
        };
        var coolBox = BuildCoolBox(food, items);
        return new IslandProps(generators, new[] { TikiTorch(), Radio() }, new[] { SandCastle() }, coolBox);
    }

    /// <summary>Lists the switches and the changing props for the room file; the trees are listed when the saver is made.</summary>
    public void ListIn(StateSaverAndLoader saver)
    {
        saver.arrayOfSwitcherObjects.AddRange(Switchers);
        saver.arrayOfStateChangerObjects.AddRange(StateChangers);
    }

    // ---------------- trees ----------------

    /// <summary>
    /// A palm swaying in the breeze: a tap on its crown drops a coconut onto the sand, or, with
    /// <paramref name="pickWhenTapped"/>, puts it straight into the child's hand.
    /// </summary>
    private static ObjectGenerator Palm(string name, float x, float scale, bool pickWhenTapped, IEnumerable<Collider2D> food, List<Interactable> items)
    {
        var palm = Decor.Picture(name, "island/palm_tree", new Vector3(x, FurnitureLine - 0.05f, 0f), Furniture.BodyOrder - 4, scale: scale);
        Sway(palm.Transform, 1.2f, SwaySeconds + (pickWhenTapped ? 0.5f : 0f));
        // the crown, where the coconuts hang, a little right of the foot of the curved trunk
        var crown = new Vector2(0.16f, 3.15f);
        return Dispenser(palm, crown, new Vector2(2.1f, 1.3f), crown + new Vector2(0.1f, -0.55f), pickWhenTapped, "coconut_drop",
            Enumerable.Range(1, 2).Select(i => ($"{name}Coconut_{i}", "food/coconut")), food, items);
    }

    /// <summary>An orange tree: each tap drops an orange onto the sand under it.</summary>
    private static ObjectGenerator FruitTree(IEnumerable<Collider2D> food, List<Interactable> items)
    {
        var tree = Decor.Picture("FruitTree", "island/fruit_tree", new Vector3(FruitTreeX, FurnitureLine - 0.1f, 0f), Furniture.BodyOrder - 3);
        Sway(tree.Transform, 0.8f, SwaySeconds + 0.3f);
        var crown = new Vector2(0f, 3.2f);
        return Dispenser(tree, crown, new Vector2(2.8f, 2.0f), new Vector2(-1.15f, 2.3f), pickWhenTapped: false, "basket_rustle",
            Enumerable.Range(1, 3).Select(i => ($"Orange_{i}", "food/orange")), food, items);
    }

    private static void Sway(Transform tree, float degrees, float seconds)
    {
        tree.LocalRotation = -degrees;
        tree.TweenRotate(degrees, seconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    private static ObjectGenerator Dispenser(SpriteRenderer tree, Vector2 touchCentre, Vector2 touchSize, Vector2 handOutAt, bool pickWhenTapped,
        string sound, IEnumerable<(string Name, string Picture)> pool, IEnumerable<Collider2D> food, List<Interactable> items)
    {
        AmbientProps.TouchBox(tree.GameObject, touchSize, touchCentre);
        var generator = tree.GameObject.AddComponent<ObjectGenerator>();
        generator.isObjectToHideAutoAtStart = true;
        generator.isObjectPickWhenClick = pickWhenTapped;
        generator.tappingSound = SoundCatalog.Clip(sound, tree.Name);
        var handOut = new GameObject(tree.Name + "HandOut", tree.Transform);
        handOut.Transform.LocalPosition = new Vector3(handOutAt, 0f);
        generator.instantiationPoint = handOut.Transform;
        // Waiting in the crown, hidden, on a holder of their own: under the swaying, enlarged tree they would take its size.
        var holder = new GameObject(tree.Name + "Fruit");
        holder.Transform.Position = handOut.Transform.Position;
        foreach (var (name, picture) in pool)
        {
            var fruit = Draggables.Draggable(name, picture, Vector3.Zero, food, tilt: 6f);
            fruit.Transform.SetParent(holder.Transform, keepWorld: false);
            generator.arrayOfObjectsHolding.Add(fruit.GameObject);
            items.Add(fruit);
        }
        return generator;
    }

    // ---------------- cool box ----------------

    /// <summary>A cool box by the clock tower: opened, it shows two glasses of juice standing in the ice.</summary>
    private static LockerObject BuildCoolBox(IEnumerable<Collider2D> food, List<Interactable> items)
    {
        var at = new Vector3(CoolerX, FurnitureLine - 0.05f, 0f);
        var box = Decor.Picture("Cooler", "island/cooler_closed", at, Furniture.BodyOrder + 3);
        var collider = box.GameObject.AddComponent<BoxCollider2D>();
        box.GameObject.AddComponent<SortOrderScript>();
        var locker = box.GameObject.AddComponent<LockerObject>();
        locker.openStateImage = ArtSprites.Of("island/cooler_open");
        locker.closeStateImage = ArtSprites.Of("island/cooler_closed");
        (locker.closeSize, locker.closeOffset) = (new Vector2(1.5f, 1.5f), new Vector2(0f, 0.75f));
        (locker.openSize, locker.openOffset) = (new Vector2(1.5f, 0.85f), new Vector2(0f, 0.45f));
        (collider.Size, collider.Offset) = (locker.closeSize, locker.closeOffset);
        locker.isToHideAlsoWhenClosed = true;
        locker.openingSound = SoundCatalog.Clip("lid_lift");
        locker.closingSound = SoundCatalog.Clip("lid_down");

        var insideObject = new GameObject("CoolerInside");
        insideObject.Transform.Position = at;
        float ice = IslandPropsArt.CoolerIceHeight;
        var inside = Areas.Add(insideObject, new Vector2(0f, ice + 0.4f), new Vector2(1.4f, 1.1f), box,
            new[] { new Vector2(-0.35f, ice), new Vector2(0.35f, ice) }, new[] { SoundCatalog.Clip("place_click") });
        locker.arrayOfAreaUnderConsidration.Add(inside.Collider());

        var drinkPlaces = food.Append(inside.Collider()).ToArray();
        for (int i = 0; i < 2; i++)
        {
            var juice = IslandItems.Juice($"Juice_{i + 2}", drinkPlaces);
            juice.OnPoint(inside, i);
            items.Add(juice);
        }
        foreach (var glass in items.Where(i => i.Name == "Juice_1"))
            glass.arrayOfAreasToCollideWith.Add(inside.Collider());
        return locker;
    }

    // ---------------- switches ----------------

    /// <summary>A tiki torch by the hut: a tap lights its flame with a crackle, another puts it out.</summary>
    private static SwitcherObject TikiTorch()
    {
        var torch = Decor.Picture("TikiTorch", "island/tiki_torch", new Vector3(TorchX, FurnitureLine, 0f), Furniture.BodyOrder + 1);
        AmbientProps.TouchBox(torch.GameObject, new Vector2(0.9f, 2.5f), new Vector2(0f, 1.25f));
        var flame = Decor.Picture("TorchFlame", "castle/flame_0", new Vector3(0f, 2.28f, 0f), Furniture.BodyOrder + 2, torch.Transform, scale: 0.55f);
        IdleLife.Flicker(flame, new[] { "castle/flame_0", "castle/flame_1", "castle/flame_2", "castle/flame_3" }, 8f);
        flame.GameObject.SetActive(false);
        var switcher = torch.GameObject.AddComponent<SwitcherObject>();
        switcher.arrayOfToTurnOn.Add(flame.GameObject);
        switcher.tappingSound = SoundCatalog.Clip("whoosh_up");
        switcher.loopingSound = SoundCatalog.Clip("fire_loop");
        return switcher;
    }

    /// <summary>A radio on the sand: switched on, it plays a strumming tune instead of the beach's music, and notes float up.</summary>
    private static SwitcherObject Radio()
    {
        var radio = OnTheSand("Radio", "island/radio", new Vector3(RadioX, RadioY, 0f));
        AmbientProps.TouchBox(radio.GameObject, new Vector2(1.3f, 1.0f), new Vector2(0f, 0.5f));
        var notes = AmbientProps.MusicNotes("RadioNotes", radio.Transform, new Vector3(0f, 1.0f, 0f), SortingLayerNames.DefaultLayer, radio.SortingOrder + 1,
            rate: 1.8f, coneAngle: 40f);

        var switcher = radio.GameObject.AddComponent<SwitcherObject>();
        switcher.isParticleSystemBased = true;
        switcher.arrayOfParticleSystems.Add(notes);
        switcher.tappingSound = SoundCatalog.Clip("switch_click");
        switcher.loopingSound = SoundCatalog.Clip("guitar_loop");
        switcher.turnOffBGMusic = true;
        return switcher;
    }

    // ---------------- sand castle ----------------

    /// <summary>A heap of sand in front of the table: each tap builds the castle up a stage, and after the flags it is a heap again.</summary>
    private static StateChangerObject SandCastle()
    {
        var castle = OnTheSand("SandCastle", "island/sandcastle_0", new Vector3(SandCastleX, SandCastleY, 0f));
        AmbientProps.TouchBox(castle.GameObject, new Vector2(1.6f, 1.4f), new Vector2(0f, 0.7f));
        var changer = castle.GameObject.AddComponent<StateChangerObject>();
        changer.isSpriteBased = true;
        foreach (int stage in new[] { 1, 2, 3, 0 })
            changer.arrayOfSpritesToChangeWith.Add(ArtSprites.Of($"island/sandcastle_{stage}"));
        changer.tappingSound = SoundCatalog.Clip("scoop");
        return changer;
    }

    /// <summary>A fixed thing standing on the open sand, drawn by its height like what stands there.</summary>
    private static SpriteRenderer OnTheSand(string name, string picture, Vector3 at)
    {
        var renderer = Decor.Picture(name, picture, at, 0, layer: SortingLayerNames.DefaultLayer);
        renderer.SortingOrder = Furniture.ChestFrontOrder + (int)(-10f * at.Y);
        return renderer;
    }
}
