/*
 * Checks how face and clothes settings are packed into the numeric attributes of a BaseData, and
 * how clothes are read back from them. Each test writes through FaceUtils or PetFaceAndClothUtils,
 * then compares the raw attribute or the resulting list of clothes and models. Config rows must be
 * in TestTables before the call that looks them up.
 */
using Proto;

namespace Purrlieu.Game.Tests;

public class PackingTests : ModelTest
{
    /// <summary>
    /// Field initializers run before the base constructor, so Attributes must not depend on the
    /// assets set up there.
    /// </summary>
    private readonly BaseData player = Attributes(CreatureDefine.TYPE_PLAYER, Person);

    [Fact]
    public void A_face_preset_is_packed_as_the_server_stores_it()
    {
        TestTables.Add(new pinch_face_preset_protoItem
        {
            id = "1",
            hairshap_id = 1,
            haircolor_id = 0xF2,
            eyeblow_shapeid = 3,
            eyeblow_thickness = -20,
            eyeblow_color = 6,
            eye_hl = -50,
            eye_outter = 50,
            eye_shapeid = 9,
            nose_tip = 14,
            mouth_width = -49,
        });
        FaceUtils.InitFacePresetData(player, 1, isinit: true);

        // Signed sliders are stored plus 50, one byte each, so an unset one reads 0x32. Thickness
        // -20 becomes 30 (0x1E), nose_tip 14 becomes 64 (0x40) and mouth_width -49 becomes 1.
        // Shapes and colours go in unshifted: hair colour 0xF2 above shape 1 gives 0xF201.
        int[] keys = [2004, 2006, 3020, 4006, 4008];
        Assert.Equal([0xF201, 0x4032, 0x3201, 0x061E_3232_3203, 0x09_6432_3200], keys.Select(player.getValueInt64));
    }

    /// <summary>
    /// The value 1023 sets all ten bits of a slot, so a wrong shift or width shows. Type 5 lands at
    /// (5 - 1) * 10 = 40 for a player, but at the last pet slot, 20, for a pet.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 10, 10)]
    [InlineData(5, 40, 20)]
    [InlineData(6, 50, 20)]
    [InlineData(0, 50, 20)]
    [InlineData(9, 50, 20)]
    public void Each_cloth_type_has_ten_bits_and_unknown_ones_mean_the_last(int type, int playerShift, int petShift)
    {
        var pet = Attributes(CreatureDefine.TYPE_PET, Person);
        FaceUtils.SetClothPartValueByTypeOnly(player, (ClothType)type, 1023);
        PetFaceAndClothUtils.SetClothPartValueByType(pet, (PetClothType)type, 1023);

        Assert.Equal((1023L << playerShift, 1023L << petShift), (player.getValueInt64(4010), pet.getValueInt64(4010)));
    }

    [Fact]
    public void A_suit_and_a_coat_displace_each_other_and_undoing_the_try_on_brings_the_other_back()
    {
        TestTables.Add(
            new cloth_part_protoItem { id = "40", part_type = [2, 3], model_id = [402, 403] },
            new cloth_part_protoItem { id = "50", part_type = [4], model_id = [504] },
            new cloth_preset_protoItem { id = "1", clothes = [40, 50] });
        // The preset puts on two pieces but must write attribute 4010 once, so listeners hear one
        // change.
        var changes = 0;
        player.addUpdateListener(4010, (_, _, _, _) => changes++);
        FaceUtils.InitClothPresetData(player, 1);
        Assert.Equal(1, changes);

        var fitting = Attributes(CreatureDefine.TYPE_PLAYER, Person);
        FaceUtils.InitClothPresetData(fitting, 1);
        // Suit 40 covers two part types, so the coat removes it whole while piece 50 stays.
        // Quitting the coat then takes the suit back from player, the source of the worn clothes.
        FaceUtils.SetClothPartValueByType(fitting, ClothType.COAT, 17);
        Assert.Equal([17, 50], FaceUtils.GetAllClothes(fitting));

        FaceUtils.SetClothPartQuitByType(fitting, ClothType.COAT, player);
        Assert.Equal([402, 403, 504], FaceUtils.GetAllClothesTypeAndModel(fitting, true).Values);
    }

    [Fact]
    public void An_outfit_goes_over_the_clothes_and_its_hat_decides_about_the_hair()
    {
        TestTables.Add(
            new cloth_part_protoItem { id = "7", part_type = [1], model_id = [70], conflict_hairs = [3] },
            new dressup_protoItem { id = "1_5", clothes = [new[] { 1, 80, 4 }] });
        FaceUtils.SetFaceHairShapeId(player, 3, isinit: true);
        FaceUtils.SetClothPartValueByType(player, ClothType.HAT, 7);
        Assert.True(FaceUtils.GetIsConflictHair(player));

        // Setting the avatar is enough to bring in outfit row 1_5. Hat 7 stays worn underneath:
        // passing true yields the outfit's model 80, false the hat's 70.
        player.init(AttrKeyDefine.ATTR_AVATAR, (short)5);
        Assert.False(FaceUtils.GetIsConflictHair(player));
        Assert.Equal([80], FaceUtils.GetAllClothesTypeAndModel(player, true).Values);
        Assert.Equal([70], FaceUtils.GetAllClothesTypeAndModel(player, false).Values);
    }
}
