/// <summary>Runs repeating jobs on the fixed step, in the order of their handles, and owns the game's pause and speed.</summary>
public class SchedulerManager : OskBehaviour
{
    private const int MAX_HANDLER_INDEX = 1000000;
    private const float SlowestScale = 0.1f;

    private readonly SortedList<int, JobStruct> m_observers = [];
    private readonly List<JobStruct> m_delayAddJobs = [];
    private readonly List<int> m_rubbish = [];
    private bool m_isPause;
    private bool m_isStop;
    private bool m_isLooping;
    private int m_handler_index;
    private long m_lastLoopTime;
    private float m_TimeScale = 1;

    /// <summary>Adds a job that runs every <paramref name="time"/> milliseconds (0: every step) and returns its handle.</summary>
    public int register(SchedulerListener listener, int time = 0, bool notpause = false)
    {
        var job = new JobStruct
        {
            scheduler_handler = gen_handler(),
            job_type = notpause ? JobType.NoPause : JobType.Normal,
            timeinterval = time,
            lisenter = listener,
        };
        addJob(job);
        return job.scheduler_handler;
    }

    /// <summary>Removes a job. During a step that waits for the step's end, so the job may run once more.</summary>
    public void unregister(int handler_index)
    {
        if (!m_isLooping)
        {
            m_observers.Remove(handler_index);
            return;
        }

        m_rubbish.Add(handler_index);
        m_delayAddJobs.RemoveAll(job => job.scheduler_handler == handler_index);
    }

    public void start() => m_isStop = false;

    public void stop() => m_isStop = true;

    public void pauseGame()
    {
        Clock.Scale = 0;
        m_isPause = true;
    }

    public void resumeGame()
    {
        Clock.Scale = m_TimeScale;
        m_isPause = false;
    }

    public bool GetIsPause() => m_isPause;

    /// <summary>Sets the game's default speed, or a passing one relative to the default.</summary>
    public void setGameScale(float scale, bool isDefault = false)
    {
        scale = Math.Max(scale, SlowestScale);
        if (isDefault)
            m_TimeScale = scale;
        if (!m_isPause)
            Clock.Scale = isDefault ? scale : scale * m_TimeScale;
    }

    public void resumeGameScale() => Clock.Scale = m_TimeScale;

    public void resumeScale()
    {
        if (Clock.Scale != 1)
            Clock.Scale = m_TimeScale = 1;
    }

    protected override void OnFixedStep()
    {
        if (m_isStop || m_observers.Count == 0)
            return;

        // In whole milliseconds of real time, which pass an int's range after 24.8 days up.
        var now = (long)(Clock.ExactRealTime * 1000);
        var step = (int)MathF.Ceiling(Clock.FixedStep * 1000f);
        m_isLooping = true;
        for (var i = 0; i < m_observers.Count; i++)
        {
            var job = m_observers.GetValueAtIndex(i);
            Advance(job, job.job_type == JobType.NoPause ? (int)Math.Min(now - m_lastLoopTime, int.MaxValue) : step, unchecked((int)now));
        }

        m_isLooping = false;
        ApplyHeldChanges();
        m_lastLoopTime = now;
    }

    private void Advance(JobStruct job, int elapsed, int now)
    {
        job.lastruntime = (int)Math.Min((long)job.lastruntime + elapsed, int.MaxValue);
        if ((m_isPause && job.job_type == JobType.Normal) || job.lastruntime < job.timeinterval)
            return;

        job.lastruntime = 0;
        try
        {
            job.lisenter(elapsed, now);
        }
        catch (Exception e)
        {
            // One broken job must not starve those behind it.
            LoggerHelper.Except(e);
        }
    }

    private void ApplyHeldChanges()
    {
        foreach (var handle in m_rubbish)
            m_observers.Remove(handle);
        m_rubbish.Clear();

        foreach (var job in m_delayAddJobs)
            addJob(job);
        m_delayAddJobs.Clear();
    }

    private int gen_handler()
    {
        do
            m_handler_index = m_handler_index < MAX_HANDLER_INDEX ? m_handler_index + 1 : 1;
        while (m_observers.ContainsKey(m_handler_index));
        return m_handler_index;
    }

    private void addJob(JobStruct job)
    {
        if (m_isLooping)
            m_delayAddJobs.Add(job);
        else
            m_observers[job.scheduler_handler] = job;
    }
}
