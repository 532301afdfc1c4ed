/*
 * Listens to what the castle hall plays and looks at the shape of two placing sounds. The drag
 * test passes a HeardClips mixer into the host and counts the clip names it collects, so the order
 * of its drops matters: each count includes the drops before it. The swell test needs no host and
 * reads the samples straight from the sound catalogue.
 */
using System.Numerics;
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Castle;
using Playhouse.Content.Sound;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Platform;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Scenes;

public class CastleSoundTests
{
    private const string ChestSound = "drop_in_chest";

    private static TestHost LoadCastle(HeardClips heard)
    {
        var host = new TestHost(mixer: heard);
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        host.Load(CastleScene.Name);
        host.Step(10);
        return host;
    }

    /// <summary>
    /// Twelve steps after the drag, whileLanding looks at the thing on its way. A further second
    /// then lets it settle, so the caller's own asserts see the end state.
    /// </summary>
    private static void DragAndSettle(TestHost host, string name, Vector3 target, Action? whileLanding = null)
    {
        var touch = host.Get(name).GetComponent<Collider2D>()!.Bounds.Center;
        host.DragWorld(new Vector3(touch, 0f), target);
        host.Step(12);
        whileLanding?.Invoke();
        host.Run(1f);
    }

    [Fact]
    public void A_toy_put_into_the_chest_lands_with_a_thunk_of_its_own_and_one_put_on_the_floor_does_not()
    {
        var heard = new HeardClips();
        using var host = LoadCastle(heard);
        Assert.DoesNotContain(ChestSound, heard.Names);
        var chest = host.Engine.Scenes.FindObjectsOfType<PlacingObjectData>(includeInactive: true).Single(a => !a.HasPoints);

        DragAndSettle(host, "Ball", new Vector3(-3.5f, -3.8f, 0f));
        // Hearing the release clip shows that the mixer does record, which gives the missing chest
        // sound in the next check its meaning.
        Assert.Contains("character_release", heard.Names);
        Assert.DoesNotContain(ChestSound, heard.Names);

        var opening = chest.AreaCollider!.Bounds.Center;
        DragAndSettle(host, "RockingHorse", new Vector3(opening, 0f));
        Assert.Same(chest.Transform, host.Get("RockingHorse").Transform.Parent);
        Assert.Equal(1, heard.Names.Count(n => n == ChestSound));

        // Let go high above the chest, it falls in and sounds when it lands, not while it falls.
        DragAndSettle(host, "Ball", new Vector3(opening.X, opening.Y + 2.5f, 0f),
            () => Assert.Equal(1, heard.Names.Count(n => n == ChestSound)));
        Assert.Same(chest.Transform, host.Get("Ball").Transform.Parent);
        Assert.Equal(2, heard.Names.Count(n => n == ChestSound));
    }

    [Theory]
    [InlineData("place_plate")]
    [InlineData(ChestSound)]
    public void Soft_placing_sounds_swell_in_instead_of_starting_with_a_click(string name)
    {
        var samples = SoundCatalog.Clip(name).Samples;
        float peak = samples.Max(MathF.Abs);
        // 3/2000 of a second is 1.5 ms. Multiplying first keeps the integer division from giving
        // 0: a rate of 44100 would yield 66 samples.
        int onset = SoundCatalog.SampleRate * 3 / 2000;
        float start = samples.Take(onset).Max(MathF.Abs);
        // A silent clip fails too, as 0 is not less than 0.
        Assert.True(start < 0.3f * peak, $"{name} reaches {start / peak:P0} of its peak in its first 1.5 ms");
    }
}
