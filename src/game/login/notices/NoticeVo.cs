/*
 * Carries one announcement from NoticeManager, which fills it from the server's reply, to
 * NoticeTabWnd, which shows it.
 */
namespace Module;

/// <summary>One announcement.</summary>
public class NoticeVo
{
    public int id;
    public string tab_caption = "";
    public string title = "";
    public string context = "";
    public string showtime = "";
    public string bannerurl = "";

    /// <summary>A few made-up announcements, to try a layout with.</summary>
    public static List<NoticeVo> test()
    {
        static int Number() => Rng.Between(100, 99_999);

        // Gives one to nine entries, since the upper bound is exclusive; the first alone has a
        // banner, and the ids stay 0.
        return [.. Enumerable.Range(0, Rng.Between(1, 10)).Select(index => new NoticeVo
        {
            title = $"{Number()} testtest {Number()} index{index}",
            context = $"{Number()}",
            bannerurl = index == 0 ? "https://example.com/banner.png" : "",
        })];
    }

    public bool GetHadBanner() => !string.IsNullOrEmpty(bannerurl);
}
