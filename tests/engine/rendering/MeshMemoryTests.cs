/*
 * Checks meshes with FreesVertices set, which drop their vertices from main memory once drawn and
 * get them back when someone reads them. HoldsVertices shows which state a mesh is in, and the
 * tests take it through drawing, reading and drawing again. Values are compared with what was kept
 * before the first draw, which therefore has to come first.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class MeshMemoryTests : PictureTest
{
    [Fact]
    public void A_mesh_that_frees_its_vertices_draws_as_before_reads_them_back_and_outlives_its_context()
    {
        var mesh = PlainMeshes.Quad();
        // Left corners red and right ones blue, so a loss or mix-up of vertex colours shows in the
        // two samples.
        mesh.Colors = [.. mesh.Positions.Select(corner => corner.X < 0 ? Color.Red : Color.Blue)];
        mesh.FreesVertices = true;
        // The copy is not placed in the scene, so it is not drawn and can serve as the measure.
        var kept = mesh.Copy();
        Place(mesh, Paint(Color.White));
        Color[] before = [Seen(-0.4f), Seen(0.4f)];

        Assert.False(mesh.HoldsVertices);
        Assert.Equal(
            (kept.VertexCount, kept.TriangleCount, kept.SlotCount, kept.Bounds), (mesh.VertexCount, mesh.TriangleCount, mesh.SlotCount, mesh.Bounds));
        AssertNear(before[0], Seen(-0.4f));
        // Reading a list brings the vertices back, as HoldsVertices shows below. Normals are
        // compared with a small tolerance, the other lists exactly.
        Assert.Equal(kept.Positions, mesh.Positions);
        Assert.Equal(kept.Uvs, mesh.Uvs);
        Assert.Equal(kept.Colors, mesh.Colors);
        Assert.Equal(kept.Triangles, mesh.Triangles);
        Assert.Equal(kept.Normals, mesh.Normals, (a, b) => Vector3.Distance(a, b) < 0.003f);
        Assert.Empty(mesh.SecondUvs);
        Assert.True(mesh.HoldsVertices);

        Seen();
        Assert.False(mesh.HoldsVertices);
        // The graphics memory goes with the context, so the vertices must be back in main memory
        // by the time it is closed; the new context is then filled from them.
        Display.Close();
        Assert.True(mesh.HoldsVertices);
        Display.Open(DisplayMode.Offscreen);
        AssertNear(before[1], Seen(0.4f));
        Assert.False(mesh.HoldsVertices);
    }

    [Fact]
    public void A_skinned_mesh_gets_back_its_bones_and_weights_and_still_bends_with_them()
    {
        var (mesh, node) = (PlainMeshes.Quad(), new SceneObject("sleeve"));
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity];
        // A quarter of bone 0 and three quarters of bone 2. Bone 1 has no vertex, so its entry in
        // Bones may be null.
        var shared = new BoneWeights(0, 2, 0, 0, new Vector4(0.25f, 0.75f, 0, 0));
        mesh.Skin = [.. mesh.Positions.Select(corner => corner.X < 0 ? new BoneWeights(2) : shared)];
        mesh.FreesVertices = true;
        var kept = mesh.Skin;
        var (still, arm) = (new SceneObject("still", node), new SceneObject("arm", node));
        node.Add(new SkinnedMeshRenderer { Mesh = mesh, Material = Paint(Color.Red), Bones = [still, null, arm] });
        AssertNear(Color.Red, Seen());
        Assert.False(mesh.HoldsVertices);

        arm.Position = Vector3.UnitY;
        // The left corners rise by 1 and the right ones by 0.75, so at x = -0.4 the quad covers y
        // from 0.475 to 1.475. At rest it ended at 0.5.
        AssertNear(Color.Red, Seen(-0.4f, 1.2f));
        Assert.Equal(kept, mesh.Skin, (a, b) => (a.Bone0, a.Bone1) == (b.Bone0, b.Bone1) && Vector4.Distance(a.Weights, b.Weights) < 0.003f);
    }
}
