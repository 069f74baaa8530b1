/*
 * Checks how a chat message is turned into timeline JSON and back, comparing exact text so that a
 * change in member order, defaults or number types shows up. Most tests go through two helpers,
 * Text for writing and Read for parsing, and many write the parsed message again to prove that
 * nothing was lost on the way. The refusal tests also look at the console of an engine host that
 * is created for each test and disposed after it.
 */
using System.Text;
using QuorData;
using Vexel;
using Zarn.Social;
using DonationModel = Zarn.Social.Clubs.DonationModel;
using PrivateRoomInvitationModel = Zarn.Social.Clubs.PrivateRoomInvitationModel;

namespace Zarn.Tests.social.timeline;

/// <summary>The timeline message payload: its exact bytes, what reads back, and what is refused.</summary>
public sealed partial class TimelinePayloadTests : IDisposable
{
    /// <summary>
    /// Its UTC kind matters: the same value serves as a nested date in the golden rows, where it
    /// must end in "Z".
    /// </summary>
    private static readonly DateTime EntryTime = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private static string Text(ChatMessageModel message) => Encoding.UTF8.GetString(TimelinePayload.Write(message));

    /// <summary>
    /// The id and the time are handed in beside the bytes, so a message read here has id "e1" and
    /// EntryTime whatever its JSON holds.
    /// </summary>
    private static ChatMessageModel? Read(string json) =>
        TimelinePayload.Read(Encoding.UTF8.GetBytes(json), "e1", EntryTime);

    /// <summary>
    /// The second comparison reads the golden text and writes it again, which catches a member that
    /// is written correctly but dropped on reading. Golden texts use single quotes for legibility
    /// and each one is replaced, so a golden text can't contain an apostrophe.
    /// </summary>
    [Theory]
    [MemberData(nameof(Goldens))]
    public void AMessageWritesItsMembersInOrderLeavingOutTheDefaults(ChatMessageModel message, string golden)
    {
        string json = golden.Replace('\'', '"');

        Assert.Equal(json, Text(message));
        Assert.Equal(json, Text(Read(json)!));
    }

    /// <summary>
    /// Each row sets lg itself, which keeps the expected text independent of the value the
    /// constructor gives it.
    /// </summary>
    public static TheoryData<ChatMessageModel, string> Goldens => new()
    {
        // A plain chat line is the default type: no "type" at all.
        {
            new ChatMessageModel { userName = "Ann", profileID = "p1", message = "hi", lg = "EN" },
            "{'userName':'Ann','profileID':'p1','message':'hi','lg':'EN'}"
        },
        // A club like: the empty text is written, the liked message is its target.
        {
            new ChatMessageModel
            {
                profileID = "p1", message = "", lg = "EN", donateToMessageID = "m7", type = ChatMessageType.LIKE_MESSAGE,
            },
            "{'profileID':'p1','message':'','lg':'EN','donateToMessageID':'m7','type':11}"
        },
        // Every payload member, in the payload's order; run-time state never goes out.
        {
            new ChatMessageModel
            {
                // The id, likes, isHidden, clickableURL and the room's isClosed are set only to
                // prove that they stay out of the text. The battleRefID appears there without
                // being set, from the room model's own default. The order comes from the payload
                // and not from this initializer: initialDate is written before refID.
                userName = "Ann", profileID = "p1", message = "Mon deck", pictureURL = "UI/Portraits/Rifle",
                sharedURL = "https://youtu.be/x", translatedText = "My deck", itmDonated = 3, lg = "FR",
                donateToMessageID = "m2",
                donationModel = new DonationModel { refID = "Rifle", currentProgress = 2, initialDate = EntryTime },
                privateRoomModel = new PrivateRoomInvitationModel { roomID = "room9", region = 2, isClosed = true },
                deck = [new CardData { unit = new GameDataReference<UnitData>("Rifle"), level = 4, zarnLevel = 1 }],
                variables = new Dictionary<string, object?> { ["stars"] = 4 },
                type = ChatMessageType.SHARE_DECK, id = "e9", likes = 5, isHidden = true, clickableURL = "https://a.b",
            },
            "{'userName':'Ann','profileID':'p1','message':'Mon deck','pictureURL':'UI/Portraits/Rifle'," +
            "'sharedURL':'https://youtu.be/x','translatedText':'My deck','itmDonated':3,'lg':'FR'," +
            "'donateToMessageID':'m2','donationModel':{'initialDate':'2026-05-01T12:00:00Z','refID':'Rifle'," +
            "'currentProgress':2},'privateRoomModel':{'roomID':'room9','battleRefID':'Friendly_Duel','region':2}," +
            "'deck':[{'unit':{'RefID':'Rifle'},'level':4,'zarnLevel':1}],'variables':{'stars':4},'type':17}"
        },
        // Texts keep their characters ("+" and accents unescaped); only characters beyond 16 bits are escaped.
        {
            new ChatMessageModel { message = "été + <\\> 💬", lg = "EN" },
            "{'message':'été + <\\\\> \\uD83D\\uDCAC','lg':'EN'}"
        },
    };

    /// <summary>
    /// The rows are taken from the enum itself, so a type added later is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<ChatMessageType> EveryType()
    {
        var rows = new TheoryData<ChatMessageType>();
        foreach (ChatMessageType type in Enum.GetValues<ChatMessageType>()) rows.Add(type);
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryType))]
    public void EveryTypeReadsBackWithTheEntrysIdAndTime(ChatMessageType type)
    {
        var written = new ChatMessageModel
        {
            userName = "Ann", profileID = "p1", message = "m", itmDonated = 2, donateToMessageID = "t", type = type,
        };
        string json = Text(written);

        ChatMessageModel read = Read(json)!;

        // USER_TALKING is left out of the text, so the reader has to restore it from the member's
        // absence; every other type must be written.
        Assert.Equal(type != ChatMessageType.USER_TALKING, json.Contains("\"type\"", StringComparison.Ordinal));
        Assert.Equal((type, "Ann", "p1", "m", 2, "t", "e1", EntryTime),
            (read.type, read.userName, read.profileID, read.message, read.itmDonated, read.donateToMessageID,
                read.id, read.originDate));
        Assert.Equal(json, Text(read));
    }

    /// <summary>
    /// The unknown member holds an object with an array and another object inside, and "type" comes
    /// after it. The reader must therefore skip the whole nested value to reach 18, which reads as
    /// NEWS_FEED_MESSAGE.
    /// </summary>
    [Fact]
    public void AMissingMemberKeepsTheConstructorsDefaultAndUnknownMembersAreIgnored()
    {
        ChatMessageModel read = Read("{'message':'x','shiny':{'a':[1,{'b':null}]},'type':18}".Replace('\'', '"'))!;

        Assert.Equal((ChatMessageType.NEWS_FEED_MESSAGE, "x", ChatMessageType.NO_OVERRIDE, true, 300),
            (read.type, read.message, read.overrideType, read.isLastOfSeries, read.delayBeforeNextLikeRefresh));
        // Compared with a fresh model instead of a fixed text, so the test holds whatever language
        // the constructor picks.
        Assert.Equal(new ChatMessageModel().lg, read.lg);
        Assert.Null(read.variables);
        Assert.DoesNotContain("shiny", Text(read), StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Dates))]
    public void NestedDatesKeepTheirKind(DateTime date, string written)
    {
        // A null lg is not written, which leaves the donation as the only member of the expected
        // text.
        var message = new ChatMessageModel { lg = null, donationModel = new DonationModel { initialDate = date } };

        string json = Text(message);
        DateTime read = Read(json)!.donationModel!.initialDate;

        Assert.Equal("{\"donationModel\":{\"initialDate\":\"" + written + "\"}}", json);
        // DateTime equality compares ticks and ignores the kind, so the kind has to be compared
        // separately.
        Assert.Equal((date, date.Kind), (read, read.Kind));
    }

    /// <summary>
    /// The fraction keeps up to seven digits and drops trailing zeros: 250 ms is written as ".25".
    /// A local time carries its offset and an unspecified one has no suffix.
    /// </summary>
    public static TheoryData<DateTime, string> Dates()
    {
        var local = new DateTime(2026, 5, 1, 14, 30, 0, DateTimeKind.Local);
        TimeSpan offset = TimeZoneInfo.Local.GetUtcOffset(local);
        // The "hh\:mm" format gives no sign for a negative span, so the sign is put in front by
        // hand. In a zone two hours ahead of UTC this gives "+02:00"; at UTC itself it gives
        // "+00:00".
        string zone = (offset < TimeSpan.Zero ? "-" : "+") + offset.ToString("hh\\:mm");
        return new TheoryData<DateTime, string>
        {
            { EntryTime, "2026-05-01T12:00:00Z" },
            { EntryTime.AddTicks(1234567), "2026-05-01T12:00:00.1234567Z" },
            { EntryTime.AddMilliseconds(250), "2026-05-01T12:00:00.25Z" },
            { local, "2026-05-01T14:30:00" + zone },
            { new DateTime(2026, 5, 1, 14, 30, 0, DateTimeKind.Unspecified), "2026-05-01T14:30:00" },
        };
    }

    [Fact]
    public void VariablesReadBackAsGenericValuesAndWriteBackUnchanged()
    {
        // The whole number is 2^53 + 1, which a double can't hold exactly, so it survives only if
        // whole numbers are read as long.
        const string json = "{\"variables\":{\"text\":\"t\",\"whole\":9007199254740993,\"real\":1.5,\"flag\":true," +
            "\"none\":null,\"list\":[1,\"a\",[2.25]],\"map\":{\"k\":-4,\"deep\":{\"z\":\"\"}}}}";

        ChatMessageModel read = Read(json)!;
        Dictionary<string, object?> variables = read.variables!;

        Assert.Equal("t", variables["text"]);
        Assert.Equal(9007199254740993L, variables["whole"]);
        Assert.Equal(1.5, variables["real"]);
        Assert.Equal(true, variables["flag"]);
        Assert.Null(variables["none"]);
        // Lists and maps are converted at every depth: the inner [2.25] is again a List<object?>,
        // and "deep" below is again a dictionary.
        Assert.Equal([1L, "a", new List<object?> { 2.25 }], Assert.IsType<List<object?>>(variables["list"]));
        var map = Assert.IsType<Dictionary<string, object?>>(variables["map"]);
        Assert.Equal(-4L, map["k"]);
        Assert.Equal("", Assert.IsType<Dictionary<string, object?>>(map["deep"])["z"]);
        // The JSON had no lg, so reading left the constructor's value in place; without clearing
        // it, the rewritten text would gain a member.
        read.lg = null;
        Assert.Equal(json, Text(read));
    }

    /// <summary>
    /// A record put into the variables is written as a plain object, so it comes back as a
    /// dictionary and not as a LootData.
    /// </summary>
    [Fact]
    public void TheGamesOwnRecordsGoOutAsTheirMembers()
    {
        var loot = new LootData { weight = 2f, minLevel = 3, rewards = [new RewardData(CurrencyType.COINS, 50)] };
        var post = new ChatMessageModel
        {
            lg = null, type = ChatMessageType.NEWS_FEED_CHEST_REPLAY,
            variables = new Dictionary<string, object?> { ["arena"] = 2, ["loots"] = new List<LootData> { loot } },
        };

        string json = Text(post);
        var loots = Assert.IsType<List<object?>>(Read(json)!.variables!["loots"]);

        var entry = Assert.IsType<Dictionary<string, object?>>(Assert.Single(loots));
        Assert.Equal((2.0, 3L), (Convert.ToDouble(entry["weight"]), (long)entry["minLevel"]!));
        Assert.Contains("\"rewards\":[{", json, StringComparison.Ordinal);
    }

    /// <summary>
    /// A null result alone is not enough: the reader must also log a warning that starts with
    /// InvalidLog, and it must not throw.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void AHostileOrBrokenPayloadIsRefusedAndLogged(string json)
    {
        Assert.Null(Read(json));
        Assert.Contains(_host.Console.Lines, l => l.Kind == LogKind.Warning
            && l.Message.StartsWith(TimelinePayload.InvalidLog, StringComparison.Ordinal));
    }

    [Fact]
    public void NestingUpToTheLimitIsRead()
    {
        // The message object and "variables" are two levels; fourteen more arrays reach sixteen.
        string json = "{\"variables\":{\"a\":" + new string('[', 14) + new string(']', 14) + "}}";

        Assert.NotNull(Read(json));
        // The pair "[]" occurs once, at the innermost array, so the replacement adds a single
        // level: 2 + 14 + 1 = 17, one past the limit.
        Assert.Null(Read(json.Replace("[]", "[[]]", StringComparison.Ordinal)));
    }
}
