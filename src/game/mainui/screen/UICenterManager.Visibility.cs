namespace Module;

// When the display and the two layers of heads make way for something else.
public partial class UICenterManager
{
    private bool m_ispullcamera, m_isfocuschooseInterac, m_isInBuildingEditor, m_isInHouseEditor, m_isInHidePlayer;

    /// <summary>
    /// Whether photo mode is on, which frames the world as the photo will show it: without what stands over heads and things,
    /// as names, their buttons and what townspeople say, which the photo leaves out.
    /// </summary>
    private bool m_isTakingPhoto;

    public void setMainUILayerActive(bool visible)
    {
        if (UIManager.Instance.mainUILayer != null)
            UIManager.Instance.mainUILayer.Active = visible;
    }

    public void onHideOrShowWndToChangeMainUI()
    {
        if (p_mainWnd != null)
            p_mainWnd.Node.Active = !PopWindowManager.Instance.getIshaveWndNeedHideMainUI();
        onHideOrShowWndToChangePlayerShow();
    }

    public void onHideOrShowWndToChangePlayerShow()
    {
        var hide = PopWindowManager.Instance.getIshaveWndNeedHidePlayer();
        SetIsInInHidePlayer(hide);
        CameraManager.Instance.SetWorldCameraCullOthers(hide, hide, hide);
    }

    public void onCameraPull(bool isPull) => Global.uiCenterMgr.SetIsPullCamera(isPull);

    public void CleanPull() => Global.uiCenterMgr.SetIsPullCamera(false);

    public void SetIsPullCamera(bool pulled) => SetFlag(out m_ispullcamera, pulled);

    public void SetIsFocusChooseInterac(bool focused) => SetFlag(out m_isfocuschooseInterac, focused);

    public void SetIsInBuildingEditor(bool active) => SetFlag(out m_isInBuildingEditor, active);

    public void SetIsInHouseEditor(bool active) => SetFlag(out m_isInHouseEditor, active);

    public void SetIsInInHidePlayer(bool hidden)
    {
        if (hidden != m_isInHidePlayer)
            SetFlag(out m_isInHidePlayer, hidden);
    }

    public bool IsTakingPhoto => m_isTakingPhoto;

    public void SetIsTakingPhoto(bool taking)
    {
        if (taking != m_isTakingPhoto)
            SetFlag(out m_isTakingPhoto, taking);
    }

    public void UpdateHeadLayerShow()
    {
        if (UIManager.Instance.mainUIUpHeadLayer != null)
            UIManager.Instance.mainUIUpHeadLayer.Active = !(m_ispullcamera || m_isTakingPhoto);
        if (UIManager.Instance.mainUIHeadLayer != null)
        {
            UIManager.Instance.mainUIHeadLayer.Active =
            !(m_ispullcamera || m_isfocuschooseInterac || m_isInBuildingEditor || m_isInHouseEditor || m_isInHidePlayer || m_isTakingPhoto);
        }
    }

    /// <summary>For scripts to patch.</summary>
    public void onSceneClear() { }

    /// <summary>For scripts to patch.</summary>
    public void OnCameraChange() { }

    private void SetFlag(out bool flag, bool value)
    {
        flag = value;
        UpdateHeadLayerShow();
    }
}
