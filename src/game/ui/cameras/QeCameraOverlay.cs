/// <summary>Has its camera drawn over the base camera, in the order of its layer.</summary>
public class QeCameraOverlay : OskBehaviour, IComparable
{
    /// <summary>
    /// Read only when the base camera sorts its list, so a change after registration moves nothing
    /// until another overlay is added.
    /// </summary>
    [MainMember] public CameraLayer MyCameralayer;

    public enum CameraLayer
    {
        WORLD_0 = 0,
        WORLD_1 = 1,
        WORLD_2 = 2,
        WORLD_3 = 3,
        WORLD_FINAL = 4,
        WORLD_BLACK = 5,
        UI_0 = 6,
        UI_1 = 7,
        UI_2 = 8,
        UI_FINAL = 9,
    }

    public Camera MyCamera => Node.Get<Camera>()!;

    public int CompareTo(object? obj) => MyCameralayer.CompareTo(((QeCameraOverlay)obj!).MyCameralayer);

    protected override void _Start()
    {
        // Without a base camera this one is neither marked as an overlay nor registered, and it
        // does not try again later.
        if (QeCameraBase.Instace == null)
            return;

        MyCamera.IsOverlay = true;
        QeCameraBase.Instace.addCamera(this);
    }

    protected override void _OnDestroy()
    {
        // The base camera may already be gone. Removing an overlay that was never added changes
        // nothing in the list.
        if (QeCameraBase.Instace != null)
            QeCameraBase.Instace.removeCamera(this);
    }
}
