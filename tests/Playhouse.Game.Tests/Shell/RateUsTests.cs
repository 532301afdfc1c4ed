/*
 * Checks when the rate-us pop-up appears, how it stops and restores the scene, and how it reaches
 * the store through the parental gate. CountingScene builds the scene and StartScenes runs it
 * repeatedly. The static iterationCounter carries over from scene to scene: a counting start
 * lowers it, and a start that finds it at 0 shows the pop-up if the device is online, no exit is
 * under way and no rating is stored. Tests set it to 0 to make the pop-up due at once.
 */
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Services;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Shell;

namespace Playhouse.Game.Tests.Shell;

public class RateUsTests
{
    /// <summary>
    /// A small room with what the pop-up acts on: a manager to pause, a blocker for touches, a
    /// playing sound and a gate. Its fields are filled inside the build callback, so they are ready
    /// when the constructor returns.
    /// </summary>
    private sealed class CountingScene
    {
        public RateUsScript RateUs = null!;
        public ParentalGate Gate = null!;
        public GameManager Manager = null!;
        public AudioSource Effect = null!;

        public CountingScene(TestHost host, bool counting = true)
        {
            host.Build(_ =>
            {
                Manager = new GameObject("GameManager").AddComponent<GameManager>();
                new GameObject("Blocker").AddComponent<EnableDisableItems>();
                Effect = new GameObject("Fountain").AddComponent<AudioSource>();
                Effect.Clip = new AudioClip("splash", 2f);
                // Looping keeps the 2 s clip from ending by itself, so a change in its playing
                // state comes from the pause.
                Effect.Loop = true;
                RateUs = PopUpPrefabs.RateUs(counting);
                Gate = ParentalGatePrefab.Create();
            }, "Counting Scene");
        }

        /// <summary>
        /// True only once the panel is visible. RateUs.IsShowing turns true earlier, when the delay
        /// ends and the dimming begins.
        /// </summary>
        public bool Open => RateUs.rateUsPopUp!.ActiveSelf;
    }

    /// <summary>Starts the counting scene <paramref name="times"/> times; returns the last one, 2 s after its start.</summary>
    private static CountingScene StartScenes(TestHost host, int times)
    {
        // Stays null if times is 0, so callers pass at least 1.
        CountingScene scene = null!;
        for (int i = 0; i < times; i++)
        {
            scene = new CountingScene(host);
            // Runs past both the delay and the dimming, so each start has settled whether it shows
            // the pop-up before the next scene is built.
            host.Run(RateUsScript.ShowDelay + RateUsScript.DimSeconds + 0.1f);
        }
        return scene;
    }

    [Fact]
    public void ThePopUp_ComesOnTheFifthCountingStart_AndStopsTimeOverABlockedScene()
    {
        using var host = ShellHost.Create(out _);
        var fourth = StartScenes(host, 4);
        Assert.False(fourth.Open);
        // Four starts have used up the count without showing anything; 0 means the next start is
        // due.
        Assert.Equal(0, RateUsScript.iterationCounter);

        // Built directly, not through StartScenes, so that the moments inside the delay can be
        // examined.
        var fifth = new CountingScene(host);
        Assert.True(fifth.Effect.IsPlaying);
        // Looks 0.1 s before and then 0.1 s after the end of the delay. Pause and sound change at
        // that point, ahead of the panel, which needs the dimming to finish first.
        host.Run(RateUsScript.ShowDelay - 0.1f);
        Assert.False(fifth.RateUs.IsShowing);
        host.Run(0.2f);
        Assert.True(fifth.RateUs.IsShowing);
        Assert.True(fifth.Manager.gamePaused);
        Assert.True(fifth.Effect.IsPaused);
        host.Run(RateUsScript.DimSeconds + 0.05f);
        Assert.True(fifth.Open);
        Assert.Equal(0f, Time.TimeScale);

        fifth.RateUs.WillRateUsLaterButton();
        host.Step();
        Assert.False(fifth.Open);
        Assert.False(fifth.Manager.gamePaused);
        Assert.False(EnableDisableItems.instance!.IsBlocked);
        Assert.True(fifth.Effect.IsPlaying);
        Assert.Equal(1f, Time.TimeScale);
        // Back at 4: four starts bring it to 0 and the fifth shows the pop-up again.
        Assert.Equal(4, RateUsScript.iterationCounter);
    }

    [Fact]
    public void AfterRateLater_ItComesBackOnTheFifthCountingStart()
    {
        using var host = ShellHost.Create(out _);
        RateUsScript.iterationCounter = 0;
        var shown = StartScenes(host, 1);
        Assert.True(shown.Open);
        shown.RateUs.WillRateUsLaterButton();
        // These four starts take the counter from 4 down to 0, so only the one after them opens
        // the pop-up.
        Assert.False(StartScenes(host, 4).Open);
        Assert.True(StartScenes(host, 1).Open);
    }

    [Fact]
    public void NonCountingScenes_NeitherCountNorShow()
    {
        using var host = ShellHost.Create(out _);
        // A value away from both ends of the count, so that a decrement or a reset would show.
        RateUsScript.iterationCounter = 2;
        var scene = new CountingScene(host, counting: false);
        host.Run(2f);
        Assert.Equal(2, RateUsScript.iterationCounter);
        Assert.False(scene.Open);
    }

    [Fact]
    public void Offline_ItIsNeverShown_AndComesAtTheFirstCountingStartOnlineAgain()
    {
        using var host = ShellHost.Create(out _);
        host.Engine.Device.Reachability = NetworkReachability.NotReachable;
        RateUsScript.iterationCounter = 0;
        Assert.False(StartScenes(host, 3).RateUs.IsShowing);
        // A due pop-up that could not be shown stays due: three offline starts leave the counter
        // at 0 instead of beginning a new round.
        Assert.Equal(0, RateUsScript.iterationCounter);
        host.Engine.Device.Reachability = NetworkReachability.ViaCarrierDataNetwork;
        Assert.True(StartScenes(host, 1).Open);
    }

    [Fact]
    public void DueOverAnExitAlreadyUnderWay_ItDoesNothing_AndComesAtTheNextCountingStart()
    {
        using var host = ShellHost.Create(out _);
        RateUsScript.iterationCounter = 0;
        var leaving = new CountingScene(host);
        // One frame lets the pop-up begin its delay before the exit starts, so the conflict arises
        // only when the delay runs out.
        host.Step();
        leaving.Manager.gamePaused = true;   // a room exit has begun
        EnableDisableItems.instance!.DisableInteractiveItems();
        host.Run(3f);
        // Time must keep running here, since stopping it would hold up the exit; the unchanged
        // counter brings the pop-up back at the next start.
        Assert.False(leaving.RateUs.IsShowing);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, RateUsScript.iterationCounter);
        Assert.True(StartScenes(host, 1).Open);
    }

    [Fact]
    public void Rating_AsksTheParentalGate_ThenOpensTheStorePage_AndNeverShowsAgain()
    {
        // A folder of its own keeps the saved preferences away from other runs and lets a second
        // host read what the first one stored.
        var folder = Path.Combine(Path.GetTempPath(), "playhouse-rateus-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = ShellHost.Create(out var analytics, folder))
            {
                RateUsScript.iterationCounter = 0;
                var scene = StartScenes(host, 1);
                host.Tap(GateHands.CentreOf(scene.RateUs.rateUsPopUp!.ButtonNamed("Rate Button")));
                Assert.True(scene.Gate.IsAsking);
                // Pressing the button only asks the gate; the rating is stored after the gate is
                // passed, so a cancelled attempt leaves it at 0.
                Assert.Equal(0, Prefs.GetInt(ShellNames.IsWeRatedKey));

                scene.Gate.Cancel();   // cancelled: back at the pop-up, unchanged
                Assert.True(scene.Open);
                Assert.Empty(host.Engine.Device.OpenedUrls);
                Assert.Equal(0f, Time.TimeScale);

                host.Tap(GateHands.CentreOf(scene.RateUs.rateUsPopUp!.ButtonNamed("Rate Button")));
                GateHands.Pass(host, scene.Gate);
                Assert.Equal(1, Prefs.GetInt(ShellNames.IsWeRatedKey));
                Assert.Single(host.Engine.Device.OpenedUrls);
                Assert.Equal(GameLinks.StorePageAddress(), host.Engine.Device.OpenedUrls[0]);
                Assert.True(analytics.HasEvent("GamePlay", "RateUs", "RateUs Button Clicked From PopUp"));
                Assert.False(scene.Open);
                Assert.Equal(1f, Time.TimeScale);
            }
            // The first host is disposed by now, and this one uses the same folder, like a restart
            // of the game. The counter is set to 0, so the pop-up would be due and only the stored
            // rating keeps it away.
            using (var restarted = ShellHost.Create(out _, folder))
            {
                RateUsScript.iterationCounter = 0;
                Assert.False(StartScenes(restarted, 1).RateUs.IsShowing);
            }
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
    }
}

internal static class ChildLookup
{
    /// <summary>
    /// The name must be that of a child of the panel that carries a UIButton.
    /// </summary>
    public static Component ButtonNamed(this GameObject parent, string name) =>
        parent.Transform.Find(name)!.GameObject.GetComponent<Playhouse.Engine.UI.UIButton>()!;
}
