using Module;
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Toys;

/// <summary>What the things to ride and play with have in common.</summary>
internal static class ToyParts
{
    private const float ButtonHeight = 0.9f, Reach = 1.3f;

    public static readonly Tint Cream = "#FFF8EC", Ink = "#5B4034", Gold = "#FFCB45", Blush = "#FFB0B4";

    // The beach ball's, as its picture has them.
    private static readonly Tint Red = "#F2645A", Blue = "#7FB2E5", Yellow = "#F5C85F";

    public static string SeatName(int index) => $"seat_{index}";

    /// <summary>
    /// A beach ball as its item's picture shows it from before it (+z), and as well from behind and from either side: a cream
    /// band with a yellow stripe down its middle, between a red gore on the left (+x) and a blue one on the right.
    /// </summary>
    public static Shape BeachBall(float radius)
    {
        // A quarter turn has five columns of faces: the stripe, the band, two of the gore and the band again. Turned by half a
        // column, the sphere has the stripe's column right before it.
        const int Sides = 20, Quarter = Sides / 4;
        return Sphere(radius, Sides).Turn(y: 180f / Sides).PaintFaces(point =>
        {
            var column = (int)MathF.Round(MathF.Atan2(point.X, point.Z) / MathF.Tau * Sides);
            var gore = int.IsOddInteger((int)MathF.Floor((float)column / Quarter)) ? Blue : Red;
            return (((column % Quarter) + Quarter) % Quarter) switch
            {
                0 => Yellow,
                1 or 4 => Cream,
                _ => gore,
            };
        });
    }

    /// <summary>A paw print that faces +z.</summary>
    public static Shape Paw(float size) => (
        Patch(0.3f, 0.24f, rings: 1).Move(y: -0.17f)
        + (Patch(0.11f, 0.15f, 8, 1).Move(0.14f, 0.3f) + Patch(0.1f, 0.13f, 8, 1).Move(0.39f, 0.1f)).Pair()).Scale(size);

    /// <summary>Makes a seat of a marked node. Riders get on and off at <paramref name="beside"/>; the first seat steers.</summary>
    public static VehicleInteractive.VehicleInteractivePos Seat(SceneObject carrier, int index, string action, Vector3 beside)
    {
        SceneObject Mark(string name, Vector3 position) => new($"{name}_{index}", carrier) { LocalPosition = position };

        var seat = carrier.FindDescendant(SeatName(index))!;
        return new()
        {
            isControl = index == 0,
            roleAction = action,
            roleRootNode = seat,
            headNode = Mark("button", seat.Position + Vector3.UnitY * ButtonHeight),
            standonNode = Mark("standon", beside),
            triggerGo = Mark("trigger", beside / 2 + Vector3.UnitY).Add(new SphereCollider { Radius = Reach, IsTrigger = true }),
        };
    }

    /// <summary>The game gives a carrier no controller, so its template brings one.</summary>
    public static Animator Animate(params (string Name, ClipBuilder Clip)[] clips)
    {
        var states = clips.Select(entry => new AnimatorState(entry.Name, entry.Clip.Build()) { Behaviours = [new ActionActor()] });
        return new() { Controller = new() { Layers = [new AnimatorLayer { States = [.. states] }] } };
    }
}
