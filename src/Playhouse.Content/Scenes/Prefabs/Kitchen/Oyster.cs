/*
 * Builds an oyster from two pictures under one shell object, of which the closed one shows first,
 * plus a separate place that holds the pearl. The script gets both pictures, a collider box for
 * each state and the pearl's point, so the place must exist before the point can be handed over.
 * The pearl comes last, as it needs the place's collider.
 */
using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs.Kitchen;

/// <summary>An oyster that opens on a tap, with a pearl inside.</summary>
public sealed record OysterSet(OysterScript Shell, PlacingObjectData PearlPlace, Interactable Pearl);

public static class Oyster
{
    private const float PearlHeight = 0.38f;

    /// <summary>A closed oyster at <paramref name="position"/> (where it lies) holding a pearl.</summary>
    public static OysterSet Build(string name, Vector3 position, int order = Furniture.BodyOrder)
    {
        var shell = new GameObject(name);
        shell.Transform.Position = position;
        shell.AddComponent<BoxCollider2D>();
        shell.AddComponent<SortOrderScript>();
        var script = shell.AddComponent<OysterScript>();
        var open = Decor.Picture("OysterOpen", ArtSprites.Standing("mermaid/oyster_open_empty", name), Vector3.Zero, order, shell.Transform);
        var closed = Decor.Picture("OysterClosed", ArtSprites.Standing("mermaid/oyster_closed", name), Vector3.Zero, order + 4, shell.Transform);
        open.GameObject.SetActive(false);
        script.doorOpen = open.GameObject;
        script.doorClose = closed.GameObject;
        // Closed, the box spans -0.025 to 0.825 in height and covers the pearl's area (0.13 to
        // 0.63). Open, it spans 0.57 to 1.07, which leaves most of that area free for touching the
        // pearl.
        script.closeSize = new Vector2(1.25f, 0.85f);
        script.closeOffset = new Vector2(0f, 0.4f);
        script.openSize = new Vector2(1.25f, 0.5f);
        script.openOffset = new Vector2(0f, 0.82f);
        script.openSound = SoundCatalog.Clip("shell_open", name);
        script.closeSound = SoundCatalog.Clip("shell_close", name);
        script.diamondSound = SoundCatalog.Clip("sparkle", name);

        // the pearl's place is not part of the shell, so that the shell's drawing order stays its own
        var placeObject = new GameObject($"{name}PearlPlace");
        placeObject.Transform.Position = position;
        var place = Areas.Add(placeObject, new Vector2(0f, PearlHeight), new Vector2(0.8f, 0.5f), null, new[] { new Vector2(0f, PearlHeight) },
            new[] { SoundCatalog.Clip("place_click", name) });
        // Puts the pearl between the open shell at order and the closed shell at order + 4, so the
        // closed shell hides it.
        place.sortingOrderOfPlacingObject = order + 2;
        script.point = place.arrayOfPoints[0].GameObject;

        // Its own place is the one area the pearl is given here.
        var pearl = Draggables.Draggable($"{name}Pearl", "mermaid/pearl", Vector3.Zero, new[] { place.Collider() }, TouchShape.Circle,
            sprite: ArtSprites.Of("mermaid/pearl", name)).OnPoint(place, 0);
        return new OysterSet(script, place, pearl);
    }
}
