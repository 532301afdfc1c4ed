/*
 * Builds the bare test room and the castle scene in turn, writes each object as one text line of
 * name and component types, and requires the test room's lines to occur in the castle.
 */
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Castle;
using Playhouse.Engine;
using Playhouse.Engine.Testing;
using Playhouse.Game.Platform;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Scenes;

public class RoomKitTests
{
    /// <summary>
    /// Component types keep the order the object holds them in, so a differing name, type or order
    /// makes a mismatch.
    /// </summary>
    private static List<string> Machinery(IEnumerable<GameObject> objects, ISet<string> leaveOut) =>
        objects.Where(o => !leaveOut.Contains(o.Name))
            .Select(o => $"{o.Name}: {string.Join(", ", o.Components.Select(c => c.GetType().Name))}")
            .Order(StringComparer.Ordinal).ToList();

    [Fact]
    public void ATestRoom_HasTheMachineryOfARealRoom()
    {
        List<string> inTestRoom;
        HashSet<string> fixtureOwn;
        using (var room = new RoomFixture())
        {
            fixtureOwn = new HashSet<string> { room.Background.Name, room.Floor!.Name };
            // Strings are taken here because the room is disposed before the second host starts.
            inTestRoom = Machinery(room.Host.Engine.Scenes.AllObjects(), fixtureOwn);
        }

        using var host = new TestHost();
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        host.Load(CastleScene.Name);
        var inHall = Machinery(host.Engine.Scenes.AllObjects(), fixtureOwn);

        Assert.NotEmpty(inTestRoom);
        // The check runs one way: the castle may hold more.
        Assert.All(inTestRoom, m => Assert.Contains(m, inHall));
    }
}
