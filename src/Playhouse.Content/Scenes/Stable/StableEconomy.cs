using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Content.Scenes.Stable.StablePlaces;

namespace Playhouse.Content.Scenes.Stable;

/// <summary>
/// The stable's coins: a few lying in the straw, by the hay bale, under the tack wall, by the muck bin and
/// by the hay rack; and what they buy: the radio on the tack shelf and the cowgirl in the character bar.
/// </summary>
internal static class StableEconomy
{
    public const int PickupCoins = 5;
    public const string RadioLock = "StableRadioLock";
    public const int RadioPrice = 30;
    public const int CowgirlPrice = 100;
    private const int MarkerOrder = 700;

    public static readonly Vector2[] CoinSpots =
    {
        new(-13.6f, -2.2f), new(-8.2f, -2.3f), new(5.9f, -2.45f), new(12.9f, -2.3f),
    };

    public static void Build(Scene scene, RoomKit kit, SwitcherObject radio)
    {
        var economy = RoomEconomy.Of(kit);
        for (int i = 0; i < CoinSpots.Length; i++)
        {
            var at = CoinSpots[i];
            WalletPrefab.Pickup($"StableCoin_{i + 1}", new Vector3(at.X, at.Y, 0f), PickupCoins, economy.Wallet);
        }

        UnlockPrefabs.GreyOutTappable(radio.GameObject);
        UnlockPrefabs.Lock(economy.Unlocking, radio.GameObject, RadioLock, radio.Transform.Position + new Vector3(0.78f, -0.25f, 0f),
            RadioPrice, "Play the radio?", MarkerOrder);
        LockedCharacters.Lock(scene, economy.Unlocking, StableCharacters.Cowgirl, CowgirlPrice, "Play with the cowgirl?");
    }
}
