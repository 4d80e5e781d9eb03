using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Rides;

/// <summary>
/// A slide with a ladder and a long flat run-out. Each rider gets a copy of the hidden sled "slidePos", which slides down
/// the chute on its own and comes to rest on the run-out.
/// </summary>
public sealed class Slide : Recipe
{
    private const float Top = 1.75f, Foot = 0.15f, ChuteStart = -1.4f, ChuteEnd = 1.3f, RunOut = 4.6f, Half = 0.45f;

    // Where the tower's four posts stand.
    private static readonly (float X, float Z)[] Posts = [(-2.1f, -0.5f), (-2.1f, 0.5f), (-1.35f, -0.5f), (-1.35f, 0.5f)];

    private static readonly float Slope = MathF.Atan2(Top - Foot, ChuteEnd - ChuteStart);

    public override void Plan(BuildPlan plan) => plan.Add(Folder + "slide.prefab", context =>
    {
        var length = MathF.Sqrt(MathF.Pow(ChuteEnd - ChuteStart, 2) + MathF.Pow(Top - Foot, 2));
        var degrees = float.RadiansToDegrees(Slope);
        var middle = V((ChuteStart + ChuteEnd) / 2, (Top + Foot) / 2, 0);
        var chute = Box(length, 0.08f, Half * 2, 0.03f).Paint(Teal)
            + Box(length, 0.18f, 0.07f, 0.03f).Move(0, 0.1f, Half).Paint(Gold) + Box(length, 0.18f, 0.07f, 0.03f).Move(0, 0.1f, -Half).Paint(Gold);
        var runout = Box(RunOut - ChuteEnd, 0.08f, Half * 2, 0.03f).Paint(Teal)
            + Box(RunOut - ChuteEnd, 0.14f, 0.07f, 0.03f).Move(0, 0.08f, Half).Paint(Gold)
            + Box(RunOut - ChuteEnd, 0.14f, 0.07f, 0.03f).Move(0, 0.08f, -Half).Paint(Gold);
        var tower = Shape.Merge(Posts.Select(post =>
                Post(V(post.Item1, 0, post.Item2), Top + 0.7f, Coral)))
            + Shape.Merge(Enumerable.Range(1, 5).Select(rung => Capsule(V(-2.1f, rung * 0.33f, -0.5f), V(-2.1f, rung * 0.33f, 0.5f), 0.035f, 6)))
                .Paint(Cream)
            + Box(0.85f, 0.1f, 1.1f, 0.03f).Move(-1.72f, Top - 0.05f, 0).Paint(Pink)
            + Dome(0.75f, 90, 16).Scale(0.75f, 0.5f, 0.85f).Move(-1.72f, Top + 0.72f, 0).Paint(Pink)
            + Shape.Merge(new[] { 1.6f, 3.2f, 4.4f }.Select(x => Box(0.08f, Foot, 0.9f, 0.02f).Move(x, Foot / 2, 0))).Paint(Coral);
        var model = new Model()
            .Add("tower", tower + chute.Turn(z: -degrees).Move(middle) + runout.Move((ChuteEnd + RunOut) / 2, Foot - 0.04f, 0));
        var start = V(ChuteStart + 0.2f, Top + 0.02f, 0);
        model.Mark(SeatName(0), start);
        model.Add("slidePos", Box(0.62f, 0.08f, 0.6f, 0.03f).Move(start + V(0, 0.04f, 0)).Paint(Coral), null, start);

        var slide = model.ToTemplate(context);
        AddSolid(slide, "chute_solid", middle, V(length, 0.08f, Half * 2), -degrees);
        AddSolid(slide, "runout_solid", V((ChuteEnd + RunOut) / 2, Foot - 0.04f, 0), V(RunOut - ChuteEnd, 0.08f, Half * 2), 0);
        foreach (var side in new[] { -1, 1 })
        {
            AddSolid(slide, $"rail_{side}", middle + V(0, 0.15f, side * (Half + 0.05f)), V(length, 0.3f, 0.06f), -degrees);
            AddSolid(slide, $"runrail_{side}", V((ChuteEnd + RunOut) / 2, Foot + 0.1f, side * (Half + 0.05f)), V(RunOut - ChuteEnd, 0.3f, 0.06f), 0);
        }

        foreach (var (x, z) in Posts)
            Rod(slide, $"post_{x}_{z}", V(x, 0, z), V(x, Top + 0.7f, z), 0.07f);
        Block(slide, "ladder", V(-2.1f, 1, 0), V(0.07f, 1.4f, 1));
        Block(slide, "platform", V(-1.72f, Top - 0.05f, 0), V(0.85f, 0.1f, 1.1f));

        var seat = slide.FindDescendant(SeatName(0))!;
        seat.LocalEuler = V(0, 0, -degrees);
        var sled = slide.FindDescendant("slidePos")!;
        sled.LocalEuler = seat.LocalEuler;
        sled.Add(new BoxCollider { Center = V(0, 0.05f, 0), Size = V(0.6f, 0.1f, 0.6f) });
        sled.Add(new Body { Mass = 20, Friction = 0.3f, SpinDrag = 2f });
        slide.Add(new BuildingInteractive
        {
            buildingid = 10010104,
            buildingtype = BuildingInteractive.BuildingType.SLIDE,
            interactivePoses = [Seat(slide, 0, "sit_slide", V(-2.7f, 0, 0), new Footprint(V(-2.25f, -0.6f), V(RunOut + 0.1f, 0.6f)), button: V(-2.5f, 2, 0))],
        });
        return slide;
    });

    private static void AddSolid(SceneObject slide, string name, Vector3 at, Vector3 size, float tilt) =>
        new SceneObject(name, slide) { LocalPosition = at, LocalEuler = V(0, 0, tilt) }.Add(new BoxCollider { Size = size });
}
