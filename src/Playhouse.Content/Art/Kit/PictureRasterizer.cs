using System.Runtime.InteropServices;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Paints one picture into premultiplied RGBA8 pixels of its raster size: the drawing library's own
/// format and the one the window's textures are blended in, so the pixels go up as they are drawn, and
/// filtering never pulls a dark fringe in at soft edges.
/// </summary>
internal static class PictureRasterizer
{
    public static byte[] Rasterize(ArtPicture picture, Action<string>? log)
    {
        int w = picture.RasterWidth, h = picture.RasterHeight;
        var premul = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premul);
        var canvas = surface.Canvas;
        if (!TryPaint(canvas, picture, picture.Draw))
        {
            log?.Invoke($"art: picture '{picture.Name}' failed to draw; the missing picture stands in");
            TryPaint(canvas, picture, c => MissingPicture.DrawInto(c, picture.Width, picture.Height));
        }
        canvas.Flush();

        var pixels = new byte[w * h * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try { surface.ReadPixels(premul, handle.AddrOfPinnedObject(), w * 4, 0, 0); }
        finally { handle.Free(); }
        return pixels;
    }

    private static bool TryPaint(SKCanvas canvas, ArtPicture picture, Action<SKCanvas> draw)
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Save();
        try
        {
            canvas.Scale(picture.RasterDensity);
            draw(canvas);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
        finally
        {
            canvas.RestoreToCount(1);
        }
    }
}
