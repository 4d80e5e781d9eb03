/*
 * Builds the messages that LoginManager sends for authenticating and joining, and passes the game
 * server's replies back to it. LoginManager creates the instance in its constructor, and the
 * instance registers itself with NetWorkManager. Sending an authentication also records the server
 * id that joinGame uses later.
 */
namespace Module;

/// <summary>The messages of authenticating and joining.</summary>
public class LoginPacket
{
    private readonly LoginManager m_mgr;

    public LoginPacket(LoginManager mgr)
    {
        m_mgr = mgr;
        // Registered last, so that a handler finds m_mgr already set.
        NetWorkManager.Instance.AddHandlers(this);
    }

    /// <summary>
    /// LoginManager passes the record's uid as userName. The time and the sign must come from the
    /// same renewal, as they do in loginToServer.
    /// </summary>
    public void send_user_auth_c2s(string userName, string serverid, string logintime, string sign, string visit)
    {
        var channel = PlatformManager.Instance.CurPlatform;
        var message = new user_auth_c2s(
        [
            new(LoginDefine.OPENID, userName),
            new(LoginDefine.SERVERID, serverid),
            new(LoginDefine.MAC, UtilsGame.DeviceId()),
            new(LoginDefine.LOGINTIME, logintime),
            new(LoginDefine.SIGNATURE, sign),
            new(LoginDefine.LAN, $"{GameLanguageManager.Instance.Lan}"),
            new(LoginDefine.PLATFORMNAME, BuildSettings.Read(AppConfig.CONFIG_OF_PLATFORM_NAME)),
            new(LoginDefine.CHANNELNAME, BuildSettings.Read(AppConfig.CONFIG_OF_CHANNEL_NAME)),
            new(LoginDefine.LOGIN_ACCOUNT_TYPE, channel.LoginType),
            new(LoginDefine.PLATFORM_ORI_ACCOUNT, channel.OriAccount),
            new(LoginDefine.PLATFORM_PACKET, App.Identifier),
        ]);
        // Stored before sending, because joinGame reads serverID for the web client once the roles
        // have arrived. The roleId sent along here is whatever LoginData holds so far; joinGame
        // replaces it with the chosen role.
        LoginData.Instance.serverID = serverid;
        Global.httpClietnMgr.SetServerInfo(serverid, $"{LoginData.Instance.roleId}");
        NetWorkManager.Instance.SendMsg(message, needKey: false);
    }

    public void send_role_join_game_c2s(long roleid) =>
        NetWorkManager.Instance.SendMsg(new role_join_game_c2s(roleid, UtilsGame.DeviceId()));

    [Handles(typeof(user_auth_fail_s2c))]
    public void recv_auth_fail_s2c(user_auth_fail_s2c msg) => m_mgr.onAuthFailed(msg);

    [Handles(typeof(user_auth_succese_s2c))]
    public void recv_auth_success_s2c(user_auth_succese_s2c msg) => m_mgr.onAuthSuccess(msg);

    [Handles(typeof(player_role_list_s2c))]
    public void recv_play_role_list_s2c(player_role_list_s2c msg) => m_mgr.onReceivePlayerList(msg);

    public void recv_block_s2c(block_s2c msg) => FlyWordManager.Instance.showSystemTips(LanguageManager.Instance.getLanStr("USER_CHEAT_TIP"));

    public void recv_role_join_game_failed_s2c(role_join_game_failed_s2c msg) => m_mgr.onJoinGameFailed(msg);

    public void recv_role_join_game_success_s2c(role_join_game_success_s2c msg) => m_mgr.onJoinGameSuccess();

    /// <summary>
    /// Ends the CONNECT_SERVER screen only, the type that startLogin raises.
    /// </summary>
    public void recv_join_game_wait_queue_s2c(join_game_wait_queue_s2c msg) =>
        LoadingManager.Instance.HideLoading(LoadingDefine.LoadingType.CONNECT_SERVER);
}
