namespace Module;

/// <summary>A mini game's exchange of loading progress: the own percent goes out about once a second until it reaches 100, and the others' come back through the server.</summary>
public sealed class MiniGameLoadingProgress(int sendEvery)
{
    private readonly Dictionary<long, int> m_otherprogress = [];
    private int m_send_progress_time;
    private bool m_had_finish_progress;

    /// <summary>Starts a game's loading: the others at 0, and nothing sent yet.</summary>
    public void Start(IEnumerable<MiniGameMemberVo> members)
    {
        (m_send_progress_time, m_had_finish_progress) = (0, false);
        m_otherprogress.Clear();
        foreach (var member in members)
        {
            if (!MainCharManager.Instance.getIsSelf(member.p_roleid))
                m_otherprogress[member.p_roleid] = 0;
        }
    }

    public void SetOther(long roleid, int progress) => m_otherprogress[roleid] = progress;

    /// <summary>The others' average percent; a game without others has nobody to wait for.</summary>
    public int GetOtherProgress()
    {
        if (m_otherprogress.Count == 0)
            return 100;

        var sum = 0;
        foreach (var progress in m_otherprogress.Values)
            sum += progress;
        return sum * 100 / (100 * m_otherprogress.Count);
    }

    /// <summary>Whether the own percent is to go out now; the first report of 100 is the last.</summary>
    public bool IsReportDue(int frameTime, int own)
    {
        if (m_had_finish_progress)
            return false;

        m_send_progress_time += frameTime;
        if (m_send_progress_time <= sendEvery)
            return false;

        m_send_progress_time = 0;
        m_had_finish_progress = own == 100;
        return true;
    }

    /// <summary>The loading bar past the scene's half: a quarter each for the others and the own pets.</summary>
    public int GetBarPercent(int own) => 50 + (int)(0.25 * GetOtherProgress() + 0.25 * own);
}
