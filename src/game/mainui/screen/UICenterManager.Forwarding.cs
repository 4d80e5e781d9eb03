namespace Module;

// What others ask of the main screen, which is not there during a match.
public partial class UICenterManager
{
    public void UpdataTips(string btnId) => p_mainWnd?.UpdateTips(btnId, true);

    public void setMainUIMiniChatActive(bool visible) => p_mainWnd?.setMiniChatVisible(visible);

    public void AddMainUIShowType(MainUIDefine.MainUIShowType type) => p_mainWnd?.AddMainUIShowType(type);

    public void RemoveMainUIShowType(MainUIDefine.MainUIShowType type) => p_mainWnd?.RemoveMainUIShowType(type);

    public void clearChatInfo(ChatChannelType channel) => p_mainWnd?.clearChatInfo(channel);

    public Vector3 getResTopRes(int restype, out bool isshow)
    {
        isshow = false;
        return p_mainWnd?.getResTopRes(restype, out isshow) ?? Vector3.Zero;
    }

    public Widget? GetMainUIActivityGuildArea(int type) => p_mainWnd?.GetTopActivityUI(type);

    public SceneObject? getTargetTransformByItemid(int restype) => p_mainWnd?.getItemFlyTransform(restype);

    public void flyResCallBack(int restype) => p_mainWnd?.flyResCallBack(restype);
}
