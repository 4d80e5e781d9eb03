namespace Module;

/// <summary>A change of the world camera, which the camera manager runs each tick on a copy of its settled view.</summary>
public class BaseCameraEffect(BaseCameraEffect.EffectType type, bool writesBack = false)
{
    public const int POSTEFFECT_START_INDEX = 11;

    /// <summary>Those from 101 on run as the main move, the others on top of it.</summary>
    public enum EffectType
    {
        NULL = 0,
        SHAKE = 1,
        BLACK = 2,
        KILLSKILL = 3,
        POSTEFFECT_SHOCKWAVE = POSTEFFECT_START_INDEX,
        POSTEFFECT_COLOR_WHITEREDBLACK = 12,
        POSTEFFECT_BLUR = 13,
        FOLLOW = 101,
        CIRCLE_ROUND = 102,
        SKILLCONTROLL = 103,
        ANIMATION = 104,
        RETURN_BACK = 105,
        PRESKILL_CONTROLL = 106,
        PULL_TO = 107,
        CREATURE_CONTROLL = 108,
        MOVE_TO = 109,
        FOLLOW_WITHROT = 110,
        GYRO = 111,
        HORIZONTAL_MOVE = 112,
        FOLLOW_FIX = 113,
        ANIM_TARGET = 114,
        FREE_LOOK_AT = 115,
        FOCUS_MOVE_TO = 116,
        ANIMATOR_TARGET = 117,
    }

    /// <summary>Whether its result becomes the settled view. If not, the camera snaps back when it stops.</summary>
    public bool p_isUpdate2MainData { get; set; } = writesBack;

    public EffectType p_EffectType { get; } = type;

    protected static Camera WorldCamera => CameraManager.Instance.GetWorldCamera();

    protected static CameraData Settled => CameraManager.Instance.getCurCameraData();

    protected static Vector3 LookAtPoint => CameraManager.Instance.getCameraLookAt();

    /// <summary>Changes the view and says whether the effect is over. Times are milliseconds.</summary>
    public virtual bool Update(int deltaTime, int curTime, CameraData cameraData) => false;

    public virtual void Start()
    {
    }

    public virtual void Stop()
    {
        if (!p_isUpdate2MainData)
            CameraManager.Instance.Reset();
    }

    protected static float Seconds(int milliseconds) => milliseconds / 1000f;

    /// <summary>Where the line through the middle of the picture meets a plane, even behind the camera.</summary>
    protected static Vector3 GazeOn(Vector3 point, Vector3 normal)
    {
        var gaze = WorldCamera.ViewportRay(new Vector2(0.5f));
        gaze.Hits(Plane.Through(point, normal), out var distance);
        return gaze.At(distance);
    }

    /// <summary>The part of an offset that runs across the picture.</summary>
    protected static Vector3 Sideways(Vector3 offset) => offset.Along(CameraManager.Instance.GetCameraRightDir());

    /// <summary>The turn that points the forward axis from a position to the look-at point.</summary>
    protected static Quaternion BearingFrom(Vector3 position) => Quaternion.Between(Vector3.Forward, (LookAtPoint - position).Normalized);
}
