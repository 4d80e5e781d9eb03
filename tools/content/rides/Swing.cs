using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Rides;

/// <summary>A double swing on an A-frame; each seat's board hangs on a hinge of its own and swings when pushed.</summary>
public sealed class Swing : Recipe
{
    private const float Beam = 2.3f, Width = 1.5f, SeatHeight = 0.5f;

    private static readonly Footprint Ground = new(Width + 0.2f, 1);

    private const string Board = "board";

    // Where the two seats hang along the beam, and how far to either side of a seat its ropes come down.
    private const float RopeApart = 0.35f;

    private static readonly float[] Seats = [-0.7f, 0.7f];

    // How far over the seat a body is as wide as it is.
    private const float HipsOverSeat = 0.35f;

    private static string BoardName(int seat) => $"{Board}_{seat}";

    public override void Plan(BuildPlan plan) => plan.Add(Folder + "swing.prefab", context =>
    {
        var leg = Capsule(V(0, 0, -0.9f), V(0, Beam, 0), 0.07f, 8) + Capsule(V(0, 0, 0.9f), V(0, Beam, 0), 0.07f, 8);
        var frame = (leg.Move(x: -Width) + leg.Move(x: Width)).Paint(Coral)
            + Capsule(V(-Width - 0.1f, Beam, 0), V(Width + 0.1f, Beam, 0), 0.08f, 10).Paint(Teal)
            + Sphere(0.13f, 10).Paint(Gold).Move(-Width, Beam + 0.05f, 0) + Sphere(0.13f, 10).Paint(Gold).Move(Width, Beam + 0.05f, 0);
        // Each seat hangs on its own pair of ropes from a hinge of its own, so that one swings while the other hangs still.
        var model = new Model().Add("frame", frame);
        for (var seat = 0; seat < Seats.Length; seat++)
        {
            var x = Seats[seat];
            var ropes = Capsule(V(x - RopeApart, SeatHeight, 0), V(x - RopeApart, Beam, 0), 0.02f, 5)
                + Capsule(V(x + RopeApart, SeatHeight, 0), V(x + RopeApart, Beam, 0), 0.02f, 5);
            var board = Box(0.8f, 0.07f, 0.36f, 0.03f).Move(x, SeatHeight - 0.03f, 0);
            model.Add(BoardName(seat), ropes.Paint(Cream) + board.Paint(Pink), null, V(x, Beam, 0));
            model.Mark(SeatName(seat), V(x, SeatHeight, 0), BoardName(seat));
        }

        var swing = model.ToTemplate(context);
        for (var seat = 0; seat < Seats.Length; seat++)
        {
            // Both are called board, as what swings on a swing is everywhere.
            var board = swing.FindDescendant(BoardName(seat))!;
            board.Name = Board;
            board.Add(new BoxCollider { Center = V(0, SeatHeight - Beam - 0.03f, 0), Size = V(0.9f, 0.08f, 0.36f) });

            // A body is rounded off above the height of a step, which the seat hangs at: up to the hips the seat stands as
            // high to whoever walks into it, so that he stops with his legs before it rather than walk them into it, or
            // through between the two seats and their ropes.
            Block(board, "seat_solid", V(0, SeatHeight - Beam + (HipsOverSeat - 0.07f) / 2, 0), V(0.9f, HipsOverSeat + 0.07f, 0.36f));
            board.Add(new Body { Mass = 15, Drag = 0.15f, SpinDrag = 0.2f });
            board.Add(new Hinge { Axis = Vector3.UnitX });

            // The camera passes the ropes as it does a post, but keeps its lens out of them as they swing.
            foreach (var x in (float[])[-RopeApart, RopeApart])
            {
                new SceneObject("rope_camera", board) { LocalPosition = V(x, (SeatHeight - Beam) / 2, 0), Layer = Layers.CameraSlight }
                    .Add(new BoxCollider { Size = V(0.05f, Beam - SeatHeight, 0.05f) });
            }
        }

        foreach (var (x, z) in new[] { (-Width, -1), (-Width, 1), (Width, -1), (Width, 1) })
            LeaningLeg(swing, $"leg_{(x < 0 ? "left" : "right")}_{(z < 0 ? "back" : "front")}", V(x, 0, z * 0.9f), V(x, Beam, 0), 0.07f);
        swing.Add(new BuildingInteractive
        {
            buildingid = 10010101,
            buildingtype = BuildingInteractive.BuildingType.SWING,
            interactivePoses = [Seat(swing, 0, "sit", V(-0.7f, 0, 1.1f), Ground), Seat(swing, 1, "sit", V(0.7f, 0, 1.1f), Ground)],
        });
        return swing;
    });
}
