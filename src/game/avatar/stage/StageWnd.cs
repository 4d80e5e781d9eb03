namespace Module;

/// <summary>A full-screen window with a title bar, in front of the preview stage.</summary>
public abstract class StageWnd : BaseWnd
{
    protected ChangeFaceSceneController m_playerController;

    /// <summary>Sets up the stage and the title bar, with a counter for the resource if one is named.</summary>
    protected void InitStage(int resource = 0)
    {
        m_playerController = Child("playermodelTex").Add<ChangeFaceSceneController>();
        AddTitleBar(Child("topnode"), resource);
    }
}
