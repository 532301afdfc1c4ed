using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Economy;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Tests.Services;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Minigames;

/// <summary>
/// The coins of a minigame under test: the scene's own wallet, counted from no coins, and, where a test
/// asks for one, the simulated ad network with the ads service started on an earlier screen, as the
/// main menu does, so that the game's collect-x2 video really plays.
/// </summary>
internal static class MinigameCoins
{
    /// <summary>Before the game's scene loads: no coins yet, and with <paramref name="ads"/> the ads service running.</summary>
    public static SimulatedAdNetwork? Prepare(TestHost host, SimulatedAdOptions? ads)
    {
        Prefs.SetInt(CoinCollectionSystem.StarterCoinGivenKey, 1);
        Prefs.SetInt(CoinCollectionSystem.CurrentCoinAmountKey, 0);
        if (ads == null) return null;
        return AdsRig.StartOnAnEarlierScreen(host, ads);
    }

    /// <summary>The stored balance: what the games paid, once every change has landed.</summary>
    public static int Paid => Prefs.GetInt(CoinCollectionSystem.CurrentCoinAmountKey);

    /// <summary>Runs <paramref name="seconds"/> of frames, letting the ad network's thread deliver as it goes.</summary>
    public static void Run(TestHost host, float seconds) => AdsRig.Run(host, seconds);

    /// <summary>Watches the full-screen video that is showing to its end and closes it.</summary>
    public static void WatchTheVideo(TestHost host, SimulatedAdNetwork network)
    {
        Assert.True(host.Get<SimulatedAdOverlay>().FullScreenShowing, "a video shows");
        Run(host, network.Options.RewardedSeconds + 0.3f);
        var close = host.Get(SimulatedAdOverlay.CloseButtonName);
        for (int guard = 0; !close.ActiveInHierarchy && guard < 600; guard++) host.Step();
        host.Tap(GateHands.CentreOf(close.GetComponent<UIRect>()!));
        Run(host, 0.2f);
    }

    /// <summary>Presses the ok button of one of the video's answers.</summary>
    public static void PressOk(TestHost host, string button)
    {
        host.Tap(GateHands.CentreOf(host.Get(button).GetComponent<UIButton>()!));
        host.Step();
    }
}
