namespace Module;

/// <summary>An attribute that an item must have in a search of the bag.</summary>
public class ItemFindCondition
{
    public int key;
    public object? value;
}
