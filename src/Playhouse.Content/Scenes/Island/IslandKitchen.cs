using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Scenes.Prefabs.Kitchen;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Island.IslandLayout;

namespace Playhouse.Content.Scenes.Island;

/// <summary>
/// The beach's cooking: a grill with fish, a sausage and a cob of corn under its lid, an egg pan over the
/// campfire with a bowl of eggs beside it, and the ice-cream stand with its cone and ice.
/// </summary>
internal sealed record IslandKitchen(GrillSet Grill, EggPanSet Pan, IceCreamStandSet Stand, IReadOnlyList<Interactable> Items)
{
    private const float FoodTilt = 6f;

    /// <summary>The ice-cream stand's choices come up in the sky beside it, where the view shows them.</summary>
    private static readonly Vector3 ChoicesAt = new(IceCreamX - 2.6f, 1.45f, 0f);

    public static IslandKitchen Build(IslandFurniture f)
    {
        var servedOn = f.Table.Plates.Select(p => p.Collider()).Append(f.Table.Top.Collider()).Append(f.Shelf.Collider()).Append(f.Bin.Collider()).ToArray();
        var items = new List<Interactable>();

        var grill = Prefabs.Kitchen.Grill.Build("Grill", new Vector3(GrillX, FurnitureLine, 0f));
        var grilled = servedOn.Prepend(grill.Grate.Collider()).ToArray();
        items.Add(Draggables.Draggable("Fish", "food/fish", Vector3.Zero, grilled, tilt: FoodTilt).OnPoint(grill.Grate, 0));
        items.Add(Draggables.Draggable("Sausage", "food/sausage", Vector3.Zero, grilled, tilt: FoodTilt).OnPoint(grill.Grate, 1));
        items.Add(Draggables.Draggable("Corn", "food/corn", Vector3.Zero, grilled, tilt: FoodTilt).OnPoint(grill.Grate, 2));

        var pan = EggPan.Build("EggPan", new Vector3(CampfireX, FurnitureLine, 0f), new Vector3(EggBowlX, FurnitureLine - 0.02f, 0f), servedOn,
            bowlOrder: Furniture.BodyOrder + 6);
        items.AddRange(pan.Eggs);
        items.Add(pan.FriedEggTemplate);

        var stand = IceCreamStand.Build("IceCreamStand", new Vector3(IceCreamX, FurnitureLine, 0f), ChoicesAt, servedOn);
        items.Add(stand.Cone);
        items.Add(stand.Ice);
        return new IslandKitchen(grill, pan, stand, items);
    }
}
