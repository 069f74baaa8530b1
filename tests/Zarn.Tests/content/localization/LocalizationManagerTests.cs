/*
 * Covers LocalizationManager together with its provider: choosing and switching languages, loading
 * and merging tables, key lookup and placeholder replacement. Most tests get an English manager
 * over the shared in-memory tables, call it and compare the text. Where loading matters, they
 * inspect the paths recorded in Reads to see which files were requested and how often. Others
 * build their own tables or provider to control file order, damage or a missing configuration.
 */
using Framework.Localization;
using Vexel;

namespace Zarn.Tests.content.localization;

public sealed class LocalizationManagerTests
{
    private const string Texts = "Localization/Texts.qrd";

    /// <summary>
    /// xUnit creates a new instance for each test case, so Reads starts empty every time. The odd
    /// texts, such as an unclosed brace or a placeholder at the very end, feed the placeholder
    /// cases.
    /// </summary>
    private readonly TextTables _tables = new TextTables()
        .With("Localization/EN/Texts.protqrd", ("MainMenu.OK", "OK"), ("Greet", "Hi {name}, {other}"),
            ("Pair", "{0} and {1}"), ("Open", "open { brace"), ("Tail", "ab{x}"), ("Self", "{x}"),
            ("Nested", "{a}"))
        .With("Localization/FR/Texts.protqrd", ("MainMenu.OK", "D'accord"))
        .With("Localization/BR/Texts.protqrd", ("MainMenu.OK", "Tudo bem"));

    /// <summary>
    /// A device language without a match here, such as Swedish, starts in English. Portuguese
    /// starts in the Brazilian texts.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Portuguese, Language.BRAZIL)]
    [InlineData(SystemLanguage.Swedish, Language.ENGLISH)]
    [InlineData(SystemLanguage.Unknown, Language.ENGLISH)]
    [InlineData(SystemLanguage.Chinese, Language.CHINESE)]
    [InlineData(SystemLanguage.ChineseSimplified, Language.CHINESE)]
    [InlineData(SystemLanguage.ChineseTraditional, Language.CHINESE_TRADITIONAL)]
    [InlineData(SystemLanguage.Dutch, Language.NETHERLANDS)]
    [InlineData(SystemLanguage.Arabic, Language.ARAB)]
    public void DeviceLanguageChoosesTheStartingLanguage(SystemLanguage device, Language expected) =>
        Assert.Equal(expected, LocalizationManager.FromDeviceLanguage(device));

    [Fact]
    public void ANewManagerLoadsTheStartingLanguageFromItsOwnSubfolder()
    {
        var manager = new LocalizationManager(_tables.Provider(Texts), Language.BRAZIL);

        Assert.Equal(Language.BRAZIL, manager.CurrentLanguage);
        // The configured Localization/Texts.qrd is read as Localization/BR/Texts.protqrd: the
        // language key becomes a folder and the extension changes. A single read shows that
        // English is not loaded as well.
        Assert.Equal(new[] { "Localization/BR/Texts.protqrd" }, _tables.Reads);
        Assert.Equal("Tudo bem", manager.Get("MainMenu.OK"));
    }

    [Theory]
    [InlineData("MainMenu.OK", "OK")]
    [InlineData("No.Such.Key", "No.Such.Key")]
    [InlineData("", "")]
    [InlineData("A plain sentence.", "A plain sentence.")]
    public void GetTranslatesKeysAndReturnsAnyOtherTextUnchanged(string text, string expected) =>
        Assert.Equal(expected, English().Get(text));

    [Fact]
    public void APrefixedKeyIsTriedFirst()
    {
        var manager = English();
        // "Main" + "Menu.OK" finds the entry. For "MainMenu.OK" the prefixed form
        // "MainMainMenu.OK" doesn't exist, so the key is then tried as given.
        manager.projectPrefix = "Main";

        Assert.Equal("OK", manager.Get("Menu.OK"));
        Assert.Equal("OK", manager.Get("MainMenu.OK"));
    }

    /// <summary>
    /// Each row holds a key, its values and the expected text. A placeholder without a value and a
    /// brace that is never closed both stay in the text.
    /// </summary>
    public static TheoryData<string, Dictionary<string, string?>, string> Placeholders => new()
    {
        { "Pair", new() { ["0"] = "a", ["1"] = "b" }, "a and b" },
        { "Greet", new() { ["name"] = "Bob" }, "Hi Bob, {other}" },
        { "Open", new() { ["x"] = "y" }, "open { brace" },
        // An empty value at the end of the text leaves the scan past the end; it must stop, not throw.
        { "Tail", new() { ["x"] = "" }, "ab" },
        { "Tail", new() { ["x"] = null }, "ab" },
        // A value that holds a placeholder after its first character is expanded too.
        { "Nested", new() { ["a"] = "-{b}", ["b"] = "B" }, "-B" },
        // Its first character is skipped, so a value naming itself there stays as it is.
        { "Self", new() { ["x"] = "{x}" }, "{x}" },
    };

    [Theory]
    [MemberData(nameof(Placeholders))]
    public void PlaceholdersAreReplacedByName(string key, Dictionary<string, string?> values, string expected) =>
        Assert.Equal(expected, English().Get(key, values));

    [Fact]
    public void AValueThatExpandsIntoItselfStopsAfterABoundedNumberOfReplacements()
    {
        // Each replacement turns {x} into a{x}, and the scan goes on after the "a", so it meets
        // {x} again. Every round adds one "a", which is why their count equals the limit and the
        // last {x} remains.
        string text = English().Get("Self", new Dictionary<string, string?> { ["x"] = "a{x}" });

        Assert.Equal(LocalizationManager.MaxReplacements, text.Count(c => c == 'a'));
        Assert.EndsWith("{x}", text);
    }

    [Fact]
    public void IndexedAndPairFormsConvertValuesCultureIndependently()
    {
        var manager = English();

        // The number keeps its decimal point whatever the culture, and null becomes an empty text.
        Assert.Equal("1.5 and ", manager.GetIndexed("Pair", 1.5f, null));
        // A list is spread over the indexes, its first item filling {0} and its second {1}.
        Assert.Equal("x and y", manager.GetIndexed("Pair", new List<string> { "x", "y" }));
        // The cast selects the overload that takes any value rather than a string.
        Assert.Equal("Hi 7, {other}", manager.Get("Greet", "name", (object)7));
    }

    [Fact]
    public void SelectingTheCurrentLanguageOrAnUnknownKeyDoesNothing()
    {
        var manager = English();
        // Taken after construction, which has already read the English table, so only reads made
        // by the calls below would change the count.
        int reads = _tables.Reads.Count;

        manager.SetLanguage(Language.ENGLISH);
        // XX matches no language, so the selection stays where it was.
        manager.SetLanguage("XX");
        manager.SetLanguage("en");

        Assert.Equal(Language.ENGLISH, manager.CurrentLanguage);
        Assert.Equal(reads, _tables.Reads.Count);
        manager.SetLanguage("FR");
        Assert.Equal("D'accord", manager.Get("MainMenu.OK"));
    }

    [Fact]
    public void ATableIsBuiltOncePerLanguage()
    {
        var manager = English();
        manager.SetLanguage(Language.FRENCH);
        manager.SetLanguage(Language.ENGLISH);
        manager.SetLanguage(Language.FRENCH);

        // One read for English at construction and one for French; going back to either uses the
        // table already built.
        Assert.Equal(2, _tables.Reads.Count);
    }

    [Fact]
    public void TheLaterFileOfALanguageWinsAKeyBothDefine()
    {
        var tables = new TextTables()
            .With("Localization/EN/A.protqrd", ("K", "first"), ("OnlyA", "a"))
            .With("Localization/EN/B.protqrd", ("K", "second"));
        // The order of these arguments is the merge order. B replaces only the key it shares with
        // A, so OnlyA survives.
        var manager = new LocalizationManager(tables.Provider("Localization/A.qrd", "Localization/B.qrd"),
            Language.ENGLISH);

        Assert.Equal("second", manager.Get("K"));
        Assert.Equal("a", manager.Get("OnlyA"));
    }

    [Fact]
    public void AnotherLanguagesTableCanBeReadWithoutChangingTheSelection()
    {
        var manager = English();

        // The French table is handed to the caller only; lookups go on using the selected English
        // one.
        var french = manager.GetAllEntryForLang(Language.FRENCH)!;

        Assert.Equal("D'accord", french["MainMenu.OK"]);
        Assert.Equal("OK", manager.Get("MainMenu.OK"));
        Assert.Equal(Language.ENGLISH, manager.CurrentLanguage);
    }

    [Fact]
    public void MissingAndBrokenFilesAddNothingAndTheRestStillLoads()
    {
        var tables = new TextTables()
            .WithBytes("Localization/EN/Broken.protqrd", new byte[] { 0x0A, 0xFF, 0x01 })
            .With("Localization/EN/Good.protqrd", ("K", "good"));
        // Of the four files, one can't be decoded, one was never added and one is no .qrd file.
        // Good.qrd comes after the first two, so its text proves that loading carries on past
        // them.
        var provider = tables.Provider("Localization/Broken.qrd", "Localization/Missing.qrd", "Localization/Good.qrd",
            "Localization/Plain.txt");

        var manager = new LocalizationManager(provider, Language.ENGLISH);

        Assert.Equal("good", manager.Get("K"));
        // Asked for directly, the broken file gives null instead of throwing.
        Assert.Null(provider.LoadLocalizationFile("Localization/EN/Broken.protqrd"));
    }

    [Fact]
    public void WithoutABindingEveryTableIsEmpty()
    {
        var provider = new LocalizationProviderOptimized(_tables.Read);
        // Only a binding with the localization storage class supplies table files, so this one
        // leaves the path list empty and lookups return their keys.
        provider.Init(new[] { new Framework.Core.QrdBinding { StorageClass = "Other", Files = { Texts } } });

        var manager = new LocalizationManager(provider, Language.ENGLISH);

        Assert.Empty(provider.LocalizationFilesPaths);
        Assert.Equal("MainMenu.OK", manager.Get("MainMenu.OK"));
    }

    // A world whose texts were asked for before its configuration named the tables kept an empty table for the
    // language selected then, and selecting it again changed nothing: every text showed its key.
    [Fact]
    public void ALanguageSelectedBeforeTheTablesAreKnownReadsThemOnceTheyAre()
    {
        var provider = new LocalizationProviderOptimized(_tables.Read);
        var manager = new LocalizationManager(provider, Language.ENGLISH);
        // With no files known yet, this lookup runs against an empty table.
        Assert.Equal("MainMenu.OK", manager.Get("MainMenu.OK"));

        provider.Init(new[]
        {
            new Framework.Core.QrdBinding
            {
                StorageClass = QuorData.DataManagerRegistry.LocalizationBindingClass, Files = { Texts },
            },
        });
        // Selecting the current language normally reads nothing. Here it must load, because the
        // table held for it was built before Init supplied the files.
        manager.SetLanguage(Language.ENGLISH);

        Assert.Equal("OK", manager.Get("MainMenu.OK"));
    }

    [Fact]
    public void LanguageTablesAnswerKeysAndCodesInTheirOrder()
    {
        // -1 has a key of its own, while 42 has none and gives null.
        Assert.Equal("GD", LocalizationManager.GetLanguageKey((Language)(-1)));
        Assert.Equal("BR", LocalizationManager.GetLanguageKey(Language.BRAZIL));
        Assert.Null(LocalizationManager.GetLanguageKey((Language)42));
        Assert.Equal("zh-TW", LocalizationManager.GetGoogleAPICode(Language.CHINESE_TRADITIONAL));
        // The folder key and the translation code are separate tables: Brazil is BR in one and pt
        // in the other.
        Assert.Equal("pt", LocalizationManager.GetGoogleAPICode(Language.BRAZIL));

        var names = English().RetrieveAvailableLanguages();
        Assert.Equal(17, names.Count);
        Assert.Equal(("ENGLISH", "TURK"), (names[0], names[^1]));
    }

    /// <summary>
    /// Each call builds a new manager and reads the English table again, so a test that counts
    /// reads should call it once.
    /// </summary>
    private LocalizationManager English() => new(_tables.Provider(Texts), Language.ENGLISH);
}
