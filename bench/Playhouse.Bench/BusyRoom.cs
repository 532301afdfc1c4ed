using System.Numerics;
using Playhouse.Engine;
using Playhouse.Engine.Physics;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Engine.Tweens;

namespace Playhouse.Bench;

public enum Layout
{
    /// <summary>Positions from a fixed stride: evenly spread, a few stacked on each other.</summary>
    Regular,
    /// <summary>Positions drawn from the seeded random source: clumps and gaps as in a played-in room.</summary>
    Random,
}

/// <summary>
/// A room far busier than any real one: sprites with box colliders (2,000 unless asked otherwise), a
/// tenth of them always tweening, spread over a 40 x 24 unit area.
/// </summary>
internal static class BusyRoom
{
    public const int Objects = 2000;

    public static TestHost Create(int objects = Objects, Layout layout = Layout.Regular) => Create(objects, objects / 10, layout);

    public static TestHost Create(int objects, int tweening, Layout layout)
    {
        var host = new TestHost(seed: 7);
        var places = new Vector3[objects];
        host.Build(_ =>
        {
            for (int i = 0; i < objects; i++) places[i] = layout == Layout.Regular ? Place(i) : RandomPlace();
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
            Transform? group = null;
            for (int i = 0; i < objects; i++)
            {
                // groups of five: a parent with four children, like furniture holding things
                var obj = new GameObject($"item {i}", i % 5 == 0 ? root : group);
                if (i % 5 == 0) group = obj.Transform;
                obj.Transform.Position = places[i];
                var r = obj.AddComponent<SpriteRenderer>();
                r.Sprite = sprites[i % sprites.Length];
                r.SortingLayerName = layers[i % layers.Length];
                r.SortingOrder = (i * 37) % 50;
                obj.AddComponent<BoxCollider2D>().Size = r.Sprite.Size;
            }
        });
        host.Step();
        int every = Math.Max(1, objects / Math.Max(1, tweening));
        for (int i = 0; i < tweening; i++)
        {
            var t = host.Get($"item {i * every}").Transform;
            t.TweenMoveY(t.Position.Y + 1f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        Places = places;
        return host;
    }

    /// <summary>Where each object of the last room made was put.</summary>
    public static Vector3[] Places { get; private set; } = Array.Empty<Vector3>();

    /// <summary>Spreads the objects over a 40 x 24 unit area, a little wider than a scrolling room.</summary>
    public static Vector3 Place(int i) => new((i * 7919 % 4000) / 100f - 20f, (i * 104729 % 2400) / 100f - 12f, 0f);

    private static Vector3 RandomPlace() => new(Rng.Range(-20f, 20f), Rng.Range(-12f, 12f), 0f);

    /// <summary>The item mover's touch test: a circle of radius 0.1 where an object is.</summary>
    public static int TouchQuery(int probe, List<Collider2D> hits)
    {
        var at = Places[probe % Places.Length];
        return Physics2D.OverlapCircleAll(new Vector2(at.X, at.Y), 0.1f, hits);
    }
}
