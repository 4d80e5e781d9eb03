namespace Module;

/// <summary>
/// What placing a head over a point of the world depends on besides the point: the world's camera, the UI's camera and
/// the depth of the UI's plane. Its generation rises whenever any of these has changed since the last look.
/// </summary>
internal sealed class HeadView
{
    private (Camera? World, int WorldPose, Matrix4x4 WorldProjection, Camera? UI, int UIPose, Matrix4x4 UIProjection, float Depth) seen;

    public int Generation { get; private set; }

    public void Look()
    {
        var (world, ui) = (Global.cameraMgr.GetWorldCamera(), Global.cameraMgr.GetUIRootCamera());
        var now = (world, world.Node.PoseVersion, world.Projection, ui, ui.Node.PoseVersion, ui.Projection, Global.uiMgr.UICameraResultDis);
        if (now != seen)
            (seen, Generation) = (now, Generation + 1);
    }
}
