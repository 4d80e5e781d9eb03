using System.Globalization;

namespace Module;

/// <summary>A line of the carousel's result: a medal for the first three places, the place as a number after them, the name and the place's gold.</summary>
public class MiniGameRankCell : QeBaseCell
{
    private SceneObject m_indexNode, m_rewardNode;
    private Sprite m_indexSp;
    private Label m_indexLb, m_rolenameLb, m_rewardLb;
    private bool m_isinit;
    private MiniGameRankData? m_data;

    public override void SetData(object? data)
    {
        if (!m_isinit)
            _init();
        if (data is not MiniGameRankData rank)
            return;

        m_data = rank;
        var medal = rank.p_index <= HideBallRankCell.MedalPlaces;
        m_indexSp.Node.Active = medal;
        m_indexLb.Node.Active = !medal;
        if (medal)
            m_indexSp.Image = "num_" + rank.p_index.ToString(CultureInfo.InvariantCulture);
        else
            m_indexLb.SetNumber(rank.p_index);
        m_rolenameLb.Text = rank.p_rolename;
        m_rewardLb.SetNumber(GetReward());
    }

    /// <summary>A place without a reward row shows nothing earned.</summary>
    public int GetReward()
    {
        if (m_data == null || mini_game_rank_proto.Instance.Find(m_data.p_index.ToString(CultureInfo.InvariantCulture)) is not { } row)
            return 0;

        var rewards = m_data.p_gametype == (int)MiniGameDefine.MiniGameType.Carousel ? row.carousel_rewards : row.hideball_rewards;
        return rewards is [{ list: [_, var amount, ..] }, ..] ? amount : 0;
    }

    public override object? GetData() => m_data;

    public override object? GetDataId() => m_data?.p_roleid ?? 0L;

    private void _init()
    {
        m_indexNode = Child("index");
        m_indexSp = m_indexNode.Child<Sprite>("indexsp");
        m_indexLb = m_indexNode.Child<Label>("indexLb");
        m_rolenameLb = Child<Label>("nameLb");
        m_rewardNode = Child("reward");
        m_rewardLb = m_rewardNode.Child<Label>("rewardLb");
        m_isinit = true;
    }
}
