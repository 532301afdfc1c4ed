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

    /// <summary>The four bytes in memory order, as a vertex takes them.</summary>
    public uint Packed => R | ((uint)G << 8) | ((uint)B << 16) | ((uint)A << 24);
}
