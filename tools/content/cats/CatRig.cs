using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.Cats;

/// <summary>The skeleton of every cat. Paws hang from the root, so a clip puts them where it likes and the legs stretch.</summary>
internal static class CatRig
{
    public const string Root = "Bip001", Hips = "Pelvis", Chest = "Spine", Nape = "Neck_3", Head = "Head";
    public const string Shoulder = "Shoulder L", Paw = "Paw L", Thigh = "Thigh L", Foot = "Foot L";
    public const string Tail = "tail_3", TailMiddle = "tail_4", TailTip = "tail_5";
    public const string Ear = "Ears_2_L", Cheek = "face_ctr_left";

    /// <summary>These carry only the trunk, so that the body slider leaves legs and head their size.</summary>
    public const string Rump = "Rump", Ribs = "Ribs";

    /// <summary>Grows with the ribs, so that a plump chest does not swallow what the cat wears.</summary>
    public const string Collar = "Collar";

    private const string Neck = "Neck", TailRoot = "tail_1", Face = "Face", EarRoot = "Ears_1_L";

    public static readonly Vector3 Skull = V(0, 0.295f, 0.115f);

    public static Skeleton Bones { get; } = new Skeleton()
        .Chain(null, (Root, V(0, 0.15f, 0)), (Hips, V(0, 0.15f, -0.07f)), (Chest, V(0, 0.155f, 0.03f)), (Neck, V(0, 0.21f, 0.08f)),
            ("Neck_2", V(0, 0.21f, 0.08f)), (Nape, V(0, 0.21f, 0.08f)), (Head, V(0, 0.21f, 0.09f)), (Face, Skull))
        .Add(Rump, Hips, V(0, 0.16f, -0.06f))
        .Add(Ribs, Chest, V(0, 0.16f, 0.03f))
        .Add(Collar, Nape, V(0, 0.17f, 0.04f))
        .Chain(Face, (EarRoot, V(-0.088f, 0.372f, 0.11f)), (Ear, V(-0.088f, 0.372f, 0.11f)))
        .Add(Cheek, Face, V(-0.125f, 0.255f, 0.18f))
        .Add(Shoulder, Chest, V(-0.054f, 0.13f, 0.06f))
        .Add(Paw, Root, V(-0.054f, 0.025f, 0.06f))
        .Add(Thigh, Hips, V(-0.068f, 0.13f, -0.095f))
        .Add(Foot, Root, V(-0.068f, 0.025f, -0.095f))
        .Chain(Hips, (TailRoot, V(0, 0.185f, -0.15f)), ("tail_2", V(0, 0.185f, -0.15f)), (Tail, V(0, 0.185f, -0.15f)),
            (TailMiddle, V(0, 0.245f, -0.228f)), (TailTip, V(0, 0.325f, -0.245f)))
        .Mirror();

    /// <summary>The bare skeleton with the marks that the game looks for.</summary>
    // The head's mark stands just over the tips of the ears, where the lowest line of the cat's name plate is drawn.
    public static Model Marked() => new Model(Bones)
        .Mark("HeadPos", V(0, 0.48f, 0.08f))
        .Mark("Point_Hat", Skull + V(0, 0.112f, 0), Head)
        .Mark("Point_Glasses", Skull + V(0, -0.002f, 0.136f), Head)
        .Mark("Point_Necklace", V(0, 0.19f, 0.085f), Collar)
        .Mark("pick_1", Skull + V(0, -0.06f, 0.13f), Head);

    /// <summary>Gives the nodes that the game moves the axes that it expects. Their children turn back, and no clip keys either.</summary>
    public static void TurnHandles(SceneObject cat)
    {
        Turn(Neck, Quaternion.Between(V(-1, -0.4f, -0.4f), Vector3.Forward) * Quaternion.Between(Vector3.Up, Vector3.Down));
        Turn(TailRoot, Quaternion.Look(Bones[TailMiddle] - Bones[Tail]) * Module.BoneRotAnim.TailAxes);

        // Cheeks are pulled along their parent's z, and ears along its -y.
        Turn(Face, Quaternion.Look(Vector3.Right, Vector3.Down));

        void Turn(string name, Quaternion rest)
        {
            var node = cat.FindDescendant(name)!;
            node.LocalRotation = rest;
            foreach (var child in node.Children)
                (child.LocalPosition, child.LocalRotation) = (rest.Inverted * child.LocalPosition, rest.Inverted);
        }
    }
}
