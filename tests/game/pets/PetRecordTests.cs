/*
 * Exercises the pet records without a manager around them: PetData holds the list, while PetVo and
 * BaseData hold one pet's attributes by number. InitData builds records from a message, AddData
 * appends to them, and UpdateData finds a record by id and applies each change, which calls the
 * listeners of that key with the old and new value. A key the record does not hold yet is refused
 * with a logged error. The builders at the end also serve PetManagerTests.
 */
using kq_net;
using Proto;
using static AttrKeyDefine;

namespace Purrlieu.Game.Tests.Pets;

public class PetRecordTests : GameTest
{
    private readonly PetData pets = new();

    public PetRecordTests() => TestTables.Add(new pet_protoItem { id = "7", modelId = 2001 }, new pet_protoItem { id = "8", modelId = 2002 });

    [Fact]
    public void A_pet_is_built_from_the_wire_with_its_id_its_attributes_and_the_model_of_its_kind()
    {
        // Sue's message holds key 5002 twice, first Sue and then Later; the later value wins.
        pets.InitData(Init(5, Pet(5, "Tom", 7), Pet(6, "Sue", 8, [new(5002, "Later")])));

        var (tom, sue) = (pets.GetPetById(5)!, pets.GetPetById(6)!);
        Assert.Equal((5L, "Tom", 2001), (tom.getValueInt64(ATTR_ID), tom.getValueString(ATTR_NAME), tom.getValueInt32(ATTR_MAIN_MODEL)));
        Assert.Equal(("Later", 2002), (sue.getValueString(ATTR_NAME), sue.getValueInt32(ATTR_MAIN_MODEL)));
        Assert.Same(tom, pets.GetFollowPet());
        Assert.Equal((5L, 3, 4, 5, true), (pets.GetFollowPetId(), pets.GetAccDrawTimes(), pets.GetAccQuestFinTimes(),
            pets.GetAccLevelUpTimes(), pets.GetIsCanRename()));
    }

    [Fact]
    public void A_second_init_replaces_the_records_and_the_old_ones_hear_no_more()
    {
        pets.InitData(Init(5, Pet(5, "Tom", 7)));
        var old = pets.GetPetById(5)!;
        pets.InitData(Init(5, Pet(5, "Tom", 7)));
        // The rename goes to the record now in the list; the replaced one still reads Tom.
        pets.UpdateData(Rename(5, "Max"));

        Assert.NotSame(old, pets.GetPetById(5));
        Assert.Equal(("Tom", "Max"), (old.getValueString(ATTR_NAME), pets.GetPetById(5)!.getValueString(ATTR_NAME)));
    }

    [Fact]
    public void An_added_pet_of_a_known_id_is_kept_and_only_the_first_is_found_and_updated()
    {
        pets.InitData(Init(0, Pet(5, "Tom", 7)));
        pets.AddData(new pet_add_s2c([Pet(5, "Twin", 8), Pet(9, "New", 8)]));
        pets.UpdateData(Rename(5, "Max"));

        Assert.Equal(["Max", "Twin", "New"], pets.GetAllPets().Select(pet => pet.getValueString(ATTR_NAME)));
        Assert.Equal("Max", pets.GetPetById(5)!.getValueString(ATTR_NAME));
    }

    [Fact]
    public void An_update_tells_each_keys_listeners_in_order_skips_strangers_and_drops_new_keys()
    {
        pets.InitData(Init(0, Pet(5, "Tom", 7)));
        var heard = new List<string>();
        pets.GetPetById(5)!.addUpdateListener(ATTR_NAME, (key, before, after, _) => heard.Add($"{key}:{before}>{after}"));

        // Pet 77 is unknown and is passed over without an error. Key 2002 is not among the
        // attributes Pet gives, so it is dropped, while the two renames around it each reach the
        // listener.
        pets.UpdateData(new pet_update_list_s2c([new(77, [new(5002, "Who")]), new(5, [new(5002, "Max"), new(2002, (short)4), new(5002, "Rex")])]));

        Assert.Equal(["5002:Tom>Max", "5002:Max>Rex"], heard);
        Assert.Null(pets.GetPetById(5)!.get(ATTR_LEVEL));
        ExpectError("BaseData call update but not init! key: 2002");
    }

    [Fact]
    public void A_failing_listener_stops_no_other_change_and_leaves_the_listeners_workable()
    {
        pets.InitData(Init(0, Pet(5, "Tom", 7), Pet(6, "Sue", 8)));
        var (tom, sue) = (pets.GetPetById(5)!, pets.GetPetById(6)!);
        var late = 0;
        AttrListener lateListener = (_, _, _, _) => late++;
        tom.addUpdateListener(ATTR_NAME, (_, _, _, _) => throw new InvalidOperationException("broken"));

        // The exception comes out of UpdateData only after the rest is applied: Tom's later key
        // 3004 and Sue's rename both took effect.
        var failure = Assert.Throws<InvalidOperationException>(() =>
            pets.UpdateData(new pet_update_list_s2c([new(5, [new(5002, "Max"), new(3004, 8)]), new(6, [new(5002, "Ann")])])));

        Assert.Equal("broken", failure.Message);
        Assert.Equal((8, "Ann"), (tom.getValueInt32(ATTR_PROTOID), sue.getValueString(ATTR_NAME)));
        // One call with the listener on and none after its removal gives 1, which shows that the
        // throw did not leave the listeners stuck in mid-call.
        tom.addUpdateListener(ATTR_PROTOID, lateListener);
        tom.update(ATTR_PROTOID, 7);
        tom.removeUpdateListener(ATTR_PROTOID, lateListener);
        tom.update(ATTR_PROTOID, 8);
        Assert.Equal(1, late);
    }

    [Fact]
    public void A_listener_that_removes_itself_hears_that_update_but_not_the_next()
    {
        var pet = new PetVo(5, [new(5002, "Tom")]);
        var heard = 0;
        // Declared before it is assigned because the lambda must name itself to be removed.
        AttrListener once = null!;
        once = (_, _, _, _) =>
        {
            heard++;
            pet.removeUpdateListener(ATTR_NAME, once);
        };
        pet.addUpdateListener(ATTR_NAME, once);

        pet.update(ATTR_NAME, "Max");
        pet.update(ATTR_NAME, "Rex");
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_plain_pet_record_keeps_its_attributes_without_a_model()
    {
        var pet = new PetVo(5, [new(3004, 7), new(5002, "Tom")]);
        pet.update(9001, new[] { 1 });

        Assert.Equal((5L, 7, "Tom"), (pet.getValueInt64(ATTR_ID), pet.getValueInt32(ATTR_PROTOID), pet.getValueString(ATTR_NAME)));
        // A missing key reads as null through get but as 0 through getValueInt32.
        Assert.Equal((null, null, 0), (pet.get(ATTR_MAIN_MODEL), pet.get(9001), pet.getValueInt32(3011)));
        // This lookup returns the first of two equal keys, unlike building a record, where the
        // last one wins.
        Assert.Equal("Tom", BaseData.getValueByKeyFromKVObject(5002, [new(5002, "Tom"), new(5002, "Sue")]));
        Assert.Null(BaseData.getValueByKeyFromKVObject(-1, [new(5002, "Tom")]));
        ExpectError("BaseData call update but not init! key: 9001");
    }

    /// <summary>
    /// Zero and an id that no record has give the same result, even though pet 5 was followed until
    /// then.
    /// </summary>
    [Theory]
    [InlineData(0L)]
    [InlineData(42L)]
    public void No_pet_follows_while_the_follow_id_names_none(long followId)
    {
        pets.InitData(Init(5, Pet(5, "Tom", 7)));
        pets.UpdateFollow(followId);
        Assert.Null(pets.GetFollowPet());
    }

    /// <summary>
    /// Entries in more come last and so override the defaults. The casts matter because the values
    /// are boxed and keep the type they are given here.
    /// </summary>
    internal static pet_o Pet(long id, string name, int kind, kvobject[]? more = null) =>
        new(id, [new(1004, (byte)2), new(3004, kind), new(5002, name), new(2003, (short)0), .. more ?? []]);

    internal static pet_init_s2c Init(long followId, params pet_o[] pets) => new(pets, followId, 3, 4, 5, 1);

    private static pet_update_list_s2c Rename(long id, string name) => new([new(id, [new(5002, name)])]);
}
