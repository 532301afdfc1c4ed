using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>A chest that opens, and the place inside it where things lie.</summary>
public sealed record ChestSet(LockerObject Chest, PlacingObjectData Inside);

/// <summary>
/// Chests that open on a tap. The chest is the locker's own picture, shut or with its lid thrown back;
/// its front is drawn over what lies inside, which is hidden while the chest is shut. Its pictures are
/// <c>{pictures}_closed</c>, <c>_open</c> and <c>_front</c>.
/// </summary>
public static class Chests
{
    public static ChestSet Build(string name, string pictures, Vector3 at, int order, int places = 2)
    {
        var chest = Decor.Picture(name, $"{pictures}_closed", at, order);
        // The front is no part of the chest: a press on what lies inside is not taken for a press on the chest.
        Decor.Picture($"{name}Front", $"{pictures}_front", at, order + 2);
        var box = chest.GameObject.AddComponent<BoxCollider2D>();
        chest.GameObject.AddComponent<SortOrderScript>();
        var locker = chest.GameObject.AddComponent<LockerObject>();
        locker.openStateImage = ArtSprites.Of($"{pictures}_open", name);
        locker.closeStateImage = ArtSprites.Of($"{pictures}_closed", name);
        // Shut, the whole chest is touched; open, only its lid, so that what lies inside can be taken.
        (locker.closeSize, locker.closeOffset) = (new Vector2(1.9f, 1.65f), new Vector2(0f, 0.82f));
        (locker.openSize, locker.openOffset) = (new Vector2(1.9f, 1.0f), new Vector2(0f, 1.65f));
        box.Size = locker.closeSize;
        box.Offset = locker.closeOffset;
        locker.isToHideAlsoWhenClosed = true;
        locker.openingSound = SoundCatalog.Clip("chest_open", name);
        locker.closingSound = SoundCatalog.Clip("chest_close", name);

        var insideObject = new GameObject($"{name}Inside");
        insideObject.Transform.Position = at;
        float rest = ChestArt.RimHeight - 0.2f;
        var inside = Areas.Add(insideObject, new Vector2(0f, rest + 0.4f), new Vector2(1.6f, 1f), chest, Areas.Row(places, 0.8f, rest),
            new[] { SoundCatalog.Clip("place_click", name) });
        locker.arrayOfAreaUnderConsidration.Add(inside.Collider());
        return new ChestSet(locker, inside);
    }
}
