using Online;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>
/// The club's recompute pass, built on look-ups by id and groupings by target, against the plain pass that walks
/// the list for every look-up: on a busy synthetic journal both leave the same whole state, after the first pass
/// (which pays, drops and registers) and after the next one.
/// </summary>
public sealed class ChatRecomputeReferenceTests
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(2000, 1)]
    [InlineData(2000, 2)]
    [InlineData(5000, 3)]
    public void BothPassesLeaveTheSameState(int count, int seed)
    {
        (string first, string second) club = Passes(count, seed, static c => c.ProcessAllChatMessages());
        (string first, string second) literal = Passes(count, seed, LiteralChatRecompute.Run);

        Assert.Equal(literal.first, club.first);
        Assert.Equal(literal.second, club.second);
        // The journal exercises what the pass does, not only its sort.
        Assert.Contains(" active", club.first);
        Assert.InRange(club.first.Split('\n').Count(static l => l.StartsWith('e')), count / 2, count - 1);
        Assert.Matches(@"paid e\d+ [1-9]", club.first);
        Assert.Matches(@"booster B1 [1-9]\d* m", club.first);
    }

    private static (string, string) Passes(int count, int seed, Action<ClubModel> pass)
    {
        string folder = Directory.CreateTempSubdirectory("zarn-chat-").FullName;
        try
        {
            using var journal = new FakeChatJournal(() => Start);
            using var world = new ChatWorld(folder, Start, journal);
            List<JournalEntry> entries = SyntheticChat.Entries(count, seed, Start);
            ClubModel club = SyntheticChat.Join(world, entries);
            pass(club);
            string first = ChatStateDump.Of(club);
            pass(club);
            return (first, ChatStateDump.Of(club));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
