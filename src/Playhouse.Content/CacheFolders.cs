using System.Runtime.InteropServices;

namespace Playhouse.Content;

/// <summary>What the art and sound caches share: a cheap checksum of stored bytes and the clean-up of folders left by earlier builds.</summary>
internal static class CacheFolders
{
    /// <summary>FNV-1a over 64-bit words, then the tail bytes, mixed with the length.</summary>
    public static ulong Checksum(ReadOnlySpan<byte> data)
    {
        ulong h = 14695981039346656037UL;
        var words = MemoryMarshal.Cast<byte, ulong>(data);
        foreach (ulong w in words) h = (h ^ w) * 1099511628211UL;
        for (int i = words.Length * 8; i < data.Length; i++) h = (h ^ data[i]) * 1099511628211UL;
        return h ^ (ulong)data.Length;
    }

    /// <summary>Deletes the folders "prefix*" in <paramref name="cacheDir"/> other than <paramref name="keepName"/>, so the cache does not grow with every build.</summary>
    public static void RemoveStale(string cacheDir, string prefix, string keepName, Action<string> log)
    {
        foreach (var dir in Directory.EnumerateDirectories(cacheDir, prefix + "*"))
        {
            if (string.Equals(Path.GetFileName(dir), keepName, StringComparison.Ordinal)) continue;
            try { Directory.Delete(dir, recursive: true); }
            catch (Exception e) { log($"could not remove old cache {dir}: {e.Message}"); }
        }
    }
}
