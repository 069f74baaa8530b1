/*
 * Checks the team score card, mostly on its own, along with the coins, counters and trophy box it
 * drives, and the unit card of the death camera. The constructor registers a small host window,
 * and Card builds the shipped card inside its holder from an OpponentModel. Tests then start an
 * animation by calling the card's script function by name and step the world, whose frames last
 * 1/32 s, to read the labels, positions and colours in between. Anything the card shows from the
 * model or the battle type is set before Card is called.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;
using Zarn.Game;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.battle;

/// <summary>The shipped score card, objective target and death-camera card on a driven clock.</summary>
public sealed class TeamScoreCardTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BattleScreensWorld _world;
    private readonly QRWContainer _host;

    public TeamScoreCardTests(ShippedContent content)
    {
        _world = new BattleScreensWorld(content);
        // A bare window serving only as a parent for the cards, so that they can be tested without
        // the intro or the results around them.
        _world.Windows.RegisterWindow(
        [
            new QRWContainerModel
            {
                Id = "CardHost", Width = 1024, Height = 760,
                Children = [new QRWContainerModel { Id = "Holder", Width = 420, Height = 300 }],
            },
        ], "test");
        _host = (QRWContainer)UIManager.AddScreen("CardHost", 501)!.FindChild("Holder", true)!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Creates the card by its window id with the team as its data, so the layout and script under
    /// test are the shipped ones.
    /// </summary>
    private QRWElement Card(OpponentModel team) =>
        UIUtils.CreateElement(_host, "TeamScoreCard", team, -1)!;

    private static QRWElement Child(QRWElement card, string id) => card.FindChild(id, true)!;

    private static string Text(QRWElement card, string id) => ((QRWLabel)Child(card, id)).Text ?? "";

    private static IEnumerable<QRWElement> Coins(QRWElement card) =>
        ((QRWContainer)Child(card, "ZarnContainer")).Children;

    /// <summary>
    /// Kill counts with the coin places they must give, in order. Zero and negative counts give no
    /// coins; 11 fills a row of ten at 40 and puts the last coin alone in the middle of the next
    /// row at 0.
    /// </summary>
    public static TheoryData<int, (float X, float Y)[]> CoinRows => new()
    {
        { 0, [] },
        { -3, [] },
        { 10, Row(10, 40f) },
        { 11, [.. Row(10, 40f), .. Row(1, 0f)] },
        { 25, [.. Row(10, 40f), .. Row(10, 0f), .. Row(5, -40f)] },
    };

    // The container is 400 wide: cells of 40, each row centred, the first one cell above the centre line.
    private static (float X, float Y)[] Row(int length, float y) =>
        Enumerable.Range(1, length).Select(k => (40f * (k - 0.5f) - 40f * length / 2f, y)).ToArray();

    [Theory]
    [MemberData(nameof(CoinRows))]
    public void KillCoinsLieInCentredRowsOfTenAndPopInATenthOfASecondApart(int kills, (float X, float Y)[] places)
    {
        QRWElement card = Card(new OpponentModel { side = TEAM_SIDE.BLUE });

        card.CallFunction("DisplayZarn", [kills]);

        Assert.Equal(places, Coins(card).Select(c => (c.X, c.Y)));
        Assert.Equal(Enumerable.Range(0, places.Length).Select(i => "ZarnCoin" + i), Coins(card).Select(c => c.Id));
        // Coin i waits i × 0.1 s: at 0.25 s the first three are in.
        _world.Step(8);
        Assert.Equal(Math.Min(3, places.Length), Coins(card).Count(c => c.UIGameObject!.transform.localScale.x > 0f));
        // 80 more frames bring the clock to 2.75 s. The last of 25 coins waits 24 × 0.1 = 2.4 s,
        // so it too has had time to reach full size.
        _world.Step(80);
        Assert.All(Coins(card), c => Assert.Equal(1f, c.UIGameObject!.transform.localScale.x, 2));
    }

    [Fact]
    public void TheKillScoreStopsAtZeroWhileTheObjectiveCountStartsFromTheNegativeRemainder()
    {
        // The penalty outweighs the start: 100 - 150 = -50. The kill count stops at 0 rather than
        // showing that, the objective count then begins at -50, and it ends on the final 20.
        var team = new OpponentModel
        {
            side = TEAM_SIDE.BLUE, startingPoints = 100, PenaltyPointsForDeath = 150, finalScore = 20, numberOfZarn = 2,
        };
        QRWElement card = Card(team);

        card.CallFunction("AnimateScore", [0f]);
        // The counters step once a frame at most: on these 1/32 s frames the 0.3 s count ends at 0.56 s.
        _world.Step(19);
        Assert.Equal("0", Text(card, "Score"));
        Assert.Equal(2, Coins(card).Count());
        // The 19 frames end at 0.594 s, just before the second count is due at 0.6 s, so the next
        // frame is the one that should show -50. No frame ran before AnimateScore, so the returned
        // clock can be compared with 0.6 directly.
        float counted = _world.StepUntil(() => Text(card, "Score") == "-50", "the count from -50", 1f);
        Assert.InRange(counted, 0.6f, 0.6f + BattleScreensWorld.Frame);
        _world.Step(32);
        Assert.Equal("20", Text(card, "Score"));
    }

    [Theory]
    [InlineData(12, "+12", 255)]
    [InlineData(0, "0", 0)]
    [InlineData(-7, "-7", 0)]
    public void TheTrophyChangeShowsItsSignAndTheCounterPulsesWhiteOnlyForAGain(int gain, string shown, int greenAtPeak)
    {
        QRWElement card = Card(new OpponentModel { side = TEAM_SIDE.BLUE, userTrophies = 300, trophiesGain = gain });

        card.CallFunction("DisplayTrophiesGain", []);
        Assert.Equal(shown, Text(card, "trophiesGain"));
        Assert.True(Child(card, "TrophiesContainer").Visible);
        // The counter stays out of sight until the change lands in it.
        Assert.False(Child(card, "trophies").Visible || Child(card, "TrophiesBGContainer").Visible);
        card.CallFunction("AnimateTrophiesGain", []);
        // The counter starts from the trophies held before the change, 300, and ends at the sum:
        // 312 for a gain of 12, 293 for a loss of 7.
        _world.StepUntil(() => Text(card, "trophies") == "300", "the counter's start", 1f);
        Assert.True(Child(card, "trophies").Visible && Child(card, "TrophiesBGContainer").Visible);
        // The pulse reaches its colour 0.1 s in: (255, c, c), c = 255 for a gain and 0 otherwise.
        _world.Step(3);
        Color tint = Child(card, "TrophiesBGContainer").Widget!.color;
        // Three frames are 0.094 s, close to the peak but not on it, so the green may be off by 60
        // of 255. That still separates white, near 255, from red, near 0.
        Assert.InRange(tint.g * 255f, greenAtPeak - 60f, greenAtPeak + 60f);
        Assert.True(tint.r > 0.8f, "the pulse keeps red up");
        _world.Step(80);
        Assert.Equal((300 + gain).ToString(), Text(card, "trophies"));
    }

    // A long name without a blank was broken inside the word onto a second line, across the club icon.
    [Theory]
    [InlineData("Ace")]
    [InlineData("Trainer_PleasurePirate")]
    [InlineData("Trainer_PleasurePirate_The_Second")]
    public void APlayersNameStaysWholeOnOneLineClearOfTheClubIcon(string name)
    {
        QRWElement card = Card(new OpponentModel { side = TEAM_SIDE.BLUE, userName = name });
        var label = (QRWLabel)Child(card, "PlayerName");
        Vexel.UI.UILabel drawn = label.labelsComponent[0];
        // No frame has been stepped, so the text is laid out here by hand before its lines and
        // width are read.
        drawn.ProcessText();

        Assert.Equal(name, drawn.text);
        Assert.Single(drawn.lines);
        Assert.True(drawn.textWidth <= label.Width, $"{drawn.textWidth} wide in {label.Width}");
        // X is the label's centre, so adding half the width gives its right edge, which must not
        // pass the icon's left edge.
        Assert.True(label.X + label.Width / 2f <= DrawnRect.In(card, Child(card, "ClubIcon")).xMin);
    }

    // The club icon's window is 80 units square; resized to its 40-unit place, its parts still drew at 80, over
    // the name and past the card's top.
    [Fact]
    public void TheClubIconDrawsInsideItsPlaceBesideTheFlag()
    {
        QRWElement card = Card(new OpponentModel { side = TEAM_SIDE.BLUE, userName = "Ace" });
        QRWElement icon = Child(card, "ClubIcon");
        // The icon's place in the card's coordinates: 105 to 145 across and 95 to 135 up.
        var place = new Rect(105f, 95f, 40f, 40f);

        // The type pattern is tested as a whole before the &&, so the active check applies to
        // sprites, images and labels alike. Plain containers drop out because they draw nothing
        // themselves.
        List<QRWElement> drawn = Parts(icon)
            .Where(p => p is QRWSprite or QRWImage or QRWLabel && p.UIGameObject!.activeInHierarchy).ToList();

        // Assert.All passes on an empty list, so without this check an icon with no drawn parts
        // would go unnoticed.
        Assert.NotEmpty(drawn);
        Assert.All(drawn, part =>
        {
            Rect at = DrawnRect.In(card, part);
            Assert.True(at.xMin >= place.xMin - 0.01f && at.xMax <= place.xMax + 0.01f && at.yMin >= place.yMin - 0.01f
                && at.yMax <= place.yMax + 0.01f, $"{part} draws at {at}, out of {place}");
        });
        Assert.False(DrawnRect.Overlap(DrawnRect.In(card, icon), DrawnRect.In(card, Child(card, "Flag"))));
    }

    /// <summary>
    /// Walks the tree depth first, giving each container before its children; an element that is
    /// not a container yields just itself.
    /// </summary>
    private static IEnumerable<QRWElement> Parts(QRWElement element) => element is QRWContainer container
        ? container.Children.SelectMany(Parts).Prepend(element)
        : [element];

    [Theory]
    [InlineData(BattleType.NORMAL, true)]
    [InlineData(BattleType.NORMAL_OFFLINE, true)]
    [InlineData(BattleType.TUTORIAL, false)]
    [InlineData(BattleType.TRAINING, false)]
    [InlineData(BattleType.FRIENDLY, false)]
    [InlineData(BattleType.EVENT, false)]
    [InlineData(BattleType.BATTERY_TEST, false)]
    public void TheTrophyBoxShowsOnlyInRankedBattles(BattleType type, bool shown)
    {
        // The battle has to exist before the card is made, since its type decides whether the
        // trophy box shows.
        _world.StartBattle(type);

        QRWElement card = Card(new OpponentModel { side = TEAM_SIDE.RED, userTrophies = 812, userLevel = 6 });

        Assert.Equal(shown, Child(card, "TrophyScoreContainer").Visible);
        // Searched inside the trophy box, because the card's points label is called Score as well.
        // The text is filled in even where the box is hidden.
        Assert.Equal("812", Text(Child(card, "TrophyScoreContainer"), "Score"));
        // The card shows the level counted from one, so a stored 6 reads 7.
        Assert.Equal("7", Text(card, "LevelLabel"));
        Assert.Equal("0xFE0146", Child(card, "BG").Color);
    }

    [Fact]
    public void TheDeathCameraShowsTheKillersUnitCardButNothingForABot()
    {
        var killer = new GameObject("Killer").AddComponent<Player>();
        killer.model = new UnitModel("Rifle");
        Bot bot = new GameObject("Bot").AddComponent<Bot>();

        HudScreens.Live.OpenDeathCam(500, bot, "from 12 m");
        QRWElement preview = _world.Element("DeathCam", "UnitPreview");
        Assert.Equal(("", true), (Text(preview, "UnitName"), Child(preview, "XPBar").Visible));
        // The preview holds a UnitName too. The search without nested children finds the window's
        // own line, which shows the distance text even for a bot.
        var line = (QRWLabel)_world.Element("DeathCam", "Container1").FindChild("UnitName", false)!;
        Assert.Equal(("from 12 m", true), (line.Text, line.Visible));
        // Closed first so that the lookups below find the killer's window and not the bot's.
        UIManager.CloseScreen("DeathCam");
        HudScreens.Live.OpenDeathCam(500, killer, "from 3 m");
        preview = _world.Element("DeathCam", "UnitPreview");
        // Straight after opening, the card sits two of its own heights below its layout place. The
        // 12 frames below, 0.375 s, must bring it up there.
        float layoutY = preview.Y + 2f * preview.Height;

        // This world holds no unit records, so the card keeps its layout look: what counts is what it is bound to.
        Assert.Same(killer.model, preview.DataContext);
        _world.Step(12);
        Assert.Equal(layoutY, preview.Y, 2);
        Assert.Equal(500, UIManager.GetScreenLayer(UIManager.Get("DeathCam")!));
        Assert.Empty(_world.Errors);
    }
}
