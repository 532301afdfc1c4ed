/*
 * Takes up the video offer in the hall and the bedroom inside the test host, with a simulated ad
 * network. The network is started before the room loads; the test then presses the offer and yes
 * buttons, and either sits through the video and closes it or confirms the pop-up that answers.
 * Afterwards it checks the stored coins, the counter's text and the offer button.
 */
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Services;
using Playhouse.Engine.UI;
using Playhouse.Game.Economy;
using Playhouse.Game.Platform.Ads;
using Playhouse.Game.Tests.Services;
using Playhouse.Game.Tests.Shell;

namespace Playhouse.Game.Tests.Economy;

/// <summary>The video offer of the hall and the bedroom as built, entered after the ads service was started on an earlier screen.</summary>
public class RoomVideoSceneTests
{
    [Theory]
    [InlineData("3. Castle Scene", SimulatedAdBehaviour.Fill, false, VideoOfferPrefab.CoinsForAVideo, null)]
    [InlineData("5. Bedroom Scene", SimulatedAdBehaviour.Fill, false, VideoOfferPrefab.CoinsForAVideo, null)]
    [InlineData("5. Bedroom Scene", SimulatedAdBehaviour.NoFill, false, 0, VideoOfferPrefab.NotAvailablePopUpName)]
    [InlineData("5. Bedroom Scene", SimulatedAdBehaviour.Fill, true, 0, VideoOfferPrefab.NoInternetPopUpName)]
    public void ARoomsVideo_PaysItsCoinsOntoTheCounter_OrAPopUpSaysWhyNot(string scene, SimulatedAdBehaviour behaviour, bool offline, int paid, string? answer)
    {
        using var host = ShellHost.Create(out _);
        // With the starter coins marked as given and the balance at 0, the final amount is exactly
        // what the video paid.
        Prefs.SetInt(CoinCollectionSystem.StarterCoinGivenKey, 1);
        Prefs.SetInt(CoinCollectionSystem.CurrentCoinAmountKey, 0);
        var network = AdsRig.StartOnAnEarlierScreen(host, new SimulatedAdOptions { Behaviour = behaviour });
        // The connection drops after the ads service has started, so the offer itself has to
        // notice it.
        if (offline) host.Engine.Device.Reachability = NetworkReachability.NotReachable;
        host.Load(scene);
        host.Step(10);

        void Press(string button)
        {
            host.Tap(GateHands.CentreOf(host.Get(button).GetComponent<UIButton>()!));
            AdsRig.Run(host, 0.2f);
        }
        Press(VideoOfferPrefab.ButtonName);
        Press(VideoOfferPrefab.YesButtonName);
        if (answer == null)
        {
            // Runs 0.3 seconds past the video's length before the close button is pressed.
            AdsRig.Run(host, network.Options.RewardedSeconds + 0.3f);
            Press(SimulatedAdOverlay.CloseButtonName);
        }
        else
        {
            Assert.True(host.Get(answer).ActiveInHierarchy);
            Press(answer == VideoOfferPrefab.NoInternetPopUpName ? VideoOfferPrefab.NoInternetOkName : VideoOfferPrefab.NotAvailableOkName);
        }
        AdsRig.Run(host, 4f);

        Assert.Equal(paid, Prefs.GetInt(CoinCollectionSystem.CurrentCoinAmountKey));
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), CoinCollectionSystem.instance!.coinTextObject!.Text);
        // The offer button is back after a confirmed pop-up and stays away once a video has paid.
        Assert.Equal(answer != null, host.Get(VideoOfferPrefab.ButtonName).ActiveInHierarchy);
        Assert.Empty(host.Errors);
    }
}
