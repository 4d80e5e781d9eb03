namespace Module;

/// <summary>The menu of things to do with another player.</summary>
public class PlayerOtherActionHead() : HeadOverCreature<WorldOtherPlayerCreature, PlayerOtherActionHeadUI>("PlayerOtherActionHead")
{
    protected override bool IsMenu => true;

    // Standing just over the other's head, it keeps off the player's own figure and name beside her rather than hide them,
    // to the side where it can, so as to stay over her.
    internal override bool KeptClearOfOwnPlayer => true;

    internal override bool StepsSidewaysFirst => true;

    // However far it steps aside, she stands under it, or the menu reads as that of whoever it then stands over.
    internal override bool StandsOverHeadAt(out float x) => HeadOnScreen(out x);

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
