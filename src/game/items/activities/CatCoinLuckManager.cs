namespace Module;

/// <summary>Runs the cat-coin draw.</summary>
public class CatCoinLuckManager : BaseManager<CatCoinLuckManager>
{
    public int GetHaveCount() => 0; // TODO(items)

    public int GetTodayLastCount() => 0; // TODO(items)

    public void send_cat_coin_luck_video_c2s() { } // TODO(items)

    public void send_cat_coin_double_rewards_via_ad_c2s() { } // TODO(items)
}
