/// <summary>Helps with callbacks that are kept in fields.</summary>
[NoPatchSlots]
public static class Callbacks
{
    /// <summary>Forgets the callback before running it, so that it may set the next one.</summary>
    public static void RunOnce(ref Action? callback)
    {
        var taken = callback;
        callback = null;
        taken?.Invoke();
    }
}
