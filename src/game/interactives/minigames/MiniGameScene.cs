using static LoadingDefine;

namespace Module;

/// <summary>What every mini game does to the screen and the camera as its play begins and as the player leaves it.</summary>
public static class MiniGameScene
{
    /// <summary>The loading screens go and the camera takes the scene's fixed view.</summary>
    public static void ShowPlay()
    {
        LoadingManager.Instance.HideLoadingTransfer();
        LoadingManager.Instance.HideLoading(LoadingType.WIAIACTION);
        LoadingManager.Instance.HideLoading(LoadingType.CHANGE_SCENE);
        SetFixedCamera();
    }

    /// <summary>Puts the world camera on the fixed view that the scene's "CameraRot" holds.</summary>
    public static void SetFixedCamera()
    {
        var root = SceneManager.Instance.p_templateRoot;
        var cameraRot = root != null ? root.Find("CameraRot") : null;
        var camera = cameraRot != null ? cameraRot.GetBelow<Camera>(true) : null;
        if (camera != null)
            CameraManager.Instance.setConstentCameraPos(camera.Node.Position, camera.Node.Euler, camera.FieldOfView);
    }

    /// <summary>Back to the world's movement, with the game's windows closed.</summary>
    public static void BeginLeaving()
    {
        WorldObjectManager.Instance.DoLeaveOrInMiniGame(true, false);
        PopWindowManager.Instance.hideAll();
    }

    /// <summary>Once the game's pets are gone: their heads, and whatever the camera was doing.</summary>
    public static void EndLeaving()
    {
        HeadManager.Instance.disposeAll();
        CameraManager.Instance.clearAllAction();
    }
}
