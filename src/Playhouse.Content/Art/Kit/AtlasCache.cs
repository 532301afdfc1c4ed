using System.IO.Compression;
using System.Text;
using Playhouse.Engine.Services;

namespace Playhouse.Content.Art;

/// <summary>
/// One sheet of drawn art on disk, in a file of its own. A fixed head (magic, version, the file's
/// length, the table's length and checksum) is followed by the table (every region, then each page's
/// size, packed length and checksum) and the pages as zlib-packed premultiplied RGBA. Nothing is used before all of
/// it is checked: the length against the head and the table, the table against its checksum and
/// against the pictures this build draws, each page against its own checksum. Any mismatch draws the
/// sheet again.
/// </summary>
internal static class AtlasCache
{
    public const string FolderPrefix = "art-";
    private const uint Magic = 0x54414850; // "PHAT"
    private const int Version = 4;
    private const int HeadBytes = 4 + 4 + 8 + 4 + 8;
    private const int MaxPages = 64;
    private const int MaxTableBytes = 16 * 1024 * 1024;

    /// <summary>Writes the cache, unless that would leave the disk with less than <paramref name="reserve"/> free (the game then runs from memory).</summary>
    public static void Save(string file, Atlas atlas, long reserve = CacheFolders.FreeSpaceReserve)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        Directory.CreateDirectory(folder);
        var packed = new byte[atlas.Pages.Count][];
        Parallel.For(0, packed.Length, p =>
        {
            using var ms = new MemoryStream();
            using (var z = new ZLibStream(ms, CompressionLevel.Fastest, leaveOpen: true)) z.Write(atlas.Pages[p].Rgba);
            packed[p] = ms.ToArray();
        });
        byte[] table = Table(atlas, packed);
        long length = HeadBytes + table.Length + packed.Sum(b => (long)b.Length);
        if (!CacheFolders.HasRoomFor(folder, length, reserve))
            throw new IOException($"not written: {length / (1024 * 1024)} MB would leave too little free space on the disk");

        CacheFolders.WriteReplacing(file, stream =>
        {
            using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
            w.Write(Magic);
            w.Write(Version);
            w.Write(length);
            w.Write(table.Length);
            w.Write(CacheFolders.Checksum(table));
            w.Write(table);
            foreach (var bytes in packed) w.Write(bytes);
        });
    }

    private static byte[] Table(Atlas atlas, byte[][] packed)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.UTF8);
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
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>The sheet in <paramref name="path"/> when all of it checks out; null when there is none, and a damaged one is removed.</summary>
    public static Atlas? TryLoad(string path, Action<string> log)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) return null;
        try
        {
            if (kind != FileKind.Regular) throw new InvalidDataException($"it {FileKinds.Describe(kind)}");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var r = new BinaryReader(stream, Encoding.UTF8);
            if (stream.Length < HeadBytes || r.ReadUInt32() != Magic || r.ReadInt32() != Version) throw new InvalidDataException("unknown head");
            long length = r.ReadInt64();
            int tableLength = r.ReadInt32();
            ulong tableSum = r.ReadUInt64();
            if (length != stream.Length) throw new InvalidDataException($"the file is {stream.Length} bytes, its head says {length}");
            if (tableLength <= 0 || tableLength > MaxTableBytes || HeadBytes + (long)tableLength > length) throw new InvalidDataException("bad table length");
            byte[] table = r.ReadBytes(tableLength);
            if (table.Length != tableLength || CacheFolders.Checksum(table) != tableSum) throw new InvalidDataException("table checksum mismatch");

            var (regions, heads) = ReadTable(table);
            long expected = HeadBytes + (long)tableLength + heads.Sum(h => (long)h.Length);
            if (expected != length) throw new InvalidDataException($"the pages take {expected - HeadBytes - tableLength} bytes, not {length - HeadBytes - tableLength}");
            CheckRegions(regions, heads);

            var packed = new byte[heads.Length][];
            for (int p = 0; p < heads.Length; p++)
            {
                packed[p] = r.ReadBytes(heads[p].Length);
                if (packed[p].Length != heads[p].Length) throw new InvalidDataException($"page {p} is cut short");
            }
            var pages = new AtlasPage[heads.Length];
            Parallel.For(0, heads.Length, p =>
            {
                var h = heads[p];
                if (CacheFolders.Checksum(packed[p]) != h.Sum) throw new InvalidDataException($"page {p} checksum mismatch");
                var rgba = new byte[h.W * h.H * 4];
                using var z = new ZLibStream(new MemoryStream(packed[p]), CompressionMode.Decompress);
                z.ReadExactly(rgba);
                pages[p] = new AtlasPage(h.W, h.H, rgba);
            });
            return new Atlas(pages, regions, loadedFromCache: true);
        }
        catch (Exception e)
        {
            string why = e is AggregateException { InnerException: { } inner } ? inner.Message : e.Message;
            log($"art: the cached sheet {Path.GetFileNameWithoutExtension(path)} is damaged ({why}); drawing it again");
            CacheFolders.Remove(path);
            return null;
        }
    }

    private static (Dictionary<string, AtlasRegion> Regions, (int W, int H, int Length, ulong Sum)[] Heads) ReadTable(byte[] table)
    {
        using var r = new BinaryReader(new MemoryStream(table), Encoding.UTF8);
        int regionCount = r.ReadInt32();
        if (regionCount < 0 || regionCount > 100_000) throw new InvalidDataException("bad region count");
        var regions = new Dictionary<string, AtlasRegion>(regionCount, StringComparer.Ordinal);
        for (int i = 0; i < regionCount; i++)
        {
            string name = r.ReadString();
            regions[name] = new AtlasRegion(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
        }
        int pageCount = r.ReadInt32();
        if (pageCount <= 0 || pageCount > MaxPages) throw new InvalidDataException("bad page count");
        var heads = new (int W, int H, int Length, ulong Sum)[pageCount];
        for (int p = 0; p < pageCount; p++)
        {
            heads[p] = (r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadUInt64());
            var h = heads[p];
            // zlib never packs a page into more than a little over its raw size
            long raw = (long)h.W * h.H * 4;
            if (h.W <= 0 || h.H <= 0 || h.W > AtlasBuilder.PageSize || h.H > AtlasBuilder.MaxPageHeight || h.Length < 0 || h.Length > raw + raw / 100 + 1024)
                throw new InvalidDataException("bad page header");
        }
        if (r.BaseStream.Position != table.Length) throw new InvalidDataException("the table has bytes left over");
        return (regions, heads);
    }

    /// <summary>Every region is a picture this build draws, of its own size, inside its page.</summary>
    private static void CheckRegions(Dictionary<string, AtlasRegion> regions, (int W, int H, int Length, ulong Sum)[] heads)
    {
        foreach (var (name, reg) in regions)
        {
            if (reg.Page < 0 || reg.Page >= heads.Length || reg.X < 0 || reg.Y < 0 || reg.W < 0 || reg.H < 0
                || (long)reg.X + reg.W > heads[reg.Page].W || (long)reg.Y + reg.H > heads[reg.Page].H)
                throw new InvalidDataException($"region '{name}' lies outside its page");
            var pic = ArtSheets.Find(name) ?? throw new InvalidDataException($"region '{name}' is no picture of this build");
            if (reg.W != pic.RasterWidth || reg.H != pic.RasterHeight) throw new InvalidDataException($"region '{name}' has the wrong size");
        }
    }

    /// <summary>Removes what interrupted writes and earlier builds left, before anything is read or written.</summary>
    public static void CleanUp(string folder, Action<string> log)
    {
        string? cacheDir = Path.GetDirectoryName(folder);
        try
        {
            string name = Path.GetFileName(folder);
            if (cacheDir != null && name.StartsWith(FolderPrefix, StringComparison.Ordinal)) RemoveStaleFolders(cacheDir, name, log);
            CacheFolders.RemoveTemporaryFiles(folder, m => log("art: " + m));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"art: could not clean the cache folder: {e.Message}");
        }
    }

    /// <summary>Deletes art-* folders of earlier art versions so the cache does not grow with every build.</summary>
    public static void RemoveStaleFolders(string cacheDir, string keep, Action<string> log) =>
        CacheFolders.RemoveStale(cacheDir, FolderPrefix, keep, m => log("art: " + m));
}
