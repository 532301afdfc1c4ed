/*
 * Creates the hall's loose things and puts each in its starting place, so the furniture must be
 * built first. Local functions inside Build share two lists: Add records a thing in the full list,
 * Instrument also gives it music and records it as an instrument, and OnFloor moves it to a spot
 * on the floor. The record returned holds the full list and two selections from it, the
 * instruments and the things for the head, so a thing can appear in more than one list.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Orchestra.OrchestraPlaces;

namespace Playhouse.Content.Scenes.Orchestra;

/// <summary>
/// What the child plays with in the hall, and where each thing starts: the violin, the guitar and the
/// trumpet on the instrument table, the flute and the tambourine in the trunk, the songbook and the baton
/// on the music stands, and toys and treats about the stage and the carpet.
/// </summary>
internal sealed record OrchestraItems(IReadOnlyList<Interactable> All, IReadOnlyList<Interactable> Instruments, IReadOnlyList<Interactable> ForTheHead)
{
    private const float Tilt = 8f;

    public static OrchestraItems Build(OrchestraFurniture f)
    {
        // The colliders that instruments, songbook and baton are given as places. The toys' list
        // below leaves out the two music stands, so a toy is not offered them.
        var places = new[] { f.InstrumentTable, f.Trunk, f.LeftStand, f.RightStand, f.Bin }.Select(a => a.Collider()).ToArray();
        var toys = new[] { f.InstrumentTable, f.Trunk, f.Bin }.Select(a => a.Collider()).ToArray();

        var all = new List<Interactable>();
        var instruments = new List<Interactable>();
        // Returns the same item so that creating, recording and placing can be chained in one
        // statement.
        Interactable Add(Interactable item)
        {
            all.Add(item);
            return item;
        }
        // One name serves three uses: "violin" names the object, picks the picture
        // "orchestra/violin" and picks the music "violin_loop". Renaming an instrument therefore
        // needs a matching picture and clip.
        Interactable Instrument(string name)
        {
            var item = Add(Draggables.Draggable(name, "orchestra/" + name, Vector3.Zero, places, tilt: Tilt));
            InstrumentMusic.Add(item.GameObject, name + "_loop");
            instruments.Add(item);
            return item;
        }
        // Things are created at the origin, so the position is set before OnGround is called on
        // the item.
        Interactable OnFloor(Interactable item, float x, float y)
        {
            item.Transform.Position = new Vector3(x, y, 0f);
            return item.OnGround();
        }

        // Point numbers are the table's slots, which OrchestraFurniture sets to three; the three
        // instruments here fill it.
        Instrument("violin").OnPoint(f.InstrumentTable, 0);
        Instrument("guitar").OnPoint(f.InstrumentTable, 1);
        Instrument("trumpet").OnPoint(f.InstrumentTable, 2);
        // The trunk has no numbered points in use here, so its two instruments get free offsets,
        // 0.8 apart sideways to keep both in reach.
        Instrument("flute").InArea(f.Trunk, new Vector2(-0.35f, 0.1f));
        Instrument("tambourine").InArea(f.Trunk, new Vector2(0.45f, 0f));

        // the songbook: whoever holds it sings with the band
        var songbook = Add(Draggables.Draggable(OrchestraBand.Songbook, "orchestra/songbook", Vector3.Zero, places, tilt: Tilt));
        // The songbook does not go through Instrument because its music is "sing_loop", not its
        // name with "_loop" added. That is why it gets its music and its entry in the instruments
        // list by hand, making six instruments with the five above.
        InstrumentMusic.Add(songbook.GameObject, "sing_loop");
        instruments.Add(songbook);
        songbook.OnPoint(f.LeftStand, 0);
        // The baton may lie wherever an instrument may, but it gets no music and stays out of the
        // instruments list.
        Add(Draggables.Draggable("Baton", "orchestra/baton", Vector3.Zero, places, tilt: Tilt)).OnPoint(f.RightStand, 0);

        // Floor heights are written relative to the standing lines of OrchestraPlaces, so they
        // follow if a line moves: here -3.1 - 0.3 gives -3.4. The x values are plain world
        // positions.
        OnFloor(Add(Draggables.Draggable("TeddyBear", "toys/teddy_bear", Vector3.Zero, toys, tilt: Tilt)), -6.4f, MiddleStand - 0.3f);
        OnFloor(Add(Draggables.Draggable("Doll", "toys/doll", Vector3.Zero, toys, tilt: Tilt)), -14.9f, MiddleStand);
        OnFloor(Add(Draggables.Draggable("SpinningTop", "toys/spinning_top", Vector3.Zero, toys, tilt: Tilt)), -3.4f, MiddleStand - 0.4f);
        OnFloor(Add(Draggables.Draggable("ToyCar", "toys/toy_car", Vector3.Zero, toys, tilt: Tilt)), -0.9f, FrontStand + 0.6f);
        OnFloor(Add(Draggables.Draggable("Blocks", "toys/blocks", Vector3.Zero, toys, tilt: Tilt)), 4.6f, FrontStand);
        OnFloor(Add(Draggables.Draggable("Cookie", "food/cookie", Vector3.Zero, toys, tilt: Tilt)), -4.8f, FrontStand + 0.2f);
        OnFloor(Add(Draggables.Draggable("CakeSlice", "food/cake_slice", Vector3.Zero, toys, tilt: Tilt)), 1.0f, FrontStand - 0.1f);
        OnFloor(Add(Draggables.Draggable("Strawberry", "food/strawberry", Vector3.Zero, toys, tilt: Tilt)), 5.3f, MiddleStand - 0.2f);
        // Kept in a variable, like the crown below, because it is also returned among the things
        // for the head.
        var flower = OnFloor(Add(Draggables.Draggable("FlowerPink", "toys/flower", Vector3.Zero, toys, tilt: Tilt)), -12.6f, FrontStand + 0.3f);
        OnFloor(Add(Draggables.Draggable("StarWand", "toys/star_wand", Vector3.Zero, toys, tilt: Tilt)), -2.4f, FrontStand + 0.2f);
        // Passes a circle as its touch shape, where the other things here leave the shape at its
        // default.
        OnFloor(Add(Draggables.Draggable("Ball", "toys/ball", Vector3.Zero, toys, TouchShape.Circle, tilt: Tilt)), 6.6f, FrontStand + 0.3f);
        OnFloor(Add(Draggables.Draggable("Cupcake", "food/cupcake", Vector3.Zero, toys, tilt: Tilt)), -11.2f, FrontStand + 0.4f);
        OnFloor(Add(Draggables.Draggable("Donut", "food/donut", Vector3.Zero, toys, tilt: Tilt)), 12.2f, MiddleStand - 0.2f);
        OnFloor(Add(Draggables.Draggable("Duck", "toys/duck", Vector3.Zero, toys, tilt: Tilt)), 2.9f, MiddleStand - 0.3f);
        var crown = OnFloor(Add(Draggables.Draggable("Crown", "toys/crown", Vector3.Zero, toys, tilt: Tilt)), 16.3f, FrontStand + 0.2f);
        // The crown and flower are already in the full list through Add; ForTheHead refers to
        // those same objects and adds no new ones.
        return new OrchestraItems(all, instruments, new[] { crown, flower });
    }
}
