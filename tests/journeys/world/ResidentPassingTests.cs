using kq_net;

namespace Purrlieu.Journeys;

/// <summary>Residents who stroll past a player who stands still, as on the court on the hill.</summary>
public class ResidentPassingTests
{
    // In millimetres: a point on the path up the hill, which the residents of its route walk by.
    private const int OnThePathX = 1000, OnThePathZ = 15000;

    // In millimetres: the reach of actions for two, so near that two bodies sink into each other, and so near that one who walks
    // by brushes through the other.
    private const double Reach = 4000, Inside = 1500, Through = 700;

    // In millimetres: a point on the plaza where many ways cross; two heads' radii, the widest part of a body; and so far each
    // resident walks in a crowd's watch, neither stuck nor stepping to and fro.
    private static readonly (int X, int Z) Crossing = (-15_000, 22_000);
    private const double Bodies = 760, WalksOn = 20_000;

    // In millimetres: a point on the lane out of the plaza towards the flowers, a little way before the far end of a route
    // that turns right round there, and back the way it came.
    private static readonly (int X, int Z) BeforeTheTurn = (-8_200, -900);

    // In metres a second: faster than the briskest resident walks, stepping aside as it goes, seen from one step to the next.
    private const double Fastest = 3.5;

    // In milliseconds: steps further apart than this are of one who stood between them.
    private const long Stood = 1000;

    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(2), Beat = TimeSpan.FromSeconds(10);

    [Fact]
    public Task A_resident_who_walks_by_a_player_standing_on_its_path_stops_within_his_reach_but_not_in_him() =>
        Journey.Direct(Start.Fresh.WithResidents(4), stage =>
        {
            var (ann, role) = StandOnThePath(stage);
            using var _ = ann;

            // The residents within reach, and whether each has stopped there since it came.
            var near = new Dictionary<long, bool>();
            var stopped = false;
            WatchUntil(ann, role, () => stopped, (resident, apart, stands) =>
            {
                Assert.False(stands && apart < Inside, $"A resident stood {apart / 1000:0.0} m from the player.");
                if (apart > Reach)
                {
                    Assert.False(near.Remove(resident, out var stood) && !stood, "A resident walked by the player without stopping.");
                    return;
                }

                if (near.TryGetValue(resident, out var before))
                    stopped |= near[resident] = before || stands;
                else if (!stands)
                    near[resident] = false;
            });

            return Task.CompletedTask;
        });

    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public Task A_resident_who_walks_on_past_a_player_standing_on_its_path_goes_round_him_and_stops_nowhere_in_him(int facing) =>
        Journey.Direct(Start.Fresh.WithResidents(4), stage =>
        {
            // Facing up the path or down it, so that one who has stood for him and walks on round him comes into his sight beside him.
            var (ann, role) = StandOnThePath(stage, facing);
            using var _ = ann;

            // The nearest that each resident within reach has come, until one that walked on the path by the player has gone again.
            var nearest = new Dictionary<long, double>();
            double? passed = null;
            WatchUntil(ann, role, () => passed != null, (resident, apart, stands) =>
            {
                Assert.False(stands && apart < Inside, $"A resident stood {apart / 1000:0.0} m from the player, facing {facing}°, as it walked on past him.");
                if (apart <= Reach)
                    nearest[resident] = Math.Min(apart, nearest.GetValueOrDefault(resident, double.MaxValue));
                else if (nearest.Remove(resident, out var closest) && closest < Inside)
                    passed = closest;
            });

            Assert.True(passed >= Through, $"A resident walked by {passed / 1000:0.00} m from the middle of the player standing in its way.");
            return Task.CompletedTask;
        });

    [Fact]
    public Task Two_residents_of_one_route_who_come_up_to_a_player_in_turn_stand_apart() =>
        Journey.Direct(Start.Fresh.WithResidents(10), stage =>
        {
            // The fourth and the tenth share the hill's route, and come up the path one after the other to one who stands on it,
            // looking down it towards them.
            const double Apart = 1000;
            var watch = TimeSpan.FromSeconds(50);
            var (ann, role) = StandOnThePath(stage, facing: 180);
            using var _ = ann;

            var (until, beaten) = (DateTime.UtcNow + watch, DateTime.UtcNow);
            var standing = new Dictionary<long, (int X, int Z)>();
            while (DateTime.UtcNow < until)
            {
                if (DateTime.UtcNow - beaten > Beat)
                {
                    ann.Send(new heart_beat_c2s((uint)Environment.TickCount));
                    beaten = DateTime.UtcNow;
                }

                foreach (var step in ann.Next<role_move_heartbeat_s2c>().time_statu.Where(step => step.roleid != role))
                {
                    if (step.syn_statu.speed != 0)
                    {
                        standing.Remove(step.roleid);
                        continue;
                    }

                    var here = (step.syn_statu.posx, step.syn_statu.posz);
                    standing[step.roleid] = here;
                    foreach (var (other, there) in standing.Where(entry => entry.Key != step.roleid))
                    {
                        var apart = Math.Sqrt(Math.Pow(here.posx - there.X, 2) + Math.Pow(here.posz - there.Z, 2));
                        Assert.True(apart >= Apart, $"Two residents stood {apart / 1000:0.00} m apart, at {here} and {there}.");
                    }
                }
            }

            return Task.CompletedTask;
        });

    [Fact]
    public Task A_resident_hugged_by_one_who_steps_up_to_it_stands_through_the_hug_and_then_steps_back_to_a_body_s_room_from_him() =>
        Journey.Direct(Start.Fresh.WithResidents(1), stage =>
        {
            const int Hug = 1;
            const double SteppedUpTo = 750, Still = 100, Room = 1300;
            var (ann, role) = StandOnThePath(stage);
            using var _ = ann;

            // Ann walks up to within its reach and asks it for a hug; it stands for the question.
            var it = new LoneResident(ann, role);
            it.Ask(Hug);
            it.Watch(TimeSpan.FromSeconds(0.5));
            Assert.True(it.Stands, "The resident walked on after agreeing to a hug.");

            // As her game does, she steps up to it for the hug and stays there facing it once it is over.
            var hugged = it.At;
            var (annX, annZ) = (hugged.X + (int)SteppedUpTo, hugged.Z);
            ann.Send(new role_move_heartbeat_c2s(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), new(annX, 0, annZ, 270_000, 0, 1, 1)));
            it.Watch(TimeSpan.FromSeconds(2.4), () => Assert.True(Distance(it.At, hugged) < Still, $"The resident moved {Distance(it.At, hugged) / 1000:0.00} m during the hug."));
            it.Watch(TimeSpan.FromSeconds(8));
            var apart = Distance(it.At, (annX, annZ));
            Assert.True(apart >= Room && it.Stands, $"After the hug the resident stood {apart / 1000:0.00} m from her (standing: {it.Stands}).");
            return Task.CompletedTask;
        });

    [Fact]
    public Task A_resident_put_down_where_a_townsman_stands_behind_the_carrier_is_set_down_beside_him_clear_of_both() =>
        Journey.Direct(Start.Fresh.WithResidents(1), stage =>
        {
            const int Piggyback = 4;
            const double Room = 1300;

            // In millimetres: the mayor by the fountain, and a point a step before him, from which one who faces away from him
            // has him a little nearer behind her than one is set down from a back.
            var mayor = (X: -3400, Z: -3400);
            var before = (X: -2400, Z: -2400, Facing: 45_000);
            var (ann, role) = StandOnThePath(stage);
            using var _ = ann;

            // Ann walks up to within its reach and asks it for a piggyback; on her back, she carries it to the mayor.
            var it = new LoneResident(ann, role);
            it.Ask(Piggyback);
            it.Watch(TimeSpan.FromSeconds(1));
            ann.Send(new role_move_heartbeat_c2s(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), new(before.X, 0, before.Z, before.Facing, 0, 1, 1)));
            it.Watch(TimeSpan.FromSeconds(1));

            // Put down, it stands clear of both of them from the first, and stays so while it stands there.
            var carried = it.Said;
            ann.Send(new role_interactive_put_down_c2s());
            it.Watch(TimeSpan.FromSeconds(4), () =>
            {
                if (it.Said == carried)
                    return;

                var (fromHer, fromHim) = (Distance(it.At, (before.X, before.Z)), Distance(it.At, mayor));
                Assert.True(fromHer >= Room && fromHim >= Room, $"The resident put down stood {fromHer / 1000:0.00} m from her and {fromHim / 1000:0.00} m from the mayor.");
            });
            Assert.True(it.Said > carried && it.Stands, $"The resident was not set down by her (standing: {it.Stands}).");
            return Task.CompletedTask;
        });

    /// <summary>The one resident that a player's connection hears of: where it was last said to be, and whether it stood there.</summary>
    private sealed class LoneResident(RawClient ann, long role)
    {
        public long Id { get; private set; }

        public (int X, int Z) At { get; private set; }

        public bool Stands { get; private set; }

        /// <summary>How many of its steps have been heard.</summary>
        public int Said { get; private set; }

        /// <summary>Ann walks up to within its reach, asks it to do something together, and hears it begin.</summary>
        public void Ask(int interaction)
        {
            Watch(TimeSpan.FromSeconds(1));
            Assert.NotEqual(0, Id);
            ann.Send(new role_move_heartbeat_c2s(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), new(At.X + 3000, 0, At.Z, 270_000, 0, 1, 1)));
            ann.Send(new role_interactive_ask_c2s(Id, interaction));
            ann.PassedOver.Clear();
            ann.Next<role_interactive_start_s2c>();
            ann.PassedOver.ForEach(Follow);
        }

        /// <summary>Hears what comes for a while, a heartbeat at a time, with a check after each message.</summary>
        public void Watch(TimeSpan span, Action? check = null)
        {
            for (var until = DateTime.UtcNow + span; DateTime.UtcNow < until;)
            {
                ann.Send(new heart_beat_c2s((uint)Environment.TickCount));
                for (var message = ann.Next<base_message>(); message is not heart_beat_s2c; message = ann.Next<base_message>())
                {
                    Follow(message);
                    check?.Invoke();
                }

                Thread.Sleep(100);
            }
        }

        private void Follow(base_message message)
        {
            foreach (var step in (message as role_move_heartbeat_s2c)?.time_statu.Where(step => step.roleid != role) ?? [])
                (Id, At, Stands, Said) = (step.roleid, (step.syn_statu.posx, step.syn_statu.posz), step.syn_statu.speed == 0, Said + 1);
        }
    }

    [Fact]
    public Task Residents_whose_ways_cross_keep_their_bodies_apart_and_walk_on() =>
        Journey.Direct(Start.Fresh.WithResidents(36), stage =>
        {
            var (ann, role) = StandOnThePath(stage, at: Crossing);
            using var _ = ann;
            var (closest, least, _) = WatchTheCrowd(ann, role, TimeSpan.FromSeconds(45), bothStanding: false);
            Assert.True(closest.Apart >= Bodies, $"Two residents, one walking, came {closest.Apart / 1000:0.00} m apart: {closest.Where}.");
            Assert.True(least.Walked >= WalksOn, $"Resident {least.Resident} walked only {least.Walked / 1000:0.0} m in 45 s.");
            return Task.CompletedTask;
        });

    [Fact]
    public Task Residents_who_walk_round_a_player_just_before_they_turn_right_round_walk_on_round_the_turn_and_keep_apart() =>
        Journey.Direct(Start.Fresh.WithResidents(36), stage =>
        {
            // Those who step aside round her are still aside of their line as it turns back on itself behind her.
            var (ann, role) = StandOnThePath(stage, at: BeforeTheTurn);
            using var _ = ann;
            var (closest, _, fastest) = WatchTheCrowd(ann, role, TimeSpan.FromSeconds(45), bothStanding: false);
            Assert.True(fastest.Speed <= Fastest, $"A resident moved at {fastest.Speed:0.0} m/s: {fastest.Where}.");
            Assert.True(closest.Apart >= Bodies, $"Two residents, one walking, came {closest.Apart / 1000:0.00} m apart: {closest.Where}.");
            return Task.CompletedTask;
        });

    [Fact]
    public Task Residents_who_stop_for_a_player_on_the_court_and_step_back_as_she_steps_up_keep_their_bodies_apart() =>
        Journey.Direct(Start.Fresh.WithResidents(12), stage =>
        {
            // She steps up, as to ask it something, to each resident that stops for her, so near that it steps back from her;
            // whoever walks behind it is not to be stepped into.
            const int SteppedUpTo = 1000;
            var (ann, role) = StandOnThePath(stage);
            using var _ = ann;
            var (annAt, steppedUpTo) = ((X: OnThePathX, Z: OnThePathZ), new HashSet<long>());
            var (closest, _, _) = WatchTheCrowd(ann, role, TimeSpan.FromSeconds(45), bothStanding: true, (resident, at, stands) =>
            {
                if (!stands || Distance(at, annAt) > Reach || !steppedUpTo.Add(resident))
                    return;

                var apart = Distance(at, annAt);
                annAt = (at.X + (int)((annAt.X - at.X) * SteppedUpTo / apart), at.Z + (int)((annAt.Z - at.Z) * SteppedUpTo / apart));
                var facing = (int)(double.RadiansToDegrees(Math.Atan2(at.X - annAt.X, at.Z - annAt.Z)) * 1000);
                ann.Send(new role_move_heartbeat_c2s(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), new(annAt.X, 0, annAt.Z, facing, 0, 1, 1)));
            });

            Assert.True(steppedUpTo.Count > 1, $"Only {steppedUpTo.Count} residents stopped for her.");
            Assert.True(closest.Apart >= Bodies, $"Two residents came {closest.Apart / 1000:0.00} m apart: {closest.Where}.");
            return Task.CompletedTask;
        });

    /// <summary>
    /// Watches every step that the residents are said to take, handing each to a player's answer, for the two residents that
    /// came nearest to each other, at least one of them walking unless both standing count too, the one that walked least, and
    /// the fastest that one moved from a step to the next, in metres a second.
    /// </summary>
    private static ((double Apart, string Where) Closest, (long Resident, double Walked) Least, (double Speed, string Where) Fastest) WatchTheCrowd(
        RawClient ann, long role, TimeSpan watch, bool bothStanding, Action<long, (int X, int Z), bool>? answer = null)
    {
        // Every step, by the time it was taken: the relays come by area and resident, each with several steps of one before the next one's.
        var steps = new List<role_time_statu>();
        var (until, beaten) = (DateTime.UtcNow + watch, DateTime.UtcNow);
        while (DateTime.UtcNow < until)
        {
            if (DateTime.UtcNow - beaten > Beat)
            {
                ann.Send(new heart_beat_c2s((uint)Environment.TickCount));
                beaten = DateTime.UtcNow;
            }

            foreach (var step in ann.Next<role_move_heartbeat_s2c>().time_statu.Where(step => step.roleid != role))
            {
                steps.Add(step);
                answer?.Invoke(step.roleid, (step.syn_statu.posx, step.syn_statu.posz), step.syn_statu.speed == 0);
            }
        }

        // Where each was at each moment, and how far it has walked; those of one moment are stamped within a few milliseconds.
        const long OneMoment = 50;
        var at = new Dictionary<long, (int X, int Z, bool Walks, long Time)>();
        var walked = new Dictionary<long, double>();
        var closest = (Apart: double.MaxValue, Where: "");
        var fastest = (Speed: 0.0, Where: "");
        foreach (var moment in Moments(steps.OrderBy(step => step.time), OneMoment))
        {
            foreach (var step in moment)
            {
                var here = (X: step.syn_statu.posx, Z: step.syn_statu.posz, Walks: step.syn_statu.speed != 0, Time: step.time);
                if (at.TryGetValue(step.roleid, out var before))
                {
                    var way = Distance((before.X, before.Z), (here.X, here.Z));
                    walked[step.roleid] = walked.GetValueOrDefault(step.roleid) + way;
                    if (here.Time > before.Time && here.Time - before.Time <= Stood && way / (here.Time - before.Time) > fastest.Speed)
                        fastest = (way / (here.Time - before.Time), $"{step.roleid} from {(before.X, before.Z)} to {(here.X, here.Z)} in {here.Time - before.Time} ms");
                }

                at[step.roleid] = here;
            }

            foreach (var (one, here) in at)
            {
                foreach (var (other, there) in at.Where(entry => entry.Key > one && (bothStanding || entry.Value.Walks || here.Walks)))
                {
                    var apart = Distance((here.X, here.Z), (there.X, there.Z));
                    if (apart < closest.Apart)
                        closest = (apart, $"{one} at {(here.X, here.Z)} and {other} at {(there.X, there.Z)} at {moment[0].time}");
                }
            }
        }

        var least = walked.MinBy(entry => entry.Value);
        return (closest, (least.Key, least.Value), fastest);
    }

    /// <summary>Steps in the order of their times, in runs that each begin more than a moment after the run before began.</summary>
    private static IEnumerable<List<role_time_statu>> Moments(IEnumerable<role_time_statu> steps, long moment)
    {
        var run = new List<role_time_statu>();
        foreach (var step in steps)
        {
            if (run.Count > 0 && step.time - run[0].time > moment)
            {
                yield return run;
                run = [];
            }

            run.Add(step);
        }

        if (run.Count > 0)
            yield return run;
    }

    private static double Distance((int X, int Z) one, (int X, int Z) other) => Math.Sqrt(Math.Pow(one.X - other.X, 2) + Math.Pow(one.Z - other.Z, 2));

    private static (RawClient Ann, long Role) StandOnThePath(Stage stage, int facing = 0, (int X, int Z)? at = null)
    {
        var (x, z) = at ?? (OnThePathX, OnThePathZ);
        var uid = stage.Sandbox.ProvideAccount("ann", LoginSteps.Password, withRole: true);
        var ann = new RawClient(stage.Sandbox);
        var role = ann.Ask<player_role_list_s2c>(RawClient.Authentication(uid)).roles[0];
        ann.Ask<role_join_game_success_s2c>(new role_join_game_c2s(role.roleid, ""));
        ann.Ask<role_join_map_s2c>(new init_module_c2s());
        ann.Ask<map_init_over_s2c>(new map_complete_c2s());
        ann.Send(new role_move_heartbeat_c2s(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), new(x, 0, z, facing * 1000, 0, 1, 1)));
        return (ann, role.roleid);
    }

    /// <summary>Hands each step of a resident, how far from the player it is and whether it stands, to a check until the watch is over.</summary>
    private static void WatchUntil(RawClient ann, long role, Func<bool> isOver, Action<long, double, bool> check)
    {
        var (until, beaten) = (DateTime.UtcNow + LongestWait, DateTime.UtcNow);
        while (!isOver())
        {
            Assert.True(DateTime.UtcNow < until, "No resident came by.");

            // A game that stands still still says it is there.
            if (DateTime.UtcNow - beaten > Beat)
            {
                ann.Send(new heart_beat_c2s((uint)Environment.TickCount));
                beaten = DateTime.UtcNow;
            }

            foreach (var step in ann.Next<role_move_heartbeat_s2c>().time_statu.Where(step => step.roleid != role))
            {
                var apart = Math.Sqrt(Math.Pow(step.syn_statu.posx - OnThePathX, 2) + Math.Pow(step.syn_statu.posz - OnThePathZ, 2));
                check(step.roleid, apart, step.syn_statu.speed == 0);
            }
        }
    }
}
