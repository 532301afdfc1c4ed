/*
 * Checks the bedroom as a whole: what it contains, how it is wired, and how it behaves when
 * characters are dressed, things are dragged about and the room is opened again. LoadBedroom
 * starts a headless host on the data directory held in _data, so a second call within a test sees
 * what the first host saved. Lookups go mostly by object name, which ties these tests to the names
 * the scene gives its objects. Dragging relies on the shared helpers of RoomTouches and
 * CastleCharactersTests.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Bedroom;
using Playhouse.Content.Sound;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Persistence;
using Playhouse.Game.Platform;
using Playhouse.Game.Props;
using static Playhouse.Game.Tests.Scenes.RoomTouches;

namespace Playhouse.Game.Tests.Scenes;

public sealed class BedroomSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case, including each
    /// InlineData row, gets its own empty directory and cannot see another's saves.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("playhouse-bedroom-").FullName;

    public void Dispose()
    {
        // Failing to delete the temporary directory, for instance because a file is still open,
        // must not turn a passed test into a failed one.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The host is given _data so that saves and preferences land there. Call it again only after
    /// the earlier host has been disposed, since both would use the same files.
    /// </summary>
    private TestHost LoadBedroom()
    {
        var host = new TestHost(_data);
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        host.Load(BedroomScene.Name);
        host.Step(10);
        return host;
    }

    /// <summary>The room's things: what the child drags about, the characters in the bar aside.</summary>
    private static List<Interactable> Things(TestHost host) =>
        host.Engine.Scenes.FindObjectsOfType<Interactable>(includeInactive: true).Where(d => d is not CharacterManager).ToList();

    [Fact]
    public void TheBedroom_IsSceneNumberFour_WithTheRoomKit_AndACameraThatPans()
    {
        using var host = LoadBedroom();
        Assert.Equal("5. Bedroom Scene", host.ActiveScene.Name);
        Assert.Equal(SceneCatalogue.Bedroom, host.Engine.Scenes.IndexOf(BedroomScene.Name));
        Assert.NotNull(ItemMover.instance);
        Assert.NotNull(SoundManager.instance);
        var pan = Camera.Main!.GetComponent<CameraController>()!;
        // Both limits have to lie beyond 8 units from the middle, so a camera that pans to one
        // side only, or hardly at all, fails.
        Assert.True(pan.minimum_CameraX < -8f && pan.maximum_CameraX > 8f);
        Assert.Equal("bedroom/room_background", MainScript.instance!.bgTransform!.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheBedroom_IsFullOfThings_EachTouchable_FromTheArtKit_WithSomewhereToGo()
    {
        using var host = LoadBedroom();
        var things = Things(host);
        Assert.True(things.Count >= 25, $"only {things.Count} things");
        // Names must be distinct because objects are looked up by name; two things called the same
        // could not be told apart.
        Assert.Equal(things.Count, things.Select(d => d.Name).Distinct().Count());
        var sorted = Camera.Main!.GetComponent<SortOrderManager>()!.arrayOfInteractableObjects;
        foreach (var d in things)
        {
            Assert.NotNull(d.GetComponent<SortOrderScript>());
            Assert.True(ArtCatalog.Has(d.GetComponent<SpriteRenderer>()!.Sprite!.Name), $"{d.Name} has no picture of the art kit");
            var touch = d.GetComponent<Collider2D>()!.Bounds;
            // Both sides of the touch area must reach 0.8 world units, so a long but thin thing of
            // 2 x 0.5 fails although its area is large enough.
            Assert.True(touch.Width >= 0.8f && touch.Height >= 0.8f, $"{d.Name}'s collider is {touch.Width} x {touch.Height}");
            // Balloons are excused from having a place to go; anything else without an accepted
            // area could not be put down on a piece of furniture.
            if (!d.CompareTag(GameTags.Balloon)) Assert.NotEmpty(d.arrayOfAreasToCollideWith);
            // A thing missing from the sort order manager's list would not be covered by its
            // ordering, so being touchable and having a picture is not enough.
            Assert.Contains(d.GameObject, sorted);
            if (d.tappingSound != null) Assert.True(SoundCatalog.Has(d.tappingSound.Name), $"{d.Name} picks up with {d.tappingSound.Name}");
        }

        var areas = host.Engine.Scenes.FindObjectsOfType<PlacingObjectData>(includeInactive: true);
        foreach (var name in new[] { "Bed", "BedPillows", "LeftChair", "RightChair", "KidsTable", "ShelfLow", "ShelfHigh", "Nightstand", "Closet", "ToyBoxInside", "BathtubInside" })
            Assert.Contains(areas, a => a.Name == name);
        Assert.Equal(3, host.Get("Bed").GetComponent<PlacingObjectData>()!.arrayOfPoints.Count);
        foreach (var prop in new[] { "AirConditioner", "Lamp", "WindowLeft", "CurtainsLeft", "CurtainsRight", "Shower", "Sink", "HotTap", "ColdTap", "Toilet", "MinigameDoor" })
            Assert.NotNull(host.Find(prop));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheWardrobe_HoldsDressesAndShirts_BrowsedByItsArrows()
    {
        using var host = LoadBedroom();
        // The rail name does double duty: it finds the holder and, with Next or Previous added,
        // its two arrows, such as DressesNext.
        foreach (var (rail, tag, kind) in new[] { ("Dresses", CharacterTags.FemaleDress, typeof(FemaleClothesChangingScript)), ("Shirts", CharacterTags.MaleDress, typeof(MaleClothesChangingScript)) })
        {
            var holder = host.Get(rail).Transform;
            Assert.True(holder.ChildCount >= 3);
            var garments = holder.ChildList.Select(t => t.GameObject.GetComponent<ClothAttacherObjects>()!).ToList();
            Assert.All(garments, g => Assert.Equal(tag, g.Tag));
            // One garment per rail is on show at a time, and the rest hang there inactive until an
            // arrow brings them up.
            Assert.Single(garments, g => g.GameObject.ActiveSelf);
            // The index identifies the outfit that a character puts on, so two garments sharing
            // one would dress a character the same way.
            Assert.Equal(garments.Count, garments.Select(g => g.currentIndexHolding).Distinct().Count());
            foreach (var arrowName in new[] { rail + "Next", rail + "Previous" })
                Assert.Equal(kind, host.Get(arrowName).Components.Single(c => c is ClothesChangingScript).GetType());

            var next = host.Get(rail + "Next");
            // The arrow has to be in view before the tap, so the camera follows its X while
            // keeping its own height and depth.
            camera(host, next.Transform.Position.X);
            host.TapWorld(next.Transform.Position);
            // Next moves from the first child of the rail to the second, so the order of the
            // children is the order of browsing.
            Assert.True(garments[1].GameObject.ActiveSelf);
        }
        Assert.Empty(host.Errors);

        static void camera(TestHost host, float x) =>
            Camera.Main!.Transform.Position = new Vector3(x, Camera.Main.Transform.Position.Y, Camera.Main.Transform.Position.Z);
    }

    [Fact]
    public void TheBar_HoldsTheGirlTheBoyAndTheBaby_AndGrandmaLocked()
    {
        using var host = LoadBedroom();
        var bar = CharacterBarController.instance!;
        var inBar = bar.CharactersInSlots();
        // The order is part of the check, and the lines below depend on it by picking characters
        // through their index.
        Assert.Equal(new[] { "Girl", "Boy", "Baby", "Grandma" }, inBar.Select(c => c.Name));
        Assert.True(inBar[0].isFemale && !inBar[0].isMale);
        Assert.True(inBar[1].isMale && !inBar[1].isFemale);
        // The baby carries neither flag, which is why a shirt from the wardrobe is refused in the
        // garment test.
        Assert.False(inBar[2].isMale || inBar[2].isFemale);
        Assert.True(CharacterBarController.IsLocked(inBar[3]));
        // At least one standing point has to stay free, beyond those the characters take up.
        Assert.True(bar.arrayOfStandingPoints.Count > inBar.Count);
    }

    /// <summary>
    /// The first two rows pair a garment with a character it fits. In the other two it does not
    /// fit, so the character keeps what it wore, yet the garment must still find its way back to
    /// the rail.
    /// </summary>
    [Theory]
    [InlineData("Dresses_dress_blue", "Girl", true)]
    [InlineData("Shirts_shirt_green", "Boy", true)]
    [InlineData("Dresses_dress_blue", "Boy", false)]
    [InlineData("Shirts_shirt_green", "Baby", false)]
    public void AGarmentFromTheWardrobe_DressesTheCharacterItFits(string garmentName, string who, bool dresses)
    {
        using var host = LoadBedroom();
        CastleCharactersTests.TapBarButton(host);
        var character = host.Get(who).GetComponent<CharacterManager>()!;
        var garment = host.Get(garmentName).GetComponent<ClothAttacherObjects>()!;
        // Remembered before anything is dragged, because the refusing rows compare against it at
        // the end.
        int before = character.GetActiveDressNumber();

        var stand = new Vector3(-2.1f, -2.6f, 0f);
        CastleCharactersTests.LetGoAt(host, character.GameObject, stand);
        // Having no parent shows that the character stands free in the room and is no longer
        // attached to a slot of the bar.
        Assert.Null(character.Transform.Parent);
        DragTo(host, garment, character.GetComponent<Collider2D>()!.Bounds.Center.ToVector3());
        host.Run(0.6f);

        Assert.Equal(dresses ? garment.currentIndexHolding : before, character.GetActiveDressNumber());
        // The part before the first underscore is the rail's name: Dresses_dress_blue gives
        // Dresses. The garment must hang there again whether or not it was put on.
        Assert.Same(host.Get(garmentName.Split('_')[0]).Transform, garment.Transform.Parent);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Fixed seeds make the run repeatable: a failure with 77 produces the same sequence of random
    /// numbers the next time.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(77)]
    public void DraggingEveryThingToRandomPlaces_KeepsEverythingInTheRoom_WithoutErrors(int seed)
    {
        using var host = LoadBedroom();
        var random = new Random(seed);
        var room = host.Get("Background").GetComponent<SpriteRenderer>()!.Bounds;

        // everything a child can take: what stands on the locked toy shelf waits until the shelf is bought
        foreach (var d in Things(host).Where(d => d.GameObject.ActiveInHierarchy && d.isAllowToDrag))
        {
            // GrabPoint gives no value when there is no spot where the thing can be taken hold of.
            // Checking first gives a message that names the thing, before DragTo tries to move it.
            Assert.True(GrabPoint(host, d).HasValue, $"{d.Name} is covered by others and cannot be picked up");
            var view = Camera.Main!.ViewRect;
            // NextDouble lies from 0 up to but not including 1, so the target falls inside the
            // current view. With a view starting at X -8 and 16 wide, 0.25 gives -4.
            var target = new Vector3(view.X + (float)random.NextDouble() * view.Width, view.Y + (float)random.NextDouble() * view.Height, 0f);
            DragTo(host, d, target);
            host.Run(0.7f);
            // A thing still selected after the drag would disturb the next round, so the check
            // sits inside the loop.
            Assert.Null(ItemMover.selectedItem);
        }
        host.Run(1.5f);

        Assert.Empty(host.Errors);
        // Goes through the full list again, not only what was dragged, since inactive and locked
        // things must lie within the background too.
        foreach (var d in Things(host))
        {
            var p = d.Transform.Position;
            Assert.True(room.Contains(new Vector2(p.X, p.Y)), $"{d.Name} ended outside the room at {p}");
        }
    }

    [Fact]
    public void TheBedroomOpenedAgain_HasItsCharactersWhereTheyWereLeft_WithWhatTheyHeld()
    {
        // The inner block disposes the first host before the second one opens the same directory,
        // which is what makes this a real restart.
        using (var host = LoadBedroom())
        {
            CastleCharactersTests.TapBarButton(host);
            var girl = host.Get("Girl").GetComponent<CharacterManager>()!;
            var chair = host.Get("LeftChair").GetComponent<PlacingObjectData>()!;
            // Let go a little beside the seat point on purpose; snapping onto it is the room's
            // job, and the parent is what gets checked later.
            CastleCharactersTests.LetGoAt(host, girl.GameObject, chair.arrayOfPoints[0].Position + new Vector3(0.1f, 0.1f, 0));
            var cookie = host.Get("Cookie").GetComponent<Interactable>()!;
            CastleCharactersTests.LetGoAt(host, cookie.GameObject, girl.HandArea(0)!.arrayOfPoints[0].Position);
            Assert.Same(girl.HandArea(0)!.arrayOfPoints[0], cookie.Transform.Parent);
            // Saves explicitly, after both the girl and the cookie have settled, so the stored
            // state has the cookie in her hand and her on the chair.
            host.Get<StateSaverAndLoader>().SaveTheState();
            Assert.Empty(host.Errors);
        }
        using (var again = LoadBedroom())
        {
            again.Run(1.5f);
            var girl = again.Get("Girl").GetComponent<CharacterManager>()!;
            Assert.Same(again.Get("LeftChair").GetComponent<PlacingObjectData>()!.arrayOfPoints[0], girl.Transform.Parent);
            Assert.Same(girl.HandArea(0)!.arrayOfPoints[0], again.Get("Cookie").Transform.Parent);
            // The girl was left out in the room and can be dragged straight away. The boy stayed
            // in the bar, and since its button has not been tapped in this host, he cannot be.
            Assert.True(girl.isAllowToDrag);
            var boy = again.Get("Boy").GetComponent<CharacterManager>()!;
            Assert.Contains(boy.Transform.Parent!, CharacterBarController.instance!.arrayOfStandingPoints);
            Assert.False(boy.isAllowToDrag);
            Assert.Empty(again.Errors);
        }
    }

    [Fact]
    public void EachWindowsCurtains_KeepTheirOwnState_AndPreferencesSavedUnderTheOldSharedKey_StillLoad()
    {
        // preferences written when both curtains were remembered under one name
        File.WriteAllText(Path.Combine(_data, "prefs.json"), "{ \"Curtains\": 1, \"StarterCoinGiven\": 1, \"CurrentCoinAmount\": 50 }");
        // The host may be created only after the file is written, because it is the file that its
        // preferences are to be read from.
        using var host = LoadBedroom();
        var curtains = new[] { "WindowLeft", "WindowRight" }.Select(window =>
        {
            var x = host.Get(window).Transform.Position.X;
            // Matches a curtain to its window by position, within 0.01 units of the same X. Single
            // throws if a window has no curtain or two, so the pairing itself is tested as well.
            return host.Engine.Scenes.FindObjectsOfType<CurtainScript>(includeInactive: false).Single(c => MathF.Abs(c.Transform.Position.X - x) < 0.01f);
        }).ToArray();
        Assert.NotEqual(curtains[0].Name, curtains[1].Name);
        // The old file has Curtains set to 1, yet both must start closed: the shared value is not
        // carried over to either window.
        Assert.All(curtains, c => Assert.False(c.IsOpen));

        SeaRoomsTests.TapProp(host, curtains[1].GameObject);
        host.Run(1f);
        Assert.True(curtains[1].IsOpen);
        Assert.False(curtains[0].IsOpen);
        // Each curtain stores its state under its own name, so opening the right one leaves the
        // left one's value at 0.
        Assert.Equal(1, Prefs.GetInt(curtains[1].Name));
        Assert.Equal(0, Prefs.GetInt(curtains[0].Name));
        Assert.Empty(host.Errors);
        // A file set aside under one of these names would mean that the old preferences were
        // rejected instead of loaded.
        Assert.DoesNotContain(Directory.GetFiles(_data), f => Path.GetFileName(f).StartsWith("prefs.json.damaged", StringComparison.Ordinal)
            || Path.GetFileName(f).StartsWith("prefs.json.unreadable", StringComparison.Ordinal));
    }
}
