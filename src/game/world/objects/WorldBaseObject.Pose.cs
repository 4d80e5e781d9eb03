/*
 * Reads and moves the object through the root of its model. All setters end in setPosition and
 * SetRotation, which call OnSynStatuChange even when no model stands to be moved. The getters fall
 * back on the pose that SetInitPosition stored.
 */
namespace World;

// While there is no model, the object reports its initial pose and ignores new ones.
public partial class WorldBaseObject
{
    private const float StandRadius = 0.2f;

    /// <summary>
    /// Written only by SetInitPosition; later moves leave it alone, so GetInitLocation keeps giving
    /// the starting point.
    /// </summary>
    private Vector3 m_initlocationpos;
    private float m_initrotationY;

    public void SetInitPosition(Vector3 postion, float rotationY, bool isneedstandonland)
    {
        // The stored point is the one found on the ground, not the one passed in, when
        // isneedstandonland is set.
        m_initlocationpos = isneedstandonland ? WorldManager.Instance.GetWorldStandonPos(postion, StandRadius) : postion;
        m_initrotationY = rotationY;
        SetPositionAndRotation(m_initlocationpos, rotationY);
    }

    public virtual void setPosition(Vector3 postion, bool isfourcesyn = false)
    {
        if (Root != null)
            Root.Position = postion;
        OnSynStatuChange(isfourcesyn, false);
    }

    public void SetRotation(Vector3 eulerangles)
    {
        if (Root != null)
            Root.Euler = eulerangles;
        OnSynStatuChange(false, false);
    }

    /// <summary>
    /// Sets pitch and roll back to zero.
    /// </summary>
    public void SetRotationY(float targetAngleY) => SetRotation(new(0f, targetAngleY, 0f));

    public void SetPositionAndRotation(Vector3 postion, float rotationY) =>
        SetPositionAndRotation(postion, new Vector3(0f, rotationY, 0f));

    /// <summary>
    /// Calls OnSynStatuChange twice, the first time with the new position but still the old
    /// rotation.
    /// </summary>
    public void SetPositionAndRotation(Vector3 postion, Vector3 rotation)
    {
        setPosition(postion);
        SetRotation(rotation);
    }

    /// <summary>Follows every change of pose, for the objects that report their movement to the server.</summary>
    public virtual void OnSynStatuChange(bool isfource, bool isimmetily) { }

    public Vector3 GetInitLocation() => m_initlocationpos;

    public Vector3 GetLocation() => Root != null ? Root.Position : m_initlocationpos;

    public Quaternion GetRoationQua() => Root != null ? Root.Rotation : Quaternion.FromEuler(0f, m_initrotationY, 0f);

    public Vector3 GetRoation() => Root != null ? Root.Euler : new(0f, m_initrotationY, 0f);

    public float GetRoationY() => GetRoation().Y;

    /// <summary>
    /// With no rotation this is (0, 0, 1), and GetRight gives (1, 0, 0).
    /// </summary>
    public Vector3 GetForward() => GetRoationQua() * Vector3.UnitZ;

    public Vector3 GetRight() => GetRoationQua() * Vector3.UnitX;
}
