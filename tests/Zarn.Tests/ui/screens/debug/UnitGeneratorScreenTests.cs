/*
 * Exercises the unit design tools: the generator window's draft, its filters, arena list and save,
 * along with the production and cheat windows. Opening the generator window drafts units into
 * UnitGenerator.Current.units and lists one row for each, so the tests compare the rows on screen
 * with that list by position. The generator is shared, and the constructor points its working
 * folder at a temporary one before a test can save. Dispose shuts the rig down and then removes
 * that folder.
 */
using System.Text.Json;
using Framework.Core;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Debug;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.debug;

/// <summary>The design tools over a booted menu: the production pop-up, the generator's lists and its save.</summary>
public sealed class UnitGeneratorScreenTests : IClassFixture<ShippedContent>, IDisposable
{
    private const string Window = UI_Main_UnitGenerator_Container1.Window;
    private readonly DebugScreensRig _rig;
    /// <summary>
    /// The GUID gives each test its own folder, as xUnit builds a new instance of the class for
    /// every test.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-design-" + Guid.NewGuid().ToString("N"));

    public UnitGeneratorScreenTests(ShippedContent content)
    {
        _rig = new DebugScreensRig(content);
        UnitGenerator.Current.WorkingFolder = _folder;
    }

    public void Dispose()
    {
        _rig.Dispose();
        // Only a save creates the folder, and Directory.Delete throws on a missing path, so its
        // existence is checked first.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Reads the generator's list afresh on each use. After a new draft it yields the new list, so
    /// a test that needs the old one must keep its own reference.
    /// </summary>
    private static List<UnitData> Draft => UnitGenerator.Current.units;

    private static List<QRWElement> Rows(QRWElement screen) =>
        ((QRWContainer)DebugScreensRig.Find(screen, "Rows")).Children.Where(r => !r.IsDestroyed).ToList();

    private static string? Text(QRWElement under, string path) =>
        DebugScreensRig.TextOf(DebugScreensRig.Find(under, path));

    // The element keeps the colour it was given as "0x" and six hexadecimal digits.
    private static string ColorOf(QRWElement element) => (element.Color ?? string.Empty).Replace("0x", "");

    [Fact]
    public void OpeningDraftsTheLabelsTotalAndListsEveryUnitWithItsValues()
    {
        QRWContainer screen = _rig.Open(Window);

        List<QRWElement> rows = Rows(screen);
        Assert.Equal(40, Draft.Count);
        Assert.Equal(Draft.Select((_, i) => "UnitGenerated" + i), rows.Select(r => r.Id));
        // Compares by position: RarityLabels has to follow the declaration order of the Rarity
        // values.
        Assert.Equal(Enum.GetValues<Rarity>().Select(r => Draft.Count(u => u.rarityType == r).ToString()),
            UI_Main_UnitGenerator_Container1.RarityLabels.Select(l => Text(screen, l)));
        QRWElement first = rows[0];
        Assert.Equal(("1", "COMMON", "ATTACK", "INFANTRY"),
            (Text(first, "Number"), Text(first, "Rarity"), Text(first, "AIMode"), Text(first, "TypeLabel")));
        Assert.False(DebugScreensRig.Find(first, "Strong").Visible);
        Assert.Equal("94DDFF", ColorOf(DebugScreensRig.Find(first, "RarityContainer")), ignoreCase: true);
        // Unit 9 opens the second arena: odd arenas tint their rows.
        Assert.Equal(1, Draft[8].arenaLevel);
        Assert.Equal("E8FEFF", ColorOf(rows[8]), ignoreCase: true);
        Assert.NotEqual("E8FEFF", ColorOf(rows[7]), StringComparer.OrdinalIgnoreCase);
        // The counter covers the whole draft: how many units are strong against this row's type.
        Assert.Equal(Draft.Count(u => u.strongAgainst == Draft[1].type).ToString(), Text(rows[1], "CounterLabel"));
    }

    // The unit directly before is never compared, so only the third of three alike units is painted red.
    [Fact]
    public void OnlyALaterRepeatOfAnEarlierUnitButTheLastIsPaintedRed()
    {
        QRWContainer screen = _rig.Open(Window);
        // Replaces the drafted units in place and then calls DisplayUnits directly, since opening
        // the window again would draft new ones. Unit 3 repeats unit 1 and turns red; unit 2
        // repeats only its direct predecessor, and unit 4 differs in mode.
        Draft.Clear();
        Draft.AddRange(
            [Unit("1", AI_MODE.CAMP), Unit("2", AI_MODE.CAMP), Unit("3", AI_MODE.CAMP), Unit("4", AI_MODE.WILD)]);

        UI_Main_UnitGenerator_Container1.DisplayUnits(DebugScreens.Root(screen));
        _rig.Steps(2);

        Assert.Equal([false, false, true, false], Rows(screen).Select(r => ColorOf(r).Equals("FF0000",
            StringComparison.OrdinalIgnoreCase)));
    }

    [Theory]
    [InlineData("Container5", Rarity.COMMON)]
    [InlineData("Container9", Rarity.EPIC)]
    [InlineData("Container10", Rarity.LEGENDARY)]
    public void AFilterListsOneRarityAtItsDraftPlacesAndKeepsTheWholeDraftsCounts(string button, Rarity rarity)
    {
        QRWContainer screen = _rig.Open(Window);
        // ToArray fixes the counts before the filter is tapped; a lazy query would reread the
        // labels afterwards and prove nothing.
        string[] counts = UI_Main_UnitGenerator_Container1.RarityLabels.Select(l => Text(screen, l)!).ToArray();

        _rig.Tap(screen, button);

        // The index is taken before the filter, so a row is named after its place in the full
        // draft: a match at index 12 is UnitGenerated12 even when it is listed first.
        var expected = Draft.Select((u, i) => (u, i)).Where(p => p.u.rarityType == rarity)
            .Select(p => "UnitGenerated" + p.i);
        Assert.Equal(expected, Rows(screen).Select(r => r.Id));
        Assert.Equal(counts, UI_Main_UnitGenerator_Container1.RarityLabels.Select(l => Text(screen, l)));
        _rig.Tap(screen, "Container7");
        Assert.Equal(40, Rows(screen).Count);
    }

    [Fact]
    public void TheArenaListShowsEachArenasSharesInHundredthsAndItsUnits()
    {
        QRWContainer screen = _rig.Open(Window);

        _rig.Tap(screen, "Container3");

        List<QRWElement> rows = Rows(screen);
        // Integer arithmetic gives 5 + 1 = 6 rows, so rows[5] below is the last arena.
        Assert.Equal(40 / 8 + 1, rows.Count);
        // The four rarity shares add up to 45 + 35 + 20 + 0 = 100, while the closing "8" is a
        // number of units and not a share.
        Assert.Equal(["1", "45", "35", "20", "0", "40", "60", "0", "8"], new[]
        {
            "ArenaNumber", "CommonUnits", "RareUnits", "EpicUnits", "LegendaryUnits", "AttackPercentage", "Infantry",
            "Mecha", "NbUnits",
        }.Select(l => Text(rows[0], l)));
        Assert.Equal(["6", "6", "20"],
            new[] { "ArenaNumber", "NbUnits", "WildPercentage" }.Select(l => Text(rows[5], l)));
        _rig.Tap(screen, "Container4");
        Assert.Equal(40, Rows(screen).Count);
    }

    [Fact]
    public void ARowMatchingAMarkedRecordOpensItsUnitInfosAndOneWithoutDoesNothing()
    {
        // Reshapes a shipped common unit to the values of the first drafted row and marks it
        // through DisableGeneration. This happens before the window opens, so the rows are listed
        // with the match already in place.
        UnitData shipped = UnitDataManager.Instance!.GetData()!.First(u => u.rarityType == Rarity.COMMON);
        (shipped.preferedAIMode, shipped.type, shipped.strongAgainst, shipped.DisableGeneration) =
            (AI_MODE.ATTACK, UnitType.INFANTRY, UnitType.NONE, true);
        QRWContainer screen = _rig.Open(Window);
        List<QRWElement> rows = Rows(screen);
        // FindIndex returns -1 when every unit has a match, and the tap below would then throw, so
        // the draft must hold at least one unmatched unit.
        int unmatched = Draft.FindIndex(u => UnitGenerator.GetMatchingUnit(u) == null);

        _rig.Tap(rows[unmatched], ".");
        Assert.False(UIManager.IsOpened(UI_Main_UnitInfos_Container1.Window));

        Assert.Same(shipped, rows[0].Get(UI_Main_UnitGenerated_Container1.MatchKey));
        _rig.Tap(rows[0], ".");
        Assert.Equal(UI_Main_UnitInfos_Container1.Window, UIManager.GetTopScreenName(DebugScreens.Layer));
    }

    [Fact]
    public void SavingWritesTheTableUnderTheWorkingFolderThenDraftsAnew()
    {
        QRWContainer screen = _rig.Open(Window);
        // Keeps the list that is about to be saved; afterwards Draft refers to another one.
        List<UnitData> saved = Draft;

        _rig.Tap(screen, "Container8");
        _rig.Steps(30);

        string file = Path.Combine(_folder, "Assets/Resources/GeneratedData/AllUnits.json");
        var table = JsonSerializer.Deserialize<List<UnitData>>(File.ReadAllText(file), Utils.jsonSettings)!;
        // The saved table may hold further units after the drafted ones, so only its head is
        // compared, in draft order.
        Assert.Equal(saved.Select(u => u.ID), table.Take(saved.Count).Select(u => u.ID));
        Assert.All(saved, u => Assert.True(u.available));
        Assert.True(UIManager.IsOpened(Window));
        Assert.NotSame(saved, Draft);
        Assert.Equal(40, Draft.Count);
    }

    [Fact]
    public void ATotalThatIsNoWholeNumberDraftsNothing()
    {
        QRWContainer screen = _rig.Open(Window);
        List<UnitData> before = Draft;
        UIUtils.SetText(DebugScreensRig.Find(screen, "TotalUnits"), "forty");

        // OnInit is called directly so the exception reaches the test. It is thrown before the
        // draft is replaced, which is why the old list is still the current one.
        Assert.Throws<FormatException>(() => UI_Main_UnitGenerator_Container1.OnInit(DebugScreens.Root(screen)));

        Assert.Same(before, Draft);
    }

    [Fact]
    public void TheProductionCountDownIsOverAsSoonAsItStartsAndItsDoorsLeadToTheTools()
    {
        QRWContainer production = _rig.Open(UI_Main_Production_Container1.Window);

        // A countdown still running would be found here as a timer with the id "End".
        Assert.DoesNotContain(TimerModel.allInstances, t => t.optionnalID == "End");
        _rig.Tap(production, "Container5/infoButton1");
        Assert.False(UIManager.IsOpened(UI_Main_Production_Container1.Window));
        Assert.Equal(Window, UIManager.GetTopScreenName(DebugScreens.Layer));

        // The first door closed the production window, so it has to be opened again to try the
        // second.
        production = _rig.Open(UI_Main_Production_Container1.Window);
        _rig.Tap(production, "infoButton4");
        Assert.Equal("Cheat", UIManager.GetTopScreenName(DebugScreens.Layer));
    }

    [Fact]
    public void TheChestCheatEmptiesTheChestsAndRestartsTheCycle()
    {
        ChestManager chests = ChestManager.Instance!;
        chests.chestCycleIndex = 3;
        // A slot that holds null is still an entry, so Empty below requires the key itself to be
        // gone.
        chests.allChests!["slot"] = null;
        QRWContainer cheat = _rig.Open("Cheat");

        _rig.Tap(cheat, "Label1");

        Assert.Equal(0, chests.chestCycleIndex);
        Assert.Empty(chests.allChests);
        _rig.Tap(cheat, "Container1");
        Assert.False(UIManager.IsOpened("Cheat"));
    }

    /// <summary>
    /// Units made here differ only in id and mode. As the ids are all distinct, a repeat can be
    /// recognised only by the other values.
    /// </summary>
    private static UnitData Unit(string id, AI_MODE mode) =>
        new() { ID = id, rarityType = Rarity.RARE, preferedAIMode = mode, type = UnitType.HEAVY };
}
