/*
 * Ties the held effects to the touch events of the Interactable on the same object. Enabling looks
 * that component up and subscribes, and disabling unsubscribes from the same reference, so the
 * effects follow touches only in between.
 */
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;

namespace Playhouse.Game.Core;

/// <summary>Tilts its object, runs a particle effect and a loop sound while the object is held.</summary>
public sealed class InteractableEventHandler : Component
{
    private const float TiltSeconds = 0.5f;
    private const float TiltBackSeconds = 0.2f;

    public float rotationAngle;
    public ParticleSystem? grainPS;
    public AudioClip? soundToPlay;
    public float initialAngle;

    private Interactable? _interactable;

    /// <summary>
    /// The angle the release tilts back to, so it has to be read before a first tilt.
    /// </summary>
    public override void Start() => initialAngle = Transform.Rotation;

    public override void OnEnable()
    {
        _interactable = GetComponent<Interactable>();
        if (_interactable == null) return;
        _interactable.OnTouchDown += OnTouchDown;
        _interactable.OnTouchEnded += OnTouchEnded;
    }

    public override void OnDisable()
    {
        if (_interactable == null) return;
        // Without this, enabling again would subscribe a second time and one touch would run each
        // handler twice.
        _interactable.OnTouchDown -= OnTouchDown;
        _interactable.OnTouchEnded -= OnTouchEnded;
        _interactable = null;
    }

    private void OnTouchDown()
    {
        Transform.TweenRotate(rotationAngle, TiltSeconds);
        grainPS?.Play();
        if (soundToPlay != null) SoundManager.instance?.PlayLoop(soundToPlay);
    }

    private void OnTouchEnded()
    {
        // In a normal drop this runs after the mover's 0.05 s wait, just before the drop decision;
        // a takeover runs it at once.
        Transform.TweenRotate(initialAngle, TiltBackSeconds);
        grainPS?.Stop();
        if (soundToPlay != null) SoundManager.instance?.StopLoop();
    }
}
