/*
 * Runs the desktop program twice per room on one data folder and compares the two exit dumps. The
 * first run plays a script that rearranges the room and ends in a save; the second gets no script
 * and has to restore the room from that folder. RoomRuns owns the folder, starts the program and
 * fails the test on a non-zero exit code or a logged error, so the test here only compares state.
 */
using System.Text.Json;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;

namespace Playhouse.Game.Tests.Desktop;

/// <summary>The stable and the orchestra hall, arranged and saved by one run of the program, come back as they were in the next.</summary>
public sealed class RoomReturnProgramTests : IClassFixture<DesktopProgram>, IDisposable
{
    private readonly RoomRuns _runs;

    /// <summary>
    /// xUnit builds a new instance for each theory case, so each room gets its own temporary
    /// folder, while the program fixture is shared by the class.
    /// </summary>
    public RoomReturnProgramTests(DesktopProgram program) => _runs = new RoomRuns(program, "playhouse-return-");

    public void Dispose() => _runs.Dispose();

    private string Data => _runs.Data;
    private JsonElement Run(string scene, string name, string? script, int frames = 0) => _runs.Run(scene, name, script, frames);
    private static Dictionary<string, JsonElement> DraggablesByPath(JsonElement dump) => RoomRuns.DraggablesByPath(dump);
    private static JsonElement Named(JsonElement dump, string name) => RoomRuns.Named(dump, name);

    // The child pans about, switches things, moves toys across the room and takes a character out, then the room is saved.
    private const string Stable = """
        wait 0.3
        tapobj Rosette
        wait 0.3
        tapobj Rosette
        wait 0.3
        dragobj Ball 700 950 0.3
        wait 1
        dragobj Duck 1200 1000 0.3
        wait 1
        drag 300 1000 1600 1000 0.5
        wait 0.3
        dragobj Apple_3 1500 950 0.3
        wait 1
        tap 110 985
        wait 1.2
        dragobj Rider 900 500 0.3
        wait 1.5
        save
        wait 0.1
        """;

    /// <summary>
    /// The waits let one action settle before the next. Save comes last, so the exit dump shows the
    /// room as it was saved.
    /// </summary>
    private const string Orchestra = """
        wait 0.3
        tapobj Spotlight_2
        wait 0.3
        tapobj CurtainCord
        wait 0.3
        tapobj Programme
        wait 0.3
        dragobj Duck 500 1000 0.3
        wait 1
        dragobj Ball 1400 950 0.3
        wait 1
        drag 1600 1000 300 1000 0.5
        wait 0.3
        dragobj trumpet 800 950 0.3
        wait 1
        tap 110 985
        wait 1.2
        dragobj Flutist 900 500 0.3
        wait 1.5
        save
        wait 0.1
        """;

    /// <summary>
    /// The expected picture follows from the taps in the script: Rosette is tapped twice, Programme
    /// once. A null last argument skips the switched-on check.
    /// </summary>
    [Theory]
    [InlineData("4. Stable Scene", Stable, "Rosette", "stable/rosette_gold", null)]
    [InlineData("6. Orchastra Scene", Orchestra, "Programme", "orchestra/poster_trumpet", "StageCurtains")]
    public void A_room_arranged_and_saved_comes_back_as_it_was_left_in_the_next_run(string scene, string play, string changer, string picture, string? switchedOn)
    {
        var first = Run(scene, "first", play);
        Assert.True(File.Exists(Path.Combine(Data, scene + StateSaverAndLoader.FileExtension)), "the script's save wrote no room file");
        // With no script to end the run, the frame count bounds it.
        var second = Run(scene, "second", null, frames: 150);

        var before = DraggablesByPath(first);
        var after = DraggablesByPath(second);
        // Without this, an empty or nearly empty dump would let the loop below pass with little
        // compared.
        Assert.True(before.Count > 20);
        foreach (var (path, o) in before)
        {
            // The path includes the parents, so a thing restored under another parent fails here
            // even at the right position.
            Assert.True(after.TryGetValue(path, out var back), $"{path} is not where it was saved");
            Assert.Equal(o.GetProperty("active").GetBoolean(), back.GetProperty("active").GetBoolean());
            // Only x and y are compared: a shift of 0.01 passes, 0.03 fails.
            for (int axis = 0; axis < 2; axis++)
                Assert.True(Math.Abs(o.GetProperty("position")[axis].GetSingle() - back.GetProperty("position")[axis].GetSingle()) < 0.02f,
                    $"{path} was saved at {o.GetProperty("position")} and is back at {back.GetProperty("position")}");
        }

        // the character taken out of the bar, the props as they were left, and the camera where the child had panned it
        foreach (var character in first.GetProperty("objects").EnumerateArray()
                     .Where(o => o.GetProperty("components").EnumerateArray().Any(c => c.GetString() == "CharacterManager")))
            Assert.Equal(character.GetProperty("path").GetString(), Named(second, character.GetProperty("name").GetString()!).GetProperty("path").GetString());
        // Checked against the named picture, not the first dump, so two runs agreeing on a wrong
        // picture still fail.
        Assert.Equal(picture, Named(second, changer).GetProperty("sprite").GetString());
        if (switchedOn != null) Assert.True(Named(second, switchedOn).GetProperty("active").GetBoolean(), $"{switchedOn} is off again");
        Assert.Equal(first.GetProperty("camera").GetProperty("position")[0].GetSingle(),
            second.GetProperty("camera").GetProperty("position")[0].GetSingle(), 0.001f);
        // Shows that the second run went through loading, not just that its state happened to
        // match.
        Assert.Contains(second.GetProperty("log").EnumerateArray(), l => l.GetString() == StateSaverAndLoader.LogLoading);
    }
}
