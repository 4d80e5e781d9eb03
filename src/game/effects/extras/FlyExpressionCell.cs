namespace Module;

/// <summary>An expression and how long it shows. Its id, place and callback are for the script that draws it.</summary>
public class ExpressionFlyVo(int expressId, Vector3 startPos, float durationTime, Action<int>? callback)
{
    public int p_expressId = expressId;
    public Vector3 p_startPos = startPos;
    public float p_goingtime;
    public float p_durationTime = durationTime;
    public Action<int>? p_callBack = callback;
}

/// <summary>One expression on screen.</summary>
public class FlyExpressionCell : OskBehaviour
{
    public Sprite m_expressionSp;
    public ExpressionFlyVo m_data;

    private bool is_init;

    public void setExpressionData(ExpressionFlyVo data)
    {
        m_data = data;
        if (!is_init)
            _init();
        initUI();
    }

    /// <summary>A hook for scripts.</summary>
    public void initUI() { }

    public void updateCell() => m_data.p_goingtime += Clock.Delta;

    public bool getIsFinish() => m_data.p_durationTime < m_data.p_goingtime;

    private void _init() => (m_expressionSp, is_init) = (Child<Sprite>("expressSp"), true);
}
