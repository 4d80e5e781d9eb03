/*
 * Checks that MeshSimplifier makes a coarse triangle list over a mesh's existing vertices and that
 * a joined figure switches to it far from the camera. The first test joins two balls by hand with
 * SkinnedMeshCombiner and examines the list itself. The second bakes a figure through CombinedSkin
 * and compares the triangles counted by TrianglesDrawn with the lengths of the two slots. Ball
 * supplies the skinned spheres for both.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class MeshSimplifierTests : PictureTest
{
    [Fact]
    public void The_coarse_list_keeps_a_third_of_the_triangles_on_the_mesh_s_own_vertices_and_covers_its_box()
    {
        var bones = new[] { new SceneObject("upper"), new SceneObject("lower") };
        var joiner = new SkinnedMeshCombiner();
        joiner.Add(Ball(), bones, [0], new Vector4(0.5f, 1, 0, 0), part: 0);
        joiner.Add(Ball(Vector3.UnitX), bones, [0], new Vector4(0.5f, 1, 0.5f, 0), part: 1);
        var mesh = joiner.ToMesh("two balls");
        var full = mesh.GetTriangles(0);

        var coarse = MeshSimplifier.Coarsen(mesh, 0, MeshSimplifier.FarShare);

        // Index lists hold three entries to a triangle. The result may lie between an eighth and
        // 0.4 of the full number, as simplifying need not hit the share exactly.
        Assert.InRange(coarse.Length / 3, full.Length / 3 / 8, full.Length / 3 * 0.4);
        Assert.All(coarse, vertex => Assert.InRange(vertex, 0, mesh.VertexCount - 1));
        // Boxes are built from the vertices the triangles use, not from the whole vertex list,
        // which is the same for both and would hide a lost edge.
        var (fullBox, coarseBox) = (Box.Around([.. full.Select(i => mesh.Positions[i])]), Box.Around([.. coarse.Select(i => mesh.Positions[i])]));
        Assert.True(Vector3.Distance(fullBox.Min, coarseBox.Min) < 0.1f && Vector3.Distance(fullBox.Max, coarseBox.Max) < 0.1f,
            $"{fullBox} against {coarseBox}");

        // No triangle shrinks to a line, and each part's triangles stay on that part's vertices.
        for (var i = 0; i < coarse.Length; i += 3)
        {
            Assert.True(coarse[i] != coarse[i + 1] && coarse[i + 1] != coarse[i + 2] && coarse[i] != coarse[i + 2]);
            // The second UV's X tells which part a vertex came from, so equal values at the three
            // corners mean that no triangle bridges the two balls.
            Assert.Equal(mesh.SecondUvs[coarse[i]].X, mesh.SecondUvs[coarse[i + 1]].X);
            Assert.Equal(mesh.SecondUvs[coarse[i]].X, mesh.SecondUvs[coarse[i + 2]].X);
        }
    }

    [Fact]
    public void A_joined_figure_far_away_draws_its_coarse_triangles_and_near_its_full_ones()
    {
        var figure = new SceneObject("figure");
        var (upper, lower) = (new SceneObject("upper", figure), new SceneObject("lower", figure));
        // Select builds objects as it is walked through, so ToList is needed: walking through it
        // twice would create the parts twice.
        var renderers = new[] { Color.Red, Color.Blue }.Select((color, part) =>
        {
            var mesh = Ball(Vector3.UnitX * (part - 0.5f), rings: 32);
            return new SceneObject($"part {part}", figure).Add(new SkinnedMeshRenderer
            {
                Mesh = mesh,
                Material = new Material(Shader.Find(Shader.Toon)) { Color = color },
                Bones = [upper, lower],
            });
        }).ToList();
        var skin = figure.Add<CombinedSkin>();
        skin.Bake(renderers);
        var joined = skin.Combined!.Mesh!;
        // Slot 0 holds the full triangles of both colours and slot 1 the coarse ones, which is how
        // the next line reads them.
        Assert.Equal(1, joined.CoarseSlotsFrom);
        var (full, coarse) = (joined.GetTriangles(0).Length / 3, joined.GetTriangles(1).Length / 3);
        Assert.InRange(coarse, 1, full / 2);

        Assert.Equal(full, TrianglesDrawn());
        Assert.NotEqual(Color.Black, Seen(-0.5f));

        // The camera stands at z = -5, so the figure is CoarseMetres + 10 away. The view is
        // orthographic, so it looks as large as before and the sample keeps its x.
        figure.Position = Vector3.UnitZ * (SkinnedMeshRenderer.CoarseMetres + 5);
        Assert.Equal(coarse, TrianglesDrawn());
        Assert.NotEqual(Color.Black, Seen(-0.5f, 0, figure.Position.Z));
    }

    /// <summary>A fine ball, its upper half on one bone and its lower on another.</summary>
    private static Mesh Ball(Vector3 center = default, int rings = 16)
    {
        var mesh = PlainMeshes.Sphere(rings);
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        // Shared out before the centre is added, so the halves are those of the ball itself
        // wherever it is put. Points at exactly 0 go to the lower bone.
        mesh.Skin = [.. mesh.Positions.Select(point => new BoneWeights(point.Y > 0 ? 0 : 1))];
        mesh.Positions = [.. mesh.Positions.Select(point => point + center)];
        return mesh;
    }

    private long TrianglesDrawn()
    {
        // The counter keeps running, so the difference over a single render is what this picture
        // took.
        var before = GraphicsDevice.TriangleCount;
        Camera.Render();
        return GraphicsDevice.TriangleCount - before;
    }
}
