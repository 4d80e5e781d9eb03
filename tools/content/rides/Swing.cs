using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Rides;

/// <summary>A double swing on an A-frame; its seat board hangs on a hinge and swings when pushed.</summary>
public sealed class Swing : Recipe
{
    private const float Beam = 2.3f, Width = 1.5f, SeatHeight = 0.5f;

    private static readonly Footprint Ground = new(Width + 0.2f, 1);

    private static readonly float[] Ropes = [-1.05f, -0.35f, 0.35f, 1.05f];

    public override void Plan(BuildPlan plan) => plan.Add(Folder + "swing.prefab", context =>
    {
        var leg = Capsule(V(0, 0, -0.9f), V(0, Beam, 0), 0.07f, 8) + Capsule(V(0, 0, 0.9f), V(0, Beam, 0), 0.07f, 8);
        var frame = (leg.Move(x: -Width) + leg.Move(x: Width)).Paint(Coral)
            + Capsule(V(-Width - 0.1f, Beam, 0), V(Width + 0.1f, Beam, 0), 0.08f, 10).Paint(Teal)
            + Sphere(0.13f, 10).Paint(Gold).Move(-Width, Beam + 0.05f, 0) + Sphere(0.13f, 10).Paint(Gold).Move(Width, Beam + 0.05f, 0);
        var ropes = Shape.Merge(Ropes.Select(x => Capsule(V(x, SeatHeight, 0), V(x, Beam, 0), 0.02f, 5)));
        var boards = Shape.Merge(new[] { -0.7f, 0.7f }.Select(x => Box(0.8f, 0.07f, 0.36f, 0.03f).Move(x, SeatHeight - 0.03f, 0)));
        var model = new Model()
            .Add("frame", frame)
            .Add("board", ropes.Paint(Cream) + boards.Paint(Pink), null, V(0, Beam, 0));
        model.Mark(SeatName(0), V(-0.7f, SeatHeight, 0), "board").Mark(SeatName(1), V(0.7f, SeatHeight, 0), "board");

        var swing = model.ToTemplate(context);
        var board = swing.FindDescendant("board")!;
        board.Add(new BoxCollider { Center = V(0, SeatHeight - Beam - 0.03f, 0), Size = V(2.2f, 0.08f, 0.36f) });
        board.Add(new Body { Mass = 30, Drag = 0.15f, SpinDrag = 0.2f });
        board.Add(new Hinge { Axis = Vector3.UnitX });
        // The camera passes the ropes as it does a post, but keeps its lens out of them as they swing.
        foreach (var x in Ropes)
        {
            new SceneObject("rope_camera", board) { LocalPosition = V(x, (SeatHeight - Beam) / 2, 0), Layer = Layers.CameraSlight }
                .Add(new BoxCollider { Size = V(0.05f, Beam - SeatHeight, 0.05f) });
        }
        foreach (var (x, z) in new[] { (-Width, -1), (-Width, 1), (Width, -1), (Width, 1) })
            Rod(swing, $"leg_{(x < 0 ? "left" : "right")}_{(z < 0 ? "back" : "front")}", V(x, 0, z * 0.9f), V(x, Beam, 0), 0.07f);
        swing.Add(new BuildingInteractive
        {
            buildingid = 10010101,
            buildingtype = BuildingInteractive.BuildingType.SWING,
            interactivePoses = [Seat(swing, 0, "sit", V(-0.7f, 0, 1.1f), Ground), Seat(swing, 1, "sit", V(0.7f, 0, 1.1f), Ground)],
        });
        return swing;
    });
}
