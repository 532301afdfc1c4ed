using System.Numerics;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Engine.UI;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using static Playhouse.Content.Scenes.Prefabs.ShellUi;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// The coin counter at the top right, beside the settings gear and clear of the banner at the top's middle,
/// readable without reading: a big gold coin and big digits on a plum plaque. Under it the "+ n" / "- n" label rises; at the screen's middle wait the eight reward
/// coins, shrunk to nothing until an award pops them up. Also the coins lying about in the rooms.
/// </summary>
public static class WalletPrefab
{
    public const string ObjectName = "CoinCanvas";
    public const int CanvasOrder = 850;
    /// <summary>Enough to buy one cheap thing on the first visit.</summary>
    public const int StarterCoins = 50;
    public const float CoinFlightSeconds = 0.14f;

    private static readonly Vector2 CounterOffset = new(-415f, -100f);
    private static readonly Vector2 CounterSize = new(420f, 150f);
    private const float RewardRingRadius = 190f;

    public static CoinCollectionSystem Create()
    {
        var canvas = Canvas(ObjectName, CanvasOrder);
        var counter = Picture(canvas, "CoinCounter", "coins/counter", TopRight, CounterSize, CounterOffset, sliced: true).GameObject;
        Picture(counter, "CoinIcon", "coins/coin", new Vector2(0f, 0.5f), new Vector2(150f, 150f), new Vector2(62f, 4f));
        var digits = Text(counter, "CoinText", "0", Centre, new Vector2(270f, 120f), new Vector2(58f, 2f), 92f, Color.White);
        digits.OutlineColor = OutlinePlum;
        digits.OutlineWidth = 7f;

        var sparkle = Element(counter, "CoinSparkle", new Vector2(0f, 0.5f), new Vector2(10f, 10f), new Vector2(62f, 4f)).GameObject
            .AddComponent<CounterSparkle>();
        sparkle.bump = counter.Transform;
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3f + 0.3f;
            var star = Picture(sparkle.GameObject, $"Sparkle {i + 1}", "fx/sparkle", Centre, new Vector2(56f, 56f),
                new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 105f);
            sparkle.sparkles.Add(star);
        }

        var change = Text(canvas, "CoinChangeText", "", TopRight, new Vector2(360f, 100f), CounterOffset + new Vector2(40f, -130f), 76f);
        change.OutlineColor = Color.White;
        change.OutlineWidth = 7f;
        change.Color = CoinCollectionSystem.AddColour;

        var group = Element(canvas, "RewardCoins", Centre, new Vector2(10f, 10f)).GameObject;
        group.Transform.LocalScale = Vector3.Zero;

        var wallet = canvas.AddComponent<CoinCollectionSystem>();
        wallet.coinGivenToUseAtStart = StarterCoins;
        wallet.coinTextObject = digits;
        wallet.amountAddOrSubractText = change;
        wallet.rewardedCoinParent = group;
        wallet.coinAnimationSpeed = CoinFlightSeconds;
        wallet.coinRewardedSound = SoundCatalog.Clip("coin_tally");
        wallet.coinSound = SoundCatalog.Clip("coin_clink");
        wallet.counterSparkle = sparkle;
        for (int i = 0; i < CoinCollectionSystem.RewardCoinCount; i++)
        {
            // a ring, the first coin at the top right, nearest the counter, going round
            float angle = MathF.PI * 0.75f - i * MathF.Tau / CoinCollectionSystem.RewardCoinCount;
            var coin = Picture(group, $"RewardCoin {i + 1}", "coins/coin", Centre, new Vector2(150f, 150f),
                new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * RewardRingRadius);
            wallet.rewardCoins.Add(coin.GameObject);
        }
        return wallet;
    }

    /// <summary>
    /// A coin lying in the room at <paramref name="position"/> (where it touches the floor), drawn like
    /// something standing there (or at <paramref name="order"/>); it twinkles now and then.
    /// </summary>
    public static CoinGetScript Pickup(string name, Vector3 position, int amount, CoinCollectionSystem wallet, int? order = null)
    {
        var sprite = Decor.Picture(name, "coins/coin_floor", position, order ?? FloorOrder(position.Y), layer: SortingLayerNames.DefaultLayer);
        var obj = sprite.GameObject;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.9f, 1f);
        box.Offset = new Vector2(0f, 0.45f);
        obj.AddComponent<SortOrderScript>();
        var coin = obj.AddComponent<CoinGetScript>();
        coin.coinObject = wallet.coinTextObject?.GameObject;
        coin.coinAmount = amount;
        obj.AddComponent<CoinShine>();
        return coin;
    }

    /// <summary>The order something standing on the floor at <paramref name="y"/> is drawn at: lower on the screen is nearer.</summary>
    private static int FloorOrder(float y) => Math.Abs((int)(Camera.ScreenHeight / 2f) - (int)(10f * y));
}

/// <summary>A coin on the floor swells a little now and then, to catch a child's eye.</summary>
public sealed class CoinShine : Component
{
    public override void Start()
    {
        float delay = Rng.Range(0f, 1.5f);
        Transform.TweenScale(new Vector3(1.1f, 1.1f, 1f), 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(delay);
    }
}
