/*
 * Checks which objects hear of a press when colliders overlap and when UI lies above them. The
 * scene holds two overlapping sprites and one canvas button; each sprite's PressLog appends its
 * name to one shared journal, which shows who was pressed and in what order. The journal is not
 * cleared between taps, so each assertion covers the earlier taps as well.
 */
using System.Numerics;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.UI;

namespace Playhouse.Engine.Tests.PhysicsTests;

public class PointerPressTests
{
    private sealed class PressLog : Component
    {
        public List<string> Journal = null!;
        public override void OnPointerDown() => Journal.Add(Name);
    }

    private static void Camera(Scene _)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
    }

    private static void Prop(string name, Vector3 at, int sortingOrder, List<string> journal)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider2D>();
        obj.AddComponent<SpriteRenderer>().SortingOrder = sortingOrder;
        obj.AddComponent<PressLog>().Journal = journal;
    }

    [Fact]
    public void Press_reaches_the_front_most_sprite_once_and_not_through_the_UI()
    {
        using var host = new TestHost();
        var journal = new List<string>();
        host.Build(scene =>
        {
            Camera(scene);
            // Both boxes are one unit wide: front spans x -0.2 to 0.8 and back spans -0.5 to 0.5,
            // so (0, 0) lies in both while x = -0.4 lies in back alone.
            Prop("front", new(0.3f, 0, 0), 5, journal);
            Prop("back", Vector3.Zero, 1, journal);
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var button = new GameObject("Button", canvas.Transform);
            button.AddComponent<UIRect>().SizeDelta = new(100, 100);
            button.AddComponent<UIImage>();
            button.Transform.LocalPosition = new Vector3(500, 0, 0);
        });
        var centre = new Vector2(960, 540);   // world (0, 0)

        // Held for three frames, yet the press must be logged once.
        host.Tap(centre, holdFrames: 3);
        Assert.Equal(new[] { "front" }, journal);

        host.Tap(host.WorldToScreen(new Vector3(-0.4f, 0, 0)));
        Assert.Equal(new[] { "front", "back" }, journal);

        // the button covers world (500/108, 0) around screen (1460, 540)
        host.Get("back").Transform.Position = new Vector3(500 / 108f, 0, 0);
        // back now lies under the button, so an unchanged count shows the UI took the tap.
        host.Tap(new Vector2(1460, 540));
        Assert.Equal(2, journal.Count);
    }
}
