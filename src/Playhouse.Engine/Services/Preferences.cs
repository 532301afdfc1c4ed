using System.Text;
using System.Text.Json;

namespace Playhouse.Engine.Services;

/// <summary>
/// Integers by key, kept in "prefs.json" (a flat JSON object) in the data folder. The file is read
/// once at start-up and written only when something changed: on <see cref="Save"/> and when the
/// engine shuts down, through a temporary file in the same folder that then replaces the old one,
/// so a crash never leaves half a file. A damaged file is moved aside (prefs.json.damaged-N) and
/// play starts from empty preferences. Without a data folder everything stays in memory.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";
    private const string TempSuffix = ".tmp";

    private readonly GameEngine _engine;
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private bool _dirty;

    internal Preferences(GameEngine engine, string? dataPath)
    {
        _engine = engine;
        if (dataPath == null) return;
        _path = Path.Combine(dataPath, FileName);
        Load();
    }

    /// <summary>The file the preferences live in; null when they are kept in memory only.</summary>
    public string? FilePath => _path;

    /// <summary>Changes not yet written to the file.</summary>
    public bool IsDirty => _dirty;

    public int Count => _values.Count;

    /// <summary>Every stored key with its value (for dumps and tools).</summary>
    public IReadOnlyDictionary<string, int> All => _values;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Writes the file if anything changed since it was last written. Failures are logged and retried on the next save.</summary>
    public void Save()
    {
        if (!_dirty || _path == null) return;
        string temp = _path + TempSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Error($"Preferences could not be written to {_path}: {e.Message}");
            TryDelete(temp);
        }
    }

    private byte[] Serialize()
    {
        var keys = new List<string>(_values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var key in keys) json.WriteNumber(key, _values[key]);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load()
    {
        string path = _path!;
        // a temporary file left by an interrupted save was never made the real one
        TryDelete(path + TempSuffix);
        if (!File.Exists(path)) return;

        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _engine.Log.Warning($"Preferences file {path} could not be read ({e.Message}); starting without preferences");
            return;
        }

        if (!TryParse(bytes, _values, out string problem))
        {
            _values.Clear();
            string kept = MoveAside(path);
            _engine.Log.Warning($"Preferences file {path} is damaged ({problem}); starting without preferences, the old file is kept as {kept}");
        }
    }

    private static bool TryParse(byte[] bytes, Dictionary<string, int> into, out string problem)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object";
                return false;
            }
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
                {
                    problem = $"'{entry.Name}' is not a whole number";
                    return false;
                }
                into[entry.Name] = value;
            }
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Renames the damaged file to the first free prefs.json.damaged-N; returns that name (or a note that it could not be moved).</summary>
    private string MoveAside(string path)
    {
        for (int n = 1; n < 10000; n++)
        {
            string target = $"{path}.damaged-{n}";
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target);
                return Path.GetFileName(target);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _engine.Log.Error($"Damaged preferences file {path} could not be moved aside: {e.Message}");
                return Path.GetFileName(path) + " (not moved)";
            }
        }
        return Path.GetFileName(path) + " (not moved)";
    }

    private static void TryDelete(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
