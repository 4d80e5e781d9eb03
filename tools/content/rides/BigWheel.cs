using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Rides;

/// <summary>A big wheel with six cabins that keep upright as it turns, once a minute.</summary>
public sealed class BigWheel : Recipe
{
    private const int Cabins = 6;

    // The wheel's two rims stand this far either side of its middle, the cabins hanging between them, and the legs farther out.
    private const float Hub = 6.4f, Radius = 3.6f, Side = 0.8f, Turn = 60;

    // Below the hanger: the underside of the cabin's roof, the top of its bench, where a seated rider's hips rest, and of its
    // floor, under the soles of the rider's feet, and the rim of its tub. A seated rider reaches 0.26 m below the hips and
    // 1.33 m above them, a hat or bun more.
    private const float Roof = -0.42f, Bench = Roof - 1.47f, Floor = Bench - 0.3f, Rim = Bench + 0.22f;

    // How far behind the cabin's middle the rider sits, so that the knees and toes come short of the tub's front, and how far
    // below the hips the underside of the thighs rests on the bench.
    private const float SeatBack = 0.06f, Thighs = 0.02f;

    // The tub's radius across the wheel, its walls' thickness, how much wider it and the roof are along the wheel, and the roof's
    // radius across it.
    private const float Tub = 0.62f, TubWall = 0.06f, Oval = 1.08f, RoofRim = 0.66f;

    // How high over the ground the button of the cabin at the bottom floats, over its middle between the tub's rim and the
    // roof, where one sits down: over the wheel from wherever its seat is offered, rather than out before it by the pirate
    // ship's side.
    private const float ButtonHeight = 1.5f;

    // How far round from the cabin's sides towards its back the roof's posts stand.
    private static readonly float PostBearing = float.DegreesToRadians(50);

    private static readonly Tint[] Colours = [Pink, Blue, Gold, Violet, Teal, Coral];

    private static readonly (Vector3 Foot, Vector3 Top)[] Legs =
        [.. new[] { -1f, 1f }.SelectMany(side => new[] { -1f, 1f }.Select(end => (V(end * 2.1f, 0, side * 1.25f), V(0, Hub, side * (Side + 0.2f)))))];

    public override void Plan(BuildPlan plan) => plan.Add(Folder + "big_wheel.prefab", context =>
    {
        var rim = Torus(Radius, 0.08f, 48, 6).Turn(x: 90);
        var spokes = Shape.Merge(Enumerable.Range(0, Cabins * 2).Select(i =>
            Capsule(Vector3.Zero, V(0, Radius, 0), 0.04f, 5).Turn(z: i * 360f / (Cabins * 2))));
        // Each cabin hangs from a bar across the two rims.
        var bars = Shape.Merge(Enumerable.Range(0, Cabins).Select(i => Capsule(HangOf(i) with { Z = -Side }, HangOf(i) with { Z = Side }, 0.045f, 6)));
        var wheel = (rim.Move(z: Side) + rim.Move(z: -Side) + spokes.Move(z: Side) + spokes.Move(z: -Side) + bars).Paint(Cream)
            + Cylinder(0.3f, Side * 2 + 0.3f, 0.05f, 16).Turn(x: 90).Move(z: Side + 0.15f).Paint(Gold);
        // Each leg is drawn by itself, so that only the one before the camera fades.
        var model = new Model().Add("stand", Box(4.8f, 0.2f, 2.8f, 0.08f).Move(y: 0.1f).Paint(Teal));
        foreach (var (foot, top) in Legs)
            model.Add($"stand_{LegName(foot)}", Capsule(foot, top, 0.12f, 8).Paint(Coral));
        model.Add("wheel", wheel.Move(y: Hub), null, V(0, Hub, 0));
        for (var i = 0; i < Cabins; i++)
        {
            var hang = HangOf(i) + V(0, Hub, 0);
            model.Add($"cabin_{i}", Cabin(Colours[i]).Move(hang), "wheel", hang);
            model.Mark(SeatName(i), hang + V(0, Bench, -SeatBack), $"cabin_{i}");
        }

        var clip = new ClipBuilder("turning", Turn, loop: true).Turn("wheel", t => V(0, 0, -360 * t));
        for (var i = 0; i < Cabins; i++)
            clip = clip.Turn($"cabin_{i}", t => V(0, 0, 360 * t));
        var big = model.ToTemplate(context);
        foreach (var (foot, top) in Legs)
            LeaningLeg(big, $"leg_{LegName(foot)}", foot, top, 0.12f);

        StopCamera(big);

        // The foot plate is stepped onto; and where the cabins sweep past low down, between the legs, nobody walks through.
        Block(big, "foot_plate", V(0, 0.1f, 0), V(4.8f, 0.2f, 2.8f));
        Block(big, "cabins_way", V(0, 1, 0), V(Radius * 2, 2, Tub * 2 + 0.1f));
        big.Add(Animate(("turning", clip)));
        big.Add(new BuildingInteractive
        {
            buildingid = 10010103,
            buildingtype = BuildingInteractive.BuildingType.FERRISWHELL,
            // A seat in each cabin, all got into and out of from the same place in front of the wheel; only the one at the
            // bottom is offered.
            interactivePoses = [.. Enumerable.Range(0, Cabins)
                .Select(i => Seat(big, i, "sit", V(0, 0, 2), new Footprint(Radius + 0.5f, 1.4f), button: V(0, ButtonHeight, 0)))],
        });
        return big;
    });

    private static string LegName(Vector3 foot) => $"{(foot.Z < 0 ? "back" : "front")}_{(foot.X < 0 ? "left" : "right")}";

    /// <summary>
    /// Keeps the camera out of the wheel's frame and its cabins, which it passes through as it does a post but never stands
    /// in: the frame, the same all round as it turns, is twelve still spokes as wide as its rim's sides, which together cover
    /// the rim; each cabin has a box of its own that swings round with it.
    /// </summary>
    private static void StopCamera(SceneObject big)
    {
        const int Pieces = 12;
        const float Thickness = (Side + 0.1f) * 2;
        var frame = new SceneObject("frame_camera", big) { LocalPosition = V(0, Hub, 0) };
        for (var i = 0; i < Pieces; i++)
        {
            new SceneObject($"piece_{i}", frame) { LocalEuler = V(0, 0, i * 360f / Pieces), Layer = Layers.CameraSlight }
                .Add(new BoxCollider { Center = V(Radius / 2, 0, 0), Size = V(Radius + 0.1f, 2 * (Radius + 0.1f) * MathF.Tan(MathF.PI / Pieces), Thickness) });
        }

        for (var i = 0; i < Cabins; i++)
        {
            new SceneObject("cabin_camera", big.FindDescendant($"cabin_{i}")!) { Layer = Layers.CameraSlight }
                .Add(new BoxCollider { Center = V(0, (Floor - 0.08f) / 2, 0), Size = V(RoofRim * 2 * Oval + 0.06f, 0.08f - Floor, RoofRim * 2 + 0.06f) });
        }
    }

    /// <summary>Where a cabin hangs from the wheel, from the hub, as it starts.</summary>
    private static Vector3 HangOf(int cabin)
    {
        var angle = float.DegreesToRadians(cabin * 360f / Cabins);
        return V(MathF.Sin(angle) * Radius, MathF.Cos(angle) * Radius, 0);
    }

    /// <summary>
    /// A cabin under its hanger: a round tub with a floor and a bench at its back, open between its rim and its round roof, on
    /// two posts, so that the rider shows. Each part is closed, so that what is in it can be told from what is in the cabin.
    /// </summary>
    private static Shape Cabin(Tint colour)
    {
        var (outer, inner) = (Tub, Tub - TubWall);
        var tub = Lathe(
            [V(0, 0), V(outer - 0.12f, 0), V(outer - 0.04f, 0.02f), V(outer, 0.08f), V(outer, Rim - Floor + 0.08f), V(inner, Rim - Floor + 0.08f),
                V(inner, 0.14f), V(inner - 0.04f, 0.09f), V(inner - 0.1f, 0.08f), V(0, 0.08f)], 24)
            .Scale(Oval, 1, 1).Move(y: Floor - 0.08f).Paint(colour)
            + Torus(outer - TubWall / 2, 0.045f, 24, 6).Scale(Oval, 1, 1).Move(y: Rim).Paint(Cream);
        var bench = Box(0.84f, Bench - Thighs - Floor, 0.46f, 0.05f).Move(0, (Bench - Thighs + Floor) / 2, -0.19f).Paint(Cream);
        var roof = Lathe([V(0, 0), V(RoofRim - 0.06f, 0), V(RoofRim, 0.04f), V(RoofRim - 0.02f, 0.1f), V(0.4f, 0.22f), V(0, 0.27f)], 24)
            .Scale(Oval, 1, 1).Move(y: Roof).Paint(colour)
            + Sphere(0.06f, 10).Move(y: Roof + 0.27f).Paint(Gold);
        // The posts stand at the back, to either side of the rider's head, so that whether one looks at him across the wheel or
        // along its axle, neither passes before him.
        var (postX, postZ) = ((outer - TubWall / 2) * Oval * MathF.Cos(PostBearing), -(outer - TubWall / 2) * MathF.Sin(PostBearing));
        var posts = Shape.Merge(new[] { -1f, 1f }.Select(x => Capsule(V(x * postX, Rim, postZ), V(x * postX, Roof, postZ), 0.035f, 6)));
        return tub + bench + roof + (posts + Capsule(V(0, Roof + 0.27f, 0), Vector3.Zero, 0.035f, 6)).Paint(Iron);
    }
}
