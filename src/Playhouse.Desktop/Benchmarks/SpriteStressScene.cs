/*
 * Fills a scene with a camera, a backdrop and many overlapping sprites, drawing their places,
 * sizes and spin from the engine's random numbers. DesktopScenes registers Build under Name, so
 * the scene opens like the others. After Build the only code here that still runs is Spinner,
 * which turns its object on each update.
 */
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop.Benchmarks;

/// <summary>
/// A room with <see cref="SpriteCount"/> pictures, a fifth of them turning, for measuring the frame
/// rate (`--scene bench-sprites --stats`).
/// </summary>
public static class SpriteStressScene
{
    public const string Name = "bench-sprites";
    public const int SpriteCount = 500;

    private static readonly string[] Pictures =
    {
        "food/apple", "food/banana", "food/cupcake", "toys/ball", "toys/teddy_bear", "tableware/cup",
        "tableware/plate", "fx/star", "fx/heart", "toys/duck", "food/donut", "castle/candle",
    };

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();

        var bg = new GameObject("Background");
        var bgr = bg.AddComponent<SpriteRenderer>();
        bgr.Sprite = ArtCatalog.Sprite("castle/hall_background");
        bgr.SortingOrder = -100;

        for (int i = 0; i < SpriteCount; i++)
        {
            var go = new GameObject($"Sprite {i}");
            go.Transform.Position = new Vector3(Rng.Range(-8.5f, 8.5f), Rng.Range(-4.6f, 4.6f), 0f);
            go.Transform.LocalScale = Vector3.One * Rng.Range(0.6f, 1.2f);
            var sr = go.AddComponent<SpriteRenderer>();
            // Cycles through the 12 pictures: 500 sprites make 41 full rounds and 8 more, so the
            // first eight appear 42 times and the rest 41.
            sr.Sprite = ArtCatalog.Sprite(Pictures[i % Pictures.Length]);
            sr.SortingOrder = i;
            // Indexes 0, 5, ... 495 get a spinner, 100 of the 500; a negative speed turns the
            // other way.
            if (i % 5 == 0) go.AddComponent<Spinner>().Speed = Rng.Range(-90f, 90f);
        }
    }

    private sealed class Spinner : Component
    {
        public float Speed;

        public override void Update() => Transform.LocalRotation += Speed * Time.DeltaTime;
    }
}
