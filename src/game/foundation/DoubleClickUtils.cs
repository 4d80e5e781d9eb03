/// <summary>Tells a single click from a double click on the same object, and reports either once, after a short wait.</summary>
public class DoubleClickUtils(DoubleClickUtils.Handler? handler)
{
    private const int WaitMilliseconds = 300;

    private float m_clickTime;
    private object? m_clickObj;
    private bool m_isDouble;
    private int m_scheIndex;

    public delegate void Handler(object? clickObj, bool isDouble);

    public void onClick(object? obj)
    {
        if (m_scheIndex != 0)
        {
            // The report of the earlier click is overdue and about to go out.
            if (Clock.Time - m_clickTime > WaitMilliseconds / 1000f)
                return;

            if (ReferenceEquals(obj, m_clickObj))
            {
                m_isDouble = true;
                return;
            }

            Reset();
        }

        m_clickTime = Clock.Time;
        m_clickObj = obj;
        m_scheIndex = Global.schedulerMgr.register(handlerClick, WaitMilliseconds);
    }

    public void handlerClick(int duration, int nowTime)
    {
        try
        {
            handler?.Invoke(m_clickObj, m_isDouble);
        }
        finally
        {
            Reset();
        }
    }

    private void Reset()
    {
        Global.schedulerMgr.unregister(m_scheIndex);
        m_scheIndex = 0;
        m_clickObj = null;
        m_isDouble = false;
    }
}
