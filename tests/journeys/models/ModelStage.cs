/*
 * Sets up a plain scene for looking at figures and puts dressed players into it. OpenModelStage
 * comes first, as it waits for the game and makes the camera; NewPlayer then fills a player's
 * attributes from the role's data, and ShowPlayer turns them into a loaded model standing on the
 * lawn.
 */
using Module;
using Purrlieu.Engine.Rendering;
using World;

namespace Purrlieu.Journeys;

/// <summary>A sunny lawn in front of the started game, on which to show the starter pack's figures.</summary>
public static class ModelStage
{
    /// <summary>Looks along -z at the origin, through a camera that takes the place of all others.</summary>
    public static Camera OpenModelStage(this Game game, float distance)
    {
        game.WaitForLoginRoad();
        // Without the main tag and at depth -1, the other cameras compete neither for the tag nor
        // with the stage's depth of 100. The copy keeps the loop apart from the live list.
        foreach (var other in Camera.All.ToList())
            (other.Node.Tag, other.Depth) = ("", -1);

        new SceneObject("Sun") { Euler = new Vector3(40, 150, 0) }.Add<Light>();
        var lawn = new Material(Shader.Find(Shader.Toon)) { Color = Color.FromRgb(0x9ED27A) };
        // Lowered by half, a cube one unit high has its top at y = 0, where the figures stand.
        new SceneObject("Lawn") { LocalScale = new Vector3(200, 1, 200), Position = Vector3.Down / 2 }
            .Add(new MeshRenderer { Mesh = PlainMeshes.Cube(), Material = lawn });

        // The eye rises with the distance to look down over more of the lawn: 1.8 high at 5, 4.8
        // at 20.
        var eye = new SceneObject("Stage") { Tag = Camera.MainTag, Position = new Vector3(0, 0.8f + distance / 5, distance) };
        eye.LookAt(Vector3.Up * 0.9f);
        var camera = eye.Add(new Camera { Depth = 100, FieldOfView = 40, Clear = ClearMode.Color, Background = Color.FromRgb(0x8CCBFF) });
        camera.LayerMask = Layers.Mask(LayerDefine.DEFAULT, LayerDefine.CHARACTER);
        return camera;
    }

    /// <summary>The attributes of a new player of a role.</summary>
    public static BaseData NewPlayer(int roleId)
    {
        var (player, role) = (new BaseData(), Proto.role_proto.Instance.Get(roleId));
        player.init(AttrKeyDefine.ATTR_TYPE, (byte)CreatureDefine.TYPE_PLAYER);
        player.init(AttrKeyDefine.ATTR_PROTOID, roleId);
        player.init(AttrKeyDefine.ATTR_MAIN_MODEL, role.modelid);
        FaceUtils.InitFacePresetData(player, role.presetid, isinit: true);
        FaceUtils.InitClothPresetData(player, role.cloth_presetid, isinit: true);
        return player;
    }

    /// <summary>
    /// Returns only once the model has loaded, so callers can use its parts at once. The attributes
    /// go in before the creation starts, and the place along x is set after the wait, when the
    /// model's object is there.
    /// </summary>
    public static BaseModel ShowPlayer(this Game game, BaseData player, float x)
    {
        var model = Global.modelCacheMgr.loadFromCacheOrCreate(0, BaseModel.ModelShowType.WROLD);
        model.setData(player);
        model.asyncCreateModel(null);
        game.WaitFor(() => !model.IsLoadingModel);
        model.p_ModelObject.Position = Vector3.Right * x;
        model.FatchActionController().initEventProc(null, model);
        return model;
    }
}
