using Playhouse.Engine;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Shell;

namespace Playhouse.Content.Scenes.Prefabs;

/// <summary>What every room has of the coins: the wallet, and the input blocker on the main camera that its pop-ups use.</summary>
public sealed record RoomEconomy(CoinCollectionSystem Wallet, EnableDisableItems Blocker)
{
    /// <summary>Adds the room's coins to a room being built around <paramref name="kit"/>.</summary>
    public static RoomEconomy AddTo(RoomKit kit)
    {
        var wallet = WalletPrefab.Create();
        return new RoomEconomy(wallet, kit.InputBlocker);
    }

    /// <summary>The coins of the room being built around <paramref name="kit"/>, added by the room machinery.</summary>
    public static RoomEconomy Of(RoomKit kit)
    {
        var camera = kit.Camera.GameObject;
        var scene = camera.Scene ?? throw new InvalidOperationException("the room's camera is in no scene");
        CoinCollectionSystem? wallet = null;
        foreach (var root in scene.Roots)
            wallet ??= root.GameObject.GetComponent<CoinCollectionSystem>();
        return new RoomEconomy(wallet ?? throw new InvalidOperationException("the room has no wallet"), kit.InputBlocker);
    }
}
