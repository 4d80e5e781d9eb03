namespace Module;

/// <summary>The type and members of the queued mini game being loaded or played, in the server's order.</summary>
public class MiniGameData
{
    private readonly List<MiniGameMemberVo> m_allmembers = [];
    private int m_minigametype;

    public int P_MiniGameType => m_minigametype;

    public void InitMiniGame(mini_game_loading_s2c msg)
    {
        m_minigametype = msg.type;
        m_allmembers.Clear();
        foreach (var member in msg.members)
            m_allmembers.Add(new(member));
    }

    public List<MiniGameMemberVo> GetAllMember() => m_allmembers;
}
