/*
 * Tests what moves or reshapes single bones: a pet's build and clothes taken from its attributes,
 * a cheek that can be pulled, and heads and tails that turn towards a point. The figure tests
 * change the Body template or the tables first, show a model, and then read its bones. The others
 * use bare scene objects, so the component under test is the one thing moving them.
 */
using Proto;

namespace Purrlieu.Game.Tests;

public class BoneTests : ModelTest
{
    [Fact]
    public void A_pet_takes_its_build_and_clothes_from_its_attributes_and_leaves_them_behind_in_the_pool()
    {
        // Added to the template so that the shown copy has it. The hat finds this point; the
        // accessory has none and goes to the hero object itself.
        _ = new SceneObject("Point_Hat", Body.FindDescendant("Neck_01"));
        AddModel(2, BaseSingleModel.SingleModelType.CLOTH_PART);
        AddModel(3, BaseSingleModel.SingleModelType.CLOTH_PART);
        TestTables.Add(
            new pet_cloth_part_protoItem { id = "2", part_type = 1, model_id = 2 },
            new pet_cloth_part_protoItem { id = "3", part_type = 3, model_id = 3 },
            new pinch_pet_bone_protoItem
            {
                id = "1",
                groudid = 7,
                bone_name = "Bip001",
                bone_scale_end = 2,
                child_except_bone_names = ["Neck_01"],
            },
            new pinch_pet_bone_protoItem { id = "2", groudid = 8, bone_name = "Neck_01", bone_scale_end = 3 });
        var pet = Attributes(CreatureDefine.TYPE_PET, Person);
        // The body is set before the model exists and the head after it is shown, which covers
        // both building from attributes and reacting to their change.
        PetFaceAndClothUtils.SetBoneBody(pet, 100, isinit: true);
        PetFaceAndClothUtils.SetClothPartValueByType(pet, PetClothType.HAT, 2);
        var model = Show(Person, pet);
        var (hat, neck) = (NodeOf(model, "m2"), NodeOf(model, "Neck_01"));

        PetFaceAndClothUtils.SetBoneHead(pet, 100);
        PetFaceAndClothUtils.SetClothPartValueByType(pet, PetClothType.ACCESSORIES, 3);
        Settle();
        // At 100 a bone reaches its end scale. The neck sits below the body bone but is excepted
        // from its scale, so it comes out at 3 and not at 2 * 3 = 6.
        Assert.Equal((2f, 3f), (model.p_BoneRoot!.WorldScale.X, neck.WorldScale.X));
        Assert.Equal(("Point_Hat", model.p_HeroObject), (hat.Parent!.Name, NodeOf(model, "m3").Parent));

        Cache.release(model);
        Frames();
        Assert.Equal((true, 1f), (hat.IsDestroyed, neck.WorldScale.X));
    }

    [Fact]
    public void A_cheek_is_pulled_only_outwards_and_is_back_at_rest_however_the_pull_ends()
    {
        var cheek = new SceneObject("cheek", new SceneObject()) { Position = Vector3.One };
        var drag = cheek.Add<BoneDragAnim>();
        drag.SetDragDir(Vector3.Right, 0.1f, Curve.Line(1, 0));
        // Switching the component off and on before a pull must not lose the rest position.
        drag.Enabled = false;
        drag.Enabled = true;
        // This lies inwards of the rest position at x 1, against the pull direction, so the cheek
        // stays put.
        drag.SetDragPos(new Vector3(0, 1, 1));
        AssertNear(Vector3.One, cheek.Position);

        drag.SetDragPos(new Vector3(5, 1, 1));
        drag.StopDrag();
        Seconds(0.5f);
        // The pull to x 5 is capped at 0.1. Half a second after letting go the curve from 1 to 0
        // stands at 0.5, which leaves 1 + 0.1 * 0.5 = 1.05. Disabling it midway must still bring
        // it to rest.
        AssertNear(new Vector3(1.05f, 1, 1), cheek.Position, 0.01f);
        drag.Enabled = false;
        AssertNear(Vector3.One, cheek.Position);
    }

    [Fact]
    public void A_head_and_a_tail_turn_up_to_their_limits_and_come_back_though_no_clip_moves_them()
    {
        var cat = new SceneObject();
        var (neck, tail) = (new SceneObject("Neck", cat), new SceneObject("tail_1", cat));
        var (look, wag) = (cat.Add<NpcHeadBoneFaceAnim>(), cat.Add<BoneRotAnim>());
        look.Init(neck, Quaternion.Identity, 30);
        wag.Init();
        look.SetLookPos(Vector3.Right);
        wag.SetRotPos(Vector3.Back);
        // Frames to run, then the head's and the tail's angle in degrees. The head moves 10 in two
        // frames both ways, up to its limit of 30. The tail goes out by 30 in two frames, stops at
        // 60, and comes back by 10. No animator resets these bones, so a turn added onto the last
        // frame's pose would overshoot.
        foreach (var (frames, head, swing) in new[] { (2, 10, 30), (30, 30, 60), (2, 20, 50), (30, 0, 0) })
        {
            Frames(frames);
            Assert.Equal((head, swing), (Turn(neck), Turn(tail)));
            // Holds after the second row alone, when both are at their limits; the last two rows
            // then measure the way back.
            if (head == 30)
            {
                look.StopLookPos();
                wag.StopRotPos();
            }
        }

        Assert.False(look.GetIsNeedFace() || wag.GetIsNeedFace());

        static int Turn(SceneObject bone) => Maths.Round(Quaternion.Angle(Quaternion.Identity, bone.Rotation));
    }

    /// <summary>
    /// The expected value is how far the head has turned in the world. An idle body turned by 20
    /// leaves it at 0, as the neck turns back against the body. At 40, or during "wave", the head
    /// goes along with the body.
    /// </summary>
    [Theory]
    [InlineData(20, "idle", 0)]
    [InlineData(40, "idle", 40)]
    [InlineData(20, "wave", 20)]
    public void An_idle_figure_keeps_facing_the_viewer_while_turned_a_little(float bodyTurn, string action, float headTurn)
    {
        var rest = Body.FindDescendant("Neck_01")!.LocalRotation = Quaternion.FromEuler(0, -90, -100);
        var model = Show(Person);
        model.FatchActionController().SetAction(action);
        model.p_ModelObject.Add<HeadBoneFaceAnim>().Init(model.FatchActionController());
        Frames();
        model.p_ModelObject.Euler = new Vector3(0, bodyTurn, 0);
        Seconds(3);

        Assert.Equal(headTurn, Quaternion.Angle(rest, NodeOf(model, "Neck_01").Rotation), 0.5f);
    }
}
