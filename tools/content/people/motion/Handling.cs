using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Acting;
using static Purrlieu.Content.People.Rig;

namespace Purrlieu.Content.People;

/// <summary>Holding, throwing and using things. What is held sits in the right hand.</summary>
internal static class Handling
{
    /// <summary>The phase of the throw at which the hand lets go.</summary>
    public const float Release = 0.52f;

    private static readonly Vector3 Holding = V(0.25f, 0.8f, 0.24f), Angling = V(0.07f, 0.78f, 0.27f);

    public static IEnumerable<ClipBuilder> All() =>
    [
        new ClipBuilder("act_pick_1_ing", 2, loop: true).Hands(t => V(0.13f, 0.8f + 0.006f * Wave(t), 0.28f)),
        // Both hands behind the back, under the knees of one who rides there.
        new ClipBuilder("act_piggyback", 2, loop: true).Hands(t => V(0.24f, 0.66f + 0.006f * Wave(t), -0.16f)),
        new ClipBuilder("act_hold", 2, loop: true).RightHand(t => Holding + V(0, 0.006f * Wave(t), 0)),
        new ClipBuilder("act_use", 1.4f)
            .RightHand(t => Vector3.Lerp(Holding, V(0.12f, 1.02f + 0.015f * Wave(t, 4), 0.31f), Swell(t, 0.25f)))
            .Turn(Head, t => V((8 + 3 * Wave(t, 4)) * Swell(t, 0.25f), 0, 0)).Express(Eyes.Happy, Heads.MouthRound, 0.25f, 0.75f),
        new ClipBuilder("act_feipan", 0.9f)
            .RightHand(Via((0, Holding), (0.36f, V(-0.03f, 0.88f, 0.21f)), (Release, V(0.22f, 0.98f, 0.36f)),
                (0.7f, V(0.48f, 1, 0.08f)), (1, Relaxed)))
            .LeftHand(t => Relaxed + V(0.12f, 0.16f, -0.08f) * Bump(t, 0.1f, 1))
            .Turn(Chest, (0.36f, V(6, -38, 0)), (0.62f, V(-4, 26, 0), Ease.Out), (1, Vector3.Zero))
            .Turn(Head, (0.36f, V(-4, 30, 0)), (0.66f, V(-4, -20, 0)), (1, Vector3.Zero))
            .Express(null, Heads.MouthOpen, 0.5f),
        // Fishing is done sitting on a stool: the cast ends with the rod held out in both hands, and the catch is lifted in.
        Seats.Seated("act_fishing_start", 1.2f, loop: false).Legs(_ => Seats.SittingLegs)
            .RightHand(Via((0, Seats.OnTheLap), (0.4f, V(0.38f, 1.12f, 0.04f)), (0.62f, V(0.14f, 0.86f, 0.33f)), (1, Angling)))
            .LeftHand(Via((0, Seats.OnTheLap), (0.5f, V(0.34f, 0.76f, 0.1f)), (1, Angling)))
            .Turn(Waist, (0.4f, V(-10, 18, 0)), (0.62f, V(14, -8, 0), Ease.Out), (1, V(4, 0, 0))),
        // The lift brings the rod up short of upright, its tip still out over the water: the hands rise only a little, since the
        // rod is held pointing well up already, and the lean back is slight.
        Seats.Seated("act_fishing_finish", 1.2f, loop: false).Legs(t => Seats.SittingLegs + V(0, 20 * Bump(t, 0.2f, 0.8f), 0))
            .Hands(Via((0, Angling), (0.3f, V(0.09f, 0.85f, 0.3f)), (0.7f, V(0.1f, 0.83f, 0.29f)), (1, Seats.OnTheLap)))
            .Turn(Waist, (0, V(4, 0, 0)), (0.3f, V(-6, 0, 0)), (1, Vector3.Zero))
            .Express(Eyes.Happy, Heads.MouthOpen, 0.3f),
        new ClipBuilder("nahua_idle", 4, loop: true).Hands(t => V(0.06f, 0.82f + 0.006f * Wave(t, 2), 0.24f))
            .Crouch(t => 6 + 3 * Wave(t, 2))
            .Turn(Waist, t => V(0, 7 * Wave(t), 0)).Turn(Head, t => V(3, 0, 6 * Wave(t, lag: 0.15f))).Blink(4, 0.5f),
    ];
}
