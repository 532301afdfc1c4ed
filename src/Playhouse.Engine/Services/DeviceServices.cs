namespace Playhouse.Engine.Services;

public enum NetworkReachability { NotReachable, ViaCarrierDataNetwork, ViaLocalAreaNetwork }

/// <summary>
/// What the game asks of the device: network state, vibration, opening links, keeping the screen on,
/// multi-touch, quitting and the data folder. The engine records every request (tests read them) and
/// raises an event the host acts on.
/// </summary>
public sealed class DeviceServices
{
    private readonly GameEngine _engine;
    private readonly List<string> _openedUrls = new();

    internal DeviceServices(GameEngine engine, string? dataPath)
    {
        _engine = engine;
        DataPath = dataPath;
        if (dataPath == null) return;
        try { Directory.CreateDirectory(dataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Error($"Data folder {dataPath} could not be created: {e.Message}");
        }
    }

    /// <summary>Set by the host (and by tests); the game only reads it.</summary>
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;

    /// <summary>The persistent data folder; null when the game keeps nothing on disk.</summary>
    public string? DataPath { get; }

    public bool KeepScreenAwake { get; set; }
    public bool MultiTouchEnabled { get; set; } = true;

    public int VibrationCount { get; private set; }
    public IReadOnlyList<string> OpenedUrls => _openedUrls;
    public bool QuitRequested { get; private set; }

    public event Action? VibrateRequested;
    /// <summary>The host opens the link (only http and https links get here).</summary>
    public event Action<string>? UrlOpenRequested;
    public event Action? QuitRequestedEvent;

    public void Vibrate()
    {
        VibrationCount++;
        Raise(VibrateRequested, "vibration");
    }

    /// <summary>Asks the host to open a web link; anything but an http or https address is logged and dropped (false).</summary>
    public bool OpenUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _engine.Log.Warning($"Not opening '{url}': only web links are opened");
            return false;
        }
        _openedUrls.Add(url!);
        try { UrlOpenRequested?.Invoke(url!); }
        catch (Exception e) { _engine.ReportException(e, "opening a link"); }
        return true;
    }

    public void Quit()
    {
        QuitRequested = true;
        Raise(QuitRequestedEvent, "quitting");
    }

    private void Raise(Action? handler, string what)
    {
        try { handler?.Invoke(); }
        catch (Exception e) { _engine.ReportException(e, what); }
    }
}
