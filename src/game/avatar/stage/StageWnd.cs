namespace Module;

/// <summary>A full-screen window with a title bar, in front of the preview stage.</summary>
public abstract class StageWnd : BaseWnd
{
    // A press this soon after a step was taken, and this near, is the rest of a double click, whatever window it lands on.
    private const float DoubleClickSeconds = 0.5f;
    private const float DoubleClickPixels = 16;

    private static float s_stepTakenAt = float.NegativeInfinity;
    private static Vector2 s_stepTakenWhere;

    protected ChangeFaceSceneController m_playerController;

    private bool m_isStepTaken;

    public override void setData(params object[] list)
    {
        m_isStepTaken = false;
        base.setData(list);
    }

    public override void onSetWndVisible(bool visible)
    {
        if (visible)
            m_isStepTaken = false;
        base.onSetWndVisible(visible);
    }

    /// <summary>Sets up the stage and the title bar, with a counter for the resource if one is named.</summary>
    protected void InitStage(int resource = 0)
    {
        m_playerController = Child("playermodelTex").Add<ChangeFaceSceneController>();
        AddTitleBar(Child("topnode"), resource);
    }

    /// <summary>Whether a press may act, which it may not as the second half of a double click on a step.</summary>
    protected static bool IsSettled =>
        Clock.Time - s_stepTakenAt >= DoubleClickSeconds || Vector2.Distance(Pointer.Position, s_stepTakenWhere) > DoubleClickPixels;

    /// <summary>Moves on to the next step once: further presses wait until this window shows again.</summary>
    protected void TakeStep(Action step)
    {
        if (m_isStepTaken || !IsSettled)
            return;

        (m_isStepTaken, s_stepTakenAt, s_stepTakenWhere) = (true, Clock.Time, Pointer.Position);
        step();
    }
}
