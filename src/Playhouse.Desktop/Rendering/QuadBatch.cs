using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Playhouse.Desktop.Rendering;

/// <summary>
/// Collects a frame's textured quads as vertices in memory of our own and hands them to the graphics
/// library in one upload per <see cref="Flush"/>, one draw call per run of quads on the same texture,
/// with the library's default shader and its current matrices. No native call is made per quad (the
/// library's immediate mode takes about fourteen per quad). Points are given in an item's local space
/// with the matrix to render pixels (origin top left, y down); quads wholly outside the logical screen
/// are left out. Triangles go in as quads with a repeated corner.
/// </summary>
public sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>Quads per upload (a room draws a few hundred): 16-bit indices would reach 16,384, fewer keep the buffers small.</summary>
    public const int Capacity = 2048;

    // uploads go round these, so that one still being drawn from is never written
    private const int BufferCount = 3;

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private struct Vertex
    {
        public float X, Y, U, V;
        public uint Rgba;
    }

    private struct Run
    {
        public uint Texture;
        public int FirstQuad, QuadCount;
    }

    private readonly Vertex[] _vertices = new Vertex[Capacity * 4];
    private readonly List<Run> _runs = new();
    private readonly uint[] _vaos = new uint[BufferCount];
    private readonly uint[] _vbos = new uint[BufferCount];
    private readonly uint _ebo;
    private readonly uint _shader;
    private readonly int _mvpLocation, _tintLocation, _textureLocation;
    private int _quads;
    private int _nextBuffer;

    /// <summary>Quads handed to the library since the batch was made.</summary>
    public long QuadsDrawn { get; private set; }

    /// <summary>Draw calls made since the batch was made: one per run of quads on the same texture in each upload.</summary>
    public long DrawCalls { get; private set; }
    private bool _disposed;

    public QuadBatch()
    {
        _shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        _mvpLocation = locs[(int)ShaderLocationIndex.MatrixMvp];
        _tintLocation = locs[(int)ShaderLocationIndex.ColorDiffuse];
        _textureLocation = locs[(int)ShaderLocationIndex.MapAlbedo];
        uint position = (uint)locs[(int)ShaderLocationIndex.VertexPosition];
        uint texcoord = (uint)locs[(int)ShaderLocationIndex.VertexTexcoord01];
        uint colour = (uint)locs[(int)ShaderLocationIndex.VertexColor];

        var indices = new ushort[Capacity * 6];
        for (int q = 0; q < Capacity; q++)
        {
            int v = q * 4, i = q * 6;
            indices[i] = (ushort)v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)v;
            indices[i + 4] = (ushort)(v + 2);
            indices[i + 5] = (ushort)(v + 3);
        }

        int stride = sizeof(Vertex);
        for (int b = 0; b < BufferCount; b++)
        {
            _vaos[b] = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_vaos[b]);
            _vbos[b] = Rlgl.LoadVertexBuffer(null, Capacity * 4 * stride, true);
            Rlgl.SetVertexAttribute(position, 2, Rlgl.FLOAT, false, stride, 0);
            Rlgl.EnableVertexAttribute(position);
            Rlgl.SetVertexAttribute(texcoord, 2, Rlgl.FLOAT, false, stride, 8);
            Rlgl.EnableVertexAttribute(texcoord);
            Rlgl.SetVertexAttribute(colour, 4, Rlgl.UNSIGNED_BYTE, true, stride, 16);
            Rlgl.EnableVertexAttribute(colour);
            if (b == 0)
            {
                fixed (ushort* data = indices) _ebo = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false);
            }
            else Rlgl.EnableVertexBufferElement(_ebo);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>A textured quad: the local rectangle min..max through <paramref name="m"/>; v0 is the picture's top (at max y).</summary>
    public void Quad(uint texture, in Matrix3x2 m, Vector2 min, Vector2 max, float u0, float v0, float u1, float v1, Pm c)
    {
        var tl = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var bl = Vector2.Transform(min, m);
        var br = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var tr = Vector2.Transform(max, m);
        uint rgba = c.Packed;
        Put(texture, tl, new Vector2(u0, v0), rgba, bl, new Vector2(u0, v1), rgba, br, new Vector2(u1, v1), rgba, tr, new Vector2(u1, v0), rgba);
    }

    /// <summary>A quad given by its four render-space corners with a colour each (lines), sampling the texture's centre.</summary>
    public void ColouredQuad(uint texture, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Pm ca, Pm cb, Pm cc, Pm cd)
    {
        var centre = new Vector2(0.5f, 0.5f);
        Put(texture, a, centre, ca.Packed, b, centre, cb.Packed, c, centre, cc.Packed, d, centre, cd.Packed);
    }

    /// <summary>One textured triangle, points in local space.</summary>
    public void Triangle(uint texture, in Matrix3x2 m, Vector2 a, Vector2 ta, Vector2 b, Vector2 tb, Vector2 c, Vector2 tc, Pm colour)
    {
        var pc = Vector2.Transform(c, m);
        uint rgba = colour.Packed;
        Put(texture, Vector2.Transform(a, m), ta, rgba, Vector2.Transform(b, m), tb, rgba, pc, tc, rgba, pc, tc, rgba);
    }

    /// <summary>A filled circle in render space as a fan of triangles.</summary>
    public void Disc(uint texture, Vector2 centre, float radius, Pm c)
    {
        if (radius <= 0.25f || c.IsClear) return;
        int segments = Math.Clamp((int)(radius * 0.8f), 8, 48);
        float step = MathF.Tau / segments;
        var uv = new Vector2(0.5f, 0.5f);
        uint rgba = c.Packed;
        var prev = centre + new Vector2(radius, 0f);
        for (int i = 1; i <= segments; i++)
        {
            var next = centre + new Vector2(MathF.Cos(i * step), MathF.Sin(i * step)) * radius;
            Put(texture, centre, uv, rgba, next, uv, rgba, prev, uv, rgba, prev, uv, rgba);
            prev = next;
        }
    }

    private void Put(uint texture, Vector2 a, Vector2 ta, uint ca, Vector2 b, Vector2 tb, uint cb, Vector2 c, Vector2 tc, uint cc, Vector2 d, Vector2 td, uint cd)
    {
        float loX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), hiX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float loY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), hiY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        if (hiX < 0 || hiY < 0 || loX > DrawListRenderer.Width || loY > DrawListRenderer.Height) return;

        if (_quads == Capacity) Flush();
        int last = _runs.Count - 1;
        if (last < 0 || _runs[last].Texture != texture) _runs.Add(new Run { Texture = texture, FirstQuad = _quads });
        var run = _runs[^1];
        run.QuadCount++;
        _runs[^1] = run;

        ref var v = ref _vertices[_quads * 4];
        Set(ref v, a, ta, ca);
        Set(ref System.Runtime.CompilerServices.Unsafe.Add(ref v, 1), b, tb, cb);
        Set(ref System.Runtime.CompilerServices.Unsafe.Add(ref v, 2), c, tc, cc);
        Set(ref System.Runtime.CompilerServices.Unsafe.Add(ref v, 3), d, td, cd);
        _quads++;
    }

    private static void Set(ref Vertex v, Vector2 p, Vector2 uv, uint rgba)
    {
        v.X = p.X;
        v.Y = p.Y;
        v.U = uv.X;
        v.V = uv.Y;
        v.Rgba = rgba;
    }

    /// <summary>
    /// Draws what was collected, after anything the library itself still holds (so the order is kept),
    /// through the library's current matrices, blend mode and scissor rectangle.
    /// </summary>
    public void Flush()
    {
        if (_quads == 0) return;
        Rlgl.DrawRenderBatchActive();

        int buffer = _nextBuffer;
        _nextBuffer = (_nextBuffer + 1) % BufferCount;
        fixed (Vertex* data = _vertices) Rlgl.UpdateVertexBuffer(_vbos[buffer], data, _quads * 4 * sizeof(Vertex), 0);

        // what the library's own batch does: vertices go through its transform (set by push/translate/scale), then the view
        var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview()), Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(_shader);
        Rlgl.SetUniformMatrix(_mvpLocation, mvp);
        var white = new Vector4(1f);
        Rlgl.SetUniform(_tintLocation, &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(_textureLocation, &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(_vaos[buffer]);
        Rlgl.ActiveTextureSlot(0);
        for (int i = 0; i < _runs.Count; i++)
        {
            var run = _runs[i];
            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArrayElements(run.FirstQuad * 6, run.QuadCount * 6, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        QuadsDrawn += _quads;
        DrawCalls += _runs.Count;
        _runs.Clear();
        _quads = 0;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (int b = 0; b < BufferCount; b++)
        {
            Rlgl.UnloadVertexArray(_vaos[b]);
            Rlgl.UnloadVertexBuffer(_vbos[b]);
        }
        Rlgl.UnloadVertexBuffer(_ebo);
    }
}
