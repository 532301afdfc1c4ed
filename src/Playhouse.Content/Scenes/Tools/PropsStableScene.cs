/*
 * Lays out the stable props and connects them, so that cleaning, drinking, mucking out and the
 * door can be tried in one place. Build makes the horse first, because both cleaning tools and the
 * drinking stand keep a reference to it. The helpers for the tools, the bucket and the shovel
 * return draggable items, which go to SortOnGround once all are made. The dropping, the bin and
 * the door stay where they are put and are not in that list. Dropping and bin are linked to the
 * shovel by tags and triggers, not by references.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>
/// The stable's props on one screen, to try and photograph them before the stable is built: the horse
/// with dirt spots, the brush and the soap, a bucket of water for the drinking stand, a dropping with
/// the shovel and the bin, and the door on its lever.
/// </summary>
public static class PropsStableScene
{
    public const string Name = "props-stable";

    /// <summary>
    /// The horse's parts reach order 9 (BodyOrder 5 plus 4 for the dirt spots), so 12 draws the
    /// stand in front of the horse, its lowered head included.
    /// </summary>
    private const int StandOrder = 12;
    private const int DroppingOrder = 30;
    private const int BinOrder = 32;
    /// <summary>
    /// Three orders are used from here: doorway 14, sign 15 and door 16, so the closed door covers
    /// the sign. The lever's base and handle reuse 14 and 15.
    /// </summary>
    private const int DoorwayOrder = 14;
    // The water's foot inside the bucket, above the bucket's own foot.
    private const float WaterFoot = 0.025f;

    private static readonly Vector3 HorseFeet = new(-6.2f, ToolRoom.FloorStandY, 0f);
    /// <summary>
    /// This is 2.6 to the right of the horse's feet, and the lowered head has to reach it, so move
    /// the two together.
    /// </summary>
    private static readonly Vector3 StandAt = new(-3.6f, ToolRoom.FloorStandY, 0f);

    [SceneBuilder(Name)]
    public static void Build(Scene scene)
    {
        var kit = ToolRoom.Create("stable/background");
        var horse = ToolHorse.Build(HorseFeet);
        // One hint is shared by the brush and the soap. It starts hidden, and its order of 950 on
        // the drag layer lifts it above the props.
        var hint = Decor.Picture("CleaningHint", "ui/hand_pointer", new Vector3(-5.6f, 0.9f, 0f), 950, layer: SortingLayerNames.DragLayer);
        ToolRoom.Bob(hint.Transform, 0.25f, 0.6f);
        hint.GameObject.SetActive(false);

        var items = new List<Interactable>
        {
            CleaningTool("brush", "stable/brush", new Vector3(-1.7f, -4.3f, 0f), horse, hint.GameObject, "brush_rub_loop", "fx/smoke_puff", Color.Hex("#C9A27A")),
            CleaningTool("soap", "stable/soap", new Vector3(-0.6f, -4.4f, 0f), horse, hint.GameObject, "soap_lather_loop", "fx/foam", Color.White),
        };
        items.Add(DrinkingPlace(horse));
        items.Add(Shovel(new Vector3(3.5f, -4.2f, 0f)));
        Dropping(new Vector3(2.2f, -3.75f, 0f));
        Bin(new Vector3(4.8f, -2.9f, 0f));
        DoorAndLever(new Vector3(7.5f, ToolRoom.FloorStandY + 0.05f, 0f), new Vector3(5.75f, -0.7f, 0f));
        kit.SortOnGround(items);
    }

    private static Interactable CleaningTool(string name, string picture, Vector3 at, GameObject horse, GameObject hint,
        string rubbing, string particle, Color tint)
    {
        // The tool has no area to be placed in, hence the empty list; its work on the horse goes
        // through HorseCleaningScript.
        var item = Draggables.Draggable(name, picture, at, Array.Empty<Collider2D>());
        item.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var sound = ToolPieces.OwnSound(item.GameObject, rubbing);

        var tool = item.GameObject.AddComponent<HorseCleaningScript>();
        tool.sortAccordingToObject = horse;
        tool.objectIndicator = hint;
        tool.objectSound = sound;
        // The same clip as the tool's own sound source above, so both follow the one rubbing
        // parameter.
        tool.soundToPlay = SoundCatalog.Clip(rubbing, name);
        tool.completeSound = SoundCatalog.Clip("sparkle", name);
        tool.completePS = ToolRoom.Burst(name + "Sparkles", "fx/sparkle", 12);
        // behind the tool, which rubs on the first layer in front of the horse: the foam peeks out around it
        tool.particleToPlay = ToolRoom.Particles(name + "Particles", particle, tint, 10f, SortingLayerNames.Default, ToolHorse.BodyOrder + 10);
        return item.OnGround();
    }

    /// <summary>The drinking stand in front of the horse's head, and a bucket of water to bring to it.</summary>
    private static Interactable DrinkingPlace(GameObject horse)
    {
        var stand = Decor.Picture("DrinkingStand", "stable/drinking_stand", StandAt, StandOrder);
        // The box is 1.3 high around 0.9, so it spans 0.25 to 1.55 above the stand's foot, and a
        // placed bucket rests inside it at 0.62.
        var area = Areas.Add(stand.GameObject, new Vector2(0f, 0.9f), new Vector2(1.5f, 1.3f), stand,
            new[] { new Vector2(0f, 0.62f) }, new[] { SoundCatalog.Clip("place_wood", stand.GameObject.Name) });
        // The handler names the idle and drinking states, and ToolHorse builds its clips under
        // those same constants, so the horse given here must have both.
        var drinking = stand.GameObject.AddComponent<HorseDrinkingHandler>();
        drinking.horse = horse;
        drinking.drinkingSound = ToolPieces.OwnSound(stand.GameObject, "drink_loop");

        // The pump's bucket, filled to the brim: its first child is the water, whose drawn height is the level.
        var bucket = Draggables.Draggable("Bucket", "stable/bucket_back", new Vector3(0.7f, -4.4f, 0f), new[] { area.Collider() });
        // Keep this ahead of the front picture: the water has to remain the bucket's first child.
        // Orders 1 and 2 then put the front over the water.
        var water = Decor.Picture("Water", "stable/bucket_water", new Vector3(0f, WaterFoot, 0f), 1, bucket.Transform);
        water.DrawMode = SpriteDrawMode.Sliced;
        // The ambient scene starts its bucket at height 0 for the pump to fill; there is no pump
        // here, so the level starts at the full height.
        water.Size = new Vector2(StableWaterArt.WaterWidth, StableWaterArt.WaterHeight);
        Decor.Picture("BucketFront", ArtSprites.Standing("stable/bucket_front", "Bucket"), Vector3.Zero, 2, bucket.Transform);
        return bucket.OnGround();
    }

    private static Interactable Shovel(Vector3 at)
    {
        var shovel = Draggables.Draggable("Shovel", "stable/shovel", at, Array.Empty<Collider2D>());
        // The scooping part is a child with its own small trigger, so that the blade touches
        // things and the handle does not. As a child it follows the shovel when that is dragged.
        var blade = new GameObject("Blade", shovel.Transform);
        blade.Transform.LocalPosition = new Vector3(0f, 0.28f, 0f);
        ToolRoom.Trigger(blade, new Vector2(0.5f, 0.4f));
        blade.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        // Both sounds belong to the blade's script, which covers picking up the dropping and
        // throwing it away.
        var scoop = blade.AddComponent<ShovelCollider>();
        scoop.scoopSound = SoundCatalog.Clip("shovel_scoop", shovel.Name);
        scoop.trashSound = SoundCatalog.Clip("trash_drop", shovel.Name);
        return shovel.OnGround();
    }

    private static void Dropping(Vector3 at)
    {
        var dropping = Decor.Picture("Dropping", "animals/horse_dropping", at, DroppingOrder);
        // The tag marks this object as a dropping, so a further one needs the same tag and a
        // trigger.
        dropping.GameObject.Tag = StableNames.DroppingTag;
        // The offset of 0.17 is about half the height of 0.35, so the trigger stands on the
        // dropping's foot instead of being centred on it.
        ToolRoom.Trigger(dropping.GameObject, new Vector2(0.5f, 0.35f), new Vector2(0f, 0.17f));
    }

    private static void Bin(Vector3 at)
    {
        var bin = Decor.Picture("MuckBin", "stable/muck_bin", at, BinOrder);
        bin.GameObject.Tag = GameTags.Trash;
        // Half the height again: the trigger runs from the bin's foot at -2.9 up to -2.2.
        ToolRoom.Trigger(bin.GameObject, new Vector2(1f, 0.7f), new Vector2(0f, 0.35f));
    }

    private static void DoorAndLever(Vector3 doorFeet, Vector3 leverAt)
    {
        Decor.Picture("Doorway", "stable/doorway", doorFeet, DoorwayOrder);
        var next = Decor.Picture("NextButton", "stable/sign_out", doorFeet + new Vector3(0f, 1.6f, 0f), DoorwayOrder + 1);
        // The sign starts hidden and is handed to the lever together with the door.
        next.GameObject.SetActive(false);
        var door = Decor.Picture("Door", "stable/door", doorFeet + new Vector3(0f, 0.1f, 0f), DoorwayOrder + 2);

        Decor.Picture("LeverBase", "stable/lever_base", leverAt, DoorwayOrder);
        // Base and handle share one point, so the handle sits on its base. The touch box is set by
        // hand to 0.9 by 1.4.
        var lever = ToolPieces.Tappable<LeverScript>("Lever", "stable/lever_handle", leverAt, DoorwayOrder + 1, touchSize: new Vector2(0.9f, 1.4f));
        lever.door = door.GameObject;
        lever.nextButton = next.GameObject;
        lever.leverDownSound = SoundCatalog.Clip("lever_pull", lever.Name);
        lever.leverUpSound = SoundCatalog.Clip("lever_push", lever.Name);
        lever.openDoorSound = SoundCatalog.Clip("door_roll_up", lever.Name);
        lever.closeDoorSound = SoundCatalog.Clip("door_roll_down", lever.Name);
    }
}
