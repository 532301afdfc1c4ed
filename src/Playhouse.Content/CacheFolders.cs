using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Playhouse.Engine.Services;

namespace Playhouse.Content;

/// <summary>
/// What the art and sound caches share: a cheap checksum of stored bytes, the clean-up of folders
/// left by earlier builds and of temporary files left by interrupted writes, and the rule that a
/// cache never takes the disk space the child's preferences and rooms need.
/// </summary>
internal static class CacheFolders
{
    /// <summary>Free space a cache write always leaves on the disk, for preferences, room files and the log.</summary>
    public const long FreeSpaceReserve = 32L * 1024 * 1024;

    public const string TempSuffix = ".tmp";

    /// <summary>FNV-1a over 64-bit words, then the tail bytes, mixed with the length.</summary>
    public static ulong Checksum(ReadOnlySpan<byte> data)
    {
        ulong h = 14695981039346656037UL;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (ulong w in words) h = (h ^ w) * 1099511628211UL;
        for (int i = words.Length * 8; i < data.Length; i++) h = (h ^ data[i]) * 1099511628211UL;
        return h ^ (ulong)data.Length;
    }

    /// <summary>
    /// A short name for what decides a cache's contents: FNV-1a over the UTF-8 bytes, mixed well at the end,
    /// as <paramref name="hexDigits"/> hex digits. Cache keys need no cryptographic hash, and not loading the
    /// system's cryptography library saves the game a few megabytes.
    /// </summary>
    public static string Key(string text, int hexDigits = 16)
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in Encoding.UTF8.GetBytes(text)) h = (h ^ b) * 1099511628211UL;
        h ^= h >> 30;
        h *= 0xbf58476d1ce4e5b9UL;
        h ^= h >> 27;
        h *= 0x94d049bb133111ebUL;
        h ^= h >> 31;
        return h.ToString("x16", CultureInfo.InvariantCulture)[..hexDigits];
    }

    /// <summary>Deletes the folders "prefix*" in <paramref name="cacheDir"/> other than <paramref name="keepName"/>, so the cache does not grow with every build.</summary>
    public static void RemoveStale(string cacheDir, string prefix, string keepName, Action<string> log)
    {
        if (!Directory.Exists(cacheDir)) return;
        foreach (var dir in Directory.EnumerateDirectories(cacheDir, prefix + "*"))
        {
            if (string.Equals(Path.GetFileName(dir), keepName, StringComparison.Ordinal)) continue;
            try { Directory.Delete(dir, recursive: true); }
            catch (Exception e) { log($"could not remove old cache {dir}: {e.Message}"); }
        }
    }

    /// <summary>Deletes the temporary files (names containing ".tmp") that writes cut short by a crash or a full disk left in <paramref name="folder"/>.</summary>
    public static void RemoveTemporaryFiles(string folder, Action<string> log)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFileSystemEntries(folder, "*" + TempSuffix + "*"))
        {
            try
            {
                if (FileKinds.Of(file) == FileKind.Folder) Directory.Delete(file, recursive: true);
                else File.Delete(file);
            }
            catch (Exception e) { log($"could not remove the leftover {file}: {e.Message}"); }
        }
    }

    /// <summary>Whether <paramref name="bytes"/> more still leave <see cref="FreeSpaceReserve"/> (or <paramref name="reserve"/>) free on the folder's disk; true when the disk cannot say.</summary>
    public static bool HasRoomFor(string folder, long bytes, long reserve = FreeSpaceReserve)
    {
        try { return new DriveInfo(folder).AvailableFreeSpace - bytes >= reserve; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return true; }
    }

    /// <summary>
    /// Writes <paramref name="file"/> through "file.tmp" beside it, so a crash never leaves half a file
    /// under the real name; when the write fails the temporary file is removed at once, so a full disk
    /// gets its space back.
    /// </summary>
    public static void WriteReplacing(string file, Action<Stream> write)
    {
        string temp = file + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None)) write(stream);
            File.Move(temp, file, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>The whole of a cache file that is a regular file of at most <paramref name="maxBytes"/>; null for anything else (a pipe in its place is never opened).</summary>
    public static byte[]? ReadRegularFile(string file, long maxBytes)
    {
        if (FileKinds.Of(file) != FileKind.Regular) return null;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxBytes) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Removes whatever is in the place of a cache file that could not be used (a damaged file, a pipe, a folder).</summary>
    public static void Remove(string path)
    {
        try
        {
            if (FileKinds.Of(path) == FileKind.Folder) Directory.Delete(path, recursive: true);
            else File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
