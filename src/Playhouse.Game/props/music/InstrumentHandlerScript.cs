using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// On a character's placement area: an instrument put there is played. The placed item is hidden and
/// the instrument drawn in the character's arms shows instead (a "treble" item stays as it is), the
/// character plays, its hands are emptied and its music is heard, following the sound switch. Taking
/// the instrument away stops the music; a press on the instrument drawn in the arms takes it away (the
/// drawn instrument stands for the hidden one when it carries a <see cref="TouchStandIn"/>).
/// </summary>
public sealed class InstrumentHandlerScript : PlacedObjectHandler
{
    public const string TrebleName = "treble";

    public List<GameObject> placingObjects = new();
    public GameObject? instrument;
    public AnimationClip? animationClipToPlay;

    private bool isPlaying;
    private GameObject? tmp;

    private TouchStandIn? _standIn;
    private PlacingObjectData? _area;
    private ISettingsPopUp? _settings;

    public bool IsPlaying => isPlaying;

    /// <summary>The instrument item being played.</summary>
    public GameObject? PlayedItem => tmp;

    private GameObject? Character => (_area ??= GetComponent<PlacingObjectData>())?.characterObject;

    public override void OnDisable()
    {
        // A character put away with its hands is not left playing, nor its instrument hidden.
        if (isPlaying) StopPlaying();
        base.OnDisable();
    }

    public override void Start() => isPlaying = false;

    public override void OnObjectPlaced(Transform point)
    {
        if (point.ChildCount == 0) return;
        if (isPlaying && tmp != point.GetChild(0).GameObject) StopPlaying();
        tmp = point.GetChild(0).GameObject;

        if (tmp.Name == TrebleName) StartPlaying();
        else if (instrument != null)
        {
            SetItemVisible(false);
            instrument.SetActive(true);
            _standIn = instrument.GetComponent<TouchStandIn>();
            if (_standIn != null) _standIn.standsFor = tmp;
            StartPlaying();
            // the instrument itself may rest on a hand's point: it stays
            Musician.EmptyHands(Character, tmp);
        }
    }

    private void StartPlaying()
    {
        Musician.Play(Character, animationClipToPlay);
        Musician.StartMusic(Musician.MusicOf(tmp));
        isPlaying = true;
        foreach (var obj in placingObjects) Musician.SetColliderEnabled(obj, false);
        _settings = Musician.FindSettings();
    }

    public override void Update()
    {
        if (!isPlaying) return;
        if (Transform.ChildCount == 0 || Transform.GetChild(0).ChildCount == 0)
        {
            StopPlaying();
            return;
        }

        if (!Musician.SettingsOpen(_settings) && tmp != null) Musician.FollowSoundSwitch(Musician.MusicOf(tmp));
    }

    private void StopPlaying()
    {
        if (tmp.IsAlive() && tmp!.Name != TrebleName)
        {
            SetItemVisible(true);
            if (instrument.IsAlive()) instrument!.SetActive(false);
        }
        if (_standIn.IsAlive()) _standIn!.standsFor = null;
        _standIn = null;
        Musician.Rest(Character);
        var music = Musician.MusicOf(tmp);
        if (music != null) music.Mute = true;
        tmp = null;
        isPlaying = false;
        foreach (var obj in placingObjects) Musician.SetColliderEnabled(obj, true);
    }

    private void SetItemVisible(bool visible)
    {
        var sprite = tmp.IsAlive() ? tmp!.GetComponent<SpriteRenderer>() : null;
        if (sprite != null) sprite.Color = visible ? Color.White : Color.White.WithAlpha(0f);
    }
}
