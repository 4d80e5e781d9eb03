using System.Numerics;
using kq_net;
using Purrlieu.Engine.Rendering;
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

    // The townsfolk who stand at their places, as the mayor by the fountain, are passed round as well.
    [Fact]
    public Task A_crowd_of_residents_strolling_round_the_plaza_keep_their_bodies_apart_as_drawn() =>
        Journey.Run(Start.InTown.WithResidents(36).AtLowQuality(), game =>
        {
            // In metres: two heads' radii, the widest part of a body, between two residents' middles as the game draws them; and
            // so near two come before the moment is kept in a picture, each time they come nearer than before; one by a townsman is
            // kept from a little farther off.
            const float Bodies = 0.7f, Pictured = 1;
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count == 36);

            // The first moment in town, while the game is still taking in the crowd, is another matter.
            game.Play(1);
            var closest = (Apart: float.MaxValue, Who: "", One: Vector3.Zero, Other: Vector3.Zero);
            var byTownsfolk = (Apart: float.MaxValue, Who: "", One: Vector3.Zero, Other: Vector3.Zero);
            for (var frame = 0; frame < 60 * 40; frame++)
            {
                game.Frames(1);
                var residents = Global.worldObjectMgr.GetAllOtherPlayers();
                var townsfolk = Townsfolk();
                var (nearer, nearerTownsman) = (false, false);
                for (var one = 0; one < residents.Count; one++)
                {
                    for (var other = one + 1; other < residents.Count + townsfolk.Count; other++)
                    {
                        WorldBaseCreature them = other < residents.Count ? residents[other] : townsfolk[other - residents.Count];
                        var (here, there) = (residents[one].GetLocation(), them.GetLocation());
                        var apart = Vector2.Distance(new(here.X, here.Z), new(there.X, there.Z));
                        if (them is WorldNpcCreature && apart < byTownsfolk.Apart)
                            (byTownsfolk, nearerTownsman) = ((apart, $"{Name(residents[one])} at {here} and {Name(them)} at {there} in frame {frame}", here, there), apart < Pictured * 1.5f);
                        if (apart >= closest.Apart || MathF.Abs(here.Y - there.Y) >= 1)
                            continue;

                        closest = (apart, $"{Name(residents[one])} at {here} and {Name(them)} at {there} in frame {frame}", here, there);
                        nearer = apart < Pictured;
                    }
                }

                if (nearer)
                    PictureFromBeside(game, closest.One, closest.Other, "residents-apart");
                if (nearerTownsman)
                    PictureFromBeside(game, byTownsfolk.One, byTownsfolk.Other, "residents-by-the-townsfolk");
            }

            Assert.True(closest.Apart >= Bodies && byTownsfolk.Apart >= Bodies,
                $"Two came {closest.Apart:0.00} m apart: {closest.Who}; one came {byTownsfolk.Apart:0.00} m from a townsman: {byTownsfolk.Who}.");
        });

    /// <summary>
    /// Residents who stroll along the shops pass the baker, who stands on their way before the bakery between his oven and his
    /// topping table, and a player who stands at his Shop or at the oven's mouth, and keep their bodies, as drawn, out of the
    /// oven and the table: they go round the two people only as far as the ground beside their way lets them, and wait
    /// where it does not. The moment one comes nearest to either, or deepest into it, is pictured.
    /// </summary>
    [Theory]
    [InlineData(-6.3f, 8.43f, "at-the-shop")]
    [InlineData(-7.7f, 7.7f, "at-the-oven")]
    public Task Residents_strolling_past_the_baker_keep_out_of_his_oven_and_topping_table(float x, float z, string where) =>
        Journey.Run(Start.InTown.WithResidents(Residents).AtLowQuality(), game =>
        {
            // In metres: how far a point of a figure may lie inside what is drawn, as hair that brushes it; how near the middle
            // of one passing comes to the oven's or the table's, as one who waits a body's room before a player at the Shop, whom
            // the narrow way there leaves no room to go round, stands some 2.6 m from the table; and how near the figure comes
            // to it for the moment to be pictured.
            const float Brushes = 0.03f, Passing = 3, Pictured = 0.25f;
            game.Me.SetPositionAndRotation(new Vector3(x, 0, z), 0);
            game.WaitFor(() => Global.worldObjectMgr.GetAllOtherPlayers().Count == Residents);
            var things = new[] { "oven", "topping_table" }.Select(SpotJourneys.Spot).ToArray();
            var pieces = things.ToDictionary(thing => thing, thing => BodyOverlap.PiecesOf(thing));
            var (deepest, nearest, who, at, passed) = (0f, -Pictured, "", Vector3.Zero, false);
            for (var frame = 0; frame < 60 * 80; frame++)
            {
                game.Frames(1);
                foreach (var resident in Global.worldObjectMgr.GetAllOtherPlayers())
                {
                    var here = resident.GetLocation();
                    foreach (var thing in things.Where(thing => Vector2.Distance(thing.Position.XZ, here.XZ) < Passing))
                    {
                        passed = true;
                        var figure = BodyOverlap.Posed(resident);
                        var (depth, point, _) = BodyOverlap.Deepest(figure, pieces[thing]);
                        if (depth > deepest)
                            (deepest, who, at) = (depth, $"{Name(resident)} at {here} in the {thing.Name}", point);
                        if ((depth > 0 ? depth : -BodyOverlap.Gap(figure, pieces[thing])) is var near && near > nearest)
                        {
                            nearest = near;
                            PictureFromBeside(game, here, thing.Position, $"residents-by-the-bakery-{where}");
                        }
                    }
                }
            }

            Assert.True(deepest <= Brushes, $"{who} reached {deepest:0.00} m into it at {at}.");
            Assert.True(passed, "No resident came past the bakery.");
        });

    /// <summary>
    /// A picture of this moment of two at two points, as one would see them who stood a few steps off beside them, on the
    /// player's side, where the player himself would have been in their way; the view goes back behind him after.
    /// </summary>
    private static void PictureFromBeside(Game game, Vector3 one, Vector3 other, string name)
    {
        var rig = Scenes.Roots.Select(root => root.Get<OrbitRig>()).First(found => found != null)!;
        var camera = Global.cameraMgr.GetWorldCamera().Node;
        var (position, rotation, between) = (camera.Position, camera.Rotation, (one + other) / 2);
        var (way, back) = ((other - one) with { Y = 0 }, (game.Me.GetLocation() - between) with { Y = 0 });
        var across = Vector3.Normalize(way.LengthSquared() > 1e-4f ? Vector3.Cross(Vector3.UnitY, way) : back);
        var side = Vector3.Dot(across, back) < 0 ? -across : across;
        rig.Enabled = false;
        camera.Position = between + (side * 4) + (Vector3.UnitY * 3.2f);
        camera.LookAt(between + (Vector3.UnitY * 0.8f));
        game.Screenshot(name);
        (camera.Position, camera.Rotation) = (position, rotation);
        rig.Enabled = true;
    }

    private static string Name(WorldBaseObject resident) =>
        resident is WorldNpcCreature townsman ? $"townsman {townsman.SiteId}" : resident.p_Data.getValueString(AttrKeyDefine.ATTR_NAME) ?? "";

    private static List<WorldNpcCreature> Townsfolk()
    {
        var townsfolk = new List<WorldNpcCreature>();
        Global.worldObjectMgr.foreachObjectsInWorld(found =>
        {
            if (found is WorldNpcCreature { isCreating: false } townsman)
                townsfolk.Add(townsman);
        });
        return townsfolk;
    }

    private static bool StandsOnGround(WorldBaseObject resident) =>
        Engine.Navigation.WalkSurface.Sample(resident.GetLocation(), 0.5f, out _);
}
