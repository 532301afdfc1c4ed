/*
 * Tests two props that open and close through StartActivity: a grill lid that travels between two
 * fixed heights and an oyster that swaps its open and closed pictures. Grill and BuildOyster each
 * assemble a prop inside a RoomFixture callback, and HeardClips records the sounds in order. The
 * lid takes GrillScript.MoveSeconds to arrive, so its tests run the room before checking the end
 * of a move, while the oyster is checked straight after the call.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Physics;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Props;

public class GrillAndOysterTests
{
    private static readonly Vector3 LidAt = new(2f, -1f, 0f);

    private static GrillScript Grill(RoomFixture r)
    {
        var lid = new GameObject("GrillLid");
        lid.Transform.Position = LidAt;
        RoomFixture.SpriteOn(lid, new Vector2(2f, 1f), 20);
        lid.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1f);
        lid.AddComponent<SortOrderScript>();
        var grill = lid.AddComponent<GrillScript>();
        grill.openSound = new AudioClip("lid open", 0.3f);
        grill.closeSound = new AudioClip("lid close", 0.3f);
        var button = new GameObject("NextButton");
        button.AddComponent<BoxCollider2D>();
        button.SetActive(false);
        grill.nextButton = button;
        return grill;
    }

    /// <summary>
    /// Allows a thousandth of a unit, since a position reached by moving over many frames need not
    /// match to the last bit.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void ATapLiftsTheLidAndShowsTheButton_TheNextLowersItAndHidesTheButton()
    {
        GrillScript grill = null!;
        var heard = new HeardClips();
        using var room = new RoomFixture(r => grill = Grill(r), mixer: heard);
        var lid = grill.GetComponent<Collider2D>()!;

        room.Tap(LidAt);
        Assert.True(grill.IsOpen);
        Assert.True(CameraController.stop == false, "the release clears the pan stop");
        // The lid is already open by its flag but still moving: until it arrives it cannot be
        // tapped and the button stays hidden.
        Assert.False(lid.Enabled);
        Assert.False(grill.nextButton!.ActiveSelf);

        room.Host.Run(GrillScript.MoveSeconds);
        AssertNear(LidAt + new Vector3(0, GrillScript.LiftHeight, 0), grill.Transform.Position);
        Assert.True(lid.Enabled);
        Assert.True(grill.nextButton.ActiveSelf);

        // The collider travels with the lid, so the second tap has to aim at the lifted place.
        room.Tap(LidAt + new Vector3(0, GrillScript.LiftHeight, 0));
        Assert.False(grill.IsOpen);
        // Closing is not the mirror of opening: the button goes at the start of the way down, but
        // comes at the end of the way up.
        Assert.False(grill.nextButton.ActiveSelf);
        room.Host.Run(GrillScript.MoveSeconds);
        AssertNear(LidAt, grill.Transform.Position);
        Assert.True(lid.Enabled);
        Assert.Equal(new[] { "lid open", "lid close" }, heard.Names);
    }

    [Fact]
    public void ALidOnItsWay_CannotBeTapped_AndASecondStartMidMove_StillEndsExactlyClosed()
    {
        GrillScript grill = null!;
        using var room = new RoomFixture(r => grill = Grill(r));

        room.Tap(LidAt);
        room.Host.Run(0.3f);
        // Aimed at where the lid is at this moment, so the tap fails because the collider is off
        // and not because it misses. Had it counted, IsOpen would be false below.
        room.Tap(grill.Transform.Position);
        room.Host.Run(GrillScript.MoveSeconds);
        Assert.True(grill.IsOpen);
        AssertNear(LidAt + new Vector3(0, GrillScript.LiftHeight, 0), grill.Transform.Position);

        // whatever starts it again half-way down, the lid goes to its fixed places, never below
        grill.StartActivity();
        room.Host.Run(0.4f);
        // A direct call does not go through the collider, which is how a start can reach a lid
        // that is still moving.
        grill.StartActivity();
        room.Host.Run(0.2f);
        grill.StartActivity();
        // Counted from the last start, this leaves room for one whole move and a little more.
        room.Host.Run(GrillScript.MoveSeconds + 0.1f);
        Assert.False(grill.IsOpen);
        AssertNear(LidAt, grill.Transform.Position);
        Assert.False(grill.nextButton!.ActiveSelf);
        Assert.True(grill.GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    public void ActivateButton_SwitchesTheButtonsColliderOn()
    {
        GrillScript grill = null!;
        using var room = new RoomFixture(r => grill = Grill(r));
        var button = grill.nextButton!.GetComponent<Collider2D>()!;
        // Only the collider's own switch is tested; the button's object is still inactive, as
        // Grill left it.
        button.Enabled = false;
        grill.ActivateButton();
        Assert.True(button.Enabled);
    }

    /// <summary>
    /// Keeps the objects the script switches between, along with the point where a pearl may lie.
    /// </summary>
    private sealed record Oyster(OysterScript Script, GameObject Open, GameObject Closed, GameObject Point);

    private static Oyster BuildOyster(RoomFixture r)
    {
        var shell = new GameObject("Oyster");
        shell.Transform.Position = new Vector3(-3f, 0f, 0f);
        shell.AddComponent<BoxCollider2D>();
        shell.AddComponent<SortOrderScript>();
        var script = shell.AddComponent<OysterScript>();
        var closed = new GameObject("Closed", shell.Transform);
        RoomFixture.SpriteOn(closed, new Vector2(2f, 1.4f), 22);
        var open = new GameObject("Open", shell.Transform);
        RoomFixture.SpriteOn(open, new Vector2(2f, 2f), 20);
        open.SetActive(false);
        var point = new GameObject("PearlPoint");
        point.Transform.Position = new Vector3(-3f, -0.3f, 0f);
        script.point = point;
        script.doorOpen = open;
        script.doorClose = closed;
        script.closeSize = new Vector2(2f, 1.4f);
        script.closeOffset = Vector2.Zero;
        // At offset 0.7 a height of 0.8 covers y from 0.3 to 1.1 above the shell's centre. The
        // pearl point at y -0.3 is therefore outside it, and a touch there does not land on the
        // lid.
        script.openSize = new Vector2(2f, 0.8f);
        script.openOffset = new Vector2(0f, 0.7f);
        script.openSound = new AudioClip("open", 0.3f);
        script.closeSound = new AudioClip("close", 0.3f);
        script.diamondSound = new AudioClip("sparkle", 0.3f);
        return new Oyster(script, open, closed, point);
    }

    [Fact]
    public void TheOyster_StartsClosedInShape_OpensOnlyTheLidToTouch_AndSparklesOnlyOnAPearl()
    {
        Oyster oyster = null!;
        var heard = new HeardClips();
        using var room = new RoomFixture(r => oyster = BuildOyster(r), mixer: heard);
        var box = oyster.Script.GetComponent<BoxCollider2D>()!;
        // BuildOyster leaves the box size alone, so this value shows that the script applied
        // closeSize at the start.
        Assert.Equal(new Vector2(2f, 1.4f), box.Size);

        oyster.Script.StartActivity();
        Assert.True(oyster.Script.IsOpen);
        Assert.True(oyster.Open.ActiveSelf);
        Assert.False(oyster.Closed.ActiveSelf);
        Assert.Equal((new Vector2(2f, 0.8f), new Vector2(0f, 0.7f)), (box.Size, box.Offset));
        // No sparkle yet, because nothing hangs under the point.
        Assert.Equal(new[] { "open" }, heard.Names);

        oyster.Script.StartActivity();
        Assert.False(oyster.Script.IsOpen);
        Assert.True(oyster.Closed.ActiveSelf);
        Assert.Equal((new Vector2(2f, 1.4f), Vector2.Zero), (box.Size, box.Offset));

        // Being a child of the point is what makes it count as a pearl; its name and position play
        // no part in this setup.
        new GameObject("Pearl", oyster.Point.Transform);
        oyster.Script.StartActivity();
        Assert.Equal(new[] { "open", "close", "open", "sparkle" }, heard.Names);
    }
}
