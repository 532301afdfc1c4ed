using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Core;
using Playhouse.Game.Props;

namespace Playhouse.Content.Scenes.Mermaid;

/// <summary>
/// The palace's coins: a few lying on the sand, by the chest, the vanity, the table and the toy clam;
/// and what they buy: the bubbling conch, and the sea queen waiting in the character bar.
/// </summary>
internal static class MermaidEconomy
{
    public const int PickupCoins = 5;
    public const string ConchLock = "MermaidConchLock";
    public const int ConchPrice = 30;
    public const int SeaQueenPrice = 100;
    private const int MarkerOrder = 700;

    public static readonly Vector2[] CoinSpots =
    {
        new(-13.5f, -2.4f), new(-4.6f, -2.35f), new(6.5f, -2.45f), new(15.6f, -2.3f),
    };

    public static void Build(Scene scene, RoomKit kit, SwitcherObject conch)
    {
        var economy = RoomEconomy.Of(kit);
        for (int i = 0; i < CoinSpots.Length; i++)
        {
            var at = CoinSpots[i];
            WalletPrefab.Pickup($"MermaidCoin_{i + 1}", new Vector3(at.X, at.Y, 0f), PickupCoins, economy.Wallet);
        }

        UnlockPrefabs.GreyOutTappable(conch.GameObject);
        // the padlock hangs above the machine, clear of its touch box and its neighbours'
        UnlockPrefabs.Lock(economy.Unlocking, conch.GameObject, ConchLock, conch.Transform.Position + new Vector3(-0.4f, 1.8f, 0f),
            ConchPrice, "Make the conch bubble?", MarkerOrder);
        LockedCharacters.Lock(scene, economy.Unlocking, MermaidCharacters.SeaQueen, SeaQueenPrice, "Play with the sea queen?");
    }
}
