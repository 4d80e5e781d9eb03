using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Rides;

/// <summary>What the playground's rides have in common: their seats, their colours and their controllers.</summary>
internal static class RideParts
{
    public const string Folder = "Prefabs/Scenes/Rides/";

    private const float ButtonHeight = 1.1f, Reach = 1.2f;

    // The height of a body with a hat on, up to which what leans is made upright to those who walk into it.
    private const float BodyHeight = 2f;

    // The heights over the feet between which a head stands, and how far its hair reaches out past the round that keeps it off.
    private const float HeadsFrom = 0.9f, HeadsTo = 1.7f, Hair = 0.03f;

    private const string SlightLayer = "SlightScenery";

    public static readonly Tint Cream = "#FFF8EC", Ink = "#5B4034", Coral = "#FF9F5A", Teal = "#6CC9B8", Gold = "#FFCB45",
        Pink = "#F08A7B", Blue = "#7FB2E5", Violet = "#B79BE0", Wood = "#C98F5E", Iron = "#6B5560";

    public static string SeatName(int index) => $"seat_{index}";

    /// <summary>
    /// Makes a seat of a marked node whose button is offered all round the ride: to whoever stands within a body length of
    /// <paramref name="ground"/>, what the ride covers on the ground in its own space. Its rider stands up at
    /// <paramref name="beside"/>.
    /// </summary>
    /// <param name="button">Where the button floats, in the ride's own space, when not over the seat.</param>
    public static BuildingInteractive.BuildingInteractivePos Seat(
        SceneObject ride, int index, string action, Vector3 beside, Footprint ground, Vector3? button = null) =>
        Seat(ride, index, action, beside, button, new SceneObject($"trigger_{index}", ride).Add(ground.Surround()));

    /// <summary>Makes a seat of a marked node; its rider stands up at <paramref name="beside"/>, in the ride's own space.</summary>
    /// <param name="button">Where the button floats, in the ride's own space, when not over the seat.</param>
    public static BuildingInteractive.BuildingInteractivePos Seat(
        SceneObject ride, int index, string action, Vector3 beside, float reach = Reach, Vector3? button = null) =>
        Seat(ride, index, action, beside, button, new SceneObject($"trigger_{index}", ride) { LocalPosition = beside + Vector3.UnitY }
            .Add(new SphereCollider { Radius = reach, IsTrigger = true }));

    private static BuildingInteractive.BuildingInteractivePos Seat(
        SceneObject ride, int index, string action, Vector3 beside, Vector3? button, Collider trigger)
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
            triggerGo = trigger,
        };
    }

    /// <summary>What a thing covers on the ground, in its own space, between two corners.</summary>
    public readonly record struct Footprint(Vector2 Min, Vector2 Max)
    {
        /// <summary>About a body length, the farthest from a thing that one still counts as standing at it.</summary>
        public const float BodyLength = 1.2f;

        public Footprint(float halfX, float halfZ)
            : this(new Vector2(-halfX, -halfZ), new Vector2(halfX, halfZ))
        {
        }

        /// <summary>A trigger over the footprint and a body length round it, from below the ground to over a head.</summary>
        public BoxCollider Surround()
        {
            var (centre, size) = ((Min + Max) / 2, Max - Min + new Vector2(BodyLength * 2));
            return new BoxCollider { Center = V(centre.X, 1, centre.Y), Size = V(size.X, 3, size.Y), IsTrigger = true };
        }
    }

    /// <summary>
    /// Makes a rod of a ride, such as a post or a leg, solid to people between two points of its own space. Like other slight
    /// things it is not one to the camera, which passes it rather than jump in front of it.
    /// </summary>
    public static void Rod(SceneObject ride, string name, Vector3 from, Vector3 to, float radius) =>
        new SceneObject(name, ride)
        {
            LocalPosition = (from + to) / 2,
            LocalRotation = Quaternion.Between(Vector3.UnitY, Vector3.Normalize(to - from)),
            Layer = Layers.Named(SlightLayer),
        }.Add(new CapsuleCollider { Radius = radius, Height = Vector3.Distance(from, to) + radius * 2 });

    /// <summary>
    /// Makes a leg that leans, such as one of the big wheel's, solid to people as a rod is, and over the height of a body also
    /// upright wherever it passes: one who walks into its foot from the side that it leans away from is stopped there, by his
    /// legs, rather than by the round of the body's lowest part, which lets the chest and head come on into the leg above.
    /// The uprights stand under the lean where nothing is drawn, so the camera meets only the leg itself: to it they would be a
    /// row of unseen posts, round which it turned to and fro beside the pirate ship and the big wheel and never came to rest.
    /// </summary>
    public static void LeaningLeg(SceneObject ride, string name, Vector3 foot, Vector3 top, float radius)
    {
        Rod(ride, name, foot, top, radius);
        var (height, lean) = (MathF.Min(BodyHeight, top.Y - foot.Y), Vector2.Distance(foot.XZ, top.XZ) / (top.Y - foot.Y));
        var pieces = Math.Max(1, Maths.Ceiling(height * lean / (radius * 0.5f)));
        for (var i = 0; i <= pieces; i++)
        {
            var at = Vector3.Lerp(foot, top, height * i / pieces / (top.Y - foot.Y));
            new SceneObject($"{name}_upright_{i}", ride) { LocalPosition = at with { Y = foot.Y + height / 2 }, Layer = Layers.Named(LayerDefine.IGNOR_CAMERACOLLIDER) }
                .Add(new CapsuleCollider { Radius = radius, Height = height });
        }

        // A head is rounded a little narrower than its hair, which would brush on into the leg beside it: where the leg passes
        // the heights of heads it stands as much thicker to them.
        var (low, high) = (foot.Y + HeadsFrom, MathF.Min(foot.Y + HeadsTo, top.Y));
        if (high <= low)
            return;

        var headPieces = Math.Max(1, Maths.Ceiling((high - low) * lean / (radius * 0.5f)));
        for (var i = 0; i <= headPieces; i++)
        {
            var at = Vector3.Lerp(foot, top, (low - foot.Y + (high - low) * i / headPieces) / (top.Y - foot.Y));
            new SceneObject($"{name}_head_{i}", ride) { LocalPosition = at with { Y = (low + high) / 2 }, Layer = Layers.Named(LayerDefine.IGNOR_CAMERACOLLIDER) }
                .Add(new CapsuleCollider { Radius = radius + Hair, Height = high - low });
        }
    }

    /// <summary>Makes a box of a ride's own space solid to people, and, being slight, not to the camera.</summary>
    public static void Block(SceneObject ride, string name, Vector3 centre, Vector3 size) =>
        new SceneObject(name, ride) { LocalPosition = centre, Layer = Layers.Named(SlightLayer) }.Add(new BoxCollider { Size = size });

    /// <summary>A controller of one layer with a state for each clip; the first is the one it starts in.</summary>
    public static Animator Animate(params (string Name, ClipBuilder Clip)[] clips) => new()
    {
        Controller = new() { Layers = [new AnimatorLayer { States = [.. clips.Select(entry => new AnimatorState(entry.Name, entry.Clip.Build()))] }] },
    };

    /// <summary>A round post with a ball on top.</summary>
    public static Shape Post(Vector3 foot, float height, Tint colour, float radius = 0.07f) =>
        Cylinder(radius, height, 0.02f, 10).Paint(colour).Move(foot) + Sphere(radius * 1.6f, 10).Paint(Gold).Move(foot + V(0, height, 0));
}
