using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Rides;

/// <summary>A big wheel with six cabins that keep upright as it turns, once a minute.</summary>
public sealed class BigWheel : Recipe
{
    private const int Cabins = 6;
    private const float Hub = 5.2f, Radius = 3.6f, Turn = 60;

    // Below the hanger: the top of the cabin's floor and of its bench, where a seated rider's hips rest with the feet on the
    // floor, and the height of its walls.
    private const float Floor = -1.44f, Bench = Floor + 0.14f, Wall = 0.34f;

    private static readonly Tint[] Colours = [Pink, Blue, Gold, Violet, Teal, Coral];

    public override void Plan(BuildPlan plan) => plan.Add(Folder + "big_wheel.prefab", context =>
    {
        var stand = Shape.Merge(new[] { -1f, 1f }.Select(side =>
            Capsule(V(-1.8f, 0, side * 0.7f), V(0, Hub, side * 0.45f), 0.12f, 8) + Capsule(V(1.8f, 0, side * 0.7f), V(0, Hub, side * 0.45f), 0.12f, 8)));
        var rim = Torus(Radius, 0.08f, 48, 6).Turn(x: 90);
        var spokes = Shape.Merge(Enumerable.Range(0, Cabins * 2).Select(i =>
            Capsule(Vector3.Zero, V(0, Radius, 0), 0.04f, 5).Turn(z: i * 360f / (Cabins * 2))));
        var wheel = (rim.Move(z: 0.35f) + rim.Move(z: -0.35f) + spokes.Move(z: 0.35f) + spokes.Move(z: -0.35f)).Paint(Cream)
            + Cylinder(0.3f, 0.9f, 0.05f, 16).Turn(x: 90).Move(z: 0.45f).Paint(Gold);
        var model = new Model()
            .Add("stand", stand.Paint(Coral) + Box(4.4f, 0.2f, 2, 0.08f).Move(y: 0.1f).Paint(Teal))
            .Add("wheel", wheel.Move(y: Hub), null, V(0, Hub, 0));
        for (var i = 0; i < Cabins; i++)
        {
            var angle = float.DegreesToRadians(i * 360f / Cabins);
            var hang = V(MathF.Sin(angle) * Radius, Hub + MathF.Cos(angle) * Radius, 0);
            // A tub with a floor and a bench at its back, open above its low walls so that the rider can be seen under the roof.
            var walls = Shape.Merge(new[] { -1f, 1f }.Select(side => Box(0.9f, Wall, 0.06f, 0.02f).Move(0, Floor + Wall / 2, side * 0.32f))
                .Concat(new[] { -1f, 1f }.Select(side => Box(0.06f, Wall, 0.7f, 0.02f).Move(side * 0.42f, Floor + Wall / 2, 0))));
            var cabin = (Box(0.9f, 0.06f, 0.7f, 0.02f).Move(y: Floor - 0.03f) + walls).Paint(Colours[i])
                + Box(0.7f, Bench - Floor, 0.26f, 0.03f).Move(0, (Bench + Floor) / 2, -0.17f).Paint(Cream)
                + Dome(0.55f).Scale(1, 0.45f, 0.8f).Move(y: -0.3f).Paint(Cream)
                + Shape.Merge(new[] { -0.42f, 0.42f }.Select(x => Capsule(V(x, Floor + Wall, 0), V(x, -0.3f, 0), 0.03f, 5))).Paint(Iron)
                + Capsule(V(0, -0.3f, 0), Vector3.Zero, 0.03f, 5).Paint(Iron);
            model.Add($"cabin_{i}", cabin.Move(hang), "wheel", hang);
            model.Mark(SeatName(i), hang + V(0, Bench, -0.12f), $"cabin_{i}");
        }

        var clip = new ClipBuilder("turning", Turn, loop: true).Turn("wheel", t => V(0, 0, -360 * t));
        for (var i = 0; i < Cabins; i++)
            clip = clip.Turn($"cabin_{i}", t => V(0, 0, 360 * t));
        var big = model.ToTemplate(context);
        foreach (var side in new[] { -1f, 1f })
        {
            Rod(big, $"leg_{(side < 0 ? "back" : "front")}_left", V(-1.8f, 0, side * 0.7f), V(0, Hub, side * 0.45f), 0.12f);
            Rod(big, $"leg_{(side < 0 ? "back" : "front")}_right", V(1.8f, 0, side * 0.7f), V(0, Hub, side * 0.45f), 0.12f);
        }

        StopCamera(big);

        // The foot plate is stepped onto; and where the cabins sweep past low down, between the legs, nobody walks through.
        Block(big, "foot_plate", V(0, 0.1f, 0), V(4.4f, 0.2f, 2));
        Block(big, "cabins_way", V(0, 0.9f, 0), V(Radius * 2, 1.8f, 0.9f));
        big.Add(Animate(("turning", clip)));
        big.Add(new BuildingInteractive
        {
            buildingid = 10010103,
            buildingtype = BuildingInteractive.BuildingType.FERRISWHELL,
            interactivePoses = [Seat(big, 0, "sit", V(0, 0, 1.8f), new Footprint(Radius + 0.5f, 1), button: V(0, 1.4f, 1.2f))],
        });
        return big;
    });

    /// <summary>
    /// Keeps the camera out of the wheel's frame and its cabins, which it passes through as it does a post but never stands
    /// in: the frame, the same all round as it turns, is twelve still spokes as wide as its rim's sides, which together cover
    /// the rim; each cabin has a box of its own that swings round with it.
    /// </summary>
    private static void StopCamera(SceneObject big)
    {
        const int Pieces = 12;
        const float Thickness = 0.9f;
        var frame = new SceneObject("frame_camera", big) { LocalPosition = V(0, Hub, 0) };
        for (var i = 0; i < Pieces; i++)
        {
            new SceneObject($"piece_{i}", frame) { LocalEuler = V(0, 0, i * 360f / Pieces), Layer = Layers.CameraSlight }
                .Add(new BoxCollider { Center = V(Radius / 2, 0, 0), Size = V(Radius + 0.1f, 2 * (Radius + 0.1f) * MathF.Tan(MathF.PI / Pieces), Thickness) });
        }

        for (var i = 0; i < Cabins; i++)
        {
            new SceneObject("cabin_camera", big.FindDescendant($"cabin_{i}")!) { Layer = Layers.CameraSlight }
                .Add(new BoxCollider { Center = V(0, (Floor - 0.06f) / 2, 0), Size = V(0.96f, 0.06f - Floor, 0.76f) });
        }
    }
}
