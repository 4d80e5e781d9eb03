/// <summary>Passes the milestones of a player's career on to attribution and analytics.</summary>
public class AppEventLogTraceManager
{
    /// <summary>
    /// Level 10 is reported because 10 % 5 is 0, and level 12 is not because 12 % 5 is 2. Only the
    /// new level is tested, so a jump from 9 to 11 reports nothing.
    /// </summary>
    private const int LevelsPerReport = 5;

    private static AppEventLogTraceManager? m_instance;

    public static AppEventLogTraceManager Instance => m_instance ??= new();

    public void registAccount()
    {
        AppsFlyerUtils.log("af_complete_registration");
        FireBaseUtils.log("complete_registration", "");
    }

    /// <summary>
    /// Besides the two reports, this milestone is also passed to the current platform channel.
    /// </summary>
    public void createrole()
    {
        AppsFlyerUtils.log("Role Creating");
        FireBaseUtils.log("Role_Creating", "");
        PlatformManager.Instance.CurPlatform.createrole();
    }

    public void levelup(int newLevel)
    {
        if (newLevel % LevelsPerReport != 0)
            return;

        AppsFlyerUtils.log_level($"{newLevel}");
        FireBaseUtils.level_up(newLevel);
    }

    public void tutorialsCompleted()
    {
        AppsFlyerUtils.log("af_tutorial_completion");
        FireBaseUtils.tutorial_complete();
    }

    /// <summary>
    /// Goes to attribution only; analytics gets no purchase event from here.
    /// </summary>
    public void purchases(string id, string price, string currency) => AppsFlyerUtils.log_purchase(id, price, currency);
}
