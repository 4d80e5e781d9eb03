namespace Module;

/// <summary>The dark mask under the topmost window.</summary>
public class BlackWnd : OskBehaviour
{
    private Sprite m_blackSp;

    public void setBlackValue(float value) => m_blackSp.Alpha = value;

    protected override void _Awake() => m_blackSp = Child<Sprite>("blacksp");
}
