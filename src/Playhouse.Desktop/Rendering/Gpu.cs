using System.Numerics;
using Raylib_cs;
using EngineColor = Playhouse.Engine.Color;

namespace Playhouse.Desktop.Rendering;

/// <summary>A premultiplied 8-bit colour for vertices.</summary>
public readonly record struct Pm(byte R, byte G, byte B, byte A)
{
    public static Pm From(EngineColor c, float alphaScale = 1f)
    {
        float a = Math.Clamp(c.A * alphaScale, 0f, 1f);
        return new Pm(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public bool IsClear => A == 0;
}

/// <summary>
/// Emits textured quads and triangles through the batching layer under the window library: runs of
/// quads on one texture become one draw call. Points are given in an item's local space with the
/// matrix to render pixels (origin top left, y down).
/// </summary>
public static class Gpu
{
    public static void Quad(uint texture, in Matrix3x2 m, Vector2 min, Vector2 max, float u0, float v0, float u1, float v1, Pm c)
    {
        // v0 is the top of the picture, which sits at the local max y
        var tl = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var bl = Vector2.Transform(min, m);
        var br = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var tr = Vector2.Transform(max, m);
        Rlgl.CheckRenderBatchLimit(4);
        Begin(DrawMode.Quads, texture);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }

    /// <summary>A quad given by its four render-space corners with a colour each (lines).</summary>
    public static void ColouredQuad(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Pm ca, Pm cb, Pm cc, Pm cd)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Begin(DrawMode.Quads, texture);
        Vertex(a, ca); Vertex(b, cb); Vertex(c, cc); Vertex(d, cd);
        Rlgl.End();
    }

    /// <summary>A filled circle in render space as a fan of triangles.</summary>
    public static void Disc(uint texture, Vector2 centre, float radius, Pm c)
    {
        if (radius <= 0.25f || c.IsClear) return;
        int segments = Math.Clamp((int)(radius * 0.8f), 8, 48);
        Rlgl.CheckRenderBatchLimit(segments * 3);
        Begin(DrawMode.Triangles, texture);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        float step = MathF.Tau / segments;
        var prev = centre + new Vector2(radius, 0f);
        for (int i = 1; i <= segments; i++)
        {
            var next = centre + new Vector2(MathF.Cos(i * step), MathF.Sin(i * step)) * radius;
            Rlgl.TexCoord2f(0.5f, 0.5f);
            Rlgl.Vertex2f(centre.X, centre.Y);
            Rlgl.Vertex2f(next.X, next.Y);
            Rlgl.Vertex2f(prev.X, prev.Y);
            prev = next;
        }
        Rlgl.End();
    }

    /// <summary>One textured triangle, points in local space.</summary>
    public static void Triangle(uint texture, in Matrix3x2 m, Vector2 a, Vector2 ta, Vector2 b, Vector2 tb, Vector2 c, Vector2 tc, Pm colour)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Begin(DrawMode.Triangles, texture);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        var pa = Vector2.Transform(a, m);
        var pb = Vector2.Transform(b, m);
        var pc = Vector2.Transform(c, m);
        Rlgl.TexCoord2f(ta.X, ta.Y); Rlgl.Vertex2f(pa.X, pa.Y);
        Rlgl.TexCoord2f(tb.X, tb.Y); Rlgl.Vertex2f(pb.X, pb.Y);
        Rlgl.TexCoord2f(tc.X, tc.Y); Rlgl.Vertex2f(pc.X, pc.Y);
        Rlgl.End();
    }

    /// <summary>
    /// Starts primitives on a texture. The batching layer gives a draw that changes mode the default
    /// texture, and one that changes texture the quad mode, so the texture is set on both sides of
    /// the mode change to get the pair asked for.
    /// </summary>
    private static void Begin(DrawMode mode, uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
    }

    private static void Vertex(Vector2 p, Pm c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
