namespace World;

/// <summary>One object's snapshots in the order of their times, and the state in which it was last shown.</summary>
public class WorldObjectStatuFrame(WorldObjectSynSingleStatu first)
{
    // Room for the half second that the playback lags at ten snapshots a second and more, so that the list never grows in play.
    private const int ExpectedSnapshots = 16;

    public readonly List<WorldObjectSynSingleStatu> p_synstate = new(ExpectedSnapshots) { first };

    /// <summary>The first snapshot itself, not a copy, so showing a state also rewrites it for as long as it is queued.</summary>
    public readonly WorldObjectSynSingleStatu p_curSingleStatu = first;

    /// <summary>The time of the last snapshot that was shown as the final one.</summary>
    public long p_ClientDoneTime = -1;

    public static int CompareFrame(WorldObjectSynSingleStatu a, WorldObjectSynSingleStatu b) =>
        a.p_servertime.CompareTo(b.p_servertime);

    /// <summary>
    /// Queues a snapshot in time order; equal times keep their order of arrival, as a stop and the jump after it often share one.
    /// One that comes after its time would sort before the first snapshot, whose time the clock keeps rewriting while it is shown, and
    /// never be reached: it takes that one's place instead.
    /// </summary>
    public void AddSynData(WorldObjectSynSingleStatu data)
    {
        if (p_synstate is [var first, ..] && ReferenceEquals(first, p_curSingleStatu) && data.p_servertime < first.p_servertime)
            p_synstate.RemoveAt(0);
        p_synstate.Insert(FatchLastFrame(data.p_servertime) + 1, data);
    }

    /// <summary>Whether a queued snapshot is the first one, which is also the state shown.</summary>
    public bool IsShownState(WorldObjectSynSingleStatu snapshot) => ReferenceEquals(snapshot, p_curSingleStatu);

    /// <summary>The index of the first snapshot later than a time, or -1.</summary>
    public int FatchNextFrame(long curclienttime)
    {
        for (var i = 0; i < p_synstate.Count; i++)
        {
            if (p_synstate[i].p_servertime > curclienttime)
                return i;
        }

        return -1;
    }

    /// <summary>The index of the last snapshot that is not later than a time, or -1.</summary>
    public int FatchLastFrame(long curclienttime)
    {
        var index = FatchFinalFrame();
        while (index >= 0 && p_synstate[index].p_servertime > curclienttime)
            index--;
        return index;
    }

    public int FatchFinalFrame() => p_synstate.Count - 1;

    public WorldObjectSynSingleStatu? GetNewSingleStatu() => p_synstate is [.., var newest] ? newest : null;

    /// <summary>Notes what is shown now; its action is already that of the snapshot being approached.</summary>
    public void UpdateCurState(WorldObjectSynStatu curstatu, WorldObjectSynStatu newxtstate, long curtime)
    {
        var action = newxtstate.p_actiontype;
        p_curSingleStatu.p_synstatu.UpdateStatu(curstatu);
        p_curSingleStatu.p_synstatu.p_actiontype = action;
        UpdateCurStateTime(curtime);
    }

    public void UpdateCurStateTime(long curtime) => p_curSingleStatu.p_servertime = curtime;

    public void SetHadDoneTime(long haddonetime) => p_ClientDoneTime = haddonetime;

    public void OnFinishCurBeforeIndex(int index) => OnFinishNextBeforeIndex(index + 1);

    public void OnFinishNextBeforeIndex(int index)
    {
        var count = Math.Clamp(index, 0, p_synstate.Count);
        for (var i = 0; i < count; i++)
        {
            if (p_synstate[i] != p_curSingleStatu)
                WorldObjectSynSingleStatu.Recycle(p_synstate[i]);
        }

        p_synstate.RemoveRange(0, count);
    }

    public void OnFinishAllExceptNew() => OnFinishNextBeforeIndex(FatchFinalFrame());

    public void OnFinishCurBeforeIndexTime(long donetime) => OnFinishCurBeforeIndex(FatchLastFrame(donetime));
}
