namespace Module;

/// <summary>The button over a free position of a machine.</summary>
public class WorldProduceInterActiveHead() : ProduceHead<WorldProduceInterActiveHeadData, WorldProduceInterActiveHeadUI>("ProcessInteractive")
{
    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    protected override Vector3? Anchor => m_data?.GetHeadPos() is { } anchor && anchor != null ? anchor.Position : null;

    protected override void Fill(WorldProduceInterActiveHeadUI ui) => ui.setData(m_data!);

    protected override void OnShown(SceneObject head)
    {
        if (m_data?.m_progressBase is { } machine)
            NameForGuide(head, machine.GetProduceId());
    }
}
