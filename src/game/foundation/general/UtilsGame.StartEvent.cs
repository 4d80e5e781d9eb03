using System.Text.Json.Nodes;

public static partial class UtilsGame
{
    /// <summary>How far a new device has come on its way into the game.</summary>
    public enum UserLogBeforeGame
    {
        START_GAME = 10,
        BEFORE_ENTER = 20,
        ENTER_CHANGE_FACE = 30,
        ENTER_CHANGE_NAME = 40,
        ENTER_INPUT_NAME = 50,
        CHANGE_NAME_SUC = 60,
        ENGER_GAME = 70,
    }

    public static void RequestDeviceStartEvent(UserLogBeforeGame step) => RequestDeviceStartEvent(step.ToString("D"));

    /// <summary>Tells the user-event log of a step, once and without caring for the answer.</summary>
    public static void RequestDeviceStartEvent(string step_proto_id)
    {
        var data = new JsonObject
        {
            ["role_id"] = "",
            ["device_code"] = DeviceId(),
            ["step_proto_id"] = step_proto_id,
            ["time"] = TimeUtils.GetTime(),
        };
        var service = BuildSettings.Read("CONFIG_OF_USER_LOGS_URL");
        var address = $"{service}&event=device_start&data={UrlEncode(data.ToJsonString())}";
        LoggerHelper.Warning("userlogs_RequestDeviceStartEvent>>  " + address);
        if (service.Length == 0)
            return;

        WebService.Get(address, _ => Log.Info("userlogs_ok:--->" + address), _ => Log.Info("userlogs_error:--->" + address));
    }
}
