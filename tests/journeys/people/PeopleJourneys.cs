/*
 * Checks one role's figure and the tables that dress it. The first test looks up the tables' icons
 * in the atlas and adds up the heaviest outfit the role can wear; the second photographs the
 * figure at both ends and the middle of each face slider and compares the pixels. Both wait for
 * the login road, then build the figure through Show.
 */
using Module;
using Proto;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;
using Purrlieu.Engine.UI;
using World;

namespace Purrlieu.Journeys;

/// <summary>The starter pack's people, as the game puts them together.</summary>
public class PeopleJourneys
{
    private const int TriangleBudget = 3000;
    private const int Poppy = 2;

    private static readonly Vector3 ClearOfTheScreens = new(50, 0, 0);

    [Fact]
    public Task Every_row_has_its_picture_and_the_heaviest_outfit_keeps_the_budget() => Journey.Run(Start.Fresh, game =>
    {
        game.WaitForLoginRoad();
        var clothes = cloth_part_proto.Instance._table;
        string[] icons =
        [
            .. clothes.Select(row => row.icon), .. role_proto.Instance._table.Select(row => row.icon),
            .. hairshape_proto.Instance._table.Select(row => row.icon),
            .. role_interactive_proto.Instance._table.Select(row => row.icon),
        ];
        // Assert.All goes through the whole list before it fails, so one run names each icon that
        // is missing.
        Assert.All(icons, icon => Assert.NotNull(Atlas.Default!.Find(icon)));

        var (_, figure) = Show(game);
        var role = role_proto.Instance.Get(Poppy);
        // Zip pairs slots with models by position: a row with two slots and two models gives two
        // pieces, and an entry without a partner is dropped.
        var pieces = clothes.Where(row => row.own_playerid == Poppy)
            .SelectMany(row => row.part_type.Zip(row.model_id, (slot, model) => (Slot: (ClothType)slot, Model: model, Row: row)))
            .ToList();
        var hair = hairshape_proto.Instance._table;
        // Each hat is weighed with each hair style, or with the role's fixed hair where the two
        // conflict. Bare hair counts too, as it can be heaviest: a style of 900 beats a
        // conflicting hat of 200 over fixed hair of 500.
        var onTheHead = pieces.Where(piece => piece.Slot == ClothType.HAT)
            .SelectMany(hat => hair, (hat, style) => Weight(hat.Model)
                + Weight(hat.Row.conflict_hairs.Contains(int.Parse(style.id)) ? role.fix_hair_modelid : style.model_id))
            .Concat(hair.Select(style => Weight(style.model_id))).Max();
        // One piece is worn per slot, so of two weighing 400 and 600 only the 600 counts.
        var below = pieces.Where(piece => piece.Slot != ClothType.HAT).GroupBy(piece => piece.Slot)
            .Sum(slot => slot.Max(piece => Weight(piece.Model)));
        var face = figure.GetAllBelow<SkinnedMeshRenderer>().Where(skin => skin.Name is "head" or "eyeball" or "eyebrow")
            .Sum(skin => skin.Mesh!.TriangleCount);
        Assert.InRange(onTheHead + below + face, 0, TriangleBudget);

        // The load answers through a callback, so the game is run until the part arrives.
        int Weight(int model)
        {
            SceneObject? part = null;
            var path = Global.pathMgr.getModelPartTemplate(model_single_config.Instance.Get(model).prefab);
            Global.assetMgr.getResource(path, loaded => part = loaded as SceneObject);
            game.WaitFor(() => part != null);
            return part!.GetBelow<SkinnedMeshRenderer>(includeInactive: true)!.Mesh!.TriangleCount;
        }
    });

    [Fact]
    public Task Every_slider_of_the_face_editor_shows() => Journey.Run(Start.Fresh, game =>
    {
        game.WaitForLoginRoad();
        var (data, figure) = Show(game);
        // A moving figure would change pixels between shots and pass for a slider's effect.
        figure.GetBelow<Animator>()!.Enabled = false;
        var camera = new SceneObject("camera")
            .Add(new Camera { Enabled = false, FieldOfView = 20, Aspect = 1, Clear = ClearMode.Color });
        figure.Position = ClearOfTheScreens;
        camera.Node.Position = figure.Position + new Vector3(0, 1.3f, 2);
        camera.Node.Euler = new Vector3(0, 180, 0);
        new SceneObject("sun").Add<Light>().Node.Euler = new Vector3(40, 200, 0);
        Action<BaseData, int, bool>[] sliders =
        [
            FaceUtils.SetFaceEyeBrowHL, FaceUtils.SetFaceEyeBrowDis, FaceUtils.SetFaceEyeBrowLs, FaceUtils.SetFaceEyeBrowThickness,
            FaceUtils.SetFaceEyeHL, FaceUtils.SetFaceEyeDis, FaceUtils.SetFaceEyeInner, FaceUtils.SetFaceEyeOutter,
            FaceUtils.SetFaceNoseBridge, FaceUtils.SetFaceNoseTip, FaceUtils.SetFaceMouthWidth, FaceUtils.SetFaceMouthHL,
        ];
        foreach (var slider in sliders)
        {
            // The middle is shot last, which leaves this slider at 50 while the next ones are
            // tried.
            var (low, high, middle) = (FaceAt(0), FaceAt(100), FaceAt(50));
            Assert.True(Differences(low, middle) > 40 && Differences(high, middle) > 40, $"{slider.Method.Name} does not show");

            byte[] FaceAt(int value)
            {
                slider(data, value, false);
                game.Frames(2);
                var film = new RenderTexture(300, 300);
                camera.RenderTo(film);
                return film.Read().Pixels.ToArray();
            }
        }

        // Counts bytes rather than pixels, and a difference of exactly 12 is still ignored.
        static int Differences(byte[] one, byte[] other) => one.Zip(other).Count(pair => Math.Abs(pair.First - pair.Second) > 12);
    });

    /// <summary>
    /// Fills the data before the model takes it, and returns only once the model has loaded. The
    /// sliders work on this same data object, so it is handed back with the figure.
    /// </summary>
    private static (BaseData Data, SceneObject Figure) Show(Game game)
    {
        var (role, data) = (role_proto.Instance.Get(Poppy), new BaseData());
        data.init(AttrKeyDefine.ATTR_TYPE, CreatureDefine.TYPE_PLAYER);
        data.init(AttrKeyDefine.ATTR_PROTOID, Poppy);
        data.init(AttrKeyDefine.ATTR_MAIN_MODEL, role.modelid);
        FaceUtils.InitFacePresetData(data, role.presetid, true);
        FaceUtils.InitClothPresetData(data, role.cloth_presetid, true);
        var (model, loaded) = (new BaseModel(role.modelid, BaseModel.ModelShowType.WROLD), false);
        model.setData(data);
        model.asyncCreateModel(() => loaded = true);
        game.WaitFor(() => loaded);
        return (data, model.p_ModelObject);
    }
}
