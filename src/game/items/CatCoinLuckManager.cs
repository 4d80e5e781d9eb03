namespace Module;

/// <summary>Runs the cat-coin draw.</summary>
public class CatCoinLuckManager : BaseManager<CatCoinLuckManager>
{
    public int GetHaveCount() => 0; // TODO(items)

    public int GetTodayLastCount() => 0; // TODO(items)
}
