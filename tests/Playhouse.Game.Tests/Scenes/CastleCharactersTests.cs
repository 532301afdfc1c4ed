/*
 * Follows the castle's characters from the bar into the hall and back, checking by parent which
 * seat, hand, head or slot something ended up on. LoadCastle prepares the scene, TapBarButton
 * opens or closes the bar, and LetGoAt places an object and waits for it to come to rest. The last
 * two are internal because the bedroom and economy tests use them as well. The order of steps
 * counts: the bar has to be open before a character is taken out or put back.
 */
using System.Numerics;
using Playhouse.Content.Scenes;
using Playhouse.Content.Scenes.Castle;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Platform;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>The royal family in the great hall: out of the bar, onto the thrones, food in hand, crown on, and back.</summary>
public class CastleCharactersTests
{
    private static TestHost LoadCastle()
    {
        var host = new TestHost();
        ProjectSettings.Apply();
        AnalyticsService.Sink = new MemoryAnalyticsSink();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        host.Load(CastleScene.Name);
        host.Step(10);
        return host;
    }

    /// <summary>Opens or closes the bar with its button, as a child would.</summary>
    internal static void TapBarButton(TestHost host)
    {
        // Time runs before the tap as well as after it, so that earlier movement has ended when
        // the button's position is read and the bar has finished moving when the caller goes on.
        host.Run(1f);
        var button = host.Get(CharacterBarKit.ButtonName);
        // The button belongs to the user interface, so the tap uses screen coordinates and does
        // not depend on where the camera stands.
        host.Tap(button.GetComponent<Engine.UI.UIRect>()!.ScreenRect.Center);
        host.Run(1f);
    }

    /// <summary>Lets go of the object with its own position at <paramref name="to"/>, and waits for it to settle.</summary>
    internal static void LetGoAt(TestHost host, GameObject obj, Vector3 to)
    {
        RoomTouches.LetGoAt(host, obj, to);
        // Callers check the parent right after this returns, so the wait belongs here; without it
        // they might look while the object is still on its way.
        host.Run(0.8f);
    }

    /// <summary>
    /// Finds the area something rests in, whether its parent is the area itself or one of the
    /// area's points. A point has no PlacingObjectData, so the step up to its parent gives the
    /// area. Null stays null.
    /// </summary>
    private static Transform? Area(Transform? t) => t?.GameObject.GetComponent<PlacingObjectData>() != null ? t : t?.Parent;

    [Fact]
    public void TheBar_HoldsTheRoyalFamily_EachOneAlive_AndTheRoyalBabyLocked()
    {
        using var host = LoadCastle();
        var bar = CharacterBarController.instance!;
        var names = bar.CharactersInSlots().Select(c => c.Name).ToList();
        // An exact comparison, so the order of the slots counts and an extra character would fail
        // as well.
        Assert.Equal(new[] { "Princess", "Prince", "Queen", "King", "RoyalBaby" }, names);
        Assert.True(bar.arrayOfStandingPoints.Count > names.Count);

        foreach (var c in bar.CharactersInSlots())
        {
            Assert.Equal(GameTags.Character, c.Tag);
            Assert.NotNull(c.HandArea(0));
            Assert.NotNull(c.HandArea(1));
            // The point where a held thing hangs is the first child of the hand, and the hand's
            // area must use that very same transform. The seat test below relies on this when it
            // finds the point through GetChild(0).
            Assert.Equal(c.arrayOfHands[0]!.GetChild(0), c.HandArea(0)!.arrayOfPoints[0]);
            // the head top, the eyes and the eating mouth
            Assert.Equal(new[] { "EyesArea", "HeadTopArea", "MouthArea" }, c.arrayOfBodyParts.Where(p => p.CompareTag(CharacterTags.Face)).Select(p => p.Name).Order());
            Assert.Equal(2, c.GameObject.GetComponentsInChildren<EyeScript>(includeInactive: true).Count);
            Assert.True(c.GameObject.GetComponentsInChildren<MouthExpressionScript>(includeInactive: true).Single().mouthExpression.Distinct().Count() >= 3);
            Assert.True(c.arrayOfDress.Count >= 3 && c.arrayOfPants.Count >= 2);
            // Several outfits exist on each character, but one dress and one pair of pants must be
            // showing: none would leave it bare, two would overlap.
            Assert.Equal(1, c.arrayOfDress.Count(d => d.ActiveSelf));
            Assert.Equal(1, c.arrayOfPants.Count(d => d.ActiveSelf));
            Assert.Equal(CharacterClips.Idle, c.GetComponent<AnimationPlayer>()!.Clips[0].Name);
            // Covers both sides at once: the royal baby must be locked and the others must not be.
            Assert.Equal(c.Name == "RoyalBaby", CharacterBarController.IsLocked(c));
        }
        Assert.True(bar.CharactersInSlots().Single(c => c.Name == "Princess").isFemale);
        Assert.True(bar.CharactersInSlots().Single(c => c.Name == "King").isMale);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("Princess", "PrincessThrone", "Cupcake")]
    [InlineData("Prince", "PrinceThrone", "Apple")]
    [InlineData("Queen", "Throne", "Teapot")]
    [InlineData("King", "Throne", "Ball")]
    public void ACharacter_SitsOnASeat_HoldsSomething_WearsTheCrown_AndGoesBackIntoTheBar(string name, string seatName, string thingName)
    {
        using var host = LoadCastle();
        TapBarButton(host);
        Assert.False(CharacterBarController.instance!.stop);
        var character = host.Get(name).GetComponent<CharacterManager>()!;
        var seat = host.Get(seatName).GetComponent<PlacingObjectData>()!;
        var thing = host.Get(thingName).GetComponent<Interactable>()!;
        var crown = host.Get("Crown").GetComponent<Interactable>()!;
        // The starting parents are noted before anything is moved, as they are the only record of
        // where the two things have to return.
        var thingHome = thing.Transform.Parent;
        var crownHome = crown.Transform.Parent;

        var camera = Camera.Main!;
        // The camera centres on the seat but stays within 9 units of the middle. A seat at X 12
        // would give 9, one at 4 gives 4.
        camera.Transform.Position = new Vector3(Math.Clamp(seat.Transform.Position.X, -9f, 9f), camera.Transform.Position.Y, camera.Transform.Position.Z);
        LetGoAt(host, character.GameObject, seat.arrayOfPoints[0].Position + new Vector3(0.1f, 0.1f, 0));
        Assert.Same(seat.arrayOfPoints[0], character.Transform.Parent);
        Assert.Equal(CharacterClips.Sit, character.GetComponent<AnimationPlayer>()!.CurrentState);

        camera.Transform.Position = new Vector3(Math.Clamp(thing.Transform.Position.X, -9f, 9f), camera.Transform.Position.Y, camera.Transform.Position.Z);
        // The camera has moved since the character sat down, but the hand's position is in world
        // coordinates and so still holds.
        LetGoAt(host, thing.GameObject, character.arrayOfHands[1]!.GetChild(0).Position);
        Assert.Same(character.arrayOfHands[1]!.GetChild(0), thing.Transform.Parent);

        // A grown-up on the big throne has its head above the view while the bar is open.
        TapBarButton(host);
        camera.Transform.Position = new Vector3(Math.Clamp(crown.Transform.Position.X, -9f, 9f), camera.Transform.Position.Y, camera.Transform.Position.Z);
        var head = character.arrayOfBodyParts.Single(p => p.Name == "HeadTopArea").arrayOfPoints[0];
        LetGoAt(host, crown.GameObject, head.Position);
        Assert.Same(head, crown.Transform.Parent);
        // Putting on the crown must not make the character stand up, so the sitting clip is
        // checked a second time.
        Assert.Equal(CharacterClips.Sit, character.GetComponent<AnimationPlayer>()!.CurrentState);

        // This tap opens the bar again, after the one above closed it, since the character needs a
        // reachable slot to return to.
        TapBarButton(host);
        var bar = CharacterBarController.instance!;
        // A slot with no child is free. First would throw if the bar were full, but the
        // character's own slot is empty while it sits in the room.
        var freeSlot = bar.arrayOfStandingPoints.First(s => s.ChildCount == 0);
        LetGoAt(host, character.GameObject, freeSlot.Position + new Vector3(0.2f, 0.1f, 0));

        Assert.Contains(character.Transform.Parent!, bar.arrayOfStandingPoints);
        // Each goes back where it came from: onto a free point of the area it started in.
        Assert.Same(Area(thingHome), Area(thing.Transform.Parent));
        Assert.Same(Area(crownHome), Area(crown.Transform.Parent));
        Assert.Empty(host.Errors);
    }
}
