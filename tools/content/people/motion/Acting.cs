using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Rig;

namespace Purrlieu.Content.People;

/// <summary>What the clips of people are written with: reaching, crouching, trailing hair and expressions.</summary>
internal static class Acting
{
    private const float LegLength = 0.42f;

    /// <summary>Where a relaxed wrist hangs, as the right hand sees it.</summary>
    public static readonly Vector3 Relaxed = V(0.29f, 0.635f, 0.03f);

    /// <summary>Puts the right wrist at a place, given as if the chest were at rest.</summary>
    public static ClipBuilder RightHand(this ClipBuilder clip, Func<float, Vector3> place) => clip
        .Turn(Right(Arm), t => Reach(place(t)).Arm).Turn(Right(Forearm), t => Reach(place(t)).Forearm);

    /// <summary>Puts the left wrist at the mirror image of a place.</summary>
    public static ClipBuilder LeftHand(this ClipBuilder clip, Func<float, Vector3> place) => clip
        .Turn(Arm, t => Reach(place(t)).Arm * V(1, -1, -1)).Turn(Forearm, t => Reach(place(t)).Forearm * V(1, -1, -1));

    public static ClipBuilder Hands(this ClipBuilder clip, Func<float, Vector3> place) => clip.RightHand(place).LeftHand(place);

    /// <summary>Takes a hand from its rest to a place for the length of a gesture, and back.</summary>
    public static Func<float, Vector3> Gesture(Func<float, Vector3> place, float edge = 0.18f) => t =>
    {
        var raised = Swell(t, edge);
        return Vector3.Lerp(Relaxed, place(t), raised) + V(0.05f, 0, 0.1f) * float.SinPi(raised);
    };

    /// <summary>A smooth path through places at phases, from the first to the last.</summary>
    public static Func<float, Vector3> Via(params (float Phase, Vector3 Place)[] keys) => t =>
    {
        var next = Math.Max(Array.FindIndex(keys, key => key.Phase >= t), 1);
        var (from, to) = (keys[next - 1], keys[next]);
        return Vector3.Lerp(from.Place, to.Place, Ease.InOut.Apply(Maths.InverseLerp(from.Phase, to.Phase, t)));
    };

    /// <summary>Bends the knees by some degrees, with the feet flat where they stand.</summary>
    public static ClipBuilder Crouch(this ClipBuilder clip, Func<float, float> degrees) => clip
        .Move(Hips, t => V(0, LegLength * (float.CosPi(degrees(t) / 180) - 1), 0))
        .Legs(t => V(-degrees(t), 2 * degrees(t), -degrees(t)));

    /// <summary>Swings both legs alike: the vector holds the degrees of thigh, calf and foot.</summary>
    public static ClipBuilder Legs(this ClipBuilder clip, Func<float, Vector3> degrees, float lag = 0) => clip.With(
        new ClipBuilder("", 1, loop: true)
            .Turn(Thigh, t => V(degrees(t).X, 0, 0)).Turn(Calf, t => V(degrees(t).Y, 0, 0)).Turn(Foot, t => V(degrees(t).Z, 0, 0))
            .Mirror(lag));

    /// <summary>Lifts loose hair away from the head by some degrees.</summary>
    public static ClipBuilder Hair(this ClipBuilder clip, Func<float, float> lift) => clip
        .Turn(BackHair, t => V(lift(t), 0, 0))
        .Turn(SideHair, t => V(lift(t) * 0.6f, 0, -lift(t))).Turn(Right(SideHair), t => V(lift(t) * 0.6f, 0, lift(t)));

    public static ClipBuilder Blink(this ClipBuilder clip, float seconds, params float[] phases) => clip.Morph(Part.Eyes, Eyes.Shut,
    [
        .. phases.SelectMany(at => new Key<float>[]
            { (at - 0.07f / seconds, 0), (at, 100), (at + 0.05f / seconds, 100), (at + 0.14f / seconds, 0) }),
    ]);

    /// <summary>Holds the eyes and the mouth in an expression between two phases.</summary>
    public static ClipBuilder Express(this ClipBuilder clip, string? eyes, string? mouth, float from = 0.1f, float to = 0.88f)
    {
        Key<float>[] keys = [(from - 0.04f, 0), (from, 100), (to, 100), (to + 0.04f, 0)];

        // The other expressions are held at 0, so that a blink of a lower layer does not add to this one.
        foreach (var expression in eyes == null ? [] : Eyes.Expressions)
            clip.Morph(Part.Eyes, expression, expression == eyes ? keys : [(0, 0)]);
        return mouth == null ? clip : clip.Morph(Part.Head, mouth, keys);
    }

    private static (Vector3 Arm, Vector3 Forearm) Reach(Vector3 wrist)
    {
        var (shoulder, elbow, hand) = (Bones[Right(Arm)], Bones[Right(Forearm)], Bones[Right(Hand)]);
        var (upper, lower) = (Vector3.Distance(shoulder, elbow), Vector3.Distance(elbow, hand));
        var (rest, toward) = (Vector3.Normalize(hand - shoulder), Vector3.Normalize(wrist - shoulder));
        var span = Math.Clamp(Vector3.Distance(wrist, shoulder), 0.1f, (upper + lower) * 0.995f);

        // The elbow points out, down and back.
        var hint = V(0.7f, -0.6f, -0.5f);
        var aside = Vector3.Normalize(hint - toward * Vector3.Dot(hint, toward));
        var along = (upper * upper - lower * lower + span * span) / (2 * span);
        var bent = toward * along + aside * MathF.Sqrt(upper * upper - along * along);
        var arm = Quaternion.Between(rest, Vector3.Normalize(bent));
        return (arm.Euler, Quaternion.Between(rest, arm.Inverted * Vector3.Normalize(toward * span - bent)).Euler);
    }
}
