namespace Module;

/// <summary>
/// The editor's touch area: it takes a touch only where one starts on an editor button or on furniture, hands the drag to
/// the room, and turns a touch that hardly moved into a click. Anything else falls through, so the camera still turns.
/// </summary>
public class BuildingEditorUITouch : BaseTouchArea
{
    // Asked on every hover, so the hits go into a list kept from one question to the next.
    private static readonly List<PointerHit> boxHits = [];

    public float m_ignorMoveDis = 40;
    private bool m_uiClick;
    private Vector2 m_lastCall;
    private SceneObject? m_clickGo;

    private static BuildingRoomCityManager Room => BuildingRoomCityManager.Instance;

    protected override void onInit()
    {
        if (Node.Get<Widget>() is { } widget)
            widget.HitTest = onTouchCheck;
        base.onInit();
    }

    /// <summary>Takes the touch only over an editor button or a piece that the room lets be touched.</summary>
    public bool onTouchCheck(Vector3 worldpos)
    {
        var pixels = PointerCamera.ToScreen(worldpos);
        return EditorButtonAt(pixels) != null || PieceAt(pixels) != null;
    }

    private static SceneObject? PieceAt(Vector2 pixels) => Room.GetTouchedPiece(CameraManager.Instance.GetWorldCamera().ScreenRay(pixels));

    protected override void onTouchBegin()
    {
        m_lastCall = m_startPos;
        checkClickGo();
        Room.onTouchBegin(m_touchScreenPos, m_clickGo);
    }

    protected override void onTouchMove()
    {
        base.onTouchMove();
        Room.onTouchMove(m_touchScreenPos, m_clickGo);
        m_lastCall = m_callPos;
    }

    protected override void onTouchEnd()
    {
        if (m_clickGo == null)
            return;

        // A finger that lifts in the frame it moves, as at the end of a quick drag, sets the piece down where it lifted.
        if (m_endPos != m_touchScreenPos)
        {
            (m_touchScreenPos, m_callPos) = (m_endPos, touch2LocalPos(m_endPos));
            onTouchMove();
        }

        if (isCanSendMessage())
            onClickCollider(m_uiClick, m_clickGo);
        m_clickGo = null;
    }

    public virtual bool isCanSendMessage() => Vector2.Distance(m_startPos, m_callPos) < m_ignorMoveDis;

    public void onClickCollider(bool isUIClick, SceneObject go)
    {
        if (!isUIClick)
            Room.onClickCollider(go);
    }

    public int CompareDistance(CastHit one, CastHit two) => one.Distance.CompareTo(two.Distance);

    /// <summary>The piece drawn under the touch, the one being edited before one standing in front of it.</summary>
    private void checkClickGo()
    {
        m_uiClick = false;
        var button = EditorButtonAt(m_touchScreenPos);
        m_clickGo = button != null ? button : PieceAt(m_touchScreenPos);
    }

    /// <summary>The first of the UI's boxes under the point that belongs to the editor.</summary>
    private static SceneObject? EditorButtonAt(Vector2 pixels)
    {
        Pointer.RaycastAll(pixels, boxHits);
        foreach (var hit in boxHits)
        {
            if (hit.Node.Tag == LayerDefine.BUILDING_STORAGEUI_TAG)
                return hit.Node;
        }

        return null;
    }
}
