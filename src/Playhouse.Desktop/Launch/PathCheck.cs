using Playhouse.Engine.Services;

namespace Playhouse.Desktop.Launch;

public enum PathUse
{
    /// <summary>A file the program reads (a script).</summary>
    Input,
    /// <summary>A file the program writes (a dump, a screenshot).</summary>
    Output,
    /// <summary>A folder the program keeps its files in.</summary>
    Folder,
}

/// <summary>
/// Checks a path from the command line or a script before anything runs, so a path that can never
/// work stops the run at once with one clear line instead of failing (or crashing) at exit.
/// </summary>
public static class PathCheck
{
    /// <summary>Longer than any path the file systems take.</summary>
    public const int MaxChars = 4096;

    /// <summary>Null when <paramref name="path"/> can be used as asked, otherwise what is wrong with it.</summary>
    public static string? Problem(string path, PathUse use)
    {
        if (string.IsNullOrWhiteSpace(path)) return "is empty";
        if (path.Length > MaxChars) return $"is longer than {MaxChars} characters";
        if (path.Contains('\0')) return "contains a NUL character";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            return "is not a usable path";
        }
        var kind = FileKinds.Of(full);
        return use switch
        {
            PathUse.Folder when kind is not (FileKind.Missing or FileKind.Folder) => $"{FileKinds.Describe(kind)}, not a folder",
            PathUse.Input when kind is FileKind.Folder or FileKind.Device or FileKind.Other => FileKinds.Describe(kind),
            // a device (the null device, a terminal) takes output at once; a pipe waits for a reader that may never come
            PathUse.Output when kind is FileKind.Folder or FileKind.Other => FileKinds.Describe(kind),
            PathUse.Output when path.EndsWith('/') || path.EndsWith(Path.DirectorySeparatorChar) => "names a folder, not a file",
            _ => null,
        };
    }
}
