namespace Module;

/// <summary>Plays timelines.</summary>
public class TimeLineManager : BaseManager<TimeLineManager>; // TODO(effects)
