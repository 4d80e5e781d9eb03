namespace Module;

/// <summary>The player's pet work as the server last told it: level, work points with their teams, resting pets, rewards taken.</summary>
public class PetWorkData
{
    private int m_cur_level;
    private int m_cur_exp;
    private readonly List<PetWorkPointVo> m_work_points = [];
    private readonly List<PetRestVo> m_rests = [];
    private readonly List<int> m_recv_levelids = [];

    public void InitData(pet_work_init_s2c gg)
    {
        m_cur_level = gg.cur_level;
        m_cur_exp = gg.cur_exp;
        m_work_points.Clear();
        foreach (var point in gg.work_points)
            m_work_points.Add(new PetWorkPointVo(point));
        m_rests.Clear();
        foreach (var rest in gg.rests)
            m_rests.Add(new PetRestVo(rest));
        m_recv_levelids.Clear();
        m_recv_levelids.AddRange(gg.recv_levelids);
    }

    public void UpdateLevel(int cur_level) => m_cur_level = cur_level;

    public void UpdateExp(int cur_exp) => m_cur_exp = cur_exp;

    // Ids are not merged: a second point or rest of an id is kept, and lookups reach the first.
    public void AddWorkPoint(pet_work_point workpoint) => m_work_points.Add(new PetWorkPointVo(workpoint));

    public void UpdateWorkPoint(pet_work_point workpoint) => GetPetWorkPoint(workpoint.pointid)?.UpdateWorkPoint(workpoint);

    public void UpdateWorkPointTime(int pointid, int lefttime) => GetPetWorkPoint(pointid)?.UpdateWorkPointTime(lefttime);

    public void AddRecvLevel(int level) => m_recv_levelids.Add(level);

    public void AddRecvRest(pet_rest rest) => m_rests.Add(new PetRestVo(rest));

    public void DelRecvRest(long petid)
    {
        if (GetPetRestVo(petid) is { } rest)
            m_rests.Remove(rest);
    }

    public void UpdateRestTime(long petid, int lefttime) => GetPetRestVo(petid)?.UpdateRestTime(lefttime);

    public int GetCurLevel() => m_cur_level;

    public int GetCurExp() => m_cur_exp;

    /// <summary>The list itself, in the order the points came.</summary>
    public List<PetWorkPointVo> GetAllWorkPoints() => m_work_points;

    public PetWorkPointVo? GetPetWorkPoint(int pointid) => m_work_points.Find(point => point.p_pointid == pointid);

    public bool GetPetIsInWorking(long petid) => m_work_points.Exists(point => point.GetIsInWorking(petid));

    public bool GetPetIsRest(long petid) => GetPetRestVo(petid) != null;

    public PetRestVo? GetPetRestVo(long petid) => m_rests.Find(rest => rest.p_petid == petid);

    public int GetPetRestLeftTime(long petid) => GetPetRestVo(petid)?.GetPetRestLeftTime() ?? 0;

    public bool GetIsRecvLevel(int level) => m_recv_levelids.Contains(level);

    /// <summary>Reached and not taken; whether the level has a reward at all is not asked.</summary>
    public bool GetIsCanRecvAndNotRecvLevel(int level) => !GetIsRecvLevel(level) && m_cur_level >= level;

    /// <summary>Teams on points, finished ones included: each keeps its slot until it is collected.</summary>
    public int GetCurWorkingTeamNum() => m_work_points.Count(point => point.GetHadWorking());

    public bool GetIsHadUnRecvLevelReward()
    {
        for (var level = 1; level <= m_cur_level; level++)
        {
            if (pet_work_level_proto.Instance.Find(level) is { rewards.Count: > 0 } && !GetIsRecvLevel(level))
                return true;
        }

        return false;
    }

    public bool GetIsHadFinishTeam() => m_work_points.Exists(point => point.GetIsFinished());

    public bool GetHadEmptyQueue() => GetCurWorkingTeamNum() < GetMaxCanWorkQueueNum();

    /// <summary>Teams that may work at once at this level; 0 when the level has no row.</summary>
    public int GetMaxCanWorkQueueNum() => GetCurLevelRow()?.canwork_num ?? 0;

    /// <summary>The row of the present level; a missing one is logged, and the level then has no teams and no bar.</summary>
    public pet_work_level_protoItem? GetCurLevelRow()
    {
        var row = pet_work_level_proto.Instance.Find(m_cur_level);
        if (row == null)
            LoggerHelper.Error($"pet_work_level_proto has no row for level {m_cur_level}");
        return row;
    }

    /// <summary>Seconds until the nearest team finishes: 0 when none works, or as soon as one has finished.</summary>
    public int GetWillFinTeamMinTime()
    {
        var nearest = int.MaxValue;
        var seen = false;
        foreach (var point in m_work_points)
        {
            if (!point.GetHadWorking())
                continue;
            seen = true;
            nearest = Math.Min(nearest, point.GetLeftTime());
        }

        return seen ? nearest : 0;
    }
}
