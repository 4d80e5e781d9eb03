namespace Module;

/// <summary>One round of a mini game on this client: the members' pets by role id and the round's status.</summary>
public abstract class MiniGameCoreBase<TMember, TPlayer, TMain>
    where TMember : MiniGameMemberVo
    where TPlayer : WorldBaseSynCreature
    where TMain : TPlayer, IMiniGameOwnPet
{
    protected readonly Dictionary<long, TPlayer> m_allplayers = [];
    protected bool m_isInLoop;
    protected GameStatu m_statu = GameStatu.PREPARE;

    public enum GameStatu
    {
        PREPARE = 0,
        READY_TOGAME = 1,
        GAMING = 2,
        END = 3,
    }

    public TMain? P_MainPlayer { get; private set; }

    public GameStatu P_statu => m_statu;

    public bool P_isInLoop => m_isInLoop;

    /// <summary>The own pet for the own role, another member's for the others.</summary>
    public abstract TPlayer CreatePlayer(TMember member);

    public void prepareBattle(List<TMember> allmembers) => prepareAllPlayers(allmembers);

    /// <summary>A member whose id is in the round already keeps his pet; the repeat builds nothing.</summary>
    public void prepareAllPlayers(List<TMember> allmembers)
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

    public void onCreateFinish(WorldBaseObject objectTmp)
    {
        if (objectTmp is not TPlayer player || player.isDesTroyed)
            return;

        player.onJoinWorld();
        if (MainCharManager.Instance.getIsSelf(player.Id) && player is TMain main)
        {
            P_MainPlayer = main;
            OnOwnPetJoined(main);
        }
    }

    /// <summary>Whatever the game does once the own pet stands in its scene.</summary>
    protected virtual void OnOwnPetJoined(TMain main) { }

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

    /// <summary>A stick still held would keep the pet running, and out of play no release is heard.</summary>
    public void EndGame()
    {
        m_statu = GameStatu.END;
        P_MainPlayer?.ReleaseStick();
    }

    public bool GetIsGaming() => m_statu == GameStatu.GAMING;

    public void onUpdate(int FrameTime)
    {
        if (m_statu == GameStatu.GAMING)
            updateBattle(FrameTime);
        else if (m_statu == GameStatu.END)
            onlyDisplayUpdate(FrameTime);
    }

    public abstract void updateBattle(int FrameTime);

    public void onlyDisplayUpdate(int FrameTime) { }

    /// <summary>Ticks every pet, with the loop flag up for whatever a pet's tick removes.</summary>
    protected void UpdatePlayers(int FrameTime)
    {
        m_isInLoop = true;
        foreach (var player in m_allplayers.Values)
            player.onUpdate(FrameTime);
        m_isInLoop = false;
    }

    public void DestroyMember(long roleid)
    {
        if (!m_allplayers.Remove(roleid, out var player))
            return;

        player.onDestroy();
        if (player == P_MainPlayer)
            P_MainPlayer = null;
    }

    public virtual void destroyAll()
    {
        foreach (var player in m_allplayers.Values)
            player.onDestroy();
        m_allplayers.Clear();
        P_MainPlayer = null;
    }

    public void teamMembersForeach(Action<TPlayer> action)
    {
        foreach (var player in m_allplayers.Values)
            action(player);
    }
}
