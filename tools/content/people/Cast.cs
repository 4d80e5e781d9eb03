/*
 * Plans four assets for each figure: a prefab and three controllers, all in the figure's own
 * folder. The prefab step asks for the figure's parts only when it runs, has Part.Assemble put
 * them on the shared skeleton, and then adds what a whole body needs beyond its parts. Person
 * turns wardrobe names into such a list, for the playable bodies here and for Townspeople.
 */
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Content.People;

/// <summary>Makes the whole figures, each with its three controllers: the playable bodies, the townspeople and the bear.</summary>
public sealed class Cast : Recipe
{
    private const float Height = 1.7f;

    private static readonly Dictionary<string, Func<Part[]>> Figures = new()
    {
        ["boy"] = () => Person("face_boy", "bright", "hair_tousled", "brow_straight", "coat_hoodie", "pants_shorts",
            "shoes_sneakers"),
        ["girl"] = () => Person("face_girl", "sparkle", "hair_twintails", "brow_soft", "coat_sailor", "pants_pleated",
            "shoes_buckled"),
        ["mayor"] = Townspeople.Mayor,
        ["baker"] = Townspeople.Baker,
        ["granny"] = Townspeople.Granny,
        ["trainer"] = Townspeople.Trainer,
        ["bear"] = Bear.Parts,
    };

    public override void Plan(BuildPlan plan)
    {
        foreach (var (name, parts) in Figures)
        {
            plan.Add(PathOf(name), context => Figure(parts(), context));
            plan.Add($"{FolderOf(name)}normal.controller", Controllers.World);
            plan.Add($"{FolderOf(name)}touch_normal.controller", Controllers.Window);
            plan.Add($"{FolderOf(name)}edit.controller", Controllers.Window);
        }
    }

    internal static bool Has(string path) => Figures.Keys.Any(name => PathOf(name) == path);

    private static string PathOf(string name) => $"{FolderOf(name)}{name}.prefab";

    private static string FolderOf(string name) => $"Prefabs/Creature/{name}/";

    /// <summary>A face with bare hands and some parts of the wardrobe.</summary>
    internal static Part[] Person(string face, string eyes, params string[] worn) =>
    [
        new(Part.Head, Heads.Human, face), new(Part.Eyes, Eyes.Pair, eyes),
        .. worn.Append("gloves_plain").Select(name => Wardrobe.Parts[name]),
    ];

    private static SceneObject Figure(Part[] parts, BuildContext context)
    {
        // The HeadPos mark sits 0.1 above this height. A bare head gives 1.7 and so 1.8, while a
        // hat that reaches 1.9 gives 2.0. Hats are made here once just to be measured, and again
        // by Assemble.
        var top = parts.Where(part => part.Slot == Part.Hat).Select(hat => hat.Make().Max.Y).Append(Height).Max();
        var figure = Part.Assemble(Rig.Marked(top), parts, context);
        Rig.TurnNeck(figure);
        figure.Add<Animator>();
        figure.Add(new BoxCollider { Center = V(0, Height / 2, 0), Size = V(0.6f, Height, 0.6f) });
        // The eyes have slider morphs of their own, such as eyes_inner_up, under names that the
        // head also carries, so they take the head's renderer as leader. Each figure therefore
        // needs both slots.
        figure.Find(Part.Eyes)!.Add(new BlendShapeFollower { Leader = figure.Find(Part.Head)!.Get<SkinnedMeshRenderer>() });
        return figure;
    }
}
