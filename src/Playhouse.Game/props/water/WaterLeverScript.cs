/*
 * Runs the pump as two overlapping processes: a chain of handle tweens that StartActivity begins
 * and EndStrokes finishes, and a filling that Update drives through StepClock and BucketWater.
 * FirstStrokeDown links them by starting the filling when a bucket stands on the area. _pumping
 * and _filling tell which process is running, and the one that ends last makes the collider
 * tappable again. During a filling, _heldBucket and _fillPoint name the bucket and the point it
 * must stay on.
 */
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Timing;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;

namespace Playhouse.Game.Props;

/// <summary>
/// The bucket pump: a tap pumps the handle twice, water runs during the strokes, and a bucket standing
/// on the pump's placement area fills up. The bucket is held (not draggable) from the start of its
/// filling until it is full, and the pump answers taps again once neither strokes nor a filling run.
/// </summary>
[PropActivity(18, remembered: true, stopOrder: 16)]
public sealed class WaterLeverScript : Component, IActivity
{
    public const float StrokeAngle = 30f;
    public const float PourDelaySeconds = 0.15f;

    public PlacingObjectData? objectArea;
    public float maxY;
    public AudioClip? tapSound;
    public AudioClip? pouringSound;
    public ParticleSystem? waterPS;

    private AudioSource? _runningWater;
    private Collider2D? _collider;
    private bool _pumping;
    private bool _filling;
    private bool _pouring;
    private GameObject? _heldBucket;
    private Transform? _fillPoint;
    /// <summary>
    /// Must not become readonly: StepClock is a mutable struct, and its calls would then change a
    /// copy.
    /// </summary>
    private StepClock _fillClock;

    public bool IsPumping => _pumping;
    public bool IsFilling => _filling;

    public override void Start()
    {
        _runningWater = GetComponent<AudioSource>();
        _collider = GetComponent<Collider2D>();
    }

    public override void OnDisable()
    {
        // A filling cut short here still goes through EndFill, or its bucket would stay
        // undraggable and the pouring loop would play on.
        if (_filling) EndFill();
    }

    private Transform? Point => objectArea != null && objectArea.Transform.ChildCount > 0 ? objectArea.Transform.GetChild(0) : null;

    public void StartActivity()
    {
        CameraController.stop = true;
        if (_pumping) return;
        _pumping = true;
        SoundManager.instance?.PlayEffect(tapSound);
        SetTappable(false);

        var bucket = BucketWater.OnlyObjectOn(Point);
        // An empty bucket is held from the tap on; one that already has water is held only when
        // FirstStrokeDown starts the filling.
        if (bucket != null && !_filling && BucketWater.Level(bucket) <= 0f) Hold(bucket);

        Stroke(StrokeAngle, FirstStrokeDown);
    }

    public void StopActivity() => CameraController.stop = false;

    private void Stroke(float angle, Action then) =>
        Transform.TweenLocalRotate(angle, GameManager.gameSpeed).OnComplete(then);

    private void FirstStrokeDown()
    {
        _runningWater?.Play();
        waterPS?.Play();
        if (!_filling)
        {
            var bucket = BucketWater.OnlyObjectOn(Point);
            // The bucket held at the tap may no longer be the one on the point, so it is freed
            // before _heldBucket changes.
            if (_heldBucket != null && _heldBucket != bucket) Release();
            if (bucket != null) StartFillBucket(bucket, Point!);
        }
        Stroke(0f, SecondStrokeUp);
    }

    private void SecondStrokeUp()
    {
        SoundManager.instance?.PlayEffect(tapSound);
        Stroke(StrokeAngle, () => Stroke(0f, EndStrokes));
    }

    private void EndStrokes()
    {
        _runningWater?.Stop();
        waterPS?.Stop();
        _pumping = false;
        // A filling that outlasts the strokes keeps the pump untappable; EndFill enables the
        // collider later.
        if (_filling) return;
        if (_heldBucket != null) Release();
        SetTappable(true);
    }

    /// <summary>Holds the bucket and starts its filling: the pouring begins a moment later.</summary>
    private void StartFillBucket(GameObject bucket, Transform point)
    {
        _filling = true;
        _pouring = false;
        _fillPoint = point;
        _fillClock.Reset();
        Hold(bucket);
    }

    public override void Update()
    {
        if (!_filling) return;
        _fillClock.Add(Time.DeltaTime);
        if (!_pouring)
        {
            // Frames of 0.05 s start the pouring on the third one; a single frame of 0.2 s starts
            // it at once and leaves 0.05 s on the clock.
            if (!_fillClock.TakeStep(PourDelaySeconds)) return;
            _pouring = true;
            SoundManager.instance?.PlayLoop(pouringSound);
            if (FillBucket()) return;
        }
        // A long frame can owe several steps, so they are taken until the clock runs short or the
        // filling ends.
        while (_fillClock.TakeStep(BucketWater.StepSeconds))
            if (FillBucket()) return;
    }

    /// <summary>Raises the water one step; ends the filling once the bucket is full or has been taken away.</summary>
    private bool FillBucket()
    {
        var bucket = _heldBucket;
        var water = BucketWater.WaterOf(bucket);
        // Tested left to right, so Fill is reached only while the bucket has water to raise and
        // still stands on its point.
        if (water == null || !BucketWater.StillOn(bucket!, _fillPoint!) || BucketWater.Fill(water, maxY))
        {
            EndFill();
            return true;
        }
        return false;
    }

    private void EndFill()
    {
        // The loop starts only after the pour delay, so a filling ended earlier has none to stop.
        if (_pouring) SoundManager.instance?.StopLoop();
        _pouring = false;
        _fillPoint = null;
        Release();
        _filling = false;
        if (!_pumping) SetTappable(true);
    }

    private void Hold(GameObject bucket)
    {
        _heldBucket = bucket;
        BucketWater.SetDraggable(bucket, false);
    }

    private void Release()
    {
        if (_heldBucket.IsAlive()) BucketWater.SetDraggable(_heldBucket!, true);
        _heldBucket = null;
    }

    private void SetTappable(bool tappable)
    {
        if (_collider != null) _collider.Enabled = tappable;
    }
}
