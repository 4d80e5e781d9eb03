/// <summary>The launcher's steps, in the order in which it takes them. Some are only numbers that it passes over.</summary>
public enum LauncherState
{
    WaitInit = -2,
    PlayMovie,
    EIdle,
    ECfgFileParser,
    EWaitCfgParser,
    EWaitReviewCheck,
    EWaitBundleDownloadCheck,
    ESdkInit,
    EWaitSdk,
    ECheckVersion,
    EVersionUpdate,
    ELoadAssembly,
    EWaitLoadAssembly,
    EGameStart,
    EGameRestart,
    ELauncherErr,
    EGameRunning,
    EGameVersionUpdateInternal,
}
