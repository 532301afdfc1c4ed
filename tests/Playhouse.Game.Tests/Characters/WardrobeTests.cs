/*
 * Tests the wardrobe: garments dragged onto characters or chairs, and arrows that browse through
 * those left in the holder. BuildWardrobe sets up the holder, garments and arrows inside a room's
 * build callback, and Shown reports which child of the holder is switched on. Child order matters
 * throughout, because browsing results are checked as child indices. The tests then drag or tap
 * through the room and check the holder, the character and the saved preferences.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Tests.Core;

namespace Playhouse.Game.Tests.Characters;

public class WardrobeTests
{
    /// <summary>A wardrobe of boys' or girls' clothes: a holder of four garments (the first shown) and its two arrows.</summary>
    private sealed record Wardrobe(GameObject Holder, List<ClothAttacherObjects> Garments, ClothesChangingScript Next, ClothesChangingScript Previous);

    /// <summary>
    /// T selects the boys' or girls' arrow script, and the tag should match it. With the default
    /// firstIndex the garments carry the dress numbers 1 to 4, while their child indices are 0 to
    /// 3.
    /// </summary>
    private static Wardrobe BuildWardrobe<T>(RoomFixture r, string tag, int firstIndex = 1) where T : ClothesChangingScript, new()
    {
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(-5, 1, 0);
        // Arrows are created without a parent, so the holder's children are garments only and
        // Shown can count on that.
        T Arrow(string name, int direction, float x)
        {
            var obj = new GameObject(name);
            obj.Transform.Position = new Vector3(x, -1, 0);
            RoomFixture.SpriteOn(obj, Vector2.One, 5);
            obj.AddComponent<BoxCollider2D>().Size = Vector2.One;
            obj.AddComponent<SortOrderScript>();
            var arrow = obj.AddComponent<T>();
            arrow.clothesParentList.Add(holder);
            // 1 steps forward and 0 steps back.
            arrow.direction = direction;
            return arrow;
        }
        var next = Arrow("Next", 1, -4);
        var previous = Arrow("Previous", 0, -6);
        var garments = new List<ClothAttacherObjects>();
        for (int i = 0; i < 4; i++)
        {
            var g = r.Item<ClothAttacherObjects>($"Garment {i}", Vector3.Zero, 1.2f, 10, holder.Transform);
            g.GameObject.Tag = tag;
            g.currentIndexHolding = firstIndex + i;
            g.clothChangeObject = next.GameObject;
            g.GameObject.SetActive(i == 0);
            garments.Add(g);
        }
        return new Wardrobe(holder, garments, next, previous);
    }

    /// <summary>
    /// Single throws when no child or more than one is active, so each call also checks that
    /// exactly one garment is on show. The result is a position among the present children, which
    /// shifts when a garment leaves.
    /// </summary>
    private static int Shown(Wardrobe w) =>
        Enumerable.Range(0, w.Holder.Transform.ChildCount).Single(i => w.Holder.Transform.GetChild(i).GameObject.ActiveSelf);

    /// <summary>
    /// Each row holds a garment tag, a character's name and whether the garment fits; the baby fits
    /// neither kind.
    /// </summary>
    public static TheoryData<string, string, bool> Fitting => new()
    {
        { CharacterTags.FemaleDress, "Girl", true },
        { CharacterTags.FemaleDress, "Boy", false },
        { CharacterTags.FemaleDress, "Baby", false },
        { CharacterTags.MaleDress, "Boy", true },
        { CharacterTags.MaleDress, "Girl", false },
        { CharacterTags.MaleDress, "Baby", false },
    };

    [Theory]
    [MemberData(nameof(Fitting))]
    public void AGarment_DressesOnlyACharacterItFits_AndGoesBackIntoTheWardrobeEitherWay(string tag, string who, bool dresses)
    {
        Wardrobe w = null!;
        CharacterManager character = null!;
        var look = new[] { CharacterCast.Girl, CharacterCast.Boy, CharacterCast.BabyBoy }.Single(l => l.Name == who);
        using var room = new CharacterRoom(Array.Empty<CharacterLook>(), populate: (r, _) =>
        {
            w = tag == CharacterTags.MaleDress ? BuildWardrobe<MaleClothesChangingScript>(r, tag) : BuildWardrobe<FemaleClothesChangingScript>(r, tag);
            character = CharacterRoom.InRoom(r, look, new Vector3(3, RoomFixture.FloorY, 0));
        });
        room.Room.Host.Step(2);
        var garment = w.Garments[0];
        // Read before the drop, so that a refused garment can be shown to have left the
        // character's dress as it was.
        int dressBefore = character.GetActiveDressNumber();
        var rest = garment.Transform.Position;

        room.LetGoAt(garment.GameObject, character.Transform.Position + new Vector3(0, 1.6f, 0));
        room.Room.Host.Run(0.6f);

        Assert.Same(w.Holder.Transform, garment.Transform.Parent);
        // The garment must return to its old place among its siblings, not to the end, or the
        // browsing order would change.
        Assert.Equal(0, garment.Transform.SiblingIndex);
        Assert.Equal(rest, garment.Transform.Position);
        Assert.Equal(Vector3.One, garment.Transform.LocalScale);
        Assert.Equal(SortingLayerNames.DefaultLayer, garment.GetComponent<SpriteRenderer>()!.SortingLayerName);
        Assert.Equal(dresses ? garment.currentIndexHolding : dressBefore, character.GetActiveDressNumber());
        // A worn garment makes the wardrobe move on from child 0 to child 1, although the garment
        // itself is back at index 0; a refused one stays on show.
        Assert.Equal(dresses ? 1 : 0, Shown(w));
        Assert.Equal(dresses ? 1 : 0, Prefs.GetInt(who + CharacterManager.DressChangedSuffix));
        Assert.Empty(room.Room.Host.Errors);
    }

    [Fact]
    public void TheWardrobesArrows_BrowseRoundAndRound_BothWays()
    {
        Wardrobe w = null!;
        using var room = new RoomFixture(r => w = BuildWardrobe<FemaleClothesChangingScript>(r, CharacterTags.FemaleDress));
        var shown = new List<int>();
        void Tap(ClothesChangingScript arrow)
        {
            room.Tap(arrow.Transform.Position);
            shown.Add(Shown(w));
        }

        Tap(w.Previous);
        Tap(w.Previous);
        Tap(w.Next);
        Tap(w.Next);
        Tap(w.Next);
        Tap(w.Next);

        // Starting from 0, going back wraps to 3 and then 2; going forward gives 3, wraps to 0,
        // then 1 and 2.
        Assert.Equal(new[] { 3, 2, 3, 0, 1, 2 }, shown);
        // This flag is static and outlives a single tap, so it must not be left set once the
        // arrows are released.
        Assert.False(CameraController.stop);
    }

    [Fact]
    public void AGarmentPutOnAChair_LeavesTheWardrobe_WhichBrowsesTheOthers_AndAnEmptyOneDoesNothing()
    {
        Wardrobe w = null!;
        PlacingObjectData chair = null!;
        using var room = new RoomFixture(r =>
        {
            w = BuildWardrobe<MaleClothesChangingScript>(r, CharacterTags.MaleDress);
            chair = r.Area("Chair", new Vector3(4, -1, 0), new Vector2(1.5f, 1.5f), Vector3.Zero, new Vector3(0.5f, 0, 0));
            foreach (var g in w.Garments) RoomFixture.Accept(g, chair);
        });

        room.DragTo(w.Garments[0].GameObject, new Vector3(4, -1, 0));
        Assert.Same(chair.arrayOfPoints[0], w.Garments[0].Transform.Parent);
        Assert.Equal(3, w.Holder.Transform.ChildCount);

        var seen = new List<string>();
        for (int i = 0; i < 7; i++)
        {
            room.Tap(w.Next.Transform.Position);
            // Names are recorded instead of indices, because with Garment 0 on the chair child 0
            // is now Garment 1. Seven taps cover two full rounds of three and the start of
            // another.
            seen.Add(w.Holder.Transform.GetChild(Shown(w)).GameObject.Name);
        }
        Assert.Equal(new[] { "Garment 1", "Garment 2", "Garment 3", "Garment 1", "Garment 2", "Garment 3", "Garment 1" }, seen);

        // From here on Shown cannot be used, as it throws on an empty holder; the test checks only
        // that tapping raises no errors.
        foreach (var g in w.Garments.Skip(1)) g.Transform.SetParent(null, true);
        room.Tap(w.Next.Transform.Position);
        room.Tap(w.Previous.Transform.Position);
        Assert.Equal(0, w.Holder.Transform.ChildCount);
        Assert.Empty(room.Host.Errors);
    }

    [Fact]
    public void BackInTheRoom_TheWardrobeShowsOneGarment_TheOneItShowedLast()
    {
        using var first = new RoomFixture(r => BuildWardrobe<FemaleClothesChangingScript>(r, CharacterTags.FemaleDress));
        // Two taps move the wardrobe from child 0 to child 2, the position expected after the
        // rebuild.
        first.Tap(first.Host.Get("Next").Transform.Position);
        first.Tap(first.Host.Get("Next").Transform.Position);

        Wardrobe again = null!;
        // The room is built again, as after a visit to a minigame; the wardrobe's lists live on.
        first.Host.Build(_ =>
        {
            // Only the fixture's host is reused here, so the background and the room kit are set
            // up by hand before the wardrobe.
            var background = new GameObject("Background").AddComponent<SpriteRenderer>();
            background.Sprite = new Sprite("bg", new Vector2(36f, 10f));
            RoomKit.Build(background, new RoomSounds());
            again = BuildWardrobe<FemaleClothesChangingScript>(first, CharacterTags.FemaleDress);
        }, "Test Room");
        first.Host.Step(2);

        // BuildWardrobe switches on child 0 only, so finding 2 means the earlier choice was
        // restored over that starting state.
        Assert.Equal(2, Shown(again));
        Assert.Single(Enumerable.Range(0, 4), i => again.Garments[i].GameObject.ActiveSelf);
        first.Tap(again.Next.Transform.Position);
        // Browsing has to continue from the restored garment: from 2 to 3, not from 0 to 1.
        Assert.Equal(3, Shown(again));
    }
}
