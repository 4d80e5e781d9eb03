/// <summary>Knows the layers of the UI root, and its camera.</summary>
public class UIManager : BaseManager<UIManager>
{
    public const float GlobalClipRatio = 2;

    public SceneObject uiRoot;
    public SceneObject lowmaintouchUILayer;
    public SceneObject mainUILayer;
    public SceneObject mainUIHeadLayer;
    public SceneObject mainUIUpHeadLayer;
    public SceneObject battleFlyLayer;
    public SceneObject wndBgLayer;
    public SceneObject wndLayer;
    public SceneObject popWndLayer;
    public SceneObject tipsLayer;
    public SceneObject msgLayer;
    public SceneObject uiEffectLayer;
    public SceneObject uiEffectVector;
    public Camera uiCamera;
    public SceneObject m_preventCollider;

    private float m_uicamere_resultpanel_dis;

    /// <summary>How far a perspective UI camera stands from the UI, in world units; 0 for an orthographic one.</summary>
    public float UICameraResultDis => m_uicamere_resultpanel_dis;

    /// <summary>
    /// Has to run before the layers are used, since they are assigned only here. Child throws for a
    /// missing node, so a scene that lacks one fails at once and by name.
    /// </summary>
    public void start()
    {
        var uIRoot = SceneObject.FindInScene("UIRoot");
        uiRoot = uIRoot != null ? uIRoot : throw new InvalidOperationException("The scene has no UIRoot.");
        lowmaintouchUILayer = uiRoot.Child("LowMainTouchLayer");
        mainUILayer = uiRoot.Child("MainUILayer");
        // The two head layers hang under the main UI layer, not under the root, so they are looked
        // up from there.
        mainUIHeadLayer = mainUILayer.Child("MainUIHeadLayer");
        mainUIUpHeadLayer = mainUILayer.Child("MainUIUpHeadLayer");
        battleFlyLayer = uiRoot.Child("BattleUILayer");
        wndBgLayer = uiRoot.Child("WndBgLayer");
        wndLayer = uiRoot.Child("WndLayer");
        popWndLayer = uiRoot.Child("PopWinLayer");
        tipsLayer = uiRoot.Child("TipsLayer");
        msgLayer = uiRoot.Child("MsgLayer");
        uiEffectLayer = uiRoot.Child("UIEffectLayer");
        uiEffectVector = uiEffectLayer.Child("effectvector");
        uiCamera = uiRoot.Child<Camera>("Camera");
        m_preventCollider = msgLayer.Child("preventcollider");

        if (AppConfig.Language == ELanguage.AR)
            uiCamera.Node.GetOrAdd<MirrorCamera>();
        // Must come before PlaceCamera, which reads the screen height and the change scale that
        // are worked out here.
        UIScreen.Instance.adaptiveUI(uiRoot.Get<ScreenRoot>()!);
        PlaceCamera();
    }

    private void PlaceCamera()
    {
        var screen = UIScreen.Instance;
        // The distance at which the camera's vertical view just spans the UI's height. A height of
        // 750 and a field of view of 60 give 375 / tan(30°), about 649.5. The height is halved as
        // a whole number, so 751 gives 375 too.
        var distance = uiCamera.Orthographic ? 0 : screen.getScreenH() / 2 / MathF.Tan(float.DegreesToRadians(uiCamera.FieldOfView / 2));
        uiCamera.Node.LocalPosition = new Vector3(0, 0, -distance);
        // The root's scale turns UI units into world units; the change scale is 1 on wide screens
        // and below 1 on narrow ones.
        m_uicamere_resultpanel_dis = distance * uiRoot.LocalScale.X * screen.GetChangeScale();
    }
}
