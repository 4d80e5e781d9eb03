/// <summary>One arc of a <see cref="CellSinAppearTween"/>: a stretch of a sine wave between two angles, in radians.</summary>
public class CellSinAppearTweenData(float distance, float durationtime, float delaytime, float startfrompos, float entodpos, int direction)
{
    public float p_distance = distance;
    public float p_durationtime = durationtime;
    public float p_startfrompos = startfrompos;
    public float p_entodpos = entodpos;
    public float p_delaytime = delaytime;
    public int p_direction = direction;

    public float getStartPos() => MathF.Sin(p_startfrompos) * p_distance;

    public float getEndPos() => MathF.Sin(p_entodpos) * p_distance;

    public float getAppearEndTime() => p_delaytime + p_durationtime;
}

/// <summary>Swings a cell about its parent's origin, through one sine arc after another.</summary>
public class CellSinAppearTween : FrameTween
{
    private List<CellSinAppearTweenData> m_appeardata = [];
    private int m_apperaindex;
    private Action? m_endcall;

    public void PlayForwad(List<CellSinAppearTweenData> appeardata, Action? endcall = null)
    {
        (m_appeardata, m_endcall, m_apperaindex) = (appeardata, endcall, 0);
        Begin();
        initStartPos();
    }

    public void initStartPos()
    {
        if (m_appeardata is [var first, ..])
            PlaceAlong(first.p_direction, first.getStartPos());
    }

    /// <summary>Leaves the cell where it is and calls back, finished or not.</summary>
    public void StopAction(bool isfinish)
    {
        m_isplaying = false;
        RunOnce(ref m_endcall);
    }

    protected override void Step()
    {
        if (m_apperaindex >= m_appeardata.Count)
        {
            StopAction(isfinish: true);
            return;
        }

        var arc = m_appeardata[m_apperaindex];
        if (m_movetime > arc.getAppearEndTime())
        {
            PlaceAlong(arc.p_direction, arc.getEndPos());
            m_movetime = 0;
            m_apperaindex++;
        }
        else if (m_movetime > arc.p_delaytime)
        {
            var sweep = arc.p_entodpos - arc.p_startfrompos;
            var angle = EaseFuntion.Linear(m_movetime - arc.p_delaytime, arc.p_startfrompos, sweep, arc.p_durationtime);
            PlaceAlong(arc.p_direction, MathF.Sin(angle) * arc.p_distance);
        }
    }
}
