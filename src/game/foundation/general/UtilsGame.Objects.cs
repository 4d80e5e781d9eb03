public static partial class UtilsGame
{
    public const int EveryLayer = -1;

    public static T addComponent<T>(SceneObject obj) where T : Component, new() => obj.GetOrAdd<T>();

    /// <summary>The first node of that name in a tree, looking further down only through nodes on the layer.</summary>
    public static SceneObject? GetChild(SceneObject transform, string boneName, int layer = EveryLayer)
    {
        if (transform.Name == boneName)
            return transform;

        var found = transform.Find(boneName);
        for (var i = 0; found == null && i < transform.Children.Count; i++)
        {
            var child = transform.Children[i];
            if (layer == EveryLayer || child.Layer == layer)
                found = GetChild(child, boneName, layer);
        }

        return found;
    }

    /// <summary>Activates a node and everything below it.</summary>
    public static void SetActive(SceneObject transform)
    {
        transform.Active = true;
        for (var i = 0; i < transform.Children.Count; i++)
            SetActive(transform.Children[i]);
    }

    public static void SetChildActive(SceneObject transform, bool active)
    {
        for (var i = 0; i < transform.Children.Count; i++)
            transform.Children[i].Active = active;
    }

    /// <summary>Puts a tree on a layer: all of it, or only the nodes that share the root's layer.</summary>
    public static void SetObjectLayer(int layer, SceneObject? obj, bool onlySetObjLayer = false)
    {
        if (obj != null)
            SetObjectLayerByLayer(layer, obj, onlySetObjLayer ? obj.Layer : EveryLayer);
    }

    public static void SetObjectLayerByLayer(int layer, SceneObject? obj, int onlySetLayer = EveryLayer) =>
        MoveToLayer(layer, obj, onlySetLayer == EveryLayer ? null : onlySetLayer);

    public static void ChangeObjectLayer(int layer, SceneObject? obj, int from) => MoveToLayer(layer, obj, from);

    /// <summary>Scales the active particles and trails under an object, which scaling the node would not do.</summary>
    public static void setParticelScale(SceneObject go, float scale) =>
        SetParticleScale(scale, go.GetAllBelow<ParticleEmitter>(), go.GetAllBelow<TrailRenderer>());

    public static void SetParticleScale(float ScaleFactor, IEnumerable<ParticleEmitter>? particles, IEnumerable<TrailRenderer>? trails)
    {
        foreach (var emitter in particles ?? [])
            emitter.ScaleParticles(ScaleFactor);

        foreach (var trail in trails ?? [])
        {
            trail.StartWidth *= ScaleFactor;
            trail.EndWidth *= ScaleFactor;
            trail.Clear();
        }
    }

    private static void MoveToLayer(int layer, SceneObject? node, int? from)
    {
        if (node == null)
            return;

        if (from == null || node.Layer == from)
            node.Layer = layer;
        for (var i = 0; i < node.Children.Count; i++)
            MoveToLayer(layer, node.Children[i], from);
    }
}
