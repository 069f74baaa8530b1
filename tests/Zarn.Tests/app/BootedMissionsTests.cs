using QuorData;
using Zarn.Game;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>The shipped missions in the booted game: a new player's first missions and the follow-ups they open.
/// </summary>
public sealed class BootedMissionsTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BootedGame _game;

    public BootedMissionsTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot);
        _game.Boot(untilMenu: true);
    }

    public void Dispose() => _game.Dispose();

    private static string[] Active => ObjectiveManager.Instance.allObjectives!.Select(m => m.refID!).ToArray();

    [Fact]
    public void CompletingAShippedMissionWithFollowUpsGivesThemAtOnce()
    {
        ObjectiveData first = ObjectiveDataManager.Instance!.Get("followFriends")!;
        string[] followUps = first.objectivesToUnlock!.Select(r => r.RefID!).ToArray();
        Assert.NotEmpty(followUps);
        Assert.Contains("followFriends", Active);
        Assert.Equal(ObjectiveManager.MaxActive, Active.Length);

        // Collected as its card's button does: the rewards fly, and the mission completes once they landed.
        ObjectiveManager.Instance.allObjectives!.Single(m => m.refID == "followFriends").Collect(null);
        _game.Host.StepUntil(() => ObjectiveManager.Instance.IsObjectiveCompleted("followFriends"),
            "the collected mission to complete");

        Assert.All(followUps, id => Assert.Contains(id, Active));
        Assert.DoesNotContain("followFriends", Active);
        Assert.DoesNotContain(_game.Host.Console.Lines, l => l.Kind is Vexel.LogKind.Error or Vexel.LogKind.Exception);
    }
}
