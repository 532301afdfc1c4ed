using System.Text.Json;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>A room arranged and saved by one run of the program comes back in the next run with the same data folder.</summary>
public sealed class RoomSaveProgramTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly RoomRuns _runs;

    public RoomSaveProgramTests(DesktopProgram program) => _runs = new RoomRuns(program, "playhouse-save-");

    public void Dispose() => _runs.Dispose();

    private string Data => _runs.Data;
    private static readonly string CastleName = SceneCatalogue.NameOf(SceneCatalogue.Castle)!;
    private string CastleFile => Path.Combine(Data, CastleName + StateSaverAndLoader.FileExtension);

    private JsonElement Run(string name, string? script, int frames = 0) => _runs.Run(CastleName, name, script, frames);
    private static Dictionary<string, JsonElement> DraggablesByPath(JsonElement dump) => RoomRuns.DraggablesByPath(dump);
    private static JsonElement Named(JsonElement dump, string name) => RoomRuns.Named(dump, name);

    // The child pans to the hall's left end, opens the cupboard and takes a cup out to the floor, moves
    // a block, lights the fire, buys the music box with the coins it starts with and winds it; pans right, changes the portrait, grows the plant
    // twice and takes an apple from the basket to the floor; then the room is saved.
    private const string Play = """
        wait 0.3
        drag 100 1000 1900 1000 0.5
        wait 0.3
        tapobj Cupboard
        wait 0.4
        dragobj Cup_3 500 900 0.3
        wait 1
        dragobj BlockA 900 1000 0.3
        wait 1
        tapobj Hearth
        wait 0.3
        tapobj CastleMusicBoxLock
        wait 0.4
        tapobj "Unlock Buy Button"
        wait 1.6
        tapobj MusicBox
        wait 0.3
        drag 1900 1000 300 1000 0.5
        wait 0.3
        tapobj Portrait
        wait 0.3
        tapobj Plant
        wait 0.6
        tapobj Plant
        wait 0.6
        drag 1900 1000 1000 1000 0.5
        wait 0.3
        tapobj FruitBasket
        wait 0.2
        dragobj BasketApple 700 950 0.3
        wait 1
        save
        wait 0.1
        """;

    [Fact]
    public void A_saved_castle_comes_back_as_it_was_left_in_the_next_run()
    {
        var first = Run("first", Play);
        Assert.True(File.Exists(CastleFile), "the script's save wrote no room file");
        var second = Run("second", null, frames: 150);

        var before = DraggablesByPath(first);
        var after = DraggablesByPath(second);
        var draggables = before.Values.ToList();
        Assert.True(draggables.Count > 30);
        foreach (var o in draggables)
        {
            string path = o.GetProperty("path").GetString()!;
            Assert.True(after.TryGetValue(path, out var back), $"{path} is not where it was saved");
            Assert.Equal(o.GetProperty("active").GetBoolean(), back.GetProperty("active").GetBoolean());
            for (int axis = 0; axis < 2; axis++)
                Assert.True(Math.Abs(o.GetProperty("position")[axis].GetSingle() - back.GetProperty("position")[axis].GetSingle()) < 0.02f,
                    $"{path} was saved at {o.GetProperty("position")} and is back at {back.GetProperty("position")}");
        }

        // the props as they were left, and the camera where the child had panned it
        Assert.True(Named(second, "Flames").GetProperty("active").GetBoolean(), "the fire is out again");
        Assert.Equal(1, second.GetProperty("prefs").GetProperty("CastleMusicBoxLock").GetInt32());
        Assert.False(Named(second, "CastleMusicBoxLock").GetProperty("active").GetBoolean(), "the bought music box is locked again");
        Assert.Equal("castle/portrait_queen", Named(second, "Portrait").GetProperty("sprite").GetString());
        Assert.Equal("castle/plant_2", Named(second, "Plant").GetProperty("sprite").GetString());
        Assert.True(Named(second, "BasketApple").GetProperty("active").GetBoolean());
        Assert.False(Named(second, "BasketPear").GetProperty("active").GetBoolean());
        Assert.Null(Named(second, "Cup_3").GetProperty("parent").GetString());
        Assert.Equal(first.GetProperty("camera").GetProperty("position")[0].GetSingle(),
            second.GetProperty("camera").GetProperty("position")[0].GetSingle(), 0.001f);
        Assert.NotEqual(0f, second.GetProperty("camera").GetProperty("position")[0].GetSingle());
        Assert.Contains(second.GetProperty("log").EnumerateArray(), l => l.GetString() == StateSaverAndLoader.LogLoading);
    }

    [Fact]
    public void A_damaged_castle_file_is_set_aside_and_the_hall_opens()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllBytes(CastleFile, "not a room at all"u8.ToArray());
        var run = Run("damaged", null, frames: 90);
        Assert.False(File.Exists(CastleFile));
        Assert.True(File.Exists(CastleFile + RoomFile.SetAsideSuffix));
        Assert.False(Named(run, "Flames").GetProperty("active").GetBoolean());
        Assert.Contains(run.GetProperty("log").EnumerateArray(), l => l.GetString()!.Contains("cannot be used"));
    }
}
