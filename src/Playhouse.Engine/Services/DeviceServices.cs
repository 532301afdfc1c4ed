namespace Playhouse.Engine.Services;

/// <summary>Network, vibration, links, screen and quitting. (Filled in by the services work.)</summary>
public sealed class DeviceServices
{
    internal DeviceServices(Engine engine, string? dataPath) { }
}
