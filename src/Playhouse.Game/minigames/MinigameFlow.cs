using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Services;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Minigames;

/// <summary>
/// The sequence every minigame follows: the starting pop-up, the game's own play, then either the win
/// (cheer, coin award, win pop-up with play again, collect x2 and exit) or the game-over pop-up (retry
/// or leave), and the back button at any time. A game derives from it, gives its row of
/// <see cref="MinigameFlowTable"/> and its own play in <see cref="BeginPlay"/>, and calls
/// <see cref="Win"/> or <see cref="Fail"/> when its rules say so. Everything the games do differently
/// in the flow is read from that row.
/// </summary>
public abstract partial class MinigameFlow : Component, IRewardedMinigame
{
    public GameObject? startingPopUp;
    public GameObject? winPopUp;
    public GameObject? gameoverPopUp;
    public UIText? cheerText;
    public List<string> cheerTextToShow = new();
    public GameObject? coinObject;
    public int coinsToAward;
    public GameObject? rewardedVideoObject;
    public AudioClip? popUpSound;
    public AudioClip? gameoverSound;

    protected bool stop;
    protected bool collectX2Pressed;
    protected bool backButtonPressed;

    private bool _openingTookInput;
    private bool _doubledAwardStarted;

    /// <summary>This game's row of the flow table.</summary>
    public abstract MinigameFlowParameters Flow { get; }

    public string GameSceneName => Flow.SceneName;

    public bool IsStopped => stop;
    public bool CollectX2Pressed => collectX2Pressed;
    public bool BackButtonWasPressed => backButtonPressed;

    protected static float GameSpeed => GameManager.gameSpeed;

    public override void Start() => Open();

    /// <summary>
    /// The opening before the first frame: the flags, the input block of the games whose row asks for
    /// it, the game's own preparation, the starting pop-up and the opening event.
    /// </summary>
    protected virtual void Open()
    {
        backButtonPressed = false;
        stop = true;
        collectX2Pressed = false;
        if (Flow.BlocksInputAtOpening) _openingTookInput = BlockInput();
        PrepareGame();
        if (Flow.OpensStartingPopUpAtOpening) ShowStartingPopUp();
        if (Flow.SendsGameSceneAtOpening)
            AnalyticsReporter.EventReport(analyticsScenes.MiniGame, analyticsGameEvents.GameScene, ActiveSceneName);
    }

    /// <summary>The game's own state at the opening (its failure flag, its clock).</summary>
    protected virtual void PrepareGame() { }

    /// <summary>The game's own play, once the starting pop-up has gone.</summary>
    protected abstract void BeginPlay();

    protected void ShowStartingPopUp()
    {
        PlayEffect(popUpSound);
        PopUpParts.Backdrop(startingPopUp)?.SetActive(true);
        var panel = PopUpParts.Panel(startingPopUp);
        var start = StartButton;
        PopUpParts.SetInteractable(start, false);
        if (panel == null) return;
        panel.Transform.TweenScale(Flow.StartingPanelScale, GameSpeed).OnComplete(() => PopUpParts.SetInteractable(start, true));
    }

    private UIButton? StartButton => PopUpParts.ButtonOnPanel(startingPopUp, 1);

    /// <summary>The start button of the starting pop-up.</summary>
    public void StartGame()
    {
        PopUpParts.SetInteractable(StartButton, false);
        var panel = PopUpParts.Panel(startingPopUp);
        if (panel == null)
        {
            AfterStartingPopUp();
            return;
        }
        panel.Transform.TweenScale(0f, GameSpeed).OnComplete(AfterStartingPopUp);
    }

    private void AfterStartingPopUp()
    {
        PopUpParts.Backdrop(startingPopUp)?.SetActive(false);
        // only what the opening took is given back: an unasked give-back would wake buttons the scene keeps off
        if (_openingTookInput)
        {
            _openingTookInput = false;
            UnblockInput();
        }
        BeginPlay();
    }

    // ---- the win pop-up's buttons ----

    public void PlayAgainButtonPressed()
    {
        winPopUp?.SetActive(false);
        StartCoroutine(ReopenScene());
    }

    public void CollectX2ButtonPressed()
    {
        collectX2Pressed = true;
        MinigameEconomy.ShowRewardedAd(rewardedVideoObject);
    }

    /// <summary>The rewarded video was watched to its end: the award is paid once more, then the game is left.</summary>
    public void RewardShown()
    {
        // a second report of the same video must not pay a third time
        if (!collectX2Pressed || _doubledAwardStarted) return;
        _doubledAwardStarted = true;
        winPopUp?.SetActive(false);
        StartCoroutine(BringCoinObject());
    }

    public void RewardFailed() => winPopUp?.SetActive(true);

    public void ExitButtonPressed()
    {
        winPopUp?.SetActive(false);
        StartCoroutine(GoBackMethod());
    }

    // ---- the game-over pop-up's buttons ----

    /// <summary>True for retry, false for leave.</summary>
    public void GameoverPopUpButtonPressed(bool pressed)
    {
        var row = Flow;
        if (row.GameoverChoiceHidesPopUp && gameoverPopUp != null)
        {
            gameoverPopUp.SetActive(false);
            gameoverPopUp.Transform.LocalScale = Vector3.Zero;
        }
        var retry = PopUpParts.ButtonOnPanel(gameoverPopUp, row.RetryButton);
        PopUpParts.SetInteractable(retry, false);
        PopUpParts.SetInteractable(PopUpParts.ButtonOnPanel(gameoverPopUp, row.LeaveButton), false);
        if (retry != null)
        {
            SetAnimation(retry.GameObject, false);
            retry.Transform.LocalScale = Vector3.One;
        }

        if (pressed)
        {
            GameManager.sceneRepeated = true;
            StartCoroutine(ReopenScene());
        }
        else if (GameManager.cameFromSelectionScene)
        {
            if (row.GameoverLeaveClearsSelectionFlag) GameManager.cameFromSelectionScene = false;
            StartCoroutine(GoBackToSelectionScene());
        }
        else StartCoroutine(GoBack());
    }

    // ---- the back button ----

    /// <summary>Leaves at once; what runs in the game goes on until the scene is gone, but shows nothing more.</summary>
    public void BackButtonPressed()
    {
        if (backButtonPressed) return;
        backButtonPressed = true;
        BlockInput();
        if (Flow.BackButtonLogsReturnScene) Log.Info(GameManager.sceneToReturnTo.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (GameManager.cameFromSelectionScene)
        {
            GameManager.cameFromSelectionScene = false;
            StartCoroutine(GoBackToSelectionScene());
        }
        else StartCoroutine(GoBack());
    }

    // ---- helpers for the games ----

    protected static string ActiveSceneName => GameEngine.Current?.Scenes.ActiveScene.Name ?? "";

    /// <summary>The primary pointer in world coordinates with z = 0; false when there is no main camera.</summary>
    protected static bool PointerInWorld(out Vector3 point)
    {
        point = default;
        var camera = Camera.Main;
        if (camera == null) return false;
        var world = camera.ScreenToWorldPoint(Engine.Input.Input.MousePosition);
        point = new Vector3(world.X, world.Y, 0f);
        return true;
    }

    protected static void PlayEffect(AudioClip? clip) => SoundManager.instance?.PlayEffect(clip);

    /// <summary>Takes the scene's input away unless it is already away; true when this call took it.</summary>
    protected static bool BlockInput()
    {
        var blocker = EnableDisableItems.instance;
        if (blocker == null || blocker.IsBlocked) return false;
        blocker.DisableInteractiveItems();
        return true;
    }

    protected static void UnblockInput() => EnableDisableItems.instance?.EnableInteractiveItems();

    protected static void Vibrate()
    {
        if (!GameManager.disableVibration) Device.Vibrate();
    }

    protected static void SetAnimation(GameObject? obj, bool on)
    {
        var animation = obj?.GetComponent<AnimationPlayer>();
        if (animation != null) animation.Enabled = on;
    }
}
