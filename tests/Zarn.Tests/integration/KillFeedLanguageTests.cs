using System.Text.Json;
using System.Text.RegularExpressions;
using Framework.Localization;
using QuorData;
using Zarn.Battle.Presentation;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>The shipped offline battle's kill feed and the controlled unit's ability name read in the language the
/// player selected.</summary>
public sealed partial class KillFeedLanguageTests : IClassFixture<ShippedContent>
{
    private const int Seed = 7;
    private const int MaxFrames = 60 * 120;
    private const string You = "you";
    private readonly ShippedContent _content;

    public KillFeedLanguageTests(ShippedContent content) => _content = content;

    [Theory]
    [InlineData("EN", "Rifleman")]
    [InlineData("FR", "Fusilier")]
    public void TheKillFeedAndTheAbilityNameReadInTheSelectedLanguage(string language, string rifleName)
    {
        Dictionary<string, string> texts = Texts(language);
        Assert.Equal(rifleName, texts["Unit.Rifle.Name"]);
        using var rig = new BattleRig(_content.OutputRoot, Seed);
        // The start-up's part the rig leaves out: the text tables read through the asset manager.
        Framework.AssetManagement.AssetManager.Instantiate(Framework.AssetManagement.AssetManager
            .CreateDefaultProcessors());
        LocalizationProviderOptimized.Instance.Init(Framework.Core.SystemConfigurationReader.Parse(
            File.ReadAllText(Path.Combine(_content.OutputRoot, "corvantVexel.conf"))).QrdBindings);
        LocalizationManager.Instance.SetLanguage(language);
        Assert.True(rig.Start(OfflineBattleTests.BattleId));

        var feed = HUDManager.Instance!.deathReportText!;
        // The player's own unit reads "you" in any language: wait for a line that names a card as well.
        string killed = texts[HUDManager.KilledWord];
        for (int frame = 0; frame < MaxFrames && Shown(feed.text, killed).All(name => name == You); frame++) rig.Step();

        string[] shown = Shown(feed.text, killed);
        Assert.True(shown.Any(name => name != You), $"no card's name reached the kill feed within {MaxFrames} frames");
        var names = rig.Units.Select(unit => texts[unit.model!.data!.name!]).Append(You).ToHashSet();
        Assert.All(shown, name => Assert.Contains(name, names));
        var controlled = rig.Gameplay.controlledPlayer!;
        Assert.Equal(texts[controlled.ability!.uiName], HUDManager.Instance.abilityNameText!.text);
    }

    // The names either side of the selected language's word for the kill.
    private static string[] Shown(string feed, string killed) =>
        string.IsNullOrEmpty(feed) ? [] : Tags().Replace(feed, string.Empty).Split(killed);

    private Dictionary<string, string> Texts(string language)
    {
        string path = Path.Combine(_content.ContentRoot, "src", "Localization", language, "Texts.json");
        using var table = JsonDocument.Parse(File.ReadAllText(path));
        return table.RootElement.GetProperty("records")[0].GetProperty("Values").EnumerateObject()
            .ToDictionary(entry => entry.Name, entry => entry.Value.GetString()!);
    }

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Tags();
}
