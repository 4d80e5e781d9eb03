using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using World;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Rides;

/// <summary>A little pirate ship that swings high for a run of twenty seconds and then rests for five.</summary>
public sealed class PirateShip : Recipe
{
    private const float Axle = 3.2f, Run = 20, Swing = 38, HullMiddle = 1.05f;

    // The seconds it rests between runs, long enough to climb aboard; how much faster than an even rise and fall the swing
    // grows to its height and dies away at the ends of a run.
    private const int Rest = 5;
    private const float RiseShare = 3;

    // The top of the thwarts, just over the hull's rim and as far over the deck as a seated rider's feet reach below his hips,
    // how far the hips rest over it, and where along the hull each thwart is.
    private const float ThwartTop = 1.4f, Thighs = 0.02f;
    private static readonly float[] Thwarts = [-1.2f, 1.4f];

    // How far each thwart reaches along the hull, and how far its middle stands behind the hips: it bears the seat and the
    // thighs, and ends short of the knees, so that the legs bend down before its front edge rather than through it.
    private const float ThwartDepth = 0.3f, ThwartBehindHips = 0.05f;

    // The frame, and the hull as it swings out along its length.
    private static readonly Footprint Ground = new(1.3f, 2.6f);

    // How far out from the middle one who gets off stands, beside his seat: a step clear of the frame's legs, which lean in over
    // him from their feet to the axle, and still within where the seats are offered.
    private const float Beside = 2.3f;

    // Where the button of each seat floats at rest: over the hull on the side where one gets on, so that from either side of
    // the ship it shows over the ship, rather than over the paving beyond it.
    private const float ButtonAside = 0.5f, ButtonHeight = 1.8f;

    // How far out the hull and its rim reach across and along the ship, as it swings, below the height of a head.
    private const float SweepHalfWidth = 0.85f, SweepHalfLength = 2.95f, SweepHeight = 2;

    // How far to the side of the riders' row the mast stands, so that it passes beside either rider's body and head, rather
    // than through them, to one who looks at him along the ship from before the bow or behind the stern.
    private const float MastAside = 0.35f;

    // How thick each side of the frame is to those who walk into it: the legs' own and, either side, how much farther than the
    // body an arm swings out.
    private const float SideThickness = 0.5f;

    public override void Plan(BuildPlan plan) => plan.Add(Folder + "pirate_ship.prefab", context =>
    {
        var frame = Shape.Merge(new[] { -1f, 1f }.Select(side =>
            Capsule(V(side * 1.1f, 0, -1.6f), V(side * 1.1f, Axle, 0), 0.1f, 8) + Capsule(V(side * 1.1f, 0, 1.6f), V(side * 1.1f, Axle, 0), 0.1f, 8)))
            .Paint(Blue) + Capsule(V(-1.25f, Axle, 0), V(1.25f, Axle, 0), 0.1f, 10).Paint(Gold);
        var hull = Lathe(Polyline.Spline([V(0.05f, 0), V(0.55f, 0.12f), V(0.75f, 0.45f), V(0.78f, 0.6f)]), 20)
            .Scale(1, 1, 3.2f).Move(y: 0.75f).Paint(Wood)
            + Torus(0.78f, 0.05f, 20).Scale(1, 1, 3.2f).Move(y: 1.35f).Paint(Gold)
            + Box(1.3f, 0.08f, 3.6f, 0.03f).Move(y: 1.05f).Paint(Cream)
            + Shape.Merge(new[] { -1f, 1f }.Select(side => Capsule(V(side * 0.55f, 1.35f, 0), V(side * 0.55f, Axle, 0), 0.04f, 5))).Paint(Iron)
            + Patch(0.18f, 0.18f, 12).Move(0, 1.0f, 0).Turn(y: 90).Move(0.78f, 0, 0).Paint(Ink).Pair();
        // A rider sits on a thwart across the hull, his hips over its rim and his feet down on the deck, facing the bow; the one
        // at the bow sits clear of the sail behind him.
        hull += Shape.Merge(Thwarts.Select(z => Box(1.16f, 0.06f, ThwartDepth, 0.02f).Move(0, ThwartTop - 0.03f, z - ThwartBehindHips))).Paint(Wood);
        // The mast and its sail stand between the thwarts, beside the riders' row: drawn apart from the hull, they fade where
        // they come between the rider at the stern and the camera, seen from aside, while the hull about him stays.
        var mast = Capsule(V(MastAside, 1.05f, 0.2f), V(MastAside, 2.4f, 0.2f), 0.05f, 6).Paint(Wood)
            + Polygon([V(-0.02f, 1.4f), V(0.9f, 1.6f), V(-0.02f, 2.3f)]).TwoSided().Turn(y: -90).Move(MastAside, 0, 0.2f).Paint(Cream);
        var model = new Model().Add("frame", frame).Add("boat", hull, null, V(0, Axle, 0)).Add(WorldBuildingPirateShip.MastName, mast, "boat");
        model.Mark(SeatName(0), V(0, ThwartTop + Thighs, Thwarts[0]), "boat").Mark(SeatName(1), V(0, ThwartTop + Thighs, Thwarts[1]), "boat");

        var ship = model.ToTemplate(context);

        // The hull stands in the camera's way, so that the camera comes in front of it rather than ending inside it; it swings
        // with the boat, and as it is the camera's alone it shoves no one who stands by the ship.
        // So do its sail and the frame's legs, which the camera comes in past.
        var boat = ship.FindDescendant("boat")!;
        new SceneObject("hull", boat) { Layer = Layers.Camera, LocalPosition = V(0, HullMiddle - Axle, 0) }
            .Add(new BoxCollider { Size = V(1.56f, 0.62f, 5f) });
        new SceneObject("sail", boat) { Layer = Layers.Camera, LocalPosition = V(MastAside, 1.75f - Axle, 0.6f) }
            .Add(new BoxCollider { Size = V(0.12f, 1.4f, 1f) });
        foreach (var (side, end) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            var (foot, top) = (V(side * 1.1f, 0, end * 1.6f), V(side * 1.1f, Axle, 0));
            new SceneObject("leg", ship) { Layer = Layers.Camera, LocalPosition = (foot + top) / 2, LocalRotation = Quaternion.Look(top - foot) }
                .Add(new CapsuleCollider { Radius = 0.1f, Height = Vector3.Distance(foot, top), Axis = CapsuleAxis.Z });
        }

        // The legs are solid to people too, and under their lean over the height of a body.
        foreach (var (x, z) in new[] { (-1.1f, -1.6f), (-1.1f, 1.6f), (1.1f, -1.6f), (1.1f, 1.6f) })
            LeaningLeg(ship, $"leg_{(x < 0 ? "left" : "right")}_{(z < 0 ? "back" : "front")}", V(x, 0, z), V(x, Axle, 0), 0.1f);

        // Nor in between the two legs of a side, up under the axle beside where the hull swings: each side is solid up to a
        // head's height between its legs' feet, so that one who walks at it stops before it, out where its seats are offered,
        // and as far out as an arm swings past the body, so that one who walks on along it keeps his arms out of its legs.
        foreach (var side in new[] { -1f, 1f })
            Block(ship, $"side_{(side < 0 ? "left" : "right")}", V(side * 1.1f, SweepHeight / 2, 0), V(SideThickness, SweepHeight, 3.2f));

        // Nobody walks under the hull where it swings through, from end to end of its sweep below a head's height; one gets up
        // beside its seats, out past the legs.
        Block(ship, "hull_way", V(0, SweepHeight / 2, 0), V(SweepHalfWidth * 2, SweepHeight, SweepHalfLength * 2));

        ship.Add(Animate(
            // It swings out high within the first couple of swings and keeps that up to near the end of the run.
            ("playing", new ClipBuilder("playing", Run).Turn("boat", t => V(Swing * MathF.Min(1, RiseShare * float.SinPi(t)) * float.SinPi(10 * t), 0, 0))),
            ("idle", new ClipBuilder("idle", 1).Turn("boat", _ => V(0, 0, 0)))));
        ship.Add(new BuildingInteractive
        {
            buildingid = 10010106,
            buildingtype = BuildingInteractive.BuildingType.PIRATESHIP,
            buildingstoptime = Rest,
            interactivePoses = [Seat(ship, 0, "sit", V(Beside, 0, -0.9f), Ground, V(ButtonAside, ButtonHeight, -0.9f)), Seat(ship, 1, "sit", V(Beside, 0, 0.9f), Ground, V(ButtonAside, ButtonHeight, 0.9f))],
        });
        return ship;
    });
}
