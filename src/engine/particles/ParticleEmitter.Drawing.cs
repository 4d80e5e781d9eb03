/*
 * Turns the living particles into one batch of textured squares and hands it to the draw list.
 * Submit measures a world box around them, gives up if the list reports no reach for it, and
 * otherwise refills the batch, turning each square for the list's view. The vertices are already
 * in world space, so the batch goes in with an identity placement. The particles and Count are
 * shared with the code that moves them and are only read here.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Particles;

public sealed partial class ParticleEmitter
{
    // The shares of a life over which a particle without a gradient fades in and out.
    private const float FadeIn = 0.08f;
    private const float FadeOut = 0.35f;

    private VertexBatch? batch;

    internal override Box WorldBox
    {
        get
        {
            var (box, largest) = (Box.Empty, 0f);
            foreach (ref readonly var particle in particles.AsSpan(0, Count))
                (box, largest) = (box.With(particle.Position), Math.Max(largest, SizeOf(particle)));

            // The box holds only middles, so it grows by the largest size. At size 1 and Stretch 2
            // a corner lies about 1.12 from the middle, within the margin of 2.
            return box.IsEmpty ? box : box.Transformed(ToWorld).Grown(largest * EvenScale * (Math.Max(Stretch, 1) + Flutter));
        }
    }

    /// <summary>
    /// Particles in world space had rotation and scale applied at birth; applying them again would
    /// double them.
    /// </summary>
    private Matrix4x4 ToWorld => InWorldSpace
        ? Matrix4x4.Identity
        : Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);

    internal override void Submit(DrawList list)
    {
        var box = WorldBox;
        if (list.ReachOf(box, castsShadows: false) == Reach.None)
            return;

        (batch ??= new VertexBatch()).Clear();
        var (toWorld, scale) = (ToWorld, EvenScale);
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
            AddSquare(batch, particle, list.View, toWorld, scale);

        list.AddSlots(this, batch, box, Reach.Camera, new Placement(Matrix4x4.Identity));
    }

    protected override void OnDestroyed()
    {
        batch?.DestroyNow();
        base.OnDestroyed();
    }

    private float SizeOf(in Particle particle) =>
        particle.Size * (SizeOverLife is { Keys.Length: > 0 } curve ? curve.Evaluate(particle.Age / particle.Lifetime) : 1);

    /// <summary>
    /// Without a gradient, a life of 0.04 gives alpha 0.5, and so does 0.825. Past 1 alpha would
    /// turn negative, so callers pass a clamped life.
    /// </summary>
    private Color ColorOf(in Particle particle, float life) => particle.Color * (ColorOverLife is { Stops.Length: > 0 } gradient
        ? gradient.Evaluate(life)
        : Color.White.WithAlpha(Math.Min(Math.Min(life / FadeIn, (1 - life) / FadeOut), 1)));

    private void AddSquare(VertexBatch squares, in Particle particle, in Viewpoint view, in Matrix4x4 toWorld, float scale)
    {
        var life = Math.Min(particle.Age / particle.Lifetime, 1);
        var middle = Vector3.Transform(particle.Position, toWorld);
        if (Flutter != 0)
        {
            // The sway follows from age and Luck alone, so nothing is stored between frames.
            var phase = particle.Age * (1.2f + particle.Luck) + particle.Luck * 100;
            middle += new Vector3(MathF.Sin(phase), 0, MathF.Cos(phase * 0.8f))
                * (Flutter * particle.Size * scale * Math.Min(particle.Age, 1));
        }

        var (right, up) = Facing == ParticleFacing.Up ? (Vector3.UnitX, Vector3.UnitZ) : (view.Right, view.Up);
        var motion = Facing == ParticleFacing.Motion ? Vector3.TransformNormal(particle.Velocity, toWorld) : default;
        // Motion flying along right gives 90 degrees, which turns up onto right.
        var (sin, cos) = MathF.SinCos(Facing == ParticleFacing.Motion
            ? MathF.Atan2(Vector3.Dot(motion, right), Vector3.Dot(motion, up))
            : float.DegreesToRadians(particle.Rotation + particle.Spin * particle.Age));
        var half = SizeOf(particle) * scale / 2;
        (right, up) = ((right * cos - up * sin) * half, (up * cos + right * sin) * (half * Stretch));

        var (low, high) = FrameAt(RandomFrame ? particle.Luck : life);
        var color = ColorOf(particle, life).Packed;
        squares.AddQuad(
            new BatchVertex(middle - right - up, low, color), new BatchVertex(middle - right + up, new Vector2(low.X, high.Y), color),
            new BatchVertex(middle + right + up, high, color), new BatchVertex(middle + right - up, new Vector2(high.X, low.Y), color));
    }

    /// <summary>The corners of a frame of the sheet; frames run from the top left, row by row.</summary>
    private (Vector2 Low, Vector2 High) FrameAt(float share)
    {
        var (columns, rows) = (Math.Max(Columns, 1), Math.Max(Rows, 1));
        // A share of 1 would land one past the last frame. With 4 columns and 2 rows, 0.5 gives
        // frame 4: column 0, row 0 from the bottom.
        var frame = Math.Min((int)(share * columns * rows), columns * rows - 1);
        var (cell, sheet) = (new Vector2(frame % columns, rows - 1 - frame / columns), new Vector2(columns, rows));
        return (cell / sheet, (cell + Vector2.One) / sheet);
    }
}
