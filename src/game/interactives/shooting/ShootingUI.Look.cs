/*
 * Holds the world camera at the shooting seat, turns it and the held gun together as the player
 * drags, and floats the points of each hit. InitFirstPersonLook needs the camera that InitData
 * stored, and records the seat's angles; OnTouchDrag then keeps the current angles within limits
 * around them. The gun loads asynchronously, so the view also turns without it. Point labels move
 * between a list in flight and one for reuse.
 */
using System.Globalization;

namespace Module;

// The view through the seat's camera, the gun that turns with it, and the floating points of each hit.
public partial class ShootingUI
{
    /// <summary>
    /// DragDegrees is a divisor: five pixels of drag turn the view by one degree, so 50 pixels
    /// cover the whole pitch limit.
    /// </summary>
    private const float RotXLimit = 10, RotYLimit = 30, DragDegrees = 5, FlyRise = 50, FlyTime = 1;
    private const string ActionFire = "fire";

    private BaseModel? m_gunModel;
    private ActionController? m_gunActionController;
    private Vector3 m_initGuneulerAngles;
    private Camera? m_initCamera;
    private Vector3 m_initCameraeulerAngles, m_curCameraeulerAngles;
    private float m_rotXLimit = RotXLimit;
    private float m_rotYLimit = RotYLimit;

    public void InitFirstPersonLook()
    {
        // Without a seat camera the free look stays on and no gun is loaded.
        if (m_initCamera == null)
            return;

        WorldManager.Instance.p_wordCameraController.SetFreeLookEnable(false);
        var seat = m_initCamera.Node;
        CameraManager.Instance.setConstentCameraPos(seat.Position, seat.Euler, m_initCamera.FieldOfView);
        m_initCameraeulerAngles = m_curCameraeulerAngles = seat.Euler;
        InitGunModel();
    }

    public void InitGunModel()
    {
        ClearGunModle();
        if (WorldObjectManager.Instance.MainPlayer?.GetHoldProtoId() is not { } held || !held.GetIsGun() || held.p_mianModelId is not [var modelId, ..])
            return;

        var model = m_gunModel = ModelCacheManager.Instance.loadFromCacheOrCreate(modelId, BaseModel.ModelShowType.WROLD, float.NaN, true);
        model.asyncCreateModel(() =>
        {
            var place = m_initCamera != null ? m_initCamera.Node.Find("gun") : null;
            // The load may finish after the window is gone or the gun was cleared or replaced;
            // only the model still held in the field may be placed.
            if (m_isdestroy || m_gunModel != model || place == null)
                return;

            model.p_ModelObject.Position = place.Position;
            model.p_ModelObject.Euler = m_initGuneulerAngles = place.Euler;
            m_gunActionController = model.FatchActionController();
            m_gunActionController.initEventProc(null, model);
        });
    }

    public void ClearGunModle()
    {
        // Clearing both fields makes a pending load callback give up, and stops drags and shots
        // from using the released model.
        if (m_gunModel != null)
            ModelCacheManager.Instance.release(m_gunModel, -1, true);
        (m_gunModel, m_gunActionController) = (null, null);
    }

    /// <summary>Turns the view within its limits of the seat's own; a screen without a seat camera has nothing to turn.</summary>
    public void OnTouchDrag(Vector3 drag)
    {
        if (m_initCamera == null)
            return;

        // The clamped angle is what gets stored, so dragging back responds at once: from seat
        // pitch 0 and current 8, a drag.Y of -20 gives 12, kept as 10.
        var pitch = Clamp(m_curCameraeulerAngles.X - drag.Y / DragDegrees, m_initCameraeulerAngles.X, m_rotXLimit);
        var yaw = Clamp(m_curCameraeulerAngles.Y + drag.X / DragDegrees, m_initCameraeulerAngles.Y, m_rotYLimit);
        m_curCameraeulerAngles = new(pitch, yaw, m_curCameraeulerAngles.Z);
        CameraManager.Instance.setConstentCameraPos(m_initCamera.Node.Position, m_curCameraeulerAngles, m_initCamera.FieldOfView);
        // The turn is taken from the starting angles, not added step by step: seat yaw 90, view
        // 100 and gun start 85 give 95.
        if (m_gunModel is { IsLoadingModel: false } gun && m_gunActionController != null)
            gun.p_ModelObject.Euler = m_initGuneulerAngles + (m_curCameraeulerAngles - m_initCameraeulerAngles);
    }

    public void FlyAddSocreGo(int points, Vector3 worldPos)
    {
        var label = CreateFlyGo();
        label.Child<Label>("addscoreLb").Text = "+" + points.ToString(CultureInfo.InvariantCulture);
        label.Position = GameUtils.ChangePosFormWorldToUI(worldPos);
        UIUtils.addpositionTween(label, 0, 0, TweenMethod.EaseOut, FlyTime, FlyRise).Finished = () => OnFlyEnd(label);
    }

    public SceneObject CreateFlyGo()
    {
        SceneObject label;
        // A reused label still has its last text and position, so the caller must set both.
        if (m_recycleflyScoreGos.Count > 0)
        {
            label = m_recycleflyScoreGos[0];
            m_recycleflyScoreGos.RemoveAt(0);
        }
        else
        {
            label = m_flyAddScoreTemplate.Copy(Node);
        }

        label.Active = true;
        m_flyScoreGos.Add(label);
        return label;
    }

    public void OnFlyEnd(SceneObject label)
    {
        m_flyScoreGos.Remove(label);
        label.Active = false;
        m_recycleflyScoreGos.Add(label);
    }

    /// <summary>Plain angles, as the seat's own are: no wrap at a full turn.</summary>
    private static float Clamp(float angle, float start, float limit) => Math.Clamp(angle, start - limit, start + limit);
}
