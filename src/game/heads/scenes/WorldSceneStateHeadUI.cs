namespace Module;

/// <summary>Asks the server to turn the thing to its other state; the look changes only when the server says so.</summary>
public class WorldSceneStateHeadUI : ActionHeadUI<SceneStateInteractive>
{
    private const int Closed = 1, Open = 2;

    protected override void onClickAction()
    {
        if (m_data.heriactionname.Length > 0 && WorldObjectManager.Instance.MainPlayer is { } player)
            player.DoAction(m_data.heriactionname);

        var open = SceneStateManager.Instance.GetIsStateOpen(m_data.p_scenestateId, m_data.GetDefaultState());
        SceneStateManager.Instance.send_scene_state_change_c2s(m_data.p_scenestateId, open ? Closed : Open);
    }
}
