using System.Security.Cryptography;
using System.Text;

namespace Purrlieu.Sandbox;

/// <summary>The signs that the game puts on its HTTP requests and its login, made with the salts from the pack's config.ini.</summary>
[Service]
public sealed class Signatures(Pack pack)
{
    private const string SaltKey = "CONFIG_OF_SIGN_SALT";
    private const string LoginSaltKey = "CONFIG_OF_LOGIN_SIGN_SALT";

    public string Of(params string[] values) => Digest(string.Join('@', values) + pack.Setting(SaltKey));

    public bool Matches(string sign, params string[] values) => Same(sign, Of(values));

    public string OfLogin(string uid, string time) => Digest(uid + time + pack.Setting(LoginSaltKey));

    public bool MatchesLogin(string sign, string uid, string time) => Same(sign, OfLogin(uid, time));

    private static string Digest(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private static bool Same(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
}
