/*
 * Turns a step's row into rectangles and draws the guide's graphics on them. Both a new step and
 * adjustPos come in through initPos, which has CalcClickLocAndSize find the target, from the row
 * itself or from a widget in the scene, and MeasureAreas turn it into m_touchpos and m_toucharea.
 * DrawFinger and DrawMask then place everything at m_touchpos, while the click checks read
 * m_toucharea. The widget found is kept in m_currentFocusWidget, on which CheckClickWidget puts
 * its listener, so it must run after the search.
 */
using static Module.GuideDefine;

namespace Module;

// Places the mask, the ring and the finger on the step's target.
public partial class GuideWnd
{
    private const int DEFAULTWIDTH = 90;
    private const int SquareMaskMargin = 52;
    private const float NaturalScale = 1000;

    private SceneObject m_guideblendform, m_fingerform;
    private Widget m_fingerwd, m_circleSp, m_yuanSp, m_yuankouTex, m_fangSp, m_fangkouTex;
    private Widget? m_currentFocusWidget;
    /// <summary>
    /// Raised by a failed search, since the empty rectangle it returns cannot say so itself. The
    /// reach check searches too and may leave it raised, so initPos lowers it before measuring.
    /// </summary>
    private bool ClickAreaSpriteNotFind;

    // Where clicks pass through, and where the graphics are drawn.
    private Rect m_toucharea, m_touchpos;

    private Vector3 Centre => new(m_touchpos.Center, 0);

    /// <summary>
    /// The row holds the scale in thousandths: 1500 draws at 1.5 times the natural size.
    /// </summary>
    private Vector3 Scale => new(m_data.arrow_scale / NaturalScale);

    public void adjustPos(bool onlyadjust) => initPos(onlyadjust);

    private void InitPointers()
    {
        m_guideblendform = m_guidenode.Child("guideblend");
        (m_yuanSp, m_yuankouTex) = (m_guideblendform.Child<Widget>("yuansp"), m_guideblendform.Child<Widget>("yuankou"));
        (m_fangSp, m_fangkouTex) = (m_guideblendform.Child<Widget>("fangsp"), m_guideblendform.Child<Widget>("fangkou"));
        m_fingerform = m_guidenode.Child("fingernode");
        (m_fingerwd, m_circleSp) = (m_fingerform.Child<Widget>("fingersp"), m_fingerform.Child<Widget>("circlesp"));
    }

    private void initPos(bool onlyadjust)
    {
        // Areas left from an earlier step would go on letting clicks through; an empty one holds
        // no point, as IsInside compares strictly.
        if (!m_data.HasTouchArea)
            m_toucharea = m_movetargetarea = default;

        if (m_data.Targeting == GuideAreaType.UNAREA)
        {
            m_guideblendform.Active = m_fingerform.Active = false;
            if (m_data.dialogId == 0)
                Report(GuideStepState.EmptyStep);
            ResetSkip();
            return;
        }

        ClickAreaSpriteNotFind = false;
        MeasureAreas(CalcClickLocAndSize());
        if (ClickAreaSpriteNotFind)
        {
            // A step that cannot find its target at the start would block the player for nothing,
            // so the guide stops; a mere adjustment leaves the drawing as it stands.
            if (!onlyadjust)
                Guide.stopFourceGuide();
            return;
        }

        if (m_data.Finger != GuideWordFingerType.ONLYWORD)
        {
            DrawFinger();
            DrawMask();
        }

        CheckClickWidget();
        ResetSkip();
    }

    private void MeasureAreas(Rect target)
    {
        // The first arm matches by its guard alone, so a sliding step takes the target's size
        // whatever its area_type says.
        var size = (GuideShowAreaType)m_data.area_type switch
        {
            _ when m_data.Finger == GuideWordFingerType.FINGERSLIP => target.Size,
            GuideShowAreaType.FIXAREA => new Vector2(DEFAULTWIDTH),
            GuideShowAreaType.TABLEAREA => m_data.Pair(m_data.areawh),
            _ => target.Size,
        };

        // Rows with a touch area are written for an offset that counts double.
        var offset = m_data.Pair(m_data.posoffset) * (m_data.HasTouchArea ? 2 : 1);
        // With a touch area, a target centred at (100, 40), a FIXAREA size of 90 and an offset of
        // (10, 0) give a centre of (120, 40), so x runs from 75 to 165.
        m_touchpos = Rect.FromCenter(target.Center + offset, size);
        if (m_data.HasTouchArea)
            m_toucharea = m_touchpos;
    }

    private Rect CalcClickLocAndSize()
    {
        // Searching again drops the old target with its listener, so a click is heard again only
        // after CheckClickWidget.
        ForgetTarget();
        if (m_data.Targeting == GuideAreaType.FROMDATA)
        {
            Report(GuideStepState.ShowRect);
            return Rect.FromCenter(m_data.Pair(m_data.areapos), m_data.Pair(m_data.areawh));
        }

        m_currentFocusWidget = Guide.GetSpriteByPath(m_data);
        if (m_currentFocusWidget != null)
            return CalcClickLocAndSizeByWidget(m_currentFocusWidget);

        Report(GuideStepState.ListenerIsNull);
        ClickAreaSpriteNotFind = true;
        return default;
    }

    private Rect CalcClickLocAndSizeByWidget(Widget target)
    {
        // The centre is in the space of the target's parent and goes through the world into this
        // window's space. There 119.999 becomes 120, while 119.98 is cut to 119.
        var centre = Node.ToLocalPoint(target.Node.Parent!.ToWorldPoint(GuideUtils.GetSpriteCenterLoc(target)));

        // The way through world space leaves a whole number a hair short, which the cut would make a whole unit.
        return Rect.FromCenter(Vector2.Truncate(new(MathF.Round(centre.X, 2), MathF.Round(centre.Y, 2))), target.Size);
    }

    private void DrawFinger()
    {
        m_fingerform.Active = true;
        var ring = m_circleSp.Node;
        ring.Active = m_data.Finger is GuideWordFingerType.FINGERANDCIRCLE or GuideWordFingerType.ONLYCIRCLE;
        (ring.LocalPosition, ring.LocalScale) = (Centre, Scale);

        var finger = m_fingerwd.Node;
        finger.LocalPosition = Centre + new Vector3(m_data.Pair(m_data.arrow_off), 0);
        finger.Active = m_data.Finger != GuideWordFingerType.ONLYCIRCLE;
        if (finger.Active)
            changefingerType(m_data.arrow_type);
    }

    private void changefingerType(int type) => m_fingerwd.Node.GetOrAdd<GuideFingerTween>().Point(m_data, type);

    private void DrawMask()
    {
        var mask = (GuideMaskType)m_data.mask_type;
        m_guideblendform.Active = mask != GuideMaskType.NULL;
        // Only the square frame follows the target: 200.7 by 80.3 gives 252 by 132. The round one
        // keeps the size it has and changes by Scale alone.
        m_fangSp.Size = Vector2.Truncate(m_touchpos.Size) + new Vector2(SquareMaskMargin);
        DrawHole(m_yuanSp, m_yuankouTex, mask == GuideMaskType.CIRCLE);
        // NULL also lands here, but its parent node is already switched off.
        DrawHole(m_fangSp, m_fangkouTex, mask != GuideMaskType.CIRCLE);
    }

    private void DrawHole(Widget frame, Widget hole, bool shown)
    {
        // The hole copies the frame, so the frame's size has to be settled before this call.
        hole.Size = frame.Size;
        foreach (var node in (SceneObject[])[frame.Node, hole.Node])
            (node.Active, node.LocalPosition, node.LocalScale) = (shown, Centre, Scale);
    }
}
