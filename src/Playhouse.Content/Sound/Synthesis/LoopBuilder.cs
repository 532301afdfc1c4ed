namespace Playhouse.Content.Sound;

/// <summary>Two ways to make a buffer that repeats without a seam.</summary>
internal static class LoopBuilder
{
    /// <summary>
    /// For music: notes are written into a buffer longer than the loop and whatever rings past the
    /// end is added back onto the start, exactly as the next repeat would hear it.
    /// </summary>
    public static float[] Fold(float[] withTail, int length)
    {
        var loop = new float[length];
        for (int i = 0; i < withTail.Length; i++) loop[i % length] += withTail[i];
        return loop;
    }

    /// <summary>
    /// For textures (noise, water): render <paramref name="length"/> plus a fade's worth more and
    /// blend that extra over the start with equal power. The last sample then runs straight into
    /// the first, because the first is the continuation of the render.
    /// </summary>
    public static float[] Crossfade(float[] withExtra, int length)
    {
        int fade = withExtra.Length - length;
        var loop = new float[length];
        Array.Copy(withExtra, loop, length);
        for (int i = 0; i < fade && i < length; i++)
        {
            float u = i / (float)fade;
            float fadeIn = MathF.Sin(u * MathF.PI * 0.5f);
            float fadeOut = MathF.Cos(u * MathF.PI * 0.5f);
            loop[i] = withExtra[i] * fadeIn + withExtra[length + i] * fadeOut;
        }
        return loop;
    }
}
