// The model's actions, and its turning under the pointer.
public abstract partial class RotateModelBase<TRig>
{
    // A tap is shorter than these milliseconds, and turns the model by less than these degrees.
    private const float m_timedelay = 500;
    private const float m_doactionminAngle = 5;

    public bool p_needPress = true;
    public bool p_needDrag = true;

    /// <summary>
    /// An action asked for before there is a controller. PlayFirstAction takes it and clears it.
    /// </summary>
    private string? m_hadsetactionname;
    private Action<string>? m_onActionFin;
    private float m_starttime;
    /// <summary>
    /// The signed sum of the turning since the last release, so a drag there and back again counts
    /// as little.
    /// </summary>
    private float m_dragAngle;
    private bool m_dragDirVertical;
    /// <summary>
    /// The dynamic bones move only while both are true: the view allows them, and the show action
    /// is playing.
    /// </summary>
    private bool m_isdynbonesenable, m_isdynbonesinaction;

    public void setIsDragDirVertical(bool value) => m_dragDirVertical = value;

    /// <summary>Asked for before the model stands, it is played in place of the first idle.</summary>
    public void playAction(string name, bool crossfade = false, Action<string>? onActionFin = null)
    {
        // Replaces the listener of the action before, which will then not hear of its end.
        m_onActionFin = onActionFin;
        if (p_actionController != null)
            p_actionController.SetBaseAction(name, onPlayActionEnd, crossFade: crossfade);
        else
            m_hadsetactionname = name;
    }

    public bool IsInAction(string actionname) => p_actionController != null && p_actionController.isAction(actionname);

    public bool GetIsInActionShow() => IsInAction(ActionNameDefine.ACTION_SHOW);

    public void playRoleSound(string soundname) => p_rolemodel?.playRoleSoundByModelId(soundname);

    public void playRoleSoundIsNotPlaying(string soundname) => p_rolemodel?.playRoleSoundByModelIdGoWhenIsNotPlaying(soundname);

    /// <summary>The model was tapped. Scripts can give this an effect.</summary>
    protected virtual void doAction() { }

    protected override void OnUpdate()
    {
        // A model that is still loading is left alone until it is complete.
        if (p_rolemodel is not { IsLoadingModel: false } model)
            return;

        // Asked at every update, so the bones stop by themselves once the model leaves the show
        // action.
        SetDynBonesInAction(model.isAction(ActionNameDefine.ACTION_SHOW));
        // Seconds become whole milliseconds: a step of 0.0167 is passed on as 17.
        if (p_isneedUpdateMaterial)
            model.onMaterialUpdate((int)MathF.Round(Clock.Delta * 1000));
    }

    private bool GetIsNeedDynamicBone() => p_needDrag;

    private void SetDynBonesEnable(bool enable)
    {
        if (m_isdynbonesenable == enable)
            return;

        m_isdynbonesenable = enable;
        UpdateDynBonesEnable();
    }

    private void SetDynBonesInAction(bool inAction)
    {
        if (m_isdynbonesinaction == inAction)
            return;

        m_isdynbonesinaction = inAction;
        UpdateDynBonesEnable();
    }

    private void UpdateDynBonesEnable()
    {
        // While the model loads only the flags change; OnModelLoadEnd brings the finished model
        // into line.
        if (p_rolemodel is { IsLoadingModel: false } model)
            model.SetDynBonesEnable(m_isdynbonesenable && m_isdynbonesinaction);
    }

    private void TakeController(BaseModel model)
    {
        // A controller is still here only if the model was kept, since ReleaseModel clears both.
        // It is reset rather than fetched and wired up again.
        if (p_actionController != null)
        {
            p_actionController.Reinit();
            return;
        }

        p_actionController = model.FatchActionController();
        p_actionController.initEventProc(null, model);
        // Unscaled time keeps the model moving at normal speed while the game's clock is slowed or
        // stopped.
        p_actionController.SetUpdateModel(AnimatorUpdateMode.UnscaledTime);
    }

    private void PlayFirstAction()
    {
        // Taken and cleared before playing, so the request serves one model only. The listener is
        // passed on only with an action that was asked for; the default show action drops it.
        var asked = m_hadsetactionname;
        m_hadsetactionname = null;
        playAction(asked ?? ActionNameDefine.ACTION_SHOW, false, asked != null ? m_onActionFin : null);
    }

    private void onPlayActionEnd(string name)
    {
        // Cleared before the call, so that a listener which starts another action does not have
        // its new listener wiped afterwards.
        var call = m_onActionFin;
        m_onActionFin = null;
        call?.Invoke(name);
    }

    private void onDrag(SceneObject go, Vector2 delta)
    {
        if (!p_needDrag || p_rolemodel == null || p_rolemodel.p_ModelObject == null)
            return;

        // A drag of 30 units turns the model by 15 degrees. The same amount goes into m_dragAngle,
        // by which onPress tells a drag from a tap.
        var degrees = ModelViewRig.DegreesPerDragUnit * (m_dragDirVertical ? delta.Y : delta.X);
        m_dragAngle += degrees;
        p_rolemodel.p_ModelObject.LocalEuler -= Vector3.Up * degrees;
    }

    private void onPress(SceneObject go, bool pressed)
    {
        if (!p_needPress)
            return;

        if (pressed)
        {
            m_starttime = Clock.Time;
            return;
        }

        // Released after 0.3 seconds with 8 units dragged, which is 4 degrees, it is a tap. With
        // 10 units it is 5 degrees and no longer one.
        if ((Clock.Time - m_starttime) * 1000 < m_timedelay && Math.Abs(m_dragAngle) < m_doactionminAngle)
            doAction();
        // Reset on release, after the test, so the next press starts counting from nothing.
        m_dragAngle = 0;
    }
}
