/*
 * Builds the hall's furniture at the positions in OrchestraPlaces and hands it back as one record
 * that the characters, items and economy code read. Build makes the pieces one after another,
 * leaving to private helpers those that are more than one call: the audience seats, the drum with
 * its stool, and the piano with its bench. A playable pair is a seat area plus a BassDrumHandler
 * on the seat's object, which points at the instrument and the animation to play. Calling Build
 * again would create a second set of objects, so the returned record is what other code should
 * share.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Orchestra.OrchestraPlaces;

namespace Playhouse.Content.Scenes.Orchestra;

/// <summary>The hall's furniture, the areas things and characters can be put on, and its two standing instruments.</summary>
internal sealed record OrchestraFurniture(
    IReadOnlyList<PlacingObjectData> Chairs,
    IReadOnlyList<PlacingObjectData> AudienceSeats,
    PlacingObjectData DrumStool,
    BassDrumHandler Drum,
    GameObject Piano,
    PlacingObjectData PianoBench,
    BassDrumHandler PianoPlaying,
    PlacingObjectData Podium,
    PlacingObjectData LeftStand,
    PlacingObjectData RightStand,
    PlacingObjectData InstrumentTable,
    PlacingObjectData Trunk,
    PlacingObjectData Bin)
{
    /// <summary>Name of the piano with its bench: bought, everything inside it can be touched again.</summary>
    public const string PianoName = "ElectricPiano";

    // Heights above where each piece stands, read off the pictures.
    private const float ChairSeat = 0.8f;
    /// <summary>
    /// Measured from the stool picture's own position, which BassDrum lifts 0.3 above the drum's.
    /// </summary>
    private const float StoolSeat = 0.75f;
    private const float BenchSeat = 0.7f;
    private const float PodiumTop = 0.62f;
    private const float StandLedge = 1.45f;
    private const float TableTop = 1.05f;
    private const float TrunkRim = 1.1f;
    /// <summary>
    /// Build takes 0.4 off this width for the opening, which leaves 1.6. OrchestraItems drops its
    /// instruments at offsets of -0.35 and 0.45, inside that span when it is centred.
    /// </summary>
    private const float TrunkWidth = 2.0f;
    private const float BinMouth = 0.5f;
    /// <summary>
    /// The stool sorts 20 below the drum, so the drum is drawn in front of it and orders remain
    /// free in between.
    /// </summary>
    private const int StoolOrder = Furniture.BodyOrder + 10;
    private const int DrumOrder = Furniture.BodyOrder + 30;

    public static OrchestraFurniture Build()
    {
        // ToList makes the lazy Select run once, here; without it, each pass over Chairs would
        // create the chairs again. Names count from 1, so the four positions give Chair_1 to
        // Chair_4.
        var chairs = ChairXs.Select((x, i) =>
            Furniture.Seat($"Chair_{i + 1}", "orchestra/chair", new Vector3(x, FurnitureLine, 0f), ChairSeat, 1.2f)).ToList();
        var seats = AudienceSeatXs.Select((x, i) => AudienceSeat($"AudienceSeat_{i + 1}", x)).ToList();
        var (stool, drum) = BassDrum();
        var (piano, bench, pianoPlaying) = PianoWithBench();
        // The standing point is the podium's top, 0.62 above the picture's position: with PodiumY
        // at -2.75 that is -2.13 in the world. The touch area is offset 0.2 further up, to 0.82.
        var podium = Areas.Add(Decor.Picture("Podium", "orchestra/podium", new Vector3(PodiumX, PodiumY, 0f), Furniture.BodyOrder).GameObject,
            new Vector2(0f, PodiumTop + 0.2f), new Vector2(1.6f, 1.4f), null, new[] { new Vector2(0f, PodiumTop) },
            new[] { SoundCatalog.Clip("place_wood", "Podium") });
        // One above the podium's own order, so whoever stands on it is drawn in front of the
        // picture.
        podium.sortingOrderOfPlacingObject = Furniture.BodyOrder + 1;
        // With a single slot no width is needed to spread things over. OrchestraItems puts the
        // songbook on point 0 here and the baton on point 0 of the right stand.
        var leftStand = Furniture.ShelfWithSlots("MusicStandLeft", "orchestra/music_stand", new Vector3(LeftStandX, FurnitureLine, 0f), StandLedge,
            slotsWidth: 0f, slots: 1);
        var rightStand = Furniture.ShelfWithSlots("MusicStandRight", "orchestra/music_stand", new Vector3(RightStandX, FurnitureLine, 0f), StandLedge,
            slotsWidth: 0f, slots: 1);
        // OrchestraItems fills points 0, 1 and 2 with the violin, guitar and trumpet, so fewer
        // slots would leave an instrument without a place.
        var table = Furniture.ShelfWithSlots("InstrumentTable", "orchestra/instrument_table", new Vector3(InstrumentTableX, FurnitureLine, 0f), TableTop,
            slotsWidth: 1.9f, slots: 3);
        // the instrument trunk, open: what is dropped in stays where it was let go
        var trunk = Furniture.ToyChest("Trunk", new Vector3(TrunkX, FurnitureLine, 0f), TrunkRim, openingWidth: TrunkWidth - 0.4f,
            backPicture: "orchestra/trunk_back", frontPicture: "orchestra/trunk_front");
        // The bin is placed 0.55 above the furniture line, at -0.9, unlike the stands, table and
        // trunk, which are placed on the line itself.
        var bin = Furniture.Bin("Bin", "castle/bin", new Vector3(BinX, FurnitureLine + 0.55f, 0f), BinMouth);
        // The last five arguments share one type, so the compiler would accept two of them
        // swapped; keep them in the record's order.
        return new OrchestraFurniture(chairs, seats, stool, drum, piano, bench, pianoPlaying, podium, leftStand, rightStand, table, trunk, bin);
    }

    /// <summary>A front-row seat of the audience, as the hall's picture draws it: a character let go there sits.</summary>
    private static PlacingObjectData AudienceSeat(string name, float x)
    {
        // The object has no picture of its own because the hall's background already shows the
        // seat. Its x must therefore follow AudienceSeatXs, and moving it does not move the drawn
        // seat.
        var seat = new GameObject(name);
        seat.Transform.Position = new Vector3(x, AudienceSeatY, 0f);
        var area = Areas.Add(seat, new Vector2(0f, 0.2f), new Vector2(0.95f, 1.5f), null, new[] { Vector2.Zero },
            new[] { SoundCatalog.Clip("place_soft", name) });
        area.sortingOrderOfPlacingObject = Furniture.BodyOrder + 1;
        return area;
    }

    /// <summary>The bass drum with its stool behind it: a character sat on the stool plays the drum.</summary>
    private static (PlacingObjectData Stool, BassDrumHandler Drum) BassDrum()
    {
        // Both pieces hang off this point, so they move together: it lies at y -1.8, the stool
        // goes to -1.5, and the sitting point 0.75 higher, at -0.75.
        var feet = new Vector3(BassDrumX, FurnitureLine - 0.35f, 0f);
        var stool = Decor.Picture("DrumStool", "orchestra/drum_stool", feet + new Vector3(0f, 0.3f, 0f), StoolOrder);
        var seat = Areas.Add(stool.GameObject, new Vector2(0f, 1.0f), new Vector2(1.5f, 2.2f), stool, new[] { new Vector2(0f, StoolSeat) },
            new[] { SoundCatalog.Clip("place_soft", "DrumStool") });
        var drum = Decor.Picture("BassDrum", "orchestra/bass_drum", feet, DrumOrder);
        InstrumentMusic.Add(drum.GameObject, "bass_drum_loop");
        // The handler sits on the stool, where the player is, while the music was added to the
        // drum; the instrument field links the two.
        var handler = stool.GameObject.AddComponent<BassDrumHandler>();
        handler.instrument = drum.GameObject;
        handler.animationClipToPlay = OrchestraBand.Request(OrchestraBand.Drum, seated: true);
        return (seat, handler);
    }

    /// <summary>The piano against the back wall and its bench in front: a character sat on the bench plays it.</summary>
    private static (GameObject Piano, PlacingObjectData Bench, BassDrumHandler Playing) PianoWithBench()
    {
        // The empty root groups piano and bench so that OrchestraEconomy can tint both and disable
        // their colliders with one search through its children. A piece left outside the root
        // would escape the lock.
        var root = new GameObject(PianoName);
        root.Transform.Position = new Vector3(PianoX, FurnitureLine, 0f);
        var piano = Decor.Picture("Piano", "orchestra/piano", Vector3.Zero, Furniture.BodyOrder, root.Transform);
        InstrumentMusic.Add(piano.GameObject, "piano_loop");
        // The position is relative to the root, hence the subtraction of FurnitureLine: -2.05 +
        // 1.45 - 0.15 gives -0.75, which is -2.2 in the world. The higher order draws the bench in
        // front of the piano.
        var bench = Decor.Picture("PianoBench", "orchestra/piano_bench", new Vector3(0f, BackStand - FurnitureLine - 0.15f, 0f), Furniture.BodyOrder + 4,
            root.Transform);
        var seat = Areas.Add(bench.GameObject, new Vector2(0f, 0.9f), new Vector2(1.4f, 1.9f), bench, new[] { new Vector2(0f, BenchSeat) },
            new[] { SoundCatalog.Clip("place_soft", "PianoBench") });
        var handler = bench.GameObject.AddComponent<BassDrumHandler>();
        handler.instrument = piano.GameObject;
        handler.animationClipToPlay = OrchestraBand.Request(OrchestraBand.Piano, seated: true);
        // Returns the root and not the piano picture, since locking has to reach the bench as
        // well.
        return (root, seat, handler);
    }
}
