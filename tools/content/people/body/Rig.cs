using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.People;

/// <summary>The one skeleton that all people, their clothes and their clips share.</summary>
internal static class Rig
{
    public const string Hips = "Bip001", Waist = "Bip001 Spine", Chest = "Bip001 Spine1", Head = "Head";
    public const string Arm = "Bip001 L UpperArm", Forearm = "Bip001 L Forearm", Hand = "Bip001 L Hand";
    public const string Thigh = "Bip001 L Thigh", Calf = "Bip001 L Calf", Foot = "Bip001 L Foot";
    public const string BackHair = "Hair Back", SideHair = "Hair L";

    /// <summary>These two turn about the middle of the skull, so that the face's sliders keep eyes and brows on the skin.</summary>
    public const string Eye = "Eye L", BrowOrbit = "Brow Orbit L";

    /// <summary>Carries a skirt with the thigh, and can draw it down over the knee.</summary>
    public const string Hem = "Hem L";

    public const string Brow = "Brow L";

    private const string Neck = "Neck_01", UprightNeck = "Neck_02";

    /// <summary>The axes that the game's head turning expects of the neck.</summary>
    private static readonly Quaternion NeckRest = Quaternion.FromEuler(V(0, -90, -100));

    public static Skeleton Bones { get; } = new Skeleton()
        .Chain(null, (Hips, V(0, 0.56f, 0)), (Waist, V(0, 0.68f, 0)), (Chest, V(0, 0.82f, 0)), (Neck, V(0, 1.03f, 0)),
            (UprightNeck, V(0, 1.03f, 0)), (Head, V(0, 1.07f, 0)))
        .Chain(Chest, (Arm, V(-0.145f, 0.95f, 0)), (Forearm, V(-0.245f, 0.79f, 0)), (Hand, V(-0.33f, 0.654f, 0)))
        .Chain(Hips, (Thigh, V(-0.088f, 0.53f, 0)), (Calf, V(-0.092f, 0.32f, 0)), (Foot, V(-0.096f, 0.11f, 0)))
        .Add(Hem, Thigh, V(-0.088f, 0.53f, 0))
        .Add(BackHair, Head, V(0, 1.42f, -0.28f))
        .Add(SideHair, Head, V(-0.33f, 1.45f, -0.1f))
        .Add(Eye, Head, Skull.Centre)
        .Chain(Head, (BrowOrbit, Skull.Centre), (Brow, Skull.At(-Brows.Yaw, Brows.Drop)))
        .Mirror();

    public static string Right(string leftBone) => Skeleton.OtherSide(leftBone);

    /// <summary>The bare skeleton with the marks that the game looks for.</summary>
    public static Model Marked(float height) => new Model(Bones)
        .Mark("pick_1", Bones[Right(Hand)] + V(0.02f, -0.06f, 0.03f), Right(Hand))
        .Mark("HeadPos", V(0, height + 0.1f, 0))
        .Mark("cameraFocus", Vector3.Zero)
        .Mark("focus_1", V(0, 1.25f, 0), "cameraFocus");

    /// <summary>Nothing is bound to the neck, and the node below it turns back, so skins and clips keep the model's axes.</summary>
    public static void TurnNeck(SceneObject figure)
    {
        figure.FindDescendant(Neck)!.LocalRotation = NeckRest;
        figure.FindDescendant(UprightNeck)!.LocalRotation = NeckRest.Inverted;
    }
}
