namespace Module;

// Icons, labels and rewards in flight.
public partial class FlyWordManager
{
    private static readonly Vector3 LeftOfCounter = new(-50, 0, 0);

    private readonly List<int> m_resTypeList = [];
    private readonly int m_defaultflytimes = 1;
    private int m_flytimes = 1;

    public void showFlyIcon(SceneObject pos, int resType, Action? action = null, int times = 1) =>
        p_flyUITips.showFlyIcon(pos, resType, action, times);

    public void showFlyIcon(Vector3 pos, int resType, Action? action = null, int times = 1) =>
        p_flyUITips.showFlyIcon(pos, resType, action, times);

    public float getFlyIconTime() => p_flyUITips.getFlyTimes();

    public void flyResTips(int resValue, Vector3 pos, int resType, Action? action = null, int scaleTimes = 1) =>
        p_flyUITips.flyResTips(resValue, pos, resType, action, scaleTimes);

    public void showFlyUITips(
        string tipsTxt, SceneObject pos, int resType = FlyUITips.NoIcon, Action? action = null, float offsetY = FlyUITips.DefaultRise,
        SceneObject? parent = null) =>
        p_flyUITips.showFlyUITips(tipsTxt, pos, resType, action, offsetY, parent);

    public void showFlyUITips(
        string tipsTxt, Vector3 pos, int resType = FlyUITips.NoIcon, Action? action = null, float offsetY = FlyUITips.DefaultRise,
        SceneObject? parent = null) =>
        p_flyUITips.showFlyUITips(tipsTxt, pos, resType, action, offsetY, parent);

    /// <summary>Flies a purchase to its counter, and counts it up there as the icons land.</summary>
    public void ShowFlyAndResTopChange(SceneObject pos, int resType, int rescount, int times, Action? action = null)
    {
        setFlytimes(times);
        addBuyResType(resType);
        showFlyIcon(pos, resType, action, times);
        GameStart.Instance.DelayCall(getFlyIconTime(), () =>
        {
            flyResTips(rescount, getResTopRes(resType) + LeftOfCounter, FlyUITips.NoIcon, null, Math.Min(times, rescount));
            ResetFlyTimes();
        });
    }

    /// <summary>
    /// Flies a reward from a place to its counter, gathering on the way in mid-screen or, for a window whose middle would be
    /// covered, at <paramref name="gatherAt"/>, a place in the world such as the window's cell of the reward.
    /// </summary>
    public void FlyItem(Vector3 worldpos, int protoId, int protonums, Action? action = null, Vector3? gatherAt = null) =>
        FlyItemReward(worldpos, [new rw(protoId, protonums, 0)], action, gatherAt);

    /// <summary>Flies a reward that comes from no place on the screen, clear of the texts of open windows.</summary>
    public void FlyItemInTheClear(int protoId, int protonums) => p_itemFly.FlyItemInTheClear([new rw(protoId, protonums, 0)], null);

    public void FlyItemReward(Vector3 worldpos, rw[] rewards, Action? action = null, Vector3? gatherAt = null) =>
        p_itemFly.FlyItem(worldpos, rewards, action, gatherAt);

    public void FlyitemSp(ItemFlyVo flyvo) => p_flyItemTips.FlyitemSp(flyvo);

    public void FlyitemSp(List<ItemFlyVo> list) => p_flyItemTips.FlyitemSp(list);

    public void StopFlyObjectEffect() => p_flyItemTips.StopFlyObjectEffect();

    public void addBuyResType(int resType) => m_resTypeList.Add(resType);

    public bool getBuyIsResAndRemove(int resType) => m_resTypeList.Remove(resType);

    public void setFlytimes(int times) => m_flytimes = times;

    public int getBuyTimes() => m_flytimes;

    public void ResetFlyTimes() => m_flytimes = m_defaultflytimes;

    public void openRewardWndOrShowBubbleTips(int type, rw[] rewards) =>
        PopWindowManager.Instance.open(WndNameDefine.BOX_REWARD_SUCCESS_WND, new BoxSuccessWndData(type, rewards));
}
