using System.Text;
using Playhouse.Engine.Services;

namespace Playhouse.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The debug log. Lines are kept in memory (tests read them) and, when a file is given, appended to it.
/// The in-memory list keeps the most recent <see cref="Capacity"/> lines. The file is kept below
/// <see cref="MaxFileBytes"/>: when it reaches that size it becomes "NAME.1" (replacing the previous
/// one) and a new file is started, so at most two files of that size exist. A file that cannot be
/// written is given up with one warning, and the log goes on in memory.
/// </summary>
public sealed class LogSink : IDisposable
{
    public const long MaxFileBytes = 2 * 1024 * 1024;
    public const string PreviousSuffix = ".1";

    private readonly List<string> _lines = new();
    private readonly List<string> _errors = new();
    private StreamWriter? _file;
    private string? _path;
    private long _fileBytes;

    public int Capacity { get; set; } = 20000;
    public IReadOnlyList<string> Lines => _lines;
    /// <summary>Unhandled exceptions caught from hooks, in order.</summary>
    public IReadOnlyList<string> Errors => _errors;
    public bool EchoToConsole { get; set; }
    public event Action<LogLevel, string>? LineWritten;

    public void OpenFile(string path)
    {
        _file?.Dispose();
        _file = null;
        _path = path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var kind = FileKinds.Of(path);
            if (kind is not (FileKind.Missing or FileKind.Regular)) throw new IOException($"it {FileKinds.Describe(kind)}");
            if (kind == FileKind.Regular && new FileInfo(path).Length >= MaxFileBytes) MoveToPrevious(path);
            Open(path);
        }
        catch (Exception e)
        {
            _file = null;
            Write(LogLevel.Warning, $"Log file {path} could not be opened: {e.Message}");
        }
    }

    public void Info(string line) => Write(LogLevel.Info, line);
    public void Warning(string line) => Write(LogLevel.Warning, line);
    public void Error(string line) => Write(LogLevel.Error, line);

    public void Exception(Exception e, string where)
    {
        var text = $"{e.GetType().Name} in {where}: {e.Message}";
        _errors.Add(text + "\n" + e.StackTrace);
        Write(LogLevel.Error, text + "\n" + e.StackTrace);
    }

    public void Write(LogLevel level, string line)
    {
        if (_lines.Count >= Capacity) _lines.RemoveRange(0, Capacity / 4);
        _lines.Add(line);
        if (_file != null) WriteToFile(level == LogLevel.Info ? line : $"[{level}] {line}");
        if (EchoToConsole) Console.Error.WriteLine(line);
        LineWritten?.Invoke(level, line);
    }

    private void WriteToFile(string text)
    {
        try
        {
            int bytes = Encoding.UTF8.GetByteCount(text) + 1;
            if (_fileBytes > 0 && _fileBytes + bytes > MaxFileBytes) Rotate();
            _file!.WriteLine(text);
            _fileBytes += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            try { _file?.Dispose(); } catch (IOException) { }
            _file = null;
            Write(LogLevel.Warning, $"Log file {_path} could not be written ({e.Message}); the log goes on in memory only");
        }
    }

    private void Rotate()
    {
        _file!.Dispose();
        _file = null;
        MoveToPrevious(_path!);
        Open(_path!);
    }

    /// <summary>Keeps the full file as the previous one; when even that fails, the file starts again empty rather than growing without end.</summary>
    private static void MoveToPrevious(string path)
    {
        try { File.Move(path, path + PreviousSuffix, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            File.WriteAllBytes(path, Array.Empty<byte>());
        }
    }

    private void Open(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
    }

    public bool Contains(string line) => _lines.Contains(line);

    public void Clear()
    {
        _lines.Clear();
        _errors.Clear();
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
