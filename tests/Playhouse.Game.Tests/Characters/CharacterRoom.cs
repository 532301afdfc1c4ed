using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.UI;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Tests.Core;
using Playhouse.Game.Tests.Scenes;

namespace Playhouse.Game.Tests.Characters;

/// <summary>
/// A room with the room kit's character bar: a plain strip <see cref="BarHeight"/> high with evenly spaced
/// slots, the open/close button, two arrows, and characters of the house standing in the first slots.
/// <paramref name="populate"/> adds the room's own things (a floor, seats, food) while the scene is built.
/// </summary>
internal sealed class CharacterRoom : IDisposable
{
    public const float BarHeight = 2f;
    public const float SlotSpacing = 2.5f;
    public const float UpScale = 0.5f;

    public RoomFixture Room { get; }
    public CharacterBarController Bar { get; private set; } = null!;
    public UIButton Button { get; private set; } = null!;
    public GameObject LeftArrow { get; private set; } = null!;
    public GameObject RightArrow { get; private set; } = null!;
    public List<CharacterManager> InBar { get; } = new();

    public CharacterRoom(IReadOnlyList<CharacterLook> inBar, int slots = 4, float barWidth = 24f, bool floor = true,
        Action<RoomFixture, CharacterRoom>? populate = null)
    {
        Room = new RoomFixture(r =>
        {
            BuildBar(r, slots, barWidth);
            for (int i = 0; i < inBar.Count; i++) InBar.Add(CharacterBuilder.Build(inBar[i], Bar.arrayOfStandingPoints[i], Vector3.Zero));
            foreach (var c in InBar) r.SortOrder.arrayOfInteractableObjects.Add(c.GameObject);
            populate?.Invoke(r, this);
        }, floor: floor);
    }

    private void BuildBar(RoomFixture r, int slots, float width)
    {
        var look = new CharacterBarLook
        {
            Strip = new Sprite("bar", new Vector2(width, BarHeight)),
            Height = BarHeight,
            SlotSpacing = SlotSpacing,
            EndMargin = (width - slots * SlotSpacing) / 2f,
            FeetAboveBottom = 0.3f,
            ScaleInBar = UpScale,
        };
        Bar = r.Kit.AddCharacterBar(look, slots);
        Button = Bar.characterPanelTransform!.GameObject.GetComponent<UIButton>()!;
        LeftArrow = Bar.leftButton!;
        RightArrow = Bar.rightButton!;
    }

    public void Open()
    {
        Room.Host.Run(1f);
        Button.Click();
        Room.Host.Run(1f);
    }

    public void Close()
    {
        Button.Click();
        Room.Host.Run(1f);
    }

    /// <summary>A character standing in the room (not in the bar) at <paramref name="feet"/>.</summary>
    public static CharacterManager InRoom(RoomFixture r, CharacterLook look, Vector3 feet)
    {
        var c = CharacterBuilder.Build(look, null, feet, SortingLayerNames.DefaultLayer);
        c.isOnGround = true;
        r.SortOrder.arrayOfInteractableObjects.Add(c.GameObject);
        return c;
    }

    /// <summary>A seat: an area with one point, on which characters sit.</summary>
    public static PlacingObjectData Seat(RoomFixture r, Vector3 at, params CharacterManager[] sitters)
    {
        var seat = r.Area("Seat", at, new Vector2(1.5f, 1.5f), Vector3.Zero);
        seat.clipToPlay = CharacterClips.SitRequest;
        foreach (var c in sitters) c.arrayOfAreasToCollideWith.Add(seat.GetComponent<Collider2D>()!);
        return seat;
    }

    /// <summary>Picks the object up by the middle of its collider and lets go when its own position is at <paramref name="to"/>.</summary>
    public void LetGoAt(GameObject obj, Vector3 to, Action? whileHeld = null) => RoomTouches.LetGoAt(Room.Host, obj, to, whileHeld);

    /// <summary>The point of the hand of <paramref name="c"/> (0 left, 1 right).</summary>
    public static Transform HandPoint(CharacterManager c, int hand)
    {
        string arm = hand == 0 ? CharacterManager.LeftArmName : CharacterManager.RightArmName;
        return Descendant(c.Transform, arm)!.GetChild(0).GameObject.GetComponent<PlacingObjectData>()!.arrayOfPoints[0];
    }

    private static Transform? Descendant(Transform t, string name)
    {
        foreach (var child in t.ChildList)
        {
            if (child.GameObject.Name == name) return child;
            if (Descendant(child, name) is { } found) return found;
        }
        return null;
    }

    public void Dispose() => Room.Dispose();
}
