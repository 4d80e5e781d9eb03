/// <summary>Fans widgets out from the place of the first to their own, fading them in.</summary>
public class ListTween : FrameTween
{
    private readonly List<Vector3> m_oriPosList = [];
    private List<Widget> m_widgetList = [];
    private Dir m_dir;
    private float m_duration = 0.3f, m_gapTime = 0.05f;

    public enum Dir
    {
        HORIZONTAL = AlongX,
        VERTICAL = AlongY,
    }

    /// <param name="duration">Of the whole play: those that start later hurry.</param>
    public void Play(List<Widget> transList, Dir dir, float duration = 0.3f, float gapTime = 0.05f)
    {
        (m_widgetList, m_dir, m_duration, m_gapTime) = ([.. transList], dir, duration, gapTime);
        Init();
        Begin();
        for (var i = 0; i < m_widgetList.Count; i++)
            Show(i, 0);
    }

    /// <summary>Notes the places that it does not know yet; later plays use them again, index by index.</summary>
    public void Init() => m_oriPosList.AddRange([.. m_widgetList.Skip(m_oriPosList.Count).Select(each => each.Node.LocalPosition)]);

    protected override void Step()
    {
        m_isplaying = m_movetime < m_duration;
        for (var i = 0; i < m_widgetList.Count; i++)
        {
            var begin = m_gapTime * i;
            if (!m_isplaying)
                Show(i, 1);
            else if (m_movetime >= begin)
                Show(i, EaseFuntion.BackEaseOut(m_movetime - begin, 0, 1, m_duration - begin));
        }
    }

    private void Show(int index, float share)
    {
        var (widget, start, axis) = (m_widgetList[index], m_oriPosList[0], (int)m_dir);
        if (widget == null)
            return;

        widget.Alpha = Maths.Clamp01(share);
        widget.Node.LocalPosition = start with { Z = 0 } + Shift(axis, Along(axis, m_oriPosList[index] - start) * share);
    }
}
