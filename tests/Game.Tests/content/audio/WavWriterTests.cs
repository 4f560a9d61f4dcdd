/*
 * Writes small clips to memory and checks the WAV bytes field by field. Write returns the whole
 * file, and Tag, Int32 and Int16 read it at fixed offsets, little-endian on any machine. Float
 * clips test the conversion to 16 bits, and a Pcm16Clip tests that stored samples pass through
 * unchanged.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;
using Quobel.Strivo.Content.Audio;

namespace Game.Tests.Content.Audio;

public sealed class WavWriterTests
{
    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void Writes_a_canonical_PCM_header(int channels, int rate)
    {
        var clip = new AudioClip("x", new float[6], rate, channels);

        var bytes = Write(clip);

        // 44 header bytes plus six samples of two bytes; the array length counts samples of all
        // channels together.
        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal("RIFF", Tag(bytes, 0));
        // The RIFF size leaves out the tag and the size field itself, so 56 bytes are recorded as
        // 48.
        Assert.Equal(bytes.Length - 8, Int32(bytes, 4));
        Assert.Equal("WAVE", Tag(bytes, 8));
        Assert.Equal("fmt ", Tag(bytes, 12));
        Assert.Equal(16, Int32(bytes, 16));
        Assert.Equal(1, Int16(bytes, 20));
        Assert.Equal(channels, Int16(bytes, 22));
        Assert.Equal(rate, Int32(bytes, 24));
        // Bytes per second; both cases give 88200, so the block size below is what tells them
        // apart.
        Assert.Equal(rate * channels * 2, Int32(bytes, 28));
        Assert.Equal(channels * 2, Int16(bytes, 32));
        Assert.Equal(16, Int16(bytes, 34));
        Assert.Equal("data", Tag(bytes, 36));
        Assert.Equal(12, Int32(bytes, 40));
    }

    [Fact]
    public void Samples_become_sixteen_bit_values_clamped_to_full_scale()
    {
        var clip = new AudioClip("x", [0f, 0.5f, -1f, 1.5f, -2f, float.NaN], 44100);

        var bytes = Write(clip);

        var values = Enumerable.Range(0, 6).Select(i => Int16(bytes, 44 + 2 * i));
        // The scale is 32767: 0.5 gives 16383.5, rounded to 16384, and -1 gives -32767. Values
        // beyond full scale are clamped first, and NaN becomes silence.
        Assert.Equal([0, 16384, -32767, 32767, -32767, 0], values);
    }

    [Fact]
    public void A_sixteen_bit_clip_is_written_as_the_file_it_keeps()
    {
        var clip = AudioClip.Pcm16Clip("x", 2, 22050, 2);
        // short.MinValue is a value the float conversion does not reach, so finding it in the file
        // shows the samples were not rescaled.
        short[] values = [1, -2, short.MaxValue, short.MinValue];
        values.CopyTo(clip.Pcm16);

        var bytes = Write(clip);

        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal(bytes.Length - 8, Int32(bytes, 4));
        Assert.Equal(22050, Int32(bytes, 24));
        Assert.Equal(8, Int32(bytes, 40));
        Assert.Equal(values.Select(v => (int)v), Enumerable.Range(0, 4).Select(i => (int)Int16(bytes, 44 + 2 * i)));
        // Four samples in two channels are two frames, and the length counts frames.
        Assert.Equal(2.0 / 22050, clip.Length, 12);
    }

    [Fact]
    public void Leaves_the_stream_open()
    {
        using var stream = new MemoryStream();

        WavWriter.Write(new AudioClip("x", [0f], 44100), stream);

        // The caller owns the stream and may write more to it; a disposed MemoryStream would
        // report CanWrite as false.
        Assert.True(stream.CanWrite);
    }

    private static byte[] Write(AudioClip clip)
    {
        using var stream = new MemoryStream();
        WavWriter.Write(clip, stream);
        return stream.ToArray();
    }

    private static string Tag(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);
    private static int Int32(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));
    private static int Int16(byte[] bytes, int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));
}
