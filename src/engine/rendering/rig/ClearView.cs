using System.Runtime.CompilerServices;
using Purrlieu.Engine.Particles;
using Purrlieu.Engine.UI;

namespace Purrlieu.Engine.Rendering;

/// <summary>
/// Keeps a target in sight of the camera on its node: the rigid things whose triangles stand between the lens and the target's
/// body, as a post right before the lens, or come right up to the lens, the posts close before the lens, as a lamp post beside
/// the way, and the figures whose middle stands on a line of sight, as someone who walks between, turn see-through in that
/// camera's view while they are in the way, and come back once they are not. Each drawn thing fades by itself, whoever shares
/// its mesh; its shadow stays whole.
/// </summary>
public sealed class ClearView : Component
{
    /// <summary>Lines of sight to more heights than this are not looked along.</summary>
    private const int MostHeights = 8;

    /// <summary>What lies this close to the target's end of a line is the target's own, or touches it, and does not count.</summary>
    private const float BodyDepth = 0.25f;

    /// <summary>About half the breadth of the target's body, as a player's chest.</summary>
    private const float TargetHalfBreadth = 0.2f;

    /// <summary>
    /// A thing whose triangles come this close to the lens fills the picture, or the lens stands inside it, as a leg of a ride
    /// or a swing's board that the camera passes: it fades as what stands in the way does.
    /// </summary>
    private const float LensRoom = 0.2f;

    /// <summary>How many times taller than it is wide a post is, and a strung line longer than it is deep.</summary>
    private const float Slenderest = 2.5f;

    /// <summary>How near the lens a line strung overhead, as bunting, fades, as it hangs large across the top of the picture.</summary>
    private const float StrungReach = 2f;

    /// <summary>
    /// The share of the way beyond <see cref="NearFigures"/> that a figure faded as near must go before it comes back, so that
    /// one who stands about that far, his body swaying as he breathes, does not fade and come back again and again.
    /// </summary>
    private const float NearMargin = 0.05f;

    /// <summary>
    /// The share of a figure that the picture's edge must cut off for it to fade there, as one huge beside the lens, drawn half
    /// cut off; one a step or two nearer than the target beside it, whose feet alone the picture's bottom cuts off, stays whole.
    /// </summary>
    private const float FigureCutOff = 0.4f;

    /// <summary>The metres further aside of a line of sight that a figure faded as in the way may stand and stay faded, for the same.</summary>
    private const float FadedReach = 0.05f;

    /// <summary>
    /// A thing lower than this lies flat on the ground, as a path, and covers none of the picture that matters; one in the way
    /// that covers the first share of the picture fades further than what is in the way does, and covering the second is left
    /// out; one that has faded so keeps so until it covers a little less.
    /// </summary>
    private const float Flattest = 0.3f, FarFrom = 0.2f, FarLeftOut = 1f / 3f, CoverMargin = 0.01f;

    /// <summary>The picture is judged in this many cells across and down, for the share of it that a thing covers.</summary>
    private const int CellsAcross = 32, CellsDown = 18;

    internal static readonly List<ClearView> Live = [];

    /// <summary>The cells of the picture that the triangles of the thing judged last cover.</summary>
    private readonly bool[] covered = new bool[CellsAcross * CellsDown];

    /// <summary>What fades, with the share of its colour that it leaves out this frame: 0 for what comes back.</summary>
    private readonly List<(Renderer Renderer, float Depth)> fading = [];

    /// <summary>
    /// The box round all the bent parts of each figure, worked out once a frame, so that its parts fade as one: by the animator
    /// that they hang below, or by the part itself where none is above it.
    /// </summary>
    private readonly Dictionary<object, Box> figures = [];

    /// <summary>The figures found in the way this frame, all of whose parts fade, each by the share it leaves out.</summary>
    private readonly Dictionary<object, float> figuresInTheWay = [];

    /// <summary>From the world to the camera's clip space, this frame.</summary>
    private Matrix4x4 worldToClip;

    /// <summary>What must stay in sight; without one nothing fades.</summary>
    public SceneObject? Target;

    /// <summary>
    /// What the target rides, as a swinging ship: what of it has come in the way stays faded until this is cleared, rather
    /// than fade and come back again and again as the ride swings it in and out of the way, and none of it is left out; what
    /// of it <see cref="Spares"/> spares is drawn whole.
    /// </summary>
    public SceneObject? Steady;

    /// <summary>
    /// The figure kept whole in the picture, as the player's own: what has faded before it is not drawn over it, so that a lamp
    /// post or a passer-by between it and the lens never lies over it as a see-through band, and shows beside it alone.
    /// </summary>
    public SceneObject? Whole;

    /// <summary>The heights above the target, or below it where negative, to which the lines of sight from the lens go.</summary>
    public float[] Heights = [-0.4f, 0f, 0.5f];

    /// <summary>
    /// The share of the way from the lens to the target within which a figure in the picture fades wherever in it it stands,
    /// as a guest in a room who, so near the lens, would fill much of the picture beside the target; 0 turns that off.
    /// </summary>
    public float NearFigures;

    /// <summary>
    /// How near the lens, in metres, a post in the picture before the target fades wherever in it it stands, as a lamp post or
    /// an arch's pillar beside the way that would stand as a wide band down the picture; 0 turns that off. A post is a thing
    /// much taller than it is wide.
    /// </summary>
    public float NearPosts;

    /// <summary>The share of its colour that a thing in the way keeps.</summary>
    public float Kept = 0.3f;

    /// <summary>
    /// How many times bigger than the target a figure or a thing no bigger than a bench, nearer the lens, must stand in the
    /// picture to fade where it reaches past the picture's edge, as a resident who stands beside the lens, drawn half cut off
    /// and huge beside the player; it fades as what is in the way does, and the nearer the lens the further, until it is left
    /// out at half as big again. 0 turns that off.
    /// </summary>
    public float NearEdges;

    /// <summary>
    /// How near the lens, in metres, a thing wholly before the target that covers some of the picture fades so far as to be
    /// hardly seen, as a cart, a signboard or a tree's trunk that the camera comes up against, which would stand as a great
    /// band or block over the picture; wherever before the target one stands that covers a good part of the picture, as a
    /// pine whose boughs the lens is in, it fades and, covering a third of it, is left out. 0 turns that off.
    /// </summary>
    public float LensReach;

    /// <summary>About the seconds that a thing takes to fade, and to come back.</summary>
    public float FadeSeconds = 0.2f;

    /// <summary>The layers of what may fade.</summary>
    [LayerMask]
    public int LayerMask = Layers.All;

    /// <summary>
    /// Whether a thing never fades, as the figure of a player and what he carries, or his pet. What lies below
    /// <see cref="Target"/> never does.
    /// </summary>
    public Predicate<Renderer>? Spares;

    static ClearView()
    {
        // After the drivers, which pose the cameras.
        RuntimeHelpers.RunClassConstructor(typeof(CameraDriver).TypeHandle);
        Loop.Add(Phase.CameraRig, static () =>
        {
            for (var i = 0; i < Live.Count; i++)
                Live[i].Look();
        });
    }

    /// <summary>How many things it fades now, or is bringing back.</summary>
    public int FadingCount => fading.Count;

    internal Camera? Camera { get; private set; }

    /// <summary>The view that fades things for a camera, if one does.</summary>
    internal static ClearView? Of(Camera? camera)
    {
        foreach (var view in Live)
        {
            if (ReferenceEquals(view.Camera, camera))
                return view;
        }

        return null;
    }

    /// <summary>The share of its colour that a thing keeps in the camera's view: 1 unless it stands in the way.</summary>
    public float ShareShown(Renderer renderer) => 1f - renderer.FadedIn(Camera);

    /// <summary>The share of its colour that a panel in the world keeps in the camera's view, as what it is written on does.</summary>
    public float ShareShown(Panel panel) => 1f - panel.FadedIn(Camera);

    /// <summary>Whether a thing is of the figure kept whole.</summary>
    internal bool KeepsWhole(Renderer renderer) => Whole is { IsDestroyed: false } whole && renderer.Node.IsWithin(whole);

    /// <summary>One of the things that it fades now, or is bringing back.</summary>
    public Renderer FadingAt(int place) => fading[place].Renderer;

    protected override void OnEnabled()
    {
        Camera = Node.Get<Camera>();
        Live.Add(this);
    }

    protected override void OnDisabled()
    {
        Live.Remove(this);
        foreach (var (renderer, _) in fading)
            (renderer.FadedBy, renderer.Faded) = (null, 0f);

        fading.Clear();
        Camera = null;
    }

    /// <summary>Whether a segment from a point along a way, from none of it to all of it, passes through a box.</summary>
    private static bool Crosses(in Box box, Vector3 from, Vector3 way)
    {
        var (near, far) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, min, max) = (from[axis], way[axis], box.Min[axis], box.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < min || start > max)
                    return false;

                continue;
            }

            var (enter, leave) = ((min - start) / step, (max - start) / step);
            if (enter > leave)
                (enter, leave) = (leave, enter);

            (near, far) = (MathF.Max(near, enter), MathF.Min(far, leave));
            if (near > far)
                return false;
        }

        return true;
    }

    /// <summary>Whether a segment passes through a triangle, between two shares of its way.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 c, Vector3 from, Vector3 way, float least, float most)
    {
        var (side, other) = (b - a, c - a);
        var across = Vector3.Cross(way, other);
        var determinant = Vector3.Dot(side, across);
        if (MathF.Abs(determinant) < 1e-9f)
            return false;

        var inverse = 1f / determinant;
        var offset = from - a;
        var u = Vector3.Dot(offset, across) * inverse;
        if (u < 0f || u > 1f)
            return false;

        var up = Vector3.Cross(offset, side);
        var v = Vector3.Dot(way, up) * inverse;
        if (v < 0f || u + v > 1f)
            return false;

        var t = Vector3.Dot(other, up) * inverse;
        return t > least && t < most;
    }

    /// <summary>Once a frame, once the camera is posed, finds what stands in the way and moves every fade on.</summary>
    private void Look()
    {
        // What is spared comes back even on the ride, as a swing's frame that had faded as its rider walked up and sat down.
        for (var i = 0; i < fading.Count; i++)
        {
            var renderer = fading[i].Renderer;
            if (Steady == null || !renderer.IsLive || !renderer.Node.IsWithin(Steady) || Spares?.Invoke(renderer) == true)
                fading[i] = fading[i] with { Depth = 0f };
        }

        if (Camera is { } camera && Target is { IsDestroyed: false } target && Heights.Length > 0)
            FindInTheWay(camera, target);

        Fade(Clock.UnscaledDelta);
    }

    private void FindInTheWay(Camera camera, SceneObject target)
    {
        Span<Vector3> ends = stackalloc Vector3[Math.Min(Heights.Length, MostHeights)];
        var eye = Node.Position;
        var region = Box.Empty.With(eye);
        for (var i = 0; i < ends.Length; i++)
            region = region.With(ends[i] = target.Position + Vector3.UnitY * Heights[i]);

        region = region.Grown(LensRoom);
        worldToClip = camera.View * camera.Projection;

        figures.Clear();
        foreach (var renderer in Renderer.Live)
        {
            if (renderer is not SkinnedMeshRenderer part || part.WorldBox is not { IsEmpty: false } box)
                continue;

            var key = FigureKey(part);
            figures[key] = figures.TryGetValue(key, out var whole) ? whole.With(box.Min).With(box.Max) : box;
        }

        foreach (var renderer in Renderer.Live)
        {
            if (renderer is SkinnedMeshRenderer figure)
            {
                LookAtFigure(camera, target, figure, eye, ends, region);
                continue;
            }

            if (renderer is ParticleEmitter spray)
            {
                LookAtSpray(camera, target, spray, eye);
                continue;
            }

            if (renderer is not MeshRenderer { Mesh: { HoldsVertices: true } mesh } rigid
                || !Layers.Holds(LayerMask, rigid.Node.Layer) || !camera.Sees(rigid.Node.Layer)
                || rigid.FadedBy is { } other && !ReferenceEquals(other, this))
            {
                continue;
            }

            var box = rigid.WorldBox;
            if (box.IsEmpty || rigid.Node.IsWithin(target))
                continue;

            var (edge, partOf) = (0f, FigureOf(rigid));
            if (partOf == null && (IsSmall(rigid, mesh, box) || IsOverTheSight(camera, box, eye, ends) || IsRightBeside(rigid, mesh, box, eye)))
                edge = AtTheEdge(camera, box, eye, target.Position, ReferenceEquals(rigid.FadedBy, this));
            if (partOf == null && LensReach > 0f && (Steady == null || !rigid.Node.IsWithin(Steady)) && Spares?.Invoke(rigid) != true)
                edge = MathF.Max(edge, AtTheLens(camera, rigid, mesh, box, eye, target.Position, ReferenceEquals(rigid.FadedBy, this)));
            if (IsNearPost(camera, box, eye, target.Position))
                edge = MathF.Max(edge, NearPostDepth(box, eye));
            else if (partOf == null && IsPost(camera, box, eye) && AtTheEdge(camera, box, eye, target.Position, ReferenceEquals(rigid.FadedBy, this)) > 0f)
                edge = MathF.Max(edge, InTheWay);
            // A line strung over the lens fades as a post there does, left out right over it, where its pennants would hang
            // from the top of the picture as great see-through flags.
            if (edge <= 0f && IsStrungNear(camera, rigid, mesh, box, eye, target.Position))
                edge = NearPostDepth(box, eye);
            // A canopy that has faded out of the way stays so while the lens is still under it and it would cover a good part
            // of the picture, rather than come back over it as the lines of sight pass out below its rim.
            var under = edge <= 0f && partOf == null && ReferenceEquals(rigid.FadedBy, this) && (Steady == null || !rigid.Node.IsWithin(Steady))
                && box.Grown(LensRoom).DistanceSquaredTo(eye) <= 0f
                ? Veiling(camera, rigid, mesh, box, eye, target.Position, isFaded: true)
                : 0f;
            if (edge <= 0f && under <= 0f
                && (!Overlap(box, region) || !StandsInTheWay(rigid, mesh, box, eye, ends) && !Touches(rigid, mesh, box, eye))
                || Spares?.Invoke(rigid) == true)
            {
                continue;
            }

            // Of the ride under the target, a post close before the lens fades as the rest of it does, and is never left out.
            if (partOf != null)
                MarkFigure(partOf, MathF.Max(edge, InTheWay));
            else if (Steady != null && rigid.Node.IsWithin(Steady))
                MarkInTheWay(rigid, InTheWay);
            else
                MarkInTheWay(rigid, MathF.Max(MathF.Max(edge, InTheWay), under > 0f ? under : Veiling(camera, rigid, mesh, box, eye, target.Position, ReferenceEquals(rigid.FadedBy, this))));
        }

        if (figuresInTheWay.Count > 0)
            MarkFiguresInTheWay(camera, target);
    }

    /// <summary>
    /// Fades a spray a few metres across at most, as a fountain's jet, unlike fireflies over a park, that stands beside the lens
    /// reaching past the picture's edge, as a small thing there does, where its drops would fill a corner of the picture.
    /// </summary>
    private void LookAtSpray(Camera camera, SceneObject target, ParticleEmitter spray, Vector3 eye)
    {
        const float Largest = 4f;
        if (!Layers.Holds(LayerMask, spray.Node.Layer) || !camera.Sees(spray.Node.Layer) || spray.FadedBy is { } other && !ReferenceEquals(other, this)
            || spray.Node.IsWithin(target) || Spares?.Invoke(spray) == true)
        {
            return;
        }

        var box = spray.WorldBox;
        var size = box.Max - box.Min;
        if (box.IsEmpty || MathF.Max(size.X, MathF.Max(size.Y, size.Z)) > Largest)
            return;

        var edge = AtTheEdge(camera, box, eye, target.Position, ReferenceEquals(spray.FadedBy, this));
        if (edge > 0f)
            MarkInTheWay(spray, edge);
    }

    /// <summary>
    /// The figure that a thing is a part of: the one whose bones bend it, or else, as a hat, the one that it hangs below the
    /// animator of, within its box.
    /// </summary>
    private object? FigureOf(Renderer part)
    {
        const float Beyond = 0.15f;
        if (part is SkinnedMeshRenderer bent && FigureKey(bent) is var key && figures.ContainsKey(key))
            return key;

        return figures.Count > 0 && part.Node.GetAbove<ISkeletonWatcher>() is { } watcher && figures.TryGetValue(watcher, out var whole)
            && Within(part.WorldBox, whole.Grown(Beyond)) ? watcher : null;
    }

    private static object FigureKey(SkinnedMeshRenderer part) => part.Node.GetAbove<ISkeletonWatcher>() ?? (object)part;

    private static bool Within(in Box inner, in Box outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Min.Z >= outer.Min.Z
        && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y && inner.Max.Z <= outer.Max.Z;

    private bool IsNearAFigureInTheWay(Renderer renderer)
    {
        if (renderer is SkinnedMeshRenderer part)
            return figuresInTheWay.ContainsKey(FigureKey(part));

        var box = renderer.WorldBox;
        foreach (var (figure, _) in figuresInTheWay)
        {
            if (Overlap(box, figures[figure]))
                return true;
        }

        return false;
    }

    /// <summary>Fades every part of the figures found in the way, bent or rigid, as one.</summary>
    private void MarkFiguresInTheWay(Camera camera, SceneObject target)
    {
        foreach (var renderer in Renderer.Live)
        {
            if (renderer is not (SkinnedMeshRenderer or MeshRenderer) || !Layers.Holds(LayerMask, renderer.Node.Layer) || !camera.Sees(renderer.Node.Layer)
                || renderer.FadedBy is { } other && !ReferenceEquals(other, this) || renderer.Node.IsWithin(target) || Spares?.Invoke(renderer) == true)
            {
                continue;
            }

            if (IsNearAFigureInTheWay(renderer) && FigureOf(renderer) is { } figure && figuresInTheWay.TryGetValue(figure, out var depth))
                MarkInTheWay(renderer, depth);
        }

        figuresInTheWay.Clear();
    }

    /// <summary>
    /// Fades a figure whose middle stands on a line of sight, or so near one that it covers a good part of the target's body,
    /// as someone who walks between the lens and the target: its box without the reach of its arms, short of the target's own
    /// end of the line; and one in the picture within
    /// <see cref="NearFigures"/> of the way.
    /// </summary>
    private void LookAtFigure(Camera camera, SceneObject target, SkinnedMeshRenderer figure, Vector3 eye, ReadOnlySpan<Vector3> ends, in Box region)
    {
        const float Middle = 0.3f;
        if (!Layers.Holds(LayerMask, figure.Node.Layer) || !camera.Sees(figure.Node.Layer) || figure.FadedBy is { } other && !ReferenceEquals(other, this))
            return;

        // Judged by the box round all of its parts, whose middle is that of the whole figure, the parts of one fade together
        // rather than his hat alone, or his hair.
        var whole = FigureOf(figure);
        var box = whole != null ? figures[whole] : figure.WorldBox;
        if (box.IsEmpty || figure.Node.IsWithin(target))
            return;

        var isFaded = ReferenceEquals(figure.FadedBy, this);
        var (center, half, sight) = (box.Center, box.HalfSize, target.Position - eye);
        var isNear = NearFigures > 0f && ShareOfTheWay(center - eye, sight) < NearFigures + (isFaded ? NearMargin : 0f) && camera.Frustum.Touches(box);
        var edge = AtTheEdge(camera, box, eye, target.Position, isFaded, FigureCutOff);
        if (!isNear && edge <= 0f && !Overlap(box, region) || Spares?.Invoke(figure) == true)
            return;

        if (isNear || edge > 0f)
        {
            MarkFigure(figure, whole, MathF.Max(edge, InTheWay));
            return;
        }

        // The target has a breadth of its own: one whose middle passes a little aside of the line to the target's still covers
        // a good part of it, the more so the nearer it stands to it.
        var share = Maths.Clamp01(Vector3.Dot(center - eye, sight) / MathF.Max(sight.LengthSquared(), 1e-6f));
        var aside = TargetHalfBreadth * share + (isFaded ? FadedReach : 0f);
        var reach = half * new Vector3(Middle, 1f, Middle) + new Vector3(aside, 0f, aside);
        var body = new Box(center - reach, center + reach);
        foreach (var end in ends)
        {
            var length = Vector3.Distance(eye, end);
            if (length > BodyDepth && Crosses(body, eye, (end - eye) * (1f - BodyDepth / length)))
            {
                MarkFigure(figure, whole, InTheWay);
                return;
            }
        }
    }

    private void MarkFigure(SkinnedMeshRenderer part, object? whole, float depth)
    {
        if (whole != null)
            MarkFigure(whole, depth);
        else
            MarkInTheWay(part, depth);
    }

    private void MarkFigure(object whole, float depth) =>
        figuresInTheWay[whole] = MathF.Max(depth, figuresInTheWay.GetValueOrDefault(whole));

    /// <summary>The share of its colour that a thing in the way leaves out.</summary>
    private float InTheWay => Maths.Clamp01(1f - Kept);

    /// <summary>
    /// Whether a thing is no bigger than a bench, and neither a flat thing on the ground, as a tile, nor a post, which fades as
    /// a post does, even as it leans with a swinging ride.
    /// </summary>
    private static bool IsSmall(MeshRenderer renderer, Mesh mesh, in Box box)
    {
        const float Largest = 2.5f;
        var (size, own) = (box.Max - box.Min, Vector3.Abs(mesh.Bounds.Size * renderer.Node.WorldScale));
        var (longest, shortest) = (MathF.Max(own.X, MathF.Max(own.Y, own.Z)), MathF.Min(own.X, MathF.Min(own.Y, own.Z)));
        var middle = own.X + own.Y + own.Z - longest - shortest;
        return MathF.Max(size.X, size.Z) <= Largest && size.Y <= Largest && size.Y >= Flattest && longest < Slenderest * middle;
    }

    /// <summary>
    /// Whether a thing no bigger than a gateway's top stands wholly over the lines of sight and wholly before the lens, as the
    /// sign over an arch that the camera, wheeled out behind it, looks under at the player beyond: near the lens it would fill
    /// the top of the picture. One that reaches back over the lens, as the bow of an arch that the camera stands under, shows
    /// no more than its near end along the top of the picture, and does not count.
    /// </summary>
    private static bool IsOverTheSight(Camera camera, in Box box, Vector3 eye, ReadOnlySpan<Vector3> ends)
    {
        const float Largest = 8f;
        var size = box.Max - box.Min;
        if (ends.Length == 0 || MathF.Max(size.X, MathF.Max(size.Y, size.Z)) > Largest)
            return false;

        foreach (var end in ends)
        {
            if (box.Min.Y <= end.Y)
                return false;
        }

        var forward = camera.Node.Forward;
        return Vector3.Dot(box.Center - eye, forward) - Vector3.Dot(Vector3.Abs(forward), box.HalfSize) > camera.Near;
    }

    /// <summary>
    /// Whether a thing no bigger than a tree, and about as broad every way as it is tall, stands within a stride beside the
    /// lens, as a blossoming tree at a plaza's edge that the camera, wheeled out, comes to stand by: it would fill a side of
    /// the picture.
    /// A wall, a board or a ride's leg, thin one way, and what stands over or under the lens, as the walls round a room or
    /// the bow of an arch, do not count.
    /// </summary>
    private static bool IsRightBeside(MeshRenderer renderer, Mesh mesh, in Box box, Vector3 eye)
    {
        const float Largest = 8f, Reach = 1.3f, Broadest = 0.5f;
        var (size, own) = (box.Max - box.Min, Vector3.Abs(mesh.Bounds.Size * renderer.Node.WorldScale));
        var aside = new Vector2(eye.X - Math.Clamp(eye.X, box.Min.X, box.Max.X), eye.Z - Math.Clamp(eye.Z, box.Min.Z, box.Max.Z)).LengthSquared();
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z)) <= Largest && MathF.Min(own.X, MathF.Min(own.Y, own.Z)) >= Broadest * MathF.Max(own.X, MathF.Max(own.Y, own.Z))
            && aside > 0f && box.DistanceSquaredTo(eye) < Reach * Reach;
    }

    /// <summary>
    /// The share of its colour that a figure or a small thing leaves out as it stands <see cref="NearEdges"/> times bigger than
    /// the target in the picture or more, reaching past its edge by at least a share of itself: 0 where it does not.
    /// </summary>
    private float AtTheEdge(Camera camera, in Box box, Vector3 eye, Vector3 target, bool isFaded, float leastCutOff = 0f)
    {
        // Half as big again as where it begins to fade, it is left out; one that has faded keeps so until a little smaller.
        const float LeftOutBeyond = 0.5f, Margin = 0.05f;
        if (NearEdges <= 0f || box.DistanceSquaredTo(eye) > Vector3.DistanceSquared(eye, target))
            return 0f;

        var forward = camera.Node.Forward;
        var (depth, far) = (Vector3.Dot(box.Center - eye, forward), Vector3.Dot(target - eye, forward));
        var bigger = depth <= camera.Near ? float.MaxValue : far / depth;
        if (bigger < NearEdges - (isFaded ? Margin : 0f) || !camera.Frustum.Touches(box) || !FillsTheEdge(box, leastCutOff - (isFaded ? Margin : 0f)))
            return 0f;

        return MathF.Max(InTheWay, Maths.Clamp01(InTheWay + (1f - InTheWay) * (bigger - NearEdges) / (NearEdges * LeftOutBeyond)));
    }

    /// <summary>
    /// The share of its colour that a thing wholly before the target, or close before the lens with its middle before it, leaves
    /// out for the share of the picture that it covers: one within <see cref="LensReach"/> of the lens that covers a little of it
    /// is hardly seen, and all but left out the more it covers; one farther off fades as what is in the way does where it covers
    /// a good part of the picture, and covering a third of it is left out. A thing flat on the ground, as a path, does not count;
    /// 0 where it does not.
    /// </summary>
    private float AtTheLens(Camera camera, MeshRenderer renderer, Mesh mesh, in Box box, Vector3 eye, Vector3 target, bool isFaded)
    {
        const float HardlySeen = 0.9f, Margin = 0.2f;
        const float NearFrom = 0.03f, NearLeftOut = 0.1f, LittlePast = 1f;
        var (forward, reach) = (camera.Node.Forward, LensReach + (isFaded ? Margin : 0f));
        var (far, middle) = (Vector3.Dot(target - eye, forward), Vector3.Dot(box.Center - eye, forward));
        var isNear = box.DistanceSquaredTo(eye) < reach * reach;

        // One close before the lens whose middle stands before the target counts though its far end reaches up to a metre past
        // it, as a signboard beside the player whose back the camera comes up against.
        var deepest = middle + Vector3.Dot(Vector3.Abs(forward), box.HalfSize);
        if (box.Max.Y - box.Min.Y < Flattest || deepest >= far && (!isNear || middle >= far || deepest >= far + LittlePast)
            || !camera.Frustum.Touches(box))
        {
            return 0f;
        }

        var least = (isNear ? NearFrom : FarFrom) - (isFaded ? CoverMargin : 0f);
        if (BoxShare(box, camera.Near) < least || Covers(camera, renderer, mesh, eye, target) is var share && share < least)
            return 0f;

        return isNear
            ? HardlySeen + (1f - HardlySeen) * Maths.Clamp01((share - NearFrom) / (NearLeftOut - NearFrom))
            : ForCover(share);
    }

    /// <summary>
    /// The share of its colour that a thing in the way leaves out for the share of the picture that its triangles cover, as
    /// what is in the way does where it covers a good part of the picture, and all of it where it covers a third: a parasol's
    /// canopy that the lens comes up under, faded, would lie as a tinted veil over the top of the picture. A thing flat on the
    /// ground does not count; 0 where it covers less.
    /// </summary>
    private float Veiling(Camera camera, MeshRenderer renderer, Mesh mesh, in Box box, Vector3 eye, Vector3 target, bool isFaded)
    {
        var least = FarFrom - (isFaded ? CoverMargin : 0f);
        if (LensReach <= 0f || box.Max.Y - box.Min.Y < Flattest || BoxShare(box, camera.Near) < least)
            return 0f;

        var share = Covers(camera, renderer, mesh, eye, target, framesTheView: false);
        return share < least ? 0f : ForCover(share);
    }

    /// <summary>The share of its colour that a thing that covers a share of the picture leaves out, from as in the way to all.</summary>
    private float ForCover(float share) => InTheWay + (1f - InTheWay) * Maths.Clamp01((share - FarFrom) / (FarLeftOut - FarFrom));

    /// <summary>
    /// The share of the picture that the box round a thing stands over, at the most: the part of it before the lens, seen
    /// within the picture's edges.
    /// </summary>
    private float BoxShare(in Box box, float near)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Span<Vector4> corners = stackalloc Vector4[8];
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            corners[corner] = Vector4.Transform(point, worldToClip);
        }

        // Along each of the twelve edges, its ends before the lens and where it passes the near plane.
        for (var from = 0; from < 8; from++)
        {
            for (var axis = 1; axis < 8; axis <<= 1)
            {
                if ((from & axis) != 0)
                    continue;

                var (a, b) = (corners[from], corners[from | axis]);
                if (a.W >= near)
                    Add(a, ref least, ref most);
                if (b.W >= near)
                    Add(b, ref least, ref most);
                if (a.W >= near != b.W >= near)
                    Add(Vector4.Lerp(a, b, (near - a.W) / (b.W - a.W)), ref least, ref most);
            }
        }

        var inside = Vector2.Max(Vector2.Min(most, Vector2.One) - Vector2.Max(least, -Vector2.One), Vector2.Zero);
        return inside.X * inside.Y / 4f;

        static void Add(Vector4 clip, ref Vector2 least, ref Vector2 most)
        {
            var seen = new Vector2(clip.X, clip.Y) / clip.W;
            (least, most) = (Vector2.Min(least, seen), Vector2.Max(most, seen));
        }
    }

    /// <summary>
    /// The share of the picture that the drawn triangles of a thing cover, judged at the middles of its cells; none for what
    /// stands round the lens and frames the view, unless it is already known to stand in the way.
    /// </summary>
    private float Covers(Camera camera, MeshRenderer renderer, Mesh mesh, Vector3 eye, Vector3 target, bool framesTheView = true)
    {
        Array.Clear(covered);
        var near = camera.Near;
        var (toClip, positions) = (renderer.Node.LocalToWorld * worldToClip, mesh.Positions);
        var slots = Math.Min(renderer.Materials.Length, mesh.CoarseSlotsFrom > 0 ? mesh.CoarseSlotsFrom : mesh.SlotCount);
        Span<Vector4> shape = stackalloc Vector4[4];
        for (var slot = 0; slot < slots; slot++)
        {
            var corners = mesh.GetTriangles(slot);
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                // The triangle, cut where it passes behind the near plane.
                var count = 0;
                for (var side = 0; side < 3; side++)
                {
                    var a = Vector4.Transform(positions[corners[i + side]], toClip);
                    var b = Vector4.Transform(positions[corners[i + (side + 1) % 3]], toClip);
                    if (a.W >= near)
                        shape[count++] = a;
                    if (a.W >= near != b.W >= near)
                        shape[count++] = Vector4.Lerp(a, b, (near - a.W) / (b.W - a.W));
                }

                for (var fan = 1; fan + 1 < count; fan++)
                    Cover(Seen(shape[0]), Seen(shape[fan]), Seen(shape[fan + 1]));
            }
        }

        // What reaches across the picture from side to side and leaves the target clear frames the view, as the bow of an arch
        // that the lens stands under, and does not count; nor, leaving it clear, does what stands on either side of the lens,
        // as the walls of a porch before a room that the camera looks in from.
        var (cells, left, right) = (0, false, false);
        for (var i = 0; i < covered.Length; i++)
        {
            if (!covered[i])
                continue;

            var x = i % CellsAcross;
            (cells, left, right) = (cells + 1, left || x == 0, right || x == CellsAcross - 1);
        }

        return framesTheView && !IsCovered(Vector4.Transform(target, worldToClip)) && (left && right || StandsRound(renderer, mesh, eye))
            ? 0f
            : cells / (float)covered.Length;

        static Vector2 Seen(Vector4 clip) => new Vector2(clip.X, clip.Y) / clip.W;
    }

    /// <summary>
    /// Whether the lens stands inside the box of a thing with some of it on either side, along one of the thing's own ways
    /// over the ground: between its walls.
    /// </summary>
    private static bool StandsRound(MeshRenderer renderer, Mesh mesh, Vector3 eye)
    {
        // A lens pressed up under a ceiling, just over the walls' tops, is taken as between them.
        const float Within = 0.01f;
        var box = renderer.WorldBox;
        if (box.Grown(LensRoom).DistanceSquaredTo(eye) > 0f || !Matrix4x4.Invert(renderer.Node.LocalToWorld, out var toLocal))
            return false;

        var own = mesh.Bounds;
        var from = Vector3.Clamp(Vector3.Transform(eye, toLocal), Vector3.Min(own.Min + new Vector3(Within), own.Center), Vector3.Max(own.Max - new Vector3(Within), own.Center));
        var (alongX, alongZ) = (Vector3.UnitX * own.Size.X * 2f, Vector3.UnitZ * own.Size.Z * 2f);
        var (positions, slots) = (mesh.Positions, Math.Min(renderer.Materials.Length, mesh.CoarseSlotsFrom > 0 ? mesh.CoarseSlotsFrom : mesh.SlotCount));
        var (east, west, north, south) = (false, false, false, false);
        for (var slot = 0; slot < slots; slot++)
        {
            var corners = mesh.GetTriangles(slot);
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                var (a, b, c) = (positions[corners[i]], positions[corners[i + 1]], positions[corners[i + 2]]);
                (east, west) = (east || Crosses(a, b, c, from, alongX, 0f, 1f), west || Crosses(a, b, c, from, -alongX, 0f, 1f));
                (north, south) = (north || Crosses(a, b, c, from, alongZ, 0f, 1f), south || Crosses(a, b, c, from, -alongZ, 0f, 1f));
                if (east && west || north && south)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether a point, in clip space, lies before the lens in a cell of the picture that is marked covered.</summary>
    private bool IsCovered(Vector4 clip)
    {
        if (clip.W <= 0f)
            return false;

        var (x, y) = ((int)MathF.Floor((clip.X / clip.W + 1f) / 2f * CellsAcross), (int)MathF.Floor((clip.Y / clip.W + 1f) / 2f * CellsDown));
        return x is >= 0 and < CellsAcross && y is >= 0 and < CellsDown && covered[y * CellsAcross + x];
    }

    /// <summary>Marks the cells of the picture whose middles a triangle, seen at these points from -1 to 1, covers.</summary>
    private void Cover(Vector2 a, Vector2 b, Vector2 c)
    {
        var area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-9f)
            return;

        var (least, most) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        var (fromX, toX) = (Math.Max(0, (int)MathF.Floor((least.X + 1f) / 2f * CellsAcross)), Math.Min(CellsAcross - 1, (int)MathF.Ceiling((most.X + 1f) / 2f * CellsAcross)));
        var (fromY, toY) = (Math.Max(0, (int)MathF.Floor((least.Y + 1f) / 2f * CellsDown)), Math.Min(CellsDown - 1, (int)MathF.Ceiling((most.Y + 1f) / 2f * CellsDown)));
        for (var y = fromY; y <= toY; y++)
        {
            for (var x = fromX; x <= toX; x++)
            {
                var point = new Vector2((x + 0.5f) / CellsAcross * 2f - 1f, (y + 0.5f) / CellsDown * 2f - 1f);
                var (u, v) = (Cross(b - point, c - point) / area, Cross(c - point, a - point) / area);
                if (u >= 0f && v >= 0f && u + v <= 1f)
                    covered[y * CellsAcross + x] = true;
            }
        }

        static float Cross(Vector2 one, Vector2 other) => one.X * other.Y - one.Y * other.X;
    }

    /// <summary>
    /// Whether some of a box, at least a share of it as the picture shows it, lies outside the picture beside, above or below it,
    /// or behind the lens, and what of it lies inside covers a good part of the picture, unlike a flower bed along its bottom.
    /// </summary>
    private bool FillsTheEdge(in Box box, float leastCutOff)
    {
        const float Covers = 0.04f;
        var (isCut, least, most) = (false, new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var clip = Vector4.Transform(point, worldToClip);
            if (clip.W <= 0f)
                return true;

            var seen = new Vector2(clip.X, clip.Y) / clip.W;
            isCut |= MathF.Abs(seen.X) > 1f || MathF.Abs(seen.Y) > 1f;
            (least, most) = (Vector2.Min(least, seen), Vector2.Max(most, seen));
        }

        var (inside, whole) = (Vector2.Max(Vector2.Min(most, Vector2.One) - Vector2.Max(least, -Vector2.One), Vector2.Zero), most - least);
        return isCut && inside.X * inside.Y / 4f >= Covers && inside.X * inside.Y <= (1f - leastCutOff) * whole.X * whole.Y;
    }

    /// <summary>
    /// How far along the way from the lens to the target a point lies, from 0 at the lens to 1 at the target, over the ground:
    /// the head, the body and the feet of one who stands, as a camera above looks down at them, lie alike far along it, so that
    /// they fade together. Straight down the way is taken as it is.
    /// </summary>
    private static float ShareOfTheWay(Vector3 offset, Vector3 sight)
    {
        var flat = sight.WithY(0f);
        return flat.LengthSquared() < 0.01f
            ? Vector3.Dot(offset, sight) / MathF.Max(sight.LengthSquared(), 1e-6f)
            : Vector3.Dot(offset.WithY(0f), flat) / flat.LengthSquared();
    }

    /// <summary>
    /// Whether a thing is a post that stands in the picture within <see cref="NearPosts"/> of the lens, nearer it than the target.
    /// A post may lean, as a palm's trunk, whose box is the wider for it; and a board on its posts beside the lens, seen edge
    /// on as the camera looks along its face, stands as narrow a band in the picture as a post does.
    /// </summary>
    private bool IsNearPost(Camera camera, in Box box, Vector3 eye, Vector3 target) =>
        IsPost(camera, box, eye) && box.DistanceSquaredTo(eye) < NearPosts * NearPosts
        && Vector3.Dot(box.Center - eye, target - eye) < Vector3.DistanceSquared(target, eye) && camera.Frustum.Touches(box);

    /// <summary>
    /// Whether a thing is a post, much taller than it is wide; one farther off than <see cref="NearPosts"/> fades as what is in
    /// the way does where it stands beside the lens <see cref="NearEdges"/> times bigger than by the target, reaching past the
    /// picture's edge, as a lamp post some steps before the lens that stands as a band down the side of the picture.
    /// </summary>
    private bool IsPost(Camera camera, in Box box, Vector3 eye)
    {
        // A board edge on fades only as close as it would stand as a band down the picture's edge, and no taller than a
        // signboard, unlike the frame of a ride that stands high over the way beside the player.
        const float Widest = 1.8f, WidestBoard = 2.5f, TallestBoard = 4f, BoardReach = 1.5f;
        var (size, reach) = (box.Max - box.Min, box.DistanceSquaredTo(eye));
        var width = MathF.Max(size.X, size.Z);
        return NearPosts > 0f && (width <= Widest && size.Y >= Slenderest * width
            || width <= WidestBoard && size.Y <= TallestBoard && reach < BoardReach * BoardReach
            && size.Y >= Slenderest * BreadthSeen(box, camera.Node.Forward));
    }

    /// <summary>
    /// The share of its colour that a post close before the lens leaves out: as what is in the way does two metres off, and
    /// more the nearer it stands, until a metre off, where it would stand as a broad band down the picture, it is left out.
    /// </summary>
    private float NearPostDepth(in Box box, Vector3 eye)
    {
        const float Faded = 2f, LeftOut = 1f;
        var reach = MathF.Sqrt(box.DistanceSquaredTo(eye));
        return InTheWay + (1f - InTheWay) * Maths.Clamp01((Faded - reach) / (Faded - LeftOut));
    }

    /// <summary>How broad a box stands across the picture of a camera that looks along a way, over the ground.</summary>
    private static float BreadthSeen(in Box box, Vector3 look)
    {
        var (size, way) = (box.Max - box.Min, look.WithY(0f));
        if (way.LengthSquared() < 1e-6f)
            return MathF.Max(size.X, size.Z);

        way = Vector3.Normalize(way);
        return size.X * MathF.Abs(way.Z) + size.Z * MathF.Abs(way.X);
    }

    /// <summary>
    /// Whether a thing is a line strung over the target's middle, as bunting, whose drawn triangles hang in the picture within
    /// <see cref="StrungReach"/> of the lens, where its pennants would stand as great flags across the top of it.
    /// </summary>
    private bool IsStrungNear(Camera camera, MeshRenderer renderer, Mesh mesh, in Box box, Vector3 eye, Vector3 target)
    {
        const float Deepest = 1f;
        var size = box.Max - box.Min;
        return NearPosts > 0f && size.Y <= Deepest && box.Min.Y > target.Y && MathF.Max(size.X, size.Z) >= Slenderest * size.Y
            && camera.Frustum.Touches(box) && Touches(renderer, mesh, box, eye, MathF.Min(StrungReach, NearPosts))
            && LiesAlongALine(renderer, mesh, box, Deepest);
    }

    /// <summary>
    /// Whether, seen from above, all of a thing lies near one of the diagonals of its box, as a string across it does, which
    /// runs along the box or from corner to corner, and a ceiling does not.
    /// </summary>
    private static bool LiesAlongALine(MeshRenderer renderer, Mesh mesh, in Box box, float reach)
    {
        var (toWorld, positions) = (renderer.Node.LocalToWorld, mesh.Positions);
        var (from, across) = (new Vector2(box.Min.X, box.Min.Z), new Vector2(box.Max.X - box.Min.X, box.Max.Z - box.Min.Z));
        var (start, other) = (from + across with { Y = 0f }, new Vector2(-across.X, across.Y));
        var (isAlong, isAcross) = (true, true);
        for (var i = 0; i < positions.Length && (isAlong || isAcross); i++)
        {
            var point = Vector3.Transform(positions[i], toWorld);
            var flat = new Vector2(point.X, point.Z);
            isAlong = isAlong && Gap(flat, from, across) <= reach;
            isAcross = isAcross && Gap(flat, start, other) <= reach;
        }

        return isAlong || isAcross;

        static float Gap(Vector2 point, Vector2 from, Vector2 way)
        {
            var share = Maths.Clamp01(Vector2.Dot(point - from, way) / MathF.Max(way.LengthSquared(), 1e-6f));
            return Vector2.Distance(point, from + way * share);
        }
    }

    private static bool Overlap(in Box one, in Box other) =>
        one.Min.X <= other.Max.X && one.Max.X >= other.Min.X && one.Min.Y <= other.Max.Y && one.Max.Y >= other.Min.Y
        && one.Min.Z <= other.Max.Z && one.Max.Z >= other.Min.Z;

    /// <summary>Whether one of the drawn triangles comes within some reach of the lens, <see cref="LensRoom"/> unless given.</summary>
    private static bool Touches(MeshRenderer renderer, Mesh mesh, in Box box, Vector3 eye, float reach = LensRoom)
    {
        if (box.Grown(reach).DistanceSquaredTo(eye) > 0f)
            return false;

        var (toWorld, positions) = (renderer.Node.LocalToWorld, mesh.Positions);
        var slots = Math.Min(renderer.Materials.Length, mesh.CoarseSlotsFrom > 0 ? mesh.CoarseSlotsFrom : mesh.SlotCount);
        for (var slot = 0; slot < slots; slot++)
        {
            var corners = mesh.GetTriangles(slot);
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                var (a, b, c) = (Vector3.Transform(positions[corners[i]], toWorld), Vector3.Transform(positions[corners[i + 1]], toWorld),
                    Vector3.Transform(positions[corners[i + 2]], toWorld));
                if (Vector3.DistanceSquared(eye, eye.ClosestOnTriangle(a, b, c)) < reach * reach)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Whether any line of sight passes through one of the drawn triangles.</summary>
    private static bool StandsInTheWay(MeshRenderer renderer, Mesh mesh, in Box box, Vector3 eye, ReadOnlySpan<Vector3> ends)
    {
        var (toLocal, isLocal) = (Matrix4x4.Identity, false);
        var (positions, slots) = (mesh.Positions, Math.Min(renderer.Materials.Length, mesh.CoarseSlotsFrom > 0 ? mesh.CoarseSlotsFrom : mesh.SlotCount));
        foreach (var end in ends)
        {
            var length = Vector3.Distance(eye, end);
            if (length <= BodyDepth || !Crosses(box, eye, end - eye))
                continue;

            isLocal = isLocal || Matrix4x4.Invert(renderer.Node.LocalToWorld, out toLocal);
            if (!isLocal)
                return false;

            var from = Vector3.Transform(eye, toLocal);
            var way = Vector3.Transform(end, toLocal) - from;
            var most = 1f - BodyDepth / length;
            for (var slot = 0; slot < slots; slot++)
            {
                var corners = mesh.GetTriangles(slot);
                for (var i = 0; i + 2 < corners.Length; i += 3)
                {
                    if (Crosses(positions[corners[i]], positions[corners[i + 1]], positions[corners[i + 2]], from, way, 0f, most))
                        return true;
                }
            }
        }

        return false;
    }

    private void MarkInTheWay(Renderer renderer, float depth)
    {
        for (var i = 0; i < fading.Count; i++)
        {
            if (ReferenceEquals(fading[i].Renderer, renderer))
            {
                fading[i] = (renderer, MathF.Max(depth, fading[i].Depth));
                return;
            }
        }

        renderer.FadedBy = this;
        fading.Add((renderer, depth));
    }

    /// <summary>Fades what is in the way further, or less, and brings back the rest, letting go of what is whole again.</summary>
    private void Fade(float seconds)
    {
        var step = FadeSeconds <= 0f ? 1f : seconds / FadeSeconds;
        for (var i = fading.Count - 1; i >= 0; i--)
        {
            var (renderer, depth) = fading[i];
            renderer.Faded = Maths.MoveTowards(renderer.Faded, depth, step * MathF.Max(InTheWay, depth));
            if (renderer.Faded > 0f || depth > 0f && renderer.IsLive)
                continue;

            (renderer.FadedBy, renderer.Faded) = (null, 0f);
            fading[i] = fading[^1];
            fading.RemoveAt(fading.Count - 1);
        }
    }
}
