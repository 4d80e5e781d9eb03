namespace Purrlieu.Sandbox;

/// <summary>Believes what players say of their own movement, and relays it to those around them.</summary>
public sealed class MovementFeature(MapFeature maps, Sessions sessions, SandboxClock clock) : Feature
{
    /// <summary>In milliseconds: how far a sender's idea of the time may be off.</summary>
    private const long ClockTolerance = 1000;

    /// <summary>About 40 KB of entries, so that a relay fits a frame even uncompressed.</summary>
    private const int MostEntriesPerRelay = 1000;

    public void Move(Session session, role_move_c2s request) =>
        maps.TellOthers(session, new role_move_s2c(clock.UnixMilliseconds, [Record(session, request.server_time, request.syn_statu)]));

    public void Stop(Session session, role_move_stop_c2s request) =>
        maps.TellOthers(session, new role_move_stop_s2c(clock.UnixMilliseconds, [Record(session, request.server_time, request.syn_statu)]));

    // Snapshots beyond what a game sends are dropped, though the newest replaces one that waits: a flood costs only its sender.
    public void Heartbeat(Session session, role_move_heartbeat_c2s request)
    {
        if (session.Note<Presence>() is not { IsInMap: true } presence)
            return;

        var snapshot = Record(session, request.server_time, request.syn_statu);
        if (presence.Snapshots.TryTake(clock.Now))
            presence.Unrelayed.Add(snapshot);
        else if (presence.Unrelayed.Count > 0)
            presence.Unrelayed[^1] = snapshot;
    }

    // One message for a whole area, or a crowd would cost the square of its size. A game skips its own entries.
    public override void OnTick()
    {
        var movers = sessions.Playing.Select(session => session.Note<Presence>()).Where(presence => presence.Unrelayed.Count > 0);
        foreach (var area in movers.ToLookup(presence => presence.Place.Area))
        {
            var now = clock.UnixMilliseconds;
            var relays = area.SelectMany(presence => presence.Unrelayed).Chunk(MostEntriesPerRelay)
                .Select(entries => new role_move_heartbeat_s2c(now, entries)).ToList();
            foreach (var presence in area)
                presence.Unrelayed.Clear();
            foreach (var session in maps.In(area.Key))
                relays.ForEach(session.Send);
        }
    }

    /// <summary>
    /// The sender's own time keeps a walk even, although games send in batches. No two are equal, as stops overtake heartbeats.
    /// </summary>
    public long Stamp(long claimed, long after)
    {
        var now = clock.UnixMilliseconds;
        return Math.Max(Math.Clamp(claimed, now - ClockTolerance, now + ClockTolerance), after + 1);
    }

    private role_time_statu Record(Session session, long time, role_syn_statu state)
    {
        var presence = session.Note<Presence>();

        // What is still on its way from the last map says nothing about the next.
        if (presence.IsInMap)
            presence.Place = new(presence.Place.Area, state.posx, state.posy, state.posz, state.dir);

        presence.LastStamp = Stamp(time, after: presence.LastStamp);
        return new(presence.LastStamp, session.Role.Id, state);
    }
}
