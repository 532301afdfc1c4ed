/*
 * Checks how injected pointer events become the touches and mouse button that a game reads once
 * per frame. Events go in through the Inject methods or the host's Down, Move and Cancel, and
 * host.Step() turns what is waiting into the state of one frame. The tests then read GetTouch,
 * TouchCount and the mouse methods. The central rule is that a finger shows one phase per frame,
 * so a press and release injected together are spread over two frames.
 */
using System.Numerics;
using Playhouse.Engine.Input;
using Playhouse.Engine.Testing;

namespace Playhouse.Engine.Tests.InputTests;

public class TouchPhaseTests
{
    /// <summary>
    /// Each script step is what the host injects before one frame: "d x" down at (x, 0), "m x" move,
    /// "u" up, "c" cancel, "." nothing; several separated by "+" in one frame. The expectation lists
    /// what finger 0 shows in each frame: a phase letter and x ("B10", "M20", "S20", "E20", "C20") or "-" for no touch.
    /// </summary>
    [Theory]
    [InlineData("d 10|.|m 20|.|u|.", "B10|S10|M20|S20|E20|-")]
    [InlineData("d 10+u|.|.", "B10|E10|-")]
    [InlineData("d 10+m 15+m 30|.|u", "B10|M30|E30")]
    [InlineData("d 10|m 15+m 30+u|.|.", "B10|M30|E30|-")]
    [InlineData("d 10|m 10|.", "B10|S10|S10")]
    [InlineData("d 10|c|.", "B10|C10|-")]
    [InlineData("d 10+u+d 40+u|.|.|.|.", "B10|E10|B40|E40|-")]
    [InlineData("u|m 5|d 10|.", "-|-|B10|S10")]
    public void Phases_change_at_most_once_per_frame(string script, string expected)
    {
        using var host = new TestHost();
        host.Build(_ => { });
        var input = host.Engine.Input;
        var seen = new List<string>();
        foreach (var frame in script.Split('|'))
        {
            foreach (var step in frame.Split('+'))
            {
                var parts = step.Split(' ');
                // A "." matches no case, so its frame runs without input.
                switch (parts[0])
                {
                    case "d": input.InjectDown(new Vector2(float.Parse(parts[1]), 0)); break;
                    case "m": input.InjectMove(new Vector2(float.Parse(parts[1]), 0)); break;
                    case "u": input.InjectUp(); break;
                    case "c": input.InjectCancel(); break;
                }
            }
            // One step for each script frame, whatever the number of events injected; in "d 10+m
            // 15+m 30" the moves merge into the frame after the press.
            host.Step();
            if (input.TouchCount == 0) { seen.Add("-"); continue; }
            var t = input.GetTouch(0);
            // The first letters of the phases differ, so one letter is enough: Began at x = 10
            // gives "B10".
            seen.Add($"{t.Phase.ToString()[0]}{t.Position.X}");
        }
        Assert.Equal(expected, string.Join("|", seen));
    }

    [Fact]
    public void Moved_reports_the_delta_since_the_last_frame()
    {
        using var host = new TestHost();
        host.Build(_ => { });
        host.Down(new Vector2(100, 100));
        host.Step();
        host.Move(new Vector2(110, 90));
        host.Move(new Vector2(130, 80));
        host.Step();
        var t = host.Engine.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, t.Phase);
        // Two moves in one frame add up: from (100, 100) to (130, 80) is (30, -20), and the stop
        // at (110, 90) does not show.
        Assert.Equal(new Vector2(30, -20), t.DeltaPosition);
        host.Step();
        // A frame without a move must reset the delta, or a drag would go on after the finger has
        // stopped.
        Assert.Equal(Vector2.Zero, host.Engine.Input.GetTouch(0).DeltaPosition);
    }

    [Fact]
    public void Mouse_button_mirrors_finger_zero_and_a_cancel_releases_it()
    {
        using var host = new TestHost();
        host.Build(_ => { });
        var input = host.Engine.Input;
        // Packs the three button queries into one string: D for pressed this frame, H for held, U
        // for released this frame.
        string Buttons() => $"{(input.GetMouseButtonDown(0) ? "D" : "")}{(input.GetMouseButton(0) ? "H" : "")}{(input.GetMouseButtonUp(0) ? "U" : "")}";

        var seen = new List<string>();
        host.Down(new Vector2(5, 6)); host.Step(); seen.Add(Buttons());
        host.Step(); seen.Add(Buttons());
        host.Cancel(); host.Step(); seen.Add(Buttons());
        host.Step(); seen.Add(Buttons());
        // The press frame reports both down and held, while the release frame reports up without
        // held.
        Assert.Equal(new[] { "DH", "H", "U", "" }, seen);
        Assert.Equal(new Vector3(5, 6, 0), input.MousePosition);   // kept after release
        Assert.False(input.GetMouseButton(1));
    }

    [Fact]
    public void Second_finger_is_listed_after_the_first_and_takes_its_place_when_it_lifts()
    {
        using var host = new TestHost();
        host.Build(_ => { });
        var input = host.Engine.Input;
        input.InjectDown(new Vector2(1, 1), 0);
        host.Step();
        input.InjectDown(new Vector2(2, 2), 1);
        // Injected after the second finger's press, yet finger 0 must still come first in the
        // list.
        input.InjectMove(new Vector2(3, 3), 0);
        host.Step();

        Assert.Equal(2, input.TouchCount);
        Assert.Equal((0, TouchPhase.Moved), (input.GetTouch(0).FingerId, input.GetTouch(0).Phase));
        Assert.Equal((1, TouchPhase.Began), (input.GetTouch(1).FingerId, input.GetTouch(1).Phase));

        input.InjectUp(0);
        host.Step();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        // The remaining finger did nothing this frame, and the lifting of the other must not
        // change its phase.
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(1).Phase);
        // An ended touch stays listed for the frame that reports it, and the next frame drops it.
        host.Step();
        Assert.Equal(1, input.TouchCount);
        // The index given to GetTouch is a place in the list and not a finger id: finger 1 is now
        // at index 0.
        Assert.Equal(1, input.GetTouch(0).FingerId);
        // The mouse button follows finger 0, so it stays up though finger 1 is still down.
        Assert.False(input.GetMouseButton(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(1));
    }

    [Fact]
    public void With_multi_touch_off_a_joining_finger_is_ignored_until_it_lifts()
    {
        using var host = new TestHost();
        host.Build(_ => { });
        var input = host.Engine.Input;
        host.Engine.Device.MultiTouchEnabled = false;
        input.InjectDown(new Vector2(1, 1), 0);
        host.Step();
        input.InjectDown(new Vector2(2, 2), 1);
        // A move from the ignored finger must not bring it in either.
        input.InjectMove(new Vector2(3, 3), 1);
        host.Step();
        Assert.Equal(1, input.TouchCount);
        input.InjectUp(1);
        input.InjectUp(0);
        // The first frame reports finger 0 as ended and the second clears it, so that the next
        // press finds no other touch.
        host.Step(2);
        input.InjectDown(new Vector2(2, 2), 1);   // alone now: followed
        host.Step();
        Assert.Equal((1, 1), (input.TouchCount, input.GetTouch(0).FingerId));
    }
}
