/*
 * Runs small models, sounds, clips, controllers and templates through the content build and plays
 * the results, so that import and playback are tested together. The tests put their sources into
 * the built-in folder below the cache, call Build, which returns the build's errors, and load what
 * came out by name. Loaded templates are copied and given a frame before their animators are
 * stepped by hand with Evaluate. The cases with mistakes stop at the build and look at its single
 * error.
 */
using Purrlieu.Content;
using Purrlieu.Content.Kits;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Audio;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;

namespace Purrlieu.Game.Tests;

public class AnimationImportTests : GameTest
{
    /// <summary>
    /// Reading this also creates the folder, so a test can write into it without any setup; a
    /// folder that already exists is left as it is.
    /// </summary>
    private static string Sources => Directory.CreateDirectory(Path.Combine(Folders.Cache, "content", Assets.BuiltInFolder)).FullName;

    [Fact]
    public void A_model_plays_its_own_clips_and_written_ones_through_a_written_controller()
    {
        var door = new Model().Add("the door", MeshKit.Box(1, 2, 0.1f)).Add(new ClipBuilder("lift", 1).Move("the door", y: 4));
        File.WriteAllBytes(Path.Combine(Sources, "Model.glb"), door.ToGlb());
        // The bytes are a wave file despite the mp3 name; 4000 samples at 8000 a second give the
        // clip length of 0.5 checked below.
        File.WriteAllBytes(Path.Combine(Sources, "creak.mp3"), WaveFile.Write(new short[4000], 1, 8000));
        // Joining the errors and comparing with an empty text makes a failed build show its
        // messages in the test's output.
        Assert.Equal("", string.Join('\n', Build(
            ("Fade.anim.yaml", "AudioSource.Volume: { 0: 1, 2 Linear: 0 }"),
            ("Moves.controller.yaml", """
                clips: Model.prefab
                parameters: { Speed: 0.5 }
                states:
                  open: { blend: Speed, at: { 0: lift, 1: { keys: { the door position: 0, length: 1 } } }, next: shut, exit: 2 }
                  shut: none
                layers:
                  sound: { states: { fade: Fade.anim } }
                """),
            ("Door.yaml", "use: Model.prefab\nAnimator: Moves.controller\nAudioSource: creak.mp3"),
            ("Sign.yaml", "Animator: { Controller: { states: { spin: { keys: { euler: 90 } } } } }"))));

        var (node, sign) = (Assets.LoadBuiltIn<SceneObject>("Door")!.Copy(), Assets.LoadBuiltIn<SceneObject>("Sign")!.Copy());
        var (animator, source) = (node.Get<Animator>()!, node.Get<AudioSource>()!);
        Frames();
        animator.Evaluate(1);
        // Speed 0.5 blends halfway between lift, which has reached 4, and the written keys at 0,
        // hence 2. The layer's fade runs evenly from 1 to 0 over two seconds, so after one second
        // the volume is 0.5.
        Assert.Equal((2, 0.5f), (node.Find("the door")!.LocalPosition.Y, source.Volume));
        Assert.Equal(("creak", 0.5f), (source.Clip!.Name, source.Clip.Length));
        Assert.Equal(12, node.GetBelow<MeshRenderer>()!.Mesh!.TriangleCount);
        // A bare number for euler turns about Z, so after 90 degrees the sign's right side points
        // up.
        AssertNear(Vector3.UnitY, sign.Right);

        // One second has been evaluated already; 1.1 more passes the exit at 2, and next leads to
        // shut.
        Seconds(1.1f);
        Assert.Equal("shut", animator.GetState().Name);
    }

    [Fact]
    public void A_system_tip_stays_whole_long_enough_to_read_and_then_fades_away()
    {
        // The shipped tip's own motion, on a bare node, so that nothing else of its look is needed here.
        var shipped = File.ReadAllText(Repository.PathOf("content/Prefabs/UI/FlyTip/SysgoNewTips.yaml"));
        // Takes the text from the Animator block up to the first child node. The block has to
        // stand before that node in the shipped template, or the range is invalid and throws.
        var motion = shipped[shipped.IndexOf("Animator:", StringComparison.Ordinal)..shipped.IndexOf("\n/", StringComparison.Ordinal)];
        Assert.Equal("", string.Join('\n', Build(("Tip.yaml", motion + "\n/actionnode: {Widget: {Size: 2}}"))));

        var tip = Assets.LoadBuiltIn<SceneObject>("Tip")!.Copy();
        var (animator, pill) = (tip.Get<Animator>()!, tip.Find("actionnode")!.Get<Widget>()!);
        Frames();
        List<float> alphas = [];
        // The steps add up to 0.5, 3 and 5 seconds: the tip is still whole at 3 and gone at 5.
        foreach (var step in new[] { 0.5f, 2.5f, 2f })
        {
            animator.Evaluate(step);
            alphas.Add(pill.Alpha);
        }

        Assert.Equal([1f, 1f, 0f], alphas);
    }

    [Theory]
    [InlineData("A.anim.yaml", "scael: 1", "a node has no property \"scael\" (did you mean \"scale\"?)")]
    [InlineData("A.anim.yaml", "AudioSource.Clip: 1", "AudioSource has no number, flag, vector or colour \"Clip\"")]
    [InlineData("A.anim.yaml", "scale: { 0 Bak: 1 }", "there is no ease \"Bak\"")]
    [InlineData("A.controller.yaml", "states: { idle: }", "there is no clip \"idle\"")]
    [InlineData("A.controller.yaml", "states: { idle: { clip: none, next: run } }", "this layer has no state \"run\"")]
    public void A_mistake_is_reported_with_its_place(string file, string line, string message) =>
        Assert.Contains($"{file}:2: {message}", Assert.Single(Build((file, "# Line one\n" + line))));

    /// <summary>
    /// Files from earlier writes stay in the folder, which is how the model and the sound written
    /// beforehand get into the same build.
    /// </summary>
    private static List<string> Build(params (string Name, string Text)[] files)
    {
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(Sources, name), text);
        return ContentBuild.Run(new BuildOptions([Path.Combine(Folders.Cache, "content")], Folders.Packaged)
        {
            Cache = Path.Combine(Folders.Cache, "built"),
            Steps = [typeof(ModelImporter), typeof(SoundImporter), typeof(ClipImporter), typeof(ControllerImporter),
                typeof(TemplateImporter)],
        }).Errors;
    }
}
