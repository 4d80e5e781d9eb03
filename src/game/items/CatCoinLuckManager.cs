namespace Module;

/// <summary>Runs the cat-coin draw.</summary>
public class CatCoinLuckManager : BaseManager<CatCoinLuckManager>; // TODO(items)
