/*
 * Compiles the shipped and built-in shaders by drawing with them, and follows a written shader,
 * material and texture through the build into a picture. The first test opens an offscreen
 * display, which Dispose closes again. It renders one scene twice, first plain and then with
 * lights, skinning, keywords and fading. The remaining tests build small sources into the built-in
 * folder and check a portrait's pixels or the reported error.
 */
using Purrlieu.Content;
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Game.Tests;

public class ShaderTests : GameTest
{
    private static readonly Type[] Steps =
        [typeof(ShaderImporter), typeof(MaterialImporter), typeof(TextureImporter), typeof(TemplateImporter)];

    /// <summary>
    /// xUnit calls this after each test, passed or failed, so an opened display does not reach the
    /// next one. The display goes first, while the base class has not yet cleaned up.
    /// </summary>
    public override void Dispose()
    {
        Display.Close();
        base.Dispose();
    }

    [Fact]
    public void Every_shader_compiles_both_plain_and_with_everything_switched_on()
    {
        Display.Open(DisplayMode.Offscreen);
        // Includes are looked up beside the shader that names them. The built-in shaders have no
        // such file and are found by name.
        var shaders = Directory.GetFiles(Repository.PathOf("content/Shader"), "*.shader", SearchOption.AllDirectories)
            .Select(file => Shader.Parse(File.ReadAllText(file), file, name =>
                File.ReadAllText(Path.Combine(Path.GetDirectoryName(file)!, name))))
            .Concat(Shader.BuiltInNames.Select(name => Shader.Find(name)!)).ToList();
        var mesh = PlainMeshes.Quad();
        // One renderer carries a material for each shader, so a single Render draws with all of
        // them.
        var renderer = new SceneObject("all") { Position = Vector3.UnitZ }
            .Add(new SkinnedMeshRenderer { Mesh = mesh, Materials = [.. shaders.Select(shader => new Material(shader))] });
        // No pixel is read back, so a tiny target will do.
        var camera = new SceneObject("camera").Add(new Camera { Target = new RenderTexture(4, 4) });
        Quality.Level = Quality.Low;
        camera.Render();

        // From here the same mesh gets a bind pose and weights for its vertices, so the skinned
        // variants are drawn too, besides those for lights and keywords.
        Quality.Level = Quality.High;
        (mesh.BindPoses, mesh.Skin) = ([Matrix4x4.Identity], [.. mesh.Positions.Select(_ => new BoneWeights(0))]);
        camera.Node.Add<Light>();
        camera.Node.Add(new Light { Kind = LightKind.Spot });
        foreach (var material in renderer.Materials)
        {
            material!.MainTexture = Texture.White;
            material.Shader.Keywords.ForEach(keyword => material.SetKeyword(keyword, true));
        }

        // And each of them again as it is faded, as what stands between the camera and the player is.
        var inTheWay = new SceneObject("in the way") { Position = Vector3.UnitZ }.Add(new MeshRenderer { Mesh = mesh, Materials = renderer.Materials });
        // The target stands at z = 3 and the copy of the quad at z = 1, so the quad blocks the
        // view from the camera at the origin.
        var view = camera.Node.Add(new ClearView { Target = new SceneObject("target") { Position = Vector3.UnitZ * 3 }, Heights = [0] });
        Loop.RunFrame(0.1);
        Loop.RunFrame(0.1);
        // Proves that the fading has begun; otherwise the last Render would draw the same variants
        // as before and test nothing new.
        Assert.True(view.ShareShown(inTheWay) < 1);
        camera.Render();
    }

    [Fact]
    public void A_written_material_reaches_a_portrait_with_its_shader_and_texture()
    {
        // Flat.shader gets its code through two includes, its own _base.glsl and from there the
        // engine's unlit.shader, while keeping its own name for the material to refer to.
        Assert.Empty(TestContent.Build(Assets.BuiltInFolder, Steps,
            ("_base.glsl", "#include \"unlit.shader\""),
            ("Flat.shader", "#shader \"Test/Flat\"\n#include \"_base.glsl\""),
            ("Flag.svg",
                """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><path d="M0 0h8v4H0z" fill="#FFFF00"/></svg>"""),
            ("Flag.mat.yaml", "shader: Test/Flat\nqueue: 2100\n_MainTex: Flag.png\n_BaseColor: 00FFFF"),
            ("Sign.yaml", "/board: { turn: [0, 180, 0], scale: [1, 2, 1], MeshRenderer: { Mesh: quad, Materials: Flag.mat } }")));
        var sign = Assets.LoadBuiltIn<SceneObject>("Sign")!;

        var portrait = Studio.Portrait(sign, new Shot(40, 40) { Yaw = 0, Pitch = 0, Margin = 0 });

        Assert.Equal(("Flag", 2100), sign.GetBelow<Renderer>(true)!.Material is { } flag ? (flag.Name, flag.Queue) : default);
        // Yellow times cyan leaves green. The board is twice as tall as wide and fills the height
        // of 40, so it spans x from 10 to 30. Rows count upwards: (20, 38) lies in the drawing's
        // filled upper half, and (5, 20) beside the board.
        Assert.Equal((Color.Green, Color.Clear), (portrait.GetPixel(20, 38), portrait.GetPixel(5, 20)));
    }

    [Theory]
    [InlineData("A.mat.yaml", "shader: Engine/Tooon", "there is no shader \"Engine/Tooon\" (did you mean \"Engine/Toon\"?)")]
    [InlineData("A.mat.yaml", "_BaseColour: FF0000", "Engine/Toon has no property \"_BaseColour\"")]
    [InlineData("A.mat.yaml", "keywords: WINDY", "Engine/Toon has no keyword \"WINDY\"")]
    [InlineData("A.shader", "#cull sideways", "\"sideways\" is not one of back, front, off")]
    public void A_mistake_is_reported_with_its_place(string file, string line, string message) =>
        Assert.Contains($"{file}:2: {message}", Assert.Single(TestContent.Build(Assets.BuiltInFolder, Steps, (file, "\n" + line))));
}
