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

    // Asked for every plate in every frame, so the hits go into a list kept from one question to the next.
    private static readonly List<PointerHit> boxHits = [];

    private Panel? m_panel;
    private float m_alpha = 1;

    public void Follow(SceneObject plate, Vector3 anchor, Label? name)
    {
        var eye = Global.cameraMgr.GetWorldCamera().Node.Position;
        var distance = Vector3.Distance(eye, anchor);
        if (m_panel == null)
            m_panel = plate.GetOrAdd<Panel>();
        m_panel.Depth = Math.Max(FarthestDepth, NearestDepth - (int)(distance * DepthsPerMetre));

        var wanted = IsHidden(eye, anchor, distance) || (name != null && LiesOverControls(name))
            ? 0
            : 1 - Math.Clamp((distance - FadeFromMetres) / (GoneAtMetres - FadeFromMetres), 0, 1);
        m_alpha = Maths.MoveTowards(m_alpha, wanted, Clock.Delta / FadeSeconds);
        m_panel.Alpha = m_alpha;
    }

    private static bool IsHidden(Vector3 eye, Vector3 anchor, float distance) =>
        distance > SeenThrough &&
        Collisions.CastRay(new Ray(eye, (anchor - eye) / distance), out _, distance - SeenThrough, Scenery, triggers: false);

    private static bool LiesOverControls(Label name)
    {
        var screen = UICenterManager.Instance.p_mainWnd;
        if (screen == null || screen.Node.Find("shownode") is not { } controls)
            return false;

        var half = name.Size.X / 2;
        foreach (var along in (ReadOnlySpan<float>)[-half, 0, half])
        {
            var pixels = PointerCamera.ToScreen(name.Node.ToWorldPoint(new Vector3(along, 0, 0)));
            Pointer.RaycastAll(pixels, boxHits);
            foreach (var hit in boxHits)
            {
                if (hit.Box.IsLive && hit.Node.IsWithin(controls))
                    return true;
            }
        }

        return false;
    }
}
