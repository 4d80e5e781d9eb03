namespace Module;

/// <summary>The area under all buttons: a drag turns the camera, a pinch or the wheel zooms, and a tap reaches a character or a spot.</summary>
public class MainUITouch : BaseTouchArea
{
    private readonly float m_ignorMoveDis = 40;
    private bool m_uiClick;
    private Vector2 m_lastCall;
    private SceneObject? m_clickGo;

    private static WorldCameraManger WorldCamera => WorldManager.Instance.p_wordCameraController;

    public virtual bool isCanSendMessage() => Vector2.Distance(m_startPos, m_callPos) < m_ignorMoveDis;

    public int CompareDistance(CastHit one, CastHit two) => one.Distance.CompareTo(two.Distance);

    protected override void onMultiZoom(float dis) => WorldCamera.onMultiZoom(-dis);

    protected override void onInit() => p_multiTouch = m_startByMultiPoint = true;

    protected override void onTouchBegin()
    {
        m_lastCall = m_startPos;

        // The wheel runs these hooks too, with no finger down, and never clicks anyone.
        if (m_isFire)
            checkClickGo();
        else
            m_clickGo = null;
        WorldCamera.OnTouchStart();
    }

    protected override void onTouchMove()
    {
        WorldCamera.OnTouchDrag(m_callPos - m_lastCall);
        m_lastCall = m_callPos;
    }

    protected override void onTouchUnTriggerMove() => WorldCamera.OnTouchDrag(Vector2.Zero);

    protected override void onTouchEnd()
    {
        // A wheel that comes to rest while a finger is down leaves that finger's touch alone.
        if (m_isFire)
            return;

        if (m_clickGo != null && isCanSendMessage())
            onClickCollider(m_uiClick, m_clickGo);
        m_clickGo = null;
        WorldCamera.OnTouchEnd();
    }

    private void checkClickGo()
    {
        var camera = Global.cameraMgr.GetWorldCamera();
        var characters = Layers.Mask(LayerDefine.CHARACTER, LayerDefine.MAIN_PET, LayerDefine.NPC, LayerDefine.OTHER_CHARACTOR);
        var ray = camera.ScreenRay(m_touchScreenPos);
        var hits = Collisions.CastRayAll(ray, camera.Far - camera.Near, characters);
        hits.Sort(CompareDistance);
        m_uiClick = hits.Count == 0;
        m_clickGo = m_uiClick ? Node : hits[0].Collider.Node;

        // Without anyone there, the nearest solid thing may be a spot that opens a feature, or a ride.
        var things = WorldBuildingInterManager.Instance;
        if (m_uiClick && Collisions.CastRay(ray, out var thing, camera.Far - camera.Near, triggers: false)
            && (things.GetFuncInteractiveOf(thing.Collider.Node) != null || things.GetBuildingOf(thing.Collider.Node) != null))
        {
            (m_uiClick, m_clickGo) = (false, thing.Collider.Node);
        }
    }

    private void onClickCollider(bool isUIClick, SceneObject go)
    {
        // While the room is being decorated a tap belongs to the editor: it opens no one's menu and no spot's feature.
        if (isUIClick || BuildingRoomCityManager.Instance.GetIsInBuildingEditor())
            return;

        WorldCamera.onClickCollider(go);
        WorldBuildingInterManager.Instance.GetFuncInteractiveOf(go)?.OnBeClick();
        WorldBuildingInterManager.Instance.GetBuildingOf(go)?.OnBeClick();
    }
}
