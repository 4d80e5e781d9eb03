/*
 * Waking runs start, which loads the model asynchronously, and the first finished load creates the
 * controller that onClick needs, so clicks before that do nothing.
 */
namespace Module;

/// <summary>Shows one model and plays whichever action is typed in, for trying animations out.</summary>
public class DebugHeroActor : OskBehaviour
{
    public int p_modelId;
    public BaseModel.ModelShowType p_modeltype;
    [NotStored] public BaseModel? p_rolemodel;
    [NotStored] public ActionController? p_actionController;

    private TextInput m_inputLb;

    public void start()
    {
        m_inputLb = Node.Find("ChatInput")!.Get<TextInput>()!;
        PointerListener.Of(Node.Find("playaction")!).Click = onClick;
        // A model assigned beforehand is kept; either way _OnDestroy releases whatever is held
        // here.
        p_rolemodel ??= ModelCacheManager.Instance.loadFromCacheOrCreate(p_modelId, p_modeltype);
        p_rolemodel.asyncCreateModel(OnModelLoadEnd);
    }

    public void OnModelLoadEnd()
    {
        // A later load keeps the existing controller and only reinitialises it.
        if (p_actionController != null)
        {
            p_actionController.Reinit();
            return;
        }

        p_actionController = p_rolemodel!.FatchActionController();
        p_actionController.initEventProc(null, p_rolemodel);
        p_actionController.SetUpdateModel(AnimatorUpdateMode.UnscaledTime);
    }

    public void onClick(SceneObject go)
    {
        // SetBaseAction bypasses the layer choice of SetAction, so a name found only on an upper
        // layer plays nothing.
        if (m_inputLb.Value != "" && p_actionController != null)
            p_actionController.SetBaseAction(m_inputLb.Value);
    }

    protected override void _Awake() => start();

    protected override void _OnDestroy() => ModelCacheManager.Instance.release(p_rolemodel);
}
