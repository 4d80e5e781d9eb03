using System.Security.Cryptography;

namespace Purrlieu.Sandbox;

/// <summary>
/// The accounts and their last servers. The password that a game sends is kept only salted and stretched. A name is trimmed
/// and found by its folded form (<see cref="Names.Fold"/>), so that no one can register a look-alike of another.
/// </summary>
[Service]
public sealed class Accounts(Database database, Turns turns, Stretcher stretcher)
{
    private const int SaltSize = 16;
    private const int UidLength = 32;

    public string? UidOf(string name) => Find(name)?.Uid;

    /// <summary>The new account's user id, or null if the name is taken or cannot be a name.</summary>
    public async Task<string?> Register(string name, string password, bool guest)
    {
        name = name.Trim();
        if (name.Length == 0 || Names.HasUnseen(name))
            return null;

        var uid = RandomNumberGenerator.GetHexString(UidLength, lowercase: true);
        var (salt, digest) = await Protect(password);
        var added = turns.Run(() => Find(name) != null
            ? 0
            : database.Execute($"INSERT OR IGNORE INTO accounts VALUES ({name}, {uid}, {salt}, {digest}, {guest})"));
        return added == 1 ? uid : null;
    }

    public async Task<bool> HasPassword(string name, string password)
    {
        if (Find(name) is not { } account)
            return false;

        var digest = await stretcher.Stretch(password, account.Salt);
        return CryptographicOperations.FixedTimeEquals(account.Digest, digest);
    }

    /// <summary>Turns a guest account into a named one with the same user id; false if it is no guest or the name is taken.</summary>
    public async Task<bool> Bind(string guest, string name, string password)
    {
        name = name.Trim();
        if (name.Length == 0 || Names.HasUnseen(name))
            return false;

        var (salt, digest) = await Protect(password);
        return 1 == turns.Run(() => Find(name) is null && Find(guest) is { } account
            ? database.Execute(
                $"UPDATE OR IGNORE accounts SET name = {name}, salt = {salt}, digest = {digest}, guest = 0 WHERE uid = {account.Uid} AND guest")
            : 0);
    }

    /// <summary>
    /// Whether the account is the user's: its own if it has one here, or else any name that no account here has, for a user
    /// who signed in through a channel.
    /// </summary>
    public bool Belongs(string name, string uid) => turns.Run(() => Find(name) is { } account
        ? account.Uid == uid
        : database.Query($"SELECT 1 FROM accounts WHERE uid = {uid}", _ => true).Count == 0);

    public string? LastServerOf(string name) => turns.Run(() => database.Query(
        $"SELECT server FROM last_servers WHERE account = {KeyOf(name)}", row => row.GetString(0)).FirstOrDefault());

    public void SetLastServer(string name, string server) =>
        turns.Run(() => database.Execute($"INSERT OR REPLACE INTO last_servers VALUES ({KeyOf(name)}, {server})"));

    private async Task<(byte[] Salt, byte[] Digest)> Protect(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        return (salt, await stretcher.Stretch(password, salt));
    }

    // A channel's account has no row here, and keeps its last server under the name it gives.
    private string KeyOf(string name) => Find(name)?.Name ?? name.Trim();

    // Of names kept before they were compared this way, the one spelled exactly so comes first.
    private Account? Find(string name) => turns.Run(() => database.Query(
        $"SELECT name, uid, salt, digest FROM accounts WHERE folded(name) = {Names.Fold(name)} ORDER BY name = {name.Trim()} DESC LIMIT 1",
        row => new Account(row.GetString(0), row.GetString(1), (byte[])row[2], (byte[])row[3]))).FirstOrDefault();

    private sealed record Account(string Name, string Uid, byte[] Salt, byte[] Digest);
}
