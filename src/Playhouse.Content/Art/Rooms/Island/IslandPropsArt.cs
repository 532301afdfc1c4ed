/*
 * Builds the catalogue of island pictures, each entry pairing a name and a size with a method that
 * paints it in code. Pictures() yields the entries, and the painting methods receive a canvas and
 * its size through the delegates stored there. Every painter works back to front, so later shapes
 * hide the joins and loose ends of earlier ones, and the order of calls matters. Positions are
 * mostly fractions of the width and height, with y growing downwards, mixed with fixed offsets for
 * small details. The public constants feed both the drawings and any code that places things on
 * them.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// The beach's furniture and props: the hut's door, a clock tower, a cool box, a sand castle in four
/// stages, the sun and a rain cloud, a picnic table, deck chairs, a log bench, a big toy bucket, a
/// bamboo shelf, a fruit tree, a bin, tiki torches, a radio, an umbrella and a crab.
/// </summary>
internal static class IslandPropsArt
{
    /// <summary>
    /// Line width handed to Ink for the main shapes. Smaller details pass thinner figures such as
    /// 2.5 or 3, so they look lighter than the body they sit on.
    /// </summary>
    private const float L = 4.5f;
    private const float U = Pic.U;

    /// <summary>
    /// Shared by the shelf and the torch pole, whose joints are a darkened version of it, so
    /// changing it here recolours both props together.
    /// </summary>
    private static readonly SKColor Bamboo = new(0xE8, 0xC8, 0x6A);
    private static readonly SKColor Straw = new(0xF2, 0xCD, 0x5C);
    private static readonly SKColor SandCastle = new(0xF3, 0xCB, 0x7E);
    private static readonly SKColor Cloud = new(0xB8, 0xC4, 0xDC);

    /// <summary>The hut's doorway in the hut picture, in world units above its foot, and its width.</summary>
    public const float HutDoorBottom = 0.09f, HutDoorWidth = 0.74f, HutDoorHeight = 1.11f;

    /// <summary>The bamboo shelf's upper board, as a fraction of the picture from its top; things stand on it.</summary>
    public const float BambooShelfBoard = 0.52f;

    /// <summary>Where the clock face sits on the tower, above its foot.</summary>
    public const float ClockTowerFaceHeight = 3.5f;

    /// <summary>Height of the cool box's ice above its foot, where drinks stand when it is open.</summary>
    public const float CoolerIceHeight = 0.95f;

    /// <summary>
    /// An iterator, so entries are created only as the caller enumerates them. Painters given to
    /// Pic.Units take the canvas, width and height, while those given to Pic.Grid take only the
    /// canvas and a height and use fixed x positions centred on 50.
    /// </summary>
    public static IEnumerable<ArtPicture> Pictures()
    {
        // The closed picture is the doorway plus a small margin, 0.80 by 1.15 units.
        yield return Pic.Units("island/hut_door_closed", HutDoorWidth + 0.06f, HutDoorHeight + 0.04f, HutDoorClosed, Pic.Bottom);
        // Twice the doorway's width, 1.48 units, which leaves room beside the opening for the door
        // leaf. The height matches the closed picture, so both stand the same on their foot.
        yield return Pic.Units("island/hut_door_open", HutDoorWidth * 2f, HutDoorHeight + 0.04f, HutDoorOpen, Pic.Bottom);
        yield return Pic.Units("island/clock_tower", 1.9f, 5.6f, ClockTower, Pic.Bottom);
        yield return Pic.Units("island/cooler_closed", 1.6f, 1.6f, (c, w, h) => Cooler(c, w, h, open: false), Pic.Bottom);
        yield return Pic.Units("island/cooler_open", 1.6f, 1.6f, (c, w, h) => Cooler(c, w, h, open: true), Pic.Bottom);
        for (int stage = 0; stage < 4; stage++)
        {
            // Each lambda needs its own copy. A for loop has one shared variable, so a lambda
            // capturing stage and run after the loop would see 4, and all four pictures would show
            // the finished castle.
            int s = stage;
            yield return Pic.Units($"island/sandcastle_{stage}", 1.8f, 1.7f, (c, w, h) => SandCastleStage(c, w, h, s), Pic.Bottom);
        }
        // The sun and the cloud leave out the Pic.Bottom argument that the standing props pass, as
        // neither has a foot on the ground.
        yield return Pic.Units("island/sun", 2.0f, 2.0f, Sun);
        yield return Pic.Units("island/rain_cloud", 2.8f, 1.6f, RainCloud);
        yield return Pic.Units("island/picnic_table", 4.2f, 1.7f, PicnicTable, Pic.Bottom);
        yield return Pic.Units("island/deck_chair", 1.5f, 1.6f, DeckChair, Pic.Bottom);
        yield return Pic.Units("island/log_bench", 2.0f, 0.85f, LogBench, Pic.Bottom);
        // Back and front are separate pictures of equal size, so anything drawn between the two
        // appears to be inside the bucket.
        yield return Pic.Units("island/toy_bucket_back", 2.0f, 1.5f, (c, w, h) => ToyBucket(c, w, h, front: false), Pic.Bottom);
        yield return Pic.Units("island/toy_bucket_front", 2.0f, 1.5f, (c, w, h) => ToyBucket(c, w, h, front: true), Pic.Bottom);
        yield return Pic.Units("island/bamboo_shelf", 2.6f, 2.6f, BambooShelf, Pic.Bottom);
        yield return Pic.Units("island/fruit_tree", 3.2f, 4.4f, FruitTree, Pic.Bottom);
        yield return Pic.Units("island/bin", 1.1f, 1.3f, Bin, Pic.Bottom);
        yield return Pic.Units("island/tiki_torch", 0.6f, 2.5f, TikiTorch, Pic.Bottom);
        yield return Pic.Grid("island/radio", 1.3f, 1.0f, Radio, Pic.Bottom);
        yield return Pic.Units("island/umbrella", 3.0f, 3.2f, Umbrella, Pic.Bottom);
        yield return Pic.Grid("island/crab", 1.1f, 0.75f, Crab, Pic.Bottom);
    }

    // ---------------- hut door ----------------

    private static void HutDoorClosed(SKCanvas c, float w, float h)
    {
        // The radius w * 0.5 - 3 is exactly half of the shape's width, w - 6, so the corners it
        // rounds meet in a full arch.
        using var door = Ink.RoundRect(3, 3, w - 6, h - 5, w * 0.5f - 3, 4);
        Ink.Blob(c, door, Palette.WoodDark, L);
        // The clip keeps the straight plank lines inside the arch. Save and Restore must stay
        // paired, or the clip would also cut the shell drawn afterwards.
        c.Save();
        c.ClipPath(door, SKClipOperation.Intersect, true);
        // Draws three seams, at a quarter, a half and three quarters of the width, running the
        // full height and trimmed by the clip.
        using (var planks = Ink.StrokePaint(Palette.Darken(Palette.WoodDark, 0.25f), 3f))
            for (float x = w * 0.25f; x < w; x += w * 0.25f) c.DrawLine(x, 0, x, h, planks);
        c.Restore();
        // Outlined again because the planks reach the clip's edge and so run over the inner part
        // of the outline already there.
        Ink.Stroke(c, door, Ink.Outline, L);
        using var shell = Ink.Star(w * 0.78f, h * 0.58f, w * 0.09f, w * 0.05f, 5, 2);
        Ink.Blob(c, shell, Palette.Coral, 3f, null, 0, 0.6f);
    }

    private static void HutDoorOpen(SKCanvas c, float w, float h)
    {
        // the dark inside of the hut through the doorway in the middle, the door swung out to its left
        float dw = HutDoorWidth * U, left = (w - dw) / 2f;
        // The picture is two doorways wide, so left is half a doorway and the opening sits in the
        // middle. Its inset of 3 and its arch follow the closed door's, so the two pictures agree
        // in shape.
        using (var inside = Ink.RoundRect(left + 3, 3, dw - 6, h - 5, dw * 0.5f - 3, 4))
        {
            Ink.Gradient(c, inside, new SKColor(0x5A, 0x3A, 0x2A), new SKColor(0x7E, 0x55, 0x38));
            Ink.Stroke(c, inside, Ink.Outline, L);
        }
        Scenery.Glow(c, w / 2, h * 0.4f, dw * 0.42f, Palette.Sun, 0.55f);
        using (var lantern = Ink.RoundRect(w / 2 - 8, h * 0.32f, 16, 22, 6)) Ink.Blob(c, lantern, Palette.Sun, 2.5f);
        // The leaf is drawn foreshortened: its hinge edge at left + 2 runs from 4 to h - 3, while
        // its free edge runs only from 10 to h - 12. It comes after the opening so that it
        // overlaps the frame.
        using var door = Ink.Poly(6, left - dw * 0.55f, 10, left + 2, 4, left + 2, h - 3, left - dw * 0.55f, h - 12);
        Ink.Blob(c, door, Palette.WoodDark, L);
        using var planks = Ink.StrokePaint(Palette.Darken(Palette.WoodDark, 0.25f), 3f);
        c.DrawLine(left - dw * 0.28f, 10, left - dw * 0.28f, h - 10, planks);
    }

    // ---------------- clock tower ----------------

    private static void ClockTower(SKCanvas c, float w, float h)
    {
        // The constant is measured up from the foot but y runs down, hence the subtraction. The
        // housing, roof and flag all hang from faceY. The flagpole reaches 1.05 w, about 2.0
        // units, above it and the picture has 5.6 - 3.5 = 2.1 units there, so raising the face by
        // much more than 0.1 cuts off the flag.
        float cx = w / 2, faceY = h - ClockTowerFaceHeight * U;
        Ink.Shadow(c, cx, h - 10, w * 0.42f, 10);
        // a tapering tower striped like a lighthouse, on a stone foot
        using (var tower = Ink.Poly(12, cx - w * 0.3f, faceY + 60, cx + w * 0.3f, faceY + 60, cx + w * 0.4f, h - 40, cx - w * 0.4f, h - 40))
        {
            Ink.Blob(c, tower, Palette.White, L);
            c.Save();
            c.ClipPath(tower, SKClipOperation.Intersect, true);
            // Bands 55 high repeat every 120 and span the whole canvas. The clip gives them the
            // tower's taper, so the loop needs no knowledge of the sloping sides.
            using (var red = Ink.FillPaint(Palette.Red))
                for (float y = faceY + 110; y < h - 40; y += 120) c.DrawRect(0, y, w, 55, red);
            c.Restore();
            Ink.Stroke(c, tower, Ink.Outline, L);
        }
        // Starts at h - 52, above the tower's lower edge at h - 40, and so covers that edge. The
        // door comes next because its bottom, at h - 50, overlaps the foot by 2.
        using (var foot = Ink.RoundRect(cx - w * 0.46f, h - 52, w * 0.92f, 44, 14)) Ink.Blob(c, foot, Palette.Stone, L);
        using (var door = Ink.RoundRect(cx - 22, h - 130, 44, 80, 22, 4)) Ink.Blob(c, door, Palette.WoodDark, 3.5f);
        // the clock's round housing, with a roof and a flag above
        using (var housing = Ink.Circle(cx, faceY, w * 0.42f)) Ink.Blob(c, housing, Palette.Sky, L);
        using (var roof = Ink.Poly(10, cx - w * 0.46f, faceY - w * 0.3f, cx, faceY - w * 0.82f, cx + w * 0.46f, faceY - w * 0.3f))
            Ink.Blob(c, roof, Palette.Coral, L);
        Ink.Bar(c, cx, faceY - w * 0.82f, cx, faceY - w * 1.05f, Palette.WoodDark, 5, 2.5f);
        using var flag = Ink.Poly(3, cx + 2, faceY - w * 1.05f, cx + 46, faceY - w * 0.98f, cx + 2, faceY - w * 0.9f);
        Ink.Blob(c, flag, Palette.Sun, 3f, null, 0, 0);
    }

    // ---------------- cool box ----------------

    private static void Cooler(SKCanvas c, float w, float h, bool open)
    {
        // The rim lies 6 above the height given by CoolerIceHeight, so something standing at that
        // height has its foot just below the rim. Both states derive the box from this line and
        // therefore line up when swapped.
        float boxTop = h - CoolerIceHeight * U - 6, bottom = h - 10;
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 9);
        // The raised lid, the lining and the ice must come before the body. The cubes span roughly
        // boxTop - 10 to boxTop + 8, and the body, starting at boxTop, hides their lower parts so
        // they seem to lie inside.
        if (open)
        {
            // the lid stands up behind, the ice shows inside
            using (var lid = Ink.RoundRect(w * 0.1f, boxTop - h * 0.34f, w * 0.8f, h * 0.36f, 18, 8)) Ink.Blob(c, lid, Palette.White, L);
            using (var inner = Ink.RoundRect(w * 0.08f, boxTop - 14, w * 0.84f, 34, 12)) Ink.Flat(c, inner, Palette.Lighten(Palette.Sky, 0.4f), 3.5f);
            // Each pair is a fraction of the width and a small vertical offset, which keeps the
            // cubes from forming a straight row.
            foreach (var (x, y) in new[] { (0.22f, 0f), (0.45f, -4f), (0.68f, 2f), (0.84f, -2f) })
                using (var cube = Ink.RoundRect(w * x - 11, boxTop - 10 + y, 22, 18, 5)) Ink.Blob(c, cube, Palette.White, 2.5f, Palette.Sky, 0, 0.8f);
        }
        using (var body = Ink.RoundRect(w * 0.06f, boxTop, w * 0.88f, bottom - boxTop, 16, 14)) Ink.Blob(c, body, Palette.Teal, L);
        using (var band = Ink.RoundRect(w * 0.06f, boxTop + (bottom - boxTop) * 0.55f, w * 0.88f, 14, 6)) Ink.Blob(c, band, Palette.White, 3f, null, 0, 0);
        // The closed lid comes after the body instead, since it reaches 10 below boxTop and has to
        // cover the rim.
        if (!open)
        {
            using (var lid = Ink.RoundRect(w * 0.03f, boxTop - 30, w * 0.94f, 40, 14)) Ink.Blob(c, lid, Palette.White, L);
            Ink.Bar(c, w * 0.36f, boxTop - 40, w * 0.64f, boxTop - 40, Palette.Coral, 10, 3f);
        }
        foreach (float x in new[] { 0.14f, 0.86f })
            using (var grip = Ink.RoundRect(w * x - 9, boxTop + 14, 18, 30, 7)) Ink.Blob(c, grip, Palette.Darken(Palette.Teal, 0.25f), 2.5f, null, 0, 0);
    }

    // ---------------- sand castle ----------------

    private static void SandCastleStage(SKCanvas c, float w, float h, int stage)
    {
        // Everything in the castle is measured upwards from this line, so heights are subtracted
        // from it.
        float cx = w / 2, ground = h - 12;
        Ink.Shadow(c, cx, ground, w * 0.44f, 9);
        var dark = Palette.Darken(SandCastle, 0.2f);
        using (var heap = new SKPath())
        {
            heap.MoveTo(cx - w * 0.46f, ground);
            // The control point is 0.42 h above the ground, but a quadratic curve rises only
            // halfway to it, so the heap's crest is at 0.21 h.
            heap.QuadTo(cx, ground - h * 0.42f, cx + w * 0.46f, ground);
            heap.Close();
            Ink.Blob(c, heap, SandCastle, L);
        }
        // Draws one tower centred on x and standing on the ground line. The height covers the body
        // alone: battlements add 16 above it and a flag reaches 62 above it, so leave that much
        // headroom.
        void Tower(float x, float width, float height, bool flag)
        {
            float top = ground - height;
            using (var body = Ink.RoundRect(x - width / 2, top, width, height, 8, 4)) Ink.Blob(c, body, SandCastle, L);
            for (int i = 0; i < 3; i++)
            {
                // Block centres fall at 1/6, 3/6 and 5/6 of the width. Each block is 2/9 wide,
                // which leaves gaps of 1/9 between them and 1/18 at either end.
                float bx = x - width / 2 + width * (i + 0.5f) / 3f;
                using var block = Ink.RoundRect(bx - width / 9f, top - 16, width * 2f / 9f, 20, 5);
                Ink.Blob(c, block, SandCastle, 3.5f, null, 0, 0.5f);
            }
            using (var window = Ink.RoundRect(x - 8, top + height * 0.3f, 16, 22, 8, 2)) Ink.Flat(c, window, dark, 3f);
            if (!flag) return;
            Ink.Bar(c, x, top - 16, x, top - 62, Palette.WoodDark, 4, 2.5f);
            using var pennant = Ink.Poly(3, x + 2, top - 62, x + 38, top - 52, x + 2, top - 42);
            Ink.Blob(c, pennant, Palette.Coral, 3f, null, 0, 0);
        }
        // The stages build on each other, so the tests are thresholds and not equalities. The wall
        // goes first because the side towers, centred 0.3 w from the middle, must cover its ends
        // at 0.34 w.
        if (stage >= 2)
        {
            using var wall = Ink.RoundRect(cx - w * 0.34f, ground - h * 0.3f, w * 0.68f, h * 0.3f, 10, 4);
            Ink.Blob(c, wall, SandCastle, L);
            using var gate = Ink.RoundRect(cx - 18, ground - h * 0.2f, 36, h * 0.2f, 18, 2);
            Ink.Flat(c, gate, dark, 3f);
        }
        // The first tower changes role: at stage 1 it stands alone in the middle, from stage 2 it
        // moves to the left end of the wall, and at stage 3 it grows from 0.42 h to 0.5 h and
        // gains a flag.
        if (stage >= 1) Tower(stage >= 2 ? cx - w * 0.3f : cx, w * 0.22f, h * (stage >= 3 ? 0.5f : 0.42f), stage >= 3);
        if (stage >= 2) Tower(cx + w * 0.3f, w * 0.22f, h * 0.42f, false);
        if (stage >= 3)
        {
            Tower(cx, w * 0.26f, h * 0.55f, true);
            // x is a signed fraction of the width from the centre and y a fraction of the height
            // above the ground.
            foreach (var (x, y, colour) in new[] { (-0.16f, 0.1f, Palette.Pink), (0.18f, 0.12f, Palette.Sun), (0.02f, 0.06f, Palette.White) })
                using (var shell = Ink.Star(cx + x * w, ground - y * h, 8, 5, 5, 2)) Ink.Blob(c, shell, colour, 2.5f, null, 0, 0);
        }
        // Belongs to the first stage only. The bucket print is wider at the top, 60 against 48,
        // and rises to 0.34 h, above the heap's crest at 0.21 h.
        if (stage == 0)
        {
            // the bucket shape pressed into the heap and a little spade stuck in it
            using var print = Ink.Poly(6, cx - 30, ground - h * 0.34f, cx + 30, ground - h * 0.34f, cx + 24, ground - h * 0.12f, cx - 24, ground - h * 0.12f);
            Ink.Blob(c, print, SandCastle, 3.5f, null, 0.6f, 0.3f);
            Ink.Bar(c, cx + w * 0.22f, ground - h * 0.16f, cx + w * 0.3f, ground - h * 0.6f, Palette.Sun, 7, 3f);
            // Drawn after the shaft so that the blade covers its lower end.
            using var blade = Ink.RoundRect(cx + w * 0.17f, ground - h * 0.2f, 26, 22, 6, 11);
            Ink.Blob(c, blade, Palette.Red, 3f, null, 0, 0.4f);
        }
    }

    // ---------------- sky ----------------

    private static void Sun(SKCanvas c, float w, float h)
    {
        // The disc's radius is 0.27 w and the rays extend to 0.48 w, just short of the picture's
        // edge at 0.5 w.
        float cx = w / 2, cy = h / 2, r = w * 0.27f;
        Scenery.Sunburst(c, cx, cy, w * 0.48f, 12, Palette.Sun, 0.7f);
        using (var disc = Ink.Circle(cx, cy, r)) Ink.Blob(c, disc, Palette.Sun, L, Palette.Gold);
        Ink.Dot(c, cx - r * 0.35f, cy - r * 0.12f, r * 0.1f, Palette.Plum);
        Ink.Dot(c, cx + r * 0.35f, cy - r * 0.12f, r * 0.1f, Palette.Plum);
        using (var smile = new SKPath())
        {
            // Skia measures angles clockwise from the right, because y points down. Starting at 20
            // and sweeping 140 ends at 160 and passes 90, the lowest point, which gives a smile
            // and not a frown.
            smile.AddArc(new SKRect(cx - r * 0.42f, cy - r * 0.2f, cx + r * 0.42f, cy + r * 0.5f), 20, 140);
            Ink.Stroke(c, smile, Palette.Plum, 5f);
        }
        Ink.Dot(c, cx - r * 0.6f, cy + r * 0.2f, r * 0.13f, Palette.WithAlpha(Palette.Coral, 0.6f));
        Ink.Dot(c, cx + r * 0.6f, cy + r * 0.2f, r * 0.13f, Palette.WithAlpha(Palette.Coral, 0.6f));
    }

    private static void RainCloud(SKCanvas c, float w, float h)
    {
        // The cloud fills about the upper three quarters of the picture. Only the cloud and its
        // face are painted, no raindrops.
        using var cloud = Ink.Cloud(10, 10, w - 20, h * 0.75f);
        Ink.Blob(c, cloud, Cloud, L, Palette.Darken(Cloud, 0.35f), 0.8f, 0.6f);
        float cy = h * 0.58f;
        Ink.Dot(c, w * 0.42f, cy, 6, Palette.Plum);
        Ink.Dot(c, w * 0.58f, cy, 6, Palette.Plum);
        using var mouth = Ink.Oval(w * 0.5f, cy + 20, 9, 7);
        Ink.Fill(c, mouth, Palette.Plum);
    }

    // ---------------- furniture ----------------

    private static void PicnicTable(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 10, w * 0.46f, 11);
        foreach (float x in new[] { 0.2f, 0.8f })
        {
            // Each pair of legs forms a cross: the feet are 30 either side of the centre and the
            // tops 10 past it on the other side, so they meet three quarters of the way up.
            Ink.Bar(c, w * x - 30, h - 14, w * x + 10, h * 0.28f, Palette.Wood, 16, L);
            Ink.Bar(c, w * x + 30, h - 14, w * x - 10, h * 0.28f, Palette.Wood, 16, L);
        }
        // the bench boards in front, the table top over the legs
        using (var bench = Ink.RoundRect(w * 0.04f, h * 0.62f, w * 0.92f, 22, 10)) Ink.Blob(c, bench, Palette.WoodLight, L);
        using (var top = Ink.RoundRect(w * 0.02f, h * 0.16f, w * 0.96f, 40, 14)) Ink.Blob(c, top, Palette.WoodLight, L);
        using var cloth = Ink.RoundRect(w * 0.22f, h * 0.16f, w * 0.56f, 48, 10, 16);
        Ink.Blob(c, cloth, Palette.White, 3.5f, null, 0, 0.3f);
        c.Save();
        c.ClipPath(cloth, SKClipOperation.Intersect, true);
        // Stripes 24 wide every 48 give equal parts red and white. They are 60 tall, more than the
        // cloth's 48, so the clip decides where they end and follows the rounded corners.
        using (var check = Ink.FillPaint(Palette.WithAlpha(Palette.Red, 0.75f)))
            for (float x = w * 0.22f; x < w * 0.78f; x += 48) c.DrawRect(x, h * 0.16f, 24, 60, check);
        c.Restore();
    }

    private static void DeckChair(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 9);
        // The two frame bars cross, and both are laid down before the canvas so that it hangs in
        // front of them.
        Ink.Bar(c, w * 0.14f, h - 12, w * 0.62f, h * 0.12f, Palette.Wood, 10, L);
        Ink.Bar(c, w * 0.86f, h - 12, w * 0.3f, h * 0.55f, Palette.Wood, 10, L);
        // the striped canvas sling from the top of the back down to the seat
        using var sling = new SKPath();
        sling.MoveTo(w * 0.5f, h * 0.1f);
        sling.LineTo(w * 0.74f, h * 0.14f);
        sling.QuadTo(w * 0.62f, h * 0.5f, w * 0.82f, h * 0.62f);
        sling.LineTo(w * 0.3f, h * 0.64f);
        sling.QuadTo(w * 0.4f, h * 0.42f, w * 0.5f, h * 0.1f);
        sling.Close();
        Ink.Blob(c, sling, Palette.White, L);
        c.Save();
        c.ClipPath(sling, SKClipOperation.Intersect, true);
        // Stripes 16 thick every 36 leave 20 of white between them, and each drops 10 across the
        // picture to suggest sagging cloth.
        using (var stripe = Ink.StrokePaint(Palette.Coral, 16f))
            for (float y = h * 0.12f; y < h * 0.7f; y += 36) c.DrawLine(0, y, w, y + 10, stripe);
        c.Restore();
        Ink.Stroke(c, sling, Ink.Outline, L);
        // The front bar comes last, as it crosses over the lower edge of the sling.
        Ink.Bar(c, w * 0.26f, h * 0.66f, w * 0.86f, h * 0.62f, Palette.WoodDark, 9, L);
    }

    private static void LogBench(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.46f, 8);
        using (var log = Ink.RoundRect(10, h * 0.18f, w - 20, h * 0.62f, h * 0.3f)) Ink.Blob(c, log, Palette.Wood, L);
        using (var bark = Ink.StrokePaint(Palette.Darken(Palette.Wood, 0.25f), 3f))
            for (float x = 50; x < w - 40; x += 44) c.DrawLine(x, h * 0.3f, x + 18, h * 0.66f, bark);
        // The cut end covers w - 44 to w - 8. The last bark stroke may start just before w - 40
        // and lean 18 further, so painting the end afterwards hides any overrun.
        using var end = Ink.Oval(w - 26, h * 0.49f, 18, h * 0.3f);
        Ink.Blob(c, end, Palette.WoodLight, 3.5f, null, 0, 0);
        using var ring = Ink.Oval(w - 26, h * 0.49f, 8, h * 0.14f);
        Ink.Stroke(c, ring, Palette.Wood, 3f);
    }

    private static void ToyBucket(SKCanvas c, float w, float h, bool front)
    {
        // Shared by both halves. The front's rim and body overlap the lower part of the dark oval,
        // so moving one half without the other would open a seam.
        float rimY = h * 0.3f, bottom = h - 12;
        if (!front)
        {
            // the handle arching up behind and the dark inside
            using (var handle = new SKPath())
            {
                // Stroked twice along one path, 14 wide and then 8 wide, which leaves a border of
                // 3 on each side. The control points lie above the picture at -8, but the curve
                // peaks at a quarter of rimY minus 2, inside it.
                handle.MoveTo(w * 0.16f, rimY + 16);
                handle.CubicTo(w * 0.2f, -8, w * 0.8f, -8, w * 0.84f, rimY + 16);
                Ink.Stroke(c, handle, Ink.Outline, 14);
                Ink.Stroke(c, handle, Palette.Sun, 8);
            }
            using var inside = Ink.Oval(w / 2, rimY + 12, w * 0.44f, 22);
            Ink.Flat(c, inside, Palette.Darken(Palette.Blue, 0.3f), 3.5f);
            return;
        }
        Ink.Shadow(c, w / 2, bottom + 2, w * 0.4f, 9);
        using (var body = Ink.Poly(14, w * 0.04f, rimY + 14, w * 0.96f, rimY + 14, w * 0.86f, bottom, w * 0.14f, bottom))
            Ink.Blob(c, body, Palette.Blue, L);
        using (var rim = Ink.RoundRect(w * 0.02f, rimY + 6, w * 0.96f, 22, 10)) Ink.Blob(c, rim, Palette.Lighten(Palette.Blue, 0.25f), L, null, 0, 0.6f);
        foreach (var (x, colour) in new[] { (0.3f, Palette.Sun), (0.5f, Palette.Coral), (0.7f, Palette.Mint) })
            using (var star = Ink.Star(w * x, h * 0.6f, 20, 9, 5, 2)) Ink.Blob(c, star, colour, 3f, null, 0, 0.5f);
    }

    private static void BambooShelf(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.44f, 8);
        foreach (float x in new[] { 0.1f, 0.9f })
        {
            Ink.Bar(c, w * x, h - 10, w * x, 20, Bamboo, 14, L);
            using var joints = Ink.StrokePaint(Palette.Darken(Bamboo, 0.3f), 3f);
            // The ticks are 14 wide, the same as the post, and start at 50, below the roof's lower
            // edge at 44.
            for (float y = 50; y < h - 20; y += 46) c.DrawLine(w * x - 7, y, w * x + 7, y, joints);
        }
        // The fraction gives the board's top edge, not its middle, so BambooShelfBoard is the
        // surface itself. The lower board at 0.8 has no constant.
        foreach (float y in new[] { BambooShelfBoard, 0.8f })
            using (var board = Ink.RoundRect(w * 0.03f, h * y, w * 0.94f, 20, 9)) Ink.Blob(c, board, Bamboo, L);
        using var roof = Ink.Poly(10, w * 0.02f, 30, w * 0.5f, 2, w * 0.98f, 30, w * 0.98f, 44, w * 0.02f, 44);
        Ink.Blob(c, roof, Straw, L);
        using var fringe = Ink.StrokePaint(Palette.Darken(Straw, 0.25f), 3.5f);
        // The straw runs from 40 to 54, so each strand starts on the roof and hangs 10 below its
        // edge at 44.
        for (float x = w * 0.05f; x < w * 0.96f; x += 18) c.DrawLine(x, 40, x + 3, 54, fringe);
    }

    private static void FruitTree(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 10, w * 0.3f, 10);
        // The trunk and branches end inside the crown, which is painted over them, so their upper
        // ends need no finishing.
        using (var trunk = Ink.Poly(12, w * 0.44f, h - 14, w * 0.47f, h * 0.45f, w * 0.53f, h * 0.45f, w * 0.56f, h - 14)) Ink.Blob(c, trunk, Palette.WoodDark, L);
        Ink.Bar(c, w * 0.5f, h * 0.58f, w * 0.32f, h * 0.42f, Palette.WoodDark, 14, L);
        Ink.Bar(c, w * 0.5f, h * 0.55f, w * 0.68f, h * 0.4f, Palette.WoodDark, 14, L);
        using var crown = new SKPath();
        foreach (var (x, y, r) in new[] { (0.5f, 0.22f, 0.3f), (0.26f, 0.32f, 0.22f), (0.74f, 0.32f, 0.22f), (0.36f, 0.44f, 0.2f), (0.64f, 0.44f, 0.2f) })
            crown.AddCircle(w * x, h * y, w * r);
        // Merges the five circles into one outline. Without this the inner arcs would be drawn
        // across the leaves. Union gets a copy, so crown itself is left as built and is released
        // by its own using.
        using var leaves = Ink.Union(new SKPath(crown));
        Ink.Blob(c, leaves, Palette.Leaf, L, Palette.Darken(Palette.Grass, 0.4f), 0.8f, 0.6f);
        foreach (var (x, y) in new[] { (0.3f, 0.3f), (0.55f, 0.18f), (0.72f, 0.36f), (0.42f, 0.46f), (0.62f, 0.5f), (0.22f, 0.44f) })
        {
            using var fruit = Ink.Circle(w * x, h * y, 17);
            Ink.Blob(c, fruit, Palette.Orange, 3.5f, null, 0.3f, 1f);
            // Starts 15 above the fruit's centre, 2 inside its radius of 17, so the leaf looks
            // attached.
            using var leaf = Ink.Leaf(w * x, h * y - 15, w * x + 14, h * y - 24, 4);
            Ink.Blob(c, leaf, Palette.Grass, 2.5f, null, 0, 0);
        }
    }

    private static void Bin(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 8, w * 0.4f, 8);
        using (var body = Ink.Poly(12, w * 0.12f, h * 0.2f, w * 0.88f, h * 0.2f, w * 0.8f, h - 12, w * 0.2f, h - 12)) Ink.Blob(c, body, Palette.Mint, L);
        // The inset of 0.15 w lies between the body's 0.12 w at the top and 0.2 w at the foot, so
        // the band roughly follows the taper at mid height.
        using (var stripe = Ink.RoundRect(w * 0.15f, h * 0.5f, w * 0.7f, 18, 6)) Ink.Blob(c, stripe, Palette.White, 3f, null, 0, 0);
        using (var lid = Ink.RoundRect(w * 0.06f, h * 0.12f, w * 0.88f, 20, 9)) Ink.Blob(c, lid, Palette.Darken(Palette.Mint, 0.15f), L);
        using var fish = Ink.Oval(w * 0.5f, h * 0.72f, 14, 8);
        Ink.Blob(c, fish, Palette.Sky, 2.5f, null, 0, 0);
    }

    private static void TikiTorch(SKCanvas c, float w, float h)
    {
        Ink.Shadow(c, w / 2, h - 6, w * 0.32f, 6);
        // The pole ends at 0.2 h, and the cup, drawn later down to 0.22 h, covers its tip. No
        // flame is painted here.
        Ink.Bar(c, w / 2, h - 8, w / 2, h * 0.2f, Bamboo, 14, L);
        using (var joints = Ink.StrokePaint(Palette.Darken(Bamboo, 0.3f), 3f))
            for (float y = h * 0.3f; y < h - 20; y += 50) c.DrawLine(w / 2 - 7, y, w / 2 + 7, y, joints);
        using (var cup = Ink.Poly(6, w * 0.12f, h * 0.08f, w * 0.88f, h * 0.08f, w * 0.7f, h * 0.22f, w * 0.3f, h * 0.22f)) Ink.Blob(c, cup, Straw, L);
        using var weave = Ink.StrokePaint(Palette.Darken(Straw, 0.3f), 3f);
        c.DrawLine(w * 0.2f, h * 0.14f, w * 0.8f, h * 0.14f, weave);
    }

    private static void Radio(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 40);
        Ink.Bar(c, 30, 22, 70, 22, Palette.Steel, 5, 3f);
        Ink.Bar(c, 30, 22, 30, 32, Palette.Steel, 5, 3f);
        Ink.Bar(c, 70, 22, 70, 32, Palette.Steel, 5, 3f);
        // The body runs from 30 to gh - 10 and hides the ends of the handle, which reach down to
        // 32. The speakers sit at its middle: with gh at 80 it spans 30 to 70 and they are centred
        // on 50.
        using (var body = Ink.RoundRect(8, 30, 84, gh - 40, 14)) Ink.Blob(c, body, Palette.Coral, L);
        foreach (float x in new[] { 28f, 72f })
        {
            using var speaker = Ink.Circle(x, 30 + (gh - 40) / 2, 14);
            Ink.Blob(c, speaker, Palette.Cream, 3.5f, null, 0, 0);
            Ink.Dot(c, x, 30 + (gh - 40) / 2, 6, Palette.Plum);
        }
        Ink.Bar(c, 44, 40, 56, 40, Palette.Sun, 5, 2.5f);
    }

    private static void Umbrella(SKCanvas c, float w, float h)
    {
        Ink.Bar(c, w * 0.5f, h - 8, w * 0.5f, h * 0.2f, Palette.White, 9, L);
        using var canopy = new SKPath();
        canopy.MoveTo(w * 0.03f, h * 0.36f);
        // The dome's control point is above the picture at -0.12 h, but the curve only climbs to
        // 0.12 h.
        canopy.QuadTo(w * 0.5f, -h * 0.12f, w * 0.97f, h * 0.36f);
        int n = 6;
        for (int i = 0; i < n; i++)
        {
            // The hem is traced back from right to left in n scallops, each about 0.157 w wide for
            // n = 6. A scallop's control point at 0.3 h lifts its middle to 0.33 h, between tips
            // at 0.36 h.
            float x0 = w * 0.97f - i * w * 0.94f / n;
            canopy.QuadTo(x0 - w * 0.94f / n / 2, h * 0.3f, x0 - w * 0.94f / n, h * 0.36f);
        }
        canopy.Close();
        Ink.Blob(c, canopy, Palette.White, L);
        c.Save();
        c.ClipPath(canopy, SKClipOperation.Intersect, true);
        using (var p = Ink.FillPaint(Palette.Coral))
            for (int i = 0; i < n; i += 2)
            {
                using var wedge = new SKPath();
                // Panels are counted from the left here, but they use the same n and width as the
                // hem, so the colours change at the scallop tips. Taking every second one colours
                // panels 0, 2 and 4.
                float x0 = w * 0.03f + i * w * 0.94f / n, x1 = x0 + w * 0.94f / n;
                wedge.MoveTo(w * 0.5f, h * 0.02f);
                wedge.LineTo(x0, h * 0.4f);
                wedge.LineTo(x1, h * 0.4f);
                wedge.Close();
                c.DrawPath(wedge, p);
            }
        c.Restore();
        Ink.Stroke(c, canopy, Ink.Outline, L);
        Ink.Dot(c, w * 0.5f, h * 0.05f, 8, Palette.Sun);
    }

    private static void Crab(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 36);
        // Mirrors one set of limbs about x = 50 by multiplying each offset by -1 or 1. The body
        // follows the loop, so it covers the inner ends of the legs and eye stalks.
        foreach (int side in new[] { -1, 1 })
        {
            for (int i = 0; i < 3; i++)
                Ink.Bar(c, 50 + side * 20, gh * 0.62f, 50 + side * (36 + i * 5), gh * 0.84f, Palette.Red, 4, 2.5f);
            Ink.Bar(c, 50 + side * 24, gh * 0.45f, 50 + side * 38, gh * 0.22f, Palette.Red, 5, 2.5f);
            using var claw = Ink.Circle(50 + side * 40, gh * 0.18f, 10);
            Ink.Blob(c, claw, Palette.Red, 3f, null, 0, 0.5f);
            // The gap in the claw is a wedge painted in a pale sand tint, not a hole, so it keeps
            // that colour on any backdrop.
            using var notch = Ink.Poly(1, 50 + side * 40, gh * 0.18f, 50 + side * 46, gh * 0.05f, 50 + side * 52, gh * 0.12f);
            Ink.Fill(c, notch, Palette.Lighten(Palette.Sand, 0.5f));
            Ink.Bar(c, 50 + side * 8, gh * 0.42f, 50 + side * 10, gh * 0.24f, Palette.Red, 3, 2f);
            Ink.Dot(c, 50 + side * 10, gh * 0.22f, 6, Palette.White);
            Ink.Dot(c, 50 + side * 10, gh * 0.23f, 3, Palette.Plum);
        }
        using (var body = Ink.Oval(50, gh * 0.58f, 28, gh * 0.2f)) Ink.Blob(c, body, Palette.Red, L);
        using var smile = new SKPath();
        smile.AddArc(new SKRect(42, gh * 0.5f, 58, gh * 0.64f), 20, 140);
        Ink.Stroke(c, smile, Palette.Plum, 3f);
    }
}
