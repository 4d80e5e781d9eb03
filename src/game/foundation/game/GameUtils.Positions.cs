public static partial class GameUtils
{
    /// <summary>The place in the UI over which a world point is seen; far off the screen for a point behind the camera.</summary>
    public static Vector3 ChangePosFormWorldToUI(Vector3 worldpos)
    {
        var seen = Global.cameraMgr.GetWorldCamera().WorldToViewport(worldpos);
        return seen.Z < 0
            ? new Vector3(-Screen.Width, -Screen.Height, 0)
            : Global.cameraMgr.GetUIRootCamera().ViewportToWorld(seen.WithZ(Global.uiMgr.UICameraResultDis));
    }

    public static Vector3 ChangePosFormScreenToUIWorld(Vector3 screenpos) =>
        ChangePosFormScreenToWorld(Global.cameraMgr.GetUIRootCamera(), screenpos.WithZ(Global.uiMgr.UICameraResultDis));

    /// <summary>The screen point's z is its distance from the camera.</summary>
    public static Vector3 ChangePosFormScreenToWorld(Camera camera, Vector3 screenpos) => camera.ScreenToWorld(screenpos);

    public static bool IsAPointInACamera(Camera cam, Vector3 wordPos, float farClipPlane = float.NaN)
    {
        var seen = cam.WorldToViewport(wordPos);
        var far = float.IsNaN(farClipPlane) ? cam.Far : farClipPlane;
        return seen is { X: >= 0 and < 1, Y: >= 0 and < 1 } && seen.Z >= cam.Near && seen.Z <= far;
    }

    /// <summary>The x of an item, counted from 0, in a row centred on 0.</summary>
    public static int GetContentPosition(int oncewidth, int length, int index) =>
        oncewidth * (index - length / 2) + (length % 2 == 0 ? oncewidth / 2 : 0);

    public static void DumpVector3(string text, Vector3 pos) =>
        Log.Info(FormattableString.Invariant($"---{text}-->({pos.X},{pos.Y})"));
}
