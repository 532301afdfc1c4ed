using Playhouse.Engine;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Shell;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>
/// What every room has of the coins: the wallet, the item unlocking with its pop-ups, the drifting video
/// offer, and the input blocker on the main camera that the pop-ups use.
/// </summary>
public sealed record RoomEconomy(CoinCollectionSystem Wallet, ItemUnlockingScript Unlocking, RewardedVideoScript VideoOffer, EnableDisableItems Blocker)
{
    /// <summary>Adds the room's coins to a room being built around <paramref name="kit"/>.</summary>
    public static RoomEconomy AddTo(RoomKit kit)
    {
        var wallet = WalletPrefab.Create();
        var unlocking = UnlockPrefabs.Furnish(kit.ItemUnlocking);
        var offer = VideoOfferPrefab.Create(kit.Blocker);
        return new RoomEconomy(wallet, unlocking, offer, kit.Blocker);
    }

    /// <summary>The coins of the room being built around <paramref name="kit"/>, added by the room machinery.</summary>
    public static RoomEconomy Of(RoomKit kit)
    {
        var scene = kit.Camera.GameObject.Scene ?? throw new InvalidOperationException("the room's camera is in no scene");
        CoinCollectionSystem? wallet = null;
        RewardedVideoScript? offer = null;
        foreach (var root in scene.Roots)
        {
            wallet ??= root.GameObject.GetComponent<CoinCollectionSystem>();
            offer ??= root.GameObject.GetComponent<RewardedVideoScript>();
        }
        return new RoomEconomy(wallet ?? throw new InvalidOperationException("the room has no wallet"), kit.ItemUnlocking,
            offer ?? throw new InvalidOperationException("the room has no video offer"), kit.Blocker);
    }
}
