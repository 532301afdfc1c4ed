namespace Playhouse.Content.Sound;

/// <summary>Amplitude shapes as functions of time in seconds.</summary>
internal static class Envelope
{
    /// <summary>Short linear rise, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static float Perc(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Rise over <paramref name="attack"/>, hold, fall over <paramref name="release"/> ending at <paramref name="length"/>.</summary>
    public static float Ar(float t, float attack, float release, float length)
    {
        if (t < 0f || t > length) return 0f;
        float a = attack > 0f ? Math.Clamp(t / attack, 0f, 1f) : 1f;
        float r = release > 0f ? Math.Clamp((length - t) / release, 0f, 1f) : 1f;
        return Dsp.Smooth(a) * Dsp.Smooth(r);
    }

    /// <summary>Smooth hump from 0 to 1 and back over the length, peaking at <paramref name="peakAt"/> (0..1).</summary>
    public static float Hump(float t, float length, float peakAt = 0.5f)
    {
        float u = t / length;
        if (u <= 0f || u >= 1f) return 0f;
        return u < peakAt ? Dsp.Smooth(u / peakAt) : Dsp.Smooth((1f - u) / (1f - peakAt));
    }
}
