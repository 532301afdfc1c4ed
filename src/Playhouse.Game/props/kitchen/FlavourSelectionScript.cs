using System.Collections;
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Timing;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// The ice-cream maker. Once ice is in, the flavour pop-up offers a ring of flavours; the chosen one is
/// crushed into the cone on the holder until its scoop is full, while the crusher shakes and sounds.
/// Then the glaze pop-up offers a ring of glazes, and the chosen one is poured over the scoop until it
/// is opaque; the finished cone can be taken. Each pop-up opens on the first entry of its own ring, and
/// each ring wraps by its own length. A cone that leaves the holder before it is finished ends the
/// making: pop-ups close, pouring, sounds and effects stop and the crusher is back at rest.
/// </summary>
public sealed class FlavourSelectionScript : Component
{
    public const float FillStep = 0.01f;
    public const float GlazeStep = 0.1f;
    public const float StepSeconds = 0.1f;
    public const float ShakeDistance = 0.05f;

    // sums of steps land a hair short of the mark: 10 glaze steps must make it opaque
    private const float Reached = 1e-4f;

    public GameObject? placingObject;
    public GameObject? crusher;
    public GameObject? flavourSelectionPopUp;
    public GameObject? glazeSelectionPopUp;
    public float flavourMaxY;
    public List<Sprite> flavourSprite = new();
    public List<Sprite> glazeSprite = new();
    public AudioClip? liquidSound;
    public AudioClip? completeSound;
    public ParticleSystem? completePS;
    public List<ParticleSystem> flavourParticles = new();
    public List<ParticleSystem> glazeParticles = new();

    private int index;

    private enum Stage { Waiting, ChoosingFlavour, PouringIce, ChoosingGlaze, PouringGlaze }

    private static readonly WaitForSeconds PourStep = new(StepSeconds);

    private Stage _stage;
    private Transform? _cone;
    private Vector3 _crusherRest;
    private Tween? _shake;
    private Coroutine? _pour;
    private ChoicePopUp? _flavourChoice;
    private ChoicePopUp? _glazeChoice;

    /// <summary>The current choice of the ring on show.</summary>
    public int Index => index;

    /// <summary>A cone is on its way, from the flavour pop-up to the last drop of glaze.</summary>
    public bool IsMaking => _stage != Stage.Waiting;

    public bool IsPouring => _stage is Stage.PouringIce or Stage.PouringGlaze;

    public override void Awake()
    {
        if (crusher.IsAlive()) _crusherRest = crusher!.Transform.LocalPosition;
        _flavourChoice = ChoiceOn(flavourSelectionPopUp);
        _glazeChoice = ChoiceOn(glazeSelectionPopUp);
    }

    public override void OnEnable()
    {
        if (_flavourChoice != null) _flavourChoice.Shown += OnFlavourShown;
        if (_glazeChoice != null) _glazeChoice.Shown += OnGlazeShown;
    }

    public override void OnDisable()
    {
        if (_flavourChoice != null) _flavourChoice.Shown -= OnFlavourShown;
        if (_glazeChoice != null) _glazeChoice.Shown -= OnGlazeShown;
    }

    public override void Start() => index = 0;

    public override void Update()
    {
        if (_stage == Stage.Waiting) return;
        if (_cone != null && !_cone.GameObject.IsDestroyed && _cone.Parent == ConeParts.HolderPoint(placingObject)) return;
        Abandon();
    }

    // ---- choosing ----

    public void FlavourSelection(int direction)
    {
        if (!Turn(direction, flavourSprite.Count)) return;
        ShowChoice(flavourSelectionPopUp, flavourSprite);
    }

    public void GlazeSelection(int direction)
    {
        if (!Turn(direction, glazeSprite.Count)) return;
        ShowChoice(glazeSelectionPopUp, glazeSprite);
    }

    private bool Turn(int direction, int count)
    {
        if (count == 0) return false;
        if (direction == TapSelectionScript.Next) index = (Wrap(index, count) + 1) % count;
        else if (direction == TapSelectionScript.Previous) index = (Wrap(index, count) + count - 1) % count;
        else return false;
        return true;
    }

    private static int Wrap(int i, int count) => ((i % count) + count) % count;

    private void OnFlavourShown(ChoicePopUp _)
    {
        index = 0;
        ShowChoice(flavourSelectionPopUp, flavourSprite);
        _cone = ConeParts.ConeOn(placingObject);
        _stage = Stage.ChoosingFlavour;
    }

    private void OnGlazeShown(ChoicePopUp _)
    {
        index = 0;
        ShowChoice(glazeSelectionPopUp, glazeSprite);
        if (_stage == Stage.PouringIce || _stage == Stage.ChoosingGlaze) _stage = Stage.ChoosingGlaze;
    }

    private void ShowChoice(GameObject? popUp, List<Sprite> ring)
    {
        if (!popUp.IsAlive() || popUp!.Transform.ChildCount < 2 || index >= ring.Count) return;
        var picture = popUp.Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>();
        if (picture != null) picture.Sprite = ring[index];
    }

    // ---- pouring ----

    public void FlavourSelected()
    {
        if (_stage != Stage.ChoosingFlavour) return;
        SetActive(flavourSelectionPopUp, false);
        var scoop = _cone != null ? ConeParts.Scoop(_cone) : null;
        if (scoop == null)
        {
            Abandon();
            return;
        }
        if (index < flavourSprite.Count) scoop.Sprite = flavourSprite[index];
        At(flavourParticles)?.Play();
        CrusherSound()?.Play();
        SoundManager.instance?.PlayLoop(liquidSound);
        Shake();
        _stage = Stage.PouringIce;
        _pour = StartCoroutine(PourIceFlakes(scoop));
    }

    public void GlazeSelected()
    {
        if (_stage != Stage.ChoosingGlaze) return;
        SetActive(glazeSelectionPopUp, false);
        var glaze = _cone != null ? ConeParts.Glaze(_cone) : null;
        if (glaze == null)
        {
            Abandon();
            return;
        }
        if (index < glazeSprite.Count) glaze.Sprite = glazeSprite[index];
        At(glazeParticles)?.Play();
        SoundManager.instance?.PlayLoop(liquidSound);
        _stage = Stage.PouringGlaze;
        _pour = StartCoroutine(PourGlaze(glaze));
    }

    private IEnumerator PourIceFlakes(SpriteRenderer scoop)
    {
        while (true)
        {
            yield return PourStep;
            var size = scoop.Size;
            float height = size.Y + FillStep;
            bool full = height >= flavourMaxY - Reached;
            scoop.Size = new Vector2(size.X, full ? flavourMaxY : height);
            if (full) break;
        }
        _pour = null;
        StopIcePour();
        Complete(scoop.Transform);
        _stage = Stage.ChoosingGlaze;
        SetActive(glazeSelectionPopUp, true);
        index = 0;
        ShowChoice(glazeSelectionPopUp, glazeSprite);
    }

    private IEnumerator PourGlaze(SpriteRenderer glaze)
    {
        while (true)
        {
            yield return PourStep;
            float alpha = glaze.Color.A + GlazeStep;
            bool done = alpha >= 1f - Reached;
            glaze.Color = done ? Color.White : Color.White.WithAlpha(alpha);
            if (done) break;
        }
        _pour = null;
        SoundManager.instance?.StopLoop();
        At(glazeParticles)?.Stop();
        Complete(glaze.Transform);
        var cone = _cone?.GameObject.GetComponent<Interactable>();
        if (cone != null) cone.isAllowToDrag = true;
        _stage = Stage.Waiting;
        _cone = null;
    }

    private void Complete(Transform at)
    {
        if (completePS.IsAlive())
        {
            completePS!.Transform.Position = at.Position;
            completePS.Play();
        }
        SoundManager.instance?.PlayEffect(completeSound);
    }

    // ---- the crusher ----

    private void Shake()
    {
        if (!crusher.IsAlive()) return;
        StopShaking();
        var rest = crusher!.Transform.Position;
        _shake = crusher.Transform.TweenMove(new Vector3(rest.X + ShakeDistance, rest.Y, 0f), GameManager.gameSpeed).SetLoops(-1);
    }

    private void StopShaking()
    {
        _shake?.Kill();
        _shake = null;
        if (crusher.IsAlive()) crusher!.Transform.LocalPosition = _crusherRest;
    }

    private void StopIcePour()
    {
        StopShaking();
        CrusherSound()?.Stop();
        SoundManager.instance?.StopLoop();
        At(flavourParticles)?.Stop();
    }

    /// <summary>Ends the cone in the making where it is: for a cone that left the holder unfinished.</summary>
    private void Abandon()
    {
        StopCoroutine(_pour);
        _pour = null;
        if (_stage == Stage.PouringIce) StopIcePour();
        else if (_stage == Stage.PouringGlaze)
        {
            SoundManager.instance?.StopLoop();
            At(glazeParticles)?.Stop();
        }
        SetActive(flavourSelectionPopUp, false);
        SetActive(glazeSelectionPopUp, false);
        _stage = Stage.Waiting;
        _cone = null;
    }

    // ---- parts ----

    private AudioSource? CrusherSound() => crusher.IsAlive() ? crusher!.GetComponent<AudioSource>() : null;

    /// <summary>The effect of the current choice; a ring may have fewer effects than choices.</summary>
    private ParticleSystem? At(List<ParticleSystem> effects) =>
        index < effects.Count && effects[index].IsAlive() ? effects[index] : null;

    private static ChoicePopUp? ChoiceOn(GameObject? popUp)
    {
        if (!popUp.IsAlive()) return null;
        return popUp!.GetComponent<ChoicePopUp>() ?? popUp.AddComponent<ChoicePopUp>();
    }

    private static void SetActive(GameObject? obj, bool active)
    {
        if (obj.IsAlive()) obj!.SetActive(active);
    }
}
