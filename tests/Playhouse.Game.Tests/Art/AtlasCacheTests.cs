/*
 * Saves sheets with AtlasCache, damages or blocks the file, and checks that TryLoad returns null
 * for it and that Save either writes a loadable sheet or throws an IOException. xUnit makes a new
 * instance for each test, so every test has its own temporary folder and log. The drawn atlas
 * comes from the class fixture and is shared, so tests must change the file and not the atlas.
 */
using System.Text;
using Playhouse.Content.Art;
using Playhouse.Tests;

namespace Playhouse.Game.Tests.Art;

/// <summary>A cached sheet of art against files that are damaged, swapped or left half written.</summary>
public sealed class AtlasCacheTests : IClassFixture<AtlasCacheTests.DrawnAtlas>, IDisposable
{
    /// <summary>Drawn once for the class: drawing takes a second or two.</summary>
    public sealed class DrawnAtlas
    {
        public Atlas Atlas { get; } = AtlasBuilder.Build(ArtSheets.SharedPictures);
    }

    private readonly Atlas _atlas;
    private readonly string _root = Directory.CreateTempSubdirectory("playhouse-atlas-").FullName;
    private readonly List<string> _log = new();
    private string Folder => Path.Combine(_root, "art-test");
    /// <summary>
    /// The underscore keeps the name clear of System.IO.File, which the tests call as File.
    /// </summary>
    private string File_ => Path.Combine(Folder, "shared.bin");

    public AtlasCacheTests(DrawnAtlas drawn) => _atlas = drawn.Atlas;

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind and does not fail the test.
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void A_changed_region_table_is_noticed_and_the_file_removed()
    {
        AtlasCache.Save(File_, _atlas);
        // Shows that the file loads before it is touched, so the refusal below is due to the
        // change alone.
        Assert.NotNull(AtlasCache.TryLoad(File_, _log.Add));

        // move one region a pixel to the right, as a stray write would, keeping every page intact
        byte[] bytes = File.ReadAllBytes(File_);
        string name = _atlas.Regions.Keys.Order(StringComparer.Ordinal).First();
        byte[] nameBytes = Encoding.UTF8.GetBytes(name);
        // A table entry is the name, a four-byte page number, then X: a 10-byte name found at
        // offset 100 has its X at 114.
        int at = bytes.AsSpan().IndexOf(nameBytes) + nameBytes.Length + 4;   // after the name and the page number: X
        BitConverter.GetBytes(BitConverter.ToInt32(bytes, at) + 1).CopyTo(bytes, at);
        File.WriteAllBytes(File_, bytes);

        Assert.Null(AtlasCache.TryLoad(File_, _log.Add));
        Assert.Contains(_log, l => l.Contains("table checksum"));
        Assert.False(File.Exists(File_));
    }

    [Theory]
    [InlineData("wrong size")]
    [InlineData("no picture of this build")]
    public void A_sheet_whose_regions_are_not_pictures_this_build_draws_is_refused(string fault)
    {
        var picture = ArtSheets.Find("fx/missing")!;
        // The case's text both picks the fault and is the wording looked for in the log.
        string name = fault == "wrong size" ? picture.Name : "food/drawn_by_no_build";
        int width = fault == "wrong size" ? picture.RasterWidth + 1 : picture.RasterWidth;
        var page = new AtlasPage(128, 128, new byte[128 * 128 * 4]);
        var regions = new Dictionary<string, AtlasRegion> { [name] = new(0, 2, 2, width, picture.RasterHeight) };
        // Written by Save itself, so the checksums agree and only a comparison with this build's
        // pictures can refuse it.
        AtlasCache.Save(File_, new Atlas(new[] { page }, regions, loadedFromCache: false));

        Assert.Null(AtlasCache.TryLoad(File_, _log.Add));
        Assert.Contains(_log, l => l.Contains(fault));
        Assert.False(File.Exists(File_));
    }

    [Fact]
    public void A_file_longer_than_its_head_says_is_refused_before_it_is_read()
    {
        AtlasCache.Save(File_, _atlas);
        using (var f = new FileStream(File_, FileMode.Open)) f.SetLength(1900L << 20);   // a valid head on a 1.9 GB file

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(AtlasCache.TryLoad(File_, _log.Add));
        // The limit is 64 MiB against a file of 1900 MiB. The counter covers this thread only, so
        // it would miss a read done on another.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 << 20, "nothing like the file's size was read");
        Assert.Contains(_log, l => l.Contains("head says"));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void Something_other_than_a_file_in_its_place_is_never_opened_and_the_atlas_is_written_again(string fault)
    {
        Directory.CreateDirectory(Folder);
        // Opening a pipe nobody writes to would block, so a TryLoad that opened it would hang
        // here.
        if (fault == "pipe") FileFaults.MakePipe(File_);
        else Directory.CreateDirectory(Path.Combine(File_, "inside"));

        // Has to run before Save: a folder in the file's place makes Save throw, so it is TryLoad
        // that clears the way.
        Assert.Null(AtlasCache.TryLoad(File_, _log.Add));
        AtlasCache.Save(File_, _atlas);
        Assert.True(AtlasCache.TryLoad(File_, _log.Add)!.LoadedFromCache);
    }

    [Fact]
    public void Leftovers_of_interrupted_writes_are_removed_and_a_failed_write_leaves_none()
    {
        Directory.CreateDirectory(Folder);
        // Temporary files are recognised both with and without a number in their name.
        foreach (var leftover in new[] { "shared.bin.tmp", "scene-x.bin.4242.tmp" }) File.WriteAllText(Path.Combine(Folder, leftover), "half");
        AtlasCache.CleanUp(Folder, _log.Add);
        Assert.Empty(Directory.GetFileSystemEntries(Folder));

        // a folder in the way of the move makes the write fail at the very end
        Directory.CreateDirectory(Path.Combine(File_, "inside"));
        Assert.ThrowsAny<IOException>(() => AtlasCache.Save(File_, _atlas));
        // What remains is the blocking folder the test made, with no temporary file beside it.
        Assert.Equal(new[] { "shared.bin" }, Directory.GetFileSystemEntries(Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void The_cache_is_not_written_when_it_would_take_the_space_preferences_need()
    {
        // Half of the maximum is more than any disk has free, yet leaves room to add the file's
        // size without overflow.
        var e = Assert.ThrowsAny<IOException>(() => AtlasCache.Save(File_, _atlas, reserve: long.MaxValue / 2));
        Assert.Contains("free space", e.Message);
        // Listing a missing folder would throw, so this also requires that Save made the folder
        // before it gave up.
        Assert.Empty(Directory.GetFileSystemEntries(Folder));
    }
}
