namespace Vexel.Tests.Support;

/// <summary>Tests that replace the process-wide engine console run alone, so no other test's lines reach them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "Console";
}
