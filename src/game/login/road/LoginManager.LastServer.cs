/*
 * Asks a web service for the server that an account entered last and tells it of new choices.
 * UseWithLastServer fills the account's record from the answer, makes the record current and shows
 * the server in the login window; without a usable answer it keeps the server already in the
 * record.
 */
using System.Text.Json.Nodes;
using static LoadingDefine;

namespace Module;

// The service that remembers which server an account entered last.
public partial class LoginManager
{
    public string getAccountLastServerUrl() => BuildSettings.Read(AppConfig.CONFIG_OF_GET_LAST_SERVER_URL);

    public string getAccountUpdateLastServerUrl() => BuildSettings.Read(AppConfig.CONFIG_OF_SEND_ACCOUNT_SELECT_SERVER_URL);

    public void getLastServerFromServer(string account, Action<string, string> success, Action<string> error)
    {
        Loading.ShowLoading(LoadingType.MSG);
        WWWLoader.Instance.load(
            $"{getAccountLastServerUrl()}&account={Uri.EscapeDataString(account)}",
            reply => Finish(ReadLastServer(reply.Text)),
            _ => Finish(null));

        // Both outcomes end here, and the loading screen goes before the callback runs, so a
        // callback may raise its own.
        void Finish(string? serverId)
        {
            Loading.HideLoading(LoadingType.MSG);
            if (serverId == null)
                error(account);
            else
                success(account, serverId);
        }
    }

    /// <summary>Tells the service the account's choice, with the session that the game server gave on signing in.</summary>
    public void sendLastServerToServer(string account, string lastServerId, string session = "") => WWWLoader.Instance.load(
        $"{getAccountUpdateLastServerUrl()}&account={Uri.EscapeDataString(account)}&last_server_id={Uri.EscapeDataString(lastServerId)}"
            + $"&session={Uri.EscapeDataString(session)}",
        null,
        null);

    /// <summary>Saves the record as the current account, with the service's last server if it knows one.</summary>
    public void UseWithLastServer(AccountData record, Action<bool>? done)
    {
        getLastServerFromServer(record.account, (_, serverId) => Finish(serverId, true), _ => Finish(record.last_serverid, false));

        // The server id goes into the record before UseAccount receives it. The window is told
        // last, because it pairs the id with the account that is current at that moment.
        void Finish(string serverId, bool known)
        {
            record.last_serverid = serverId;
            LoginData.Instance.UseAccount(record);
            updateCurrentServer(serverId);
            done?.Invoke(known);
        }
    }

    /// <summary>
    /// Gives null for a reply that names no server: an empty list, JSON that cannot be read or an
    /// id that is not an integer. With "last_server" as "12" the result is "12"; with "abc" the
    /// body is logged and the result is null.
    /// </summary>
    private static string? ReadLastServer(string body)
    {
        if (body == "[]")
            return null;

        try
        {
            var serverId = JsonNode.Parse(body).Text("last_server");
            if (int.TryParse(serverId, out _))
                return serverId;
        }
        catch (Exception e) when (ServiceJson.IsUnreadable(e))
        {
            LoggerHelper.Debug(e.Message);
        }

        LoggerHelper.Info("last serverid:" + body);
        return null;
    }
}
