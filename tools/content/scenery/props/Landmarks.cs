/*
 * Builds large scenery pieces by joining simple solids of revolution, boxes and tubes. The methods
 * that return a Prop pair such a look with collision solids whose sizes are written out apart from
 * it, so a change to one usually needs the same change in the other. CatStatue, Sails and Balloon
 * return bare shapes without solids; Fountain sets the statue on its bowl, and Windmill and Sails
 * meet at WindmillHub. Each call builds its geometry anew.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Scenery;

/// <summary>The buildings and monuments that one finds one's way by.</summary>
public static class Landmarks
{
    /// <summary>Where the sails turn, from the foot of the windmill.</summary>
    public static readonly Vector3 WindmillHub = V(0, 6.6f, 2.7f);

    /// <summary>A basin, a bowl above it, and the town's cat on top.</summary>
    public static Prop Fountain()
    {
        // The profile climbs the outer wall, crosses the rim and drops down the inside. The 0.47
        // limit falls between the points at 0.45 and 0.5, so the outer foot and the inner floor
        // edge turn blue while the rim stays white.
        var basin = Lathe([V(3.2f, 0), V(3.1f, 0.45f), V(3.25f, 0.5f), V(3.22f, 0.66f), V(2.85f, 0.68f), V(2.75f, 0.5f),
            V(2.75f, 0.1f)], 28, 70)
            .Paint(point => point.Y < 0.47f ? Blue.Lighter(0.2f) : White);
        var bowl = Lathe([V(0.8f, 0.1f), V(0.45f, 0.7f), V(0.4f, 1.1f), V(1.25f, 1.45f), V(1.5f, 1.75f), V(1.34f, 1.8f),
            V(1.2f, 1.6f), V(0, 1.6f)], 18, 80)
            .Gradient(Blue.Lighter(0.3f), White);
        // Each pool is slightly wider than the wall at its level, so no gap shows at the edge: the
        // basin is 2.75 wide in radius at the water against 2.8, the bowl about 1.29 against 1.32.
        var water = Pool(2.8f).Move(y: 0.48f) + Pool(1.32f).Move(y: 1.73f) + Disc(2.8f, 14).Paint(Blue).Move(y: 0.12f);
        // The tilt follows the basin's wall, which leans in 0.1 over 0.45, about 12 degrees; at y
        // = 0.26 its radius is 3.14, so the paws stand just proud of it.
        var paws = Motifs.Paw.Scale(0.3f).Paint(White).Turn(x: -12).Move(0, 0.26f, 3.17f).Ring(14);
        // Stands on the bowl's floor at 1.6 and ends at 1.95, above the water at 1.73; the statue
        // sinks 0.02 into it.
        var plinth = Cylinder(0.66f, 0.35f, sides: 12).Paint(White).Move(y: 1.6f);
        return new("fountain", basin + bowl + water + paws + plinth + CatStatue().Scale(1.05f).Move(y: 1.93f),
            [.. Solid.Drum(3.15f, 0.68f), .. Solid.Drum(1.3f, 3.6f)])
        {
            Lights = [V(0, 2.6f, 2.4f)],
        };
    }

    /// <summary>A ginger cat that sits and waves, about two metres tall.</summary>
    public static Shape CatStatue()
    {
        Tint fur = "#FFB866";
        var body = Lathe(Polyline.Spline([V(0.3f, 0), V(0.56f, 0.25f), V(0.48f, 0.7f), V(0.25f, 1.05f)], 2), 12).Paint(fur);
        var head = Ellipsoid(0.62f, 0.5f, 0.52f, 16).Paint(fur).Airbrush(V(0, -0.22f, 0.5f), 0.55f, White);
        var ear = Lathe([V(0.24f, 0), V(0.15f, 0.25f), V(0, 0.44f)], 7).Scale(z: 0.6f).Paint(fur)
            .Airbrush(V(0, 0.2f, 0.14f), 0.2f, Pink);
        // Fitted while the head is still upright at the origin; head, face and ears are then
        // tilted and raised as one, so they stay together.
        var face = Motifs.CatFace.Scale(1.15f).Onto(head, 0.015f);
        // In order: the raised arm, the arm that rests in front, and the tail curling up behind.
        var limbs = Tube([(V(0.36f, 0.72f, 0.15f), 0.15f), (V(0.68f, 0.9f, 0.25f), 0.14f), (V(0.76f, 1.25f, 0.3f), 0.16f)], 7, 2)
            + Capsule(V(-0.25f, 0.65f, 0.36f), V(-0.2f, 0.14f, 0.5f), 0.14f, 7)
            + Tube([(V(0, 0.15f, -0.45f), 0.11f), (V(-0.65f, 0.3f, -0.4f), 0.11f), (V(-0.8f, 0.85f, -0.3f), 0.13f)], 6);
        var collar = Torus(0.34f, 0.06f, 12, 4).Paint(Red).Move(y: 0.92f) + Sphere(0.1f, 6).Paint(Gold).Move(0, 0.82f, 0.44f);
        return body.Airbrush(V(0, 0.45f, 0.55f), 0.55f, White) + limbs.Paint(fur) + collar
            + (head + face + ear.Turn(z: -24).Move(0.33f, 0.33f).Pair()).Turn(z: 5).Move(y: 1.38f);
    }

    /// <summary>
    /// The sails are not part of this look; they come from Sails, centred on the origin, so they
    /// can turn about WindmillHub.
    /// </summary>
    public static Prop Windmill()
    {
        var tower = Lathe([V(2.7f, -0.3f), V(2.62f, 0.8f)], 14).Paint(Stone)
            + Lathe([V(2.62f, 0.8f), V(2.5f, 0.8f), V(1.8f, 6.2f)], 14).Gradient(Blush, White);
        // The wall narrows by 0.7 over 5.4, which is 7.4 degrees, and at y = 3.5 its radius is
        // 2.15. A change to the tower's profile needs a new tilt and distance here.
        var windows = Facade.Window(0.7f, 1.1f).Turn(x: -7.4f).Move(0, 3.5f, 2.16f).Ring(4);
        var axle = Capsule(WindmillHub with { Z = 0 }, WindmillHub, 0.2f, 6).Paint(Bark);
        var look = tower + windows + axle + Facade.Door(Teal).Move(z: 2.6f) + Buildings.Spire(2.3f, 2.8f, Coral, 14).Move(y: 6.2f);
        return new("windmill", look, [.. Solid.Drum(2.65f, 8), Facade.DoorSolid(2.6f)]) { IsBulky = true, Lights = [V(0, 4, 4.5f)] };
    }

    /// <summary>Centred on their hub, to turn about z.</summary>
    public static Shape Sails() => Motifs.CatBadge(Gold).Move(z: 0.25f) + Shape.Merge(Enumerable.Range(0, 4).Select(i =>
        (Box(0.14f, 4.1f, 0.14f).Paint(Bark).Move(y: 2.05f)
            + Box(1.15f, 0.06f, 0.1f).Paint(Wood).Row(5, V(0, 0.74f, 0)).Move(0.6f, 2.5f)
            + Box(1.05f, 3, 0.04f).Paint(i % 2 == 0 ? White : Blue.Lighter(0.3f)).Move(0.6f, 2.5f)).Turn(z: 35 + i * 90)));

    public static Prop ClockTower()
    {
        const float width = 3, height = 14;
        // One wall's clock and windows, made about the axis, then pushed out to the wall and
        // repeated on all four.
        var side = Facade.Clock().Move(y: 12.6f) + Facade.Window().Row(2, V(0, 3, 0)).Move(y: 6);
        var look = Box(width, height, width).Move(y: height / 2).Gradient(Blush, Cream) + side.Move(z: width / 2).Ring(4)
            + Box(width + 0.3f, 0.25f, width + 0.3f).Paint(White).Move(y: 11.2f)
            + Box(width + 0.16f, 1, width + 0.16f).Paint(Stone).Move(y: 0.2f)
            + Facade.Door(Blue).Move(z: width / 2) + Buildings.Spire(2.5f, 2.4f, Teal).Move(y: height);
        return new("clock tower", look, Solid.Post(width, height), Facade.DoorSolid(width / 2)) { IsBulky = true, Distant = look };
    }

    public static Prop Lighthouse()
    {
        const float height = 8.4f;
        // Seven rings bound six bands of 1.4 each, so no face straddles two colours: a face at y =
        // 2.1 gives 1.5, cut to 1, and is red.
        var tower = Lathe([.. Enumerable.Range(0, 7).Select(i => V(1.8f - i * 0.11f, i * height / 6))], 14)
            .PaintFaces(point => (int)(point.Y / height * 6) % 2 == 0 ? White : Red);
        var gallery = Cylinder(1.75f, 0.22f, sides: 14) + Torus(1.65f, 0.04f, 14, 3).Move(y: 0.9f)
            + Box(0.05f, 0.8f, 0.05f).Move(1.65f, 0.5f).Ring(10);
        var lantern = Cylinder(0.85f, 1.6f, sides: 8).Paint(Butter).With(Finishes.Lantern)
            + Box(0.08f, 1.6f, 0.08f).Paint(Iron).Move(0.86f, 0.8f).Ring(8);
        // The gallery, lantern and roof are built from y = 0 and lifted together onto the tower.
        // The window's tilt and distance follow the taper, 0.66 over 8.4.
        var look = tower + (gallery.Paint(White) + lantern + Buildings.Spire(1.35f, 1.4f, Red).Move(y: 1.7f)).Move(y: height)
            + Facade.Door(Blue).Scale(0.9f).Move(z: 1.72f) + Facade.Window(0.5f, 0.8f).Turn(x: -4.5f).Move(0, 4.5f, 1.46f).Ring(2);
        return new("lighthouse", look, [.. Solid.Drum(1.8f, height), Facade.DoorSolid(1.72f, 0.9f)]) { IsBulky = true, Lights = [V(0, 3, 3)] };
    }

    public static Prop Gazebo()
    {
        const float radius = 2.5f, height = 3.3f;
        var look = Cylinder(radius + 0.4f, 0.25f, sides: 12).Paint(Wood.Lighter()).Tiled(Finishes.Planks, 2)
            + Lathe([V(0.13f, 0), V(0.1f, height)], 6).Paint(White).Move(x: radius).Ring(6)
            + Buildings.Spire(radius + 0.7f, 2.2f, Violet).Move(y: height)
            + Sphere(0.25f, 8).Paint(Cream).With(Finishes.Lantern).Move(y: height - 0.3f);
        // Bearing 90 points along +x, where the first drawn post stands, so starting at 30 in
        // steps of 60 lands on all six. The Y of each point on the ground is the world's z.
        var posts = Enumerable.Range(0, 6).Select(i => Grounds.Around(default, radius, 30 + i * 60))
            .Select(at => Solid.Post(0.45f, height, at.X, at.Y)); // as wide as the post, and the hair that is wider than the head
        return new("gazebo", look, [.. Solid.Drum(radius + 0.3f, 0.25f), .. posts]) { Lights = [V(0, 2.6f, 0)] };
    }

    /// <summary>A hot-air balloon with ears, centred on its envelope.</summary>
    public static Shape Balloon()
    {
        // Sixteen sides of 22.5 degrees give each side one colour. Adding 360 keeps the bearing
        // positive, since the cast cuts towards zero and would otherwise merge the stripes on
        // either side of 0.
        var envelope = Lathe([V(0.8f, -4), .. Polyline.Arc(default, 3, -35, 90, 6)], 16, 180)
            .PaintFaces(point => (int)((Grounds.BearingOf(point.XZ) + 360) / 22.5f) % 2 == 0 ? Coral : White);
        var ears = Lathe([V(1.1f, 2.6f), V(0, 4.4f)], 6).Paint(Coral).Turn(z: -32).Pair();
        var basket = Cone(0.6f, 0.8f, 0.75f, 6).Paint(Wood)
            + Lathe([V(0.04f, 0), V(0.04f, 1.8f)], 3).Paint(Bark).Move(x: 0.62f).Ring(4);
        // The ropes run from -5.7 to -3.9, just past the envelope's mouth at -4.
        return envelope + ears + basket.Move(y: -5.7f);
    }

    /// <summary>
    /// Paint before moving: the length is the distance from the axis only while the pool lies at y
    /// = 0. The ring 0.45 in from the edge keeps the rim's different tint from spreading to the
    /// centre.
    /// </summary>
    private static Shape Pool(float radius) => Lathe([V(radius, 0), V(radius - 0.45f, 0), V(0, 0)], 20)
        .Paint(point => point.Length() > radius - 0.1f ? "#FFFFFF20" : "#FFFFFF").With(Finishes.Water);
}
