using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Bedroom.BedroomLayout;

namespace Playhouse.Content.Scenes.Bedroom;

/// <summary>
/// The bedroom's coins: a few lying on the floor, by the bath, the wardrobe, under the bed's foot and by
/// the table; and what they buy: the high toy shelf with the doll, the top and the blocks, and grandma
/// waiting in the character bar.
/// </summary>
internal static class BedroomEconomy
{
    public const int PickupCoins = 5;
    public const string ToyShelfLock = "BedroomToyShelfLock";
    public const int ToyShelfPrice = 30;
    public const int GrandmaPrice = 100;
    private const int MarkerOrder = 700;

    public static readonly Vector2[] CoinSpots =
    {
        new(-13.9f, -2.3f), new(-7.2f, -2.4f), new(6.3f, -2.35f), new(14.6f, -2.3f),
    };

    public static void Build(Scene scene, RoomKit kit, BedroomFurniture furniture)
    {
        var economy = RoomEconomy.Of(kit);
        for (int i = 0; i < CoinSpots.Length; i++)
        {
            var at = CoinSpots[i];
            WalletPrefab.Pickup($"BedroomCoin_{i + 1}", new Vector3(at.X, at.Y, 0f), PickupCoins, economy.Wallet);
        }

        var shelf = furniture.ShelfHigh;
        UnlockPrefabs.GreyOutShelf(shelf);
        UnlockPrefabs.Lock(economy.Unlocking, shelf.GameObject, ToyShelfLock, new Vector3(TableX - 1.55f, ShelfHighY + 1.1f, 0f),
            ToyShelfPrice, "Open the toy shelf?", MarkerOrder);
        LockedCharacters.Lock(scene, economy.Unlocking, CharacterCast.Grandma, GrandmaPrice, "Play with grandma?");
    }

}
