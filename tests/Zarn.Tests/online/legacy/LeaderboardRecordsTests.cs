/*
 * Checks the byte layout of the legacy leaderboard records by packing and unpacking them through
 * LegacyCoding, with no host or transport. A table of golden rows drives one round-trip test. The
 * other tests feed hand-written MessagePack arrays to the reader to pin what it does with nil,
 * missing, surplus and unknown elements. Each record is an array whose fields are known only by
 * position, so a change of field order shows up here as changed bytes.
 */
using MessagePack;
using Online.Legacy;
using Quorbel.Serialization;

namespace Zarn.Tests.online.legacy;

/// <summary>The legacy leaderboard records' positional coding: golden bytes, short and long arrays, and nils.</summary>
public sealed class LeaderboardRecordsTests
{
    private static readonly DateTime Noon = new(2021, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Noon as MessagePack writes it: 0xCF marks an unsigned 64-bit number, followed by
    /// 1623758400000, the milliseconds since the Unix epoch, high byte first.
    /// </summary>
    private static readonly byte[] NoonBytes = [0xCF, 0x00, 0x00, 0x01, 0x7A, 0x0F, 0x8A, 0xEA, 0x00];

    /// <summary>
    /// The first byte of each row is the array header, 0x90 plus the number of fields. A null
    /// string or order is written as nil (0xC0), but a null list as an empty array (0x90) and null
    /// ranks as an empty map (0x80). A new query thus gives four elements: nil name, no filters,
    /// nil order and the default count 10 (0x0A). An operator goes as its number, and the entry's
    /// profile id as a pair of numbers, here 1 and 2.
    /// </summary>
    public static TheoryData<string, IMessagePackable, byte[]> Golden => new()
    {
        { "query as made", new LeaderboardQuery(), [0x94, 0xC0, 0x90, 0xC0, 0x0A] },
        { "score GR 100", new QueryFilter("score", QueryOperator.GR, 100), [0x93, 0xA5, .. "score"u8, 0x03, 0x64] },
        { "null filter", new QueryFilter(), [0x93, 0xC0, 0xC0, 0xC0] },
        {
            "query with its lists null", new LeaderboardQuery { leaderboardName = "b", filters = null, count = 3 },
            [0x94, 0xA1, (byte)'b', 0x90, 0xC0, 0x03]
        },
        { "order", new QueryOrder { field = "score", asc = true }, [0x92, 0xA5, .. "score"u8, 0xC3] },
        { "rank query", new LeaderboardScoreRankQuery { id = "b", scores = null }, [0x92, 0xA1, (byte)'b', 0x90] },
        { "rank pack", new LeaderboardScoreRankPack { ranks = null }, [0x92, 0xC0, 0x80] },
        { "names", new NamesPack { id = "b", names = ["x"] }, [0x92, 0xA1, (byte)'b', 0x91, 0xA1, (byte)'x'] },
        { "score pack", new LeaderboardScorePack { scores = null }, [0x92, 0xC0, 0x90] },
        {
            "score", new LeaderboardScore
            {
                id = "i", leaderboard = "b", userId = "u", score = 10, hiddenScore = 12, rank = 2,
                updateTime = Noon, cheater = true, properties = new() { ["country"] = "FR" },
            },
            [0x99, 0xA1, (byte)'i', 0xA1, (byte)'b', 0xA1, (byte)'u', 0x0A, 0x0C, 0x02, .. NoonBytes, 0xC3,
                0x81, 0xA7, .. "country"u8, 0xA2, (byte)'F', (byte)'R']
        },
        {
            "entry", new LeaderboardEntry { ProfileId = "00000000-0000-0001-0000-000000000002", Score = 5, Rank = 1 },
            [0x93, 0x92, 0x01, 0x02, 0x05, 0x01]
        },
    };

    [Theory]
    [MemberData(nameof(Golden))]
    public void EachRecordIsWrittenAsItsGoldenBytesAndReadsBackToThem(string row, IMessagePackable record,
        byte[] bytes)
    {
        // The row name is part of both compared strings, so a failure says which record differs
        // and shows its bytes in hex.
        string expected = row + " " + Convert.ToHexString(bytes);
        Assert.Equal(expected, row + " " + Convert.ToHexString(LegacyCoding.Pack(record)));

        // The bytes are read into a new object of the same type and packed again. Comparing bytes
        // rather than objects lets a null list match an empty one, since both are written alike.
        var read = (IMessagePackable)Activator.CreateInstance(record.GetType())!;
        LegacyCoding.Unpack(bytes, read);

        Assert.Equal(expected, row + " " + Convert.ToHexString(LegacyCoding.Pack(read)));
    }

    [Fact]
    public void AScoreWithoutTimeIsWrittenWithNilAndReadBackWithTheEpoch()
    {
        // Nine elements: nil for id, board and user, three zero numbers, nil time, false (0xC2)
        // and an empty map for the null properties.
        byte[] bytes = [0x99, 0xC0, 0xC0, 0xC0, 0x00, 0x00, 0x00, 0xC0, 0xC2, 0x80];
        Assert.Equal(bytes, LegacyCoding.Pack(new LeaderboardScore { properties = null }));

        // The time starts at Noon so that the epoch found below must have come from reading the
        // nil.
        var read = new LeaderboardScore { updateTime = Noon };
        LegacyCoding.Unpack(bytes, read);

        Assert.Equal((DateTime?)DateTime.UnixEpoch, read.updateTime);
        Assert.Empty(read.properties!);
    }

    [Fact]
    public void AScoreOfThreeElementsKeepsItsNumbersAndOneOfElevenSkipsTheLastTwo()
    {
        var three = new LeaderboardScore();
        // The array ends after the user id, so the numbers and the time must stay at the values a
        // new score has.
        LegacyCoding.Unpack(new byte[] { 0x93, 0xA1, (byte)'i', 0xA1, (byte)'b', 0xA1, (byte)'u' }, three);
        Assert.Equal(("i", "b", "u", 0L, 0L, null), (three.id, three.leaderboard, three.userId, three.score,
            three.hiddenScore, three.updateTime));

        // The header 0x9B announces eleven elements, two more than a score has: the string "one"
        // and the array [1, 2]. The reader must step over the nested array as a whole, not just
        // its header.
        byte[] eleven =
        [
            0x9B, 0xA1, (byte)'i', 0xA1, (byte)'b', 0xA1, (byte)'u', 0x0A, 0x0C, 0x02, 0xC0, 0xC2,
            0x82, 0xA1, (byte)'k', 0xC0, 0xA1, (byte)'g', 0xA2, (byte)'g', (byte)'1',
            0xA3, .. "one"u8, 0x92, 0x01, 0x02,
        ];
        var pack = new LeaderboardScorePack();
        // The same score is packed twice and the second copy is checked, because a wrong skip at
        // the end of the first would shift every byte of the second.
        LegacyCoding.Unpack((byte[])[0x92, 0xC0, 0x92, .. eleven, .. eleven], pack);

        var read = pack.scores![1];
        Assert.Equal(2, pack.scores.Count);
        Assert.Equal((10L, 12L, 2L), (read.score, read.hiddenScore, read.rank));
        // A nil time reads as the epoch, present; a property whose value is nil is not kept.
        Assert.Equal(DateTime.UnixEpoch, read.updateTime);
        Assert.Equal(new Dictionary<string, object> { ["g"] = "g1" }, read.properties);
    }

    [Theory]
    [InlineData(0, "EQ")]
    [InlineData(5, "NEQ")]
    [InlineData(7, null)]
    [InlineData(-1, null)]
    public void AnOperatorReadsAsTheOneOfItsNumberOrNone(int value, string? name)
    {
        var filter = new QueryFilter();
        LegacyCoding.Unpack((byte[])[0x93, 0xA1, (byte)'f', .. MessagePackSerializer.Serialize(value), 0x01], filter);

        string?[] names = ["EQ", "GE", "LE", "GR", "LO", "NEQ"];
        // The names stand at the index of their operator's number, so 5 gives NEQ, while 7 and -1
        // must leave the operator null. The value after it must still read as 1.
        Assert.Equal(name, filter.oper == null ? null : names[filter.oper.intVal]);
        Assert.Equal(1, Convert.ToInt32(filter.value));
    }

    [Fact]
    public void ARankAnswerMapsEachScoreToItsRankAndANilCountReadsAsZero()
    {
        var pack = new LeaderboardScoreRankPack();
        // The map holds two pairs, score 100 (0x64) with rank 5 and score 90 (0x5A) with rank 7.
        LegacyCoding.Unpack(new byte[] { 0x92, 0xA1, (byte)'b', 0x82, 0x64, 0x05, 0x5A, 0x07 }, pack);
        var query = new LeaderboardQuery();
        // A new query has count 10, so the 0 expected below shows that nil overwrites the default.
        LegacyCoding.Unpack(new byte[] { 0x94, 0xA1, (byte)'b', 0xC0, 0xC0, 0xC0 }, query);

        Assert.Equal(new Dictionary<long, long> { [100] = 5, [90] = 7 }, pack.ranks);
        Assert.Equal(("b", 0, 0), (query.leaderboardName, query.filters!.Count, query.count));
    }
}
