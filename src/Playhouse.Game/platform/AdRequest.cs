namespace Playhouse.Game.Platform;

/// <summary>What one ad load asks the network for: keywords and extra key-value pairs.</summary>
public sealed class AdRequest
{
    private readonly List<string> _keywords = new();
    private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Keywords => _keywords;
    public IReadOnlyDictionary<string, string> Extras => _extras;

    public AdRequest AddKeyword(string keyword)
    {
        _keywords.Add(keyword);
        return this;
    }

    public AdRequest AddExtra(string key, string value)
    {
        _extras[key] = value;
        return this;
    }
}
