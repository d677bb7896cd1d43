using System.Buffers.Binary;

namespace Tallomir.Platform.Audio;

/// <summary>Writes a clip as a WAV file: RIFF, 16-bit PCM, one channel, at the clip's sample rate.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;
    private const short BitsPerSample = 16;

    /// <summary>Writes <paramref name="clip"/> to the file at <paramref name="path"/>, replacing it.</summary>
    public static void Write(string path, AudioClip clip)
    {
        using FileStream file = File.Create(path);
        Write(file, clip);
    }

    /// <summary>Writes <paramref name="clip"/> to <paramref name="output"/>; samples beyond ±1 are clamped.</summary>
    public static void Write(Stream output, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(clip);
        float[] samples = clip.Samples;
        int dataBytes = samples.Length * sizeof(short);
        var bytes = new byte[HeaderBytes + dataBytes];
        Span<byte> header = bytes.AsSpan(0, HeaderBytes);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], BitsPerSample);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(HeaderBytes + (i * sizeof(short))), ToPcm(samples[i]));
        }

        output.Write(bytes);
    }

    /// <summary>The 16-bit PCM value of a sample, as the backends convert it.</summary>
    public static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
