namespace Playhouse.Desktop.Scripting;

/// <summary>Keys a script may press. The host acts on the ones it knows (F11 toggles fullscreen).</summary>
public static class HostKeys
{
    public static readonly string[] Names = { "escape", "back", "enter", "space", "tab", "f11" };

    public static bool IsKnown(string name) => Array.IndexOf(Names, Normalise(name)) >= 0;

    public static string Normalise(string name) => name.ToLowerInvariant() switch
    {
        "esc" => "escape",
        "return" => "enter",
        var n => n,
    };
}
