using Purrlieu.Engine.Physics;
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;
using static Purrlieu.Content.Scenery.Palette;

namespace Purrlieu.Content.Draws;

/// <summary>
/// The machines by the beach: three capsule machines that hold cats, and a taller golden prize machine with a big crank
/// at its side, a star over its sign and presents in its globe; and the two halves of a capsule, which part on the stage
/// where a drawn cat comes out. Each machine carries a sign over its globe, which the town writes on.
/// </summary>
public sealed class CapsuleMachines : Recipe
{
    public const string Folder = "Prefabs/Scenes/Machines/";

    private static readonly Finish Glass = new("glass") { Transparent = true, Color = "#FFFFFF66" };
    private static readonly Tint[] CapsuleColours = [Coral, Teal, Yellow, Violet, Blue, Pink, Lime];

    public override void Plan(BuildPlan plan)
    {
        foreach (var (kind, body) in new[] { (1, Coral), (2, Teal), (3, Violet) })
            plan.Add($"{Folder}capsule_machine_{kind}.prefab", context => Solid(new Model().Add("machine", Machine(body, 1.15f, Capsules(), Cream)).ToTemplate(context), 1.15f));
        plan.Add($"{Folder}prize_machine.prefab", context => Solid(new Model().Add("machine", PrizeMachine(1.4f)).ToTemplate(context), 1.4f, CrankReach));
        plan.Add($"{Folder}capsule_top.prefab", context => new Model().Add("half", CapsuleHalf(Coral)).ToTemplate(context));
        plan.Add($"{Folder}capsule_bottom.prefab", context => new Model().Add("half", CapsuleHalf(White).Turn(x: 180)).ToTemplate(context));
    }

    /// <summary>The upper half of a big capsule, its cut at y = 0 closed with white and edged with a gold band.</summary>
    private static Shape CapsuleHalf(Tint shell)
    {
        const float radius = 0.3f;
        return Dome(radius, 90, 20, 6).Paint(shell) + Disc(radius, 20).Turn(x: 180).Paint(White)
            + Torus(radius, 0.018f, 24, 6).Paint(Gold);
    }

    /// <summary>A body with a chute and a crank on its front, which faces +z, under a glass globe full of capsules.</summary>
    private const float Width = 0.56f, Height = 0.7f, Depth = 0.46f, Globe = 0.3f;

    /// <summary>The sign over the globe, before the machine's size: its middle's height, its width and its height.</summary>
    public const float SignY = 1.7f, SignWidth = 0.9f, SignHeight = 0.32f;

    /// <summary>The radius of the gold plate under the globe, which stands out before and behind the body.</summary>
    private const float Plate = 0.32f;

    /// <summary>How far the prize machine's crank reaches out of its right side.</summary>
    private const float CrankReach = 0.14f;

    /// <summary>How much farther than the body a head reaches out, at the height of a globe.</summary>
    private const float HeadRoom = 0.1f;

    /// <summary>
    /// A machine stands in the way, of people and of the camera, as far up as the top of its sign, which a tap meets, and out
    /// to its stand, the plate under its globe, the crank, if it has one, on its right, and a head's room round its globe.
    /// </summary>
    private static SceneObject Solid(SceneObject machine, float size, float right = 0)
    {
        var tall = (SignY + SignHeight / 2) * size;
        var round = (Globe + HeadRoom) * 2;
        var (width, depth) = (MathF.Max(Width + 0.08f, round), MathF.Max(MathF.Max(Depth + 0.08f, Plate * 2), round));
        machine.Add(new BoxCollider { Center = V(right / 2 * size, tall / 2, 0), Size = V((width + right) * size, tall, depth * size) });
        return machine;
    }

    private static Shape Machine(Tint body, float size, Shape inside, Tint sign)
    {
        const float width = Width, height = Height, depth = Depth, globe = Globe;
        var top = 0.08f + height;
        var front = depth / 2;
        var stand = Box(width + 0.08f, 0.08f, depth + 0.08f, 0.03f).Move(y: 0.04f).Paint(Ink.Lighter(0.35f))
            + Box(width, height, depth, 0.06f).Move(y: 0.08f + height / 2).Gradient(body.Darker(0.1f), body.Lighter(0.15f))
            + Box(0.22f, 0.18f, 0.04f, 0.03f).Move(0.1f, 0.3f, front).Paint(Ink)
            + Box(0.16f, 0.02f, 0.06f, 0.01f).Move(0.1f, 0.22f, front + 0.02f).Paint(White)
            + Cylinder(0.09f, 0.04f, 0.01f, 16).Turn(x: 90).Move(-0.12f, 0.56f, front + 0.04f).Paint(Gold)
            + Box(0.16f, 0.035f, 0.03f, 0.012f).Move(-0.12f, 0.56f, front + 0.065f).Paint(White)
            + Sphere(0.025f, 8).Move(-0.05f, 0.56f, front + 0.08f).Paint(Red)
            + Cylinder(Plate, 0.06f, 0.02f, 24).Move(y: top).Paint(Gold);
        var centre = top + 0.04f + globe;
        var glass = Sphere(globe, 20).Move(y: centre).Paint("#E6F6FB").With(Glass);
        var cap = Cylinder(0.07f, 0.06f, 0.02f, 12).Move(y: centre + globe - 0.02f).Paint(body) + Sphere(0.035f, 8).Move(y: centre + globe + 0.06f).Paint(Gold);
        var board = Cylinder(0.02f, SignY - SignHeight / 2 - (centre + globe), 0, 8).Move(y: centre + globe).Paint(Gold)
            + Box(SignWidth + 0.04f, SignHeight + 0.04f, 0.04f, 0.015f).Move(y: SignY).Paint(Wood)
            + Box(SignWidth, SignHeight, 0.02f).Move(0, SignY, 0.015f).Paint(sign);
        return (stand + inside.Move(y: top + 0.04f) + cap + glass + board).Scale(size);
    }

    /// <summary>Capsules heaped in the globe, their bottoms at y = 0.</summary>
    private static Shape Capsules() => Shape.Merge(Enumerable.Range(0, 14).Select(i =>
    {
        var colour = CapsuleColours[i % CapsuleColours.Length];
        return Sphere(0.065f, 10).Paint(p => p.Y > 0 ? colour : White).Turn(z: i * 40).Move(Heaped(i));
    }));

    /// <summary>Presents tied with ribbons, heaped in the globe.</summary>
    private static Shape Presents() => Shape.Merge(Enumerable.Range(0, 10).Select(i =>
    {
        var (paper, ribbon) = (CapsuleColours[i % CapsuleColours.Length], i % 2 == 0 ? White : Gold);
        return (Box(0.1f, 0.09f, 0.1f, 0.01f).Paint(paper) + Box(0.106f, 0.096f, 0.025f).Paint(ribbon)
            + Box(0.025f, 0.096f, 0.106f).Paint(ribbon)).Turn(y: i * 37, z: (i % 3 - 1) * 15).Move(Heaped(i));
    }));

    private static Vector3 Heaped(int i)
    {
        var (angle, ring) = (i * 137.5f, i % 3);
        var radius = 0.08f + 0.07f * ring;
        return V(radius * MathF.Cos(angle * MathF.PI / 180), 0.08f + 0.075f * (i / 3), radius * MathF.Sin(angle * MathF.PI / 180));
    }

    /// <summary>The golden machine: presents in its globe, a coral sign with a star over it, and a big crank at its right side.</summary>
    private static Shape PrizeMachine(float size)
    {
        var star = Extrude(Polyline.Star(5, 0.11f, 0.05f), 0.04f, 0.01f).Move(0, SignY + SignHeight / 2 + 0.13f, 0).Paint(Gold);
        var side = Width / 2;
        var crank = Cylinder(0.035f, 0.05f, 0, 10).Turn(z: -90).Move(side, 0.5f, 0).Paint(Ink)
            + Cylinder(0.13f, 0.03f, 0.01f, 20).Turn(z: -90).Move(side + 0.05f, 0.5f, 0).Paint(Red)
            + Box(0.03f, 0.22f, 0.03f, 0.01f).Move(side + 0.095f, 0.5f + 0.11f, 0).Paint(White)
            + Sphere(0.04f, 10).Move(side + 0.095f, 0.5f + 0.22f, 0).Paint(Red);
        return Machine(Gold, size, Presents(), Coral) + (star + crank).Scale(size);
    }
}
