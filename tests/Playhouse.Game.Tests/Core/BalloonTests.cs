using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Game.Core;

namespace Playhouse.Game.Tests.Core;

public class BalloonTests
{
    private const float CeilingLine = 3.5f;
    private const float RestingScale = 0.5f;

    private static SpriteRenderer SpriteOf(Interactable it) => it.GetComponent<SpriteRenderer>()!;

    private static Interactable Balloon(RoomFixture r, string name, Vector3 at)
    {
        var balloon = r.Item(name, at);
        balloon.GameObject.Tag = GameTags.Balloon;
        balloon.Transform.LocalScale = new Vector3(RestingScale);
        SpriteOf(balloon).SortingOrder = Interactable.CeilingSortingOrder;
        return balloon;
    }

    /// <summary>A ceiling whose balloons rest at <paramref name="line"/>, its collider from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    private static void Ceiling(float line, float bottom, float top)
    {
        var ceiling = new GameObject("Ceiling") { Tag = GameTags.Ceiling };
        ceiling.Transform.Position = new Vector3(0, line, 0);
        var box = ceiling.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(36, top - bottom);
        box.Offset = new Vector2(0, (top + bottom) / 2 - line);
    }

    // Pulled down to the floor (where carried things are shown at full size) and let go, a balloon
    // floats back up and rests like the others: at its own size, among the resting things, so that
    // what is carried later passes in front of it.
    [Theory]
    [InlineData(-3f)]            // let go low: it rises to the ceiling
    [InlineData(CeilingLine)]    // let go touching the ceiling: it stays
    public void ASettledBalloon_TakesItsRestingScale_AndTheLayerOfRestingThings(float letGoY)
    {
        Interactable balloon = null!, cup = null!;
        using var room = new RoomFixture(r =>
        {
            r.Surface("Ceiling", GameTags.Ceiling, new Vector3(0, CeilingLine, 0), new Vector2(36, 0.2f));
            balloon = Balloon(r, "Balloon", new Vector3(-3, CeilingLine, 0));
            cup = r.Item("Cup", new Vector3(3, 1, 0), order: 11);
        });

        room.Host.DragWorld(balloon.Transform.Position, new Vector3(-3, -3, 0), 0.2f);
        Assert.Equal(1f, balloon.Transform.LocalScale.X, 3);
        room.Host.Run(0.1f);
        if (letGoY != -3f) room.Host.DragWorld(balloon.Transform.Position, new Vector3(-3, letGoY, 0), 0.2f);
        room.Host.Run(0.8f);

        Assert.Equal(CeilingLine, balloon.Transform.Position.Y, 2);
        Assert.Equal(RestingScale, balloon.Transform.LocalScale.X, 3);
        Assert.Equal(SortingLayerNames.Default, SpriteOf(balloon).SortingLayerName);
        Assert.Equal(Interactable.CeilingSortingOrder, SpriteOf(balloon).SortingOrder);

        room.Host.Down(room.Host.WorldToScreen(cup.Transform.Position));
        room.Host.Step();
        room.Host.Move(room.Host.WorldToScreen(balloon.Transform.Position));
        room.Host.Step();
        Assert.Same(cup.GameObject, ItemMover.selectedItem);
        Assert.True(room.DrawIndex(cup.Name) > room.DrawIndex(balloon.Name), "the carried cup passes behind the balloon");
    }

    // The ceiling's line may lie below its collider (kept out of reach of a release): a balloon let go
    // between the two does not sink to the line.
    [Theory]
    [InlineData(4.04f, 4.04f)]
    [InlineData(1f, 2.72f)]
    public void ABalloonLetGoBelowTheCeilingsCollider_NeverSinks(float letGoY, float restY)
    {
        Interactable balloon = null!;
        using var room = new RoomFixture(r =>
        {
            Ceiling(2.72f, 5.3f, 6f);
            balloon = Balloon(r, "Balloon", new Vector3(0, 0, 0));
        });
        balloon.Transform.Position = new Vector3(1, letGoY, 0);
        balloon.InteractedWith();
        room.Host.Run(0.6f);

        Assert.Equal(restY, balloon.Transform.Position.Y, 3);
        Assert.Equal(Interactable.CeilingSortingOrder, SpriteOf(balloon).SortingOrder);
    }

    // A balloon stays where it is let go up high, so it must not be carried out of the top of the
    // screen, where no finger could reach it again.
    [Fact]
    public void ACarriedBalloon_StaysWholeOnTheScreen()
    {
        Interactable balloon = null!;
        using var room = new RoomFixture(r =>
        {
            Ceiling(2.72f, 5.3f, 6f);
            balloon = Balloon(r, "Balloon", new Vector3(0, 2, 0));
        });
        room.Host.Down(room.Host.WorldToScreen(new Vector3(0, 1.8f, 0)));
        room.Host.Step();
        room.Host.Move(new Vector2(960, 1079));
        room.Host.Step();
        float top = SpriteOf(balloon).Bounds.Y + SpriteOf(balloon).Bounds.Height;
        Assert.InRange(top, 4.9f, 5.001f);

        // let go there it stays, growing back to its resting size, still well within reach
        room.Host.Up();
        room.Host.Run(0.6f);
        Assert.Equal(RestingScale, balloon.Transform.LocalScale.X, 3);
        Assert.True(SpriteOf(balloon).Bounds.Center.Y < 4.9f);
    }
}
