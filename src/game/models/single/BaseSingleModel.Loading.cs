/*
 * Takes the model from request to destruction. asyncCreateModel borrows the assets, onLoadResFin
 * copies the template and prepares the switched-off copy, and onCreateAllFin switches it on and
 * calls back when the effects are loaded. cleanToReuse then parks the instance, a later
 * asyncCreateModel wakes it through Reuse, and onDestroy ends it and gives the assets back.
 */
namespace Module;

public partial class BaseSingleModel
{
    private SceneObject? p_template;
    private AnimatorController? p_templateAction;
    private HashSet<Component> m_origionBehaviour = [];
    private List<SceneObject> m_originalNodes = [];

    public string getActionControlerPath() => ModelPaths.Controller(p_resPath, Kind, m_modelshowType, m_istouchcontroller);

    /// <summary>Calls back once the model stands, and never inside this call.</summary>
    public void asyncCreateModel(Action? completeCall)
    {
        if (IsLoadingModel)
        {
            reSetLoadingModel(completeCall);
        }
        else if (p_Object != null)
        {
            Reuse(completeCall);
        }
        else if (!IsDestroyed)
        {
            BeginLoading(completeCall);
            var template = ModelPaths.Template(PathManager.Instance, Row, m_modelshowType);
            // A template at "a/b/c" gives the folder "a/b"; a path without a slash would throw. It
            // must be set before the next line, where getActionControlerPath reads it.
            p_resPath = template[..template.LastIndexOf('/')];
            // The order matters, as onLoadResFin takes the template from the first place and the
            // controller from the second.
            Borrow(getActionControlerPath() is { Length: > 0 } controller ? [template, controller] : [template], onLoadResFin);
        }
    }

    public void onLoadResFin(EngineObject[] loadObjects)
    {
        if (loadObjects is not [SceneObject template, ..])
        {
            LoggerHelper.Error($"Model {p_modelId} has no template in {p_resPath}");
            GiveBack(loadObjects);
            return;
        }

        p_template = template;
        p_Object = template.Copy();
        p_Object.Active = false;
        // Nodes and components are noted before anything is added to the copy, because
        // DestroyAddedComponents removes whatever is missing from this set.
        m_originalNodes = p_Object.SelfAndDescendants();
        m_origionBehaviour = [.. p_Object.GetAllBelow<Component>(includeInactive: true)];

        p_templateAction = loadObjects.ElementAtOrDefault(1) as AnimatorController;
        // A borrowed controller goes to the animator on the root; without one, an animator
        // anywhere below serves with the controller it already has.
        p_animator = p_templateAction != null ? p_Object.Get<Animator>() : p_Object.GetBelow<Animator>(includeInactive: true);
        if (p_templateAction != null && p_animator != null)
            p_animator.Controller = p_templateAction;

        UpdateShowRenders(GetAndSetSkinnerRenderVisible(p_Object.GetAllBelow<SkinnedMeshRenderer>(includeInactive: true), p_modelId));
        InitAttachMeshRenders();
        // Comes after both renderer lists are filled, since it looks for switched-off renderers in
        // m_renderers.
        initOrigionMeshVisible();
        InitMaterialSetter();
        reInitModel();
        p_BoneRoot = UtilsGame.GetChild(p_Object, CreatureDefine.BONE_ROOT_NAME);
        p_HeadTop = UtilsGame.GetChild(p_Object, CreatureDefine.HEAD_POS_NAME);
        // Stays last, because with no effects to wait for it runs onCreateAllFin, and so the
        // caller's callback, before it returns.
        StartEffects();
    }

    public void onCreateAllFin()
    {
        // Effects report here after the load too, so only the first complete count may go on.
        if (!IsLoadingModel)
            return;

        // Cleared before BakeSkin, which does nothing while the model is loading.
        IsLoadingModel = false;
        updateEffectShow();
        InitBoxTrigger();
        p_Object.Active = true;
        BakeSkin();
        m_loadFinCall?.Invoke();
    }

    /// <summary>A creature's boxes never block. In a window, those of its limbs take touches in place of the one around it.</summary>
    public void InitBoxTrigger()
    {
        if (Kind != SingleModelType.CREATURE)
            return;

        foreach (var box in p_Object.GetAllBelow<BoxCollider>(includeInactive: true))
        {
            box.IsTrigger = true;
            if (m_modelshowType == BaseModel.ModelShowType.UI_SHOW)
                box.Enabled = box.Node != p_Object;
        }
    }

    /// <summary>Undoes what the last owner did and parks the instance; effects and assets stay for the next one.</summary>
    public void cleanToReuse(SceneObject rubbishBox)
    {
        // Comes first, as an answer still waiting from Reuse would switch the parked instance on
        // again.
        DropPendingAnswers();
        MaterialSetter?.RestoreTemplateMaterials();
        // These run even without an instance, because they also reset the stored scale and show
        // flags.
        setScale(1);
        resetLocalPosition();
        setVisble(true);
        setEffectsShow(true);
        if (p_Object == null)
            return;

        m_originalNodes.ForEach(DestroyAddedComponents);
        Park(p_Object, rubbishBox);
        ResetAnimator();
    }

    public void onDestroy()
    {
        // From here on asyncCreateModel starts no new load.
        MarkDestroyed();
        m_modelEfects.ForEach(effect => effect.p_effect.endAndDispose(false));
        m_modelEfects.Clear();
        if (p_Object != null)
            p_Object.Destroy();
        p_Object = null;
        GiveBack(p_template, p_templateAction);
        (p_template, p_templateAction) = (null, null);
        MaterialSetter?.onDestroy();
        MaterialSetter = null;
    }

    /// <summary>Done at once, because the next owner may take the model within the same frame.</summary>
    internal void DestroyAddedComponents(SceneObject node)
    {
        // With A and B from the template and C and D added, D goes first, then C. Reverse copies
        // the list before the first is destroyed.
        foreach (var added in node.GetAll<Component>().Except(m_origionBehaviour).Reverse())
            added.DestroyNow();
    }

    /// <summary>
    /// A new caller must not inherit the parts and bones that the one before had hidden.
    /// </summary>
    protected override void OnCallerChanged() => reInitModel();

    private void Reuse(Action? completeCall)
    {
        reInitModel();
        p_Object.Active = false;
        // The model may be destroyed before the answer comes, hence the null check. Baking is
        // needed again because cleanToReuse removed the CombinedSkin along with the other added
        // components.
        AnswerSoon(() =>
        {
            if (p_Object != null)
                p_Object.Active = true;
            BakeSkin();
            completeCall?.Invoke();
        });
    }
}
