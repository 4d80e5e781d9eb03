namespace Purrlieu.Engine;

/// <summary>A borrowed empty list, for walking a snapshot while callbacks change the original.</summary>
internal readonly ref struct Scratch<T>()
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    public List<T> Items { get; } = (spare ??= new()).TryPop(out var list) ? list : [];

    public void Dispose()
    {
        Items.Clear();
        spare!.Push(Items);
    }
}
