using System.Text.Json;
using System.Text.Json.Nodes;

namespace Purrlieu.Desktop;

/// <summary>
/// The distribution platform's SDK: one account for each player's folder, pretend purchases, and no recording. The sandbox,
/// as the platform's servers, signs the account's logins for the game server; the token it gives the first one is kept in
/// the folder and shown by every later one.
/// </summary>
[StandIn("com.halvoapp.lib.GameMiscSingleton")]
public sealed class DistributionStandIn() : CallLog("Distribution platform")
{
    private const int NameDigits = 4;
    private const string TokenKey = "distribution.login-token";

    public static string UserId => Device.Id;

    public static string UserName => "Guest" + UserId[..NameDigits];

    // The two channels look for a result's details under different keys, so those that differ are given both ways.
    public void halvoinit() => PlatformService.Ask("init",
        () => Report(new { action = "init", ret = 0 }),
        reason => Report(new { action = "init", ret = 1, info = reason, data = reason }));

    public void login() => PlatformService.Ask(
        $"login?uid={Uri.EscapeDataString(UserId)}&token={Uri.EscapeDataString(StoredSettings.GetText(TokenKey))}",
        answer =>
        {
            var signed = ReadSigned(answer);
            if (signed?["token"]?.ToString() is { Length: > 0 } token)
            {
                StoredSettings.SetText(TokenKey, token);
                StoredSettings.Flush();
            }

            var user = new { uid = UserId, userName = UserName, time = signed?["time"]?.ToString() ?? "", sign = signed?["sign"]?.ToString() ?? "" };
            Report(new { action = "login", ret = 1, user.uid, user.userName, user.time, user.sign, data = JsonSerializer.Serialize(user) });
        },
        reason => Report(new { action = "login", ret = 0, data = reason }));

    /// <summary>Without the sandbox there is no answer, and no game server that would want a sign.</summary>
    private static JsonNode? ReadSigned(string answer)
    {
        try
        {
            return answer.Length > 0 ? JsonNode.Parse(answer) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void logout() => Report(new { action = "logout" });

    public void halvoadinit(PhoneListener listener) => listener.Notify(nameof(Halvo.Ad.InitCallback.Succeeded));

    public void purchase(string order, int hundredths, string goods, string name, string extra) =>
        PurchaseSheet.Ask($"¥{hundredths / 100m:0.00}", () => Pay(extra), () => ReportFailedPurchase("cancelled"));

    public void savetomedia(string photo) => Gallery.Add(photo);

    public void startrecord() => Report(new { action = "vedio", ret = "success" });

    public void stoprecord()
    {
        Report(new { action = "vediosave", ret = "" });
        Report(new { action = "notice", data = "That was only pretend: no video was recorded." });
    }

    private static void Pay(string extra)
    {
        if (PlatformService.IsConfigured)
        {
            PlatformService.Ask($"purchase?extra={Uri.EscapeDataString(extra)}",
                () => Report(new { action = "purchase", ret = 0 }), ReportFailedPurchase);
        }
        else
        {
            ReportFailedPurchase("only the sandbox takes pretend purchases");
        }
    }

    private static void ReportFailedPurchase(string reason) => Report(new { action = "purchase", ret = 1, data = reason });

    private static void Report(object result) =>
        Loop.PostMessage(AndroidBridge.str_ObjName, nameof(PlatformSdkChannel.BrigeDelegate), JsonSerializer.Serialize(result));
}
