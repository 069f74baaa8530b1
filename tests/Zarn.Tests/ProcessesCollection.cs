namespace Zarn.Tests;

/// <summary>
/// Tests whose game or relay processes must meet within a few seconds of real time, and the battle pictures, whose
/// window frames follow the clock: once the parallel tests are down to the last one they run class by class, one at
/// a time in each of a couple of lanes (see <see cref="SuiteFramework"/>), so a loaded machine neither pushes one
/// process's start past the other's wait nor moves a picture to another moment of the battle.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessesCollection
{
    public const string Name = "Processes";
}
