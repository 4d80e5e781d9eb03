/*
 * Builds the clips by which a figure stands and gets about, gathered by All. Looping clips use
 * whole numbers of waves, so that the last frame meets the first; a fraction would show as a jerk
 * at each repeat. The legs share one function, with a lag that sets the second leg behind the
 * first, while Swing and Stroke give the paths of the hands. The clips that do not loop join
 * others: their windows may start before 0 or end after 1, so that a movement is already under way
 * at the first frame or still going on at the last.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Acting;
using static Purrlieu.Content.People.Rig;

namespace Purrlieu.Content.People;

/// <summary>Standing, walking, running, jumping and swimming.</summary>
internal static class Gaits
{
    /// <summary>
    /// Walking and wading share all but the middle of the hands' swing, which wading puts higher
    /// and wider, at 0.82 up instead of 0.66.
    /// </summary>
    public static IEnumerable<ClipBuilder> All() =>
        [Idle(), Walk("walk", V(0.27f, 0.66f, 0.02f)), Walk("wade", V(0.4f, 0.82f, 0.06f)), Run(), Stop(), Jump(), Land(),
            Tread(), Swim()];

    /// <summary>
    /// Three breaths of 2 s fill the clip while the body sways once. The lags grow from waist to
    /// head, so the sway travels upward. Blink is given the clip's length, 6, which must change
    /// with it; the blinks at 0.72 and 0.78 make a pair about a third of a second apart.
    /// </summary>
    private static ClipBuilder Idle() => new ClipBuilder("idle", 6, loop: true)
        .Crouch(t => 6 + 4 * Wave(t, 3))
        .Turn(Waist, t => V(0, 2 * Wave(t), 1.5f * Wave(t, lag: 0.1f)))
        .Turn(Chest, t => V(1.5f * Wave(t, 3, 0.1f) - 1, 0, 0))
        .Turn(Head, t => V(1.5f * Wave(t, 3, 0.22f) - 1, 5 * Wave(t, lag: 0.08f), -3 * Wave(t, lag: 0.2f)))
        .Hands(t => Relaxed + V(0.012f, 0.006f, 0.004f) * Wave(t, 3, 0.65f))
        .Hair(t => 2 * Wave(t, 3, 0.4f))
        .Blink(6, 0.25f, 0.72f, 0.78f);

    /// <summary>
    /// The knee bends by 8 to 58, and Max is what keeps it from going to -42, backwards. The hips
    /// rise twice in a cycle, once for each step, and the two hands take opposite signs.
    /// </summary>
    private static ClipBuilder Walk(string name, Vector3 hands) => new ClipBuilder(name, 0.62f, loop: true)
        .Legs(t => V(32 * Wave(t) - 6, 8 + 50 * Math.Max(Wave(t, lag: 0.2f), 0), 10 * Wave(t, lag: 0.05f) - 4), lag: 0.5f)
        .Move(Hips, t => V(0.008f * Wave(t, lag: 0.75f), 0.02f * Wave(t, 2, -0.2f) - 0.022f, 0))
        .Turn(Hips, t => V(3, -6 * Wave(t), 0))
        .Turn(Chest, t => V(0, 13 * Wave(t), 2 * Wave(t, lag: 0.25f)))
        .Turn(Head, t => V(2 * Wave(t, 2, 0.1f) - 3, -6 * Wave(t), -2.5f * Wave(t, lag: 0.33f)))
        .LeftHand(t => Swing(hands, Wave(t, lag: 0.04f), 0.16f))
        .RightHand(t => Swing(hands, -Wave(t, lag: 0.04f), 0.16f))
        .Hair(t => 5 + 6 * Wave(t, 2, 0.15f));

    /// <summary>
    /// The knee needs no Max here, since 48 - 44 still leaves 4. The head's -11 undoes the 11 by
    /// which the hips lean forward and keeps the face level; change them together.
    /// </summary>
    private static ClipBuilder Run() => new ClipBuilder("run", 0.5f, loop: true)
        .Legs(t => V(48 * Wave(t) - 20, 48 + 44 * Wave(t, lag: 0.2f), 8 + 14 * Wave(t, lag: 0.05f)), lag: 0.5f)
        .Move(Hips, t => V(0, 0.04f * Wave(t, 2, 0.22f) + 0.005f, 0))
        .Scale(Waist, t => Squash(1 + 0.025f * Wave(t, 2, 0.1f)))
        .Turn(Hips, t => V(11, -8 * Wave(t), 0))
        .Turn(Chest, t => V(3, 22 * Wave(t), 0))
        .Turn(Head, t => V(3 * Wave(t, 2, 0.45f) - 11, -12 * Wave(t), -2 * Wave(t, lag: 0.3f)))
        .LeftHand(t => Swing(V(0.28f, 0.75f, 0.05f), Wave(t, lag: 0.03f), 0.2f))
        .RightHand(t => Swing(V(0.28f, 0.75f, 0.05f), -Wave(t, lag: 0.03f), 0.2f))
        .Hair(t => 18 + 11 * Wave(t, 2, 0.55f))
        .Morph(Part.Head, Heads.MouthOpen, (0, 45));

    /// <summary>
    /// Moves a hand along a curve that rises at both ends, higher in front. With reach 0.16,
    /// forward 1 gives 0.16 ahead, 0.077 up and 0.024 inward; forward -1 gives 0.16 behind, 0.019
    /// up and 0.024 outward.
    /// </summary>
    private static Vector3 Swing(Vector3 middle, float forward, float reach) =>
        middle + V(-0.15f * forward, 0.3f * forward * (forward + 0.6f), forward) * reach;

    /// <summary>
    /// Windows that open before 0 start the figure already bent and leaning, as if carried on from
    /// the run. They all close by 1, which leaves it standing.
    /// </summary>
    private static ClipBuilder Stop() => new ClipBuilder("move_stop", 0.45f)
        .Crouch(t => 6 + 24 * Bump(t, -0.4f, 0.9f))
        .Turn(Waist, t => V(14 * Bump(t, -0.5f, 0.6f) - 5 * Bump(t, 0.35f, 1), 0, 0))
        .Turn(Head, t => V(8 * Bump(t, -0.1f, 0.8f), 0, 0))
        .Hands(t => Relaxed + V(0.03f, 0.12f, 0.17f) * Bump(t, -0.4f, 0.9f))
        .Hair(t => -12 * Bump(t, 0, 0.7f) + 4 * Bump(t, 0.5f, 1));

    /// <summary>
    /// Ends in the air rather than standing: one thigh is forward at -48, the other at 8, and the
    /// middle of the hair's last window falls at phase 1. Land takes up from there, so its first
    /// hand position stays close to the last one here.
    /// </summary>
    private static ClipBuilder Jump() => new ClipBuilder("jump_begin", 0.5f)
        .Scale(Hips, (0, Squash(0.88f)), (0.22f, Squash(1.12f), Ease.Out), (0.8f, Vector3.One))
        .Turn(Thigh, (0.2f, V(8, 0, 0)), (0.8f, V(-48, 0, -5))).Turn(Calf, (0.2f, V(5, 0, 0)), (0.8f, V(70, 0, 0)))
        .Turn(Right(Thigh), (0.2f, V(12, 0, 0)), (0.9f, V(8, 0, 6))).Turn(Right(Calf), (0.2f, V(5, 0, 0)), (0.9f, V(55, 0, 0)))
        .Turn(Foot, (0.2f, V(30, 0, 0))).Turn(Right(Foot), (0.2f, V(30, 0, 0)))
        .Turn(Head, (0.25f, V(-10, 0, 0)), (1, V(2, 0, 0)))
        .Hands(Via((0, V(0.32f, 0.7f, -0.05f)), (0.4f, V(0.45f, 1.1f, 0.1f)), (1, V(0.48f, 0.98f, 0.05f))))
        .Hair(t => -8 * Bump(t, 0, 0.5f) + 26 * Bump(t, 0.3f, 1.7f))
        .Morph(Part.Head, Heads.MouthOpen, (0.2f, 100));

    /// <summary>
    /// The hair's first window is centred on 0, so it starts raised, as Jump left it, and then
    /// drops.
    /// </summary>
    private static ClipBuilder Land() => new ClipBuilder("jump_over", 0.34f)
        .Crouch(t => 6 + 36 * Bump(t, -0.3f, 0.9f))
        .Scale(Waist, t => Squash(1 - 0.11f * Bump(t, -0.2f, 0.7f) + 0.03f * Bump(t, 0.5f, 1)))
        .Turn(Waist, t => V(12 * Bump(t, -0.2f, 0.9f), 0, 0))
        .Turn(Head, t => V(7 * Bump(t, 0, 1), 0, 0))
        .Hands(Via((0, V(0.46f, 0.92f, 0.05f)), (0.55f, V(0.33f, 0.66f, 0.1f)), (1, Relaxed)))
        .Hair(t => 22 * Bump(t, -0.4f, 0.4f) - 8 * Bump(t, 0.2f, 1))
        .Blink(0.34f, 0.25f);

    // In deep water the surface is at the height of the resting neck.
    private static ClipBuilder Tread() => new ClipBuilder("tread", 1.6f, loop: true)
        .Move(Hips, t => V(0, 0.08f + 0.02f * Wave(t), 0))
        .Turn(Hips, x: 8).Turn(Head, t => V(2 * Wave(t, lag: 0.2f) - 9, 0, 0))
        .Legs(t => V(20 * Wave(t, 2) - 22, 42 + 24 * Wave(t, 2, 0.2f), 20), lag: 0.25f)
        .Hands(t => V(0.36f + 0.08f * Wave(t), 0.9f, 0.16f - 0.09f * Wave(t, lag: 0.1f)))
        .Hair(t => 12 + 4 * Wave(t, lag: 0.3f));

    /// <summary>
    /// Hips 64, chest -16 and head -40 add up to 8, so the face looks ahead while the body lies
    /// flat. At two kicks a cycle, a lag of 0.25 is half a kick and sets the legs against each
    /// other.
    /// </summary>
    private static ClipBuilder Swim() => new ClipBuilder("swim", 0.9f, loop: true)
        .Move(Hips, t => V(0, 0.3f + 0.02f * Wave(t, 2), -0.3f))
        .Turn(Hips, t => V(64, 0, 4 * Wave(t))).Turn(Chest, t => V(-16, 8 * Wave(t), 0))
        .Turn(Head, t => V(2 * Wave(t, 2, 0.2f) - 40, -6 * Wave(t), 0))
        .Legs(t => V(20 * Wave(t, 2) + 8, 26 + 22 * Wave(t, 2, 0.2f), 40), lag: 0.25f)
        .LeftHand(Stroke).RightHand(t => Stroke(t + 0.5f))
        .Hair(t => 22 + 5 * Wave(t, 2, 0.3f));

    /// <summary>
    /// The quarter lag between height and reach makes the hand go round a loop, 0.78 to 1.12 up and
    /// 0.10 to 0.26 ahead. The right hand passes phases up to 1.5.
    /// </summary>
    private static Vector3 Stroke(float t) =>
        V(0.3f - 0.06f * Wave(t, lag: 0.25f), 0.95f + 0.17f * Wave(t), 0.18f + 0.08f * Wave(t, lag: 0.25f));
}
