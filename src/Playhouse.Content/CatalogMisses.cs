using System.Collections.Concurrent;
using Playhouse.Engine;

namespace Playhouse.Content;

/// <summary>A name a catalogue was asked for but does not hold, with whoever asked for it first.</summary>
public readonly record struct CatalogMiss(string Name, string Requester);

/// <summary>
/// The names a catalogue did not know since the game (or a test host) started. Each is logged once as a
/// warning when it is first asked for; the caller still gets the catalogue's stand-in, so a misspelt name
/// shows up in the log and in the scene tests rather than on the child's screen.
/// </summary>
public sealed class CatalogMisses
{
    private readonly ConcurrentDictionary<string, string> _firstRequester = new(StringComparer.Ordinal);
    private readonly string _kind;

    public CatalogMisses(string kind)
    {
        _kind = kind;
        StaticState.Register(Forget);
    }

    public int Count => _firstRequester.Count;

    /// <summary>The misses in name order.</summary>
    public IReadOnlyList<CatalogMiss> All =>
        _firstRequester.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => new CatalogMiss(kv.Key, kv.Value)).ToArray();

    /// <summary>Notes that <paramref name="name"/> was not found; <paramref name="requester"/> names the asker when known, else the calling file and line.</summary>
    public void Record(string name, string? requester, string callerFile, int callerLine)
    {
        if (_firstRequester.ContainsKey(name)) return;
        string who = requester ?? $"{Path.GetFileName(callerFile)}:{callerLine}";
        string? scene = GameEngine.Current?.Scenes.ActiveScene.Name;
        if (scene != null) who = $"{who} in scene '{scene}'";
        if (_firstRequester.TryAdd(name, who)) Log.Warning($"{_kind} '{name}' is not in the catalogue (first asked for by {who}); using a stand-in");
    }

    public void Forget() => _firstRequester.Clear();

    public override string ToString() => string.Join(", ", All.Select(m => $"'{m.Name}' (by {m.Requester})"));
}
