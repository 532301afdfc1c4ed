using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// On the seat of a standing instrument (the bass drum): a character put there plays it, its hands are
/// emptied and nothing can be given to it meanwhile; the drum is heard, following the sound switch,
/// until the character is taken off the seat.
/// </summary>
public sealed class BassDrumHandler : PlacedObjectHandler
{
    public AnimationClip? animationClipToPlay;
    public GameObject? instrument;

    private bool isPlaying;
    private GameObject? tmp;

    private ISettingsPopUp? _settings;
    private readonly List<Collider2D> _switchedOff = new();

    public bool IsPlaying => isPlaying;

    /// <summary>The character at the drum.</summary>
    public GameObject? Drummer => tmp;

    public override void OnDisable()
    {
        if (isPlaying) StopPlaying();
        base.OnDisable();
    }

    public override void Start() => isPlaying = false;

    public override void OnObjectPlaced(Transform point)
    {
        if (point.ChildCount == 0) return;
        if (isPlaying) StopPlaying();
        tmp = point.GetChild(0).GameObject;

        Musician.Play(tmp, animationClipToPlay);
        Musician.StartMusic(Musician.MusicOf(instrument));
        isPlaying = true;
        _settings = Musician.FindSettings();

        using (ListPool<PlacingObjectData>.Rent(out var areas))
        {
            tmp.GetComponentsInChildren(areas, includeInactive: false);
            foreach (var area in areas)
            {
                if (area.GameObject == tmp) continue;
                var collider = area.AreaCollider;
                if (collider == null || !collider.Enabled) continue;
                collider.Enabled = false;
                _switchedOff.Add(collider);
            }
        }
        Musician.EmptyHands(tmp, null);
    }

    public override void Update()
    {
        if (!isPlaying) return;
        if (Transform.ChildCount > 0 && Transform.GetChild(0).ChildCount > 0)
        {
            if (!Musician.SettingsOpen(_settings) && tmp != null) Musician.FollowSoundSwitch(Musician.MusicOf(instrument));
        }
        else StopPlaying();
    }

    private void StopPlaying()
    {
        Musician.Rest(tmp);
        var music = Musician.MusicOf(instrument);
        if (music != null) music.Mute = true;
        isPlaying = false;
        foreach (var collider in _switchedOff)
            if (collider.IsAlive()) collider.Enabled = true;
        _switchedOff.Clear();
        tmp = null;
    }
}
