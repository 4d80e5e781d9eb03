/*
 * Tests how a player's attributes become hair, clothes, face and colours on a model, and how these
 * survive hiding, material effects and pooling. The constructor makes one model and table row per
 * part and gives the player curls and a coat. Tests then change the attributes, and a shown model
 * follows them once the new parts have loaded, which Settle waits for. Every part carries its id
 * as mesh name and as rim value, so MeshOf and RimOf tell which part and whose material is in
 * place.
 */
using Proto;
using Purrlieu.Engine.Rendering;
using static Module.RendererMaterialSetter;

namespace Purrlieu.Game.Tests;

public class DressUpTests : ModelTest
{
    private const int Curls = 11, Spikes = 12, FlatHair = 13, Vest = 20, Coat = 21, Jacket = 22, Hat = 30;

    private readonly BaseData player = Attributes(CreatureDefine.TYPE_PLAYER, Person);

    public DressUpTests()
    {
        foreach (var id in new[] { Curls, Spikes, FlatHair, Vest, Coat, Jacket, Hat })
        {
            var part = AddModel(id, BaseSingleModel.SingleModelType.CLOTH_PART, "Neck_01");
            // The part is skinned to its own copy of the neck bone; on a figure it has to be bound
            // to the figure's bone instead.
            Skin(part, $"{id}", part.Children[0], rim: id);
            // The hat has part type 1, the others 2. All list Curls as conflicting, yet the curls
            // stay under a coat and give way to the hat.
            TestTables.Add(
                new hairshape_protoItem { id = $"{id}", model_id = id },
                new cloth_part_protoItem { id = $"{id}", part_type = [id == Hat ? 1 : 2], model_id = [id], conflict_hairs = [Curls] });
        }

        // The role row names the plain parts to fall back on: FlatHair where the chosen hair
        // cannot be worn, Vest where no coat is.
        TestTables.Add(
            new role_protoItem { id = "1", fix_hair_modelid = FlatHair, fix_upperbody_modelid = Vest },
            new face_color_protoItem { id = "1", color = [255, 0, 0] },
            new pinch_face_preset_protoItem { id = "1", hairshap_id = Curls, haircolor_id = 1, eye_hl = 25, eyeblow_hl = -25 },
            new pinch_bone_protoItem { id = "1", groudid = 1, bone_name = "brow", effect_posy = 1 },
            new pinch_bone_key_frame_protoItem { id = "1", bone_name = "brow", own_protoid = 1, start_frame = [9, -2, 9, 0, 0, 0, 1, 1, 1] });
        FaceUtils.InitFacePresetData(player, 1, isinit: true);
        FaceUtils.SetClothPartValueByType(player, ClothType.COAT, Coat);
    }

    [Fact]
    public void A_figure_is_fully_dressed_when_it_calls_back()
    {
        var model = Cache.loadFromCacheOrCreate(Person, BaseModel.ModelShowType.WROLD);
        string? worn = null;
        model.setData(player);
        // The names are read inside the callback, so a part that arrived any later would be
        // missing from them.
        model.asyncCreateModel(() => worn = $"{MeshOf(model, "hair")} {MeshOf(model, "body")}");
        Settle();

        Assert.Equal($"{Curls} {Coat}", worn);
        Assert.Same(NodeOf(model, "Neck_01"), SkinOf(model, "hair").Bones[0]);
        // The colour is set in the renderer's own values and not in its material.
        Assert.Equal(Color.Red, SkinOf(model, "hair").Values.GetColor(ShaderKey.BaseColor));
        Assert.Equal([50, 0], new[] { 4, 5 }.Select(SkinOf(model, "head").GetBlendWeight));
        // Only the Y position is marked as effective, so the 9s given for X and Z in the key frame
        // must not move the brow.
        AssertNear(Vector3.Down, NodeOf(model, "brow").LocalPosition);
    }

    [Fact]
    public void Changing_back_before_a_part_has_arrived_ends_on_the_last_choice()
    {
        var model = Show(Person, player);
        // There is no Settle between the rounds, so the first choices are still loading when the
        // second are made; a late arrival must not replace the newer choice.
        foreach (var (hair, coat) in new[] { (Spikes, Jacket), (Curls, Coat) })
        {
            FaceUtils.SetFaceHairShapeId(player, hair);
            // A part still on its way already counts as present.
            Assert.True(model.p_HeroObject.Get<FaceAndPartController>()!.GetIsHadModelWithCreating(BodyPartType.HAIR, hair));
            FaceUtils.SetClothPartValueByType(player, ClothType.COAT, coat);
        }

        Settle();
        Assert.Equal(($"{Curls}", $"{Coat}"), (MeshOf(model, "hair"), MeshOf(model, "body")));
    }

    [Fact]
    public void A_hat_flattens_the_hair_and_hides_with_its_wearer_and_a_bare_body_gets_the_plain_part()
    {
        var model = Show(Person, player);
        Wear(ClothType.HAT, Hat);
        model.setVisble(false);
        Assert.Equal(($"{FlatHair}", false), (MeshOf(model, "hair"), SkinOf(model, "hat").Enabled));

        // An id of 0 takes the piece off. The curls come back because the player's choice was kept
        // while the hat covered it.
        Wear(ClothType.HAT, 0);
        Wear(ClothType.COAT, 0);
        Assert.Equal(($"{Curls}", $"{Vest}"), (MeshOf(model, "hair"), MeshOf(model, "body")));
        Assert.Null(NodeOf(model, "hat"));
    }

    [Fact]
    public void A_figure_in_town_is_one_mesh_that_takes_in_new_clothes_at_once_keeping_its_hair_colour_and_one_in_a_window_is_not()
    {
        var model = Show(Person, player);
        // CombinedSkin draws its member renderers as one mesh, and they stay available one by one
        // as Members.
        var skin = model.p_HeroObject.Get<CombinedSkin>()!;
        Assert.True(skin.IsDrawing);
        Assert.Contains(SkinOf(model, "hair"), skin.Members);
        var parts = skin.Members.Count();

        Wear(ClothType.COAT, Jacket);
        Wear(ClothType.HAT, Hat);
        Assert.True(skin.IsDrawing);
        // The jacket takes the coat's place among the members, so the hat alone raises the count.
        Assert.Equal(parts + 1, skin.Members.Count());
        Assert.Contains(SkinOf(model, "hat"), skin.Members);
        Assert.Equal($"{Jacket}", skin.Members.Single(part => part.Node.Name == "body").Mesh!.Name);
        Assert.Contains(Color.Red, skin.PartColors);

        // A model shown in a window loads a different controller, which must exist before Show.
        TestAssets.Add($"Prefabs/Creature/m{Person}/touch_normal.controller", Controller);
        var portrait = Show(Person, player, BaseModel.ModelShowType.UI_SHOW);
        Assert.Null(portrait.p_HeroObject.Get<CombinedSkin>());
    }

    [Fact]
    public void A_figure_hidden_for_a_while_is_one_mesh_again_once_shown()
    {
        var model = Show(Person, player);
        var skin = model.p_HeroObject.Get<CombinedSkin>()!;
        // There are two ways to hide, by a near camera and by visibility; both must stop the
        // combined mesh and let it return.
        foreach (var (hide, show) in new (Action, Action)[]
        {
            (() => model.p_mainModel.SetNearCamera(true), () => model.p_mainModel.SetNearCamera(false)),
            (() => model.setVisble(false), () => model.setVisble(true)),
        })
        {
            hide();
            Seconds(2);
            Assert.False(skin.IsDrawing);

            show();
            Frames();
            Assert.True(skin.IsDrawing);
        }
    }

    [Fact]
    public void A_transformed_player_is_left_as_the_model_is()
    {
        // With a transform set, the player's hair and clothes are not applied, and the template's
        // own mesh stays.
        player.init(AttrKeyDefine.ATTR_TRANSFORM, Person);
        Assert.Equal("bare hair", MeshOf(Show(Person, player), "hair"));
    }

    [Fact]
    public void Effects_take_the_look_of_what_is_worn_and_give_it_back()
    {
        var model = Show(Person, player);
        Wear(ClothType.HAT, Hat);
        var (hair, body, hat) = (SkinOf(model, "hair"), SkinOf(model, "body"), SkinOf(model, "hat"));
        var (hairMaterial, ends) = (hair.Material, new List<string>());

        model.SetMaterialEffect(MATER_FADE_INDEX, 2, () => ends.Add("fade"), jobArgs: [1, 30]);
        model.onMaterialUpdate(1000);
        // One of two seconds has passed, so the value is halfway from 1 to 0.3: 0.65. It is read
        // on the hat to show that worn parts are covered too.
        Assert.Equal(0.65f, hat.Material!.GetFloat(FadeProperty), 3);
        model.SetMaterialEffect(MATER_HURT_INDEX, 1, () => ends.Add("hurt"));
        // The hurt shader replaces the body's material but has to carry over the coat's values,
        // which the rim shows.
        Assert.Equal((CreatureDefine.SHADER_CHARACTER_HURT_NAME, Coat), (body.Material!.Shader.Name, RimOf(body)));

        // The coat is changed while both effects run, so the body must end with the jacket's
        // material and not with the one set aside when they began.
        Wear(ClothType.COAT, Jacket);
        model.onMaterialUpdate(1000);
        Assert.Equal(["fade", "hurt"], ends);
        // The very same material object comes back, not a copy of it.
        Assert.Same(hairMaterial, hair.Material);
        Assert.Equal((CreatureDefine.SHADER_CHARACTER_COMMON_NAME2, Jacket), (body.Material!.Shader.Name, RimOf(body)));

        model.SetCurMatValue([MaterRenderJob.makeArgFloat("_Rim", 99)]);
        // The new rim goes into a copy for this figure. The material the hair had before keeps its
        // 13, as other figures may use it.
        Assert.Equal((99, FlatHair), (RimOf(hair), (int)hairMaterial!.GetFloat("_Rim")));
    }

    [Fact]
    public void A_pooled_body_comes_back_as_its_template_had_it()
    {
        var first = Show(Person, player);
        var body = first.p_HeroObject;
        Wear(ClothType.HAT, Hat);
        // From here to the release the body is given every kind of leftover: an upper-layer
        // action, an effect with time to run, hidden renderers and a paused animator.
        first.FatchActionController().SetAction("hold");
        first.SetMaterialEffect(MATER_HURT_INDEX, 5);
        first.setVisble(false);
        first.pauseAction();
        Cache.release(first);

        var second = Show(Person);
        // The former wearer changes hair after the release; a listener left behind would put
        // Spikes on the pooled body.
        FaceUtils.SetFaceHairShapeId(player, Spikes);
        Settle();
        var hair = SkinOf(second, "hair");
        Assert.Same(body, second.p_HeroObject);
        Assert.Equal(("bare hair", 0, true, true), (hair.Mesh!.Name, RimOf(hair), hair.Values.IsEmpty, hair.IsLive));
        Assert.Equal((false, false, 0f), (second.isRendering(), second.isPauseAnimator(), second.p_mainanimator!.GetLayerWeight(1)));
        Assert.Equal(Body.Descendants().Count + 1, body.Descendants().Count(node => node.Name != CombinedSkin.NodeName));
        // Reuse must not add a second one beside the one from the first showing.
        Assert.Single(body.GetAllBelow<CombinedSkin>());
        AssertNear(Vector3.Zero, NodeOf(second, "brow").LocalPosition);
    }

    private static string MeshOf(BaseModel model, string node) => SkinOf(model, node).Mesh!.Name;

    private static int RimOf(Renderer renderer) => (int)renderer.Material!.GetFloat("_Rim");

    private void Wear(ClothType type, int id)
    {
        FaceUtils.SetClothPartValueByType(player, type, id);
        Settle();
    }
}
