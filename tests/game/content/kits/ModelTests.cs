/*
 * Sends a small figure through glTF and back and checks what arrives: materials, colours, winding,
 * morphs, skinning and clips. MakeFigure supplies the same model to the tests that go through a
 * file, either as a template or as GLB bytes. The last test needs no file and samples a built clip
 * directly.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Models;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.Tests;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Game.Tests;

public class ModelTests : EngineTest
{
    /// <summary>
    /// The arm points straight out along X and is 1 long, which keeps the expected positions easy
    /// to work out.
    /// </summary>
    private static readonly Skeleton bones = new Skeleton()
        .Add("Hips", null, V(0, 1, 0))
        .Chain("Hips", ("R Arm", V(0.5f, 1, 0)), ("R Hand", V(1.5f, 1, 0)))
        .Mirror();

    [Fact]
    public void A_model_comes_back_from_gltf_with_its_skin_colours_morphs_and_clips()
    {
        var figure = MakeFigure().ToTemplate("Figure.prefab").Copy();
        var renderer = figure.GetBelow<SkinnedMeshRenderer>()!;
        var mesh = renderer.Mesh!;
        var lamp = renderer.Materials[1]!;
        Assert.Equal(("FFCB45", 0.5f, true), (lamp.GetColor("_NightGlow").ToHex(), lamp.GetFloat("_Gloss"), lamp.HasKeyword("WIND")));
        Assert.Equal("FF9F5A", mesh.Colors[0].ToHex());
        // Each face's winding must agree with its normal; a change of handedness that flipped only
        // one of them would fail here.
        Assert.All(mesh.Triangles.Chunk(3), face => Assert.True(0 < Vector3.Dot(
            mesh.Normals[face[0]],
            Vector3.Cross(mesh.Positions[face[1]] - mesh.Positions[face[0]], mesh.Positions[face[2]] - mesh.Positions[face[0]]))));

        // Morph 1 is set by hand while the clip drives morph 0, so the weights 100 and 40 below
        // show that the clip leaves the other alone.
        renderer.SetBlendWeight(1, 40);
        var animator = figure.Get<Animator>()!;
        animator.Play("raise", 0, 1);
        animator.Evaluate(0);

        // The hand starts at (1.5, 1). A quarter turn about the shoulder at (0.5, 1) lifts it to
        // (0.5, 2), and the hips add 0.25.
        AssertNear(V(0.5f, 2.25f, 0), figure.FindDescendant("R Hand")!.Position);
        AssertNear(V(-0.5f, 2.25f, 0), figure.FindDescendant("L Hand")!.Position);
        // Skinning must agree with the bone: the bind pose takes the resting point into the bone's
        // space, and the bone carries it to the same place.
        AssertNear(V(0.5f, 2.25f, 0), Vector3.Transform(bones["R Hand"], mesh.BindPoses[0] * renderer.Bones[0]!.LocalToWorld));
        Assert.Equal([100, 40], renderer.BlendWeights);
        Assert.False(animator.GetState().Loop);
    }

    [Fact]
    public void In_the_file_a_figure_has_its_right_hand_where_other_tools_expect_it()
    {
        var file = SharpGLTF.Schema2.ModelRoot.ParseGLB(MakeFigure().ToGlb());

        // The engine has this hand at X 1.5; the file holds it with X negated.
        AssertNear(V(-1.5f, 1, 0), file.LogicalNodes.Single(node => node.Name == "R Hand").WorldMatrix.Translation);
    }

    [Fact]
    public void A_cut_file_is_refused_by_name()
    {
        var problem = Assert.Throws<InvalidDataException>(() => GltfReader.Read("Models/Cut.glb", MakeFigure().ToGlb()[..2000]));

        Assert.Contains("Models/Cut.glb", problem.Message);
    }

    [Fact]
    public void A_looping_clip_closes_and_its_mirrored_side_lags()
    {
        var clip = new ClipBuilder("walk", 1, loop: true).Move("L Foot", (0.2f, V(1, 2, 0)), (0.6f, V(0, 0, 0))).Mirror(lag: 0.5f)
            .Build();

        AssertNear(clip.Channels[0].Sample(0).AsVector3(), clip.Channels[0].Sample(1).AsVector3());
        // The left key at 0.2 comes half a cycle later on the right, at 0.7, with X negated.
        AssertNear(V(-1, 2, 0), clip.Channels.Single(channel => channel.Path == "R Foot").Sample(0.7f).AsVector3());
    }

    private static Model MakeFigure()
    {
        var hand = Sphere(0.1f).Morph("big", shape => shape.Scale(2)).Morph("flat", shape => shape.Scale(y: 0.5f));
        // The type of a value decides its use: text becomes a colour, a number a float and true a
        // keyword.
        var lamp = new Finish("lamp") { Values = { ["_NightGlow"] = "#FFCB45", ["_Gloss"] = 0.5, ["WIND"] = true } };
        var body = hand.Move(bones["R Hand"]).Paint("#FF9F5A").Bind("R Hand") + Box(1, 1, 1).With(lamp).Bind("Hips");
        return new Model(bones).Add("body", body).Add(new ClipBuilder("raise", 0.5f)
            .Turn("R Arm", (1, V(0, 0, 90)))
            .Mirror()
            .Move("Hips", y: 0.25f)
            .Morph("body", "big", (1, 100)));
    }
}
