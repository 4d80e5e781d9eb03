namespace World;

/// <summary>
/// Sits on the node that carries a held extinguisher's foam, at its nozzle. While the foam sprays, it points it at the
/// nearest fire that burns close in front and stretches it to reach the flames, and keeps to that spot once the fire is out
/// until the spray ends; with no fire, the foam runs straight ahead.
/// </summary>
public class SprayAim : OskBehaviour
{
    /// <summary>How far from the nozzle, along the ground, the foam reaches a fire.</summary>
    public const float Reach = 2.2f;

    private const float FlameHeight = 0.3f, LeastStretch = 0.6f, MostStretch = 2.4f, SprayingScale = 0.05f;
    private static readonly float WidestTurn = MathF.Cos(70 * Maths.ToRadians);

    /// <summary>Where the foam runs at rest, and how far, in the space of the node's parent.</summary>
    public Vector3 ahead = new(0, -0.25f, 0.7f);

    private Vector3? m_target;

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { } parent)
            return;

        var level = parent.ToWorldDirection(ahead).WithY(0f).Normalized;
        m_target = IsSpraying() ? NearestFire(level) ?? (m_target is { } kept && IsInReach(kept, level) ? kept : null) : null;
        if (m_target is not { } flames)
        {
            Node.LocalRotation = Quaternion.Identity;
            Node.LocalScale = Vector3.One;
            return;
        }

        var towards = parent.ToLocalDirection(flames - Node.Position) / parent.WorldScale.X;
        Node.LocalRotation = Quaternion.Between(ahead, towards);
        Node.LocalScale = Vector3.One * Math.Clamp(towards.Length() / ahead.Length(), LeastStretch, MostStretch);
    }

    // The foam is shrunk to nothing while the extinguisher is shut.
    private bool IsSpraying() => Node.Children is [var foam, ..] && foam.LocalScale.X > SprayingScale;

    private Vector3? NearestFire(Vector3 level)
    {
        Vector3? nearest = null;
        foreach (var fire in WorldBuildingInterManager.Instance.GetAllCanShowFire())
        {
            var flames = fire.GetInterPos() + Vector3.UnitY * FlameHeight;
            if (IsInReach(flames, level) && (nearest is not { } best || DistanceTo(flames) < DistanceTo(best)))
                nearest = flames;
        }

        return nearest;
    }

    private bool IsInReach(Vector3 flames, Vector3 level)
    {
        var offset = (flames - Node.Position).WithY(0f);
        return offset.Length() <= Reach && Vector3.Dot(offset.Normalized, level) > WidestTurn;
    }

    private float DistanceTo(Vector3 point) => (point - Node.Position).WithY(0f).Length();
}
