/*
 * Sets up a small model world for each test: shaders, config rows, and a skinned template with an
 * animator controller. xUnit creates a new instance per test, so the constructor repeats this
 * setup before each one. Tests add further models with AddModel and Skin, describe a creature with
 * Attributes, and bring one in through Show, which takes it from the cache and passes it to Load.
 * Load waits out the asynchronous creation; only then do NodeOf and SkinOf have nodes to search.
 */
using System.Text.Json;
using Proto;
using Purrlieu.Engine.Animation;
using Purrlieu.Engine.Rendering;
using static Module.BaseModel;
using static Module.BaseSingleModel;

namespace Purrlieu.Game.Tests;

/// <summary>Serves tiny rigs through the real asset manager and model cache.</summary>
public abstract class ModelTest : GameTest
{
    protected const int Person = 1;

    protected ModelTest()
    {
        _ = TestAssets.Manager;
        new SceneObject("Game").Add<GameStart>();
        Cache.start();

        // Must come before the Skin calls below, because NewMaterial asks ShaderManager for one of
        // these names.
        AddShaders([CreatureDefine.SHADER_CHARACTER_COMMON_NAME2, .. RendererMaterialSetter.MATERINDEX_2_SHADERNAME[1..]]);

        Body = AddModel(Person, SingleModelType.CREATURE, "Bip001/Neck_01/HeadPos", "Bip001/brow", "head", "hair", "eyeball", "body", "leg");
        Body.Add<Animator>();
        // The first path starts with Bip001, which makes it the first child. Skipping it leaves
        // head, hair, eyeball, body and leg, whose meshes become "bare head" and so on, all bound
        // to Bip001.
        foreach (var node in Body.Children.Skip(1))
            Skin(node, "bare " + node.Name, Body.Find("Bip001")!);
        TestAssets.Add($"Prefabs/Creature/m{Person}/normal.controller", Controller);
    }

    protected static ModelCacheManager Cache => ModelCacheManager.Instance;

    /// <summary>The template of <see cref="Person"/>.</summary>
    protected SceneObject Body { get; }

    /// <summary>States without a clip, which last a second each.</summary>
    protected AnimatorController Controller { get; } = new()
    {
        Layers =
        [
            Layer(AnimatorLayer.BaseName, 1, "idle", "move", "wave"),
            Layer("upper", 0, "Empty", "hold"),
            Layer("upper_righthand", 0, "Empty", "throw"),
        ],
    };

    /// <summary>Adds the rows and the template of a model, whose two ids are the same.</summary>
    protected static SceneObject AddModel(int id, SingleModelType type, params string[] nodes)
    {
        // One number feeds both rows: id 2 gives two rows with id "2", the prefab m2/m2 and
        // main_modelId 2, so the lookup by model id ends at this prefab.
        var row = new model_single_configItem { id = $"{id}", type = (int)type, prefab = $"m{id}/m{id}" };
        TestTables.Add(row, new model_configItem { id = $"{id}", main_modelId = id, width = 500, scale = 1 });
        return TestAssets.AddTemplate(ModelPaths.Template(PathManager.Instance, row, ModelShowType.WROLD), nodes);
    }

    /// <summary>Gives a node one triangle on one bone, with a mesh of that name and a material that can be told by its rim.</summary>
    protected static SkinnedMeshRenderer Skin(SceneObject node, string name, SceneObject bone, float rim = 0) => node.Add(new SkinnedMeshRenderer
    {
        Mesh = new Mesh
        {
            Name = name,
            Positions = [Vector3.Zero, Vector3.Up, Vector3.Right],
            Triangles = [0, 1, 2],
            Skin = [new(0), new(0), new(0)],
            BindPoses = [Matrix4x4.Identity],
        },
        Bones = [bone],
        Material = NewMaterial(rim),
    });

    protected static Material NewMaterial(float rim)
    {
        var material = new Material(ShaderManager.Instance.getShader(CreatureDefine.SHADER_CHARACTER_COMMON_NAME2));
        material.Set("_Rim", rim);
        return material;
    }

    /// <summary>
    /// Attributes go in before Load, so creation already sees them.
    /// </summary>
    protected static BaseModel Show(int id, BaseData? data = null, ModelShowType type = ModelShowType.WROLD)
    {
        var model = Cache.loadFromCacheOrCreate(id, type);
        if (data != null)
            model.setData(data);
        return Load(model);
    }

    /// <summary>
    /// Pins the callback contract: it must not run inside asyncCreateModel, and must have run
    /// exactly once after Settle.
    /// </summary>
    protected static BaseModel Load(BaseModel model)
    {
        var calls = 0;
        model.asyncCreateModel(() => calls++);
        Assert.Equal(0, calls);
        Settle();
        Assert.Equal(1, calls);
        return model;
    }

    /// <summary>Long enough for a body and then its parts to arrive.</summary>
    protected static void Settle() => Frames(12);

    /// <summary>
    /// The casts fix the stored kinds: byte for the type, int for the model and proto ids, long for
    /// the clothes.
    /// </summary>
    protected static BaseData Attributes(int type, int model)
    {
        var data = new BaseData();
        data.init(AttrKeyDefine.ATTR_TYPE, (byte)type);
        data.init(AttrKeyDefine.ATTR_MAIN_MODEL, model);
        data.init(AttrKeyDefine.ATTR_PROTOID, 1);
        data.init(AttrKeyDefine.ATTR_CLOTH_DISPLAYID, 0L);
        return data;
    }

    protected static SceneObject NodeOf(BaseModel model, string name) => model.p_ModelObject.FindDescendant(name)!;

    protected static SkinnedMeshRenderer SkinOf(BaseModel model, string name) => NodeOf(model, name).Get<SkinnedMeshRenderer>()!;

    /// <summary>
    /// Registers each shader under its own name, then the index that maps name to file. InitShaders
    /// comes last because it needs both in place. Names must be distinct, since ToDictionary throws
    /// on a duplicate.
    /// </summary>
    private static void AddShaders(string[] names)
    {
        const string Rest = "#property texture _MatCap\n#property float _HideWidth = 1\n#include \"toon.shader\"";
        foreach (var name in names)
            TestAssets.Add($"{name}.shader", Shader.Parse($"#shader \"{name}\"\n{Rest}", name));
        TestAssets.AddText("Shader/sfile.txt", JsonSerializer.Serialize(names.ToDictionary(name => name, name => $"{name}.shader")));
        TestAssets.AddText("Shader/shadervarians.shadervariants", "");
        ShaderManager.Instance.InitShaders();
    }

    /// <summary>
    /// Gives each state its own ActionActor, so no behaviour is shared between states.
    /// </summary>
    private static AnimatorLayer Layer(string name, float weight, params string[] states) => new()
    {
        Name = name,
        Weight = weight,
        States = [.. states.Select(state => new AnimatorState(state) { Behaviours = [new ActionActor()] })],
    };
}
