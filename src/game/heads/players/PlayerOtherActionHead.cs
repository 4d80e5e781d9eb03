namespace Module;

/// <summary>The menu of things to do with another player.</summary>
public class PlayerOtherActionHead() : HeadOverCreature<WorldOtherPlayerCreature, PlayerOtherActionHeadUI>("PlayerOtherActionHead")
{
    protected override bool IsMenu => true;

    // The menu says whose it is, so his plate just below it goes while it shows.
    private WorldOtherPlayerCreature? m_named;

    protected override void OnShown(SceneObject head)
    {
        if (m_controller == null)
            return;

        m_named = m_controller;
        HeadsOnScreen.NamedByMenu(m_named);
    }

    public override void dispose()
    {
        if (m_named != null)
            HeadsOnScreen.NoLongerNamedByMenu(m_named);
        m_named = null;
        base.dispose();
    }

    protected override void Fill(PlayerOtherActionHeadUI ui, WorldOtherPlayerCreature creature) => ui.SetData(creature);
}
