namespace Module;

/// <summary>Shows the fish that was caught, its length and the first of its rewards.</summary>
public class FishingRewardWnd : BaseWnd
{
    private fishing_end_s2c m_reward;

    /// <summary>
    /// A tap beside the catch puts it away and goes on to the button that it fell on, as Cast or the door, which stand in
    /// sight beside the window: each does what it says at the first tap. A tap on the world only puts the catch away.
    /// </summary>
    public override void onClickOutOfSelf()
    {
        var at = Pointer.Position;
        var closes = canClose && !GuideManager.Instance.getIsGuiding();
        base.onClickOutOfSelf();
        if (!closes)
            return;

        var below = Pointer.RaycastAll(at).FirstOrDefault(hit => hit.Box.IsLive && hit.IsAccepted && !hit.Node.IsWithin(Node)).Node;
        if (below == null || below.Get<MainUITouch>() != null)
            return;

        var handlers = below.GetAll<Component>().OfType<IPointerHandler>().ToList();
        foreach (var handler in handlers)
            handler.OnPress(true);
        foreach (var handler in handlers)
            handler.OnPress(false);
        foreach (var handler in handlers)
            handler.OnClick();
    }

    public override void InitData(object[] list) => m_reward = (fishing_end_s2c)list[0];

    /// <summary>Once the catch is put away, the fishing screen's line that tells of it shows over Cast.</summary>
    protected override void _OnDestroy()
    {
        if (PopWindowManager.Instance.getWndByname(WndNameDefine.FISHING_UI) is FishingUI screen && screen != null)
            screen.RevealOutcome();
        base._OnDestroy();
    }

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
