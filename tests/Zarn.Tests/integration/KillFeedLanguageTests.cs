using System.Text.Json;
using System.Text.RegularExpressions;
using Framework.Localization;
using QuorData;
using Zarn.Battle.Presentation;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>The shipped offline battle's kill feed names the units in the language the player selected.</summary>
public sealed partial class KillFeedLanguageTests : IClassFixture<ShippedContent>
{
    private const int Seed = 7;
    private const int MaxFrames = 60 * 120;
    private readonly ShippedContent _content;

    public KillFeedLanguageTests(ShippedContent content) => _content = content;

    [Theory]
    [InlineData("EN", "Rifleman")]
    [InlineData("FR", "Fusilier")]
    public void TheKillFeedNamesBothUnitsInTheSelectedLanguage(string language, string rifleName)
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
        for (int frame = 0; frame < MaxFrames && string.IsNullOrEmpty(feed.text); frame++) rig.Step();

        Assert.False(string.IsNullOrEmpty(feed.text), $"no death reached the kill feed within {MaxFrames} frames");
        var names = rig.Units.Select(unit => texts[unit.model!.data!.name!]).ToHashSet();
        string[] shown = Tags().Replace(feed.text, string.Empty).Split(HUDManager.KilledWord);
        Assert.All(shown, name => Assert.Contains(name, names));
    }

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
