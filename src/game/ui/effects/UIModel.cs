/// <summary>Shows a model between widgets; its materials must be transparent ones, or it is drawn behind them.</summary>
public class UIModel : OskBehaviour
{
    private const float DistanceBehind = 200;

    /// <summary>Empty when the model is given with <see cref="setCustomModel"/>.</summary>
    public string TemplatePath = "";
    public bool AwakePlay = true;
    public int RQAdd = 1;
    public float Scale = 1;
    public Vector3 Euler;
    public Widget? topWidget;

    /// <summary>
    /// Set only for a model loaded from TemplatePath, so that _OnDestroy can release the asset; a
    /// model from setCustomModel leaves it null.
    /// </summary>
    private SceneObject? m_template;
    private SceneObject? m_go;
    private bool m_isRun;

    public void setCustomModel(SceneObject model, bool isStart)
    {
        // Set before initModel, which reads it to decide whether the model stays visible.
        m_isRun = isStart;
        initModel(model);
    }

    /// <summary>
    /// Before the model has arrived this only records the wish, and initModel then leaves the model
    /// active.
    /// </summary>
    public void play()
    {
        m_isRun = true;
        if (m_go != null)
            m_go.Active = true;
    }

    protected override void _Awake()
    {
        Node.LocalPosition += new Vector3(0, 0, DistanceBehind);
        if (TemplatePath.Length > 0)
            GameInterface.sceneAssetMgr.getResourceInterface(TemplatePath, OnArrived);
    }

    protected override void _OnDestroy()
    {
        if (m_template != null)
            GameInterface.sceneAssetMgr.release(m_template);
    }

    private void OnArrived(EngineObject? asset)
    {
        // The asset may arrive after _OnDestroy has run, so it is released here, as nothing later
        // would do it.
        if (IsDestroyed || asset is not SceneObject template)
        {
            GameInterface.sceneAssetMgr.release(asset);
            return;
        }

        m_template = template;
        initModel(template.Copy());
    }

    private void initModel(SceneObject model)
    {
        m_go = model;
        model.SetParent(Node, keepWorldPose: false);
        // The model's own scale is multiplied, not replaced: 2 with a Scale of 1.5 gives 3.
        model.SetLocalPose(Vector3.Zero, Quaternion.FromEuler(Euler), model.LocalScale * Scale);
        if (Scale != 1)
            UtilsGame.setParticelScale(model, Scale);
        model.GetOrAdd<UISortBehaviour>().init(topWidget, RQAdd);
        // With AwakePlay off the model waits hidden until play() switches it on.
        if (!AwakePlay && !m_isRun)
            model.Active = false;
    }
}
