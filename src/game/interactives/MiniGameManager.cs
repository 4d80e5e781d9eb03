namespace Module;

/// <summary>Matches players into mini games other than hide-ball, and opens the window that offers them all.</summary>
public class MiniGameManager : BaseManager<MiniGameManager>
{
    private readonly MiniGamePacket m_packet;

    public MiniGameManager()
    {
        m_packet = new(this);
        PopWindowManager.Instance.Register<MiniGameChooseWnd>(WndNameDefine.MINIGAME_CHOOSE_WND);
    }

    public MiniGameCore? p_minigameCore => null; // TODO(interactives)

    public bool GetIsInGame() => false; // TODO(interactives)

    public void OnLeaveGame() { } // TODO(interactives)

    public void send_mini_game_match_c2s(byte type) => m_packet.send_mini_game_match_c2s(type);

    public void send_mini_game_cancel_match_c2s() => m_packet.send_mini_game_cancel_match_c2s();

    public void send_mini_game_quit_c2s() => m_packet.send_mini_game_quit_c2s();
}
