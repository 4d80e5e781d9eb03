using static PetTouchInteractive;

namespace Module;

/// <summary>Runs the stage on which the player plays with one cat: loads the room beside the map, stands the cat on it and
/// lets it answer touches and toys.</summary>
public partial class PetInteractiveSceneController : OskBehaviour
{
    private const float MoveSpeed = 8;
    private const float TicksPerSecond = 33;
    private const float LiftedHeight = 0.1f;

    private readonly int creatureSpeed = Animator.Hash("Speed");

    private PetInteractiveTouchUI m_touchUI;
    private TextureWidget? m_scenetargetTex;
    private SceneObject m_cameraRotNode;
    private SceneObject m_petNode;
    private Vector3 m_petOrigonEuler;
    private Camera? m_sceneCamera;
    private Light? m_lastsunlight;
    private Light? m_stagesunlight;

    private BaseScene? m_interactiveScene;
    private BaseModel? m_petModel;
    private ActionController? m_petActionController;
    private Plane m_groundplane;
    private Plane m_petplane;
    private bool m_scenecreateend;
    private bool m_isinit;
    private bool m_destroy;
    private BaseData m_petdata;
    private PetInteractiveWnd.PetInteractiveActionModel m_actionModel = PetInteractiveWnd.PetInteractiveActionModel.SIT;
    private bool m_isbePickUp;
    private Vector3 m_pickupdis;
    private bool m_isBacking;
    private bool m_isPlaying;

    /// <summary>Gesture numbers of the event log.</summary>
    public enum MotionType
    {
        PICK_UP = 1,
        PICK_DOWN = 2,
        TOUCH_CLICK = 3,
        TOUCH_PULL_START = 4,
        TOUCH_PULL_END = 5,
        TOUCH_MOVE_START = 6,
        TOUCH_MOVE_END = 7,
    }

    private bool IsModelReady => m_petModel is { IsLoadingModel: false, p_ModelObject: not null };

    /// <summary>The cat on its stand, once it stands there.</summary>
    public SceneObject? Figure => IsModelReady ? m_petModel!.p_ModelObject : null;

    public void SetPetData(BaseData petdata, PetInteractiveWnd.PetInteractiveActionModel actionmodel)
    {
        (m_petdata, m_actionModel) = (petdata, actionmodel);
        if (!m_isinit)
        {
            m_touchUI = Node.Add<PetInteractiveTouchUI>();
            m_scenetargetTex = Node.Get<TextureWidget>();
            PointerListener.Of(Node).Drag = OnDragScene;
            m_isinit = true;
        }

        if (m_interactiveScene == null)
        {
            m_interactiveScene = new BaseScene(GameValueDefine.PET_INTERACTIVE_SCENE_ID);
            m_interactiveScene.showScene(OnSceneLoaded, null, newloadscene: false, autoRelease: false);
        }

        CheckReady();
    }

    public void ChangeActionModel(PetInteractiveWnd.PetInteractiveActionModel actionmodel)
    {
        m_actionModel = actionmodel;
        if (IsModelReady)
            PlayBase(actionmodel == PetInteractiveWnd.PetInteractiveActionModel.SIT ? ActionNameDefine.ACTION_PET_LIE_TO_SIT : ActionNameDefine.ACTION_PET_SIT_TO_LIE);
    }

    public Camera? GetSceneCamera() => m_sceneCamera;

    public bool GetIsCanInteractive() => !m_isBacking && !m_isPlaying;

    /// <summary>Stops any walk home, turns the stand back as it was, and has the cat perform; it settles again afterwards.</summary>
    public void OnPlayItem(string actionname)
    {
        if (!IsModelReady)
            return;

        if (m_isBacking)
            StopMove();
        m_isPlaying = true;
        m_petNode.LocalEuler = m_petOrigonEuler;
        PlayBase(actionname, _ =>
        {
            m_isPlaying = false;
            RestToy();
            PlayNormalAction();
        });
    }

    public Vector3 GetLocation() => Figure != null ? Figure.LocalPosition : Vector3.Zero;

    public float GetMoveSpeed() => MoveSpeed;

    public float CaclLookAngleY(Vector3 target)
    {
        var from = GetLocation();
        return UtilsGame.caclLookAtAngleY(from, target with { Y = from.Y });
    }

    public void SetPositionAndRotation(Vector3 position, float rotY)
    {
        if (Figure is not { } figure)
            return;

        figure.LocalPosition = position;
        figure.LocalEuler = new Vector3(0, rotY, 0);
    }

    public int GetModelId() => m_petdata.getValueInt32(AttrKeyDefine.ATTR_MAIN_MODEL);

    public string GetNormalAction() =>
        m_actionModel == PetInteractiveWnd.PetInteractiveActionModel.SIT ? ActionNameDefine.ACTION_PET_SIT : ActionNameDefine.ACTION_PET_LIE;

    public void DoSendLog(TouchType toucharea, MotionType motiontype) => UserlogsManger.Instance.request_pet_amuse_motion_event(
        m_petdata.getValueInt64(AttrKeyDefine.ATTR_ID), (int)toucharea, (int)motiontype);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_isBacking)
            StepHome();
        SwayToy();
    }

    protected override void _OnDestroy()
    {
        m_destroy = true;
        HideToy();
        if (m_interactiveScene != null)
        {
            // A stage still loading has taken neither the sun nor the render settings.
            if (m_scenecreateend)
            {
                // A window's cat that came back into view meanwhile has brought its own light, which stays.
                if (Lighting.Sun == m_stagesunlight)
                    Lighting.Sun = m_lastsunlight;
                m_interactiveScene.popRender();
            }

            m_interactiveScene.Destroy();
            m_interactiveScene = null;
        }

        if (m_petModel != null)
        {
            SetTouchPlaces(m_petModel.p_ModelObject, onStage: false);
            ModelCacheManager.Instance.release(m_petModel, ModelCacheManager.PRIORITY_DISPLAY);
            m_petModel = null;
        }

        base._OnDestroy();
    }

    private void OnSceneLoaded()
    {
        var scene = m_interactiveScene!;
        var template = scene.p_templateGo!;
        m_cameraRotNode = template.Child("CameraRot");
        m_petNode = template.Child("PetPos");
        m_petOrigonEuler = m_petNode.LocalEuler;
        m_sceneCamera = m_cameraRotNode.GetAllBelow<Camera>()[0];
        CameraManager.updateCameraPerformence(m_sceneCamera);
        m_scenecreateend = true;
        // Its one light, as the windows that show a cat on the same room light it, whatever the time of day in the world.
        var light = scene.GetObjectGo("lights") is { } lights ? lights.GetAllBelow<Light>().FirstOrDefault() : null;
        scene.pushRender();
        m_lastsunlight = Lighting.Sun;
        Lighting.Sun = m_stagesunlight = light;
        if (m_petModel == null)
            LoadModel();
        CheckReady();
    }

    private void LoadModel()
    {
        var model = m_petModel = ModelCacheManager.Instance.loadFromCacheOrCreate(GetModelId(), BaseModel.ModelShowType.UI_SHOW);
        model.setData(m_petdata, true);
        model.asyncCreateModel(() =>
        {
            if (m_destroy)
            {
                ModelCacheManager.Instance.release(model, ModelCacheManager.PRIORITY_DISPLAY);
                if (m_petModel == model)
                    m_petModel = null;
                return;
            }

            OnModelLoaded(model);
        });
        CheckReady();
    }

    private void OnModelLoaded(BaseModel model)
    {
        var figure = model.p_ModelObject!;
        UtilsGame.SetObjectLayer(Layers.Named(LayerDefine.UI_MODEL), figure, true);
        figure.SetParent(m_petNode);
        (figure.LocalPosition, figure.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        SetTouchPlaces(figure, onStage: true);
        m_groundplane = Plane.Through(figure.Position, Vector3.Up);
        m_petActionController = model.FatchActionController();
        m_petActionController.initEventProc(null, model, null);
        m_petActionController.SetAnimatorFloat(creatureSpeed, 1);
        PlayNormalAction();
        CheckReady();
    }

    /// <summary>Touches reach the cat only once the room and the cat are both there.</summary>
    private void CheckReady()
    {
        if (!m_isinit || !m_scenecreateend || !IsModelReady)
            return;

        m_touchUI.InitTouch(this);
        m_interactiveScene!.setSceneEnable(true);
    }

    /// <summary>On the stage the cat answers only at its touch places; elsewhere only its own collider takes clicks.</summary>
    private static void SetTouchPlaces(SceneObject? figure, bool onStage)
    {
        if (figure == null)
            return;

        foreach (var collider in figure.GetAllBelow<Collider>())
            collider.Enabled = (collider.Node.Get<PetTouchInteractive>() != null) == onStage;
    }

    private void PlayNormalAction() => PlayBase(GetNormalAction());

    private void PlayBase(string action, Action<string>? fin = null)
    {
        if (m_petActionController != null)
            m_petActionController.SetBaseAction(action, fin, 1, false, ActionController.NoDuration);
    }

    private void PlayFace(string action)
    {
        if (m_petActionController != null)
            m_petActionController.SetFaceAction(action);
    }

    private void OnDragScene(SceneObject go, Vector2 delta)
    {
        if (m_scenecreateend && m_touchUI.GetIsTouchUI() && GetIsCanInteractive())
            m_petNode.LocalEuler -= new Vector3(0, delta.X * 0.5f, 0);
    }
}
