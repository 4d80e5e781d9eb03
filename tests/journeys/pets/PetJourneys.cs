/*
 * Sends requests straight through the pet, clothes and work managers, without their windows, and
 * waits for the answers to show in the client's data or as a message. The first journey leads one
 * new cat through following, naming, learning, dressing, eating and being carried, with refused
 * requests placed before the accepted ones. The second runs two rounds of work, skipping the clock
 * over the hours, and ends the first rest by an advert and the second by time. A request's effect
 * is awaited before anything that builds on it.
 */
using Module;
using World;
using static AttrKeyDefine;

namespace Purrlieu.Journeys;

/// <summary>The player's cats as the server keeps them: named, taught, dressed and sent to work.</summary>
public class PetJourneys
{
    private const int PartyHat = 101, Bell = 201;
    private const int Bakery = 1, OneHour = 1, HourSeconds = 3600;
    private const int Sit = 1, Jump = 3;
    private const int FoodType = 1;

    /// <summary>
    /// Attributes that a new cat must already carry; a value of zero passes, a missing one does
    /// not.
    /// </summary>
    private static readonly int[] StartingKeys =
    [
        ATTR_TYPE, ATTR_LEVEL, ATTR_SELF_NAME_MODIFY_TIMES, ATTR_PROTOID, ATTR_SELF_AGE_GROUP, ATTR_SELF_GROW_VALUE, ATTR_BEHOLD_ID,
        ATTR_CLOTH_DISPLAYID, ATTR_PET_BONE, ATTR_NAME, ATTR_SELF_PET_SKILLS, ATTR_SELF_PET_CANUSE_CLOTH, ATTR_SELF_PET_QUESTS,
    ];

    [Fact]
    public Task A_new_player_reaches_town_with_a_cat_that_can_follow_be_renamed_learn_dress_eat_and_be_carried() => Journey.Run(Start.InTown, game =>
    {
        var pets = Global.petMgr;
        var cat = Assert.Single(pets.GetAllPets());
        var id = cat.getValueInt64(ATTR_ID);
        Assert.All(StartingKeys, key => Assert.NotNull(cat.get(key)));
        Assert.Equal(2001, cat.getValueInt32(ATTR_MAIN_MODEL));
        Assert.Contains((ushort)PartyHat, Global.petclothMgr.GetAllHadCloth());

        pets.send_pet_follow_c2s(id);
        game.WaitFor(() => game.Me.GetPetCreature() != null);
        game.Play(1);
        game.Screenshot("town-with-a-cat");
        Assert.Equal(id, MainCharManager.Instance.getAttrValueInt64(ATTR_FOLLOW_PET_ID));

        // Two refusals are provoked on purpose below, a rename without the right to it and a
        // lesson for a cat too young, so their errors are allowed beforehand.
        game.AllowError("Error_102104");
        game.AllowError("Error_102102");
        pets.send_pet_modify_name_c2s(id, "Pumpkin", 2);
        game.WaitForText("You may not rename a cat now.");
        pets.send_pet_unlock_can_rename_c2s();
        game.WaitFor(() => pets.GetIsCanRename());
        pets.send_pet_modify_name_c2s(id, "Pumpkin", 2);
        // The new name comes before the spent right, and they may arrive in different frames.
        game.WaitFor(() => cat.getValueString(ATTR_NAME) == "Pumpkin" && !pets.GetIsCanRename());
        // Two renames were sent but one was refused, so a count of 1 shows that the refusal was
        // not counted.
        Assert.Equal(1, cat.getValueInt32(ATTR_SELF_NAME_MODIFY_TIMES));

        pets.send_pet_learn_c2s(Jump);
        game.WaitForText("Your cat is too young for that skill.");
        pets.send_pet_learn_c2s(Sit);
        game.WaitFor(() => cat.GetList<int>(ATTR_SELF_PET_SKILLS).Contains(Sit));

        // The hat fills the low ten bits and the bell starts at bit ten, as the shift binds before
        // the or: 101 + 201 * 1024 = 205925. The cast keeps the shift in 64 bits.
        var look = PartyHat | (long)Bell << 10;
        Global.petclothMgr.send_pet_cloth_face_change_c2s(id, look, 0x406432);
        // The owner's copy of the follower's look comes in a message of its own, after the cat's.
        game.WaitFor(() => MainCharManager.Instance.getAttrValueInt64(ATTR_PET_FOLLOW_CLOTH) == look);
        Assert.Equal((0x406432L, look), (cat.getValueInt64(ATTR_PET_BONE), cat.getValueInt64(ATTR_CLOTH_DISPLAYID)));
        var food = ItemManager.Instance.getItemListByType(FoodType)[0];
        // Slot and count are noted before feeding, as the item may be gone afterwards.
        var (slot, count) = (food.getValueInt32(ItemAttrKey.ITEM_ATTR_SLOT), food.getValueInt32(ItemAttrKey.ITEM_ATTR_COUNT));
        pets.send_pet_feed_c2s(slot);
        game.WaitFor(() => pets.GetFeedingFood() != null);
        // An emptied slot counts as 0, so a stack of one passes too: 1 - 1 = 0.
        Assert.Equal(count - 1, ItemManager.Instance.getItemDataBySlot(slot)?.getValueInt32(ItemAttrKey.ITEM_ATTR_COUNT) ?? 0);
        game.AllowError("Error_102106");
        // Sent while the first meal is still being eaten, which is what gets it refused.
        pets.send_pet_feed_c2s(slot);
        game.WaitForText("Your cat is still eating.");
        pets.send_pet_feed_over_c2s();
        game.WaitFor(() => pets.GetFeedingFood() == null);

        pets.send_pet_pick_up_c2s();
        // While the cat is carried this attribute holds the player's id, and it returns to 0 once
        // the cat is put down.
        game.WaitFor(() => cat.getValueInt64(ATTR_BEHOLD_ID) == MainCharManager.Instance.getAttrValueInt64(ATTR_ID));
        pets.send_pet_put_down_c2s();
        game.WaitFor(() => cat.getValueInt64(ATTR_BEHOLD_ID) == 0);
    });

    [Fact]
    public Task A_cat_sent_to_work_comes_back_with_gold_and_rests_until_an_advert_or_the_time_is_up() => Journey.Run(Start.InTown, game =>
    {
        var work = Global.petworkMgr;
        var id = Global.petMgr.GetAllPets()[0].getValueInt64(ATTR_ID);
        Assert.Equal((1, 2, false), (work.GetCurLevel(), work.GetAllWorkPoints().Count, work.GetTipShow()));

        work.send_pet_work_start_work_c2s(Bakery, [id], OneHour);
        game.WaitForText("Your cats are off to work!");
        Assert.True(work.GetPetIsInWorking(id));
        // Up to five seconds may have passed since the start, so 3595 to 3600 are accepted.
        Assert.InRange(work.GetWillFinTeamMinTime(), HourSeconds - 5, HourSeconds);

        // One second beyond the hour, so that the work is surely over and its reward waits to be
        // collected.
        game.Skip(TimeSpan.FromSeconds(HourSeconds + 1));
        Assert.True(work.GetTipShow());
        // Read before the reward is asked for, since the check below only looks for a rise and not
        // for an amount.
        var gold = MainCharManager.Instance.getAttrValueInt32(ATTR_SELF_GOLD);
        work.send_pet_work_get_work_reward_c2s(Bakery, PetWorkDefine.PET_WORK_VIDEO_REWARD_NODMAL);
        game.WaitFor(() => work.GetPetIsRest(id));
        game.WaitFor(() => MainCharManager.Instance.getAttrValueInt32(ATTR_SELF_GOLD) > gold);
        Assert.Equal((false, false), (work.GetPetIsInWorking(id), work.GetTipShow()));

        // One advert ends this rest at once, with no time skipped.
        work.send_pet_work_video_speedup_rest_c2s(id);
        game.WaitForText("Your cat feels rested sooner.");
        Assert.False(work.GetPetIsRest(id));

        work.send_pet_work_start_work_c2s(Bakery, [id], OneHour);
        game.WaitFor(() => work.GetPetIsInWorking(id));
        game.Skip(TimeSpan.FromSeconds(HourSeconds + 1));
        work.send_pet_work_get_work_reward_c2s(Bakery, PetWorkDefine.PET_WORK_VIDEO_REWARD_DOUBLE);
        game.WaitFor(() => work.GetPetIsRest(id));
        // No advert this time: the skipped eleven minutes alone must outlast the rest.
        game.Skip(TimeSpan.FromMinutes(11));
        game.WaitFor(() => !work.GetPetIsRest(id));
    });
}
