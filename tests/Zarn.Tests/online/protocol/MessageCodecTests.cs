/*
 * Pins down the byte form of backend messages in both directions. Writing is compared with
 * hand-written bytes: a message is a map with its keys in declaration order, and missing values
 * are written as nil. Reading is fed maps built with Pack or Hex and has to be lenient about key
 * order, unknown keys and missing keys, but strict about types, ranges, truncation and depth,
 * where the whole message fails. The theory over Messages covers the generated message types as a
 * group, with DeclaredKeyCount holding the number of keys expected of each.
 */
using System.Reflection;
using System.Text;
using MessagePack;
using Online;
using static Zarn.Tests.online.protocol.Wire;

namespace Zarn.Tests.online.protocol;

/// <summary>Backend messages on the wire: golden bytes written by hand, and what reading makes of foreign maps.</summary>
public sealed class MessageCodecTests
{
    [Fact]
    public void TheEmptyEnvelopeIsExactlyItsFifteenBytesAndAnEmptyAnswerEndsInAnEmptyArray()
    {
        byte[] empty = Helper.Serialize(new ServiceResponse<DummyObject> { Status = 0 });
        byte[] dummy = Helper.Serialize(new ServiceResponse<DummyObject> { Status = 0, Data = new DummyObject() });

        // A two-entry map (82), "status" with its length byte (7 bytes), 00, "data" with its
        // length byte (5 bytes) and nil add up to 1 + 7 + 1 + 5 + 1 = 15. An empty answer changes
        // only the last byte, from nil (C0) to an empty array (90).
        Assert.Equal("82A6737461747573" + "00" + "A464617461C0", Hex(empty));
        Assert.Equal(Hex(empty)[..^2] + "90", Hex(dummy));
    }

    /// <summary>
    /// Spaces in the hex are for reading. One second before 1970 is -1000 ms, written as the 16-bit
    /// integer D1 FC18. A millisecond has 10,000 ticks, so 15,999 ticks are cut to 1 and -15,999 to
    /// -1 (FF), where rounding down would give -2. The count 300 is 0x012C and takes the 16-bit
    /// form CD, the shortest that holds it.
    /// </summary>
    public static TheoryData<string, object, string> Golden => new()
    {
        {
            "a rank of none is nil; the keys in declaration order",
            new MemberRankUpdate { GroupId = "g", ProfileId = "p" },
            "83 A3676964 A167 A3706964 A170 A472616E6B C0"
        },
        { "rank 0 is the integer 0", new MemberRankUpdate { GroupId = "g", ProfileId = "p", Rank = 0 }, "83 A3676964 A167 A3706964 A170 A472616E6B 00" },
        { "an enumeration travels as its name", new ScoreUpdate { Mode = LeaderboardScoreMode.LOWEST },
            "88 A46D6F6465 A64C4F57455354 AF6C6561646572626F6172644E616D65 C0 A3706964 C0 A573636F7265 00"
            + " A763686561746572 C2 A86D65746164617461 C0 A567726F7570 C0 A56170704964 C0" },
        { "an empty list is an empty array", new NamesList(Array.Empty<string>()), "82 A7636F6E74657874 C0 A56E616D6573 90" },
        { "a time before 1970 is negative milliseconds", new PresenceEntry { LastPresence = new DateTime(1969, 12, 31, 23, 59, 59, 0, DateTimeKind.Utc) },
            "82 A46E616D65 C0 AC6C61737450726573656E6365 D1FC18" },
        { "a fraction of a millisecond is cut toward zero", new PresenceEntry { LastPresence = DateTimeFormatter.Epoch.AddTicks(15_999) },
            "82 A46E616D65 C0 AC6C61737450726573656E6365 01" },
        { "below 1970 the cut is toward zero too", new PresenceEntry { LastPresence = DateTimeFormatter.Epoch.AddTicks(-15_999) },
            "82 A46E616D65 C0 AC6C61737450726573656E6365 FF" },
        { "binary is bin, a 64-bit count the shortest integer", new StatsEntry { Name = "w", Count = 300, Average = -1 },
            "83 A46E616D65 A177 A5636F756E74 CD012C A761766572616765 FF" },
        { "a vector is three float 32", new BattleEvent { Position = new Vexel.Vector3(1f, 0f, -2f) },
            "85 A863617465676F7279 C0 A96576656E744E616D65 C0 A8706F736974696F6E 93CA3F800000CA00000000CAC0000000 A576616C7565 C0 A6756E69744944 C0" },
    };

    [Theory]
    [MemberData(nameof(Golden))]
    public void MessagesWriteTheirGoldenBytes(string why, object message, string hex)
    {
        // Serialize is generic and the row holds a plain object, so the method is closed over the
        // runtime type. Called directly, it would be bound to object instead of the message's
        // type.
        byte[] written = (byte[])typeof(MessagePackHelper).GetMethod(nameof(MessagePackHelper.Serialize))!
            .MakeGenericMethod(message.GetType()).Invoke(Helper, [message])!;
        // The inner call parses the spaced text into bytes and the outer one formats them again,
        // which brings both sides to the same notation.
        Assert.True(Hex(Hex(hex)) == Hex(written), why + ": " + Hex(written));
    }

    [Fact]
    public void ReadingTakesKeysInAnyOrderSkipsUnknownValuesWholeAndGivesZeroForMissingKeys()
    {
        // The unknown "extra" nests a map, an array, binary and an extension value (C7, length 3,
        // type 1). If skipping missed a single byte of it, the keys after it would be read from
        // the wrong place. "Name" differs from the real key in case only and counts as unknown, so
        // the name stays null.
        byte[] bytes = Pack(w => w.Map(6)
            .Str("members").Array(1).Map(2).Str("rank").Int(10).Str("pid").Str("m1")
            .Str("extra").Map(2).Str("deep").Array(2).Map(1).Str("x").Bin([1, 2]).Int(4).Str("z").Raw("C70301AABBCC")
            .Str("Name").Str("wrong case")
            .Str("gid").Str("g7")
            .Str("cheater").Bool(true)
            .Str("bin").Bin([9, 9, 9]));

        Assert.True(Helper.TryDeserialize(bytes, out Group? group));

        Assert.Equal(("g7", null, true, null), (group!.GroupId, group.Name, group.Cheater, group.Metadata));
        GroupMember member = Assert.Single(group.Members!);
        Assert.Equal(("m1", (string?)null, 10), (member.ProfileId, member.GroupId, member.Rank));
    }

    [Fact]
    public void MissingKeysGiveZeroValuesEvenOverTheConstructorsDefaults()
    {
        Assert.Equal((50, LeaderboardQuery.MaxScore), (new LeaderboardQuery().Count, new LeaderboardQuery().Score));

        // The constructor sets 50 and MaxScore, but a query read from a map without these keys
        // gets 0 for both. Defaults therefore hold for messages built in code, not for received
        // ones.
        var query = Helper.Deserialize<LeaderboardQuery>(Pack(w => w.Map(1).Str("name").Str("trophies")))!;

        Assert.Equal(("trophies", 0, 0L, false), (query.Name, query.Count, query.Score, query.Ascending));
    }

    /// <summary>
    /// The width of the form does not matter, only whether the value fits. D3 FFFFFFFF80000000 is a
    /// 64-bit form of exactly int.MinValue, and the last row spends eight bytes on a 1.
    /// </summary>
    public static TheoryData<string, byte[], int?> RankForms => new()
    {
        { "nil", Hex("C0"), null },
        { "positive fixint", Hex("07"), 7 },
        { "negative fixint", Hex("E0"), -32 },
        { "uint 8", Hex("CC FF"), 255 },
        { "int 16", Hex("D1 8000"), -32768 },
        { "uint 32", Hex("CE 7FFFFFFF"), int.MaxValue },
        { "int 64 in range", Hex("D3 FFFFFFFF80000000"), int.MinValue },
        { "uint 64 in range", Hex("CF 0000000000000001"), 1 },
    };

    [Theory]
    [MemberData(nameof(RankForms))]
    public void EveryIntegerFormReadsIntoAThirtyTwoBitMember(string form, byte[] rank, int? expected)
    {
        byte[] bytes = Pack(w => w.Map(1).Str("rank").Raw(Hex(rank)));

        Assert.True(Helper.TryDeserialize(bytes, out MemberRankUpdate? update), form);
        Assert.Equal(expected, update!.Rank);
    }

    /// <summary>
    /// The two range rows lie just outside the limits: CE 80000000 is 2147483648, one above
    /// int.MaxValue, and D3 FFFFFFFF7FFFFFFF is one below int.MinValue. The first truncated row
    /// ends after a string header that promises four bytes; the second announces three entries and
    /// holds one.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "an integer beyond 32 bits", Pack(w => w.Map(2).Str("gid").Str("g").Str("rank").Raw("CE 80000000")) },
        { "a negative 64-bit integer beyond 32 bits", Pack(w => w.Map(1).Str("rank").Raw("D3 FFFFFFFF7FFFFFFF")) },
        { "truncated inside a value", Hex("83 A3676964 A167 A3706964 A4") },
        { "truncated before the last entry", Hex("83 A3676964 A167") },
        { "a map where a string belongs", Pack(w => w.Map(1).Str("gid").Map(0)) },
        { "a string where an integer belongs", Pack(w => w.Map(1).Str("rank").Str("10")) },
        { "a key that is not a string", Pack(w => w.Map(1).Int(1).Str("x")) },
        { "not a map at all", Hex("93 01 02 03") },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedBodyFailsTheWholeMessageWithoutThrowing(string why, byte[] bytes)
    {
        Assert.False(Helper.TryDeserialize(bytes, out MemberRankUpdate? update), why);
        // Some rows hold a good "gid" before the bad part; even then no half-filled message comes
        // out.
        Assert.Null(update);
        Assert.Null(Helper.Deserialize<MemberRankUpdate>(bytes));
        // The same bytes inside an envelope: bad data makes the response null as well.
        Assert.Null(Helper.DeserializeResponse<MemberRankUpdate>(Pack(w => w.Map(1).Str("data").Raw(Hex(bytes)))));
    }

    [Fact]
    public void NestingBeyondTheDepthLimitFailsEvenUnderAKeyNobodyReads()
    {
        byte[] deep = Pack(w =>
        {
            w.Map(1).Str("unknown");
            // 600 arrays of one element each, all under an unknown key. Skipping a value has to
            // count depth too, or a short body could exhaust the stack.
            for (int i = 0; i < 600; i++) w.Array(1);
            w.Nil();
        });

        Assert.False(Helper.TryDeserialize(deep, out Group? _));
    }

    [Fact]
    public void EnumerationsReadByNameAndAnUnknownNameReadsAsTheZeroMember()
    {
        // The score stands after the mode, so reading 5 shows that an unknown name neither fails
        // the message nor disturbs what follows.
        ScoreUpdate Read(string mode) => Helper.Deserialize<ScoreUpdate>(Pack(w => w.Map(2).Str("mode").Str(mode).Str("score").Int(5)))!;

        Assert.Equal(LeaderboardScoreMode.HIGHEST, Read("HIGHEST").Mode);
        // Names match by exact case, so "highest" is as unknown as "NEWEST" and gives LATEST, the
        // zero member.
        Assert.Equal(LeaderboardScoreMode.LATEST, Read("highest").Mode);
        Assert.Equal((LeaderboardScoreMode.LATEST, 5L), (Read("NEWEST").Mode, Read("NEWEST").Score));
    }

    [Fact]
    public void ALocalTimeKeepsItsClockReadingAndReadsBackAsUtc()
    {
        // The kind is ignored in writing: 05:06:07.089 local goes out as 05:06:07.089 UTC without
        // conversion. Callers who mean an instant must pass UTC, or it shifts by the device's
        // offset.
        var local = new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Local);

        var read = Helper.Deserialize<JournalEntry>(Helper.Serialize(new JournalEntry { Time = local }))!;

        Assert.Equal(DateTimeKind.Utc, read.Time!.Value.Kind);
        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc), read.Time);
    }

    [Theory]
    [InlineData("C0", false)]
    [InlineData("90", true)]
    [InlineData("93 01 A178 80", true)]
    [InlineData("DC 0001 C0", true)]
    public void AnEmptyAnswerReadsFromNilOrAnyArray(string hex, bool some)
    {
        // The elements of the array do not matter and are skipped, as in the third row with a
        // number, a string and a map. Nil is a successful read that gives null, so the return
        // value and the object must be checked separately.
        Assert.True(Helper.TryDeserialize(Hex(hex), out DummyObject? dummy));
        Assert.Equal(some, dummy != null);
        // A map is refused, even an empty one.
        Assert.False(Helper.TryDeserialize(Hex("80"), out DummyResult? _));
    }

    /// <summary>
    /// Success means the envelope could be read, not that the service agreed: status 5 with nil
    /// data and an empty map both return true with a null answer. In the third row the unknown "x"
    /// and "z" hold a map and an array that must be skipped whole.
    /// </summary>
    [Theory]
    [InlineData("82 A6737461747573 05 A464617461 C0", false)]
    [InlineData("82 A464617461 90 A6737461747573 00", true)]
    [InlineData("84 A178 81A179C0 A464617461 90 A17A 92C0C0 A6737461747573 01", true)]
    [InlineData("80", false)]
    public void AnEnvelopeReadsItsDataWhateverTheKeyOrderAndExtraKeys(string hex, bool data)
    {
        Assert.True(Helper.TryDeserializeResponse(Hex(hex), out DummyObject? answer));
        Assert.Equal(data, answer != null);
    }

    [Theory]
    [InlineData("a map without the rank reads rank 0", "GroupMember", "82 A3706964 A170 A3676964 A167")]
    [InlineData("a group without members has no list", "Group", "81 A3676964 A167")]
    public void GroupMapsWithoutSomeKeysReadTheirZeroValues(string why, string type, string hex)
    {
        // An absent rank cannot be told from rank 0 in GroupMember, whereas a missing list stays
        // null and is not replaced by an empty one.
        if (type == nameof(GroupMember)) Assert.Equal(0, Helper.Deserialize<GroupMember>(Hex(hex))!.Rank);
        else Assert.Null(Helper.Deserialize<Group>(Hex(hex))!.Members);
        Assert.NotNull(why);
    }

    [Fact]
    public void ARankOfNoneAndARankOfZeroReadBackApart()
    {
        var none = Helper.Deserialize<MemberRankUpdate>(Helper.Serialize(new MemberRankUpdate { GroupId = "g" }))!;
        var zero = Helper.Deserialize<MemberRankUpdate>(Helper.Serialize(new MemberRankUpdate { GroupId = "g", Rank = 0 }))!;

        // The rank is nullable here, so nil and 0 remain two different requests after a round
        // trip.
        Assert.Equal(((int?)null, (int?)0), (none.Rank, zero.Rank));
    }

    [Fact]
    public void ANamesListCopiesItsCollection()
    {
        var source = new List<string> { "a", "b" };
        var list = new NamesList(source);
        // Changing the source after construction must not alter a message that may still be
        // waiting to be sent.
        source.Add("c");

        Assert.Equal(["a", "b"], list.Names);
        Assert.Null(new NamesList().Names);
    }

    /// <summary>
    /// The types come from the generated resolver's own list, so a new message class joins the
    /// theory by itself. If it has keys, DeclaredKeyCount throws until a count is entered for it.
    /// The filter drops entries that are not message classes.
    /// </summary>
    public static TheoryData<Type> Messages => new(GeneratedResolverGetFormatterHelper.Types
        .Where(t => t.IsClass && t.GetCustomAttribute<MessagePackObjectAttribute>() != null));

    [Theory]
    [MemberData(nameof(Messages))]
    public void EveryMessageWritesEveryKeyInOrderAndItsBytesReadBackAsTheSameMapElsewhere(Type type)
    {
        // Members without a string key are left out, and the rest are expected in the order
        // reflection lists them.
        var keys = type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Select(m => m.GetCustomAttribute<KeyAttribute>()?.StringKey).OfType<string>().ToList();
        // A fresh instance is mostly null, which shows that keys are written even when they have
        // no value. It also means that each message type needs a parameterless constructor.
        byte[] bytes = (byte[])typeof(MessagePackHelper).GetMethod(nameof(MessagePackHelper.Serialize))!
            .MakeGenericMethod(type).Invoke(Helper, [Activator.CreateInstance(type)])!;

        if (keys.Count == 0)
        {
            // A message without keys is written as an empty array, so there is no map to compare.
            Assert.Equal("90", Hex(bytes));
            return;
        }
        var map = DynamicMap(bytes);
        Assert.Equal(keys, map.Select(e => (string)e.Key));
        // The key list above comes from the type itself and would change along with it. The
        // hand-kept count is what notices a key added or removed. Two message types are called
        // Event, so that count also looks at the namespace: 6 keys in Online.Events, 3 otherwise.
        Assert.Equal(DeclaredKeyCount(type), map.Count);
    }

    // The counts the messages' own descriptions state.
    private static int DeclaredKeyCount(Type type) => type.Name switch
    {
        nameof(GroupQuery) or nameof(Cheater) or nameof(JournalPack) or nameof(TextEntry) or nameof(KeyringPack)
            or nameof(IdentitiesSave) => 1,
        nameof(NamesList) or nameof(MetadataUpdate) or nameof(GroupNameUpdate) or nameof(GroupPack)
            or nameof(UsernameUpdate) or nameof(ProfilePack) or nameof(FilePack) or nameof(PresenceEntry)
            or nameof(IdentityBundle) or nameof(KeyringAuth) or nameof(KeyringOperation) or nameof(LeaderboardScorePack)
            or nameof(MailPack) or "EventsPack" or "EventsPushResponse" => 2,
        nameof(MemberRankUpdate) or nameof(GroupQueryFilter) or nameof(StatsEntry) or nameof(AuthInfo)
            or nameof(LeaderboardScoreRanks) or nameof(PushPost) or nameof(Translation) or "EventsPush"
            or nameof(SaveRequest) => 3,
        nameof(GroupMember) or nameof(KeyringEntry) or nameof(LeaderboardQuery) or nameof(JournalSegment) => 4,
        nameof(Group) or nameof(Profile) or nameof(JournalQuery)
            or nameof(LeaderboardScore) or nameof(BattleEvent) => 5,
        // The five an entry or a mail is sent with, and the writer the backend vouches for on delivery.
        nameof(JournalEntry) or nameof(MailEntry) => 6,
        "Event" => type.Namespace == "Online.Events" ? 6 : 3,
        nameof(ScoreUpdate) => 8,
        _ => throw new InvalidOperationException(type.FullName + " has no stated key count"),
    };

    [Fact]
    public void AFullMessageReadsBackWhole()
    {
        var group = new Group
        {
            GroupId = "g1", Name = "Club", Cheater = true, Metadata = Encoding.UTF8.GetBytes("{\"a\":1}"),
            Members = [new GroupMember { ProfileId = "p", GroupId = "g1", Rank = 1, Metadata = [7] }],
        };

        var read = Helper.Deserialize<Group>(Helper.Serialize(group))!;

        Assert.Equal((group.GroupId, group.Name, group.Cheater), (read.GroupId, read.Name, read.Cheater));
        // Arrays inside a tuple would be compared by reference, so the metadata gets its own
        // assertion, which compares the bytes.
        Assert.Equal(group.Metadata, read.Metadata);
        GroupMember member = Assert.Single(read.Members!);
        Assert.Equal(("p", "g1", 1), (member.ProfileId, member.GroupId, member.Rank));
        Assert.Equal([7], member.Metadata);
    }
}
