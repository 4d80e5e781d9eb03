/// <summary>The kinds of channel that a build can be published on.</summary>
public enum PlatformChannelType
{
    All = 0,
    AppStore = 1,
    GooglePlay = 2,
    GooglePlayTest = 3,
    Plat_917 = 4,
    HALVO_STANDALONE = 5,
    Test = 6,
}
