using Purrlieu.Content.People;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.People.Controllers;

namespace Purrlieu.Content.Cats;

/// <summary>Makes a cat in each coat, the clips that they share, and their controllers.</summary>
public sealed class Cattery : Recipe
{
    private const string Idle = "idle", Sit = "sit_common", Lie = "act_lie";
    private const float WalkingPace = 0.4f;
    private const float Ground = 0, Water = 1, Pool = 2;

    /// <summary>How far a tugged cheek and ear give, in metres.</summary>
    private const float CheekPull = 0.025f, EarPull = 0.045f;

    internal static IReadOnlyDictionary<string, Iris> Coats { get; } = new Dictionary<string, Iris>
    {
        ["cat_ginger"] = Iris.Amber,
        ["cat_calico"] = Iris.Green,
        ["cat_siamese"] = Iris.Blue,
        ["cat_tuxedo"] = Iris.Gold,
    };

    public override void Plan(BuildPlan plan)
    {
        foreach (var clip in CatClips.All())
            plan.Add(ClipPathOf(clip.Name), _ => clip.Build());
        foreach (var (coat, iris) in Coats)
        {
            plan.Add(PathOf(coat), context => Cat(coat, iris, context));
            foreach (var file in (string[])["normal.controller", "touch_normal.controller", "edit.controller"])
                plan.Add(ModelFiles.Beside(PathOf(coat), file), Controller);
        }
    }

    internal static string PathOf(string coat) => $"Prefabs/Creature/{coat}/{coat}.prefab";

    private static string ClipPathOf(string clip) => $"Animations/Cats/{clip}.anim";

    private static SceneObject Cat(string coat, Iris iris, BuildContext context)
    {
        var cat = Part.Assemble(
            CatRig.Marked(), [new(Part.Top, CatBody.Fur, coat), new(Part.Eyes, () => CatFace.Make(iris), CatFace.Sheet)], context);
        CatRig.TurnHandles(cat);
        cat.Add<Animator>();
        cat.Add(new BoxCollider { Center = V(0, 0.21f, 0.02f), Size = V(0.3f, 0.42f, 0.44f) });
        AddTouchPlaces(cat);
        return cat;
    }

    /// <summary>The places that the stage's touches find. They are off until the stage switches them on, so that in town they
    /// take no clicks and enter no triggers.</summary>
    private static void AddTouchPlaces(SceneObject cat)
    {
        Place("face_ctr_left", PetTouchInteractive.TouchType.LEFT_FACE, new SphereCollider { Radius = 0.045f }, CheekPull);
        Place("face_ctr_right", PetTouchInteractive.TouchType.RIGHT_FACE, new SphereCollider { Radius = 0.045f }, CheekPull);
        Place("Ears_2_L", PetTouchInteractive.TouchType.LEFT_EAR, new SphereCollider { Center = V(0, 0.04f, 0), Radius = 0.038f }, EarPull);
        Place("Ears_2_R", PetTouchInteractive.TouchType.RIGH_EAR, new SphereCollider { Center = V(0, 0.04f, 0), Radius = 0.038f }, EarPull);
        Place(CatRig.Head, PetTouchInteractive.TouchType.HEAD,
            new SphereCollider { Center = CatRig.Skull + V(0, 0.04f, -0.02f) - CatRig.Bones[CatRig.Head], Radius = 0.1f });
        // The back wraps the body round its flanks and down to the floor, so that a cat sitting face on is picked up by the
        // middle of its body as well as from above; the belly stays in front of it, under the chin as it sits and between the
        // paws as it lies.
        Place(CatRig.Chest, PetTouchInteractive.TouchType.BACK,
            new BoxCollider { Center = V(0, 0.145f, -0.025f) - CatRig.Bones[CatRig.Chest], Size = V(0.28f, 0.29f, 0.25f) });
        Place(CatRig.Chest, PetTouchInteractive.TouchType.BELLY,
            new BoxCollider { Center = V(0, 0.1f, 0.1f) - CatRig.Bones[CatRig.Chest], Size = V(0.17f, 0.12f, 0.08f) });
        Place(CatRig.TailMiddle, PetTouchInteractive.TouchType.TAIL, new SphereCollider { Center = V(0, 0.03f, -0.01f), Radius = 0.05f });

        void Place(string bone, PetTouchInteractive.TouchType type, Collider collider, float pull = 0.01f)
        {
            var node = new SceneObject($"touch_{type}".ToLowerInvariant(), cat.FindDescendant(bone)!);
            collider.Enabled = false;
            node.Add(collider);
            node.Add(new PetTouchInteractive { p_touchType = type, p_maxDragDis = pull });
        }
    }

    private static AnimatorController Controller(BuildContext context)
    {
        Motion Clip(string name) => context.Reference<AnimationClip>(ClipPathOf(name));
        AnimatorState Plain(string name, string next = "") => State(name, Clip(name), next);
        Motion ByArea(Motion ground, Motion water, Motion pool) => Motion.Blend("State", (Ground, ground), (Water, water), (Pool, pool));

        return new AnimatorController
        {
            Parameters = { ["State"] = Ground, ["Speed"] = 1 },
            Layers =
            [
                new AnimatorLayer
                {
                    States =
                    [
                        State(Idle, ByArea(Clip(Idle), Clip("swim"), Clip(Idle))),
                        State("move", ByArea(Motion.Blend("Speed", (WalkingPace, Clip("walk")), (1, Clip("run"))), Clip("swim"), Clip("walk"))),
                        Plain("jump_begin"), Plain("jump_over", Idle), Plain("act_pa_1", Idle),
                        Plain(Sit), Plain(Lie), Plain("act_lie_down", Lie), Plain("act_lie_getup", Sit), Plain("act_sleep"),
                        Plain("act_eat"), Plain("move_stop", Idle), Plain("start", Sit),
                        .. CatClips.StageStates.Select(state => Plain(state.Name, state.Next)),
                    ],
                },
                new AnimatorLayer
                {
                    Name = "face",
                    States = [new("Empty", null), new("face_idle", null), Plain("face_pull"), Plain("face_happy")],
                },
            ],
        };
    }
}
