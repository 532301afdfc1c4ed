namespace Playhouse.Content.Sound;

/// <summary>Shared constants and small conversions for the synthesiser.</summary>
internal static class Dsp
{
    public const int Rate = 44100;
    public const float TwoPi = MathF.PI * 2f;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static int At(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Frequency of a MIDI note number (60 = middle C).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Exponential glide from a to b as t goes 0..1 (for pitch sweeps).</summary>
    public static float Glide(float a, float b, float t) => a * MathF.Pow(b / a, Math.Clamp(t, 0f, 1f));

    public static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
