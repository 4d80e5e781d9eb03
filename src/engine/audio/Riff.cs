using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Purrlieu.Engine.Audio;

/// <summary>The chunks that WAV and AVI files are made of.</summary>
internal static class Riff
{
    private const int IdSize = 4, HeaderSize = 8;

    /// <summary>Every chunk of a file in order, with the lists opened up.</summary>
    public static List<(string Id, ArraySegment<byte> Body)> Chunks(byte[] bytes)
    {
        List<(string, ArraySegment<byte>)> chunks = [];
        for (var at = 0; at + HeaderSize <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, IdSize);
            if (id is "RIFF" or "LIST")
            {
                at += HeaderSize + IdSize;
                continue;
            }

            // Recorders that stream leave the size too large.
            var size = (int)Math.Min(
                BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + IdSize)), bytes.Length - at - HeaderSize);
            chunks.Add((id, new ArraySegment<byte>(bytes, at + HeaderSize, size)));
            at += HeaderSize + size + size % 2;
        }

        return chunks;
    }

    public static byte[] Chunk(string id, ReadOnlySpan<byte> body) =>
        [.. Encoding.ASCII.GetBytes(id), .. Words(body.Length), .. body, .. new byte[body.Length % 2]];

    public static byte[] Words(params ReadOnlySpan<int> words) => MemoryMarshal.AsBytes(words).ToArray();
}
