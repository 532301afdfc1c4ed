/*
 * Checks on a real folder how SheetStore caches drawn sheets. LoadOrDraw writes a sheet that later
 * stores can read back, so the tests open new stores over one shared root, and what these find
 * must come from disk. The sheet name picks the cache file, and the pictures asked for decide
 * whether that file will do. Opening a store also clears its root of leftovers, so leftovers have
 * to be planted before the constructor runs.
 */
using Playhouse.Content.Art;

namespace Playhouse.Game.Tests.Art;

/// <summary>Sheets of art in their cache folder: read when they hold what is asked of them, drawn again with it when not.</summary>
public sealed class SheetStoreTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("playhouse-sheets-").FullName;
    private readonly List<string> _log = new();

    /// <summary>A few small pictures that are on no shared sheet, so that drawing them is quick.</summary>
    private static readonly ArtPicture[] Small = AtlasBuilder.AtlasPictures
        .Where(p => !ArtSheets.IsShared(p) && p.RasterWidth * p.RasterHeight < 120 * 120).Take(4).ToArray();

    public void Dispose()
    {
        // A file still held open must not fail a test that has passed, so an IOException leaves
        // the folder behind.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_cached_sheet_is_read_when_it_holds_what_is_asked_and_drawn_again_with_its_own_pictures_and_the_new_ones_when_not()
    {
        var store = new SheetStore(_root, _log.Add);
        var first = store.LoadOrDraw("scene-a", Small[..2]);
        Assert.False(first.LoadedFromCache);

        var fewer = new SheetStore(_root, _log.Add).LoadOrDraw("scene-a", Small[..1]);
        Assert.True(fewer.LoadedFromCache);
        Assert.Equal(Small[..2].Select(p => p.Name).Order(), fewer.Regions.Keys.Order());

        // The cached sheet holds pictures 0 and 1. Asking for picture 2 alone forces a redraw,
        // which must yield all three, or scenes asking for the old pictures would force another.
        var grown = new SheetStore(_root, _log.Add).LoadOrDraw("scene-a", new[] { Small[2] });
        Assert.False(grown.LoadedFromCache);
        Assert.Equal(Small[..3].Select(p => p.Name).Order(), grown.Regions.Keys.Order());
        Assert.True(new SheetStore(_root, _log.Add).LoadOrDraw("scene-a", Small[..3]).LoadedFromCache);
    }

    [Fact]
    public void Each_sheet_has_a_file_of_its_own_and_opening_the_store_removes_earlier_builds_folders_and_half_written_files()
    {
        string stale = Path.Combine(_root, "art-0123456789abcdef");
        Directory.CreateDirectory(stale);
        // A file inside makes the folder non-empty, so removing it has to be recursive.
        File.WriteAllText(Path.Combine(stale, "atlas.bin"), "an earlier build's atlas");
        var store = new SheetStore(_root, _log.Add);
        Assert.False(Directory.Exists(stale));

        store.LoadOrDraw("scene-a", Small[..1]);
        store.LoadOrDraw("scene-b", Small[1..2]);
        File.WriteAllText(store.FileOf("scene-c") + ".tmp", "half");
        // Two finished sheets and the planted scene-c temporary file make three.
        Assert.Equal(3, Directory.GetFiles(store.Folder).Length);

        var reopened = new SheetStore(_root, _log.Add);
        Assert.Equal(new[] { "scene-a.bin", "scene-b.bin" }, Directory.GetFiles(reopened.Folder).Select(Path.GetFileName).Order());
        Assert.True(reopened.TryLoad("scene-b")!.LoadedFromCache);
        Assert.Null(reopened.TryLoad("scene-c"));
    }

    [Fact]
    public void A_sheet_is_not_cached_when_that_would_take_the_space_preferences_need_but_it_is_still_drawn()
    {
        // About 4.6 billion billion bytes must stay free, more than a disk has, so the space check
        // refuses the write.
        var store = new SheetStore(_root, _log.Add, reserve: long.MaxValue / 2);
        var sheet = store.LoadOrDraw("scene-a", Small[..2]);
        Assert.Equal(2, sheet.Regions.Count);
        Assert.Empty(Directory.GetFiles(store.Folder));
        Assert.Contains(_log, l => l.Contains("could not cache the sheet scene-a") && l.Contains("free space"));
    }
}
