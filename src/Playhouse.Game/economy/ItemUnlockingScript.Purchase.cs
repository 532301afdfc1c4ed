using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Economy;

public sealed partial class ItemUnlockingScript
{
    public const float MarkerHideDelay = 0.25f;
    private const float MarkerPopScale = 1.35f;

    /// <summary>
    /// The buy button. With enough coins the lock springs open with a little celebration, the price is
    /// charged, and the item is unlocked at once and for good; the wallet gives input back once its label
    /// has faded. Otherwise the not-enough-coins pop-up stays until it is confirmed.
    /// </summary>
    public void UnlockButtonPressed()
    {
        if (!IsOpen || !IsItem(buttonIndex)) return;
        int price = amountRequiredToUnlock[buttonIndex];
        var wallet = CoinCollectionSystem.instance;
        bool affordable = wallet.IsAlive() && wallet!.CheckAmount(price);
        unlockPopUp?.SetActive(false);
        if (!affordable)
        {
            if (!wallet.IsAlive()) Log.Warning($"{Name}: there is no wallet in this scene to pay with");
            SoundManager.instance?.PlayEffect(notEnoughCoinSound);
            notEnoughCoinPopUp?.SetActive(true);
            return;
        }

        Time.TimeScale = 1f;
        var marker = lockButton[buttonIndex];
        var item = toUnlockItem[buttonIndex];
        OpenTheLock(marker);
        SoundManager.instance?.PlayEffect(unlockSound);
        if (unlockPS != null)
        {
            unlockPS.Transform.Position = ScreenPoints.WorldOf(marker);
            unlockPS.Play();
        }
        wallet!.ShowOnDisplay(price, false);
        Invoke(nameof(DisableButton), MarkerHideDelay);

        // every step that fits, as when the room is entered: a bought thing is usable at once
        LockedItems.Unlock(item, marker);

        var scene = GameEngine.Current?.Scenes.ActiveScene.Name ?? "";
        AnalyticsReporter.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.CoinSpent, scene + " " + item.Name + " is unlocked");
        Prefs.SetInt(marker.Name, 1);
        IsOpen = false;
        CameraController.stop = false;
        ResumeEffects();
    }

    /// <summary>The marker shows the open lock and jumps, until it is hidden a moment later.</summary>
    private void OpenTheLock(GameObject marker)
    {
        var button = marker.GetComponent<UIButton>();
        if (button != null)
        {
            button.Interactable = false;
            var image = button.TargetImage ?? button.GetComponent<UIImage>();
            if (image != null && unlockSprite != null) image.Sprite = unlockSprite;
        }
        else if (marker.GetComponent<SpriteRenderer>() is { } sprite)
        {
            var collider = marker.GetComponent<Collider2D>();
            if (collider != null) collider.Enabled = false;
            if (unlockSprite != null) sprite.Sprite = unlockSprite;
        }
        var rest = marker.Transform.LocalScale;
        Tweens.Kill(marker);
        marker.Transform.LocalScale = rest * MarkerPopScale;
        marker.Transform.TweenScale(rest, MarkerHideDelay).SetEase(Ease.OutBack);
    }

    /// <summary>The minigame button: off to the minigame selection to earn coins; back from there lands in this room.</summary>
    public void MinigameButtonPressed()
    {
        if (!IsOpen) return;
        Time.TimeScale = 1f;
        var scene = GameEngine.Current?.Scenes.ActiveScene.Name ?? "";
        string itemName = IsItem(buttonIndex) ? toUnlockItem[buttonIndex].Name : "";
        AnalyticsReporter.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.MinigameButtonPressed, scene + " " + itemName + " minigame button pressed");
        SetPopUpButtonsInteractable(false);
        GameManager.buttonIndex = buttonIndex;
        var room = SceneCatalogue.RoomNumberOf(scene);
        if (room != null) GameManager.mainSceneToReturnTo = room.Value;

        // the pop-up blocked input already; a second block would be refused
        var blocker = Blocker();
        if (blocker != null && !blocker.IsBlocked) blocker.DisableInteractiveItems();
        GameManager.cameFromSelectionScene = false;
        GameManager.ShowAdsOnScene();
        StartCoroutine(FadeOutExit.To(SceneCatalogue.MinigameSelection));
    }

    /// <summary>Unlocks the named item for this visit only: nothing is stored, so it is locked again next time.</summary>
    public void SimplyUnlockItem(string tempName)
    {
        int index = toUnlockItem.FindIndex(i => i.IsAlive() && i.Name == tempName);
        if (index < 0) return;
        var item = toUnlockItem[index];
        var marker = index < lockButton.Count ? lockButton[index] : null;
        LockedItems.Unlock(item, marker);
        if (marker.IsAlive()) marker!.SetActive(false);
    }
}
