using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Core;

namespace Playhouse.Content.Scenes.Island;

/// <summary>
/// The beach's coins: a few lying in the sand, by the hut, the palm, the toy bucket and the cool box;
/// and what they buy: the radio with its tune, and the lifeguard waiting in the character bar.
/// </summary>
internal static class IslandEconomy
{
    public const int PickupCoins = 5;
    public const string RadioLock = "IslandRadioLock";
    public const int RadioPrice = 40;
    public const int LifeguardPrice = 100;
    private const int MarkerOrder = 700;

    public static readonly Vector2[] CoinSpots =
    {
        new(-14.1f, -2.4f), new(-1.6f, -2.45f), new(9.2f, -2.5f), new(15.9f, -2.35f),
    };

    public static void Build(Scene scene, RoomKit kit, IslandProps props)
    {
        var economy = RoomEconomy.Of(kit);
        for (int i = 0; i < CoinSpots.Length; i++)
        {
            var at = CoinSpots[i];
            WalletPrefab.Pickup($"IslandCoin_{i + 1}", new Vector3(at.X, at.Y, 0f), PickupCoins, economy.Wallet);
        }

        var radio = props.TheRadio.GameObject;
        UnlockPrefabs.GreyOutTappable(radio);
        UnlockPrefabs.Lock(economy.Unlocking, radio, RadioLock, radio.Transform.Position + new Vector3(0.35f, 1.2f, 0f),
            RadioPrice, "Switch on the radio?", MarkerOrder);
        LockedCharacters.Lock(scene, economy.Unlocking, IslandCast.Lifeguard, LifeguardPrice, "Play with the lifeguard?");
    }
}
