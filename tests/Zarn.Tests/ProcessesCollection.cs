namespace Zarn.Tests;

/// <summary>
/// Tests whose game or relay processes must meet within a few seconds of real time: they run one at a time once
/// the parallel tests are done, so a loaded machine does not push one process's start past the other's wait.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessesCollection
{
    public const string Name = "Processes";
}
