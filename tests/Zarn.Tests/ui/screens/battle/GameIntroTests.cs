/*
 * Plays the battle intro from the shipped window content and checks its slogans, objective values,
 * timing and hand-over to the battle. A test prepares the player and the battle and then calls
 * Open, which enters the INTRO state so that the battle flow brings up the window. From there it
 * steps the world's clock until something shows or the state changes. Leaving out StartBattle
 * gives the intro without team records. Intro, Text and Target look elements up by id on each
 * call, so they work only while the window is open.
 */
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Battle;
using Zarn.Screens;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.battle;

/// <summary>The shipped intro window played by the battle flow on a driven clock.</summary>
public sealed class GameIntroTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ShippedContent _content;
    /// <summary>
    /// Not readonly, because the tap test swaps in a world with its own editor flag; Dispose then
    /// releases whichever world is current.
    /// </summary>
    private BattleScreensWorld _world;

    public GameIntroTests(ShippedContent content)
    {
        _content = content;
        _world = new BattleScreensWorld(content);
    }

    public void Dispose() => _world.Dispose();

    private QRWElement Intro(string id) => _world.Element("GameIntro", id);

    private string Text(string id) => ((QRWLabel)Intro(id)).Text ?? "";

    /// <summary>
    /// Enters the intro through the game state, checks that the window came up on the battle layer,
    /// and returns the clock at that moment as the zero point for timings.
    /// </summary>
    private float Open()
    {
        _world.Manager.GameState = GAMESTATES.INTRO;
        Assert.NotNull(UIManager.Get("GameIntro"));
        Assert.Equal(GameplayManager.BattleScreenLayer, UIManager.GetScreenLayer(UIManager.Get("GameIntro")!));
        return _world.Clock;
    }

    [Theory]
    [InlineData(0, "DESTROY ALL TARGETS", "THIS IS YOUR TEAM")]
    [InlineData(1, "TARGETS CAN SHOOT NOW", "GET THEM TIGER!")]
    [InlineData(2, "ZARN THIS TEAM", "PROTECT YOUR BASE!")]
    [InlineData(3, "USE YOUR SUPER POWER!", "TIME TO SHINE")]
    [InlineData(4, "SHOW WHO'S THE BOSS", "YOU'RE A CHAMPION!")]
    [InlineData(5, "FINAL TEST!", "THIS IS IT!")]
    [InlineData(6, "", "")]
    [InlineData(10, "", "")]
    public void TheSloganFollowsTheCompletedPracticeBattles(int done, string overTargets, string overBase)
    {
        // The count picks the pair of slogans: 0 to 5 have one each, while the rows for 6 and 10
        // expect blanks. Index 0 is the line over the targets, 1 the line over the base, and 2
        // gives no text for the counts tried here.
        _world.Player.numberOfPratice = done;

        Assert.Equal(overTargets, UI_Main_GameIntro_Container1.GetBigText(null, 0));
        Assert.Equal(overBase, UI_Main_GameIntro_Container1.GetBigText(null, 1));
        Assert.Equal("", UI_Main_GameIntro_Container1.GetBigText(null, 2));
    }

    // Level 4's factor is 1.3199999 in single precision: 329.99997 still shows 330.
    [Theory]
    [InlineData(0, 5, 350, 700)]
    [InlineData(0, 0, 250, 500)]
    [InlineData(0, 4, 330, 660)]
    [InlineData(100, 5, 140, 280)]
    public void APracticeBattleShowsTheObjectivesValuesByTheOpponentsLevel(
        int pointPerObjective,
        int level,
        int single,
        int third)
    {
        // Values grow by 0.08 of the base per level and the third target counts double: at level 4
        // a base of 250 gives 250 × 1.32 = 330 and 660, and at level 5 a base of 100 gives 140 and
        // 280. An opponent with 0 points per objective is expected to show the values of a base of
        // 250.
        _world.StartBattle(BattleType.TUTORIAL, new OpponentData { pointPerObjective = pointPerObjective });
        _world.Player.activeBattle!.opponent!.userLevel = level;
        Open();

        // The targets appear one after another, so once the third shows, all three have a score to
        // read.
        _world.StepUntil(() => TargetShown(2), "the third objective target", 6f);

        Assert.Equal([single.ToString(), single.ToString(), third.ToString()], TargetTexts());
    }

    [Fact]
    public void APracticeBattleToursTheObjectivesOnItsTimelineThenStarts()
    {
        _world.StartBattle(BattleType.TUTORIAL);
        _world.Player.numberOfPratice = 0;
        float opened = Open();
        _world.Battle.Take();
        var seen = new List<(string What, float At)>();
        // Notes a moment as seconds since the window opened, which makes it comparable with the
        // expected times below.
        void At(string what) => seen.Add((what, _world.Clock - opened));

        _world.StepUntil(() => Intro("BlueCardContainer").FindChild("TeamScoreCard", true)!.Visible, "the cards");
        At("cards");
        _world.StepUntil(() => _world.Battle.Journal.Contains("move EnemyEnd Intro NONE"), "the enemy base view");
        At("enemy base");
        Assert.Equal("DESTROY ALL TARGETS", Text("ObjectiveLabel"));
        Assert.True(Intro("ObjectiveLabel").Visible);
        for (int i = 0; i < 3; i++)
        {
            // A for loop shares one i among its lambdas; the copy gives each wait a fixed index.
            int target = i;
            _world.StepUntil(() => TargetShown(target), "objective target " + (i + 1));
            At("target " + (i + 1));
        }
        _world.StepUntil(() => _world.Battle.Journal.Contains("move PlayerStart Intro NONE"), "the own base view");
        At("own base");
        Assert.Equal("THIS IS YOUR TEAM", Text("ObjectiveLabel"));
        // "GO GO GO!" and the flow's start fall due together: the label is written in the frame the window closes.
        var label = (QRWLabel)Intro("ObjectiveLabel");
        _world.StepUntil(() => _world.Manager.GameState != GAMESTATES.INTRO, "the start");
        At("start");

        Assert.Equal("GO GO GO!", label.Text);
        Assert.Equal(["cards", "enemy base", "target 1", "target 2", "target 3", "own base", "start"],
            seen.Select(s => s.What));
        // Seconds after opening. The waits look once a frame, so a moment may be noticed up to one
        // frame late but not early: the cards pass from 0.5 s to 0.5 s plus a frame.
        float[] expected = [0.5f, 2f, 3f, 3.5f, 4f, 6f, 7.5f];
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.InRange(seen[i].At, expected[i], expected[i] + BattleScreensWorld.Frame);
        }
        Assert.Null(UIManager.Get("GameIntro"));
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(BattleType.TRAINING, "TRAINING")]
    [InlineData(BattleType.NORMAL, "Battle")]
    [InlineData(BattleType.FRIENDLY, "FRIENDLY DUEL")]
    public void EveryOtherBattleStartsTwoAndAHalfSecondsInWithoutMovingTheCamera(BattleType type, string label)
    {
        _world.StartBattle(type);
        float opened = Open();
        // Read before the wait, since the window and its labels are gone once the state changes.
        Assert.Equal(label, Text("BattleType"));
        _world.Battle.Take();

        float started = _world.StepUntil(() => _world.Manager.GameState != GAMESTATES.INTRO, "the start");

        Assert.InRange(started - opened, 2.5f, 2.5f + BattleScreensWorld.Frame);
        Assert.DoesNotContain(_world.Battle.Take(), line => line.StartsWith("move", StringComparison.Ordinal));
        Assert.Null(UIManager.Get("GameIntro"));
    }

    [Fact]
    public void WithoutTeamRecordsBothCardsShowSubstitutesNamedYouInTheirSidesColours()
    {
        // Without StartBattle neither side has a team record, so both cards fall back to a
        // substitute and the colours still tell them apart.
        Open();

        QRWElement blue = Intro("BlueCardContainer").FindChild("TeamScoreCard", true)!;
        QRWElement red = Intro("RedCardContainer").FindChild("TeamScoreCard", true)!;
        Assert.Equal(("YOU", "YOU"), (Label(blue, "PlayerName"), Label(red, "PlayerName")));
        Assert.Equal(("0x0080FF", "0xFE0146"), (blue.FindChild("BG", true)!.Color, red.FindChild("BG", true)!.Color));
        Assert.Equal("0x0080FF", blue.FindChild("LevelCotnainer", true)!.Color);
        _world.StepUntil(() => _world.Manager.GameState != GAMESTATES.INTRO, "the start");
        Assert.Empty(_world.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATapSkipsTheIntroOnlyInAnEditorWorld(bool editor)
    {
        // UIManager is static, so the constructor's world goes first rather than overlapping with
        // the new one.
        _world.Dispose();
        _world = new BattleScreensWorld(_content, editor);
        _world.StartBattle(BattleType.TUTORIAL);
        Open();
        _world.Step();

        UIManager.Get("GameIntro")!.FindChild("Container1", false)!.OnClick();
        // Two frames are far short of the 7.5 s a practice intro takes, so a window gone by now
        // was closed by the tap.
        _world.Step(2);

        Assert.Equal(editor, UIManager.Get("GameIntro") == null);
        Assert.Equal(editor, _world.Manager.GameState != GAMESTATES.INTRO);
    }

    private static string Label(QRWElement card, string id) => ((QRWLabel)card.FindChild(id, true)!).Text ?? "";

    /// <summary>
    /// Null while the objective's container holds no target, which TargetShown treats as not shown.
    /// TargetTexts dereferences the result, so it needs all three targets to exist.
    /// </summary>
    private QRWElement? Target(int index) =>
        Intro(UI_Main_GameIntro_Container1.Objectives[index]).FindChild("ObjectiveTarget", true);

    private bool TargetShown(int index) => Target(index) is { Visible: true };

    private IEnumerable<string> TargetTexts() =>
        Enumerable.Range(0, 3).Select(i => ((QRWLabel)Target(i)!.FindChild("Score", true)!).Text ?? "");
}
