/*
 * Walks the JSON tree of three shipped content files, gathers the effect names in it and checks
 * that each is among the names in BattleEffects.Effects. The walk, Collect, decides by member name
 * what counts as an effect name.
 */
using System.Text.Json;
using Zarn.App;
using Zarn.Tests.content_build;

namespace Zarn.Tests.battle.presentation;

/// <summary>The battle's effects manager holds every effect the shipped combat content asks for by name.</summary>
public sealed class BattleEffectsTests
{
    [Theory]
    [InlineData("battle/Weapons.json")]
    [InlineData("battle/Projectiles.json")]
    [InlineData("battle/Abilities.json")]
    public void EveryEffectTheContentNamesIsAuthored(string file)
    {
        using JsonDocument document = JsonDocument.Parse(
            File.ReadAllText(Path.Combine(ShippedContent.FindRepositoryRoot(), "content", file)),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        // The set compares names exactly, so a name that differs just in case fails.
        var authored = BattleEffects.Effects.Select(e => e.Name).ToHashSet();
        var named = new List<string>();
        Collect(document.RootElement, named);
        Assert.All(named, name => Assert.Contains(name, authored));
    }

    // Effect names sit in members called "particleName" or with "fx" in their name.
    private static void Collect(JsonElement element, List<string> named)
    {
        if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (JsonElement item in element.EnumerateArray()) Collect(item, named);
            return;
        }
        // A bare string or number ends the walk here; a string is gathered by the member that
        // holds it.
        if (element.ValueKind != JsonValueKind.Object) return;
        foreach (JsonProperty member in element.EnumerateObject())
        {
            // "particleName" must match exactly, while "fx" matches in any case and anywhere in
            // the name. An empty string names no effect, and a matching member that holds an
            // object or array is still searched inside.
            bool names = member.Name == "particleName" || member.Name.Contains("fx", StringComparison.OrdinalIgnoreCase);
            if (names && member.Value.ValueKind == JsonValueKind.String && member.Value.GetString() is { Length: > 0 } s)
                named.Add(s);
            else Collect(member.Value, named);
        }
    }
}
