using System.Collections;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Timing;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// An on/off prop (lamp, fireplace, music box): a tap switches a set of objects or particle effects and
/// a looping sound on or off. In particle mode without looping each tap is a one-shot burst instead.
/// </summary>
[PropActivity(1, remembered: true, stopOrder: 1)]
public sealed class SwitcherObject : Component, IActivity
{
    public bool isParticleSystemBased;
    public List<GameObject> arrayOfToTurnOn = new();
    public List<ParticleSystem> arrayOfParticleSystems = new();
    public bool isParticleLoopBased = true;
    public AudioClip? tappingSound;
    public AudioClip? loopingSound;
    public bool turnOffBGMusic;

    private AudioSource? audioSourceObject;
    private float tmp;
    private Coroutine? _soundTimer;

    /// <summary>True while off (the next tap switches on), false while on. Stored in the room file.</summary>
    public bool touchCount = true;

    public AudioSource? AudioSource => audioSourceObject;

    public override void Start()
    {
        audioSourceObject = GetComponent<AudioSource>();
        if (audioSourceObject == null)
        {
            audioSourceObject = GameObject.AddComponent<AudioSource>();
            audioSourceObject.PlayOnAwake = false;
            audioSourceObject.Loop = true;
            audioSourceObject.Mute = !GameManager.soundState;
        }
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.IsTrigger = true;
        PropTapGuard.PutOnTappableLayer(GameObject);
    }

    public void StartActivity()
    {
        if (!PropTapGuard.Allows(this)) return;
        CameraController.stop = true;
        Toggle();
    }

    public void StopActivity() => CameraController.stop = false;

    /// <summary>
    /// Switches on as a tap would, with its sounds, but without the tap's checks and without holding the
    /// camera: the room loader puts a switch back the way it was left. Does nothing when already on.
    /// </summary>
    public void RestoreOn()
    {
        if (touchCount) Toggle();
    }

    private void Toggle()
    {
        if (touchCount) SwitchOn();
        else SwitchOff();
    }

    private void SwitchOn()
    {
        var source = audioSourceObject;
        if (source != null)
        {
            if (tappingSound != null) source.PlayOneShot(tappingSound);
            source.Clip = loopingSound;
            if (loopingSound != null) source.Play();
        }
        if (turnOffBGMusic)
        {
            MusicSilencers.Silence(this);
            tmp = MusicSilencers.RememberedVolume;
        }

        if (isParticleSystemBased)
        {
            foreach (var p in arrayOfParticleSystems)
                if (p.IsAlive()) p.Play();
            if (!isParticleLoopBased)
            {
                // a tap during a burst starts the burst's time again instead of being cut short by the first timer
                if (_soundTimer != null) StopCoroutine(_soundTimer);
                _soundTimer = StartCoroutine(TurnOffSoundAfterTime(FirstParticleDuration()));
                return;
            }
        }
        else
        {
            foreach (var obj in arrayOfToTurnOn)
                if (obj.IsAlive()) obj.SetActive(true);
        }
        touchCount = false;
    }

    private void SwitchOff()
    {
        var source = audioSourceObject;
        if (source != null)
        {
            source.Stop();
            source.Clip = null;
        }
        if (turnOffBGMusic) MusicSilencers.Release(this);

        if (isParticleSystemBased)
        {
            foreach (var p in arrayOfParticleSystems)
                if (p.IsAlive()) p.Stop();
        }
        else
        {
            foreach (var obj in arrayOfToTurnOn)
                if (obj.IsAlive()) obj.SetActive(false);
        }
        touchCount = true;
    }

    private float FirstParticleDuration()
    {
        foreach (var p in arrayOfParticleSystems)
            if (p.IsAlive()) return p.Duration;
        return 0f;
    }

    /// <summary>Ends a one-shot burst's sound, and gives the music back if the burst silenced it.</summary>
    private IEnumerator TurnOffSoundAfterTime(float timer)
    {
        yield return new WaitForSeconds(timer);
        _soundTimer = null;
        if (audioSourceObject != null)
        {
            audioSourceObject.Stop();
            audioSourceObject.Clip = null;
        }
        if (turnOffBGMusic) MusicSilencers.Release(this);
    }

    public override void OnDestroy()
    {
        // a room that is left with a silencing switch on must not take the music's volume with it
        MusicSilencers.Release(this);
    }
}
