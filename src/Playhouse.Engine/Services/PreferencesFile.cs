using System.Text;
using System.Text.Json;
using Playhouse.Engine.Diagnostics;

namespace Playhouse.Engine.Services;

/// <summary>
/// The preferences file on disk: read whatever state it is in, and replaced whole through a temporary
/// file beside it. A file that is there but cannot be used is never written over: it is set aside under
/// a new name first (prefs.json.damaged-N, prefs.json.unreadable-N), and when even that fails, saving
/// stays off for the run. <see cref="TryWrite"/> touches nothing but the disk, so it may run off the
/// main thread.
/// </summary>
internal sealed class PreferencesFile
{
    /// <summary>Far more than any number of keys the game keeps; a larger file is damage.</summary>
    public const int MaxBytes = 8 * 1024 * 1024;
    private const string TempSuffix = ".tmp";
    /// <summary>Other temporary names tried when leftovers (folders, say) block the first.</summary>
    private const int TempNames = 8;

    public PreferencesFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>Why saving is off for this run; null while saving is allowed.</summary>
    public string? SavingBlocked { get; private set; }

    /// <summary>Reads the file into <paramref name="into"/>. True when entries were dropped, so the file should be written again.</summary>
    public bool Load(Dictionary<string, int> into, LogSink log)
    {
        RemoveLeftoverTemporaryFiles();
        var kind = FileKinds.Of(Path);
        if (kind == FileKind.Missing) return false;
        if (kind != FileKind.Regular)
        {
            SetAside("unreadable", FileKinds.Describe(kind), log);
            return false;
        }

        byte[] bytes;
        try
        {
            using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > MaxBytes)
            {
                SetAside("damaged", $"is {stream.Length} bytes long, far more than preferences take", log);
                return false;
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside("unreadable", $"could not be read ({e.Message})", log);
            return false;
        }

        if (!TryParse(bytes, into, out var dropped, out string problem))
        {
            into.Clear();
            SetAside("damaged", $"is damaged ({problem})", log);
            return false;
        }
        if (dropped.Count == 0) return false;
        string copy = CopyAside(log);
        log.Warning($"Preferences file {Path}: {dropped.Count} entries that are not whole numbers were dropped " +
                    $"({Names(dropped)}), the other {into.Count} kept; the file as it was is kept as {copy}");
        return true;
    }

    /// <summary>Replaces the file with <paramref name="content"/>. Returns null, or why it could not be written.</summary>
    public string? TryWrite(byte[] content)
    {
        string? temp = null;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            temp = FreeTemporaryName();
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            return null;
        }
        catch (Exception e)   // whatever it is, play goes on and the save is tried again
        {
            if (temp != null) TryDelete(temp);
            return e.Message;
        }
    }

    private static bool TryParse(byte[] bytes, Dictionary<string, int> into, out List<string> dropped, out string problem)
    {
        dropped = new List<string>();
        try
        {
            using var doc = Decode(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object";
                return false;
            }
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out int value)) into[entry.Name] = value;
                else dropped.Add(entry.Name);
            }
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException or ArgumentException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>A byte order mark says which Unicode encoding the file is in (an editor may have added one); without one it is UTF-8.</summary>
    private static JsonDocument Decode(byte[] b)
    {
        Encoding? encoding = null;
        int skip = 0;
        if (b is [0xEF, 0xBB, 0xBF, ..]) return JsonDocument.Parse(b.AsMemory(3));
        if (b is [0xFF, 0xFE, 0, 0, ..]) (encoding, skip) = (new UTF32Encoding(false, false, true), 4);
        else if (b is [0, 0, 0xFE, 0xFF, ..]) (encoding, skip) = (new UTF32Encoding(true, false, true), 4);
        else if (b is [0xFF, 0xFE, ..]) (encoding, skip) = (new UnicodeEncoding(false, false, true), 2);
        else if (b is [0xFE, 0xFF, ..]) (encoding, skip) = (new UnicodeEncoding(true, false, true), 2);
        if (encoding == null) return JsonDocument.Parse(b);
        return JsonDocument.Parse(encoding.GetString(b, skip, b.Length - skip));
    }

    private static string Names(List<string> keys)
    {
        const int Shown = 5;
        string shown = string.Join(", ", keys.Take(Shown).Select(k => $"'{(k.Length > 40 ? k[..40] + "..." : k)}'"));
        return keys.Count > Shown ? $"{shown} and {keys.Count - Shown} more" : shown;
    }

    /// <summary>Renames the file (or whatever is in its place) to the first free name with the suffix; saving stops when it cannot be moved.</summary>
    private void SetAside(string suffix, string reason, LogSink log)
    {
        string target = FreeSideName(suffix);
        try
        {
            FileKinds.Rename(Path, target);
            log.Warning($"Preferences file {Path} {reason}; it is kept as {System.IO.Path.GetFileName(target)} and play starts without preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SavingBlocked = $"{Path} {reason} and could not be set aside ({e.Message})";
            log.Warning($"Preferences file {SavingBlocked}; play starts without preferences, and this run's are kept in memory only, not saved");
        }
    }

    private string CopyAside(LogSink log)
    {
        string target = FreeSideName("damaged");
        try
        {
            File.Copy(Path, target);
            return System.IO.Path.GetFileName(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Preferences file {Path} could not be copied aside: {e.Message}");
            return "nowhere (it could not be copied)";
        }
    }

    private string FreeSideName(string suffix)
    {
        const int Tries = 10000;
        for (int n = 1; n < Tries; n++)
        {
            string candidate = $"{Path}.{suffix}-{n}";
            if (FileKinds.Of(candidate) == FileKind.Missing) return candidate;
        }
        return $"{Path}.{suffix}-{Tries}";
    }

    private IEnumerable<string> TemporaryNames()
    {
        yield return Path + TempSuffix;
        for (int n = 1; n < TempNames; n++) yield return $"{Path}{TempSuffix}-{n}";
    }

    /// <summary>A save that was cut short leaves its temporary file; it never became the real one.</summary>
    private void RemoveLeftoverTemporaryFiles()
    {
        foreach (var name in TemporaryNames()) TryClear(name);
    }

    /// <summary>The first temporary name that is free or can be freed; a leftover folder that is not empty is stepped around.</summary>
    private string FreeTemporaryName()
    {
        foreach (var name in TemporaryNames())
            if (TryClear(name)) return name;
        throw new IOException($"every temporary name beside {Path} is taken by a folder that cannot be removed");
    }

    private static bool TryClear(string path)
    {
        try
        {
            switch (FileKinds.Of(path))
            {
                case FileKind.Missing: return true;
                case FileKind.Folder: Directory.Delete(path, recursive: false); return true;
                default: File.Delete(path); return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
