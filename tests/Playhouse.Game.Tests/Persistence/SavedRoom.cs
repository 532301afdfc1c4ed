/*
 * Builds the room that the persistence tests play in, save and reopen. The constructor hands
 * Populate to RoomFixture, which runs it while the room is being set up; Populate creates the
 * props, fills the properties and then registers everything with the saver. Records refer to
 * objects by their index in the saver's lists, so two rooms fit the same file only because
 * Populate builds them in the same order. Dispose ends the visit but leaves the data folder, which
 * belongs to the test.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;
using Playhouse.Game.Tests.Props;

namespace Playhouse.Game.Tests.Persistence;

/// <summary>
/// A small room with a saver: a wall shelf with a cup and a vase, a ball on the floor, a cupboard (locker)
/// with a plate inside, a lamp (switcher), a portrait (three looks), a basket of two hidden apples, and a
/// box A holding a box B. The data folder is the test's, so a second room opened on it is a later visit.
/// </summary>
internal sealed class SavedRoom : IDisposable
{
    /// <summary>
    /// Tests tap and drag at these positions, so moving a prop here moves the touches with it.
    /// </summary>
    public static readonly Vector3 ShelfAt = new(-2, 1, 0);
    public static readonly Vector3 CupboardAt = new(4, 0, 0);
    public static readonly Vector3 LampAt = new(-5, 0, 0);
    public static readonly Vector3 PortraitAt = new(0, 3, 0);
    public static readonly Vector3 BasketAt = new(6, -2, 0);
    public static readonly Vector3 BallStart = new(1, -3.5f, 0);

    public RoomFixture Room { get; }
    /// <summary>
    /// This and the properties below are filled by Populate, which has run by the time the
    /// constructor returns; hence the null! initial values.
    /// </summary>
    public StateSaverAndLoader Saver { get; private set; } = null!;
    public PlacingObjectData Shelf { get; private set; } = null!;
    public Interactable Cup { get; private set; } = null!;
    public Interactable Vase { get; private set; } = null!;
    public Interactable Ball { get; private set; } = null!;
    public Interactable Plate { get; private set; } = null!;
    public LockerObject Cupboard { get; private set; } = null!;
    public SwitcherObject Lamp { get; private set; } = null!;
    public GameObject Light { get; private set; } = null!;
    public StateChangerObject Portrait { get; private set; } = null!;
    public ObjectGenerator Basket { get; private set; } = null!;
    public Interactable BoxA { get; private set; } = null!;
    public Interactable BoxB { get; private set; } = null!;

    public SavedRoom(string dataPath, Action<SavedRoom>? extra = null)
    {
        // Populate runs inside this call, before Room is assigned. Populate therefore works with
        // its parameter r, and an extra callback must not use Room or Host.
        Room = new RoomFixture(r => Populate(r, extra), dataPath: dataPath);
    }

    public TestHost Host => Room.Host;

    /// <summary>
    /// The name must match the one the saver gives the room's file, since tests read, compare and
    /// replace the file at this path.
    /// </summary>
    public static string FileIn(string dataPath) => Path.Combine(dataPath, "Test Room" + StateSaverAndLoader.FileExtension);

    private void Populate(RoomFixture r, Action<SavedRoom>? extra)
    {
        // The points come out at x = -3, -2 and -1. The cup and the vase take the first two, and
        // the third stays free for a test to drop something on.
        Shelf = r.Area("Shelf", ShelfAt, new Vector2(3, 1), new Vector3(-1, 0, 0), Vector3.Zero, new Vector3(1, 0, 0));
        Cup = r.Item("Cup", Vector3.Zero, 0.5f, order: 20, parent: Shelf.arrayOfPoints[0]);
        Vase = r.Item("Vase", Vector3.Zero, 0.5f, order: 20, parent: Shelf.arrayOfPoints[1]);
        Ball = r.Item("Ball", BallStart, 0.6f);
        // Set by hand because the ball starts on the floor; the cup and the vase, on the shelf,
        // keep the default.
        Ball.isOnGround = true;

        Cupboard = PropRoom.Prop<LockerObject>("Cupboard", CupboardAt, order: 10, size: new Vector2(2, 2));
        // Equal sizes keep the area that takes taps the same whether the cupboard is open or shut.
        Cupboard.closeSize = Cupboard.openSize = new Vector2(2, 2);
        var inner = r.Area("CupboardShelf", CupboardAt + new Vector3(0, 0.5f, 0), new Vector2(1.5f, 0.5f), Vector3.Zero);
        Plate = r.Item("Plate", Vector3.Zero, 0.4f, order: 30, parent: inner.arrayOfPoints[0]);
        // Puts the inner shelf under the locker's control: the plate on it can be dragged while
        // the cupboard is open and is locked in while it is closed.
        Cupboard.arrayOfAreaUnderConsidration.Add(inner.GetComponent<Collider2D>()!);

        Lamp = PropRoom.Prop<SwitcherObject>("Lamp", LampAt);
        Light = new GameObject("LampLight", Lamp.Transform);
        // The light starts off to match an untouched lamp; the first tap switches it on.
        Light.SetActive(false);
        Lamp.arrayOfToTurnOn.Add(Light);

        Portrait = PropRoom.Prop<StateChangerObject>("Portrait", PortraitAt);
        Portrait.isSpriteBased = true;
        for (int i = 0; i < 3; i++) Portrait.arrayOfSpritesToChangeWith.Add(PropRoom.Look($"look_{i}"));

        Basket = PropRoom.Prop<ObjectGenerator>("Basket", BasketAt);
        Basket.isObjectToHideAutoAtStart = true;
        Basket.instantiationPoint = new GameObject("BasketOut").Transform;
        // Apples come out at (4.5, -3), to the lower left of the basket at (6, -2).
        Basket.instantiationPoint.Position = BasketAt + new Vector3(-1.5f, -1, 0);
        var apples = new List<Interactable>();
        for (int i = 0; i < 2; i++)
        {
            // The apples hang under the basket and also stand in its list in this order, so the
            // first tap brings out Apple_0.
            var apple = r.Item($"Apple_{i}", Vector3.Zero, 0.4f, parent: Basket.Transform);
            Basket.arrayOfObjectsHolding.Add(apple.GameObject);
            apples.Add(apple);
        }

        BoxA = r.Item("BoxA", new Vector3(-8, -3.5f, 0), 0.8f);
        BoxB = r.Item("BoxB", new Vector3(0, 0.5f, 0), 0.4f, parent: BoxA.Transform);

        // The order matters: the record stores items by index, and a test reads the plate's drag
        // flag at index 3. Add new items at the end.
        var all = new List<Interactable> { Cup, Vase, Ball, Plate, BoxA, BoxB };
        all.AddRange(apples);
        foreach (var item in all)
        {
            // Each item may be put on either shelf, and each takes part in the room's sorting.
            RoomFixture.Accept(item, Shelf, inner);
            r.SortOrder.arrayOfInteractableObjects.Add(item.GameObject);
        }

        Saver = new GameObject("StateSaverAndLoader").AddComponent<StateSaverAndLoader>();
        Saver.arrayOfObjectStateToSave.AddRange(all);
        // Items start out under a shelf point, the basket or another item, and the transforms of
        // those parents are in this list along with the items themselves.
        Saver.arrayOfAllObjects.Add(Shelf.Transform);
        Saver.arrayOfAllObjects.AddRange(Shelf.arrayOfPoints);
        Saver.arrayOfAllObjects.Add(inner.Transform);
        Saver.arrayOfAllObjects.AddRange(inner.arrayOfPoints);
        Saver.arrayOfAllObjects.Add(Basket.Transform);
        Saver.arrayOfAllObjects.AddRange(all.Select(i => i.Transform));
        // One generator, one switcher and one state changer, so each is found at index 0 of its
        // array in the record.
        Saver.arrayOfGeneratorsObjects.Add(Basket);
        Saver.arrayOfSwitcherObjects.Add(Lamp);
        Saver.arrayOfStateChangerObjects.Add(Portrait);
        Saver.arrayOfPlacingObjectsToRefresh.Add(Shelf);
        Saver.arrayOfInteractableForInitStoringOrder.Add(Ball.GameObject);
        // Runs last, so a test can still change any prop or any of the saver's lists before the
        // room starts.
        extra?.Invoke(this);
    }

    /// <summary>Waits for the second after entering in which a saved room is rebuilt, and a little more for the drops it starts.</summary>
    public void WaitForTheLoad() => Host.Run(1.6f);

    public void Dispose() => Room.Dispose();
}
