using System.Runtime.InteropServices;
using Playhouse.Content.Art;
using Playhouse.Engine.Rendering;
using Raylib_cs;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Where a picture is on the GPU: its page texture and its texture coordinates; <see cref="Opaque"/> when
/// no pixel of it lets anything through.
/// </summary>
public readonly record struct TextureRegion(uint Texture, float U0, float V0, float U1, float V1, int PixelWidth, int PixelHeight, bool Opaque = false);

/// <summary>
/// The art kit's atlas pages as GPU textures, uploaded once with premultiplied alpha (so bilinear
/// filtering never darkens soft edges) and looked up by picture name; a sprite remembers what its name
/// found, so each picture's name is looked up once. The pixel copies are dropped after the upload.
/// </summary>
public sealed class AtlasTextures : IDisposable
{
    /// <summary>
    /// Atlas pages are stacked into textures of at most this height, so that a room's pictures,
    /// wherever they were packed, mostly share one texture and draw in one batch. Every desktop GPU
    /// of the last decade takes textures of this size.
    /// </summary>
    public const int MaxSheetHeight = 8192;

    private readonly List<Texture2D> _sheets = new();
    private readonly Dictionary<string, int> _indices;
    private readonly TextureRegion[] _regions;
    private readonly int _missing;

    /// <summary>GPU textures the pages went into.</summary>
    public int TextureCount => _sheets.Count;

    public int PageCount { get; }

    public AtlasTextures(Atlas atlas)
    {
        WhitenOutlineGlyphs(atlas);
        var opaque = OpaqueRegions(atlas);
        PageCount = atlas.Pages.Count;
        var placeOfPage = new (int Sheet, int Top)[atlas.Pages.Count];
        int p = 0;
        while (p < atlas.Pages.Count)
        {
            int width = atlas.Pages[p].Width, height = 0, first = p;
            while (p < atlas.Pages.Count && atlas.Pages[p].Width == width && (p == first || height + atlas.Pages[p].Height <= MaxSheetHeight))
            {
                placeOfPage[p] = (_sheets.Count, height);
                height += atlas.Pages[p].Height;
                p++;
            }
            _sheets.Add(UploadSheet(atlas, first, p, width, height));
        }

        _indices = new Dictionary<string, int>(atlas.Regions.Count, StringComparer.Ordinal);
        _regions = new TextureRegion[atlas.Regions.Count + 1];   // the last stays empty: what "missing" falls back to
        foreach (var (name, r) in atlas.Regions)
        {
            var (sheetIndex, top) = placeOfPage[r.Page];
            var sheet = _sheets[sheetIndex];
            _regions[_indices.Count] = new TextureRegion(sheet.Id, r.X / (float)sheet.Width, (top + r.Y) / (float)sheet.Height,
                (r.X + r.W) / (float)sheet.Width, (top + r.Y + r.H) / (float)sheet.Height, r.W, r.H, opaque.Contains(name));
            _indices[name] = _indices.Count;
        }
        _missing = _indices.TryGetValue("fx/missing", out int m) ? m : _regions.Length - 1;
    }

    public bool TryGet(string name, out TextureRegion region)
    {
        bool found = _indices.TryGetValue(name, out int i);
        region = found ? _regions[i] : default;
        return found;
    }

    /// <summary>The picture's region, or the "missing" picture for a name the atlas does not have.</summary>
    public TextureRegion Get(string name) => _regions[IndexOf(name)];

    /// <summary>The sprite's region (or the "missing" picture's), its name looked up only the first time.</summary>
    public ref readonly TextureRegion Of(Sprite sprite)
    {
        if (sprite.HostAtlas != this)
        {
            sprite.HostIndex = IndexOf(sprite.Name);
            sprite.HostAtlas = this;
        }
        return ref _regions[sprite.HostIndex];
    }

    private int IndexOf(string name) => _indices.TryGetValue(name, out int i) ? i : _missing;

    /// <summary>
    /// The pictures without a single pixel that lets anything through (room backgrounds): drawn over the
    /// whole view, they hide everything under them. Most pictures show a clear corner at once.
    /// </summary>
    private static HashSet<string> OpaqueRegions(Atlas atlas)
    {
        var opaque = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, r) in atlas.Regions)
            if (IsOpaque(atlas.Pages[r.Page], r)) opaque.Add(name);
        return opaque;
    }

    private static bool IsOpaque(AtlasPage page, AtlasRegion r)
    {
        if (r.W <= 0 || r.H <= 0) return false;
        var rgba = page.Rgba;
        for (int y = r.Y; y < r.Y + r.H; y++)
        {
            int i = (y * page.Width + r.X) * 4 + 3;
            for (int x = 0; x < r.W; x++, i += 4)
                if (rgba[i] != 255) return false;
        }
        return true;
    }

    /// <summary>One texture holding pages [first, end) one under the other.</summary>
    private static unsafe Texture2D UploadSheet(Atlas atlas, int first, int end, int width, int height)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        int top = 0;
        for (int p = first; p < end; p++)
        {
            var page = atlas.Pages[p];
            Premultiply(page.Rgba);
            fixed (byte* data = page.Rgba)
                Raylib.UpdateTextureRec(texture, new Rectangle(0, top, page.Width, page.Height), data);
            top += page.Height;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static void Premultiply(byte[] rgba)
    {
        const int Rows = 64;
        int pixels = rgba.Length / 4;
        Parallel.For(0, (pixels + Rows * 1024 - 1) / (Rows * 1024), chunk =>
        {
            var span = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan());
            int end = Math.Min(pixels, (chunk + 1) * Rows * 1024);
            for (int i = chunk * Rows * 1024; i < end; i++)
            {
                uint c = span[i];
                uint a = c >> 24;
                if (a == 255) continue;
                if (a == 0) { span[i] = 0; continue; }
                uint r = (c & 0xFF) * a / 255, g = ((c >> 8) & 0xFF) * a / 255, b = ((c >> 16) & 0xFF) * a / 255;
                span[i] = r | (g << 8) | (b << 16) | (a << 24);
            }
        });
    }

    /// <summary>
    /// The font's outline glyphs come in the house plum; made white here, text outlines take the
    /// colour the text asks for.
    /// </summary>
    private static void WhitenOutlineGlyphs(Atlas atlas)
    {
        foreach (var (name, r) in atlas.Regions)
        {
            if (!name.StartsWith("glyph_outline/", StringComparison.Ordinal)) continue;
            var page = atlas.Pages[r.Page];
            for (int y = r.Y - 2; y < r.Y + r.H + 2; y++)
            {
                if (y < 0 || y >= page.Height) continue;
                int row = y * page.Width;
                for (int x = Math.Max(0, r.X - 2); x < Math.Min(page.Width, r.X + r.W + 2); x++)
                {
                    int i = (row + x) * 4;
                    page.Rgba[i] = page.Rgba[i + 1] = page.Rgba[i + 2] = 255;
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var t in _sheets) Raylib.UnloadTexture(t);
    }
}
