namespace Module;

/// <summary>Marks where the player is heading, and holds the edge of the screen's middle while that is out of view.</summary>
public class WorldNavHead() : TemplateHead<WorldNavHeadUI>("NavHead")
{
    private const float NearEdge = 0.2f, FarEdge = 0.8f;

    private static readonly Vector3 Centre = new(0.5f, 0.5f, 0);
    private static readonly Vector3 EDGE_LEFTTOP_VIEW_POINT = new(NearEdge, FarEdge, 0);
    private static readonly Vector3 EDGE_LEFTBOTTOM_VIEW_POINT = new(NearEdge, NearEdge, 0);
    private static readonly Vector3 EDGE_RIGHTTOP_VIEW_POINT = new(FarEdge, FarEdge, 0);
    private static readonly Vector3 EDGE_RIGHTBOTTOM_VIEW_POINT = new(FarEdge, NearEdge, 0);

    public WorldMainPlayerCreature m_playercreature;

    private Vector3 m_targetPos;

    protected override Vector3? Anchor => m_targetPos;

    /// <summary>The marker's place in the viewport for a target seen at <paramref name="seen"/>, whose z is its depth.</summary>
    public static Vector2 HoldInView(Vector3 seen, out bool isCross)
    {
        // The projection mirrors what lies behind the camera.
        var isBehind = seen.Z < 0;
        if (isBehind)
            seen.X = 1 - seen.X;

        isCross = MathToolsUtil.interRect(seen, Centre, EDGE_LEFTTOP_VIEW_POINT, EDGE_LEFTBOTTOM_VIEW_POINT,
            EDGE_RIGHTTOP_VIEW_POINT, EDGE_RIGHTBOTTOM_VIEW_POINT, out var crossing);
        var point = isCross ? crossing : seen;
        return new(point.X, isBehind ? NearEdge : point.Y);
    }

    public void AddToParent(WorldMainPlayerCreature mainplayer, Vector3 targetpos)
    {
        ReSetData(mainplayer, targetpos);
        loadRes();
    }

    public void ReSetData(WorldMainPlayerCreature mainplayer, Vector3 targetpos) =>
        (m_playercreature, m_targetPos) = (mainplayer, targetpos);

    public override void updatePos()
    {
        if (m_head == null)
            return;

        m_head.Position = CheckAndDoMoveToEdge(m_targetPos, out var isCross);
        UpdateDistance(isCross);
    }

    public Vector3 CheckAndDoMoveToEdge(Vector3 worldpos, out bool isCross)
    {
        var point = HoldInView(Global.cameraMgr.GetWorldCamera().WorldToViewport(worldpos), out isCross);
        return Global.cameraMgr.GetUIRootCamera().ViewportToWorld(new(point, 0));
    }

    public void UpdateDistance(bool iscross)
    {
        if (Global.worldObjectMgr.MainPlayer is { } player && m_headUI != null)
            m_headUI.UpdateDistance(Vector3.Distance(m_targetPos, player.GetLocation()), iscross);
    }

    public Vector3 GetBackDirCross() => Vector3.Zero;

    protected override void Fill(WorldNavHeadUI ui) => ui.setData();
}
