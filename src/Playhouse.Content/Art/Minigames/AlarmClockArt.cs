using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The alarm clock of the "Time's up!" pop-up of the games played against the clock: both hands up at twelve, its bells ringing.</summary>
internal static class AlarmClockArt
{
    public const string Name = "minigames/alarm_clock";

    public static IEnumerable<ArtPicture> Pictures()
    {
        yield return Pic.Grid(Name, 1.8f, 1.8f, Clock);
    }

    private static void Clock(SKCanvas c, float gh)
    {
        Pic.GridShadow(c, gh, 30f);
        // feet, then the bells and their hammer behind the body
        Ink.Bar(c, 32, 78, 25, 88, Palette.Plum, 5f, 0f);
        Ink.Bar(c, 68, 78, 75, 88, Palette.Plum, 5f, 0f);
        using (var left = Ink.Oval(24, 22, 13, 10)) { c.Save(); c.RotateDegrees(-35, 24, 22); Ink.Blob(c, left, Palette.Sun, 3.5f, null, 0.6f, 0.8f); c.Restore(); }
        using (var right = Ink.Oval(76, 22, 13, 10)) { c.Save(); c.RotateDegrees(35, 76, 22); Ink.Blob(c, right, Palette.Sun, 3.5f, null, 0.6f, 0.8f); c.Restore(); }
        Ink.Seg(c, 50, 16, 50, 26, Palette.Plum, 4f);
        Ink.Dot(c, 50, 14, 4.5f, Palette.Plum);

        using (var body = Ink.Circle(50, 55, 33)) Ink.Blob(c, body, Palette.Coral, 4f, null, 0.8f, 0.9f);
        using (var face = Ink.Circle(50, 55, 25)) Ink.Blob(c, face, Palette.White, 3f, null, 0.3f, 0f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            float r1 = i % 3 == 0 ? 18f : 20.5f;
            Ink.Seg(c, 50 + MathF.Sin(a) * r1, 55 - MathF.Cos(a) * r1, 50 + MathF.Sin(a) * 22.5f, 55 - MathF.Cos(a) * 22.5f, Palette.Plum, i % 3 == 0 ? 3f : 2f);
        }
        Ink.Seg(c, 50, 55, 50, 36, Palette.Plum, 4.5f);
        Ink.Seg(c, 50, 55, 50, 42, Palette.Velvet, 3f);
        Ink.Dot(c, 50, 55, 3.5f, Palette.Plum);

        // the ring: short strokes beside the bells
        foreach (var (x1, y1, x2, y2) in new[] { (8f, 14f, 3f, 9f), (6f, 25f, 0.5f, 24f), (92f, 14f, 97f, 9f), (94f, 25f, 99.5f, 24f) })
            Ink.Seg(c, x1, y1, x2, y2, Palette.Plum, 3f);
        Ink.Glint(c, 36, 40, 5f);
    }
}
