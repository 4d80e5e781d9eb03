/*
 * Checks how materials and shaders reach the picture: which value wins, when a material is copied,
 * passes and keywords, errors in shaders, instance arrays and the order of transparent draws. Most
 * tests place quads through the helpers of PictureTest and read a colour back with Seen, which
 * renders at that moment. Small shaders are written out in the tests and go through Shader.Parse.
 * GreenBatch feeds its own quad into the draw list so that a test can place something between two
 * queues.
 */
using Purrlieu.Engine.Rendering;

namespace Purrlieu.Engine.Tests;

public class MaterialTests : PictureTest
{
    /// <summary>
    /// Ends by opening the fragment stage, so a test appends just the body of that stage.
    /// </summary>
    private const string Vertex = "#vertex\nvoid main() { gl_Position = toClip(worldPosition()); }\n#fragment\n";

    [Fact]
    public void A_block_wins_over_the_material_and_that_over_globals_and_nothing_leaks_to_the_next_draw()
    {
        var material = new Material(Shader.Find(Shader.Unlit));
        var left = Place(PlainMeshes.Quad(), material, -Vector3.UnitX);
        Place(PlainMeshes.Quad(), material, Vector3.UnitX);
        // A name the shader does not know: setting it must neither disturb the picture nor be
        // remembered, as Has shows at the end.
        material.Set("_NoSuchName", 3);
        AssertNear(Color.White, Seen(x: -1));

        // The global colour shows because the material has not set one; once it is green, the
        // global red no longer counts.
        ShaderValues.Global.Set(ShaderKey.BaseColor, Color.Red);
        AssertNear(Color.Red, Seen(x: -1));
        material.Color = Color.Green;
        left.Values.Set(ShaderKey.BaseColor, Color.Blue);
        AssertNear(Color.Blue, Seen(x: -1));
        // The right square has the same material but no block, so blue here would mean that the
        // left one's value had stayed behind.
        AssertNear(Color.Green, Seen(x: 1));
        Assert.False(material.Has("_NoSuchName"));
    }

    [Fact]
    public void An_own_material_is_copied_once_and_leaves_the_shared_one_alone()
    {
        var renderer = Square(Color.Red);
        // The tuple is worked out from left to right, so the twin is copied before OwnMaterial
        // gives the renderer a material of its own. The other way round the twin would not test
        // the shared one.
        var (shared, twin, own) = (renderer.Material!, renderer.Node.Copy().Get<Renderer>()!, renderer.OwnMaterial!);

        own.Color = Color.Blue;

        Assert.Same(own, renderer.OwnMaterial);
        Assert.Same(shared, twin.Material);
        Assert.Equal(Color.Red, shared.Color);
    }

    [Fact]
    public void Copies_go_through_the_chosen_pass_with_the_materials_keywords()
    {
        // Pass 0 writes nothing but zeros, so any colour proves that pass 1 ran. Red (1, 0, 0)
        // turns blue through the bgra swizzle, and the keyword halves it to (0, 0, 0.5).
        var material = new Material(Shader.Parse("""
            #shader "Test/Passes"
            #keywords HALF
            #include "screen.glsl"
            #pass
            #fragment
            void main() { fragColor = vec4(0.0); }
            #pass
            #fragment
            void main()
            {
                fragColor = texture(_MainTex, uv).bgra;
            #ifdef HALF
                fragColor.rgb *= 0.5;
            #endif
            }
            """, "passes.shader"));
        material.SetKeyword("HALF", true);
        // Unsmoothed, the two texels meet in a hard edge at half the target's height of 64: row 60
        // reads the red texel and row 5 the one left unset.
        var source = new Texture(1, 2) { Smooth = false };
        source.SetPixel(0, 1, Color.Red);

        Drawing.Copy(source, Target, material, pass: 1);

        AssertNear(new Color(0, 0, 0.5f), Target.Read().GetPixel(5, 60));
        AssertNear(Color.Clear, Target.Read().GetPixel(5, 5));
    }

    [Fact]
    public void A_broken_shader_is_named_once_and_the_rest_is_still_drawn()
    {
        Place(PlainMeshes.Quad(), new Material(Shader.Parse($"#shader \"Test/Typo\"\n{Vertex}void main() {{ oops; }}", "typo.shader")));
        Square(Color.Green, x: 1);

        AssertNear(Color.Green, Seen(x: 1));
        // The error is awaited after the first render, and Seen below renders the broken shader a
        // second time, when magenta stands in for it.
        ExpectError("typo.shader");
        AssertNear(new Color(1, 0, 1), Seen());
    }

    [Theory]
    [InlineData("#shader \"a\"\n#blend sideways", "bad.shader:2")]
    [InlineData("#shader \"a\"\n\n#include \"nowhere.glsl\"", "bad.shader:3")]
    [InlineData("#shader \"a\"\n#property color _A = #12G", "bad.shader:2")]
    [InlineData("void main() {}", "bad.shader:1")]
    public void A_wrong_directive_is_reported_with_its_line(string source, string place) =>
        Assert.StartsWith(place, Assert.Throws<InvalidDataException>(() => Shader.Parse(source, "bad.shader")).Message);

    [Fact]
    public void Instances_get_their_own_array_entries_also_past_one_draw_and_last_one_frame()
    {
        const int Count = 100;
        var material = new Material(Shader.Parse("""
            #shader "Test/Instances"
            flat varying float red;
            #vertex
            uniform float _Red[MAX_INSTANCES];
            void main() { red = _Red[gl_InstanceID]; gl_Position = toClip(worldPosition()); }
            #fragment
            void main() { fragColor = vec4(red, 0.0, 1.0, 1.0); }
            """, "instances.shader"));
        // All instances start out of the way at x = -1. Number 70 goes to the middle and the last,
        // mirrored so that its winding turns round, to x = 1.
        var matrices = Enumerable.Repeat(Matrix4x4.CreateTranslation(-1, 0, 0), Count).ToArray();
        matrices[70] = Matrix4x4.Identity;
        matrices[^1] = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(1, 0, 0);
        var values = new ShaderValues();
        // Entry i is i / 100, so a picture tells which entry was read: 0.7 for number 70 and 0.99
        // for number 99. As gl_InstanceID starts at 0 again in every draw, a later draw must be
        // given its own stretch of the array.
        values.Set("_Red", Enumerable.Range(0, Count).Select(i => i / 100f).ToArray());

        Drawing.DrawInstances(PlainMeshes.Quad(), matrices, material, values: values);
        // Cleared before anything renders: DrawInstances must have taken the values by then, or
        // the colours below would be lost.
        values.Clear();

        AssertNear(new Color(0.7f, 0, 1), Seen());
        AssertNear(new Color(0.99f, 0, 1), Seen(x: 1));
        // The instances were asked for once, so after further frames they are gone.
        Frames();
        AssertNear(Color.Black, Seen());
    }

    [Fact]
    public void Transparent_things_are_drawn_by_queue_and_then_from_far_to_near_with_batches_between()
    {
        // An alpha below 1 makes Square pick the transparent shader, and 0.99 is near enough to
        // solid for the colour on top to pass AssertNear.
        var near = Square(Color.Red.WithAlpha(0.99f));
        var far = Square(Color.Blue.WithAlpha(0.99f), z: 1);
        AssertNear(Color.Red, Seen());

        // The batch lies at z = 3, behind both squares, and still covers them, since its queue
        // comes later. Raising the far square's queue by 2 then puts that one on top.
        var widget = new GreenBatch(DrawQueue.Transparent + 1);
        Drawing.AddSource(widget);
        try
        {
            AssertNear(Color.Green, Seen());
            far.Material!.Queue = near.Material!.Queue + 2;
            AssertNear(Color.Blue, Seen());
        }
        finally
        {
            // Sources are registered with Drawing as a whole, so one left behind after a failed
            // assertion would go on drawing.
            Drawing.RemoveSource(widget);
        }
    }

    private sealed class GreenBatch(int queue) : IDrawSource
    {
        public void Submit(Camera camera, DrawList list)
        {
            // The quad reaches one unit each way, so it covers the middle where the test looks.
            // Its green comes from the vertices over a white material.
            var batch = new VertexBatch();
            batch.AddQuad(Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1));
            list.Add(batch, Paint(Color.White, "Engine/UnlitTransparent"), Matrix4x4.Identity, queue);

            static BatchVertex Corner(float x, float y) => new(new Vector3(x, y, 3), default, Color.Green);
        }
    }
}
