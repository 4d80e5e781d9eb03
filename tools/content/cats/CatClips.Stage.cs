using Purrlieu.Content.Kits;
using Purrlieu.Content.People;
using static Purrlieu.Content.Cats.CatRig;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Cats;

// What a cat does on the stage of its own: how it takes a pat, a stroke or a tug, sitting or lying, and how it plays with a toy.
internal static partial class CatClips
{
    /// <summary>Each clip of the stage, and the pose that follows it; one that loops holds until the game plays another.</summary>
    public static readonly (string Name, string Next)[] StageStates =
    [
        ("head_touch", Seated), ("head_stroke_start", ""), ("head_stroke_over", Seated), ("back_touch", Seated), ("back_stroke_start", ""),
        ("back_stroke_over", Seated), ("tail_touch", Seated), ("tail_pull", Seated), ("head_pull", Seated), ("back_pull_up", ""),
        ("lying_head_touch", LyingDown), ("lying_head_stroke", ""), ("lying_head_stroke_over", LyingDown), ("lying_back_touch1_fubu", LyingDown),
        ("lying_belly_stroke", ""), ("lying_belly_stroke_over", LyingDown), ("lying_back_touch2_weiba", LyingDown), ("lying_tail_pull_weiba", LyingDown),
        ("lying_head_pull", LyingDown),
        ("play_bat", Seated), ("play_reach", Seated), ("play_pounce", Seated), ("play_roll", Seated),
    ];

    private const string Seated = "sit_common", LyingDown = "act_lie";

    private static IEnumerable<ClipBuilder> Reactions() =>
    [
        Sitting("head_touch", PatSeconds).Patted(), Sitting("head_stroke_start", 1.6f, loop: true).Stroked(),
        Sitting("head_stroke_over", 0.6f).Turn(Head, t => V(10 * (1 - t), 0, 0)).Express(Eyes.Happy, null, 0, 0.6f),
        Sitting("back_touch", 0.8f).Startled(), Sitting("back_stroke_start", 1.6f, loop: true).Arched(),
        Sitting("back_stroke_over", 0.6f).Turn(Tail, t => V(-25 * (1 - t), 0, 0)).Express(Eyes.Happy, null, 0, 0.5f),
        Sitting("tail_touch", 0.9f).LooksBack(), Sitting("tail_pull", 1.2f).TailTugged(), Sitting("head_pull", 1).ShakesHead(),
        new ClipBuilder("back_pull_up", 1.2f, loop: true).Dangles(),
        Lying("lying_head_touch", PatSeconds).Patted(), Lying("lying_head_stroke", 1.6f, loop: true).Stroked(),
        Lying("lying_head_stroke_over", 0.6f).Turn(Head, t => V(10 * (1 - t), 0, 0)).Express(Eyes.Happy, null, 0, 0.6f),
        Lying("lying_back_touch1_fubu", 0.9f).Move(Paw, t => V(0, 0.045f, -0.03f) * Bump(t, 0, 0.7f)).Mirror().Startled(),
        Lying("lying_belly_stroke", 1.6f, loop: true)
            .Move(Paw, t => V(0, 0.02f * Math.Max(Wave(t, 2), 0), 0)).Mirror(lag: 0.25f).Content(),
        Lying("lying_belly_stroke_over", 0.6f).Express(Eyes.Happy, null, 0, 0.5f),
        Lying("lying_back_touch2_weiba", 0.9f).LooksBack(), Lying("lying_tail_pull_weiba", 1.2f).TailTugged(),
        Lying("lying_head_pull", 1).ShakesHead(),
    ];

    private static IEnumerable<ClipBuilder> Play() =>
    [
        // Swats at a yarn ball with one paw, then the other.
        Sitting("play_bat", 1.6f)
            .Move(Paw, t => V(0.01f, 0.09f * (Bump(t, 0.1f, 0.35f) + Bump(t, 0.55f, 0.8f)), 0.06f * (Bump(t, 0.1f, 0.35f) + Bump(t, 0.55f, 0.8f))))
            .Turn(Paw, t => V(-70 * (Bump(t, 0.1f, 0.35f) + Bump(t, 0.55f, 0.8f)), 0, 0)).Mirror(lag: 0.22f)
            .Turn(Head, t => V(8 * Wave(t, 2), 10 * Wave(t), 0)).Express(Eyes.Happy, null, 0.1f, 0.9f).Wag(16, 3),
        // Rears up on its hind legs after a feather.
        new ClipBuilder("play_reach", 1.8f)
            .Turn(Root, t => V(-42 * Swell(t, 0.25f), 0, 0)).Move(Root, t => V(0, 0.08f, -0.06f) * Swell(t, 0.25f))
            .Move(Paw, t => V(0, 0.12f + 0.04f * Wave(t, 3), 0.05f) * Swell(t, 0.25f)).Turn(Paw, t => V(-60, 0, 0) * Swell(t, 0.25f))
            .Mirror(lag: 0.17f).Turn(Head, t => V(30, 0, 0) * Swell(t, 0.25f)).Morph(Part.Eyes, CatFace.Meow, (0.3f, 0), (0.4f, 100), (0.7f, 100), (0.8f, 0))
            .Wag(20, 3),
        // Wiggles low, then springs at a toy mouse.
        new ClipBuilder("play_pounce", 1.4f)
            .Squat(t => 0.25f * Bump(t, 0, 0.55f)).Turn(Hips, t => V(0, 0, 8 * Wave(t, 4) * Bump(t, 0.05f, 0.5f)))
            .Move(Root, t => V(0, 0.12f * Bump(t, 0.5f, 0.8f), 0.25f * Bump(t, 0.5f, 1)))
            .Turn(Root, t => V(-18 * Bump(t, 0.5f, 0.7f) + 12 * Bump(t, 0.7f, 0.9f), 0, 0))
            .Move(Paw, t => V(0, 0, 0.08f) * Bump(t, 0.55f, 0.85f)).Mirror().Morph(Part.Eyes, CatFace.Meow, (0.5f, 0), (0.6f, 100), (0.85f, 0)),
        // Rolls on to its back with its paws in the air.
        Lying("play_roll", 2).Turn(Root, t => V(0, 0, 160 * Swell(t, 0.3f))).Move(Root, t => V(0, 0.06f, 0) * Swell(t, 0.3f))
            .Move(Paw, t => V(0, 0.03f * Wave(t, 4), 0.02f) * Swell(t, 0.3f)).Mirror(lag: 0.3f).Express(Eyes.Happy, null, 0.2f, 0.8f),
    ];

    private static ClipBuilder Sitting(string name, float seconds, bool loop = false) =>
        new ClipBuilder(name, seconds, loop).Sit(_ => 1).Blink(seconds, 0.45f);

    private static ClipBuilder Lying(string name, float seconds, bool loop = false) =>
        new ClipBuilder(name, seconds, loop).Lie(_ => 1).Blink(seconds, 0.45f);

    // A pat is answered for long enough to be seen by one who looks a moment after it, as a stroke is for as long as it lasts.
    private const float PatSeconds = 2.4f;

    /// <summary>Ducks under the hand, then keeps its head tilted, its ears laid back and its eyes shut a while, pleased.</summary>
    private static ClipBuilder Patted(this ClipBuilder clip) => clip
        .Turn(Head, t => V(14 * Bump(t, 0, 0.3f), 0, 6 * Swell(t, 0.15f))).Turn(Ear, t => V(0, -20, 25) * Swell(t, 0.15f)).Mirror()
        .Express(Eyes.Happy, null, 0.03f, 0.88f);

    /// <summary>Leans into the hand, eyes shut with pleasure.</summary>
    private static ClipBuilder Stroked(this ClipBuilder clip) => clip
        .Turn(Head, t => V(10, 8 * Wave(t), 10 * Wave(t, lag: 0.1f))).Turn(Ear, -10, -15, 20).Mirror().Content().Wag(6, 1);

    private static ClipBuilder Startled(this ClipBuilder clip) => clip
        .Turn(Head, t => V(-10 * Bump(t, 0, 0.6f), 0, 0)).Turn(Ear, t => V(-25, 0, 0) * Bump(t, 0, 0.5f)).Mirror()
        .Morph(Part.Eyes, CatFace.Meow, (0, 0), (0.1f, 100), (0.5f, 100), (0.6f, 0)).Wag(20, 2);

    /// <summary>Arches its back under the hand and lifts its tail.</summary>
    private static ClipBuilder Arched(this ClipBuilder clip) => clip
        .Turn(Chest, -6, 0, 0).Turn(Tail, t => V(-25, 0, 6 * Wave(t))).Turn(Head, t => V(-8, 6 * Wave(t), 0)).Content();

    /// <summary>Turns round to see what touched its tail, and flicks it.</summary>
    private static ClipBuilder LooksBack(this ClipBuilder clip) => clip
        .Turn(Nape, t => V(0, 25 * Bump(t, 0, 0.9f), 0)).Turn(Head, t => V(0, 40 * Bump(t, 0, 0.9f), 0))
        .Turn(TailTip, t => V(0, 0, 40 * Wave(t, 3) * Swell(t))).Morph(Part.Eyes, CatFace.Meow, (0.2f, 0), (0.3f, 100), (0.6f, 0));

    /// <summary>Eyes shut with pleasure for as long as a loop lasts.</summary>
    private static ClipBuilder Content(this ClipBuilder clip) => clip.Morph(Part.Eyes, Eyes.Happy, (0, 100));

    /// <summary>Shakes off the tug, not pleased at all.</summary>
    private static ClipBuilder ShakesHead(this ClipBuilder clip) => clip
        .Turn(Head, t => V(0, 25 * Wave(t, 4) * Swell(t), 10 * Wave(t, 4, 0.1f) * Swell(t))).Turn(Ear, t => V(-30, 0, 0) * Swell(t)).Mirror()
        .Express(Eyes.Crying, null, 0.05f, 0.6f);

    /// <summary>
    /// Hangs from the hand that holds its back: the body tips nose up and sways, the legs hang straight down and paddle a
    /// little, the tail hangs and curls, and the head turns to the player.
    /// </summary>
    private static ClipBuilder Dangles(this ClipBuilder clip) => clip
        .Move(Paw, t => V(0, -0.07f, 0.02f) + V(0, 0.012f, 0.01f) * Wave(t, 2)).Turn(Paw, t => V(48 + 10 * Wave(t, 2), 0, 0))
        .Move(Foot, t => V(0, -0.08f, 0.03f) + V(0, 0.01f, 0) * Wave(t, 2, 0.25f)).Turn(Foot, t => V(62 + 8 * Wave(t, 2, 0.25f), 0, 0))
        .Mirror(lag: 0.5f)
        .Turn(Root, t => V(-26 + 3 * Wave(t, 1, 0.25f), 0, 9 * Wave(t))).Move(Root, t => V(0.01f * Wave(t), -0.04f, 0))
        .Turn(Chest, t => V(-8, 0, -4 * Wave(t, 1, 0.15f))).Turn(Hips, 10, 0, 0)
        .Turn(Tail, t => V(70, 14 * Wave(t, lag: 0.2f), 0)).Turn(TailMiddle, t => V(25, 0, 20 * Wave(t, lag: 0.35f)))
        .Turn(TailTip, t => V(20, 0, 30 * Wave(t, lag: 0.5f)))
        .Turn(Head, t => V(30, 6 * Wave(t, lag: 0.3f), -5 * Wave(t, lag: 0.2f))).Turn(Ear, -20, 0, -15).Mirror()
        .Morph(Part.Eyes, CatFace.Meow, (0, 100));

    /// <summary>Tugged by the tail: pulls forward against the hand, tail stretched out behind, and looks round, cross.</summary>
    private static ClipBuilder TailTugged(this ClipBuilder clip) => clip
        .Turn(Tail, t => V(-55, 0, 0) * Swell(t, 0.15f)).Turn(TailMiddle, t => V(-20, 0, 0) * Swell(t, 0.15f))
        .Turn(TailTip, t => V(-10, 0, 25 * Wave(t, 4)) * Swell(t, 0.15f))
        .Turn(Chest, t => V(10, 0, 0) * Swell(t, 0.2f)).Move(Root, t => V(0, 0, 0.03f) * Swell(t, 0.2f))
        .Turn(Nape, t => V(0, 30, 0) * Swell(t, 0.2f)).Turn(Head, t => V(-6, 45, 8) * Swell(t, 0.2f))
        .Turn(Ear, t => V(-35, 0, 0) * Swell(t, 0.2f)).Mirror()
        .Express(Eyes.Crying, null, 0.1f, 0.85f).Morph(Part.Eyes, CatFace.Meow, (0.15f, 0), (0.25f, 100), (0.6f, 100), (0.7f, 0));
}
