/*
 * Builds the orchestra hall in one pass, each step feeding the next. The room machinery comes
 * first, then surfaces, furniture, items, props and balloons, since the characters, head-wear,
 * ground sorting and saver all work on what those steps return. Sound comes after that: every
 * instrument joins one list, which feeds both the shared hush and the floating notes. The economy,
 * minigame door and screen fader finish the room.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Orchestra.OrchestraPlaces;

namespace Playhouse.Content.Scenes.Orchestra;

/// <summary>"6. Orchastra Scene": the orchestra hall, its stage between the audience's seats.</summary>
public static class OrchestraScene
{
    public static string Name => SceneCatalogue.NameOf(SceneCatalogue.Orchestra)!;

    // As in the hall: full size on the open floor, a little smaller up the wall.
    private const float FullSizeBelowY = -2.5f;
    /// <summary>
    /// Also handed to Threads.Balloon, so the balloons and the item mover share one lower scale.
    /// </summary>
    internal const float SmallestDragScale = 0.9f;
    private const float LargestDragScale = 1f;

    private const int NotesOrder = 950;

    private static readonly ThreadReach BalloonReach = new(Left: 1.8f, Right: 1.8f, Down: 2f, Up: 0.5f);

    [SceneBuilder(SceneCatalogue.Orchestra)]
    public static void Build(Scene scene)
    {
        var kit = RoomMachinery.Create(Decor.Background("orchestra/background"));
        kit.ItemMover.BottomYLimit = FullSizeBelowY;
        kit.ItemMover.minScaling = SmallestDragScale;
        kit.ItemMover.maxScaling = LargestDragScale;

        Surfaces.FloorStrips(Left, Right, GroundTop, BackStripBottom, MiddleStripBottom, GroundBottom, BackStand, MiddleStand, FrontStand);
        Surfaces.Ceiling("Ceiling", BalloonRest, Left, Right, CeilingColliderBottom, CeilingColliderTop);

        var furniture = OrchestraFurniture.Build();
        var items = OrchestraItems.Build(furniture);
        // The Select is deferred: Collider() runs when the sequence is enumerated, not on this
        // line, so a missing collider would throw from there.
        var places = new[] { furniture.InstrumentTable, furniture.Trunk, furniture.Bin }.Select(a => a.Collider());
        var switches = OrchestraProps.Build(places);
        // Balloons is an iterator, so this call creates nothing yet. The ToList below runs it,
        // once; enumerating it again would build a second pair, so later steps use draggables
        // instead.
        var balloons = Balloons(furniture);

        var draggables = items.All.Concat(switches.Handouts).Concat(balloons).ToList();
        // Balloons are left out of what the characters receive, though they are sorted and saved
        // with the other draggables.
        var bar = OrchestraCharacters.Build(kit, furniture, items.All.Concat(switches.Handouts));
        // Handouts are picked by name prefix, so renaming one away from "Flower" stops it being
        // passed as head-wear.
        RoomCharacters.WornOnHead(items.ForTheHead.Concat(switches.Handouts.Where(h => h.Name.StartsWith("Flower"))), bar.Characters);
        kit.SortOnGround(draggables);

        // The hall comes back as it was left: its things, its treats, its lights, its curtains, its programme and its characters.
        var saver = RoomSaver.Create(draggables.Concat(bar.Characters), switches.Dispensers);
        saver.arrayOfSwitcherObjects.AddRange(switches.Spotlights);
        saver.arrayOfSwitcherObjects.Add(switches.Curtains);
        saver.arrayOfStateChangerObjects.Add(switches.Programme);

        // Made a list because it is walked twice, for the hush and for the notes. Each entry needs
        // its AudioSource by now, as both read it.
        var instruments = items.Instruments.Select(i => i.GameObject).Append(furniture.Drum.instrument!).Append(furniture.PianoPlaying.instrument!).ToList();
        var hush = new GameObject("BandHush").AddComponent<BandHush>();
        hush.instruments.AddRange(instruments.Select(i => i.GetComponent<AudioSource>()!));
        foreach (var instrument in instruments) Notes(instrument);

        OrchestraEconomy.Build(scene, kit, furniture);
        MinigameDoorPrefab.Create(new Vector3(MinigameDoorX, FurnitureLine, 0f), SceneCatalogue.Orchestra, order: -50, scale: 0.75f);
        ScreenFaderPrefab.Create();
    }

    /// <summary>Notes floating up from the instrument while it plays, drawn over the musicians.</summary>
    private static void Notes(GameObject instrument)
    {
        var ps = Tools.ToolPieces.Particles(instrument.Name + "Notes", "fx/music_note", new Vector3(0f, 0.6f, 0f), NotesOrder, instrument.Transform);
        ps.Renderer.SortingLayerName = Game.Core.SortingLayerNames.DefaultLayer;
        // With lifetimes of 1.8 to 2.4 seconds, this rate keeps about three notes in the air (1.4
        // × 2.1 ≈ 2.9).
        ps.RateOverTime = 1.4f;
        ps.StartLifetime = new FloatRange(1.8f, 2.4f);
        ps.StartSpeed = new FloatRange(0.4f, 0.7f);
        ps.StartSize = new FloatRange(0.4f, 0.55f);
        ps.AngularVelocity = new FloatRange(-30f, 30f);
        ps.ConeAngle = 40f;
        ps.Gravity = 0f;
        var notes = instrument.AddComponent<MusicNotes>();
        notes.music = instrument.GetComponent<AudioSource>();
        notes.notes = ps;
    }

    /// <summary>Two balloons, tied to the ends of the stage: the concert's party.</summary>
    private static IEnumerable<Interactable> Balloons(OrchestraFurniture f)
    {
        var template = Threads.Template();
        // The sign of dx puts each balloon on its own side: for a last chair at x = 4, the blue
        // one hangs at 4.9 and its anchor sits halfway, at 4.45. Chairs must not be empty.
        foreach (var (name, picture, chair, dx) in new[] { ("Balloon_Pink", "balloons/pink", f.Chairs[0], -0.9f), ("Balloon_Blue", "balloons/blue", f.Chairs[^1], 0.9f) })
        {
            var t = chair.Transform;
            var anchor = Threads.Anchor(name + "Anchor", t, t.Position + new Vector3(dx * 0.5f, 1.6f, 0f));
            yield return Threads.Balloon(name, picture, new Vector3(t.Position.X + dx, BalloonRest, 0f), anchor, template, BalloonReach,
                Array.Empty<Collider2D>(), SmallestDragScale);
        }
    }
}
