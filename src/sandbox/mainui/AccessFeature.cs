namespace Purrlieu.Sandbox;

/// <summary>Keeps each role's choice of who may use its vehicle and its house.</summary>
public sealed class AccessFeature : Feature
{
    public override void OnInit(Session session) =>
        session.Send(new system_setting_init_s2c([.. session.Role.State<Access>().Choices.Select(choice => new ik(choice.Key, choice.Value))]));

    public void Change(Session session, system_setting_change_c2s request)
    {
        if (request is not { setting_key: Access.Vehicle or Access.House, setting_value: Access.Default or Access.Family })
            throw new Refusal(new system_setting_error_s2c(ErrorCode.NoSuchSetting));

        session.Role.State<Access>().Choices[request.setting_key] = request.setting_value;
        session.Send(new system_setting_update_s2c(request.setting_key, request.setting_value));
    }
}

/// <summary>Who may use what a role owns.</summary>
public sealed class Access
{
    public const int Vehicle = 1, House = 2;

    /// <summary>Everyone for the vehicle, and only its owner for the house.</summary>
    public const int Default = 1;
    public const int Family = 2;

    public Dictionary<int, int> Choices { get; set; } = [];
}

public static partial class ErrorCode
{
    public const int NoSuchSetting = 170101;
}
