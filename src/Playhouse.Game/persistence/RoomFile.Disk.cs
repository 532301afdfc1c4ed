namespace Playhouse.Game.Persistence;

/// <summary>How reading a room file went.</summary>
public enum RoomLoadOutcome
{
    /// <summary>The record was read (and is not null); it may still not fit the room (see <see cref="RoomFile.FitsRoom"/>).</summary>
    Loaded,
    /// <summary>There is no file.</summary>
    NoFile,
    /// <summary>The file was read but holds no usable record; it should be set aside.</summary>
    Refused,
    /// <summary>The file could not be opened or read; it is left where it is.</summary>
    ReadFailed,
}

public static partial class RoomFile
{
    public const string TemporarySuffix = ".tmp";
    public const string SetAsideSuffix = ".bad";

    /// <summary>
    /// Saves the record so that the file at <paramref name="path"/> is at every moment either the old
    /// room or the new one: the record goes to a temporary file in the same folder, is flushed to disk,
    /// and that file is renamed over the old one. On failure the old file is untouched, the temporary
    /// one removed, and the reason returned; nothing is thrown.
    /// </summary>
    public static bool TrySave(string path, MyLevelData data, out string reason)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Write(file, data);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            reason = "";
            return true;
        }
        catch (Exception e)
        {
            TryDelete(temporary);
            reason = $"the room could not be saved to '{path}' ({e.GetType().Name}: {Shorten(e.Message)})";
            return false;
        }
    }

    /// <summary>
    /// Reads the room file at <paramref name="path"/>. A file that cannot be opened or read is
    /// <see cref="RoomLoadOutcome.ReadFailed"/>; one whose content is no usable record is
    /// <see cref="RoomLoadOutcome.Refused"/>. Never throws.
    /// </summary>
    public static RoomLoadOutcome Load(string path, out MyLevelData? data, out string reason)
    {
        data = null;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                reason = $"there is no file '{path}'";
                return RoomLoadOutcome.NoFile;
            }
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            long length = file.Length;
            if (length > MaxFileBytes)
            {
                reason = $"'{path}' is larger than {MaxFileBytes} bytes";
                return RoomLoadOutcome.Refused;
            }
            bytes = new byte[length];
            file.ReadExactly(bytes);
        }
        catch (Exception e)
        {
            reason = $"'{path}' could not be read ({e.GetType().Name}: {Shorten(e.Message)})";
            return e is FileNotFoundException or DirectoryNotFoundException ? RoomLoadOutcome.NoFile : RoomLoadOutcome.ReadFailed;
        }
        if (TryRead(new MemoryStream(bytes, writable: false), out data, out reason)) return RoomLoadOutcome.Loaded;
        reason = $"'{path}': {reason}";
        return RoomLoadOutcome.Refused;
    }

    /// <summary>
    /// Moves a file that cannot be used out of the way, to its name with ".bad" added, replacing an
    /// older one, so the room starts fresh and the file is still there to look at. Never throws.
    /// </summary>
    public static bool TrySetAside(string path, out string reason)
    {
        try
        {
            File.Move(path, path + SetAsideSuffix, overwrite: true);
            reason = "";
            return true;
        }
        catch (Exception e)
        {
            reason = $"'{path}' could not be set aside ({e.GetType().Name}: {Shorten(e.Message)})";
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception)
        {
            // a stale temporary file is overwritten by the next save
        }
    }
}
