public partial class UIParticleEffectManager
{
    /// <summary>Puts an effect on a node, drawn just above <paramref name="uiTop"/> or else the node's own widget.</summary>
    /// <returns>Its key, or 0 when it is there already and may not be doubled.</returns>
    public int addUIParticleFX(
        string? wndName, string? tagName, string fxName, SceneObject parent, float duration = 0,
        float xOffset = 0, float yOffset = 0, float zOffset = 0, bool candup = true, Action? action = null, Widget? uiTop = null,
        int RQAdd = 1, bool needinitiativeplay = false, float Scale = 1, bool ScaleNormalized = false, bool rectRestric = false) =>
        addUIParticleFXWithChange(wndName, tagName, fxName, parent, duration, xOffset, yOffset, zOffset, candup, _ => action?.Invoke(),
            uiTop, RQAdd, needinitiativeplay, Scale, ScaleNormalized, rectRestric);

    /// <summary>
    /// Differs from addUIParticleFX in that the callback receives the placed object.
    /// </summary>
    public int addUIParticleFXCallObj(
        string? wndName, string? tagName, string fxName, SceneObject parent, float duration = 0,
        float xOffset = 0, float yOffset = 0, float zOffset = 0, bool candup = true, Action<SceneObject>? action = null,
        Widget? uiTop = null, int RQAdd = 1, bool needinitiativeplay = false, float Scale = 1, bool ScaleNormalized = false,
        bool rectRestric = false) =>
        addUIParticleFXWithChange(wndName, tagName, fxName, parent, duration, xOffset, yOffset, zOffset, candup, action,
            uiTop, RQAdd, needinitiativeplay, Scale, ScaleNormalized, rectRestric);

    /// <summary>An effect that is clipped like the widget's panel.</summary>
    public int addUIParticleFXWithRect(
        string? wndName, string? tagName, string fxName, SceneObject parent, float duration = 0,
        float xOffset = 0, float yOffset = 0, float zOffset = 0, bool candup = true, Action<SceneObject>? action = null,
        Widget? uiTop = null, int RQAdd = 1, bool needinitiativeplay = false, float Scale = 1, bool ScaleNormalized = false) =>
        addUIParticleFXWithChange(wndName, tagName, fxName, parent, duration, xOffset, yOffset, zOffset, candup, action,
            uiTop, RQAdd, needinitiativeplay, Scale, ScaleNormalized, rectRestric: true);

    /// <summary>
    /// The entry is listed and its key returned while the asset may still be loading; Place builds
    /// the object when it arrives. In between, the key already works for hiding, showing and
    /// removing.
    /// </summary>
    public int addUIParticleFXWithChange(
        string? wndName, string? tagName, string fxName, SceneObject parent, float duration,
        float xOffset, float yOffset, float zOffset, bool candup, Action<SceneObject>? action, Widget? uiTop, int RQAdd,
        bool needinitiativeplay, float Scale, bool ScaleNormalized, bool rectRestric, bool onescaleneedchange = true, float modelscale = 1)
    {
        // Window, tag and effect name decide what counts as a double. The parent is not compared,
        // so the same effect on another node is refused too, as is one whose asset is still
        // loading.
        if (!candup && m_listUIEffectObj.Exists(other => (other.p_wndName, other.p_tagName, other.p_fxName) == (wndName, tagName, fxName)))
            return 0;

        // The assignment inside the condition puts the node's own widget into uiTop, which Place
        // uses later. When there is none, the error is logged and the effect is still added, but
        // its sorter has no widget to follow.
        if (uiTop == null && (uiTop = parent.Get<Widget>()) == null)
            LoggerHelper.Error($"addUIParticleFX not uiWidget uiTopSet:{parent.Name} fx:{fxName}");

        // The cast cuts off fractions, so a duration of 0.5 becomes 0, which means for ever.
        var fx = new UIParticleFX
        {
            p_key = gen_key(),
            p_wndName = wndName,
            p_tagName = tagName,
            p_fxName = fxName,
            p_needinitiativeplay = needinitiativeplay,
            p_duration = (int)duration,
        };
        // Listed before the request, because Place turns away an asset whose entry is not in the
        // list.
        m_listUIEffectObj.Add(fx);
        AssetManager.Instance.getResource(PathManager.Instance.getUIEffectsPath(fxName), Place, type: AssetType.NORMAL_ASSET);
        return fx.p_key;

        void Place(EngineObject? asset)
        {
            // While the asset was loading, the effect may have been removed or its parent
            // destroyed. The asset is then released here, since removeFX saw no Template to
            // release, and the action is not called.
            if (!m_listUIEffectObj.Contains(fx) || parent == null || asset is not SceneObject template)
            {
                m_listUIEffectObj.Remove(fx);
                AssetManager.Instance.release(asset);
                return;
            }

            // From here on removeFX is what releases the asset.
            fx.Template = template;
            var go = fx.p_go = parent.AddChild(template);
            GamePerformance.restrictParticles(go);
            go.Name = fxName;
            go.LocalPosition = new Vector3(xOffset, yOffset, zOffset);
            // The normalized form replaces the template's own scale by modelscale before the
            // particles are scaled; with a Scale of 1 it has no effect.
            if (Scale != 1 && ScaleNormalized)
                go.LocalScale = new Vector3(modelscale);
            BaseEffect.SetParticleScale(go, Scale, onescaleneedchange, UIScreen.Instance.GetChangeScale());

            var sorter = go.Add<UISortBehaviour>();
            if (rectRestric && uiTop != null)
                sorter.initWithRect(uiTop, RQAdd);
            else
                sorter.init(uiTop, RQAdd);

            // A hide that came before the object existed could only be counted, so it takes effect
            // here.
            if (fx.isHide)
                go.Active = false;
            else
                fx.Playinitiative();
            // Called last, when the object is placed, scaled and sorted, and also when it is
            // hidden.
            action?.Invoke(go);
        }
    }
}
