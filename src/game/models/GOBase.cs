/*
 * Joins attributes, a composite model and its action controller into one thing that can be placed,
 * turned and heard. The constructor takes the model from the cache, create loads it, and onDestroy
 * gives it back. The display position and the logic position are stored here and can be set while
 * no model stands; each setter can carry its value over to the other. Calls through Shown do
 * nothing without a root, whereas those straight to p_Model rely on the model's own checks.
 */
namespace World;

/// <summary>A base for scripted things that have attributes and a model but are not objects of the world's registry.</summary>
public class GOBase
{
    public readonly long Id;
    public BaseData p_Data;
    public BaseModel p_Model;
    public ActionController? p_actionController;

    private bool m_isActionLocation;
    private Vector3 m_location;
    private Vector3Ext m_logicLocation = Vector3Ext.zero;
    private Action<long>? m_onJoinWorldCall;

    public GOBase(BaseData data, BaseModel.ModelShowType type)
    {
        p_Data = data;
        Id = data.getValueInt64(AttrKeyDefine.ATTR_ID);
        p_Model = ModelCacheManager.Instance.loadFromCacheOrCreate(data.getValueInt32(AttrKeyDefine.ATTR_MAIN_MODEL), type);
        // Must come before create, since the load reads from this data which models to fetch and
        // how to dress them.
        p_Model.setData(data);
    }

    public bool isCreating { get; private set; } = true;

    public bool isDesTroyed { get; private set; }

    /// <summary>The model while it stands; null before and after.</summary>
    private BaseModel? Shown => p_Model.p_ModelObject != null ? p_Model : null;

    public void create(Action<GOBase>? callBack)
    {
        isCreating = true;
        p_Model.asyncCreateModel(() =>
        {
            // The controller is ready before onCreateFinish, so an override can use it. isCreating
            // is still true in that hook and false by the time callBack runs.
            p_actionController = p_Model.FatchActionController();
            // With nobody named, the controller has no event proc, and the states' events do not
            // run until initEventProc is called with someone.
            p_actionController.initEventProc(null);
            onCreateFinish();
            isCreating = false;
            callBack?.Invoke(this);
        });
    }

    public void setOnJoinWorldCall(Action<long>? onJoinWorldCall) => m_onJoinWorldCall = onJoinWorldCall;

    /// <summary>
    /// Replaces the attributes alone; Id and the model keep what the constructor read from the old
    /// ones.
    /// </summary>
    public void reSetData(BaseData herodata) => p_Data = herodata;

    public void ReSetData(BaseData baseData) => reSetData(baseData);

    public virtual void onUpdate(int FrameTime)
    {
    }

    public virtual void onJoinWorld() => m_onJoinWorldCall?.Invoke(Id);

    public virtual void onLeaveWorld()
    {
    }

    public virtual void onCreateFinish()
    {
    }

    public virtual void resetModelFromAction()
    {
    }

    public virtual void onDestroy()
    {
        if (isDesTroyed)
            return;

        // Set before the release, so the model is given back once however often this is called,
        // and both setPosition methods ignore later moves.
        isDesTroyed = true;
        p_actionController = null;
        ModelCacheManager.Instance.release(p_Model);
    }

    public virtual void setPositionAcc(Vector3 postionAcc, bool updateLogic) => setPosition(m_location + postionAcc, updateLogic);

    public virtual void setPosition(Vector3 postion, bool updateLogic)
    {
        if (isDesTroyed)
            return;

        // Stored even without a root, so getLocation answers at any time before the release.
        m_location = postion;
        Shown?.p_ModelObject.Position = postion;
        if (updateLogic)
            setPosition(new Vector3Ext(postion), false);
    }

    public virtual void setPositionAcc(Vector3Ext postionAcc) => setPosition(m_logicLocation + postionAcc, true);

    /// <summary>Sets the logic position; the model follows over the ground, and keeps its height.</summary>
    public virtual void setPosition(Vector3Ext postion, bool updateTransForm)
    {
        if (isDesTroyed)
            return;

        m_logicLocation = postion;
        // If the logic point converts to (5, 0, 7) and the root is at height 2, the root goes to
        // (5, 2, 7). Without a root the last stored height serves. False again ends the exchange
        // between the two overloads.
        if (updateTransForm)
            setPosition(postion.toVector3().WithY(Shown?.p_ModelObject.Position.Y ?? m_location.Y), false);
    }

    public virtual Vector3 getLocation() => m_location;

    public Vector3Ext getLogicLocation() => m_logicLocation;

    public virtual void ResetEffectPos() => Shown?.ResetEffectPos();

    public virtual void setActionPositionOffset(Vector3 offset)
    {
        // Remembers that an action has moved or turned the body, so that resetPosistionFromAction
        // knows there is something to undo.
        m_isActionLocation = true;
        Shown?.p_HeroObject.LocalPosition = offset;
        // The shadow follows sideways but stays on the ground: an offset of (1, 3, 0) moves it to
        // (1, 0, 0).
        if (Shown?.p_shadow is { } shadow && shadow != null)
            shadow.LocalPosition = offset.WithY(0);
    }

    public virtual void setSkillTargetsRotation(Vector3 rotation)
    {
        m_isActionLocation = true;
        // Turns the main model's object; where that has a root above it, getRoation still gives
        // the old angle.
        Shown?.p_HeroObject.LocalEuler = rotation;
    }

    public virtual void resetPosistionFromAction()
    {
        // Without an action offset or turn, the local pose is left alone.
        if (m_isActionLocation)
            Shown?.resetLocalPosition();
        m_isActionLocation = false;
    }

    public Vector3 getRoation() => Shown?.p_ModelObject.Euler ?? Vector3.Zero;

    public virtual void setRoation(Vector3 eulerAngles) => Shown?.p_ModelObject.Euler = eulerAngles;

    public float getRoationY() => getRoation().Y;

    /// <summary>
    /// Sets all three angles, so a pitch or roll given by setRoation is lost.
    /// </summary>
    public void setRotationY(float targetAngleY) => Shown?.p_ModelObject.Euler = new Vector3(0, targetAngleY, 0);

    public void playSkillSound(string soundFile, bool isLoop = false) => Shown?.playSkillSound(soundFile, isLoop);

    public void playSound(string soundFile) => Shown?.playSound(soundFile);

    public void playHurtSound(string soundFile) => Shown?.playOtherSound(soundFile);

    public void playRoleSoundByModelId(string soundFile, Action? endcall = null)
    {
        if (Shown is { } model)
            model.playRoleSoundByModelId(soundFile, endcall);
        else
            endcall?.Invoke();
    }

    public void playRoleSound(string soundPath, Action? endcall = null) => p_Model.playRoleSound(soundPath, endcall);

    public void stopSound() => Shown?.stopSound();

    public void playFaceAnim(string faceanim) => Shown?.playFaceAnim(faceanim);

    public void playFacePartAnim(OstSpriteAnimator.PART_KEY part, string faceanim) => Shown?.playFacePartAnim(part, faceanim);

    /// <summary>
    /// Needs the main model, so call it only after create; clearMaterialEffects and isRendering
    /// need it too. UnSetMaterialEffect and backGhostMesh accept its absence.
    /// </summary>
    public void SetMaterialEffect(int index, float durationSec, Action? CallBack, string key, RenderArg[]? args, int[]? jobArgs) =>
        p_Model.SetMaterialEffect(index, durationSec, CallBack, key, args, jobArgs);

    public void UnSetMaterialEffect(string key) => p_Model.UnSetMaterialEffect(key);

    public void clearMaterialEffects() => p_Model.clearMaterialEffects();

    public bool isRendering() => p_Model.isRendering();

    public bool backGhostMesh(FlyGhostMesh.GhostMeshInstance ghost) => p_Model.backGhostMesh(ghost);
}
