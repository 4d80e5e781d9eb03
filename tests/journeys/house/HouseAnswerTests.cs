/*
 * Drives the sandbox server through bare protocol messages, with no game client in between, and
 * checks what it answers and in which order. A test provides accounts, opens a RawClient for each
 * player and signs in, then uses Ask to send a request and take the answer it names, and Next to
 * take a message that follows unasked. SignIn comes before the requests about streets and cooking,
 * and EnterRoom after it for those about furniture. The order of calls on one client is part of
 * what is tested, so moving a Next or an Ask changes the meaning.
 */
using kq_net;

namespace Purrlieu.Journeys;

/// <summary>The sandbox's street, rooms and cooking machines as a game sees them.</summary>
public class HouseAnswerTests
{
    /// <summary>
    /// Street and Room are map ids, compared with mapid; HouseLocked, CannotPlaceThere and
    /// NotYourRoom are compared with errno. Chair and Table are types of piece, not the ids that
    /// the server gives to pieces built.
    /// </summary>
    private const int Street = 10020, HouseLocked = 116102, Room = 10030, Chair = 101, Table = 203, Gold = 3003, CannotPlaceThere = 123103, NotYourRoom = 123102;
    /// <summary>
    /// Floor is an area and Right and Up are directions. Floor and Right are both the byte 1, so
    /// the compiler won't notice if they change places in a request.
    /// </summary>
    private const byte Floor = 1, Right = 1, Up = 2;
    /// <summary>
    /// FirstSlot is a place in the bag, CountKey the attribute that holds a stack's size, and the
    /// others are item kinds, as found in protoid.
    /// </summary>
    private const int FirstSlot = 4001, CountKey = 3001, Toasted = 100011, Frosted = 100016, Ball = 300001;

    [Fact]
    public Task Furniture_is_built_moved_painted_and_sold_once_and_kept_through_a_restart() =>
        Journey.Direct(Start.Fresh, async stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            // Declared outside the first connection's block, as the second connection looks for
            // the same player and the same chair after the restart.
            long me, chair;
            using (var ann = new RawClient(stage.Sandbox))
            {
                me = SignIn(ann, uid);
                var starter = EnterRoom(ann, me);
                Assert.NotEmpty(starter.building_list);

                // Two messages answer a construction: the piece itself, then a success that bears
                // its id. Both must name the same piece.
                var built = ann.Ask<building_room_add_s2c>(new building_room_construct_c2s(me, Chair, Floor, 3, 3, Up)).data;
                Assert.Equal(((ushort)Chair, Floor, (short)3, (short)3, Up), (built.type, built.own_area, built.posx, built.posy, built.dir));
                chair = ann.Next<building_room_construct_success_s2c>().building_id;
                Assert.Equal(built.building_id, chair);
                // The id travels as a long but must fit a positive int.
                Assert.InRange(chair, 1, int.MaxValue);
                // The first chair still stands at 3, 3, so this one, a single step away on both
                // axes, is refused. The move below has to stay after it.
                Assert.Equal(CannotPlaceThere, ann.Ask<building_room_error_s2c>(new building_room_construct_c2s(me, Chair, Floor, 4, 4, Right)).errno);

                // From 3 to 6 along x and from Up to Right: the values looked for again after the
                // restart.
                var moved = ann.Ask<building_room_move_s2c>(new building_room_move_c2s(me, chair, Floor, 6, 3, Right));
                Assert.Equal(((short)6, Right), (moved.posx, moved.dir));
                // Only the arrival of an answer matters here; the colour 9 itself is checked once
                // the room has been read back.
                ann.Ask<building_room_change_building_color_s2c>(new building_room_change_building_color_c2s(me, chair, 9));
                Assert.Equal(3, ann.Ask<building_update_bgsound_s2c>(new building_choose_bgsound_c2s(3)).bgsoundid);

                // Built just to be sold, so that the restart can also show that a sold piece stays
                // away.
                var table = ann.Ask<building_room_add_s2c>(new building_room_construct_c2s(me, Table, Floor, 14, 3, Right)).data.building_id;
                Assert.Equal(table, ann.Ask<building_room_delete_s2c>(new building_room_sell_c2s(table)).building_id);
                ann.Next<building_room_sell_suc_s2c>();
            }

            // The first client is closed by now, and the next is made from stage.Sandbox only
            // after the restart.
            await stage.RestartSandbox();
            using var again = new RawClient(stage.Sandbox);
            SignIn(again, uid);
            var kept = EnterRoom(again, me);
            // Found by its old id, exactly once: the restart neither renumbers the chair nor
            // doubles it.
            var piece = Assert.Single(kept.building_list, piece => piece.building_id == chair);
            Assert.Equal(((short)6, Right, 9), (piece.posx, piece.dir, piece.color));
            Assert.Equal(3, kept.bgsoundid);
            // Looks by type, not by id, so it holds only as long as the starter furniture has no
            // such table.
            Assert.DoesNotContain(kept.building_list, piece => piece.type == Table);
            // One above the player's own role id stands for another owner, whose room this player
            // may not furnish.
            Assert.Equal(NotYourRoom, again.Ask<building_room_error_s2c>(new building_room_construct_c2s(me + 1, Chair, Floor, 9, 3, Right)).errno);
        });

    [Fact]
    public Task The_street_is_sent_before_it_is_ready_and_a_locked_door_stays_shut_to_a_neighbour() =>
        Journey.Direct(Start.Fresh, stage =>
        {
            // Ann comes first here and at sign-in, which is the order the plots 1 and 2 are
            // expected in below.
            var (annUid, bobUid) = (stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true),
                stage.Sandbox.ProvideAccount("bob", LoginSteps.Password, withRole: true));
            using var ann = new RawClient(stage.Sandbox);
            using var bob = new RawClient(stage.Sandbox);
            var annId = SignIn(ann, annUid);
            var bobId = SignIn(bob, bobUid);
            // Locked before bob asks for the street, since the list he gets must already show her
            // lock_tag as 1.
            Assert.Equal(1, ann.Ask<house_update_lock_tag_s2c>(new house_lock_door_c2s()).lock_tag);

            Assert.Equal(Street, bob.Ask<role_join_map_s2c>(new transport_to_nav_c2s(0, 0)).mapid);
            var street = bob.Ask<house_init_s2c>(new map_complete_c2s()).list;
            bob.Next<map_init_over_s2c>();
            // Compares the whole list in its order, so an extra house on this street without
            // residents would fail it too.
            Assert.Equal([(annId, (byte)1, (byte)1), (bobId, (byte)2, (byte)0)], street.Select(house => (house.roleid, house.index, house.lock_tag)));

            // A refusal moves nobody: bob is still on the street and can go on to his own door.
            Assert.Equal(HouseLocked, bob.Ask<house_error_s2c>(new house_into_house_c2s(annId)).errno);
            Assert.Equal(Room, bob.Ask<role_join_map_s2c>(new house_into_house_c2s(bobId)).mapid);
            bob.Ask<map_init_over_s2c>(new map_complete_c2s());
            Assert.Equal(Street, bob.Ask<role_join_map_s2c>(new house_out_of_house_c2s()).mapid);
            return Task.CompletedTask;
        });

    [Fact]
    public Task On_a_street_full_of_townspeople_each_newcomer_gets_a_plot_and_the_neighbours_see_it_built() =>
        Journey.Direct(Start.Fresh.WithResidents(12), stage =>
        {
            using var ann = new RawClient(stage.Sandbox);
            // Twelve residents already outnumber the ten plots, so ann can have one only if a
            // resident goes without.
            var annId = SignIn(ann, stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true));
            Assert.Equal(Street, ann.Ask<role_join_map_s2c>(new transport_to_nav_c2s(0, 0)).mapid);
            var street = ann.Ask<house_init_s2c>(new map_complete_c2s()).list;
            ann.Next<map_init_over_s2c>();
            Assert.Equal(10, street.Length);
            // Sorted first, as only the set of plots matters: 1 to 10, none missing and none
            // twice.
            Assert.Equal(Enumerable.Range(1, 10), street.Select(house => (int)house.index).Order());
            var own = Assert.Single(street, house => house.roleid == annId);
            Assert.Equal(10, own.index);

            // The next newcomer takes the plot of the townsperson who came before, and ann sees the street change.
            using var bob = new RawClient(stage.Sandbox);
            // Bob's sign-in alone sets off the two messages that ann reads next; she asks for
            // nothing.
            var bobId = SignIn(bob, stage.Sandbox.ProvideAccount("bob", LoginSteps.Password, withRole: true));
            var leaving = ann.Next<house_delete_s2c>().roleid;
            var added = ann.Next<house_add_s2c>().data;
            Assert.Equal((bobId, (byte)9), (added.roleid, added.index));
            // The list dates from before bob came, so it still tells who held plot 9: the very one
            // whose house was taken away.
            Assert.Contains(street, house => house.roleid == leaving && house.index == 9);
            return Task.CompletedTask;
        });

    [Fact]
    public Task A_cooking_machine_seats_the_cook_for_everyone_and_lets_go_at_the_end() =>
        Journey.Direct(Start.Fresh, stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            using var ann = new RawClient(stage.Sandbox);
            var me = SignIn(ann, uid);

            // Nothing is in hand yet, so no topping finds a place and the answer is empty rather
            // than an error.
            Assert.Empty(ann.Ask<processing_toppings_suc_s2c>(new processing_toppings_c2s([1])).attachs);
            stage.Sandbox.Equip("ann", 100001);
            // Cream and sprinkles go on a biscuit once each; a row that is missing goes nowhere.
            Assert.Equal([1, 2], ann.Ask<processing_toppings_suc_s2c>(new processing_toppings_c2s([1, 999, 1, 2])).attachs);
            // Topping 2 is on already. The answer lists what this request added, not all that is
            // on the biscuit.
            Assert.Empty(ann.Ask<processing_toppings_suc_s2c>(new processing_toppings_c2s([2])).attachs);
            // Machine 31, seat 2: the numbers that come back as produceid and index.
            ann.Ask<processing_cook_start_s2c>(new processing_cook_start_c2s(31, 2));
            var seated = ann.Next<produce_interactive_add_s2c>();
            Assert.Equal((31L, (byte)2, me), (seated.produceid, seated.addrole.index, seated.addrole.creature_id));

            // Whoever comes to town while she bakes finds her at the oven.
            using var bob = new RawClient(stage.Sandbox);
            // Written out instead of calling SignIn, which takes map_init_over_s2c for its last
            // answer and drops the rest, while here the machines in use are wanted.
            var role = bob.Ask<player_role_list_s2c>(RawClient.Authentication(stage.Sandbox.ProvideAccount("bob", LoginSteps.Password, withRole: true))).roles[0];
            bob.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
            bob.Ask<role_join_map_s2c>(new init_module_c2s());
            var oven = bob.Ask<produce_interactive_init_s2c>(new map_complete_c2s()).produce_interactives.Single();
            Assert.Equal((31L, (byte)2, me), (oven.produceid, oven.roles.Single().index, oven.roles.Single().creature_id));

            // What was in hand comes out frosted with its toppings, into the bag, and the hand is empty, as the biscuit came
            // from no bag.
            var baked = ann.Ask<processing_cook_over_s2c>(new processing_cook_over_c2s());
            Assert.Equal((Frosted, 1), (Assert.Single(baked.rewards).protoid, Assert.Single(baked.rewards).count));
            Assert.Equal(me, ann.Next<produce_interactive_remove_s2c>().removerole.creature_id);
            return Task.CompletedTask;
        });

    [Fact]
    public Task A_bake_takes_one_of_the_stack_in_hand_and_puts_what_came_out_in_the_bag_and_what_does_not_bake_gives_nothing() =>
        Journey.Direct(Start.Fresh, stage =>
        {
            var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
            using var ann = new RawClient(stage.Sandbox);
            SignIn(ann, uid);

            // The starter bag's first stack is twelve biscuits; one of them is topped and baked, frosted, and the rest come
            // back bare, so that the next one bakes plain toasted.
            ann.Ask<item_equip_success_s2c>(new item_equip_c2s(FirstSlot));
            ann.Ask<processing_toppings_suc_s2c>(new processing_toppings_c2s([1]));
            ann.Ask<processing_cook_start_s2c>(new processing_cook_start_c2s(31, 0));
            // Sent without asking, because two messages about the bag are expected before the
            // answer: the new item, then the smaller stack. They are read in that order below.
            ann.Send(new processing_cook_over_c2s());
            var added = ann.Next<add_item_s2c>().item_attr;
            Assert.Equal((Frosted, 1), (added.protoid, added.count));
            var left = ann.Next<update_item_s2c>();
            // Twelve less the one baked leaves 11.
            Assert.Equal(11, Convert.ToInt32(left.attrs.Single(attr => attr.key == CountKey).value));
            Assert.Equal(Frosted, Assert.Single(ann.Next<processing_cook_over_s2c>().rewards).protoid);
            // No topping is put on before this bake, so a plain result shows that the first
            // biscuit took its topping along.
            ann.Ask<processing_cook_start_s2c>(new processing_cook_start_c2s(31, 0));
            Assert.Equal(Toasted, Assert.Single(ann.Ask<processing_cook_over_s2c>(new processing_cook_over_c2s()).rewards).protoid);
            // A topping already on would give an empty list, so getting 1 back proves that the
            // biscuit now in hand is bare.
            Assert.Equal([1], ann.Ask<processing_toppings_suc_s2c>(new processing_toppings_c2s([1])).attachs);

            // A toy is not food for the oven: it stays in hand and nothing comes out.
            stage.Sandbox.Equip("ann", Ball);
            // The machine takes the cook even with a toy in hand; only the end of the bake tells
            // the difference.
            ann.Ask<processing_cook_start_s2c>(new processing_cook_start_c2s(31, 0));
            Assert.Empty(ann.Ask<processing_cook_over_s2c>(new processing_cook_over_c2s()).rewards);
            return Task.CompletedTask;
        });

    /// <summary>
    /// Takes an account to the point where its map is ready, and returns the role id that other
    /// requests use as owner. The account needs a role, as the first one is taken. Each step waits
    /// for its answer before the next is sent.
    /// </summary>
    internal static long SignIn(RawClient client, string uid)
    {
        var role = client.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        client.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        client.Ask<role_join_map_s2c>(new init_module_c2s());
        client.Ask<map_init_over_s2c>(new map_complete_c2s());
        return role.roleid;
    }

    /// <summary>Walks into one's own room; the room arrives before the map is declared ready.</summary>
    internal static building_room_init_s2c EnterRoom(RawClient client, long owner)
    {
        // Needs a client that has signed in and an owner whose door lets it in: a locked one
        // answers with house_error_s2c, not with the map awaited here.
        Assert.Equal(Room, client.Ask<role_join_map_s2c>(new house_into_house_c2s(owner)).mapid);
        var room = client.Ask<building_room_init_s2c>(new map_complete_c2s());
        client.Next<map_init_over_s2c>();
        Assert.Equal(owner, room.own_roleid);
        return room;
    }
}
