/*
 * Turns one touch into a press and then either a click or a release. onTouchBegin looks up the
 * node under the finger and keeps it in m_clickGo; onTouchEnd takes it out again and chooses by
 * how far the touch has moved from its start. A click is reported through onClick alone, without
 * onPress(go, false).
 */
namespace Module;

/// <summary>Reports presses and clicks on the <see cref="HotSpot"/> under a touch.</summary>
public class PloygonTouchArea : BaseTouchArea
{
    public Vector3 hover = Vector3.One;
    public Vector3 pressed = new(0.95f);
    /// <summary>
    /// The limit is exclusive: a touch that moved exactly 40 is no longer a click.
    /// </summary>
    public float m_ignorMoveDis = 40;
    [NotStored] public VoidDelegate? onClick;
    [NotStored] public BoolDelegate? onPress;

    private SceneObject? m_clickGo;

    public delegate void VoidDelegate(SceneObject go);

    public delegate void BoolDelegate(SceneObject go, bool press);

    public virtual bool canMove() => true;

    public virtual bool isCanSendMessage() => Vector2.Distance(m_startPos, m_callPos) < m_ignorMoveDis;

    public virtual void onClickCollider(bool isUIClick, SceneObject go)
    {
        if (isUIClick)
            onClick?.Invoke(go);
    }

    public virtual void onMoveUpCollider(bool isUIClick, SceneObject go)
    {
        if (isUIClick)
            onPress?.Invoke(go, false);
    }

    public virtual void onTouchCollider(bool isUIClick, SceneObject go)
    {
        if (isUIClick)
            onPress?.Invoke(go, true);
    }

    protected override void onTouchBegin()
    {
        if (canMove())
            checkClickGo();
    }

    protected override void onTouchEnd()
    {
        var spot = m_clickGo;
        // Forgotten before the callbacks run, so that a spot which a handler picks through
        // checkClickGo is not wiped afterwards.
        m_clickGo = null;
        if (spot == null)
            return;

        if (isCanSendMessage())
            onClickCollider(true, spot);
        else
            onMoveUpCollider(true, spot);
    }

    public void checkClickGo()
    {
        var hotSpot = HotSpot.At(m_touchScreenPos).FirstOrDefault(spot => spot.Node != Node);
        m_clickGo = hotSpot != null ? hotSpot.Node : null;
        if (m_clickGo != null)
            onTouchCollider(true, m_clickGo);
    }
}
