/*
 * Builds the clips of the action menu as chains of ClipBuilder calls, one method to a gesture,
 * gathered by All. Motions are functions of the phase t, which runs from 0 to 1 whatever the
 * clip's seconds, so a new length stretches the whole gesture. Offsets are mostly scaled by Swell,
 * Bump or Hops, so that they grow out of standing and die away again. The crouch of every clip is
 * built on 6, the base that Gaits.Idle also uses, so the knees do not jump where a gesture meets
 * standing. A hand's x counts outward on either side, so equal values are symmetrical.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Acting;
using static Purrlieu.Content.People.Rig;

namespace Purrlieu.Content.People;

/// <summary>The gestures of the action menu. Each sets out from standing and comes back to it.</summary>
internal static class Emotes
{
    /// <summary>
    /// A gesture reaches callers only through this list. The names inside the clips are used
    /// elsewhere as plain strings: the portraits pose figures by act_wave and act_laugh, so a
    /// rename has to be made there too.
    /// </summary>
    public static IEnumerable<ClipBuilder> All() => [Greet(), Cheer(), Clap(), Bow(), Dance(), Laugh(), Cry(), Shy(), HighFive(), Hug(), PairDance()];

    /// <summary>
    /// The hand swings on an arc: at Wave 1 it is 0.41 out and 1.065 up, at -1 it is 0.31 out and
    /// 1.115 up. The hand's own turn lags by 0.15 so that it trails the arm. Portraits freeze this
    /// clip at phase 0.3, before the happy eyes begin at 0.55, so retiming it changes those
    /// pictures.
    /// </summary>
    private static ClipBuilder Greet() => new ClipBuilder("act_wave", 2)
        .RightHand(Gesture(t => V(0.36f + 0.05f * Wave(t, 5), 1.09f - 0.025f * Wave(t, 5), 0.13f))).LeftHand(_ => Relaxed)
        .Turn(Right(Hand), t => V(0, 0, (10 - 22 * Wave(t, 5, 0.15f)) * Swell(t)))
        .Turn(Waist, t => V(0, -6, 7 + Wave(t, 5)) * Swell(t)).Turn(Head, t => V(-3, 5, 8) * Swell(t, 0.3f))
        .Crouch(t => 6 + 6 * Bump(t, 0, 0.25f)).Hair(t => 3 * Wave(t, 5, 0.3f) * Swell(t))
        .Express(null, Heads.MouthOpen).Express(Eyes.Happy, null, 0.55f, 0.8f);

    /// <summary>
    /// Three crouches alternate with the two leaps of Hops, and each window overlaps the next by
    /// 0.04 of the phase, so one movement flows into the other. Change these windows together with
    /// those in Hops. Head and hair read Hops at an earlier phase and so follow late, the hair by
    /// 0.07 of 1.8 s, about an eighth of a second.
    /// </summary>
    private static ClipBuilder Cheer() => new ClipBuilder("act_cheer", 1.8f)
        .Crouch(t => 6 + 32 * (Bump(t, 0, 0.24f) + Bump(t, 0.38f, 0.58f) + Bump(t, 0.72f, 0.98f)))
        .Move(Hips, t => V(0, 0.22f * Hops(t), 0)).Legs(t => V(-6, 55, 25) * Hops(t))
        .Scale(Waist, t => Squash(1 + 0.06f * Hops(t)))
        .Hands(Gesture(t => V(0.36f + 0.08f * Hops(t), 1 + 0.16f * Hops(t), 0.14f)))
        .Turn(Head, t => V(-10 * Hops(t - 0.03f), 0, 0)).Hair(t => 24 * Hops(t - 0.07f))
        .Express(Eyes.Happy, Heads.MouthOpen, 0.18f);

    /// <summary>
    /// The height of two leaps, whose windows do not overlap. The square root lifts the middling
    /// values, 0.25 to 0.5 for instance, so the figure leaves the ground quickly and lingers near
    /// the top. The sum under it must not be negative.
    /// </summary>
    private static float Hops(float t) => MathF.Sqrt(Bump(t, 0.2f, 0.42f) + Bump(t, 0.54f, 0.76f));

    /// <summary>
    /// Abs folds a wave of three beats into six closings of the hands, from 0.17 out to 0.07. The
    /// crouch and the hair therefore run at 6: change the 3 and they must become twice the new
    /// count to stay on the beat.
    /// </summary>
    private static ClipBuilder Clap() => new ClipBuilder("act_clap", 2)
        .Hands(Gesture(t => V(0.07f + 0.1f * Math.Abs(Wave(t, 3)), 0.89f, 0.25f)))
        .Crouch(t => 6 + (5 + 5 * Wave(t, 6)) * Swell(t)).Turn(Head, t => V(-3, 0, 7 * Wave(t)) * Swell(t))
        .Hair(t => 4 * Wave(t, 6, 0.3f) * Swell(t)).Express(Eyes.Happy, Heads.MouthOpen, 0.15f, 0.82f);

    /// <summary>
    /// The 5 taken off during the first fifth is a slight lean back before the bend. Chest and head
    /// add to the waist's 26, and the hips slide back 0.04 so that the figure looks balanced over
    /// its feet.
    /// </summary>
    private static ClipBuilder Bow() => new ClipBuilder("act_bow", 2)
        .Turn(Waist, t => V(26 * Swell(t, 0.35f) - 5 * Bump(t, 0, 0.2f), 0, 0)).Turn(Chest, t => V(8 * Swell(t, 0.38f), 0, 0))
        .Turn(Head, t => V(8 * Bump(t, 0.15f, 0.95f), 0, 0)).Move(Hips, t => V(0, 0, -0.04f * Swell(t, 0.35f)))
        .Hands(Gesture(_ => V(0.09f, 0.7f, 0.21f), 0.25f)).Crouch(_ => 6)
        .Hair(t => -14 * Bump(t, 0.15f, 0.95f)).Express(Eyes.Shut, null, 0.22f, 0.75f);

    /// <summary>
    /// The knees bend at 8 beats against 4 for the sway, so there are two dips to each swing, and
    /// the arms take opposite signs: one hand is at 1.10 while the other is at 0.76. The twirl
    /// turns the hips from phase 0.6 to 0.86 and must end on a whole 360, or the figure would
    /// finish facing another way. The leap lies inside the twirl, and the hair settles after it.
    /// </summary>
    private static ClipBuilder Dance() => new ClipBuilder("act_dance", 3.6f)
        .Crouch(t => 6 + (12 + 12 * Wave(t, 8, 0.25f)) * Swell(t, 0.1f))
        .Move(Hips, t => V(0.04f * Wave(t, 4) * Swell(t, 0.1f), 0.1f * Bump(t, 0.62f, 0.84f), 0))
        .Turn(Hips, t => V(0, 360 * Ease.InOut.Apply(Maths.InverseLerp(0.6f, 0.86f, t)), -5 * Wave(t, 4) * Swell(t, 0.1f)))
        .Turn(Chest, t => V(0, 12 * Wave(t, 4), 12 * Wave(t, 4, 0.05f)) * Swell(t, 0.1f))
        .Turn(Head, t => V(0, 0, 7 * Wave(t, 4, 0.15f) * Swell(t, 0.1f)))
        .RightHand(Gesture(t => V(0.36f, 0.93f + 0.17f * Wave(t, 4), 0.14f), 0.1f))
        .LeftHand(Gesture(t => V(0.36f, 0.93f - 0.17f * Wave(t, 4), 0.14f), 0.1f))
        .Hair(t => 7 * Wave(t, 8, 0.5f) * Swell(t) + 30 * Bump(t, 0.62f, 0.94f))
        .Express(null, Heads.MouthOpen).Express(Eyes.Happy, null, 0.6f, 0.9f);

    /// <summary>
    /// The waist leans back first and then forward, and between 0.55 and 0.75 the two bumps overlap
    /// and work against each other, which makes the passage smooth. StoryPortraits takes its
    /// picture at 0.5, while only the lean back is at work.
    /// </summary>
    private static ClipBuilder Laugh() => new ClipBuilder("act_laugh", 2)
        .Hands(Gesture(_ => V(0.15f, 0.7f, 0.19f))).Crouch(t => 6 + (6 + 5 * Wave(t, 8)) * Swell(t))
        .Turn(Waist, t => V(-9 * Bump(t, 0, 0.75f) + 9 * Bump(t, 0.55f, 1), 0, 0))
        .Turn(Head, t => V(3 * Wave(t, 8, 0.2f) - 8, 0, 5) * Swell(t)).Hair(t => 5 * Wave(t, 8, 0.4f) * Swell(t))
        .Express(Eyes.Happy, Heads.MouthOpen);

    /// <summary>
    /// Opposite signs on an outward x make both hands slide the same way, as one moves out while
    /// the other moves in. Sobs run at 7 beats and the slow turning of chest and head at 2, the
    /// head a little behind.
    /// </summary>
    private static ClipBuilder Cry() => new ClipBuilder("act_cry", 2.6f)
        .RightHand(Gesture(t => V(0.17f + 0.02f * Wave(t, 5), 1.06f, 0.32f)))
        .LeftHand(Gesture(t => V(0.17f - 0.02f * Wave(t, 5), 1.06f, 0.32f)))
        .Crouch(t => 6 + (8 + 4 * Wave(t, 7)) * Swell(t)).Turn(Chest, t => V(4 + 2 * Wave(t, 7), 7 * Wave(t, 2), 0) * Swell(t))
        .Turn(Head, t => V(8, 7 * Wave(t, 2, 0.1f), 0) * Swell(t)).Express(Eyes.Crying, Heads.MouthSad);

    /// <summary>
    /// Calf without Right and without Mirror bends one leg only, by up to 38 degrees. The round
    /// mouth is over at 0.34, before the happy eyes start at 0.4, so the two expressions follow
    /// each other.
    /// </summary>
    private static ClipBuilder Shy() => new ClipBuilder("act_shy", 2.6f)
        .Hands(Gesture(_ => V(0.2f, 1.02f, 0.22f))).Crouch(t => 6 + 5 * Swell(t))
        .Turn(Waist, t => V(2, 16 * Wave(t, 2), 0) * Swell(t)).Turn(Head, t => V(5, 0, 9 * Wave(t, 2, 0.12f)) * Swell(t))
        .Turn(Calf, t => V(38 * Swell(t, 0.3f), 0, 0)).Hair(t => 6 * Wave(t, 4, 0.2f) * Swell(t))
        .Express(Eyes.Happy, null, 0.4f, 0.8f).Express(null, Heads.MouthRound, 0.12f, 0.34f);

    /// <summary>For two players who face each other about 0.9 m apart.</summary>
    private static ClipBuilder HighFive() => new ClipBuilder("act_high_five", 1.6f)
        .RightHand(Via((0, Relaxed), (0.32f, V(0.4f, 1.08f, 0.06f)), (0.48f, V(0.24f, 1.08f, 0.34f)),
            (0.65f, V(0.28f, 1.06f, 0.3f)), (1, Relaxed)))
        .LeftHand(_ => Relaxed).Turn(Waist, (0.32f, V(-4, 14, 0)), (0.48f, V(2, -32, 6)), (1, Vector3.Zero))
        .Crouch(t => 6 + 22 * (Bump(t, 0.1f, 0.42f) + Bump(t, 0.58f, 0.9f))).Move(Hips, t => V(0, 0.1f * Bump(t, 0.34f, 0.66f), 0))
        .Hair(t => 14 * Bump(t, 0.45f, 0.8f)).Express(Eyes.Happy, Heads.MouthOpen, 0.45f);

    /// <summary>
    /// For two players who face each other about 0.75 m apart: arms open, wrap round the other's shoulders within a third of a
    /// second, a sway, and let go. The heads are as wide as the shoulders, so neither leans in: each tips its head a little back
    /// and turns its face aside, past the other's cheek, from the first moment and until the arms have let go.
    /// </summary>
    private static ClipBuilder Hug() => new ClipBuilder("act_hug", 2.4f)
        .Hands(Via((0, Relaxed), (0.06f, V(0.42f, 1.04f, 0.3f)), (0.13f, V(0.2f, 0.98f, 0.44f)), (0.8f, V(0.2f, 0.98f, 0.44f)),
            (1, Relaxed)))
        .Turn(Waist, t => V(0, 0, 6 * Wave(t, 2, 0.1f) * Bump(t, 0.12f, 0.85f)))
        .Turn(Head, t => V(-6 * Swell(t, 0.1f), 30 * Swell(t, 0.1f), 14 * Swell(t, 0.14f)))
        .Crouch(t => 6 + 8 * Swell(t, 0.14f)).Move(Hips, t => V(0, 0.04f * Bump(t, 0.02f, 0.16f), 0))
        .Hair(t => 6 * Wave(t, 4, 0.2f) * Swell(t, 0.1f))
        .Express(Eyes.Happy, null, 0.08f, 0.85f).Express(null, Heads.MouthOpen, 0.06f, 0.3f);

    /// <summary>For two players who face each other about 0.8 m apart: hands held out to the other, a side step each way, and a twirl.</summary>
    private static ClipBuilder PairDance() => new ClipBuilder("act_pair_dance", 3.2f)
        .Hands(Gesture(t => V(0.22f, 0.98f + 0.06f * Wave(t, 4), 0.34f), 0.12f))
        .Move(Hips, t => V(0.12f * Wave(t, 2) * Swell(t, 0.12f), 0.06f * Bump(t, 0.66f, 0.88f), 0))
        .Turn(Hips, t => V(0, 360 * Ease.InOut.Apply(Maths.InverseLerp(0.64f, 0.9f, t)), 6 * Wave(t, 2, 0.05f) * Swell(t, 0.12f)))
        .Turn(Chest, t => V(0, 0, -8 * Wave(t, 2, 0.08f)) * Swell(t, 0.12f))
        .Turn(Head, t => V(-4, 0, 9 * Wave(t, 4, 0.15f)) * Swell(t, 0.12f))
        .Crouch(t => 6 + (10 + 10 * Wave(t, 8, 0.25f)) * Swell(t, 0.12f))
        .Hair(t => 6 * Wave(t, 8, 0.5f) * Swell(t) + 24 * Bump(t, 0.66f, 0.94f))
        .Express(Eyes.Happy, Heads.MouthOpen, 0.12f, 0.9f);
}
