/*
 * Writes four samples through WavWriter into memory and checks the header fields at their fixed
 * byte offsets, then the samples that follow.
 */
using System.Text;
using Playhouse.Content.Sound;

namespace Playhouse.Game.Tests.Sound;

public class WavWriterTests
{
    [Fact]
    public void Writes_a_mono_16_bit_file_that_clamps_overs()
    {
        using var stream = new MemoryStream();
        WavWriter.Write(stream, new[] { 0f, 0.5f, -1f, 2f }, 22050);
        var b = stream.ToArray();

        // A 44-byte header plus four samples of two bytes each.
        Assert.Equal(44 + 8, b.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(b, 8, 4));
        // The RIFF size leaves out the first eight bytes: 52 - 8 = 44.
        Assert.Equal(b.Length - 8, BitConverter.ToInt32(b, 4));
        Assert.Equal(1, BitConverter.ToInt16(b, 22));        // channels
        Assert.Equal(22050, BitConverter.ToInt32(b, 24));    // sample rate
        Assert.Equal(16, BitConverter.ToInt16(b, 34));       // bits
        Assert.Equal(8, BitConverter.ToInt32(b, 40));        // data bytes
        short[] pcm = Enumerable.Range(0, 4).Select(i => BitConverter.ToInt16(b, 44 + 2 * i)).ToArray();
        // Samples scale by 32767: 0.5 gives 16383.5, rounded to 16384, and 2 is clamped to 1
        // instead of wrapping round.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767 }, pcm);
    }
}
