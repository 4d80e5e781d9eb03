/// <summary>A scheduler job: gets the milliseconds of this one step, and the real milliseconds since the app started.</summary>
public delegate void SchedulerListener(int duration, int nowTime);

public enum JobType
{
    /// <summary>Counts game time and rests while the game is paused.</summary>
    Normal = 0,

    /// <summary>Counts real time.</summary>
    NoPause = 1,
}

/// <summary>One job of the scheduler; times are in milliseconds.</summary>
public class JobStruct
{
    public int scheduler_handler;
    public JobType job_type;
    public int timeinterval;
    public int lastruntime;
    public SchedulerListener lisenter;
}
