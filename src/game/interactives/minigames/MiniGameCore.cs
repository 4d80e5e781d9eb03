namespace Module;

/// <summary>One round of a queued mini game on this client: the members' pets by role id, the round's status and its clock.</summary>
public class MiniGameCore
{
    private readonly Dictionary<long, MiniGamePlayer> m_allplayers = [];
    private bool m_isInLoop;
    private GameStatu m_statu = GameStatu.PREPARE;
    private long m_gamestarttime;

    public enum GameStatu
    {
        PREPARE = 0,
        READY_TOGAME = 1,
        GAMING = 2,
        END = 3,
    }

    public MiniGameMainPlayer? P_MainPlayer { get; private set; }

    public GameStatu P_statu => m_statu;

    public bool P_isInLoop => m_isInLoop;

    public virtual void prepareBattleScene() { }

    public void prepareBattle(List<MiniGameMemberVo> allmembers) => prepareAllPlayers(allmembers);

    public void prepareAllPlayers(List<MiniGameMemberVo> allmembers)
    {
        foreach (var member in allmembers)
        {
            if (m_allplayers.ContainsKey(member.p_roleid))
                continue;

            var player = CreatePlayer(member);
            m_allplayers.Add(member.p_roleid, player);
            player.create(onCreateFinish, true);
        }
    }

    public MiniGamePlayer CreatePlayer(MiniGameMemberVo member) =>
        MainCharManager.Instance.getIsSelf(member.p_roleid) ? new MiniGameMainPlayer(member) : new MiniGameOtherPlayer(member);

    public void onCreateFinish(WorldBaseObject objectTmp)
    {
        if (objectTmp is not MiniGamePlayer player || player.isDesTroyed)
            return;

        player.onJoinWorld();
        if (!MainCharManager.Instance.getIsSelf(player.Id))
            return;

        P_MainPlayer = player as MiniGameMainPlayer;
        WorldManager.Instance.p_wordCameraController.SetLookAtPlayer(player);
    }

    /// <summary>The share of pets whose model is built, in whole percent; with nobody to build, nothing is left to wait for.</summary>
    public int updateInitPercent()
    {
        if (m_allplayers.Count == 0)
            return 100;

        var built = 0;
        foreach (var player in m_allplayers.Values)
        {
            if (!player.isCreating)
                built++;
        }

        return built * 100 / m_allplayers.Count;
    }

    public void startReadyGame() => m_statu = GameStatu.READY_TOGAME;

    public void startGame()
    {
        m_statu = GameStatu.GAMING;
        m_gamestarttime = ServerDataTimeManager.Instance.P_ServerTime;
    }

    /// <summary>A stick still held would keep the pet running, and out of play no release is heard.</summary>
    public void EndGame()
    {
        m_statu = GameStatu.END;
        P_MainPlayer?.ReleaseStick();
    }

    public bool GetIsGaming() => m_statu == GameStatu.GAMING;

    public void onUpdate(int FrameTime)
    {
        if (m_statu == GameStatu.END)
            onlyDisplayUpdate(FrameTime);
        else if (m_statu == GameStatu.GAMING)
            updateBattle(FrameTime);
    }

    public void onlyDisplayUpdate(int FrameTime) { }

    public void updateBattle(int FrameTime)
    {
        OnBeforePlayerUpdate(FrameTime);
        m_isInLoop = true;
        foreach (var player in m_allplayers.Values)
            player.onUpdate(FrameTime);
        m_isInLoop = false;
    }

    /// <summary>The round's clock as the others' pets are shown, that is behind by the movement delay.</summary>
    public long GetGameGoingTimeWithDelay() => m_statu != GameStatu.GAMING
        ? 0
        : Math.Max(0, ServerDataTimeManager.Instance.P_ServerTime - m_gamestarttime - WorldObjectManager.Instance.GetDelaytime());

    public long GetGameGoingTime() => ServerDataTimeManager.Instance.P_ServerTime - m_gamestarttime;

    public MiniGamePlayer? GetMiniGamePlayer(long roleid) => m_allplayers.GetValueOrDefault(roleid);

    public void DestroyMember(long roleid)
    {
        if (!m_allplayers.Remove(roleid, out var player))
            return;

        player.onDestroy();
        if (player == P_MainPlayer)
            P_MainPlayer = null;
    }

    public void destroyAll()
    {
        foreach (var player in m_allplayers.Values)
            player.onDestroy();
        m_allplayers.Clear();
        P_MainPlayer = null;
    }

    public void teamMembersForeach(Action<MiniGamePlayer> action)
    {
        foreach (var player in m_allplayers.Values)
            action(player);
    }

    public virtual void OnBeforePlayerUpdate(int FrameTime) { }

    public virtual void OnDropInFallTrigger(MiniGameFallTrigger trigger) { }
}
