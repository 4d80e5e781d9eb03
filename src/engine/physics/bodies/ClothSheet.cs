/*
 * Simulates a mesh as points joined by threads, in world space. OnStarted copies the mesh and
 * measures its edges; each fixed step then moves the points by their inertia and gravity,
 * alternates between mending thread lengths and applying capsules and pins, and writes the points
 * back in the node's space.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Physics;

/// <summary>Lets its node's mesh hang from its top edge like a curtain, which capsules push aside.</summary>
public sealed class ClothSheet : Component
{
    private const float Gravity = 9.81f;
    private const float PinnedBand = 0.001f;
    private const int Rounds = 6;

    private Mesh? mesh;
    private Vector3[] rest = [];
    private Vector3[] now = [];
    private Vector3[] before = [];
    private (int A, int B, float Length)[] threads = [];
    private float top;

    public List<CapsuleCollider> Capsules = [];

    /// <summary>The share of its speed that it loses in a step.</summary>
    public float Damping = 0.06f;

    /// <summary>How far it stays from a capsule, in metres.</summary>
    public float Thickness = 0.08f;

    protected override void OnStarted()
    {
        if (Node.Get<MeshRenderer>() is not { Mesh: { VertexCount: > 0 } shared } renderer)
            return;

        // A copy, so that others drawing the shared mesh keep its shape; OnDestroyed disposes of
        // it.
        renderer.Mesh = mesh = shared.Copy();
        (rest, top) = (shared.Positions, shared.Bounds.Max.Y);
        now = Array.ConvertAll(rest, Node.ToWorldPoint);
        before = [.. now];
        // Ordering each pair lets Distinct drop the edge that two triangles share: corners 4, 1, 7
        // give 1-4, 1-7 and 4-7.
        threads = [.. shared.Triangles.Chunk(3)
            .SelectMany(corners => corners.Select((corner, i) => (A: corner, B: corners[(i + 1) % 3])))
            .Select(edge => (A: Math.Min(edge.A, edge.B), B: Math.Max(edge.A, edge.B))).Distinct()
            .Select(edge => (edge.A, edge.B, Vector3.Distance(now[edge.A], now[edge.B])))];
    }

    protected override void OnFixedStep()
    {
        if (mesh == null)
            return;

        var fall = Vector3.Down * (Gravity * Clock.FixedStep * Clock.FixedStep);
        // Speed is not stored: it is the gap between the last two positions. The right side is
        // evaluated first, so before receives the old position.
        for (var i = 0; i < now.Length; i++)
            (now[i], before[i]) = (now[i] + (now[i] - before[i]) * (1 - Damping) + fall, now[i]);

        for (var round = 0; round < Rounds; round++)
        {
            Tighten();
            // Follows Tighten, so that the pins hold exactly when the round ends.
            Confine();
        }

        for (var i = 0; i < now.Length; i++)
            mesh.Positions[i] = Node.ToLocalPoint(now[i]);

        mesh.Apply();
        mesh.ComputeNormals();
    }

    protected override void OnDestroyed() => mesh?.Destroy();

    private void Tighten()
    {
        foreach (var (a, b, length) in threads)
        {
            var span = now[b] - now[a];
            // Each end takes half the error: a thread of 1 stretched to 1.2 moves both by 0.1. A
            // short one is pushed apart.
            var pull = (span - span.Normalized * length) / 2;
            (now[a], now[b]) = (now[a] + pull, now[b] - pull);
        }
    }

    private void Confine()
    {
        foreach (var capsule in Capsules)
        {
            if (capsule is { IsLive: true })
                PushOutOf(capsule);
        }

        // Pinning after the capsules keeps them from shifting the top edge, which follows the
        // node.
        for (var i = 0; i < now.Length; i++)
        {
            if (rest[i].Y > top - PinnedBand)
                now[i] = Node.ToWorldPoint(rest[i]);
        }
    }

    private void PushOutOf(CapsuleCollider capsule)
    {
        var center = capsule.Node.ToWorldPoint(capsule.Center);
        // From the centre to a cap's centre: height 2 and radius 0.25 give 0.75; a squat capsule
        // becomes a sphere.
        var halfAxis = capsule.Node.ToWorldVector(Vector3.Up * Math.Max(capsule.Height / 2 - capsule.Radius, 0));
        var radius = capsule.Radius * Math.Abs(capsule.Node.WorldScale.X) + Thickness;
        foreach (ref var point in now.AsSpan())
        {
            var core = center + (point - center).Along(halfAxis).LimitedTo(halfAxis.Length());
            if (point.IsNear(core, radius))
                point = core + (point - core).Normalized * radius;
        }
    }
}
