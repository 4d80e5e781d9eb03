namespace Module;

public partial class BaseSingleModel
{
    private const string OptionalPartsNode = "PartHide";

    private readonly List<Renderer> m_renderers = [];
    private readonly HashSet<Renderer> m_offInTemplate = [];
    private readonly List<string> m_nowChangeHideBones = [];
    private SkinnedMeshRenderer? m_mainbodyRender;
    private SkinnedMeshRenderer[] m_attachRenders = [];
    private MeshRenderer[] m_attachMeshRenders = [];
    private Renderer? m_extraRenderer;
    private bool m_isvisible = true;
    private bool m_isNearCamera;

    /// <summary>The body, the rigid meshes, the other skinned meshes, and last whatever is worn on top.</summary>
    public IReadOnlyList<Renderer> Renderers => m_renderers;

    public SkinnedMeshRenderer? getBodyRender() => m_mainbodyRender;

    /// <summary>Switches off the renderers that the model's row names, and gives the rest.</summary>
    public List<SkinnedMeshRenderer> GetAndSetSkinnerRenderVisible(List<SkinnedMeshRenderer> skinners, int modelId)
    {
        var hiddenNames = model_single_config.Instance.Get(modelId).showskin;
        var hidden = skinners.FindAll(skinner => hiddenNames.Contains(skinner.Node.Name));
        hidden.ForEach(skinner => skinner.Node.Active = false);
        return [.. skinners.Except(hidden)];
    }

    public void UpdateShowRenders(List<SkinnedMeshRenderer> allModelRenders)
    {
        m_mainbodyRender = allModelRenders.FirstOrDefault();
        m_attachRenders = [.. allModelRenders.Skip(1)];
        allModelRenders.ForEach(renderer => renderer.ReceivesShadows = false);
        ListRenderers();
    }

    public void InitAttachMeshRenders()
    {
        var all = p_Object.GetAllBelow<MeshRenderer>(includeInactive: true);
        var sceneObject = UtilsGame.GetChild(p_Object, CreatureDefine.SHADOW_NAME);
        var blob = sceneObject != null ? sceneObject.GetBelow<MeshRenderer>(includeInactive: true) : null;
        m_attachMeshRenders = [.. all.Where(renderer => renderer != blob)];
        all.ForEach(renderer => renderer.ReceivesShadows = false);
        ListRenderers();
    }

    public void initOrigionMeshVisible()
    {
        m_offInTemplate.Clear();
        m_offInTemplate.UnionWith(m_renderers.Where(renderer => !renderer.Enabled));
    }

    /// <summary>Lets a renderer that the template lacks, such as a hat, hide and fade with the rest. It replaces the one before.</summary>
    public void WearExtra(Renderer renderer)
    {
        m_extraRenderer = renderer;
        renderer.Enabled = m_isvisible && !m_isNearCamera;
        ListRenderers();
        BakeSkin();
    }

    /// <summary>
    /// Draws the skinned parts of a creature in the world, as they look now, as one mesh; called whenever its outfit or face
    /// changes. Windows show one figure up close, which gains nothing from it.
    /// </summary>
    public void BakeSkin()
    {
        if (Kind == SingleModelType.CREATURE && m_modelshowType == BaseModel.ModelShowType.WROLD && p_Object != null && !IsLoadingModel)
            p_Object.GetOrAdd<CombinedSkin>().Bake(m_renderers.OfType<SkinnedMeshRenderer>());
    }

    public void setVisble(bool isVisble)
    {
        foreach (var renderer in m_renderers)
        {
            if (renderer != null)
                renderer.Enabled = isVisble && !m_isNearCamera && !m_offInTemplate.Contains(renderer);
        }

        if (p_BoneRoot != null)
            p_BoneRoot.Active = isVisble;
        var wasVisible = m_isvisible;
        m_isvisible = isVisble;
        updateEffectShow();
        if (isVisble && !wasVisible)
            JoinAgainIfSplit();
    }

    /// <summary>Hides the figure's meshes while the camera is right at it, as the camera passes through it; whether it is shown stays as it was.</summary>
    public void SetNearCamera(bool isNear)
    {
        if (isNear == m_isNearCamera)
            return;

        m_isNearCamera = isNear;
        foreach (var renderer in m_renderers)
        {
            if (renderer != null)
                renderer.Enabled = m_isvisible && !isNear && !m_offInTemplate.Contains(renderer);
        }

        if (!isNear)
            JoinAgainIfSplit();
    }

    // A figure hidden for longer than the joined mesh waits has been split into its parts, which would draw one by one from then on.
    private void JoinAgainIfSplit()
    {
        var skin = p_Object != null ? p_Object.Get<CombinedSkin>() : null;
        if (skin != null && skin.Combined == null)
            BakeSkin();
    }

    /// <summary>Shows every optional part and hidden bone again.</summary>
    public void reInitModel()
    {
        SetPartModelShowOrHide([]);
        SetPartBoneShowOrHide([]);
    }

    public void SetPartModelShowOrHide(IReadOnlyCollection<string> needhideparts)
    {
        if (p_Object == null || p_Object.Find(OptionalPartsNode) is not { } parts)
            return;

        var changed = false;
        foreach (var part in parts.Children)
        {
            changed |= part.Active == needhideparts.Contains(part.Name);
            part.Active = !needhideparts.Contains(part.Name);
        }

        if (changed)
            BakeSkin();
    }

    public void SetPartBoneShowOrHide(IReadOnlyCollection<string> needhidebones)
    {
        if (p_Object == null)
            return;

        var changed = !m_nowChangeHideBones.SequenceEqual(needhidebones);
        ShowNamedBones(true);
        m_nowChangeHideBones.Clear();
        m_nowChangeHideBones.AddRange(needhidebones);
        ShowNamedBones(false);
        if (changed)
            BakeSkin();
    }

    /// <summary>Bakes all skinned meshes, as they are posed now, into one mesh around the body's node.</summary>
    public bool backGhostMesh(FlyGhostMesh.GhostMeshInstance ghost)
    {
        if (m_mainbodyRender == null || IsDestroyed)
            return false;

        var shown = m_renderers.OfType<SkinnedMeshRenderer>().Where(renderer => renderer != null && !m_offInTemplate.Contains(renderer));
        PoseBaker.Bake(shown, m_mainbodyRender.Node, ghost._bodyMesh);
        return true;
    }

    private void ShowNamedBones(bool show)
    {
        foreach (var name in m_nowChangeHideBones)
        {
            var bone = UtilsGame.GetChild(p_Object, name);
            if (bone != null)
                bone.Active = show;
        }
    }

    private void ListRenderers()
    {
        Renderer?[] all = [m_mainbodyRender, .. m_attachMeshRenders, .. m_attachRenders, m_extraRenderer];
        m_renderers.Clear();
        m_renderers.AddRange(all.OfType<Renderer>());
    }
}
