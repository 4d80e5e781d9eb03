using System.Runtime.ExceptionServices;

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

    /// <summary>Does the work for every item even when some of it fails, and passes the first failure on afterwards.</summary>
    public static void EachThenThrow<T, TState>(IEnumerable<T> items, TState state, Action<T, TState> work)
    {
        ExceptionDispatchInfo? failure = null;
        foreach (var item in items)
        {
            try
            {
                work(item, state);
            }
            catch (Exception error)
            {
                failure ??= ExceptionDispatchInfo.Capture(error);
            }
        }

        failure?.Throw();
    }
}
