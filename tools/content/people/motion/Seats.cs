using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Acting;
using static Purrlieu.Content.People.Rig;

namespace Purrlieu.Content.People;

/// <summary>Sitting and lying. In all of these the figure's origin is on the seat, under its hips.</summary>
internal static class Seats
{
    private const float Sunk = -0.44f;

    public static IEnumerable<ClipBuilder> All() =>
    [
        Seated("sit", 4).Legs(t => SittingLegs + V(0, 16 * Wave(t, 3), 0), lag: 1 / 6f).Hands(_ => OnTheLap)
            .Turn(Head, t => V(0, 5 * Wave(t), 4 * Wave(t, 1, 0.2f))).Blink(4, 0.6f),
        Seated("sit_slide", 0.8f).Legs(_ => V(-82, 4, -5)).Turn(Waist, x: -10).Hands(t => V(0.44f + 0.03f * Wave(t), 1.13f, 0.08f))
            .Hair(t => 24 + 6 * Wave(t, 2)).Morph(Part.Eyes, Eyes.Happy, (0, 100)).Morph(Part.Head, Heads.MouthOpen, (0, 100)),
        Seated("drive", 4).Legs(_ => V(-80, 35, 0)).Hands(t => V(0.14f, 0.84f + 0.01f * Wave(t, 2), 0.3f)).Blink(4, 0.4f),
        Astride("ride", 4).Blink(4, 0.4f),
        Astride("ride_move", 0.5f).Move(Hips, t => V(0, 0.02f + 0.025f * Wave(t), 0))
            .Turn(Waist, t => V(8 + 4 * Wave(t, lag: 0.15f), 0, 0))
            .Turn(Head, t => V(4 * Wave(t, lag: 0.3f) - 8, 0, 0)).Hair(t => 16 + 9 * Wave(t, lag: 0.4f)),
        new ClipBuilder("lie", 4, loop: true).Move(Hips, y: -0.4f).Turn(Hips, x: -84).Turn(Chest, t => V(8 + 2 * Wave(t), 0, 0))
            .Turn(Head, 10, 12).Legs(_ => V(2, 6, 15)).Hands(_ => V(0.12f, 0.74f, 0.2f)).Morph(Part.Eyes, Eyes.Shut, (0, 100)),
        GetUp(),
        PiggybackRide(),
    ];

    /// <summary>
    /// Carried on another's back, the origin behind the carrier's waist: knees round its sides, hands on its shoulders, upright
    /// in the middle, from where the game leans him out to one side.
    /// </summary>
    private static ClipBuilder PiggybackRide() => new ClipBuilder("piggyback_ride", 3, loop: true)
        .Turn(Thigh, -72, -32).Turn(Calf, x: 88).Mirror()
        .Turn(Waist, t => V(2 + 2 * Wave(t), 0, 0)).Turn(Head, t => V(4, 0, 3 * Wave(t, 1, 0.2f)))
        .Hands(t => V(0.15f, 0.74f + 0.01f * Wave(t), 0.34f)).Hair(t => 4 * Wave(t, 1, 0.3f)).Blink(3, 0.4f);

    /// <summary>The legs of one who sits still on a seat of a chair's height.</summary>
    public static readonly Vector3 SittingLegs = V(-84, 62, 8);

    /// <summary>Where the hands of one who sits rest.</summary>
    public static readonly Vector3 OnTheLap = V(0.17f, 0.71f, 0.2f);

    /// <summary>Sits, the origin on the seat; what the arms and legs do is added.</summary>
    public static ClipBuilder Seated(string name, float seconds, bool loop = true) =>
        new ClipBuilder(name, seconds, loop).Move(Hips, y: Sunk).Turn(Chest, t => V(1.5f * Wave(t), 0, 0))
            .Move("HeadPos", y: Sunk).Move("cameraFocus", y: Sunk)
            .Move(Hem, y: -0.11f, z: 0.02f).Mirror();

    /// <summary>Sits astride, the thighs spread out and down so that the legs hang either side of a body as wide as a rocking horse's.</summary>
    private static ClipBuilder Astride(string name, float seconds) => Seated(name, seconds)
        .Turn(Thigh, -58, -34, -25).Turn(Calf, x: 62).Mirror().Hands(_ => V(0.12f, 0.78f, 0.27f));

    private static ClipBuilder GetUp() => new ClipBuilder("getUp", 0.7f)
        .Move(Hips, (0, V(0, Sunk, 0)), (0.4f, V(0, -0.21f, 0)), (0.8f, V(0, 0.02f, 0)), (1, Vector3.Zero))
        .Legs(Via((0, V(-82, 4, -5)), (0.4f, V(-60, 120, -60)), (0.8f, Vector3.Zero), (1, V(-6, 12, -6))))
        .Turn(Waist, t => V(26 * Bump(t, 0, 0.85f), 0, 0))
        .Hands(Via((0, V(0.38f, 0.8f, 0)), (0.4f, V(0.25f, 0.8f, 0.25f)), (1, Relaxed)))
        .Hair(t => 10 * Bump(t, 0.6f, 1));
}
