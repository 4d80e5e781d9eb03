namespace Module;

/// <summary>A name plate over a creature, which keeps readable among the other plates as its sight decides.</summary>
public abstract class NamePlateHead<TCreature, TUI>(string templateName, bool isCats) : HeadOverCreature<TCreature, TUI>(templateName)
    where TCreature : WorldBaseObject
    where TUI : OskBehaviour, new()
{
    private readonly NamePlateSight m_sight = new(isCats);
    private SceneObject? m_nameOf;
    private Label? m_nameLabel;
    private int m_nameTree;

    protected override SceneObject Layer => Global.uiMgr.mainUIHeadLayer;

    protected override bool DrawnOverPlates => false;

    public override void updatePos()
    {
        if (m_head == null || Anchor is not { } anchor)
            return;

        // Someone far off costs little: a plate that distance keeps faded out is not placed until it may show again.
        if (!m_sight.StaysOut(anchor))
        {
            base.updatePos();
            if (NamePlateSight.IntoScreen(NameOf(m_head), anchor) is var inward && inward != Vector2.Zero)
                StepAside(inward);
            if (m_sight.AsideFrom(NameOf(m_head), anchor) is var aside && aside != Vector2.Zero)
                StepAside(aside);
            if (m_sight.UpFromOwnName(NameOf(m_head), anchor, m_controller) is var up && up != Vector2.Zero)
                StepAside(up);
        }
    }

    // By where the buttons of the other heads are drawn, after they stepped aside, rather than where they first stood.
    internal override void GiveWay()
    {
        if (m_head != null && Anchor is { } anchor)
            m_sight.Follow(m_head, anchor, NameOf(m_head), m_controller);
    }

    public override void dispose()
    {
        m_sight.Leave();
        base.dispose();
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
}
