using static AttrKeyDefine;

namespace Module;

/// <summary>One work point: its quality, the kind of pet it favours, and the team on it with the time they have left.</summary>
public class PetWorkPointVo
{
    public int p_pointid;
    public byte p_quailty;
    private int m_star_pet;
    private List<long> m_petids = [];
    private int m_lefttime;
    private int m_curtime;

    public PetWorkPointVo(pet_work_point msg) => UpdateWorkPoint(msg);

    /// <summary>The pet kind (a <c>pet_proto</c> row) that earns this point's star bonus.</summary>
    public int P_StarPet => m_star_pet;

    /// <summary>Takes everything anew; whoever held the old team's list keeps the old ids.</summary>
    public void UpdateWorkPoint(pet_work_point msg)
    {
        p_pointid = msg.pointid;
        p_quailty = msg.quailty;
        m_star_pet = msg.star_pet;
        m_petids = [.. msg.petids];
        UpdateWorkPointTime(msg.lefttime);
    }

    public void UpdateWorkPointTime(int lefttime) => (m_lefttime, m_curtime) = (lefttime, TimeUtils.GetTime());

    public bool GetHadWorking() => m_petids.Count > 0;

    public bool GetIsInWorking(long petid) => m_petids.Contains(petid);

    public bool GetIsFinished() => GetHadWorking() && GetLeftTime() == 0;

    /// <summary>Seconds of work left, counted down on the device clock from the last time the server sent.</summary>
    public int GetLeftTime() => TimeUtils.getLeftTime(m_curtime, m_lefttime);

    /// <summary>Pets in a team here; 0 when the quality has no row.</summary>
    public int GetCanWorkNum() => Quality()?.worker_num ?? 0;

    /// <summary>The crit bonus that a pet brings by its level and its kind's star, in tenths of a percent; 0 without the rows.</summary>
    public int GetPetAddBaseRate(BaseData petdata)
    {
        if (Quality() is not { } quality)
            return 0;

        var star = pet_proto.Instance.Find(petdata.getValueInt32(ATTR_PROTOID))?.star ?? 0;
        return quality.add_crit_rate * (petdata.getValueInt32(ATTR_LEVEL) + star);
    }

    /// <summary>The first pet of the team, which the point shows; null while idle.</summary>
    public BaseData? GetWorkingShowData() => GetHadWorking() ? PetManager.Instance.GetPetById(m_petids[0]) : null;

    /// <summary>The quality's row; a missing one is logged and the point counts as holding no pets.</summary>
    public pet_work_point_quailty_protoItem? Quality()
    {
        var row = pet_work_point_quailty_proto.Instance.Find(p_quailty);
        if (row == null)
            LoggerHelper.Error($"pet_work_point_quailty_proto has no row {p_quailty} for work point {p_pointid}");
        return row;
    }
}
