namespace World;

/// <summary>Takes down a display that a world object keeps above itself.</summary>
internal static class WorldHeads
{
    public static void Dispose<T>(ref T? head) where T : BaseHead
    {
        if (head == null)
            return;

        var shown = head;
        head = null;
        HeadManager.Instance.dispose(shown);
    }
}
