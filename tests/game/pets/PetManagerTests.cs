/*
 * Feeds server replies to PetManager and PetClothManager through Receive, then reads back their
 * state, the events they raise and the requests they send. The constructor puts the manager
 * singletons into Global and registers a recorder for the pet events, which writes each one to a
 * list as text in the order it came. Tests compare that list as a whole, so an extra, missing or
 * reordered event fails them. The Init and Pet message builders are borrowed from PetRecordTests.
 */
using kq_net;
using Proto;
using static AttrKeyDefine;
using static EventCenterDefine.EventCenterType;
using static Purrlieu.Game.Tests.Pets.PetRecordTests;

namespace Purrlieu.Game.Tests.Pets;

public class PetManagerTests : WorldTest
{
    private readonly List<string> events = [];

    public PetManagerTests()
    {
        Global.eventcenterMgr = EventCenterManager.Instance;
        Global.petMgr = PetManager.Instance;
        Global.petclothMgr = PetClothManager.Instance;
        // A pet record takes its model from the row of its kind, so kinds 7 and 8 need rows before
        // a reply brings such a pet.
        TestTables.Add(new pet_protoItem { id = "7", modelId = 2001 }, new pet_protoItem { id = "8", modelId = 2002 });
        // An event outside this array leaves no trace in the list, so a test can say nothing about
        // it.
        foreach (var type in new[] { PET_FOLLOW_CHANGE, PET_LEARN_SUC, PET_RANDOM_NAME_SUC, PET_FEED_SUC, PET_FEED_OVER, PET_CAN_RENAME,
                     PET_CHANGE_NAME_SUC, PET_CLOTH_VIDEOUNLOCK_SUC })
        {
            Global.eventcenterMgr.register(type, args => events.Add($"{type}({string.Join(',', args.Select(Describe))})"));
        }
    }

    private static PetManager Pets => PetManager.Instance;

    [Fact]
    public void The_pets_arrive_grow_and_change_through_their_replies()
    {
        Receive(Init(0, Pet(5, "Tom", 7)));
        Receive(new pet_add_s2c([Pet(6, "Sue", 8)]));
        Receive(new pet_update_list_s2c([new(6, [new(5002, "Max")])]));
        Receive(new pet_update_acc_draw_times_s2c(9));
        Receive(new pet_update_acc_quest_fin_times_s2c(10));
        Receive(new pet_update_acc_levelup_times_s2c(11));
        Receive(new pet_update_can_rename_s2c(0));

        Assert.Equal(["Tom", "Max"], Pets.GetAllPets().Select(pet => pet.getValueString(ATTR_NAME)));
        Assert.Equal((9, 10, 11, false), (Pets.GetAccDrawTimes(), Pets.GetAccQuestFinTimes(), Pets.GetAccLevelUpTimes(), Pets.GetIsCanRename()));
        // Init had allowed renaming with its last argument of 1, and the 0 above takes that back.
        // Of these seven replies it alone leaves an entry.
        Assert.Equal(["PET_CAN_RENAME()"], events);
    }

    [Fact]
    public void A_follow_change_is_announced_even_when_it_names_the_same_pet()
    {
        Receive(Init(5, Pet(5, "Tom", 7), Pet(6, "Sue", 8)));
        Receive(new pet_update_follow_s2c(6));
        Receive(new pet_update_follow_s2c(6));

        Assert.Equal((6L, "Sue"), (Pets.GetFollowPetId(), Pets.GetFollowPet()!.getValueString(ATTR_NAME)));
        // Init already named pet 5 as the follower yet added no event; both entries come from the
        // two follow replies.
        Assert.Equal(["PET_FOLLOW_CHANGE()", "PET_FOLLOW_CHANGE()"], events);
    }

    [Fact]
    public void The_food_is_kept_from_the_start_of_the_meal_to_its_end()
    {
        var fish = new i(3, 42, 1, 0, [], [], 0);
        // Ending a meal that never began still raises the event.
        Receive(new pet_feed_over_s2c());
        Receive(new pet_feed_suc_s2c(fish));
        Assert.Same(fish, Pets.GetFeedingFood());
        Receive(new pet_feed_over_s2c());

        Assert.Null(Pets.GetFeedingFood());
        Assert.Equal(["PET_FEED_OVER()", "PET_FEED_SUC(pet_feed_suc_s2c)", "PET_FEED_OVER()"], events);
    }

    [Fact]
    public void Names_skills_and_unlocked_clothes_are_announced_with_what_they_name()
    {
        Receive(new pet_learn_suc_s2c(12));
        Receive(new pet_rand_name_s2c(5, "Mittens"));
        Receive(new pet_modify_name_suc_s2c(5, "Mittens"));
        Receive(new pet_unlock_can_use_cloth_suc_s2c(5, 101));
        Receive(new pet_pick_up_suc_s2c());
        Receive(new pet_put_down_suc_s2c());
        Receive(new pet_unlock_can_rename_suc_s2c());

        // The type suffix pins how a number is boxed: a listener that unboxes a long would throw
        // on an int. Picking up, putting down and unlocking the rename leave no entry.
        Assert.Equal(["PET_LEARN_SUC(12:Int32)", "PET_RANDOM_NAME_SUC(Mittens)", "PET_CHANGE_NAME_SUC()", "PET_CLOTH_VIDEOUNLOCK_SUC(5:Int64,101:Int32)"],
            events);
    }

    [Fact]
    public void The_shop_dresses_the_followed_pet_else_the_first_in_the_lists_present_order_else_none()
    {
        Assert.Null(Pets.GetBuyToPet());

        Receive(Init(0, Pet(5, "Tom", 7), Pet(6, "Sue", 8)));
        // Reversing in place changes the manager's own list, because GetAllPets hands out the live
        // one. With follow id 0, Sue now stands first and is chosen.
        Pets.GetAllPets().Reverse();
        Assert.Equal("Sue", Pets.GetBuyToPet()!.getValueString(ATTR_NAME));

        Receive(new pet_update_follow_s2c(5));
        Assert.Equal("Tom", Pets.GetBuyToPet()!.getValueString(ATTR_NAME));
    }

    [Fact]
    public void Each_request_goes_out_as_its_message()
    {
        // Drops whatever was sent before, so that indexes 5 and 11 below are the sixth and twelfth
        // calls.
        TakeSent();
        Pets.send_pet_follow_c2s(5);
        Pets.send_pet_cancel_follow_c2s();
        Pets.send_pet_learn_c2s(12);
        Pets.send_pet_pick_up_c2s();
        Pets.send_pet_put_down_c2s();
        Pets.send_pet_modify_name_c2s(5, "Max", 2);
        Pets.send_pet_rand_name_c2s(5);
        Pets.send_pet_feed_c2s(0);
        Pets.send_pet_feed_over_c2s();
        Pets.send_pet_unlock_can_rename_c2s();
        Global.petclothMgr.send_pet_cloth_buy_c2s(5, [101], 101);
        Global.petclothMgr.send_pet_cloth_face_change_c2s(5, 101, 0x323232);
        Global.petclothMgr.send_pet_unlock_can_use_cloth_c2s(5, 102);

        var sent = TakeSent();
        Assert.Equal([1025, 1026, 1028, 1030, 1032, 1034, 1036, 1038, 1040, 1045, 1453, 1456, 1458], sent.Select(message => (int)message.msgid));
        Assert.Equal(("Max", (byte)2), (((pet_modify_name_c2s)sent[5]).name, ((pet_modify_name_c2s)sent[5]).is_free));
        Assert.Equal((5L, 0x323232L), (((pet_cloth_face_change_c2s)sent[11]).petid, ((pet_cloth_face_change_c2s)sent[11]).bone));
    }

    [Fact]
    public void Owned_pet_clothes_are_the_servers_list_and_those_open_to_all_each_once_and_additions_as_they_come()
    {
        TestTables.Add(
            new pet_cloth_part_protoItem { id = "101", init_open = 1 }, new pet_cloth_part_protoItem { id = "102" },
            new pet_cloth_part_protoItem { id = "201", init_open = 1 });
        Receive(new pet_cloth_init_s2c([201, 102]));
        Receive(new pet_cloth_add_s2c([102, 301]));

        // The init list 201, 102 comes first, then 101 as the open row not yet in it. The addition
        // is appended unchecked, which is why 102 stands there twice.
        Assert.Equal([201, 102, 101, 102, 301], Global.petclothMgr.GetAllHadCloth());
        Assert.True(Global.petclothMgr.GetHadBuyCloth(301));
        Assert.False(Global.petclothMgr.GetHadBuyCloth(202));

        // An empty init discards the earlier list and its additions and leaves just the two open
        // rows.
        Receive(new pet_cloth_init_s2c([]));
        Assert.Equal([101, 201], Global.petclothMgr.GetAllHadCloth());
    }

    /// <summary>
    /// Numbers carry their type name and messages show only their class; a null argument becomes
    /// empty text.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        int or long => $"{value}:{value.GetType().Name}",
        base_message message => message.GetType().Name,
        _ => $"{value}",
    };
}
