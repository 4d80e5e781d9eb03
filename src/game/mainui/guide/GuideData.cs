namespace Module;

/// <summary>A record of the current step, for scripts; the game keeps its own in <see cref="GuideManager"/>.</summary>
public class GuideData
{
    public int m_curguideId;

    public int p_curguideId => m_curguideId;
}

/// <summary>A place for scripts to announce newly opened features.</summary>
public class GuideFuncOpenManager : BaseManager<GuideFuncOpenManager>;
