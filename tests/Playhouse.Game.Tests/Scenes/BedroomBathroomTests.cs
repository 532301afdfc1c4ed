/*
 * Loads the finished bedroom in a headless host and works its bathroom props by tapping the world,
 * then reads the result from particle systems, audio sources, colliders and the saved preferences.
 * Bedroom builds the host, TapCentre brings a prop into view and taps it, and Runs reduces a prop
 * and its water to one answer. Preferences matter in both directions here: taps write them, and
 * values stored before loading decide what runs at the start. The tests finish by checking that
 * the host collected no errors.
 */
using System.Numerics;
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Bedroom;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Platform;
using Playhouse.Game.Props;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>The bedroom's bathroom corner as the room builds it: the taps, the shower, the toilet and the soap.</summary>
public sealed class BedroomBathroomTests
{
    /// <summary>
    /// The order matters: beforeLoading runs once the host exists but before the scene loads, so
    /// preferences set in it are already there when the props start up. The ten steps afterwards
    /// let the room settle before a test looks at it.
    /// </summary>
    private static TestHost Bedroom(Action? beforeLoading = null)
    {
        var host = new TestHost();
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        beforeLoading?.Invoke();
        host.Load(BedroomScene.Name);
        host.Step(10);
        return host;
    }

    /// <summary>
    /// The camera is moved to the prop's X first, because the room is wider than one view and a tap
    /// has to land on something visible. The tap goes to the collider's centre, which need not be
    /// the object's position, and one step lets the game react to it.
    /// </summary>
    private static void TapCentre(TestHost host, string name)
    {
        var c = host.Get(name).GetComponent<Collider2D>()!.Bounds.Center;
        host.Engine.Rendering.MainCamera!.Transform.Position = new Vector3(c.X, 0f, -10f);
        host.TapWorld(new Vector3(c, 0f));
        host.Step();
    }

    /// <summary>
    /// Asserts that water and sound agree before returning, so one bool can stand for both. A prop
    /// that sounds without water, or the reverse, fails here whatever the caller expected.
    /// </summary>
    private static bool Runs(TestHost host, string prop, string water)
    {
        bool emitting = host.Get(water).GetComponent<ParticleSystem>()!.IsEmitting;
        bool sounding = host.Get(prop).GetComponent<AudioSource>()!.IsPlaying;
        Assert.Equal(emitting, sounding);
        return emitting;
    }

    [Fact]
    public void A_tap_runs_each_tap_and_the_shower_and_a_second_tap_stops_them_each_remembered_under_its_name()
    {
        using var host = Bedroom();
        foreach (var (prop, water) in new[] { ("HotTap", "HotTapWater"), ("ColdTap", "ColdTapWater"), ("ShowerKnob", "ShowerWater") })
            Assert.False(Runs(host, prop, water));

        TapCentre(host, "HotTap");
        TapCentre(host, "ColdTap");
        TapCentre(host, "ShowerKnob");
        host.Run(1f);                                     // the knob turns once round before the water comes
        Assert.True(Runs(host, "HotTap", "HotTapWater"));
        Assert.True(host.Get("HotTapSteam").GetComponent<ParticleSystem>()!.IsEmitting);
        Assert.True(Runs(host, "ColdTap", "ColdTapWater"));
        Assert.True(Runs(host, "ShowerKnob", "ShowerWater"));
        // The object's own name is the preference key, so renaming a prop in the scene also
        // changes where its state is stored.
        foreach (var key in new[] { "HotTap", "ColdTap", "ShowerKnob" }) Assert.Equal(1, Prefs.GetInt(key));

        // The cold tap is left alone on purpose of the check: it must still run below, which shows
        // that stopping one prop does not stop its neighbours.
        TapCentre(host, "HotTap");
        TapCentre(host, "ShowerKnob");
        host.Run(1f);
        Assert.False(Runs(host, "HotTap", "HotTapWater"));
        Assert.False(host.Get("HotTapSteam").GetComponent<ParticleSystem>()!.IsEmitting);
        Assert.False(Runs(host, "ShowerKnob", "ShowerWater"));
        Assert.True(Runs(host, "ColdTap", "ColdTapWater"));
        Assert.Equal(0, Prefs.GetInt("HotTap"));
        Assert.Equal(0, Prefs.GetInt("ShowerKnob"));
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(1, true)]     // back from a game: the taps and the shower run as they were left
    [InlineData(0, false)]    // a room never left for a game starts dry, whatever was stored
    public void The_taps_and_the_shower_come_back_running_only_on_a_return_from_a_game(int returnFlag, bool running)
    {
        // The flag stored under the scene's name says whether this is a return from a game. With
        // 1, the stored hot tap and shower run again while the cold tap, stored as 0, stays dry.
        // With 0, the same stored values are ignored and the three of them start dry.
        using var host = Bedroom(() =>
        {
            Prefs.SetInt(BedroomScene.Name, returnFlag);
            Prefs.SetInt("HotTap", 1);
            Prefs.SetInt("ColdTap", 0);
            Prefs.SetInt("ShowerKnob", 1);
        });
        Assert.Equal(running, Runs(host, "HotTap", "HotTapWater"));
        Assert.Equal(running, host.Get("HotTapSteam").GetComponent<ParticleSystem>()!.IsEmitting);
        Assert.False(Runs(host, "ColdTap", "ColdTapWater"));
        Assert.Equal(running, Runs(host, "ShowerKnob", "ShowerWater"));
        // The script's own state is checked besides the water, since a shower that runs while IsOn
        // is false would answer the next tap the wrong way round.
        Assert.Equal(running, host.Get("ShowerKnob").GetComponent<ShowerScript>()!.IsOn);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_toilet_flushes_at_a_tap_on_its_button_but_the_button_rests_while_someone_sits_there()
    {
        using var host = Bedroom();
        var button = host.Get("ToiletFlush");
        var flush = button.GetComponent<SingleAnimationScript>()!;
        Assert.NotNull(flush);
        TapCentre(host, "ToiletFlush");
        Assert.True(button.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(host.Get("FlushSwirl").GetComponent<ParticleSystem>()!.IsEmitting);
        Assert.False(button.GetComponent<Collider2D>()!.Enabled);     // not again until the flush is over
        host.Run(1.5f);
        Assert.True(button.GetComponent<Collider2D>()!.Enabled);

        // someone sits down: the toilet's placed event switches the button off until the seat is free
        var toilet = host.Get("Toilet").GetComponent<PlacingObjectData>()!;
        var girl = host.Get("Girl");
        // Seats the girl by hand instead of dragging her: she is made a child of the seat point,
        // then the placed event is raised for that same point, and the toilet reacts to it within
        // a step.
        girl.Transform.SetParent(toilet.arrayOfPoints[0], false);
        toilet.PlayObjectPlacedEvent(toilet.arrayOfPoints[0]);
        host.Step();
        Assert.True(host.Get("Toilet").GetComponent<ToiletHandler>()!.IsTaken);
        Assert.False(button.GetComponent<Collider2D>()!.Enabled);
        // Sending her to the character bar frees the seat, and the button has to be usable again
        // one step later without any further event from the test.
        girl.GetComponent<CharacterManager>()!.GotoCharacterBar();
        host.Step();
        Assert.True(button.GetComponent<Collider2D>()!.Enabled);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_soap_floats_in_the_bath_and_is_saved_with_the_room()
    {
        using var host = Bedroom();
        var soap = host.Get("BathSoap").GetComponent<Interactable>()!;
        Assert.Equal("BathtubInside", soap.Transform.Parent!.GameObject.Name);
        var saver = host.Get<StateSaverAndLoader>();
        Assert.Contains(soap, saver.arrayOfObjectStateToSave);
        // The soap can be put in the girl's hand only if that hand's collider is among the areas
        // it accepts, so the scene has to connect the two when it is built.
        Assert.Contains(host.Get("Girl").GetComponent<CharacterManager>()!.HandArea(0)!.AreaCollider!, soap.arrayOfAreasToCollideWith);
        Assert.Contains(soap.GameObject, Camera.Main!.GetComponent<SortOrderManager>()!.arrayOfInteractableObjects);
        Assert.Empty(host.Errors);
    }
}
