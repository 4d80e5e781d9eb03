namespace Purrlieu.Engine;

/// <summary>A borrowed empty list, for walking a snapshot while callbacks change the original.</summary>
internal readonly ref struct Scratch<T>()
{
    // Room for what lies around a person in a crowd, so that a list seldom grows in the middle of play and makes garbage.
    private const int FirstCapacity = 32;

    [ThreadStatic]
    private static Stack<List<T>>? spare;

    public List<T> Items { get; } = (spare ??= new()).TryPop(out var list) ? list : new(FirstCapacity);

    public void Dispose()
    {
        Items.Clear();
        spare!.Push(Items);
    }
}
