/*
 * Sets up a stage where instruments are brought to musicians and a drummer is brought to a drum.
 * Build walks through the Band table, and for each row MusicianWithInstrument makes a player who
 * stays put, an area on that player and a loose instrument aimed at that area. BassDrum turns this
 * round: the drum stays and the drummer is the piece to drag. Both methods return their draggable
 * piece, and Build hands the collected pieces to SortOnGround at the end.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Tools;

/// <summary>
/// The music props on one screen, before the orchestra hall is built: five stand-in musicians, each
/// waiting for its instrument (violin, flute, trumpet, guitar, tambourine), and a bass drum with a
/// stool for the drummer. Every instrument's music runs from the start, muted, so whatever is played
/// together keeps in time.
/// </summary>
public static class PropsMusicScene
{
    public const string Name = "props-music";

    private const float MusicVolume = 0.7f;
    private const float StageFeetY = -2.5f;
    private const float InstrumentsY = -4.3f;
    private const int StoolOrder = 20;
    /// <summary>
    /// Far above the stool's 20, which leaves orders free between the two for a drummer on the
    /// seat.
    /// </summary>
    private const int DrumOrder = 80;

    /// <summary>
    /// The name is also a key: "violin" gives the picture "orchestra/violin", the music
    /// "violin_loop", the state "Play_violin" and the object "violinPlayer", so a new row needs art
    /// and sound under matching names. The players stand 2.6 apart.
    /// </summary>
    private static readonly (string Name, float X, int Skin, string Shirt, string Trousers, string Hair, MusicianPose Pose)[] Band =
    {
        ("violin", -7.3f, 0, "striped", "blue", "character/hair_curly_red",
            new MusicianPose(-125f, 65f, "orchestra/violin", new Vector2(-0.55f, 2.5f), -70f, "character/mouth_smile")),
        ("flute", -4.7f, 2, "green", "brown", "character/hair_bun_black",
            new MusicianPose(60f, 100f, "orchestra/flute", new Vector2(0.75f, 2.55f), 12f, "character/mouth_o")),
        ("trumpet", -2.1f, 4, "orange", "blue", "character/hair_short_black",
            new MusicianPose(70f, 95f, "orchestra/trumpet", new Vector2(1.0f, 2.65f), 6f, "character/mouth_o")),
        ("guitar", 0.5f, 1, "sailor", "red", "character/hair_long_front_blond",
            new MusicianPose(-40f, 40f, "orchestra/guitar", new Vector2(0f, 1.7f), -55f, "character/mouth_open")),
        ("tambourine", 3.1f, 3, "prince", "white", "character/hair_short_brown",
            new MusicianPose(0f, 150f, "orchestra/tambourine", new Vector2(1.05f, 3.0f), 0f, "character/mouth_open")),
    };

    [SceneBuilder(Name)]
    public static void Build(Scene scene)
    {
        var kit = ToolRoom.Create("orchestra/background");
        var items = new List<Interactable>();
        foreach (var m in Band) items.Add(MusicianWithInstrument(m.Name, m.X, m.Skin, m.Shirt, m.Trousers, m.Hair, m.Pose));
        items.Add(BassDrum(new Vector3(7f, -2.9f, 0f), new Vector3(5.5f, InstrumentsY, 0f)));
        kit.SortOnGround(items);
    }

    private static Interactable MusicianWithInstrument(string instrument, float x, int skin, string shirt, string trousers,
        string hair, MusicianPose pose)
    {
        // The instrument shown in the player's arms comes back through inArms; it is a different
        // object from the one lying on the floor.
        var musician = ToolMusician.Build(instrument + "Player", new Vector3(x, StageFeetY, 0f), skin, shirt, trousers,
            hair, pose, "Play_" + instrument, out var inArms);
        // Only the instrument should move here, so the player is locked in place.
        musician.AddComponent<StandInMusician>().isAllowToDrag = false;

        var place = new GameObject("InstrumentPlace", musician.Transform);
        // Multiplying by the musician's scale keeps the area at the same part of the body if that
        // scale changes.
        place.Transform.LocalPosition = new Vector3(0f, 2f * ToolMusician.Scale, 0f);
        var area = Areas.Add(place, Vector2.Zero, new Vector2(1.6f, 1.9f), null, new[] { Vector2.Zero });
        area.characterObject = musician;
        var handler = place.AddComponent<InstrumentHandlerScript>();
        handler.instrument = inArms;
        // Picked by position, so it depends on the order in which ToolMusician adds its clips. A
        // player with fewer than two clips would fail here.
        handler.animationClipToPlay = musician.GetComponent<AnimationPlayer>()!.Clips[1];

        // The only target is this player's own area, so a violin is not offered to the flute
        // player. It starts half a unit to the right of its player: -7.3 gives -6.8.
        var item = Draggables.Draggable(instrument, "orchestra/" + instrument, new Vector3(x + 0.5f, InstrumentsY, 0f), new[] { area.Collider() });
        Music(item.GameObject, instrument + "_loop");
        return item.OnGround();
    }

    /// <summary>The drum with its stool behind it (the seat), and the drummer standing ready in front.</summary>
    private static Interactable BassDrum(Vector3 drumFeet, Vector3 drummerFeet)
    {
        var stool = Decor.Picture("DrumStool", "orchestra/drum_stool", drumFeet + new Vector3(0f, 0.3f, 0f), StoolOrder);
        // The box is 2.8 high with its centre at 1.4, so it reaches from the stool's foot upwards,
        // while the seating point is just 0.1 above that foot.
        var seat = Areas.Add(stool.GameObject, new Vector2(0f, 1.4f), new Vector2(1.6f, 2.8f), stool, new[] { new Vector2(0f, 0.1f) });
        var drum = Decor.Picture("BassDrum", "orchestra/bass_drum", drumFeet, DrumOrder);
        Music(drum.GameObject, "bass_drum_loop");

        // The pose names no instrument picture, so the out value is not needed.
        var drummer = ToolMusician.Build("Drummer", drummerFeet, 2, "king", "brown", "character/hair_curly_brown",
            new MusicianPose(35f, -35f, null, Vector2.Zero, 0f, "character/mouth_open"), "Play_bass_drum", out _);
        var character = ToolMusician.MakeDraggable(drummer);
        // The seat is added afterwards because MakeDraggable is not given any target, unlike
        // Draggable for the instruments.
        character.arrayOfAreasToCollideWith.Add(seat.Collider());

        var handler = stool.GameObject.AddComponent<BassDrumHandler>();
        // Here the handler's instrument is the drum that also carries the music. For the other
        // players the handler gets the one in their arms, while the music sits on the dragged
        // item.
        handler.instrument = drum.GameObject;
        handler.animationClipToPlay = drummer.GetComponent<AnimationPlayer>()!.Clips[1];
        return character.OnGround();
    }

    /// <summary>The instrument's music, tagged for the settings panel: looping from the scene's start, muted until played.</summary>
    private static void Music(GameObject obj, string loop)
    {
        obj.Tag = "InstrumentMusic";
        var music = obj.AddComponent<AudioSource>();
        music.Clip = SoundCatalog.Clip(loop, obj.Name);
        music.Loop = true;
        music.Mute = true;
        music.Volume = MusicVolume;
    }
}
