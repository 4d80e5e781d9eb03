/// <summary>Lets the player drag a chosen node by this one; unless it is dropped on a <see cref="DropTarget"/>, it goes back.</summary>
public class QeUIDragDropItem : Draggable
{
    private SceneObject? m_tranform;
    private Vector3 m_oriLocalPos;

    public Action? OnDragDropStartCallBack { get; set; }

    public Action<Vector2>? OnDragDropMoveCallBack { get; set; }

    /// <summary>Hears the node dropped on, and where the moved node came from.</summary>
    public Action<SceneObject, Vector2>? OnDragDropSucCallBack { get; set; }

    public Action<SceneObject?>? OnDragDropFailedCallBack { get; set; }

    public void SetDragDropTrans(SceneObject? t) => m_tranform = t;

    protected override void OnPickedUp()
    {
        if (m_tranform != null)
            m_oriLocalPos = m_tranform.LocalPosition;
        base.OnPickedUp();
        OnDragDropStartCallBack?.Invoke();
    }

    protected override void OnMoved(Vector2 delta)
    {
        if (m_tranform != null)
            m_tranform.LocalPosition += new Vector3(delta, 0);
        OnDragDropMoveCallBack?.Invoke(delta);
    }

    protected override void OnDropped(SceneObject? surface)
    {
        if (surface != null && surface.GetAbove<DropTarget>() != null)
        {
            OnDragDropSucCallBack?.Invoke(surface, m_oriLocalPos.AsVector2());
            return;
        }

        if (m_tranform != null)
            m_tranform.LocalPosition = m_oriLocalPos;
        OnDragDropFailedCallBack?.Invoke(surface);
    }
}
