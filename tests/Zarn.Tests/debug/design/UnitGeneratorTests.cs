/*
 * Checks how UnitGenerator drafts units for a requested total, spreads them over arenas, merges
 * them with existing records and saves the table as JSON. The tests share one route: Draft sets
 * the total, generates the arenas and then the units, after which BuildTable swaps marked records
 * from the world's unit data into the draft and SaveTable writes the result. The generator is
 * reached through UnitGenerator.Current and keeps its total, arenas and units between calls, so
 * each test sets what it depends on. Files go to a temporary folder that Dispose removes.
 */
using System.Text.Json;
using Framework.Core;
using QuorData;
using Zarn.Debug;
using Zarn.Tests.data.rules;

namespace Zarn.Tests.debug.design;

public sealed class UnitGeneratorTests : IDisposable
{
    private readonly ModelWorld _world = new();
    /// <summary>
    /// A fresh GUID per test instance keeps saved files of different tests apart.
    /// </summary>
    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-generator-" + Guid.NewGuid().ToString("N"));

    public UnitGeneratorTests() => Generator.WorkingFolder = _folder;

    public void Dispose()
    {
        _world.Dispose();
        // Only tests that save create the folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static UnitGenerator Generator => UnitGenerator.Current;

    /// <summary>
    /// The order matters: the arenas are laid out for the total, and the units are then drafted
    /// from those arenas' shares.
    /// </summary>
    private static List<UnitData> Draft(int total)
    {
        Generator.numberOfUnits = total;
        Generator.GenerateArena();
        return Generator.GenerateUnits();
    }

    /// <summary>
    /// The four values that make two units alike, in the order in which CardIsNew counts them.
    /// Tuples compare by value, so they serve for equality and for grouping.
    /// </summary>
    private static (Rarity, AI_MODE, UnitType, UnitType) Values(UnitData u) =>
        (u.rarityType, u.preferedAIMode, u.type, u.strongAgainst);

    [Fact]
    public void ATotalOfZeroDraftsNothingOverTheFourFixedArenas()
    {
        Assert.Empty(Draft(0));

        // The four arenas of eight exist even when nobody fills them.
        Assert.Equal([8, 8, 8, 8], Generator.arenas.Select(a => a.numberOfUnits));
        Assert.All(Enum.GetValues<Rarity>(), r => Assert.Equal(0, Generator.GetNumberOfUnitsByRarity(r)));
    }

    // Worked from the shares of the first arena: each unit takes the first value still at or below its share of
    // the units before it, unless it would crowd its rarity.
    [Fact]
    public void TheFirstUnitsFollowTheFirstArenasShares()
    {
        List<UnitData> draft = Draft(4);

        Assert.Equal(
        [
            (Rarity.COMMON, AI_MODE.ATTACK, UnitType.INFANTRY, UnitType.NONE),
            (Rarity.RARE, AI_MODE.DEFENSE, UnitType.LIGHT, UnitType.INFANTRY),
            // Infantry is countered once already, more than a seventh of two units.
            (Rarity.EPIC, AI_MODE.CAMP, UnitType.INFANTRY, UnitType.LIGHT),
            // A second common attacker would crowd the commons; none may counter nothing twice, so it still does.
            (Rarity.COMMON, AI_MODE.DEFENSE, UnitType.HEAVY, UnitType.NONE),
        ], draft.Select(Values));
        UnitData first = draft[0];
        // IDs are text counting from 1, while potentialIndex counts from 0. A freshly drafted unit
        // is not available yet; BuildTable changes that.
        Assert.Equal(("1", 0, 0, false, 100, 100), (first.ID, first.arenaLevel, first.potentialIndex, first.available,
            first.hitPoints, first.potentialDammagePerMinutes));
        Assert.Equal("UI/Portrait/Unknown_portrait.png", first.portraitURI);
        Assert.Equal(["1", "2", "3", "4"], draft.Select(u => u.ID));
    }

    [Theory]
    [InlineData(8, new[] { 8 })]
    [InlineData(9, new[] { 8, 1 })]
    [InlineData(33, new[] { 8, 8, 8, 8, 1 })]
    public void ArenasFillInOrderUpToTheirUnitCount(int total, int[] perArena)
    {
        List<UnitData> draft = Draft(total);

        // With 33 units, arenas 0 to 3 take eight each and arena 4 takes the one left over.
        Assert.Equal(perArena, draft.GroupBy(u => u.arenaLevel).OrderBy(g => g.Key).Select(g => g.Count()));
        // Reading the levels in draft order also shows that no arena is begun before the one ahead
        // of it.
        Assert.Equal(Enumerable.Range(0, perArena.Length), draft.Select(u => u.arenaLevel).Distinct());
    }

    public static TheoryData<int> TotalsTheCountedTableHolds() => [32, 33, 38, 40, 44, 48, 50, 56];

    public static TheoryData<int> TotalsBeyondTheCountedTable() => [39, 45, 46, 47, 51, 53, 55, 57, 120];

    [Theory]
    [MemberData(nameof(TotalsTheCountedTableHolds))]
    public void ATotalTheCountedTableHoldsGetsOneArenaPerEightUnitsAndOne(int total)
    {
        Draft(total);

        // Integer division: 32 and 33 both give 5 arenas, 56 gives 8. An exact multiple of eight
        // still gets the extra one.
        Assert.Equal(total / 8 + 1, Generator.arenas.Count);
    }

    // Such a total used to run past the table's end; now default arenas are added until it fits.
    [Theory]
    [MemberData(nameof(TotalsBeyondTheCountedTable))]
    public void ATotalBeyondTheCountedTableGetsDefaultArenasUntilItFitsAndSaves(int total)
    {
        List<UnitData> draft = Draft(total);

        Assert.Equal(total, draft.Count);
        // For 39 the plain count would be 39 / 8 + 1 = 5, so at least a sixth arena must have been
        // added.
        Assert.True(Generator.arenas.Count > total / 8 + 1);
        // Without its last arena the table must be too small for the total, which proves that
        // adding stopped as soon as the units fitted.
        Assert.True(ArenaTable.Capacity(Generator.arenas.SkipLast(1)) < total, "more arenas than the total needs");
        Assert.All(draft.GroupBy(u => u.arenaLevel),
            g => Assert.True(g.Count() <= Generator.arenas[g.Key].numberOfUnits));
        Assert.Equal(total, ReadBack(Generator.SaveTable(draft)).Count);
    }

    /// <summary>
    /// Goes through a large draft unit by unit instead of fixing the whole list. A common unit may
    /// counter only nothing or buildings; other rarities may also counter a type drafted earlier.
    /// </summary>
    [Fact]
    public void CounterTypesComeFromTypesSeenBeforeAndBuildingsOnlyForUnitsThatMove()
    {
        List<UnitData> draft = Draft(56);

        for (int i = 0; i < draft.Count; i++)
        {
            UnitData unit = draft[i];
            // Take(i) leaves the unit itself out, so its own type does not count as seen unless an
            // earlier unit had it.
            var seen = draft.Take(i).Select(u => u.type).ToHashSet();
            bool movable = unit.preferedAIMode is not (AI_MODE.DEFENSE or AI_MODE.CAMP);
            bool allowed = unit.strongAgainst == UnitType.NONE
                || (unit.strongAgainst == UnitType.BUILDING && movable)
                || (unit.rarityType != Rarity.COMMON && seen.Contains(unit.strongAgainst));
            Assert.True(allowed, $"unit {unit.ID}: {Values(unit)}");
        }
        // These two make sure the draft is long enough to reach the building and legendary cases,
        // which the loop alone would not notice missing.
        Assert.Contains(draft, u => u.strongAgainst == UnitType.BUILDING);
        Assert.Contains(draft, u => u.rarityType == Rarity.LEGENDARY);
    }

    [Fact]
    public void TheSameTotalAndTableGiveTheSameDraft()
    {
        var first = Draft(40).Select(Values).ToList();

        Assert.Equal(first, Draft(40).Select(Values));
    }

    [Fact]
    public void AMarkedRecordTakesThePlaceOfEveryDraftUnitItMatchesAndKeepsTheLaterPosition()
    {
        // The smallest drafts have no two units alike; this one repeats its first unit at 111.
        List<UnitData> draft = Draft(120);
        // Positions of the first two units with equal values. GroupBy keeps source order, so
        // twins[0] is the earlier one.
        var twins = draft.Select((u, i) => (u, i)).GroupBy(p => Values(p.u)).First(g => g.Count() > 1)
            .Select(p => p.i).Take(2).ToArray();
        // Matches the same units as the marked record but lacks DisableGeneration, so it must be
        // ignored.
        UnitData unmarked = Record("unmarked", draft[twins[0]], marked: false);
        UnitData marked = Record("marked", draft[twins[0]], marked: true);
        UnitData other = Record("other", draft[0], marked: true);
        // With DIGITAL on both sides this record is meant to match no draft unit, which sends it
        // to the end of the table.
        other.type = UnitType.DIGITAL;
        other.strongAgainst = UnitType.DIGITAL;
        _world.Units.UpdateData(new List<UnitData> { unmarked, marked, other });

        List<UnitData> table = Generator.BuildTable(draft);

        Assert.Same(marked, table[twins[0]]);
        Assert.Same(marked, table[twins[1]]);
        // One object stands at both positions, so its single index holds the one written last.
        Assert.Equal(twins[1], marked.potentialIndex);
        Assert.DoesNotContain(unmarked, table);
        // A marked record that matched nothing comes last, at the next position.
        Assert.Equal((121, other, 120), (table.Count, table[^1], other.potentialIndex));
        // Building the table makes the drafted units available, the replaced ones included, but
        // leaves the marked record's own flag as it was.
        Assert.All(draft, u => Assert.True(u.available));
        Assert.False(marked.available);
    }

    [Fact]
    public void TheSavedFileReadBackIsTheTableInOrder()
    {
        List<UnitData> draft = Draft(20);
        UnitData marked = Record("hand-made", draft[3], marked: true);
        marked.name = "Sentinel";
        _world.Units.UpdateData(new List<UnitData> { marked });

        string path = Generator.SaveTable(draft);
        // Built a second time from the same draft, so the comparison also relies on BuildTable
        // giving the same result again.
        List<UnitData> table = Generator.BuildTable(draft);

        Assert.Equal(Path.Combine(_folder, "Assets", "Resources", "GeneratedData", "AllUnits.json"), path);
        // The line break and two-space indent show that the file is written indented, not on a
        // single line.
        Assert.Contains("\n  {", File.ReadAllText(path));
        var manager = new UnitDataManager();
        manager.UpdateData(ReadBack(path));
        // Reading back creates new objects, so units are compared by their JSON text and not by
        // reference.
        Assert.Equal(table.Select(Json), manager.GetData()!.Select(Json));
        Assert.Equal("Sentinel", manager.GetData()![3].name);
    }

    /// <summary>
    /// The values count in the order rarity, mode, type, counter type. Index 2 with 3 values meets
    /// unit 0, equal on all three, so it is not new; with 4 the counter types LIGHT and NONE
    /// differ. A count of 0 or 5, outside 1 to 4, reports the unit as new.
    /// </summary>
    [Theory]
    // The unit directly before is never compared.
    [InlineData(1, 3, true)]
    [InlineData(2, 3, false)]
    // The fourth unit differs from the earlier ones on its type only.
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(2, 4, true)]
    [InlineData(2, 0, true)]
    [InlineData(2, 5, true)]
    public void AUnitIsNewUnlessAnEarlierOneButTheLastMatchesItsFirstValues(int index, int values, bool isNew)
    {
        // CardIsNew looks up earlier units in the generator's own list, so units left by another
        // draft have to go first.
        Generator.units.Clear();
        Generator.units.AddRange(
        [
            Unit(Rarity.RARE, AI_MODE.CAMP, UnitType.HEAVY, UnitType.NONE),
            Unit(Rarity.RARE, AI_MODE.CAMP, UnitType.HEAVY, UnitType.NONE),
            Unit(Rarity.RARE, AI_MODE.CAMP, UnitType.HEAVY, UnitType.LIGHT),
            Unit(Rarity.RARE, AI_MODE.CAMP, UnitType.LIGHT, UnitType.NONE),
        ]);

        Assert.Equal(isNew, Generator.CardIsNew(Generator.units[index], index, values));
    }

    private static UnitData Unit(Rarity rarity, AI_MODE mode, UnitType type, UnitType strong) =>
        new() { rarityType = rarity, preferedAIMode = mode, type = type, strongAgainst = strong };

    private static UnitData Record(string id, UnitData like, bool marked)
    {
        UnitData record = Unit(like.rarityType, like.preferedAIMode, like.type, like.strongAgainst);
        (record.ID, record.DisableGeneration) = (id, marked);
        return record;
    }

    private static List<UnitData> ReadBack(string path) =>
        JsonSerializer.Deserialize<List<UnitData>>(File.ReadAllText(path), Utils.jsonSettings)!;

    private static string Json(UnitData unit) => JsonSerializer.Serialize(unit, Utils.jsonSettings);
}
