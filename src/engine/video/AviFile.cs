/*
 * Converts between the bytes of a RIFF file and the parts a VideoClip needs: the frames, the
 * seconds each one lasts, and the sound. Read takes the flat list of chunks from Riff, picks them
 * out by id and refuses what it cannot play with InvalidDataException. Write builds the same
 * structure from the inside out, with Stream giving one header list for the pictures and one for
 * the sound. Both go through WaveFile for the sound format, and neither keeps any state.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Purrlieu.Engine.Audio;

namespace Purrlieu.Engine.Video;

/// <summary>Reads and writes AVI files that hold JPEG frames and, if any, uncompressed sound.</summary>
internal static class AviFile
{
    private const float MicrosecondsPerSecond = 1_000_000;
    private const int BitmapHeaderSize = 40;

    public static (byte[][] Frames, float FrameSeconds, AudioClip? Sound) Read(string name, byte[] bytes)
    {
        // Bytes without the RIFF mark give no chunks and so no frames, which the check below
        // refuses.
        var chunks = bytes.AsSpan().StartsWith("RIFF"u8) ? Riff.Chunks(bytes) : [];
        var header = chunks.Find(chunk => chunk.Id == "avih").Body;
        byte[][] frames = [.. BodiesOf("dc").Select(body => body.ToArray())];
        // Only the first frame must begin with the JPEG mark FF D8. Later ones may be empty, which
        // VideoPlayer takes as keeping the picture before.
        if (header.Count < sizeof(int) || frames is not [[0xFF, 0xD8, ..], ..])
            throw new InvalidDataException("only AVI files of JPEG frames can be played");
        // The header's first word is the time per frame in microseconds: 40,000 gives 0.04
        // seconds, or 25 frames a second.
        var frameSeconds = BinaryPrimitives.ReadInt32LittleEndian(header) / MicrosecondsPerSecond;
        if (frameSeconds is <= 0 or > 60)
            throw new InvalidDataException("its frame rate makes no sense");

        // A stream's format follows its header.
        var format = chunks.SkipWhile(chunk => chunk.Id != "strh" || !chunk.Body.AsSpan().StartsWith("auds"u8)).ElementAtOrDefault(1);
        // Sound may be split over many chunks between the frames, so they are joined in file
        // order.
        byte[] sound = [.. BodiesOf("wb").SelectMany(body => body)];
        return (frames, frameSeconds, sound.Length > 0 ? WaveFile.Read(name, format.Body, sound) : null);

        IEnumerable<ArraySegment<byte>> BodiesOf(string kind) =>
            chunks.Where(chunk => chunk.Id.EndsWith(kind, StringComparison.Ordinal)).Select(chunk => chunk.Body);
    }

    public static byte[] Write(IReadOnlyList<byte[]> frames, int width, int height, int framesPerSecond, AudioClip? sound)
    {
        var frameLength = (int)MathF.Round(MicrosecondsPerSecond / framesPerSecond);
        var header = Riff.Chunk(
            "avih", Riff.Words(frameLength, 0, 0, 0, frames.Count, 0, sound == null ? 1 : 2, 0, width, height, 0, 0, 0, 0));
        // The fourth word packs two 16-bit fields, 1 plane and 24 bits per pixel. With the codec
        // and five more words this makes the 40 bytes that the first word states.
        byte[] pictureFormat = [.. Riff.Words(BitmapHeaderSize, width, height, 1 | 24 << 16), .. "MJPG"u8,
            .. Riff.Words(0, 0, 0, 0, 0)];
        var streams = Stream("vidsMJPG"u8, framesPerSecond, frames.Count, 0, pictureFormat);
        byte[] data = [.. frames.SelectMany(frame => Riff.Chunk("00dc", frame))];
        if (sound != null)
        {
            // The length counts one sample per channel as a unit: 88,200 stereo samples give
            // 44,100.
            var (length, format) = (sound.Samples.Length / sound.Channels, WaveFile.FormatOf(sound.Channels, sound.SampleRate));
            streams = [.. streams, .. Stream("auds\0\0\0\0"u8, sound.SampleRate, length, sound.Channels * sizeof(short), format)];
            data = [.. Riff.Chunk("01wb", MemoryMarshal.AsBytes<short>(sound.Samples)), .. data];
        }

        return Riff.Chunk(
            "RIFF", [.. "AVI "u8, .. Riff.Chunk("LIST", [.. "hdrl"u8, .. header, .. streams]),
                .. Riff.Chunk("LIST", [.. "movi"u8, .. data])]);
    }

    private static byte[] Stream(ReadOnlySpan<byte> kindAndCodec, int rate, int length, int sampleSize, byte[] format)
    {
        // The 1 before the rate is its divisor, so the rate is in whole units per second. A sample
        // size of 0 marks units that vary in size, as JPEG frames do.
        var header = Riff.Chunk("strh", [.. kindAndCodec, .. Riff.Words(0, 0, 0, 1, rate, 0, length, 0, -1, sampleSize, 0, 0)]);
        return Riff.Chunk("LIST", [.. "strl"u8, .. header, .. Riff.Chunk("strf", format)]);
    }
}
