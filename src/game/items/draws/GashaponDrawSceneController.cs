namespace Module;

/// <summary>
/// Runs the stage of a capsule's reveal: loads the cats' room beside the current map, plays the effect of the cat's stars
/// where it will stand, then brings the cat in, and turns it when its widget is dragged.
/// </summary>
public class GashaponDrawSceneController : OskBehaviour
{
    public const int DrawSceneId = GameValueDefine.PET_INTERACTIVE_SCENE_ID;

    private const float EffectSeconds = 2;
    private const float DegreesPerDragUnit = 0.5f;
    private const int PlainReveal = 20001, RevealBase = 20000;
    private const string StartAction = "start", SitAction = "sit_common";

    private TextureWidget m_scenetargetTex;
    private SceneObject m_cameraRotNode, m_petNode;
    private Camera? m_sceneCamera;
    private Light? m_lastsunlight;
    private Light? m_stagesunlight;
    private BaseScene? m_drawsucScene;
    private BaseEffect? m_drawsucEffect;
    private BaseModel? m_petModel;
    private ActionController? m_petActionController;
    private bool m_scenecreateend, m_isinit, m_destroy;
    private Action? m_endcallfunc;
    private gashapon_draw_suc_s2c? m_drawsucdata;
    private BaseData? m_petdata;
    private pet_protoItem? m_protodata;

    /// <summary>The cat on the stage, once it stands there.</summary>
    public SceneObject? Figure => m_petModel is { IsLoadingModel: false } ? m_petModel.p_ModelObject : null;

    /// <summary>Where the cat stands; dragging turns it.</summary>
    public SceneObject? PetPos => m_scenecreateend ? m_petNode : null;

    public void init()
    {
        m_scenetargetTex = Node.Get<TextureWidget>()!;
        PointerListener.Of(Node).Drag = onDrag;
        m_isinit = true;
    }

    public void registEvent()
    {
    }

    /// <summary>A second draw on the open stage ends the first reveal: its delayed step, its effect and its cat.</summary>
    public void PlaySceneShowAction(gashapon_draw_suc_s2c petdrawdata, Action endcallfun)
    {
        StopDelayCall();
        EndEffect();
        ReleaseModel();
        m_drawsucdata = petdrawdata;
        (m_petdata, m_protodata) = GashaponManager.GetShownPet(petdrawdata) is var (pet, row) ? (pet, row) : (null, null);
        m_endcallfunc = endcallfun;
        if (!m_isinit)
            init();
        if (m_drawsucScene == null)
        {
            m_drawsucScene = new BaseScene(DrawSceneId);
            m_drawsucScene.showScene(OnBarSceneCreateEnd, null, newloadscene: false, autoRelease: false);
        }

        triggerInitWnd();
    }

    public void triggerInitWnd()
    {
        if (!m_isinit || !m_scenecreateend || m_drawsucScene == null)
            return;

        m_drawsucScene.setSceneEnable(true);
        CreateEffect();
    }

    public Camera? GetSceneCamera() => m_sceneCamera;

    public void OnBarSceneCreateEnd()
    {
        if (m_destroy || m_drawsucScene?.p_templateGo is not { } template)
            return;

        m_cameraRotNode = UtilsGame.GetChild(template, "CameraRot")!;
        m_petNode = UtilsGame.GetChild(template, "PetPos")!;
        m_sceneCamera = m_cameraRotNode.GetBelow<Camera>();
        CameraManager.updateCameraPerformence(m_sceneCamera, false);
        m_scenecreateend = true;
        var lights = m_drawsucScene.GetObjectGo("lights");
        var light = lights != null ? lights.GetBelow<Light>() : null;
        m_drawsucScene.pushRender();
        m_lastsunlight = Lighting.Sun;
        Lighting.Sun = m_stagesunlight = light;
        triggerInitWnd();
    }

    public void CreateEffect()
    {
        m_drawsucEffect = EffectManager.Instance.createEffectByObject(GetDrawEffectId(), m_petNode, Vector3.Zero, false, BaseEffect.DefaultWidth);
        if (m_drawsucEffect != null)
        {
            m_drawsucEffect.setLayer(LayerDefine.UI_MODEL);
            m_drawsucEffect.play(null, 1, 1, false);
        }

        DelayCall(EffectSeconds, OnEffectShowEnd);
    }

    /// <summary>Stars 2 to 5 have effects of their own; any other number gets the plain one.</summary>
    public int GetDrawEffectId() => m_protodata?.star is >= 2 and <= 5 and var star ? RevealBase + star : PlainReveal;

    public void OnEffectShowEnd() => InitPetModel();

    public void InitPetModel()
    {
        if (m_petModel != null || m_protodata == null)
            return;

        var model = m_petModel = ModelCacheManager.Instance.loadFromCacheOrCreate(GetModelId(), BaseModel.ModelShowType.UI_SHOW, float.NaN, true);
        model.asyncCreateModel(() =>
        {
            if (m_destroy || m_petModel != model)
                return;

            OnModelLoadEnd();
        });
    }

    public int GetModelId() => m_protodata?.modelId ?? 0;

    public void OnModelLoadEnd()
    {
        if (m_petModel is not { p_ModelObject: var figure })
            return;

        UtilsGame.SetObjectLayer(Layers.Named(LayerDefine.UI_MODEL), figure, true);
        figure.SetParent(m_petNode);
        (figure.LocalPosition, figure.LocalEuler) = (Vector3.Zero, Vector3.Zero);
        m_petActionController = m_petModel.FatchActionController();
        m_petActionController.initEventProc(null, m_petModel);
        m_petActionController.SetBaseAction(StartAction, OnStartActEnd, 1, false, ActionController.NoDuration, false);
        m_endcallfunc?.Invoke();
    }

    public void OnStartActEnd(string actionname)
    {
        if (m_petActionController != null)
            m_petActionController.SetBaseAction(SitAction);
    }

    /// <summary>Turns the cat about the vertical, a degree for every two units dragged; not before it stands there.</summary>
    public void onDrag(SceneObject go, Vector2 delta)
    {
        if (!m_scenecreateend || m_petModel == null || m_petModel.IsLoadingModel)
            return;

        m_petNode.LocalEuler -= new Vector3(0, delta.X * DegreesPerDragUnit, 0);
    }

    protected override void _OnDestroy()
    {
        m_destroy = true;
        if (m_drawsucScene != null)
        {
            if (m_scenecreateend)
            {
                // A window's cat that came back into view meanwhile has brought its own light, which stays.
                if (Lighting.Sun == m_stagesunlight)
                    Lighting.Sun = m_lastsunlight;
                m_drawsucScene.popRender();
            }

            m_drawsucScene.Destroy();
            m_drawsucScene = null;
        }

        EndEffect();
        ReleaseModel();
        base._OnDestroy();
    }

    private void EndEffect()
    {
        m_drawsucEffect?.endAndDispose(false);
        m_drawsucEffect = null;
    }

    // Given back at once, even while it is still being built; a build that ends later changes nothing.
    private void ReleaseModel()
    {
        ModelCacheManager.Instance.release(m_petModel, 1, true);
        (m_petModel, m_petActionController) = (null, null);
    }
}
