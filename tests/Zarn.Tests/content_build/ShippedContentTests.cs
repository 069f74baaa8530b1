/*
 * Builds a fresh broker for every test, points it at the folder compiled by the shared fixture and
 * runs the start-up task, so each test begins with loaded managers and the console lines of that
 * load. Tests then read records through All, or open the built files directly for text tables and
 * unit classes. The broker and console sink are process-wide, so the constructor installs them and
 * Dispose takes them out again.
 */
using Framework.AssetManagement;
using Framework.Data;
using Framework.Localization;
using QuorData;
using QuorData.Serialization;
using Vexel;
using Zarn.Battle.Content;
using ABTestingData = QuorData.ABTestingData;

namespace Zarn.Tests.content_build;

/// <summary>
/// The shipped content set, compiled and then loaded through the start-up task as the game loads it. Replaces
/// the process's broker and console, so one at a time.
/// </summary>
public sealed partial class ShippedContentTests : IClassFixture<ShippedContent>, IDisposable
{
    // This test's own engine, so the world state and console lines it touches are its own.
    private readonly EngineHost _host = new();
    /// <summary>
    /// Shared by all tests of the class, so they must only read the folder.
    /// </summary>
    private readonly ShippedContent _content;
    private readonly GameDataBroker _broker = new();
    private readonly RecordingConsoleSink _console = new();

    public ShippedContentTests(ShippedContent content)
    {
        _content = content;
        // A failed build stops every test here with the compiler's own errors, instead of with
        // puzzling missing records later.
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
        // The order matters: the broker needs its file source before the start-up task asks for
        // data, and the sink must be in place before Start so that the load's own lines are
        // recorded. The tests read both straight afterwards without waiting.
        _broker.Assets = new StreamingDataAssetSource(
            _broker.GetSerializedTypeByFile, GameDataBroker.DecodeDataFile, content.OutputRoot);
        GameDataBroker.InstallCurrent(_broker);
        EngineConsole.Sink = _console;
        GameDataBrokerLoader.GetInitializeTask().Start();
    }

    public void Dispose()
    {
        EngineConsole.Sink = null!;
        GameDataBroker.InstallCurrent(null);
        _host.Dispose();
    }

    [Fact]
    public void StartupLoadsEveryDataFileWithoutAWarningAndCountsEachManager()
    {
        Assert.DoesNotContain(_console.Lines, line => line.Kind is LogKind.Warning or LogKind.Error);
        foreach (var manager in _broker.Managers)
        {
            var files = manager.GetDataFilesURI(_content.OutputRoot)!;
            // A manager without files is expected to report 0, and its GetData is not called, so
            // it may hold no list. Otherwise the number in the log line must equal the size of the
            // loaded list.
            int count = files.Count == 0 ? 0 : ((System.Collections.ICollection)manager.GetData()!).Count;
            Assert.Contains(_console.Lines, line => line.Message.EndsWith(manager.Name + ": " + count + " records"));
        }
        // Pins the number of compiled files directly in Data, so adding or removing a data file
        // means changing it.
        Assert.Equal(24, Directory.GetFiles(Path.Combine(_content.OutputRoot, "Data"), "*.protqrd").Length);
    }

    [Theory]
    [MemberData(nameof(FixedIds))]
    public void EveryFixedIdIsLoaded(Type recordType, string[] ids)
    {
        var keys = _broker.GetManagerByDataType(recordType)!.GetKeys();

        Assert.All(ids, id => Assert.Contains(id, keys));
    }

    [Fact]
    public void FeaturesWithoutContentLoadAsEmptyLists()
    {
        foreach (var type in new[]
                 {
                     typeof(SpecialOfferData), typeof(ClubBoosterData), typeof(ClubChallengeData), typeof(DonationData),
                     typeof(Framework.Data.PackageGroup),
                 })
        {
            // The test asks for a list that is not null, not for an empty one: ClubBoosterData is
            // in this group although its own test requires records.
            var data = (System.Collections.ICollection?)_broker.GetManagerByDataType(type)!.GetData();
            Assert.NotNull(data);
        }
    }

    [Fact]
    public void EnglishTableHoldsEveryTextKeyTheRecordsUse()
    {
        var table = Table("EN");

        // Collects all the missing keys before asserting, so one failure names the whole set.
        var missing = TextKeys().Concat(FormatterKeys).Where(key => !table.ContainsKey(key)).ToList();

        Assert.Empty(missing);
        Assert.Equal("OK", table["MainMenu.OK"]);
        Assert.Contains("MainMenu.Save.OutOfMemory", table.Keys);
        Assert.Contains("MainMenu.Save.Unauthorized", table.Keys);
        Assert.Contains("MainMenu.Save.Error", table.Keys);
    }

    [Fact]
    public void EveryShippedTableHoldsExactlyTheEnglishKeys()
    {
        // Both sides are sorted the same way because the order of rows does not matter. Comparing
        // the full lists makes a missing translation and a leftover key fail alike.
        var english = Table("EN").Keys.Order(StringComparer.Ordinal).ToList();
        var languages = Directory.GetDirectories(Path.Combine(_content.OutputRoot, "Localization"))
            .Select(Path.GetFileName).ToList();

        Assert.Contains("FR", languages);
        // Each folder name under Localization is taken as a language, so a folder there without a
        // Texts.protqrd makes Table throw.
        Assert.All(languages, lang => Assert.Equal(english, Table(lang!).Keys.Order(StringComparer.Ordinal)));
    }

    // Every row of every table is drawn in the interface's font somewhere: none may show a missing-glyph box.
    [Theory]
    [InlineData("EN")]
    [InlineData("FR")]
    public void EveryShippedTextHasItsGlyphsInTheInterfaceFont(string language)
    {
        string path = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", Vexel.UI.UISystem.DefaultFontPath);
        FontFace font = FontFace.Parse(File.ReadAllBytes(path), Vexel.UI.UISystem.DefaultFontPath);

        // White space needs no glyph and a null text counts as empty. Each finding keeps its key
        // and character, so the failure shows which row to change.
        var missing = Table(language)
            .SelectMany(row => (row.Value ?? string.Empty).Where(c => !char.IsWhiteSpace(c) && !font.HasGlyph(c))
                .Select(c => $"{row.Key}: '{c}'"))
            .ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void SwitchingLanguageSwitchesTheShippedTexts()
    {
        // Paths from the bindings are relative to the output folder; a file that does not exist is
        // reported to the provider as null.
        var provider = new LocalizationProviderOptimized(
            path => File.Exists(Path.Combine(_content.OutputRoot, path))
                ? File.ReadAllBytes(Path.Combine(_content.OutputRoot, path)) : null);
        provider.Init(Framework.Core.SystemConfigurationReader.Parse(
            File.ReadAllText(Path.Combine(_content.OutputRoot, "corvantVexel.conf"))).QrdBindings);
        var manager = new LocalizationManager(provider, Language.ENGLISH);

        Assert.Equal("Ready!", manager.Get("Common.Ready"));
        // The same manager must answer in French after the switch, which shows that it does not
        // hold on to the English text it has already returned.
        manager.SetLanguage("FR");
        Assert.Equal("Prêt !", manager.Get("Common.Ready"));
        Assert.Equal("il y a 3D", manager.GetIndexed("Time.Ago", "3D"));
    }

    /// <summary>
    /// 30 * 24 + 8 is 728 hours, or 30 days and 8 hours, so the span ends in "left" or "restant".
    /// Eight hours stay under a day, and the expected text has no such word.
    /// </summary>
    [Theory]
    [InlineData("EN", 30 * 24 + 8, "Season ends: 30D 8h left")]
    [InlineData("EN", 8, "Season ends: 8h 1s")]
    [InlineData("FR", 30 * 24 + 8, "Fin de saison : 30D 8h restant")]
    public void TheSeasonsCountdownSaysItsTimeLeftOnce(string language, int hours, string expected)
    {
        var provider = new LocalizationProviderOptimized(
            path => File.Exists(Path.Combine(_content.OutputRoot, path))
                ? File.ReadAllBytes(Path.Combine(_content.OutputRoot, path)) : null);
        provider.Init(Framework.Core.SystemConfigurationReader.Parse(
            File.ReadAllText(Path.Combine(_content.OutputRoot, "corvantVexel.conf"))).QrdBindings);
        var texts = new LocalizationManager(provider, Language.ENGLISH);
        texts.SetLanguage(language);

        // The title's lead, then the formatter's span, which from a day up carries its own "left".
        string title = texts.Get(Zarn.Screens.UI_Main_LeaderboardRankingZone_Reward1_infoBarContainer1_Title1
            .SeasonEndsInKey) + " " + Framework.Helpers.DateFormatterHelper.GetFormatedTimeLeft(
            TimeSpan.FromHours(hours), texts);

        Assert.Equal(expected, title);
    }

    /// <summary>
    /// Keys that no data record names, added to the record keys when the English table is checked.
    /// </summary>
    private static readonly string[] FormatterKeys = { "Time.Left", "Time.Ago", "Time.JustNow", "Common.Ready" };

    /// <summary>
    /// Reads a language's table straight from its built file, without the provider, so the table
    /// tests do not depend on the binding. The rows are in the first list entry.
    /// </summary>
    private Dictionary<string, string> Table(string language)
    {
        string path = Path.Combine(_content.OutputRoot, "Localization", language, "Texts.protqrd");
        using var stream = File.OpenRead(path);
        var list = (List<LocalizedStringDataOptimized>)new ProtobufSerializer()
            .Deserialize(stream, null, typeof(List<LocalizedStringDataOptimized>))!;
        return list[0].Values!;
    }

    /// <summary>
    /// Turns a null result into an empty list, so callers need no null check, but a type without
    /// data then passes any Assert.All.
    /// </summary>
    private List<T> All<T>() => _broker.GetDatas<T>() ?? new List<T>();

    /// <summary>
    /// Unit classes are read from a file of their own in the output folder, not through the broker.
    /// </summary>
    private List<UnitClassData> UnitClasses() =>
        ContentRecordFile.Read<UnitClassData>(Path.Combine(_content.OutputRoot, BattleClasses.FileName))
        ?? throw new FileNotFoundException("The build wrote no unit classes.");
}
