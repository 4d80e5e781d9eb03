/// <summary>The values of <see cref="GameLauncher.platformName"/> that change how the app starts.</summary>
internal static class ChannelNames
{
    public const string Corbelle = nameof(Corbelle);
    public const string HalvoApp = nameof(HalvoApp);
    public const string Nadir = nameof(Nadir);
    public const string Tessel = nameof(Tessel);
}
