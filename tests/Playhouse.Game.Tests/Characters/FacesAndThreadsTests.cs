/*
 * Checks blinking eyes, changing mouths and objects tied to a thread by building them in a
 * RoomFixture and stepping its host, which these tests count as 60 frames a second. Each test
 * fills its locals inside the fixture's build callback, so the fixture has to be constructed
 * before they are read. For the eyes, WatchEye samples one state per frame, Runs turns the samples
 * into durations, and AssertAbout compares those with a tolerance. The thread tests share
 * TiedBalloon, which ties an object to an anchor, and Line, which reads the thread it currently
 * holds.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Characters;

public class FacesAndThreadsTests
{
    /// <summary>
    /// Callers pass the same value for min and max, so a wait chosen between them can only have
    /// that one length and the durations can be checked exactly.
    /// </summary>
    private static EyeScript Eye(GameObject parent, float min, float max)
    {
        var lid = new GameObject("Eyelid", parent.Transform);
        RoomFixture.SpriteOn(lid, new Vector2(0.3f, 0.3f), 5);
        var eye = lid.AddComponent<EyeScript>();
        eye.IsSpriteRendererBased = true;
        eye.minDelay = min;
        eye.maxDelay = max;
        return eye;
    }

    /// <summary>Steps the room and notes, frame by frame, whether the eye is shut.</summary>
    private static List<bool> WatchEye(RoomFixture room, EyeScript eye, float seconds)
    {
        var shut = new List<bool>();
        // Rounded rather than cut off, so that a product landing just under a whole number does
        // not lose a frame; 9 seconds gives 540 samples.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            room.Host.Step();
            shut.Add(eye.IsClosed);
        }
        return shut;
    }

    /// <summary>Lengths in seconds of the runs of equal values, the first (partial) run left out.</summary>
    private static List<(bool Shut, float Seconds)> Runs(List<bool> frames)
    {
        // The last run is dropped as well as the first, because watching stops partway through it.
        // Open, open, shut, open gives runs of 2, 1 and 1 frames, and only the shut one of 1/60
        // second is returned. An empty list, or one with fewer than three runs, gives an empty
        // result.
        var runs = new List<(bool, float)>();
        int start = 0;
        for (int i = 1; i <= frames.Count; i++)
        {
            // The loop goes one past the last frame: there the bounds test fails first, which
            // avoids reading outside the list and closes the final run.
            if (i < frames.Count && frames[i] == frames[start]) continue;
            runs.Add((frames[start], (i - start) / 60f));
            start = i;
        }
        return runs.Skip(1).SkipLast(1).ToList();
    }

    /// <summary>Within a frame of the expected time: changes happen on frame ticks.</summary>
    private static void AssertAbout(float expected, float seconds) => Assert.InRange(seconds, expected - 0.02f, expected + 0.02f);

    [Fact]
    public void AnEyeWithEqualDelays_StaysOpenThatLong_AndShutAQuarterSecond_OverAndOver()
    {
        EyeScript eye = null!;
        using var room = new RoomFixture(r => eye = Eye(new GameObject("Face"), 2f, 2f));

        var runs = Runs(WatchEye(room, eye, 9f));

        // With a quarter second shut, a cycle takes 2.25 seconds, so 9 seconds hold about eight
        // runs and some six survive the trimming. The minimum of five also keeps the loop below
        // from passing on an empty list.
        Assert.True(runs.Count >= 5, $"only {runs.Count} changes");
        foreach (var (shut, seconds) in runs) AssertAbout(shut ? EyeScript.ClosedSeconds : 2f, seconds);
    }

    [Fact]
    public void AnEyeSwitchedOffWhileShut_OpensAndBlinksAgainWhenSwitchedOn()
    {
        GameObject face = null!;
        EyeScript eye = null!;
        using var room = new RoomFixture(r =>
        {
            face = new GameObject("Face");
            eye = Eye(face, 1f, 1f);
        });
        // The eye stays open for 1 second, so 1.1 seconds ends inside the first shut spell.
        room.Host.Run(1.1f);
        Assert.True(eye.IsClosed);

        face.SetActive(false);
        room.Host.Run(3f);
        face.SetActive(true);

        // No frame is stepped between switching on and this check, so the eye must already be open
        // by then and not only after its next update.
        Assert.False(eye.IsClosed);
        var runs = Runs(WatchEye(room, eye, 5f));
        // Assert.All passes on an empty list, so this first proves that blinking started again.
        Assert.Contains(runs, r => r.Shut);
        Assert.All(runs, r => AssertAbout(r.Shut ? EyeScript.ClosedSeconds : 1f, r.Seconds));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AMouth_ShowsOnlyItsOwnExpressions_AndASingleOneForGood(int expressions)
    {
        MouthExpressionScript mouth = null!;
        // Each picture gets its own name because the test tells them apart by name alone.
        var pictures = Enumerable.Range(0, expressions).Select(i => new Sprite($"mouth {i}", Vector2.One)).ToList();
        using var room = new RoomFixture(r =>
        {
            var obj = new GameObject("Mouth");
            RoomFixture.SpriteOn(obj, Vector2.One, 0);
            mouth = obj.AddComponent<MouthExpressionScript>();
            mouth.mouthExpression.AddRange(pictures);
            mouth.minDelay = 0.2f;
            mouth.maxDelay = 0.5f;
        });

        var seen = new HashSet<string>();
        // 600 frames are 10 seconds, which at the longest delay of 0.5 seconds still leaves room
        // for about twenty changes, enough for three pictures to turn up.
        for (int i = 0; i < 600; i++)
        {
            room.Host.Step();
            seen.Add(mouth.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        }

        // Discards a sprite bearing the object's own name, which may be on show before the first
        // expression; removing an absent name does nothing. The set comparison then fails on a
        // missing picture as well as on a foreign one.
        seen.Remove("Mouth");
        Assert.Equal(pictures.Select(p => p.Name).ToHashSet(), seen);
    }

    private sealed record Balloon(AttacherObjects Tied, GameObject Template, Transform Anchor);

    /// <summary>
    /// Ties the balloon between a fixed anchor and its own transform, and lets it move 1 unit each
    /// way from its starting point: at (2, 2) both x and y run from 1 to 3.
    /// </summary>
    private static Balloon TiedBalloon(RoomFixture room, Vector3 at, Vector3 anchorAt)
    {
        var template = new GameObject("ThreadTemplate") { Tag = CharacterTags.Thread };
        var line = template.AddComponent<LineRenderer>();
        line.SortingLayerName = SortingLayerNames.DefaultLayer;
        var thread = template.AddComponent<ThreadRenderer>();
        thread.arrayOfThreadPoints.Add(new GameObject("From", template.Transform).Transform);
        thread.arrayOfThreadPoints.Add(new GameObject("To", template.Transform).Transform);
        // The template is switched off so that it is not itself a visible thread in the room. It
        // keeps the Thread tag, so counts by tag must leave it out.
        template.SetActive(false);

        var anchor = new GameObject("Anchor");
        anchor.Transform.Position = anchorAt;

        var balloon = room.Item<AttacherObjects>("Balloon", at);
        balloon.GameObject.Tag = GameTags.Balloon;
        balloon.ThreadPrefab = template;
        balloon.startingStaticPoint = anchor.Transform;
        balloon.endingMovingPoint = balloon.Transform;
        balloon.minX = at.X - 1f;
        balloon.maxX = at.X + 1f;
        balloon.minY = at.Y - 1f;
        balloon.maxY = at.Y + 1f;
        return new Balloon(balloon, template, anchor.Transform);
    }

    /// <summary>
    /// Looks the thread up on each call, and needs one to exist already: the object's thread, not
    /// the template's line.
    /// </summary>
    private static LineRenderer Line(AttacherObjects b) => b.thread!.GetComponent<LineRenderer>()!;

    [Fact]
    public void AThreadTiedObject_StretchesItsThreadInsideItsRectangle_AndSpringsBack()
    {
        Balloon b = null!;
        using var room = new RoomFixture(r => b = TiedBalloon(r, new Vector3(2, 2, 0), new Vector3(2, -1, 0)));
        var balloon = b.Tied;
        var start = balloon.Transform.Position;

        room.Host.Down(room.Host.WorldToScreen(start));
        room.Host.Step();
        // Ten moves take the pointer to (-3, -2), far outside the rectangle, so the balloon has to
        // stop at the corner (1, 1).
        for (int i = 1; i <= 10; i++)
        {
            room.Host.Move(room.Host.WorldToScreen(start + new Vector3(-0.5f * i, -0.4f * i, 0)));
            room.Host.Step();
        }
        // Held: kept inside its rectangle, the thread from the anchor to the object, both on the drag layer.
        Assert.Equal(new Vector3(1, 1, 0), balloon.Transform.Position);
        Assert.Equal(SortingLayerNames.DragLayer, Line(balloon).SortingLayerName);
        Assert.Equal(b.Anchor.Position, Line(balloon).GetPosition(0));
        Assert.Equal(balloon.Transform.Position, Line(balloon).GetPosition(1));

        room.Host.Up();
        // Allows a few frames on either side of the spring-back time, since the positions below
        // are compared exactly and the movement must be over.
        room.Host.Run(0.05f + AttacherObjects.SpringBackSeconds + 0.05f);

        Assert.Equal(start, balloon.Transform.Position);
        Assert.Equal(start, Line(balloon).GetPosition(1));
        Assert.Equal(SortingLayerNames.DefaultLayer, Line(balloon).SortingLayerName);
        Assert.Equal(SortingLayerNames.DefaultLayer, balloon.GetComponent<SpriteRenderer>()!.SortingLayerName);
        Assert.Empty(room.Host.Errors);
    }

    [Fact]
    public void AThreadTiedObject_LetGoOverAnAcceptingArea_RestsOnItsPointTurned()
    {
        Balloon b = null!;
        PlacingObjectData hand = null!;
        using var room = new RoomFixture(r =>
        {
            b = TiedBalloon(r, new Vector3(2, 2, 0), new Vector3(2, -1, 0));
            // The area's centre (2.5, 1.5) lies inside the balloon's rectangle of 1 to 3 both
            // ways, so the limits do not stop it from getting there.
            hand = r.Area("Hand", new Vector3(2.5f, 1.5f, 0), new Vector2(1, 1), Vector3.Zero);
            RoomFixture.Accept(b.Tied, hand);
        });
        Transform? placedOn = null;
        hand.OnObjectPlaced += p => placedOn = p;

        room.DragTo(b.Tied.GameObject, new Vector3(2.5f, 1.5f, 0));

        Assert.Same(hand.arrayOfPoints[0], b.Tied.Transform.Parent);
        Assert.Same(hand.arrayOfPoints[0], placedOn);
        Assert.Equal(AttacherObjects.RestingAngle, Mathf.WrapAngle(b.Tied.Transform.Rotation), 1);
        Assert.Contains(room.Host.LogLines, l => l.Contains(AttacherObjects.LogAttacherInsideArea + "Hand"));
    }

    [Fact]
    public void AThreadTiedObject_KeepsOneThread_HiddenWhileItIsOff_AndGoneWithIt()
    {
        Balloon b = null!;
        using var room = new RoomFixture(r => b = TiedBalloon(r, new Vector3(2, 2, 0), new Vector3(2, -1, 0)));
        int Threads() => room.Host.Engine.Scenes.AllObjects().Count(o => o.CompareTag(CharacterTags.Thread) && o != b.Template);
        var first = b.Tied.thread!;

        // Repeated switching would show up as a growing count, or as a different thread object, if
        // each switch-on made a new one.
        for (int i = 0; i < 3; i++)
        {
            b.Tied.GameObject.SetActive(false);
            room.Host.Step();
            Assert.False(first.ActiveSelf);
            b.Tied.GameObject.SetActive(true);
            room.Host.Step();
        }

        Assert.Same(first, b.Tied.thread);
        Assert.True(first.ActiveSelf);
        Assert.Equal(1, Threads());

        GameObject.Destroy(b.Tied.GameObject);
        // Frames are run before counting, so the thread may go a little after the call to Destroy.
        room.Host.Step(2);
        Assert.Equal(0, Threads());
    }
}
