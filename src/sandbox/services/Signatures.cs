using System.Security.Cryptography;
using System.Text;

namespace Purrlieu.Sandbox;

/// <summary>
/// The signs that the game puts on its HTTP requests, made with the salt from the pack's config.ini, and the signs of logins,
/// made with the service's own salt from service.ini, which the game never sees: only the account service hands those out.
/// </summary>
[Service]
public sealed class Signatures(Pack pack)
{
    private const string SaltKey = "CONFIG_OF_SIGN_SALT";
    private const string LoginSaltKey = "LOGIN_SIGN_SALT";

    private static readonly Lazy<string> LoginSalt = new(() =>
        Pack.SettingIn(Path.Combine(AppContext.BaseDirectory, "service.ini"), LoginSaltKey) is { Length: > 0 } salt
            ? salt
            : throw new InvalidOperationException($"service.ini beside the sandbox has no {LoginSaltKey}: put the file back from the source."));

    public string Of(params string[] values) => Digest(string.Join('@', values) + pack.Setting(SaltKey));

    public bool Matches(string sign, params string[] values) => Same(sign, Of(values));

    public string OfLogin(string uid, string time) => Digest(uid + time + LoginSalt.Value);

    public bool MatchesLogin(string sign, string uid, string time) => Same(sign, OfLogin(uid, time));

    private static string Digest(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    private static bool Same(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
}
