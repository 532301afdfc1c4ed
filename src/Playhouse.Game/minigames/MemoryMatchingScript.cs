using System.Collections;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Timing;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;

namespace Playhouse.Game.Minigames;

/// <summary>
/// Memory matching: the cards are shuffled and shown for a moment, then turned; the child turns two at
/// a time, a pair with the same tag pulses and vanishes, two different ones shake and turn back. Clearing
/// the table before the timer bar is empty wins. Lives on the scene's main camera.
/// </summary>
public sealed class MemoryMatchingScript : MinigameFlow
{
    public const float RevealSeconds = 3f;
    public const float TurnPauseSeconds = 1f;
    public const float MatchPauseSeconds = 0.5f;
    public const float VanishWaitSeconds = 1f;
    public const float TurnBackDelaySeconds = 0.5f;
    private static readonly float[] PulseScales = { 0.7f, 0.6f, 0.7f, 0.6f };
    private static readonly float[] ShakeAngles = { 10f, -10f, 10f, -10f, 0f };

    public List<GameObject> blocks = new();
    public UIImage? timerBar;
    public float timerSpeed;
    public float timerDifference;
    public AudioClip? correctSound;
    public AudioClip? wrongSound;
    public AudioClip? completeSound;
    public ParticleSystem? completePS;
    public ParticleSystem? correctPS;
    public ParticleSystem? correctPS1;

    private GameObject? selectedItem;
    private GameObject? pairItem;
    private int touchCount;
    private Vector3 location;
    private bool gameFailed;
    private float _fillWithoutBar = 1f;
    private WaitForSeconds? _timerStep;

    public override MinigameFlowParameters Flow => MinigameFlowTable.MemoryMatching;

    public bool GameFailed => gameFailed;
    public int TouchCount => touchCount;
    public GameObject? SelectedItem => selectedItem;
    public GameObject? PairItem => pairItem;

    protected override void PrepareGame()
    {
        touchCount = 0;
        gameFailed = false;
        var problem = MemoryBlocks.PairingProblem(blocks);
        if (problem != null) Log.Warning($"Memory matching: not every card has a partner ({problem}); the table counts as cleared once no pair is left");
    }

    public override void Update()
    {
        if (GameManager.instance != null && GameManager.instance.gamePaused) return;
        if (Input.TouchCount > 0 && (Input.IsPointerOverUI() || Input.HasSelectedUI)) return;
        if (Input.GetMouseButtonDown(0)) OnTouchBegin();
    }

    // ---- the reveal ----

    protected override void BeginPlay()
    {
        ShuffleBlocks();
        foreach (var block in blocks)
        {
            MemoryBlocks.TurnFaceUp(block);
            MemoryBlocks.Fade(block, 1f, GameSpeed);
        }
        StartCoroutine(DonotShowBlocks());
    }

    /// <summary>Exchanges each card's place with a card drawn at random (itself included).</summary>
    public void ShuffleBlocks()
    {
        int n = blocks.Count;
        for (int i = 0; i < n; i++)
        {
            int j = Rng.Range(0, n);
            var a = blocks[i];
            var b = blocks[j];
            var at = a.Transform.Position;
            a.Transform.Position = b.Transform.Position;
            b.Transform.Position = at;
            blocks[i] = b;
            blocks[j] = a;
        }
    }

    /// <summary>The table shows its pictures for a moment, then every card turns, and the bar starts.</summary>
    public IEnumerator DonotShowBlocks()
    {
        yield return new WaitForSeconds(RevealSeconds);
        foreach (var block in blocks) MemoryBlocks.Fade(block, 0f, GameSpeed);
        yield return new WaitForSeconds(TurnPauseSeconds);
        foreach (var block in blocks)
        {
            MemoryBlocks.TurnFaceDown(block);
            MemoryBlocks.Fade(block, 1f, GameSpeed);
        }
        yield return new WaitForSeconds(TurnPauseSeconds);
        stop = false;
        StartCoroutine(StartTimer());
    }

    // ---- the timer bar ----

    /// <summary>The bar loses a step at every tick; the tick that leaves nothing loses the game.</summary>
    public IEnumerator StartTimer()
    {
        while (true)
        {
            // a tick of no length still waits a frame, so the bar empties over frames, never at once
            if (timerSpeed > 0f) yield return _timerStep ??= new WaitForSeconds(timerSpeed);
            else yield return null;
            float f = timerBar != null ? timerBar.FillAmount : _fillWithoutBar;
            float left = f - timerDifference;
            if (left <= 0f)
            {
                SetFill(0f);
                Fail();
                yield break;
            }
            SetFill(left);
        }
    }

    private void SetFill(float fill)
    {
        _fillWithoutBar = fill;
        if (timerBar != null) timerBar.FillAmount = fill;
    }

    protected override void MarkFailed() => gameFailed = true;

    // ---- turning cards ----

    public void OnTouchBegin()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(Input.MousePosition);
        location = new Vector3(world.X, world.Y, 0f);
        if (stop || blocks.Count == 0) return;
        var block = BlockAt(new Vector2(location.X, location.Y));
        if (block == null) return;

        int t = touchCount;
        stop = true;
        touchCount = t + 1;
        if (t == 0)
        {
            PlayEffect(SoundManager.instance?.buttonClick);
            selectedItem = block;
            MemoryBlocks.TurnFaceUp(block);
            stop = false;
        }
        else if (t == 1)
        {
            if (block.Name == selectedItem?.Name)
            {
                touchCount = 1;
                stop = false;
                return;
            }
            PlayEffect(SoundManager.instance?.buttonClick);
            pairItem = block;
            MemoryBlocks.TurnFaceUp(block);
            if (selectedItem != null && selectedItem.Tag == pairItem.Tag) Matched();
            else Mismatched();
        }
    }

    private GameObject? BlockAt(Vector2 point)
    {
        foreach (var block in blocks)
        {
            var collider = block.IsAlive() ? block.GetComponent<Collider2D>() : null;
            if (collider != null && collider.Enabled && collider.Bounds.Contains(point)) return block;
        }
        return null;
    }

    private void Matched()
    {
        if (gameFailed) return;
        PlayAt(correctPS, selectedItem!);
        PlayAt(correctPS1, pairItem!);
        PlayEffect(correctSound);
        var first = selectedItem!;
        var second = pairItem!;
        Chain(PulseScales.Length, step => new[]
        {
            first.Transform.TweenScale(PulseScales[step], GameSpeed - 0.25f),
            second.Transform.TweenScale(PulseScales[step], GameSpeed - 0.25f),
        }, () => StartCoroutine(NextItem()));
    }

    private void Mismatched()
    {
        PlayEffect(wrongSound);
        var first = selectedItem!;
        var second = pairItem!;
        Chain(ShakeAngles.Length, step => new[]
        {
            first.Transform.TweenRotate(ShakeAngles[step], GameSpeed - 0.25f),
            second.Transform.TweenRotate(ShakeAngles[step], GameSpeed - 0.25f),
        }, () => Tweens.Delay(TurnBackDelaySeconds, ResetItem, this));
    }

    /// <summary>Runs <paramref name="steps"/> steps of tweens, each starting when the last tween of the step before ends.</summary>
    private static void Chain(int steps, Func<int, Tween[]> step, Action done)
    {
        void Run(int i)
        {
            if (i >= steps)
            {
                done();
                return;
            }
            var tweens = step(i);
            tweens[^1].OnComplete(() => Run(i + 1));
        }
        Run(0);
    }

    private static void PlayAt(ParticleSystem? effect, GameObject block)
    {
        if (effect == null) return;
        var p = block.Transform.Position;
        effect.Transform.Position = new Vector3(p.X, p.Y, effect.Transform.Position.Z);
        effect.Play();
    }

    /// <summary>Turns a wrong pair back and opens the next try.</summary>
    public void ResetItem()
    {
        MemoryBlocks.TurnFaceDown(selectedItem);
        MemoryBlocks.TurnFaceDown(pairItem);
        stop = false;
        selectedItem = null;
        pairItem = null;
        touchCount = 0;
    }

    /// <summary>A matched pair fades away and leaves the table; the last pair wins the game.</summary>
    public IEnumerator NextItem()
    {
        yield return new WaitForSeconds(MatchPauseSeconds);
        MemoryBlocks.Fade(selectedItem, 0f, GameSpeed);
        MemoryBlocks.Fade(pairItem, 0f, GameSpeed);
        yield return new WaitForSeconds(VanishWaitSeconds);
        if (selectedItem != null) blocks.Remove(selectedItem);
        if (pairItem != null) blocks.Remove(pairItem);
        touchCount = 0;
        selectedItem = null;
        pairItem = null;
        if (backButtonPressed) yield break;
        // cards without a partner can never be cleared: the table is won once no pair is left on it
        if (MemoryBlocks.AnyPairLeft(blocks) || gameFailed)
        {
            stop = false;
            yield break;
        }
        Win();
    }

    protected override void PlayWinEffect()
    {
        if (completePS != null)
        {
            completePS.Transform.Position = Vector3.Zero;
            completePS.Play();
        }
        PlayEffect(completeSound);
    }
}
