using System.Runtime.InteropServices;
using Playhouse.Content.Art;
using Playhouse.Engine.Rendering;
using Raylib_cs;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Where a picture is on the GPU: its page texture and its texture coordinates; <see cref="Opaque"/> when
/// no pixel of it lets anything through. A region with texture 0 is a picture whose sheet is not up.
/// </summary>
public readonly record struct TextureRegion(uint Texture, float U0, float V0, float U1, float V1, int PixelWidth, int PixelHeight, bool Opaque = false)
{
    public bool IsUp => Texture != 0;
}

/// <summary>
/// The sheets of art that are on the GPU, each page one texture, in the kit's premultiplied pixels (so
/// bilinear filtering never darkens soft edges); the pixel copies are dropped after the upload. Every
/// picture of the kit has one entry, found through its sprite (which remembers its picture's place,
/// so a name is looked up once): the region on a sheet that holds it, or nothing while no sheet that
/// holds it is up. Pictures asked for while they are not up are noted for <see cref="TakeAbsent"/>.
/// </summary>
public sealed class SheetTextures : IGpuSheets, IDisposable
{
    private sealed record Sheet(string Name, Texture2D[] Pages, int[] Pictures, TextureRegion[] Regions, long Bytes);

    private readonly List<Sheet> _sheets = new();
    private readonly TextureRegion[] _regions = new TextureRegion[AtlasBuilder.AtlasPictures.Count];
    private readonly bool[] _absentNoted;
    private readonly List<int> _absent = new(64);
    private static readonly TextureRegion NotUp = default;

    public SheetTextures() => _absentNoted = new bool[_regions.Length];

    public int TextureCount => _sheets.Sum(s => s.Pages.Length);

    public int SheetCount => _sheets.Count;

    public long Bytes => _sheets.Sum(s => s.Bytes);

    public IEnumerable<string> SheetNames => _sheets.Select(s => s.Name);

    public bool Holds(string sheet) => _sheets.Exists(s => s.Name == sheet);

    /// <summary>Whether the sheet is up and holds every one of the pictures.</summary>
    public bool HoldsAll(string sheet, IEnumerable<ArtPicture> pictures)
    {
        var up = _sheets.Find(s => s.Name == sheet);
        if (up == null) return false;
        var held = new HashSet<int>(up.Pictures);
        return pictures.All(p => held.Contains(ArtSheets.IndexOf(p.Name)));
    }

    public bool IsUp(ArtPicture picture)
    {
        int i = ArtSheets.IndexOf(picture.Name);
        return i >= 0 && _regions[i].IsUp;
    }

    /// <summary>Puts the sheet on the GPU, in place of one of the same name; its pictures are drawn from it from now on.</summary>
    public void Upload(string name, Atlas atlas)
    {
        Release(name);
        var pages = new Texture2D[atlas.Pages.Count];
        long bytes = 0;
        for (int p = 0; p < pages.Length; p++)
        {
            pages[p] = UploadPage(atlas.Pages[p]);
            bytes += atlas.Pages[p].Rgba.LongLength;
        }
        var pictures = new List<int>(atlas.Regions.Count);
        var regions = new List<TextureRegion>(atlas.Regions.Count);
        foreach (var (pictureName, r) in atlas.Regions)
        {
            int index = ArtSheets.IndexOf(pictureName);
            if (index < 0) continue;
            var page = pages[r.Page];
            var region = new TextureRegion(page.Id, r.X / (float)page.Width, r.Y / (float)page.Height,
                (r.X + r.W) / (float)page.Width, (r.Y + r.H) / (float)page.Height, r.W, r.H, atlas.IsOpaque(pictureName));
            pictures.Add(index);
            regions.Add(region);
            _regions[index] = region;
        }
        _sheets.Add(new Sheet(name, pages, pictures.ToArray(), regions.ToArray(), bytes));
    }

    /// <summary>Takes the sheet off the GPU; its pictures are drawn from another sheet that holds them, or not at all.</summary>
    public void Release(string name)
    {
        int at = _sheets.FindIndex(s => s.Name == name);
        if (at < 0) return;
        var sheet = _sheets[at];
        _sheets.RemoveAt(at);
        var gone = new HashSet<uint>(sheet.Pages.Select(t => t.Id));
        foreach (int picture in sheet.Pictures)
            if (gone.Contains(_regions[picture].Texture)) _regions[picture] = RegionElsewhere(picture);
        foreach (var t in sheet.Pages) Raylib.UnloadTexture(t);
    }

    private TextureRegion RegionElsewhere(int picture)
    {
        foreach (var sheet in _sheets)
        {
            int i = Array.IndexOf(sheet.Pictures, picture);
            if (i >= 0) return sheet.Regions[i];
        }
        return NotUp;
    }

    public bool TryGet(string name, out TextureRegion region)
    {
        int i = ArtSheets.IndexOf(name);
        region = i >= 0 ? _regions[i] : NotUp;
        return region.IsUp;
    }

    /// <summary>
    /// The sprite's region (the "missing" picture's for a name the kit does not have), its name looked
    /// up only the first time. One that is not up is noted as absent.
    /// </summary>
    public ref readonly TextureRegion Of(Sprite sprite)
    {
        if (sprite.HostAtlas != this)
        {
            int i = ArtSheets.IndexOf(sprite.Name);
            sprite.HostIndex = i >= 0 ? i : ArtSheets.MissingIndex;
            sprite.HostAtlas = this;
        }
        int index = sprite.HostIndex;
        ref readonly var region = ref _regions[index];
        if (!region.IsUp && !_absentNoted[index])
        {
            _absentNoted[index] = true;
            _absent.Add(index);
        }
        return ref region;
    }

    /// <summary>Whether the sprite's picture is up, without noting it.</summary>
    public bool IsUp(Sprite sprite)
    {
        int i = sprite.HostAtlas == this ? sprite.HostIndex : ArtSheets.IndexOf(sprite.Name);
        return _regions[i >= 0 ? i : ArtSheets.MissingIndex].IsUp;
    }

    /// <summary>The pictures asked for while not up since the last call, added to <paramref name="into"/>.</summary>
    public void TakeAbsent(List<ArtPicture> into)
    {
        if (_absent.Count == 0) return;
        foreach (int i in _absent)
        {
            _absentNoted[i] = false;
            if (!_regions[i].IsUp) into.Add(AtlasBuilder.AtlasPictures[i]);
        }
        _absent.Clear();
    }

    private static unsafe Texture2D UploadPage(AtlasPage page)
    {
        Texture2D texture;
        fixed (byte* data = page.Rgba)
        {
            texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(data, page.Width, page.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var sheet in _sheets)
            foreach (var t in sheet.Pages) Raylib.UnloadTexture(t);
        _sheets.Clear();
        Array.Clear(_regions);
    }
}
