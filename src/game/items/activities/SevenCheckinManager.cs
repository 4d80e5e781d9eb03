namespace Module;

/// <summary>Tracks the seven-day sign-in.</summary>
public class SevenCheckinManager : BaseManager<SevenCheckinManager>
{
    public bool GetHadCanGetReward() => false; // TODO(items)
}
