using System.Security.Cryptography;

namespace Purrlieu.Sandbox;

/// <summary>The accounts and their last servers. The password that a game sends is kept only salted and stretched.</summary>
[Service]
public sealed class Accounts(Database database, Turns turns)
{
    private const int Iterations = 100_000;
    private const int SaltSize = 16;
    private const int UidLength = 32;

    public string? UidOf(string name) => Find(name)?.Uid;

    /// <summary>The new account's user id, or null if the name is taken.</summary>
    public string? Register(string name, string password, bool guest)
    {
        var uid = RandomNumberGenerator.GetHexString(UidLength, lowercase: true);
        var (salt, digest) = Protect(password);
        var added = turns.Run(() => database.Execute($"INSERT OR IGNORE INTO accounts VALUES ({name}, {uid}, {salt}, {digest}, {guest})"));
        return added == 1 ? uid : null;
    }

    public bool HasPassword(string name, string password) =>
        Find(name) is { } account && CryptographicOperations.FixedTimeEquals(account.Digest, Stretch(password, account.Salt));

    /// <summary>Turns a guest account into a named one with the same user id; false if it is no guest or the name is taken.</summary>
    public bool Bind(string guest, string name, string password)
    {
        var (salt, digest) = Protect(password);
        return 1 == turns.Run(() => database.Execute(
            $"UPDATE OR IGNORE accounts SET name = {name}, salt = {salt}, digest = {digest}, guest = 0 WHERE name = {guest} AND guest"));
    }

    public string? LastServerOf(string name) =>
        turns.Run(() => database.Query($"SELECT server FROM last_servers WHERE account = {name}", row => row.GetString(0))).FirstOrDefault();

    public void SetLastServer(string name, string server) =>
        turns.Run(() => database.Execute($"INSERT OR REPLACE INTO last_servers VALUES ({name}, {server})"));

    private static (byte[] Salt, byte[] Digest) Protect(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        return (salt, Stretch(password, salt));
    }

    private static byte[] Stretch(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);

    private Account? Find(string name) => turns.Run(() => database.Query(
        $"SELECT uid, salt, digest FROM accounts WHERE name = {name}",
        row => new Account(row.GetString(0), (byte[])row[1], (byte[])row[2]))).FirstOrDefault();

    private sealed record Account(string Uid, byte[] Salt, byte[] Digest);
}
