/*
 * Reads a WAV file into floats and asserts on its header along the way, so a malformed file fails
 * the calling test at the field that is wrong. Only one layout passes: PCM, mono, 16-bit, with a
 * 44-byte header and the data running to the end of the file.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tallomir.Tests.Audio;

/// <summary>A WAV file read back as a player would read it: the header checked, the 16-bit samples scaled to -1..1.</summary>
internal sealed record WavFile(int SampleRate, float[] Samples)
{
    public float Seconds => Samples.Length / (float)SampleRate;

    public static WavFile Read(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", Ascii(bytes, 0));
        // The RIFF size leaves out the eight bytes of the tag and the size itself.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVE", Ascii(bytes, 8));
        Assert.Equal("fmt ", Ascii(bytes, 12));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        // Bytes per second: one channel of two bytes a sample.
        Assert.Equal(sampleRate * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Ascii(bytes, 36));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        Assert.Equal(bytes.Length - 44, dataBytes);
        var samples = new float[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            // Dividing by 32768 keeps -32768 at exactly -1, while 32767 reads as just under 1.
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + (2 * i))) / 32768f;
        }

        return new WavFile(sampleRate, samples);
    }

    private static string Ascii(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);
}
