using System.Reflection;
using System.Text.Json.Nodes;
using Zarn.Battle.Presentation;
using Zarn.Screens;

namespace Zarn.Tests.content_build;

/// <summary>
/// The texts that screen and battle display code writes itself. Such a text is a constant named for what it is
/// (a "…Text", "…Message", "…Format", "…Word", "…Title" or "…Description"); it was shown in English under every
/// language when no table had it, and a text with a number filled in before its look-up was no key at all.
/// </summary>
public sealed class ScreenTextRulesTests
{
    private static readonly string[] ShownSuffixes = ["Text", "Message", "Format", "Word", "Title", "Description"];

    // Shown texts whose constants are named otherwise.
    private static readonly HashSet<string> ShownByName = ["ComingSoon", "PleaseWait", "OnlyForLeader", "Prefix"];

    private static readonly string Tables =
        Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "src", "Localization");

    public static TheoryData<string, string> ShownTexts()
    {
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach ((string where, string text) in ShownConstants(typeof(ProfileScreens).Assembly))
        {
            texts.TryAdd(text, where);
        }
        var rows = new TheoryData<string, string>();
        foreach ((string text, string where) in texts) rows.Add(text, where);
        return rows;
    }

    [Theory]
    [MemberData(nameof(ShownTexts))]
    public void EveryTextTheScreensWriteIsARowOfEveryTable(string text, string where)
    {
        foreach (string language in (string[])["EN", "FR"])
        {
            Assert.False(string.IsNullOrWhiteSpace(Row(language, text)),
                $"{where} shows \"{text}\", which has no {language} row");
        }
    }

    // The scan finds a shown text by its constant's name and leaves alone the ids, logs and developer screens.
    [Fact]
    public void TheScanFindsShownTextsOnly()
    {
        var found = ShownConstants(typeof(ScreenTextRulesTests).Assembly).Select(c => c.Text).ToList();

        Assert.Equal(["Nothing to see here"], found);
    }

    // The weapon's pellet row is keyed by its two words joined without a blank, the heal's zone by its target's
    // name, and the search's wait by a misspelt key: the rows are what the player reads.
    [Theory]
    [InlineData("BulletsPer Shot", "Bullets per shot")]
    [InlineData("ExplosivesPer Shot", "Explosives per shot")]
    [InlineData("RADIUS", "Around")]
    [InlineData("SELF_TEAM", "Own team")]
    [InlineData("ARENA {0}", "ARENA {0}")]
    [InlineData(" zarnged ", " zarnged ")]
    [InlineData("Waiting for oppponents..", "Waiting for opponents..")]
    public void TheWeaponPowerAndFilledRowsReadAsAPlayerReadsThem(string key, string english)
    {
        Assert.Equal(english, Row("EN", key));
    }

    // A text's placeholder survives translation: a row without it dropped the number the screen fills in.
    [Theory]
    [MemberData(nameof(ShownTexts))]
    public void EveryRowKeepsItsTextsPlaceholder(string text, string where)
    {
        if (!text.Contains("{0}", StringComparison.Ordinal)) return;
        Assert.All((string[])["EN", "FR"], language => Assert.True(Row(language, text)!.Contains("{0}"),
            $"{where}: the {language} row of \"{text}\" lost its placeholder"));
    }

    internal static IEnumerable<(string Where, string Text)> ShownConstants(Assembly assembly) =>
        assembly.GetTypes()
            .Where(type => type.Namespace is "Zarn.Screens" or "Zarn.Battle.Presentation"
                or "Zarn.Tests.content_build" && !type.Name.StartsWith("UI_Debug", StringComparison.Ordinal)
                && !type.Name.StartsWith("Debug", StringComparison.Ordinal))
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                .Where(field => field is { IsLiteral: true } && field.FieldType == typeof(string) && Shown(field.Name))
                .Select(field => ($"{type.Name}.{field.Name}", (string)field.GetRawConstantValue()!)))
            .Where(constant => constant.Item2.Any(char.IsLetter) && !IsIdentifier(constant.Item2));

    // A constant named just "Text" or "Title", and a one-word value joined from words ("MessageText"), is an
    // element's id.
    private static bool Shown(string name) =>
        ShownByName.Contains(name) || ShownSuffixes.Any(suffix =>
            name.Length > suffix.Length && name.EndsWith(suffix, StringComparison.Ordinal));

    private static bool IsIdentifier(string value) =>
        !value.Contains(' ') && value.Skip(1).Any(char.IsUpper) && value.Any(char.IsLower);

    private static readonly Dictionary<string, JsonObject> Loaded = new();

    private static string? Row(string language, string key)
    {
        JsonObject values;
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(language, out values!))
            {
                values = Loaded[language] = JsonNode.Parse(File.ReadAllText(Path.Combine(Tables, language,
                    "Texts.json")))!["records"]![0]!["Values"]!.AsObject();
            }
        }
        return (string?)values[key];
    }
}

// The scan's own fixture: one shown text among an id, a log line and a number-only text.
internal static class ScreenTextScanSample
{
    public const string GreetingText = "Nothing to see here";
    public const string Window = "ProfileInfos";
    public const string FailureLog = "Load failed";
    public const string CountText = "{0}/{1}";
    public const string Title = "Title";
    public const string PanelText = "PanelText";
}
