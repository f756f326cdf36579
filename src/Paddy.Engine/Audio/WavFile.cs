using System.Buffers.Binary;

namespace Paddy.Engine;

/// <summary>16-bit PCM at the synthesiser's rate in a RIFF/WAVE file, the channels' samples interleaved.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    /// <summary>A whole file of the samples, interleaved as <paramref name="channels"/> channels.</summary>
    public static byte[] Encode(ReadOnlySpan<short> samples, int channels)
    {
        var wav = new byte[HeaderSize + samples.Length * 2];
        WriteHeader(wav, samples.Length * 2, channels);
        WriteSamples(wav.AsSpan(HeaderSize), samples);
        return wav;
    }

    /// <summary>The header for <paramref name="dataBytes"/> bytes of samples, into the first <see cref="HeaderSize"/> bytes.</summary>
    public static void WriteHeader(Span<byte> span, int dataBytes, int channels)
    {
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Synthesizer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Synthesizer.SampleRate * 2 * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(2 * channels));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
    }

    /// <summary>The samples as little-endian bytes, two a sample.</summary>
    public static void WriteSamples(Span<byte> span, ReadOnlySpan<short> samples)
    {
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(2 * i)..], samples[i]);
    }
}
