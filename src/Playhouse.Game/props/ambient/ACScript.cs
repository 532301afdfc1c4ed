using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// The air conditioner: each tap switches its cool air and hum on or off and its indicator light
/// with them. There is one for the whole game, remembered under "isAcOn", and it comes back on when
/// the child returns from a minigame.
/// </summary>
[PropActivity(8, remembered: true, stopOrder: 6)]
public sealed class ACScript : Component, IActivity
{
    public const string StoredKey = "isAcOn";
    public const int OnLight = 0;
    public const int OffLight = 1;

    public GameObject? indicatorLight;
    public List<Sprite> indicatorLightSprite = new();
    public AudioClip? switchSound;
    public ParticleSystem? acPS;

    private bool touchCount;
    private AudioSource? _hum;

    public bool IsOn => touchCount;

    public override void Start()
    {
        _hum = GetComponent<AudioSource>();
        switch (RememberedSwitch.Decide(StoredKey, forgetOnFreshEntry: true))
        {
            case SwitchRestore.SwitchOn:
                SoundManager.instance?.PlayEffect(switchSound);
                SwitchOn();
                break;
            case SwitchRestore.SwitchOff:
                SwitchOff();
                break;
        }
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        SoundManager.instance?.PlayEffect(switchSound);
        if (touchCount) SwitchOff();
        else SwitchOn();
        RememberedSwitch.Store(StoredKey, touchCount);
    }

    public void StopActivity() => CameraController.stop = false;

    private void SwitchOn()
    {
        touchCount = true;
        ShowLight(OnLight);
        _hum?.Play();
        acPS?.Play();
    }

    private void SwitchOff()
    {
        touchCount = false;
        ShowLight(OffLight);
        _hum?.Stop();
        acPS?.Stop();
    }

    /// <summary>Shows entry <paramref name="index"/> of the light's pictures; a shorter list leaves the light as it is.</summary>
    private void ShowLight(int index)
    {
        var light = indicatorLight != null ? indicatorLight.GetComponent<SpriteRenderer>() : null;
        if (light == null || index >= indicatorLightSprite.Count || indicatorLightSprite[index] == null) return;
        light.Sprite = indicatorLightSprite[index];
    }
}
