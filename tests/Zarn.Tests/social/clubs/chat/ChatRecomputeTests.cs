/*
 * Seeds a fake journal with fixture entries, lets a club read them in a stepped game world, and
 * compares the derived state, written as text, with an expected text or with that of another run.
 * Walk seeds, joins and reads; State turns the club into lines. The Rifle is given to the player
 * before the walk, because the walk pays cards onto it. The runs of one test share the folder and
 * journal, so a second run either clears them through Reset or reopens the same folder as a
 * restart.
 */
using System.Text;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>
/// The fixture journal read by one walk and rebuilt by the recompute pass: requests and gifts, boosters, likes,
/// challenges and rooms as the player's device sees them, what a forged entry changes (nothing), and the state a
/// restart rebuilds from the device cache.
/// </summary>
public sealed class ChatRecomputeTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-chat-").FullName;
    private readonly FakeChatJournal _journal = new(() => Start);
    private ChatWorld _world;

    public ChatRecomputeTests() => _world = new ChatWorld(_folder, Start, _journal);

    public void Dispose()
    {
        _world.Dispose();
        _journal.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Entries are seeded before the refresh so that one walk meets them all. The second of game
    /// time is two frames of 0.5 s, and the assert stops a test from comparing a state read halfway
    /// through a walk.
    /// </summary>
    private ClubModel Walk(IEnumerable<ChatFixture.Entry> entries)
    {
        ChatFixture.Seed(_journal, Start, entries);
        ClubModel club = _world.JoinClub(ChatFixture.Members);
        club.RefreshChatData();
        _world.Run(1);
        Assert.False(club.refreshInProgress);
        return club;
    }

    [Fact]
    public void OneWalkOfTheFixtureRebuildsEveryActivity()
    {
        _world.Own("Rifle", collected: 0);

        ClubModel club = Walk(ChatFixture.Entries);

        // Totals are the sums of their contributors: 30 + 5 + 10 = 45 for the booster and 20 + 30
        // = 50 for the challenge. The three givers of r1 take the Rifle from 0 to 3 cards,
        // matching the 3 recorded as paid.
        Assert.Equal("""
            r1 3 ann,bob,cat
            r2 1 bob
            booster B1 45 cat:30,bob:5,ann:10
            booster B2 absent
            t1 liked by bob
            challenge c1 50 of 100 me:20,ann:30 active
            room d1 closed
            room d3 open
            Rifle cards 3, paid 3
            """, State(club));
        // The requester's device rewrote its request with the new count, under the entry's own id and time.
        FakeChatJournal.Entry request = _journal.Entries.Single(e => e.Id == "r1");
        Assert.Contains("\"currentProgress\":3", Encoding.UTF8.GetString(request.Payload));
        Assert.Equal(Start.AddSeconds(-6000), DateTime.UnixEpoch.AddMilliseconds(request.TimeMs));
    }

    public static TheoryData<string, string> ForgedEntries()
    {
        var rows = new TheoryData<string, string>();
        // The id picks the entry out of the fixture again inside the test; the second string is
        // only the reason shown on failure.
        foreach (ChatFixture.Entry entry in ChatFixture.Forged) rows.Add(entry.Id, entry.Forged!);
        return rows;
    }

    [Theory]
    [MemberData(nameof(ForgedEntries))]
    public void AForgedEntryChangesNothing(string id, string why)
    {
        _world.Own("Rifle", collected: 0);
        string genuine = State(Walk(ChatFixture.Genuine));
        // The second run needs an empty journal and cache, or the first run's entries would count
        // in it. The new world also has a new player, so the Rifle is given again.
        Reset();
        _world.Own("Rifle", collected: 0);

        string forged = State(Walk(ChatFixture.Genuine.Append(ChatFixture.Entries.Single(e => e.Id == id))));

        Assert.True(genuine == forged, why + " changed the state:\n" + forged);
    }

    [Fact]
    public void ARestartRebuildsTheSameStateFromTheCacheAndPaysNothingTwice()
    {
        _world.Own("Rifle", collected: 0);
        ClubModel club = Walk(ChatFixture.Entries);
        string before = State(club);
        // The next world learns of the first only through the folder, so both storages are written
        // before it goes.
        _world.Save();
        _world.Dispose();

        _world = new ChatWorld(_folder, Start.AddSeconds(1), _journal);
        // The player's units are in neither storage, so the 3 cards already paid are set by hand;
        // a second payment would raise the count above 3 and break the comparison.
        _world.Own("Rifle", collected: 3);
        ClubModel again = _world.JoinClub(ChatFixture.Members);
        again.ProcessCachedMessage();
        // A room's countdown runs from its post time: one read after its 45 s ends at the next timer check.
        _world.Run(1);

        Assert.Equal(before, State(again));
    }

    // A new world on a fresh folder and journal, for a second run of the same test.
    private void Reset()
    {
        // The old world goes first because its Dispose resets process-wide singletons, which would
        // otherwise tear down those the new world has just set up.
        _world.Dispose();
        foreach (string file in Directory.EnumerateFiles(_folder, "*", SearchOption.AllDirectories)) File.Delete(file);
        _journal.Clear();
        _world = new ChatWorld(_folder, Start, _journal);
    }

    /// <summary>What the player's device derived, one line per activity, in a fixed order.</summary>
    internal static string State(ClubModel club)
    {
        var lines = new List<string>();
        foreach (ChatMessageModel message in club.allChatMessages)
        {
            if (message.donationModel is { } request)
            {
                lines.Add($"{message.id} {request.currentProgress} {string.Join(",", request.contributors.Keys)}");
            }
        }
        // Sorting the keys makes the lines independent of the map's own order. Contributors stay
        // in the order their dictionary yields them, so the expected text fixes that order too.
        foreach (string key in club.allClubBoosters!.Keys.Order(StringComparer.Ordinal).ToList())
        {
            ClubBoosterModel booster = club.allClubBoosters[key];
            lines.Add($"booster {key} {booster.currentDonation} " +
                string.Join(",", booster.contributors.Select(static c => c.Key + ":" + c.Value)));
        }
        // A missing booster would otherwise leave no trace in the text; B2, registered as
        // unavailable, gets a line saying so.
        foreach (string absent in new[] { "B2" }.Where(k => !club.allClubBoosters!.ContainsKey(k)))
        {
            lines.Add($"booster {absent} absent");
        }
        foreach (ChatMessageModel message in club.allChatMessages.Where(static m => m.allLikes.Count > 0))
        {
            lines.Add($"{message.id} liked by {string.Join(",", message.allLikes)}");
        }
        foreach (ClubChallengeModel challenge in club.allChallengeModel!)
        {
            lines.Add($"challenge {challenge.uniqueChallengeID} {challenge.currentProgress} of {challenge.targetValue} "
                + string.Join(",", challenge.contributors.Select(static c => c.Key + ":" + c.Value))
                + (ReferenceEquals(club.activeChallengeModel, challenge) ? " active" : ""));
        }
        foreach (ChatMessageModel message in club.allChatMessages.Where(static m => m.privateRoomModel != null))
        {
            lines.Add($"room {message.id} {(message.privateRoomModel!.isClosed ? "closed" : "open")}");
        }
        if (Zarn.Game.User.Instance?.allUnits.TryGetValue("Rifle", out Zarn.Game.UnitModel? rifle) == true)
        {
            // The sum runs over all paid requests, whatever their unit, so it equals the Rifle's
            // gain only while the Rifle is the one unit paid for.
            int paid = ClubManager.Instance.allDonationModel!.Values.Sum(static d => d.currentProgress);
            lines.Add($"Rifle cards {rifle!.collected}, paid {paid}");
        }
        return string.Join("\n", lines);
    }
}
