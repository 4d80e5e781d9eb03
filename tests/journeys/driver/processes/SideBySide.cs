/*
 * Replaces xUnit's test framework for this assembly so that the tests of one collection run at the
 * same time. The framework creates an executor, which hands the chosen cases to a runner; the
 * runner starts each case as if it were a whole collection and adds up the summaries. The runs of
 * one collection report through one shared bus wrapper, which thins out their messages.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Purrlieu.Journeys.SideBySide", "Purrlieu.Journeys")]

namespace Purrlieu.Journeys;

/// <summary>Lets the tests of one class run side by side too, since journeys share nothing.</summary>
public sealed class SideBySide(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assembly) =>
        new Executor(assembly, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> cases, IMessageSink sink, ITestFrameworkExecutionOptions options)
        {
            using var runner = new Runner(TestAssembly, cases, DiagnosticMessageSink, sink, options);
            await runner.RunAsync();
        }
    }

    private sealed class Runner(
        ITestAssembly assembly, IEnumerable<IXunitTestCase> all, IMessageSink diagnostics, IMessageSink sink,
        ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, all, diagnostics, sink, options)
    {
        protected override async Task<RunSummary> RunTestCollectionAsync(
            IMessageBus bus, ITestCollection collection, IEnumerable<IXunitTestCase> cases, CancellationTokenSource cancellation)
        {
            var total = new RunSummary();
            var shared = new AsOneCollection(bus);
            // xUnit runs the cases of one class in sequence, so each goes to the base method
            // alone. The query is lazy: the runs start when Task.WhenAll enumerates it.
            var runs = cases.Select(test => base.RunTestCollectionAsync(shared, collection, [test], cancellation));
            foreach (var one in await Task.WhenAll(runs))
                total.Aggregate(one);
            return total;
        }
    }

    /// <summary>Each test now announces its class and method itself, and the runner must hear of each only once.</summary>
    private sealed class AsOneCollection(IMessageBus bus) : IMessageBus
    {
        private readonly HashSet<string> announced = [];

        public bool QueueMessage(IMessageSinkMessage message)
        {
            // Tests report from several threads. Forwarding under the same lock gets a start
            // message to the real bus before any repeat of it is dropped.
            lock (announced)
            {
                // Of three tests in a class, the first adds the class name and is heard, the other
                // two are not. Finish messages are dropped, or the first test to end would close a
                // class still running.
                var isNews = message switch
                {
                    ITestMethodStarting starting => announced.Add(starting.TestMethod.Method.Name),
                    ITestClassStarting starting => announced.Add(starting.TestClass.Class.Name),
                    ITestCollectionStarting => announced.Add(""),
                    _ => message is not (ITestMethodFinished or ITestClassFinished or ITestCollectionFinished),
                };
                // A dropped message still returns true, since false would tell xUnit to stop the
                // run.
                return !isNews || bus.QueueMessage(message);
            }
        }

        public void Dispose() { }
    }
}
