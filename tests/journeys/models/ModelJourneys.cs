/*
 * Shows figures on the stage that ModelStage sets up and judges them mostly by comparing pictures:
 * dressed players, a cut scene's actor, a crowd animated from a texture, and a face made of
 * sprites. Each journey opens the stage first, waits for what loads, and takes a reference picture
 * before the change it tests. Small differences mean that a look came back, larger ones that
 * something was drawn or moved. BakeHop makes the crowd's animation texture.
 */
using System.Runtime.InteropServices;
using Module;
using Purrlieu.Engine.Rendering;
using static Module.RendererMaterialSetter;

namespace Purrlieu.Journeys;

public class ModelJourneys
{
    private const int Boy = 1;
    private const int Girl = 2;

    [Fact]
    public Task Players_are_dressed_from_their_attributes_and_look_the_same_after_effects() => Journey.Run(Start.Fresh, game =>
    {
        game.OpenModelStage(distance: 5);
        var looks = Array.ConvertAll([Boy, Girl, Girl, Girl, Boy], ModelStage.NewPlayer);
        // Stands the five side by side, 1.2 apart, from x = 2.4 for the first to -2.4 for the
        // last.
        var models = looks.Select((player, i) => game.ShowPlayer(player, 2.4f - 1.2f * i)).ToArray();
        foreach (var (hair, coat, hat) in new[] { (5, 214, 203), (8, 251, 0), (6, 213, 201) })
        {
            // The range takes the players at 2 and 3, both girls, and leaves the one at 1 in her
            // preset clothes. They change three times while shown, so the last set (6, 213, 201)
            // has to win over the suit 251 and the hat 0 before it.
            foreach (var player in looks[2..4])
            {
                FaceUtils.SetFaceHairShapeId(player, hair);
                FaceUtils.SetFaceHairColorId(player, hair);
                FaceUtils.SetFaceEyeHL(player, hair * 12);
                FaceUtils.SetClothPartValueByType(player, coat == 251 ? ClothType.SUIT : ClothType.COAT, coat);
                FaceUtils.SetClothPartValueByType(player, ClothType.HAT, hat);
            }
        }

        game.WaitFor(() => Array.TrueForAll(models[2..4], model => model.p_HeroObject.FindDescendant("hat") != null));
        var (walker, throws) = (models[0].FatchActionController(), 0);
        walker.SetAction("move");
        walker.SetAction("act_feipan", _ => throws++);
        game.Play(4);
        walker.SetAction("act_pick_1_ing");
        game.Play(0.4);
        // The throw has called back once, and the walker still counts as moving although another
        // action was set 0.4 s ago.
        Assert.Equal((1, true), (throws, walker.isAction("move")));

        // With the actions paused, the pictures below differ by the effects and not by a pose.
        Array.ForEach(models, model => model.pauseAction());
        var before = game.Screenshot("models-dressed");
        models[3].SetMaterialEffect(MATER_FADE_INDEX, 2);
        models[3].onMaterialUpdate(1000);
        models[4].SetMaterialEffect(MATER_HURT_INDEX, 1);
        var during = game.Screenshot("models-effects");
        // Moves every model's effects on by the same step, after which less than a twentieth of
        // the difference they made may be left.
        Array.ForEach(models, model => model.onMaterialUpdate(1000));
        Assert.True(game.Look().DifferenceFrom(before) < during.DifferenceFrom(before) / 20);
    });

    [Fact]
    public Task A_cut_scene_loads_its_actor_moves_the_camera_and_reports_its_end() => Journey.Run(Start.Fresh, game =>
    {
        var (camera, ends) = (game.OpenModelStage(distance: 20).Node, 0);
        CutSceneManager.Instance.startCutScene("Welcome", () => ends++);
        game.WaitFor(() => ends > 0);
        game.Screenshot("models-cut-scene");
        Assert.True(camera.Root.Get<DirectorController>()!.getGoById("mayor").p_anim!.GetState().IsName("act_wave"));

        game.Play(1);
        CutSceneManager.Instance.stopCutScene();
        // Stopping a scene that has already ended must not report its end a second time, and it
        // leaves the camera without a parent.
        Assert.Equal((1, null), (ends, camera.Parent));
        // The stage put the camera at (0, 4.8, 20), so only the cut scene can have brought it
        // here.
        Assert.True(camera.Position.IsNear(new Vector3(0.6f, 1.2f, 3), 0.01f));
    });

    [Fact]
    public Task A_baked_crowd_is_drawn_with_each_member_at_its_own_frame() => Journey.Run(Start.Fresh, game =>
    {
        var camera = game.OpenModelStage(distance: 11);
        var crowd = Enumerable.Range(0, 60).Select(_ => new AnimMapCreature(9001)).ToList();
        var map = (Texture?)null;
        // Stands the sixty in rows of ten. For i = 37, x is 7 * 1.2 - 5.4 = 3 and z is 3 * -2 + 2
        // = -4, as i / 10 drops the remainder. The first member's mesh gives the one map that all
        // share.
        foreach (var (i, member) in crowd.Index())
        {
            member.CreateAnimCreature(null);
            game.WaitFor(() => member.IsAction("idle_1"));
            member.p_Model!.p_ModelObject.Position = new Vector3(i % 10 * 1.2f - 5.4f, 0.5f, i / 10 * -2f + 2);
            map ??= BakeHop(member.GetSharedMesh()!, rows: 32);
        }

        // Single throws unless the whole crowd shares one vertex cache with one block list, so
        // setting one material reaches every member.
        var block = Global.animInstanceMgr.GetAllVertexCache().Values.Single().instanceBlockList.Values.Single();
        block.material.Set("_AnimMap", map);
        // Taken before the drawing component is added, so it shows the stage without the crowd.
        var empty = game.Look();
        Global.cameraMgr.GetWorldCamera().CopyFrom(camera);
        var draw = camera.Node.Add<AnimationInstancingDraw>();
        game.Frames(1);
        var first = game.Screenshot("models-crowd");
        game.Play(0.3);
        Assert.True(first.DifferenceFrom(empty) > 0 && game.Look().DifferenceFrom(first) > 0);

        // One by one, they are drawn only for the world camera.
        (draw.UseInstancing, Global.cameraMgr.GetWorldCamera().Depth) = (false, camera.Depth + 1);
        game.Frames(1);
        // The other way of drawing need not match the first picture exactly, but has to change the
        // empty stage by more than half as much.
        Assert.True(game.Look().DifferenceFrom(empty) > first.DifferenceFrom(empty) / 2);
    });

    [Fact]
    public Task A_face_of_pictures_blinks_and_opens_its_eyes_again() => Journey.Run(Start.Fresh, game =>
    {
        game.OpenModelStage(distance: 3);
        var sheet = (Texture?)null;
        Global.assetMgr.getResource("Prefabs/CreaturePart/eyes/cat.png", loaded => sheet = loaded as Texture);
        game.WaitFor(() => sheet != null);
        var (face, cell) = (new SceneObject("Face") { Position = Vector3.Up }, sheet!.Width / 4);
        new SceneObject("eye", face) { LocalEuler = new Vector3(0, 180, 0), LocalScale = new Vector3(1, -1, 1) }.Add(new MeshRenderer
        {
            Mesh = PlainMeshes.Quad(),
            Material = new Material(Shader.Find("Engine/UnlitTransparent")) { MainTexture = sheet },
        });
        // Both sprites are square cells in the sheet's first column, shut at one cell's offset in
        // y from open. At one frame a second, shut shows from 1 s to 2 s, so the look at 1.5 s
        // catches it and the one at 3 s finds the eyes open again.
        face.Add(new OstSpriteAnimation
        {
            TextureWidth = sheet.Width,
            TextureHeight = sheet.Height,
            mSprites =
                [new() { name = "open", width = cell, height = cell }, new() { name = "shut", y = cell, width = cell, height = cell }],
            animations =
                [new() { animName = "blink", animTime = 4, animSprits = [new() { goName = "eye", frames = "open,shut,open", fps = 1 }] }],
        });

        face.Add<OstSpriteAnimator>().playAnim("blink");
        var open = game.Screenshot("models-picture-face");
        game.Play(1.5);
        var blink = game.Look().DifferenceFrom(open);
        game.Play(1.5);
        Assert.True(game.Look().DifferenceFrom(open) < blink / 20);
    });

    /// <summary>
    /// Bakes a column for each vertex and a row for each frame, four half floats to a texel. Row r
    /// lifts the whole mesh by sin(pi * r / rows): with 32 rows, 0 at row 0, 1 at row 16 and about
    /// 0.1 at row 31, so the hop closes into a loop.
    /// </summary>
    private static Texture BakeHop(Mesh mesh, int rows)
    {
        var map = new Texture(mesh.VertexCount, rows, TextureFormat.HalfFloat);
        // A view over the map's own bytes, so writing a channel writes the pixel; Apply follows
        // once all are filled.
        var channels = MemoryMarshal.Cast<byte, Half>(map.Pixels);
        for (var i = 0; i < channels.Length; i++)
        {
            // The integer division gives the row, i / 4 being the texel; the remainder by
            // VertexCount below gives the column.
            var height = MathF.Sin(MathF.PI * (i / 4 / mesh.VertexCount) / rows);
            channels[i] = (Half)new Vector4(mesh.Positions[i / 4 % mesh.VertexCount] + Vector3.Up * height, 1)[i % 4];
        }

        map.Apply();
        return map;
    }
}
