using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// The room's item unlocking on the main camera, its two pop-ups, the stars that burst from a lock that
/// opens, and the lock markers of the locked items. The unlock pop-up shows the item, a buy button with
/// the price beside a coin, a button to the games and a close button: a child can follow it without reading.
/// </summary>
public static class UnlockPrefabs
{
    public const string CanvasName = "UnlockPopUps";
    public const string UnlockPopUpName = "UnlockPopUp";
    public const string NotEnoughPopUpName = "NotEnoughCoinPopUp";
    public const string BuyButtonName = "Unlock Buy Button";
    public const string GamesButtonName = "Unlock Games Button";
    public const string CloseButtonName = "Unlock Close Button";
    public const string OkButtonName = "Not Enough Ok Button";
    public const int CanvasOrder = PopUpPrefabs.CanvasOrder;

    /// <summary>Light grey, as an item the pop-up let go unbought looks.</summary>
    public static readonly Color LockedTint = new(200f / 255f, 200f / 255f, 200f / 255f, 1f);

    /// <summary>Gives the room's item unlocking its pop-ups, pictures and sounds.</summary>
    public static ItemUnlockingScript Furnish(ItemUnlockingScript unlocking)
    {
        var canvas = Canvas(CanvasName, CanvasOrder);

        var popUp = Cover(canvas, UnlockPopUpName).GameObject;
        Dimmer(popUp, "BlackTexture", 0.55f);
        var panel = PopUpPanel(popUp, "UnlockPanel", new Vector2(1120f, 760f));
        // the message and the buy, games and close buttons are the panel's children 0 to 3, as the unlocking expects
        Text(panel, "Message", "", TopCentre, new Vector2(840f, 90f), new Vector2(-40f, -115f), 54f);
        var buy = WordlessButton(panel, BuyButtonName, "ui/button_long", BottomCentre, new Vector2(-140f, 150f), new Vector2(420f, 150f), unlocking.UnlockButtonPressed);
        Picture(buy.GameObject, "Coin", "coins/coin", new Vector2(0f, 0.5f), new Vector2(100f, 100f), new Vector2(85f, 8f));
        var price = Text(buy.GameObject, "Price", "0", Centre, new Vector2(220f, 100f), new Vector2(40f, 8f), 84f, Color.White);
        price.OutlineColor = OutlinePlum;
        price.OutlineWidth = 6f;
        OnButton(price, buy);
        var games = IconButton(panel, GamesButtonName, "ui/button_round_blue", "ui/icon_games", BottomCentre, new Vector2(230f, 150f), unlocking.MinigameButtonPressed, 160f);
        IconButton(panel, CloseButtonName, "ui/button_round_pink", "ui/icon_close", TopRight, new Vector2(-75f, -75f), unlocking.CrossButton, 130f);
        var portrait = Element(panel, "ItemPicture", Centre, new Vector2(360f, 300f), new Vector2(0f, 45f)).GameObject.AddComponent<ItemPortrait>();
        Picture(panel, "Lock", "coins/lock_closed", Centre, new Vector2(110f, 130f), new Vector2(200f, -40f));
        // the games button offers a coin: play there to earn one
        Picture(games.GameObject, "Coin", "coins/coin", new Vector2(1f, 1f), new Vector2(70f, 70f), new Vector2(-12f, -12f));
        popUp.SetActive(false);

        var notEnough = Cover(canvas, NotEnoughPopUpName).GameObject;
        Dimmer(notEnough, "BlackTexture", 0.55f);
        var card = PopUpPanel(notEnough, "NotEnoughPanel", new Vector2(980f, 680f));
        Text(card, "Message", "Not enough coins yet!", TopCentre, new Vector2(880f, 90f), new Vector2(0f, -115f), 60f);
        Picture(card, "Purse", "coins/purse_empty", Centre, new Vector2(300f, 266f), new Vector2(0f, 30f));
        IconButton(card, OkButtonName, "ui/button_round_green", "ui/icon_check", BottomCentre, new Vector2(0f, 140f), unlocking.OkButtonPressed, 160f);
        notEnough.SetActive(false);

        unlocking.unlockPopUp = popUp;
        unlocking.notEnoughCoinPopUp = notEnough;
        unlocking.priceText = price;
        unlocking.itemPortrait = portrait;
        unlocking.unlockSprite = ArtSprites.Of("coins/lock_open");
        unlocking.unlockSound = SoundCatalog.Clip("unlock_cheer");
        unlocking.notEnoughCoinSound = SoundCatalog.Clip("boop");
        unlocking.unlockPS = StarBurst();
        return unlocking;
    }

    /// <summary>A pop-up's card, catching every touch on it; it springs open each time it is shown.</summary>
    public static GameObject PopUpPanel(GameObject popUp, string name, Vector2 size)
    {
        var panel = Picture(popUp, name, "ui/panel", Centre, size, sliced: true);
        panel.RaycastTarget = true;
        panel.GameObject.AddComponent<PopUpSpring>();
        return panel.GameObject;
    }

    private static UIButton WordlessButton(GameObject parent, string name, string picture, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick) =>
        Button(parent, name, picture, anchor, size, offset, onClick, sliced: true);

    /// <summary>Golden stars bursting from a lock that opens, drawn over the room.</summary>
    private static ParticleSystem StarBurst()
    {
        var obj = new GameObject("UnlockStars");
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Sprite = ArtSprites.Of("fx/star");
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 1f;
        ps.MaxParticles = 40;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 18));
        ps.Bursts.Add(new ParticleBurst(0.12f, 10));
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 0.2f;
        ps.StartLifetime = new FloatRange(0.6f, 1.1f);
        ps.StartSpeed = new FloatRange(2f, 4.2f);
        ps.StartSize = new FloatRange(0.25f, 0.5f);
        ps.AngularVelocity = new FloatRange(-180f, 180f);
        ps.Gravity = -3f;
        ps.FadeOut = true;
        ps.SimulateInWorldSpace = true;
        ps.Renderer.SortingLayerName = SortingLayerNames.UILayer;
        ps.Renderer.SortingOrder = 900;
        return ps;
    }

    /// <summary>
    /// Locks <paramref name="item"/> behind a marker named <paramref name="markerName"/> (its key in the
    /// preferences: unique across all scenes) placed at <paramref name="markerPosition"/> (world, or local to
    /// <paramref name="markerParent"/>). The item's own locked look is the caller's.
    /// </summary>
    public static LockScript Lock(ItemUnlockingScript unlocking, GameObject item, string markerName, Vector3 markerPosition,
        int price, string text, int order, string layer = SortingLayerNames.DefaultLayer, Transform? markerParent = null)
    {
        var sprite = Decor.Picture(markerName, "coins/lock_closed", markerPosition, order, markerParent, layer: layer);
        return Lock(unlocking, item, sprite, price, text);
    }

    /// <summary>Makes a picture the item already carries (a character's lock) its lock marker.</summary>
    public static LockScript Lock(ItemUnlockingScript unlocking, GameObject item, SpriteRenderer markerPicture, int price, string text)
    {
        var marker = markerPicture.GameObject;
        markerPicture.Sprite = ArtSprites.Of("coins/lock_closed");
        // as big to the finger as the padlock is to the eye, at whatever size its item is shown
        var box = marker.GetComponent<BoxCollider2D>() ?? marker.AddComponent<BoxCollider2D>();
        box.Size = markerPicture.Sprite.Size;
        if (marker.GetComponent<SortOrderScript>() == null) marker.AddComponent<SortOrderScript>();
        var lockScript = marker.AddComponent<LockScript>();
        lockScript.index = unlocking.lockButton.Count;
        marker.AddComponent<LockWobble>();

        unlocking.lockButton.Add(marker);
        unlocking.toUnlockItem.Add(item);
        unlocking.amountRequiredToUnlock.Add(price);
        unlocking.unlockingText.Add(text);
        return lockScript;
    }


    /// <summary>The locked look of a machine that is tapped: light grey, its touch switched off.</summary>
    public static void GreyOutTappable(GameObject item)
    {
        foreach (var s in item.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) s.Color = LockedTint;
        var collider = item.GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = false;
    }

    /// <summary>The locked look of a shelf: light grey with what stands on it, nothing can be put on it or taken off.</summary>
    public static void GreyOutShelf(PlacingObjectData shelf)
    {
        GreyOutTappable(shelf.GameObject);
        foreach (var point in shelf.arrayOfPoints)
            foreach (var held in point.GameObject.GetComponentsInChildren<Interactable>(includeInactive: true))
                held.isAllowToDrag = false;
    }
}

/// <summary>A pop-up's card springs open each time it is shown, in real time: pop-ups stop the game's time.</summary>
public sealed class PopUpSpring : Component
{
    public override void OnEnable()
    {
        Tweens.Kill(GameObject);
        Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        Transform.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack).SetRealTime();
    }
}

/// <summary>A lock marker swings gently on its item, so that a child notices it.</summary>
public sealed class LockWobble : Component
{
    public const float Swing = 6f;

    public override void Start()
    {
        Transform.LocalRotation = -Swing;
        Transform.TweenLocalRotate(Swing, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(Rng.Range(0f, 0.8f));
    }
}
