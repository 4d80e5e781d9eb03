namespace Module;

/// <summary>Shows the member's role name, which stays as it is for the round.</summary>
public class MiniGamePlayerHeadUI : OskBehaviour
{
    private MiniGamePlayer? m_player;
    private Label? m_nameLb;

    public void SetData(MiniGamePlayer player)
    {
        m_player = player;
        if (m_nameLb == null)
            m_nameLb = Child("node/infonode").Child<Label>("nameLb");
        m_nameLb.Text = m_player.GetPlayerName();
    }
}
