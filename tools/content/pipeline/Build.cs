using System.Collections.Concurrent;
using System.Diagnostics;

namespace Purrlieu.Content;

/// <summary>Runs the jobs side by side, each at most once, and one that another needs first.</summary>
internal sealed class Build(SourceTree sources, BuildCache cache)
{
    /// <summary>Parts an asset's path from the number of something stored along with it.</summary>
    public const char PartMark = '#';

    private readonly SortedDictionary<string, Job> jobs = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private ILookup<string, string>? byFileName;
    private bool engineIsFree;

    public SourceTree Sources { get; } = sources;

    public BuildCache Cache { get; } = cache;

    public IReadOnlyCollection<Job> Jobs => jobs.Values;

    public ConcurrentDictionary<string, BuiltAsset> Assets { get; } = [];

    public ConcurrentBag<(Place Place, string Text)> Errors { get; } = [];

    public void Add(Job job)
    {
        if (!jobs.TryAdd(job.Path, job))
            Fail(job.Place, $"\"{job.Path}\" is also made by {jobs[job.Path].Place.File}");
    }

    public IEnumerable<string> PlannedPaths(string ending) =>
        jobs.Keys.Where(path => path.EndsWith(ending, StringComparison.Ordinal));

    public IEnumerable<string> PlannedNamed(string fileName) =>
        (byFileName ??= jobs.Keys.ToLookup(path => Path.GetFileName(path)))[fileName];

    public string NoSuchAsset(string path) =>
        $"there is no asset \"{path}\"{Spelling.Hint(path, jobs.Keys.Select(key => path.Contains('/') ? key : Path.GetFileName(key)))}";

    public void Fail(Place place, string text) => Errors.Add((place, text));

    /// <summary>Jobs that need the engine, and those that need them, are put off until this thread can run them alone.</summary>
    public void RunAll()
    {
        RunSideBySide();
        engineIsFree = true;
        foreach (var job in Jobs.Where(job => job.NeedsEngine))
            Finish(job, null);

        engineIsFree = false;
        RunSideBySide();
    }

    /// <summary>Lets a tool use the engine and the assets on this thread; only those that it asks for are built.</summary>
    public void Visit(Type tool, Action<BuildContext> visit)
    {
        engineIsFree = true;
        var job = new Job(tool.Name, tool, context =>
        {
            visit(context);
            return new TextAsset([]);
        })
        { NeedsEngine = true };
        Guard(job.Place, () => new BuildContext(this, job).Make());
    }

    /// <summary>The built asset at a path, which is made first if need be; null when there is none.</summary>
    public BuiltAsset? Demand(string path, Job? asker)
    {
        if (asker is { IsCheck: true })
            return Assets.GetValueOrDefault(path);

        var maker = jobs.GetValueOrDefault(path.Split(PartMark)[0]);
        if (maker != null)
        {
            Finish(maker, asker);
            _ = maker.Result ?? throw new NeededJobFailed();
        }

        return Assets.GetValueOrDefault(path);
    }

    /// <summary>Runs a step, and turns whatever it throws into an error with a place.</summary>
    public void Guard(Place place, Action step)
    {
        try
        {
            step();
        }
        catch (NeededJobFailed)
        {
        }
        catch (ContentException e)
        {
            Fail(e.Place, e.Message);
        }
        catch (Exception e) when (e is not EngineIsBusy)
        {
            Fail(place, e is FormatException or InvalidDataException ? e.Message : e.ToString());
        }
    }

    private void RunSideBySide()
    {
        var queue = Partitioner.Create(Jobs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            try
            {
                Finish(job, null);
            }
            catch (EngineIsBusy)
            {
            }
        });
    }

    private void Finish(Job job, Job? asker)
    {
        var state = JobState.Finished;
        var isMine = Claim(job, asker);
        try
        {
            if (isMine)
                Guard(job.Place, () => Run(job));
        }
        catch (EngineIsBusy)
        {
            state = JobState.Waiting;
            throw;
        }
        finally
        {
            lock (gate)
            {
                job.State = isMine ? state : job.State;
                asker?.Awaited = null;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Waits while another thread runs the job; true when it is this thread's to run.</summary>
    private bool Claim(Job job, Job? asker)
    {
        lock (gate)
        {
            for (var link = job; link != null && asker != null; link = link.Awaited)
            {
                if (link == asker)
                    throw new ContentException(asker.Place, $"\"{asker.Path}\" and \"{job.Path}\" need each other");
            }

            asker?.Awaited = job;
            while (job.State == JobState.Running)
                Monitor.Wait(gate);

            var isMine = job.State == JobState.Waiting;
            job.State = isMine ? JobState.Running : job.State;
            return isMine;
        }
    }

    private void Run(Job job)
    {
        var key = Digest.Of(
        [
            job.Path,
            CodeDigests.Of(typeof(BuildContext), false),
            CodeDigests.Of(job.Maker, job.NeedsEngine),
            .. job.Sources.Select(source => source + Sources.DigestOf(source)),
            .. job.PlannedFrom?.Select(input => $"{input}") ?? [],
        ]);
        job.Result = Cache.Results(key)
            .FirstOrDefault(result => result.Inputs.All(read => read.Input.DigestIn(this, job) == read.Digest))
            ?? Make(job, key);
        foreach (var asset in job.Result?.Assets ?? [])
        {
            if (!Assets.TryAdd(asset.Path, asset))
                Fail(job.Place, $"\"{asset.Path}\" is made twice");
        }
    }

    private JobResult? Make(Job job, string key)
    {
        if (job.NeedsEngine && !engineIsFree)
            throw new EngineIsBusy();

        var clock = Stopwatch.StartNew();
        var result = new BuildContext(this, job).Make();
        job.Time = clock.Elapsed;
        if (result != null)
            Cache.Keep(key, result);

        return result;
    }

    private sealed class EngineIsBusy : Exception;

    /// <summary>Ends a job quietly, since the job that it needs has reported the reason.</summary>
    private sealed class NeededJobFailed : Exception;
}
