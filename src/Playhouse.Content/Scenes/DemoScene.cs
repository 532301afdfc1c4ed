/*
 * Builds the demo room in one pass and then leaves it to its components. Build creates the world
 * objects and hands the particle system and the effects AudioSource to BuildUi, whose button
 * handler keeps hold of both and of the three filled images it changes. After that DemoDraggable
 * moves the toys, DemoBobbing starts two endless tweens on the crown, and DemoSwayingThread
 * redraws its line each frame towards the crown. Some links are by name only: the dragging code
 * looks up the object called "Sound" and switches between sorting layers that Build also uses.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Input;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;

namespace Playhouse.Content.Scenes;

/// <summary>
/// A small room that shows the whole stack working before the real rooms exist: the castle hall,
/// pictures to drag around, a button that plays a sound and bursts sparkles, a looping tune, a title, a bobbing
/// crown (a tween), a swaying thread (a line), filled images (a bar, a clock, a drop) and a count of
/// button presses kept in the preferences.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// A constant because the attribute on Build needs one. ContentScenes registers the scene under
    /// this name after the catalogue's scenes, and leaves the builder out with an error in the log
    /// if the name is already taken.
    /// </summary>
    public const string Name = "demo";
    /// <summary>
    /// Key of the stored press count. Renaming it leaves the count from earlier runs behind under
    /// the old key.
    /// </summary>
    public const string SparklePressesKey = "demo_sparkle_presses";

    /// <summary>
    /// The art key and world position of each toy. The part of the key after the slash also becomes
    /// the object's name.
    /// </summary>
    private static readonly (string Picture, float X, float Y)[] Draggables =
    {
        ("food/cupcake", -5.5f, -2.6f), ("toys/teddy_bear", -3f, -2.4f), ("tableware/teapot", 0.2f, -2.7f),
        ("food/apple", 2.6f, -2.9f), ("toys/duck", 4.8f, -2.8f), ("toys/ball", 6.8f, -3f),
    };

    /// <summary>
    /// ContentScenes finds the method through this attribute by reflection and turns it into an
    /// Action&lt;Scene&gt;, so it must stay static, return nothing and take a single Scene; another
    /// signature fails at run time, not when compiling.
    /// </summary>
    [SceneBuilder(Name)]
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();

        var hall = new GameObject("Background");
        var bg = hall.AddComponent<SpriteRenderer>();
        bg.Sprite = ArtCatalog.Sprite("castle/hall_background");
        bg.SortingOrder = -100;

        var table = new GameObject("Table");
        table.Transform.Position = new Vector3(0, -4.2f, 0);
        table.AddComponent<SpriteRenderer>().Sprite = ArtCatalog.Sprite("castle/dining_table");

        var items = new GameObject("Items");
        foreach (var (picture, x, y) in Draggables)
        {
            // Keeps what follows the first slash: in "toys/duck" the slash is at 4, so the name
            // starts at 5 and is "duck". Without a slash IndexOf gives -1, the start becomes 0 and
            // the whole key is the name.
            var item = new GameObject(picture[(picture.IndexOf('/') + 1)..]);
            item.Transform.SetParent(items.Transform, keepWorld: false);
            item.Transform.Position = new Vector3(x, y, 0);
            var sr = item.AddComponent<SpriteRenderer>();
            sr.Sprite = ArtCatalog.Sprite(picture);
            // DemoDraggable puts a dropped toy back on this same layer by name, so the two must
            // change together.
            sr.SortingLayerName = "Default_Layer";
            item.AddComponent<BoxCollider2D>();
            item.AddComponent<DemoDraggable>();
            if (picture == "toys/duck") sr.FlipX = true;   // turned round: a flipped picture
        }

        var crown = new GameObject("Crown");
        crown.Transform.Position = new Vector3(-6.5f, 2.2f, 0);
        var crownSprite = crown.AddComponent<SpriteRenderer>();
        crownSprite.Sprite = ArtCatalog.Sprite("toys/crown");
        crownSprite.SortingLayerName = "Default_Layer";
        crown.AddComponent<DemoBobbing>();

        var thread = new GameObject("Thread");
        var line = thread.AddComponent<LineRenderer>();
        // The sway code reads this count each frame and sets every point, so more points for a
        // smoother thread need a change only here. No point is placed until its first LateUpdate.
        line.PositionCount = 8;
        line.StartWidth = 0.08f;
        line.EndWidth = 0.04f;
        line.StartColor = Color.Hex("#B0487A");
        line.EndColor = Color.Hex("#F2A2C8");
        line.SortingLayerName = "Default_Layer";
        // Holds is read afresh in each LateUpdate, so it can be set after the component has been
        // added.
        thread.AddComponent<DemoSwayingThread>().Holds = crown.Transform;

        var sparkles = new GameObject("Sparkles");
        sparkles.Transform.Position = new Vector3(6.5f, 2f, 0);
        var ps = sparkles.AddComponent<ParticleSystem>();
        ps.Sprite = ArtCatalog.Sprite("fx/sparkle");
        ps.RateOverTime = 6f;
        ps.StartLifetime = new FloatRange(1f, 1.8f);
        ps.StartSpeed = new FloatRange(0.6f, 1.6f);
        ps.StartSize = new FloatRange(0.25f, 0.5f);
        ps.AngularVelocity = new FloatRange(-90f, 90f);
        ps.ConeAngle = 60f;
        ps.FadeOut = true;
        ps.Renderer.SortingLayerName = "Character_Layer";

        // DemoDraggable finds this object by its name and skips the sound when the search fails,
        // so a rename would silence picking up and dropping without an error.
        var audio = new GameObject("Sound");
        var source = audio.AddComponent<AudioSource>();
        // The source has no clip of its own; it only carries one-shot sounds from the button and
        // the toys.
        source.PlayOnAwake = false;

        // The tune has its own source so that its loop and low volume do not touch the effects.
        // Nothing here calls Play, so its start rests on the default of PlayOnAwake.
        var music = new GameObject("Music");
        var tune = music.AddComponent<AudioSource>();
        tune.Clip = SoundCatalog.Clip("piano_loop");
        tune.Loop = true;
        tune.Volume = 0.35f;

        BuildUi(ps, source);
        Prefabs.ScreenFaderPrefab.Create();
    }

    private static void BuildUi(ParticleSystem sparkles, AudioSource sound)
    {
        var canvasObj = new GameObject("Canvas");
        canvasObj.AddComponent<Canvas>();

        var title = new GameObject("Title");
        title.Transform.SetParent(canvasObj.Transform, keepWorld: false);
        var titleRect = title.AddComponent<UIRect>();
        // Anchor and pivot both sit at the top centre, so the offset of -40 leaves a gap of 40
        // between the canvas's top edge and the title, whatever the canvas width.
        titleRect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        titleRect.Pivot = new Vector2(0.5f, 1f);
        titleRect.SizeDelta = new Vector2(1400, 130);
        titleRect.AnchoredPosition = new Vector2(0, -40);
        var text = title.AddComponent<UIText>();
        text.Text = "Playhouse demo: drag the toys!";
        text.FontSize = 72;
        text.Color = Color.White;
        text.OutlineColor = Color.Hex("#5B2A4E");
        text.OutlineWidth = 4;

        var button = new GameObject("Sparkle Button");
        button.Transform.SetParent(canvasObj.Transform, keepWorld: false);
        var buttonRect = button.AddComponent<UIRect>();
        buttonRect.SetAnchors(new Vector2(1f, 0f), new Vector2(1f, 0f));
        buttonRect.Pivot = new Vector2(1f, 0f);
        buttonRect.SizeDelta = new Vector2(420, 140);
        buttonRect.AnchoredPosition = new Vector2(-60, 60);
        var image = button.AddComponent<UIImage>();
        image.Sprite = ArtCatalog.Sprite("ui/button_long_pink");
        image.Sliced = true;
        var click = button.AddComponent<UIButton>();

        var label = new GameObject("Label");
        label.Transform.SetParent(button.Transform, keepWorld: false);
        var labelRect = label.AddComponent<UIRect>();
        // The label fills the button's rectangle, so resizing the button needs no change here.
        labelRect.Stretch();
        var labelText = label.AddComponent<UIText>();
        labelText.Text = "Sparkle!";
        labelText.FontSize = 60;
        labelText.Color = Color.White;

        var bar = new GameObject("Progress");
        bar.Transform.SetParent(canvasObj.Transform, keepWorld: false);
        var barRect = bar.AddComponent<UIRect>();
        barRect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 0f));
        barRect.Pivot = new Vector2(0f, 0f);
        barRect.SizeDelta = new Vector2(540, 76);
        // The bar covers 60 to 600 across and 90 to 166 upwards. The caption starts at 175, just
        // above it, so a taller bar must push the caption up.
        barRect.AnchoredPosition = new Vector2(60, 90);
        var frame = bar.AddComponent<UIImage>();
        frame.Sprite = ArtCatalog.Sprite("ui/progress_frame");
        frame.Sliced = true;
        var fill = new GameObject("Fill");
        fill.Transform.SetParent(bar.Transform, keepWorld: false);
        fill.AddComponent<UIRect>().Stretch();
        var fillImage = fill.AddComponent<UIImage>();
        fillImage.Sprite = ArtCatalog.Sprite("ui/progress_fill");
        fillImage.Sliced = true;
        fillImage.FillAmount = 0.1f;
        fillImage.RaycastTarget = false;

        var clock = new GameObject("Clock");
        clock.Transform.SetParent(canvasObj.Transform, keepWorld: false);
        var clockRect = clock.AddComponent<UIRect>();
        clockRect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 0f));
        clockRect.SizeDelta = new Vector2(110, 110);
        // The height of 128 is the middle of the bar, 90 + 76 / 2; the meter uses it too, so the
        // three stand in a row.
        clockRect.AnchoredPosition = new Vector2(700, 128);
        var clockImage = clock.AddComponent<UIImage>();
        clockImage.Sprite = ArtCatalog.Sprite("ui/coin");
        clockImage.FillMethod = FillMethod.Radial360;
        clockImage.FillAmount = 0.7f;
        clockImage.RaycastTarget = false;

        var meter = new GameObject("Meter");
        meter.Transform.SetParent(canvasObj.Transform, keepWorld: false);
        var meterRect = meter.AddComponent<UIRect>();
        meterRect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 0f));
        meterRect.SizeDelta = new Vector2(90, 120);
        meterRect.AnchoredPosition = new Vector2(850, 128);
        var meterImage = meter.AddComponent<UIImage>();
        meterImage.Sprite = ArtCatalog.Sprite("fx/water_drop");
        meterImage.FillMethod = FillMethod.Vertical;
        meterImage.FillAmount = 0.5f;
        meterImage.RaycastTarget = false;

        var caption = new GameObject("Caption");
        caption.Transform.SetParent(canvasObj.Transform, keepWorld: false);
        var captionRect = caption.AddComponent<UIRect>();
        captionRect.SetAnchors(new Vector2(0f, 0f), new Vector2(0f, 0f));
        captionRect.Pivot = new Vector2(0f, 0f);
        captionRect.SizeDelta = new Vector2(540, 60);
        captionRect.AnchoredPosition = new Vector2(60, 175);
        var captionText = caption.AddComponent<UIText>();
        captionText.Text = "Sparkles: 0";
        captionText.FontSize = 44;
        captionText.Align = TextAlign.Left;
        captionText.Color = Color.Hex("#5B2A4E");

        // The bar must change first, because the clock and the meter are worked out from its new
        // value.
        click.OnClick.AddListener(() =>
        {
            sound.PlayOneShot(SoundCatalog.Clip("sparkle"));
            sparkles.Emit(12);
            // From 0.1 the presses give 0.4, 0.7 and 1, and the fourth starts again at 0.1. Min
            // stops the last step at exactly 1 even if rounding overshoots.
            fillImage.FillAmount = fillImage.FillAmount >= 1f ? 0.1f : MathF.Min(1f, fillImage.FillAmount + 0.3f);
            // 1.1 is the sum of the bar's lowest and highest values, so the mirrored fill stays
            // between 0.1 and 1: it goes 0.7, 0.4, 0.1, then 1.
            clockImage.FillAmount = 1.1f - fillImage.FillAmount;
            meterImage.FillAmount = 1.1f - fillImage.FillAmount;
            int presses = Prefs.GetInt(SparklePressesKey) + 1;   // kept across runs, so the saving at exit shows
            Prefs.SetInt(SparklePressesKey, presses);
            captionText.Text = $"Sparkles: {presses}";
            Log.Info("Sparkle button pressed");
        });
    }
}

/// <summary>Follows the finger from a press on its collider until the finger lifts.</summary>
internal sealed class DemoDraggable : Component
{
    private bool _dragging;
    /// <summary>
    /// Offset from the finger to the toy's centre, taken at the press and kept for the whole drag.
    /// </summary>
    private Vector3 _grab;
    private SpriteRenderer? _sprite;

    public override void Awake() => _sprite = GetComponent<SpriteRenderer>();

    public override void OnPointerDown()
    {
        var cam = Camera.Main;
        // Leaves before _dragging is set, so a press without a camera starts nothing.
        if (cam == null) return;
        _dragging = true;
        // Keeps the toy from jumping to the finger: a toy at x 2.6 pressed at x 2.4 gives 0.2, and
        // with the finger at 4 it stands at 4.2.
        _grab = Transform.Position - cam.ScreenToWorldPoint(Input.MousePosition);
        if (_sprite != null) _sprite.SortingLayerName = "Drag_Layer";
        Transform.TweenScale(1.12f, 0.12f).SetEase(Ease.OutBack);
        GameObject.Find("Sound")?.GetComponent<AudioSource>()?.PlayOneShot(SoundCatalog.Clip("pick_up"));
    }

    public override void Update()
    {
        if (!_dragging) return;
        var cam = Camera.Main;
        if (cam == null) return;
        var p = cam.ScreenToWorldPoint(Input.MousePosition) + _grab;
        // Only X and Y follow the finger; Z is set to 0 so that the depth of the converted screen
        // point cannot move the toy out of the room's plane.
        Transform.Position = new Vector3(p.X, p.Y, 0);
        // Checked after the move, so the toy rests where the finger lifted. Polling here also ends
        // the drag when the finger is no longer over the collider.
        if (Input.GetMouseButtonUp(0))
        {
            _dragging = false;
            if (_sprite != null) _sprite.SortingLayerName = "Default_Layer";
            Transform.TweenScale(1f, 0.15f).SetEase(Ease.OutQuad);
            GameObject.Find("Sound")?.GetComponent<AudioSource>()?.PlayOneShot(SoundCatalog.Clip("drop_soft"));
        }
    }
}

/// <summary>Bobs up and down and rocks gently, for ever.</summary>
internal sealed class DemoBobbing : Component
{
    /// <summary>
    /// The upper end is taken from the height at the start, so the crown placed at 2.2 moves
    /// between 2.2 and 2.6. The two durations differ, which keeps the bob and the rocking from
    /// repeating in step.
    /// </summary>
    public override void Start()
    {
        Transform.TweenMoveY(Transform.Position.Y + 0.4f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Transform.TweenRotate(8f, 1.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}

/// <summary>A thread from the ceiling down to what it holds, swaying a little, drawn as a line.</summary>
internal sealed class DemoSwayingThread : Component
{
    /// <summary>
    /// Has the same x as the crown in Build, so the thread hangs straight; moving the crown
    /// sideways alone would slant it.
    /// </summary>
    private static readonly Vector2 Ceiling = new(-6.5f, 5.2f);
    public Transform? Holds;
    private LineRenderer? _line;
    private float _t;

    public override void Awake() => _line = GetComponent<LineRenderer>();

    /// <summary>
    /// Runs in LateUpdate so that movement made in this frame's Update calls is already in the held
    /// object's position.
    /// </summary>
    public override void LateUpdate()
    {
        if (_line == null) return;
        _t += Time.DeltaTime;
        // The thread ends 0.3 above the held object's position, at 2.5 for a crown at 2.2. With
        // nothing to hold it hangs 2.6 down from the ceiling, to 2.6.
        var end = Holds != null ? new Vector2(Holds.Position.X, Holds.Position.Y + 0.3f) : Ceiling - new Vector2(0, 2.6f);
        int n = _line.PositionCount;
        for (int i = 0; i < n; i++)
        {
            // Runs from 0 at the ceiling to 1 at the lower end. The line needs at least two
            // points, since a single one would make this 0 / 0.
            float f = i / (float)(n - 1);
            // The factor f * (1 - f) is 0 at both ends, which keeps them pinned, and at most 0.25
            // in the middle, so the sway never exceeds 0.25 * 0.25 = 0.0625. Adding f * 3 to the
            // phase makes the wave travel along the thread instead of moving all points together.
            var p = Vector2.Lerp(Ceiling, end, f) + new Vector2(MathF.Sin(_t * 1.6f + f * 3f) * 0.25f * f * (1 - f), 0);
            _line.SetPosition(i, new Vector3(p, 0));
        }
    }
}
