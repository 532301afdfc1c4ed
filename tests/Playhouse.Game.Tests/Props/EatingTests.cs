/*
 * Drags food onto a mouth and follows it until it has been eaten. Build sets up a mouth, which is
 * a one-point placing area with an EatingHandler and two pictures, and a food item on the floor
 * that the area accepts. The tests drop the food, wait until IsEating turns true and then run for
 * multiples of GameManager.gameSpeed, which serves as the length of an eating step in seconds. The
 * food's tag decides how it is eaten and whether it comes back.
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

public class EatingTests
{
    private static readonly Vector3 MouthAt = new(3f, 0f, 0f);
    /// <summary>
    /// Where food that is not used up must return to, so the tests compare its final position with
    /// this.
    /// </summary>
    private static readonly Vector3 FoodHome = new(-3f, RoomFixture.FloorY + 0.5f, 0f);

    private sealed class Mouth
    {
        public EatingHandler Script = null!;
        public GameObject Closed = null!;
        public GameObject Chewing = null!;
        public Interactable Food = null!;
    }

    private static RoomFixture Build(out Mouth mouth, string tag = "Untagged", Action<Interactable>? dressFood = null, HeardClips? heard = null)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local, which is
        // handed to mouth afterwards.
        var m = new Mouth();
        var room = new RoomFixture(r =>
        {
            var area = r.OnePointArea("Mouth", MouthAt, new Vector2(1.2f, 1f));
            m.Script = area.GameObject.AddComponent<EatingHandler>();
            m.Script.eatingSound = new AudioClip("munch", 0.3f);
            m.Closed = new GameObject("MouthClosed", area.Transform);
            m.Chewing = new GameObject("MouthChewing", area.Transform);
            // Only the closed mouth shows at first; the handler swaps the two pictures while it
            // eats.
            m.Chewing.SetActive(false);
            m.Script.mouthNotEating = m.Closed;
            m.Script.mouthEating = m.Chewing;

            m.Food = r.Item("Food", FoodHome);
            m.Food.GameObject.Tag = tag;
            RoomFixture.Accept(m.Food, area);
            // Comes after the tag and the accepted area are set, so a test can add to or change a
            // finished food item.
            dressFood?.Invoke(m.Food);
        }, mixer: heard);
        mouth = m;
        return room;
    }

    [Fact]
    public void FoodOnAMouth_IsChewedAway_CannotBeGrabbedBackMeanwhile_AndReturnsHomeWhole()
    {
        var heard = new HeardClips();
        using var room = Build(out var mouth, heard: heard);
        var food = mouth.Food;

        room.DragAndRelease(food.GameObject, MouthAt);
        // The drop takes some time to settle on the point, so eating is waited for, and the test
        // fails if it has not begun within a second.
        room.RunUntil(() => mouth.Script.IsEating, 1f, "eating");
        Assert.True(mouth.Chewing.ActiveSelf);
        Assert.False(mouth.Closed.ActiveSelf);
        Assert.Equal(1, heard.Count("munch"));
        Assert.False(food.isAllowToDrag);

        // a finger on the shrinking food picks nothing up
        room.Host.Step(10);
        room.Host.DragWorld(food.Transform.Position, FoodHome + new Vector3(2f, 0f, 0f), 0.1f);
        Assert.Null(ItemMover.selectedItem);
        // The food must still hang on the mouth's point; a drag that had picked it up would have
        // taken it from there.
        Assert.Same(mouth.Script.GetComponent<PlacingObjectData>()!.arrayOfPoints[0], food.Transform.Parent);

        room.Host.Run(GameManager.gameSpeed);
        Assert.False(mouth.Script.IsEating);
        Assert.False(mouth.Chewing.ActiveSelf);
        Assert.True(mouth.Closed.ActiveSelf);
        AssertNear(FoodHome, food.Transform.Position);
        // Chewing shrinks the food, so its full size has to be restored along with its place.
        Assert.Equal(Vector3.One, food.Transform.LocalScale);
        Assert.True(food.isAllowToDrag);
        // A tween left running would go on changing the food after it is back home.
        Assert.False(Tweens.IsTweening(food.GameObject));
    }

    public static TheoryData<string> Kinds() => new() { KitchenTags.FriedEgg, KitchenTags.IceCone, KitchenTags.Other };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKindOfFood_EndsAsItShould(string tag)
    {
        Transform contents = null!;
        SpriteRenderer scoop = null!, glaze = null!;
        using var room = Build(out var mouth, tag, food =>
        {
            // Each kind gets the same dressing: a child to shrink, a sliced sprite whose size can
            // change, and a glaze whose colour can fade.
            contents = new GameObject("Contents", food.Transform).Transform;
            scoop = contents.GameObject.AddComponent<SpriteRenderer>();
            scoop.Sprite = new Sprite("scoop", new Vector2(0.6f, 0.5f));
            scoop.DrawMode = SpriteDrawMode.Sliced;
            glaze = new GameObject("Glaze", food.Transform).AddComponent<SpriteRenderer>();
        });
        var food = mouth.Food;

        room.DragAndRelease(food.GameObject, MouthAt);
        room.RunUntil(() => mouth.Script.IsEating, 1f, "eating");
        // This kind is eaten in more than one step: after the first it is squashed in height and
        // its contents are gone, but the mouth is still at work.
        if (tag == KitchenTags.Other)
        {
            room.Host.Run(GameManager.gameSpeed);
            Assert.Equal(EatingHandler.SquashY, food.Transform.LocalScale.Y, 2);
            Assert.Equal(Vector3.Zero, contents.LocalScale);
            Assert.True(mouth.Script.IsEating);
        }
        // Together with the step above that makes three steps for this kind and two for the
        // others; the extra 0.1 covers frame rounding.
        room.Host.Run(GameManager.gameSpeed * 2f + 0.1f);
        Assert.False(mouth.Script.IsEating);
        Assert.True(mouth.Closed.ActiveSelf);

        if (tag == KitchenTags.FriedEgg)
        {
            Assert.True(food.IsDestroyed);
            // A fried egg is used up and does not go home, so the checks of its transform below do
            // not apply.
            return;
        }
        AssertNear(FoodHome, food.Transform.Position);
        Assert.Equal(Vector3.One, food.Transform.LocalScale);
        Assert.Equal(Vector3.One, contents.LocalScale);
        if (tag == KitchenTags.IceCone)
        {
            // The scoop sinks from 0.5 to 0 in height and keeps its width of 0.6. The cone comes
            // home empty, with its glaze still invisible.
            Assert.Equal(new Vector2(0.6f, 0f), scoop.Size);
            Assert.Equal(Color.White.WithAlpha(0f), glaze.Color);
        }
    }
}
