using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;
using static Purrlieu.Content.Spots.SpotParts;

namespace Purrlieu.Content.Spots;

/// <summary>A slate on an easel, facing +z, with a ledge of chalk; the text goes on "writing", just before its face.</summary>
public sealed class Blackboard : Recipe
{
    public const float Width = 1.5f, Height = 1f, Middle = 1.35f;

    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "blackboard.prefab", context =>
    {
        var legs = Shape.Merge(new[] { -0.62f, 0.62f }.Select(x => Capsule(V(x, 0, 0.12f), V(x * 0.9f, 2.05f, 0), 0.04f, 6)))
            + Capsule(V(0, 0, -0.5f), V(0, 1.95f, -0.02f), 0.04f, 6);
        var frame = Box(Width + 0.12f, Height + 0.12f, 0.06f, 0.03f).Move(0, Middle, 0);
        var slate = Box(Width, Height, 0.02f).Move(0, Middle, 0.025f);
        var ledge = Box(Width, 0.04f, 0.1f, 0.01f).Move(0, Middle - Height / 2 - 0.08f, 0.06f);
        var chalk = Capsule(V(-0.3f, 0, 0), V(-0.18f, 0, 0), 0.015f, 5).Paint(Cream) + Capsule(V(0.2f, 0, 0), V(0.3f, 0, 0), 0.015f, 5).Paint(Pink);
        var board = new Model()
            .Add("easel", (legs + frame + ledge).Paint(Wood) + slate.Paint(Slate) + chalk.Move(0, Middle - Height / 2 - 0.04f, 0.07f))
            .ToTemplate(context);
        _ = new SceneObject("writing", board) { LocalPosition = V(0, Middle, 0.04f) };

        // Solid from the ground to the tops of its legs, from the front legs' feet back to the foot of the one behind, so that one
        // who walks into it stops before the slate or behind its back leg; the camera keeps to its own stop before the slate.
        const float top = 2.05f, front = 0.16f, back = -0.54f;
        new SceneObject("solid", board) { LocalPosition = V(0, top / 2, (front + back) / 2), Layer = Layers.Named(LayerDefine.IGNOR_CAMERACOLLIDER) }
            .Add(new BoxCollider { Size = V(Width + 0.14f, top, front - back) });
        return board;
    });
}
