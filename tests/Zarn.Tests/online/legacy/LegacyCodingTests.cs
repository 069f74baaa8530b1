/*
 * Checks that hand-written MessagePack bytes are read into the legacy records field by field, and
 * that records and ids are written back to the same bytes. Tests of a response go through the
 * rig's Answered, which runs a request on the game host against the fake transport with a 200
 * answer, and then unpack that body; others call LegacyCoding.Unpack directly. Records are filled
 * in place, so values set beforehand show which fields the bytes left alone. Failures are read
 * from the rig's error lines.
 */
using MessagePack;
using Online.Legacy;
using Quorbel.Logging;
using Quorbel.Serialization;

namespace Zarn.Tests.online.legacy;

/// <summary>The positional records of the machinery, read from and written to bytes set down by hand.</summary>
public sealed class LegacyCodingTests : IDisposable
{
    /// <summary>
    /// 0xA8 is the MessagePack header of a string of 8 bytes, so it has to change if the text does.
    /// </summary>
    private static readonly byte[] Timeline = [0xA8, .. "timeline"u8];
    private readonly LegacyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AnApplicationConfigurationReadsItsFourFields()
    {
        // 0x94 opens an array of four: the id, a list holding one service (itself an array of
        // four) and the two delays. 0xAB announces the 11 bytes of the url. 0xCD is followed by a
        // two-byte big-endian number: 0x1388 is 5000 and 0x1B58 is 7000.
        byte[] bytes =
        [
            0x94, 0xA3, .. "app"u8,
            0x91, 0x94, .. Timeline, 0xA1, (byte)'1', 0xAB, .. "https://h/x"u8, 0xC3,
            0xCD, 0x13, 0x88, 0xCD, 0x1B, 0x58,
        ];
        var config = new ApplicationConfiguration();

        Assert.True(_rig.Answered(bytes).UnpackResponse(config));

        Assert.Equal("app", config.AppId);
        var service = Assert.Single(config.Services!);
        Assert.Equal(("timeline", "1", "https://h/x", true),
            (service.Name, service.Version, service.BaseUrl, service.Available));
        Assert.Equal((5000, 7000), (config.CloudSaveDelay, config.NotifPollDelay));
        // Packing must give back the same bytes, which pins the field order and the width of the
        // numbers, not just the values.
        Assert.Equal(bytes, LegacyCoding.Pack(config));
    }

    public static TheoryData<string, byte[], int, int> ShortAndLong => new()
    {
        // Two elements keep the delays; three take the first; a longer array's extras are skipped.
        { "two", [0x92, 0xA1, (byte)'a', 0x90], 1, 2 },
        { "three", [0x93, 0xA1, (byte)'a', 0x90, 0x0A], 10, 2 },
        { "six", [0x96, 0xA1, (byte)'a', 0x90, 0x0A, 0x0B, 0x0C, 0xA1, (byte)'z'], 10, 11 },
    };

    [Theory]
    [MemberData(nameof(ShortAndLong))]
    public void ShorterArraysKeepTheLaterFieldsAndLongerOnesAreSkipped(string row, byte[] bytes, int cloud, int poll)
    {
        // The starting delays 1 and 2 differ from the values in the rows, so a field left alone
        // can be told from one that was read.
        var config = new ApplicationConfiguration { CloudSaveDelay = 1, NotifPollDelay = 2 };
        // The record sits in an envelope, so a skip that went wrong would show in what follows it.
        byte[] envelope = [0x94, 0xC3, 0x00, 0xC0, .. bytes];

        var answer = new ServerResponse<ApplicationConfiguration> { data = config };
        bool read = _rig.Answered(envelope).UnpackResponse(answer);

        Assert.True(read, row);
        Assert.Equal((cloud, poll), (config.CloudSaveDelay, config.NotifPollDelay));
    }

    [Fact]
    public void AServiceEntryWithExtraElementsLeavesTheNextEntryIntact()
    {
        // The first entry has six elements: after the four known fields come the number 9 and the
        // nested array [1]. The skip must step over that array as a whole, or its inner 1 would be
        // taken for the start of the second entry. The second entry has only two elements, so its
        // url stays null and its flag false.
        byte[] bytes =
        [
            0x92, 0xA1, (byte)'a',
            0x92, 0x96, 0xA1, (byte)'t', 0xA1, (byte)'1', 0xA1, (byte)'u', 0xC3, 0x09, 0x91, 0x01,
            0x92, 0xA1, (byte)'s', 0xA1, (byte)'2',
        ];
        var config = new ApplicationConfiguration();

        Assert.True(_rig.Answered(bytes).UnpackResponse(config));

        Assert.Equal(["t", "s"], config.Services!.Select(s => s.Name));
        Assert.Equal(("2", null, false), (config.Services![1].Version, config.Services[1].BaseUrl,
            config.Services[1].Available));
    }

    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 200)]
    public void AnEnvelopeFillsTheCallersRecordInPlaceWhateverItSays(bool successful, int code)
    {
        // The code is split by hand into the two bytes that follow 0xCD: 500 is 0x01F4, so 0x01
        // and 0xF4.
        byte[] bytes =
        [
            0x94, successful ? (byte)0xC3 : (byte)0xC2, 0xCD, (byte)(code >> 8), (byte)code, 0xA4, .. "oops"u8,
            0x94, 0xA1, (byte)'x', 0x90, 0x01, 0x02,
        ];
        var mine = new ApplicationConfiguration();
        var envelope = new ServerResponse<ApplicationConfiguration> { data = mine };

        Assert.True(_rig.Answered(bytes).UnpackResponse(envelope));

        // The caller keeps its own reference to the record, so a new object put into data would
        // leave that one unfilled.
        Assert.Same(mine, envelope.data);
        Assert.Equal(("x", 1, 2), (mine.AppId, mine.CloudSaveDelay, mine.NotifPollDelay));
        Assert.Equal((successful, "oops"), (envelope.successful, envelope.message));
    }

    [Fact]
    public void AServerConfigurationReadsItsApplicationIdAsAGuidAndAppendsTheDefaults()
    {
        // The id is an array of two 64-bit halves. The second uses the signed header 0xD3, because
        // its top byte 0x88 makes it negative as a long. The time after it is in Unix
        // milliseconds: 0x17A0F8AEA00 is 1623758400000, noon UTC on 15 June 2021.
        byte[] bytes =
        [
            0x94,
            0x92, 0xCF, 0x00, 0x11, 0x22, 0x33, 0x44, 0x55, 0x66, 0x77,
            0xD3, 0x88, 0x99, 0xAA, 0xBB, 0xCC, 0xDD, 0xEE, 0xFF,
            0xCF, 0x00, 0x00, 0x01, 0x7A, 0x0F, 0x8A, 0xEA, 0x00,
            0x91, 0x92, .. Timeline, 0xA9, .. "https://t"u8,
            0xCD, 0x07, 0xD0,
        ];
        var config = new ServerConfiguration();

        LegacyCoding.Unpack(bytes, config);

        Assert.Equal("00112233-4455-6677-8899-aabbccddeeff", config.applicationId);
        Assert.Equal(new DateTime(2021, 6, 15, 12, 0, 0, DateTimeKind.Utc), config.ConfigurationTime);
        Assert.Equal("https://t", config.GetEndpointUrl("timeline"));
        // The one endpoint sent counts among the 14; the rest are appended after reading.
        Assert.Equal(14, config.endpoints.Count);
        Assert.Equal(2000, config.cloudSyncDelay);
        string? id = config.applicationId;
        // Bytes 1 to 19 are the id alone: one array header and two numbers of nine bytes each.
        Assert.Equal(bytes[1..20], Written((ref MessagePackWriter w) => LegacyCoding.WriteGuidText(ref w, id)));
    }

    [Theory]
    [InlineData(new byte[] { 0x90 })]
    [InlineData(new byte[] { 0x91, 0x01 })]
    public void AGuidArrayShorterThanTwoKeepsTheTextAndTheFieldsAfterIt(byte[] guid)
    {
        var config = new ServerConfiguration { applicationId = "kept" };

        // 0x2A is 42, the field after the id. It only arrives there if the short array, with or
        // without an element, is consumed exactly.
        LegacyCoding.Unpack((byte[])[0x92, .. guid, 0x2A], config);

        Assert.Equal(("kept", 42L), (config.applicationId, config.timeMillis));
    }

    [Fact]
    public void AnEmptyBodyIsNotUnpacked()
    {
        Assert.False(_rig.Answered([]).UnpackResponse(new ApplicationConfiguration()));

        Assert.Contains("No bytes to unpack", _rig.Errors);
    }

    /// <summary>
    /// The first body has a string where the first delay belongs; the second promises a string of
    /// three bytes and ends after one.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x93, 0xA1, (byte)'a', 0x90, 0xA1, (byte)'x' })]
    [InlineData(new byte[] { 0x94, 0xA3, (byte)'a' })]
    public void ABodyThatDoesNotMatchIsLoggedInOneFormAndReportedFalse(byte[] bytes)
    {
        var request = _rig.Answered(bytes);

        Assert.False(request.UnpackResponse(new ApplicationConfiguration()));
        Assert.Null(request.getResponseObject<ApplicationConfiguration>());

        // The list is a copy taken after two failed reads, one line for each, so the throwing call
        // below cannot change the count.
        var lines = _rig.Errors.ToList();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Matches(@"^Online\.Legacy\.MessageTypeException: .+\n\s+at ", l));
        Assert.Throws<MessageTypeException>(() => request.getResponseMessage<ApplicationConfiguration>());
    }

    /// <summary>
    /// A delegate of its own is needed to pass the writer by reference, which Action cannot do.
    /// </summary>
    private delegate void Write(ref MessagePackWriter writer);

    private static byte[] Written(Write write)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        write(ref writer);
        // The writer holds bytes back until it is flushed; without this the buffer could be read
        // incomplete.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
