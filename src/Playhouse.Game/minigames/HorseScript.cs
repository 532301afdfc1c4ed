using System.Collections;
using System.Globalization;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Input;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Timing;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;

namespace Playhouse.Game.Minigames;

/// <summary>
/// The horse runner: the horse gallops on the spot while the meadow scrolls, obstacles come at random
/// intervals and slide towards it, and a tap makes it jump. Each obstacle cleared scores a point. The
/// first obstacle touched ends the run: a score above the best wins coins, any other score ends in the
/// game-over pop-up. Lives on the scene's main camera.
/// </summary>
public sealed class HorseScript : MinigameFlow
{
    public const string RunState = "HorseRunAnimation";
    public const string JumpState = "HorseJumpAnimation";
    /// <summary>The preference that keeps the best run from one start of the app to the next.</summary>
    public const string HighScoreKey = "HorseHighScore";

    public GameObject? bg;
    public float moveSpeed;
    public GameObject? horse;
    public float yOffset;
    public float jumpPower;
    public float jumpTime;
    public List<GameObject> obstacles = new();
    public float obstacleSpeed;
    public float minTimeDelay;
    public float maxTimeDelay;
    public GameObject? scoreObject;
    public GameObject? highScoreObject;
    public AudioClip? jumpSound;
    public AudioClip? endSound;
    public ParticleSystem? endPS;

    /// <summary>The best score so far; it survives the scene's reloads and, through the preferences, the app's.</summary>
    public static int highScore;

    private readonly List<GameObject> otherTempObstacles = new();
    private Vector3 location;
    private int score;
    private bool _runEnded;
    private Action? _land;

    static HorseScript() => StaticState.Register(() => highScore = 0);

    public override MinigameFlowParameters Flow => MinigameFlowTable.HorseRunner;

    public int Score => score;
    /// <summary>An obstacle has been touched; nothing more happens in this run.</summary>
    public bool RunEnded => _runEnded;
    public IReadOnlyList<GameObject> ObstaclesInPlay => otherTempObstacles;
    public Vector3 Location => location;

    protected override void PrepareGame()
    {
        score = 0;
        _runEnded = false;
        highScore = Math.Max(highScore, Prefs.GetInt(HighScoreKey));
        if (minTimeDelay > maxTimeDelay)
        {
            Log.Warning($"Horse runner: the shortest pause between obstacles ({minTimeDelay} s) is longer than the longest ({maxTimeDelay} s); the two are swapped");
            (minTimeDelay, maxTimeDelay) = (maxTimeDelay, minTimeDelay);
        }
        ShowNumber(PopUpParts.Child(scoreObject, 1), 0);
        ShowNumber(PopUpParts.Child(highScoreObject, 1), highScore);
    }

    public override void Update()
    {
        if (GameManager.instance != null && GameManager.instance.gamePaused) return;
        if (Input.TouchCount > 0 && (Input.IsPointerOverUI() || Input.HasSelectedUI)) return;
        if (Input.GetMouseButtonDown(0)) OnTouchBegin();
    }

    // ---- the run ----

    protected override void BeginPlay()
    {
        SetShown(scoreObject, true);
        SetShown(highScoreObject, true);
        var meadow = Meadow;
        if (meadow != null)
        {
            meadow.startScroll = true;
            meadow.scrollSpeed = moveSpeed;
        }
        PlayHorse(RunState);
        Gallop(true);
        StartCoroutine(InstantiateHorse());
        stop = false;
    }

    /// <summary>A tap: the horse jumps, unless it is already in the air or the run has not started or is over.</summary>
    public void OnTouchBegin()
    {
        var camera = Camera.Main;
        if (camera != null)
        {
            var world = camera.ScreenToWorldPoint(Input.MousePosition);
            location = new Vector3(world.X, world.Y, 0f);
        }
        if (stop || horse == null) return;
        stop = true;
        Gallop(false);
        PlayHorse(JumpState);
        PlayEffect(jumpSound);
        var at = horse.Transform.Position;
        horse.Transform.TweenJump(new Vector3(at.X, at.Y + yOffset, 0f), jumpPower, jumpTime).OnComplete(_land ??= Land);
    }

    private void Land()
    {
        PlayHorse(RunState);
        Gallop(true);
        stop = false;
    }

    /// <summary>Sends one obstacle after a pause drawn between the two delays, and goes on doing so.</summary>
    public IEnumerator InstantiateHorse()
    {
        while (true)
        {
            if (obstacles.Count == 0)
            {
                Log.Warning("Horse runner: there are no obstacles to send; the horse runs on an empty meadow");
                yield break;
            }
            yield return new WaitForSeconds(Rng.Range(minTimeDelay, maxTimeDelay));
            SendObstacle();
        }
    }

    private void SendObstacle()
    {
        var template = obstacles[Rng.Range(0, obstacles.Count)];
        if (!template.IsAlive())
        {
            Log.Warning("Horse runner: an obstacle to copy is gone; this one is left out");
            return;
        }
        var copy = GameObject.Instantiate(template, template.Transform.Position, 0f);
        copy.SetActive(true);
        var mover = copy.GetComponent<ObstacleMoveScript>();
        if (mover != null)
        {
            mover.moveObstacle = true;
            mover.obstaclePosition = copy.Transform.Position;
            mover.obstacleSpeed = obstacleSpeed;
        }
        otherTempObstacles.Add(copy);
    }

    /// <summary>The horse has passed over an obstacle.</summary>
    public void AddScore()
    {
        if (_runEnded) return;
        score++;
        ShowNumber(PopUpParts.Child(scoreObject, 1), score);
    }

    /// <summary>An obstacle left the run (the removal zone takes it out of the scene).</summary>
    public void DestroyObject(GameObject temp) => otherTempObstacles.Remove(temp);

    // ---- the end of the run ----

    /// <summary>
    /// The horse touched an obstacle: everything stops where it is, the horse too, also in mid-air. A
    /// score above the best wins, any other score is game over. Only the first touch counts: a second
    /// one would stop the win's cheer half-way, so that no coins came, and then show the game over.
    /// </summary>
    public void ObstacleHit()
    {
        if (_runEnded) return;
        _runEnded = true;
        foreach (var obstacle in otherTempObstacles)
        {
            var mover = obstacle.IsAlive() ? obstacle.GetComponent<ObstacleMoveScript>() : null;
            if (mover != null) mover.moveObstacle = false;
        }
        SetShown(scoreObject, false);
        SetShown(highScoreObject, false);
        Gallop(false);
        if (horse != null) Tweens.Pause(horse);
        Tweens.KillAll();
        stop = true;
        SetAnimation(horse, false);
        var meadow = Meadow;
        if (meadow != null)
        {
            meadow.startScroll = false;
            meadow.scrollSpeed = 0f;
        }
        if (backButtonPressed) return;

        // the decision comes first: writing the best before comparing would make every run a tie
        if (score > highScore)
        {
            highScore = score;
            Prefs.SetInt(HighScoreKey, highScore);
            ShowNumber(PanelText(winPopUp, 1), highScore);
            Win();
        }
        else
        {
            ShowNumber(PanelText(gameoverPopUp, 1), score);
            ShowNumber(PanelText(gameoverPopUp, 2), highScore);
            Fail();
        }
    }

    protected override void PlayWinEffect()
    {
        if (endPS != null)
        {
            endPS.Transform.Position = Vector3.Zero;
            endPS.Play();
        }
        PlayEffect(endSound);
    }

    // ---- helpers ----

    private BGMoveScript? Meadow => bg.IsAlive() ? bg!.GetComponent<BGMoveScript>() : null;

    private void PlayHorse(string state)
    {
        var animation = horse.IsAlive() ? horse!.GetComponent<Engine.Animation.AnimationPlayer>() : null;
        animation?.Play(state);
    }

    private void Gallop(bool on)
    {
        var sound = horse.IsAlive() ? horse!.GetComponent<AudioSource>() : null;
        if (sound == null || !sound.IsActiveAndEnabled) return;
        if (!on)
        {
            sound.Stop();
            return;
        }
        sound.Mute = !GameManager.soundState;
        sound.Play();
    }

    /// <summary>The text that is the first child of the pop-up panel's child <paramref name="index"/>.</summary>
    private static UIText? PanelText(GameObject? popUp, int index) => PopUpParts.Child(PopUpParts.OnPanel(popUp, index), 0)?.GetComponent<UIText>();

    private static void ShowNumber(GameObject? holder, int value) => ShowNumber(holder?.GetComponent<UIText>(), value);

    private static void ShowNumber(UIText? text, int value)
    {
        if (text.IsAlive()) text!.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj.IsAlive()) obj!.SetActive(shown);
    }
}
