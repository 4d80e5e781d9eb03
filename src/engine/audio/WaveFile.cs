using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Purrlieu.Engine.Audio;

/// <summary>Reads uncompressed WAV files and writes 16-bit ones.</summary>
public static class WaveFile
{
    private const int IntegerFormat = 1, FloatFormat = 3, ExtensibleFormat = -2;
    private const int FormatSize = 16, SubFormatOffset = 24;

    /// <summary>The nearest 16-bit sample to a value in -1..1.</summary>
    public static short ToSample(float value) => (short)MathF.Round(Math.Clamp(value, -1, 1) * short.MaxValue);

    public static byte[] Write(ReadOnlySpan<short> samples, int channels, int sampleRate) => Riff.Chunk(
        "RIFF", [.. "WAVE"u8, .. Riff.Chunk("fmt ", FormatOf(channels, sampleRate)),
            .. Riff.Chunk("data", MemoryMarshal.AsBytes(samples))]);

    internal static byte[] FormatOf(int channels, int sampleRate) => Riff.Words(
        IntegerFormat | channels << 16, sampleRate, sampleRate * channels * sizeof(short), channels * sizeof(short) | 16 << 16);

    internal static AudioClip Read(string name, byte[] bytes)
    {
        var chunks = Riff.Chunks(bytes);
        return Read(name, chunks.Find(chunk => chunk.Id == "fmt ").Body, chunks.Find(chunk => chunk.Id == "data").Body);
    }

    internal static AudioClip Read(string name, ReadOnlySpan<byte> format, ReadOnlySpan<byte> data)
    {
        if (format.Length < FormatSize || data.IsEmpty)
            throw new InvalidDataException("the sound is incomplete");

        int encoding = ReadInt16LittleEndian(format);
        if (encoding == ExtensibleFormat && format.Length >= SubFormatOffset + sizeof(short))
            encoding = ReadInt16LittleEndian(format[SubFormatOffset..]);
        var width = ReadInt16LittleEndian(format[14..]) / 8;
        if ((encoding, width) is not ((IntegerFormat, >= 1 and <= 4) or (FloatFormat, 4)))
            throw new InvalidDataException("only uncompressed WAV is supported");

        var samples = new short[data.Length / width];
        for (var i = 0; i < samples.Length; i++)
        {
            var sample = data.Slice(i * width, width);
            samples[i] = encoding == FloatFormat ? ToSample(ReadSingleLittleEndian(sample))
                : width == 1 ? (short)((sample[0] - 128) << 8)
                : ReadInt16LittleEndian(sample[^2..]);
        }

        return new AudioClip(name, samples, ReadInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
    }
}
