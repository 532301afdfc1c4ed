using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Services;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Economy;

/// <summary>
/// The room's locked items: things the child sees but cannot use yet, each with a lock marker. Tapping a
/// marker opens the unlock pop-up, which buys the item with coins, leads to the minigames to earn them,
/// or closes. A bought item stays unlocked for good: the preferences keep 1 under its marker's name.
/// The four lists describe the items index for index; lives on the main camera.
/// </summary>
public sealed partial class ItemUnlockingScript : Component
{
    public List<GameObject> lockButton = new();
    public List<GameObject> toUnlockItem = new();
    public List<int> amountRequiredToUnlock = new();
    public List<string> unlockingText = new();
    public Sprite? unlockSprite;
    /// <summary>Its second child holds the message (child 0) and the buy, minigame and close buttons (children 1 to 3).</summary>
    public GameObject? unlockPopUp;
    public GameObject? notEnoughCoinPopUp;
    public AudioClip? unlockSound;
    public ParticleSystem? unlockPS;
    public int buttonIndex;
    public List<AudioSource> audios = new();

    /// <summary>Shows the price of the item the pop-up is open for (digits beside a coin).</summary>
    public UIText? priceText;
    /// <summary>Shows the item the pop-up is open for, as it looks in the room.</summary>
    public ItemPortrait? itemPortrait;
    /// <summary>A soft sound when there are not enough coins.</summary>
    public AudioClip? notEnoughCoinSound;

    private bool _waitingForRoom = true;
    private bool _roomWasLoading;

    /// <summary>From opening a pop-up until it is closed or the item is bought.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>How many items the lists describe: the shortest list's length.</summary>
    public int ItemCount => Math.Min(Math.Min(lockButton.Count, toUnlockItem.Count), Math.Min(amountRequiredToUnlock.Count, unlockingText.Count));

    public static bool IsUnlocked(string markerName) => Prefs.GetInt(markerName) != 0;

    public override void Start()
    {
        CheckLists();
        RestoreLocks();
    }

    public override void Update()
    {
        // A room rebuilt from its file takes back the flags the file holds, those of items still locked
        // when it was written among them: once the room is rebuilt, what was bought is unlocked again.
        if (!_waitingForRoom) return;
        var saver = StateSaverAndLoader.instance;
        if (saver.IsAlive() && saver!.IsLoading)
        {
            _roomWasLoading = true;
            return;
        }
        _waitingForRoom = false;
        if (_roomWasLoading) RestoreLocks();
    }

    /// <summary>Every item as the preferences have it: a bought one unlocked and without its marker, a locked character in its locked look.</summary>
    public void RestoreLocks()
    {
        for (int i = 0; i < ItemCount; i++)
        {
            var marker = lockButton[i];
            var item = toUnlockItem[i];
            if (!marker.IsAlive() || !item.IsAlive()) continue;
            if (IsUnlocked(marker.Name))
            {
                marker.SetActive(false);
                LockedItems.Unlock(item, marker);
            }
            else LockedItems.LockCharacter(item, marker);
        }
    }

    private void CheckLists()
    {
        int n = ItemCount;
        if (lockButton.Count != n || toUnlockItem.Count != n || amountRequiredToUnlock.Count != n || unlockingText.Count != n)
            Log.Warning($"{Name}: the locked items' lists differ in length ({lockButton.Count} markers, {toUnlockItem.Count} items, " +
                $"{amountRequiredToUnlock.Count} prices, {unlockingText.Count} texts); only the first {n} can be bought");
        foreach (var marker in GameObject.FindObjectsOfType<LockScript>(includeInactive: true))
        {
            if (marker.index < 0 || marker.index >= n)
                Log.Warning($"{marker.Name}: its lock index {marker.index} is not among the {n} locked items; a tap on it opens nothing");
            else if (lockButton[marker.index] != marker.GameObject)
                Log.Warning($"{marker.Name}: its lock index {marker.index} belongs to {lockButton[marker.index]?.Name ?? "nothing"}");
        }
    }

    private bool IsItem(int index) => index >= 0 && index < ItemCount && lockButton[index].IsAlive() && toUnlockItem[index].IsAlive();

    // ---- the pop-up ----

    /// <summary>Opens the pop-up for item <paramref name="index"/>: time stops, input is blocked, effects pause.</summary>
    public void DisplayUnlockPopUp(int index)
    {
        if (!IsItem(index))
        {
            Log.Warning($"{Name}: there is no locked item {index} to offer");
            return;
        }
        if (IsOpen) return;
        IsOpen = true;
        Time.TimeScale = 0f;
        SetPopUpButtonsInteractable(true);
        var blocker = Blocker();
        if (blocker != null && !blocker.IsBlocked) blocker.DisableInteractiveItems();

        buttonIndex = index;
        unlockPopUp?.SetActive(true);
        var message = PopUpChild(0)?.GetComponent<UIText>();
        if (message != null) message.Text = unlockingText[index];
        if (priceText != null) priceText.Text = amountRequiredToUnlock[index].ToString(System.Globalization.CultureInfo.InvariantCulture);
        itemPortrait?.Show(toUnlockItem[index], lockButton[index]);

        EffectSounds.PauseAll(audios);
    }

    /// <summary>The close button: nothing changes; time, input and effects come back.</summary>
    public void CrossButton()
    {
        Time.TimeScale = 1f;
        unlockPopUp?.SetActive(false);
        Closed();
    }

    /// <summary>The not-enough-coins pop-up's button: the item is locked again and play goes on.</summary>
    public void OkButtonPressed()
    {
        Time.TimeScale = 1f;
        notEnoughCoinPopUp?.SetActive(false);
        if (IsItem(buttonIndex))
        {
            lockButton[buttonIndex].SetActive(true);
            LockedItems.Relock(toUnlockItem[buttonIndex], lockButton[buttonIndex]);
        }
        Closed();
    }

    private void Closed()
    {
        IsOpen = false;
        Blocker()?.EnableInteractiveItems();
        // the press that opened the pop-up was never seen to end: the camera may pan again
        CameraController.stop = false;
        ResumeEffects();
    }

    private void ResumeEffects()
    {
        foreach (var source in audios)
            if (source.IsAlive() && EffectSounds.IsEffect(source)) source.UnPause();
        audios.Clear();
    }

    private EnableDisableItems? Blocker()
    {
        var own = GetComponent<EnableDisableItems>();
        return own.IsAlive() ? own : EnableDisableItems.instance;
    }

    private GameObject? PopUpChild(int index)
    {
        if (!unlockPopUp.IsAlive() || unlockPopUp!.Transform.ChildCount < 2) return null;
        var panel = unlockPopUp.Transform.GetChild(1);
        return index < panel.ChildCount ? panel.GetChild(index).GameObject : null;
    }

    private void SetPopUpButtonsInteractable(bool interactable)
    {
        for (int k = 1; k <= 3; k++)
        {
            var button = PopUpChild(k)?.GetComponent<UIButton>();
            if (button != null) button.Interactable = interactable;
        }
    }

    /// <summary>Hides the marker of the item just bought.</summary>
    public void DisableButton()
    {
        if (IsItem(buttonIndex)) lockButton[buttonIndex].SetActive(false);
    }

    /// <summary>Hides the marker of the item the minigame button was pressed for, and gives input back.</summary>
    public void DisableButtonFromMinigame()
    {
        if (IsItem(GameManager.buttonIndex)) lockButton[GameManager.buttonIndex].SetActive(false);
        Blocker()?.EnableInteractiveItems();
    }
}
