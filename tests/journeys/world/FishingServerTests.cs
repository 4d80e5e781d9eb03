/*
 * Fishes against the sandbox server with a raw client and checks what a cast costs, which fish
 * bite and what a landed one brings. SeatedOnTheJetty makes a new role, takes it into town and
 * onto a fishing stool, and hands back its stack of worms; each cast is then a start request
 * answered by a bite and an end request that closes it. The bag is checked by logging in again
 * with BagOnComingBack, so the tests see what the server has kept and not what the first client
 * was told.
 */
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>The sandbox spends a worm for each fish that bites, however often the game asks for it, and bags the fish landed.</summary>
public class FishingServerTests
{
    private const long Jetty = 77;
    private const byte Player = 1, Fishing = 6;
    /// <summary>
    /// StarterWorms is what a new role's bag holds; the tests count their casts and what is left
    /// from it.
    /// </summary>
    private const int Worm = 400101, StarterWorms = 5, Gold = 2;

    [Fact]
    public Task A_cast_asked_again_while_its_fish_is_on_the_line_tells_the_same_bite_and_spends_one_worm() =>
        Journey.Direct(Start.Fresh, stage => Task.Run(() =>
        {
            var (uid, role, ann, worms) = SeatedOnTheJetty(stage.Sandbox);
            // The count left at the end is reckoned from this number, so it is checked first.
            Assert.Equal(StarterWorms, worms.count);
            var bite = ann.Ask<fishing_start_s2c>(new fishing_start_c2s(worms.slot));
            var again = ann.Ask<fishing_start_s2c>(new fishing_start_c2s(worms.slot));
            // A new draw for the repeated request would most likely differ in kind or length, so
            // both are compared.
            Assert.Equal((bite.fish_id, bite.length), (again.fish_id, again.length));

            // Once the fish is reeled in, the next cast spends the next worm.
            ann.Ask<fishing_end_s2c>(new fishing_end_c2s(3));
            ann.Ask<fishing_start_s2c>(new fishing_start_c2s(worms.slot));
            ann.Ask<fishing_end_s2c>(new fishing_end_c2s(3));
            ann.Send(new building_interactive_leave_c2s(Player));
            // Waits until the server has taken the role off the stool before the connection is
            // closed.
            ann.Next<building_interactive_remove_role_s2c>();
            ann.Dispose();

            // Three casts were asked for but only two fish bit, so 5 - 2 = 3 worms are left.
            Assert.Equal(StarterWorms - 2, BagOnComingBack(stage.Sandbox, uid, role).Single(item => item.protoid == Worm).count);
        }));

    [Fact]
    public Task A_landed_fish_pays_its_gold_and_goes_into_the_bag_as_the_item_of_its_name() =>
        Journey.Direct(Start.Fresh, stage => Task.Run(() =>
        {
            var (uid, role, ann, worms) = SeatedOnTheJetty(stage.Sandbox);
            ann.Ask<fishing_start_s2c>(new fishing_start_c2s(worms.slot));
            var landed = ann.Ask<fishing_end_s2c>(new fishing_end_c2s(1));
            // The gold comes first among the rewards, and exactly one other reward, the fish, may
            // stand beside it.
            Assert.Equal(Gold, landed.rewards[0].protoid);
            var fish = Assert.Single(landed.rewards, reward => reward.protoid != Gold);
            Assert.Equal(1, fish.count);
            ann.Dispose();

            // The role is new, so a count of one can only come from the fish just landed.
            Assert.Contains(BagOnComingBack(stage.Sandbox, uid, role), item => item.protoid == fish.protoid && item.count == 1);
        }));

    /// <summary>Off the pier the fish of the sea bite, numbered from 101, and the pond's elsewhere.</summary>
    [Theory]
    [InlineData(Pier, true)]
    [InlineData(Jetty, false)]
    public Task Each_spot_draws_the_fish_of_its_own_water(long spot, bool sea) => Journey.Direct(Start.Fresh, stage => Task.Run(() =>
    {
        var (_, _, ann, worms) = SeatedOnTheJetty(stage.Sandbox, spot);
        var bitten = new List<int>();
        // One cast for each starter worm: a sixth would have no bait.
        for (var cast = 0; cast < StarterWorms; cast++)
        {
            bitten.Add(ann.Ask<fishing_start_s2c>(new fishing_start_c2s(worms.slot)).fish_id);
            ann.Ask<fishing_end_s2c>(new fishing_end_c2s(3));
        }

        ann.Dispose();
        // Works both ways: at the pier each fish has to be numbered 101 or above, at the jetty
        // each has to be below.
        Assert.All(bitten, fish => Assert.Equal(sea, fish >= SeaFishFrom));
    }));

    /// <summary>The pond's smallest fish bite a few centimetres long, and no fish is longer than the bar tells apart.</summary>
    [Fact]
    public Task A_minnow_or_a_guppy_on_the_line_is_a_few_centimetres_long() => Journey.Direct(Start.Fresh, stage => Task.Run(() =>
    {
        const int Casts = 30, Minnow = 1, Guppy = 2, AFewCentimetres = 10, Longest = 100;
        var (_, _, ann, worms) = SeatedOnTheJetty(stage.Sandbox);
        // Tops the 5 starter worms up to the 30 that the casts use. The casts keep to the slot
        // read at the start, so the bought worms have to join that stack.
        ann.Ask<goods_buy_suc_s2c>(new goods_buy_c2s(Worm, Casts - StarterWorms));
        var bites = new List<fishing_start_s2c>();
        for (var cast = 0; cast < Casts; cast++)
        {
            bites.Add(ann.Ask<fishing_start_s2c>(new fishing_start_c2s(worms.slot)));
            ann.Ask<fishing_end_s2c>(new fishing_end_c2s(3));
        }

        ann.Dispose();
        // Without a small fish among the bites, the narrow limit below would never be put to the
        // test.
        Assert.Contains(bites, bite => bite.fish_id is Minnow or Guppy);
        // The upper limit depends on the fish: 10 for a minnow or a guppy, 100 for any other.
        Assert.All(bites, bite => Assert.InRange(bite.length, 1, bite.fish_id is Minnow or Guppy ? AFewCentimetres : Longest));
    }));

    private const long Pier = 10010203;
    private const int SeaFishFrom = 101;

    /// <summary>A new role in town, on the stool of a fishing spot, the jetty's unless another is named, with its worms.</summary>
    private static (string Uid, r Role, RawClient Client, i Worms) SeatedOnTheJetty(SandboxControl sandbox, long spot = Jetty)
    {
        // The order matters: log in, pick the role, join the game, ask for the bag, wait for the
        // map and report it loaded, and only then take the seat. The caller has to dispose the
        // client.
        var uid = sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
        var ann = new RawClient(sandbox);
        var role = ann.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        ann.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        var worms = ann.Ask<init_onhands_item_s2c>(new init_module_c2s()).items.Single(item => item.protoid == Worm);
        ann.Next<role_join_map_s2c>();
        ann.Ask<map_init_over_s2c>(new map_complete_c2s());
        ann.Ask<building_interactive_add_role_s2c>(new building_interactive_join_c2s(spot, Fishing, 0, Player, 0));
        return (uid, role, ann, worms);
    }

    /// <summary>
    /// Logs in afresh and reads the bag without entering the map. Callers close their first
    /// connection before this, so the role is not in the game twice.
    /// </summary>
    private static i[] BagOnComingBack(SandboxControl sandbox, string uid, r role)
    {
        using var back = new RawClient(sandbox);
        back.Ask<player_role_list_s2c>(RawClient.Authentication(uid));
        back.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        return back.Ask<init_onhands_item_s2c>(new init_module_c2s()).items;
    }
}
