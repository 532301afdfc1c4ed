namespace Playhouse.Content.Sound;

/// <summary>Final touches every clip gets: one loudness, no clicks at the edges, a hard safety ceiling.</summary>
internal static class Mastering
{
    private const int LoudnessWindow = 2205; // 50 ms

    /// <summary>
    /// Scales so the loudest 50 ms window sits at <paramref name="rmsDb"/>, but never lets the peak
    /// pass <paramref name="peakDb"/>. Matching the loud part (not the peak) makes a short tick and a
    /// long chime feel equally loud.
    /// </summary>
    public static void Normalise(float[] buf, float rmsDb, float peakDb)
    {
        float peak = 0f;
        foreach (float s in buf) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak < 1e-9f) return;

        double maxMeanSquare = 0.0, sum = 0.0;
        int window = Math.Min(LoudnessWindow, buf.Length);
        for (int i = 0; i < buf.Length; i++)
        {
            sum += buf[i] * (double)buf[i];
            if (i >= window) sum -= buf[i - window] * (double)buf[i - window];
            if (i >= window - 1) maxMeanSquare = Math.Max(maxMeanSquare, sum / window);
        }
        float rms = (float)Math.Sqrt(Math.Max(maxMeanSquare, 1e-12));
        float gain = MathF.Min(Dsp.DbToGain(rmsDb) / rms, Dsp.DbToGain(peakDb) / peak);
        for (int i = 0; i < buf.Length; i++) buf[i] *= gain;
    }

    /// <summary>Fades the first and last few milliseconds so a one-shot starts and stops silently.</summary>
    public static void FadeEdges(float[] buf, float inSeconds = 0.002f, float outSeconds = 0.03f)
    {
        int fin = Math.Min(buf.Length / 2, Math.Max(1, Dsp.Samples(inSeconds)));
        int fout = Math.Min(buf.Length / 2, Math.Max(1, Dsp.Samples(outSeconds)));
        for (int i = 0; i < fin; i++) buf[i] *= Dsp.Smooth(i / (float)fin);
        for (int i = 0; i < fout; i++) buf[buf.Length - 1 - i] *= Dsp.Smooth(i / (float)fout);
    }

    public static void Clamp(float[] buf)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] = Math.Clamp(buf[i], -1f, 1f);
    }

    /// <summary>Removes any DC offset so a loop's seam and a clip's edges sit on zero.</summary>
    public static void RemoveDc(float[] buf)
    {
        double mean = 0.0;
        foreach (float s in buf) mean += s;
        mean /= Math.Max(1, buf.Length);
        for (int i = 0; i < buf.Length; i++) buf[i] -= (float)mean;
    }

    /// <summary>Fades the last <paramref name="seconds"/> so reverb tails end softly inside the clip.</summary>
    public static void FadeTail(float[] b, float seconds)
    {
        int n = Math.Min(b.Length, Dsp.Samples(seconds));
        for (int i = 0; i < n; i++) b[b.Length - 1 - i] *= Dsp.Smooth(i / (float)n);
    }
}
