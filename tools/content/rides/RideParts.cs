using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Rides;

/// <summary>What the playground's rides have in common: their seats, their colours and their controllers.</summary>
internal static class RideParts
{
    public const string Folder = "Prefabs/Scenes/Rides/";

    private const float ButtonHeight = 1.1f, Reach = 1.2f;

    public static readonly Tint Cream = "#FFF8EC", Ink = "#5B4034", Coral = "#FF9F5A", Teal = "#6CC9B8", Gold = "#FFCB45",
        Pink = "#F08A7B", Blue = "#7FB2E5", Violet = "#B79BE0", Wood = "#C98F5E", Iron = "#6B5560";

    public static string SeatName(int index) => $"seat_{index}";

    /// <summary>Makes a seat of a marked node; its rider stands up at <paramref name="beside"/>, in the ride's own space.</summary>
    /// <param name="button">Where the button floats, in the ride's own space, when not over the seat.</param>
    public static BuildingInteractive.BuildingInteractivePos Seat(
        SceneObject ride, int index, string action, Vector3 beside, float reach = Reach, Vector3? button = null)
    {
        SceneObject Mark(string name, Vector3 position) => new($"{name}_{index}", ride) { LocalPosition = position };

        var seat = ride.FindDescendant(SeatName(index))!;
        var root = ride.Position;
        return new()
        {
            roleAction = action,
            petAction = "sit_common",
            roleRootNode = seat,
            headNode = Mark("button", button ?? seat.Position - root + Vector3.UnitY * ButtonHeight),
            standonNode = Mark("standon", beside),
            triggerGo = Mark("trigger", beside + Vector3.UnitY).Add(new SphereCollider { Radius = reach, IsTrigger = true }),
        };
    }

    /// <summary>A controller of one layer with a state for each clip; the first is the one it starts in.</summary>
    public static Animator Animate(params (string Name, ClipBuilder Clip)[] clips) => new()
    {
        Controller = new() { Layers = [new AnimatorLayer { States = [.. clips.Select(entry => new AnimatorState(entry.Name, entry.Clip.Build()))] }] },
    };

    /// <summary>A round post with a ball on top.</summary>
    public static Shape Post(Vector3 foot, float height, Tint colour, float radius = 0.07f) =>
        Cylinder(radius, height, 0.02f, 10).Paint(colour).Move(foot) + Sphere(radius * 1.6f, 10).Paint(Gold).Move(foot + V(0, height, 0));
}
