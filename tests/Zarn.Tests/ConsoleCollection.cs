namespace Zarn.Tests;

/// <summary>
/// Tests that touch what is still process-wide run one at a time: the process-wide console sink, the timers'
/// invoker table, the dispatcher's job scheduler, the content-package folder, and static recorders of fixtures.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "Console";
}
