/*
 * Shows or hides the main UI layer and answers the calls made around a change of main screen. It
 * keeps no state of its own.
 */
namespace Module;

/// <summary>Switches the main screen and its sub-screens.</summary>
public class UICenterManager : BaseManager<UICenterManager>
{
    public void onHideOrShowWndToChangeMainUI() { } // TODO(mainui)

    /// <summary>
    /// Does nothing while there is no main UI layer.
    /// </summary>
    public void setMainUILayerActive(bool visible) => UIManager.Instance.mainUILayer?.Active = visible;

    /// <summary>
    /// The callback runs before this returns, so callers must be ready for it by then.
    /// </summary>
    public void changeMainUI(int type, Action? changeFinCall) => changeFinCall?.Invoke(); // TODO(mainui)

    public void OnCameraChange() { } // TODO(mainui)

    public void onCameraPull(bool isPull) { } // TODO(mainui)

    public void onSceneClear() { } // TODO(mainui)

    public Vector3 getResTopRes(int resType, out bool showres) // TODO(mainui)
    {
        showres = false;
        return Vector3.Zero;
    }
}
