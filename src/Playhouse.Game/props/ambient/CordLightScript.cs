using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A lamp's pull cord: a tap pulls the cord down and lets it spring back, and the lamp's light
/// switches as it does. The cord always springs back to where it hangs, however quickly it is
/// pulled again. Remembered under the cord's name and put back on a return from a minigame.
/// </summary>
[PropActivity(21, remembered: true, stopOrder: 19)]
public sealed class CordLightScript : Component, IActivity
{
    public const float Pull = 0.03f;

    public GameObject? light;
    public AudioClip? tappingSound;

    private bool fanState;
    private float _restY;
    private Tween? _pull;
    private AudioSource? _sound;

    public bool IsOn => fanState;

    public override void Start()
    {
        _restY = Transform.LocalPosition.Y;
        _sound = GetComponent<AudioSource>();
        fanState = false;
        switch (RememberedSwitch.Decide(Name, forgetOnFreshEntry: true))
        {
            case SwitchRestore.SwitchOn:
                fanState = true;
                _sound?.Play();
                Apply();
                break;
            case SwitchRestore.SwitchOff:
                Apply();
                break;
        }
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        SoundManager.instance?.PlayEffect(tappingSound);
        fanState = !fanState;
        // A newer pull takes over the cord's movement; the light then follows the newer state.
        _pull?.Kill();
        float speed = GameManager.gameSpeed;
        _pull = Transform.TweenLocalMoveY(_restY - Pull, speed).OnComplete(() =>
        {
            _pull = Transform.TweenLocalMoveY(_restY, speed);
            Apply();
        });
    }

    public void StopActivity() => CameraController.stop = false;

    private void Apply()
    {
        light?.SetActive(fanState);
        RememberedSwitch.Store(Name, fanState);
    }
}
