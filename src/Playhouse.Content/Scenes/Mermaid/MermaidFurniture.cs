/*
 * Puts up the palace's furniture along one floor line and returns, for each piece, the area that
 * takes things or characters. MermaidItems fills many of these areas by point index,
 * MermaidCharacters seats the cast on the bed, throne and stools, and MermaidDecor ties jellyfish
 * to the bed and throne. Build must therefore run before them, and reordering a piece's points
 * moves the things that start there.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Game.Core;
using static Playhouse.Content.Art.MermaidFurnitureArt;
using static Playhouse.Content.Scenes.Mermaid.MermaidRoomLayout;

namespace Playhouse.Content.Scenes.Mermaid;

/// <summary>The mermaid palace's furniture and the areas things can be put into.</summary>
internal sealed record MermaidFurniture(
    PlacingObjectData Bed,
    PlacingObjectData Throne,
    PlacingObjectData Vanity,
    PlacingObjectData CabinetLow,
    PlacingObjectData CabinetTop,
    TableSet Table,
    PlacingObjectData LeftStool,
    PlacingObjectData RightStool,
    PlacingObjectData ToyClam,
    PlacingObjectData Urn)
{
    private const float ShelfHalfWidth = 0.75f;

    public static MermaidFurniture Build()
    {
        var bed = Decor.Picture("ShellBed", "mermaid/shell_bed", new Vector3(BedX, FurnitureLine, 0f), Furniture.BodyOrder);
        var sitting = Areas.Add(bed.GameObject, new Vector2(0f, BedMattressTop + 0.2f), new Vector2(3.4f, 1.55f), bed,
            new[] { new Vector2(-0.95f, BedMattressTop), new Vector2(0.1f, BedMattressTop), new Vector2(1.15f, BedMattressTop) },
            new[] { SoundCatalog.Clip("place_soft") });

        var throne = Furniture.Seat("ShellThrone", "mermaid/shell_throne", new Vector3(ThroneX, FurnitureLine, 0f), ThroneSeat, 1.8f);

        // Two places on the vanity, either side of the mirror standing at its back.
        var vanityBody = Decor.Picture("Vanity", "mermaid/vanity", new Vector3(VanityX, FurnitureLine, 0f), Furniture.BodyOrder);
        var vanity = Areas.Add(vanityBody.GameObject, new Vector2(0f, VanityTop + 0.22f), new Vector2(2.4f, 1.5f), vanityBody,
            new[] { new Vector2(-0.8f, VanityTop), new Vector2(0.8f, VanityTop) }, new[] { SoundCatalog.Clip("place_wood") });
        // Things set down here are ordered three above the vanity's own picture, so that they show
        // in front of it.
        vanity.sortingOrderOfPlacingObject = vanityBody.SortingOrder + 3;

        var cabinet = Decor.Picture("Cabinet", "mermaid/cabinet", new Vector3(CabinetX, FurnitureLine, 0f), Furniture.BodyOrder);
        var low = CabinetShelf("CabinetLowShelf", cabinet, CabinetLowerBoard + 0.05f);
        // Written in full because inside this record the bare name CabinetTop means the property,
        // not the imported art constant.
        var top = CabinetShelf("CabinetTop", cabinet, Art.MermaidFurnitureArt.CabinetTop + 0.02f);

        // Slots and plates alternate across the top, at -1.75, -0.9, 0, 0.9 and 1.75, all within
        // the 2.1 that the 4.2 width gives on either side.
        var table = Furniture.TableWithPlates("CoralTable", "mermaid/coral_table", new Vector3(TableX, FurnitureLine, 0f), TableTop,
            topWidth: 4.2f, plateXs: new[] { -0.9f, 0.9f }, slotXs: new[] { -1.75f, 0f, 1.75f });
        var leftStool = Furniture.Seat("LeftStool", "mermaid/stool", new Vector3(LeftStoolX, FurnitureLine, 0f), StoolSeat, 1.1f);
        var rightStool = Furniture.Seat("RightStool", "mermaid/stool", new Vector3(RightStoolX, FurnitureLine, 0f), StoolSeat, 1.1f);

        var clam = Furniture.ToyChest("ToyClam", new Vector3(ClamX, FurnitureLine, 0f), ClamRim, openingWidth: 1.9f,
            backPicture: "mermaid/clam_back", frontPicture: "mermaid/clam_front");
        var urn = Furniture.Bin("Urn", "mermaid/urn", new Vector3(UrnX, FurnitureLine, 0f), UrnMouth);

        // Nearly all of these arguments share one type, so two swapped by mistake would still
        // compile; keep them in the record's order.
        return new MermaidFurniture(sitting, throne, vanity, low, top, table, leftStool, rightStool, clam, urn);
    }

    /// <summary>One of the cabinet's boards: three places along it, drawn in front of the cabinet.</summary>
    private static PlacingObjectData CabinetShelf(string name, Engine.Rendering.SpriteRenderer cabinet, float height)
    {
        // Each board gets its own object under the cabinet, so the two shelves have separate areas
        // and move with the cabinet.
        var board = new GameObject(name, cabinet.Transform);
        var area = Areas.Add(board, new Vector2(0f, height + 0.25f), new Vector2(2.2f, 1.1f), cabinet, Areas.Row(3, 2f * ShelfHalfWidth, height),
            new[] { SoundCatalog.Clip("place_wood", name) });
        return area;
    }
}
