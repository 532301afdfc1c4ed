/*
 * Holds the shared colours and derives shades from them. The fields are fixed values, and Darken,
 * Lighten and WithAlpha return a new colour rather than changing the one given, so a derived shade
 * follows when its base colour is edited here. Ink takes its outline, shadow and highlight colours
 * from this class.
 */
using SkiaSharp;

namespace Playhouse.Content.Art;

/// <summary>The house colours. Everything drawn picks from here so the rooms feel like one world.</summary>
public static class Palette
{
    /// <summary>
    /// Three-part colours are fully opaque; see-through ones are made with WithAlpha.
    /// </summary>
    public static readonly SKColor Plum = new(0x4A, 0x3B, 0x52);
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Ink = new(0x3A, 0x2C, 0x40);

    public static readonly SKColor Sky = new(0x8F, 0xD3, 0xFF);
    public static readonly SKColor Water = new(0x4F, 0xB3, 0xE8);
    public static readonly SKColor DeepSea = new(0x2E, 0x7B, 0xBF);
    public static readonly SKColor Teal = new(0x3F, 0xC1, 0xC0);

    public static readonly SKColor Sun = new(0xFF, 0xD9, 0x5A);
    public static readonly SKColor Gold = new(0xF5, 0xB8, 0x3D);

    public static readonly SKColor Coral = new(0xFF, 0x7A, 0x6B);
    public static readonly SKColor Pink = new(0xFF, 0x9E, 0xCF);
    public static readonly SKColor Lilac = new(0xB7, 0x9C, 0xFF);
    public static readonly SKColor Red = new(0xE8, 0x4F, 0x5F);
    public static readonly SKColor Orange = new(0xFF, 0xA0, 0x3C);
    public static readonly SKColor Blue = new(0x5B, 0x8D, 0xEF);

    public static readonly SKColor Mint = new(0x7F, 0xE0, 0xB5);
    public static readonly SKColor Leaf = new(0x6C, 0xC5, 0x51);
    public static readonly SKColor Grass = new(0x4F, 0xAE, 0x48);

    public static readonly SKColor WoodLight = new(0xE0, 0xA9, 0x6D);
    public static readonly SKColor Wood = new(0xC9, 0x8B, 0x52);
    public static readonly SKColor WoodDark = new(0x8E, 0x5A, 0x33);

    public static readonly SKColor Cream = new(0xFF, 0xF3, 0xD6);
    public static readonly SKColor Peach = new(0xFD, 0xE6, 0xC8);
    public static readonly SKColor Blush = new(0xF7, 0xD2, 0xE6);

    public static readonly SKColor CastlePink = new(0xF9, 0xBE, 0xDA);
    public static readonly SKColor Rose = new(0xE9, 0x7F, 0xB4);
    public static readonly SKColor Berry = new(0xC8, 0x4F, 0x8E);
    public static readonly SKColor Velvet = new(0xC7, 0x3B, 0x5A);
    public static readonly SKColor Stone = new(0xC9, 0xC3, 0xD6);
    public static readonly SKColor Steel = new(0x9A, 0xA5, 0xB8);
    public static readonly SKColor Sand = new(0xF6, 0xD9, 0x9A);
    public static readonly SKColor Cheek = new(0xFF, 0x8F, 0x9A);

    /// <summary>Skin tones, light to dark.</summary>
    public static readonly SKColor[] Skins =
    {
        new(0xFF, 0xE0, 0xC7), new(0xF2, 0xC2, 0x9B), new(0xD9, 0x97, 0x6B), new(0xA8, 0x6B, 0x45), new(0x6E, 0x46, 0x31),
    };

    /// <summary>
    /// Scales each channel towards black and keeps alpha. Fractions are cut off, so 183 at 0.15
    /// becomes 155. The amount must lie between 0 and 1, as nothing clamps it.
    /// </summary>
    public static SKColor Darken(SKColor c, float amount = 0.15f)
    {
        float k = 1f - amount;
        return new SKColor((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);
    }

    /// <summary>
    /// Moves each channel the given share of its distance to 255, so 183 at 0.3 becomes 204 and
    /// white stays white. Alpha is kept, and the amount must lie between 0 and 1.
    /// </summary>
    public static SKColor Lighten(SKColor c, float amount = 0.3f) =>
        new((byte)(c.Red + (255 - c.Red) * amount), (byte)(c.Green + (255 - c.Green) * amount),
            (byte)(c.Blue + (255 - c.Blue) * amount), c.Alpha);

    /// <summary>
    /// Replaces the colour's alpha instead of multiplying it. The scale is 0 to 1 and is clamped,
    /// so 0.38 gives 96 and anything above 1 is opaque.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));
}
