using System.Runtime.InteropServices;

namespace Playhouse.Engine.Services;

/// <summary>What a path names; <see cref="Other"/> is a pipe, a socket or a block device.</summary>
public enum FileKind { Missing, Regular, Folder, Device, Other }

/// <summary>
/// What a path names, found without opening it. Opening a named pipe waits for a writer that may never
/// come and a device never ends, so the files the game reads and writes are opened only once they are
/// known to be regular files. Symbolic links are followed.
/// </summary>
public static class FileKinds
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000, CharacterDeviceType = 0x2000;
    private static bool _statxMissing;

    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux() && !_statxMissing)
        {
            try
            {
                var buffer = new byte[256];
                if (statx(AtCurrentFolder, path, 0, StatxType, buffer) == 0)
                {
                    int type = BitConverter.ToUInt16(buffer, ModeOffset) & TypeMask;
                    return type switch
                    {
                        RegularType => FileKind.Regular,
                        FolderType => FileKind.Folder,
                        CharacterDeviceType => FileKind.Device,
                        _ => FileKind.Other,
                    };
                }
                int error = Marshal.GetLastPInvokeError();
                // ENOENT and ENOTDIR: nothing there; anything else (no permission on a parent, say) cannot be used either
                return error is 2 or 20 ? FileKind.Missing : FileKind.Other;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                _statxMissing = true;
            }
        }
        // elsewhere pipes and devices do not sit among ordinary files
        if (Directory.Exists(path)) return FileKind.Folder;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    public static bool IsRegular(string path) => Of(path) == FileKind.Regular;

    /// <summary>Words for a path that is not a regular file, for log lines and messages.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "does not exist",
        FileKind.Folder => "is a folder",
        FileKind.Device => "is a device, not a regular file",
        FileKind.Other => "is not a regular file",
        _ => "is a file",
    };

    /// <summary>
    /// Gives a file or folder a new name in the same file system, never by copying: the usual move
    /// falls back to a copy when the folder refuses links, and copying a pipe waits for ever.
    /// </summary>
    public static void Rename(string from, string to)
    {
        if (OperatingSystem.IsLinux())
        {
            if (rename(from, to) == 0) return;
            int error = Marshal.GetLastPInvokeError();
            throw new IOException($"{Marshal.GetPInvokeErrorMessage(error)} : '{from}'", error);
        }
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int rename(string from, string to);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);
}
