using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>A tall signboard on two posts that faces +z, for a list of names; its template writes on it.</summary>
public sealed class RankSign : Recipe
{
    public const float Width = 1.7f, Height = 2.1f, Bottom = 0.5f;

    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "rank_sign.prefab", context =>
    {
        var posts = Shape.Merge(new[] { -Width / 2 - 0.06f, Width / 2 + 0.06f }.Select(x => Post(V(x, 0, 0), Bottom + Height + 0.1f, Blue)));
        var board = Box(Width + 0.1f, Height + 0.1f, 0.06f, 0.03f).Move(0, Bottom + Height / 2, 0).Paint(Wood)
            + Box(Width, Height, 0.02f).Move(0, Bottom + Height / 2, 0.03f).Paint(Cream);
        var crest = Extrude(Polyline.Arc(V(0, 0), 0.5f, 0, 180, 12), 0.06f, 0.02f).Move(0, Bottom + Height + 0.03f, 0).Paint(Gold)
            + Sphere(0.12f, 10).Move(0, Bottom + Height + 0.3f, 0.04f).Paint(Coral);
        var sign = new Model().Add("sign", posts + board + crest).ToTemplate(context);

        // Solid from the ground to the top of the board, posts and all, as no one walks under a board as low as a knee; on a
        // layer that the camera does not meet, as it keeps to its own stop before the board.
        var height = Bottom + Height + 0.05f;
        new SceneObject("solid", sign) { LocalPosition = V(0, height / 2, 0.01f), Layer = Layers.Named(LayerDefine.IGNOR_CAMERACOLLIDER) }
            .Add(new BoxCollider { Size = V(Width + 0.3f, height, 0.14f) });
        return sign;
    });
}
