using System.Numerics;
using kq_net;
using World;

namespace Purrlieu.Journeys;

public class ResidentJourneys
{
    private const int Residents = 12;
    private const byte AsksForFriendship = 1, Friend = 1;
    private const int Private = 3;
    private const byte Received = 2;

    [Fact]
    public Task Residents_in_outfits_of_their_own_stroll_on_the_ground_and_stop_for_an_emote() =>
        Journey.Run(Start.InTown.WithResidents(Residents), game =>
        {
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count == Residents);
            var residents = Global.worldObjectMgr.GetAllOtherPlayers();
            Assert.Distinct(residents.Select(resident => resident.p_Data.getValueString(AttrKeyDefine.ATTR_NAME)));
            Assert.Distinct(residents.Select(resident => resident.p_Data.getValueInt64(AttrKeyDefine.ATTR_CLOTH_DISPLAYID)));

            var starts = residents.ToDictionary(resident => resident, resident => resident.GetLocation());
            game.WaitFor(() => residents.TrueForAll(resident => Vector3.Distance(resident.GetLocation(), starts[resident]) > 4));
            Assert.All(residents, resident => Assert.True(StandsOnGround(resident), $"{resident.GetLocation()} is off the ground"));
            game.Screenshot("town-residents");

            game.WaitFor(() => residents.Exists(resident => resident.GetAction().StartsWith("act_")), Game.GesturePatience);
            var actor = residents.Find(resident => resident.GetAction().StartsWith("act_"))!;
            game.WaitFor(actor.GetIsInMovingState);
        });

    [Fact]
    public Task A_resident_accepts_a_friend_request_from_the_game_and_answers_a_private_line() =>
        Journey.Run(Start.InTown.WithResidents(1), game =>
        {
            var resident = game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().FirstOrDefault());
            List<base_message> heard = [];
            NetWorkManager.Instance.AddHandler<friend_send_request_success_s2c>(heard.Add);
            NetWorkManager.Instance.AddHandler<friend_add_apply_s2c>(heard.Add);
            NetWorkManager.Instance.AddHandler<friend_delete_apply_s2c>(heard.Add);
            NetWorkManager.Instance.AddHandler<add_friend_s2c>(heard.Add);
            NetWorkManager.Instance.AddHandler<chat_s2c>(heard.Add);

            NetWorkManager.Instance.SendMsg(new add_friend_c2s(AsksForFriendship, resident.Id));
            var friend = game.WaitFor(() => heard.OfType<add_friend_s2c>().FirstOrDefault()).relation;
            Assert.Equal((resident.Id, Friend), (friend.roleid, friend.type));
            Assert.Equal(resident.p_Data.getValueString(AttrKeyDefine.ATTR_NAME), friend.role.rolename);
            Assert.Equal(
                [typeof(friend_send_request_success_s2c), typeof(friend_add_apply_s2c), typeof(friend_delete_apply_s2c), typeof(add_friend_s2c)],
                heard.Select(message => message.GetType()));

            NetWorkManager.Instance.SendMsg(new chat_c2s(Private, 0, resident.Id, "Hi, neighbour!", [""], 1, ""), isLock: false);
            var reply = game.WaitFor(() => heard.OfType<chat_s2c>().FirstOrDefault(line => line.info.privateflag == Received)).info;
            Assert.Equal(resident.Id, reply.from_role.roleid);
            Assert.NotEmpty(reply.msginfo);
            Assert.Contains(heard.OfType<chat_s2c>(), line => line.info.msginfo == "Hi, neighbour!");
            game.Screenshot("resident-friend");
        });

    private static bool StandsOnGround(WorldBaseObject resident) =>
        Engine.Navigation.WalkSurface.Sample(resident.GetLocation(), 0.5f, out _);
}
