/*
 * Routes a model's action and face calls to the parts that carry them out. Body actions, speed and
 * pausing go straight to p_mainModel, while whole-face actions go through an action controller
 * that is added lazily and kept until destroyed. Face parts use a separate animator.
 */
namespace Module;

public partial class BaseModel
{
    private OstSpriteAnimator? m_faceAnimator;
    private ActionController? m_actionController;

    /// <summary>The root's action controller, added on first use.</summary>
    public ActionController FatchActionController()
    {
        if (m_actionController == null)
        {
            m_actionController = p_ModelObject.Add<ActionController>();
            // The animator is passed only on creation; later fetches return the same controller
            // without passing p_mainanimator again.
            m_actionController.init(p_mainanimator);
        }

        return m_actionController;
    }

    /// <summary>The same, except that a model without an animator is not given one.</summary>
    public ActionController? FatchActionControllerWithNull() => p_mainanimator != null ? FatchActionController() : m_actionController;

    public void DestroyActionController()
    {
        if (m_actionController != null)
            m_actionController.DestroyNow();
        // Cleared so that the next FatchActionController adds a new controller rather than
        // returning the destroyed one.
        m_actionController = null;
    }

    /// <summary>
    /// Does not add a controller, so a face action requested before the first fetch is dropped, not
    /// queued.
    /// </summary>
    public void playFaceAnim(string faceanim)
    {
        if (m_actionController != null)
            m_actionController.SetFaceAction(faceanim);
    }

    public void playFacePartAnim(OstSpriteAnimator.PART_KEY part, string faceanim)
    {
        if (m_faceAnimator != null)
            m_faceAnimator.playPartAnim(part, faceanim);
    }

    public string changeRoleActionToRideAction(string action) => action;

    /// <summary>
    /// Needs p_mainModel to be set, as do the forwards below: none checks for null.
    /// </summary>
    public void simplePlayAction(string action, bool crossFade = false, int layerIndex = 0) =>
        p_mainModel.simplePlayAction(action, crossFade, layerIndex);

    public void SetActionInTime(string action, float starttime) => p_mainModel.SetActionInTime(action, starttime);

    public void SetAnimatorSpeed(float speed) => p_mainModel.SetAnimatorSpeed(speed);

    public bool isAction(string action) => p_mainModel.isAction(action);

    public bool IsHadAction(string action) => p_mainModel.IsHadAction(action);

    public void pauseAction() => p_mainModel.pauseAction();

    public void resumeAction() => p_mainModel.resumeAction();

    public bool isPauseAnimator() => p_mainModel.isPauseAnimator();

    /// <summary>A hook for scripts.</summary>
    public void InitAnimLayers()
    {
    }

    /// <summary>A hook for scripts.</summary>
    public void SetDynBonesEnable(bool enable)
    {
    }
}
