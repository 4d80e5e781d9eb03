public partial class GameLauncher
{
    /// <summary>The quality level that a phone starts with.</summary>
    internal static int LevelOfPhone(int processorMHz, int graphicsMB, int cores) => (processorMHz, graphicsMB, cores) switch
    {
        ( >= 2000, >= 3096, > 7) => GamePerformance.HIGH_LEVEL,
        ( >= 1800, >= 2048, > 3) => GamePerformance.MIDDLE_LEVEL,
        _ => GamePerformance.LOW_LEVEL,
    };

    /// <summary>
    /// A stored level wins over the measured one. On Android without one, 2400 MHz, 4096 MB and 6
    /// cores give the middle level, because the high one needs more than 7 cores; other platforms
    /// start high.
    /// </summary>
    private static void initGamePerformance()
    {
        var level = StoredSettings.GetInt(GamePerformance.QUALITYSAVE, App.Platform == AppPlatform.Android
            ? LevelOfPhone(Device.ProcessorMHz, Device.GraphicsMemoryMB, Device.ProcessorCount)
            : GamePerformance.HIGH_LEVEL);
        // Stored even when just measured, so later starts keep this level.
        StoredSettings.SetInt(GamePerformance.QUALITYSAVE, level);
        LoggerHelper.Info(
            $"System Info: {Device.Name}graphicstype {Device.GraphicsApi} graphics: {Device.GraphicsName}"
            + $" gpu Memory:{Device.GraphicsMemoryMB} memory:{Device.MemoryMB} Dpi:{Screen.Dpi}level{level}");
        GamePerformance.Instance.setLevel(level, isinit: true);
    }
}
