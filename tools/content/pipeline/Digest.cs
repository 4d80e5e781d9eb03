/*
 * Turns its input into the first 16 bytes of a SHA-256 hash, as 32 lowercase hex digits.
 */
using System.Security.Cryptography;
using System.Text;

namespace Purrlieu.Content;

/// <summary>Short texts that change whenever their input does.</summary>
internal static class Digest
{
    private const int Length = 16;

    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, Length);

    /// <summary>
    /// The separator keeps "ab", "c" apart from "a", "bc".
    /// </summary>
    public static string Of(IEnumerable<string?> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\0', texts)));
}
