/// <summary>The entry for sharing to social networks, which scripts fill.</summary>
public class ShareToSocialManager
{
    private static ShareToSocialManager? instance;

    public static ShareToSocialManager Instance => instance ??= new();

    public void shareHero(string heroId, Action<bool>? onFinish) { }
}
