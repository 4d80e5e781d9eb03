/*
 * Recognises a sound file by its first bytes and hands it to WaveFile or to the Ogg or MP3
 * library. Both libraries offer a ReadSamples method of the same shape, so ReadAll can drain
 * either one into 16-bit samples. Failures leave Decode as InvalidDataException, the type that
 * AudioClip.FromBytes catches.
 */
using System.Buffers;
using NLayer;
using NVorbis;

namespace Purrlieu.Engine.Audio;

/// <summary>Turns the bytes of a sound file into a clip.</summary>
internal static class AudioDecoder
{
    /// <summary>About a quarter of an hour of stereo; a small file can claim far more.</summary>
    private const int MostSamples = 80_000_000;
    private const int BlockSize = 16_384;

    public static AudioClip Decode(string name, byte[] bytes)
    {
        try
        {
            // An MP3 starts with an ID3 tag or directly with a frame, whose first eleven bits are
            // set: FF FB matches, FF D8 does not. An empty array matches no pattern and is refused
            // as well.
            return bytes switch
            {
                [(byte)'R', (byte)'I', (byte)'F', (byte)'F', ..] => WaveFile.Read(name, bytes),
                [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..] => DecodeOgg(name, bytes),
                [(byte)'I', (byte)'D', (byte)'3', ..] or [0xFF, >= 0xE0, ..] => DecodeMp3(name, bytes),
                _ => throw new InvalidDataException("it is neither WAV, Ogg nor MP3"),
            };
        }
        catch (Exception problem) when (problem is not InvalidDataException)
        {
            // The decoders meet damage with whatever exception comes first.
            throw new InvalidDataException(problem.Message, problem);
        }
    }

    private static AudioClip DecodeOgg(string name, byte[] bytes)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes));
        // Keeping the file's bytes lets AudioClip.Write store them as they are.
        return new AudioClip(name, ReadAll(reader.ReadSamples), reader.Channels, reader.SampleRate) { Compressed = bytes };
    }

    private static AudioClip DecodeMp3(string name, byte[] bytes)
    {
        using var reader = new MpegFile(new MemoryStream(bytes));
        return new AudioClip(name, ReadAll(reader.ReadSamples), reader.Channels, reader.SampleRate) { Compressed = bytes };
    }

    private static short[] ReadAll(Func<float[], int, int, int> read)
    {
        var samples = new ArrayBufferWriter<short>();
        var block = new float[BlockSize];
        // A read may fill only part of the block, so just the first count values are valid; 0 ends
        // the sound.
        while (read(block, 0, block.Length) is > 0 and var count)
        {
            // Counts the samples of all channels together, and stops before the buffer grows past
            // the limit.
            if (samples.WrittenCount + count > MostSamples)
                throw new InvalidDataException("it is too long");
            var target = samples.GetSpan(count);
            for (var i = 0; i < count; i++)
                target[i] = WaveFile.ToSample(block[i]);
            // GetSpan only lends space; without this the next block would overwrite the last.
            samples.Advance(count);
        }

        return samples.WrittenCount > 0 ? samples.WrittenSpan.ToArray() : throw new InvalidDataException("it holds no sound");
    }
}
