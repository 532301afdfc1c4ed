/*
 * Checks the coin wallet's bookkeeping and its show together: when a change reaches the store,
 * what the counter, label, coins and sounds do meanwhile, and when input returns. Most tests seed
 * the balance through RoomWithBalance, ask for a change, and then run the clock to just before and
 * just after a moment that matters. An award goes through the coin flight, the label's rise, the
 * balance and the fade in that order; a spend skips the flight. The last tests tap coins lying in
 * the room, which pay into the same wallet.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;

namespace Playhouse.Game.Tests.Economy;

public class WalletTests
{
    /// <summary>
    /// Must match the wallet's own label timing, since the checks around the balance's change are
    /// timed by it.
    /// </summary>
    private const float LabelSeconds = 0.5f;   // gameSpeed
    /// <summary>
    /// The reward coins fly one after another, so the whole flight is their count times one coin's
    /// time.
    /// </summary>
    private static readonly float FlightSeconds = CoinCollectionSystem.RewardCoinCount * WalletPrefab.CoinFlightSeconds;

    /// <summary>
    /// Marks the starter coins as given before the room is built, so the wallet opens with exactly
    /// this balance. The optional populate step adds to or alters the room while it is built.
    /// </summary>
    private static EconomyRoom RoomWithBalance(int balance, Action<EconomyRoom>? populate = null) =>
        new(populate, beforeBuild: _ =>
        {
            Prefs.SetInt(CoinCollectionSystem.StarterCoinGivenKey, 1);
            Prefs.SetInt(CoinCollectionSystem.CurrentCoinAmountKey, balance);
        });

    /// <summary>
    /// Starts without a seeded store, so this first wallet pays the starter coins and sets the
    /// mark. CheckAmount includes the limit: the whole balance can be afforded, one coin more
    /// can't.
    /// </summary>
    [Fact]
    public void TheStarterCoins_AreGivenOnce_AndLaterWalletsReadTheBalance()
    {
        using var room = new EconomyRoom();
        Assert.Equal(1, Prefs.GetInt(CoinCollectionSystem.StarterCoinGivenKey));
        Assert.Equal(WalletPrefab.StarterCoins, room.Stored);
        Assert.Equal(WalletPrefab.StarterCoins.ToString(), room.Counter);
        Assert.True(room.Wallet.CheckAmount(WalletPrefab.StarterCoins));
        Assert.False(room.Wallet.CheckAmount(WalletPrefab.StarterCoins + 1));

        // the next room's wallet only reads, whatever its own starter value
        Prefs.SetInt(CoinCollectionSystem.CurrentCoinAmountKey, 7);
        // The second wallet offers 500 starter coins, yet the mark is already set, so it must show
        // the 7 just stored. It is read through the static instance, which now has to be the new
        // wallet.
        room.Host.Build(_ => WalletPrefab.Create().coinGivenToUseAtStart = 500, "Next Room");
        room.Host.Step();
        Assert.Equal(7, CoinCollectionSystem.instance!.currentCoin);
        Assert.Equal(7, Prefs.GetInt(CoinCollectionSystem.CurrentCoinAmountKey));
    }

    [Theory]
    [InlineData(2, 30, 30)]     // a damaged mark still means the coins were given: the balance is kept
    [InlineData(1, -40, 0)]     // a balance below zero counts as none
    public void ADamagedStore_NeitherLosesTheBalanceNorShowsLessThanNothing(int mark, int stored, int shown)
    {
        using var room = new EconomyRoom(beforeBuild: _ =>
        {
            Prefs.SetInt(CoinCollectionSystem.StarterCoinGivenKey, mark);
            Prefs.SetInt(CoinCollectionSystem.CurrentCoinAmountKey, stored);
        });
        // Checks the wallet's value and its label; what then stands in the store is not asserted.
        Assert.Equal(shown, room.Wallet.currentCoin);
        Assert.Equal(shown.ToString(), room.Counter);
    }

    /// <summary>
    /// Follows one award of 50 on a balance of 20 from phase to phase. The balance must stay 20
    /// through the flight and the rise, so code reading it early sees the old amount.
    /// </summary>
    [Fact]
    public void AnAward_FliesEightCoinsWithEightClinks_ThenTheGreenLabelRises_AndOnlyThenTheBalanceGrows()
    {
        using var room = RoomWithBalance(20);
        var wallet = room.Wallet;
        var group = wallet.rewardedCoinParent!;
        var label = wallet.amountAddOrSubractText!;
        var start = label.Transform.LocalPosition;

        wallet.ShowOnDisplay(50, true);
        room.Host.Step(3);
        Assert.True(group.Transform.LocalScale.X > 0f, "the reward coins pop up");
        // Three frames are 0.05 s, so this stops about 0.05 s before the flight's nominal end,
        // with the last coin still in the air. Six or seven clinks allow for rounding to whole
        // frames.
        room.Host.Run(FlightSeconds - 0.1f);
        Assert.InRange(room.Heard.Count("coin_clink"), 6, 7);
        Assert.Equal(20, room.Stored);
        Assert.Equal(20, wallet.currentCoin);

        room.Host.Run(0.15f);
        Assert.Equal(8, room.Heard.Count("coin_clink"));
        Assert.Equal(Vector3.Zero, group.Transform.LocalScale);
        // Each coin must be back at its own stored place and full size, or the next award would
        // start from the counter.
        Assert.All(wallet.rewardCoins.Select((c, i) => (c, i)), x =>
        {
            Assert.Equal(wallet.coinPositions[x.i], x.c.Transform.LocalPosition);
            Assert.Equal(Vector3.One, x.c.Transform.LocalScale);
        });
        Assert.Equal("+ 50", label.Text);
        // Alpha is left out of the comparison because the label fades by it.
        Assert.Equal((CoinCollectionSystem.AddColour.R, CoinCollectionSystem.AddColour.G, CoinCollectionSystem.AddColour.B),
            (label.Color.R, label.Color.G, label.Color.B));
        Assert.Equal(1, room.Heard.Count("coin_tally"));

        room.Host.Run(LabelSeconds - 0.1f);
        Assert.Equal(20, room.Stored);
        Assert.Equal("20", room.Counter);
        room.Host.Run(0.15f);
        Assert.Equal(70, room.Stored);
        Assert.Equal("70", room.Counter);
        Assert.Equal(start.Y + CoinCollectionSystem.LabelRise, label.Transform.LocalPosition.Y, 2);
        // After the fade the label returns to where it began; otherwise each change would rise
        // from a higher place.
        room.Host.Run(CoinCollectionSystem.FadeOutDelay + LabelSeconds + 0.1f);
        Assert.Equal(0f, label.Color.A);
        Assert.Equal(start, label.Transform.LocalPosition);
    }

    /// <summary>
    /// Measures the first coin's distance from the counter twice, since a coin that sat at the
    /// counter from the start would pass the second check alone.
    /// </summary>
    [Fact]
    public void TheFlyingCoins_EndAtTheCounter()
    {
        using var room = RoomWithBalance(0);
        var wallet = room.Wallet;
        var coin = wallet.rewardCoins[0].GetComponent<UIRect>()!;
        var counter = ScreenPoints.Of(wallet.coinTextObject!.GameObject);

        wallet.ShowOnDisplay(10, true);
        room.Host.Run(WalletPrefab.CoinFlightSeconds * 0.5f);
        float halfWay = Vector2.Distance(coin.ScreenRect.Center, counter);
        // Stops one frame before the nominal landing, because landed coins are later put back in
        // their places.
        room.Host.Run(WalletPrefab.CoinFlightSeconds * 0.5f - 1f / 60f);

        Assert.True(Vector2.Distance(coin.ScreenRect.Center, counter) < 20f, $"coin at {coin.ScreenRect.Center}, counter at {counter}");
        Assert.True(halfWay > 100f, $"half way the coin was {halfWay} px from the counter");
    }

    /// <summary>
    /// With a rise of 0.5 s, the checks fall at about 0.43 s (still 150) and 0.55 s (now 50). Input
    /// is blocked beforehand so that its return can be seen, which must wait for the end of the
    /// fade.
    /// </summary>
    [Fact]
    public void Spending_ShowsTheDarkRedLabelWithoutCoins_DropsTheBalanceWhenItStops_AndGivesInputBackWhenItHasFaded()
    {
        using var room = RoomWithBalance(150);
        var wallet = room.Wallet;
        room.Blocker.DisableInteractiveItems();

        wallet.ShowOnDisplay(100, false);
        room.Host.Step(2);
        Assert.Equal("- 100", wallet.amountAddOrSubractText!.Text);
        Assert.Equal(CoinCollectionSystem.SubtractColour.R, wallet.amountAddOrSubractText.Color.R);
        Assert.Equal(Vector3.Zero, wallet.rewardedCoinParent!.Transform.LocalScale);
        Assert.Equal(0, room.Heard.Count("coin_clink"));

        room.Host.Run(LabelSeconds - 0.1f);
        Assert.Equal(150, room.Stored);
        room.Host.Run(0.12f);
        Assert.Equal(50, room.Stored);
        Assert.True(room.Kit.GameManager.gamePaused);

        room.Host.Run(CoinCollectionSystem.FadeOutDelay + LabelSeconds - 0.1f);
        Assert.True(room.Kit.GameManager.gamePaused, "input comes back only when the label has faded");
        room.Host.Run(0.15f);
        Assert.False(room.Kit.GameManager.gamePaused);
        Assert.False(room.Blocker.IsBlocked);
    }

    /// <summary>
    /// Two changes overlap with opposite signs, so each must keep its own: 60 + 50 - 60 leaves 50.
    /// </summary>
    [Fact]
    public void APurchaseDuringAnAwardsFlight_StaysASubtraction_AndTheAwardStaysAnAddition()
    {
        using var room = RoomWithBalance(60);
        var wallet = room.Wallet;

        wallet.ShowOnDisplay(50, true);
        room.Host.Run(0.3f);
        Assert.True(wallet.CheckAmount(60));
        wallet.ShowOnDisplay(60, false);
        // The 60 being spent is set aside at once and the award's 50 is not yet spendable, so even
        // one coin is refused.
        Assert.False(wallet.CheckAmount(1), "coins being spent are not there to spend again");
        room.Host.Run(FlightSeconds + 3f);

        Assert.Equal(50, room.Stored);
        Assert.Equal(50, wallet.currentCoin);
        // Nothing may stay reserved once both have landed, or later purchases would be refused.
        Assert.Equal(0, wallet.PendingChange);
    }

    /// <summary>
    /// The second award is asked for 0.2 s into the first. Sixteen clinks show that both flew all
    /// eight coins, and the wait allows two whole flights in a row.
    /// </summary>
    [Fact]
    public void AnAwardAskedForDuringAnother_WaitsForItsTurn_AndBothLand()
    {
        using var room = RoomWithBalance(0);
        room.Wallet.ShowOnDisplay(10, true);
        room.Host.Run(0.2f);
        room.Wallet.ShowOnDisplay(30, true);
        room.Host.Run(2 * FlightSeconds + 3f);

        Assert.Equal(40, room.Stored);
        Assert.Equal(16, room.Heard.Count("coin_clink"));
    }

    /// <summary>
    /// The payment must not depend on the coins that show it: with three or none to fly, 5 + 25
    /// still gives 30.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void AWalletWithFewerThanEightRewardCoins_FliesTheOnesItHas_AndStillPays(int coins)
    {
        using var room = RoomWithBalance(5, r =>
        {
            var wallet = r.Wallet;
            // The surplus is destroyed before the list is cut, as changing the list while walking
            // it would throw. With three kept of eight, five are removed from index 3 on.
            foreach (var extra in wallet.rewardCoins.Skip(coins)) GameObject.Destroy(extra);
            wallet.rewardCoins.RemoveRange(coins, wallet.rewardCoins.Count - coins);
        });

        room.Wallet.ShowOnDisplay(25, true);
        room.Host.Run(FlightSeconds + 2f);

        Assert.Equal(coins, room.Heard.Count("coin_clink"));
        Assert.Equal(30, room.Stored);
        Assert.Empty(room.Host.Errors);
    }

    /// <summary>
    /// 30 - 45 would be -15; both the store and the counter must stop at zero.
    /// </summary>
    [Fact]
    public void SpendingMoreThanTheBalance_LeavesNothing_NotLessThanNothing()
    {
        using var room = RoomWithBalance(30);
        room.Wallet.JustAddOrSubractCoin(45, false, false);
        room.Host.Run(2f);
        Assert.Equal(0, room.Stored);
        Assert.Equal("0", room.Counter);
    }

    /// <summary>
    /// Neither change has landed after 0.3 s, so the wallet has to settle them as its scene goes:
    /// 10 + 40 - 5 = 45. The result is read from the store because the new scene has no wallet.
    /// </summary>
    [Fact]
    public void ARoomLeftBeforeAChangeHasLanded_StillCountsIt()
    {
        using var room = RoomWithBalance(10);
        room.Wallet.ShowOnDisplay(40, true);
        room.Wallet.ShowOnDisplay(5, false);
        room.Host.Run(0.3f);
        room.Host.Build(_ => { }, "Elsewhere");
        room.Host.Step();
        Assert.Equal(45, room.Stored);
    }

    // ---- coins lying in the room ----

    private static CoinGetScript Floor(EconomyRoom r, float x = 2f) =>
        WalletPrefab.Pickup("FloorCoin", new Vector3(x, -3.5f, 0f), 5, r.Wallet, order: 600);

    /// <summary>
    /// A pick-up uses the same label as an award, but it never took input away and so must not give
    /// it back.
    /// </summary>
    [Fact]
    public void APickedUpCoin_FliesToTheCounter_AddsItsCoins_AndIsGone_WithoutGivingInputBack()
    {
        CoinGetScript coin = null!;
        UIButton switchedOff = null!;
        using var room = RoomWithBalance(12, r =>
        {
            coin = Floor(r);
            var canvas = new GameObject("Buttons");
            canvas.AddComponent<Canvas>();
            switchedOff = ShellUi.Button(canvas, "Off Button", "ui/button_round", ShellUi.Centre, new Vector2(100f, 100f), Vector2.Zero);
            // The blocker knows this button, and it is switched off below. Had the pick-up enabled
            // input again, it could have come back on.
            r.Blocker.buttons.Add(switchedOff);
        });
        switchedOff.Interactable = false;
        var start = coin.Transform.Position;

        room.Host.TapWorld(start + new Vector3(0f, 0.4f, 0f));
        // The camera must be held while the press lasts; once it is released, either state passes.
        Assert.True(CameraController.stop || !room.Host.Engine.Input.GetMouseButton(0));
        // Caught in mid-flight: the coin is shrinking and has moved to the UI layer. By 0.3 s
        // later it is hidden and back at its start.
        room.Host.Run(0.25f);
        Assert.True(coin.Transform.LocalScale.X < 0.8f);
        Assert.Equal(SortingLayerNames.UILayer, coin.GetComponent<Playhouse.Engine.Rendering.SpriteRenderer>()!.SortingLayerName);
        room.Host.Run(0.3f);
        Assert.False(coin.GameObject.ActiveSelf);
        Assert.Equal(start, coin.Transform.Position);
        Assert.Equal("+ 5", room.Wallet.amountAddOrSubractText!.Text);

        room.Host.Run(2f);
        Assert.Equal(17, room.Stored);
        Assert.False(CameraController.stop);
        Assert.False(switchedOff.Interactable);
    }

    /// <summary>
    /// Three quick taps on one coin worth 5 must leave 5, not 15. The second coin is tapped while
    /// input is blocked and time stopped, the state an open video offer creates.
    /// </summary>
    [Fact]
    public void ACoinIsCountedOnce_HoweverOftenItIsTapped_AndNotAtAllWhileThePopUpHasPausedTheRoom()
    {
        CoinGetScript coin = null!, other = null!;
        using var room = RoomWithBalance(0, r =>
        {
            coin = Floor(r, 2f);
            other = Floor(r, -3f);
        });
        // The spot is worked out once, before the first tap, because the coin itself moves away
        // afterwards.
        var at = coin.Transform.Position + new Vector3(0f, 0.4f, 0f);
        room.Host.TapWorld(at, holdFrames: 1);
        room.Host.TapWorld(at, holdFrames: 1);
        room.Host.TapWorld(at, holdFrames: 1);

        room.Blocker.DisableInteractiveItems();
        Time.TimeScale = 0f;
        room.Host.TapWorld(other.Transform.Position + new Vector3(0f, 0.4f, 0f));
        Assert.False(other.IsTaken);
        // Time is started again before the wait, since the first coin's payment needs a running
        // clock to land.
        Time.TimeScale = 1f;
        room.Blocker.EnableInteractiveItems();

        room.Host.Run(3f);
        Assert.Equal(5, room.Stored);
        Assert.True(other.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Coin and toy overlap at the same place, so the sorting order decides which one the tap
    /// reaches.
    /// </summary>
    [Fact]
    public void TappingACoinLyingOnAToy_TakesTheCoin_NotTheToy()
    {
        CoinGetScript coin = null!;
        Interactable toy = null!;
        using var room = RoomWithBalance(0, r =>
        {
            toy = Playhouse.Content.Scenes.Prefabs.Draggables.Draggable("Toy", "toys/ball", new Vector3(2f, -3.6f, 0f),
                Array.Empty<Playhouse.Engine.Physics.Collider2D>());
            // 500 lies below the 600 that Floor gives its coin, so the coin is on top.
            toy.GetComponent<Playhouse.Engine.Rendering.SpriteRenderer>()!.SortingOrder = 500;
            coin = Floor(r);
        });
        room.Host.TapWorld(coin.Transform.Position + new Vector3(0f, 0.3f, 0f));
        Assert.Null(ItemMover.selectedItem);
        Assert.True(coin.IsTaken);
    }
}
