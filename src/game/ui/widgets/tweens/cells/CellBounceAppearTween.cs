/// <summary>Brings a cell to the place where it first stood, with a bounce on arrival.</summary>
public class CellBounceAppearTween : BounceTween
{
    private bool m_isinit;
    private Action? m_fincall;

    public override void _init()
    {
        base._init();
        m_origionpos = Node.LocalPosition;
        m_isinit = true;
    }

    public void PlayForwad(
        float distance, float delaytime, float time, float overdistance, float overtime, int direction, Action? endcall = null)
    {
        if (!m_isinit)
            _init();

        BeginBounce(distance, delaytime, time, overdistance, overtime, direction);
        initStartPos();
        m_fincall = endcall;
    }

    public override void StopAction()
    {
        base.StopAction();
        m_fincall?.Invoke();
    }
}
