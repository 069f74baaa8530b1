using System.Text.Json;
using Zarn.Battle.Combat;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>
/// Every sound cue a battle plays finds a clip in the shipped content: an event of the sound bank ("PLAY_" and
/// the cue) or a sound record with a clip path, as the two sound back ends look them up.
/// </summary>
public sealed class BattleSoundCueTests : IClassFixture<ShippedContent>
{
    // The cues the battle's code names itself; the weapons', abilities' and projectiles' come from their content.
    private static readonly string[] CodeCues =
    [
        "Headshot", "Bodyshot", "OneMinuteLeft", "CountDown", "Overtime", "BaseIsUnderAttack",
        "BunkerExploded_Negative", "BunkerExploded_Positive", "StartJingle", "Transition", "EnvImpacts", "Ricochet",
        "NearBullet", AirStrike.EngineSound, AirStrike.LaunchSound, JumpAbility.LaunchSound,
    ];

    private readonly ShippedContent _content;

    public BattleSoundCueTests(ShippedContent content) => _content = content;

    [Fact]
    public void EveryCueOfTheBattleResolvesToAClip()
    {
        Dictionary<string, string> clips = BankClips();
        foreach (var (id, path) in RecordClips()) clips.TryAdd(id.ToUpperInvariant(), path);
        var cues = CodeCues
            .Concat(Named("Weapons.json", "soundToPlay"))
            .Concat(Named("Abilities.json", "soundToPlay"))
            .Concat(Named("Projectiles.json", "impactSound"))
            .Distinct().ToList();

        Assert.Contains("Shot_Rifle", cues);
        var unresolved = cues.Where(cue => !clips.TryGetValue(cue.ToUpperInvariant(), out string? clip)
            || !File.Exists(Path.Combine(_content.OutputRoot, clip))).ToList();
        Assert.True(unresolved.Count == 0, "cues without a clip: " + string.Join(", ", unresolved));
    }

    // The bank's play events by the cue they answer, upper-cased as the bank names them.
    private Dictionary<string, string> BankClips()
    {
        using var bank = JsonDocument.Parse(File.ReadAllText(Path.Combine(_content.OutputRoot, "Sounds",
            "Soundbank_Zarn.bnk")));
        var clips = new Dictionary<string, string>();
        foreach (var entry in bank.RootElement.GetProperty("events").EnumerateObject())
        {
            if (entry.Name.StartsWith("PLAY_", StringComparison.Ordinal)
                && entry.Value.TryGetProperty("clip", out var clip))
            {
                clips[entry.Name["PLAY_".Length..]] = clip.GetString()!;
            }
        }
        return clips;
    }

    private IEnumerable<(string Id, string Path)> RecordClips()
    {
        using var records = JsonDocument.Parse(File.ReadAllText(Path.Combine(_content.ContentRoot, "src", "Data",
            "Sounds.json")));
        return records.RootElement.GetProperty("records").EnumerateArray()
            .Where(r => r.TryGetProperty("SoundPath", out _))
            .Select(r => (r.GetProperty("ID").GetString()!, r.GetProperty("SoundPath").GetString()!)).ToList();
    }

    private IEnumerable<string> Named(string file, string field)
    {
        using var list = JsonDocument.Parse(File.ReadAllText(Path.Combine(_content.ContentRoot, "battle", file)));
        return list.RootElement.EnumerateArray()
            .Where(e => e.TryGetProperty(field, out var v) && v.GetString() is { Length: > 0 })
            .Select(e => e.GetProperty(field).GetString()!).ToList();
    }
}
