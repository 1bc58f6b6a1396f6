/*
 * Encodes six samples and reads the resulting WAV bytes back at their fixed offsets, header first
 * and then the sample data from byte 44.
 */
using System.Buffers.Binary;
using Ripplemere.Desktop;
using Ripplemere.Engine.Audio;

namespace Ripplemere.Tests.Desktop;

public sealed class WavEncoderTests
{
    [Fact]
    public void SamplesBecomeSixteenBitMonoPcm()
    {
        // The input covers silence, both full-scale ends, an overflow, NaN and a half-scale value.
        var wav = WavEncoder.Encode(new AudioSamples([0f, 1f, -1f, 2f, float.NaN, 0.5f], 22050));

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes together.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));      // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));  // bytes per second
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        // Data size: six samples of 2 bytes.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Full scale is 32767 both ways, so -1 gives -32767, and 0.5 gives 16383.5, rounded to
        // 16384.
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();
        // Out-of-range samples are clipped, and a broken one is silence.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, 0, 16384 }, samples);
    }
}
