using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Prefabs.RoomThings;

namespace Playhouse.Content.Scenes.Mermaid;

/// <summary>
/// What the child plays with in the mermaid palace, and where each thing starts: combs on the vanity,
/// shells in the cabinet, a tea party on the coral table, jewellery in the treasure chest, toys in the
/// clam, the pearl in its oyster, and the rest on the sand. Every shelf keeps a free place.
/// </summary>
internal sealed record MermaidItems(
    IReadOnlyList<Interactable> All,
    IReadOnlyList<Interactable> Food,
    IReadOnlyList<Interactable> ForTheHead,
    IReadOnlyList<Interactable> ForTheEyes,
    IReadOnlyList<Collider2D> ToyPlaces)
{
    public static MermaidItems Build(MermaidFurniture f, MermaidProps props)
    {
        var plates = f.Table.Plates.Select(p => p.Collider()).ToArray();
        var shelves = new[] { f.Vanity, f.CabinetLow, f.CabinetTop, f.Table.Top }.Select(a => a.Collider()).ToArray();
        var seats = new[] { f.LeftStool, f.RightStool, f.Throne }.Select(a => a.Collider()).ToArray();
        var urn = f.Urn.Collider();
        var chest = props.ChestInside.Collider();

        var food = plates.Concat(shelves).Append(urn).ToArray();
        var toys = shelves.Concat(seats).Append(f.ToyClam.Collider()).Append(chest).Append(urn).ToArray();

        var things = new RoomThings(toys, food);
        var head = new List<Interactable>();
        var eyes = new List<Interactable>();

        // The vanity: a comb and a hand mirror either side of the mirror.
        things.Toy("Comb", "mermaid/comb").OnPoint(f.Vanity, 0);
        things.Toy("HandMirror", "mermaid/hand_mirror").OnPoint(f.Vanity, 1);

        // The cabinet: a sea horse and a shell below, a trident on top; one place free on each board.
        things.Toy("SeaHorse", "mermaid/seahorse").OnPoint(f.CabinetLow, 0);
        things.Toy("Scallop", "mermaid/scallop").OnPoint(f.CabinetLow, 2);
        things.Toy("Trident", "mermaid/trident").OnPoint(f.CabinetTop, 1);

        // A tea party on the coral table, one plate and one place free.
        things.Food("Cupcake", "food/cupcake").OnPoint(f.Table.Plates[0], 0);
        things.Food("Cup_1", "tableware/cup", KitchenTags.Other).OnPoint(f.Table.Top, 0);
        things.Food("Teapot", "tableware/teapot", KitchenTags.Other).OnPoint(f.Table.Top, 2);

        // The treasure chest keeps the jewellery; the clam, toys.
        var tiara = things.Toy("Tiara", "mermaid/tiara");
        tiara.OnPoint(props.ChestInside, 0);
        things.Toy("Necklace", "mermaid/necklace").OnPoint(props.ChestInside, 1);
        things.Toy("Ball", "toys/ball", TouchShape.Circle).InArea(f.ToyClam, new Vector2(0.35f, 0.05f));
        things.Toy("Duck", "toys/duck").InArea(f.ToyClam, new Vector2(-0.4f, 0f));

        // Left on the sand.
        var glasses = OnFloor(things.Toy("StarGlasses", "mermaid/star_glasses"), -13.6f, -3.7f);
        var crown = OnFloor(things.Toy("Crown", "toys/crown"), -7.3f, -2.7f);
        OnFloor(things.Toy("Starfish", "mermaid/starfish"), -10.1f, -4.2f);
        OnFloor(things.Toy("SnailShell", "mermaid/snail_shell"), -4.6f, -3.5f);
        OnFloor(things.Toy("PinkShell", "mermaid/shell"), -1.7f, -4.3f);
        OnFloor(things.Food("Strawberry", "food/strawberry"), 1.9f, -3.2f);
        OnFloor(things.Food("Donut", "food/donut"), 3.2f, -4.1f);
        OnFloor(things.Food("Cup_2", "tableware/cup", KitchenTags.Other), 6.4f, -3.3f);
        OnFloor(things.Food("CakeSlice", "food/cake_slice"), 8.6f, -4.2f);
        OnFloor(things.Food("Grapes", "food/grapes"), 10.9f, -2.8f);
        OnFloor(things.Food("Cookie", "food/cookie"), 12.7f, -3.9f);
        var flower = OnFloor(things.Toy("Flower", "toys/flower"), 15.2f, -3.3f);

        // The pearl in the oyster can go wherever a toy can, and back into its shell.
        props.Oyster.Pearl.arrayOfAreasToCollideWith.AddRange(toys);
        things.Add(props.Oyster.Pearl);

        head.AddRange(new[] { tiara, crown, flower });
        eyes.Add(glasses);
        return new MermaidItems(things.All, things.Eaten, head, eyes, toys);
    }
}
