/*
 * Tests the template language from YAML text to the loaded node tree: short forms, pieces with
 * parameters, repeats, links between nodes and error messages. The constructor writes a colour and
 * a button piece that many of the tests draw on. Template writes its text to UI/Wnd.yaml, builds
 * and loads the prefab, so a test can go straight from text to nodes. Tests of mistakes write that
 * file themselves and call TryBuild, since they need the errors rather than a result.
 */
using Purrlieu.Content;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class TemplateTests : ContentTest
{
    public TemplateTests()
    {
        Write("_colors.yaml", "ink: 5B4034");
        // The label is 32 narrower than the button, so it follows the size parameter. The badge is
        // empty by default, and its "if" then leaves the node out.
        Write("_pieces/button.yaml", """
            params: {text: OK, size: [200, 64], badge: }
            Widget: {size: $size}
            Button: {target: label}
            /label: {Label: $text, size: [$(size.x - 32), 40]}
            /shadow:
            /badge: {if: $badge, Label: $badge}
            """);
    }

    [Fact]
    public void Nodes_components_and_fields_are_read_in_their_short_forms()
    {
        var root = Template("""
            layer: Car
            /a: {at: [1, 2], turn: 90, scale: [2, 3], active: false, tag: Mine}
            /a/b: {Label: 'Pay $5', color: ink 50%, pivot: topleft, enabled: false, layer: UI}
            /c: {AlphaTween: {duration: 2}, AlphaTween 2: , duration: 3, ScrollView: {content: b}}
            """);

        var (a, b, c) = (root.Find("a")!, root.Find("a/b")!, root.Find("c")!);
        // Two numbers are enough for a place or a scale: the missing third is 0 for the place and
        // 1 for the scale.
        Assert.Equal((new Vector3(1, 2, 0), new Vector3(2, 3, 1), false, "Mine"), (a.LocalPosition, a.LocalScale, a.Active, a.Tag));
        AssertNear(new Vector3(0, 0, 90), a.LocalEuler);
        // Node a takes the layer Car from the root, while b sets its own.
        Assert.Equal((Layers.Named("Car"), Layers.UI), (a.Layer, b.Layer));
        // The dollar sign before a digit stays plain text, and "ink 50%" is the colour from
        // _colors.yaml with an alpha of 0.5.
        var label = b.Get<Label>()!;
        Assert.Equal(
            ("Pay $5", Color.Parse("5B4034") with { A = 0.5f }, Pivot.TopLeft, false),
            (label.Text, label.Color, label.Pivot, label.Enabled));
        // The bare duration belongs to the component named last before it, the second AlphaTween,
        // so the two tweens last 2 and 3.
        Assert.Equal([2f, 3f], c.GetAll<AlphaTween>().Select(tween => tween.Duration));
        // The name b is enough to find a node that lies below a, outside c's own children.
        Assert.Same(b, c.Get<ScrollView>()!.Content);
    }

    [Fact]
    public void Pieces_take_parameters_changes_and_further_children()
    {
        var root = Template("""
            pieces:
              wide: {params: {text: }, use: button, text: $text, size: [400, 64]}
            /plain: button
            /yes: {use: wide, text: "Yes, please", without: [shadow], ~label: {fontSize: 30, /star: }}
            /new: {use: button, badge: 3, depth: 7}
            """);

        // No badge was given, so that node is missing rather than empty.
        Assert.Equal(["label", "shadow"], root.Find("plain")!.Children.Select(child => child.Name));
        Assert.Equal("OK", root.Find("plain/label")!.Get<Label>()!.Text);
        var label = root.Find("yes/label")!.Get<Label>()!;
        // The text passes through two pieces, from wide into button. The width is 400 - 32 = 368,
        // worked out from the size that wide hands on.
        Assert.Equal(("Yes, please", 30, new Vector2(368, 40)), (label.Text, label.FontSize, label.Size));
        // The target has to be the label of this very copy of the piece, not the one under another
        // button.
        Assert.Same(label, root.Find("yes")!.Get<Button>()!.Target);
        // The shadow was removed by "without", and the star was added below the label by the
        // change marked with a tilde.
        Assert.Equal(["label", "star"], root.Find("yes")!.Descendants().Select(node => node.Name));
        // badge is a parameter of the piece and becomes text, whereas depth is none and so sets
        // the field of the Widget.
        Assert.Equal(("3", 7), (root.Find("new/badge")!.Get<Label>()!.Text, root.Find("new")!.Get<Widget>()!.Depth));
    }

    /// <summary>
    /// A count starts at 0 and a range includes both ends: for 5, floor(5 / 2) + 5 % 2 is 3. A
    /// repeated change with a tilde reaches nodes made by an earlier repeat, so only b moves to 4.
    /// In the last case x = 0 counts as false and leaves b out.
    /// </summary>
    [Theory]
    [InlineData("/n$i: {repeat: 3, at: [$(-i * 10), 0]}", "n0@0 n1@-10 n2@-20")]
    [InlineData("/$(i)th: {repeat: 4..5, at: [$(floor(i / 2) + i % 2), 0]}", "4th@2 5th@3")]
    [InlineData("/$it: {repeat: [a, b]}\n~$it: {repeat: [b], at: 4}", "a@0 b@4")]
    [InlineData("/$name: {repeat: [{name: a, x: 1}, {name: b, x: 0}], if: $x, at: [$x, 0]}", "a@1")]
    public void Repeats_count_and_walk_lists(string yaml, string expected) =>
        Assert.Equal(expected, string.Join(' ', Template(yaml).Children.Select(child => $"{child.Name}@{child.LocalPosition.X}")));

    [Fact]
    public void A_template_made_in_code_can_be_used_and_changed_and_keeps_its_links()
    {
        Steps.Add(typeof(ModelRecipe));
        var root = Template("/cat: {use: cat.glb, at: [0, 1, 0], ~tail: {/bow: }}");

        var skin = root.Find("cat/body")!.Get<SkinnedMeshRenderer>()!;
        // The bones must be the nodes of this copy below cat, or the skin would follow the nodes
        // of the model it was made from.
        Assert.Equal([root.Find("cat")!, root.Find("cat/body/tail")!], skin.Bones);
        Assert.NotNull(root.Find("cat/body/tail/bow"));
        // Nodes are copied but the mesh is shared, so both skins refer to one object.
        Assert.Same(Load<SceneObject>("Models/cat.glb").GetBelow<SkinnedMeshRenderer>()!.Mesh, skin.Mesh);
    }

    [Fact]
    public void Two_templates_that_name_one_render_target_share_its_picture()
    {
        Steps.Add(typeof(RenderTextureImporter));
        Write("Stage/Picture.rt.yaml", "Width: 256\nHeight: 128");
        Write("Stage/Stage.yaml", "/eye: {Camera: {target: Picture.rt}}");
        // One template names the target from another folder and the other from beside it, yet both
        // have to end at the same object.
        var shown = Template("TextureWidget: Picture.rt").Get<TextureWidget>()!;
        var eye = Load<SceneObject>("Stage/Stage.prefab").Find("eye")!.Get<Camera>()!;

        Assert.Same(eye.Target, shown.Texture);
        Assert.Equal((256, 128), (eye.Target!.Width, eye.Target.Height));

        // A height of 0 lies just below the allowed range, and the error has to point at the
        // second line, where it is written.
        Write("Stage/Picture.rt.yaml", "Width: 256\nHeight: 0");
        Assert.Contains("content/Stage/Picture.rt.yaml:2: the Height of a render target lies between 1 and 8192", Assert.Single(TryBuild().Errors));
    }

    [Theory]
    [InlineData("/a: {Lable: x}", "there is no component \"Lable\" (did you mean \"Label\"?)")]
    [InlineData("/a: {Label: {txet: x}}", "Label has no field \"txet\" (did you mean \"Text\"?)")]
    [InlineData("/a: {use: button, bagde: x}", "\"a\" has no field or parameter \"bagde\" (did you mean \"badge\"?)")]
    [InlineData("/a: {use: buton}", "there is no piece or template \"buton\" (did you mean \"button\"?)")]
    [InlineData("/a: {use: button, ~lable: }", "\"a\" has no node \"lable\" (did you mean \"label\"?)")]
    [InlineData("/a: {use: button, target: shadow}", "\"shadow\" has no Widget")]
    [InlineData("/a: {Label: x, color: inc}", "\"inc\" is not a colour (did you mean \"ink\"?)")]
    [InlineData("/a: {Label: x, fontSize: big}", "\"big\" is not a whole number")]
    [InlineData("/a: {Label: x, font: note.txt}", "\"UI/note.txt\" is a TextAsset, but a Font is needed")]
    [InlineData("/a: {Label: x, font: nose.txt}", "there is no asset \"nose.txt\" (did you mean \"note.txt\"?)")]
    [InlineData("/a: {layer: Furnitur}", "there is no layer \"Furnitur\" (did you mean \"Furniture\"?)")]
    [InlineData("/a: {at: [$(1 +), 0]}", "\"1 +\" cannot be worked out")]
    [InlineData("/a: {at: $x}", "there is no parameter \"x\"")]
    [InlineData("/a: {at: [1, 2}", "")]
    public void A_mistake_fails_the_build_with_its_line(string yaml, string message)
    {
        Write("UI/note.txt", "");
        Write("UI/Wnd.yaml", "/fine:\n" + yaml);
        Assert.Contains($"content/UI/Wnd.yaml:2: {message}", Assert.Single(TryBuild().Errors));
    }

    [Fact]
    public void A_piece_that_includes_itself_is_an_error()
    {
        // The piece uses itself twice, but a single error is expected.
        Write("UI/Wnd.yaml", "pieces: {ring: {/a: ring, /b: ring}}\nuse: ring");
        Assert.Contains("includes itself", Assert.Single(TryBuild().Errors));
    }

    private SceneObject Template(string yaml)
    {
        Write("UI/Wnd.yaml", yaml);
        Build();
        return Load<SceneObject>("UI/Wnd.prefab");
    }

    /// <summary>
    /// Makes in code what a model file would give: a skinned body whose bones are the root above it
    /// and a tail below it. Both bones are nodes of the tree itself, so using the template has to
    /// redirect them to the copied nodes.
    /// </summary>
    private sealed class ModelRecipe : Recipe
    {
        public override void Plan(BuildPlan plan) => plan.Add("Models/cat.glb", _ =>
        {
            var root = SceneObject.CreateTemplate("cat");
            var body = new SceneObject("body", root);
            var mesh = new Mesh { Positions = [Vector3.One] };
            body.Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = [root, new SceneObject("tail", body)] });
            return root;
        });
    }
}
