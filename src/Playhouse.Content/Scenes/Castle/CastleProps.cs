using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Castle.CastleLayout;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>
/// The great hall's props that remember what the child did: a cupboard of cups that opens and shuts,
/// a fireplace that is lit and put out, a music box, a portrait that changes, a plant that grows, a
/// fruit basket that hands out fruit; and the room's saver, which lists everything that can be moved
/// or switched so that the hall comes back as it was left.
/// </summary>
internal static class CastleProps
{
    public const float CupboardX = -14.25f;
    private const float CupboardScale = 0.8f;
    // Heights in the cupboard picture (3.6 high, standing at its foot) of its inside and its two shelf boards.
    private const float CupboardLowerShelf = 1.15f;
    private const float CupboardUpperShelf = 2.02f;
    private const float CupboardInsideTop = 2.77f;
    private const float CupboardHeight = 3.6f;
    private const int CupboardDoorsOrder = Furniture.BodyOrder + 3;

    public const float PlantX = 1.9f;
    public const float BasketX = 9.2f;

    public static StateSaverAndLoader Build(Scene scene, CastleFurniture furniture, List<Interactable> items)
    {
        var cupboard = Cupboard(items);
        var dishes = cupboard.Collider();
        foreach (var dish in items.Where(i => i.Name.StartsWith("Cup_") || i.Name.StartsWith("Goblet_") || i.Name is "Bowl" or "Teapot"))
            if (!dish.arrayOfAreasToCollideWith.Contains(dishes)) dish.arrayOfAreasToCollideWith.Add(dishes);

        var musicBox = MusicBox();
        var fireplace = Fireplace(RootNamed(scene, "Fireplace"));
        var portrait = Portrait(RootNamed(scene, "Portrait"));
        var plant = Plant();
        var basket = FruitBasket(furniture, items);
        var crates = FoodCart(furniture, items);

        var saver = RoomSaver.Create(items, crates.Prepend(basket));
        saver.arrayOfSwitcherObjects.Add(fireplace);
        saver.arrayOfSwitcherObjects.Add(musicBox);
        saver.arrayOfStateChangerObjects.Add(portrait);
        saver.arrayOfStateChangerObjects.Add(plant);
        // the chest's contents rest where they were let go: settled again, they keep their place quietly
        saver.arrayOfPlacingObjectsToRefresh.Add(furniture.ToyChest);
        return saver;
    }

    // ---------------- cupboard ----------------

    /// <summary>
    /// A tall cupboard whose doors open on two shelves with a cup each. The doors are the locker's own
    /// picture and the shelves a separate area drawn over the open doors, so a cup is tapped before the
    /// cupboard; while shut, the shelves and what is on them are hidden behind the doors.
    /// </summary>
    private static PlacingObjectData Cupboard(List<Interactable> items)
    {
        var at = new Vector3(CupboardX, FurnitureLine, 0f);
        var doors = Decor.Picture("Cupboard", "castle/cupboard_doors_closed", at, CupboardDoorsOrder, scale: CupboardScale);
        Decor.Picture("CupboardBody", "castle/cupboard_body", Vector3.Zero, Furniture.BodyOrder, doors.Transform);
        var box = doors.GameObject.AddComponent<BoxCollider2D>();
        doors.GameObject.AddComponent<SortOrderScript>();
        var locker = doors.GameObject.AddComponent<LockerObject>();
        locker.openStateImage = ArtSprites.Of("castle/cupboard_doors_open");
        locker.closeStateImage = ArtSprites.Of("castle/cupboard_doors_closed");
        locker.closeSize = new Vector2(2.1f, CupboardHeight - 0.3f);
        locker.closeOffset = new Vector2(0f, CupboardHeight / 2f);
        locker.openSize = new Vector2(3.3f, CupboardHeight - 0.3f);
        locker.openOffset = locker.closeOffset;
        box.Size = locker.closeSize;
        box.Offset = locker.closeOffset;
        locker.isToHideAlsoWhenClosed = true;
        locker.openingSound = SoundCatalog.Clip("door_open");
        locker.closingSound = SoundCatalog.Clip("door_close");

        var shelvesObject = new GameObject("CupboardShelves");
        shelvesObject.Transform.Position = at;
        float lower = CupboardLowerShelf * CupboardScale, upper = CupboardUpperShelf * CupboardScale, top = CupboardInsideTop * CupboardScale;
        var shelves = Areas.Add(shelvesObject, new Vector2(0f, (lower + top) / 2f - 0.2f), new Vector2(1.4f, top - lower + 0.6f),
            doors, new[] { new Vector2(0f, lower), new Vector2(0f, upper) }, new[] { SoundCatalog.Clip("place_wood") });
        locker.arrayOfAreaUnderConsidration.Add(shelves.Collider());

        var dishAreas = items.First(i => i.Name == "Cup_1").arrayOfAreasToCollideWith.Append(shelves.Collider()).ToArray();
        for (int i = 0; i < 2; i++)
        {
            var cup = Draggables.Draggable($"Cup_{3 + i}", "tableware/cup", Vector3.Zero, dishAreas, tilt: 4f);
            cup.OnPoint(shelves, i);
            items.Add(cup);
        }
        return shelves;
    }

    /// <summary>A music box on top of the cupboard: a tap winds it up, notes float from it and its tune plays instead of the hall's music.</summary>
    private static SwitcherObject MusicBox()
    {
        var box = Decor.Picture("MusicBox", "castle/music_box", new Vector3(CupboardX, FurnitureLine + CupboardHeight * CupboardScale - 0.06f, 0f),
            CupboardDoorsOrder + 2);
        TouchBox(box, new Vector2(1.1f, 1.0f), new Vector2(0f, 0.5f));
        var notes = new GameObject("Notes", box.Transform);
        notes.Transform.LocalPosition = new Vector3(0f, 1.0f, 0f);
        var ps = notes.AddComponent<ParticleSystem>();
        ps.Sprite = ArtSprites.Of("fx/music_note");
        ps.PlayOnAwake = false;
        ps.RateOverTime = 1.6f;
        ps.StartLifetime = new FloatRange(2f, 2.6f);
        ps.StartSpeed = new FloatRange(0.35f, 0.6f);
        ps.StartSize = new FloatRange(0.3f, 0.45f);
        ps.AngularVelocity = new FloatRange(-30f, 30f);
        ps.ConeAngle = 35f;
        ps.FadeOut = true;
        ps.Renderer.SortingLayerName = SortingLayerNames.Default;
        ps.Renderer.SortingOrder = CupboardDoorsOrder + 3;

        var switcher = box.GameObject.AddComponent<SwitcherObject>();
        switcher.isParticleSystemBased = true;
        switcher.arrayOfParticleSystems.Add(ps);
        switcher.tappingSound = SoundCatalog.Clip("switch_click");
        switcher.loopingSound = SoundCatalog.Clip("music_box_loop");
        switcher.turnOffBGMusic = true;
        return switcher;
    }

    // ---------------- fireplace ----------------

    /// <summary>The fireplace starts unlit; a tap on its hearth lights the fire with its crackle, another puts it out.</summary>
    private static SwitcherObject Fireplace(GameObject fireplace)
    {
        var flames = fireplace.Transform.Find("Flames")!.GameObject;
        flames.SetActive(false);
        var hearth = new GameObject("Hearth", fireplace.Transform);
        hearth.AddComponent<BoxCollider2D>().Size = new Vector2(1.9f, 1.5f);
        hearth.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0f, 0.95f);
        hearth.AddComponent<SortOrderScript>();
        var switcher = hearth.AddComponent<SwitcherObject>();
        switcher.arrayOfToTurnOn.Add(flames);
        switcher.tappingSound = SoundCatalog.Clip("whoosh_up");
        switcher.loopingSound = SoundCatalog.Clip("fire_loop");
        return switcher;
    }

    // ---------------- portrait ----------------

    /// <summary>The portrait by the prince's throne shows the queen, then a castle landscape, then the king again.</summary>
    private static StateChangerObject Portrait(GameObject portrait)
    {
        var sprite = portrait.GetComponent<SpriteRenderer>()!;
        TouchBox(sprite, new Vector2(1.6f, 2f), Vector2.Zero);
        var changer = portrait.AddComponent<StateChangerObject>();
        changer.isSpriteBased = true;
        foreach (var name in new[] { "castle/portrait_queen", "castle/portrait_landscape", "castle/portrait_king" })
            changer.arrayOfSpritesToChangeWith.Add(ArtSprites.Of(name));
        changer.tappingSound = SoundCatalog.Clip("sparkle");
        return changer;
    }

    // ---------------- plant ----------------

    /// <summary>A potted seedling between the throne and the prince's throne: each tap it grows a stage, and after it blooms it starts again.</summary>
    private static StateChangerObject Plant()
    {
        var plant = Decor.Picture("Plant", GrowingPlant.FirstPicture, new Vector3(PlantX, FurnitureLine - 0.05f, 0f), Furniture.BodyOrder + 1);
        TouchBox(plant, new Vector2(0.9f, 1.7f), new Vector2(0f, 0.85f));
        return GrowingPlant.Grow(plant);
    }

    // ---------------- fruit basket ----------------

    /// <summary>A basket of fruit on the floor by the table: each tap puts the next fruit straight into the child's hand.</summary>
    private static ObjectGenerator FruitBasket(CastleFurniture f, List<Interactable> items)
    {
        var basket = Decor.Picture("FruitBasket", "castle/fruit_basket", new Vector3(BasketX, BackStand, 0f), 0,
            layer: SortingLayerNames.DefaultLayer);
        // drawn like something standing on the floor there
        basket.SortingOrder = Furniture.ChestFrontOrder + (int)(-10f * BackStand);
        TouchBox(basket, new Vector2(1.5f, 1f), new Vector2(0f, 0.5f));
        var generator = basket.GameObject.AddComponent<ObjectGenerator>();
        generator.isObjectToHideAutoAtStart = true;
        generator.isObjectPickWhenClick = true;
        generator.tappingSound = SoundCatalog.Clip("basket_rustle");
        var handOut = new GameObject("FruitBasketHandOut", basket.Transform);
        handOut.Transform.LocalPosition = new Vector3(-1.2f, -0.4f, 0f);
        generator.instantiationPoint = handOut.Transform;

        var food = f.Table.Plates.Select(p => p.Collider()).Append(f.Table.Top.Collider())
            .Concat(new[] { f.LeftShelf.Collider(), f.RightShelf.Collider(), f.Mantel.Collider(), f.Bin.Collider() }).ToArray();
        foreach (var (name, picture) in new[] { ("BasketApple", "food/apple"), ("BasketPear", "food/pear"), ("BasketOrange", "food/orange") })
        {
            var fruit = Draggables.Draggable(name, picture, Vector3.Zero, food, tilt: 6f);
            fruit.Transform.SetParent(basket.Transform, keepWorld: false);
            fruit.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
            generator.arrayOfObjectsHolding.Add(fruit.GameObject);
            items.Add(fruit);
        }
        return generator;
    }

    // ---------------- food cart ----------------

    public const float CartX = 5.45f;

    /// <summary>
    /// A tea cart under the right wall shelf with crates of bread, cheese and cookies on top. A tap on a
    /// crate puts one on the cart's tray; the crates stay shut until the tray is empty again. The cart's
    /// children are laid out as grouped food dispensers expect: the group first, the tray fifth.
    /// </summary>
    private static List<ObjectGenerator> FoodCart(CastleFurniture f, List<Interactable> items)
    {
        var cart = Decor.Picture("FoodCart", "castle/food_cart", new Vector3(CartX, FurnitureLine + 0.12f, 0f), Furniture.BodyOrder);
        var group = new GameObject(ObjectGenerator.FoodGroupName, cart.Transform);
        var handOut = new GameObject("FoodCartHandOut", cart.Transform);
        handOut.Transform.LocalPosition = new Vector3(-0.1f, 0.6f, 0f);
        foreach (float x in new[] { -0.62f, 0.55f })
            Decor.Picture("CartWheel", "castle/cart_wheel", new Vector3(x, 0.1f, 0f), Furniture.BodyOrder + 1, cart.Transform);
        var trayObject = new GameObject("ServingTray", cart.Transform);
        var tray = Areas.Add(trayObject, new Vector2(0f, 0.75f), new Vector2(1.4f, 0.7f), cart,
            new[] { new Vector2(-0.1f, 0.46f) }, new[] { SoundCatalog.Clip("place_plate") });
        group.AddComponent<FoodGroupReopener>().tray = tray;

        var food = f.Table.Plates.Select(p => p.Collider()).Append(f.Table.Top.Collider())
            .Concat(new[] { f.LeftShelf.Collider(), f.RightShelf.Collider(), f.Mantel.Collider(), f.Bin.Collider(), tray.Collider() }).ToArray();
        var crates = new List<ObjectGenerator>();
        foreach (var (kind, x) in new[] { ("Bread", -0.6f), ("Cheese", 0f), ("Cookie", 0.6f) })
        {
            string picture = $"food/{kind.ToLowerInvariant()}";
            var crate = Decor.Picture($"{kind}Crate", "castle/food_crate", new Vector3(CartX + x, FurnitureLine + 0.12f + 1.1f, 0f),
                Furniture.BodyOrder + 2);
            crate.Transform.SetParent(group.Transform, keepWorld: true);
            Decor.Picture($"{kind}Sign", picture, new Vector3(0f, 0.28f, 0f), Furniture.BodyOrder + 3, crate.Transform, scale: 0.6f);
            TouchBox(crate, new Vector2(0.62f, 0.7f), new Vector2(0f, 0.3f));
            var generator = crate.GameObject.AddComponent<ObjectGenerator>();
            generator.isObjectToHideAutoAtStart = true;
            generator.instantiationPoint = handOut.Transform;
            generator.tappingSound = SoundCatalog.Clip("pop_soft");
            for (int i = 1; i <= 2; i++)
            {
                var item = Draggables.Draggable($"{kind}_{i}", picture, Vector3.Zero, food, tilt: 6f);
                item.Transform.SetParent(crate.Transform, keepWorld: false);
                generator.arrayOfObjectsHolding.Add(item.GameObject);
                items.Add(item);
            }
            crates.Add(generator);
        }
        return crates;
    }

    // ---------------- helpers ----------------

    private static void TouchBox(SpriteRenderer picture, Vector2 size, Vector2 offset)
    {
        var box = picture.GameObject.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
        picture.GameObject.AddComponent<SortOrderScript>();
    }

    private static GameObject RootNamed(Scene scene, string name) =>
        scene.Roots.FirstOrDefault(t => t.GameObject.Name == name)?.GameObject
        ?? throw new InvalidOperationException($"the great hall has no {name}");
}
