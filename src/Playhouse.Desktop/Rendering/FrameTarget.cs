using System.Numerics;
using Raylib_cs;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// The logical 1920×1080 frame as an off-screen texture, for screenshots at full size whatever the
/// window's size.
/// </summary>
public sealed class FrameTarget : IDisposable
{
    private readonly RenderTexture2D _target;

    public FrameTarget()
    {
        _target = Raylib.LoadRenderTexture(DrawListRenderer.Width, DrawListRenderer.Height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    public void Begin(Engine.Color background)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(Byte(background.R), Byte(background.G), Byte(background.B), (byte)255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Saves what was drawn between Begin and End; returns the number of distinct colours in it (0 on failure).</summary>
    public unsafe int Save(string path)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            int colours = CountColours(image);
            return Raylib.ExportImage(image, path) ? colours : 0;
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static unsafe int CountColours(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) return -1;
        var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
        var seen = new HashSet<uint>();
        for (int i = 0; i < pixels.Length && seen.Count < 4096; i += 7) seen.Add(pixels[i] | 0xFF000000u);
        return seen.Count;
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}

/// <summary>Where the logical screen sits in a window of a given size.</summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public static Letterbox For(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / (float)DrawListRenderer.Width, windowHeight / (float)DrawListRenderer.Height);
        if (scale <= 0) scale = 1e-3f;
        float w = DrawListRenderer.Width * scale, h = DrawListRenderer.Height * scale;
        return new Letterbox((windowWidth - w) * 0.5f, (windowHeight - h) * 0.5f, w, h);
    }

    public float Scale => Width / DrawListRenderer.Width;

    /// <summary>A window pixel as a logical screen pixel with the engine's origin at the bottom left.</summary>
    public Vector2 ToEngineScreen(Vector2 window)
    {
        float x = (window.X - X) / Scale, yTop = (window.Y - Y) / Scale;
        return new Vector2(x, DrawListRenderer.Height - yTop);
    }
}
