using System.Security.Cryptography;
using System.Text;

public static partial class UtilsGame
{
    private const int DesKeyLength = 8;

    private static byte[] Keys => Encoding.UTF8.GetBytes(BuildSettings.CipherVector);

    public static string MD5Encrypt(string strText) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strText)));

    /// <summary>The middle half of the digest, in upper case.</summary>
    public static string MD5Encrypt16(string ConvertString) => MD5Encrypt(ConvertString)[8..24].ToUpperInvariant();

    /// <summary>Base64 of the cipher text under the key's first eight characters; null on any failure.</summary>
    public static string? EncryptDES(string encryptString, string encryptKey)
    {
        try
        {
            using var des = CreateDes(encryptKey[..DesKeyLength]);
            return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(encryptString), Keys));
        }
        catch (Exception e) when (e is ArgumentException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>The plain text, or the input as it is when it cannot be decrypted.</summary>
    public static string DecryptDES(string decryptString, string decryptKey)
    {
        try
        {
            using var des = CreateDes(decryptKey);
            return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(decryptString), Keys));
        }
        catch (Exception e) when (e is ArgumentException or CryptographicException or FormatException)
        {
            return decryptString;
        }
    }

    /// <summary>Percent-encodes every byte, letters and digits included.</summary>
    public static string UrlEncode(string str) => string.Concat(Encoding.UTF8.GetBytes(str).Select(b => $"%{b:x2}"));

    public static string UrlEncode2(string str) => Convert.ToHexStringLower(Encoding.UTF8.GetBytes(str));

    /// <summary>The inverse of <see cref="UrlEncode2"/>.</summary>
    public static string UrlDecode(string str) => Encoding.UTF8.GetString(Convert.FromHexString(str[..(str.Length / 2 * 2)]));

    public static string ReplaceFirst(string input, string oldValue, string newValue, int startAt = 0)
    {
        var at = input.IndexOf(oldValue, startAt, StringComparison.Ordinal);
        return at < 0 ? input : input[..at] + newValue + input[(at + oldValue.Length)..];
    }

    /// <summary>The text without its markup tags.</summary>
    public static string GetOrigionStr(string text) =>
        string.Concat(text.Split('[').Select(piece => piece.Split(']') is [_, var afterTag, ..] ? afterTag : piece));

    private static DES CreateDes(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.UTF8.GetBytes(key);
        return des;
    }
}
