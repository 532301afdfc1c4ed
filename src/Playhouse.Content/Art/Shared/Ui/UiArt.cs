/*
 * Draws the shared interface pictures: buttons, panels, progress bars, icons, counters and a few
 * single items. Pictures lists them with their sizes in world units, and lambdas bind a colour or
 * an on/off flag, so one method can serve several pictures. An icon takes two steps: a shape
 * method builds an SKPath for a square of side s, then Icon paints and disposes it. Shapes made of
 * lines go through Thick, which turns strokes into solid outlines that can be joined or cut with
 * path operations. The other pictures paint straight onto the canvas from back to front.
 */
using System.Numerics;
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>
/// Buttons, icons, panels and counters. Icons ("ui/icon_*") are white with a plum rim so they sit on any
/// button; sliced pictures (long button, panel, progress bar) carry their border for nine-slice drawing.
/// </summary>
internal static class UiArt
{
    private const float L = 5f;
    private static readonly SKColor IconFill = Palette.White;

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Units("ui/button_round", 1.3f, 1.3f, (c, w, h) => RoundButton(c, w, h, Palette.Orange));
        yield return Pic.Units("ui/button_round_pink", 1.3f, 1.3f, (c, w, h) => RoundButton(c, w, h, Palette.Rose));
        yield return Pic.Units("ui/button_round_green", 1.3f, 1.3f, (c, w, h) => RoundButton(c, w, h, Palette.Leaf));
        yield return Pic.Units("ui/button_round_blue", 1.3f, 1.3f, (c, w, h) => RoundButton(c, w, h, Palette.Water));
        // The rounded ends reach 6 + (h - 24) / 2 pixels in from the side, so an inset of 62 holds
        // them whole for any h up to 136. A taller button or a larger radius needs a larger inset.
        yield return Pic.Units("ui/button_long", 3.4f, 1.2f, (c, w, h) => LongButton(c, w, h, Palette.Leaf), borderPx: new Vector4(62, 40, 62, 40));
        yield return Pic.Units("ui/button_long_orange", 3.4f, 1.2f, (c, w, h) => LongButton(c, w, h, Palette.Orange), borderPx: new Vector4(62, 40, 62, 40));
        yield return Pic.Units("ui/button_long_pink", 3.4f, 1.2f, (c, w, h) => LongButton(c, w, h, Palette.Rose), borderPx: new Vector4(62, 40, 62, 40));
        // The frame's corner curves end 8 + 64 = 72 pixels from the left and 14 + 64 = 78 from the
        // bottom. Insets of 80 therefore keep them, and the corner studs, out of the stretched
        // middle.
        yield return Pic.Units("ui/panel", 6f, 4.5f, Panel, borderPx: new Vector4(80, 80, 80, 80));
        yield return Pic.Units("ui/progress_frame", 5f, 0.7f, ProgressFrame, borderPx: new Vector4(38, 30, 38, 30));
        yield return Pic.Units("ui/progress_fill", 5f, 0.7f, ProgressFill, borderPx: new Vector4(30, 22, 30, 22));
        // Icon lambdas pass only the width and ignore h, so these pictures have to stay square or
        // the shape will sit off centre.
        yield return Pic.Units("ui/icon_back", 0.8f, 0.8f, (c, w, h) => Icon(c, w, BackArrow));
        yield return Pic.Units("ui/icon_settings", 0.8f, 0.8f, (c, w, h) => Icon(c, w, Gear));
        yield return Pic.Units("ui/icon_play", 0.8f, 0.8f, (c, w, h) => Icon(c, w, Play));
        yield return Pic.Units("ui/icon_close", 0.8f, 0.8f, (c, w, h) => Icon(c, w, Close));
        yield return Pic.Units("ui/icon_home", 0.8f, 0.8f, (c, w, h) => Icon(c, w, Home));
        yield return Pic.Units("ui/icon_check", 0.8f, 0.8f, (c, w, h) => Icon(c, w, Check));
        // The inner lambda fixes the flag, because Icon accepts only a function from side length
        // to path.
        yield return Pic.Units("ui/icon_sound_on", 0.8f, 0.8f, (c, w, h) => Icon(c, w, s => Speaker(s, true)));
        yield return Pic.Units("ui/icon_sound_off", 0.8f, 0.8f, (c, w, h) => Icon(c, w, s => Speaker(s, false)));
        yield return Pic.Units("ui/icon_music_on", 0.8f, 0.8f, (c, w, h) => Icon(c, w, s => Music(s, true)));
        yield return Pic.Units("ui/icon_music_off", 0.8f, 0.8f, (c, w, h) => Icon(c, w, s => Music(s, false)));
        yield return Pic.Units("ui/icon_games", 0.8f, 0.8f, (c, w, h) => Icon(c, w, Games));
        yield return Pic.Units("ui/icon_video", 0.8f, 0.8f, (c, w, h) => Icon(c, w, Video));
        yield return Pic.Units("ui/icon_restart", 0.8f, 0.8f, (c, w, h) => Icon(c, w, Restart));
        yield return Pic.Units("ui/icon_pause", 0.8f, 0.8f, (c, w, h) => Icon(c, w, Pause));
        yield return Pic.Units("ui/icon_heart", 0.8f, 0.8f, (c, w, h) => Icon(c, w, s => Ink.Heart(s * 0.5f, s * 0.52f, s * 0.32f)));
        yield return Pic.Units("ui/icon_vibrate", 0.8f, 0.8f, (c, w, h) => Icon(c, w, Vibrate));
        yield return Pic.Units("ui/lock", 0.9f, 1f, Lock);
        yield return Pic.Units("ui/coin", 0.8f, 0.8f, Coin);
        yield return Pic.Units("ui/star", 1f, 1f, (c, w, h) => Star(c, w, Palette.Sun));
        // The empty star uses the same drawing as the full one with a pale colour, so the two
        // outlines match when one replaces the other.
        yield return Pic.Units("ui/star_empty", 1f, 1f, (c, w, h) => Star(c, w, new SKColor(0xD9, 0xD2, 0xE4)));
        yield return Pic.Units("ui/hand_pointer", 1.1f, 1.2f, HandPointer, new Vector2(0.3f, 0.97f));
        // The left inset is larger than the right because the coin, or the clock in the next
        // picture, sits at the left end and should not be stretched along with the pill.
        yield return Pic.Units("ui/coin_display", 2.6f, 0.9f, CoinDisplay, borderPx: new Vector4(90, 30, 40, 30));
        yield return Pic.Units("ui/clock_badge", 2.2f, 0.9f, ClockBadge, borderPx: new Vector4(90, 30, 40, 30));
    }

    internal static void RoundButton(SKCanvas c, float w, float h, SKColor colour)
    {
        // The radius comes from the width alone while h sets the vertical centre, so a round
        // button expects a square picture. The lip is drawn 6 pixels below the face and before it,
        // leaving a darker crescent at the bottom.
        float cx = w / 2, r = w * 0.44f;
        Ink.Shadow(c, cx, h * 0.56f + r * 0.9f, r * 0.85f, r * 0.14f, 0.3f);
        using (var lip = Ink.Circle(cx, h / 2 + 6, r)) Ink.Flat(c, lip, Palette.Darken(colour, 0.25f), L);
        using (var face = Ink.Circle(cx, h / 2, r)) Ink.Blob(c, face, colour, L, null, 0.5f, 0);
        using var rim = Ink.Circle(cx, h / 2, r - 10);
        Ink.Stroke(c, rim, Palette.WithAlpha(Palette.White, 0.35f), 4f);
        using var shine = new SKPath();
        // With angles running clockwise from the right, 200 to 250 lies between left (180) and top
        // (270), so the highlight falls on the upper left.
        shine.AddArc(new SKRect(cx - r + 18, h / 2 - r + 18, cx + r - 18, h / 2 + r - 18), 200, 50);
        Ink.Stroke(c, shine, Palette.WithAlpha(Palette.White, 0.7f), 8f);
    }

    private static void LongButton(SKCanvas c, float w, float h, SKColor colour)
    {
        // Lip and face share one size and radius; only y differs, 14 against 6. The face covers
        // all but the lowest 8 pixels of the lip, which read as the button's side.
        float r = (h - 24) / 2;
        using (var lip = Ink.RoundRect(6, 14, w - 12, h - 22, r)) Ink.Flat(c, lip, Palette.Darken(colour, 0.25f), L);
        using (var face = Ink.RoundRect(6, 6, w - 12, h - 22, r)) Ink.Blob(c, face, colour, L, null, 0.5f, 0);
        using var shine = Ink.RoundRect(30, 16, w - 60, 14, 7);
        Ink.Fill(c, shine, Palette.WithAlpha(Palette.White, 0.35f));
    }

    private static void Panel(SKCanvas c, float w, float h)
    {
        // The shadow ends at h - 4 and the frame at h - 14, so 10 pixels of shadow show below. The
        // layers that follow nest inwards: left edges at 8, 22 and 34, with radii of 64, 50 and 40
        // so the corners stay roughly parallel. A change to one layer usually needs matching
        // changes to the others.
        using (var shadow = Ink.RoundRect(14, 22, w - 24, h - 26, 64)) Ink.Fill(c, shadow, Palette.WithAlpha(Palette.Plum, 0.25f));
        using (var frame = Ink.RoundRect(8, 8, w - 20, h - 22, 64)) Ink.Flat(c, frame, Palette.Rose, L);
        using (var trim = Ink.RoundRect(22, 22, w - 48, h - 50, 50)) Ink.Flat(c, trim, Palette.Gold, 3f, Palette.Darken(Palette.Gold, 0.4f));
        using (var inner = Ink.RoundRect(34, 34, w - 72, h - 74, 40)) Ink.Flat(c, inner, Palette.Cream, 3f, Palette.Darken(Palette.Gold, 0.3f));
        using var shine = Ink.RoundRect(64, 14, w - 148, 6, 3);
        Ink.Fill(c, shine, Palette.WithAlpha(Palette.White, 0.45f));
        // The studs are placed from the panel's edges instead of by fractions, so they stay in the
        // corners at any size.
        foreach (var (x, y) in new[] { (28f, 28f), (w - 40, 28f), (28f, h - 42), (w - 40, h - 42) })
        {
            using var dot = Ink.Circle(x, y, 9);
            Ink.Blob(c, dot, Palette.Sun, 3f, null, 0, 0.5f);
        }
    }

    private static void ProgressFrame(SKCanvas c, float w, float h)
    {
        // The radius is half the bar's height, which makes the ends semicircles. The groove is
        // inset 10 further, so r - 10 keeps its ends concentric: at h = 76 the radii are 34 and
        // 24.
        float r = (h - 8) / 2;
        using (var outer = Ink.RoundRect(4, 4, w - 8, h - 8, r)) Ink.Flat(c, outer, Palette.Cream, L);
        using var inner = Ink.RoundRect(14, 14, w - 28, h - 28, r - 10);
        Ink.Flat(c, inner, new SKColor(0xE9, 0xDF, 0xEE), 2.5f, Palette.WithAlpha(Palette.Plum, 0.4f));
    }

    private static void ProgressFill(SKCanvas c, float w, float h)
    {
        // The rectangle and radius equal those of the groove in ProgressFrame, so a fill drawn at
        // the same size covers it exactly: at h = 76, (76 - 28) / 2 = 24. Change the two methods
        // together.
        float r = (h - 28) / 2;
        using var fill = Ink.RoundRect(14, 14, w - 28, h - 28, r);
        Ink.Gradient(c, fill, Palette.Mint, Palette.Grass);
        using var shine = Ink.RoundRect(26, 18, w - 52, 8, 4);
        Ink.Fill(c, shine, Palette.WithAlpha(Palette.White, 0.5f));
    }

    /// <summary>Draws an icon shape (built for a square of side s) in white with a plum rim and a soft lower shade.</summary>
    internal static void Icon(SKCanvas c, float s, Func<float, SKPath> shape)
    {
        // Icon owns the path it gets and disposes it, so shape must return a new path on each call
        // and never a cached one.
        using var p = shape(s);
        using (var shadow = new SKPath(p))
        {
            shadow.Transform(SKMatrix.CreateTranslation(0, 5));
            Ink.Stroke(c, shadow, Palette.WithAlpha(Palette.Plum, 0.35f), 10f);
            Ink.Fill(c, shadow, Palette.WithAlpha(Palette.Plum, 0.35f));
        }
        // The stroke is centred on the edge, half outside and half inside. The white fill then
        // hides the inner half, leaving a rim of 5 of the 10 pixels; filling first would thin the
        // white shape.
        Ink.Stroke(c, p, Palette.Plum, 10f);
        Ink.Fill(c, p, IconFill);
    }

    private static SKPath Thick(SKPath skeleton, float width)
    {
        // Takes ownership of skeleton and disposes it, so callers must not use that path again;
        // the returned path is theirs to dispose. The paint's stroke outline becomes a fillable
        // path, and Simplify merges overlapping pieces, as where the bars of Close cross. Without
        // that, Icon's rim would also be drawn along the hidden inner edges.
        using var paint = Ink.StrokePaint(SKColors.White, width);
        var result = new SKPath();
        paint.GetFillPath(skeleton, result);
        skeleton.Dispose();
        // Simplify returns null when it fails, and the unsimplified copy then stands in. The copy
        // has to be made before result is disposed.
        using var simplified = result.Simplify() ?? new SKPath(result);
        result.Dispose();
        // The using above disposes simplified on return, so the caller receives a copy.
        return new SKPath(simplified);
    }

    private static SKPath BackArrow(float s)
    {
        var p = new SKPath();
        p.MoveTo(s * 0.78f, s * 0.5f);
        p.LineTo(s * 0.26f, s * 0.5f);
        // A second MoveTo starts the arrow head as a separate line. The shaft stops at 0.26 s,
        // close enough to the point at 0.24 s for the thick strokes to merge.
        p.MoveTo(s * 0.5f, s * 0.24f);
        p.LineTo(s * 0.24f, s * 0.5f);
        p.LineTo(s * 0.5f, s * 0.76f);
        return Thick(p, s * 0.15f);
    }

    private static SKPath Gear(float s)
    {
        var teeth = new SKPath();
        float cx = s / 2, cy = s / 2;
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth stand 45 degrees apart. For i = 2 the angle is 90 degrees, which points
            // down, and the tooth runs from (0.5 s, 0.7 s) to (0.5 s, 0.86 s). It starts inside
            // the disc of radius 0.27 s, so the union leaves no gap at the root.
            float a = i * MathF.PI / 4f;
            teeth.MoveTo(cx + MathF.Cos(a) * s * 0.2f, cy + MathF.Sin(a) * s * 0.2f);
            teeth.LineTo(cx + MathF.Cos(a) * s * 0.36f, cy + MathF.Sin(a) * s * 0.36f);
        }
        using var teethFat = Thick(teeth, s * 0.14f);
        using var ring = Ink.Circle(cx, cy, s * 0.27f);
        using var hole = Ink.Circle(cx, cy, s * 0.1f);
        // Op returns null when it fails. The fallback is a copy of the plain disc, giving a gear
        // without teeth instead of an exception; the copy is needed because ring is disposed here.
        var body = teethFat.Op(ring, SKPathOp.Union) ?? new SKPath(ring);
        var result = body.Op(hole, SKPathOp.Difference) ?? new SKPath(body);
        body.Dispose();
        return result;
    }

    internal static SKPath Play(float s) => Ink.Poly(s * 0.08f, s * 0.32f, s * 0.2f, s * 0.8f, s * 0.5f, s * 0.32f, s * 0.8f);

    private static SKPath Close(float s)
    {
        var p = new SKPath();
        p.MoveTo(s * 0.27f, s * 0.27f); p.LineTo(s * 0.73f, s * 0.73f);
        p.MoveTo(s * 0.73f, s * 0.27f); p.LineTo(s * 0.27f, s * 0.73f);
        return Thick(p, s * 0.16f);
    }

    private static SKPath Check(float s)
    {
        var p = new SKPath();
        p.MoveTo(s * 0.22f, s * 0.52f); p.LineTo(s * 0.42f, s * 0.72f); p.LineTo(s * 0.8f, s * 0.3f);
        return Thick(p, s * 0.16f);
    }

    private static SKPath Home(float s)
    {
        using var roof = Ink.Poly(s * 0.05f, s * 0.12f, s * 0.5f, s * 0.5f, s * 0.14f, s * 0.88f, s * 0.5f);
        using var walls = Ink.RoundRect(s * 0.24f, s * 0.42f, s * 0.52f, s * 0.4f, s * 0.06f);
        // The door reaches down to 0.88 s, past the foot of the walls at 0.82 s, so the cut breaks
        // through the bottom edge. If it ended higher, a strip of wall would remain under the
        // doorway.
        using var door = Ink.RoundRect(s * 0.42f, s * 0.58f, s * 0.16f, s * 0.3f, s * 0.08f, 0);
        var house = roof.Op(walls, SKPathOp.Union) ?? new SKPath(walls);
        var result = house.Op(door, SKPathOp.Difference) ?? new SKPath(house);
        house.Dispose();
        return result;
    }

    internal static SKPath Speaker(float s, bool on)
    {
        var body = Ink.Poly(s * 0.04f, s * 0.14f, s * 0.38f, s * 0.3f, s * 0.38f, s * 0.5f, s * 0.2f, s * 0.5f, s * 0.8f,
            s * 0.3f, s * 0.62f, s * 0.14f, s * 0.62f);
        var waves = new SKPath();
        // Both arcs run from -50 to 50 degrees, centred on the right, where the speaker faces.
        // When off, a cross takes their place in the same area, so the body is identical in both
        // states.
        if (on)
        {
            waves.AddArc(new SKRect(s * 0.42f, s * 0.34f, s * 0.7f, s * 0.66f), -50, 100);
            waves.AddArc(new SKRect(s * 0.44f, s * 0.2f, s * 0.88f, s * 0.8f), -50, 100);
        }
        else
        {
            waves.MoveTo(s * 0.6f, s * 0.38f); waves.LineTo(s * 0.84f, s * 0.62f);
            waves.MoveTo(s * 0.84f, s * 0.38f); waves.LineTo(s * 0.6f, s * 0.62f);
        }
        // Thick disposes waves, so only body and the fattened copy need releasing here. The union
        // puts everything into one path, which lets Icon rim and shade it in a single pass.
        using var fat = Thick(waves, s * 0.1f);
        var result = body.Op(fat, SKPathOp.Union) ?? new SKPath(body);
        body.Dispose();
        return result;
    }

    internal static SKPath Music(float s, bool on)
    {
        var stems = new SKPath();
        stems.MoveTo(s * 0.36f, s * 0.7f); stems.LineTo(s * 0.36f, s * 0.24f); stems.LineTo(s * 0.74f, s * 0.16f); stems.LineTo(s * 0.74f, s * 0.62f);
        using var fat = Thick(stems, s * 0.09f);
        using var heads = new SKPath();
        heads.AddOval(new SKRect(s * 0.18f, s * 0.62f, s * 0.4f, s * 0.8f));
        heads.AddOval(new SKRect(s * 0.56f, s * 0.54f, s * 0.78f, s * 0.72f));
        var note = fat.Op(heads, SKPathOp.Union) ?? new SKPath(fat);
        // The note itself goes to the caller, so it must not be disposed on this branch. The off
        // branch builds a new path with the slash added and releases the note.
        if (on) return note;
        var slash = new SKPath();
        slash.MoveTo(s * 0.14f, s * 0.14f); slash.LineTo(s * 0.86f, s * 0.86f);
        using var fatSlash = Thick(slash, s * 0.1f);
        var result = note.Op(fatSlash, SKPathOp.Union) ?? new SKPath(note);
        note.Dispose();
        return result;
    }

    private static SKPath Games(float s)
    {
        var p = new SKPath();
        for (int i = 0; i < 4; i++)
        {
            // The remainder gives the column and integer division the row: i = 2 lands at (0.2 s,
            // 0.52 s), i = 3 at (0.52 s, 0.52 s). Tiles are 0.28 s wide with steps of 0.32 s, so
            // they never overlap and need no union, and the grid spans 0.2 s to 0.8 s.
            float x = s * (0.2f + (i % 2) * 0.32f), y = s * (0.2f + (i / 2) * 0.32f);
            p.AddRoundRect(new SKRect(x, y, x + s * 0.28f, y + s * 0.28f), s * 0.07f, s * 0.07f);
        }
        return p;
    }

    private static SKPath Video(float s)
    {
        using var body = Ink.RoundRect(s * 0.12f, s * 0.28f, s * 0.52f, s * 0.44f, s * 0.09f);
        // The lens starts at 0.6 s, inside the body that ends at 0.64 s, so the union fuses them
        // without a seam.
        using var lens = Ink.Poly(s * 0.03f, s * 0.6f, s * 0.44f, s * 0.88f, s * 0.28f, s * 0.88f, s * 0.72f, s * 0.6f, s * 0.56f);
        return body.Op(lens, SKPathOp.Union) ?? new SKPath(body);
    }

    private static SKPath Restart(float s)
    {
        var p = new SKPath();
        // The arc covers 290 degrees from -40 to 250, leaving a gap of 70 degrees at the top right
        // for the arrow head.
        p.AddArc(new SKRect(s * 0.24f, s * 0.24f, s * 0.76f, s * 0.76f), -40, 290);
        using var arc = Thick(p, s * 0.13f);
        // Arrow head at the arc's start, pointing back along the circle.
        float a = -40f * MathF.PI / 180f, r = s * 0.26f;
        float px = s * 0.5f + MathF.Cos(a) * r, py = s * 0.5f + MathF.Sin(a) * r;
        float dx = MathF.Sin(a), dy = -MathF.Cos(a);
        float nx = MathF.Cos(a), ny = MathF.Sin(a);
        using var head = Ink.Poly(s * 0.02f, px + dx * s * 0.17f, py + dy * s * 0.17f,
            px + nx * s * 0.15f, py + ny * s * 0.15f, px - nx * s * 0.15f, py - ny * s * 0.15f);
        return arc.Op(head, SKPathOp.Union) ?? new SKPath(arc);
    }

    private static SKPath Pause(float s)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(s * 0.26f, s * 0.22f, s * 0.44f, s * 0.78f), s * 0.06f, s * 0.06f);
        p.AddRoundRect(new SKRect(s * 0.56f, s * 0.22f, s * 0.74f, s * 0.78f), s * 0.06f, s * 0.06f);
        return p;
    }

    internal static SKPath Vibrate(float s)
    {
        using var phone = Ink.RoundRect(s * 0.34f, s * 0.18f, s * 0.32f, s * 0.64f, s * 0.07f);
        var waves = new SKPath();
        // The zigzags mirror each other about x = 0.5 s: 0.22 pairs with 0.78 and 0.16 with 0.84.
        // Move a point on one side and its partner must follow.
        waves.MoveTo(s * 0.22f, s * 0.34f); waves.LineTo(s * 0.16f, s * 0.42f); waves.LineTo(s * 0.22f, s * 0.5f); waves.LineTo(s * 0.16f, s * 0.58f); waves.LineTo(s * 0.22f, s * 0.66f);
        waves.MoveTo(s * 0.78f, s * 0.34f); waves.LineTo(s * 0.84f, s * 0.42f); waves.LineTo(s * 0.78f, s * 0.5f); waves.LineTo(s * 0.84f, s * 0.58f); waves.LineTo(s * 0.78f, s * 0.66f);
        using var fat = Thick(waves, s * 0.06f);
        return phone.Op(fat, SKPathOp.Union) ?? new SKPath(phone);
    }

    private static void Lock(SKCanvas c, float w, float h)
    {
        // Coordinates are written for a drawing 97 wide and scaled by k. h is not used, and the
        // body ends at 102 k, so the picture must be slightly taller than it is wide.
        float k = w / 97f;
        using (var shackle = new SKPath())
        {
            shackle.MoveTo(28 * k, 50 * k);
            shackle.LineTo(28 * k, 34 * k);
            shackle.ArcTo(new SKRect(28 * k, 12 * k, 70 * k, 54 * k), 180, 180, false);
            shackle.LineTo(70 * k, 50 * k);
            // The same path is stroked twice, wide and dark, then narrow and steel, which leaves
            // 4.5 k of outline on each side. The body comes afterwards and hides the open ends,
            // since it starts at 46 k and the shackle stops at 50 k.
            Ink.Stroke(c, shackle, Ink.Outline, 20 * k);
            Ink.Stroke(c, shackle, Palette.Steel, 11 * k);
        }
        using (var body = Ink.RoundRect(12 * k, 46 * k, 74 * k, 56 * k, 16 * k)) Ink.Blob(c, body, Palette.Gold, L);
        using (var hole = new SKPath())
        {
            hole.AddCircle(49 * k, 68 * k, 8 * k);
            hole.AddRoundRect(new SKRect(45 * k, 70 * k, 53 * k, 88 * k), 4 * k, 4 * k);
            Ink.Fill(c, hole, Palette.Plum);
        }
    }

    private static void Coin(SKCanvas c, float w, float h)
    {
        // CoinDisplay also calls this with a square of its own height, so sizes have to follow
        // from w and h and not from the standalone picture.
        float cx = w / 2, cy = h / 2, r = w * 0.44f;
        using (var edge = Ink.Circle(cx, cy + 3, r)) Ink.Flat(c, edge, Palette.Darken(Palette.Gold, 0.2f), 4f);
        using (var face = Ink.Circle(cx, cy, r)) Ink.Blob(c, face, Palette.Sun, 4f, null, 0.5f, 0.8f);
        using (var ring = Ink.Circle(cx, cy, r * 0.74f)) Ink.Stroke(c, ring, Palette.Gold, 4f);
        using var star = Ink.Star(cx, cy + 1, r * 0.5f, r * 0.22f, 5, 2);
        Ink.Flat(c, star, Palette.Gold, 2.5f, Palette.Darken(Palette.Gold, 0.3f));
    }

    private static void Star(SKCanvas c, float w, SKColor colour)
    {
        using var star = Ink.Star(w / 2, w * 0.53f, w * 0.45f, w * 0.22f, 5, w * 0.06f);
        Ink.Blob(c, star, colour, L);
        Ink.Glint(c, w * 0.38f, w * 0.4f, w * 0.05f);
    }

    private static void HandPointer(SKCanvas c, float w, float h)
    {
        float k = w / 119f;
        var skin = Palette.Skins[0];
        // The tilt applies to everything drawn until Restore. Without that pair, whatever is drawn
        // next on this canvas would be tilted as well.
        c.Save();
        c.RotateDegrees(-12, w * 0.3f, h * 0.5f);
        // Parts overlap in drawing order: the palm covers the lower end of the finger (46 k to 66
        // k) and the top of the sleeve, then the thumb crosses the palm's left edge.
        using (var sleeve = Ink.RoundRect(34 * k, 96 * k, 54 * k, 34 * k, 10 * k)) Ink.Blob(c, sleeve, Palette.Sky, L);
        using (var finger = Ink.RoundRect(26 * k, 6 * k, 22 * k, 60 * k, 11 * k)) Ink.Blob(c, finger, skin, L);
        using (var palm = new SKPath())
        {
            palm.AddRoundRect(new SKRect(24 * k, 46 * k, 96 * k, 104 * k), 22 * k, 22 * k);
            using var u = Ink.Union(new SKPath(palm));
            Ink.Blob(c, u, skin, L);
        }
        using (var knuckles = Ink.StrokePaint(Palette.Darken(skin, 0.25f), 3f))
        {
            c.DrawLine(52 * k, 50 * k, 52 * k, 62 * k, knuckles);
            c.DrawLine(70 * k, 50 * k, 70 * k, 62 * k, knuckles);
        }
        using (var thumb = Ink.RoundRect(10 * k, 60 * k, 34 * k, 22 * k, 11 * k)) Ink.Blob(c, thumb, skin, L, null, 0.3f, 0);
        using (var nail = Ink.RoundRect(31 * k, 10 * k, 12 * k, 12 * k, 5 * k)) Ink.Fill(c, nail, Palette.Lighten(Palette.Cheek, 0.5f));
        c.Restore();
    }

    private static void CoinDisplay(SKCanvas c, float w, float h)
    {
        using (var pill = Ink.RoundRect(30, 14, w - 38, h - 28, (h - 28) / 2)) Ink.Flat(c, pill, Palette.WithAlpha(Palette.Plum, 0.75f), 4f, Palette.Plum);
        // The coin fills a square of side h at the left and is drawn last, so it covers the start
        // of the pill.
        Coin(c, h, h);
    }

    private static void ClockBadge(SKCanvas c, float w, float h)
    {
        using (var pill = Ink.RoundRect(30, 14, w - 38, h - 28, (h - 28) / 2)) Ink.Flat(c, pill, Palette.WithAlpha(Palette.Plum, 0.75f), 4f, Palette.Plum);
        float cx = h / 2, cy = h / 2, r = h * 0.4f;
        using (var face = Ink.Circle(cx, cy, r)) Ink.Blob(c, face, Palette.White, 4f, null, 0.4f, 0);
        using (var rim = Ink.Circle(cx, cy, r)) Ink.Stroke(c, rim, Palette.Sky, 6f);
        // The longer hand points up and the shorter one right, so the clock shows three. Both
        // lengths are fractions of r and stay inside the rim.
        Ink.Seg(c, cx, cy, cx, cy - r * 0.6f, Palette.Plum, 5f);
        Ink.Seg(c, cx, cy, cx + r * 0.45f, cy, Palette.Plum, 5f);
    }
}
