namespace Proto;

/// <summary>An inner list of a field that holds lists of integers.</summary>
public sealed class IntegerList
{
    public List<int> list = [];

    public static IntegerList WrapIntegerList(List<int> intList) => new() { list = intList };

    /// <summary>Lets a row be written in code as <c>rewards = [new[] { 2, 100 }]</c>.</summary>
    public static implicit operator IntegerList(int[] values) => WrapIntegerList([.. values]);
}
