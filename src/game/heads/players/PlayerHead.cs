namespace Module;

/// <summary>A player's name plate.</summary>
public class PlayerHead() : HeadOverCreature<WorldPlayerCreature, PlayerHeadUI>("PlayerHead")
{
    private readonly NamePlateSight m_sight = new();
    private SceneObject? m_nameOf;
    private Label? m_nameLabel;
    private int m_nameTree;

    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    public override void updatePos()
    {
        if (m_head == null || Anchor is not { } anchor)
            return;

        // Someone far off costs little: a plate that distance keeps faded out is not placed until it may show again.
        if (!m_sight.StaysOut(anchor))
            base.updatePos();
        m_sight.Follow(m_head, anchor, NameOf(m_head));
    }

    // The plate's name label, looked up once for each plate rather than by its path in every frame, and checked again only
    // when some object has changed its parent.
    private Label? NameOf(SceneObject head)
    {
        var isKnown = ReferenceEquals(m_nameOf, head) && m_nameLabel != null
            && (m_nameTree == SceneObject.TreeVersion || m_nameLabel.Node.IsWithin(head));
        if (!isKnown)
        {
            var name = head.Find("node/infonode/nameLb");
            (m_nameOf, m_nameLabel) = (head, name != null ? name.Get<Label>() : null);
        }

        m_nameTree = SceneObject.TreeVersion;
        return m_nameLabel == null ? null : m_nameLabel;
    }

    protected override void Fill(PlayerHeadUI ui, WorldPlayerCreature creature) => ui.SetData(creature);
}
