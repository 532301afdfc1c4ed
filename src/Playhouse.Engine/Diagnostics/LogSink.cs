namespace Playhouse.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The debug log. Lines are kept in memory (tests read them) and, when a file is given, appended to it.
/// The in-memory list keeps the most recent <see cref="Capacity"/> lines.
/// </summary>
public sealed class LogSink : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly List<string> _errors = new();
    private StreamWriter? _file;

    public int Capacity { get; set; } = 20000;
    public IReadOnlyList<string> Lines => _lines;
    /// <summary>Unhandled exceptions caught from hooks, in order.</summary>
    public IReadOnlyList<string> Errors => _errors;
    public bool EchoToConsole { get; set; }
    public event Action<LogLevel, string>? LineWritten;

    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file?.Dispose();
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e)
        {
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
        try { _file?.WriteLine(level == LogLevel.Info ? line : $"[{level}] {line}"); }
        catch (IOException) { _file = null; }
        if (EchoToConsole) Console.Error.WriteLine(line);
        LineWritten?.Invoke(level, line);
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
