/*
 * Plays the rewarded-video offers against a simulated ad network and checks what reaches the
 * stored coins, the analytics, the pop-ups and the clock. The room tests go through VideoRoom,
 * which seeds the store, starts the ads, builds the room and then drives the offer by taps: ask,
 * let the video run, close it. The drift tests set the offer's corners by hand and step frames,
 * while the minigame tests use a bare scene whose camera carries a game that counts its rewards.
 * Time.TimeScale and Prefs are static state shared with the game code.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Services;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Platform;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Services;
using Playhouse.Game.Tests.Services;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Economy;

/// <summary>
/// A room entered after the ads service was started on an earlier screen, as the main menu does, over
/// the simulated ad network; or, without <c>ads</c>, a room the game was started in, with no service.
/// </summary>
internal sealed class VideoRoom : IDisposable
{
    public const int Balance = 20;

    public EconomyRoom Room { get; }
    /// <summary>
    /// Assigned inside the constructor's build callback, and left null when the room is made
    /// without ads.
    /// </summary>
    public SimulatedAdNetwork? Network { get; private set; }

    public VideoRoom(SimulatedAdOptions? ads, bool offline = false)
    {
        // The store has to be filled before the room exists, because its wallet takes the balance
        // from there. The mark of 1 says the starter coins were already given, so the wallet
        // starts at 20 with nothing added on top.
        Room = new EconomyRoom(beforeBuild: host =>
        {
            Prefs.SetInt(CoinCollectionSystem.StarterCoinGivenKey, 1);
            Prefs.SetInt(CoinCollectionSystem.CurrentCoinAmountKey, Balance);
            if (ads == null) return;
            Network = AdsRig.StartOnAnEarlierScreen(host, ads);
        });
        // The connection is cut after the room is built, so an ads service started in the callback
        // was started before the cut.
        if (offline) Room.Host.Engine.Device.Reachability = NetworkReachability.NotReachable;
    }

    public RewardedVideoScript Offer => Room.Economy.VideoOffer;
    public bool Paused => Room.Kit.GameManager.gamePaused;

    public void Run(float seconds) => AdsRig.Run(Room.Host, seconds);

    /// <summary>
    /// Waits for the ad worker between the tap and the extra frame, so that frame already sees
    /// whatever work the tap set going.
    /// </summary>
    public void Press(string button)
    {
        Room.Host.Tap(GateHands.CentreOf(Room.Host.Get(button).GetComponent<UIButton>()!));
        SimulatedAdWorker.WaitIdle();
        Room.Host.Step();
    }

    /// <summary>Taps the drifting button, then the offer's yes.</summary>
    public void AskForAVideo()
    {
        Press(VideoOfferPrefab.ButtonName);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Paused);
        Assert.True(Offer.videoAdPopUp!.ActiveSelf);
        Press(VideoOfferPrefab.YesButtonName);
    }

    /// <summary>
    /// The close button may appear some time into the video, so this steps until it is active, for
    /// at most 600 frames, and then taps its centre. The last 0.2 s let the closing reach the
    /// offer.
    /// </summary>
    public void CloseTheVideo()
    {
        var close = Room.Host.Get(SimulatedAdOverlay.CloseButtonName);
        for (int guard = 0; !close.ActiveInHierarchy && guard < 600; guard++) Room.Host.Step();
        Room.Host.Tap(GateHands.CentreOf(close.GetComponent<UIRect>()!));
        Run(0.2f);
    }

    /// <summary>
    /// The room's labels begin with a space, with no scene name before it. A name other than the
    /// first two is looked up with the failure label, so a new event needs its own arm here.
    /// </summary>
    public bool Sent(string eventName) => Room.Analytics.HasEvent("GamePlay", eventName,
        eventName switch { "RewardedAdShown" => " Rewarded Ad Shown", "RewardGiven" => " Rewarded Given", _ => " Rewarded Ad Failed" });

    public void Dispose()
    {
        // The worker is left to finish before the host it may still be reporting to is taken down.
        SimulatedAdWorker.WaitIdle();
        Room.Dispose();
    }
}

public class VideoOfferTests
{
    /// <summary>
    /// Whichever order the reward and the close arrive in, the outcome must be the same: time runs
    /// again at once, the coins fly, and the balance changes only when the award has landed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]   // the reward reported only after the video's close, as the desktop's network does
    public void AVideoWatchedToTheEnd_PaysItsCoinsWithTheCoinFlight_AndTheButtonIsGoneForTheVisit(bool rewardAfterClose)
    {
        using var room = new VideoRoom(new SimulatedAdOptions { RewardAfterClose = rewardAfterClose });
        room.AskForAVideo();
        Assert.True(room.Room.Host.Get<SimulatedAdOverlay>().FullScreenShowing);
        Assert.True(room.Sent("RewardedAdShown"));
        Assert.Contains(RewardedVideoScript.LogShown, room.Room.Host.LogLines);

        // Runs 0.3 s past the moment the reward is earned, so closing afterwards is no early
        // close.
        room.Run(room.Network!.Options.RewardedSeconds + 0.3f);
        room.CloseTheVideo();
        Assert.True(room.Sent("RewardGiven"));
        Assert.False(room.Offer.videoAdPopUp!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(room.Room.Wallet.IsFlying);
        Assert.True(room.Paused, "input comes back when the award's label has faded");
        // The award is still in flight here, so the store holds the old 20.
        Assert.Equal(VideoRoom.Balance, room.Room.Stored);

        // Four seconds cover the coin flight, the label's rise and its fade, which is when input
        // returns.
        room.Run(4f);
        Assert.Equal(VideoRoom.Balance + VideoOfferPrefab.CoinsForAVideo, room.Room.Stored);
        Assert.False(room.Paused);
        Assert.False(room.Offer.videoAdButton!.ActiveSelf);
        // Calls the handler directly, since a hidden button can't be tapped. Time still running at
        // 1 shows that no second offer opened.
        room.Offer.VideoAdButtonPressed();
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Three rows reach the "not available" pop-up, by an empty network, a failing one and no
    /// service. The last has a video ready but no connection, so it proves that being offline is
    /// what decides the pop-up.
    /// </summary>
    [Theory]
    [InlineData(SimulatedAdBehaviour.NoFill, false)]
    [InlineData(SimulatedAdBehaviour.Fail, false)]
    [InlineData(null, false)]             // the game started in a room: no ads service
    [InlineData(SimulatedAdBehaviour.Fill, true)]
    public void WithoutAVideo_APopUpSaysSo_AndItsButtonGivesTheRoomBack(SimulatedAdBehaviour? behaviour, bool offline)
    {
        using var room = new VideoRoom(behaviour == null ? null : new SimulatedAdOptions { Behaviour = behaviour.Value }, offline);
        room.AskForAVideo();
        room.Run(0.5f);

        var expected = offline ? room.Offer.NoInternetPopUp! : room.Offer.RewardedVideoNotAvailablePopUp!;
        Assert.True(expected.ActiveSelf);
        Assert.False(room.Offer.videoAdPopUp!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        // Online, the shown event is expected in these rows although no video plays, followed by
        // the failed event. Offline, neither is sent.
        Assert.Equal(!offline, room.Sent("RewardedAdShown"));
        Assert.Equal(!offline, room.Sent("RewardedAdFailed"));
        // An overlay that was never created has no close button to find, which counts as not
        // showing.
        Assert.False(room.Room.Host.Find(SimulatedAdOverlay.CloseButtonName)?.ActiveInHierarchy ?? false);

        room.Press(offline ? VideoOfferPrefab.NoInternetOkName : VideoOfferPrefab.NotAvailableOkName);
        Assert.False(expected.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(room.Paused);
        // An unpaid offer keeps its button, unlike a paid one, and the 2 s after it would expose a
        // late payment.
        Assert.True(room.Offer.videoAdButton!.ActiveSelf);
        room.Run(2f);
        Assert.Equal(VideoRoom.Balance, room.Room.Stored);
    }

    /// <summary>
    /// Closing early returns to the open question with time still stopped; it is the no button that
    /// starts time and gives input back.
    /// </summary>
    [Fact]
    public void AVideoClosedEarly_PaysNothing_AndLeavesTheQuestionToAskAgainOrDecline()
    {
        using var room = new VideoRoom(new SimulatedAdOptions());
        room.AskForAVideo();
        // One second must stay short of the reward, and the close button must come up before the
        // reward is due, or this would become a full view.
        room.Run(1f);
        room.CloseTheVideo();

        Assert.True(room.Offer.videoAdPopUp!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        room.Press(VideoOfferPrefab.NoButtonName);
        room.Run(2f);
        Assert.Equal(VideoRoom.Balance, room.Room.Stored);
        Assert.False(room.Paused);
        Assert.True(room.Offer.videoAdButton!.ActiveSelf);
    }

    // ---- the drift ----

    private static RewardedVideoScript Drifting(EconomyRoom room, float minX, float maxX, float minY, float maxY)
    {
        var offer = room.Economy.VideoOffer;
        offer.minX = minX;
        offer.maxX = maxX;
        offer.minY = minY;
        offer.maxY = maxY;
        offer.videoAdButton!.Transform.LocalPosition = new Vector3(minX, minY, 0f);
        // Start is called by hand once the corners and the position are in place, so the drift
        // begins from these values and not from the prefab's.
        offer.Start();
        return offer;
    }

    /// <summary>
    /// The offer should glide, so a frame may move it no further than its speed allows, and stopped
    /// time must hold it completely still.
    /// </summary>
    [Fact]
    public void TheButton_DriftsSlowlyInsideItsRectangle_AndStandsStillWhileTimeDoes()
    {
        using var room = new EconomyRoom();
        var offer = Drifting(room, 100f, 400f, -50f, 200f);
        var button = offer.videoAdButton!.Transform;
        var last = button.LocalPosition;
        for (int frame = 0; frame < 600; frame++)
        {
            room.Host.Step();
            var p = button.LocalPosition;
            // At 60 frames a second one step covers speed / 60, plus 0.01 for rounding: a speed of
            // 30 would allow 0.51.
            Assert.True(Vector3.Distance(p, last) <= offer.speed / 60f + 0.01f, $"a jump from {last} to {p}");
            Assert.InRange(p.X, 100f - 0.01f, 400f + 0.01f);
            Assert.InRange(p.Y, -50f - 0.01f, 200f + 0.01f);
            last = p;
        }
        Time.TimeScale = 0f;
        room.Host.Step(30);
        Assert.Equal(last, button.LocalPosition);
        // The scale is static, so it is put back before the test ends.
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// The first row shrinks the rectangle to the point (250, 40). The second swaps both pairs, so
    /// targets must fall in 100 to 400 across and -50 to 200 up.
    /// </summary>
    [Theory]
    [InlineData(250f, 250f, 40f, 40f)]
    [InlineData(400f, 100f, 200f, -50f)]   // corners given the wrong way round
    public void TheDriftTarget_LiesBetweenTheCorners_HoweverTheyAreGiven(float minX, float maxX, float minY, float maxY)
    {
        using var room = new EconomyRoom();
        var offer = Drifting(room, minX, maxX, minY, maxY);
        // GetNewPosition replaces newPosition on each call, so repeating it samples many targets
        // instead of one.
        for (int i = 0; i < 50; i++)
        {
            offer.GetNewPosition();
            Assert.InRange(offer.newPosition.X, Math.Min(minX, maxX), Math.Max(minX, maxX));
            Assert.InRange(offer.newPosition.Y, Math.Min(minY, maxY), Math.Max(minY, maxY));
        }
        // Only the single-point row goes on: with nowhere to drift, 30 s must leave the button
        // exactly on its point. Its depth is compared with the offer's own currentPosition.
        if (minX != maxX) return;
        room.Host.Run(30f);
        Assert.Equal(new Vector3(minX, minY, offer.currentPosition.Z), offer.videoAdButton!.Transform.LocalPosition);
    }
}

/// <summary>Stands in for a minigame of <see cref="GameSceneName"/> (memory matching unless set): counts the rewards it is told of.</summary>
public sealed class StandInMinigame : Component, IRewardedMinigame
{
    public int rewards;
    public string GameSceneName { get; set; } = SceneCatalogue.NameOf(SceneCatalogue.MemoryMatching)!;
    public void RewardShown() => rewards++;
}

public class MinigameVideoTests
{
    private static readonly string MemoryScene = SceneCatalogue.NameOf(SceneCatalogue.MemoryMatching)!;

    /// <summary>
    /// A scene with just what the minigame's video needs: a tagged main camera carrying the game to
    /// be told, and two pop-ups. Game and Video are filled in by the build callback handed to the
    /// rig.
    /// </summary>
    private sealed class Minigame : IDisposable
    {
        public AdsRig Rig { get; }
        public StandInMinigame Game { get; private set; } = null!;
        public RewardedVideoScriptForMinigame Video { get; private set; } = null!;

        public Minigame(SimulatedAdOptions options, string scene)
        {
            Rig = new AdsRig(options, () =>
            {
                var camera = new GameObject("Main Camera") { Tag = GameTags.MainCamera };
                camera.AddComponent<Playhouse.Engine.Rendering.Camera>();
                Game = camera.AddComponent<StandInMinigame>();
                Video = new GameObject("RewardedVideo").AddComponent<RewardedVideoScriptForMinigame>();
                Video.NoInternetPopUp = new GameObject("NoInternet");
                Video.RewardedVideoNotAvailablePopUp = new GameObject("NotAvailable");
                // Both pop-ups start closed, so one found open later was opened by the script.
                Video.NoInternetPopUp.SetActive(false);
                Video.RewardedVideoNotAvailablePopUp.SetActive(false);
            }, scene);
            Rig.Initialize();
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void AVideoWatchedForTheMemoryGame_TellsItOnce()
    {
        using var m = new Minigame(new SimulatedAdOptions(), MemoryScene);
        m.Video.VideoAdButtonPressed();
        m.Rig.Run(m.Rig.Network.Options.RewardedSeconds + 0.3f);
        m.Rig.CloseWhenPossible();
        // The extra second after the close gives a second report time to arrive, which would make
        // the count 2.
        m.Rig.Run(1f);

        Assert.Equal(1, m.Game.rewards);
        // Here the labels start with the scene's name, unlike the room's.
        Assert.True(m.Rig.Analytics.HasEvent("MiniGame", "RewardedAdShown", MemoryScene + " Rewarded Ad Shown"));
        Assert.True(m.Rig.Analytics.HasEvent("MiniGame", "RewardGiven", MemoryScene + " Reward Given"));
    }

    /// <summary>
    /// The tests press OK by calling its handler, as these pop-ups are bare objects without
    /// buttons.
    /// </summary>
    [Theory]
    [InlineData(SimulatedAdBehaviour.NoFill, false)]
    [InlineData(SimulatedAdBehaviour.Fill, true)]
    public void WithoutAVideo_TheMinigameIsNotTold_AndAPopUpSaysWhy(SimulatedAdBehaviour behaviour, bool offline)
    {
        using var m = new Minigame(new SimulatedAdOptions { Behaviour = behaviour }, MemoryScene);
        // The rig is already initialized at this point, so the service started before the
        // connection went.
        if (offline) m.Rig.Host.Engine.Device.Reachability = NetworkReachability.NotReachable;
        m.Video.ShowRewardedAd();
        m.Rig.Run(0.5f);

        Assert.Equal(0, m.Game.rewards);
        var popUp = offline ? m.Video.NoInternetPopUp! : m.Video.RewardedVideoNotAvailablePopUp!;
        Assert.True(popUp.ActiveSelf);
        Assert.Equal(!offline, m.Rig.Analytics.HasEvent("MiniGame", "RewardedAdFailed", MemoryScene + " Rewarded Ad Failed"));
        if (offline) m.Video.OKButtonPressedForNoInternet();
        else m.Video.OkButtonPressedForRewardedVideoNotAvailable();
        Assert.False(popUp.ActiveSelf);
    }

    /// <summary>
    /// A reward needs both a minigame scene and a game that names that same scene. Row one runs
    /// "Some Screen", so the memory game on the camera is not told; row two runs the memory scene
    /// with a game claiming the horse scene.
    /// </summary>
    [Theory]
    [InlineData("Some Screen", null)]
    [InlineData(null, "14. Horse Game Scene")]   // the camera's game is another scene's: a misbuilt scene pays nothing twice
    public void InASceneThatIsNoMinigame_OrWhoseGameIsAnotherScenes_AWatchedVideoTellsNothing(string? scene, string? gameScene)
    {
        using var m = new Minigame(new SimulatedAdOptions(), scene ?? MemoryScene);
        if (gameScene != null) m.Game.GameSceneName = gameScene;
        m.Video.ShowRewardedAd();
        m.Rig.Run(m.Rig.Network.Options.RewardedSeconds + 0.3f);
        m.Rig.CloseWhenPossible();
        Assert.Equal(0, m.Game.rewards);
        Assert.Empty(m.Rig.Host.Errors);
        // Just the mismatched game is logged as unpaid; a scene that is no minigame passes without
        // that line.
        Assert.Equal(gameScene != null, m.Rig.Host.LogLines.Any(l => l.Contains("the video's reward goes unpaid")));
    }
}
