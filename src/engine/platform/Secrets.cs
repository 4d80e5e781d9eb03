/*
 * Turns a text into Base64 of a nonce, a tag and the ciphertext, in that order, and back again.
 * Seal creates the key file when no usable one exists, whereas Open only reads it and answers null
 * without one, since a fresh key could open nothing. Both read the key from disk at each call, so
 * they follow a change of the player's folder.
 */
using System.Security.Cryptography;
using System.Text;

namespace Purrlieu.Engine;

/// <summary>Seals short texts with AES-GCM, under a key in a file that only this user can read.</summary>
public static class Secrets
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeadSize = NonceSize + TagSize;

    public static string KeyFile => Folders.Private + "/secrets.key";

    /// <summary>Base64 text, different at every call.</summary>
    public static string Seal(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        Span<byte> box = new byte[HeadSize + plain.Length];
        RandomNumberGenerator.Fill(box[..NonceSize]);
        using var cipher = new AesGcm(ReadKey() ?? CreateKey(), TagSize);
        cipher.Encrypt(box[..NonceSize], plain, box[HeadSize..], box[NonceSize..HeadSize]);
        return Convert.ToBase64String(box);
    }

    /// <summary>Null if the text was altered, or sealed under another key.</summary>
    public static string? Open(string sealedText)
    {
        // Base64 never decodes to more bytes than it has characters, so this buffer suffices; size
        // tells how much of it was filled.
        Span<byte> box = new byte[sealedText.Length];
        if (!Convert.TryFromBase64String(sealedText, box, out var size) || size < HeadSize || ReadKey() is not { } key)
            return null;

        try
        {
            var plain = new byte[size - HeadSize];
            using var cipher = new AesGcm(key, TagSize);
            cipher.Decrypt(box[..NonceSize], box[HeadSize..size], box[NonceSize..HeadSize], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private static byte[]? ReadKey() => File.Exists(KeyFile) && File.ReadAllBytes(KeyFile) is { Length: KeySize } key ? key : null;

    private static byte[] CreateKey()
    {
        // On Windows the user's application data is private already.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var key = RandomNumberGenerator.GetBytes(KeySize);
        Directory.CreateDirectory(Folders.Private);
        // CreateNew fails on an existing file, and the Unix mode applies only to a file being
        // created, so a leftover of the wrong length has to go first.
        File.Delete(KeyFile);
        using var file = new FileStream(KeyFile, options);
        file.Write(key);
        return key;
    }
}
