using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using static Playhouse.Content.Scenes.Orchestra.OrchestraPlaces;

namespace Playhouse.Content.Scenes.Orchestra;

/// <summary>
/// The hall's coins: a few lying on the carpet and the stage; and what they buy: the piano with its bench
/// and the singer in the character bar.
/// </summary>
internal static class OrchestraEconomy
{
    public const int PickupCoins = 5;
    public const string PianoLock = "OrchestraPianoLock";
    public const int PianoPrice = 40;
    public const int SingerPrice = 100;
    private const int MarkerOrder = 700;

    public static readonly Vector2[] CoinSpots =
    {
        new(-15.6f, -2.3f), new(-5.0f, -2.35f), new(8.9f, -2.35f), new(14.1f, -2.3f),
    };

    public static void Build(Scene scene, RoomKit kit, OrchestraFurniture f)
    {
        var economy = RoomEconomy.Of(kit);
        for (int i = 0; i < CoinSpots.Length; i++)
        {
            var at = CoinSpots[i];
            WalletPrefab.Pickup($"OrchestraCoin_{i + 1}", new Vector3(at.X, at.Y, 0f), PickupCoins, economy.Wallet);
        }

        // the piano's lock: grey, and its bench takes no pianist until bought
        foreach (var s in f.Piano.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) s.Color = UnlockPrefabs.LockedTint;
        foreach (var c in f.Piano.GetComponentsInChildren<Collider2D>(includeInactive: true)) c.Enabled = false;
        UnlockPrefabs.Lock(economy.Unlocking, f.Piano, PianoLock, f.Piano.Transform.Position + new Vector3(0.9f, 2.2f, 0f),
            PianoPrice, "Open the piano?", MarkerOrder);
        LockedCharacters.Lock(scene, economy.Unlocking, OrchestraCharacters.Singer, SingerPrice, "Sing with the singer?");
    }
}
