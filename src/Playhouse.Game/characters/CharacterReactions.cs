using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Characters;

/// <summary>
/// How a character shows it likes what happens to it: something put in its hand or on its head makes
/// it grin for a moment, new clothes make it sparkle. What it holds is drawn with it, in front of
/// its hand, from the moment it arrives, and a sitting character stays seated.
/// </summary>
public sealed class CharacterReactions : Component
{
    public MouthExpressionScript? mouth;
    public Sprite? delightedMouth;
    public float delightSeconds = 1.5f;
    public AudioClip? delightSound;
    public ParticleSystem? sparkles;
    public AudioClip? dressedSound;

    private readonly List<PlacingObjectData> _parts = new();
    private AnimationPlayer? _animation;
    private string? _pose;
    private readonly Dictionary<PlacingObjectData, Action<Transform>> _listeners = new();
    private CharacterManager? _character;

    public override void OnEnable()
    {
        if (_parts.Count == 0) GameObject.GetComponentsInChildren(_parts, includeInactive: true);
        foreach (var part in _parts)
        {
            if (!_listeners.TryGetValue(part, out var listener))
            {
                var area = part;
                listener = point => OnPlaced(area, point);
                _listeners[part] = listener;
            }
            part.OnObjectPlaced += listener;
        }
        _character = GetComponent<CharacterManager>();
        if (_character != null) _character.OnDressChanged += OnDressed;
        _animation = GetComponent<AnimationPlayer>();
    }

    // The pose the character is in, noted while its animation runs: a hand's placing switches the
    // animation off and on again, which starts the idle, and a sitting character would stand up.
    public override void LateUpdate()
    {
        if (_animation != null && _animation.IsActiveAndEnabled && _animation.CurrentState != null) _pose = _animation.CurrentState;
    }

    public override void OnDisable()
    {
        foreach (var part in _parts)
            if (_listeners.TryGetValue(part, out var listener)) part.OnObjectPlaced -= listener;
        if (_character != null) _character.OnDressChanged -= OnDressed;
    }

    private void OnPlaced(PlacingObjectData area, Transform point)
    {
        Delight();
        SoundManager.instance?.PlayEffect(delightSound);
        // The placing itself leaves what arrived on the first sorting layer, behind the character:
        // once it has settled, it joins the character's layer and keeps its order.
        var pose = _pose;
        Tweens.Delay(0f, () =>
        {
            DrawWithHolder(area, point);
            KeepPose(pose);
        }, GameObject);
    }

    private void KeepPose(string? pose)
    {
        if (pose != null && _animation != null && _animation.IsActiveAndEnabled && _animation.CurrentState != pose && _animation.HasState(pose))
            _animation.Play(pose);
    }

    private void OnDressed(int variant)
    {
        Delight();
        SoundManager.instance?.PlayEffect(dressedSound);
        if (sparkles != null)
        {
            sparkles.Clear();
            sparkles.Play();
        }
    }

    private void Delight()
    {
        if (mouth != null && delightedMouth != null && mouth.IsActiveAndEnabled) mouth.ShowFor(delightedMouth, delightSeconds);
    }

    private static void DrawWithHolder(PlacingObjectData area, Transform point)
    {
        if (!point.GameObject.IsAlive() || point.ChildCount == 0 || area.objectForReference_SP == null) return;
        var held = point.GetChild(0).GameObject;
        if (held == ItemMover.selectedItem) return;
        SortingOrders.SetActiveSpritesLayer(held, area.objectForReference_SP.SortingLayerName);
    }
}
