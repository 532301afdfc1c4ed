using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using Playhouse.Engine.Services;

namespace Playhouse.Content.Sound;

/// <summary>What <see cref="SoundCache.Prepare"/> did.</summary>
public readonly record struct SoundCacheResult(int Loaded, int Synthesised, int Failed);

/// <summary>
/// Start-up work for hosts that play sound: loads every clip's samples from a cache folder, or
/// synthesises (and stores) the ones that are missing or damaged. The folder is keyed by a hash of
/// everything the synthesis depends on, so a new build never plays stale sounds.
/// </summary>
public static class SoundCache
{
    private const uint Magic = 0x31534850; // "PHS1"
    private const int HeaderBytes = 16;
    private const string FolderPrefix = "sound-";

    /// <summary>Loads or synthesises every clip; new clips are stored only while the disk keeps <paramref name="reserve"/> bytes free.</summary>
    public static SoundCacheResult Prepare(string cacheDir, Action<string> log, long reserve = CacheFolders.FreeSpaceReserve)
    {
        var clips = SoundCatalog.All;
        string dir;
        bool store = true;
        try
        {
            dir = Path.Combine(cacheDir, FolderPrefix + Key());
            Directory.CreateDirectory(dir);
            RemoveStaleFolders(cacheDir, dir, log);
            CacheFolders.RemoveTemporaryFiles(dir, m => log("sound: " + m));
            long bytes = clips.Sum(c => HeaderBytes + 4L * Dsp.Samples(c.Length));
            if (!CacheFolders.HasRoomFor(dir, bytes, reserve))
            {
                store = false;
                log($"sound cache not written: {bytes / (1024 * 1024)} MB would leave too little free space on the disk; synthesising into memory");
            }
        }
        catch (Exception e)
        {
            log($"sound cache unavailable ({e.Message}); synthesising without it");
            dir = "";
        }

        int loaded = 0, synthesised = 0, failed = 0;
        // Workers only queue messages; the caller's log is written from this thread alone.
        var problems = new ConcurrentQueue<string>();
        Parallel.ForEach(clips, clip =>
        {
            string file = dir.Length == 0 ? "" : Path.Combine(dir, clip.Name + ".pcm");
            float[] samples;
            try
            {
                if (file.Length > 0 && TryLoad(file, Dsp.Samples(clip.Length), out var cached))
                {
                    clip.SetSamples(cached);
                    Interlocked.Increment(ref loaded);
                    return;
                }
                samples = clip.Samples; // synthesises unless already rendered
                Interlocked.Increment(ref synthesised);
            }
            catch (Exception e)
            {
                Interlocked.Increment(ref failed);
                problems.Enqueue($"sound '{clip.Name}' could not be prepared: {e.Message}");
                return;
            }
            if (file.Length == 0 || !store) return;
            try { Store(file, samples); }
            catch (Exception e) { problems.Enqueue($"sound '{clip.Name}' could not be cached: {e.Message}"); }
        });
        foreach (var problem in problems) log(problem);
        var result = new SoundCacheResult(loaded, synthesised, failed);
        log($"sounds ready: {loaded} from cache, {synthesised} synthesised, {failed} failed");
        return result;
    }

    /// <summary>Hash of the synthesis inputs: this assembly's build identity and every clip's name and length.</summary>
    public static string Key()
    {
        var sb = new StringBuilder();
        sb.Append(typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId).Append('|').Append(Dsp.Rate);
        foreach (var clip in SoundCatalog.All)
            sb.Append('|').Append(clip.Name).Append(':').Append(clip.Length.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        return CacheFolders.Key(sb.ToString());
    }

    /// <summary>The clip's cached samples; false for anything that is not a sound file of this build that can be read (it is then synthesised and stored again).</summary>
    private static bool TryLoad(string file, int expectedSamples, out float[] samples)
    {
        samples = Array.Empty<float>();
        byte[]? bytes;
        try { bytes = CacheFolders.ReadRegularFile(file, HeaderBytes + expectedSamples * 4L); }
        catch (Exception) { bytes = null; }
        if (bytes == null)
        {
            if (FileKinds.Of(file) != FileKind.Missing) CacheFolders.Remove(file);
            return false;
        }
        if (bytes.Length != HeaderBytes + expectedSamples * 4) return false;
        var header = bytes.AsSpan(0, HeaderBytes);
        if (BitConverter.ToUInt32(header) != Magic || BitConverter.ToInt32(header[4..]) != expectedSamples) return false;
        var data = bytes.AsSpan(HeaderBytes);
        if (BitConverter.ToUInt64(header[8..]) != CacheFolders.Checksum(data)) return false;
        samples = MemoryMarshal.Cast<byte, float>(data).ToArray();
        return true;
    }

    private static void Store(string file, float[] samples)
    {
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        var bytes = new byte[HeaderBytes + data.Length];
        BitConverter.TryWriteBytes(bytes.AsSpan(0), Magic);
        BitConverter.TryWriteBytes(bytes.AsSpan(4), samples.Length);
        BitConverter.TryWriteBytes(bytes.AsSpan(8), CacheFolders.Checksum(data));
        data.CopyTo(bytes.AsSpan(HeaderBytes));
        CacheFolders.WriteReplacing(file, stream => stream.Write(bytes));
    }


    private static void RemoveStaleFolders(string cacheDir, string current, Action<string> log) =>
        CacheFolders.RemoveStale(cacheDir, FolderPrefix, Path.GetFileName(current), m => log("sound: " + m));
}
