[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Purrlieu.Engine.Tests;

/// <summary>Gives each test a fresh engine and a clock to advance, and fails it on a logged error that it did not expect.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly List<LogEntry> errors = [];

    protected EngineTest()
    {
        Loop.Reset();
        Rng.Seed(1);
        Log.Written += Record;
    }

    public virtual void Dispose()
    {
        Loop.Reset();
        Log.Written -= Record;
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == 0, string.Join('\n', errors.Select(error => $"{error.Text}\n{error.Stack}")));
    }

    protected static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Loop.RunFrame();
    }

    protected static void Seconds(float seconds) => Frames(Maths.Ceiling(seconds / Clock.FixedStep));

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(expected.IsNear(actual, tolerance), $"Expected {expected} but got {actual}");

    /// <summary>Asserts that errors holding the text have been logged, and forgives them; how many there were.</summary>
    protected int ExpectError(string text)
    {
        lock (errors)
        {
            var count = errors.RemoveAll(error => error.Text.Contains(text));
            Assert.True(count > 0, $"No error with \"{text}\" was logged");
            return count;
        }
    }

    private void Record(LogEntry entry)
    {
        if (entry.Severity >= LogSeverity.Error)
        {
            lock (errors)
            {
                errors.Add(entry);
            }
        }
    }
}
