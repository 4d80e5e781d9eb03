/*
 * Checks mesh recipes by what can be measured on them: the volume and normals of solids, the bone
 * weights of a bound tube, and the distance of a laid-on patch from its sphere. The solids come
 * from one table that also feeds the theory its names, so a new entry is tested without further
 * code.
 */
using Purrlieu.Content.Kits;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Game.Tests;

public class MeshKitTests
{
    /// <summary>
    /// Volumes are those of the ideal bodies. The capsule is 10 long between its centres, so π * 10
    /// + 4.19 = 35.6; the outline is a 2 by 2 square less a 1 by 1 corner, so 3.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> solids = new()
    {
        ["box"] = (Box(1, 2, 3), 6),
        ["bevelled box"] = (Box(1, 2, 3, bevel: 0.05f, steps: 2), 6),
        ["ellipsoid"] = (Ellipsoid(1, 2, 0.5f, sides: 40), 4.19f),
        ["cylinder"] = (Cylinder(1, 2, bevel: 0.05f, sides: 40), 6.28f),
        ["cone"] = (Cone(1, 3, sides: 40), 3.14f),
        ["torus"] = (Torus(2, 0.5f, 40, 40), 9.87f),
        ["capsule"] = (Capsule(V(0, 0, 0), V(6, 0, 8), 1, sides: 40), 35.6f),
        ["swept bar"] = (Sweep([V(0, 0, 0), V(2, 0, 0), V(4, 0, 0)], [V(-1, -1), V(-1, 1), V(1, 1), V(1, -1)]), 16),
        ["hollow outline"] = (Extrude([V(0, 0), V(0, 2), V(1, 2), V(1, 1), V(2, 1), V(2, 0)], 1, bevel: 0.02f), 3),
        ["mirrored and bent"] = (Ellipsoid(0.5f, 2, 1, sides: 40).Bend(15).Move(x: 2).Pair(), 8.38f),
    };

    public static TheoryData<string> Solids => [.. solids.Keys];

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_and_face_outward(string name)
    {
        // Away from the origin, a hole or a reversed triangle spoils the volume.
        var shape = solids[name].Shape.Move(7, 5, 3);
        var volume = 0f;
        foreach (var corners in shape.Faces.Select(face => face.Corners.Select(corner => shape.Vertices[corner]).ToArray()))
        {
            // The cross product points out of the face and is twice its area long. Its dot product
            // with a corner, over 6, is the signed volume of the tetrahedron to the origin, and
            // over a closed surface these add up to the solid's volume.
            var area = Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
            volume += Vector3.Dot(corners[0].Position, area) / 6;
            Assert.All(corners, corner => Assert.InRange(Vector3.Dot(corner.Normal, Vector3.Normalize(area)), 0.3f, 1.001f));
        }

        // The range reaches further down than up because flat facets and bevels cut away from the
        // ideal body.
        Assert.InRange(volume / solids[name].Volume, 0.97f, 1.01f);
    }

    [Fact]
    public void Weights_blend_at_a_joint_and_cross_over_in_a_mirror()
    {
        var bones = new Skeleton().Chain(null, ("L Thigh", V(-1, 2, 0)), ("L Calf", V(-1, 1, 0))).Mirror();
        // The tube has rings at heights 2, 1 and 0. The middle one lies on the calf's joint and is
        // shared half and half, and mirroring must turn L bones into R.
        var leg = Tube([(V(-1, 2, 0), 0.2f), (V(-1, 0, 0), 0.2f)], steps: 2).Bind(bones, ["L Thigh", "L Calf"]).Mirror();

        Assert.All(leg.Vertices, vertex => Assert.Equal(
            vertex.Position.Y switch { > 1.1f => "R Thigh 1.0", < 0.9f => "R Calf 1.0", _ => "R Calf 0.5, R Thigh 0.5" },
            string.Join(", ", vertex.Weights.Select(weight => $"{weight.Bone} {weight.Weight:0.0}").Order())));
    }

    [Fact]
    public void A_patch_and_its_morph_both_lie_on_the_surface_they_are_laid_onto()
    {
        // The morph is made before the move, so the lid closes about the patch's own centre. Its
        // half height becomes 0.3 * 0.1 = 0.03, within the 0.04 allowed below.
        var eye = Patch(0.2f, 0.3f).Morph("blink", shape => shape.Scale(y: 0.1f)).Move(x: 0.4f).Onto(Sphere(1, 48), lift: 0.01f);

        Assert.All(eye.Vertices, vertex =>
        {
            Assert.InRange(vertex.Position.Length(), 1, 1.011f);
            Assert.InRange(vertex.PointIn("blink").Position.Length(), 1, 1.011f);
            Assert.InRange(vertex.PointIn("blink").Position.Y, -0.04f, 0.04f);
            Assert.True(vertex.Normal.Z > 0.7f);
        });
    }
}
