/*
 * Feeds pointer input to a room and checks which of MainScript's static down, moved and ended
 * events come out, and in what order. A test creates the room, then a Recorder, injects input and
 * steps frames so that it is processed, and finally compares the recorded letters. Using
 * declarations are disposed in reverse order, so the recorder unsubscribes before the room goes.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

public class TouchDispatcherTests
{
    /// <summary>Records the dispatcher's events as letters: D(own), M(oved), E(nded).</summary>
    private sealed class Recorder : IDisposable
    {
        public readonly List<string> Events = new();
        public Recorder()
        {
            // Named methods are subscribed so that Dispose can remove the same handlers. The
            // events are static, so a handler left behind would outlive its test.
            MainScript.OnMouseDown += Down;
            MainScript.OnMouseMoved += Moved;
            MainScript.OnMouseEnded += Ended;
        }
        /// <summary>
        /// All three coordinates are written, so D100,200,0 also pins z to 0.
        /// </summary>
        private void Down(Vector3 p) => Events.Add($"D{p.X},{p.Y},{p.Z}");
        private void Moved() => Events.Add("M");
        private void Ended() => Events.Add("E");
        public void Dispose()
        {
            MainScript.OnMouseDown -= Down;
            MainScript.OnMouseMoved -= Moved;
            MainScript.OnMouseEnded -= Ended;
        }
    }

    [Fact]
    public void AFingerDownHeldMovedAndLifted_RaisesBeganMovedEnded_AndNothingWhileHeldStill()
    {
        using var room = new RoomFixture();
        using var rec = new Recorder();
        room.Host.Down(new Vector2(100, 200));
        // Four frames at rest may add nothing after the D, just as the three frames after the move
        // may add only one M.
        room.Host.Step(4);
        room.Host.Move(new Vector2(150, 200));
        room.Host.Step(3);
        room.Host.Up();
        room.Host.Step(2);
        Assert.Equal(new[] { "D100,200,0", "M", "E" }, rec.Events);
    }

    [Fact]
    public void WhilePaused_NothingIsRaised_SoADragInProgressGetsNoEnd()
    {
        using var room = new RoomFixture();
        using var rec = new Recorder();
        room.Host.Down(new Vector2(100, 200));
        room.Host.Step();
        room.GameManager.gamePaused = true;
        room.Host.Move(new Vector2(300, 200));
        room.Host.Step();
        room.Host.Up();
        room.Host.Step();
        // A complete new tap during the pause shows that fresh touches are held back too, not just
        // the rest of the running drag.
        room.Host.Tap(new Vector2(500, 500));
        Assert.Equal(new[] { "D100,200,0" }, rec.Events);
    }

    [Fact]
    public void ATouchBeginningOnTheUserInterface_RaisesNoBegan_ButItsMoveAndEnd()
    {
        using var room = new RoomFixture(_ => UiFixture.CentreButton());
        using var rec = new Recorder();
        room.Host.Drag(UiFixture.ScreenCentre, new Vector2(200, 200), 0.05f);
        Assert.DoesNotContain(rec.Events, e => e.StartsWith('D'));
        // The number of M entries is left open; what counts is no D, at least one M and E in last
        // place.
        Assert.Equal("E", rec.Events[^1]);
        Assert.Contains("M", rec.Events);
    }

    [Fact]
    public void ACancelledTouch_RaisesNoEnd()
    {
        using var room = new RoomFixture();
        using var rec = new Recorder();
        room.Host.Down(new Vector2(100, 200));
        room.Host.Step();
        // The list stays at D alone, so a subscriber can't count on an end event following each
        // down.
        room.Host.Cancel();
        room.Host.Step(2);
        Assert.Equal(new[] { "D100,200,0" }, rec.Events);
    }

    [Fact]
    public void WithTwoFingers_OnlyTheFirstIsFollowed()
    {
        using var room = new RoomFixture();
        using var rec = new Recorder();
        var input = room.Host.Engine.Input;
        // Input goes straight to the engine here because the test must tell fingers 0 and 1 apart.
        input.InjectDown(new Vector2(100, 100), 0);
        room.Host.Step();
        input.InjectDown(new Vector2(900, 900), 1);
        room.Host.Step();
        input.InjectMove(new Vector2(950, 900), 1);
        room.Host.Step();
        // Finger 0 is still down, so an E at this point could only come from the second finger.
        input.InjectUp(1);
        room.Host.Step();
        Assert.Equal(new[] { "D100,100,0" }, rec.Events);
    }

    [Fact]
    public void Enabling_PublishesHalfTheBackgroundHeight_AndTheSceneLoadIsReported()
    {
        using var room = new RoomFixture(sceneName: "3. Castle Scene");
        Assert.Equal(5f, MainScript.maxHeightFromCenter, 4);
        Assert.Same(room.Dispatcher, MainScript.instance);
        // Single also fails on a second report, so the scene load must be sent exactly once.
        var sent = Assert.Single(room.Analytics.Sent);
        Assert.Equal("GamePlay", sent.Name);
        Assert.Equal("3. Castle Scene", sent.Parameters["GameScene"]);
    }
}
