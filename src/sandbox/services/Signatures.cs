using System.Security.Cryptography;
using System.Text;

namespace Purrlieu.Sandbox;

/// <summary>The sign that the game puts on its HTTP requests, made with the salt from the pack's config.ini.</summary>
[Service]
public sealed class Signatures(Pack pack)
{
    private const string SaltKey = "CONFIG_OF_SIGN_SALT";

    public string Of(params string[] values) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(string.Join('@', values) + pack.Setting(SaltKey))));

    public bool Matches(string sign, params string[] values) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(sign), Encoding.UTF8.GetBytes(Of(values)));
}
