/*
 * Checks the units page on the shipped windows: a recorded battle goes in, and the bars, colour
 * marks, debrief icons and button sprites drawn for it are read back. Team builds one side, Battle
 * joins two sides to a timeline, and Stats opens the page on it, while Bars and Strip collect the
 * elements to measure. xUnit builds the class anew for each test, so every test gets its own
 * window world while the built content is shared. The constructor registers the unit records
 * before a page opens, because names and portraits come from them.
 */
using Framework.Core;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.battle;

using static Zarn.Tests.ui.screens.analysis.AnalysisFixtures;

namespace Zarn.Tests.ui.screens.analysis;

/// <summary>The shipped units page: the unit bars of a team, its debrief icons and the two team buttons.</summary>
public sealed class UnitsPageTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BattleScreensWorld _world;

    public UnitsPageTests(ShippedContent content)
    {
        _world = new BattleScreensWorld(content);
        // Just these two ids get a record, so a deck with another id, such as "Ghost", exercises
        // the missing-record case.
        var units = new UnitDataManager();
        GameDataBroker.Instance.RegisterManager(units);
        units.UpdateData(new List<UnitData>
        {
            new() { ID = "Rifle", name = "Rifleman", portraitURI = "UI/Portrait/rifle_portrait.png" },
            new() { ID = "Medic", name = "Medic", portraitURI = "UI/Portrait/medic_portrait.png" },
        });
    }

    public void Dispose() => _world.Dispose();

    private static CardData Card(string id) => new() { unit = new GameDataReference<UnitData>(id) };

    /// <summary>
    /// Scores are dealt over the cards in turn, the stat at index i taking card i modulo the deck
    /// size: cards Medic and Rifle with scores 5 and 40 give Medic 5 and Rifle 40. With an empty
    /// deck that modulo would divide by zero, hence the fallback id.
    /// </summary>
    private static OpponentModel Team(string[] cards, params int[] scores) => new()
    {
        cards = new ObservableList<CardData>(cards.Select(Card)),
        endStats = new ObservableList<EndBattleStat>(scores.Select((s, i) => new EndBattleStat
        {
            cardID = cards.Length > 0 ? cards[i % cards.Length] : "Rifle", hiddenScore = s,
        })),
    };

    private static BattleModel Battle(OpponentModel own, OpponentModel other, params BattleTimeLineEvent[] entries)
    {
        BattleModel battle = Record(entries);
        (battle.localPlayerOpponentModel, battle.opponent) = (own, other);
        return battle;
    }

    private static QRWElement Stats(BattleModel battle) => Page(Open(battle)).FindChild("BattleStats", true)!;

    private static List<QRWElement> Bars(QRWElement stats) =>
        Marks(stats.FindChild("infoContainer", true)!, "BattleAnalysisUnitBar");

    private static List<QRWElement> Strip(QRWElement bar) => Marks(bar.FindChild("Bar", true)!, "BattleAnalysisColorBar");

    [Fact]
    public void AUnitBarMarksEachLifeAndDeathUntilTheNextEntryAndShowsTheShareAlive()
    {
        // The last entry sets the full length, 180 s, which makes 2 units a second on a strip 360
        // wide. Alive from 0 to 60 s gives 120, dead from 60 to 70 s gives 20, and the respawn at
        // 70 s is the unit's last entry, so its width is 0. The share alive is 1 - 20 / 360 =
        // 94.44%.
        BattleModel battle = Battle(Team(["Rifle"]), Team([]),
            At(0f, "PlayerUnitStatus", "spawn", unit: "Rifle"), At(60f, "PlayerUnitStatus", "death", unit: "Rifle"),
            At(70f, "PlayerUnitStatus", "spawn", unit: "Rifle"), At(180f, "gameView", "NONE"));
        QRWElement bar = Assert.Single(Bars(Stats(battle)));
        QRWElement strip = bar.FindChild("Bar", true)!;

        // Drawn again on a strip 360 wide; twice in a row, each from the left edge.
        for (int binding = 0; binding < 2; binding++)
        {
            UIUtils.SetWidth(strip, 360f);
            bar.CallFunction("SetUnit", ["Rifle", "Player"]);

            List<QRWElement> marks = Strip(bar);
            Assert.Equal([120f, 20f, 0f], marks.Select(m => MathF.Round(m.Width, 3)));
            // X is a mark's centre measured from the middle of the strip, whose left edge is at
            // -180: -180 + 120 / 2 = -120, then -60 + 20 / 2 = -50, then -40 for the empty mark.
            Assert.Equal([-120f, -50f, -40f], marks.Select(m => MathF.Round(m.X, 3)));
            Assert.Equal(["0080FF", "FF0000", "0080FF"], marks.Select(Hex));
            Assert.Equal("94.44%", Text(bar, "totalDuration"));
        }
        Assert.Equal("Rifleman", Text(bar, "UnitName"));
        Assert.Equal("UI/Portrait/rifle_portrait.png", ((QRWImage)bar.FindChild("Icon", true)!).Uri);
    }

    /// <summary>
    /// A row holds the timeline, the mark widths in drawing order and the share alive. The scale is
    /// the strip's width over the time of the timeline's last entry, whichever unit or event that
    /// is: 60 s of 180 s on a strip of 520 gives 173.333.
    /// </summary>
    public static TheoryData<BattleTimeLineEvent[], float[], string> Lives() => new()
    {
        // Died last: the final death mark has width 0 and costs nothing.
        { [At(0f, "PlayerUnitStatus", "spawn", unit: "Rifle"), At(180f, "PlayerUnitStatus", "death", unit: "Rifle")],
            [520f, 0f], "100.00%" },
        // Died at 60 s and never came back: the last period is not drawn, so the unit shows alive throughout.
        { [At(0f, "PlayerUnitStatus", "spawn", unit: "Rifle"), At(60f, "PlayerUnitStatus", "death", unit: "Rifle"),
            At(180f, "gameView", "NONE")], [173.333f, 0f], "100.00%" },
        { [At(180f, "gameView", "NONE")], [], "100.00%" },
        // Another unit's and the other side's entries are not this bar's.
        { [At(20f, "PlayerUnitStatus", "death", unit: "Medic"), At(40f, "OpponentUnitStatus", "death", unit: "Rifle"),
            At(180f, "gameView", "NONE")], [], "100.00%" },
        // A timeline that ends at 0 ms has no scale.
        { [At(0f, "PlayerUnitStatus", "spawn", unit: "Rifle"), At(0f, "PlayerUnitStatus", "death", unit: "Rifle")],
            [], "100.00%" },
    };

    // The shipped strip is 520 wide.
    [Theory]
    [MemberData(nameof(Lives))]
    public void TheLastEntryOfAUnitHasNoWidth(BattleTimeLineEvent[] entries, float[] widths, string alive)
    {
        QRWElement bar = Assert.Single(Bars(Stats(Battle(Team(["Rifle"]), Team([]), entries))));

        Assert.Equal(widths, Strip(bar).Select(m => MathF.Round(m.Width, 3)));
        Assert.Equal(alive, Text(bar, "totalDuration"));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void TheBarsStackDownwardsOnePerCardOfTheDeck()
    {
        List<QRWElement> bars = Bars(Stats(Battle(Team(["Rifle", "Medic", "Ghost"]), Team([]),
            At(180f, "gameView", "NONE"))));

        Assert.Equal(3, bars.Count);
        float top = bars[0].Y;
        // Y grows upwards, so each bar sits 36 below the one before it, in deck order.
        Assert.Equal([top, top - 36f, top - 72f], bars.Select(b => b.Y));
        // A card without a unit record has neither name nor portrait.
        Assert.Equal(["Rifleman", "Medic", ""], bars.Select(b => Text(b, "UnitName")));
    }

    /// <summary>
    /// The last row is the edge case: with all scores below zero nobody is marked, although -5 is
    /// the best of them. A tie at 0 still marks all three.
    /// </summary>
    public static TheoryData<int[], bool[]> Scores() => new()
    {
        { [300, 800, 800, 100], [false, true, true, false] },
        { [0, 0, 0], [true, true, true] },
        { [-5, -20], [false, false] },
    };

    [Theory]
    [MemberData(nameof(Scores))]
    public void EveryUnitTiedForTheBestScoreIsMarked(int[] scores, bool[] mvp)
    {
        QRWElement stats = Stats(Battle(Team(["Rifle"], scores), Team([])));

        List<QRWElement> icons = Marks(stats.FindChild("EndStatsContainer", true)!, "PlayerDebriefIcon");
        Assert.Equal(mvp, icons.Select(i => i.FindChild("PlayerIsMVP", true) != null));
        // Equal columns of the 900-wide container.
        float column = 900f / scores.Length;
        // Four, three and two scores give columns of 225, 300 and 450, whose centres are exact in
        // binary, so no rounding is needed. The first of four is at 0.5 * 225 - 450 = -337.5.
        Assert.Equal(icons.Select((_, n) => (n + 0.5f) * column - 450f), icons.Select(i => i.X));
        Assert.Equal(scores.Select(s => s.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            icons.Select(i => Text(i, "ScoreLabel")));
    }

    [Fact]
    public void TheTeamButtonsDrawTheirTeamAndSwitchSprites()
    {
        BattleModel battle = Battle(Team(["Rifle"], 10), Team(["Medic", "Rifle"], 5, 40),
            At(30f, "OpponentUnitStatus", "death", unit: "Medic"), At(180f, "gameView", "NONE"));
        QRWElement page = Page(Open(battle));
        var own = (QRWSprite)page.FindChild("YourTeam", true)!;
        var other = (QRWSprite)page.FindChild("OpponentTeam", true)!;
        QRWElement stats = page.FindChild("BattleStats", true)!;
        Assert.Equal(("BlueButton", "GreyButton"), (own.spriteName, other.spriteName));

        other.OnClick();

        Assert.Equal(("GreyButton", "BlueButton"), (own.spriteName, other.spriteName));
        List<QRWElement> bars = Bars(stats);
        Assert.Equal(["Medic", "Rifleman"], bars.Select(b => Text(b, "UnitName")));
        // Medic's one entry is a death, so its strip holds a single red mark. It is also the
        // unit's last entry, yet a mark without width still counts as drawn.
        Assert.Equal(["FF0000"], Strip(bars[0]).Select(Hex));
        Assert.Equal(2, Marks(stats.FindChild("EndStatsContainer", true)!, "PlayerDebriefIcon").Count);

        own.OnClick();

        Assert.Equal(("BlueButton", "GreyButton"), (own.spriteName, other.spriteName));
        // One bar here also proves that the two bars of the other team were removed, not just
        // added to.
        Assert.Equal(["Rifleman"], Bars(stats).Select(b => Text(b, "UnitName")));
        Assert.Empty(_world.Errors);
    }
}
