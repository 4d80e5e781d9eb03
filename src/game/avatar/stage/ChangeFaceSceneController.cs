/*
 * Stands a model of the given record on a camera rig and frames either the whole figure or its
 * head. SetPetData keeps the record and starts loading the rig; triggerInitWnd makes the model, at
 * once if the rig stands, otherwise from OnLoadSceneEnd with the record that is then the latest.
 * The model loads asynchronously too, so OnModelLoadEnd puts it under the rig's node and applies
 * the focus. Until m_scenecreateend is set, the rig's nodes are unassigned and must not be
 * touched.
 */
namespace Module;

/// <summary>Shows the role or pet that a window edits on a stage behind it, and turns it when its widget is dragged.</summary>
public class ChangeFaceSceneController : OskBehaviour
{
    private const string PlayerRig = "3DModelCamera/3DPlayerModelCamera";
    private const string PetRig = "3DModelCamera/3DPetModelCamera";

    public bool p_istouchcontroller = true;

    private readonly ModelViewLight m_light = new();
    private SceneObject? m_3DPlayerModelCameraTemplate;
    private SceneObject? m_3DPlayerModelCameraGo;
    private SceneObject m_playerNode;
    private SceneObject m_playerfocusPos;
    private Vector3 m_playerOrigonPos;
    private Camera? m_sceneCamera;
    private ModelViewManager? m_views;
    private BaseModel? m_playerModel;
    private BaseData m_playerdata;
    private bool m_scenecreateend;
    private bool m_sceneloading;
    private bool m_isinit;
    private bool m_destroy;
    private bool m_isfocusface;
    private int m_index;

    /// <summary>The model on the stage, once it stands there.</summary>
    public SceneObject? Figure => m_playerModel is { IsLoadingModel: false } ? m_playerModel.p_ModelObject : null;

    /// <summary>Builds a new model, even for the same record.</summary>
    public void SetPetData(BaseData petdata)
    {
        m_playerdata = petdata;
        if (!m_isinit)
            init();
        // The rig is loaded once and kept for later records. After a failed load both flags are
        // false, so the next call tries again.
        if (!m_scenecreateend && !m_sceneloading)
            LoadModleShowScene();
        triggerInitWnd();
    }

    public void SetIsFocusFace(bool isfocusface)
    {
        // Without a rig only the wish is stored, and OnModelLoadEnd applies it later.
        m_isfocusface = isfocusface;
        if (m_scenecreateend)
            InitFocusPos();
    }

    public int GetModelId() => m_playerdata.getValueInt32(AttrKeyDefine.ATTR_MAIN_MODEL);

    public void onDrag(SceneObject go, Vector2 delta)
    {
        // Turns the node and not the model, so the angle outlasts a change of model: a new figure
        // is placed under the node with no rotation of its own.
        if (m_scenecreateend)
            m_playerNode.LocalEuler -= Vector3.Up * (ModelViewRig.DegreesPerDragUnit * delta.X);
    }

    protected override void _OnEnable()
    {
        base._OnEnable();
        m_light.SwitchOn();
        // The camera is null until the rig has loaded; OnLoadSceneEnd then takes its state from
        // the widget.
        if (m_sceneCamera != null)
            m_sceneCamera.Enabled = true;
    }

    protected override void _OnDisable()
    {
        base._OnDisable();
        m_light.SwitchOff();
        if (m_sceneCamera != null)
            m_sceneCamera.Enabled = false;
    }

    protected override void _OnDestroy()
    {
        // A rig load still under way checks this flag and releases its asset instead of building a
        // rig that nobody would destroy.
        m_destroy = true;
        ModelCacheManager.Instance.release(m_playerModel, ModelCacheManager.PRIORITY_DISPLAY);
        m_playerModel = null;
        if (m_3DPlayerModelCameraGo != null)
            m_3DPlayerModelCameraGo.Destroy();
        if (m_3DPlayerModelCameraTemplate != null)
            AssetManager.Instance.release(m_3DPlayerModelCameraTemplate);
        // The index is still 0 if the rig never loaded, and then there is none to give back.
        if (m_index > 0)
            m_views?.turnbackViewIndex(m_index);
        base._OnDestroy();
    }

    private void init()
    {
        m_isinit = true;
        PointerListener.Of(Node).Drag = onDrag;
    }

    private void LoadModleShowScene()
    {
        m_sceneloading = true;
        var isPlayer = m_playerdata.getValueInt32(AttrKeyDefine.ATTR_TYPE) == CreatureDefine.TYPE_PLAYER;
        AssetManager.Instance.getResource(PathManager.Instance.getUITemplatePath(isPlayer ? PlayerRig : PetRig), OnLoadSceneEnd);
    }

    private void OnLoadSceneEnd(EngineObject? obj)
    {
        m_sceneloading = false;
        // A failed load ends here as well, because null does not match the SceneObject pattern.
        if (m_destroy || obj is not SceneObject template)
        {
            AssetManager.Instance.release(obj);
            return;
        }

        m_3DPlayerModelCameraTemplate = template;
        var rig = m_3DPlayerModelCameraGo = template.Copy();
        rig.Active = true;
        m_views = ModelViewManager.Instance;
        m_index = m_views.requireViewIndex();
        // The place follows from the index, which this stage holds until _OnDestroy gives it back.
        rig.Position = ModelViewRig.PlaceOf(m_index);

        m_playerNode = UtilsGame.GetChild(rig, "ModelPosition")!;
        m_playerfocusPos = UtilsGame.GetChild(rig, "modelfootfocuspos")!;
        // Remembered before any focus moves the node, since InitFocusPos returns to it for the
        // whole figure.
        m_playerOrigonPos = m_playerNode.LocalPosition;
        m_sceneCamera = rig.GetAllBelow<Camera>()[0];
        // The window may have been covered while the rig was loading.
        m_sceneCamera.Enabled = Node.ActiveInTree;
        CameraManager.updateCameraPerformence(m_sceneCamera);

        // Must be set before the call below, which does nothing without it.
        m_scenecreateend = true;
        triggerInitWnd();
    }

    private void triggerInitWnd()
    {
        if (!m_scenecreateend)
            return;

        var cache = ModelCacheManager.Instance;
        // The former model is released before the field is overwritten, as no other reference to
        // it is kept here.
        cache.release(m_playerModel, needcatch: false);
        m_playerModel = cache.loadFromCacheOrCreate(GetModelId(), BaseModel.ModelShowType.UI_SHOW, float.NaN, p_istouchcontroller);
        m_playerModel.setData(m_playerdata, isConsiderAvator: false);
        m_playerModel.asyncCreateModel(OnModelLoadEnd);
    }

    private void OnModelLoadEnd()
    {
        // _OnDestroy clears the field, so a model that finishes loading afterwards is dropped.
        if (m_playerModel is not { p_ModelObject: var figure })
            return;

        UtilsGame.SetObjectLayer(Layers.Named(LayerDefine.UI_MODEL), figure, true);
        figure.SetParent(m_playerNode);
        (figure.LocalPosition, figure.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        m_playerModel.FatchActionController().initEventProc(null, m_playerModel);
        InitFocusPos();
    }

    private void InitFocusPos()
    {
        if (!m_isfocusface)
            m_playerNode.LocalPosition = m_playerOrigonPos;
        else if (Figure is { } figure && UtilsGame.GetChild(figure, "Head") is { } head)
            m_playerNode.LocalPosition = m_playerfocusPos.LocalPosition - (head.Position - figure.Position);
    }
}
