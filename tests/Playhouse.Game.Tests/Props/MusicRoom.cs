/*
 * Builds the room that the music prop tests play in: a musician with an instrument area, two
 * instruments, a drummer with a seat at a bass drum, and a settings panel. The MusicRoom
 * constructor creates it all inside the RoomFixture callback and keeps the parts as properties,
 * using small helpers for characters, held items and music. Tests move things with Put, read
 * results through MusicOf, Visible and StateOf, and dispose the room at the end.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

/// <summary>A stand-in character: resting and playing animations, two hands with an area each.</summary>
public sealed class TestMusician : Interactable, ICharacter, ICharacterHands
{
    /// <summary>
    /// In the order Character adds them: index 0 is the hand at the smaller x, index 1 the one at
    /// the larger x.
    /// </summary>
    public readonly List<Transform?> hands = new();
    public IReadOnlyList<Transform?> Hands => hands;
}

/// <summary>
/// Takes the place of the settings pop-up; a test sets open directly instead of working a real
/// panel.
/// </summary>
public sealed class TestSettingsPanel : Component, ISettingsPopUp
{
    public bool open;
    public bool settingPopUpEnabled => open;
}

/// <summary>
/// A musician standing on the left with an instrument area in its arms (or on its right hand) and an apple
/// in its left hand; a violin and a "treble" with muted looping music; a drummer that can be seated at a
/// bass drum; the settings panel.
/// </summary>
internal sealed class MusicRoom : IDisposable
{
    /// <summary>
    /// Shared by all characters. Tests compare an animation's state with these clips by name.
    /// </summary>
    public static readonly AnimationClip Rest = new("Rest", loop: true, length: 1f);
    public static readonly AnimationClip Playing = new("Playing", loop: true, length: 1f);
    public static readonly Vector3 MusicianAt = new(-4f, -2f, 0f);
    /// <summary>
    /// One unit above the musician's position, at (-4, -1).
    /// </summary>
    public static readonly Vector3 ArmsAt = MusicianAt + new Vector3(0f, 1f, 0f);
    public static readonly Vector3 SeatAt = new(4f, -2f, 0f);

    public RoomFixture Room { get; }
    public TestMusician Musician { get; private set; } = null!;
    public PlacingObjectData InstrumentArea { get; private set; } = null!;
    public InstrumentHandlerScript Handler { get; private set; } = null!;
    public GameObject InArms { get; private set; } = null!;
    public Interactable Apple { get; private set; } = null!;
    public Interactable Violin { get; private set; } = null!;
    public Interactable Treble { get; private set; } = null!;
    public TestMusician Drummer { get; private set; } = null!;
    public Interactable DrummerToy { get; private set; } = null!;
    public BassDrumHandler Drum { get; private set; } = null!;
    public AudioSource DrumMusic { get; private set; } = null!;
    public TestSettingsPanel Settings { get; private set; } = null!;

    /// <param name="onHand">The instrument area is the musician's right hand instead of a place in its arms.</param>
    public MusicRoom(bool onHand = false)
    {
        // Room is not assigned until the RoomFixture constructor returns, so the set-up code and
        // its helpers use r instead.
        Room = new RoomFixture(r =>
        {
            Musician = Character(r, "Musician", MusicianAt, draggable: false);
            Apple = r.Item("Apple", new Vector3(-8f, RoomFixture.FloorY, 0f), size: 0.4f);
            // Goes in hand 0, which is never the instrument area, so the apple can show whether
            // the free hand was emptied.
            Hold(Musician, 0, Apple);

            // Reuses the hand's existing area, so the handler is added to an object that is also
            // one of the hands.
            if (onHand) InstrumentArea = Musician.hands[1]!.GameObject.GetComponent<PlacingObjectData>()!;
            else
            {
                InstrumentArea = r.Area("Arms", ArmsAt, new Vector2(1f, 1f), Vector3.Zero);
                // Keeps its world position, so the area stays at ArmsAt while hanging under the
                // musician.
                InstrumentArea.Transform.SetParent(Musician.Transform, true);
            }
            InstrumentArea.characterObject = Musician.GameObject;
            InstrumentArea.sortingOrderOfPlacingObject = 40;   // held in front of the musician
            Handler = InstrumentArea.GameObject.AddComponent<InstrumentHandlerScript>();
            Handler.animationClipToPlay = Playing;
            InArms = new GameObject("ViolinInArms", Musician.Transform);
            // Hidden until a violin is played; the handler then shows it in place of the violin
            // itself.
            InArms.SetActive(false);
            Handler.instrument = InArms;
            // These are the hands switched off while playing. The instrument's own area is left
            // out, since the instrument has to be taken from it again: both hands are listed for
            // the arms, only hand 0 with onHand.
            foreach (var hand in Musician.hands)
                if (hand!.GameObject != InstrumentArea.GameObject) Handler.placingObjects.Add(hand.GameObject);

            Violin = Instrument(r, "violin", new Vector3(0f, RoomFixture.FloorY, 0f));
            // Named by the handler's own constant, because the name is what sets the treble apart
            // from other instruments.
            Treble = Instrument(r, InstrumentHandlerScript.TrebleName, new Vector3(1.5f, RoomFixture.FloorY, 0f));
            RoomFixture.Accept(Violin, InstrumentArea);
            RoomFixture.Accept(Treble, InstrumentArea);

            Drummer = Character(r, "Drummer", new Vector3(8f, RoomFixture.FloorY, 0f), draggable: true);
            DrummerToy = r.Item("Rattle", new Vector3(10f, RoomFixture.FloorY, 0f), size: 0.4f);
            // In the drummer's other hand, so that emptying is tested for index 1 as well.
            Hold(Drummer, 1, DrummerToy);
            var seat = r.Area("Seat", SeatAt, new Vector2(1.5f, 1.5f), Vector3.Zero);
            RoomFixture.Accept(Drummer, seat);
            var drum = new GameObject("BassDrum");
            DrumMusic = Music(drum);
            // The handler sits on the seat, while the music is on the separate drum object given
            // to it next.
            Drum = seat.GameObject.AddComponent<BassDrumHandler>();
            Drum.instrument = drum;
            Drum.animationClipToPlay = Playing;

            Settings = new GameObject("Settings").AddComponent<TestSettingsPanel>();
        });
        // Set after construction because the mover is reached through Room.
        Room.Mover.minScaling = 1f;
    }

    /// <summary>
    /// Creates a character with both animations and a hand area on each side. Only the drummer is
    /// draggable; the musician stays where it is.
    /// </summary>
    private static TestMusician Character(RoomFixture r, string name, Vector3 at, bool draggable)
    {
        var c = r.Item<TestMusician>(name, at, size: 1.2f, order: 30);
        c.GameObject.Tag = GameTags.Character;
        c.isAllowToDrag = draggable;
        var animation = c.GameObject.AddComponent<AnimationPlayer>();
        animation.AddState(Rest);
        animation.AddState(Playing);
        foreach (float side in new[] { -1.1f, 1.1f })
        {
            // Hands are 1.1 to either side, so for the musician at x = -4 they are at -5.1 and
            // -2.9. The single zero offset gives each hand one point, which Hold relies on.
            var hand = r.Area($"{name} hand {(side < 0 ? 0 : 1)}", at + new Vector3(side, 0.2f, 0f), new Vector2(0.4f, 0.4f), Vector3.Zero);
            hand.GameObject.Tag = GameTags.HandObject;
            hand.characterObject = c.GameObject;
            hand.sortingOrderOfPlacingObject = 40;
            // Parented with the world position kept, so the hand stays beside the body and moves
            // along when the character is dragged.
            hand.Transform.SetParent(c.Transform, true);
            c.hands.Add(hand.Transform);
        }
        return c;
    }

    /// <summary>
    /// Puts an item in a hand directly, without a drag, for the state at the start of a test.
    /// </summary>
    private static void Hold(TestMusician character, int hand, Interactable item)
    {
        // Child 0 of a hand is its point. The local position is then zeroed so the item sits
        // exactly on it.
        item.Transform.SetParent(character.hands[hand]!.GetChild(0), false);
        item.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// An item tagged as an instrument, with its own looping music on the same object.
    /// </summary>
    private static Interactable Instrument(RoomFixture r, string name, Vector3 at)
    {
        var item = r.Item(name, at, size: 0.8f, order: 10);
        item.GameObject.Tag = "InstrumentMusic";
        Music(item.GameObject);
        return item;
    }

    /// <summary>Music that the scene keeps playing from the start, muted.</summary>
    private static AudioSource Music(GameObject obj)
    {
        var music = obj.AddComponent<AudioSource>();
        music.Clip = new AudioClip(obj.Name + "_loop", 4f);
        music.Loop = true;
        // Muted instead of stopped: the loop runs from the start, and playing the instrument only
        // has to unmute it.
        music.Mute = true;
        return music;
    }

    public static AudioSource MusicOf(Interactable item) => item.GetComponent<AudioSource>()!;

    /// <summary>
    /// Goes by alpha, not by whether the object is active, because a hidden violin must stay active
    /// for its music to run on.
    /// </summary>
    public static bool Visible(Interactable item) => item.GetComponent<SpriteRenderer>()!.Color.A > 0f;

    public static string? StateOf(Interactable character) => character.GetComponent<AnimationPlayer>()!.CurrentState;

    /// <summary>Drags the object by its centre and lets go, then waits for it to settle.</summary>
    public void Put(Interactable item, Vector3 at) => Room.DragTo(item.GameObject, at);

    /// <summary>
    /// Ends the room; the tests reach this through using, even when a check fails.
    /// </summary>
    public void Dispose() => Room.Dispose();
}
