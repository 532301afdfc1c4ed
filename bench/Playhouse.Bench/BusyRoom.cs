using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.Tweens;

namespace Playhouse.Bench;

/// <summary>A room far busier than any real one: 2,000 sprites with box colliders, 200 of them always tweening.</summary>
internal static class BusyRoom
{
    public const int Objects = 2000;
    public const int Tweening = 200;

    public static TestHost Create()
    {
        var host = new TestHost();
        host.Build(_ =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>();

            var sprites = new[]
            {
                new Sprite("chair", new Vector2(1.2f, 1.5f)),
                new Sprite("cup", new Vector2(0.4f, 0.5f), new Vector2(0.5f, 0f)),
                new Sprite("shelf", new Vector2(3f, 0.6f), border: new Vector4(0.2f)),
            };
            string[] layers = { SortingLayers.Default, "Default_Layer", "Character_Layer", "Drag_Layer" };
            foreach (var layer in layers) SortingLayers.Add(layer);
            var root = new GameObject("Room").Transform;
            for (int i = 0; i < Objects; i++)
            {
                // groups of five: a parent with four children, like furniture holding things
                var parent = i % 5 == 0 ? root : root.GetChild(root.ChildCount - 1);
                var obj = new GameObject($"item {i}", parent);
                obj.Transform.Position = Place(i);
                var r = obj.AddComponent<SpriteRenderer>();
                r.Sprite = sprites[i % sprites.Length];
                r.SortingLayerName = layers[i % layers.Length];
                r.SortingOrder = (i * 37) % 50;
                obj.AddComponent<BoxCollider2D>().Size = r.Sprite.Size;
            }
        });
        host.Step();
        for (int i = 0; i < Tweening; i++)
        {
            var t = host.Get($"item {i * (Objects / Tweening)}").Transform;
            t.TweenMoveY(t.Position.Y + 1f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        return host;
    }

    /// <summary>Spreads the objects over a 40 x 24 unit area, a little wider than a scrolling room.</summary>
    public static Vector3 Place(int i) => new((i * 7919 % 4000) / 100f - 20f, (i * 104729 % 2400) / 100f - 12f, 0f);
}
