namespace Module;

/// <summary>Runs the hide-ball game.</summary>
public class HideBallManager : BaseManager<HideBallManager>
{
    public HideBallCore? p_hideBallCore => null; // TODO(interactives)

    public bool GetIsInGame() => false; // TODO(interactives)

    public void OnLeaveGame() { } // TODO(interactives)

    public void send_hide_ball_match_c2s() { } // TODO(interactives)
}
