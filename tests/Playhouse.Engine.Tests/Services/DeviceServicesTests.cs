/*
 * Checks the static Device calls against the device object of the running engine. Game code calls
 * the static side; the engine's object raises an event for the host and keeps a record, and the
 * tests compare the two. They also cover the defaults and the creation of the data folder.
 */
using Playhouse.Engine.Services;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.Services;

public class DeviceServicesTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("market://details?id=game", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("not a link", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_links_reach_the_host(string? url, bool passedOn)
    {
        using var host = new TestHost();
        var opened = new List<string>();
        host.Engine.Device.UrlOpenRequested += opened.Add;
        // Null must be refused like other text that is not a web link, without throwing.
        Device.OpenUrl(url!);
        Assert.Equal(passedOn ? new[] { url! } : Array.Empty<string>(), opened);
        // A link that passes shows up in both the event and the record; a refused one shows up in
        // neither and leaves a log line instead.
        Assert.Equal(opened, host.Engine.Device.OpenedUrls);
        Assert.Equal(!passedOn, host.LogLines.Any(l => l.Contains("Not opening")));
    }

    [Fact]
    public void Vibration_and_quit_are_counted_and_reach_the_host_even_past_a_failing_handler()
    {
        using var host = new TestHost();
        var device = host.Engine.Device;
        int vibrations = 0, quits = 0;
        device.VibrateRequested += () => vibrations++;
        device.QuitRequestedEvent += () => quits++;
        // The exception must not escape from Device.Quit; it ends up as the single entry in
        // host.Errors.
        device.QuitRequestedEvent += () => throw new InvalidOperationException("host gone");

        Device.Vibrate();
        Device.Vibrate();
        Assert.False(device.QuitRequested);
        Device.Quit();

        Assert.Equal(2, device.VibrationCount);
        Assert.Equal(2, vibrations);
        Assert.True(device.QuitRequested);
        Assert.Equal(1, quits);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void Defaults_and_the_data_folder()
    {
        // Neither the unique folder nor the one nested in it exists yet, so the host has to create
        // the whole path.
        string dir = Path.Combine(Path.GetTempPath(), "playhouse-device-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            using var host = new TestHost(dir);
            Assert.True(Directory.Exists(dir));
            Assert.Equal(dir, Device.DataPath);
            Assert.Equal(NetworkReachability.ViaLocalAreaNetwork, Device.Reachability);
            Assert.True(Device.MultiTouchEnabled);
            host.Engine.Device.Reachability = NetworkReachability.NotReachable;
            Assert.Equal(NetworkReachability.NotReachable, Device.Reachability);
        }
        finally
        {
            // The host is disposed when the try block ends, so nothing writes to the folder after
            // this. Deleting the parent removes the nested folder too.
            Directory.Delete(Path.GetDirectoryName(dir)!, recursive: true);
        }
    }
}
