using System.Globalization;

namespace Purrlieu.Sandbox;

/// <summary>Sends teams of cats to work points, pays them when they are back, lets them rest, and raises the work level.</summary>
public sealed class PetWorkFeature(Sessions sessions, Store store, SandboxClock clock) : Feature
{
    /// <summary>A team is sent for hours; its time left is told in seconds.</summary>
    private const int SecondsPerUnit = 3600;
    private const int ExpPerUnit = 20;
    private const int RestPerUnit = 600;
    private const int PerMille = 1000;
    private const int GoldResource = 2;
    private const byte Doubled = 1;

    // Keys of pet_work_com_proto.
    private const string Durations = "1", PointAdvert = "2", RestByItem = "4", RestAdvert = "5";

    /// <summary>The cat cake: a treat that shortens a rest.</summary>
    private const int RestItem = 100007;

    private long lastCheck;

    private long Now => clock.UnixSeconds;

    public override void OnInit(Session session)
    {
        var work = session.Role.State<PetWork>();
        Open(work);
        session.Send(new pet_work_init_s2c(work.Level, work.Exp, [.. work.Points.Select(point => point.Wire(Now))],
            [.. work.Rests.Select(rest => rest.Wire(Now))], [.. work.Taken]));
    }

    public void StartWork(Session session, pet_work_start_work_c2s request)
    {
        var (pets, work) = (session.Role.State<Pets>(), session.Role.State<PetWork>());
        var point = work.Point(request.pointid) ?? throw Refuse(ErrorCode.PointBusy);
        if (point.Team.Count > 0 || work.Points.Count(other => other.Team.Count > 0) >= Level(work.Level)?.canwork_num)
            throw Refuse(ErrorCode.PointBusy);
        var size = pet_work_point_quailty_proto.Instance.Find(point.Quality)?.worker_num ?? 0;
        var busy = work.Points.SelectMany(other => other.Team).Concat(work.Rests.Select(rest => rest.PetId));
        if (request.petids.Length is 0 || request.petids.Length > size || request.petids.Distinct().Count() != request.petids.Length
            || request.petids.Any(id => pets.Find(id) is null || busy.Contains(id)))
        {
            throw Refuse(ErrorCode.BadTeam);
        }

        if (!Common(Durations).Contains(request.durationtime))
            throw Refuse(ErrorCode.BadRequest);

        (point.Team, point.Duration, point.EndsAt) = ([.. request.petids], request.durationtime, Now + (long)request.durationtime * SecondsPerUnit);
        session.Send(new pet_work_update_work_point_s2c(point.Wire(Now)));
        PetFeature.LeaveSideOf(session, point.Team);
        session.Send(new pet_work_start_work_suc_s2c(point.Id));
    }

    /// <summary>The game asks once it has shown the advert.</summary>
    public void SpeedUpWork(Session session, pet_work_speedup_work_c2s request)
    {
        var point = session.Role.State<PetWork>().Point(request.pointid);
        if (point is null || point.LeftAt(Now) == 0)
            throw Refuse(ErrorCode.NothingToCollect);

        point.EndsAt -= Common(PointAdvert).FirstOrDefault();
        session.Send(new pet_work_update_work_point_time_s2c(point.Id, point.LeftAt(Now)));
        session.Send(new pet_work_speedup_work_suc_s2c(point.Id));
    }

    /// <summary>Pays a team that is back, doubled by luck or by an advert, and sends its cats to rest.</summary>
    public void Collect(Session session, pet_work_get_work_reward_c2s request)
    {
        var (role, work) = (session.Role, session.Role.State<PetWork>());
        var point = work.Point(request.pointid);
        if (point is null || point.Team.Count == 0 || point.LeftAt(Now) > 0)
            throw Refuse(ErrorCode.NothingToCollect);

        var units = Math.Max(1, point.Duration);
        var crit = Random.Shared.Next(PerMille) < CritRate(role.State<Pets>(), point) ? Doubled : (byte)0;
        var times = (crit == Doubled ? 2 : 1) * (request.is_ad_double == Doubled ? 2 : 1);
        var reward = pet_work_reward_proto.Instance.Find($"{point.Id}_{point.Quality}")?.base_rewards ?? [];
        rw[] rewards = [.. reward.Select(entry => new rw(entry.list[0], entry.list[1] * units * times, 0))];
        Give(role, rewards);

        var team = point.Team;
        point.Team = [];
        session.Send(new pet_work_update_work_point_s2c(point.Wire(Now)));
        foreach (var petId in team)
        {
            var rest = new Rest { PetId = petId, EndsAt = Now + RestPerUnit * units, ItemProto = RestItem, Total = RestPerUnit * units };
            work.Rests.Add(rest);
            session.Send(new pet_work_add_rest_s2c(rest.Wire(Now)));
        }

        GainExp(session, work, ExpPerUnit * units * team.Count);
        session.Send(new pet_work_get_work_reward_suc_s2c(point.Id, crit, rewards));
    }

    public void TakeLevelReward(Session session, pet_work_get_level_reward_c2s request)
    {
        var work = session.Role.State<PetWork>();
        if (request.level > work.Level || work.Taken.Contains(request.level) || Level(request.level) is not { rewards.Count: > 0 } row)
            throw Refuse(ErrorCode.RewardNotYours);

        rw[] rewards = [.. row.rewards.Select(entry => new rw(entry.list[0], entry.list[1], 0))];
        Give(session.Role, rewards);
        work.Taken.Add(request.level);
        session.Send(new pet_work_add_recv_level_s2c(request.level));
        session.Send(new pet_work_get_level_reward_suc_s2c(request.level, rewards));
    }

    /// <summary>The game asks once it has shown the advert.</summary>
    public void SpeedUpRestByAdvert(Session session, pet_work_video_speedup_rest_c2s request)
    {
        ShortenRest(session, request.petid, Common(RestAdvert).FirstOrDefault());
        session.Send(new pet_work_video_speedup_rest_suc_s2c(request.petid));
    }

    public void SpeedUpRestByItem(Session session, pet_work_item_speedup_rest_c2s request)
    {
        var rest = session.Role.State<PetWork>().RestOf(request.petid) ?? throw Refuse(ErrorCode.NotResting);
        if (session.Role.State<Bag>().InSlot(request.item_slot) is not { } item || item.ProtoId != rest.ItemProto)
            throw Refuse(ErrorCode.NoSuchItem);

        BagFeature.Take(session, item, 1);
        ShortenRest(session, request.petid, Common(RestByItem).FirstOrDefault());
        session.Send(new pet_work_item_speedup_rest_suc_s2c(request.petid, request.item_slot));
    }

    /// <summary>Tells each player whose cat has rested enough, once a second.</summary>
    public override void OnTick()
    {
        if (lastCheck == Now)
            return;

        lastCheck = Now;
        foreach (var session in sessions.Playing)
        {
            if (store.Find<PetWork>(session.Role.Id) is not { Rests: var rests })
                continue;
            foreach (var rest in rests.Where(rest => rest.EndsAt <= Now).ToList())
            {
                rests.Remove(rest);
                session.Send(new pet_work_del_rest_s2c(rest.PetId));
            }
        }
    }

    private void ShortenRest(Session session, long petId, int seconds)
    {
        var work = session.Role.State<PetWork>();
        var rest = work.RestOf(petId) ?? throw Refuse(ErrorCode.NotResting);
        rest.EndsAt -= seconds;
        if (rest.EndsAt > Now)
        {
            session.Send(new pet_work_update_rest_time_s2c(petId, (int)(rest.EndsAt - Now)));
            return;
        }

        work.Rests.Remove(rest);
        session.Send(new pet_work_del_rest_s2c(petId));
    }

    private static pet_work_level_protoItem? Level(int level) => pet_work_level_proto.Instance.Find(level);

    private static List<int> Common(string key) => pet_work_com_proto.Instance.Find(key)?.value ?? [];

    private static Refusal Refuse(int code) => new(new pet_work_error_s2c(code));

    /// <summary>In tenths of a percent: the point's own rate, each cat's level and star, and the favourite kind once.</summary>
    private static int CritRate(Pets pets, WorkPoint point)
    {
        if (pet_work_point_quailty_proto.Instance.Find(point.Quality) is not { } quality)
            return 0;

        var team = point.Team.Select(pets.Find).OfType<Pet>().ToList();
        var bonus = team.Sum(pet => quality.add_crit_rate * (pet.Level + (pet_proto.Instance.Find(pet.ProtoId)?.star ?? 0)));
        return quality.base_crit_rate + bonus + (team.Any(pet => pet.ProtoId == point.StarPet) ? quality.star_crit_rate : 0);
    }

    private static void Give(Role role, rw[] rewards)
    {
        foreach (var reward in rewards.Where(reward => reward.protoid == GoldResource))
            role.Earn(Attr.Gold, reward.count);
    }

    /// <summary>Experience carries over into the next levels, each of which may open new points.</summary>
    private void GainExp(Session session, PetWork work, int exp)
    {
        work.Exp += exp;
        var levelled = false;
        while (Level(work.Level) is { max_exp: > 0 } row && work.Exp >= row.max_exp && Level(work.Level + 1) != null)
            (work.Exp, work.Level, levelled) = (work.Exp - row.max_exp, work.Level + 1, true);

        session.Send(new pet_work_update_exp_s2c(work.Exp));
        if (!levelled)
            return;

        session.Send(new pet_work_update_level_s2c(work.Level));
        foreach (var point in Open(work))
            session.Send(new pet_work_add_work_point_s2c(point.Wire(Now)));
    }

    /// <summary>Adds the points that the levels up to the present one open, and returns them.</summary>
    private static List<WorkPoint> Open(PetWork work)
    {
        List<WorkPoint> opened = [];
        for (var level = 1; level <= work.Level; level++)
        {
            foreach (var id in Level(level)?.unlock_points ?? [])
            {
                if (work.Point(id) != null || pet_work_point_proto.Instance.Find(id) == null)
                    continue;

                // A point's quality follows its place in the table, and each favours one kind of cat.
                var point = new WorkPoint { Id = id, Quality = (byte)Math.Min(id, 6), StarPet = StarKind(id) };
                work.Points.Add(point);
                opened.Add(point);
            }
        }

        return opened;
    }

    private static int StarKind(int pointId)
    {
        var kinds = pet_proto.Instance._table;
        return kinds.Count == 0 ? 0 : int.Parse(kinds[(pointId - 1) % kinds.Count].id, CultureInfo.InvariantCulture);
    }
}
