/*
 * Sells, holds, opens and rides items of a starter bag by raw messages, then restarts the sandbox
 * and checks what the bag has kept. Enter returns the bag as it stood on joining; later answers do
 * not alter that array, so the first part takes slots and ids from it while changes are read from
 * the answers. Only the second Enter, after the restart, shows the resulting counts.
 */
using kq_net;

namespace Purrlieu.Journeys;

public class BagSandboxTests
{
    private const int Biscuit = 100001, Disc = 300001, Kart = 600001, GiftBox = 400301, Sparkler = 400002, Gold = 2;

    [Fact]
    public Task What_is_sold_and_held_stays_so_after_a_restart_and_what_cannot_be_done_is_refused() =>
        Journey.Direct(Start.Fresh, async stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            using (var ann = new RawClient(stage.Sandbox))
            {
                var bag = Enter(ann, uid);
                var (biscuits, disc, kart) = (Stack(bag, Biscuit), Stack(bag, Disc), Stack(bag, Kart));

                var sold = ann.Ask<sell_success_s2c>(new sell_item_c2s(biscuits.slot, 5));
                // Five biscuits at 5 gold each; the reward names gold by its protoid.
                Assert.Equal((Gold, 25), (sold.rewards[0].protoid, sold.rewards[0].count));
                ann.Ask<item_equip_success_s2c>(new item_equip_c2s(disc.slot));

                Assert.Equal(16002, ann.Ask<item_error_s2c>(new sell_item_c2s(Stack(bag, 300007).slot, 1)).errno);
                // Twelve less the five sold leaves 7, so asking for 8 is one too many, although
                // the array in bag still holds the old count.
                Assert.Equal(16001, ann.Ask<item_error_s2c>(new sell_item_c2s(biscuits.slot, 8)).errno);
                Assert.Equal(16004, ann.Ask<item_error_s2c>(new item_equip_c2s(kart.slot)).errno);
                Assert.Equal(16001, ann.Ask<use_item_result_s2c>(new use_item_c2s(5999)).errno);

                // The gift box is used up as it opens, and what it held is in the bag.
                var box = Stack(bag, GiftBox);
                // The deletion is asked for first because it arrives before the result of the use,
                // which Next then reads.
                Assert.Equal(box.itemid, ann.Ask<delete_item_s2c>(new use_item_c2s(box.slot)).itemid);
                Assert.Equal((0, GiftBox), Result(ann.Next<use_item_result_s2c>()));

                // A ride out on the map is marked as held, and no longer once it is back.
                Assert.Equal((kart.itemid, (byte)1), Held(ann.Ask<update_item_s2c>(new item_create_carrier_c2s(kart.slot))));
                // Withdrawing names no slot, so the returned itemid shows that the kart was the
                // one brought back.
                Assert.Equal((kart.itemid, (byte)0), Held(ann.Ask<update_item_s2c>(new item_withdraw_carrier_c2s())));
            }

            await stage.RestartSandbox();
            using var again = new RawClient(stage.Sandbox);
            var kept = Enter(again, uid);
            Assert.Equal(7, Stack(kept, Biscuit).count);
            // The disc was equipped before the restart, and the refused attempt to equip the kart
            // must not have displaced it.
            Assert.Equal(1, Stack(kept, Disc).handhold_index);
            Assert.DoesNotContain(kept, item => item.protoid == GiftBox);
            Assert.Equal(2, Stack(kept, Sparkler).count);
        });

    private static i[] Enter(RawClient client, string uid)
    {
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        return client.Ask<init_onhands_item_s2c>(new init_module_c2s()).items;
    }

    /// <summary>
    /// Single throws unless attribute 1001 occurs exactly once in the update, so a missing mark
    /// fails the test instead of reading as 0.
    /// </summary>
    private static (long, byte) Held(update_item_s2c update) => (update.itemid, Convert.ToByte(update.attrs.Single(attr => attr.key == 1001).value));

    private static (int, int) Result(use_item_result_s2c result) => (result.errno, result.protoid);

    /// <summary>
    /// Gives the first stack in the bag's order and throws if the kind is absent, so it cannot be
    /// used to check that something is gone.
    /// </summary>
    private static i Stack(i[] bag, int kind) => bag.First(item => item.protoid == kind);
}
