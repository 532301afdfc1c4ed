using System.Diagnostics;

namespace Playhouse.Tests;

/// <summary>
/// Makes the damaged data folders that tests feed the program: named pipes, huge sparse files,
/// unreadable files and read-only folders. Permissions do not stop an administrator, so the
/// read-only folder falls back to the file system's immutable flag, and callers skip a case the
/// machine cannot make.
/// </summary>
public static class FileFaults
{
    /// <summary>True when file permissions can keep this process out (they cannot keep an administrator out).</summary>
    public static bool PermissionsApply => !OperatingSystem.IsWindows() && !Environment.IsPrivilegedProcess;

    public static void MakePipe(string path) => Run("mkfifo", path);

    /// <summary>A file of <paramref name="bytes"/> that takes no disk space.</summary>
    public static void MakeSparse(string path, long bytes)
    {
        using var f = new FileStream(path, FileMode.Create, FileAccess.Write);
        f.SetLength(bytes);
    }

    public static void DenyReading(string path) => File.SetUnixFileMode(path, UnixFileMode.None);

    /// <summary>Makes <paramref name="dir"/> refuse new, renamed and removed entries; null when this machine cannot.</summary>
    public static IDisposable? TryMakeReadOnly(string dir)
    {
        if (OperatingSystem.IsWindows()) return null;
        if (PermissionsApply)
        {
            var mode = File.GetUnixFileMode(dir);
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new Undo(() => File.SetUnixFileMode(dir, mode));
        }
        if (!TryRun("chattr", "+i", dir)) return null;
        return new Undo(() => Run("chattr", "-i", dir));
    }

    private static void Run(string tool, params string[] args)
    {
        if (!TryRun(tool, args)) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed");
    }

    private static bool TryRun(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start)!;
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        private Action? _undo = undo;

        public void Dispose()
        {
            _undo?.Invoke();
            _undo = null;
        }
    }
}
