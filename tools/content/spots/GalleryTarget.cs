/*
 * Models a fixed base with a plate hinged on it and adds two clips, a collider and an interactive
 * to the template made from them. The name "plate" ties these together: the clips turn that part,
 * and the collider goes on the object found by it. Each clip starts at the angle where the other
 * ends.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>A round target with a cat's face on a hinge: "getup" swings it upright to face +z, "getdown" lays it back flat.</summary>
public sealed class GalleryTarget : Recipe
{
    private const float Radius = 0.24f, Lying = -88, Swing = 0.22f;

    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "gallery_target.prefab", context =>
    {
        var face = Cylinder(Radius, 0.04f, 0.01f, 20).Turn(x: 90).Move(0, Radius + 0.06f, 0.02f);
        // Each smaller disc stands 0.006 further forward, or the larger one would cover it.
        var rings = Cylinder(Radius * 0.7f, 0.01f, 0, 18).Turn(x: 90).Move(0, Radius + 0.06f, 0.062f).Paint(Coral)
            + Cylinder(Radius * 0.42f, 0.01f, 0, 16).Turn(x: 90).Move(0, Radius + 0.06f, 0.068f).Paint(Cream)
            + Cylinder(Radius * 0.16f, 0.01f, 0, 12).Turn(x: 90).Move(0, Radius + 0.06f, 0.074f).Paint(Coral);
        var ears = Shape.Merge(new[] { -1f, 1f }.Select(side =>
            Extrude([V(-0.07f, 0), V(0.07f, 0), V(0, 0.12f)], 0.03f).Turn(z: -side * 25).Move(side * 0.15f, Radius * 2 - 0.02f, 0.02f))).Paint(Cream);
        var stem = Cylinder(0.03f, 0.08f, 0, 6).Paint(Iron);
        var model = new Model()
            .Add("base", Box(0.3f, 0.06f, 0.12f, 0.02f).Move(y: 0.03f).Paint(Iron))
            .Add("plate", face.Paint(Cream) + rings + ears + stem, null, V(0, 0.06f, 0));
        var target = model.ToTemplate(context);
        // Halfway through, Ease(0.5) is 0.75, so "getdown" has reached -66 degrees and "getup"
        // -22.
        target.Add(Animate(
            ("getdown", new ClipBuilder("getdown", Swing).Turn("plate", t => V(Lying * Ease(t), 0, 0))),
            ("getup", new ClipBuilder("getup", Swing).Turn("plate", t => V(Lying * (1 - Ease(t)), 0, 0)))));
        var plate = target.FindDescendant("plate")!;
        // Measured from the plate's pivot: 0.06 + 0.24 gives 0.30, the height of the face's
        // middle.
        plate.Add(new BoxCollider { Center = V(0, Radius, 0.02f), Size = V(Radius * 2, Radius * 2, 0.08f) });
        plate.Layer = Layers.Named("CanShoot");
        target.Add(new ShootingInteractive());
        return target;
    });

    /// <summary>
    /// Quick at first and slowing to the end; 0 and 1 map to themselves.
    /// </summary>
    private static float Ease(float t) => 1 - (1 - t) * (1 - t);
}
