/*
 * Turns one tap on the selection screen into one change of scene. Update passes a press to
 * OnTouchBegin, which finds the button under it and starts Flash; when the flash ends,
 * MinigamePressed writes the way back into GameManager's static fields and starts the fade-out.
 * BackButtonPressed is the other way out, through GoBack. Both ways test and set stop, which
 * nothing here clears, so whichever comes first decides where the screen goes.
 */
using System.Collections;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Timing;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Minigames;

/// <summary>
/// The minigame selection screen: one button per minigame; the first button tapped flashes and its game
/// loads, remembering to come back here. The back button returns to the screen that opened this one.
/// </summary>
public sealed class MinigameSelectionScript : Component
{
    public const float FlashAlpha = 0.5f;

    public List<GameObject> content = new();
    /// <summary>
    /// Pairs with content by index: entry 2 here is the scene that content[2] loads. Where this
    /// list is shorter, the buttons past its end count as no hit.
    /// </summary>
    public List<int> contentSceneNumber = new();
    public AudioClip? selectSound;
    public ParticleSystem? selectPS;
    public UIButton? backButton;

    private bool stop;
    private Vector3 location;

    public bool IsStopped => stop;

    public override void Start()
    {
        Device.MultiTouchEnabled = false;
        AnalyticsReporter.EventReport(analyticsScenes.GamePlay, analyticsGameEvents.GameScene, ActiveSceneName);
    }

    public override void Update()
    {
        if (GameManager.instance != null && GameManager.instance.gamePaused) return;
        if (Input.GetMouseButtonDown(0)) OnTouchBegin();
    }

    public void OnTouchBegin()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(Input.MousePosition);
        location = new Vector3(world.X, world.Y, 0f);
        if (stop || content.Count == 0) return;
        int index = ButtonAt(new Vector2(location.X, location.Y));
        if (index < 0) return;

        // Set before the flash, because the scene change starts only after two fades; a second tap
        // or the back button in that time finds it set and does nothing.
        stop = true;
        var chosen = content[index];
        if (selectPS != null)
        {
            // One particle system serves all the buttons, so it is moved to the chosen one before
            // it plays.
            selectPS.Transform.Position = chosen.Transform.Position;
            selectPS.Play();
        }
        SoundManager.instance?.PlayEffect(selectSound);
        StillAllButtons();
        EnableDisableItems.instance?.DisableInteractiveItems();
        Flash(chosen, () => MinigamePressed(index));
    }

    /// <summary>
    /// The first button under the point that leads somewhere. A button without a scene to load counts
    /// as no hit, so that nothing is blocked or faded for a tap that cannot go anywhere.
    /// </summary>
    private int ButtonAt(Vector2 point)
    {
        // Where two buttons overlap, the one earlier in the list wins.
        for (int i = 0; i < content.Count; i++)
        {
            var button = content[i];
            if (!button.IsAlive() || !button.ActiveInHierarchy || i >= contentSceneNumber.Count) continue;
            var collider = button.GetComponent<Collider2D>();
            if (collider != null && collider.Enabled && collider.Bounds.Contains(point)) return i;
        }
        return -1;
    }

    /// <summary>
    /// Fades the button to FlashAlpha and back, then calls done. Each way takes gameSpeed − 0.25,
    /// so a gameSpeed of 1 would give 0.75 out, 0.75 back and done after 1.5. The label's fades
    /// time the sequence if there is a label; otherwise two delays of the same length do, so done
    /// is reached even when the button has no sprite either.
    /// </summary>
    private static void Flash(GameObject button, Action done)
    {
        float half = GameManager.gameSpeed - 0.25f;
        var sprite = button.GetComponent<SpriteRenderer>();
        var label = Label(button);
        sprite?.TweenFade(FlashAlpha, half);
        if (label == null)
        {
            Tweens.Delay(half, () =>
            {
                sprite?.TweenFade(1f, half);
                Tweens.Delay(half, done, button);
            }, button);
            return;
        }
        label.TweenFade(FlashAlpha, half).OnComplete(() =>
        {
            sprite?.TweenFade(1f, half);
            label.TweenFade(1f, half).OnComplete(done);
        });
    }

    /// <summary>The button's word: on the first child of its first child.</summary>
    private static UIText? Label(GameObject button)
    {
        var holder = button.Transform.ChildCount > 0 ? button.Transform.GetChild(0) : null;
        var label = holder != null && holder.ChildCount > 0 ? holder.GetChild(0) : null;
        return label?.GameObject.GetComponent<UIText>();
    }

    private void StillAllButtons()
    {
        foreach (var button in content)
        {
            if (!button.IsAlive()) continue;
            var animation = button.GetComponent<AnimationPlayer>();
            // Switched off before the rotation is zeroed, so that a running animation cannot turn
            // the button again afterwards.
            if (animation != null) animation.Enabled = false;
            button.Transform.Rotation = 0f;
        }
    }

    public void MinigamePressed(int index)
    {
        if (backButton != null) backButton.Interactable = false;
        // Marks the game as opened from this screen; the door in a room sets the same flag to
        // false.
        GameManager.cameFromSelectionScene = true;
        GameManager.currentSceneToReturnTo = ActiveSceneName;
        GameManager.sceneToReturnTo = SceneCatalogue.MinigameSelection;
        StartCoroutine(GoToSceneDirectly(index));
    }

    /// <summary>
    /// Not an iterator itself: the scene number is read at the call, so index must lie within
    /// contentSceneNumber. ButtonAt has checked that for a tapped button.
    /// </summary>
    public IEnumerator GoToSceneDirectly(int index) => FadeOutExit.To(contentSceneNumber[index]);

    public void BackButtonPressed()
    {
        // a game already chosen is on its way; the back button cannot send the screen two ways
        if (stop) return;
        stop = true;
        EnableDisableItems.instance?.DisableInteractiveItems();
        StillAllButtons();
        if (backButton != null) backButton.Interactable = false;
        GameManager.ShowAdsOnScene();
        StartCoroutine(GoBack());
    }

    /// <summary>
    /// Waits, starts the fade, waits for it to finish and only then loads. Without a fader the same
    /// short wait simply runs twice.
    /// </summary>
    public IEnumerator GoBack()
    {
        yield return new WaitForSeconds(FadeOutExit.WaitBeforeFade);
        var fader = ScreenFader.instance;
        if (fader != null) fader.FadingDirection = 1;
        yield return new WaitForSecondsRealtime(fader != null ? fader.FadingSpeed : FadeOutExit.WaitBeforeFade);
        if (GameManager.cameFromMainMenuScene)
        {
            // The flag is used up here, so a later visit goes back to mainSceneToReturnTo unless
            // the flag is set again.
            GameManager.cameFromMainMenuScene = false;
            LoadingScene.LoadScene(SceneCatalogue.MainMenu);
        }
        else LoadingScene.LoadScene(GameManager.mainSceneToReturnTo);
    }

    private static string ActiveSceneName => GameEngine.Current?.Scenes.ActiveScene.Name ?? "";
}
