using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>
/// The chat fixture: a small journal of the club "G" with talk, card requests and gifts, booster gifts, likes,
/// a challenge start and points, duel rooms and a room close, and one forged entry of each kind, each with the
/// reason it is forged. Times are seconds before the test's now.
/// </summary>
internal static class ChatFixture
{
    public sealed record Entry(string Id, int SecondsAgo, string? Forged, string Payload);

    private static readonly Lazy<(string[] Members, List<Entry> Entries)> _read = new(() => Read("chat.json"));
    private static readonly Lazy<(string[] Members, List<Entry> Entries)> _screen =
        new(() => Read("chat-screen.json"));

    /// <summary>The members of "G" beside the player.</summary>
    public static string[] Members => _read.Value.Members;

    public static IReadOnlyList<Entry> Entries => _read.Value.Entries;

    public static IEnumerable<Entry> Genuine => Entries.Where(static e => e.Forged == null);

    public static IEnumerable<Entry> Forged => Entries.Where(static e => e.Forged != null);

    /// <summary>The rows the chat screen shows that the journal above lacks (every entry genuine).</summary>
    public static IReadOnlyList<Entry> ScreenEntries => _screen.Value.Entries;

    /// <summary>Stores the entries in the fake journal at their times before <paramref name="now"/>.</summary>
    public static void Seed(FakeChatJournal journal, DateTime now, IEnumerable<Entry> entries)
    {
        foreach (Entry entry in entries)
        {
            journal.Seed(ChatWorld.ChatJournal, entry.Payload, now.AddSeconds(-entry.SecondsAgo), entry.Id);
        }
    }

    private static (string[], List<Entry>) Read(string file)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "social", "clubs", "fixtures", file);
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        string[] members = root["members"]?.AsArray().Select(static m => m!.GetValue<string>()).ToArray() ?? [];
        var entries = root["entries"]!.AsArray().Select(static e => new Entry(
            e!["id"]!.GetValue<string>(),
            e["secondsAgo"]!.GetValue<int>(),
            e["forged"]?.GetValue<string>(),
            e["payload"]!.ToJsonString(new JsonSerializerOptions { WriteIndented = false }))).ToList();
        return (members, entries);
    }
}
