/*
 * Runs iterators in slices, each lasting until the next yield that pauses. Start runs the first
 * slice at once; after that, ResumeAt and ResumeInUpdate go through the shared list at their
 * moments of the frame, and Advance runs those that are due. Stop only marks a routine; marked
 * ones leave the list at the start of ResumeInUpdate, so indices stay valid while slices start or
 * stop others.
 */
using System.Collections;

namespace Purrlieu.Engine;

/// <summary>An iterator that a component runs over several frames; see <see cref="Wait"/> for what it may yield.</summary>
public sealed class Routine : IWaitable
{
    private static readonly List<Routine> running = [];

    private readonly Component owner;
    private readonly Stack<IEnumerator> calls = new();
    private object? awaited;
    private int pausedInFrame;

    private Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        calls.Push(steps);
    }

    /// <summary>Whether it has finished, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (!IsDone)
        {
            IsDone = true;
            owner.RunningRoutines--;
        }
    }

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.CanRunRoutines)
        {
            Log.Warning($"{owner} cannot start a routine while it is inactive");
            routine.IsDone = true;
            return routine;
        }

        // Counted and listed before the first slice, which may already finish or fail and lower
        // the count through Stop.
        owner.RunningRoutines++;
        running.Add(routine);
        routine.Advance(poll: false);
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        for (var i = 0; owner.RunningRoutines > 0 && i < running.Count; i++)
        {
            if (ReferenceEquals(running[i].owner, owner))
                running[i].Stop();
        }
    }

    /// <summary>Resumes those that wait for a frame, a time or a condition.</summary>
    internal static void ResumeInUpdate()
    {
        running.RemoveAll(static routine => routine.IsDone);
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var routine = running[i];
            // A routine that has already run in this frame is skipped: one that yields null in a
            // fixed step of frame 10 goes on in frame 11.
            if (routine.pausedInFrame != Clock.Frame && routine.awaited != Wait.FixedStep && routine.awaited != Wait.EndOfFrame)
                routine.Advance(poll: true);
        }
    }

    /// <summary>Resumes those that wait for one moment of the frame.</summary>
    internal static void ResumeAt(object moment)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            // The frame number is not asked here, so a routine that yields Wait.FixedStep again
            // resumes in the next step, even within the same frame.
            if (running[i].awaited == moment)
                running[i].Advance(poll: false);
        }
    }

    private void Advance(bool poll)
    {
        try
        {
            // When polled, an awaited IWaitable must be done, while null or any other value counts
            // as ready. The test lies inside the try, so a condition that throws stops its
            // routine.
            if (!IsDone && !(poll && awaited is IWaitable { IsDone: false }))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        awaited = null;
        pausedInFrame = Clock.Frame;
        // Stays true for the rest of the slice once a nested iterator is entered. Without that,
        // the end of one that paused in an earlier slice lets its caller go on in the same frame.
        var justCalled = false;
        while (!IsDone)
        {
            var steps = calls.Peek();
            if (!steps.MoveNext())
            {
                calls.Pop();
                if (calls.Count == 0)
                {
                    Stop();
                }
                else if (justCalled)
                {
                    // A nested routine that never paused still costs its caller a frame, like any other wait.
                    return;
                }
            }
            else if (steps.Current is IEnumerator nested)
            {
                calls.Push(nested);
                justCalled = true;
            }
            else
            {
                awaited = steps.Current;
                return;
            }
        }
    }
}
