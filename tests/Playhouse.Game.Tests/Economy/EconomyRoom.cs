/*
 * Builds a bare test room with the game's real room and coin code. The constructor sets up the
 * host and the recorders for sounds and analytics, then builds the background, the room kit, the
 * economy and the floor in that order, and steps once. Tests reach the wallet, the blocker and the
 * stored coins through its properties, and must dispose it to release the host.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Core;
using Playhouse.Game.Economy;
using Playhouse.Game.Platform;
using Playhouse.Game.Shell;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Economy;

/// <summary>
/// A small room with the game's room machinery and its coins (the wallet and the input blocker the
/// rooms get), its clips heard by <see cref="Heard"/>. The populate callback adds objects while the room is built.
/// </summary>
internal sealed class EconomyRoom : IDisposable
{
    public TestHost Host { get; }
    public HeardClips Heard { get; } = new();
    public MemoryAnalyticsSink Analytics { get; } = new();
    public RoomKit Kit { get; private set; } = null!;
    public RoomEconomy Economy { get; private set; } = null!;
    public CoinCollectionSystem Wallet => Economy.Wallet;
    public EnableDisableItems Blocker => Economy.Blocker;

    public EconomyRoom(Action<EconomyRoom>? populate = null, string sceneName = "Coin Room", string? dataPath = null,
        Action<TestHost>? beforeBuild = null)
    {
        Host = new TestHost(dataPath, mixer: Heard);
        ProjectSettings.Apply();
        AnalyticsService.Sink = Analytics;
        // Runs once the host exists but before the room is built, so values it puts in Prefs are
        // there when the wallet is created.
        beforeBuild?.Invoke(Host);
        Host.Build(_ =>
        {
            var background = new GameObject("Background").AddComponent<SpriteRenderer>();
            background.Sprite = new Sprite("bg", new Vector2(36f, 10f));
            background.SortingOrder = -100;
            Kit = RoomMachinery.Create(background);
            Economy = RoomEconomy.Of(Kit);
            var floor = new GameObject("Floor") { Tag = GameTags.Ground };
            floor.Transform.Position = new Vector3(0f, -4f, 0f);
            floor.AddComponent<Playhouse.Engine.Physics.BoxCollider2D>().Size = new Vector2(36f, 0.5f);
            // Called last, with Kit and Economy already set, so the callback may use both.
            populate?.Invoke(this);
        }, sceneName);
        Host.Step();
    }

    public int Stored => Prefs.GetInt(CoinCollectionSystem.CurrentCoinAmountKey);

    public string Counter => Wallet.coinTextObject!.Text;

    public void Dispose() => Host.Dispose();
}
