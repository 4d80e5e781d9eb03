/*
 * Keeps the garden in each role's Garden state and answers requests to sow, water, harvest,
 * unlock, uproot, help and steal. A plot starts growing in Sow, turns ripe once its RipeAt is
 * reached, and leaves the list through Harvest or Uproot. Handlers make their checks first and
 * throw a Refusal, and only then change the state and send replies; the one change that can come
 * before a refusal is the ripening of a due plot in Neighbours. The owner gets the full plot,
 * while the street gets the shorter outer form through HouseFeature. Help and Steal only mark the
 * plot, and Yield settles what the marks are worth at harvest.
 */
namespace Purrlieu.Sandbox;

/// <summary>Lets each role sow, water, harvest, unlock and clear its plots, and help or steal in its neighbours' gardens.</summary>
public sealed class GardenFeature(Roles roles, SandboxClock clock, HouseFeature houses, BagFeature bag, ResidentFeature residents) : Feature
{
    /// <summary>
    /// The two daily limits are compared with counts in the visitor's own Garden, which OnNewDay
    /// sets back to zero.
    /// </summary>
    private const int SeedType = 4, SeedDetail = 3, Gold = 2, HelperPay = 10, HelpsADay = 10, StealsADay = 10;
    private const string UnlocksADayKey = "3";

    /// <summary>Gives the first resident something to help with and something to steal.</summary>
    public override void OnStart()
    {
        // A neighbour who already has plots is left alone, so the two below are not added a second
        // time.
        if (residents.All.FirstOrDefault()?.Session.Role is not { } neighbour || neighbour.State<Garden>().Plots.Count > 0)
            return;

        var seeds = planting_proto.Instance._table;
        if (seeds.Count == 0)
            return;

        var garden = neighbour.State<Garden>();
        // The last row of the table grows and the first is ripe; with a single row both plots hold
        // the same plant.
        var (growing, ripe) = (seeds[^1], seeds[0]);
        // The stage is left at its default, Growing, with 86,400 seconds to go, so this plot can
        // be helped for a day.
        garden.Plots.Add(new Plot { Index = 1, PlantId = int.Parse(growing.id), RipeAt = clock.UnixSeconds + 24 * 3600 });
        // The stage is set outright, so IsDue is false for this plot and no tick announces it.
        garden.Plots.Add(new Plot { Index = 2, PlantId = int.Parse(ripe.id), Stage = Plot.Ripe, RipeAt = clock.UnixSeconds });
    }

    public override void OnNewDay(Role role)
    {
        var garden = role.State<Garden>();
        (garden.HelpsToday, garden.StealsToday, garden.UnlocksToday) = (0, 0, 0);
    }

    public override void OnInit(Session session)
    {
        var garden = session.Role.State<Garden>();
        // Sets the stage without calling Ripen, because the init message below carries all the
        // plots to the owner anyway.
        foreach (var plot in garden.Plots.Where(IsDue))
            plot.Stage = Plot.Ripe;
        session.Send(new planting_init_s2c([.. garden.Plots.Select(plot => plot.Wire)], [.. garden.Unlocked], Count(garden.HelpsToday),
            Count(garden.StealsToday), Count(garden.UnlocksToday)));
    }

    /// <summary>Ripens what is due, also in the gardens of those who are away, and tells the owner and the street.</summary>
    public override void OnTick()
    {
        foreach (var role in roles.All)
        {
            // Ripen changes a plot's stage but not the list, so the list can be walked while plots
            // ripen.
            foreach (var plot in role.State<Garden>().Plots.Where(IsDue))
                Ripen(role, plot);
        }
    }

    public void Sow(Session session, planting_sow_c2s request)
    {
        var garden = session.Role.State<Garden>();
        if (!IsOpen(garden, request.index))
            throw Refuse(ErrorCode.PlotLocked);
        // A plot stays taken until Harvest or Uproot removes it, which keeps one plot at most for
        // each index that Find looks up.
        if (garden.Find(request.index) != null)
            throw Refuse(ErrorCode.PlotTaken);
        // The seed's item id is also its key in the planting table and becomes the PlantId, so an
        // item needs both the seed type and a row there.
        if (session.Role.State<Bag>().InSlot(request.slot) is not { } seed || !IsSeed(seed.ProtoId)
            || planting_proto.Instance.Find(seed.ProtoId) is not { } crop)
        {
            throw Refuse(ErrorCode.NotASeed);
        }


        // The seed is used up only after the last check, so a refusal costs nothing.
        BagFeature.Take(session, seed, 1);
        // A negative ripe_time counts as 0: the plot is still added as growing, and the next tick
        // finds it due.
        var plot = new Plot { Index = request.index, PlantId = seed.ProtoId, RipeAt = clock.UnixSeconds + Math.Max(0, crop.ripe_time) };
        garden.Plots.Add(plot);
        session.Send(new planting_add_grid_s2c(plot.Wire));
        // The outer form leaves out the ripening time and the watering count, which only the owner
        // is sent.
        houses.TellStreet(new house_add_pg_outer_s2c(SlotOf(session.Role), plot.Outer));
        session.Send(new planting_sow_suc_s2c(plot.PlantId, plot.Index));
    }

    public void Water(Session session, planting_water_c2s request)
    {
        var plot = Growing(session.Role, request.index);
        var crop = planting_proto.Instance.Get(plot.PlantId);
        // Watered is never set back during a plot's life, so water_times limits the whole growth
        // and not a day; a newly sown plot starts again at 0.
        if (plot.Watered >= crop.water_times)
            throw Refuse(ErrorCode.NoWaterLeft);

        plot.Watered++;
        // Brings ripening nearer but never before now: with 100 seconds left and a reduction of
        // 30, 70 remain; with 20 left, it falls due at once. The stage stays Growing here, and the
        // next tick or a neighbour's visit turns it ripe.
        plot.RipeAt = Math.Max(clock.UnixSeconds, plot.RipeAt - Math.Max(0, crop.water_reducetime));
        session.Send(new planting_update_grid_s2c(plot.Wire));
        session.Send(new planting_water_suc_s2c(plot.Index));
    }

    public void AskWhoCame(Session session, planting_query_ripe_info_c2s request)
    {
        var plot = session.Role.State<Garden>().Find(request.index) ?? throw Refuse(ErrorCode.NoSuchPlot);
        // The numbers are looked up from the roles as they are now, 0 when no role is found, while
        // the names are those stored on the plot at the time of the visit.
        var (helper, thief) = (roles.Find(plot.HelperId), roles.Find(plot.ThiefId));
        session.Send(new planting_ripe_info_s2c(plot.Index, plot.PlantId, plot.HelperId, helper?.Number ?? 0, plot.HelperName, plot.ThiefId,
            thief?.Number ?? 0, plot.ThiefName));
    }

    public void Harvest(Session session, planting_harvest_c2s request)
    {
        var garden = session.Role.State<Garden>();
        var plot = garden.Find(request.index) ?? throw Refuse(ErrorCode.NoSuchPlot);
        // Goes by the stage and not by RipeAt, so a plot whose time has just come is refused until
        // something has ripened it.
        if (plot.Stage != Plot.Ripe)
            throw Refuse(ErrorCode.NotRipe);

        var crop = planting_proto.Instance.Get(plot.PlantId);
        // The helper's and thief's marks live on the plot and go with it, so this is where they
        // take effect.
        var (item, count) = Yield(crop, plot);
        garden.Plots.Remove(plot);
        bag.Give(session.Role, item, count);
        session.Send(new planting_delete_grid_s2c(plot.Index));
        houses.TellStreet(new house_delete_pg_outer_s2c(SlotOf(session.Role), plot.Index));
        session.Send(new planting_harvest_suc_s2c(plot.Index, [new rw(item, count, 0)]));
    }

    public void Unlock(Session session, planting_unlock_c2s request)
    {
        var garden = session.Role.State<Garden>();
        if (planting_grid_proto.Instance.Find(request.index) == null)
            throw Refuse(ErrorCode.NoSuchPlot);
        // Covers plots open by default as well as those unlocked before, so Unlocked holds no
        // index twice and none that was open from the start.
        if (IsOpen(garden, request.index))
            throw Refuse(ErrorCode.AlreadyOpen);
        // Without a row for the key the limit is 0, and every unlock is refused.
        if (garden.UnlocksToday >= (planting_common_proto.Instance.Find(UnlocksADayKey)?.value ?? 0))
            throw Refuse(ErrorCode.NoUnlocksLeft);

        garden.Unlocked.Add(request.index);
        garden.UnlocksToday++;
        session.Send(new planting_add_unlock_index_s2c(request.index));
        session.Send(new planting_update_unlock_times_s2c(Count(garden.UnlocksToday)));
        houses.TellStreet(new house_add_pg_unlock_index_s2c(SlotOf(session.Role), request.index));
        session.Send(new planting_unlock_suc_s2c(request.index));
    }

    public void Uproot(Session session, planting_uproot_c2s request)
    {
        // Works at any stage and gives nothing back; the plot's index stays unlocked, so it can be
        // sown again at once.
        var garden = session.Role.State<Garden>();
        var plot = garden.Find(request.index) ?? throw Refuse(ErrorCode.NoSuchPlot);

        garden.Plots.Remove(plot);
        session.Send(new planting_delete_grid_s2c(plot.Index));
        houses.TellStreet(new house_delete_pg_outer_s2c(SlotOf(session.Role), plot.Index));
        session.Send(new planting_uproot_suc_s2c(plot.Index));
    }

    public void Help(Session session, planting_help_c2s request)
    {
        var (owner, plot) = Neighbours(session, request.roleid, request.index);
        // This is the visitor's own garden, used for its daily count; the plot belongs to the
        // owner.
        var garden = session.Role.State<Garden>();
        // A plot takes one helper in its life, and only while growing. If Neighbours has just
        // ripened it, the help is refused here.
        if (plot.Stage != Plot.Growing || plot.HelperId != 0)
            throw Refuse(ErrorCode.AlreadyHelped);
        if (garden.HelpsToday >= HelpsADay)
            throw Refuse(ErrorCode.NoHelpsLeft);

        (plot.HelperId, plot.HelperName) = (session.Role.Id, session.Role.Name);
        garden.HelpsToday++;
        // The helper is paid at once; what the owner gains is added by Yield at harvest.
        session.Role.Earn(Attr.Gold, HelperPay);
        session.Send(new planting_update_help_times_s2c(Count(garden.HelpsToday)));
        session.Send(new planting_help_suc_s2c(owner.Id, plot.Index, [new rw(Gold, HelperPay, 0)]));
    }

    public void Steal(Session session, planting_steal_c2s request)
    {
        var (owner, plot) = Neighbours(session, request.roleid, request.index);
        var garden = session.Role.State<Garden>();
        if (plot.Stage != Plot.Ripe)
            throw Refuse(ErrorCode.NotRipe);
        // One theft for each plot, whoever the thief is, so the owner loses steal_num at most
        // once.
        if (plot.ThiefId != 0)
            throw Refuse(ErrorCode.AlreadyStolen);
        if (garden.StealsToday >= StealsADay)
            throw Refuse(ErrorCode.NoStealsLeft);

        var crop = planting_proto.Instance.Get(plot.PlantId);
        var item = crop.outputs[0].list[0];
        // The thief gets at least one, even where steal_num is 0 or less.
        var taken = Math.Max(1, crop.steal_num);
        (plot.ThiefId, plot.ThiefName) = (session.Role.Id, session.Role.Name);
        garden.StealsToday++;
        bag.Give(session.Role, item, taken);
        session.Send(new planting_update_steal_times_s2c(Count(garden.StealsToday)));
        session.Send(new planting_steal_suc_s2c(owner.Id, plot.Index, [new rw(item, taken, 0)]));
    }

    /// <summary>The harvest: what the crop yields, more for a helper's work and less for a thief's, but never nothing.</summary>
    private static (int Item, int Count) Yield(planting_protoItem crop, Plot plot)
    {
        var output = crop.outputs[0].list;
        // With a yield of 5, help_num 2 and steal_num 3, a plot both helped and robbed gives 5 + 2
        // - 3 = 4. A yield of 1 robbed of 3 comes to -2 and is raised to 1 below. An output list
        // with no second entry counts as 0.
        var count = output.ElementAtOrDefault(1) + (plot.HelperId != 0 ? crop.help_num : 0) - (plot.ThiefId != 0 ? crop.steal_num : 0);
        return (output[0], Math.Max(1, count));
    }

    private (Role Owner, Plot Plot) Neighbours(Session session, long roleid, byte index)
    {
        if (roleid == session.Role.Id)
            throw Refuse(ErrorCode.OwnPlot);
        if (roles.Find(roleid) is not { } owner)
            throw Refuse(ErrorCode.NoSuchPlayer);

        var plot = owner.State<Garden>().Find(index) ?? throw Refuse(ErrorCode.NoSuchPlot);
        // Ripens a due plot without waiting for the tick, so that Help and Steal judge it by its
        // present stage. The ripening stands even if the caller then refuses.
        if (IsDue(plot))
            Ripen(owner, plot);
        return (owner, plot);
    }

    private Plot Growing(Role role, byte index)
    {
        var plot = role.State<Garden>().Find(index) ?? throw Refuse(ErrorCode.NoSuchPlot);
        return plot.Stage == Plot.Growing ? plot : throw Refuse(ErrorCode.NotRipe);
    }

    private void Ripen(Role owner, Plot plot)
    {
        // The stage must change before the messages are built, since both forms of the plot read
        // it.
        plot.Stage = Plot.Ripe;
        // An owner who is away has no session and is skipped; the street is still told.
        owner.Session?.Send(new planting_update_grid_s2c(plot.Wire));
        houses.TellStreet(new house_update_pg_outer_s2c(SlotOf(owner), plot.Outer));
    }

    /// <summary>
    /// Only a growing plot can be due, so each one ripens once; the very second of RipeAt already
    /// counts.
    /// </summary>
    private bool IsDue(Plot plot) => plot.Stage == Plot.Growing && plot.RipeAt <= clock.UnixSeconds;

    /// <summary>The street knows a garden by its owner's slot.</summary>
    private static byte SlotOf(Role owner) => owner.State<Houses>().Slot;

    private static bool IsOpen(Garden garden, int index) =>
        planting_grid_proto.Instance.Find(index)?.default_open == 1 || garden.Unlocked.Contains((byte)index);

    private static bool IsSeed(int protoId) => item_proto.Instance.Find(protoId) is { type: SeedType, detailtype: SeedDetail };

    /// <summary>
    /// Holds the count at 255, where a bare cast would wrap 256 round to 0.
    /// </summary>
    private static byte Count(int times) => (byte)Math.Clamp(times, 0, byte.MaxValue);

    private static Refusal Refuse(int code) => new(new planting_error_s2c(code));
}
