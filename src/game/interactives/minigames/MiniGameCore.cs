namespace Module;

/// <summary>One round of a queued mini game on this client: the members' pets by role id, the round's status and its clock.</summary>
public class MiniGameCore : MiniGameCoreBase<MiniGameMemberVo, MiniGamePlayer, MiniGameMainPlayer>
{
    private long m_gamestarttime;

    public virtual void prepareBattleScene() { }

    public override MiniGamePlayer CreatePlayer(MiniGameMemberVo member) =>
        MainCharManager.Instance.getIsSelf(member.p_roleid) ? new MiniGameMainPlayer(member) : new MiniGameOtherPlayer(member);

    protected override void OnOwnPetJoined(MiniGameMainPlayer main) => WorldManager.Instance.p_wordCameraController.SetLookAtPlayer(main);

    public void startGame()
    {
        m_statu = GameStatu.GAMING;
        m_gamestarttime = ServerDataTimeManager.Instance.P_ServerTime;
    }

    public override void updateBattle(int FrameTime)
    {
        OnBeforePlayerUpdate(FrameTime);
        UpdatePlayers(FrameTime);
    }

    /// <summary>The round's clock as the others' pets are shown, that is behind by the movement delay.</summary>
    public long GetGameGoingTimeWithDelay() => m_statu != GameStatu.GAMING
        ? 0
        : Math.Max(0, ServerDataTimeManager.Instance.P_ServerTime - m_gamestarttime - WorldObjectManager.Instance.GetDelaytime());

    public long GetGameGoingTime() => ServerDataTimeManager.Instance.P_ServerTime - m_gamestarttime;

    public MiniGamePlayer? GetMiniGamePlayer(long roleid) => m_allplayers.GetValueOrDefault(roleid);

    public virtual void OnBeforePlayerUpdate(int FrameTime) { }

    public virtual void OnDropInFallTrigger(MiniGameFallTrigger trigger) { }
}
