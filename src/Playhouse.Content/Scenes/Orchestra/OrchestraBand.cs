using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Art.CharacterLayout;

namespace Playhouse.Content.Scenes.Orchestra;

/// <summary>
/// How the hall's characters play: for each instrument, the arms' angles (0 hangs down, positive turns the
/// hand to the right), and where the instrument is drawn in their arms (none for the songbook, which is
/// held as it is, nor for the drum and the piano, which stand).
/// </summary>
internal readonly record struct PlayingPose(string Instrument, float LeftArm, float RightArm, string? Picture, Vector2 At, float Angle,
    bool InRightHand = false, float RightArmWave = 0f);

/// <summary>The playing poses of the band, and the animation states and hand handlers that give them to a character.</summary>
internal static class OrchestraBand
{
    public const string PlayPrefix = "Play_";
    public const string SeatedSuffix = "_Sit";
    public const string Songbook = InstrumentHandlerScript.TrebleName;
    public const string Drum = "bass_drum";
    public const string Piano = "piano";
    public const string Baton = "Baton";

    public static readonly PlayingPose[] HandHeld =
    {
        // under the chin, its body out beside the shoulder where hair does not hide it
        new("violin", -125f, 65f, "orchestra/violin", new Vector2(-0.95f, 2.15f), -60f),
        new("flute", 60f, 100f, "orchestra/flute", new Vector2(0.75f, 2.55f), 12f),
        new("trumpet", 70f, 95f, "orchestra/trumpet", new Vector2(1.0f, 2.65f), 6f),
        new("guitar", -40f, 40f, "orchestra/guitar", new Vector2(0f, 1.7f), -55f),
        new("tambourine", 0f, 150f, "orchestra/tambourine", new Vector2(1.05f, 3.0f), 0f),
        new(Songbook, 35f, -35f, null, Vector2.Zero, 0f),
        // the conductor's baton beats time in the right hand
        new(Baton, -20f, 95f, "orchestra/baton", new Vector2(0.35f, -0.05f), -80f, InRightHand: true, RightArmWave: 30f),
    };

    public static readonly PlayingPose[] Standing =
    {
        new(Drum, 35f, -35f, null, Vector2.Zero, 0f),
        new(Piano, 45f, -45f, null, Vector2.Zero, 0f),
    };

    /// <summary>The instruments drawn in a character's arms, hidden until it plays them.</summary>
    public static IReadOnlyList<HeldInArms> InArms { get; } =
        HandHeld.Where(p => p.Picture != null).Select(p => new HeldInArms(p.Instrument, p.Picture!, p.At, p.Angle, p.InRightHand)).ToArray();

    public static string State(string instrument, bool seated) => PlayPrefix + instrument + (seated ? SeatedSuffix : "");

    /// <summary>A clip named like a playing state, for the handlers to ask for it.</summary>
    public static AnimationClip Request(string instrument, bool seated) => new(State(instrument, seated), loop: true, length: Sway);

    // One sway every two beats of the band's 120 a minute.
    private const float Sway = 1f;

    /// <summary>Gives each character its playing states and its hands the handlers that play what is put in them.</summary>
    public static void Equip(CharacterManager character, CharacterLook look)
    {
        var animation = character.GetComponent<AnimationPlayer>()!;
        float headY = HeadCentre.Y + 0.74f * (look.HeadScale - 1f);
        foreach (var pose in HandHeld.Concat(Standing))
            foreach (bool seated in new[] { false, true })
                animation.AddState(Playing(pose, seated, headY));

        foreach (var armName in new[] { CharacterManager.LeftArmName, CharacterManager.RightArmName })
        {
            var hand = Find(character.Transform, armName)!.GetChild(0).GameObject;
            var picker = hand.AddComponent<InstrumentInHand>();
            var handler = hand.AddComponent<InstrumentHandlerScript>();
            picker.handler = handler;
            foreach (var held in InArms)
            {
                var picture = Find(character.Transform, held.ObjectName)!.GameObject;
                if (picture.GetComponent<TouchStandIn>() == null) StandsForThePlayedInstrument(picture);
                picker.instruments.Add(held.Name);
                picker.pictures.Add(picture);
            }
        }
    }

    /// <summary>A press on the instrument drawn in the arms takes the instrument being played away, wherever it pokes out of the musician.</summary>
    private static void StandsForThePlayedInstrument(GameObject picture)
    {
        var sprite = picture.GetComponent<SpriteRenderer>()!.Sprite!;
        var box = picture.AddComponent<BoxCollider2D>();
        box.Size = sprite.Size;
        box.Offset = Prefabs.ArtSprites.CentreOffset(sprite);
        box.IsTrigger = true;
        picture.AddComponent<SortOrderScript>();
        picture.AddComponent<TouchStandIn>();
    }

    private static AnimationClip Playing(PlayingPose pose, bool seated, float headY)
    {
        const string body = CharacterBuilder.BodyName + "/" + CharacterBuilder.PoseName;
        const string lower = body + "/" + CharacterBuilder.LowerName;
        const string head = body + "/" + CharacterBuilder.HeadName;
        float bodyY = seated ? -CharacterBuilder.SitDepth : 0f;
        float legs = seated ? 0.5f : 1f;
        return new AnimationClip(State(pose.Instrument, seated), loop: true, length: Sway)
            .AddTrack(body, AnimProperty.PositionY, new Keyframe(0f, bodyY), new Keyframe(Sway, bodyY))
            .AddTrack(body, AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(Sway, 1f))
            .AddTrack(body, AnimProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(Sway, 1f))
            .AddTrack(lower, AnimProperty.ScaleY, new Keyframe(0f, legs), new Keyframe(Sway, legs))
            .AddTrack(head, AnimProperty.PositionY, new Keyframe(0f, headY), new Keyframe(Sway / 4f, headY + 0.06f), new Keyframe(Sway / 2f, headY),
                new Keyframe(Sway * 3f / 4f, headY + 0.06f), new Keyframe(Sway, headY))
            .AddTrack(body, AnimProperty.Rotation, new Keyframe(0f, -3f), new Keyframe(Sway / 2f, 3f), new Keyframe(Sway, -3f))
            .AddTrack(body + "/" + CharacterManager.LeftArmName, AnimProperty.Rotation, new Keyframe(0f, pose.LeftArm))
            .AddTrack(body + "/" + CharacterManager.RightArmName, AnimProperty.Rotation, RightArm(pose));
    }

    /// <summary>The right arm held still, or beating time: down on every beat.</summary>
    private static Keyframe[] RightArm(PlayingPose pose)
    {
        if (pose.RightArmWave == 0f) return new[] { new Keyframe(0f, pose.RightArm) };
        float up = pose.RightArm + pose.RightArmWave, down = pose.RightArm - pose.RightArmWave;
        return new[] { new Keyframe(0f, up), new Keyframe(Sway / 4f, down), new Keyframe(Sway / 2f, up), new Keyframe(Sway * 3f / 4f, down), new Keyframe(Sway, up) };
    }

    public static bool IsSeated(GameObject character)
    {
        var seat = character.Transform.Parent?.Parent?.GameObject.GetComponent<PlacingObjectData>();
        return seat?.clipToPlay?.Name == CharacterClips.Sit;
    }

    public static Transform? Find(Transform t, string name)
    {
        foreach (var child in t.ChildList)
        {
            if (child.GameObject.Name == name) return child;
            var found = Find(child, name);
            if (found != null) return found;
        }
        return null;
    }
}

/// <summary>
/// On a character's hand, before its instrument handler: tells the handler which of the pictures in the
/// character's arms belongs to the instrument just put in the hand, and which playing state to ask for,
/// seated or standing. While the character plays, it keeps the state of the instrument it holds: a
/// musician carried off its chair plays standing, and one whose other hand was emptied for this
/// instrument is not left resting by that hand's handler.
/// </summary>
public sealed class InstrumentInHand : PlacedObjectHandler
{
    public InstrumentHandlerScript? handler;
    public List<string> instruments = new();
    public List<GameObject> pictures = new();

    private AnimationPlayer? _animation;
    private Interactable? _character;

    public override void Start()
    {
        var area = GetComponent<PlacingObjectData>();
        var character = area?.characterObject;
        _animation = character?.GetComponent<AnimationPlayer>();
        _character = character?.GetComponent<Interactable>();
    }

    public override void OnObjectPlaced(Transform point)
    {
        if (handler == null || point.ChildCount == 0) return;
        string name = point.GetChild(0).GameObject.Name;
        int i = instruments.IndexOf(name);
        bool playable = i >= 0 || name == OrchestraBand.Songbook;
        handler.instrument = i >= 0 ? pictures[i] : null;
        handler.animationClipToPlay = playable ? OrchestraBand.Request(name, Seated) : null;
    }

    public override void LateUpdate()
    {
        if (handler == null || !handler.IsPlaying || handler.PlayedItem == null || _animation == null) return;
        string wanted = OrchestraBand.State(handler.PlayedItem.Name, Seated);
        if (_animation.CurrentState == wanted || !_animation.HasState(wanted)) return;
        _animation.Play(wanted);
        if (_character != null) _character.isAllowToChangeAnimation = false;
    }

    private bool Seated => _character != null && OrchestraBand.IsSeated(_character.GameObject);
}
