namespace Zarn.Tests;

/// <summary>Tests that replace the process-wide engine console or the static log run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "Console";
}
