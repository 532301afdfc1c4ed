/*
 * Checks the art kit from single pictures up to packed sheets, glyph metrics and contact sheets.
 * Pictures are rasterized and inspected byte by byte as RGBA, four bytes a pixel; AtlasBuilder
 * packs them into pages with a region for each name, and SheetStore keeps such an atlas on disk.
 * The picture checks gather their findings and assert once at the end, so one run reports all the
 * faults they found. The cache test is the one that writes files, in a temporary folder of its
 * own.
 */
using Playhouse.Content.Art;

namespace Playhouse.Game.Tests.Art;

public class ArtKitTests
{
    [Fact]
    public void Every_picture_name_in_the_atlas_is_unique()
    {
        // An atlas looks its regions up by picture name, so two pictures of one name could not
        // both have an entry.
        var duplicates = AtlasBuilder.AtlasPictures.GroupBy(p => p.Name).Where(g => g.Count() > 1).Select(g => g.Key).ToList();
        Assert.Empty(duplicates);
    }

    [Fact]
    public void Every_picture_draws_without_error_into_a_visible_varied_image()
    {
        // A concurrent bag, because the pictures are drawn on several threads at once.
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(AtlasBuilder.AtlasPictures, picture =>
        {
            // One list for each picture keeps the lines of parallel drawings apart; a single
            // logged line counts as a problem.
            var log = new List<string>();
            byte[] px = picture.RasterizeRgba(log.Add);
            if (log.Count > 0) problems.Add($"{picture.Name}: {string.Join("; ", log)}");
            if (px.Length != picture.RasterWidth * picture.RasterHeight * 4) problems.Add($"{picture.Name}: wrong pixel count");
            int visible = 0;
            bool varied = false;
            for (int i = 0; i < px.Length; i += 4)
            {
                if (px[i + 3] > 0) visible++;
                // Compares all four channels with the first pixel, so a shape of one colour on a
                // transparent ground still counts as varied.
                if (!varied && (px[i] != px[0] || px[i + 1] != px[1] || px[i + 2] != px[2] || px[i + 3] != px[3])) varied = true;
            }
            if (visible == 0) problems.Add($"{picture.Name}: blank");
            if (!varied) problems.Add($"{picture.Name}: a single flat colour");
        });
        Assert.Empty(problems);
    }

    [Fact]
    public void Hair_hats_and_crowns_are_not_cut_off_at_the_top_or_sides_of_their_canvas()
    {
        // The layout is in units and picture sizes are in pixels, so it is scaled and rounded
        // before the two are compared.
        int canvasW = (int)MathF.Round(CharacterLayout.HeadCanvasWidth * ArtPicture.PixelsPerUnit);
        int canvasH = (int)MathF.Round(CharacterLayout.HeadCanvasHeight * ArtPicture.PixelsPerUnit);
        // Head layers are recognised by their canvas size, so a new one of that size is checked
        // without being listed here.
        var headLayers = ArtCatalog.All.Where(p => p.Category == "character" && p.Width == canvasW && p.Height == canvasH).ToList();
        // These two guard the filter: if it matched nothing, the check below would pass on an
        // empty list.
        Assert.Contains(headLayers, p => p.Name == "character/hair_bun_brown");
        Assert.Contains(headLayers, p => p.Name == "character/sun_hat");

        var cut = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(headLayers, picture =>
        {
            byte[] px = picture.RasterizeRgba();
            int w = picture.RasterWidth, h = picture.RasterHeight;
            // Any alpha above zero counts, so even a faint smoothed edge touching the border
            // fails. Row 0 is the top; the bottom row is left unchecked.
            bool Opaque(int x, int y) => px[(y * w + x) * 4 + 3] > 0;
            if (Enumerable.Range(0, w).Any(x => Opaque(x, 0))) cut.Add($"{picture.Name} at the top");
            if (Enumerable.Range(0, h).Any(y => Opaque(0, y) || Opaque(w - 1, y))) cut.Add($"{picture.Name} at a side");
        });
        Assert.Empty(cut);
    }

    [Fact]
    public void Sprites_come_from_the_catalogue_sizes_and_unknown_names_get_the_missing_picture()
    {
        var apple = ArtCatalog.Find("food/apple")!;
        var sprite = ArtCatalog.Sprite("food/apple");
        Assert.Equal("food/apple", sprite.Name);
        // The catalogue holds pixels and the sprite holds units, hence the division, compared to
        // four decimals.
        Assert.Equal(apple.Width / ArtPicture.PixelsPerUnit, sprite.Width, 4);
        Assert.Equal(apple.Height / ArtPicture.PixelsPerUnit, sprite.Height, 4);
        // Asking again must give the very same object, not an equal one.
        Assert.Same(sprite, ArtCatalog.Sprite("food/apple"));

        var panel = ArtCatalog.Sprite("ui/panel");
        Assert.True(panel.Border.X > 0 && panel.Border.W > 0);

        Assert.False(ArtCatalog.Has("food/no_such_thing"));
        var missing = ArtCatalog.Sprite("food/no_such_thing");
        // The substitute has to be a picture of the catalogue itself, under its own name.
        Assert.True(ArtCatalog.Has(missing.Name));
        Assert.NotEqual("food/no_such_thing", missing.Name);
    }

    [Fact]
    public void Second_build_loads_the_same_sheet_from_cache_and_a_damaged_cache_is_redrawn()
    {
        // A fresh name for each run, since a folder left from an earlier one would make the first
        // load come from the cache.
        string dir = Path.Combine(Path.GetTempPath(), "playhouse-art-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new List<string>();
            var pictures = ArtSheets.SharedPictures;
            var first = new SheetStore(dir, log.Add).LoadOrDraw(ArtSheets.Shared, pictures);
            // A new store over the same folder, so nothing held in the first store object can
            // stand in for the file.
            var second = new SheetStore(dir, log.Add).LoadOrDraw(ArtSheets.Shared, pictures);
            Assert.False(first.LoadedFromCache);
            Assert.True(second.LoadedFromCache);
            AssertSameAtlas(first, second);

            foreach (var picture in pictures)
            {
                var r = first.Regions[picture.Name];
                Assert.Equal((picture.RasterWidth, picture.RasterHeight), (r.W, r.H));
                // Each region keeps at least the padding between itself and all four edges of its
                // page.
                Assert.True(r.X >= AtlasBuilder.Padding && r.Y >= AtlasBuilder.Padding);
                Assert.True(r.X + r.W + AtlasBuilder.Padding <= first.Pages[r.Page].Width);
                Assert.True(r.Y + r.H + AtlasBuilder.Padding <= first.Pages[r.Page].Height);
            }

            // The store may put the sheet in a subfolder, so the search goes down; Single also
            // fails if there is more than one such file.
            string file = Directory.GetFiles(dir, "shared.bin", SearchOption.AllDirectories).Single();
            byte[] bytes = File.ReadAllBytes(file);
            // XOR with a nonzero value is sure to change each of the 64 bytes, and the length
            // stays the same, so the damage shows only in the content.
            for (int i = bytes.Length / 2; i < bytes.Length / 2 + 64; i++) bytes[i] ^= 0x5A;
            File.WriteAllBytes(file, bytes);
            var redrawn = new SheetStore(dir, log.Add).LoadOrDraw(ArtSheets.Shared, pictures);
            Assert.False(redrawn.LoadedFromCache);
            AssertSameAtlas(first, redrawn);
            // Redrawing must also have replaced the damaged file, or this load would draw once
            // more.
            Assert.True(new SheetStore(dir, log.Add).LoadOrDraw(ArtSheets.Shared, pictures).LoadedFromCache);
        }
        finally
        {
            // If the test failed before the folder was made, an unchecked delete would throw and
            // hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Sheets_hold_premultiplied_pixels_with_white_text_rims_and_know_their_opaque_pictures()
    {
        // The background has to stay last, as the check after the loop finds it by position.
        var pictures = new[] { "glyph/65", "glyph_outline/65", "ui/panel", "castle/hall_background" }.Select(n => ArtSheets.Find(n)!).ToArray();
        var atlas = AtlasBuilder.Build(pictures);
        foreach (var picture in pictures)
        {
            var r = atlas.Regions[picture.Name];
            var page = atlas.Pages[r.Page];
            bool opaque = true;
            for (int y = r.Y; y < r.Y + r.H; y++)
            for (int x = r.X; x < r.X + r.W; x++)
            {
                int i = (y * page.Width + x) * 4;
                byte a = page.Rgba[i + 3];
                // Premultiplied colour cannot exceed its alpha: white at alpha 128 is stored as
                // 128, 128, 128, 128.
                Assert.True(page.Rgba[i] <= a && page.Rgba[i + 1] <= a && page.Rgba[i + 2] <= a, $"{picture.Name} at {x},{y} is not premultiplied");
                if (picture.Name.StartsWith("glyph", StringComparison.Ordinal))
                    Assert.True(page.Rgba[i] == a && page.Rgba[i + 1] == a && page.Rgba[i + 2] == a, $"{picture.Name} at {x},{y} is not white");
                // One pixel below full alpha clears this for the whole picture, giving an answer
                // worked out from the page to hold against the atlas's own.
                opaque &= a == 255;
            }
            Assert.Equal(opaque, atlas.IsOpaque(picture.Name));
        }
        Assert.True(atlas.IsOpaque(pictures[^1].Name), "a room's background covers all of it");
        Assert.False(atlas.IsOpaque("glyph_outline/65"));
    }

    [Fact]
    public void Packed_regions_never_overlap()
    {
        var atlas = AtlasBuilder.Build();
        // Coordinates are relative to a page, so only regions on the same page are compared.
        var byPage = atlas.Regions.Values.GroupBy(r => r.Page);
        foreach (var page in byPage)
        {
            var rs = page.ToArray();
            for (int i = 0; i < rs.Length; i++)
            for (int j = i + 1; j < rs.Length; j++)
            {
                var a = rs[i];
                var b = rs[j];
                // Two regions are apart if a gap of two paddings, one for each, divides them on
                // either axis. With a at X 10 and 20 wide, b must start at 30 plus two paddings or
                // later, unless another side clears it.
                bool apart = a.X + a.W + 2 * AtlasBuilder.Padding <= b.X || b.X + b.W + 2 * AtlasBuilder.Padding <= a.X
                    || a.Y + a.H + 2 * AtlasBuilder.Padding <= b.Y || b.Y + b.H + 2 * AtlasBuilder.Padding <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }
    }

    private static void AssertSameAtlas(Atlas expected, Atlas actual)
    {
        // Sorted by name, because a dictionary promises no order and the cached atlas may list its
        // regions differently.
        Assert.Equal(expected.Regions.OrderBy(kv => kv.Key, StringComparer.Ordinal), actual.Regions.OrderBy(kv => kv.Key, StringComparer.Ordinal));
        Assert.Equal(expected.Pages.Count, actual.Pages.Count);
        for (int p = 0; p < expected.Pages.Count; p++)
        {
            Assert.Equal((expected.Pages[p].Width, expected.Pages[p].Height), (actual.Pages[p].Width, actual.Pages[p].Height));
            // Comparing as spans gives one yes or no for the page and a short message.
            Assert.True(expected.Pages[p].Rgba.AsSpan().SequenceEqual(actual.Pages[p].Rgba), $"page {p} pixels differ");
        }
    }
}

public class GlyphFontTests
{
    private static readonly GlyphFont Font = GlyphFont.Metric;

    [Fact]
    public void Printable_ascii_is_covered_and_only_the_space_is_blank()
    {
        for (char ch = ' '; ch <= '~'; ch++)
        {
            Assert.True(Font.TryGetGlyph(ch, out var g), $"no glyph for '{ch}'");
            Assert.True(g.Advance > 0);
            // Both ways at once: the space must have no picture and every other character must
            // have one.
            Assert.Equal(ch != ' ', g.HasPicture);
        }
    }

    [Theory]
    [InlineData("", 72f, 0f)]
    [InlineData("A", 72f, -1f)]
    [InlineData("AB\nA", 72f, -2f)]
    public void Measure_adds_advances_and_takes_the_widest_line(string text, float size, float expected)
    {
        float a = Font.GlyphOrFallback('A').Advance, b = Font.GlyphOrFallback('B').Advance;
        // Negative values are markers, as an attribute cannot hold an advance read from the font:
        // -1 stands for A and -2 for A plus B. "AB\nA" has lines of a + b and a, and the wider one
        // counts. Advances go in unscaled because the cases use size 72.
        float want = expected switch { -1f => a, -2f => a + b, _ => expected };
        Assert.Equal(want, Font.Measure(text, size), 3);
    }

    [Fact]
    public void Measure_scales_with_size_and_unknown_characters_measure_as_the_fallback()
    {
        Assert.Equal(Font.Measure("Hello", 72f) / 2f, Font.Measure("Hello", 36f), 3);
        // The accented letter is outside the covered range and has to be as wide as the question
        // mark.
        Assert.Equal(Font.Measure("?", 72f), Font.Measure("\u00e9", 72f), 3);
    }

    [Fact]
    public void The_written_down_glyph_bounds_are_what_the_drawing_library_measures_and_tokens_read_as_the_pattern_reads_them()
    {
        // The pattern is the reference for StrokeGlyphs.Tokens: a single letter, or a number with
        // an optional minus and an optional leading point.
        var tokenPattern = new System.Text.RegularExpressions.Regex(@"[A-Za-z]|-?\d*\.?\d+");
        var stale = new List<string>();
        foreach (var (ch, skeleton) in StrokeGlyphs.All.OrderBy(kv => kv.Key))
        {
            Assert.Equal(tokenPattern.Matches(skeleton.Path).Select(m => m.Value), StrokeGlyphs.Tokens(skeleton.Path));
            if (skeleton.Path.Length == 0)
            {
                Assert.False(StrokeGlyphBounds.All.ContainsKey(ch), $"'{ch}' draws nothing");
                continue;
            }
            using var path = StrokeGlyphs.BuildPath(skeleton.Path);
            var b = path.TightBounds;
            var measured = new StrokeGlyphBounds.Ink(b.Left, b.Top, b.Right, b.Bottom);
            // Compared exactly, with no tolerance, so a table entry that is off by the last digit
            // counts as stale.
            if (!StrokeGlyphBounds.All.TryGetValue(ch, out var written) || written != measured)
            {
                // Round-trip format and invariant culture, so that a printed line pasted into the
                // table reads back as the same float.
                string F(float v) => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture) + "f";
                // Quote and backslash are escaped to make each line valid C#.
                stale.Add($"[{(ch == '\'' ? "'\\''" : ch == '\\' ? "'\\\\'" : $"'{ch}'")}] = new({F(b.Left)}, {F(b.Top)}, {F(b.Right)}, {F(b.Bottom)}),");
            }
        }
        Assert.True(stale.Count == 0, "StrokeGlyphBounds needs these lines:\n" + string.Join("\n", stale));
        // Awkward spellings: "1.5.3-4" splits into 1.5, .3 and -4, and in "1." the trailing point
        // is dropped.
        foreach (string odd in new[] { "M-.5 1. L2", "1.5.3-4", "A  -x 7", "Q.25-0-" })
            Assert.Equal(tokenPattern.Matches(odd).Select(m => m.Value), StrokeGlyphs.Tokens(odd));
        // Every drawn glyph has its entry by now, so equal counts mean the table holds no entry
        // for a character that draws nothing or does not exist.
        Assert.Equal(StrokeGlyphs.All.Count(kv => kv.Value.Path.Length > 0), StrokeGlyphBounds.All.Count);
    }

    [Fact]
    public void A_font_built_from_the_atlas_knows_each_glyph_region()
    {
        var atlas = AtlasBuilder.Build();
        var font = new GlyphFont(atlas);
        Assert.True(font.TryGetGlyph('g', out var g));
        Assert.Equal(atlas.Regions[g.PictureName], g.Region);
        Assert.Equal(atlas.Regions[g.OutlinePictureName], g.OutlineRegion);
        // The glyph's size must equal its region's in pixels.
        Assert.Equal((g.Width, g.Height), (g.Region.W, g.Region.H));
    }
}

public class ContactSheetTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    [InlineData(1000)]
    public void Pages_list_every_picture_once_with_one_category_a_page(int perPage)
    {
        var pages = ContactSheet.Pages(perPage);
        var names = pages.SelectMany(p => p.Names).ToList();
        // Both sides are sorted and keep duplicates, so a picture that is missing or listed twice
        // fails.
        Assert.Equal(ArtCatalog.All.Select(p => p.Name).Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
        Assert.All(pages, p =>
        {
            // A page is never empty, and a category larger than perPage has to spread over several
            // pages.
            Assert.InRange(p.Names.Count, 1, perPage);
            Assert.All(p.Names, n => Assert.Equal(p.Category, ArtCatalog.Find(n)!.Category));
        });
        Assert.Equal(Enumerable.Range(0, pages.Count), pages.Select(p => p.Index));
    }
}
