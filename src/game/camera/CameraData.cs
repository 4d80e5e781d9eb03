/*
 * Holds one camera view as plain values that can be copied, blended, read from a camera or aimed
 * at a point. The methods overwrite the object they are called on, except Copy, which returns a
 * separate one, and BlendAngles, which just computes.
 */
namespace Module;

/// <summary>Where a camera stands and how it sees.</summary>
public class CameraData
{
    public float m_fFieldOfView;
    public float m_fNearClipPlane;
    public float m_fFarClipPlane;
    public Vector3 m_kCameraPos;
    public Vector3 m_kCameraRot;

    public void setData(CameraData datatmp) =>
        setData(datatmp.m_kCameraPos, datatmp.m_kCameraRot, datatmp.m_fFieldOfView, datatmp.m_fFarClipPlane, datatmp.m_fNearClipPlane);

    /// <summary>A lens value of NaN stays as it is.</summary>
    public void setData(Vector3 pos, Vector3 rot, float fov = float.NaN, float far = float.NaN, float near = float.NaN)
    {
        (m_kCameraPos, m_kCameraRot) = (pos, rot);
        // NaN marks a value not given: setData(pos, rot, 40) sets the field of view to 40 and
        // keeps both clip planes.
        m_fFieldOfView = float.IsNaN(fov) ? m_fFieldOfView : fov;
        m_fFarClipPlane = float.IsNaN(far) ? m_fFarClipPlane : far;
        m_fNearClipPlane = float.IsNaN(near) ? m_fNearClipPlane : near;
    }

    /// <summary>
    /// Each field is computed from its own counterparts alone, so this object may also be from or
    /// to. A field of view going from 60 to 40 is 55 at rate 0.25.
    /// </summary>
    public void Lerp(CameraData from, CameraData to, float rate)
    {
        m_fFieldOfView = Maths.Lerp(from.m_fFieldOfView, to.m_fFieldOfView, rate);
        m_fNearClipPlane = Maths.Lerp(from.m_fNearClipPlane, to.m_fNearClipPlane, rate);
        m_fFarClipPlane = Maths.Lerp(from.m_fFarClipPlane, to.m_fFarClipPlane, rate);
        m_kCameraPos = Vector3.LerpClamped(from.m_kCameraPos, to.m_kCameraPos, rate);
        m_kCameraRot = BlendAngles(from.m_kCameraRot, to.m_kCameraRot, rate);
    }

    public CameraData Copy() => (CameraData)MemberwiseClone();

    public void TakeFrom(Camera camera) => setData(camera.Node.Position, camera.Node.Euler, camera.FieldOfView, camera.Far, camera.Near);

    /// <summary>
    /// The lens values are kept, since just position and rotation are passed.
    /// </summary>
    public void LookFrom(Vector3 position, Vector3 point) => setData(position, Quaternion.Look(point - position).Euler);

    /// <summary>
    /// Blends whole rotations instead of the three angles separately, which avoids trouble where an
    /// angle wraps round.
    /// </summary>
    internal static Vector3 BlendAngles(Vector3 from, Vector3 to, float rate) =>
        Quaternion.LerpClamped(Quaternion.FromEuler(from), Quaternion.FromEuler(to), rate).Euler;
}
