/*
 * Exercises the particle system through a test host. Each test creates the host first, gets a
 * stopped system from MakeBurst, adjusts a few settings, calls Play and then advances time with
 * Step (frames) or Run (seconds) before it checks particle counts, positions or draw items. The
 * simulated state and the draw list are read separately, so a particle that lives but is not
 * drawn, or the reverse, shows up.
 */
using System.Numerics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// With the rate at zero and a single burst at time 0, count is the exact number of particles
    /// per cycle. Tests that need steady emission, repeats or fixed positions override the rate,
    /// Loop or StartSpeed before they call Play.
    /// </summary>
    private static ParticleSystem MakeBurst(int count = 10, float lifetime = 0.5f)
    {
        var ps = new GameObject("sparkles").AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.Duration = 1f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.StartLifetime = lifetime;
        ps.StartSpeed = new FloatRange(1f, 3f);
        ps.ConeAngle = 45f;
        // added outside a scene build, it started playing on enable; tests start it themselves
        ps.Stop();
        // Stop lets live particles finish, so Clear is needed as well for the count to start from
        // zero.
        ps.Clear();
        return ps;
    }

    /// <summary>
    /// Counts every sprite in the scene's draw list, so it equals the particle count only while
    /// nothing else draws sprites.
    /// </summary>
    private static int DrawnParticles(TestHost host)
    {
        int n = 0;
        foreach (var item in host.Engine.Rendering.BuildDrawList().Items) if (item.Kind == DrawKind.Sprite) n++;
        return n;
    }

    [Fact]
    public void A_burst_appears_on_the_next_frame_and_dies_after_its_lifetime()
    {
        using var host = new TestHost();
        var ps = MakeBurst(count: 12, lifetime: 0.5f);
        Assert.False(ps.IsPlaying);

        ps.Play();
        host.Step();
        Assert.Equal(12, ps.ParticleCount);
        Assert.Equal(12, DrawnParticles(host));

        // One step plus 0.45 s is still under the 0.5 s lifetime; the next 0.1 s passes it, so the
        // whole burst vanishes between the two checks.
        host.Run(0.45f);
        Assert.Equal(12, ps.ParticleCount);
        host.Run(0.1f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(0, DrawnParticles(host));

        // More than 1.05 s have now passed, beyond the Duration of 1 s. A system that does not
        // loop and has no live particles then stops playing by itself.
        host.Run(0.5f);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
    }

    [Fact]
    public void Stop_ends_emission_but_live_particles_finish()
    {
        using var host = new TestHost();
        var ps = MakeBurst(count: 5, lifetime: 1f);
        ps.Loop = true;
        ps.RateOverTime = 60f;
        ps.Play();
        host.Run(0.5f);
        // 60 a second for 0.5 s adds about 30 particles to the burst of 5, and none has reached
        // its 1 s lifetime yet.
        int alive = ps.ParticleCount;
        Assert.True(alive > 5);

        ps.Stop();
        // IsEmitting drops at once, while IsPlaying stays true as long as particles are alive.
        Assert.True(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        host.Step();
        Assert.True(ps.ParticleCount <= alive);
        Assert.True(ps.ParticleCount > 0);

        // The youngest particle was born before Stop, so 1.01 s outlasts its 1 s lifetime.
        host.Run(1.01f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Clear_removes_particles_and_deactivating_the_object_stops_the_system()
    {
        using var host = new TestHost();
        var ps = MakeBurst(count: 8, lifetime: 5f);
        ps.Play();
        host.Step();
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        // Clear touches only the live particles; the cycle goes on, still inside its 1 s Duration.
        Assert.True(ps.IsEmitting);

        ps.GameObject.SetActive(false);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_looping_system_bursts_again_every_cycle()
    {
        using var host = new TestHost();
        // A lifetime of 10 s outlasts the run, so the count is the sum of the bursts: 3 cycles of
        // 3 give 9.
        var ps = MakeBurst(count: 3, lifetime: 10f);
        ps.Loop = true;
        ps.Duration = 0.5f;
        ps.Play();
        host.Run(1.2f); // cycles start at 0, 0.5 and 1.0
        Assert.Equal(9, ps.ParticleCount);
    }

    [Fact]
    public void Rate_over_time_emits_about_rate_times_seconds()
    {
        using var host = new TestHost();
        var ps = MakeBurst(count: 0, lifetime: 10f);
        ps.RateOverTime = 30f;
        // A Duration longer than the run keeps the system emitting for the full 2 s.
        ps.Duration = 10f;
        ps.Play();
        host.Run(2f);
        // 30 x 2 is 60; one fewer is accepted because the last particle falls right on the final
        // frame, where rounding decides.
        Assert.InRange(ps.ParticleCount, 59, 60);
    }

    [Fact]
    public void Random_draws_come_from_the_engine_seed_so_runs_replay()
    {
        // Each call has its own host, so the random sequence starts over from the seed. The 2 s
        // lifetime keeps all 20 particles alive at 0.5 s for the comparison.
        Vector2[] Run(int seed)
        {
            using var host = new TestHost(seed: seed);
            var ps = MakeBurst(count: 20, lifetime: 2f);
            ps.ShapeRadius = 0.5f;
            ps.StartSize = new FloatRange(0.1f, 0.4f);
            ps.Play();
            host.Run(0.5f);
            return Enumerable.Range(0, ps.ParticleCount).Select(ps.GetParticlePosition).ToArray();
        }

        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void At_time_scale_zero_only_unscaled_systems_move(bool unscaled, bool expectParticles)
    {
        using var host = new TestHost();
        var ps = MakeBurst();
        ps.UseUnscaledTime = unscaled;
        // Scaled time stands still, so even the burst at time 0 is not emitted; the unscaled
        // system still advances.
        host.Engine.Time.TimeScale = 0f;
        ps.Play();
        host.Step(3);
        Assert.Equal(expectParticles, ps.ParticleCount > 0);
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_emitter_moves_local_ones_follow()
    {
        using var host = new TestHost();
        var world = MakeBurst(count: 1, lifetime: 5f);
        world.SimulateInWorldSpace = true;
        // Without speed a particle stays where it was born, so a changed position can only come
        // from the transform.
        world.StartSpeed = 0f;
        var local = MakeBurst(count: 1, lifetime: 5f);
        local.StartSpeed = 0f;
        world.Play();
        local.Play();
        host.Step();

        // No step follows the move: a local position is worked out from the current transform when
        // it is read.
        world.Transform.Position = new Vector3(4, 0, 0);
        local.Transform.Position = new Vector3(4, 0, 0);
        Assert.Equal(Vector2.Zero, world.GetParticlePosition(0));
        Assert.Equal(new Vector2(4, 0), local.GetParticlePosition(0));
    }

    [Fact]
    public void Particles_use_the_renderer_layer_and_fade_out()
    {
        using var host = new TestHost();
        // Must come after the host is made, since that resets the sorting layers.
        TestLayers.Add();
        var ps = MakeBurst(count: 1, lifetime: 1f);
        ps.FadeOut = true;
        ps.StartColor = Color.White;
        ps.Renderer.SortingLayerName = "Drag_Layer";
        ps.Renderer.SortingOrder = 4;
        ps.Play();
        host.Step();
        host.Run(0.5f);
        var item = host.Engine.Rendering.BuildDrawList().Items[0];
        Assert.Equal(SortingLayers.IndexOf("Drag_Layer"), item.Layer);
        Assert.Equal(4, item.Order);
        // White starts at alpha 1, and half of a 1 s life leaves about 0.5; the band allows for
        // the extra step.
        Assert.InRange(item.Color.A, 0.45f, 0.55f);

        ps.Renderer.Enabled = false;
        Assert.Equal(0, host.Engine.Rendering.BuildDrawList().Count);
    }

    [Fact]
    public void A_copy_has_its_own_renderer_settings_and_no_particles()
    {
        using var host = new TestHost();
        var ps = MakeBurst(count: 4, lifetime: 5f);
        ps.Play();
        host.Step();
        var copy = GameObject.Instantiate(ps.GameObject).GetComponent<ParticleSystem>()!;
        // The copy's renderer must be its own object, or this would change the source's order too.
        copy.Renderer.SortingOrder = 9;
        Assert.Equal(0, ps.Renderer.SortingOrder);
        Assert.Equal(0, copy.ParticleCount);
        Assert.Single(copy.Bursts);
    }
}
