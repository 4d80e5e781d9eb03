namespace Module;

/// <summary>Shows the small windows that appear beside a clicked cell, at most one of each kind.</summary>
public partial class TipsManager : BaseManager<TipsManager>
{
    private readonly TipHolder<ItemTips> m_itemTips = new(PathManager.BASE_ITEM_TIPS_PATH);
    private readonly TipHolder<CommonRewardPreViewUI> m_rewardpreviewUI = new(PathManager.BASE_PRE_REWARD_TIPS_PATH);
    private readonly TipHolder<ChatMenuTipWnd> m_chatMenuTips = new(PathManager.CHAT_MENU_TIP_PATH);
    private readonly WndSlot<EnterGameQueueWnd> m_enterqueuewnd = new() { Layer = () => UIManager.Instance.tipsLayer };

    /// <summary>The place is the cell's, in the world; the offsets from it are in UI units. A tip that would reach out of the paper
    /// it is given to stay on, that of the window under the cell, moves in onto it; one that would cover the button it is given
    /// to keep clear, such as that window's close button, drops to just below that; one that would cover the line it is given
    /// to stay over, such as the window's word on what a tap does, rises to just above it.</summary>
    public void DirectOpenItemTip(
        ItemVo itemVo, Vector3 tagpos, int CellX, int CellY, SceneObject? keepClear = null, SceneObject? keepOver = null, SceneObject? keepOn = null) =>
        m_itemTips.Open(tip =>
        {
            tip.setData(itemVo);
            tip.setBgFlip(doArrowLimitInScreen(tip.GetInfoNode(), tagpos, tip.getWidth(), tip.getHeight(), CellX, CellY, 0, 0));
            if (keepOn != null)
                KeepOn(tip.GetInfoNode(), tip.getWidth(), tip.getHeight(), keepOn);
            if (keepClear != null)
                KeepBelow(tip.GetInfoNode(), tip.getWidth(), tip.getHeight(), keepClear);
            if (keepOver != null)
                KeepAbove(tip.GetInfoNode(), tip.getWidth(), tip.getHeight(), keepOver);
        });

    public void DirectOpenPreRewardTip(CommonRewardPreViewData predata, Vector3 tagpos, int CellX, int CellY) => m_rewardpreviewUI.Open(tip =>
    {
        tip.SetData(predata);
        doArrowLimitInScreen(tip.GetInfoNode(), tagpos, tip.getWidth(), tip.getHeight(), CellX, CellY, 0, 0);
    });

    public void DirectOpenChatMenuTip(ChatMenuTipData data, Vector3 tagpos, int CellX, int CellY) => m_chatMenuTips.Open(tip =>
    {
        tip.setData(data);
        tip.setBgFlip(doArrowLimitInScreen(tip.GetInfoNode(), tagpos, tip.getWidth(), tip.getHeight(), CellX, CellY, 0, 0));
    });

    public void DirectCloseItemTip() => m_itemTips.Close();

    public void DirectClosePreRewardTip() => m_rewardpreviewUI.Close();

    public void DirectCloseChatMenuTip() => m_chatMenuTips.Close();

    public ChatMenuTipWnd? GetChatMenuTips() => m_chatMenuTips.Tip;

    public bool GetIsHadTip() => m_itemTips.Tip != null;

    public void HideCurTip() => DirectCloseItemTip();

    /// <summary>Closes the open tips, which stand above every window, and says whether there was one.</summary>
    public bool CloseOpenTips()
    {
        var hadTip = m_itemTips.Tip != null || m_rewardpreviewUI.Tip != null || m_chatMenuTips.Tip != null;
        DirectCloseItemTip();
        DirectClosePreRewardTip();
        DirectCloseChatMenuTip();
        return hadTip;
    }

    public void HideAllTip() => DirectCloseItemTip();

    /// <summary>With <see cref="CloseEnterQueueWnd"/>, for a script to register under a name of its choice.</summary>
    public BaseWnd OpenEnterQueueWnd(SceneObject[] go, object[] list) => m_enterqueuewnd.Open(go, list);

    public void CloseEnterQueueWnd(object[] list) => m_enterqueuewnd.Close(list);
}
