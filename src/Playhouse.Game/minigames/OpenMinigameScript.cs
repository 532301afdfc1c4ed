/*
 * Runs a room's pop-up from the tap to the moment the room is left or given back. StartActivity
 * stops the camera pan, blocks the room's items, records the way back in GameManager and slides
 * the panel in; the pop-up's buttons work once it has arrived. PopUpButtonPressed then either
 * saves the room and starts GoToMinigame, or slides the panel out and lets Closed undo the
 * blocking. The pan switch and the return fields are static, so they outlast this object.
 */
using System.Collections;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Services;
using Playhouse.Engine.Timing;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Minigames;

/// <summary>
/// The minigame door of a room: a tap opens a pop-up offering the minigame. Play marks the room as left
/// for a minigame, saves it and loads the game, which comes back here; close slides the pop-up away.
/// </summary>
[PropActivity(7, remembered: true)]
public sealed class OpenMinigameScript : Component, IActivity
{
    /// <summary>
    /// The panel's local y when closed; open, it rests at 0. Only y differs between the two, as
    /// both slides keep the panel's x.
    /// </summary>
    public const float ClosedPanelY = -700f;
    /// <summary>
    /// Stored in Prefs under the room's scene name when play is chosen.
    /// </summary>
    public const int LeftForMinigame = 1;
    private const int PlayButtonIndex = 1;
    private const int CloseButtonIndex = 2;

    public GameObject? objectPopUp;
    public int sceneToReturn;
    public int sceneToGo;
    public bool isObject;
    public float addOffset;
    public AudioClip? tappingSound;
    public AudioClip? sceneChangeSound;
    public ParticleSystem? tapPS;

    /// <summary>
    /// The pose taken in Start, before any tap, so that StartActivity can restore it when it stops
    /// the animation partway through a movement.
    /// </summary>
    private Vector3 initialScale;
    private float initialRotation;

    public override void Start()
    {
        initialScale = Transform.LocalScale;
        initialRotation = Transform.Rotation;
    }

    public void StartActivity()
    {
        CameraController.stop = true;
        var animation = GetComponent<AnimationPlayer>();
        if (animation != null)
        {
            // Off first, then the pose: an animation still running could overwrite the scale and
            // rotation restored below.
            animation.Enabled = false;
            Transform.LocalScale = initialScale;
            Transform.Rotation = initialRotation;
        }
        SoundManager.instance?.PlayEffect(tappingSound);
        if (tapPS != null)
        {
            var p = Transform.Position;
            // For an object the effect is raised by addOffset and put at z 0: at y 2 with an
            // offset of 1.5 it plays at y 3.5. Otherwise it plays exactly at this object's
            // position.
            tapPS.Transform.Position = isObject ? new Vector3(p.X, p.Y + addOffset, 0f) : p;
            tapPS.Play();
        }

        GameManager.cameFromSelectionScene = false;
        GameManager.currentSceneToReturnTo = ActiveSceneName;
        GameManager.sceneToReturnTo = sceneToReturn;

        EnableDisableItems.instance?.DisableInteractiveItems();
        if (objectPopUp == null) return;
        objectPopUp.SetActive(true);
        PopUpParts.Backdrop(objectPopUp)?.SetActive(true);
        var panel = PopUpParts.Panel(objectPopUp);
        if (panel == null) return;
        var at = panel.Transform.LocalPosition;
        // The buttons are enabled only when the slide completes, so a press is taken once the
        // panel stands in place.
        panel.Transform.TweenLocalMove(new Vector3(at.X, 0f, 0f), GameManager.gameSpeed).OnComplete(() =>
        {
            PopUpParts.SetInteractable(PlayButton, true);
            SetAnimation(PlayButton, true);
            PopUpParts.SetInteractable(CloseButton, true);
        });
    }

    /// <summary>Lets the camera pan again, unless the room is in character mode.</summary>
    public void StopActivity()
    {
        if (Prefs.GetInt(ItemMover.CharacterModeKey) == 0) CameraController.stop = false;
    }

    /// <summary>
    /// Both buttons are looked up afresh at each use and are null when the pop-up, its panel or the
    /// child is missing; the helpers they are passed to accept null.
    /// </summary>
    private UIButton? PlayButton => PopUpParts.ButtonOnPanel(objectPopUp, PlayButtonIndex);
    private UIButton? CloseButton => PopUpParts.ButtonOnPanel(objectPopUp, CloseButtonIndex);

    /// <summary>True for play, false for close.</summary>
    public void PopUpButtonPressed(bool option)
    {
        var play = PlayButton;
        // Both buttons go dead before either branch runs, so one opening of the pop-up gets one
        // answer.
        PopUpParts.SetInteractable(play, false);
        SetAnimation(play, false);
        var image = play?.TargetImage ?? play?.GetComponent<UIImage>();
        // With its animation now off, the button would keep whatever tint it had last, so the
        // colour is put back to white.
        if (image != null) image.Color = Color.White;
        PopUpParts.SetInteractable(CloseButton, false);

        var blocker = EnableDisableItems.instance;
        if (option)
        {
            // The items are enabled just for the save, so SaveTheState does not run while they are
            // blocked. The block returns straight after, to hold during the fade-out.
            blocker?.EnableInteractiveItems();
            Prefs.SetInt(ActiveSceneName, LeftForMinigame);
            StateSaverAndLoader.instance?.SaveTheState();
            blocker?.DisableInteractiveItems();
            // the pan switch is process-wide: left set, the room would not pan when the child comes back
            CameraController.stop = false;
            StartCoroutine(GoToMinigame());
            return;
        }

        var panel = PopUpParts.Panel(objectPopUp);
        if (panel == null)
        {
            Closed();
            return;
        }
        var at = panel.Transform.LocalPosition;
        // The room's items stay blocked until the panel is out, because Closed runs only at the
        // end of the slide.
        panel.Transform.TweenLocalMove(new Vector3(at.X, ClosedPanelY, 0f), GameManager.gameSpeed).OnComplete(Closed);
    }

    // Closing gives the room back whole: its input, and the pan the tap had stopped.
    private void Closed()
    {
        objectPopUp?.SetActive(false);
        EnableDisableItems.instance?.EnableInteractiveItems();
        StopActivity();
    }

    /// <summary>
    /// Has no yield of its own, so the sound starts at the call, before the fade's first step.
    /// </summary>
    public IEnumerator GoToMinigame()
    {
        SoundManager.instance?.PlayEffect(sceneChangeSound);
        return FadeOutExit.To(sceneToGo);
    }

    private static void SetAnimation(Component? on, bool enabled)
    {
        var animation = on?.GetComponent<AnimationPlayer>();
        if (animation != null) animation.Enabled = enabled;
    }

    private static string ActiveSceneName => GameEngine.Current?.Scenes.ActiveScene.Name ?? "";
}
