/*
 * Exercises the on-disk cache of synthesised sounds, mostly by running SoundCache.Prepare, harming
 * the folder and running it again. The result's counts tell how many clips were loaded from disk,
 * synthesised or failed, and the samples in SoundCatalog show whether the sound itself survived.
 * Each test works in its own temporary folder, while the catalogue is static and shared between
 * them.
 */
using Playhouse.Content.Sound;
using Playhouse.Tests;

namespace Playhouse.Game.Tests.Sound;

public class SoundCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives every case a fresh, empty
    /// cache location.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "playhouse-sound-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _log = new();

    public SoundCacheTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // An IOException during clean-up is swallowed, so a file still in use does not turn a
        // passing test into a failure.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void Second_prepare_loads_everything_and_a_damaged_file_is_resynthesised()
    {
        int count = SoundCatalog.All.Count;
        var first = SoundCache.Prepare(_dir, _log.Add);
        Assert.Equal(0, first.Failed);
        Assert.Equal(count, first.Loaded + first.Synthesised);

        // Copied before the second Prepare, so the later comparison has its own data to hold
        // against the restored clip.
        var expected = SoundCatalog.Clip("chime").Samples.ToArray();
        var cacheFolder = Directory.GetDirectories(_dir).Single();
        var file = Path.Combine(cacheFolder, "chime.pcm");
        var bytes = File.ReadAllBytes(file);
        // XOR with a non-zero value is sure to change the byte while the file keeps its length, so
        // only a check of the contents can notice it. The coin file below covers the other case, a
        // wrong length.
        bytes[bytes.Length / 2] ^= 0x5A;
        File.WriteAllBytes(file, bytes);
        File.WriteAllBytes(Path.Combine(cacheFolder, "coin.pcm"), new byte[10]);

        var second = SoundCache.Prepare(_dir, _log.Add);
        // Only the two harmed files are made again; the rest still load. The third run then loads
        // everything, which proves that the repaired files were written back.
        Assert.Equal(new SoundCacheResult(count - 2, 2, 0), second);
        Assert.Equal(expected, SoundCatalog.Clip("chime").Samples);

        Assert.Equal(new SoundCacheResult(count, 0, 0), SoundCache.Prepare(_dir, _log.Add));
    }

    [Fact]
    public void Folders_from_older_builds_are_removed()
    {
        // Has the cache's "sound-" prefix but a different key, so it counts as stale. The "saves"
        // folder lacks the prefix and must be left alone.
        var stale = Path.Combine(_dir, "sound-0000000000000000");
        Directory.CreateDirectory(stale);
        var unrelated = Path.Combine(_dir, "saves");
        Directory.CreateDirectory(unrelated);

        SoundCache.Prepare(_dir, _log.Add);

        Assert.False(Directory.Exists(stale));
        Assert.True(Directory.Exists(unrelated));
        Assert.True(Directory.Exists(Path.Combine(_dir, "sound-" + SoundCache.Key())));
    }

    [Fact]
    public void Unusable_cache_location_still_prepares_every_clip()
    {
        // A plain file stands where the cache folder should go, so no folder can be created inside
        // it.
        var notADirectory = Path.Combine(_dir, "file");
        File.WriteAllText(notADirectory, "x");

        var result = SoundCache.Prepare(notADirectory, _log.Add);

        Assert.Equal(SoundCatalog.All.Count, result.Synthesised);
        Assert.Equal(0, result.Failed);
        Assert.Contains(_log, l => l.Contains("unavailable"));
        // Without a usable cache the clips must still end up in memory.
        Assert.All(SoundCatalog.All, c => Assert.True(c.HasSamples));
    }

    /// <summary>
    /// Mirrors the cache's own naming, a folder named after the current key with one .pcm file per
    /// clip; it must change along with SoundCache.
    /// </summary>
    private string ClipFile(string clip) => Path.Combine(_dir, "sound-" + SoundCache.Key(), clip + ".pcm");

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("no read permission")]
    public void A_cache_file_that_cannot_be_read_is_synthesised_and_stored_again(string fault)
    {
        if (fault == "no read permission" && !FileFaults.PermissionsApply) return;   // permissions do not stop an administrator
        SoundCache.Prepare(_dir, _log.Add);
        var expected = SoundCatalog.Clip("chime").Samples.ToArray();
        string file = ClipFile("chime");
        File.Delete(file);
        // Each fault puts something at the clip's path that exists but cannot be read as a file: a
        // pipe, a folder that is not empty, or a file with reading denied.
        if (fault == "pipe") FileFaults.MakePipe(file);
        else if (fault == "folder") Directory.CreateDirectory(Path.Combine(file, "inside"));
        else
        {
            File.WriteAllBytes(file, new byte[16]);
            FileFaults.DenyReading(file);
        }

        var second = SoundCache.Prepare(_dir, _log.Add);

        Assert.Equal(0, second.Failed);
        Assert.Equal(1, second.Synthesised);
        Assert.Equal(expected, SoundCatalog.Clip("chime").Samples);
        // A full load on the third run shows that the obstacle was replaced by a good file.
        Assert.Equal(SoundCatalog.All.Count, SoundCache.Prepare(_dir, _log.Add).Loaded);
    }

    [Fact]
    public void Leftover_temporary_files_are_removed_and_a_full_disk_gets_no_new_files()
    {
        string folder = Path.Combine(_dir, "sound-" + SoundCache.Key());
        Directory.CreateDirectory(folder);
        // Two forms of temporary name, with and without a number at the end, as an interrupted
        // write could leave them.
        foreach (var leftover in new[] { "chime.pcm.tmp", "coin.pcm.tmp17" }) File.WriteAllText(Path.Combine(folder, leftover), "half");

        // Asks for more free space to be kept than a disk can offer, which imitates a full disk.
        // Everything is synthesised, nothing is stored, and the empty folder shows that the
        // leftovers are gone too.
        var result = SoundCache.Prepare(_dir, _log.Add, reserve: long.MaxValue / 2);

        Assert.Equal(SoundCatalog.All.Count, result.Synthesised);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
        Assert.Contains(_log, l => l.Contains("free space"));
        Assert.All(SoundCatalog.All, c => Assert.True(c.HasSamples));
    }
}
