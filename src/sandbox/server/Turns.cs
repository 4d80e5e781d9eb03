namespace Purrlieu.Sandbox;

/// <summary>
/// Runs the rules one turn at a time. A turn is one transaction: its messages leave only once its changes are stored,
/// and if it throws, nothing is stored and nothing is sent.
/// </summary>
[Service]
public sealed class Turns(Database database, Store store, SandboxClock clock, ILogger<Turns> log)
{
    private readonly Lock gate = new();
    private readonly PriorityQueue<Action, DateTimeOffset> timers = new();
    private readonly Stack<Action> undoSteps = [];
    private readonly Queue<Action> followUps = [];
    private readonly Queue<Action> due = [];
    private bool running;
    private bool following;

    /// <summary>Raised as the last step of each turn, for whoever holds changes that are not in the database yet.</summary>
    internal event Action? Ending;

    /// <summary>Waits for a turn and runs the work in it. Inside a turn, the work becomes part of that one.</summary>
    public void Run(Action work)
    {
        lock (gate)
        {
            if (running)
            {
                work();
                return;
            }

            RunAsTransaction(work);
            RunFollowUps();
        }
    }

    public T Run<T>(Func<T> work)
    {
        var result = default(T)!;
        Run(() => { result = work(); });
        return result;
    }

    /// <summary>Runs the work in a turn of its own once the sandbox's clock has moved on. Timers do not survive a restart.</summary>
    public void After(TimeSpan delay, Action work) => OnCommit(() => timers.Enqueue(work, clock.Now + delay));

    /// <summary>
    /// Runs the work, which takes turns of its own, on another thread. Every turn that is asked for once this returns waits
    /// until the work is done.
    /// </summary>
    internal Task RunAhead(Action work)
    {
        var held = new TaskCompletionSource();
        var ahead = Task.Factory.StartNew(() =>
        {
            lock (gate)
            {
                held.SetResult();
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    log.LogError(e, "The work ahead of all turns failed");
                }
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        held.Task.Wait();
        return ahead;
    }

    /// <summary>Runs after this turn, if it succeeds.</summary>
    public void OnCommit(Action step) => Run(() => followUps.Enqueue(step));

    /// <summary>Takes back a change in memory if this turn fails.</summary>
    public void OnRollback(Action undo) => undoSteps.Push(undo);

    /// <summary>A turn for work that nobody waits for: a failure is logged instead of thrown.</summary>
    internal void RunGuarded(Action work)
    {
        try
        {
            Run(work);
        }
        catch (Exception e)
        {
            log.LogError(e, "A turn failed");
        }
    }

    internal void RunTimers()
    {
        lock (gate)
        {
            var now = clock.Now;
            while (timers.TryPeek(out _, out var time) && time <= now)
                RunGuarded(timers.Dequeue());
        }
    }

    private void RunAsTransaction(Action work)
    {
        running = true;
        try
        {
            work();
            Ending?.Invoke();
            store.Save();
            database.Commit();
            while (followUps.TryDequeue(out var step))
                due.Enqueue(step);
        }
        catch
        {
            database.RollBack();
            while (undoSteps.TryPop(out var undo))
                undo();
            throw;
        }
        finally
        {
            running = false;
            store.Forget();
            undoSteps.Clear();
            followUps.Clear();
        }
    }

    // A follow-up may take a turn itself (a resident answering); that turn's messages queue up behind the rest.
    private void RunFollowUps()
    {
        if (following)
            return;

        following = true;
        while (due.TryDequeue(out var step))
        {
            try
            {
                step();
            }
            catch (Exception e)
            {
                log.LogError(e, "A step after a turn failed");
            }
        }
        following = false;
    }
}
