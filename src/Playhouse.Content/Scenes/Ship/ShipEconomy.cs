using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Ship;

/// <summary>
/// The deck's coins: a few lying on the planks, beside the sea chest, by the barrels, the galley table and the
/// bench; and what they buy: the cannon at the bow, and the ship's cook waiting in the character bar.
/// </summary>
internal static class ShipEconomy
{
    public const int PickupCoins = 5;
    public const string CannonLock = "ShipCannonLock";
    public const int CannonPrice = 30;
    public const int CookPrice = 100;
    private const int MarkerOrder = 700;

    public static readonly Vector2[] CoinSpots =
    {
        new(-10.0f, -2.4f), new(-5.5f, -2.35f), new(3.7f, -2.45f), new(14.3f, -2.3f),
    };

    public static void Build(Scene scene, RoomKit kit, SingleAnimationScript cannon)
    {
        var economy = RoomEconomy.Of(kit);
        for (int i = 0; i < CoinSpots.Length; i++)
        {
            var at = CoinSpots[i];
            WalletPrefab.Pickup($"ShipCoin_{i + 1}", new Vector3(at.X, at.Y, 0f), PickupCoins, economy.Wallet);
        }

        UnlockPrefabs.GreyOutTappable(cannon.GameObject);
        // the padlock hangs above the machine, clear of its touch box and its neighbours'
        UnlockPrefabs.Lock(economy.Unlocking, cannon.GameObject, CannonLock, cannon.Transform.Position + new Vector3(0.3f, 1.5f, 0f),
            CannonPrice, "Fire the cannon?", MarkerOrder);
        LockedCharacters.Lock(scene, economy.Unlocking, ShipCharacters.Cook, CookPrice, "Play with the ship's cook?");
    }
}
