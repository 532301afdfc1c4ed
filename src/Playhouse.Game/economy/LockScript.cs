using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Economy;

/// <summary>The lock marker on a locked item: a tap opens the item's unlock pop-up. Its object's name is the item's key in the preferences.</summary>
[PropActivity(6, remembered: true, stopOrder: 4)]
public sealed class LockScript : Component, IActivity
{
    /// <summary>The item's place in the room's lists of locked items.</summary>
    public int index;

    public void StartActivity()
    {
        CameraController.stop = true;
        var sound = SoundManager.instance;
        sound?.PlayEffect(sound.lockButtonSound);
        var unlocking = Camera.Main?.GetComponent<ItemUnlockingScript>() ?? GameObject.FindObjectOfType<ItemUnlockingScript>();
        if (unlocking != null) unlocking.DisplayUnlockPopUp(index);
        else Log.Warning($"{Name}: there is no item unlocking in this scene");
    }

    public void StopActivity() => CameraController.stop = false;
}
