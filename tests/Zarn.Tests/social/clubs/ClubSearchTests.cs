/*
 * Tests three pieces of the club search and download that need neither a world nor a backend: the
 * query built from typed text, the previews made from an answer, and the waits between failed
 * downloads. Each test passes plain values in and compares the whole sequence that comes out, so
 * order counts as much as content.
 */
using Online;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs;

/// <summary>The club search's filters, the order its previews take, and the club download's retry delays.</summary>
public sealed class ClubSearchTests
{
    /// <summary>
    /// The text is lowercased and ends in %, which makes it a prefix match; no text leaves the %
    /// alone. A null or empty country adds no filter.
    /// </summary>
    public static TheoryData<string?, string?, string[]> Queries => new()
    {
        // the typed text, the country, the filters sent as "field operator value"
        {
            "Owls", null,
            ["name LIKE owls%", "membersCount >= 1", "membersCount <= 30", "metadata.isPublic = true",
                "metadata.minTrophies <= 250"]
        },
        {
            null, "FR",
            ["name LIKE %", "metadata.countryIsoCode = FR", "membersCount >= 1", "membersCount <= 30",
                "metadata.isPublic = true", "metadata.minTrophies <= 250"]
        },
        {
            "50%_A", "", ["name LIKE 50%_a%", "membersCount >= 1", "membersCount <= 30", "metadata.isPublic = true",
                "metadata.minTrophies <= 250"]
        },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void TheSearchSendsItsFiltersInOrder(string? text, string? country, string[] filters)
    {
        GroupQuery query = ClubSearch.MakeQuery(text, country, 250);

        Assert.Equal(filters, query.Filters!.Select(f => f.Field + " " + f.Operator + " " + f.Value));
    }

    /// <summary>
    /// A negative member count stands for a group without a member list, which differs from an
    /// empty one.
    /// </summary>
    private static Group Club(string id, int members, string? metadata = """{"name":"c"}""") => new()
    {
        GroupId = id, Metadata = metadata == null ? null : System.Text.Encoding.UTF8.GetBytes(metadata),
        Members = members < 0 ? null : Enumerable.Range(0, members).Select(i => new GroupMember()).ToList(),
    };

    /// <summary>
    /// Sizes give b and d (5), a and c (2), then none (0), ties staying in the answer's order. The
    /// missing member list comes out empty, not null.
    /// </summary>
    [Fact]
    public void PreviewsGoLargestFirstKeepingTheAnswersOrderAndLeaveOutReportedAndUnreadableClubs()
    {
        Group[] answer =
        [
            Club("a", 2), Club("b", 5), Club("c", 2), Club("reported", 9), Club("d", 5), Club("broken", 7, "{"),
            Club("bare", 7, null), Club("none", -1),
        ];

        var previews = ClubSearch.Previews(answer, id => id == "reported");

        Assert.Equal(["b", "d", "a", "c", "none"], previews.Select(p => p.playerGroup!.GroupId));
        Assert.All(previews, p => Assert.True(p.isPreviewClub));
        Assert.Empty(previews[^1].playerGroup!.Members!);
    }

    /// <summary>
    /// The eighth wait would be 320 s and is held at 300.
    /// </summary>
    [Fact]
    public void TheDownloadRetryDoublesUpToFiveMinutesAndStartsAgainAfterASuccess()
    {
        var retry = new ClubDownloadRetry();
        var waits = Enumerable.Range(0, 10).Select(_ => retry.Failed()).ToList();
        retry.Succeeded();

        Assert.Equal([2.5f, 5f, 10f, 20f, 40f, 80f, 160f, 300f, 300f, 300f], waits);
        Assert.Equal(2.5f, retry.Failed());
    }
}
