using System.Diagnostics;

/// <summary>Marks stretches of work for a tracing tool; with none listening it does nothing.</summary>
[NoPatchSlots]
public static class ProfilerUtil
{
    public static bool isEnable;

    private static readonly ActivitySource Source = new("Purrlieu");

    public static void start(params string[] tags)
    {
        if (isEnable)
            Source.StartActivity("[Custom]" + string.Concat(tags));
    }

    public static void end()
    {
        if (Activity.Current?.Source == Source)
            Activity.Current.Stop();
    }
}
