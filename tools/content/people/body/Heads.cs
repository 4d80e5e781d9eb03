/*
 * Builds the human head as one shape bound to the head bone, from ball, ears, nose and mouth. The
 * ball comes first in the sum and declares all slider morphs, so their order holds whichever
 * feature really moves. Nose and mouth then give some of those names real movement, and the mouth
 * adds its three expressions, which are not sliders.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.People;

/// <summary>The skull, ears, nose and mouth, with the morphs of the face editor and of the expressions.</summary>
internal static class Heads
{
    public const string MouthOpen = "mouth_open", MouthRound = "mouth_round", MouthSad = "mouth_sad";

    /// <summary>The game drives these by their position, so they come first and in this order.</summary>
    public static readonly string[] SliderMorphs =
    [
        "eyes_inner_up", "eyes_inner_down", "eyes_outer_down", "eyes_outer_up", "eyes_up", "eyes_down", "eyes_close", "eyes_away",
        "nose_bridge_up", "nose_bridge_down", "nose_tip_up", "nose_tip_down",
        "mouth_width_bigger", "mouth_width_smaller", "mouth_height_up", "mouth_height_down",
    ];

    private const float MouthLift = 0.003f;
    private const float MouthDrop = 122;

    public static Shape Human() => (Ball() + Ears() + Nose() + Mouth()).Bind(Rig.Head);

    /// <summary>The bare skull. Its print covers the front half, and it fixes the order of the morphs.</summary>
    public static Shape Ball()
    {
        // The vertex's Uv still holds u and v here, and is then replaced by its place in the
        // print. Yaw 0 lands at 0.5 across, and yaw 90 and beyond is held at the edge, so the back
        // of the head repeats the print's border.
        var ball = Surface(20, 12, (u, v) => Skull.At(YawAt(u), DropAt(v))).Paint(Cloth.Skin).MapVertices(vertex => vertex with
        {
            Normal = Skull.FaceNormal(vertex.Position),
            Uv = V(Math.Clamp(0.5f - YawAt(vertex.Uv.X) / 180, 0.01f, 0.99f),
                Math.Clamp(1 - DropAt(vertex.Uv.Y) / 180, 0.01f, 0.99f)),
        });
        // These morphs move nothing; they only reserve the names in order.
        return SliderMorphs.Aggregate(ball, (shape, name) => shape.Morph(name, same => same));

        // Most of the triangles go to the cheeks and chin; hair covers the rest.
        static float YawAt(float u) => (1 - 2 * u) * (140 + 40 * (1 - 2 * u) * (1 - 2 * u));
        // Runs from 180 at v = 0 to 0 at v = 1. Halfway up it gives 180 - 0.5 * 135 = 112.5, so
        // half of the rows lie below that.
        static float DropAt(float v) => 180 - v * (120 + 60 * v * v);
    }

    public static Shape Mouth(float lift = MouthLift)
    {
        // Laid reads u and v from Uv, so Uv may be blanked only after the last morph. Each morph
        // takes the same lift, or the mouth would sink or rise as it moves. The lower edge, at v =
        // 0, gets the lighter colour.
        return Skull.Decal(8, 2, lift, Lips())
            .Morph("mouth_width_bigger", mouth => mouth.Laid(lift, Lips(width: 12)))
            .Morph("mouth_width_smaller", mouth => mouth.Laid(lift, Lips(width: 4.5f)))
            .Morph("mouth_height_up", mouth => mouth.Laid(lift, Lips(drop: -3.5f)))
            .Morph("mouth_height_down", mouth => mouth.Laid(lift, Lips(drop: 5)))
            .Morph(MouthOpen, mouth => mouth.Laid(lift, Lips(width: 9.5f, smile: 0.8f, open: 11)))
            .Morph(MouthRound, mouth => mouth.Laid(lift, Lips(width: 4.5f, smile: -4, open: 9.5f, drop: 3)))
            .Morph(MouthSad, mouth => mouth.Laid(lift, Lips(width: 7.5f, smile: -4.5f, open: 5, drop: 5)))
            .MapVertices(vertex => vertex with { Color = Color.Parse(vertex.Uv.Y == 0 ? "#FF8F8A" : "#A8423F"), Uv = Cloth.Blank });

        static Func<float, float, Vector2> Lips(float width = 7.5f, float smile = 2.6f, float open = 2.3f, float drop = 0) =>
            (u, v) =>
        {
            var (across, round) = (float.CosPi(u), float.SinPi(u));
            // A larger drop is lower on the face, so a positive smile puts the middle below the
            // corners. At rest the corners lie at 122 - 1.56 = 120.44, where both edges meet, and
            // the middle runs from about 122.7 to 125.
            return V(across * width, MouthDrop + drop + smile * (round * round - 0.6f) + open * round * (0.85f - v));
        };
    }

    /// <summary>
    /// The ear is painted and turned about its own middle before it moves to the skull.
    /// </summary>
    private static Shape Ears() => Ellipsoid(0.045f, 0.058f, 0.03f, 7, 4).Solid(Cloth.Skin)
        .Airbrush(V(-0.01f, 0, 0.03f), 0.05f, "#FFB5A0").Turn(y: -20).Move(Skull.At(-88, 104, 0.008f)).Pair();

    private static Shape Nose()
    {
        var tip = Skull.At(0, 111, -0.003f);
        // The morphs are made while the nose is still at the origin, so that they scale about its
        // own middle; the move to the tip must stay last. Leaning the normals towards the face's
        // keeps the nose in the same shade.
        return Ellipsoid(0.019f, 0.014f, 0.018f, 6, 4).Solid(Cloth.Skin).Gradient("#FFB49C", "#FFD2BA")
            .MapVertices(vertex => vertex with { Normal = Vector3.Normalize(vertex.Normal + Skull.FaceNormal(tip) * 1.5f) })
            .Morph("nose_bridge_up", nose => nose.Scale(1.15f, 1.9f, 1.5f).Move(y: 0.01f))
            .Morph("nose_bridge_down", nose => nose.Scale(0.9f, 0.55f, 0.65f))
            .Morph("nose_tip_up", nose => nose.Move(y: 0.018f, z: 0.006f))
            .Morph("nose_tip_down", nose => nose.Move(y: -0.016f, z: -0.002f))
            .Move(tip);
    }
}
