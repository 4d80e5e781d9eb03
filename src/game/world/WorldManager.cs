namespace World;

/// <summary>Takes the player into and out of maps, and hears the server's start-of-game and fatal messages.</summary>
public partial class WorldManager : BaseManager<WorldManager>
{
    private const int CameraFollowsPlayer = 1;

    private readonly WorldPacket m_packet;
    private readonly WorldCameraManger m_wordCameraController = new();
    private int m_role_create_timestamp;
    private long m_worldstartusedHeapSize;

    public int IsInGuide;

    public WorldManager() => m_packet = new(this);

    public WorldCameraManger p_wordCameraController => m_wordCameraController;

    public bool BoolIsInGuide => IsInGuide == 1;

    public string RoleCreateTimeStamp => m_role_create_timestamp.ToString();

    /// <summary>When the role was made, in seconds of the server's clock; 0 until the server has said.</summary>
    public int RoleCreateTime => m_role_create_timestamp;

    /// <summary>True from a fresh role's start until its first map is complete.</summary>
    public bool P_IsNewRole { get; set; }

    private static SceneDefine.SceneMapType MapType => SceneManager.Instance.p_mapType;

    public bool GetIsCanShowTipWnd() => !GuideManager.Instance.getIsGuiding()
        && !LoadingManager.Instance.isInSceneLoading()
        && MapType is not (SceneDefine.SceneMapType.HIDEBALL or SceneDefine.SceneMapType.MINI_GMAE);

    public bool GetLightStateIsOpen() => DayTimeManager.Instance == null || DayTimeManager.Instance.GetLightStateIsOpen();

    /// <summary>The server's positions are on the ground already.</summary>
    public Vector3 GetWorldStandonPos(Vector3 bornplanepos, float radius) => bornplanepos;

    /// <summary>The window manager unloads unused assets once the heap has grown well past this.</summary>
    public long GetWorldStartUsedHeapSize() => m_worldstartusedHeapSize;

    public void SetWorldStartUsedHeapSize(long size) => m_worldstartusedHeapSize = size;

    public void MainUIInitFinish() => LoggerHelper.Debug("---MainUIInitFinish-");

    public void StopGame() => Global.schedulerMgr.stop();

    public void sendInitModule()
    {
        WatchEntry();
        m_packet.send_init_module_c2s();
    }

    public void sendMapComplete() => m_packet.send_map_complete_c2s();

    public void send_client_view_ad_c2s(int type) => m_packet.send_client_view_ad_c2s(type);

    public void send_touch_teleport_point_c2s(int teleport) => m_packet.send_touch_teleport_point_c2s(teleport);

    public void send_transport_to_role_c2s(long roleid) => m_packet.send_transport_to_role_c2s(roleid);

    public void send_transport_to_nav_c2s(int id, int index) => m_packet.send_transport_to_nav_c2s(id, index);

    public void send_fetch_http_msg_c2s() => m_packet.send_fetch_http_msg_c2s();

    public void send_client_login_home_c2s() => m_packet.send_client_login_home_c2s();

    // The link answers these two itself; they are here for scripts to register.
    [NotBound]
    public void recv_tcp_connect_s2c(tcp_connect_s2c msg) { }

    [NotBound]
    public void recv_tcp_connect_success_s2c(tcp_connect_success_s2c msg) => m_packet.send_send_info_to_tcp_c2s();

    public void recv_init_role_info_s2c(init_role_info_s2c msg)
    {
        MainCharManager.Instance.initBaseData(msg.role_attr);
        FunctionOpenManager.Instance.InitFuncByLevel();
    }

    public void recv_role_attr_init_s2c(role_attr_init_s2c msg)
    {
        var role = MainCharManager.Instance;
        (role.roleid_index, role.login_days, role.line_id) = (msg.user_id.ToString(), msg.login_days, msg.line_id);
    }

    public void recv_init_role_finish_s2c(init_role_finish_s2c msg)
    {
        Global.gameState = GameState.GAMING;
        NotificationManager.Instance.InitRoleCompleteHook();
        if (PlatformManager.Instance.CurPlatform != null)
            PlatformManager.Instance.CurPlatform.entrygame(msg.is_new_role == 1);
        P_IsNewRole = msg.is_new_role == 1;
        if (P_IsNewRole)
        {
            AppEventLogTraceManager.Instance.createrole();
            InitNewCameraFollow();
        }

        (IsInGuide, m_role_create_timestamp) = (msg.is_in_guide, msg.role_create_timestamp);
        NetWorkManager.Instance.ForceHeartBeat();
        PetWorkManager.Instance.Start();
    }

    public void InitNewCameraFollow()
    {
        if (!SettingManager.Instance.GetHadCameraFollowTag())
            SettingManager.Instance.SetCameraFollow(CameraFollowsPlayer);
    }

    public void recv_join_map_failed_s2c(join_map_failed_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_map_error_s2c(map_error_s2c msg) => FlyWordManager.Instance.showSystemError(msg.errno, true);

    public void recv_user_exit_s2c(user_exit_s2c msg)
    {
        // The server hangs up next, which must not pass for a lost link: the game would log straight back in.
        Global.gameState = GameState.STOP;
        LoadingManager.Instance.clearAllLoading();
        ShowExitDialog(msg.errno);
    }

    public void recv_request_proc_error_s2c(request_proc_error_s2c msg) => ShowExitDialog(msg.errno);

    private static void ShowExitDialog(int errno) =>
        GameUtils.showExitOrReLogin(LanguageManager.Instance.getLanStr($"USER_EXIT_ERRNO_{errno}"));
}
