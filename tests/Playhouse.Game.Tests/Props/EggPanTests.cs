/*
 * Drops eggs into a frying pan and checks what the pan's EggHandlerScript has done after set
 * stretches of run time: placing, knock, crack, the egg's return home and the sizzle. Build wires
 * the script to its area, places, sounds and fried egg template, and returns the pieces in a Pan.
 * The tests drag with DragAndRelease and then run the room, so an assertion depends on all the
 * time run before it. The pan's collider and the children of EggArea are the state to watch, since
 * they decide whether another egg is taken and fried.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;
using static Playhouse.Game.Tests.Props.KitchenRoom;

namespace Playhouse.Game.Tests.Props;

public class EggPanTests
{
    /// <summary>
    /// The egg starts here, clear of the pan at the origin, and the first test expects it back at
    /// this same place.
    /// </summary>
    private static readonly Vector3 EggHome = new(-4f, RoomFixture.FloorY + 0.5f, 0f);
    private static readonly Vector3 PanAt = new(0f, 0f, 0f);
    private static readonly Vector3 HitAt = new(1.2f, 0.6f, 0f);
    private static readonly Vector3 CrackAt = new(0.3f, 0.9f, 0f);

    /// <summary>
    /// The fields are filled while the room is being built, so they hold null until Build has
    /// returned.
    /// </summary>
    private sealed class Pan
    {
        public EggHandlerScript Script = null!;
        public PlacingObjectData Area = null!;
        public Interactable Egg = null!;
        public Interactable SecondEgg = null!;
        public GameObject Template = null!;
        public GameObject Crack = null!;
        public GameObject EggArea = null!;
        /// <summary>
        /// Looked up afresh on each read and found even while inactive. It is null before an egg is
        /// placed and again once the fried egg has left the area, so a test that drags it out must
        /// keep its own reference first.
        /// </summary>
        public Interactable? Fried => EggArea.Transform.ChildCount > 0 ? EggArea.Transform.GetChild(0).GameObject.GetComponent<Interactable>() : null;
    }

    private static RoomFixture Build(out Pan pan, bool templateActive, HeardClips? heard = null)
    {
        // A lambda cannot assign an out parameter, so the callback fills this local and it is
        // copied to pan afterwards.
        var p = new Pan();
        var room = new RoomFixture(r =>
        {
            p.Area = r.OnePointArea("Pan", PanAt, new Vector2(2f, 1f));
            p.Script = p.Area.GameObject.AddComponent<EggHandlerScript>();
            p.Script.sizzlingSound = LoopSource(p.Area.GameObject, "sizzle");
            p.Script.eggHitSound = new AudioClip("knock", 0.2f);
            p.Script.eggCrackSound = new AudioClip("crack", 0.3f);

            p.EggArea = new GameObject("EggArea");
            p.EggArea.Transform.Position = PanAt + new Vector3(0f, 0.1f, 0f);
            p.Script.eggArea = p.EggArea;
            p.Script.hitArea = new GameObject("HitArea");
            p.Script.hitArea.Transform.Position = HitAt;
            p.Script.crackArea = new GameObject("CrackArea");
            p.Script.crackArea.Transform.Position = CrackAt;

            p.Crack = new GameObject("EggCrack");
            p.Crack.Transform.Position = CrackAt;
            // Child order matters: Shell is child 0 and Content child 1, and the first test reads
            // Content back with GetChild(1).
            new GameObject("Shell", p.Crack.Transform);
            new GameObject("Content", p.Crack.Transform).Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
            p.Crack.SetActive(false);
            p.Script.eggCrack = p.Crack;

            var template = r.Item("FriedEgg", new Vector3(8f, 3f, 0f));
            template.GameObject.Tag = KitchenTags.FriedEgg;
            template.GameObject.SetActive(templateActive);
            p.Template = template.GameObject;
            p.Script.egg = p.Template;

            p.Egg = r.Item("Egg", EggHome, size: 0.8f);
            // Two units further left, so the two eggs of size 0.8 do not overlap.
            p.SecondEgg = r.Item("SecondEgg", EggHome + new Vector3(-2f, 0f, 0f), size: 0.8f);
            // Both eggs accept the pan, so when the second one is turned away the cause is the
            // state of the pan and not the egg's own setup.
            RoomFixture.Accept(p.Egg, p.Area);
            RoomFixture.Accept(p.SecondEgg, p.Area);
        }, mixer: heard);
        pan = p;
        return room;
    }

    /// <summary>
    /// Waits for IsSizzling instead of a fixed time, so callers start from a pan that is frying,
    /// with the crack already over.
    /// </summary>
    private static void Fry(RoomFixture room, Pan pan, Interactable egg)
    {
        room.DragAndRelease(egg.GameObject, PanAt);
        room.RunUntil(() => pan.Script.IsSizzling, 4f, "frying");
    }

    /// <summary>
    /// Runs with the template switched on and off, because the fried copy must start hidden in both
    /// cases and the template must keep the state it had.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEgg_IsKnockedCrackedAndFried_InItsSteps_AndGoesHomeWhole(bool templateActive)
    {
        var heard = new HeardClips();
        using var room = Build(out var pan, templateActive, heard);
        var sizzle = pan.Script.sizzlingSound!;

        room.DragAndRelease(pan.Egg.GameObject, PanAt);
        // The egg losing its drag permission marks the placing, and the stages below are timed
        // from that moment.
        room.RunUntil(() => !pan.Egg.isAllowToDrag, 1f, "the egg's placing");
        Assert.False(ColliderOn(pan.Script));
        var fried = pan.Fried;
        Assert.NotNull(fried);
        Assert.False(fried!.GameObject.ActiveSelf);

        room.Host.Run(GameManager.gameSpeed);
        AssertNear(HitAt, pan.Egg.Transform.Position, 0.02f);
        Assert.Equal(EggHandlerScript.HitTurn, pan.Egg.Transform.Rotation, 1);
        Assert.Equal(1, heard.Count("knock"));

        // Four gameSpeed lengths have now passed since the placing: one up to the knock and three
        // more for the crack and the way home. The fried egg is still hidden and the pan still
        // silent.
        room.Host.Run(GameManager.gameSpeed * 3f);
        AssertNear(EggHome, pan.Egg.Transform.Position);
        Assert.Equal(0f, pan.Egg.Transform.Rotation, 3);
        Assert.True(pan.Egg.isAllowToDrag);
        Assert.Equal(1, heard.Count("crack"));
        Assert.True(pan.Crack.ActiveSelf);
        Assert.False(fried.GameObject.ActiveSelf);
        Assert.False(sizzle.IsPlaying);

        // The fifth length ends the crack; the extra 0.05 keeps the check from falling right on
        // the boundary.
        room.Host.Run(GameManager.gameSpeed + 0.05f);
        Assert.False(pan.Crack.ActiveSelf);
        // Content must be back at the offset Build gave it, or the next crack would begin from a
        // shifted place.
        Assert.Equal(new Vector3(0f, -0.1f, 0f), pan.Crack.Transform.GetChild(1).LocalPosition);
        Assert.True(fried.GameObject.ActiveInHierarchy);
        Assert.True(pan.Script.IsSizzling);
        Assert.True(sizzle.IsPlaying);
        Assert.False(ColliderOn(pan.Script));
        Assert.Equal(templateActive, pan.Template.ActiveSelf);

        // the fried egg taken out of the pan ends the sizzle and opens the pan again
        room.DragAndRelease(fried.GameObject, new Vector3(5f, RoomFixture.FloorY + 0.5f, 0f));
        room.Host.Run(0.5f);
        Assert.False(sizzle.IsPlaying);
        Assert.False(pan.Script.IsSizzling);
        Assert.True(ColliderOn(pan.Script));
        Assert.Equal(0, pan.EggArea.Transform.ChildCount);
    }

    [Fact]
    public void AnEggDroppedWhileTheFriedEggIsBackInThePan_GoesHome_AndNothingIsFried()
    {
        using var room = Build(out var pan, templateActive: false);
        Fry(room, pan, pan.Egg);
        var fried = pan.Fried!;

        // taken out and sent home again, the fried egg lies in the pan, quiet now, and the pan takes drops
        room.DragAndRelease(fried.GameObject, new Vector3(6f, RoomFixture.FloorY + 0.5f, 0f));
        room.Host.Run(0.5f);
        // ResetMe puts the fried egg back under EggArea without closing the pan, which gives the
        // case under test: a pan that is occupied yet still takes drops.
        fried.ResetMe();
        Assert.Same(pan.EggArea.Transform, fried.Transform.Parent);
        Assert.True(ColliderOn(pan.Script));
        Assert.False(pan.Script.sizzlingSound!.IsPlaying);

        // Read just before the drag, so the return is measured against where the egg really lay.
        var before = pan.SecondEgg.Transform.Position;
        room.DragAndRelease(pan.SecondEgg.GameObject, PanAt);
        room.Host.Run(1f);
        AssertNear(before, pan.SecondEgg.Transform.Position);
        Assert.Null(pan.SecondEgg.Transform.Parent);
        Assert.True(pan.SecondEgg.isAllowToDrag);
        Assert.Equal(1, pan.EggArea.Transform.ChildCount);
        Assert.Equal(0, pan.Area.arrayOfPoints[0].ChildCount);
        // Runs on well past the drop, so that frying begun with a delay would show.
        room.Host.Run(3f);
        Assert.False(pan.Script.IsSizzling);
    }

    [Fact]
    public void WhileAnEggFries_ThePanTakesNoOtherEgg()
    {
        using var room = Build(out var pan, templateActive: false);
        room.DragAndRelease(pan.Egg.GameObject, PanAt);
        room.Host.Run(0.6f);

        // The first egg has switched the pan's collider off, so this drop finds no area to land on
        // and the egg goes to the floor instead of home.
        room.DragAndRelease(pan.SecondEgg.GameObject, PanAt);
        room.Host.Run(3f);
        Assert.True(pan.Script.IsSizzling);
        Assert.Equal(1, pan.EggArea.Transform.ChildCount);
        Assert.Null(pan.SecondEgg.Transform.Parent);
        Assert.True(pan.SecondEgg.isOnGround, "it falls past the pan to the floor");
    }
}
