using System.Runtime.InteropServices;
using System.Text;

namespace Playhouse.Content.Art;

/// <summary>
/// Draws pictures and packs them into the pages of one sheet: pages <see cref="PageSize"/> wide and at
/// most <see cref="MaxPageHeight"/> high (each becomes one texture), with <see cref="Padding"/> pixels
/// of extruded edge around every picture. Glyphs are pictures named "glyph/&lt;code&gt;" and
/// "glyph_outline/&lt;code&gt;" (see <see cref="GlyphFont"/>). Which pictures go on which sheet is
/// <see cref="ArtSheets"/>' business, keeping them <see cref="SheetStore"/>'s.
/// </summary>
public static class AtlasBuilder
{
    public const int PageSize = 2048;
    public const int Padding = 2;

    /// <summary>
    /// A sheet's pictures stay on one texture up to this height; every desktop GPU of the last decade
    /// takes textures of this size.
    /// </summary>
    public const int MaxPageHeight = 8192;

    /// <summary>Everything the kit can draw: the catalogue, then the font's glyph pictures.</summary>
    public static IReadOnlyList<ArtPicture> AtlasPictures { get; } = ArtCatalog.All.Concat(GlyphFont.Pictures).ToArray();

    /// <summary>Draws and packs every picture of the kit, without touching any cache.</summary>
    public static Atlas Build(Action<string>? log = null) => Build(AtlasPictures, log);

    /// <summary>Draws and packs the pictures now, without touching any cache.</summary>
    public static Atlas Build(IReadOnlyList<ArtPicture> pictures, Action<string>? log = null)
    {
        // Packed first (only the sizes are needed), so that each picture goes onto its page as soon as it
        // is drawn and the pictures' own pixels are never all held at once.
        var order = Enumerable.Range(0, pictures.Count)   // tallest first packs tightest on a skyline
            .OrderByDescending(i => pictures[i].RasterHeight).ThenByDescending(i => pictures[i].RasterWidth)
            .ThenBy(i => pictures[i].Name, StringComparer.Ordinal).ToArray();
        var packer = new SkylinePacker(PageSize, MaxPageHeight);
        var places = new (int Page, int X, int Y)[pictures.Count];
        foreach (int i in order)
            places[i] = packer.Place(pictures[i].RasterWidth + 2 * Padding, pictures[i].RasterHeight + 2 * Padding);

        var pageHeights = new int[packer.PageCount];
        for (int p = 0; p < packer.PageCount; p++)
            pageHeights[p] = Math.Min(MaxPageHeight, (packer.UsedHeight(p) + 15) / 16 * 16);
        var pixels = new byte[packer.PageCount][];
        for (int p = 0; p < pixels.Length; p++) pixels[p] = new byte[PageSize * pageHeights[p] * 4];

        var regions = new Dictionary<string, AtlasRegion>(pictures.Count, StringComparer.Ordinal);
        var ordered = new AtlasRegion[pictures.Count];
        for (int i = 0; i < pictures.Count; i++)
        {
            var (page, x, y) = places[i];
            var pic = pictures[i];
            regions[pic.Name] = ordered[i] = new AtlasRegion(page, x + Padding, y + Padding, pic.RasterWidth, pic.RasterHeight);
        }
        // each picture is drawn straight into its place on the page, in parallel: the places never overlap
        var blank = new bool[pictures.Count];
        var pinned = pixels.Select(p => GCHandle.Alloc(p, GCHandleType.Pinned)).ToArray();
        try
        {
            Parallel.For(0, pictures.Count, i =>
            {
                var r = ordered[i];
                IntPtr topLeft = pinned[r.Page].AddrOfPinnedObject() + (r.Y * PageSize + r.X) * 4;
                if (!PictureRasterizer.RasterizeInto(pictures[i], topLeft, PageSize * 4, null)) blank[i] = true;
                else ExtrudeEdges(pixels[r.Page], PageSize, r);
            });
        }
        finally
        {
            foreach (var handle in pinned) handle.Free();
        }
        for (int i = 0; i < pictures.Count; i++)
            if (blank[i]) log?.Invoke($"art: picture '{pictures[i].Name}' produced no pixels");

        var pages = new AtlasPage[pixels.Length];
        for (int p = 0; p < pages.Length; p++) pages[p] = new AtlasPage(PageSize, pageHeights[p], pixels[p]);
        log?.Invoke($"art: drew {pictures.Count} pictures into {pages.Length} pages");
        return new Atlas(pages, regions, loadedFromCache: false);
    }

    /// <summary>Hash of what decides the drawn art: the content code's build identity and the packing.</summary>
    public static string CacheKey()
    {
        var sb = new StringBuilder();
        sb.Append("sheets-v1|").Append(typeof(AtlasBuilder).Assembly.ManifestModule.ModuleVersionId).Append('|')
          .Append(PageSize).Append('|').Append(MaxPageHeight).Append('|').Append(Padding).Append('|');
        foreach (var p in AtlasPictures)
            sb.Append(p.Name).Append(':').Append(p.Width).Append('x').Append(p.Height).Append('@')
              .Append(p.RasterDensity.ToString("R", System.Globalization.CultureInfo.InvariantCulture)).Append(';');
        return CacheFolders.Key(sb.ToString());
    }

    /// <summary>Repeats the picture's outermost pixels into the padding around it, so filtering at its edges samples only itself.</summary>
    private static void ExtrudeEdges(byte[] page, int pageWidth, AtlasRegion r)
    {
        int rowBytes = r.W * 4;
        for (int y = r.Y; y < r.Y + r.H; y++)
        {
            int row = (y * pageWidth + r.X) * 4;
            for (int k = 1; k <= Padding; k++)
            {
                Buffer.BlockCopy(page, row, page, row - k * 4, 4);
                Buffer.BlockCopy(page, row + rowBytes - 4, page, row + rowBytes + (k - 1) * 4, 4);
            }
        }
        int paddedBytes = (r.W + 2 * Padding) * 4;
        int first = ((r.Y * pageWidth) + r.X - Padding) * 4, last = (((r.Y + r.H - 1) * pageWidth) + r.X - Padding) * 4;
        for (int k = 1; k <= Padding; k++)
        {
            Buffer.BlockCopy(page, first, page, first - k * pageWidth * 4, paddedBytes);
            Buffer.BlockCopy(page, last, page, last + k * pageWidth * 4, paddedBytes);
        }
    }
}
