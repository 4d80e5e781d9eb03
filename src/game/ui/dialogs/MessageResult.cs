/// <summary>What a dialog hands to its callbacks.</summary>
public class MessageResult
{
    public object? obj;
}
