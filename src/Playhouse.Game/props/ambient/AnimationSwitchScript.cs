using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A prop switched on and off by a tap whose "on" is an animation of its own (a lamp that glows, a
/// fluttering flag), with its own sound if it has one. Remembered under its object's name and put
/// back on a return from a minigame.
/// </summary>
[PropActivity(9, remembered: true, stopOrder: 7)]
public sealed class AnimationSwitchScript : Component, IActivity
{
    private bool isOn;
    private AnimationPlayer? _animation;
    private AudioSource? _sound;

    public bool IsOn => isOn;

    public override void Start()
    {
        _animation = GetComponent<AnimationPlayer>();
        _sound = GetComponent<AudioSource>();
        switch (RememberedSwitch.Decide(Name, forgetOnFreshEntry: true))
        {
            case SwitchRestore.SwitchOn: SwitchOn(); break;
            case SwitchRestore.SwitchOff: SwitchOff(); break;
        }
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        if (isOn) SwitchOff();
        else
        {
            SoundManager.instance?.PlayEffect(SoundManager.instance.buttonClick);
            SwitchOn();
        }
        RememberedSwitch.Store(Name, isOn);
    }

    public void StopActivity() => CameraController.stop = false;

    private void SwitchOn()
    {
        isOn = true;
        if (_animation != null) _animation.Enabled = true;
        _sound?.Play();
    }

    private void SwitchOff()
    {
        isOn = false;
        if (_animation != null)
        {
            _animation.Enabled = false;
            _animation.ResetToInitialPose();
        }
        _sound?.Stop();
    }
}
