using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Timing;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// The drinking place: a bucket with water put on the placement area of its own object is drunk
/// empty by the horse, a step every tenth of a second, while the bucket stays put and the horse
/// cannot be tapped. An empty bucket just stands there.
/// </summary>
public sealed class HorseDrinkingHandler : Component
{
    public const string DrinkingState = "HorseDrinkingAnimation";
    public const string IdleState = "HorseIdleAnimation";
    public const float DrinkDelaySeconds = 0.5f;

    public GameObject? horse;
    public AudioSource? drinkingSound;
    public GameObject? tmp;

    private PlacingObjectData? _area;
    private Transform? _point;
    private bool _drinking;
    private bool _sipping;
    private StepClock _clock;

    public bool IsDrinking => _drinking;

    public override void OnEnable()
    {
        _area = GetComponent<PlacingObjectData>();
        if (_area != null) _area.OnObjectPlaced += OnObjectPlaced;
    }

    public override void OnDisable()
    {
        if (_area != null) _area.OnObjectPlaced -= OnObjectPlaced;
        if (_drinking) EndDrinking();
    }

    public void OnObjectPlaced(Transform point)
    {
        // The horse drinks one bucket at a time.
        if (_drinking || point.ChildCount == 0) return;
        var bucket = point.GetChild(0).GameObject;
        if (BucketWater.Level(bucket) <= 0f) return;

        _drinking = true;
        _point = point;
        tmp = bucket;
        BucketWater.SetDraggable(bucket, false);
        SetHorseTappable(false);
        PlayOnHorse(DrinkingState);
        _sipping = false;
        _clock.Reset();
    }

    public override void Update()
    {
        if (!_drinking) return;
        _clock.Add(Time.DeltaTime);
        if (!_sipping)
        {
            if (!_clock.TakeStep(DrinkDelaySeconds)) return;
            DrinkWater();
            if (!_drinking) return;
        }
        while (_drinking && _clock.TakeStep(BucketWater.StepSeconds)) DrinkingWater();
    }

    /// <summary>The horse starts drinking: its sound plays and the water goes down a step every tenth of a second.</summary>
    public void DrinkWater()
    {
        if (!_drinking || _sipping) return;
        _sipping = true;
        drinkingSound?.Play();
        DrinkingWater();
    }

    /// <summary>One sip; the drinking ends when the bucket is empty or has been taken away.</summary>
    private void DrinkingWater()
    {
        var water = BucketWater.WaterOf(tmp);
        if (water == null || !BucketWater.StillOn(tmp!, _point!) || BucketWater.Drain(water)) EndDrinking();
    }

    private void EndDrinking()
    {
        _sipping = false;
        SoundManager.instance?.StopLoop();
        drinkingSound?.Stop();
        SetHorseTappable(true);
        PlayOnHorse(IdleState);
        if (tmp.IsAlive()) BucketWater.SetDraggable(tmp!, true);
        _drinking = false;
        _point = null;
    }

    private void SetHorseTappable(bool tappable)
    {
        var collider = horse != null ? horse.GetComponent<Collider2D>() : null;
        if (collider != null) collider.Enabled = tappable;
    }

    private void PlayOnHorse(string state)
    {
        var player = horse != null ? horse.GetComponent<AnimationPlayer>() : null;
        if (player != null && player.HasState(state)) player.Play(state);
    }
}
