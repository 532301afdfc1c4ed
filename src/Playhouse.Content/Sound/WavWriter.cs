/*
 * Writes a 44-byte header followed by the samples; the path overload creates or overwrites the
 * file and hands over to the stream overload. Sizes are computed from the sample count beforehand,
 * so the stream need not seek.
 */
using System.Text;

namespace Playhouse.Content.Sound;

/// <summary>Writes mono float samples as a 16-bit PCM WAV file, for listening to clips outside the game.</summary>
public static class WavWriter
{
    public static void Write(string path, ReadOnlySpan<float> samples, int sampleRate = SoundCatalog.SampleRate)
    {
        using var stream = File.Create(path);
        Write(stream, samples, sampleRate);
    }

    public static void Write(Stream stream, ReadOnlySpan<float> samples, int sampleRate = SoundCatalog.SampleRate)
    {
        const short channels = 1, bitsPerSample = 16;
        int dataBytes = samples.Length * 2;
        // Leaves the stream open because its caller owns it.
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts everything after this field: the 44 header bytes less the first 8, plus the data.
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write(channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * bitsPerSample / 8);
        w.Write((short)(channels * bitsPerSample / 8));
        w.Write(bitsPerSample);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        // Without the clamp, samples beyond ±1 would not fit a short.
        foreach (float s in samples)
            w.Write((short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
