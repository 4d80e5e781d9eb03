using System.Globalization;

namespace World;

/// <summary>One row of a rank board: a medal for the first three places, a number for the rest, then the name and the score.</summary>
public class WorldRankInteractiveCell : OskBehaviour
{
    private Label m_ranindexLb;
    private SceneObject[] m_rankindexGos;
    private Label m_nameLb;
    private Label m_scoreLb;
    private bool m_isinit;
    private ShootingRankVo m_rankdata;

    public void SetData(ShootingRankVo data)
    {
        m_rankdata = data;
        if (!m_isinit)
        {
            m_isinit = true;
            m_ranindexLb = Child<Label>("rankLb");
            m_rankindexGos = [Child("rankindex1"), Child("rankindex2"), Child("rankindex3")];
            m_nameLb = Child<Label>("nameLb");
            m_scoreLb = Child<Label>("scoreLb");
        }

        var medal = m_rankdata.p_index <= m_rankindexGos.Length;
        m_ranindexLb.Node.Active = !medal;
        m_ranindexLb.Text = m_rankdata.p_index.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < m_rankindexGos.Length; i++)
            m_rankindexGos[i].Active = medal && i == m_rankdata.p_index - 1;
        m_nameLb.Text = m_rankdata.p_rolename;
        m_scoreLb.Text = m_rankdata.p_score.ToString(CultureInfo.InvariantCulture);
    }
}
