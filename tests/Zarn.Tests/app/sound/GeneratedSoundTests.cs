/*
 * Checks the built sound content against the recipes and data it comes from. ShippedContent is a
 * class fixture, so the tests share one instance and should only read its folders. Recipes and
 * records are found under the source root, waves and the sound bank under the output root, and the
 * tests match the two sides by relative path. Byte-for-byte comparison works because synthesis
 * depends on the recipe alone, which the last test checks.
 */
using System.Text.Json;
using Zarn.ContentBuilder.Sound;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app.sound;

/// <summary>The shipped sounds, built from their recipes.</summary>
public sealed class GeneratedSoundTests : IClassFixture<ShippedContent>
{
    private readonly ShippedContent _content;

    public GeneratedSoundTests(ShippedContent content) => _content = content;

    private string SourceRoot => Path.Combine(_content.ContentRoot, "src");

    [Fact]
    public void EveryGeneratedWaveEqualsAFreshSynthesisOfItsRecipe()
    {
        var recipes = Directory.GetFiles(SourceRoot, "*" + SoundBuild.RecipeSuffix, SearchOption.AllDirectories);

        // Guards against a wrong folder or suffix: with no recipes found, the loop would check
        // nothing and pass.
        Assert.True(recipes.Length > 90);
        foreach (string recipePath in recipes)
        {
            var recipe = SoundRecipe.Read(File.ReadAllBytes(recipePath), recipePath,
                new List<Zarn.ContentBuilder.BuildError>())!;
            // The wave keeps its recipe's relative folder and name: the recipe suffix is cut off
            // the end and .wav is put in its place.
            string stem = Path.GetRelativePath(SourceRoot, recipePath)[..^SoundBuild.RecipeSuffix.Length];
            Assert.Equal(SoundSynth.Render(recipe), File.ReadAllBytes(Path.Combine(_content.OutputRoot, stem
                + ".wav")));
        }
    }

    [Fact]
    public void EveryEventAndEverySoundRecordHasItsClip()
    {
        using var bank = JsonDocument.Parse(File.ReadAllText(Path.Combine(_content.OutputRoot, "Sounds",
            "Soundbank_Zarn.bnk")));
        var events = bank.RootElement.GetProperty("events").EnumerateObject().ToList();

        // Both sides are sorted, so order is free, but a name missing or extra on either side
        // fails. A new event must be added to the bank and to MiddlewareEvents.Names together.
        Assert.Equal(Zarn.App.Sound.Middleware.MiddlewareEvents.Names.Order(), events.Select(e => e.Name).Order());
        // Events without a clip, such as those that stop another event, have no file to look for
        // and are skipped.
        foreach (var entry in events.Where(e => e.Value.TryGetProperty("clip", out _)))
        {
            Assert.True(File.Exists(Path.Combine(_content.OutputRoot, entry.Value.GetProperty("clip").GetString()!)));
        }
        using var records = JsonDocument.Parse(File.ReadAllText(Path.Combine(SourceRoot, "Data", "Sounds.json")));
        // Unlike events, records get no exemption: GetProperty throws when a record lacks
        // SoundPath.
        foreach (var record in records.RootElement.GetProperty("records").EnumerateArray())
        {
            Assert.True(File.Exists(Path.Combine(_content.OutputRoot, record.GetProperty("SoundPath").GetString()!)));
        }
    }

    [Fact]
    public void TheSameRecipeAlwaysGivesTheSameBytes()
    {
        // Noise is used because the seed shapes it. Equal seeds must give equal bytes, and 7
        // against 8 must differ, or the seed would have no effect.
        var recipe = new SoundRecipe { Seed = 7, Parts = { new SoundPart { Wave = Waveform.Noise, Duration = 0.1f } } };
        var other = new SoundRecipe { Seed = 8, Parts = { new SoundPart { Wave = Waveform.Noise, Duration = 0.1f } } };

        Assert.Equal(SoundSynth.Render(recipe), SoundSynth.Render(recipe));
        Assert.NotEqual(SoundSynth.Render(recipe), SoundSynth.Render(other));
    }
}
