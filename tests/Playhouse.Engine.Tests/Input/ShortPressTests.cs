using System.Numerics;
using Playhouse.Engine.Input;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.InputTests;

/// <summary>
/// A host that reads its pointer's button once per frame misses a press and release that both happen
/// between two reads (a fast click, a tap on a touchpad). Button events it hears of separately let it
/// hand such a press to the engine anyway, once, and never twice for a press its reading did show.
/// </summary>
public class ShortPressTests
{
    /// <summary>
    /// Each frame: what was heard ("p" press, "r" release, in order), then "|" and whether the polled
    /// button showed down ("d") or not ("-"). Expected: the short presses handed on in each frame.
    /// </summary>
    [Theory]
    [InlineData("pr|-", "1")]                     // press and release between two reads
    [InlineData("p|- r|-", "0 1")]                // the release heard a frame later
    [InlineData("p|- |d r|d |-", "0 0 0 0")]      // a press the reading showed
    [InlineData("pr|d", "0")]                     // the reading showed it too
    [InlineData("prpr|-", "2")]                   // two clicks in one frame
    [InlineData("r|- pr|-", "0 1")]               // a release of a press before anything was heard
    [InlineData("p|d pr|-", "0 1")]               // a held press, then a quick one after its release
    public void OnlyPressesThePolledButtonMissed_AreHandedOn(string frames, string expected)
    {
        var recovery = new ShortPressRecovery();
        var handed = new List<int>();
        foreach (var frame in frames.Split(' '))
        {
            var parts = frame.Split('|');
            foreach (char c in parts[0])
                if (c == 'p') recovery.Pressed();
                else recovery.Released();
            handed.Add(recovery.TakeMissed(polledDown: parts[1] == "d"));
        }
        Assert.Equal(expected, string.Join(" ", handed));
    }

    [Fact]
    public void AHandedOnPress_ReachesTheGameAsABeganThenAnEnded()
    {
        using var host = new TestHost();
        host.Build(_ => { });
        var recovery = new ShortPressRecovery();
        recovery.Pressed();
        recovery.Released();

        recovery.InjectMissed(host.Engine.Input, new Vector2(300, 200), polledDown: false);
        host.Step();
        Assert.True(host.Engine.Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector3(300, 200, 0), host.Engine.Input.MousePosition);
        host.Step();
        Assert.True(host.Engine.Input.GetMouseButtonUp(0));
    }
}
