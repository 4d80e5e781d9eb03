/// <summary>Draws the renderers on and below its node just above a widget, clipped like that widget's panel if wanted.</summary>
public class UISortBehaviour : Component
{
    private const int TransparentQueue = 3000;
    private const string BlendedShader = "Osk/Particles/AlphaBlend";
    private const string ClippedBlendedShader = "Osk/Particles/AlphaBlendRect";
    private const string ClippedAdditiveShader = "Osk/Particles/AdditiveRect";

    public Widget? widgetBackOfMe;
    public int RQAdd = 1;
    public bool AutoInit;
    public bool ScaleWithParent;

    // Copies of the renderers' materials, with how far each stood from the usual transparent queue.
    private readonly List<(Material Copy, int Offset)> m_mats = [];
    /// <summary>
    /// The scales found at the first update that needs them; each later one multiplies these, so
    /// that the factor does not pile up from frame to frame.
    /// </summary>
    private List<(SceneObject Node, Vector3 Scale)>? m_particles;
    /// <summary>
    /// The queue last written, so that the materials are touched only when it changes; null forces
    /// the next write.
    /// </summary>
    private int? m_lastRQ;
    private bool isRect;

    public void initWithRect(Widget? widgetBackOfMeT, int rqAdd)
    {
        // Must come before init, because CopyOnce chooses the clipped shader while it copies.
        isRect = true;
        init(widgetBackOfMeT, rqAdd);
    }

    public void init(Widget? widgetBackOfMeT, int rqAdd)
    {
        // Replaces whatever was set before: the parent's scale is followed only if the parent
        // carries a HitBox.
        ScaleWithParent = Node.Parent != null && Node.Parent.Get<HitBox>() != null;
        // Without a widget, the earlier widget and RQAdd both stay as they are.
        if (widgetBackOfMeT != null)
            (widgetBackOfMe, RQAdd) = (widgetBackOfMeT, rqAdd);

        // A second call meets the copies of the first, and keeps them.
        var copies = m_mats.ToDictionary(own => own.Copy, own => own.Copy);
        // Renderers that share a material go on sharing one copy, and empty material slots are
        // dropped.
        foreach (var renderer in initComponent(Node))
            renderer.Materials = [.. renderer.Materials.OfType<Material>().Select(source => CopyOnce(source, copies))];
        // New copies still have the queue of their source, so the next late update must write even
        // if the widget's queue is unchanged.
        m_lastRQ = null;
        setCliping();
    }

    /// <summary>Moves a tree to the UI's layer, and lists its renderers.</summary>
    public List<Renderer> initComponent(SceneObject transform)
    {
        transform.SetLayerBelow(Layers.UI);
        return transform.GetAllBelow<Renderer>(includeInactive: true);
    }

    public void setCliping()
    {
        if (!isRect || widgetBackOfMe == null || widgetBackOfMe.Panel == null)
            return;

        foreach (var (copy, _) in m_mats)
            setCliping(copy);
    }

    /// <summary>
    /// Needs a widget with a panel; the overload without arguments checks that first.
    /// </summary>
    public void setCliping(Material tmpMat) => tmpMat.ClipTo(widgetBackOfMe!.Panel!);

    public void resetRenderQueue()
    {
        // Comes before the early return, so that the clipping is renewed in every late update,
        // even when the queue stays the same.
        setCliping();
        if (widgetBackOfMe == null || widgetBackOfMe.RenderQueue + RQAdd is not { } queue || queue == m_lastRQ)
            return;

        m_lastRQ = queue;
        // The offsets keep the materials' order among themselves. With the widget at 3010 and
        // RQAdd 1, a material first at 3005 has offset 5 and gets 3016.
        foreach (var (copy, offset) in m_mats)
            copy.Queue = queue + offset;
    }

    protected override void OnCreated()
    {
        if (AutoInit)
            init(widgetBackOfMe, RQAdd);
    }

    protected override void OnUpdate()
    {
        if (!ScaleWithParent || Node.Parent == null)
            return;

        m_particles ??= Node.GetAllBelow<ParticleEmitter>().ConvertAll(emitter => (emitter.Node, emitter.Node.LocalScale));
        foreach (var (node, scale) in m_particles)
            node.LocalScale = scale * Node.Parent.LocalScale.X;
    }

    protected override void OnLateUpdate() => resetRenderQueue();

    /// <summary>
    /// The copies were made here, so they are destroyed here; the source materials are left alone.
    /// </summary>
    protected override void OnDestroyed() => m_mats.ForEach(own => own.Copy.Destroy());

    private Material CopyOnce(Material source, Dictionary<Material, Material> copies)
    {
        if (copies.TryGetValue(source, out var copy))
            return copy;

        copy = copies[source] = new Material(source) { Name = source.Name };
        // Every shader but the blended one is swapped for the clipped additive one. If the clipped
        // shader is not found, the copy keeps its own.
        if (isRect && GameInterface.findShader(source.Shader.Name == BlendedShader ? ClippedBlendedShader : ClippedAdditiveShader) is { } clipped)
            copy.Shader = clipped;
        m_mats.Add((copy, copy.Queue - TransparentQueue));
        return copy;
    }
}
