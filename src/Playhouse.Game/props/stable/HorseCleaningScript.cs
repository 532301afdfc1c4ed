using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// A cleaning tool (brush, soap) that rubs dirt spots off the horse while the child drags it over
/// them: each contact step in which the tool moved fades the spot a little, and a spot that has faded
/// away is clean. While it touches a spot the tool is drawn just in front of the horse, its rubbing
/// sound plays while it moves and its foam or dust follows it.
/// </summary>
public sealed class HorseCleaningScript : Component, ICleaningTool
{
    private const float MinRubDistance = 0.01f;
    private const float AlphaPerRub = 0.01f;
    private const int SpotsToBeSoaped = 2;

    /// <summary>Contact steps without movement after which the rubbing sound pauses: a tool held still is silent.</summary>
    public const int StillStepsBeforeSilence = 8;

    public string areaToCollideWith = StableNames.DustTag;
    public GameObject? sortAccordingToObject;
    public GameObject? objectIndicator;
    public AudioSource? objectSound;
    public AudioClip? soundToPlay;
    public AudioClip? completeSound;
    public ParticleSystem? completePS;
    public ParticleSystem? particleToPlay;

    private Vector3 initialPosition;
    private bool playOnce;
    private readonly List<int> sortingOrders = new();
    private bool isParticlePlaying;
    private int count;
    public bool soaped;

    // The spots touched in this drag, by object: a spot that becomes clean loses its tag while it is
    // still touched, and its contact end must still count.
    private readonly List<GameObject> _touching = new();
    private int _stillSteps;
    private bool _movedThisStep;
    private Interactable? _interactable;

    public bool IsSoaped => soaped;
    public GameObject? Indicator => objectIndicator;

    /// <summary>Spots this tool has cleaned.</summary>
    public int CleanedCount => count;

    /// <summary>The tool is rubbing at least one spot in the current drag.</summary>
    public bool IsOnSpot => _touching.Count > 0;

    public override void OnEnable()
    {
        _interactable = GetComponent<Interactable>();
        if (_interactable != null) _interactable.OnTouchEnded += OnDragEnded;
    }

    public override void OnDisable()
    {
        if (_interactable != null) _interactable.OnTouchEnded -= OnDragEnded;
        _interactable = null;
    }

    public override void Start()
    {
        playOnce = false;
        isParticlePlaying = false;
        count = 0;
    }

    // The item mover detaches the object it drags; a tool resting anywhere, or another object being
    // dragged, does not rub.
    private bool IsDragged => Transform.Parent == null && ItemMover.selectedItem == GameObject;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(areaToCollideWith) && IsDragged) BeginRubbing(other.GameObject);
    }

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag(areaToCollideWith) || !IsDragged) return;
        var spot = other.GameObject;
        if (!_touching.Contains(spot))
        {
            // the drag began on the spot: no contact begin came
            BeginRubbing(spot);
            return;
        }

        if (!_movedThisStep) return;

        if (objectSound != null) objectSound.Enabled = true;
        SortingOrders.SetActiveSpritesLayer(GameObject, SortingLayerNames.Default);
        if (!playOnce)
        {
            playOnce = true;
            PlayRubbingSound();
        }

        bool dust = spot.CompareTag(StableNames.DustTag);
        if (particleToPlay != null)
        {
            if (dust) MoveParticlesHere();
            // after a spot is clean the foam comes back as soon as the tool rubs the next one
            if (!isParticlePlaying)
            {
                particleToPlay.Play();
                isParticlePlaying = true;
            }
        }

        if (dust) RubOff(spot);
    }

    // Whether the tool moved is decided once a step, before the contacts of the step: a tool over two
    // spots rubs both, and its sound pauses only when it is really held still.
    public override void LateUpdate()
    {
        var here = Transform.Position;
        _movedThisStep = Vector3.Distance(here, initialPosition) >= MinRubDistance;
        initialPosition = here;
        if (_touching.Count == 0 || objectSound == null) return;
        if (_movedThisStep)
        {
            _stillSteps = 0;
            objectSound.UnPause();
        }
        else if (++_stillSteps == StillStepsBeforeSilence) objectSound.Pause();
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (Transform.Parent != null) return;
        if (!_touching.Remove(other.GameObject) || _touching.Count > 0) return;
        StopRubbing();
    }

    private void BeginRubbing(GameObject spot)
    {
        if (_touching.Contains(spot)) return;
        _touching.Add(spot);
        _stillSteps = 0;
        if (objectIndicator.IsAlive()) objectIndicator!.SetActive(false);
        if (objectSound != null && !objectSound.IsPlaying)
        {
            PlayRubbingSound();
            playOnce = true;
        }

        if (_touching.Count == 1) RaiseInFrontOfHorse();

        if (particleToPlay != null)
        {
            if (spot.CompareTag(StableNames.DustTag)) MoveParticlesHere();
            particleToPlay.Play();
            isParticlePlaying = true;
        }
    }

    private void RubOff(GameObject spot)
    {
        var sprite = spot.GetComponent<SpriteRenderer>();
        if (sprite == null) return;
        var colour = sprite.Color;
        float alpha = colour.A - AlphaPerRub;
        if (alpha > 0f)
        {
            sprite.Color = colour.WithAlpha(alpha);
            return;
        }

        sprite.Color = colour.WithAlpha(0f);
        spot.Tag = StableNames.CleanTag;
        if (completePS != null)
        {
            completePS.Transform.Position = spot.Transform.Position with { Z = 0f };
            completePS.Play();
        }
        SoundManager.instance?.PlayEffect(completeSound);
        SilenceRubbing();
        if (++count == SpotsToBeSoaped) soaped = true;
    }

    /// <summary>Raises the tool's orders by the horse's, on the first layer, so it is drawn on the horse.</summary>
    private void RaiseInFrontOfHorse()
    {
        int horseOrder = sortAccordingToObject?.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        sortingOrders.Clear();
        using var _ = ListPool<SpriteRenderer>.Rent(out var sprites);
        GameObject.GetComponentsInChildren(sprites, includeInactive: false);
        foreach (var s in sprites)
        {
            s.SortingLayerName = SortingLayerNames.Default;
            sortingOrders.Add(s.SortingOrder);
            s.SortingOrder += horseOrder;
        }
    }

    /// <summary>The tool has left its last spot: back on the drag layer at its own orders, sound and foam stopped.</summary>
    private void StopRubbing()
    {
        using (ListPool<SpriteRenderer>.Rent(out var sprites))
        {
            GameObject.GetComponentsInChildren(sprites, includeInactive: false);
            for (int i = 0; i < sprites.Count; i++)
            {
                sprites[i].SortingLayerName = SortingLayerNames.DragLayer;
                if (i < sortingOrders.Count) sprites[i].SortingOrder = sortingOrders[i];
            }
        }
        sortingOrders.Clear();
        SilenceRubbing();
    }

    // Contact ends never come to a tool let go on a spot, nor to one sent home from it while it is not
    // dragged, so the drag's end finishes the rubbing itself.
    private void OnDragEnded()
    {
        if (_touching.Count > 0)
        {
            _touching.Clear();
            StopRubbing();
        }
        else SilenceRubbing();
    }

    private void SilenceRubbing()
    {
        playOnce = false;
        _stillSteps = 0;
        if (objectSound != null)
        {
            objectSound.Stop();
            objectSound.Enabled = false;
        }
        if (particleToPlay != null)
        {
            particleToPlay.Stop();
            isParticlePlaying = false;
        }
    }

    private void PlayRubbingSound()
    {
        if (objectSound == null) return;
        objectSound.Enabled = true;
        objectSound.Clip = soundToPlay;
        objectSound.Play();
    }

    private void MoveParticlesHere() => particleToPlay!.Transform.Position = Transform.Position with { Z = 0f };
}
