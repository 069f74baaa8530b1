/*
 * Runs the content builder over source files written into a temporary folder and checks the errors
 * it reports and the files it leaves. Write wraps raw records in a fixed envelope, so the line of
 * a record is known in advance and can be compared with the reported one. Cases about errors alone
 * call ContentBuild.Compile, which takes just the root; cases about output call Program.Main with
 * the root and an output folder and read its exit code, 0 for success and 1 after an error. xUnit
 * builds a new instance per case, so no case sees another's sources.
 */
using Framework.QuorScript;
using Zarn.ContentBuilder;

namespace Zarn.Tests.content_build;

/// <summary>
/// The build finds this class by its name, written after "@" in the arena record of
/// KnownScriptNameAndEmptyListsBuildAndNothingIsWrittenAfterAnError. An empty body is enough there,
/// but a rename must be made in both places.
/// </summary>
[QuorScriptClass]
internal static class Data_ArenaData_fx_ComputeTrophiesVariationScript
{
}

/// <summary>The builder over small source folders: what it accepts, and the errors that stop it.</summary>
public sealed class ContentBuilderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zarn-builder-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Write creates no folders, so src/Data has to exist before a test body runs.
    /// </summary>
    public ContentBuilderTests() => Directory.CreateDirectory(Path.Combine(_root, "src", "Data"));

    /// <summary>
    /// The delete is recursive because the root also holds the localization folder and the "out"
    /// folder that some cases add.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, true);

    public static TheoryData<string, int, string> BrokenSources => new()
    {
        { """{ "ID": "fx", "trophiez": 0 }""", 4, "unknown field 'trophiez' in ArenaData" },
        { """{ "trophies": 0 }""", 4, "a ArenaData record needs an 'ID'" },
        { """{ "ID": "fx", "trophies": "many" }""", 4, "Int32 expected, found a string" },
        { """{ "ID": "fx", "trophies": 1.5 }""", 4, "1.5 is no Int32" },
        { """{ "ID": "fx", "ComputeTrophiesVariationScript": "@Data_Nowhere" }""", 4,
            "'@Data_Nowhere' names no precompiled script class" },
        { """{ "ID": "fx", "ComputeTrophiesVariationScript": "" }""", 4, "leave a field without script unset" },
        { """{ "ID": "fx" },""" + "\n" + """{ "ID": "fx" }""", 5, "ID 'fx' is used twice" },
    };

    [Theory]
    [MemberData(nameof(BrokenSources))]
    public void BrokenArenaRecordFailsAtItsLine(string records, int line, string message)
    {
        Write("ArenaData.json", "ArenaData", records);

        var result = ContentBuild.Compile(_root);

        var error = Assert.Single(result.Errors);
        Assert.EndsWith(Path.Combine("src", "Data", "ArenaData.json"), error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
        Assert.StartsWith(error.File + "(" + line + "): error: ", error.ToString());
    }

    [Fact]
    public void ReferenceToAMissingRecordNamesTheSourceFile()
    {
        // The silver record makes the first step's reference valid, which leaves "golden" as the
        // single error.
        Write("ChestData.json", "ChestData", """{ "ID": "silver" }""");
        Write("ChestCycleData.json", "ChestCycleData",
            """{ "ID": "Main", "allSteps": [ { "chestRef": "silver", "repeat": 1 },""" + "\n"
            + """{ "chestRef": "golden", "repeat": 1 } ] }""");

        var result = ContentBuild.Compile(_root);

        var error = Assert.Single(result.Errors);
        Assert.EndsWith("ChestCycleData.json", error.File);
        Assert.Equal(5, error.Line);
        Assert.Equal("'golden' names no ChestData record", error.Message);
    }

    /// <summary>
    /// An enum field takes names only: the number 2 is refused with the same message as the unknown
    /// name SHINY. Likewise 1 does not pass for a Boolean.
    /// </summary>
    [Theory]
    [InlineData("""{ "ID": "fx", "rarityType": "SHINY" }""", "Rarity is one of COMMON, RARE, EPIC, LEGENDARY")]
    [InlineData("""{ "ID": "fx", "rarityType": 2 }""", "Rarity is one of")]
    [InlineData("""{ "ID": "fx", "available": 1 }""", "Boolean expected, found a number")]
    public void ValuesOfTheWrongKindAreRefused(string records, string message)
    {
        Write("UnitData.json", "UnitData", records);

        var error = Assert.Single(ContentBuild.Compile(_root).Errors);

        Assert.Contains(message, error.Message);
    }

    [Theory]
    [InlineData("""{ "recordType": "Arena", "records": [] }""", "'Arena' is no record type")]
    [InlineData("""{ "recordType": "ABTestingData", "records": [] }""", "names several record types")]
    [InlineData("""{ "recordType": "ArenaData", "records": {} }""", "'records' must be an array")]
    [InlineData("""{ "recordType": "ArenaData", "records": [], "extra": 1 }""", "unknown field 'extra'")]
    [InlineData("""{ "recordType": "ArenaData", "records": [ { "ID": "a" } """, "invalid JSON")]
    public void MalformedSourceFileIsAnError(string text, string message)
    {
        // Bypasses Write because these rows break the envelope itself, which Write would always
        // form correctly.
        File.WriteAllText(Path.Combine(_root, "src", "Data", "ArenaData.json"), text);

        var error = Assert.Single(ContentBuild.Compile(_root).Errors);

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void ATextTableWithARepeatedKeyFailsAtTheRepeat()
    {
        string folder = Path.Combine(_root, "src", "Localization", "FR");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Texts.json"),
            "{ \"recordType\": \"LocalizedStringDataOptimized\", \"records\": [\n"
            + "{ \"ID\": \"FR\", \"Values\": { \"Common.Ready\": \"Prêt\",\n"
            + "\"Common.Ready\": \"Prêt !\" } } ] }");

        var error = Assert.Single(ContentBuild.Compile(_root).Errors);

        Assert.EndsWith(Path.Combine("Localization", "FR", "Texts.json"), error.File);
        Assert.Equal(3, error.Line);
        Assert.Contains("Common.Ready", error.Message);
    }

    [Fact]
    public void KnownScriptNameAndEmptyListsBuildAndNothingIsWrittenAfterAnError()
    {
        Write("ArenaData.json", "ArenaData", """{ "ID": "fx", "trophies": 0,""" + "\n"
            + "\"ComputeTrophiesVariationScript\": \"@Data_ArenaData_fx_ComputeTrophiesVariationScript\" }");
        // Empty records leave an array with no elements, which must compile without error.
        Write("DonationData.json", "DonationData", "");
        string output = Path.Combine(_root, "out");

        // Shows that the sources so far are good, so the exit code 1 below can come only from the
        // misspelt field added next.
        Assert.Empty(ContentBuild.Compile(_root).Errors);
        Write("UnitData.json", "UnitData", """{ "ID": "u", "nmae": "typo" }""");

        Assert.Equal(1, Program.Main(new[] { _root, output }));
        // The output folder must not even be created, although the arena and donation sources
        // alone would build.
        Assert.False(Directory.Exists(output));
    }

    [Fact]
    public void EmptyListIsAnEmptyFileAndARemovedSourceLeavesNoStaleFile()
    {
        Write("DonationData.json", "DonationData", "");
        Write("GameplayData.json", "GameplayData", """{ "ID": "Main", "respawnBaseDelay": 2 }""");
        string output = Path.Combine(_root, "out");
        Assert.Equal(0, Program.Main(new[] { _root, output }));

        // A list without records still gets its file, with a length of zero bytes; a missing file
        // would make the read throw.
        Assert.Empty(File.ReadAllBytes(Path.Combine(output, "Data", "DonationData.protqrd")));
        File.Delete(Path.Combine(_root, "src", "Data", "GameplayData.json"));
        // The second run uses the same output folder, where the first run had a GameplayData
        // source to build from. The file must be gone afterwards, so a build also has to clear
        // output whose source was deleted.
        Assert.Equal(0, Program.Main(new[] { _root, output }));

        Assert.False(File.Exists(Path.Combine(output, "Data", "GameplayData.protqrd")));
    }

    // The records go on lines 4 and after, so error lines can be checked.
    [Theory]
    [InlineData("{ \"ID\": \"f\u00FFx\" }")]
    [InlineData("{ \"ID\": \"fx\", \"tro\u00FEphies\": 0 }")]
    [InlineData("{ \"ID\": \"\\uD800\" }")]
    public void TextThatIsNotUnicodeFailsAtItsLine(string records)
    {
        // Latin-1 bytes stand alone in the file: a lone 0xFF or 0xFE is never valid UTF-8.
        Write("ArenaData.json", "ArenaData", "\n" + records);
        string path = Path.Combine(_root, "src", "Data", "ArenaData.json");
        File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes(File.ReadAllText(path)));

        var result = ContentBuild.Compile(_root);

        var error = Assert.Single(result.Errors);
        Assert.Equal(5, error.Line);
        Assert.StartsWith(error.File + "(5): error: ", error.ToString());
    }

    /// <summary>
    /// The records are pasted in unescaped, so a caller may pass none, several separated by commas,
    /// or broken ones. A second call with the same file name replaces the file.
    /// </summary>
    private void Write(string file, string recordType, string records) =>
        File.WriteAllText(
            Path.Combine(_root, "src", "Data", file),
            "{\n  \"recordType\": \"" + recordType + "\",\n  \"records\": [\n" + records + "\n  ]\n}\n");
}
