/*
 * Checks objects held in the hand: throwing a disc and taking it back, a use action that cannot be
 * played, and an entry without an item. The constructor registers one model for both items and the
 * row that ties it to the person's neck bone before the player enters. Tests then hand out items
 * through the handholds attribute, whose array Holding builds.
 */
using Proto;
using static AttrKeyDefine;
using static Module.BaseSingleModel;

namespace Purrlieu.Game.Tests;

public class HandHeldTests : WorldTest
{
    private const int DiscModel = 20, Disc = 300, Flag = 301;
    private const int FromItems = 3;

    public HandHeldTests()
    {
        AddModel(DiscModel, SingleModelType.ITEM);
        TestTables.Add(
            new item_protoItem { id = $"{Disc}", type = 3, detailtype = 3, modelid = [DiscModel], player_useaction = "throw" },
            new item_protoItem { id = $"{Flag}", modelid = [DiscModel], player_useaction = "wave" },
            new model_hold_protoItem
            {
                id = $"{Person}_{DiscModel}",
                bone_name = "Neck_01",
                actionname = "hold",
                relative_pos = [0, 0, 0],
                relative_rot = [0, 0, 0],
            });
        Enter();
    }

    [Fact]
    public void A_thrown_disc_flies_ahead_comes_to_rest_and_can_be_put_back()
    {
        Change(Me, ATTR_HANDHOLDS_PROTO, Holding(Disc));
        Settle();
        var disc = Player.GetCanBeThrowItem()!;
        // The hold row has no offset or turn, so the disc sits exactly at its bone, one unit above
        // the player's origin.
        AssertNear(Vector3.Up, disc.GetFeipanPos(), 0.01f);
        // The answer is a reason code rather than a yes or no; here it says that a pet is lacking.
        Assert.Equal((int)ItemDefine.ItemHoldUseReason.NO_PET, Player.GetIsCanUseHoldItem());

        disc.PlayThrowItem(Player, [8, 30]);
        Seconds(0.2f);
        // After a fifth of a second the disc must have risen above the hand and gone ahead along
        // z, still in flight.
        Assert.True(disc.GetFeipanPos() is { Y: > 1.3f, Z: > 1.5f } && !disc.GetIsFeifanFall());
        Seconds(8);
        Assert.True(disc.GetIsFeifanFall());

        // The thrown state is cleared before the disc is attached to the hand again.
        disc.DestroyThrowAway();
        Player.SetHandHoldPos(disc);
        Frames(5);
        AssertNear(Vector3.Up, disc.GetFeipanPos(), 0.01f);
    }

    [Fact]
    public void A_use_action_that_another_player_cannot_play_does_not_freeze_the_arms()
    {
        var ann = Spawn<WorldOtherPlayerCreature>(Ann, [.. RoleAt(3), new(ATTR_HANDHOLDS_PROTO, Holding(Flag))]);
        var item = new WorldBaseHandHoldObject(Ann, HeroUtil.GetHeroHandHoldProtos(ann.p_Data)[0], []);

        item.DoItemUse();

        // An action that never plays has no end to wait for, so the item must not count as in use.
        Assert.False(item.GetIsInUseingAction());
    }

    [Fact]
    public void An_entry_that_names_a_model_is_no_kind_of_item()
    {
        // The entry names model 5001 directly. No item row stands behind it, so its use action is
        // empty and the questions about its kind are answered with no.
        var entry = new WorldBaseHandHoldItemData([0, 5001, 2, 1]);

        Assert.Equal([5001], entry.p_mianModelId);
        Assert.Equal(("state_2", ""), (entry.GetStateAction(), entry.UseAction));
        Assert.False(entry.GetIsFood() || entry.GetIsCanBeThrow() || entry.GetIsOnlyUseInWater() || entry.GetDurationSomeTimeStateIsOpen());
    }

    /// <summary>
    /// The leading 4 is the count of the numbers that follow it.
    /// </summary>
    private static int[] Holding(int item) => [4, 0, item, FromItems, 0];
}
