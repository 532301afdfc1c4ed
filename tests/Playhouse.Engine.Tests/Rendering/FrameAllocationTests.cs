/*
 * Checks that a frame allocates no managed memory once a scene has settled. Both tests build a
 * busy scene, run 120 warm-up frames, then measure 100 more with the thread's allocation counter
 * and expect a difference of zero. Frame and BusyFrame each drive one frame: they move something,
 * step the host and build the draw list. Whatever runs between the two counter reads is counted,
 * so these helpers must not allocate either.
 */
using System.Collections;
using System.Numerics;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.Timing;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.Rendering;

public class FrameAllocationTests
{
    [Fact]
    public void A_steady_frame_with_sprites_lines_particles_overlays_and_sound_allocates_nothing()
    {
        using var host = new TestHost();
        TestLayers.Add();
        host.Build(_ =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            var sprite = new Sprite("box", Vector2.One);
            for (int i = 0; i < 300; i++)
            {
                var obj = new GameObject($"box {i}");
                // Integer division lays the 300 boxes out in 15 rows of 20.
                obj.Transform.Position = new Vector3(i % 20, i / 20, 0);
                var r = obj.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingOrder = i % 7;
                r.SortingLayerName = i % 3 == 0 ? "Character_Layer" : "Default_Layer";
            }
            var line = new GameObject("thread").AddComponent<LineRenderer>();
            line.PositionCount = 8;
            var ps = new GameObject("fountain").AddComponent<ParticleSystem>();
            ps.RateOverTime = 100f;
            ps.StartLifetime = 0.5f;
            ps.Bursts.Add(new ParticleBurst(0.2f, 10));
            ps.Duration = 1f;
            new GameObject("fader").AddComponent<ScreenOverlay>().Color = Color.Black.WithAlpha(0.3f);
            var music = new GameObject("music").AddComponent<AudioSource>();
            music.Clip = new AudioClip("tune", 2f);
            music.Loop = true;
        });
        var mover = host.Find("box 5")!.Transform;

        // One-time costs, such as growing a buffer, can fall in these frames and stay out of the
        // count. Something first allocated after them would fail the test.
        for (int i = 0; i < 120; i++) Frame(host, mover, i);
        // Counts this thread's allocations; work on other threads is not seen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame(host, mover, i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static void Frame(TestHost host, Transform mover, int i)
    {
        // One sprite moves from frame to frame, so the list cannot be reused untouched.
        mover.Position = new Vector3(i * 0.01f, 0, 0);
        host.Step();
        host.Engine.Rendering.BuildDrawList();
    }

    /// <summary>
    /// Keeps several kinds of waiting alive at once: a long sleep, a condition that never comes
    /// true, a far-off call and a repeating call. Ticks and Stays count callbacks, so the test can
    /// tell that they ran.
    /// </summary>
    private sealed class Busy : Component
    {
        public int Ticks, Stays;

        public override void Start()
        {
            StartCoroutine(Sleep());
            StartCoroutine(Never());
            Invoke(nameof(Ring), 1000f);
            InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
        }

        private static IEnumerator Sleep() { yield return new WaitForSeconds(1000f); }
        /// <summary>
        /// The lambda captures nothing, so it needs no closure object.
        /// </summary>
        private static IEnumerator Never() { yield return new WaitUntil(static () => false); }
        private void Ring() { }
        private void Tick() => Ticks++;
        public override void Update() { }
        public override void OnTriggerStay2D(Collider2D other) => Stays++;
    }

    [Fact]
    public void A_steady_frame_with_waiting_sequences_animation_UI_presses_and_contacts_allocates_nothing()
    {
        using var host = new TestHost();
        Transform ball = null!;
        Busy watcher = null!;
        host.Build(_ =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            var sprite = new Sprite("box", Vector2.One);
            var wiggle = new AnimationClip("wiggle", loop: true);
            wiggle.AddTrack("", AnimProperty.Rotation, new Keyframe(0, 0), new Keyframe(0.5f, 10), new Keyframe(1, 0));
            wiggle.AddTrack("", AnimProperty.ColorA, new Keyframe(0, 1), new Keyframe(1, 0.5f));
            for (int i = 0; i < 20; i++)
            {
                var toy = new GameObject($"toy {i}");
                // Toys stand at x -10 to 9; the ball of radius 3 at the origin touches those from
                // -3 to 3.
                toy.Transform.Position = new Vector3(i - 10, 0, 0);
                toy.AddComponent<Busy>();
                toy.AddComponent<SpriteRenderer>().Sprite = sprite;
                toy.AddComponent<AnimationPlayer>().AddState(wiggle);
                toy.AddComponent<BoxCollider2D>().IsTrigger = true;
            }
            var body = new GameObject("ball");
            body.AddComponent<CircleCollider2D>().Radius = 3f;
            body.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            watcher = body.AddComponent<Busy>();
            ball = body.Transform;
            var ps = new GameObject("fountain").AddComponent<ParticleSystem>();
            ps.RateOverTime = 100f;
            ps.StartLifetime = 0.5f;
            var music = new GameObject("music").AddComponent<AudioSource>();
            music.Clip = new AudioClip("tune", 2f);
            music.Loop = true;
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < 5; i++)
            {
                var button = new GameObject($"button {i}", canvas.Transform);
                var rect = button.AddComponent<UIRect>();
                rect.SizeDelta = new(100, 100);
                // Centres at x -400, -250, -100, 50 and 200, so the 100-wide buttons do not
                // overlap.
                rect.AnchoredPosition = new(i * 150 - 400, 0);
                button.AddComponent<UIImage>();
                button.AddComponent<UIButton>().OnClick.AddListener(static () => { });
                new GameObject("label", button.Transform).AddComponent<UIText>().Text = "go";
            }
            new GameObject("spinner").Transform.TweenRotate(360, 2f, RotateMode.Full).SetLoops(-1);
        });

        // 120 is a multiple of both the ball's 4-frame and the finger's 10-frame cycle, so the
        // counted loop, starting again at 0, carries on without a jump.
        for (int i = 0; i < 120; i++) BusyFrame(host, ball, i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) BusyFrame(host, ball, i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero allocation would prove little if the timers or contacts had never fired.
        Assert.True(watcher.Ticks > 0 && watcher.Stays > 0);
    }

    /// <summary>The ball hops in and out of the toys (contacts begin and end) while a finger taps and drags over a button.</summary>
    private static void BusyFrame(TestHost host, Transform ball, int i)
    {
        // Two frames among the toys, then two at x = 50, clear of them.
        ball.Position = new Vector3(i % 4 < 2 ? 0 : 50, 0, 0);
        var finger = new Vector2(560 + i % 10, 540);
        // In each ten frames the finger lifts on 0, hovers on 1, presses on 2 and drags from 3 to
        // 9. Screen x 560 to 569 is 400 to 391 left of the centre, inside button 0, which spans
        // -450 to -350.
        if (i % 10 == 0) host.Up();
        else if (i % 10 == 2) host.Down(finger);
        else host.Move(finger);
        host.Step();
        host.Engine.Rendering.BuildDrawList();
    }
}
