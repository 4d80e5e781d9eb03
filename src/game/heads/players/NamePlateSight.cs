namespace Module;

/// <summary>
/// Keeps a name plate readable among others: nearer plates are drawn over farther ones, and a plate fades out
/// while its owner is far away or behind scenery, or while it would lie over the main screen's controls.
/// </summary>
public sealed class NamePlateSight
{
    private const float FadeFromMetres = 20, GoneAtMetres = 30;
    private const float FadeSeconds = 0.3f;

    // Below the upper heads, nearer is higher.
    private const int NearestDepth = 590, FarthestDepth = 201;
    private const float DepthsPerMetre = 6;

    // A plate whose owner stands this close behind a wall is still shown, so that a doorway does not flicker it.
    private const float SeenThrough = 0.6f;

    private static readonly int Scenery = Layers.Mask(LayerDefine.DEFAULT);

    // A plate looks for scenery between it and the eye once in this many frames, each plate in a frame of its own, so that a
    // crowd's rays are spread out; the fade takes longer than the wait, so the late start cannot be seen.
    private const int FramesPerSceneryLook = 4;

    // The main screen's controls, gathered once a frame for every plate's question.
    private static readonly BoxesOnScreen controlBoxes = new();
    private static SceneObject? controlsOf;
    private static SceneObject? controls;
    private static int plates;

    private readonly int m_lookFrame = plates++ % FramesPerSceneryLook;
    private Panel? m_panel;
    private float m_alpha = 1;
    private bool m_hidden;
    private bool m_looked;

    public void Follow(SceneObject plate, Vector3 anchor, Label? name)
    {
        var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
        var distance = Vector3.Distance(eye, anchor);
        if (m_panel == null)
            m_panel = plate.GetOrAdd<Panel>();
        m_panel.Depth = Math.Max(FarthestDepth, NearestDepth - (int)(distance * DepthsPerMetre));

        // A plate faded out by distance stays out whatever stands in front of it, so it asks nothing more.
        var byDistance = 1 - Math.Clamp((distance - FadeFromMetres) / (GoneAtMetres - FadeFromMetres), 0, 1);
        var wanted = byDistance <= 0 || IsHidden(eye, anchor, distance) || (name != null && LiesOverControls(name)) ? 0 : byDistance;
        m_alpha = Maths.MoveTowards(m_alpha, wanted, Clock.Delta / FadeSeconds);
        m_panel.Alpha = m_alpha;
    }

    private bool IsHidden(Vector3 eye, Vector3 anchor, float distance)
    {
        // The first look is taken at once, so that a plate that appears behind a wall never shows.
        if (m_looked && Clock.Frame % FramesPerSceneryLook != m_lookFrame)
            return m_hidden;

        m_looked = true;
        return m_hidden = distance > SeenThrough &&
            Collisions.CastRay(new Ray(eye, (anchor - eye) / distance), out _, distance - SeenThrough, Scenery, triggers: false);
    }

    private static bool LiesOverControls(Label name)
    {
        if (MainControls() is not { } under)
            return false;

        var half = name.Size.X / 2;
        foreach (var along in (ReadOnlySpan<float>)[-half, 0, half])
        {
            if (controlBoxes.AnyAt(under, PointerCamera.ToScreen(name.Node.ToWorldPoint(new Vector3(along, 0, 0)))))
                return true;
        }

        return false;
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
