namespace Module;

/// <summary>A player's name plate.</summary>
public class PlayerHead() : HeadOverCreature<WorldPlayerCreature, PlayerHeadUI>("PlayerHead")
{
    private readonly NamePlateSight m_sight = new();

    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    public override void updatePos()
    {
        base.updatePos();
        if (m_head == null || Anchor is not { } anchor)
            return;

        var name = m_head.Find("node/infonode/nameLb");
        m_sight.Follow(m_head, anchor, name != null ? name.Get<Label>() : null);
    }

    protected override void Fill(PlayerHeadUI ui, WorldPlayerCreature creature) => ui.SetData(creature);
}
