using System.Security.Cryptography;
using System.Text;

namespace Purrlieu.Sandbox;

/// <summary>
/// What lets a returning player in without typing the password again: a random token for each user id, handed out with a
/// login that proved the account and kept by the game in its account history. Only the token's digest is stored here; a new
/// token replaces the old one.
/// </summary>
[Service]
public sealed class LoginTokens(Database database, Turns turns)
{
    private const int TokenLength = 32;

    public static bool IsToken(string text) => text.Length == TokenLength && text.All(char.IsAsciiHexDigitLower);

    public string Issue(string uid)
    {
        var token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        var digest = Digest(token);
        turns.Run(() => database.Execute($"INSERT OR REPLACE INTO login_tokens VALUES ({uid}, {digest})"));
        return token;
    }

    /// <summary>Whether any token was handed out for the user id.</summary>
    public bool Has(string uid) => DigestOf(uid) != null;

    public bool Holds(string uid, string token) =>
        IsToken(token) && DigestOf(uid) is { } digest && CryptographicOperations.FixedTimeEquals(digest, Digest(token));

    private byte[]? DigestOf(string uid) => turns.Run(() => database.Query(
        $"SELECT digest FROM login_tokens WHERE uid = {uid}", row => (byte[])row[0]).FirstOrDefault());

    private static byte[] Digest(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
