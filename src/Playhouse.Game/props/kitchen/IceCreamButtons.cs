using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>An arrow of a choice pop-up: 1 shows the previous choice, 0 the next.</summary>
[PropActivity(22, remembered: true, stopOrder: 20)]
public sealed class TapSelectionScript : Component, IActivity
{
    public const int Previous = 1;
    public const int Next = 0;

    public GameObject? parentObject;
    public int direction;
    public bool isGlaze;
    public AudioClip? buttonSound;

    public void StartActivity()
    {
        var maker = ChoiceButton.Press(parentObject, buttonSound);
        if (maker == null) return;
        if (isGlaze) maker.GlazeSelection(direction);
        else maker.FlavourSelection(direction);
    }

    public void StopActivity() => CameraController.stop = false;
}

/// <summary>The choose button of a choice pop-up: pours what the pop-up shows.</summary>
[PropActivity(23, remembered: true, stopOrder: 21)]
public sealed class IceSelectionScript : Component, IActivity
{
    public GameObject? parentObject;
    public bool isGlaze;
    public AudioClip? buttonSound;

    public void StartActivity()
    {
        var maker = ChoiceButton.Press(parentObject, buttonSound);
        if (maker == null) return;
        if (isGlaze) maker.GlazeSelected();
        else maker.FlavourSelected();
    }

    public void StopActivity() => CameraController.stop = false;
}

/// <summary>What every button of a choice pop-up does first: hold the camera, sound, and find the maker it works.</summary>
internal static class ChoiceButton
{
    public static FlavourSelectionScript? Press(GameObject? maker, AudioClip? sound)
    {
        CameraController.stop = true;
        SoundManager.instance?.PlayEffect(sound);
        return maker.IsAlive() ? maker!.GetComponent<FlavourSelectionScript>() : null;
    }
}
