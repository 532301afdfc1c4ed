using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;

namespace Playhouse.Game.Minigames;

/// <summary>
/// The picture game: a busy picture hides items, and the item bar shows a label for each. The child drags
/// the magnifying glass over the picture; when its lens touches a hidden item the glass flies to rest
/// beside it, the item plays its found animation and its label turns green. Every item found before the
/// clock reads 0:00 wins. Lives on the scene's main camera.
/// </summary>
public sealed class PictureGameScript : MinuteClockMinigame
{
    public const string GlassName = "magnifyingGlass";
    public const float NextItemDelay = 1.5f;
    /// <summary>Where the glass comes to rest from a found item's position.</summary>
    public static readonly Vector2 RestOffset = new(0.95f, -0.05f);
    public static readonly Color FoundColour = new(0f, 1f, 0f, 1f);

    public GameObject? itemBar;
    public List<GameObject> arrayOfHiddenItems = new();
    public List<UIText> hiddenItemText = new();
    public List<AnimationClip> itemAnimation = new();
    public GameObject? magnifyingGlass;
    public AudioClip? foundSound;
    public AudioClip? endSound;
    public ParticleSystem? endPS;

    private GameObject? selectedItem;
    private GameObject? item;
    private Vector3 location;
    private Vector3 previousPosition;
    private Vector3 magnifyingGlassInitialPosition;
    private Vector3 lastPosition;
    private bool isFailed;

    public override MinigameFlowParameters Flow => MinigameFlowTable.PictureGame;

    public bool IsFailed => isFailed;
    public bool HoldsGlass => selectedItem != null;

    protected override void PrepareGame()
    {
        isFailed = false;
        SetClock();
        if (magnifyingGlass != null) magnifyingGlassInitialPosition = magnifyingGlass.Transform.LocalPosition;
        KeepListsInStep();
        foreach (var hidden in arrayOfHiddenItems)
            if (hidden.IsAlive()) Prefs.SetInt(hidden.Name, 0);
        WarnOfSceneFaults();
    }

    /// <summary>The three item lists go together entry by entry; longer ones are cut to the shortest.</summary>
    private void KeepListsInStep()
    {
        int shortest = Math.Min(arrayOfHiddenItems.Count, Math.Min(hiddenItemText.Count, itemAnimation.Count));
        if (arrayOfHiddenItems.Count == shortest && hiddenItemText.Count == shortest && itemAnimation.Count == shortest) return;
        Log.Warning($"Picture game: {arrayOfHiddenItems.Count} items, {hiddenItemText.Count} labels and {itemAnimation.Count} animations; playing with the first {shortest}");
        arrayOfHiddenItems.RemoveRange(shortest, arrayOfHiddenItems.Count - shortest);
        hiddenItemText.RemoveRange(shortest, hiddenItemText.Count - shortest);
        itemAnimation.RemoveRange(shortest, itemAnimation.Count - shortest);
    }

    private void WarnOfSceneFaults()
    {
        if (magnifyingGlass == null) Log.Warning("Picture game: there is no magnifying glass");
        else if (magnifyingGlass.Name != GlassName) Log.Warning($"Picture game: the glass is called '{magnifyingGlass.Name}'; only one called '{GlassName}' finds anything");
        foreach (var layer in new[] { SortingLayerNames.DragLayer, SortingLayerNames.DefaultLayer })
            if (!SortingLayers.Contains(layer)) Log.Warning($"Picture game: the sorting layer '{layer}' is missing; the glass cannot be drawn over the picture");
    }

    protected override void BeginPlay()
    {
        itemBar?.SetActive(true);
        SetAnimation(magnifyingGlass, true);
        stop = false;
        StartClock();
    }

    public override void Update()
    {
        if (GameManager.instance != null && GameManager.instance.gamePaused) return;
        if (Input.GetMouseButtonDown(0)) OnTouchBegin();
        else if (Input.GetMouseButtonUp(0)) OnTouchEnded();
        else if (Input.GetMouseButton(0)) OnTouchMoved();
    }

    // ---- the glass ----

    public void OnTouchBegin()
    {
        if (!PointerInWorld(out location)) return;
        if (stop || !magnifyingGlass.IsAlive()) return;
        var grip = magnifyingGlass!.GetComponent<Collider2D>();
        if (grip == null || !grip.Bounds.Contains(new Vector2(location.X, location.Y))) return;
        stop = true;
        selectedItem = magnifyingGlass;
        SetAnimation(magnifyingGlass, false);
        PlayEffect(SoundManager.instance?.buttonClick);
        SetGlassLayer(SortingLayerNames.DragLayer);
        previousPosition = magnifyingGlass.Transform.Position;
    }

    public void OnTouchMoved()
    {
        if (selectedItem == null || !PointerInWorld(out location)) return;
        var glass = selectedItem.Transform;
        glass.Position = location;
        if (Vector3.Distance(glass.Position, lastPosition) != 0f && selectedItem.Name == GlassName)
        {
            int found = ItemUnderLens();
            if (found >= 0)
            {
                Found(found);
                return;
            }
        }
        lastPosition = glass.Position;
    }

    public void OnTouchEnded()
    {
        if (selectedItem == null) return;
        selectedItem.Transform.Position = previousPosition;
        SetAnimation(selectedItem, true);
        SetGlassLayer(SortingLayerNames.DefaultLayer);
        selectedItem = null;
        stop = false;
    }

    /// <summary>The first hidden item whose find area meets the lens, or −1.</summary>
    private int ItemUnderLens()
    {
        var lens = Lens();
        if (lens == null) return -1;
        var lensBounds = lens.Bounds;
        for (int i = 0; i < arrayOfHiddenItems.Count; i++)
        {
            var hidden = arrayOfHiddenItems[i];
            var area = hidden.IsAlive() ? hidden.GetComponent<Collider2D>() : null;
            if (area != null && area.Enabled && area.Bounds.Overlaps(lensBounds)) return i;
        }
        return -1;
    }

    /// <summary>The lens: the glass's first child, with its own collider.</summary>
    private Collider2D? Lens() => PopUpParts.Child(magnifyingGlass, 0)?.GetComponent<Collider2D>();

    private void Found(int index)
    {
        selectedItem = null;
        var found = arrayOfHiddenItems[index];
        var at = found.Transform.Position;
        magnifyingGlass!.Transform.TweenMove(new Vector3(at.X + RestOffset.X, at.Y + RestOffset.Y, 0f), GameSpeed + 0.5f).OnComplete(() =>
        {
            int i = arrayOfHiddenItems.IndexOf(found);
            if (i < 0) return;
            if (hiddenItemText[i].IsAlive()) hiddenItemText[i].Color = FoundColour;
            var clip = itemAnimation[i];
            if (clip != null) found.GetComponent<AnimationPlayer>()?.Play(clip.Name);
            PlayEffect(foundSound);
            item = found;
            arrayOfHiddenItems.RemoveAt(i);
            hiddenItemText.RemoveAt(i);
            itemAnimation.RemoveAt(i);
            Tweens.Delay(NextItemDelay, NextItem, this);
        });
    }

    /// <summary>After a find: the item rests, and the glass waits for the next one, or goes home after the last.</summary>
    public void NextItem()
    {
        if (item.IsAlive()) item!.GetComponent<AnimationPlayer>()?.ResetToInitialPose();
        // a find that landed after the clock ran out or the back button: the glass must not wake behind the pop-up
        if (isFailed || backButtonPressed) return;
        if (arrayOfHiddenItems.Count > 0)
        {
            SetAnimation(magnifyingGlass, true);
            stop = false;
            return;
        }
        itemBar?.SetActive(false);
        BlockInput();
        if (magnifyingGlass == null)
        {
            OnGameComplete();
            return;
        }
        magnifyingGlass.Transform.TweenLocalMove(magnifyingGlassInitialPosition, GameSpeed + 0.5f).OnComplete(OnGameComplete);
    }

    private void SetGlassLayer(string layer)
    {
        if (!magnifyingGlass.IsAlive()) return;
        using var _ = ListPool<SpriteRenderer>.Rent(out var sprites);
        magnifyingGlass!.GetComponentsInChildren(sprites, includeInactive: true);
        foreach (var sprite in sprites) sprite.SortingLayerName = layer;
    }

    // ---- the ending ----

    /// <summary>Every item is found and the glass is home: the win, unless the clock or the back button came first.</summary>
    public void OnGameComplete()
    {
        if (isFailed || backButtonPressed) return;
        Win();
    }

    protected override void PlayWinEffect()
    {
        PlayEffect(endSound);
        endPS?.Play();
    }

    protected override void ClockRanOut()
    {
        Fail();
        if (!backButtonPressed) SetAnimation(magnifyingGlass, false);
    }

    protected override void MarkFailed() => isFailed = true;
}
