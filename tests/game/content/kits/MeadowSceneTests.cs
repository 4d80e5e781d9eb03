/*
 * Builds a small meadow and a rigged figure from mesh recipes, animates the figure and checks
 * single pixels of the rendered picture. SetStage makes the surroundings and returns the camera,
 * MakeFigure and MakeController supply the body and its clips, and Shoot draws one frame and reads
 * it back. World points are projected through that camera to find the pixels to test. Bone, mesh
 * and morph names tie the parts together, so a clip must name them just as the model does.
 */
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Particles;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.Tests;
using static Purrlieu.Content.Kits.ClipBuilder;
using static Purrlieu.Content.Kits.MeshKit;

namespace Purrlieu.Game.Tests;

/// <summary>The whole way from recipe to pixels. The picture is saved as artifacts/screens/meadow.png.</summary>
public class MeadowSceneTests : EngineTest
{
    private const string Skin = "#FFE0C8", Ink = "#5B4034";

    /// <summary>
    /// Used twice: with its depth dropped it places the eye in the flat face, and whole it is the
    /// point looked up in the picture.
    /// </summary>
    private static readonly Vector3 eyeCentre = V(0.14f, 1.27f, 0.3f);

    /// <summary>
    /// Joints are given in model space, not relative to their parents. Only the right side is
    /// written out; Mirror adds the left, so it has to come last.
    /// </summary>
    private static readonly Skeleton bones = new Skeleton()
        .Chain(null, ("Hips", V(0, 0.5f, 0)), ("Spine", V(0, 0.7f, 0)), ("Head", V(0, 1, 0)))
        .Chain("Spine", ("R Arm", V(0.16f, 0.9f, 0)), ("R Forearm", V(0.28f, 0.75f, 0)), ("R Hand", V(0.36f, 0.6f, 0)))
        .Chain("Hips", ("R Thigh", V(0.1f, 0.5f, 0)), ("R Calf", V(0.1f, 0.27f, 0)), ("R Foot", V(0.1f, 0.08f, 0)))
        .Mirror();

    [Fact]
    public void A_figure_walks_waves_and_blinks_in_a_sunny_meadow()
    {
        Display.Open(DisplayMode.Offscreen);
        // Time can then pass in Seconds without a picture for each frame; Shoot asks for the ones
        // that are needed. The setting is static, so Dispose has to put it back.
        Display.SkipsDrawing = true;
        var camera = SetStage();
        var figure = MakeFigure().ToTemplate("figure").Copy();
        var animator = figure.Add(new Animator { Controller = MakeController() });
        animator.Play("wave");
        Seconds(1);

        var picture = Shoot();
        var folder = Directory.CreateDirectory(Repository.PathOf("artifacts/screens"));
        File.WriteAllBytes(Path.Combine(folder.FullName, "meadow.png"), picture.EncodePng());
        // Skin has more red than green and the meadow's grass the reverse, so a hand that is not
        // where its bone is would show up against the ground.
        Assert.True(Seen(picture, figure.FindDescendant("R Hand")!.Position) is { R: > 0.6f, G: > 0.5f } hand && hand.R > hand.G);
        // Ink has a red of 0x5B / 255, about 0.36, while skin has 1, so 0.5 tells an open eye from
        // bare skin.
        Assert.True(Seen(picture, eyeCentre).R < 0.5f, "The eye is open");

        // Time 1 is the end of the clip, where the morph has its full weight. Evaluate(0) poses
        // the figure at once without moving time on, so the next picture already has the lid down.
        animator.Play("blink", normalizedTime: 1);
        animator.Evaluate(0);
        Assert.True(Seen(Shoot(), eyeCentre).R > 0.7f, "The eye is shut");

        Color Seen(Texture texture, Vector3 place)
        {
            var pixel = camera.WorldToScreen(place);
            return texture.GetPixel((int)pixel.X, (int)pixel.Y);
        }
    }

    public override void Dispose()
    {
        Display.SkipsDrawing = false;
        Display.Close();
        base.Dispose();
    }

    private static Texture Shoot()
    {
        Drawing.DrawFrame();
        return Drawing.Picture.Read();
    }

    private static Model MakeFigure()
    {
        // The eye's highlight lies about 0.038 from the eye's centre and is only 0.018 in size, so
        // it stays off the pixel the test reads. In the blink the ink shrinks to 0.075 * 0.12 =
        // 0.009 and drops by 0.05, which leaves skin at that pixel.
        var head = Ellipsoid(0.37f, 0.33f, 0.33f, sides: 18).Move(y: 1.3f).Paint(Skin);
        var eye = (Patch(0.055f, 0.075f).Paint(Ink) + Patch(0.018f, 0.018f, 8, 1).Move(0.015f, 0.035f, 0.004f))
            .Morph("blink", shape => shape.Scale(y: 0.12f).Move(y: -0.05f));
        var cheek = Patch(0.05f, 0.03f).Paint("#FFB5A5").Move(0.23f, 1.17f);
        var smile = Polygon(Polyline.Arc(V(0, 1.17f), 0.04f, 180, 360, 6)).Paint("#F2645A");
        // The face is laid out flat and then pressed onto the head, with a small lift so that it
        // is not buried in the skin. The smile already spans both sides, so it is added after
        // Pair.
        var face = ((eye.Move(eyeCentre with { Z = 0 }) + cheek).Pair() + smile).Onto(head, lift: 0.006f);
        var bunch = Tube([(V(0.3f, 1.52f, -0.1f), 0.05f), (V(0.46f, 1.42f, -0.14f), 0.11f), (V(0.47f, 1.12f, -0.14f), 0)]);
        var hair = (Dome(0.39f, 100, 18, 6).Turn(x: -32).Move(y: 1.31f) + bunch.Pair()).Paint("#C98455");

        var arm = Limb(0.055f, "R Arm", "R Forearm", "R Hand").Paint(Skin);
        var shoe = Ellipsoid(0.085f, 0.07f, 0.12f, sides: 10).Move(0.1f, 0.06f, 0.03f).Paint("#F08A7B").Bind("R Foot");
        var leg = Limb(0.065f, "R Thigh", "R Calf", "R Foot").Paint("#FFF3E0") + shoe;
        // The profile starts and ends on the axis, which closes the dress below and above. The
        // first point is kept out of the spline so that the hem stays a sharp edge.
        var dress = Lathe([V(0, 0.42f), .. Polyline.Spline([V(0.3f, 0.42f), V(0.2f, 0.7f), V(0.15f, 0.93f), V(0, 1.02f)])])
            .Gradient("#FF9F5A", "#FFCB45").Bind(bones, ["Hips", "Spine"]);
        // Limbs are bound before Pair, which gives the copies the left bones. The head and dress
        // cover both sides already and stay outside it.
        return new Model(bones).Add("body", (head + face + hair).Bind("Head") + (arm + leg).Pair() + dress);

        static Shape Limb(float radius, params string[] joints) =>
            Tube([.. joints.Select(joint => (bones[joint], radius))]).Bind(bones, joints);
    }

    /// <summary>
    /// Walking fills the base layer. Waving and blinking have layers of their own, each with an
    /// empty state beside the clip, and the mask keeps the wave to the right arm so that the legs
    /// walk on.
    /// </summary>
    private static AnimatorController MakeController()
    {
        // Arm and thigh of one side swing in opposite directions, and the mirrored side runs half
        // a cycle behind.
        var controller = AnimatorController.Of(new ClipBuilder("walk", 0.8f, loop: true)
            .Turn("R Thigh", t => V(30 * Wave(t), 0, 0))
            .Turn("R Calf", (0.25f, V(45, 0, 0)), (0.75f, V(5, 0, 0)))
            .Turn("R Arm", t => V(-30 * Wave(t), 0, 0))
            .Mirror(lag: 0.5f));
        var wave = new ClipBuilder("wave", 0.6f, loop: true).Turn("R Arm", z: 60).Turn("R Forearm", t => V(0, 0, 65 + 20 * Wave(t)));
        var blink = new ClipBuilder("blink", 0.1f).Morph("body", "blink", (1, 100));
        controller.Layers.Add(new() { Name = "upper", Mask = ["R Arm"], States = [new("Empty"), new("wave", wave.Build())] });
        controller.Layers.Add(new() { Name = "face", States = [new("Empty"), new("blink", blink.Build())] });
        return controller;
    }

    private static Camera SetStage()
    {
        // The ground is flat up to 8 from the origin, where the figure stands, since 8 / 20 - 0.4
        // = 0. The hills reach full strength at 28; at 18 the factor is 0.5 * 3 = 1.5, times the
        // noise.
        var ground = Terrain(120, 120, 40, 40, (x, z) => Maths.Clamp01(V(x, z).Length() / 20 - 0.4f) * 3 * Noise.At(V(x, 0, z) / 14));
        var crown = Sphere(1.2f, sides: 16).Lumpy(0.15f, 0.8f).Gradient("#7FC46C", "#B9E58E").Move(y: 2.3f);
        var tree = Cone(0.25f, 1.6f, topRadius: 0.15f, sides: 8).Paint("#B9835A") + crown;
        var flower = Sphere(0.05f, 6).Move(x: 0.06f).Ring(5) + Sphere(0.04f, 6).Move(y: 0.03f).Paint("#FFCB45");
        var plants = Scatter(tree, 16, V(0, 0, -22), 16) + Scatter(flower.Move(y: 0.05f), 70, V(0, 0, -3), 6);
        new Model().Add("meadow", ground.Paint("#9ED27A") + plants).ToTemplate("meadow").Copy();

        var horizon = Color.Parse("#FFF1DC");
        var sky = new Material(Shader.Find(Shader.Sky));
        new SceneObject("sun") { LocalEuler = V(35, 165, 0) }.Add<Light>();
        new SceneObject("air").Add(new SceneLighting { Sky = sky, FogColor = horizon, FogStart = 10, FogEnd = 55 });
        new SceneObject("pollen") { Position = V(0, 1, -1) }.Add(new ParticleEmitter
        {
            Material = new(Shader.Find(Shader.Particle)),
            Shape = EmitterShape.Box,
            BoxSize = V(6, 2, 2),
            Rate = 40,
            StartSpeed = 0.2f,
            StartSize = 0.1f,
            StartColor = horizon,
        });

        // The camera stands on the positive Z side because the figure's face looks that way.
        var eye = new SceneObject("camera") { Position = V(0.8f, 1.4f, 4.5f) };
        eye.LookAt(V(0, 1, 0));
        return eye.Add(new Camera { FieldOfView = 38 });

        // Places depend only on the plant's index, so each run gives the same meadow. A ray cast
        // down from above finds the ground's height; a point beyond the ground's edge would have
        // no hit and throw.
        Shape Scatter(Shape plant, int count, Vector3 centre, float reach) => plant.Repeat(count, (shape, i) =>
            shape.Move(ground.Hit(centre + V(Noise.Of(i, 1) * reach, 10, Noise.Of(i, 2) * reach), -Vector3.UnitY)!.Value.Position));
    }
}
