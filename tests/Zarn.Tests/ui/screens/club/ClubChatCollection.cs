namespace Zarn.Tests.ui.screens.club;

/// <summary>
/// The club chat screen tests: each boots a game whose player's own id the rows are drawn against, and under a
/// loaded parallel run that id was seen missing for some frames (a run of the player's own lines then got a
/// header); they run one at a time once the parallel tests are down to the last one (see
/// <see cref="SuiteFramework"/>).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClubChatCollection
{
    public const string Name = "ClubChat";
}
