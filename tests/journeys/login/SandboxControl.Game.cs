using System.Security.Cryptography;
using System.Text;
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>Steers the game server. A player is named by account, which for a role from a start is <c>game.Account</c>.</summary>
public sealed partial class SandboxControl
{
    /// <summary>Makes the account, and its role if asked, unless they exist; returns the user id.</summary>
    public string ProvideAccount(string account, string password, bool withRole) => CommandFor(account, "account",
        $"&password={Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(password)))}&withRole={withRole}");

    public string Attribute(string account, int key) => CommandFor(account, "attribute", $"&key={key}");

    /// <summary>Sets a number or text of the role, as a rule would.</summary>
    public void SetAttribute(string account, int key, object value) =>
        CommandFor(account, "attribute", $"&key={key}&value={Uri.EscapeDataString($"{value}")}");

    /// <summary>Sends the player any message.</summary>
    public void Push(string account, base_message message) => CommandFor(account, "push", body: Frame.Pack(message));

    public void CutLink(string account) => CommandFor(account, "cut");

    public void Kick(string account) => CommandFor(account, "kick");

    /// <summary>Compresses every frame from here on, not just the large ones.</summary>
    public void CompressEverything() => Command("compress");

    public void BeginMaintenance(string note = "") => Command($"maintenance?on=true&note={Uri.EscapeDataString(note)}");

    public void EndMaintenance() => Command("maintenance?on=false");

    private string CommandFor(string account, string command, string query = "", byte[]? body = null) =>
        Command($"{command}?account={Uri.EscapeDataString(account)}{query}", body);
}
