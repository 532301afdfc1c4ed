using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Castle.CastleLayout;

namespace Playhouse.Content.Scenes.Castle;

/// <summary>
/// The great hall's coins: a few lying about on the floor, in the corners a child explores, and what they
/// buy: the music box on the cupboard, cheap enough for the coins a child starts with, and the royal baby
/// waiting in the character bar.
/// </summary>
internal static class CastleEconomy
{
    public const int PickupCoins = 5;
    public const string MusicBoxLock = "CastleMusicBoxLock";
    public const int MusicBoxPrice = 40;
    public const int RoyalBabyPrice = 100;
    private const int MarkerOrder = 700;

    /// <summary>Where the coins lie: by the door, by the fireplace, beside the throne, by the far end of the dining table.</summary>
    public static readonly Vector2[] CoinSpots =
    {
        new(-15.3f, -2.55f), new(-10.1f, -2.3f), new(-1.35f, -2.45f), new(14.3f, -2.2f),
    };

    public static void Build(Scene scene, RoomKit kit)
    {
        var economy = RoomEconomy.Of(kit);
        for (int i = 0; i < CoinSpots.Length; i++)
        {
            var at = CoinSpots[i];
            WalletPrefab.Pickup($"CastleCoin_{i + 1}", new Vector3(at.X, at.Y, 0f), PickupCoins, economy.Wallet);
        }

        var musicBox = RootNamed(scene, "MusicBox");
        UnlockPrefabs.GreyOutTappable(musicBox);
        UnlockPrefabs.Lock(economy.Unlocking, musicBox, MusicBoxLock, musicBox.Transform.Position + new Vector3(0.42f, 1.62f, 0f),
            MusicBoxPrice, "Open the music box?", MarkerOrder);
        LockedCharacters.Lock(scene, economy.Unlocking, CharacterCast.RoyalBaby, RoyalBabyPrice, "Play with the royal baby?");
    }

    private static GameObject RootNamed(Scene scene, string name) =>
        scene.Roots.FirstOrDefault(t => t.GameObject.Name == name)?.GameObject
        ?? throw new InvalidOperationException($"the great hall has no {name}");
}
