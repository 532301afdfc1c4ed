/*
 * Plays the ice cream stand through drags and taps in a simulated room and checks what the cone,
 * pop-ups, crusher, sounds and effects do at each stage. Build assembles the stand inside a
 * RoomFixture and hands it back as a Stand, whose fields the tests read; PutIceIn and MakeCone
 * replay the steps leading up to the stage a test is about. The order is fixed: ice in the hopper
 * opens the flavour pop-up, its Choose starts the pour, the end of the pour opens the glaze
 * pop-up, and its Choose starts the glazing that finishes the cone.
 */
using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Audio;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Tweens;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using Playhouse.Game.Tests.Core;
using static Playhouse.Game.Tests.Props.KitchenRoom;

namespace Playhouse.Game.Tests.Props;

public class IceCreamTests
{
    /// <summary>
    /// Height of a full scoop. At 0.01 per 0.1 s it takes 50 steps, about 5 s, so the waits for the
    /// glaze pop-up allow 6 s or 8 s.
    /// </summary>
    private const float MaxY = 0.5f;
    private static readonly Vector3 HolderAt = new(0f, -1f, 0f);
    private static readonly Vector3 HopperAt = new(0f, 2f, 0f);
    private static readonly Vector3 CrusherAt = new(0f, 1f, 0f);
    private static readonly Vector3 IceHome = new(-5f, RoomFixture.FloorY + 0.5f, 0f);
    /// <summary>
    /// The buttons sit 1 below their pop-up, so this row is at y = 0 and the glaze row at y = -3.
    /// Buttons are 0.8 in size and 1.5 apart, so a tap on one cannot land on its neighbour.
    /// </summary>
    private static readonly Vector3 FlavourPopUpAt = new(6f, 1f, 0f);
    private static readonly Vector3 GlazePopUpAt = new(6f, -2f, 0f);

    /// <summary>
    /// The parts of one built stand. The fields are filled while Build sets up the room, so they
    /// are not null once Build has returned.
    /// </summary>
    private sealed class Stand
    {
        public FlavourSelectionScript Maker = null!;
        public IceHandlerScript Hopper = null!;
        public Interactable Cone = null!;
        public Interactable Ice = null!;
        public GameObject Crusher = null!;
        public GameObject FlavourPopUp = null!;
        public GameObject GlazePopUp = null!;
        /// <summary>
        /// Looked up from the cone on each read, so a test sees the renderer's present state and
        /// keeps no copy of its own.
        /// </summary>
        public SpriteRenderer Scoop => ConeParts.Scoop(Cone.Transform)!;
        public SpriteRenderer Glaze => ConeParts.Glaze(Cone.Transform)!;
        /// <summary>
        /// Child 1 is the picture because PopUp creates the panel first; adding a child before it
        /// would break this index.
        /// </summary>
        public Sprite? Shown(GameObject popUp) => popUp.Transform.GetChild(1).GameObject.GetComponent<SpriteRenderer>()!.Sprite;
    }

    // three flavours with an effect each, two glazes with one effect: rings of different lengths
    private static readonly Sprite[] Flavours = { new("vanilla", Vector2.One), new("berry", Vector2.One), new("mint", Vector2.One) };
    private static readonly Sprite[] Glazes = { new("chocolate", Vector2.One), new("caramel", Vector2.One) };

    /// <summary>
    /// Builds the room with a cone already on the holder and the ice at its home. Pass heard to
    /// count the one-shot sounds; without it no sounds are counted.
    /// </summary>
    private static RoomFixture Build(out Stand stand, HeardClips? heard = null)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local and it is
        // handed out at the end.
        var s = new Stand();
        var room = new RoomFixture(r =>
        {
            var maker = new GameObject("IceCreamStand");
            s.Maker = maker.AddComponent<FlavourSelectionScript>();
            s.Maker.flavourMaxY = MaxY;
            s.Maker.flavourSprite.AddRange(Flavours);
            s.Maker.glazeSprite.AddRange(Glazes);
            s.Maker.liquidSound = new AudioClip("syrup", 1f);
            s.Maker.completeSound = new AudioClip("ready", 0.4f);
            s.Maker.completePS = Effect("Complete");
            // One effect per flavour at the same index, so choosing Flavours[1] must start
            // flavourParticles[1].
            for (int i = 0; i < Flavours.Length; i++) s.Maker.flavourParticles.Add(Effect($"Flakes {i}"));
            s.Maker.glazeParticles.Add(Effect("Glaze drops 0"));

            s.Crusher = new GameObject("Crusher", maker.Transform);
            s.Crusher.Transform.Position = CrusherAt;
            LoopSource(s.Crusher, "crush");
            s.Maker.crusher = s.Crusher;

            var holder = r.OnePointArea("Holder", HolderAt, new Vector2(1f, 1f));
            s.Maker.placingObject = holder.GameObject;
            // Parented to the holder's point, so the stand starts with a cone in place and the ice
            // can be used at once.
            s.Cone = r.Item("Cone", Vector3.Zero, size: 0.9f, parent: holder.arrayOfPoints[0]);
            s.Cone.GameObject.Tag = KitchenTags.IceCone;
            var scoop = new GameObject("Scoop", s.Cone.Transform).AddComponent<SpriteRenderer>();
            scoop.Sprite = Flavours[0];
            // The sliced size is the fill level: a height of 0 is an empty cone and MaxY a full
            // one, while the width stays at 0.7.
            scoop.DrawMode = SpriteDrawMode.Sliced;
            scoop.Size = new Vector2(0.7f, 0f);
            // Starts transparent; the glaze shows by its alpha rising to 1 after Choose.
            new GameObject("Glaze", s.Cone.Transform).AddComponent<SpriteRenderer>().Color = Color.White.WithAlpha(0f);
            // Lets the holder take the cone back, which the second test needs when it resets the
            // cone.
            RoomFixture.Accept(s.Cone, holder);

            s.FlavourPopUp = PopUp(r, "FlavourPopUp", FlavourPopUpAt, maker, isGlaze: false);
            s.GlazePopUp = PopUp(r, "GlazePopUp", GlazePopUpAt, maker, isGlaze: true);
            s.Maker.flavourSelectionPopUp = s.FlavourPopUp;
            s.Maker.glazeSelectionPopUp = s.GlazePopUp;

            var hopper = r.OnePointArea("Hopper", HopperAt, new Vector2(1.2f, 1f));
            s.Hopper = hopper.GameObject.AddComponent<IceHandlerScript>();
            // Hopper and maker share the same holder and the same flavour pop-up, so both work on
            // the one cone.
            s.Hopper.placingObject = holder.GameObject;
            s.Hopper.flavourOption = s.FlavourPopUp;
            s.Ice = r.Item("Ice", IceHome, size: 0.8f);
            RoomFixture.Accept(s.Ice, hopper);
        }, mixer: heard);
        stand = s;
        return room;
    }

    /// <summary>
    /// An effect that does not start by itself, so IsEmitting in a test shows that the maker
    /// started it.
    /// </summary>
    private static ParticleSystem Effect(string name)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        return ps;
    }

    /// <summary>A pop-up: child 0 its panel, child 1 the picture of the choice, and its three buttons.</summary>
    private static GameObject PopUp(RoomFixture r, string name, Vector3 at, GameObject maker, bool isGlaze)
    {
        var popUp = new GameObject(name);
        popUp.Transform.Position = at;
        new GameObject("Panel", popUp.Transform);
        new GameObject("Choice", popUp.Transform).AddComponent<SpriteRenderer>();
        foreach (var (button, x) in new[] { ("Previous", -1.5f), ("Next", 1.5f), ("Choose", 0f) })
        {
            var b = r.Item(button, new Vector3(x, -1f, 0f), size: 0.8f, order: 200, parent: popUp.Transform);
            // A button must stay put when touched; it only reacts to taps.
            b.isAllowToDrag = false;
            if (button == "Choose")
            {
                var choose = b.GameObject.AddComponent<IceSelectionScript>();
                (choose.parentObject, choose.isGlaze, choose.buttonSound) = (maker, isGlaze, new AudioClip("choose", 0.2f));
            }
            else
            {
                var arrow = b.GameObject.AddComponent<TapSelectionScript>();
                (arrow.parentObject, arrow.isGlaze, arrow.buttonSound) = (maker, isGlaze, new AudioClip("arrow", 0.2f));
                arrow.direction = button == "Previous" ? TapSelectionScript.Previous : TapSelectionScript.Next;
            }
        }
        // Closed at the start. The waits look at ActiveSelf, so a pop-up left open here would end
        // them before anything had happened.
        popUp.SetActive(false);
        return popUp;
    }

    /// <summary>
    /// Taps the world position of the named button, so the press goes through the same touch
    /// handling as a player's finger. The pop-up has to be open.
    /// </summary>
    private static void Press(RoomFixture room, GameObject popUp, string button) =>
        room.Tap(popUp.Transform.Find(button)!.Position);

    /// <summary>
    /// Drops the ice in the hopper and waits for the flavour pop-up. By then the ice is home again,
    /// as the first test checks. It needs an empty cone on the holder.
    /// </summary>
    private static void PutIceIn(RoomFixture room, Stand stand)
    {
        room.DragAndRelease(stand.Ice.GameObject, HopperAt);
        room.RunUntil(() => stand.FlavourPopUp.ActiveSelf, 2f, "the flavour pop-up");
    }

    /// <summary>
    /// Makes a whole cone, pressing Next the given number of times in each pop-up. Both rings open
    /// at 0, so nexts: 2 and glazeNexts: 1 choose Flavours[2] and Glazes[1].
    /// </summary>
    private static void MakeCone(RoomFixture room, Stand stand, int nexts, int glazeNexts)
    {
        PutIceIn(room, stand);
        for (int i = 0; i < nexts; i++) Press(room, stand.FlavourPopUp, "Next");
        Press(room, stand.FlavourPopUp, "Choose");
        room.RunUntil(() => stand.GlazePopUp.ActiveSelf, 8f, "the glaze pop-up");
        for (int i = 0; i < glazeNexts; i++) Press(room, stand.GlazePopUp, "Next");
        Press(room, stand.GlazePopUp, "Choose");
        // The glaze fades in over about 1 s, so 3 s leaves room to spare.
        room.RunUntil(() => !stand.Maker.IsMaking, 3f, "the glaze");
    }

    /// <summary>
    /// Follows one cone from the ice to its removal. The stages build on each other: each starts
    /// from the state the one before it left.
    /// </summary>
    [Fact]
    public void ACone_IsBuiltInItsStages()
    {
        var heard = new HeardClips();
        using var room = Build(out var stand, heard);
        var loop = room.Sound.loopSource!;
        var crusherSound = stand.Crusher.GetComponent<AudioSource>()!;

        // 1: the ice goes in, comes home whole, and the flavour pop-up opens on the first flavour
        room.DragAndRelease(stand.Ice.GameObject, HopperAt);
        // Stops while the ice is still inside, because the locks checked next hold during that
        // time: no second piece of ice, and neither cone nor ice can be dragged.
        room.RunUntil(() => stand.Hopper.IsBusy, 1f, "the ice going in");
        Assert.False(ColliderOn(stand.Hopper));
        Assert.False(stand.Cone.isAllowToDrag);
        Assert.False(stand.Ice.isAllowToDrag);
        room.RunUntil(() => stand.FlavourPopUp.ActiveSelf, 1f, "the flavour pop-up");
        AssertNear(IceHome, stand.Ice.Transform.Position);
        Assert.Equal(Vector3.One, stand.Ice.Transform.LocalScale);
        Assert.True(stand.Ice.isAllowToDrag);
        Assert.Same(Flavours[0], stand.Shown(stand.FlavourPopUp));

        // 2: the ring of three: previous from 0 is 2, next from 2 is 0, previous from 1 is 0
        Press(room, stand.FlavourPopUp, "Previous");
        Assert.Same(Flavours[2], stand.Shown(stand.FlavourPopUp));
        Press(room, stand.FlavourPopUp, "Next");
        Assert.Same(Flavours[0], stand.Shown(stand.FlavourPopUp));
        Press(room, stand.FlavourPopUp, "Next");
        Press(room, stand.FlavourPopUp, "Next");
        Press(room, stand.FlavourPopUp, "Previous");
        Assert.Same(Flavours[1], stand.Shown(stand.FlavourPopUp));
        // The five presses went 0, 2, 0, 1, 2, 1, with one arrow sound each.
        Assert.Equal(5, heard.Count("arrow"));
        Press(room, stand.FlavourPopUp, "Choose");
        Assert.Equal(1, heard.Count("choose"));
        Assert.False(stand.FlavourPopUp.ActiveSelf);
        Assert.Same(Flavours[1], stand.Scoop.Sprite);
        // Index 1 is the berry picture on show, so picture, scoop and effect must agree on it.
        Assert.True(stand.Maker.flavourParticles[1].IsEmitting);
        Assert.True(crusherSound.IsPlaying);
        Assert.Equal("syrup", loop.Clip?.Name);

        // 3: 0.01 every 0.1 s up to exactly the top, never above it
        room.Host.Run(0.45f);
        // Four steps fit in 0.45 s, giving 0.04. The range of half a step either side allows for
        // rounding but not for a step more or less.
        Assert.InRange(stand.Scoop.Size.Y, 0.035f, 0.045f);
        Assert.Equal(0.7f, stand.Scoop.Size.X);
        Assert.True(Tweens.IsTweening(stand.Crusher));
        room.RunUntil(() => stand.GlazePopUp.ActiveSelf, 6f, "the glaze pop-up");
        // Fifty float additions of 0.01 need not add up to exactly 0.5, so the exact comparison
        // checks that the fill ends on the maximum itself.
        Assert.Equal(MaxY, stand.Scoop.Size.Y);
        // The crusher is moved by a tween during the pour and has to end where it began, or it
        // would drift from cone to cone.
        AssertNear(CrusherAt, stand.Crusher.Transform.Position);
        Assert.False(Tweens.IsTweening(stand.Crusher));
        Assert.False(crusherSound.IsPlaying);
        Assert.Null(loop.Clip);
        Assert.False(stand.Maker.flavourParticles[1].IsEmitting);
        Assert.Equal(1, heard.Count("ready"));
        // Both pop-ups use the one Index. It stood at 1 after the flavour choice and must be back
        // at 0 for the glaze ring.
        Assert.Equal(0, stand.Maker.Index);
        Assert.Same(Glazes[0], stand.Shown(stand.GlazePopUp));
        Assert.False(stand.Cone.isAllowToDrag);

        // 4: the ring of two wraps by two; the second glaze has no effect of its own, and none is read
        Press(room, stand.GlazePopUp, "Next");
        Press(room, stand.GlazePopUp, "Next");
        Press(room, stand.GlazePopUp, "Previous");
        Assert.Same(Glazes[1], stand.Shown(stand.GlazePopUp));
        Press(room, stand.GlazePopUp, "Choose");
        Assert.Same(Glazes[1], stand.Glaze.Sprite);
        Assert.Equal("syrup", loop.Clip?.Name);
        // Checks the fade from both sides of its 1 s: not yet full at 0.95 s, full at about 1.05
        // s.
        room.Host.Run(0.95f);
        Assert.True(stand.Glaze.Color.A < 1f);
        room.Host.Run(0.1f);
        Assert.Equal(Color.White, stand.Glaze.Color);
        Assert.True(stand.Cone.isAllowToDrag);
        Assert.Null(loop.Clip);
        // One sound for the finished pour and one for the finished glaze.
        Assert.Equal(2, heard.Count("ready"));
        Assert.Empty(room.Host.Errors);

        // taken off the holder, the finished cone opens the ice drop again
        room.DragAndRelease(stand.Cone.GameObject, new Vector3(4f, RoomFixture.FloorY + 0.5f, 0f));
        room.Host.Run(1f);
        Assert.False(stand.Hopper.IsBusy);
        Assert.True(ColliderOn(stand.Hopper));
    }

    /// <summary>
    /// Makes a second cone with the same stand after choosing the last flavour and the last glaze,
    /// so any index or crusher position carried over from the first would show.
    /// </summary>
    [Fact]
    public void TheNextCone_OpensOnTheFirstFlavour_GivesWhatItShows_AndTheCrusherStaysPut()
    {
        using var room = Build(out var stand);
        MakeCone(room, stand, nexts: 2, glazeNexts: 1);
        Assert.Same(Flavours[2], stand.Scoop.Sprite);

        // eaten: empty again and back on the holder, where it is accepted again
        room.DragAndRelease(stand.Cone.GameObject, new Vector3(4f, RoomFixture.FloorY + 0.5f, 0f));
        room.Host.Run(1f);
        // Emptied before it goes back, so an unfilled cone is on the holder when the next ice
        // arrives.
        ConeParts.Empty(stand.Cone.Transform);
        stand.Cone.ResetMe();
        Assert.Same(ConeParts.HolderPoint(stand.Maker.placingObject), stand.Cone.Transform.Parent);

        PutIceIn(room, stand);
        Assert.Equal(0, stand.Maker.Index);
        Assert.Same(Flavours[0], stand.Shown(stand.FlavourPopUp));
        // Chosen without touching an arrow: the flavour poured must be the one shown on opening,
        // not the one last chosen.
        Press(room, stand.FlavourPopUp, "Choose");
        Assert.Same(Flavours[0], stand.Scoop.Sprite);
        room.RunUntil(() => stand.GlazePopUp.ActiveSelf, 8f, "the glaze pop-up");
        Assert.Same(Glazes[0], stand.Shown(stand.GlazePopUp));
        AssertNear(CrusherAt, stand.Crusher.Transform.Position);
    }

    /// <summary>
    /// Covers both ways a cone might leave during the pour: by a finger, which must fail, and by a
    /// direct change of parent, which must stop the making and release everything it held.
    /// </summary>
    [Fact]
    public void ACone_CannotBeTakenHalfMade_AndOneThatLeavesAnyway_EndsTheMakingCleanly()
    {
        using var room = Build(out var stand);
        PutIceIn(room, stand);
        Press(room, stand.FlavourPopUp, "Choose");
        // About 1 s into a pour of 5 s, so the cone is partly filled for the rest of the test.
        room.Host.Run(1f);

        // a finger on the pouring cone picks nothing up
        room.DragAndRelease(stand.Cone.GameObject, new Vector3(4f, RoomFixture.FloorY + 0.5f, 0f));
        room.Host.Run(0.5f);
        Assert.Same(ConeParts.HolderPoint(stand.Maker.placingObject), stand.Cone.Transform.Parent);
        Assert.True(stand.Maker.IsPouring);

        // taken off by something else, the maker stops where it is
        float filled = stand.Scoop.Size.Y;
        // Changing the parent directly goes round the drag lock. The holder's point is now empty,
        // which the maker has to notice by itself.
        stand.Cone.Transform.SetParent(null, true);
        stand.Cone.Transform.Position = new Vector3(4f, 0f, 0f);
        // Two frames are enough for the maker to notice and stop its sounds, tween and effect.
        room.Host.Step(2);
        Assert.False(stand.Maker.IsMaking);
        Assert.False(stand.Crusher.GetComponent<AudioSource>()!.IsPlaying);
        Assert.False(Tweens.IsTweening(stand.Crusher));
        AssertNear(CrusherAt, stand.Crusher.Transform.Position);
        Assert.Null(room.Sound.loopSource!.Clip);
        Assert.False(stand.Maker.flavourParticles[0].IsEmitting);
        Assert.True(ColliderOn(stand.Hopper));
        // Longer than a whole pour, so a step still waiting to run would raise the fill or open
        // the glaze pop-up by now.
        room.Host.Run(6f);
        Assert.Equal(filled, stand.Scoop.Size.Y);
        Assert.False(stand.GlazePopUp.ActiveSelf);

        // ice with no empty cone on the holder goes home and opens nothing
        room.DragAndRelease(stand.Ice.GameObject, HopperAt);
        room.Host.Run(1f);
        AssertNear(IceHome, stand.Ice.Transform.Position);
        Assert.False(stand.FlavourPopUp.ActiveSelf);
        Assert.Empty(room.Host.Errors);
    }
}
