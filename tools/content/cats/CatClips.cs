/*
 * Describes the cat's movements as ClipBuilder chains, which All gathers together with the stage's
 * Reactions and Play. Most clips start from a named builder and layer turns, moves and morphs on
 * it, as functions of a time that runs from 0 to 1 over the clip. Shared gestures such as Step,
 * Wag, Sit and Lie are extensions that add their tracks and return the clip. Order matters around
 * Mirror: tracks for a left bone come before it when the right one is to follow, and after it when
 * only one side should move.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Content.People;
using static Purrlieu.Content.Cats.CatRig;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Cats;

/// <summary>All that a cat does.</summary>
internal static partial class CatClips
{
    /// <summary>
    /// Every call builds the clips afresh. StageStates returns to "sit_common" and "act_lie" by
    /// name, so renaming either here means changing Seated or LyingDown too. Blink's first argument
    /// repeats the clip's length, 6 for those made by AtEase, so change the two together.
    /// </summary>
    public static IEnumerable<ClipBuilder> All() =>
    [
        AtEase("idle").Move(Hips, t => V(0, 0.003f * Wave(t, 3), 0)).Wag(12, 3).Blink(6, 0.2f, 0.7f, 0.77f),
        Walk(), Run(), Jump(), Land(), Flattened(),
        AtEase("sit_common").Sit(_ => 1).Wag(9, 3).Blink(6, 0.15f).Express(Eyes.Happy, null, 0.55f, 0.72f)
            .Morph(Part.Eyes, CatFace.Meow, (0.55f, 0), (0.59f, 100), (0.67f, 100), (0.71f, 0)),
        AtEase("act_lie").Lie(_ => 1).Turn(TailTip, t => V(16 * Wave(t, 3), 0, 0)).Blink(6, 0.3f, 0.8f),
        new ClipBuilder("act_lie_down", 0.7f).Sit(t => 1 - Eased(t)).Lie(Eased).Blink(0.7f, 0.6f),
        new ClipBuilder("act_lie_getup", 0.6f).Lie(t => 1 - Eased(t)).Sit(Eased).Turn(Head, t => V(10 * Bump(t, 0, 1), 0, 0)),
        Sleep(), Eat(), Halt(), Paddle(), Arrive(),
        new ClipBuilder("face_pull", 1).Express(Eyes.Crying, null, 0, 1).Morph(Part.Eyes, CatFace.Meow, (0, 100)),
        new ClipBuilder("face_happy", 1).Express(Eyes.Happy, null, 0, 1),
        .. Reactions(), .. Play(),
    ];

    /// <summary>
    /// Lying down and getting up use this and 1 minus this as the weights of Sit and Lie. The two
    /// always sum to 1, so one pose fades out exactly as the other fades in.
    /// </summary>
    private static float Eased(float t) => Ease.InOut.Apply(t);

    /// <summary>Breathes, looks about and flicks an ear.</summary>
    private static ClipBuilder AtEase(string name) => new ClipBuilder(name, 6, loop: true).Breathe(3)
        .Turn(Head, t => V(1.5f * Wave(t, 3, 0.2f) - 4, 9 * Wave(t), -7 * Wave(t, lag: 0.15f)))
        .Turn(Ear, t => V(0, -20, 18) * (Bump(t, 0.4f, 0.44f) + Bump(t, 0.44f, 0.48f)));

    /// <summary>Arrives somewhere new: crouches, hops up with joy, lands, and looks about with a meow.</summary>
    private static ClipBuilder Arrive() => new ClipBuilder("start", 1.3f)
        .Move(Root, t => V(0, 0.08f * Bump(t, 0.15f, 0.45f), 0))
        .Scale(Root, t => Squash(1 - 0.12f * Bump(t, 0, 0.17f) - 0.1f * Bump(t, 0.43f, 0.6f)))
        .Turn(Ear, t => V(-20 * Bump(t, 0.1f, 0.45f), 0, 0)).Mirror()
        .Turn(Head, t => V(-10 * Bump(t, 0.5f, 1), 14 * Wave(t) * Bump(t, 0.55f, 1), 0)).Wag(14, 3)
        .Express(Eyes.Happy, null, 0.45f, 1).Morph(Part.Eyes, CatFace.Meow, (0.6f, 0), (0.66f, 100), (0.8f, 100), (0.86f, 0));

    /// <summary>
    /// The steady turn of the ear comes before Mirror and lays both ears; the flick comes after it,
    /// so only one ear twitches. Two breaths in 8 seconds make one every 4 seconds, against one
    /// every 2 in AtEase.
    /// </summary>
    private static ClipBuilder Sleep() => new ClipBuilder("act_sleep", 8, loop: true).Lie(_ => 1).Breathe(2)
        .Move(Nape, t => V(0, 0.003f * Wave(t, 2, 0.1f) - 0.022f, 0.025f)).Turn(Head, 6, -16, 14)
        .Turn(Ear, z: 10).Mirror().Turn(Ear, t => V(0, -20, 18) * Bump(t, 0.6f, 0.64f))
        .Turn(TailTip, t => V(10 * Wave(t, 2), 0, 0)).Morph(Part.Eyes, Eyes.Shut, (0, 100));

    /// <summary>
    /// The hind leg lags the fore leg by 0.45 and the other side lags by 0.5, so each hind paw
    /// moves almost together with the fore paw diagonally opposite. Step swings paw and joint by
    /// 450 times the reach: 0.042 gives 18.9 degrees each way.
    /// </summary>
    private static ClipBuilder Walk() => new ClipBuilder("walk", 0.44f, loop: true)
        .Step(Paw, Shoulder, 0, 0.042f, 0.028f).Step(Foot, Thigh, 0.45f, 0.042f, 0.024f).Mirror(lag: 0.5f)
        .Move(Hips, t => V(0, 0.005f * Wave(t, 2, 0.25f) - 0.003f, 0))
        .Turn(Hips, t => V(0, 4 * Wave(t), 4 * Wave(t, lag: 0.2f))).Turn(Chest, t => V(0, -6 * Wave(t), -5 * Wave(t, lag: 0.2f)))
        .Turn(Head, t => V(2 * Wave(t, 2, 0.45f) - 4, 2 * Wave(t), 3 * Wave(t, lag: 0.35f))).Wag(10, 1);

    /// <summary>
    /// The sides are only 0.08 apart, so the fore paws land nearly together and the hind paws half
    /// a stride later, at 0, 0.08, 0.5 and 0.58: a bound, not a walk. The root's lift swings
    /// between 0 and 0.05, so the body never sinks below its rest height.
    /// </summary>
    private static ClipBuilder Run() => new ClipBuilder("run", 0.38f, loop: true)
        .Step(Paw, Shoulder, 0, 0.065f, 0.045f).Step(Foot, Thigh, 0.5f, 0.07f, 0.04f).Turn(Ear, t => V(10 * Wave(t, lag: 0.2f) - 18, 0, 0))
        .Mirror(lag: 0.08f)
        .Move(Root, t => V(0, 0.025f + 0.025f * Wave(t, lag: -0.08f), 0)).Turn(Root, t => V(9 * Wave(t, lag: 0.15f), 0, 0))
        .Move(Chest, t => V(0, 0, 0.006f + 0.014f * Wave(t))).Turn(Head, t => V(-7 * Wave(t, lag: 0.2f) - 3, 0, 0))
        .Turn(Tail, t => V(12 * Wave(t, lag: 0.35f) - 16, 0, 0)).Turn(TailMiddle, t => V(14 * Wave(t, lag: 0.5f) - 22, 0, 0))
        .Turn(TailTip, t => V(16 * Wave(t, lag: 0.65f) - 16, 0, 0)).Morph(Part.Eyes, CatFace.Meow, (0, 100));

    /// <summary>
    /// Uses keys at set times in place of functions. By 0.3 the fore paws reach up and forward and
    /// the hind paws stretch back, while the body goes from squashed to stretched and then to its
    /// own size at 0.9. Mirror comes after the limbs and ears, and before the parts in the middle.
    /// </summary>
    private static ClipBuilder Jump() => new ClipBuilder("jump_begin", 0.5f)
        .Move(Paw, (0.3f, V(0, 0.06f, 0.075f), Ease.Out)).Turn(Paw, (0.3f, V(-65, 0, 0))).Turn(Shoulder, (0.3f, V(-50, 0, 0)))
        .Move(Foot, (0.3f, V(0, 0.025f, -0.075f), Ease.Out)).Turn(Foot, (0.3f, V(60, 0, 0))).Turn(Thigh, (0.3f, V(35, 0, 0)))
        .Turn(Ear, (0.3f, V(-25, 0, 0)), (1, V(0, 0, 8))).Mirror()
        .Turn(Root, (0.3f, V(-26, 0, 0), Ease.Out), (1, V(-4, 0, 0))).Turn(Head, (0.3f, V(12, 0, 0)), (1, Vector3.Zero))
        .Scale(Root, (0, Squash(0.86f)), (0.25f, V(0.95f, 1, 1.1f)), (0.9f, Vector3.One))
        .Turn(Tail, (0.35f, V(-22, 0, 0)), (1, V(8, 0, 0))).Morph(Part.Eyes, CatFace.Meow, (0.2f, 100));

    /// <summary>Sits over the bowl, and dips its head to it again and again.</summary>
    private static ClipBuilder Eat() => new ClipBuilder("act_eat", 1.2f, loop: true).Sit(_ => 0.6f)
        .Turn(Nape, t => V(28 + 10 * Wave(t, 3), 0, 0)).Turn(Head, t => V(14 + 8 * Wave(t, 3, 0.1f), 0, 0)).Wag(8, 2)
        .Morph(Part.Eyes, Eyes.Happy, (0, 70));

    /// <summary>Paddles with its chin up and its tail afloat behind it.</summary>
    private static ClipBuilder Paddle() => new ClipBuilder("swim", 0.42f, loop: true)
        .Step(Paw, Shoulder, 0, 0.05f, 0.035f).Step(Foot, Thigh, 0.5f, 0.04f, 0.02f).Mirror(lag: 0.5f)
        .Turn(Root, t => V(-10 + 2 * Wave(t, 2), 0, 3 * Wave(t))).Turn(Head, t => V(-16 + 3 * Wave(t, 2, 0.2f), 0, 0))
        .Turn(Ear, -10, 0, 12).Turn(Tail, t => V(-30, 8 * Wave(t), 0)).Turn(TailMiddle, -12);

    /// <summary>Stops from a run: leans back on its paws and settles.</summary>
    private static ClipBuilder Halt() => new ClipBuilder("move_stop", 0.35f)
        .Turn(Root, t => V(-8 * Bump(t, 0, 1), 0, 0)).Squat(t => 0.12f * Bump(t, 0.2f, 1)).Turn(Ear, t => V(-12 * Bump(t, 0, 1), 0, 0)).Mirror();

    /// <summary>
    /// The bump starts at -0.3, before the clip does, so the cat is already squashed in the first
    /// frame, as if from the impact, and has risen again by the end.
    /// </summary>
    private static ClipBuilder Land() => new ClipBuilder("jump_over", 0.3f).Squat(t => Bump(t, -0.3f, 1) * 0.2f).Blink(0.3f, 0.3f);

    /// <summary>
    /// Squat adds a short squash early on, on top of Lie, which holds for most of the clip. They do
    /// not clash, as Squat works on Root and Lie on the bones below it.
    /// </summary>
    private static ClipBuilder Flattened() => new ClipBuilder("act_pa_1", 1.2f)
        .Lie(t => Swell(t, 0.15f)).Squat(t => 0.3f * Bump(t, 0.05f, 0.4f)).Turn(Ear, t => V(0, 0, 35 * Swell(t))).Mirror()
        .Turn(Head, t => V(0, 8 * Wave(t, 3), 9 * Wave(t, 3, 0.25f)) * Swell(t)).Express(Eyes.Crying, null);

    /// <summary>One stride: the paw goes forward through the air and back along the ground.</summary>
    private static ClipBuilder Step(this ClipBuilder clip, string paw, string joint, float lag, float reach, float lift) => clip
        .Move(paw, t => V(0, lift * Math.Max(Wave(t, lag: lag - 0.25f), 0) + reach * 0.12f * MathF.Pow(Wave(t, lag: lag), 2),
            reach * Wave(t, lag: lag)))
        .Turn(paw, t => V(-450 * reach * Wave(t, lag: lag + 0.05f), 0, 0)).Turn(joint, t => V(-450 * reach * Wave(t, lag: lag), 0, 0));

    /// <summary>
    /// Each joint follows the one before it a little later, and the tip swings 1.6 times as far, so
    /// the wag runs down the tail like a whip: 10 degrees at the root give 16 at the tip. Times is
    /// a whole number so that a loop ends where it began.
    /// </summary>
    private static ClipBuilder Wag(this ClipBuilder clip, float degrees, int times) => clip
        .Turn(Tail, t => V(0, 0, degrees * Wave(t, times))).Turn(TailMiddle, t => V(0, 0, degrees * Wave(t, times, 0.12f)))
        .Turn(TailTip, t => V(0, 0, degrees * 1.6f * Wave(t, times, 0.25f)));

    /// <summary>
    /// Keeps the morph between 0 and 100. It drives the top's mesh by CatBody.Breath, the same
    /// constant that names the morph on the trunk.
    /// </summary>
    private static ClipBuilder Breathe(this ClipBuilder clip, int times) =>
        clip.Drive(Part.Top, AnimationChannel.MorphPrefix + CatBody.Breath, t => 50 + 50 * Wave(t, times));

    /// <summary>Squashes the whole cat by a share of its height, with its paws on the ground.</summary>
    private static ClipBuilder Squat(this ClipBuilder clip, Func<float, float> share) =>
        clip.Scale(Root, t => Squash(1 - share(t))).Move(Root, t => V(0, -Bones[Root].Y * share(t), 0));

    /// <summary>
    /// Hips and Chest tip back by 52 and 6 degrees; Shoulder's 58 undoes that for the fore legs and
    /// Nape's 56 nearly does for the head, so change these together. A weight below 1 gives a
    /// half-sat pose, as the 0.6 in Eat does.
    /// </summary>
    private static ClipBuilder Sit(this ClipBuilder clip, Func<float, float> weight) => clip.Pose(weight,
        (Hips, V(0, -0.055f, 0.03f), V(-52, 0, 0)), (Chest, V(0, 0, -0.022f), V(-6, 0, 0)), (Nape, V(0, -0.02f, 0.02f), V(56, 0, 0)),
        (Shoulder, V(0.004f, -0.02f, -0.005f), V(58, 0, 0)), (Paw, V(0.012f, 0, 0.028f), default),
        (Thigh, V(-0.03f, 0, 0.015f), V(25, 0, 0)), (Foot, V(-0.048f, 0, 0.12f), V(-8, -25, 0)),
        (Collar, V(0, 0.024f, 0.006f), default), (Tail, V(0, 0.015f, 0), V(20, -50, 35)), (TailMiddle, default, V(10, 0, 0)));

    /// <summary>
    /// The body sinks level, so the neck needs no turn to make up for it, unlike in Sit. The fore
    /// paws slide forward by 0.118 and the feet go outwards, towards negative x on the left; Pose
    /// mirrors them for the right.
    /// </summary>
    private static ClipBuilder Lie(this ClipBuilder clip, Func<float, float> weight) => clip.Pose(weight,
        (Hips, V(0, -0.064f, 0), default), (Nape, V(0, 0, 0.01f), default),
        (Shoulder, V(0, -0.015f, 0), V(-70, 0, 0)), (Paw, V(0, 0.006f, 0.118f), V(-40, 0, 0)),
        (Thigh, V(-0.025f, 0, 0), V(-45, 0, 0)), (Foot, V(-0.065f, 0.004f, 0.07f), V(-35, -25, 0)),
        (Tail, V(0, -0.07f, 0), V(12, 0, 97)), (TailMiddle, default, V(30, 0, 0)), (TailTip, default, V(20, 0, 0)));

    /// <summary>Lays a pose over the clip by a weight. What a left bone does, the right one mirrors.</summary>
    private static ClipBuilder Pose(
        this ClipBuilder clip, Func<float, float> weight, params (string Bone, Vector3 By, Vector3 Turn)[] pose) =>
        clip.With(pose.Aggregate(new ClipBuilder("", 1),
            (posed, joint) => posed.Move(joint.Bone, t => joint.By * weight(t)).Turn(joint.Bone, t => joint.Turn * weight(t))).Mirror());
}
