namespace Playhouse.Engine.Rendering;

/// <summary>
/// The ordered sorting layers: a renderer on a later layer draws over every renderer on an earlier
/// one, whatever their sorting orders. The engine knows only <see cref="Default"/>; the game appends
/// its own layers at start-up, and again after a reset of the process state.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Names = new() { Default };
    private static readonly Dictionary<string, int> Indices = new();
    private static readonly HashSet<string> Warned = new();

    static SortingLayers()
    {
        Rebuild();
        StaticState.Register(Reset);
    }

    /// <summary>Bumped whenever the layer list changes, so renderers know to look their index up again.</summary>
    internal static int Version { get; private set; }

    public static IReadOnlyList<string> All => Names;

    public static int Count => Names.Count;

    /// <summary>Appends a layer (drawn over all existing ones); adding a known name does nothing. Returns its index.</summary>
    public static int Add(string name)
    {
        if (Indices.TryGetValue(name, out int existing)) return existing;
        Names.Add(name);
        Rebuild();
        return Names.Count - 1;
    }

    public static bool Contains(string name) => Indices.ContainsKey(name);

    /// <summary>The layer's position in drawing order; an unknown name counts as the first layer (warned about once).</summary>
    public static int IndexOf(string? name)
    {
        if (name != null && Indices.TryGetValue(name, out int index)) return index;
        var key = name ?? "";
        if (Warned.Add(key)) Log.Warning($"Unknown sorting layer '{key}'; drawing it on '{Names[0]}'");
        return 0;
    }

    public static string NameOf(int index) => index >= 0 && index < Names.Count ? Names[index] : Names[0];

    private static void Rebuild()
    {
        Indices.Clear();
        for (int i = 0; i < Names.Count; i++) Indices[Names[i]] = i;
        Version++;
    }

    private static void Reset()
    {
        Names.Clear();
        Names.Add(Default);
        Warned.Clear();
        Rebuild();
    }
}

/// <summary>A sorting layer name with its index looked up once (and again only when the layer list changes).</summary>
internal struct SortingLayerRef
{
    private string _name;
    private int _index;
    private int _version;

    public SortingLayerRef(string name)
    {
        _name = name;
        _index = 0;
        _version = -1;
    }

    public string Name
    {
        readonly get => _name ?? SortingLayers.Default;
        set
        {
            _name = value;
            _version = -1;
        }
    }

    public int Index
    {
        get
        {
            if (_version != SortingLayers.Version)
            {
                _index = SortingLayers.IndexOf(Name);
                _version = SortingLayers.Version;
            }
            return _index;
        }
    }
}
