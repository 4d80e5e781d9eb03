namespace Module;

/// <summary>
/// The editor's touch area: it takes a touch only where one starts on an editor button or on furniture, hands the drag to
/// the room, and turns a touch that hardly moved into a click. Anything else falls through, so the camera still turns.
/// </summary>
public class BuildingEditorUITouch : BaseTouchArea
{
    private const float Reach = 1000;

    // Asked on every hover, so the hits go into lists kept from one question to the next.
    private static readonly List<CastHit> furnitureHits = [];
    private static readonly List<PointerHit> boxHits = [];

    public float m_ignorMoveDis = 40;
    private bool m_uiClick;
    private Vector2 m_lastCall;
    private SceneObject? m_clickGo;

    private static BuildingRoomCityManager Room => BuildingRoomCityManager.Instance;

    private static int FurnitureMask => Layers.Mask(LayerDefine.FURNITURE, LayerDefine.FURNITUREADNIGNORE_CAMERA);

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
        if (EditorButtonAt(pixels) != null)
            return true;

        var camera = CameraManager.Instance.GetWorldCamera();
        Collisions.CastRayAll(camera.ScreenRay(pixels), furnitureHits, Reach, FurnitureMask);
        foreach (var hit in furnitureHits)
        {
            if (Room.GetIsCanTouchGo(hit.Node))
                return true;
        }

        return false;
    }

    protected override void onTouchBegin()
    {
        m_lastCall = m_startPos;
        checkClickGo();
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

    /// <summary>The piece being edited wins over one standing in front of it.</summary>
    private void checkClickGo()
    {
        (m_uiClick, m_clickGo) = (false, EditorButtonAt(m_touchScreenPos));
        if (m_clickGo != null)
            return;

        var camera = CameraManager.Instance.GetWorldCamera();
        var hits = Collisions.CastRayAll(camera.ScreenRay(m_touchScreenPos), camera.Far - camera.Near, FurnitureMask);
        hits.Sort(CompareDistance);
        foreach (var hit in hits)
        {
            if (Room.GetIsTouhChooseBuilding(hit.Node))
            {
                m_clickGo = hit.Node;
                return;
            }
        }

        foreach (var hit in hits)
        {
            if (Room.GetIsCanTouchGo(hit.Node))
            {
                m_clickGo = hit.Node;
                return;
            }
        }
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
