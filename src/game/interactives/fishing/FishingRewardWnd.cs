namespace Module;

/// <summary>Shows the fish that was caught, its length and the first of its rewards.</summary>
public class FishingRewardWnd : BaseWnd
{
    private fishing_end_s2c m_reward;

    public override void InitData(object[] list) => m_reward = (fishing_end_s2c)list[0];

    public override void initFixLb()
    {
        SetTitle("FISH_REWARD_TITLE_STR");
        SetLabel("rewardnode/infonode/rewardstrLb", "FISH_REWARD_STR");
    }

    public override void initWnd()
    {
        var fish = fish_proto.Instance.Find(m_reward.fish_id);
        if (fish != null)
        {
            Child<Sprite>("rewardnode/bgsp").Image = ItemDefine.getQualityKuang(fish.quality);
            Child<Sprite>("rewardnode/bgsp/rewardsp").Image = fish.icon;
            SetLabel("rewardnode/infonode/nameLb", "FISH_NAME_STR", TextOf(fish.name));
        }

        SetLabel("rewardnode/infonode/lengthLb", "FISH_LENGTH_STR", m_reward.length);
        if (m_reward.rewards is [var first, ..])
        {
            Child("rewardnode/infonode/rewardsp").GetOrAdd<BaseResTips>().setProtoId(first.protoid, 0, true);
            Child<Label>("rewardnode/infonode/rewardLb").SetNumber(first.count);
        }

        base.initWnd();
    }
}
