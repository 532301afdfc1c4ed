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
        var pixels = new byte[w * h * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try { RasterizeInto(picture, handle.AddrOfPinnedObject(), w * 4, log); }
        finally { handle.Free(); }
        return pixels;
    }

    /// <summary>
    /// Paints the picture straight into memory that holds its raster size at <paramref name="rowBytes"/>
    /// a row (a place on a sheet's page); false when the drawing library could not take it.
    /// </summary>
    public static bool RasterizeInto(ArtPicture picture, IntPtr topLeft, int rowBytes, Action<string>? log)
    {
        var premul = new SKImageInfo(picture.RasterWidth, picture.RasterHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premul, topLeft, rowBytes);
        if (surface == null) return false;
        var canvas = surface.Canvas;
        if (!TryPaint(canvas, picture, picture.Draw))
        {
            log?.Invoke($"art: picture '{picture.Name}' failed to draw; the missing picture stands in");
            TryPaint(canvas, picture, c => MissingPicture.DrawInto(c, picture.Width, picture.Height));
        }
        canvas.Flush();
        return true;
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
