using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>A wardrobe with two looks: open, with the clothes inside shown, and closed.</summary>
public sealed class ClosetScript : Component
{
    public GameObject? openDoor;
    public GameObject? closeDoor;
    public GameObject? dressUpObject;
    public AudioClip? openClosetSound;
    public AudioClip? closeClosetSound;

    private bool isOpen;

    public bool IsOpen => isOpen;

    /// <summary>Opens a closed wardrobe and closes an open one.</summary>
    public void ClosetState()
    {
        isOpen = !isOpen;
        openDoor?.SetActive(isOpen);
        dressUpObject?.SetActive(isOpen);
        closeDoor?.SetActive(!isOpen);
        SoundManager.instance?.PlayEffect(isOpen ? openClosetSound : closeClosetSound);
    }
}

/// <summary>The tappable part of a wardrobe (a door, a handle): a tap opens or closes the wardrobe.</summary>
[PropActivity(24, remembered: true, stopOrder: 22)]
public sealed class ClosetTapScript : Component, IActivity
{
    public GameObject? parentObject;

    public void StartActivity()
    {
        CameraController.stop = true;
        var closet = parentObject != null ? parentObject.GetComponent<ClosetScript>() : null;
        closet?.ClosetState();
    }

    public void StopActivity() => CameraController.stop = false;
}
