namespace Zarn.Tests;

/// <summary>
/// Tests whose game or relay processes must meet within a few seconds of real time, and the battle pictures, whose
/// window frames follow the clock: once the parallel tests are down to the last one they run one at a time (see
/// <see cref="SuiteFramework"/>), so a loaded machine neither pushes one process's start past the other's wait nor
/// moves a picture to another moment of the battle. These are the club, follow and tour runs; the others of the
/// kind are in <see cref="SecondProcessesCollection"/>, which runs beside this one.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessesCollection
{
    public const string Name = "Processes";
}

/// <summary>
/// Tests of the same kind as <see cref="ProcessesCollection"/> (the two-process battles and relay, the remote port,
/// the battle pictures, the feed, profile and mail runs, the club chat's and admin screen's one-game runs), one at
/// a time beside it: each class starts at most a few games, so two such classes at once still leave their
/// processes the time they wait on. The two collections' shares are kept near equal, as each is a lane.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SecondProcessesCollection
{
    public const string Name = "SecondProcesses";
}
