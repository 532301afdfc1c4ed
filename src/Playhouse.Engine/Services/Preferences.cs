using System.Text.Json;

namespace Playhouse.Engine.Services;

/// <summary>
/// Integers by key, kept in "prefs.json" (a flat JSON object) in the data folder. The file is read
/// once at start-up (see <see cref="PreferencesFile"/> for what happens to a damaged one) and written
/// soon after every change, so a crash or a power cut loses at most the last moment: at the end of the
/// frame of the first change, then at most once every <see cref="AutoSaveInterval"/> seconds, at once on
/// a scene change or when the host asks (the window losing focus), and on <see cref="Save"/> and
/// shutdown. Frame saves write on a worker thread, one at a time, and their outcome is collected on the
/// main thread; a failed save is logged as an error and retried. Without a data folder everything stays
/// in memory.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";
    /// <summary>Seconds of real time between two saves made during play.</summary>
    public const float AutoSaveInterval = 1f;
    /// <summary>Seconds before a failed save is tried again during play.</summary>
    public const float RetryInterval = 5f;

    private readonly GameEngine _engine;
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly PreferencesFile? _file;
    private int _version;
    private int _savedVersion;
    private Task<string?>? _writing;
    private int _writingVersion;
    private double _lastWriteAt = double.NegativeInfinity;
    private bool _saveRequested;
    private string? _failure;
    private bool _blockedReported;

    internal Preferences(GameEngine engine, string? dataPath)
    {
        _engine = engine;
        if (dataPath == null) return;
        _file = new PreferencesFile(Path.Combine(dataPath, FileName));
        if (_file.Load(_values, engine.Log)) _version++;   // write the cleaned file back soon
        engine.Scenes.SceneLoaded += _ => RequestSave();
    }

    /// <summary>The file the preferences live in; null when they are kept in memory only.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>Changes not yet written to the file.</summary>
    public bool IsDirty => _version != _savedVersion;

    /// <summary>True while changes exist that could not be written: the latest save failed, or saving is off for this run.</summary>
    public bool SaveFailed => _file != null && IsDirty && (_failure != null || _file.SavingBlocked != null);

    /// <summary>Why the latest save failed or saving is off; null when all is well.</summary>
    public string? SaveProblem => _failure ?? _file?.SavingBlocked;

    public int Count => _values.Count;

    /// <summary>Every stored key with its value (for dumps and tools).</summary>
    public IReadOnlyDictionary<string, int> All => _values;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out int v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value) return;
        _values[key] = value;
        _version++;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _version++;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _version++;
    }

    /// <summary>Asks for the next frame to write any changes, without waiting for the interval.</summary>
    public void RequestSave() => _saveRequested = true;

    /// <summary>Writes the file now (waiting for a save in progress) if anything changed since it was last written.</summary>
    public void Save()
    {
        if (_file == null) return;
        CollectWrite(wait: true);
        _saveRequested = false;
        if (!IsDirty) return;
        if (ReportIfBlocked()) return;
        _lastWriteAt = _engine.Time.RealTime;
        int version = _version;
        Completed(version, _file.TryWrite(Serialize()));
    }

    /// <summary>Called by the engine at the end of every frame: collects a finished save and starts the next one when it is due.</summary>
    internal void Update()
    {
        if (_file == null) return;
        if (!CollectWrite(wait: false)) return;
        if (!IsDirty)
        {
            _saveRequested = false;
            return;
        }
        if (_file.SavingBlocked != null) return;
        double now = _engine.Time.RealTime;
        if (!_saveRequested && now - _lastWriteAt < (_failure != null ? RetryInterval : AutoSaveInterval)) return;
        _saveRequested = false;
        _lastWriteAt = now;
        StartWrite(_file, Serialize());
    }

    // apart from Update, whose frames would otherwise pay for the closure even when nothing is saved
    private void StartWrite(PreferencesFile file, byte[] content)
    {
        _writingVersion = _version;
        _writing = Task.Run(() => file.TryWrite(content));
    }

    /// <summary>Takes in the outcome of a save on the worker; false while one is still running.</summary>
    private bool CollectWrite(bool wait)
    {
        if (_writing == null) return true;
        if (!wait && !_writing.IsCompleted) return false;
        string? error = _writing.GetAwaiter().GetResult();
        _writing = null;
        Completed(_writingVersion, error);
        return true;
    }

    private void Completed(int version, string? error)
    {
        if (error == null)
        {
            _savedVersion = version;
            if (_failure != null) _engine.Log.Info($"Preferences saved to {_file!.Path} again");
            _failure = null;
            return;
        }
        // the same fault again and again is said once (a full disk would otherwise fill the log)
        if (error != _failure) _engine.Log.Error($"Preferences could not be saved to {_file!.Path}: {error}");
        _failure = error;
    }

    private bool ReportIfBlocked()
    {
        if (_file!.SavingBlocked == null) return false;
        if (!_blockedReported) _engine.Log.Error($"Preferences were changed but cannot be saved: {_file.SavingBlocked}");
        _blockedReported = true;
        return true;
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
}
