namespace World;

/// <summary>Plays back the movement of other clients a little behind the server's clock, never guessing ahead.</summary>
public class WorldObjectStatuSynManager : BaseManager<WorldObjectStatuSynManager>
{
    public const int BLEND = 1;
    public const int IMMETILY = 2;
    public const float SEND_HEAET_BEAT_TIME = 0.1f;
    public const int SEND_HEAET_DELAY = 450;
    public const int SEND_HIDEBALL_HEAET_DELAY = 250;
    public const int SEND_MORE_SENSITIVE_HEAET_DELAY = 165;
    private const long NotAnchored = -1;

    // The heartbeat corrects the server's clock now and then, and the playback follows it: a gap is made up over about two
    // seconds, at most a tenth faster or slower than real time, which a walk does not show. A playback that has fallen
    // behind by more than its lag, which would show others where they were twice that long ago, as on a machine whose frames
    // count less time than they take, catches up at once; one ahead by seconds, as after a stall of the link, goes back at
    // once, since making it up would take minutes.
    private const double CatchUpMs = 2000;
    private const double MostSkew = 0.1;
    private const double JumpBeyondMs = 5000;

    private readonly Dictionary<long, WorldObjectStatuFrame> m_sigleSyndatas = [];
    private readonly WorldObjectSynStatu m_blended = new();
    private double m_clienttime = NotAnchored;
    private double m_correctclienttime = NotAnchored;
    private double m_rate = 1;
    private int m_delaytime;

    /// <summary>By how many milliseconds the playback lags.</summary>
    public int p_delaytime => m_delaytime;

    private static double LocalTime => Clock.ExactRealTime * 1000;

    public void SetCurClientTime(long clienttime) => (m_clienttime, m_correctclienttime, m_rate) = (clienttime, LocalTime, 1);

    public long GetCurClientTime() => (long)ExactClientTime;

    private double ExactClientTime => m_clienttime + (LocalTime - m_correctclienttime) * m_rate;

    public void DoInOrLeaveMiniGame(bool isinworld, bool sensivive)
    {
        m_delaytime = isinworld ? SEND_HEAET_DELAY : sensivive ? SEND_MORE_SENSITIVE_HEAET_DELAY : SEND_HIDEBALL_HEAET_DELAY;
        SetCurClientTime(ServerDataTimeManager.Instance.P_ServerTime - m_delaytime);
    }

    public void ClearSynDatas()
    {
        m_sigleSyndatas.Clear();
        m_clienttime = m_correctclienttime = NotAnchored;
    }

    public void OnClearSynOneCreature(long creatureid) => m_sigleSyndatas.Remove(creatureid);

    /// <summary>Queues the snapshots of other players, sent by the server at <paramref name="servertime"/>.</summary>
    public void OnReceiveFrame(long servertime, role_time_statu[] timestatus)
    {
        ServerDataTimeManager.Instance.NoteServerSentAt(servertime);
        AnchorOnce();
        foreach (var entry in timestatus)
        {
            if (!MainCharManager.Instance.getIsSelf(entry.roleid))
                Enqueue(entry.roleid, WorldObjectSynSingleStatu.Of(entry));
        }
    }

    /// <inheritdoc cref="OnReceiveFrame"/>
    public void OnReceiveCarrierFrame(long servertime, carrier_time_statu[] timestatus)
    {
        ServerDataTimeManager.Instance.NoteServerSentAt(servertime);
        AnchorOnce();
        foreach (var entry in timestatus)
            Enqueue(entry.carrierid, WorldObjectSynSingleStatu.Of(entry));
    }

    public void OnUpdate()
    {
        FollowServerClock();
        foreach (var (id, queue) in m_sigleSyndatas)
        {
            if (GetNewSynSingleStatu(id, out var target) is { } state)
                FindMover(id)?.DoSynStatu(state);
            queue.OnFinishNextBeforeIndex(target);
        }
    }

    /// <summary>The state to show now, valid until the next call, and the index of the snapshot being approached or -1.</summary>
    public WorldObjectSynStatu? GetNewSynSingleStatu(long heroId, out int finnextindex)
    {
        finnextindex = -1;
        if (!m_sigleSyndatas.TryGetValue(heroId, out var queue))
            return null;

        var now = GetCurClientTime();
        finnextindex = queue.FatchNextFrame(now);
        if (finnextindex >= 0)
        {
            // A frame that passes a snapshot, as a slow one, goes on from there: from what was shown before it, the straight way to
            // the next would cut across a corner of the walk, through whoever the walker went round.
            var target = queue.p_synstate[finnextindex];
            var from = finnextindex > 0 && queue.p_synstate[finnextindex - 1] is var passed && !queue.IsShownState(passed)
                && passed.p_servertime > queue.p_curSingleStatu.p_servertime ? passed : queue.p_curSingleStatu;
            var state = BlendAt(now, from, target, m_blended);
            queue.UpdateCurState(state, target.p_synstatu, now);
            return state;
        }

        if (queue.GetNewSingleStatu() is { } newest && queue.p_ClientDoneTime < newest.p_servertime)
        {
            // The first snapshot's time is the clock's once it is shown, and would make every later one that comes late look done.
            if (!queue.IsShownState(newest))
                queue.SetHadDoneTime(newest.p_servertime);
            queue.UpdateCurState(newest.p_synstatu, newest.p_synstatu, now);
            return newest.p_synstatu;
        }

        queue.UpdateCurStateTime(now);
        return null;
    }

    /// <summary>For scripts: the state between the two snapshots round the clock, whatever was shown last.</summary>
    public WorldObjectSynStatu? GetSynSingleStatu(long heroId, out int fincurindex)
    {
        fincurindex = -1;
        if (!m_sigleSyndatas.TryGetValue(heroId, out var queue) || queue.p_synstate is not [var first, ..] snapshots)
            return null;

        var now = GetCurClientTime();
        var index = queue.FatchLastFrame(now);
        if (index < 0)
            return GetHeroLocalStatu(heroId) is { } pose ? BlendAt(now, pose, first) : null;

        var last = snapshots[index];
        if (index < queue.FatchFinalFrame())
        {
            fincurindex = index - 1;
            return BlendAt(now, last, snapshots[index + 1]);
        }

        if (queue.p_ClientDoneTime >= last.p_servertime)
            return null;

        queue.SetHadDoneTime(last.p_servertime);
        fincurindex = index - 1;
        return last.p_synstatu;
    }

    public float GetSynStateRate(long curtime, WorldObjectSynSingleStatu laststatu, WorldObjectSynSingleStatu nextstatu)
    {
        var (from, to) = (laststatu.p_servertime, nextstatu.p_servertime);
        return curtime >= from && from < to ? (float)(curtime - from) / (to - from) : 1f;
    }

    /// <summary>Skips the delay for another player, who jumps to the newest snapshot.</summary>
    public void DoneNewSynState(long heroId)
    {
        if (m_sigleSyndatas.TryGetValue(heroId, out var queue)
            && queue.GetNewSingleStatu() is { } newest
            && newest.p_servertime >= GetCurClientTime()
            && WorldObjectManager.Instance.getObjectInWorld(heroId) is WorldOtherPlayerCreature player)
        {
            player.DoSynStatu(newest.p_synstatu);
            queue.OnFinishAllExceptNew();
        }
    }

    public WorldObjectSynSingleStatu? GetHeroLocalStatu(long heroId) =>
        WorldObjectManager.Instance.getObjectInWorld(heroId) is WorldBaseSynCreature creature ? new(creature, GetCurClientTime()) : null;

    private static WorldBaseSynCreature? FindMover(long id)
    {
        if (HideBallManager.Instance.GetIsInGame())
            return HideBallManager.Instance.p_hideBallCore?.GetHideBallPlayer(id);
        if (MiniGameManager.Instance.GetIsInGame())
            return MiniGameManager.Instance.p_minigameCore?.GetMiniGamePlayer(id);
        return WorldObjectManager.Instance.getObjectInWorld(id) as WorldBaseSynCreature;
    }

    private WorldObjectSynStatu BlendAt(
        long now, WorldObjectSynSingleStatu from, WorldObjectSynSingleStatu to, WorldObjectSynStatu? result = null) =>
        WorldObjectSynStatu.Blend(from.p_synstatu, to.p_synstatu, GetSynStateRate(now, from, to), result);

    /// <summary>Sets the pace of the playback clock for it to come back to its lag behind the server's clock.</summary>
    private void FollowServerClock()
    {
        if (m_clienttime == NotAnchored || !ServerDataTimeManager.Instance.GetIsHadInitServerTime())
            return;

        var (now, target) = (ExactClientTime, ServerDataTimeManager.Instance.P_ServerTime - m_delaytime);
        if (target - now > m_delaytime || now - target > JumpBeyondMs)
        {
            SetCurClientTime(target);
            return;
        }

        (m_clienttime, m_correctclienttime) = (now, LocalTime);
        m_rate = 1 + Math.Clamp((target - now) / CatchUpMs, -MostSkew, MostSkew);
    }

    private void AnchorOnce()
    {
        if (m_clienttime == NotAnchored)
            DoInOrLeaveMiniGame(isinworld: true, sensivive: false);
    }

    private void Enqueue(long id, WorldObjectSynSingleStatu snapshot)
    {
        if (m_sigleSyndatas.TryGetValue(id, out var queue))
            queue.AddSynData(snapshot);
        else
            m_sigleSyndatas.Add(id, new(snapshot));
    }
}
