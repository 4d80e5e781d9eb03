namespace Module;

/// <summary>One round of hide-ball on this client: the members' pets, the rolling stones and the coins, advanced by the fixed tick.</summary>
public class HideBallCore : MiniGameCoreBase<HideBallMemberVo, HideBallPlayer, HideBallMainPlayer>
{
    private readonly Dictionary<int, HideBallStone> m_stones = [];
    private readonly Dictionary<int, HideBallGold> m_golds = [];
    private readonly List<int> m_waitRemoveStonesList = [];

    public IReadOnlyDictionary<int, HideBallStone> P_stones => m_stones;

    public IReadOnlyDictionary<int, HideBallGold> P_golds => m_golds;

    public void startGame() => m_statu = GameStatu.GAMING;

    public override HideBallPlayer CreatePlayer(HideBallMemberVo member) =>
        MainCharManager.Instance.getIsSelf(member.p_roleid) ? new HideBallMainPlayer(member) : new HideBallOtherPlayer(member);

    public WorldBaseSynCreature? GetHideBallPlayer(long roleid) => m_allplayers.GetValueOrDefault(roleid);

    public override void updateBattle(int FrameTime)
    {
        m_isInLoop = true;
        UpdateStones(FrameTime);
        UpdatePlayers(FrameTime);
        if (m_waitRemoveStonesList.Count == 0)
            return;

        foreach (var id in m_waitRemoveStonesList)
            procDestoryStone(id);
        m_waitRemoveStonesList.Clear();
    }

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

    public override void destroyAll()
    {
        base.destroyAll();
        foreach (var stone in m_stones.Values)
            stone.ToDestroy();
        m_stones.Clear();
        foreach (var gold in m_golds.Values)
            gold.ToDestroy();
        m_golds.Clear();
    }
}
