using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Zarn.Tests.SuiteFramework", "Zarn.Tests")]

namespace Zarn.Tests;

/// <summary>
/// The test framework of this assembly: xunit's own, with the order in which test collections start changed.
/// The parallel collections start longest first, so the longest never starts last and alone; the one-at-a-time
/// collections (<see cref="CollectionDefinitionAttribute.DisableParallelization"/>) run one after another in each of
/// <see cref="SuiteSchedule.AloneLanes"/> lanes, as soon as the parallel ones have all started and at most
/// <see cref="SuiteSchedule.QuietNeighbours"/> of them are still running, instead of after the very last one ended.
/// </summary>
public sealed class SuiteFramework(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new SuiteExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class SuiteExecutor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider,
        IMessageSink diagnosticMessageSink)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformationProvider, diagnosticMessageSink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases,
            IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new SuiteAssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink,
                executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }
}

internal sealed class SuiteAssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases,
    IMessageSink diagnosticMessageSink, IMessageSink executionMessageSink,
    ITestFrameworkExecutionOptions executionOptions)
    : XunitTestAssemblyRunner(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions)
{
    protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus,
        CancellationTokenSource cancellationTokenSource)
    {
        if (ExecutionOptions.DisableParallelizationOrDefault())
            return await base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);

        int threads = ExecutionOptions.MaxParallelThreadsOrDefault();
        if (threads <= 0) threads = threads < 0 ? int.MaxValue : Environment.ProcessorCount;
        // The tests block their threads on the processes they wait for, and those processes' output is read on
        // the pool too: a pool that grows one thread at a time would hold lines back behind the waits.
        ThreadPool.GetMinThreads(out int workers, out int ports);
        int wanted = Math.Min(threads, 64) * 2 + 8;
        if (workers < wanted) ThreadPool.SetMinThreads(wanted, ports);

        var parallel = new List<Tuple<ITestCollection, List<IXunitTestCase>>>();
        var alone = new List<Tuple<ITestCollection, List<IXunitTestCase>>>();
        foreach (Tuple<ITestCollection, List<IXunitTestCase>> collection in OrderTestCollections())
        {
            if (RunsAlone(collection.Item1)) alone.Add(collection);
            else parallel.Add(collection);
        }
        Queue<Queue<Tuple<ITestCollection, List<IXunitTestCase>>>> lanes = SuiteSchedule.Lanes(alone);
        var waiting = new Queue<Tuple<ITestCollection, List<IXunitTestCase>>>(
            parallel.OrderByDescending(c => SuiteSchedule.Weight(c.Item2))); // stable: ties keep xunit's order

        var running = new List<Task<RunSummary>>();
        var aloneLanes = new List<Task<RunSummary>>();
        var total = new RunSummary();
        while (waiting.Count > 0 || running.Count > 0 || aloneLanes.Count > 0 || lanes.Count > 0)
        {
            while (waiting.Count > 0 && running.Count < threads && !cancellationTokenSource.IsCancellationRequested)
            {
                Tuple<ITestCollection, List<IXunitTestCase>> next = waiting.Dequeue();
                running.Add(Task.Run(() => RunTestCollectionAsync(messageBus, next.Item1, next.Item2,
                    cancellationTokenSource)));
            }
            if (cancellationTokenSource.IsCancellationRequested) waiting.Clear();
            if (waiting.Count == 0 && running.Count <= SuiteSchedule.QuietNeighbours && lanes.Count > 0)
            {
                desktop.RasterThreads.ForFewGames();
                while (lanes.Count > 0)
                {
                    Queue<Tuple<ITestCollection, List<IXunitTestCase>>> lane = lanes.Dequeue();
                    aloneLanes.Add(Task.Run(() => RunOneAtATime(messageBus, lane, cancellationTokenSource)));
                }
            }
            var watched = new List<Task<RunSummary>>(running);
            watched.AddRange(aloneLanes);
            if (watched.Count == 0) break;
            Task<RunSummary> done = await Task.WhenAny(watched);
            total.Aggregate(await done);
            if (!aloneLanes.Remove(done)) running.Remove(done);
        }
        return total;
    }

    private async Task<RunSummary> RunOneAtATime(IMessageBus messageBus,
        Queue<Tuple<ITestCollection, List<IXunitTestCase>>> collections, CancellationTokenSource cancellation)
    {
        var summary = new RunSummary();
        while (collections.Count > 0)
        {
            Tuple<ITestCollection, List<IXunitTestCase>> next = collections.Dequeue();
            if (cancellation.IsCancellationRequested) continue;
            summary.Aggregate(await RunTestCollectionAsync(messageBus, next.Item1, next.Item2, cancellation));
        }
        return summary;
    }

    // Runs the collection itself rather than through the base, whose own parallel bookkeeping is set up only by
    // the base's loop over the collections, which this runner replaces.
    protected override Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection,
        IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource) =>
        new XunitTestCollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer,
            new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();

    private static bool RunsAlone(ITestCollection collection)
    {
        IAttributeInfo? definition = collection.CollectionDefinition?
            .GetCustomAttributes(typeof(CollectionDefinitionAttribute)).SingleOrDefault();
        return definition?.GetNamedArgument<bool>(nameof(CollectionDefinitionAttribute.DisableParallelization))
            ?? false;
    }
}
