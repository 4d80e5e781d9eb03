namespace Purrlieu.Content;

/// <summary>Looks for mistakes across assets once all are built. Subclasses are found by type.</summary>
public abstract class ContentCheck
{
    /// <summary>Reports through <see cref="SourceReader.Error"/>.</summary>
    public abstract void Check(BuildContext context);
}

/// <summary>Runs the checks on a finished build: first that every link holds, then all others.</summary>
internal static class Checks
{
    public static void Run(Build build, List<ContentCheck> checks)
    {
        CheckLinks(build);
        if (build.Errors.IsEmpty)
        {
            Parallel.ForEach(checks, check =>
            {
                var job = new Job(check.GetType().Name, check.GetType(), _ => throw new InvalidOperationException()) { IsCheck = true };
                build.Guard(job.Place, () => check.Check(new BuildContext(build, job)));
            });
        }
    }

    private static void CheckLinks(Build build)
    {
        // What a failed job would have added is unknown, so links to it prove nothing.
        var anyFailed = !build.Errors.IsEmpty;
        foreach (var link in build.Jobs.SelectMany(job => job.Result?.Links ?? []))
        {
            if (!build.Assets.TryGetValue(link.Path, out var target))
            {
                if (!anyFailed)
                    build.Fail(link.Place, build.NoSuchAsset(link.Path));
            }
            else if (StoredTypes.TryFind(link.Type) is { } wanted && StoredTypes.TryFind(target.Type) is { } actual
                && !actual.IsAssignableTo(wanted))
            {
                build.Fail(link.Place, $"\"{link.Path}\" is a {actual.Name}, but a {wanted.Name} is needed");
            }
        }
    }
}
