/*
 * Loads the orchestra hall and plays it by dragging characters and instruments, checking that
 * music, pose and picture change together. The instruments' tracks loop muted from the start, so
 * playing means unmuting one and stopping means muting it again. Most tests follow one path:
 * LoadHall opens the room, TakeOut brings a musician from the bar to the stage, and LetGoAt
 * carries a thing to a hand, a seat or the floor. Hand, State and Music then read the result. The
 * last test opens the hall twice on one data directory to check what was saved.
 */
using System.Numerics;
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Orchestra;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Platform;
using Playhouse.Game.Props;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>The orchestra hall as its scene data builds it: its band wired to the characters, and played with as a child would.</summary>
public sealed class OrchestraSceneTests : IDisposable
{
    /// <summary>
    /// A fresh directory for each test case, as xUnit makes a new instance each time. Two halls
    /// opened in one test share it, so the second finds what the first saved.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-orchestra-").FullName;

    public void Dispose()
    {
        // A directory that cannot be deleted yet is left behind, so that cleaning up does not fail
        // the test.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    private TestHost LoadHall(bool pianoBought = false)
    {
        var host = new TestHost(_data);
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        // The purchase is written as a pref before the room loads, so the piano is unlocked from
        // the start without going through the buy button.
        if (pianoBought) Engine.Prefs.SetInt(OrchestraEconomy.PianoLock, 1);
        host.Load(OrchestraScene.Name);
        host.Step(10);
        return host;
    }

    private static void LookAt(float x)
    {
        var camera = Camera.Main!;
        var pan = camera.GetComponent<CameraController>()!;
        var p = camera.Transform.Position;
        // Only x changes, held between the room's ends; height and depth stay as the camera had
        // them.
        camera.Transform.Position = new Vector3(Math.Clamp(x, pan.minimum_CameraX, pan.maximum_CameraX), p.Y, p.Z);
    }

    /// <summary>
    /// Carries a thing to a point and gives it 0.8 seconds to settle, so callers can read parents
    /// and states at once.
    /// </summary>
    private static void LetGoAt(TestHost host, GameObject obj, Vector3 to)
    {
        // Aiming halfway keeps both ends of the drag in view as well as possible: from -1 to 9 the
        // camera looks at 4.
        LookAt((obj.Transform.Position.X + to.X) / 2f);
        RoomTouches.LetGoAt(host, obj, to);
        host.Run(0.8f);
    }

    /// <summary>Takes the character out of the bar onto the stage's floor at <paramref name="x"/>.</summary>
    private static CharacterManager TakeOut(TestHost host, string name, float x)
    {
        CastleCharactersTests.TapBarButton(host);
        var character = host.Get(name).GetComponent<CharacterManager>()!;
        // The view is brought to the middle before LetGoAt reads where the character is and works
        // out its halfway point.
        LookAt(0f);
        LetGoAt(host, character.GameObject, new Vector3(x, OrchestraPlaces.MiddleStand, 0f));
        // A character still under the bar would make the later checks meaningless, so the helper
        // proves that it has left.
        Assert.Null(character.GetComponentInParent<CharacterBarController>());
        return character;
    }

    /// <summary>
    /// The first child of a hand is the point that holds things. It serves both as the target of a
    /// drop and as the parent expected afterwards. The index is 0 or 1.
    /// </summary>
    private static Transform Hand(CharacterManager c, int hand) => c.arrayOfHands[hand]!.GetChild(0);

    private static string? State(CharacterManager c) => c.GetComponent<AnimationPlayer>()!.CurrentState;

    private static AudioSource Music(TestHost host, string name) => host.Get(name).GetComponent<AudioSource>()!;

    [Fact]
    public void The_hall_is_scene_five_and_every_instrument_plays_in_time_with_the_others_and_is_wired_to_every_musician()
    {
        using var host = LoadHall();
        Assert.Equal("6. Orchastra Scene", host.ActiveScene.Name);
        Assert.Equal(SceneCatalogue.Orchestra, host.Engine.Scenes.IndexOf(OrchestraScene.Name));

        // The order matters: the first six are held in the hand and are picked out below with
        // Take(6), while the drum and the piano are played from a seat.
        var names = new[] { "violin", "flute", "trumpet", "guitar", "tambourine", OrchestraBand.Songbook, "BassDrum", "Piano" };
        var sources = names.Select(n => Music(host, n)).ToList();
        float length = sources[0].Clip!.Length;
        Assert.All(sources, s =>
        {
            // Looping and muted is the waiting state. A track that started only when picked up
            // would be out of step with the others.
            Assert.True(s.Loop && s.Mute, $"{s.Name} is not waiting, muted, in its loop");
            Assert.Equal(GameTags.InstrumentMusic, s.GameObject.Tag);
            // Equal lengths, to three decimals, keep the loops together: a track even slightly
            // longer would drift further with each round.
            Assert.Equal(length, s.Clip!.Length, 3);
        });

        var characters = host.Engine.Scenes.FindObjectsOfType<CharacterManager>(includeInactive: true);
        Assert.Equal(6, characters.Count);
        foreach (var c in characters)
        {
            for (int hand = 0; hand < 2; hand++)
            {
                // Both hands need a handler, and the hand's other component must point to that
                // same one, or the two would work on different objects.
                var handler = c.arrayOfHands[hand]!.GameObject.GetComponent<InstrumentHandlerScript>();
                Assert.NotNull(handler);
                Assert.Same(handler, c.arrayOfHands[hand]!.GameObject.GetComponent<InstrumentInHand>()!.handler);
            }
            // Tests the seated states only, for hand-held and standing instruments alike; the name
            // of a missing one appears in the message.
            foreach (var pose in OrchestraBand.HandHeld.Concat(OrchestraBand.Standing))
                Assert.True(c.GetComponent<AnimationPlayer>()!.HasState(OrchestraBand.State(pose.Instrument, seated: true)), $"{c.Name} cannot play {pose.Instrument}");
            // every hand-held instrument can be put in its hands
            foreach (var n in names.Take(6))
                Assert.Contains(Hand(c, 1).Parent!.GameObject.GetComponent<Engine.Physics.Collider2D>()!, host.Get(n).GetComponent<Interactable>()!.arrayOfAreasToCollideWith);
        }
        // Drum and piano are wired from the seat: the stool and the bench each know the object
        // whose music they start.
        Assert.Same(host.Get("BassDrum"), host.Get("DrumStool").GetComponent<BassDrumHandler>()!.instrument);
        Assert.Same(host.Get("Piano"), host.Get("PianoBench").GetComponent<BassDrumHandler>()!.instrument);

        var saver = host.Get<StateSaverAndLoader>();
        Assert.Equal(4, saver.arrayOfSwitcherObjects.Count);
        Assert.Equal("Programme", Assert.Single(saver.arrayOfStateChangerObjects).Name);
        Assert.Equal(2, saver.arrayOfGeneratorsObjects.Count);
        // Inactive things count as well, since one that is hidden now still has a state to save.
        foreach (var item in host.Engine.Scenes.FindObjectsOfType<Interactable>(includeInactive: true))
            Assert.Contains(item, saver.arrayOfObjectStateToSave);
        Assert.NotNull(host.Find(MinigameDoorPrefab.ObjectName));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_musician_given_the_violin_plays_it_in_its_arms_swaps_it_for_the_trumpet_and_stops_when_put_away()
    {
        using var host = LoadHall();
        // Plays the part of the house's background tune, found by its object name. The volume is
        // 0.8 and not full, so the last check can tell a restored volume from one simply set to 1.
        var house = new GameObject(MusicSilencers.MusicObjectName).AddComponent<AudioSource>();
        house.Volume = 0.8f;
        var girl = TakeOut(host, "Violinist", -1f);
        var violin = host.Get("violin");
        var inArms = host.Get("Violinist/Body/Pose/InArms_violin");

        LetGoAt(host, violin, Hand(girl, 1).Position);
        Assert.Same(Hand(girl, 1), violin.Transform.Parent);
        Assert.True(inArms.ActiveSelf);
        // The violin itself stays active in the hand and is only made transparent, while the
        // picture in the arms is shown in its place.
        Assert.Equal(0f, violin.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.False(Music(host, "violin").Mute);
        host.Run(1.5f);
        // Checked after a second and a half, which gives the tune time to go quiet.
        Assert.Equal(0f, house.Volume);       // the house's tune waits while the band plays
        Assert.True(host.Get("violinNotes").GetComponent<ParticleSystem>()!.IsEmitting);
        Assert.Equal(OrchestraBand.State("violin", seated: false), State(girl));

        // handed the trumpet in the other hand instead, she swaps: the violin goes home, the trumpet plays
        LetGoAt(host, host.Get("trumpet"), Hand(girl, 0).Position);
        host.Run(0.5f);
        // The trumpet went to hand 0 and the violin was in hand 1, yet the violin stops: a
        // musician plays one instrument at a time, whichever hand it is in.
        Assert.False(inArms.ActiveSelf);
        Assert.True(Music(host, "violin").Mute);
        Assert.False(Music(host, "trumpet").Mute);
        Assert.True(OrchestraBand.Find(girl.Transform, "InArms_trumpet")!.GameObject.ActiveSelf);
        Assert.Equal(OrchestraBand.State("trumpet", seated: false), State(girl));

        // put away in the bar, she stops, and the trumpet is back on the table
        var trumpet = host.Get("trumpet");
        var bar = CharacterBarController.instance!;
        // Takes the first standing point with no child, because a taken place belongs to another
        // character. The small offset leaves the last bit to the bar's own placing.
        LetGoAt(host, girl.GameObject, bar.arrayOfStandingPoints.First(s => s.ChildCount == 0).Position + new Vector3(0.2f, 0.1f, 0f));
        host.Run(0.5f);
        // Any of the bar's points will do; the test does not ask for the one aimed at.
        Assert.Contains(girl.Transform.Parent!, bar.arrayOfStandingPoints);
        // The trumpet's parent is a point on the table and the parent of that point carries the
        // placing data, hence two steps up.
        Assert.Same(host.Get("InstrumentTable").GetComponent<PlacingObjectData>(), trumpet.Transform.Parent!.Parent!.GameObject.GetComponent<PlacingObjectData>());
        Assert.True(Music(host, "trumpet").Mute);
        Assert.Equal(1f, trumpet.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.False(OrchestraBand.Find(girl.Transform, "InArms_trumpet")!.GameObject.ActiveSelf);
        // The playing pose holds the character's animation; if this flag stayed false, she could
        // not go back to her other clips.
        Assert.True(girl.isAllowToChangeAnimation);
        Assert.Equal(0.8f, house.Volume);
        Assert.False(host.Get("trumpetNotes").GetComponent<ParticleSystem>()!.IsEmitting);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_press_on_the_instrument_a_musician_plays_takes_the_instrument_and_stops_its_music_the_musician_plays_on_no_more()
    {
        using var host = LoadHall();
        var girl = TakeOut(host, "Violinist", -1f);
        var violin = host.Get("violin");
        var inArms = host.Get("Violinist/Body/Pose/InArms_violin");
        LetGoAt(host, violin, Hand(girl, 1).Position);
        Assert.True(inArms.ActiveInHierarchy);
        Assert.False(Music(host, "violin").Mute);

        // The press goes to the picture in the arms and not to the violin's own sprite, which is
        // transparent at this time.
        var press = new Vector3(inArms.GetComponent<SpriteRenderer>()!.Bounds.Center, 0f);
        host.Down(host.WorldToScreen(press));
        host.Step();
        // The mover must have picked the violin although the finger is on the musician's picture;
        // otherwise the drag would carry the girl away.
        Assert.Same(violin, ItemMover.selectedItem);
        host.Step();
        // One more step lets the change show while the finger is still down: the violin is visible
        // again and its music is off before it is let go.
        Assert.Equal(1f, violin.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.False(inArms.ActiveSelf);
        Assert.True(Music(host, "violin").Mute);
        var away = press + new Vector3(2.5f, -1.5f, 0f);
        // Moves in ten equal parts, a frame for each: the first goes (0.25, -0.15) from the press,
        // and the last ends exactly on the target.
        for (int i = 1; i <= 10; i++)
        {
            host.Move(host.WorldToScreen(Vector3.Lerp(press, away, i / 10f)));
            host.Step();
        }
        host.Up();
        host.Run(1f);
        // Where the violin comes to rest is left open; it only must not be back in her hand.
        Assert.NotSame(Hand(girl, 1), violin.Transform.Parent);
        // She has no parent, as before the press, so she was not carried along or put anywhere.
        Assert.Null(girl.Transform.Parent);
        Assert.NotEqual(OrchestraBand.State("violin", seated: false), State(girl));
        Assert.True(girl.isAllowToChangeAnimation);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_seated_musician_plays_seated_and_carried_off_its_chair_plays_standing()
    {
        using var host = LoadHall();
        var boy = TakeOut(host, "Guitarist", -1f);
        var chair = host.Get("Chair_2").GetComponent<PlacingObjectData>()!;
        // Let go slightly off the chair's point, so that the parent checked next is the chair's
        // doing.
        LetGoAt(host, boy.GameObject, chair.arrayOfPoints[0].Position + new Vector3(0.1f, 0.1f, 0f));
        Assert.Same(chair.arrayOfPoints[0], boy.Transform.Parent);

        // The guitar is given after he sits down, so the seated state must be chosen at the moment
        // of handing over.
        LetGoAt(host, host.Get("guitar"), Hand(boy, 1).Position);
        host.Run(1f);
        Assert.Equal(OrchestraBand.State("guitar", seated: true), State(boy));

        LetGoAt(host, boy.GameObject, new Vector3(-4f, OrchestraPlaces.MiddleStand, 0f));
        host.Run(0.5f);
        // The guitar was not touched in between: the same instrument changes from the seated to
        // the standing state, and its music goes on.
        Assert.Equal(OrchestraBand.State("guitar", seated: false), State(boy));
        Assert.False(Music(host, "guitar").Mute);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_conductor_given_the_baton_beats_time_with_it()
    {
        using var host = LoadHall();
        var man = TakeOut(host, "Conductor", -0.6f);
        var baton = host.Get(OrchestraBand.Baton);
        // The baton is not among the instruments whose tracks are checked, so this test looks at
        // hand, picture and state only.
        LetGoAt(host, baton, Hand(man, 1).Position);
        host.Run(1f);
        Assert.Same(Hand(man, 1), baton.Transform.Parent);
        Assert.True(OrchestraBand.Find(man.Transform, "InArms_" + OrchestraBand.Baton)!.GameObject.ActiveSelf);
        Assert.Equal(OrchestraBand.State(OrchestraBand.Baton, seated: false), State(man));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The last value does two jobs: it buys the piano before loading and picks the expected state.
    /// The drum needs no purchase.
    /// </summary>
    [Theory]
    [InlineData("DrumStool", "BassDrum", false)]
    [InlineData("PianoBench", "Piano", true)]
    public void A_character_sat_at_the_drum_or_the_bought_piano_plays_it_until_taken_off_again(string seatName, string music, bool piano)
    {
        using var host = LoadHall(pianoBought: piano);
        var man = TakeOut(host, "Drummer", 1f);
        var seat = host.Get(seatName).GetComponent<PlacingObjectData>()!;
        LetGoAt(host, man.GameObject, seat.arrayOfPoints[0].Position + new Vector3(0.1f, 0.1f, 0f));
        host.Run(0.5f);
        Assert.Same(seat.arrayOfPoints[0], man.Transform.Parent);
        // Sitting down is enough to start the music; nothing is put in his hands.
        Assert.False(Music(host, music).Mute);
        Assert.Equal(OrchestraBand.State(piano ? OrchestraBand.Piano : OrchestraBand.Drum, seated: true), State(man));

        LetGoAt(host, man.GameObject, new Vector3(0.5f, OrchestraPlaces.FrontStand, 0f));
        host.Run(0.5f);
        // On the floor he may have no parent at all, so each step up allows null. What counts is
        // that no seat is found two steps up.
        Assert.Null(man.Transform.Parent?.Parent?.GameObject.GetComponent<PlacingObjectData>());
        Assert.True(Music(host, music).Mute);
        Assert.Equal(Playhouse.Content.Scenes.Characters.CharacterClips.Idle, State(man));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_piano_takes_no_pianist_until_bought_with_the_coins_a_child_starts_with_and_then_at_once()
    {
        using var host = LoadHall();
        var bench = host.Get("PianoBench").GetComponent<Engine.Physics.Collider2D>()!;
        // The bench's collider is off until the piano is paid for, so nobody can be seated there.
        Assert.False(bench.Enabled);
        // The purchase below uses the purse of a new player, so the price must not exceed the
        // starter gift.
        Assert.True(OrchestraEconomy.PianoPrice <= WalletPrefab.StarterCoins);

        var marker = host.Get(OrchestraEconomy.PianoLock);
        // The lock must be in view before it is tapped, and the step lets a frame pass with the
        // camera in its new place.
        LookAt(marker.Transform.Position.X);
        host.Step();
        host.TapWorld(new Vector3(marker.GetComponent<Engine.Physics.Collider2D>()!.Bounds.Center, 0f));
        host.Tap(Shell.GateHands.CentreOf(host.Get(UnlockPrefabs.BuyButtonName).GetComponent<Engine.UI.UIButton>()!));
        host.Run(2f);
        Assert.False(marker.ActiveSelf);
        // The bench works in the same visit, without the room being loaded again.
        Assert.True(bench.Enabled);
        // White leaves the picture's own colours unchanged, so the piano is drawn without a tint.
        Assert.Equal(Color.White, host.Get(OrchestraFurniture.PianoName + "/Piano").GetComponent<SpriteRenderer>()!.Color);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_hall_opened_again_shows_its_lights_its_programme_and_its_things_as_they_were_saved()
    {
        using (var host = LoadHall())
        {
            // The programme is tapped twice to move it two changes on, so a restored room can be
            // told from one that kept only a single change.
            foreach (var name in new[] { "Spotlight_2", "Programme", "Programme" })
            {
                var c = host.Get(name).GetComponent<Engine.Physics.Collider2D>()!.Bounds.Center;
                LookAt(c.X);
                host.TapWorld(new Vector3(c, 0f));
                host.Run(0.5f);
            }
            LetGoAt(host, host.Get("flute"), new Vector3(9f, OrchestraPlaces.FrontStand, 0f));
            LetGoAt(host, host.Get("Duck"), new Vector3(-3f, OrchestraPlaces.FrontStand, 0f));
            // Saved by a direct call while the room is still open, as the host is closed right
            // after without leaving through a door.
            host.Get<StateSaverAndLoader>().SaveTheState();
            Assert.Empty(host.Errors);
        }
        using var again = LoadHall();
        again.Run(1.5f);
        Assert.True(again.Get("Spotlight_2Beam").ActiveSelf);
        // The first lamp was never tapped; its dark beam shows that each lamp is restored on its
        // own.
        Assert.False(again.Get("Spotlight_1Beam").ActiveSelf);
        Assert.Equal("orchestra/poster_drum", again.Get("Programme").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // Compared to one decimal, because the flute settles near the point of release and not
        // exactly on it.
        Assert.Equal(9f, again.Get("flute").Transform.Position.X, 1);
        Assert.Equal(-3f, again.Get("Duck").Transform.Position.X, 1);
        Assert.Empty(again.Errors);
    }
}
