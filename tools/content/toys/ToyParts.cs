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

    public static string SeatName(int index) => $"seat_{index}";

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
