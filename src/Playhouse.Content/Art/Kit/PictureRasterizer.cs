using System.Runtime.InteropServices;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>Paints one picture into straight-alpha RGBA8 pixels of its raster size.</summary>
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
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try { surface.ReadPixels(straight, handle.AddrOfPinnedObject(), w * 4, 0, 0); }
        finally { handle.Free(); }
        BleedColourIntoClearPixels(pixels, w, h);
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

    /// <summary>
    /// Gives fully clear pixels next to the picture the colour of their visible neighbour, so that filtering
    /// straight-alpha pixels does not pull a dark fringe in at the edges.
    /// </summary>
    internal static void BleedColourIntoClearPixels(byte[] px, int w, int h)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var source = (byte[])px.Clone();
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                if (source[i + 3] != 0 || px[i] != 0 || px[i + 1] != 0 || px[i + 2] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if ((dx | dy) == 0 || nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                    int j = (ny * w + nx) * 4;
                    if (source[j + 3] == 0 && source[j] == 0 && source[j + 1] == 0 && source[j + 2] == 0) continue;
                    r += source[j]; g += source[j + 1]; b += source[j + 2]; n++;
                }
                if (n == 0) continue;
                px[i] = (byte)(r / n); px[i + 1] = (byte)(g / n); px[i + 2] = (byte)(b / n);
            }
        }
    }
}
