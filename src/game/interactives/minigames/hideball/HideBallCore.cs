namespace Module;

/// <summary>One round of hide-ball on this client: the members' pets, the rolling stones and the coins, advanced by the fixed tick.</summary>
public class HideBallCore
{
    private readonly Dictionary<long, HideBallPlayer> m_allplayers = [];
    private readonly Dictionary<int, HideBallStone> m_stones = [];
    private readonly Dictionary<int, HideBallGold> m_golds = [];
    private readonly List<int> m_waitRemoveStonesList = [];
    private bool m_isInLoop;
    private GameStatu m_statu = GameStatu.PREPARE;

    public enum GameStatu
    {
        PREPARE = 0,
        READY_TOGAME = 1,
        GAMING = 2,
        END = 3,
    }

    public HideBallMainPlayer? P_MainPlayer { get; private set; }

    public GameStatu P_statu => m_statu;

    public IReadOnlyDictionary<int, HideBallStone> P_stones => m_stones;

    public IReadOnlyDictionary<int, HideBallGold> P_golds => m_golds;

    public void prepareBattle(List<HideBallMemberVo> allmembers) => prepareAllPlayers(allmembers);

    public void startReadyGame() => m_statu = GameStatu.READY_TOGAME;

    public void startGame() => m_statu = GameStatu.GAMING;

    /// <summary>A stick still held would keep the pet running, and out of play no release is heard.</summary>
    public void EndGame()
    {
        m_statu = GameStatu.END;
        P_MainPlayer?.ReleaseStick();
    }

    public bool GetIsGaming() => m_statu == GameStatu.GAMING;

    public void prepareAllPlayers(List<HideBallMemberVo> allmembers)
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

    public HideBallPlayer CreatePlayer(HideBallMemberVo member) =>
        MainCharManager.Instance.getIsSelf(member.p_roleid) ? new HideBallMainPlayer(member) : new HideBallOtherPlayer(member);

    public void onCreateFinish(WorldBaseObject objectTmp)
    {
        if (objectTmp is not HideBallPlayer player || player.isDesTroyed)
            return;

        player.onJoinWorld();
        if (MainCharManager.Instance.getIsSelf(player.Id))
            P_MainPlayer = player as HideBallMainPlayer;
    }

    /// <summary>The share of pets whose model is built, in whole percent.</summary>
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

    public void DestroyMember(long roleid)
    {
        if (!m_allplayers.Remove(roleid, out var player))
            return;

        player.onDestroy();
        if (player == P_MainPlayer)
            P_MainPlayer = null;
    }

    public WorldBaseSynCreature? GetHideBallPlayer(long roleid) => m_allplayers.GetValueOrDefault(roleid);

    public void teamMembersForeach(Action<HideBallPlayer> action)
    {
        foreach (var player in m_allplayers.Values)
            action(player);
    }

    public void onUpdate(int FrameTime)
    {
        if (m_statu == GameStatu.GAMING)
            updateBattle(FrameTime);
        else if (m_statu == GameStatu.END)
            onlyDisplayUpdate(FrameTime);
    }

    public void updateBattle(int FrameTime)
    {
        m_isInLoop = true;
        UpdateStones(FrameTime);
        foreach (var player in m_allplayers.Values)
            player.onUpdate(FrameTime);
        m_isInLoop = false;
        if (m_waitRemoveStonesList.Count == 0)
            return;

        foreach (var id in m_waitRemoveStonesList)
            procDestoryStone(id);
        m_waitRemoveStonesList.Clear();
    }

    public void onlyDisplayUpdate(int FrameTime) { }

    public void UpdateStones(int FrameTime)
    {
        foreach (var stone in m_stones.Values)
            stone.onUpdate(FrameTime);
    }

    /// <summary>A stone whose id is on the board already keeps its place; the repeat builds nothing.</summary>
    public void CreateStone(hb_stone[] stones)
    {
        foreach (var wire in stones)
        {
            if (m_stones.ContainsKey(wire.id))
                continue;

            var stone = new HideBallStone(new(wire));
            stone.CreateStone();
            m_stones.Add(wire.id, stone);
        }
    }

    public void DestroyStoneList(int[] ids)
    {
        foreach (var id in ids)
            DestroyStone(id);
    }

    /// <summary>During the tick's pass the stone table is being walked, so the removal waits for its end.</summary>
    public void DestroyStone(int id)
    {
        if (!m_isInLoop)
            procDestoryStone(id);
        else if (!m_waitRemoveStonesList.Contains(id))
            m_waitRemoveStonesList.Add(id);
    }

    public void procDestoryStone(int id)
    {
        if (m_stones.Remove(id, out var stone))
            stone.ToDestroy();
    }

    /// <summary>A coin whose id is on the board already stays as it is; the repeat builds nothing.</summary>
    public void CreateGold(hide_ball_gold_appear_s2c gg)
    {
        foreach (var wire in gg.list)
        {
            if (m_golds.ContainsKey(wire.id))
                continue;

            var gold = new HideBallGold(new(wire));
            gold.CreateGold(gg.type);
            m_golds.Add(wire.id, gold);
        }
    }

    public void DestroyGold(int goldid)
    {
        if (m_golds.Remove(goldid, out var gold))
            gold.ToDestroy();
    }

    public void destroyAll()
    {
        foreach (var player in m_allplayers.Values)
            player.onDestroy();
        m_allplayers.Clear();
        P_MainPlayer = null;
        foreach (var stone in m_stones.Values)
            stone.ToDestroy();
        m_stones.Clear();
        foreach (var gold in m_golds.Values)
            gold.ToDestroy();
        m_golds.Clear();
    }
}
