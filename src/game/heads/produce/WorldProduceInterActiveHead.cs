namespace Module;

/// <summary>The button over a free position of a machine.</summary>
public class WorldProduceInterActiveHead() : ProduceHead<WorldProduceInterActiveHeadData, WorldProduceInterActiveHeadUI>("ProcessInteractive")
{
    // A tap on the machine came before the button had loaded.
    private bool m_pressWhenShown;

    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    protected override Vector3? Anchor => m_data?.GetHeadPos() is { } anchor && anchor != null ? anchor.Position : null;

    protected override void Fill(WorldProduceInterActiveHeadUI ui) => ui.setData(m_data!);

    /// <summary>Does what a tap on the button does, for a tap on the machine itself.</summary>
    public void Press()
    {
        if (m_headUI != null)
            m_headUI.Press();
        else
            m_pressWhenShown = true;
    }

    protected override void OnShown(SceneObject head)
    {
        if (m_data?.m_progressBase is { } machine)
            NameForGuide(head, machine.GetProduceId());
        if (m_pressWhenShown && m_headUI != null)
        {
            m_pressWhenShown = false;
            m_headUI.Press();
        }
    }
}
