namespace Purrlieu.Engine.Physics;

/// <summary>
/// Moves an upright capsule, feet at its object's origin, through the scenery. The capsule floats one step above the feet,
/// which a probe keeps on the ground: stairs and slopes need no special cases.
/// </summary>
public sealed class CharacterMotor : Component
{
    private const float LongestSlice = 0.06f;
    private const int MostSlices = 64;
    private const int PushRounds = 4;
    private const float Skin = 0.002f;

    // The least rise under a foot that counts as a step up onto something, above the bumps of the ground.
    private const float LeastStep = 0.05f;

    // The cosine of how far off the way one walks another may stand and be walked into, rather than brushed past.
    private const float WalksIntoWithin = 0.7f;

    // Room for what stands round a person in a crowd, so that walking into one makes no garbage.
    private readonly List<Obstacle> obstacles = new(32);
    private readonly Predicate<Collider> isOwn;
    private float sink;
    private SceneObject? platform;
    private Vector3 placeOnPlatform;
    private Vector3 placeInWorld;
    private Quaternion platformRotation;

    // The level way of the move under way.
    private Vector3 setOut;

    // How far the feet stepped up during this move, more than the slope that they stand on rises.
    private float climbed;

    public float Radius = 0.3f;
    public float Height = 1.8f;
    public float StepHeight = 0.45f;

    /// <summary>
    /// How far a head that is wider than the body reaches out, as a round about <see cref="HeadHeight"/> over the feet, which walls
    /// and what stands in the way keep off as they do the body. Another character, taken to have as wide a head over its body,
    /// keeps it off only while it walks into him, face to face or side on, so that the two stop with their heads apart; one who
    /// brushes past him keeps his line, as heads pass by each other when people meet. None if no wider than the body.
    /// </summary>
    public float HeadRadius;

    /// <summary>How high the middle of the head is above the feet.</summary>
    public float HeadHeight;

    /// <summary>
    /// How far ahead of the feet and behind them the feet reach in a stride. One who walks stands up on something low, as a
    /// kerb or a plate, as soon as the leading foot is over it and until the trailing foot has left it, rather than only while
    /// the middle of his feet is over it, so that neither foot goes into its side. None if no farther than the middle.
    /// </summary>
    public float StrideReach;

    /// <summary>The steepest slope that counts as ground, in degrees.</summary>
    public float SlopeLimit = 60f;

    public CharacterMotor() => isOwn = collider => collider.Node.IsWithin(Node);

    /// <summary>How far the body's middle is above the object's origin. Raising it lowers the object at the next move.</summary>
    public float CenterHeight
    {
        get => Height / 2f + sink;
        set => sink = value - Height / 2f;
    }

    /// <summary>The layers that block and carry it; never the camera's own.</summary>
    public int Mask { get; set => field = value & ~Layers.CameraOnly; } = Layers.All;

    /// <summary>After a move, what is left of the velocity that was asked for.</summary>
    public Vector3 Velocity { get; set; }

    public bool IsGrounded { get; private set; }

    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>Stops holding on to the ground, as for a jump.</summary>
    public void LeaveGround() => (IsGrounded, platform) = (false, null);

    /// <summary>Moves by <see cref="Velocity"/>, sliding along whatever is in the way.</summary>
    public void Move(float seconds)
    {
        Velocity = Velocity.IsAllFinite ? Velocity : Vector3.Zero;
        setOut = Velocity.WithY(0f);
        RidePlatform();
        var feet = Node.Position + Vector3.UnitY * sink;
        var travel = Velocity.Length() * seconds;
        obstacles.Clear();
        var region = new Bounds(feet + Vector3.UnitY * Height * 0.5f, new(Radius * 2f, Height, Radius * 2f))
            .Grown(travel + StepHeight + MathF.Max(Radius, HeadRadius));
        Collisions.Gather(region, Mask, triggers: false, isOwn, obstacles);
        IgnoreIntruders(feet);

        var slices = Math.Clamp(Maths.Ceiling(travel / LongestSlice), 1, MostSlices);
        climbed = 0f;
        for (var i = 0; i < slices; i++)
            feet = Slice(feet, seconds / slices);

        var origin = Node.Position = feet - Vector3.UnitY * sink;

        // Drawn between this step and the last, one who has stepped up would stand sunk into what he stepped onto.
        if (climbed > 0f)
            Node.Get<Body>()?.Smoothing.Climb(climbed);

        if (platform != null)
            (placeOnPlatform, placeInWorld, platformRotation) = (platform.ToLocalPoint(origin), origin, platform.Rotation);
    }

    protected override void OnDisabled() => LeaveGround();

    private void RidePlatform()
    {
        // Someone who was placed elsewhere meanwhile no longer stands there.
        if (platform == null || !Node.Position.IsNear(placeInWorld, Radius))
            return;

        var shift = platform.ToWorldPoint(placeOnPlatform) - placeInWorld;
        if (!shift.IsNear(Vector3.Zero, 1e-4f))
            Node.Position += shift;

        if (platform.Rotation != platformRotation)
        {
            var turn = (platform.Rotation * platformRotation.Inverted * Vector3.UnitZ).Yaw;
            Node.Rotation = Quaternion.FromEuler(0f, turn, 0f) * Node.Rotation;
        }
    }

    /// <summary>Lets a character that has walked into this one pass, rather than shove it aside.</summary>
    private void IgnoreIntruders(Vector3 feet)
    {
        var capsule = CapsuleAt(feet);
        for (var i = obstacles.Count - 1; i >= 0; i--)
        {
            if (obstacles[i].Collider.IsCharacter && capsule.GapTo(obstacles[i].Piece, out _, out _) < -Skin)
                obstacles.RemoveAt(i);
        }
    }

    private Vector3 Slice(Vector3 from, float seconds)
    {
        var fall = Velocity.Y * seconds;
        var feet = from + Velocity * seconds;
        if (!PushOut(ref feet) && Fits(from))
        {
            // No room there, as under a low beam or in a narrowing gap.
            feet = from;
            Velocity = Vector3.Zero;
        }

        var wedged = fall < -Skin && feet.IsNear(from, -fall * 0.05f);
        var reach = IsGrounded ? StepHeight : 0f;
        var found = Probe(feet, reach, out var ground);
        if (found && !IsWalkable(ground.Normal) && ground.Point.Y > feet.Y)
        {
            // Too steep to stand on, so it acts as a wall.
            var outward = ground.Normal.WithY(0f);
            feet += outward * ((ground.Point.Y - feet.Y) * ground.Normal.Y / outward.LengthSquared() + Skin);
            Block(outward.Normalized);
            found = Probe(feet, reach, out ground);
        }

        if (!(found && IsWalkable(ground.Normal)) && !ProbeAround(feet, reach, out ground))
        {
            (IsGrounded, platform) = (wedged, null);
            Velocity = wedged ? Velocity.WithY(0f) : Velocity;
            return feet;
        }

        if (IsGrounded && StrideReach > 0f && StrideStep(feet, ground) is { } step)
            ground = step;

        var standing = feet.WithY(ground.Point.Y);
        if (standing.Y > feet.Y + Skin && !Fits(standing, slack: Radius * 0.5f) && Fits(from))
        {
            Velocity = Vector3.Zero;
            return from;
        }

        var slope = ground.Normal.WithY(0f).Length() / MathF.Max(ground.Normal.Y, 1e-3f);
        var rise = standing.Y - feet.Y - Vector3.Distance(standing.WithY(0f), from.WithY(0f)) * slope;
        if (IsGrounded && rise > Skin)
            climbed += rise;

        if (IsGrounded || Velocity.Y <= 0f)
        {
            (IsGrounded, GroundNormal, platform) = (true, ground.Normal, ground.Node);
            Velocity = Velocity.WithY(0f);
        }

        return standing;
    }

    private bool IsWalkable(Vector3 normal) => normal.Y >= MathF.Cos(SlopeLimit * Maths.ToRadians) - 1e-3f;

    private Convex CapsuleAt(Vector3 feet) =>
        Convex.Capsule(feet + Vector3.UnitY * (StepHeight + Radius),
            feet + Vector3.UnitY * MathF.Max(Height - Radius, StepHeight + Radius), Radius);

    private bool Fits(Vector3 feet, float slack = 0.02f) => Deepest(feet, out _) <= slack;

    /// <summary>Frees the capsule; false when it is still stuck afterwards.</summary>
    private bool PushOut(ref Vector3 feet)
    {
        for (var round = 0; round < PushRounds; round++)
        {
            var depth = Deepest(feet, out var away);
            if (depth <= 0f)
                return true;

            // On the ground only sideways, so that walls and other people are never climbed or ducked under.
            var level = away.WithY(0f);
            var sideways = level.LengthSquared() > 0.01f && (IsGrounded || (away.Y > 0f && Velocity.Y > 0f));
            feet += sideways ? level.Normalized * MathF.Min(depth / level.Length() + Skin, Radius) : away * (depth + Skin);
            Block(sideways ? level.Normalized : away);
        }

        return Fits(feet);
    }

    private void Block(Vector3 normal)
    {
        var slid = Velocity - normal * MathF.Min(Vector3.Dot(Velocity, normal), 0f);

        // Running into a slope or an edge must not turn into a leap.
        Velocity = slid.WithY(MathF.Min(slid.Y, MathF.Max(Velocity.Y, 0f)));
    }

    private float Deepest(Vector3 feet, out Vector3 away)
    {
        var capsule = CapsuleAt(feet);
        var hasHead = HeadRadius > Radius;
        var head = Convex.Capsule(feet + Vector3.UnitY * HeadHeight, feet + Vector3.UnitY * HeadHeight, HeadRadius);
        var (bounds, headBounds, deepest) = (capsule.Bounds, head.Bounds, 0f);
        away = default;
        foreach (var (collider, piece) in obstacles)
        {
            if (bounds.Overlaps(piece.Bounds) && -capsule.GapTo(piece, out var direction, out _) is var depth && depth > deepest)
                (deepest, away) = (depth, direction);

            var otherHead = collider.IsCharacter ? HeadRadius - Radius : 0f;
            if (hasHead && headBounds.Grown(otherHead).Overlaps(piece.Bounds) && otherHead - head.GapTo(piece, out direction, out _) is var into
                && into > deepest && (!collider.IsCharacter || WalksInto(direction)))
            {
                (deepest, away) = (into, direction);
            }
        }

        return deepest;
    }

    /// <summary>Whether the way it set out in leads into what lies against it, as the way out from it says.</summary>
    private bool WalksInto(Vector3 awayFrom) =>
        !setOut.IsTiny && Vector3.Dot(setOut.Normalized, -awayFrom.WithY(0f).Normalized) > WalksIntoWithin;

    /// <summary>Finds the highest surface between one step above the feet and some way below them.</summary>
    private bool Probe(Vector3 feet, float below, out CastHit ground)
    {
        var ray = new Ray(feet + Vector3.UnitY * (StepHeight + Skin), -Vector3.UnitY);
        var reach = StepHeight + below + Skin * 2f;
        ground = default;
        foreach (var (collider, piece) in obstacles)
        {
            if (!collider.IsCharacter && piece.IsHitBy(ray, reach, out var distance, out var normal))
                (ground, reach) = (new(collider, ray.At(distance), normal, distance), distance);
        }

        return ground.Collider is not null;
    }

    /// <summary>
    /// The top of something low under the leading or the trailing foot of a stride that rises above the ground under the middle
    /// by more than the slope there does, as a kerb; null for none.
    /// </summary>
    private CastHit? StrideStep(Vector3 feet, CastHit under)
    {
        if (setOut.IsTiny)
            return null;

        var (way, slope) = (setOut.Normalized, under.Normal.WithY(0f) / MathF.Max(under.Normal.Y, 1e-3f));
        CastHit? highest = null;
        foreach (var reach in (ReadOnlySpan<float>)[StrideReach, -StrideReach])
        {
            // A probe that starts inside something taller than a step meets it where it starts: that is a wall, not a step.
            var along = way * reach;
            if (!Probe(feet + along, 0f, out var top) || top.Distance <= Skin * 2f || !IsWalkable(top.Normal))
                continue;

            if (top.Point.Y - under.Point.Y + Vector3.Dot(along, slope) > LeastStep && top.Point.Y > (highest?.Point.Y ?? float.NegativeInfinity))
                highest = top;
        }

        return highest;
    }

    /// <summary>Lets the toes hold on to a ledge, and bridges cracks.</summary>
    private bool ProbeAround(Vector3 feet, float below, out CastHit ground)
    {
        foreach (var side in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ])
        {
            if (Probe(feet + side * Radius * 0.5f, below, out ground) && IsWalkable(ground.Normal)
                && ground.Point.Y < feet.Y + Radius * 0.5f && (IsGrounded || ground.Normal.Y > 0.95f))
            {
                return true;
            }
        }

        ground = default;
        return false;
    }
}
