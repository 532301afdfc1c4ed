using System.Numerics;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Rendering;

public class FrameAllocationTests
{
    [Fact]
    public void A_steady_frame_with_sprites_lines_particles_overlays_and_sound_allocates_nothing()
    {
        using var host = new TestHost();
        host.Build(_ =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            var sprite = new Sprite("box", Vector2.One);
            for (int i = 0; i < 300; i++)
            {
                var obj = new GameObject($"box {i}");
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

        for (int i = 0; i < 120; i++) Frame(host, mover, i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame(host, mover, i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static void Frame(TestHost host, Transform mover, int i)
    {
        mover.Position = new Vector3(i * 0.01f, 0, 0);
        host.Step();
        host.Engine.Rendering.BuildDrawList();
    }
}
