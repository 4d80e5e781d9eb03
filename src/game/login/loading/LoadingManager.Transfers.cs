using static Module.LoadingBaseTransferWnd;

namespace Module;

// Hiding a change of content behind a picture of the screen as it was.
public partial class LoadingManager
{
    private LoadingBaseTransferWnd? m_transferwnd;
    private LoadingTransferType m_transfertype;
    private bool m_autoclose;
    private Action? m_autocloseendCall;
    private RenderTexture? m_texture;
    private bool m_isLoadingtransferWnd;
    private bool m_isdestroytransferWnd;

    private bool WantsCurtain => m_transfertype == LoadingTransferType.BATTLE_TO_NEXTBATTLE;

    public void ShowLoadTransfer(LoadingTransferType type, bool autoclose = false, Action? endcall = null)
    {
        (m_transfertype, m_isdestroytransferWnd, m_autoclose, m_autocloseendCall) = (type, false, autoclose, endcall);
        if (m_transferwnd != null && m_transferwnd.p_type != type)
            removeLoadingTransfer();

        Snapshots.Return(ref m_texture);
        m_texture = CaptureBG.Instance.CaptureAllTexture();
        if (m_transferwnd != null)
            PlayTransfer(m_transferwnd);
        else if (!m_isLoadingtransferWnd)
            LoadTransferWnd();
    }

    /// <summary>Drops the callback that the transfer was started with.</summary>
    public void HideLoadingTransfer()
    {
        if (m_transferwnd == null)
            m_isdestroytransferWnd = true;
        else
            m_transferwnd.PlayMoveOut(null);
    }

    public bool GetIsShowLoadingTransfer() => m_transferwnd != null && m_transferwnd.getIsShowTransfer();

    public void removeLoadingTransfer()
    {
        Snapshots.Return(ref m_texture);
        if (m_transferwnd == null)
        {
            m_isdestroytransferWnd = true;
            return;
        }

        var paths = m_transferwnd.getLoadPaths();
        m_transferwnd.Node.Destroy();
        m_transferwnd = null;
        Array.ForEach(paths, AssetManager.Instance.release);
    }

    private void LoadTransferWnd()
    {
        m_isLoadingtransferWnd = true;
        var curtain = WantsCurtain;
        var paths = curtain ? LoadingBattleToBattleTransferWnd.Paths : LoadingLevelToBattleTransferWnd.Paths;
        AssetManager.Instance.getResources(paths, templates =>
        {
            m_isLoadingtransferWnd = false;
            if (curtain != WantsCurtain)
            {
                // The other kind was asked for meanwhile, and does not fit this template.
                AssetManager.Instance.ReleaseAll(templates);
                LoadTransferWnd();
            }
            else if (templates is [SceneObject template, ..])
            {
                BuildTransferWnd(template);
            }
        }, type: AssetType.NORMAL_ASSET);
    }

    private void BuildTransferWnd(SceneObject template)
    {
        var node = UIManager.Instance.msgLayer.AddChild(template);
        m_transferwnd = WantsCurtain ? node.Add<LoadingBattleToBattleTransferWnd>() : node.Add<LoadingLevelToBattleTransferWnd>();
        if (m_isdestroytransferWnd)
            node.Active = false;
        else
            PlayTransfer(m_transferwnd);
    }

    private void PlayTransfer(LoadingBaseTransferWnd wnd)
    {
        wnd.PlayMoveIn(m_texture, m_autoclose, m_autocloseendCall);
        m_texture = null;
    }
}
