public partial class AssetManager
{
    private const int VersionPollSeconds = 300;

    private bool m_needUpdate;
    /// <summary>
    /// The Clock.RealTime of the last request. _Awake sets it too, so the first poll comes a full
    /// interval after start.
    /// </summary>
    private double m_lastCheckTime;

    /// <summary>True once after newer content has been found.</summary>
    public bool NeedVersionUpdate
    {
        get
        {
            // Reading clears the flag, so one finding is reported to one reader; a second read
            // gives false until another poll finds a difference.
            var found = m_needUpdate;
            m_needUpdate = false;
            return found;
        }
    }

    protected override void OnUpdate()
    {
        if (AppConfig.IS_NEED_UPDATE && Global.gameState == GameState.GAMING && Clock.RealTime - m_lastCheckTime > VersionPollSeconds)
        {
            // Stamped before the answer arrives, so a slow or failed request is not repeated on
            // the next update.
            m_lastCheckTime = Clock.RealTime;
            VersionManagerV2.Instance.doGetRemoteVersion(CompareVersion, _ => { });
        }
    }

    private void CompareVersion(VerionInfo remote)
    {
        var local = VersionManagerV2.Instance.LocalVersion;
        m_needUpdate |= remote.smallVersion != local?.smallVersion || remote.bigVersion != local?.bigVersion;
    }
}
