/*
 * Plays one offline battle to GAME_OVER, then checks the analysis pages against the BattleModel
 * that the battle left in the history. The single test drives everything: Until steps the game
 * until a condition holds, Tap switches page, Page fetches the page now shown and Marks counts the
 * drawn elements on it. The expected counts come from the model itself, so the checks hold
 * whatever course the battle takes. AutoModeAtBattle hangs on a static event, so it is attached
 * before the battle starts and detached once the battle is in the history or the wait has failed.
 */
using Framework.UI;
using Online.Match;
using QuorWin;
using Vexel;
using Zarn.App;
using Zarn.Battle;
using Zarn.Game;
using Zarn.Tests.app;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>
/// A battle against the computer fought headless to its end on the shipped content, then read again: its history
/// tile opens the analysis on its layer at the units page, and every page draws from the battle's own timeline.
/// </summary>
public sealed class HistoryAnalysisTests : IClassFixture<ShippedContent>
{
    /// <summary>
    /// Seconds of game time per step; the waits are bounded in frames, so 60 * 20 means twenty
    /// seconds.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly ShippedContent _content;

    public HistoryAnalysisTests(ShippedContent content) => _content = content;

    [Fact]
    public void AFinishedBattlesTileOpensItsAnalysisAndEachPageDrawsFromItsTimeline()
    {
        using var game = new BootedGame(_content.OutputRoot, render: new RecordingRenderBackend());
        RelayStartUp.Override(game.Host.Engine, new RelayEndpoint("127.0.0.1", RelayStartUpTests.FreePort()));
        game.Boot(untilMenu: true);
        GameplayManager gameplay = GameplayManager.Instance!;
        // Subscribed before StartBattle so the change to BATTLE cannot be missed. The event is
        // static and would keep the handler after this game is disposed, hence the removal in the
        // finally block.
        GameplayManager.onGameStateChanged += AutoModeAtBattle;
        try
        {
            Assert.True(NetworkManager.Instance.StartBattle("Normal_Offline", null));
            // The longest the battle may last, in frames: its duration, the overtime and 20 s of
            // slack. With a duration of 180 s and an overtime of 60 s that is 260 s, or 15600
            // frames.
            int bound = (int)((User.Instance!.activeBattle!.data!.gameDuration + gameplay.overTimeDurationInSeconds
                + 20f) * 60f);
            Until(game, () => gameplay.GameState == GAMESTATES.GAME_OVER, "the battle's end", bound);
            // The game over state alone is not enough: the model read below exists only once the
            // history holds it.
            Until(game, () => BattleHistoryManager.Instance!.battleHistory!.Count == 1, "the battle in the history",
                60 * 20);
        }
        finally
        {
            GameplayManager.onGameStateChanged -= AutoModeAtBattle;
        }
        BattleModel battle = BattleHistoryManager.Instance!.battleHistory![0];
        Until(game, () => UIManager.Get("MainMenu") is { Visible: true }, "the main menu", 60 * 15);

        // The tile is built here from the model instead of being looked up on the menu; its index
        // 0 is the battle's place in the history and is passed again to SetData.
        QRWElement tile = UIUtils.CreateElement(UIManager.Get("MainMenu")!.FindChild(0), "BattleHistoryBar",
            battle, 0)!;
        tile.CallFunction("SetData", [0]);
        tile.OnClick();
        game.Host.Step(Frame, 30);

        QRWContainer analysis = UIManager.Get("BattleAnalysis")!;
        Assert.Equal(502, UIManager.GetScreenLayer(analysis));
        QRWElement units = Page(analysis);
        Assert.StartsWith("BattleAnalysisUnits", units.Id);
        // One bar is expected for each card of the local player's model, so a missing or doubled
        // bar fails.
        Assert.Equal(battle.localPlayerOpponentModel!.Cards.Count, Marks(units.FindChild("infoContainer", true)!,
            "BattleAnalysisUnitBar").Count);
        Assert.NotEmpty(Marks(units.FindChild("EndStatsContainer", true)!, "PlayerDebriefIcon"));

        Tap(game, analysis, "Timeline");
        QRWElement timeline = Page(analysis);
        Assert.StartsWith("BattleAnalysisTimeline", timeline.Id);
        Assert.NotEmpty(Marks(timeline.FindChild("ViewBar", true)!, "BattleAnalysisColorBar"));
        // Each death event must have its own circle: seven deaths in the timeline need exactly
        // seven circles on the heat map.
        Assert.Equal(battle.GetBattleTimeEventsByCategory("death").Count,
            Marks(timeline.FindChild("HeatMap", true)!, "BattleAnalysisColorCircle").Count);
        Assert.True(Marks(timeline.FindChild("infoContainer", true)!, "PlayerInfoBar").Count >= 3);

        Tap(game, analysis, "Score");
        QRWElement score = Page(analysis);
        Assert.Equal(battle.GetBattleTimeEventsByCategory("score").Count,
            Marks(score.FindChild("ScoreBar", true)!, "BattleAnalysisColorBar").Count);
        Assert.Equal(battle.GetBattleTimeEventsByCategory("batteryLevel").Count,
            Marks(score.FindChild("BatteryLevel", true)!, "BattleAnalysisColorBar").Count);
        Assert.NotEmpty(Marks(score.FindChild("ScoreBar", true)!, "BattleAnalysisCrown"));
        // Checked last, so an error logged at any point from the boot to the last page fails the
        // test.
        Assert.DoesNotContain(game.Host.Console.Lines, l => l.Kind == LogKind.Error);
    }

    /// <summary>
    /// Single throws unless the holder has exactly one child, so each call also proves that the
    /// page shown before has gone.
    /// </summary>
    private static QRWElement Page(QRWContainer analysis) =>
        ((QRWContainer)analysis.FindChild("Holder", true)!).Children.Single();

    /// <summary>
    /// Looks at direct children only and matches the start of the id, so a suffix after the
    /// window's name does no harm. A child with a null id is left out.
    /// </summary>
    private static List<QRWElement> Marks(QRWElement element, string windowId) =>
        ((QRWContainer)element).Children.Where(c => c.Id?.StartsWith(windowId, StringComparison.Ordinal) == true)
            .ToList();

    /// <summary>
    /// Calls the button's click handler directly, with no pointer input, then gives the page half a
    /// second of frames to draw.
    /// </summary>
    private static void Tap(BootedGame game, QRWContainer analysis, string button)
    {
        analysis.FindChild(button, true)!.OnClick();
        game.Host.Step(Frame, 30);
    }

    // As the QA bot does: the flag alone when no unit is held yet, so the first unit handed over is the computer's.
    private static void AutoModeAtBattle(GAMESTATES state)
    {
        // Other states are ignored. When the mode is already on, the toggle is skipped and the
        // flag is merely set again, so a repeated BATTLE event cannot switch it off.
        if (state != GAMESTATES.BATTLE || GameplayManager.Instance is not { } manager) return;
        if (!manager.isInAutoMode && manager.controlledPlayer) manager.ToggleAutoMode();
        else manager.isInAutoMode = true;
    }

    private static int Until(BootedGame game, Func<bool> condition, string what, int maxFrames) =>
        game.Host.StepUntil(condition, what, maxFrames, Frame);
}
