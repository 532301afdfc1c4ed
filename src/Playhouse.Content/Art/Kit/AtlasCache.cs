using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace Playhouse.Content.Art;

/// <summary>
/// The atlas on disk: one file "atlas.bin" holding the region table and the pages as zlib-packed RGBA,
/// each page with its own checksum so a damaged file is noticed and redrawn.
/// </summary>
internal static class AtlasCache
{
    private const string FileName = "atlas.bin";
    private const uint Magic = 0x54414850; // "PHAT"
    private const int Version = 1;

    public static void Save(string folder, Atlas atlas)
    {
        Directory.CreateDirectory(folder);
        var packed = new byte[atlas.Pages.Count][];
        Parallel.For(0, packed.Length, p =>
        {
            using var ms = new MemoryStream();
            using (var z = new ZLibStream(ms, CompressionLevel.Fastest, leaveOpen: true)) z.Write(atlas.Pages[p].Rgba);
            packed[p] = ms.ToArray();
        });

        string temp = Path.Combine(folder, FileName + "." + Environment.ProcessId + ".tmp");
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write))
        using (var w = new BinaryWriter(fs, Encoding.UTF8))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(atlas.Regions.Count);
            foreach (var (name, r) in atlas.Regions.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            {
                w.Write(name);
                w.Write(r.Page); w.Write(r.X); w.Write(r.Y); w.Write(r.W); w.Write(r.H);
            }
            w.Write(atlas.Pages.Count);
            for (int p = 0; p < packed.Length; p++)
            {
                w.Write(atlas.Pages[p].Width);
                w.Write(atlas.Pages[p].Height);
                w.Write(packed[p].Length);
                w.Write(CacheFolders.Checksum(packed[p]));
            }
            foreach (var bytes in packed) w.Write(bytes);
        }
        File.Move(temp, Path.Combine(folder, FileName), overwrite: true);
    }

    public static Atlas? TryLoad(string folder, Action<string> log)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            byte[] file = File.ReadAllBytes(path);
            using var r = new BinaryReader(new MemoryStream(file), Encoding.UTF8);
            if (r.ReadUInt32() != Magic || r.ReadInt32() != Version) throw new InvalidDataException("unknown header");
            int regionCount = r.ReadInt32();
            if (regionCount < 0 || regionCount > 100_000) throw new InvalidDataException("bad region count");
            var regions = new Dictionary<string, AtlasRegion>(regionCount, StringComparer.Ordinal);
            for (int i = 0; i < regionCount; i++)
            {
                string name = r.ReadString();
                regions[name] = new AtlasRegion(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
            }
            int pageCount = r.ReadInt32();
            if (pageCount <= 0 || pageCount > 64) throw new InvalidDataException("bad page count");
            var heads = new (int W, int H, int Length, ulong Sum, int Offset)[pageCount];
            for (int p = 0; p < pageCount; p++) heads[p] = (r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadUInt64(), 0);
            int offset = (int)r.BaseStream.Position;
            for (int p = 0; p < pageCount; p++)
            {
                if (heads[p].W <= 0 || heads[p].H <= 0 || heads[p].W > AtlasBuilder.PageSize || heads[p].H > AtlasBuilder.PageSize
                    || heads[p].Length < 0 || (long)offset + heads[p].Length > file.Length)
                    throw new InvalidDataException("bad page header");
                heads[p].Offset = offset;
                offset += heads[p].Length;
            }

            var pages = new AtlasPage[pageCount];
            Parallel.For(0, pageCount, p =>
            {
                var h = heads[p];
                var slice = new ReadOnlySpan<byte>(file, h.Offset, h.Length);
                if (CacheFolders.Checksum(slice) != h.Sum) throw new InvalidDataException($"page {p} checksum mismatch");
                var rgba = new byte[h.W * h.H * 4];
                using var z = new ZLibStream(new MemoryStream(file, h.Offset, h.Length), CompressionMode.Decompress);
                z.ReadExactly(rgba);
                pages[p] = new AtlasPage(h.W, h.H, rgba);
            });
            foreach (var (name, reg) in regions)
                if (reg.Page < 0 || reg.Page >= pageCount || reg.X < 0 || reg.Y < 0
                    || reg.X + reg.W > pages[reg.Page].Width || reg.Y + reg.H > pages[reg.Page].Height)
                    throw new InvalidDataException($"region '{name}' lies outside its page");
            foreach (var pic in AtlasBuilder.AtlasPictures)
                if (!regions.ContainsKey(pic.Name)) throw new InvalidDataException($"region '{pic.Name}' is missing");
            return new Atlas(pages, regions, loadedFromCache: true);
        }
        catch (Exception e)
        {
            log($"art: atlas cache is damaged ({e.Message}); drawing it again");
            try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return null;
        }
    }

    /// <summary>Deletes art-* folders of earlier art versions so the cache does not grow with every build.</summary>
    public static void RemoveStaleFolders(string cacheDir, string keep, Action<string> log) =>
        CacheFolders.RemoveStale(cacheDir, "art-", keep, m => log("art: " + m));
}
