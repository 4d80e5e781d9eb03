/*
 * Passes requests on to the main window, so that callers need not check whether it is there. While
 * p_mainWnd is null a request is dropped and not kept for later: a show type added then is unknown
 * to the next window, which starts at NORMAL. Queries answer with null or a zero vector instead.
 */
namespace Module;

// What others ask of the main screen, which is not there during a match.
public partial class UICenterManager
{
    public void UpdataTips(string btnId)
    {
        if (p_mainWnd != null)
            p_mainWnd.UpdateTips(btnId, true);
    }

    public void setMainUIMiniChatActive(bool visible)
    {
        if (p_mainWnd != null)
            p_mainWnd.setMiniChatVisible(visible);
    }

    public void AddMainUIShowType(MainUIDefine.MainUIShowType type)
    {
        if (p_mainWnd != null)
            p_mainWnd.AddMainUIShowType(type);
    }

    public void RemoveMainUIShowType(MainUIDefine.MainUIShowType type)
    {
        if (p_mainWnd != null)
            p_mainWnd.RemoveMainUIShowType(type);
    }

    public void clearChatInfo(ChatChannelType channel)
    {
        if (p_mainWnd != null)
            p_mainWnd.clearChatInfo(channel);
    }

    public Vector3 getResTopRes(int restype, out bool isshow)
    {
        // Gives the out value for the case without a window, where the call that would set it is
        // skipped.
        isshow = false;
        return p_mainWnd != null ? p_mainWnd.getResTopRes(restype, out isshow) : Vector3.Zero;
    }

    public Widget? GetMainUIActivityGuildArea(int type) => p_mainWnd != null ? p_mainWnd.GetTopActivityUI(type) : null;

    /// <summary>
    /// Null means there is no main screen to fly to, so callers have to check.
    /// </summary>
    public SceneObject? getTargetTransformByItemid(int restype) => p_mainWnd != null ? p_mainWnd.getItemFlyTransform(restype) : null;

    public void flyResCallBack(int restype)
    {
        if (p_mainWnd != null)
            p_mainWnd.flyResCallBack(restype);
    }
}
