using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Rides;

/// <summary>A see-saw: a plank on a hinge, with a seat and a handle at each end.</summary>
public sealed class SeeSaw : Recipe
{
    private const float Pivot = 0.55f, Reach = 1.45f, Tilt = 14;

    // Over the plank's middle, the top of the handles' bar; and how far from the handles to the plank's end.
    private const float EndTop = 0.49f, EndLength = 0.54f;

    // How far out beside the plank the stand's sides are solid, from a little wider than the plank, how far along it, and how high.
    private const float StandBeside = 0.6f, PlankClear = 0.22f, StandAlong = 0.9f, StandHigh = 0.9f;

    // How far out beside the plank from end to end one who walks along it is kept, by as much as his hanging hands reach out
    // past his body.
    private const float PlankBeside = 0.32f;

    private static readonly Footprint Ground = new(0.4f, Reach + 0.2f);

    public override void Plan(BuildPlan plan) => plan.Add(Folder + "see_saw.prefab", context =>
    {
        var stand = Cone(0.35f, Pivot, 0.12f, 12).Paint(Coral) + Capsule(V(-0.1f, Pivot, 0), V(0.1f, Pivot, 0), 0.09f, 10).Paint(Gold);
        var plank = Box(0.36f, 0.08f, Reach * 2 + 0.3f, 0.03f).Move(y: Pivot + 0.1f).Paint(Teal);
        var ends = Shape.Merge(new[] { -1f, 1f }.Select(side =>
            Box(0.4f, 0.08f, 0.4f, 0.04f).Move(0, Pivot + 0.17f, side * Reach).Paint(Pink)
            + Capsule(V(-0.16f, Pivot + 0.14f, side * (Reach - 0.35f)), V(-0.16f, Pivot + 0.55f, side * (Reach - 0.35f)), 0.03f, 6).Paint(Cream)
            + Capsule(V(0.16f, Pivot + 0.14f, side * (Reach - 0.35f)), V(0.16f, Pivot + 0.55f, side * (Reach - 0.35f)), 0.03f, 6).Paint(Cream)
            + Capsule(V(-0.16f, Pivot + 0.55f, side * (Reach - 0.35f)), V(0.16f, Pivot + 0.55f, side * (Reach - 0.35f)), 0.035f, 6).Paint(Gold)));
        var model = new Model().Add("stand", stand).Add("plank", plank + ends, null, V(0, Pivot + 0.1f, 0));
        model.Mark(SeatName(0), V(0, Pivot + 0.21f, -Reach), "plank").Mark(SeatName(1), V(0, Pivot + 0.21f, Reach), "plank");

        var seesaw = model.ToTemplate(context);

        // Riders face each other over the stand, astride the plank as on the horse, their legs either side of it rather than
        // hanging through it.
        seesaw.FindDescendant(SeatName(1))!.LocalEuler = V(0, 180, 0);
        var board = seesaw.FindDescendant("plank")!;
        board.Add(new BoxCollider { Size = V(0.36f, 0.08f, Reach * 2 + 0.3f) });
        // Each end's seat and handles, which stand too high over the board to be stepped onto with them inside one's legs.
        foreach (var side in new[] { -1f, 1f })
            board.Add(new BoxCollider { Center = V(0, (EndTop + 0.04f) / 2, side * (Reach - 0.39f + EndLength / 2)), Size = V(0.4f, EndTop - 0.04f, EndLength) });
        board.Add(new Body { Mass = 20, UsesGravity = false, SpinDrag = 1.5f });
        board.Add(new Hinge { Axis = Vector3.UnitX, Limits = V(-Tilt, Tilt) });
        // The stand, kept below the plank however far it tips; the plank's own box covers the axle. Beside the plank it stands
        // higher than the round of a body's lowest part and out past the foot of the stand by a stride, so that one who walks
        // into it from the side stops with his feet clear of the stand rather than step on into it under the plank.
        Block(seesaw, "stand_solid", V(0, (Pivot - 0.1f) / 2, 0), V(0.7f, Pivot - 0.1f, 0.7f));
        foreach (var side in new[] { -1f, 1f })
            Block(seesaw, $"stand_side_{(side < 0 ? "left" : "right")}", V(side * (StandBeside + PlankClear) / 2, StandHigh / 2, 0), V(StandBeside - PlankClear, StandHigh, StandAlong));
        // So is the whole length of the plank, its seats and handles, however it tips: the plank is solid too, but it lies as
        // low as the round of a body's lowest part, narrower than the body and its hanging hands, and tipped down it passes
        // under that round, so that one who walked along beside it had his hands in it.
        foreach (var side in new[] { -1f, 1f })
            Block(seesaw, $"plank_side_{(side < 0 ? "left" : "right")}", V(side * (PlankBeside + PlankClear) / 2, StandHigh / 2, 0), V(PlankBeside - PlankClear, StandHigh, Reach * 2 + 0.3f));
        seesaw.Add(new BuildingInteractive
        {
            buildingid = 10010105,
            buildingtype = BuildingInteractive.BuildingType.SEESAW,
            interactivePoses = [Seat(seesaw, 0, "ride", V(0.9f, 0, -Reach), Ground), Seat(seesaw, 1, "ride", V(0.9f, 0, Reach), Ground)],
        });
        return seesaw;
    });
}
