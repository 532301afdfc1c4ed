using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;

namespace Playhouse.Game.Economy;

public sealed partial class CoinCollectionSystem
{
    /// <summary>
    /// An award's coin flight: the group pops up while its coins fly into the counter one after another,
    /// a clink for each; after the last the group shrinks away and the label shows the award. A wallet
    /// with fewer coins flies the ones it has (none: the label comes at once). An award asked for while
    /// another flies waits for its turn.
    /// </summary>
    private void StartFlight(int amount)
    {
        _flying = true;
        var group = rewardedCoinParent;
        if (group.IsAlive())
        {
            float seconds = GameManager.gameSpeed;
            Tweens.Kill(group!);
            group!.Transform.TweenScale(PopScale, seconds).OnComplete(() =>
            {
                if (group.IsAlive()) group.Transform.TweenScale(SettledScale, seconds);
            });
        }
        FlyFrom(0, 0, amount);
    }

    /// <summary>Flies the first coin at or after <paramref name="index"/>, or ends the flight after <see cref="RewardCoinCount"/> coins.</summary>
    private void FlyFrom(int index, int flown, int amount)
    {
        while (index < rewardCoins.Count && !rewardCoins[index].IsAlive()) index++;
        if (index >= rewardCoins.Count || flown >= RewardCoinCount)
        {
            EndFlight(amount);
            return;
        }
        var coin = rewardCoins[index];
        float seconds = Math.Max(0f, coinAnimationSpeed);
        coin.Transform.TweenScale(0f, seconds);
        FlyTo(coin, seconds);
        // the wallet itself keeps the rhythm, so that a coin removed mid-flight cannot stop the award
        Tweens.Delay(seconds, () =>
        {
            SoundManager.instance?.PlayEffect(coinSound);
            CoinArrived();
            FlyFrom(index + 1, flown + 1, amount);
        }, this);
    }

    private void FlyTo(GameObject coin, float seconds)
    {
        var target = coinTextObject != null ? coinTextObject.GameObject : null;
        if (target == null) return;
        var rect = coin.GetComponent<UIRect>();
        if (rect != null)
        {
            Vector2 from = default;
            Tweens.To(() => { from = rect.ScreenRect.Center; return 0f; },
                p => ScreenPoints.PlaceCentre(rect, Vector2.Lerp(from, ScreenPoints.Of(target), p)), 1f, seconds, coin);
        }
        else
        {
            Vector3 from = default;
            Tweens.To(() => { from = coin.Transform.Position; return 0f; },
                p => coin.Transform.Position = Vector3.Lerp(from, ScreenPoints.WorldOf(target), p), 1f, seconds, coin);
        }
    }

    private void EndFlight(int amount)
    {
        var group = rewardedCoinParent;
        if (group.IsAlive())
        {
            Tweens.Kill(group!);
            group!.Transform.LocalScale = Vector3.Zero;
        }
        for (int i = 0; i < rewardCoins.Count; i++)
        {
            var coin = rewardCoins[i];
            if (!coin.IsAlive()) continue;
            Tweens.Kill(coin);
            if (i < coinPositions.Count) coin.Transform.LocalPosition = coinPositions[i];
            coin.Transform.LocalScale = Vector3.One;
        }
        StartLabel(amount, true, false);
        _flying = false;
        if (_waitingAwards.Count > 0) StartFlight(_waitingAwards.Dequeue());
    }

    private int CountFlyable()
    {
        int n = 0;
        foreach (var coin in rewardCoins) if (coin.IsAlive()) n++;
        return n;
    }
}
