using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Castle.CastleLayout;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>The great hall's coins: a few lying about on the floor, in the corners a child explores.</summary>
internal static class CastleEconomy
{
    public const int PickupCoins = 5;

    /// <summary>Where the coins lie: by the door, by the fireplace, beside the throne, under the dining table.</summary>
    public static readonly Vector2[] CoinSpots =
    {
        new(-15.3f, -2.55f), new(-10.1f, -2.3f), new(-1.35f, -2.45f), new(12.1f, -2.25f),
    };

    public static void Build(Scene scene, RoomKit kit)
    {
        var economy = RoomEconomy.Of(kit);
        for (int i = 0; i < CoinSpots.Length; i++)
        {
            var at = CoinSpots[i];
            WalletPrefab.Pickup($"CastleCoin_{i + 1}", new Vector3(at.X, at.Y, 0f), PickupCoins, economy.Wallet, FloorOrder(at.Y));
        }
    }

    /// <summary>The order something standing on the floor at <paramref name="y"/> is drawn at: lower is nearer.</summary>
    private static int FloorOrder(float y) => Math.Abs((int)(Camera.ScreenHeight / 2f) - (int)(10f * y));
}
