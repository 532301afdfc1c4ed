namespace Playhouse.Engine.Services;

/// <summary>Integers by key, kept in a file in the data folder. (Filled in by the services work.)</summary>
public sealed class Preferences
{
    internal Preferences(Engine engine, string? dataPath) { }
    public void Save() { }
}
