using System.Globalization;
using System.Numerics;
using Playhouse.Content.Art;
using Playhouse.Content.Scenes;
using Playhouse.Engine;
using Playhouse.Engine.Rendering;
using Playhouse.Engine.Testing;
using Playhouse.Game.Platform;

namespace Playhouse.FrameLayout;

/// <summary>
/// Writes the pictures of one frame of a scene as plain textured quads, the way a program using the
/// window library directly would draw them (source rectangle on one texture, destination rectangle,
/// turn, tint), so that the bare reference program can draw the very same frame. The texture is the
/// game's sheets for the scene (the shared one and the scene's own, as the game draws and caches
/// them) stacked into one:
///
///     dotnet run -c Release --project bench/Playhouse.FrameLayout -- --scene 2 --out castle.layout
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string scene = Arg(args, "--scene") ?? "2";
        string output = Arg(args, "--out") ?? "frame.layout";
        int frames = int.Parse(Arg(args, "--frames") ?? "60", CultureInfo.InvariantCulture);
        string cache = Arg(args, "--cache") ?? Path.Combine(Path.GetTempPath(), "playhouse-layout-cache");

        using var host = new TestHost();
        ProjectSettings.Apply();
        ContentScenes.RegisterAll(host.Engine.Scenes);
        string name = ContentScenes.Resolve(host.Engine.Scenes, scene) ?? throw new ArgumentException($"unknown scene '{scene}'");
        host.Load(name);
        host.Step(frames);
        var list = host.Engine.Rendering.BuildDrawList();

        var store = new SheetStore(cache, Console.Error.WriteLine);
        var sheets = new[]
        {
            store.LoadOrDraw(ArtSheets.Shared, ArtSheets.SharedPictures),
            store.LoadOrDraw(ArtSheets.OfScene(name), ArtSheets.OwnPictures(ArtCatalog.Asks.Of(name))),
        };
        var sheet = new SheetPlaces(sheets);
        var view = new ScreenView(list);
        using var w = new StreamWriter(output);
        w.WriteLine($"# {name} after {frames} frames: {list.Count} draw items");
        w.WriteLine(FormattableString.Invariant($"sheet {sheet.Width} {sheet.Height}"));
        int quads = 0, skipped = 0;
        foreach (var item in list.Items)
        {
            if (item.Kind is not (DrawKind.Sprite or DrawKind.Image) || item.Size.X == 0 || item.Size.Y == 0) { skipped++; continue; }
            var source = item.Sprite != null && sheet.TryGetSource(item.Sprite.Name, out var r) ? r : new Vector4(0, 0, 1, 1);
            w.WriteLine(QuadLine(item, view, source));
            quads++;
        }
        Console.WriteLine($"{output}: {quads} quads of {list.Count} draw items ({skipped} texts, lines and overlays left out)");
        return 0;
    }

    /// <summary>
    /// One quad: the source rectangle (texels; negative sizes mirror), the destination's position,
    /// size and the point of it on that position (logical pixels, y down), the turn in degrees
    /// clockwise on screen, and the premultiplied tint.
    /// </summary>
    private static string QuadLine(in DrawItem item, in ScreenView view, Vector4 source)
    {
        // from the picture's own space (x right, y down over its size) to screen pixels
        var m = item.Transform * view.SpaceToPixels(item);
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        float sy = sx > 0 ? -det / sx : 0;   // the picture's up is the screen's minus y
        float turn = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        float w = item.Size.X * sx, h = item.Size.Y * MathF.Abs(sy);
        float originX = item.Pivot.X * w, originY = (1f - item.Pivot.Y) * h;
        float srcW = source.Z * (item.FlipX ? -1 : 1), srcH = source.W * ((item.FlipY ? -1 : 1) * (sy < 0 ? -1 : 1));
        var c = item.Color;
        float a = Math.Clamp(c.A, 0f, 1f);
        return FormattableString.Invariant(
            $"quad {source.X} {source.Y} {srcW} {srcH} {m.M31} {m.M32} {w} {h} {originX} {originY} {turn} {B(c.R * a)} {B(c.G * a)} {B(c.B * a)} {B(a)}");
    }

    private static int B(float v) => (int)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    private static string? Arg(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>Where the sheets' pages sit once stacked one under the other into one texture.</summary>
    private sealed class SheetPlaces
    {
        private readonly Dictionary<string, Vector4> _sources = new(StringComparer.Ordinal);
        public int Width => AtlasBuilder.PageSize;
        public int Height { get; }

        public SheetPlaces(IEnumerable<Atlas> sheets)
        {
            int height = 0;
            foreach (var sheet in sheets)
            {
                var tops = new int[sheet.Pages.Count];
                for (int p = 0; p < tops.Length; p++)
                {
                    tops[p] = height;
                    height += sheet.Pages[p].Height;
                }
                foreach (var (name, r) in sheet.Regions) _sources.TryAdd(name, new Vector4(r.X, tops[r.Page] + r.Y, r.W, r.H));
            }
            Height = height;
        }

        public bool TryGetSource(string picture, out Vector4 source) => _sources.TryGetValue(picture, out source);
    }
}
