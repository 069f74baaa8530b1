using Framework.UI;
using Online.Match;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>
/// A won battle against the computer, headless on the shipped content: what its results screen shows is what the
/// player record holds once the menu is back, and what a second boot on the same data folder reads.
/// </summary>
public sealed class BattleRewardTests : IClassFixture<ShippedContent>, IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly ShippedContent _content;
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zarn-rewards-" + Guid.NewGuid().ToString("N"));

    public BattleRewardTests(ShippedContent content) => _content = content;

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void AVictorysTrophiesCoinsAndChestReachTheMenuOnceAndSurviveARelaunch()
    {
        RewardRecord before, after;
        ShownRewards shown;
        var input = new ScriptedInputBackend();
        using (var game = new BootedGame(_content.OutputRoot, _data, input, new RecordingRenderBackend()))
        {
            RelayStartUp.Override(game.Host.Engine, new RelayEndpoint("127.0.0.1", RelayStartUpTests.FreePort()));
            game.Boot(untilMenu: true);
            var gameplay = GameplayManager.Instance!;
            before = RewardRecord.Of(User.Instance!);
            Until(game, () => NetworkManager.Instance.isInLobby, "the lobby", 600);
            // A new player's page points at the practice button and holds the pop-ups until it is tapped; this
            // battle starts without it.
            game.Host.Step(Frame, 100);
            Zarn.UI.GameInterface.Instance.HideTutorialHighlight();
            // A player who never opened a chest is led to the new one by its tutorial, which holds the trophies
            // back until it ends; this player has opened one.
            User.Instance!.totalChestOpen = 1;
            Assert.True(NetworkManager.Instance.StartBattle("Normal_Offline", null));
            Until(game, () => gameplay.GameState == GAMESTATES.BATTLE, "the battle", 60 * 30);
            game.Host.Step(Frame, 60);
            // The end of the battle as the relay carries it, with the player's side ahead on points.
            gameplay.GetTeamBySide(TEAM_SIDE.RED)!.objectiveItems[0].HP -= 100f;
            NetworkManager.Instance.matchView!.RPC("GameOverRPC", TEAM_SIDE.BLUE);
            Until(game, () => GamesUpReport.Read() != null, "the results' outcome", 60 * 10);
            shown = Shown();
            Assert.Equal(new ShownRewards("Victory", 15, 5, 1), shown);
            QRWElement leave = UIManager.Get("GamesUp")!.FindChild("ContinueButton", true)!;

            input.Press(leave.CalculateScreenRect().center).Release();
            Until(game, () => gameplay.GameState == GAMESTATES.LEVEL_IS_LOADED, "the menu", 120);
            Until(game, () => RewardRecord.Of(User.Instance!).NothingPending, "the rewards handed out", 60 * 10);
            game.Host.Step(Frame, 60 * 5);
            after = RewardRecord.Of(User.Instance!);
            Assert.Equal(before.After(shown), after);
            Assert.Equal(after.Trophies.ToString(System.Globalization.CultureInfo.InvariantCulture),
                RewardRecord.MenuTrophies());
            Assert.NotNull(UIManager.Get("MainMenu")!.FindChild("ChestSlotReady0", true));
            Assert.DoesNotContain(game.Host.Console.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
        }

        Assert.Equal(after, RewardRecord.Boot(_content.OutputRoot, _data));
    }

    private static ShownRewards Shown()
    {
        (string result, string rewards) = GamesUpReport.Read()!.Value;
        return ShownRewards.Parse(result, rewards);
    }

    private static int Until(BootedGame game, Func<bool> condition, string what, int maxFrames) =>
        game.Host.StepUntil(condition, what, maxFrames, Frame);
}
