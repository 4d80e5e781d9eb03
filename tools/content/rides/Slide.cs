using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Rides;

/// <summary>
/// A slide with a ladder, a chute that curves down into a short flat run-out, and a sled that slides down it on its own. Each
/// rider gets a copy of the hidden sled "slidePos", which glides down the chute, held back by the air, in a few seconds that
/// one can watch, and comes to rest at its foot, where the curve flattens out. Its rider then gets off beside the chute, at
/// "getOffPos"'s side of it and as far along as the sled came.
/// </summary>
public sealed class Slide : Recipe
{
    private const float Top = 1.75f, Foot = 0.15f, ChuteStart = -1.4f, ChuteEnd = 3.4f, RunOut = 4.6f, Half = 0.45f, Thickness = 0.08f;

    // Where the chute's curve from the tower's platform to the run-out bends it, and in how many straight pieces it is built.
    private static readonly Vector2 Bend = new(0.3f, Foot);
    private const int Pieces = 8;
    private const float RunOutUnder = 0.8f, UnderNeighbour = 0.3f;

    // Where the tower's four posts stand.
    private static readonly (float X, float Z)[] Posts = [(-2.1f, -0.5f), (-2.1f, 0.5f), (-1.35f, -0.5f), (-1.35f, 0.5f)];

    public override void Plan(BuildPlan plan) => plan.Add(Folder + "slide.prefab", context =>
    {
        var chute = Chute();
        var runout = Box(RunOut - ChuteEnd, Thickness, Half * 2, 0.03f).Paint(Teal)
            + Box(RunOut - ChuteEnd, 0.14f, 0.07f, 0.03f).Move(0, 0.08f, Half).Paint(Gold)
            + Box(RunOut - ChuteEnd, 0.14f, 0.07f, 0.03f).Move(0, 0.08f, -Half).Paint(Gold);
        var tower = Shape.Merge(Posts.Select(post =>
                Post(V(post.Item1, 0, post.Item2), Top + 0.7f, Coral)))
            + Shape.Merge(Enumerable.Range(1, 5).Select(rung => Capsule(V(-2.1f, rung * 0.33f, -0.5f), V(-2.1f, rung * 0.33f, 0.5f), 0.035f, 6)))
                .Paint(Cream)
            + Box(0.85f, 0.1f, 1.1f, 0.03f).Move(-1.72f, Top - 0.05f, 0).Paint(Pink)
            + Dome(0.75f, 90, 16).Scale(0.75f, 0.5f, 0.85f).Move(-1.72f, Top + 0.72f, 0).Paint(Pink)
            + Shape.Merge(new[] { 2.8f, 3.7f, 4.4f }.Select(x => Box(0.08f, Foot, 0.9f, 0.02f).Move(x, Foot / 2, 0))).Paint(Coral);
        var drawnChute = Shape.Merge(chute.Select(piece => ChutePiece(piece.Length).Turn(z: -piece.Degrees).Move(piece.Middle)));
        var model = new Model()
            .Add("tower", tower + drawnChute + runout.Move((ChuteEnd + RunOut) / 2, Foot - Thickness / 2, 0));
        var first = chute[0];
        var start = V(ChuteStart, Top + 0.02f, 0) + first.Along * 0.5f;
        model.Mark(SeatName(0), start);
        model.Add("slidePos", Box(0.62f, 0.08f, 0.6f, 0.03f).Move(start + V(0, 0.04f, 0)).Paint(Coral), null, start);
        model.Mark(GetOffName, V(ClearOfTower, 0, Half + StepAside));

        var slide = model.ToTemplate(context);
        for (var index = 0; index < chute.Count; index++)
        {
            var piece = chute[index];
            // Each piece's solid reaches on under its neighbours, so that where two meet the sled's edge finds the top of the next
            // and not its end, which would stop it dead; under the platform and the run-out it need not.
            var (back, on) = (index == 0 ? 0 : UnderNeighbour, index == chute.Count - 1 ? 0 : UnderNeighbour);
            AddSolid(slide, $"chute_solid_{index}", piece.Middle + piece.Along * ((on - back) / 2), V(piece.Length + back + on, Thickness, Half * 2), -piece.Degrees);
            foreach (var side in new[] { -1, 1 })
                AddSolid(slide, $"rail_{index}_{side}", piece.Middle + V(0, 0.15f, side * (Half + 0.05f)), V(piece.Length, 0.3f, 0.06f), -piece.Degrees);
        }

        // The run-out's solid reaches back under the chute's last pieces, so that the sled passes onto it with no edge in its way.
        var runoutFrom = ChuteEnd - RunOutUnder;
        AddSolid(slide, "runout_solid", V((runoutFrom + RunOut) / 2, Foot - Thickness / 2, 0), V(RunOut - runoutFrom, Thickness, Half * 2), 0);
        foreach (var side in new[] { -1, 1 })
            AddSolid(slide, $"runrail_{side}", V((ChuteEnd + RunOut) / 2, Foot + 0.1f, side * (Half + 0.05f)), V(RunOut - ChuteEnd, 0.3f, 0.06f), 0);

        foreach (var (x, z) in Posts)
            Rod(slide, $"post_{x}_{z}", V(x, 0, z), V(x, Top + 0.7f, z), 0.07f);
        Block(slide, "ladder", V(-2.1f, 1, 0), V(0.07f, 1.4f, 1));
        Block(slide, "platform", V(-1.72f, Top - 0.05f, 0), V(0.85f, 0.1f, 1.1f));

        var seat = slide.FindDescendant(SeatName(0))!;
        seat.LocalEuler = V(0, 0, -first.Degrees);
        var sled = slide.FindDescendant("slidePos")!;
        sled.LocalEuler = seat.LocalEuler;
        sled.Add(new BoxCollider { Center = V(0, 0.05f, 0), Size = V(0.6f, 0.1f, 0.6f) });
        sled.Add(new Body { Mass = 20, Friction = 0.05f, Drag = SledDrag, SpinDrag = 2f });
        slide.Add(new BuildingInteractive
        {
            buildingid = 10010104,
            buildingtype = BuildingInteractive.BuildingType.SLIDE,
            interactivePoses = [Seat(slide, 0, "sit_slide", V(-2.7f, 0, 0), new Footprint(V(-2.25f, -0.6f), V(RunOut + 0.1f, 0.6f)), button: V(-2.5f, 2, 0))],
        });
        return slide;
    });

    // Where a rider who stops gets off: on the ground beside the chute, a step aside of its rail, and no nearer the tower
    // than this, whose posts would stand in his way.
    private const string GetOffName = "getOffPos";
    private const float StepAside = 0.6f, ClearOfTower = -0.9f;

    // The air holds the sled back to a glide that takes a few seconds down the chute, where it would otherwise be down in one.
    private const float SledDrag = 2.5f;

    private readonly record struct Piece(Vector3 Middle, Vector3 Along, float Length, float Degrees);

    /// <summary>The chute's pieces, each a straight stretch of the curve from the platform's edge down to the run-out.</summary>
    private static List<Piece> Chute()
    {
        static Vector2 At(float t) =>
            (1 - t) * (1 - t) * new Vector2(ChuteStart, Top) + 2 * (1 - t) * t * Bend + t * t * new Vector2(ChuteEnd, Foot);

        var pieces = new List<Piece>();
        for (var index = 0; index < Pieces; index++)
        {
            var (from, to) = (At(index / (float)Pieces), At((index + 1) / (float)Pieces));
            var along = Vector2.Normalize(to - from);
            var middle = (from + to) / 2 + new Vector2(along.Y, -along.X) * (Thickness / 2);
            // A little longer than its stretch, so that no gap opens between two pieces where the curve bends.
            pieces.Add(new(V(middle.X, middle.Y, 0), V(along.X, along.Y, 0), Vector2.Distance(from, to) + 0.04f,
                float.RadiansToDegrees(MathF.Atan2(-along.Y, along.X))));
        }

        return pieces;
    }

    private static Shape ChutePiece(float length) =>
        Box(length, Thickness, Half * 2, 0.01f).Paint(Teal)
        + Box(length, 0.18f, 0.07f, 0.01f).Move(0, 0.1f, Half).Paint(Gold) + Box(length, 0.18f, 0.07f, 0.01f).Move(0, 0.1f, -Half).Paint(Gold);

    private static void AddSolid(SceneObject slide, string name, Vector3 at, Vector3 size, float tilt) =>
        new SceneObject(name, slide) { LocalPosition = at, LocalEuler = V(0, 0, tilt) }.Add(new BoxCollider { Size = size });
}
