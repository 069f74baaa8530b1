using System.Text.Json;
using Framework.Core;
using Online;
using Online.Backend;
using Online.Match;
using Online.Tracking;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Tests.app;
using Zarn.Tests.content_build;
using Zarn.Tests.online;

namespace Zarn.Tests.integration;

/// <summary>
/// What a game reports, end to end in the test process: a headless boot against the stand-in, a battle against
/// the computer left for the background, and a chest opened under an online configuration that keeps "ChestOpen"
/// from the analytics service. The stand-in's store holds every event with its JSON properties; the analytics
/// service holds those the rule lets through.
/// </summary>
public sealed class AnalyticsEndToEndTests : IClassFixture<ShippedContent>, IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly BootedGame _game;

    public AnalyticsEndToEndTests(ShippedContent content)
    {
        _game = new BootedGame(content.OutputRoot);
        WebRequestSettings.For(_game.Host.Engine).RunInline = true;
        BackendStartUp.Override(_game.Host.Engine, BackendEndpoint.Parse(_backend.Url));
        BackendStartUp.UseHosting(_game.Host.Engine, new JoiningHosting());
    }

    public void Dispose()
    {
        _game.Dispose();
        _backend.Dispose();
    }

    private void Until(Func<bool> condition, string what, int frames) =>
        _game.Host.StepUntil(condition, what, frames, Frame);

    [Fact]
    public void TheStoreHoldsTheStartUpLoadingAndBattleEventsAndTheServiceThoseTheRuleLetsThrough()
    {
        _game.Boot(untilMenu: true);
        Until(() => OnlineCore.LoggedIn && OnlineCore.Instance!.TrackingId != null, "the login and tracking id", 600);
        SystemCore.Instance!.ReplaceOnlineConfig(new Dictionary<string, object?>
        {
            ["system"] = new Dictionary<string, object?>
            {
                ["tracking"] = new Dictionary<string, object?>
                {
                    ["eventPriorities"] = new Dictionary<string, object?> { ["ChestOpen"] = 666L },
                },
            },
        });

        GameplayManager gameplay = GameplayManager.Instance!;
        gameplay.isInAutoMode = true;
        Assert.True(NetworkManager.Instance.StartBattle("Normal_Offline", null));
        Until(() => gameplay.GameState == GAMESTATES.BATTLE, "the battle against the computer", 60 * 30);
        _game.Host.Engine.SetPaused(true);
        _game.Host.Step(Frame);
        _game.Host.Engine.SetPaused(false);
        ChestManager.Instance!.AddSlotChest("TrainingChest").OpenChest(false);
        // The facade's own flush comes every 10 s; the service's batch at the forced flush.
        _game.Host.Step(Frame, 60 * 11);
        OnlineCore.Instance!.GetComponent<TrackingService>()!.ForceFlushEvents();
        _game.Host.Step(Frame);

        var stored = _backend.StoredEvents();
        var kinds = stored.Select(e => e.Kind).ToHashSet();
        Assert.Superset(new HashSet<string> { "InitialSetups", "Tracking", "Battle_Started", "GameDrop", "ChestOpen" },
            kinds);
        Assert.All(stored.Where(e => e.Properties != null), e => JsonDocument.Parse(e.Properties!).Dispose());
        using var drop = JsonDocument.Parse(stored.First(e => e.Kind == "GameDrop").Properties!);
        Assert.Equal("battle", drop.RootElement.GetProperty("type").GetString());
        using var duration = JsonDocument.Parse(stored.First(e => e.Kind == "InitialSetups").Properties!);
        Assert.True(TimeSpan.TryParse(duration.RootElement.GetProperty("duration").GetString(), out _));

        var reached = DesktopAnalytics.Instance.Events.Select(e => e.Name).ToHashSet();
        Assert.Contains("Battle_Started", reached);
        Assert.Contains("GameDrop", reached);
        Assert.DoesNotContain("ChestOpen", reached);
        Assert.DoesNotContain("InitialSetups", reached);
    }

    // The stand-in runs in the test process already: the start-up joins it.
    private sealed class JoiningHosting : IBackendHosting
    {
        public Task<BackendHostingOutcome> HostOrJoinAsync(BackendHostingRequest request, CancellationToken cancel) =>
            Task.FromResult(new BackendHostingOutcome(BackendHostingRole.Joining, "Joining the test's stand-in", null));
    }
}
