using Purrlieu.Content.Kits;
using Purrlieu.Engine.Physics;
using Purrlieu.Engine.Rendering;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Rides.RideParts;

namespace Purrlieu.Content.Spots;

/// <summary>
/// A striped stall that opens to +z: a player stands at its counter and shoots into it, through the view of the stall's own
/// camera, at the targets that its template sets along the rail.
/// </summary>
public sealed class ShootingGallery : Recipe
{
    public const float Counter = 0.9f, Back = -2.4f, HalfWidth = 1.8f, Roof = 2.7f;

    // The rails that the targets stand on. A target laid down lies back over half a metre behind its rail, so the high rail
    // stands far enough before the back wall for it to lie inside, and the low rail before the high one.
    private const float LowRail = -1.1f, HighRail = -1.75f;

    // What the stall covers, its counter and awning included.
    private static readonly Footprint Ground = new(V(-HalfWidth - 0.1f, Back - 0.1f), V(HalfWidth + 0.1f, Counter + 0.6f));

    public override void Plan(BuildPlan plan) => plan.Add(SpotParts.Folder + "shooting_gallery.prefab", context =>
    {
        var posts = Shape.Merge(new[] { -HalfWidth, HalfWidth }.SelectMany(x => new[] { Counter, Back }
            .Select(z => Cylinder(0.07f, Roof, 0.02f, 8).Move(x, 0, z)))).Paint(Blue);
        var counter = Box(HalfWidth * 2, 1, 0.45f, 0.04f).Move(0, 0.5f, Counter).Paint(Cream)
            + Box(HalfWidth * 2 + 0.1f, 0.07f, 0.55f, 0.03f).Move(0, 1.03f, Counter).Paint(Wood)
            + Shape.Merge(Enumerable.Range(0, 6).Select(i => Box(0.55f, 0.85f, 0.02f).Move(-1.5f + i * 0.6f, 0.48f, Counter + 0.23f)
                .Paint(i % 2 == 0 ? Coral : Cream)));
        var wall = Box(HalfWidth * 2, Roof, 0.08f).Move(0, Roof / 2, Back).Gradient("#7FB2E5", "#B79BE0")
            + Box(HalfWidth * 2, 0.12f, 0.3f, 0.03f).Move(0, 0.66f, LowRail).Paint(Wood)
            + Box(HalfWidth * 2, 0.12f, 0.3f, 0.03f).Move(0, 1.39f, HighRail).Paint(Wood)
            + Shape.Merge(new[] { -HalfWidth, HalfWidth }.Select(x => Box(0.06f, Roof, Counter - Back, 0).Move(x, Roof / 2, (Counter + Back) / 2)))
                .Paint(Cream);
        var awning = Shape.Merge(Enumerable.Range(0, 8).Select(i =>
            Box(HalfWidth / 4, 0.05f, Counter - Back + 0.7f).Move(-HalfWidth + (i + 0.5f) * HalfWidth / 4, 0, 0)
                .Paint(i % 2 == 0 ? Coral : Cream))).Turn(x: -8).Move(0, Roof + 0.2f, (Counter + Back) / 2 + 0.3f)
            + Shape.Merge(Enumerable.Range(0, 8).Select(i => Polygon([V(-0.22f, 0), V(0.22f, 0), V(0, -0.22f)])
                .Move(-HalfWidth + (i + 0.5f) * HalfWidth / 4, Roof - 0.02f, Counter + 0.62f).Paint(i % 2 == 0 ? Coral : Cream)).ToArray())
            + Box(1.6f, 0.42f, 0.06f, 0.03f).Move(0, Roof + 0.62f, Counter + 0.5f).Paint(Gold);
        var stall = new Model().Add("stall", posts + counter + wall + awning).ToTemplate(context);
        stall.Add(new BoxCollider { Center = V(0, 0.5f, Counter), Size = V(HalfWidth * 2, 1, 0.45f) });
        new SceneObject("back", stall) { LocalPosition = V(0, Roof / 2, Back) }.Add(new BoxCollider { Size = V(HalfWidth * 2, Roof, 0.1f) });

        // Its sides, with their posts, keep people out of the stall, and the camera too, as walls do: from beside or behind it the
        // camera comes in before them rather than stand in the stall with its walls round the lens, and it never comes in over
        // them, under the awning or into its sign. From before the counter it may look out from within, over the counter.
        foreach (var side in (float[])[-1, 1])
        {
            _ = new SceneObject(side < 0 ? "left" : "right", stall) { LocalPosition = V(side * HalfWidth, Roof / 2, (Counter + Back) / 2) }
                .Add(new BoxCollider { Size = V(0.16f, Roof, Counter - Back + 0.16f) });
        }
        new SceneObject("awning_stop", stall) { Layer = Layers.Camera, LocalPosition = V(0, Roof + 0.42f, (Counter + Back) / 2 + 0.3f) }
            .Add(new BoxCollider { Size = V(HalfWidth * 2 + 0.3f, 0.95f, Counter - Back + 0.9f) });

        // The view from the counter into the stall, and where the gun is held in it.
        var view = new SceneObject("view", stall) { LocalPosition = V(0, 1.55f, Counter + 0.35f), LocalEuler = V(10, 180, 0) };
        var camera = view.Add(new Camera { FieldOfView = 50 });
        camera.Enabled = false;
        _ = new SceneObject("gun", view) { LocalPosition = V(0.16f, -0.2f, 0.42f), LocalEuler = V(0, 0, 0) };

        _ = new SceneObject("seat_0", stall) { LocalPosition = V(0, 0, Counter + 0.75f), LocalEuler = V(0, 180, 0) };
        var seat = Seat(stall, 0, "idle", V(0, 0, Counter + 1.4f), Ground, V(0, 2.1f, Counter + 0.75f)) with { camerapos = camera };
        stall.Add(new BuildingInteractive
        {
            buildingid = 10010202,
            buildingtype = BuildingInteractive.BuildingType.SHOOTING,
            interactivePoses = [seat],
        });
        return stall;
    });
}
