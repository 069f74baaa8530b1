using System.Text;
using System.Text.Json.Nodes;
using Zarn.Backend.Hosting;

namespace Zarn.Tests.desktop;

/// <summary>
/// The chat check scene's fixture (every row type, by a leader and three members besides the player) written into a
/// club's chat journal on a hosted backend, oldest first and stamped now: its members become the club's, each
/// entry is written as its author's, and the ids it names (requests, challenges) become the journal's own.
/// </summary>
internal sealed class ChatJournalFixture
{
    private readonly BackendHost _host;
    private readonly string _club;
    private readonly Dictionary<string, string> _profiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _entries = new(StringComparer.Ordinal);
    private readonly JsonNode _fixture;

    public ChatJournalFixture(BackendHost host, string club, string player)
    {
        (_host, _club) = (host, club);
        _profiles["me"] = player;
        _fixture = JsonNode.Parse(File.ReadAllText(Path.Combine(
            Path.GetDirectoryName(XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"))!,
            "fixtures", "club-chat.json")))!;
    }

    /// <summary>Writes the fixture's entries whose id passes the test, in their order of age.</summary>
    public async Task SeedAsync(Func<string, bool> which)
    {
        foreach (string member in _fixture["members"]!.AsObject().Select(static m => m.Key))
        {
            if (_profiles.ContainsKey(member)) continue;
            (string id, _) = await _host.CreateSessionAsync();
            await _host.AddGroupMemberAsync(_club, id);
            _profiles[member] = id;
        }
        var entries = _fixture["entries"]!.AsArray().Select(static e => e!)
            .Where(e => which(e["id"]!.GetValue<string>()))
            .OrderByDescending(static e => e["secondsAgo"]!.GetValue<int>());
        foreach (JsonNode entry in entries)
        {
            JsonNode payload = entry["payload"]!.DeepClone();
            string author = _profiles[payload["profileID"]!.GetValue<string>()];
            payload["profileID"] = author;
            Rename(payload, "donateToMessageID");
            if (payload["type"]!.GetValue<int>() == 15) payload["message"] = "rush,100," + _club;
            else Rename(payload, "message");
            var written = await _host.Services.Journals.AddAsync(_club + "_chat", "chat",
                Encoding.UTF8.GetBytes(payload.ToJsonString()), author, default);
            _entries[entry["id"]!.GetValue<string>()] = written.EntryId!;
        }
    }

    // A field naming an entry of the fixture names that entry as the journal wrote it.
    private void Rename(JsonNode payload, string field)
    {
        if (payload[field]?.GetValue<string>() is { } id && _entries.TryGetValue(id, out string? written))
        {
            payload[field] = written;
        }
    }
}
