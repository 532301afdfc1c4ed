/*
 * Checks when an interstitial falls due, what survives a scene change and which scene names count
 * as rooms. Creating a TestHost puts GameManager's statics back to their launch values, so tests
 * set them after the host, except the one that checks this very reset. ShowAdsOnScene works from
 * maxSceneCounter and sceneCounter and leaves its answer in showAds.
 */
using Playhouse.Engine;
using Playhouse.Engine.Services;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

public class GameManagerTests
{
    /// <summary>
    /// Below the maximum, a call only adds one to the counter. Once the counter has reached it, the
    /// count goes back to 0, but showAds turns true only with a network.
    /// </summary>
    [Theory]
    [InlineData(NetworkReachability.ViaLocalAreaNetwork, 0, 0, true, 0)]
    [InlineData(NetworkReachability.ViaCarrierDataNetwork, 0, 0, true, 0)]
    [InlineData(NetworkReachability.NotReachable, 0, 0, false, 0)]
    [InlineData(NetworkReachability.ViaLocalAreaNetwork, 2, 0, false, 1)]   // only counts
    [InlineData(NetworkReachability.ViaLocalAreaNetwork, 2, 1, false, 2)]
    [InlineData(NetworkReachability.ViaLocalAreaNetwork, 2, 2, true, 0)]    // due, and the count restarts
    [InlineData(NetworkReachability.NotReachable, 2, 2, false, 0)]
    public void ShowAdsOnScene_MakesAnInterstitialDueEveryMaxPlusOneCalls(
        NetworkReachability network, int max, int counter, bool showAds, int counterAfter)
    {
        using var host = new TestHost();
        host.Engine.Device.Reachability = network;
        GameManager.maxSceneCounter = max;
        GameManager.sceneCounter = counter;

        GameManager.ShowAdsOnScene();

        Assert.Equal(showAds, GameManager.showAds);
        Assert.Equal(counterAfter, GameManager.sceneCounter);
    }

    [Fact]
    public void WithAGap_OneInterstitialFallsDueEveryGapPlusOneCalls()
    {
        using var host = new TestHost();
        GameManager.maxSceneCounter = 2;
        var due = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            // Cleared before the call, so that a true left by an earlier one cannot count as due
            // again.
            GameManager.showAds = false;
            GameManager.ShowAdsOnScene();
            due.Add(GameManager.showAds);
        }
        Assert.Equal(new[] { false, false, true, false, false, true }, due);
    }

    [Fact]
    public void ANewScene_StartsUnpaused_WhileTheStaticsCarryOver()
    {
        using var host = new TestHost();
        host.Build(_ => new GameObject("GameManager").AddComponent<GameManager>());
        // gamePaused belongs to the instance and goes with the old scene; sceneToReturnTo is
        // static and must stay 4.
        GameManager.instance!.gamePaused = true;
        GameManager.sceneToReturnTo = 4;
        var first = GameManager.instance;

        host.Build(_ => new GameObject("GameManager").AddComponent<GameManager>(), "Next");

        Assert.NotSame(first, GameManager.instance);
        Assert.False(GameManager.instance!.gamePaused);
        Assert.Equal(4, GameManager.sceneToReturnTo);
    }

    [Fact]
    public void StaticsStartFromTheirLaunchValues()
    {
        // Written before the host exists, so it takes the host's construction to bring back 1 and
        // true.
        GameManager.musicValue = 0.2f;
        GameManager.showPopUp = false;
        using var host = new TestHost();
        Assert.Equal(0.5f, GameManager.gameSpeed);
        Assert.True(GameManager.musicState && GameManager.soundState && GameManager.showPopUp && GameManager.enableTouchCondition);
        Assert.Equal(1f, GameManager.musicValue);
        Assert.Equal("", GameManager.currentSceneToReturnTo);
        Assert.Null(GameManager.instance);
    }

    /// <summary>
    /// The room number is one less than the number in the name, but that number alone is not
    /// enough: "2. Selection Scene" gives null, not 1.
    /// </summary>
    [Theory]
    [InlineData("3. Castle Scene", 2)]
    [InlineData("9. Island Scene", 8)]
    [InlineData("6. Orchastra Scene", 5)]
    [InlineData("2. Selection Scene", null)]
    [InlineData("LoadingScene", null)]
    public void RoomNumbers_AreFoundByExactSceneName(string name, int? number)
    {
        Assert.Equal(number, SceneCatalogue.RoomNumberOf(name));
    }
}
