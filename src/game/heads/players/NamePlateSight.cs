namespace Module;

/// <summary>
/// Keeps a name plate readable among others: nearer plates are drawn over farther ones, and a plate fades out
/// while its owner is far away or behind scenery, or while it would lie over the main screen's controls.
/// </summary>
/// <remarks>
/// The plates share their layer's panel, so that a crowd's names are drawn together; a plain widget on each plate's node
/// carries its depth, which its labels take, and its fade.
/// </remarks>
public sealed class NamePlateSight
{
    private const float FadeFromMetres = 20, GoneAtMetres = 30;
    private const float FadeSeconds = 0.3f;

    // Above the other heads of the layer, whose widgets keep to the depths of their templates; nearer is higher.
    private const int NearestDepth = 590, FarthestDepth = 201;
    private const float DepthsPerMetre = 6;

    // A plate whose owner stands this close behind a wall is still shown, so that a doorway does not flicker it.
    private const float SeenThrough = 0.6f;

    private static readonly int Scenery = Layers.Mask(LayerDefine.DEFAULT);

    // A plate looks for scenery between it and the eye once in this many frames, each plate in a frame of its own, so that a
    // crowd's rays are spread out; the fade takes longer than the wait, so the late start cannot be seen.
    private const int FramesPerSceneryLook = 4;

    // Nor does it look again before the eye or its owner has moved as far as a wall may hide them unseen, unless this many
    // frames have passed, for scenery that moves or comes and goes.
    private const float LooksAgainAfterMetres = SeenThrough;
    private const int FramesBetweenLooksAtMost = 4 * FramesPerSceneryLook;

    // The main screen's controls, gathered once a frame for every plate's question.
    private static readonly BoxesOnScreen controlBoxes = new();
    private static SceneObject? controlsOf;
    private static SceneObject? controls;
    private static int plates;

    private readonly int m_lookFrame = plates++ % FramesPerSceneryLook;
    private Widget? m_fader;
    private float m_alpha = 1;
    private bool m_hidden;
    private bool m_looked;
    private Vector3 m_lookedEye, m_lookedAnchor;
    private int m_lookedFrame;
    private int m_fadedFrame = -1;

    /// <summary>The widget on the plate's node whose depth orders the plate among the others and whose alpha fades it.</summary>
    public static Widget FaderOf(SceneObject plate) => plate.GetOrAdd<Widget>();

    /// <summary>
    /// Orders the plate by its owner's distance whenever it is placed, and once a frame asks what may hide it and moves
    /// its fade on; heads are placed several times a frame, as the owners, the animation and the camera move.
    /// </summary>
    public void Follow(SceneObject plate, Vector3 anchor, Label? name)
    {
        var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
        var distance = Vector3.Distance(eye, anchor);
        if (m_fader == null || !ReferenceEquals(m_fader.Node, plate))
            m_fader = FaderOf(plate);
        m_fader.Depth = Math.Max(FarthestDepth, NearestDepth - (int)(distance * DepthsPerMetre));
        if (m_fadedFrame == Clock.Frame)
            return;

        // A plate faded out by distance stays out whatever stands in front of it, so it asks nothing more.
        m_fadedFrame = Clock.Frame;
        var byDistance = 1 - Math.Clamp((distance - FadeFromMetres) / (GoneAtMetres - FadeFromMetres), 0, 1);
        var wanted = byDistance <= 0 || IsHidden(eye, anchor, distance) || (name != null && LiesOverControls(name)) ? 0 : byDistance;
        m_alpha = Maths.MoveTowards(m_alpha, wanted, Clock.Delta / FadeSeconds);
        m_fader.Alpha = m_alpha;
    }

    private bool IsHidden(Vector3 eye, Vector3 anchor, float distance)
    {
        // The first look is taken at once, so that a plate that appears behind a wall never shows.
        if (m_looked && (Clock.Frame % FramesPerSceneryLook != m_lookFrame || !HasMovedSinceLook(eye, anchor)))
            return m_hidden;

        (m_looked, m_lookedEye, m_lookedAnchor, m_lookedFrame) = (true, eye, anchor, Clock.Frame);
        return m_hidden = distance > SeenThrough &&
            Collisions.CastRay(new Ray(eye, (anchor - eye) / distance), out _, distance - SeenThrough, Scenery, triggers: false);
    }

    private bool HasMovedSinceLook(Vector3 eye, Vector3 anchor) =>
        Clock.Frame - m_lookedFrame >= FramesBetweenLooksAtMost
        || Vector3.DistanceSquared(eye, m_lookedEye) >= LooksAgainAfterMetres * LooksAgainAfterMetres
        || Vector3.DistanceSquared(anchor, m_lookedAnchor) >= LooksAgainAfterMetres * LooksAgainAfterMetres;

    /// <summary>Whether the plate is faded out by its owner's distance and stays so, and so need not be placed.</summary>
    public bool StaysOut(Vector3 anchor) =>
        m_alpha <= 0 && Vector3.Distance(Global.cameraMgr.GetWorldCamera().Node.Position, anchor) >= GoneAtMetres;

    private static bool LiesOverControls(Label name)
    {
        if (MainControls() is not { } under)
            return false;

        // The UI's camera is orthographic, so the middle of the ends on screen is the middle of the name.
        var half = name.Size.X / 2;
        var left = PointerCamera.ToScreen(name.Node.ToWorldPoint(new Vector3(-half, 0, 0)));
        var right = PointerCamera.ToScreen(name.Node.ToWorldPoint(new Vector3(half, 0, 0)));
        return controlBoxes.AnyAt(under, left) || controlBoxes.AnyAt(under, (left + right) / 2) || controlBoxes.AnyAt(under, right);
    }

    // The main screen's node of controls, looked up again only when the screen is another one.
    private static SceneObject? MainControls()
    {
        var screen = UICenterManager.Instance.p_mainWnd;
        if (screen == null)
            return null;

        if (!ReferenceEquals(controlsOf, screen.Node) || controls == null || !controls.IsWithin(screen.Node))
            (controlsOf, controls) = (screen.Node, screen.Node.Find("shownode"));
        return controls == null ? null : controls;
    }
}
