namespace Module;

/// <summary>Tracks the seven-day sign-in.</summary>
public class SevenCheckinManager : BaseManager<SevenCheckinManager>; // TODO(items)
