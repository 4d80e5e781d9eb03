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

    // How far the marker's disc and arrow reach from its middle in its template, and how far it slides along the edge at a step.
    private const float DiscReach = 40, ArrowOut = 54, ArrowReach = 22;
    private const float SlideStep = 0.01f, OnTheEdge = 1e-3f;

    // How far a name stands over the head that it names, its own height with it, in the marker's pixels.
    private const float NameOverHead = 40;

    private readonly TipPlace m_place = new();
    private readonly List<Rect> m_signs = [], m_bodies = [], m_plates = [];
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
        point = isCross ? ClearOfSigns(point) : ClearOfOwnFigure(point);
        return Global.cameraMgr.GetUIRootCamera().ViewportToWorld(new(point, 0));
    }

    // Held at the edge, the marker slides along it, the nearest way first, to where neither its disc nor its arrow covers a word
    // drawn in the world, such as a house's sign; over its target in view it stays there, and where no place is clear, where
    // the edge holds it.
    private Vector2 ClearOfSigns(Vector2 point)
    {
        m_signs.Clear();
        m_place.GatherSigns(m_signs);
        if (m_signs.Count == 0 || m_head == null)
            return point;

        var screen = new Vector2(Screen.Width, Screen.Height);
        var scale = Vector2.Distance(PointerCamera.ToScreen(m_head.ToWorldPoint(Vector3.UnitX)), PointerCamera.ToScreen(m_head.Position));
        var onASide = MathF.Abs(point.X - NearEdge) < OnTheEdge || MathF.Abs(point.X - FarEdge) < OnTheEdge;
        for (var slide = 0f; slide <= FarEdge - NearEdge; slide += SlideStep)
        {
            foreach (var way in (ReadOnlySpan<float>)[slide, -slide])
            {
                var along = onASide
                    ? point with { Y = Math.Clamp(point.Y + way, NearEdge, FarEdge) }
                    : point with { X = Math.Clamp(point.X + way, NearEdge, FarEdge) };
                if (CoversNoSign(along * screen, screen / 2, scale))
                    return along;
            }
        }

        return point;
    }

    // Over its target in view, straight ahead of the player as he walks up to it, the marker would stand on his own figure or on
    // his name over it; there it rises clear of both, and of the one he does something with, and of the names it comes to.
    private Vector2 ClearOfOwnFigure(Vector2 point)
    {
        HeadsOnScreen.GatherBodiesInView(m_bodies);
        if (m_bodies.Count == 0 || m_head == null)
            return point;

        var screen = new Vector2(Screen.Width, Screen.Height);
        var scale = Vector2.Distance(PointerCamera.ToScreen(m_head.ToWorldPoint(Vector3.UnitX)), PointerCamera.ToScreen(m_head.Position));
        var (reach, plate) = (DiscReach * scale, NameOverHead * scale);
        var pixels = point * screen;
        var rose = false;
        foreach (var body in m_bodies)
        {
            var kept = Rect.FromCorners(body.Min, body.Max + new Vector2(0, plate));
            if (kept.Overlaps(Disc(pixels, reach)))
                (pixels.Y, rose) = (MathF.Max(pixels.Y, kept.Max.Y + reach), true);
        }

        // Risen, it keeps off the names that it comes to, as its target's own over his head.
        if (!rose)
            return point;

        m_plates.Clear();
        HeadsOnScreen.GatherPlateTexts(m_plates);
        for (var pass = 0; pass < m_plates.Count; pass++)
        {
            var covered = false;
            foreach (var name in m_plates)
            {
                if (name.Overlaps(Disc(pixels, reach)))
                    (pixels.Y, covered) = (name.Max.Y + reach, true);
            }

            if (!covered)
                break;
        }

        return pixels / screen;
    }

    private static Rect Disc(Vector2 middle, float reach) => Rect.FromCenter(middle, new Vector2(reach * 2));

    private bool CoversNoSign(Vector2 pixels, Vector2 middle, float scale)
    {
        var outward = pixels == middle ? Vector2.UnitX : Vector2.Normalize(pixels - middle);
        var disc = Rect.FromCenter(pixels, new Vector2(DiscReach * 2 * scale));
        var arrow = Rect.FromCenter(pixels + outward * ArrowOut * scale, new Vector2(ArrowReach * 2 * scale));
        foreach (var sign in m_signs)
        {
            if (sign.Overlaps(disc) || sign.Overlaps(arrow))
                return false;
        }

        return true;
    }

    public void UpdateDistance(bool iscross)
    {
        if (Global.worldObjectMgr.MainPlayer is { } player && m_headUI != null)
            m_headUI.UpdateDistance(Vector3.Distance(m_targetPos, player.GetLocation()), iscross);
    }

    public Vector3 GetBackDirCross() => Vector3.Zero;

    protected override void Fill(WorldNavHeadUI ui) => ui.setData();
}
