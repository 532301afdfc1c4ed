/*
 * Checks the mermaid room's props and its tailed characters by touching them as a player would.
 * Each test loads a fresh room through the helpers shared with the other sea rooms, turns the view
 * where needed, and then reads states, parents, drawing order and clips. The seat test goes
 * through the character bar first, since its characters start there.
 */
using System.Numerics;
using Playhouse.Content.Scenes.Characters;
using Playhouse.Content.Scenes.Prefabs;
using Playhouse.Engine;
using Playhouse.Engine.Animation;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Characters;
using Playhouse.Game.Core;
using Playhouse.Game.Props;
using static Playhouse.Game.Tests.Scenes.SeaRoomsTests;

namespace Playhouse.Game.Tests.Scenes;

/// <summary>The mermaid palace's own scene data: its chest, oyster, basket and conch, and mermaids that sit with their tails aside.</summary>
public sealed class MermaidSceneTests
{
    [Fact]
    public void TheTreasureChest_HidesItsJewellery_UntilItIsOpened_ThenTheyCanBeTakenOut()
    {
        using var host = Load(Mermaid);
        var chest = host.Get("TreasureChest").GetComponent<LockerObject>()!;
        var tiara = host.Get("Tiara").GetComponent<Interactable>()!;
        var necklace = host.Get("Necklace").GetComponent<Interactable>()!;
        Assert.Equal(lockerState.close, chest.CurrentState);
        Assert.False(tiara.GameObject.ActiveInHierarchy);
        // The two jewels check two sides of a shut chest: the tiara is hidden, and the necklace
        // cannot be dragged. Both must change when the chest opens.
        Assert.False(necklace.isAllowToDrag);

        TapProp(host, chest.GameObject);
        host.Run(0.3f);
        Assert.Equal(lockerState.open, chest.CurrentState);
        Assert.True(tiara.GameObject.ActiveInHierarchy && tiara.isAllowToDrag);
        Assert.True(necklace.isAllowToDrag);

        // what lies inside is drawn over the open chest and under its front
        var front = host.Get("TreasureChestFront").GetComponent<SpriteRenderer>()!;
        var inside = tiara.GetComponent<SpriteRenderer>()!;
        // The order must be chest, jewel, front: a jewel below the chest's order would vanish
        // behind it, and one above the front's would seem to float before it.
        Assert.True(inside.SortingOrder > chest.GetComponent<SpriteRenderer>()!.SortingOrder && inside.SortingOrder < front.SortingOrder);
        // a press in the middle of a thing inside takes the thing, not the chest
        foreach (var jewel in new[] { tiara, necklace })
            Assert.Same(jewel.GameObject, ItemMover.instance!.FrontMostTouchable(jewel.GetComponent<Collider2D>()!.Bounds.Center));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheOyster_OpensOnItsPearl_TheBasketHandsOutShells_AndTheBoughtConchBubbles()
    {
        // The purchase is made before the room loads, so the conch is already unlocked when the
        // room starts.
        using var host = Load(Mermaid, beforeLoad: BuyTheLockedMachines);
        var oyster = host.Get("Oyster").GetComponent<OysterScript>()!;
        Assert.Equal(1, oyster.point!.Transform.ChildCount);
        TapProp(host, oyster.GameObject);
        Assert.True(oyster.IsOpen);
        // An open shell is not enough: the pearl must also offer a point where it can be grabbed.
        Assert.NotNull(RoomTouches.GrabPoint(host, host.Get("OysterPearl").GetComponent<Interactable>()!));

        var basket = host.Get("ShellBasket").GetComponent<ObjectGenerator>()!;
        // The shells exist from the start and are only switched on as they are handed out.
        Assert.Equal(4, basket.arrayOfObjectsHolding.Count);
        Assert.All(basket.arrayOfObjectsHolding, s => Assert.False(s.ActiveSelf));
        host.Run(0.6f);
        TapProp(host, basket.GameObject);
        host.Run(0.3f);
        Assert.True(basket.arrayOfObjectsHolding[0].ActiveSelf);
        // The index names the next shell to hand out: one tap switches on shell 0 and moves it
        // from 0 to 1.
        Assert.Equal(1, basket.currentIndexToActive);

        var conch = host.Get("BubbleConch").GetComponent<SwitcherObject>()!;
        TapProp(host, conch.GameObject);
        host.Run(1f);
        // This is a flag despite its name, and it is false after the first tap, while the bubbles
        // are running.
        Assert.False(conch.touchCount);
        Assert.True(conch.arrayOfParticleSystems.Single().IsEmitting);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Three characters on three kinds of seat, so the tail is checked with different bodies and
    /// seat points.
    /// </summary>
    [Theory]
    [InlineData("Mermaid", "ShellThrone")]
    [InlineData("Merman", "ShellBed")]
    [InlineData("BabyMermaid", "LeftStool")]
    public void AMermaid_SitsWithItsTailSweptAside_AndStandsOnItsFinAgainOnTheSand(string name, string seatName)
    {
        using var host = Load(Mermaid);
        // the drifting video offer may lie over the middle of a merman seated at the room's left end
        host.Get(VideoOfferPrefab.ButtonName).SetActive(false);
        CastleCharactersTests.TapBarButton(host);
        var mermaid = host.Get(name).GetComponent<CharacterManager>()!;
        var seat = host.Get(seatName).GetComponent<PlacingObjectData>()!;
        // The tail hangs on the lower body, found by its path below the character. Turning this
        // one transform sweeps the whole tail.
        var tail = mermaid.Transform.Find($"{CharacterBuilder.BodyName}/{CharacterBuilder.PoseName}/{CharacterBuilder.LowerName}")!;
        Assert.Contains(tail.ChildList, t => t.GameObject.Name.StartsWith("Tail_") && t.GameObject.ActiveSelf);
        // Legs or shoes among the lower body's children would show through or beside the tail, so
        // none may be there, not even inactive ones.
        Assert.DoesNotContain(tail.ChildList, t => t.GameObject.Name.Contains("Leg") || t.GameObject.Name.Contains("Shoe"));

        LookAt(seat.Transform.Position.X);
        // Let go a tenth of a unit off the seat's point on purpose: the parent checked next shows
        // that the seat drew the character in.
        CastleCharactersTests.LetGoAt(host, mermaid.GameObject, seat.arrayOfPoints[0].Position + new Vector3(0.1f, 0.1f, 0f));
        Assert.Same(seat.arrayOfPoints[0], mermaid.Transform.Parent);
        Assert.Equal(CharacterClips.Sit, mermaid.GetComponent<AnimationPlayer>()!.CurrentState);
        host.Run(0.5f);
        // The sweep takes time, so the angle is read after half a second and checked as a range in
        // degrees.
        Assert.InRange(tail.LocalRotation, 60f, 80f);

        // This point is 1.5 units to the side of the seat and down on the sand, so that the
        // character stands free with no parent.
        CastleCharactersTests.LetGoAt(host, mermaid.GameObject, new Vector3(seat.Transform.Position.X + 1.5f, -3.4f, 0f));
        host.Run(0.5f);
        Assert.Null(mermaid.Transform.Parent);
        Assert.Equal(CharacterClips.Idle, mermaid.GetComponent<AnimationPlayer>()!.CurrentState);
        // Near zero again, the tail hangs straight; without this turn back, the character would
        // stand with its tail still swept aside.
        Assert.InRange(tail.LocalRotation, -5f, 5f);
        Assert.Empty(host.Errors);
    }
}
