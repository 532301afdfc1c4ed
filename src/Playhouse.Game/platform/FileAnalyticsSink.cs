using System.Text;
using System.Text.Json;
using Playhouse.Engine;
using Playhouse.Engine.Services;

namespace Playhouse.Game.Platform;

/// <summary>
/// Production sink: every event becomes one JSON line {"time", "event", "parameters"} appended to
/// "analytics.jsonl" in the data folder; a flush writes the queued lines to the file at once.
/// A write failure is logged and the events are dropped; play goes on.
/// </summary>
public sealed class FileAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    private readonly List<string> _queued = new();

    public FileAnalyticsSink(string dataFolder) => FilePath = Path.Combine(dataFolder, FileName);

    public string FilePath { get; }
    public bool InitializeOnStartup => true;

    public void CustomEvent(string eventName, IReadOnlyDictionary<string, object> parameters) =>
        _queued.Add(ToJsonLine(AnalyticsClock.Now(), eventName, parameters));

    public void Flush()
    {
        if (_queued.Count == 0) return;
        try
        {
            var text = new StringBuilder();
            foreach (var line in _queued) text.Append(line).Append('\n');
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            // a pipe in the file's place would keep the game waiting for a reader
            var kind = FileKinds.Of(FilePath);
            if (kind is not (FileKind.Missing or FileKind.Regular)) throw new IOException($"{FilePath} {FileKinds.Describe(kind)}");
            using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
            var bytes = Encoding.UTF8.GetBytes(text.ToString());
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics events could not be written: {e.Message}");
        }
        _queued.Clear();
    }

    public static string ToJsonLine(double time, string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("time", Math.Round(time, 3));
            json.WriteString("event", eventName);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                json.WritePropertyName(key);
                switch (value)
                {
                    case int i: json.WriteNumberValue(i); break;
                    case long l: json.WriteNumberValue(l); break;
                    case float f: json.WriteNumberValue(f); break;
                    case double d: json.WriteNumberValue(d); break;
                    case bool b: json.WriteBooleanValue(b); break;
                    default: json.WriteStringValue(value?.ToString()); break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
