using System.Globalization;

namespace Module;

/// <summary>A line of a mini game's ranking: a medal for the first three places, the place as a number after them, the name and what the place earned.</summary>
public abstract class MiniGameRankCellBase : QeBaseCell
{
    public const int MedalPlaces = 3;

    private SceneObject m_indexNode, m_rewardNode;
    private Sprite m_indexSp;
    private Label m_indexLb, m_rolenameLb, m_rewardLb;
    private bool m_isinit;

    /// <summary>Keeps the line's record when it is this game's, and tells what it shows: the place, the name and what the place earned.</summary>
    protected abstract (int Place, string Name, int Earned)? Take(object? data);

    public override void SetData(object? data)
    {
        if (!m_isinit)
            _init();
        if (Take(data) is not var (place, name, earned))
            return;

        var medal = place <= MedalPlaces;
        m_indexSp.Node.Active = medal;
        m_indexLb.Node.Active = !medal;
        if (medal)
            m_indexSp.Image = "num_" + place.ToString(CultureInfo.InvariantCulture);
        else
            m_indexLb.SetNumber(place);
        m_rolenameLb.Text = name;
        m_rewardLb.SetNumber(earned);
    }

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
