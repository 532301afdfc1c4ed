using System.Collections;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Timing;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props.Stable;

/// <summary>
/// The horse's drinking place: a bucket with water put on it is drunk empty by the horse, a little
/// every tenth of a second; meanwhile the bucket cannot be taken and the horse cannot be tapped.
/// An empty bucket just stands there.
/// </summary>
public sealed class HorseDrinkingHandler : Component
{
    public const float DrinkDelaySeconds = 0.5f;
    public const float SipSeconds = 0.1f;
    public const float Sip = 0.01f;

    // Water heights are counted in sips; what is left below a thousandth of one is rounding, not water.
    private const float EmptyBelow = 1e-5f;

    private static readonly WaitForSeconds SipWait = new(SipSeconds);

    public GameObject? horse;
    public AudioSource? drinkingSound;
    public GameObject? tmp;

    private PlacingObjectData? _area;

    /// <summary>The horse is drinking from <see cref="tmp"/>.</summary>
    public bool IsDrinking { get; private set; }

    public override void OnEnable()
    {
        _area = GetComponent<PlacingObjectData>();
        if (_area != null) _area.OnObjectPlaced += OnObjectPlaced;
    }

    public override void OnDisable()
    {
        if (_area != null) _area.OnObjectPlaced -= OnObjectPlaced;
        _area = null;
    }

    public void OnObjectPlaced(Transform point)
    {
        if (point.ChildCount == 0) return;
        var bucket = point.GetChild(0).GameObject;
        if (BucketWater.Height(bucket) <= 0f) return;

        var item = bucket.GetComponent<Interactable>();
        if (item != null) item.isAllowToDrag = false;
        SetHorseCollider(false);
        PlayHorse(StableNames.HorseDrinkingAnimation);
        tmp = bucket;
        IsDrinking = true;
        Invoke(nameof(DrinkWater), DrinkDelaySeconds);
    }

    public void DrinkWater()
    {
        drinkingSound?.Play();
        StartCoroutine(DrinkingWater());
    }

    private IEnumerator DrinkingWater()
    {
        var bucket = tmp;
        while (bucket.IsAlive())
        {
            float height = BucketWater.Height(bucket!) - Sip;
            if (height <= EmptyBelow)
            {
                BucketWater.SetHeight(bucket!, 0f);
                break;
            }
            BucketWater.SetHeight(bucket!, height);
            yield return SipWait;
        }

        SoundManager.instance?.StopLoop();
        drinkingSound?.Stop();
        SetHorseCollider(true);
        PlayHorse(StableNames.HorseIdleAnimation);
        var item = bucket.IsAlive() ? bucket!.GetComponent<Interactable>() : null;
        if (item != null) item.isAllowToDrag = true;
        IsDrinking = false;
    }

    private void SetHorseCollider(bool enabled)
    {
        var collider = horse.IsAlive() ? horse!.GetComponent<Collider2D>() : null;
        if (collider != null) collider.Enabled = enabled;
    }

    private void PlayHorse(string state)
    {
        var animation = horse.IsAlive() ? horse!.GetComponent<AnimationPlayer>() : null;
        animation?.Play(state);
    }
}
