/*
 * Checks the JSON text of messages against exact strings and reads JSON back into them. The text
 * keeps the MessagePack rules, so keys stand in order, nulls are written out, and a value of the
 * wrong type fails the whole message. TryDeserializeJson reports such a failure as false with a
 * null message.
 */
using Online;
using Online.Tracking;
using static Zarn.Tests.online.protocol.Wire;

namespace Zarn.Tests.online.protocol;

/// <summary>The JSON form of messages: the MessagePack map as a JSON object, and back.</summary>
public sealed class JsonFormTests
{
    [Fact]
    public void TheJsonFormKeepsKeyOrderAndWritesBinaryAsBase64()
    {
        var entry = new JournalEntry { JournalId = "club", Kind = "chat", Time = DateTimeFormatter.Epoch.AddSeconds(2), Payload = [0xFF, 0x00, 0x10] };

        string json = Helper.SerializeJson(entry);

        // The bytes FF 00 10 become "/wAQ" in base64, and two seconds after the epoch become 2000
        // milliseconds.
        Assert.Equal("{\"entryId\":null,\"journalId\":\"club\",\"kind\":\"chat\",\"time\":2000,\"payload\":\"/wAQ\",\"author\":null}", json);
        var read = Helper.DeserializeJson<JournalEntry>(json)!;
        Assert.Equal(("club", "chat", DateTimeFormatter.Epoch.AddSeconds(2)), (read.JournalId, read.Kind, read.Time));
        Assert.Equal([0xFF, 0x00, 0x10], read.Payload);
    }

    [Fact]
    public void AVectorIsAnArrayOfThreeNumbersAndAFloatKeepsItsShortestForm()
    {
        var battle = new BattleEvent { Category = "death", Position = new Vexel.Vector3(0.1f, -2f, 3.5f) };

        // Widened to a double, 0.1f would print as 0.10000000149011612; the shortest form that
        // reads back as the same float is 0.1.
        Assert.Equal("{\"category\":\"death\",\"eventName\":null,\"position\":[0.1,-2,3.5],\"value\":null,\"unitID\":null}",
            Helper.SerializeJson(battle));
    }

    /// <summary>
    /// 12.0 and 1.2e1 are whole in value, but their notation makes them floats. The last number is
    /// one beyond 2^53 in size and has no exact double, so it survives only when read as an
    /// integer.
    /// </summary>
    [Theory]
    [InlineData("{\"count\":12}", true)]
    [InlineData("{\"count\":12.0}", false)]
    [InlineData("{\"count\":1.2e1}", false)]
    [InlineData("{\"count\":-9007199254740993}", true)]
    public void WholeNumbersReadBackAsIntegersAndOtherNumbersAsFloats(string json, bool integer)
    {
        // A 64-bit member takes only integers: a float 64 there fails the message.
        Assert.Equal(integer, Helper.TryDeserializeJson(json, out StatsEntry? stats));
        // The slice drops the nine characters before the number and the closing brace.
        if (integer) Assert.Equal(long.Parse(json[9..^1], System.Globalization.CultureInfo.InvariantCulture), stats!.Count);
    }

    /// <summary>
    /// The rows fail at different depths: no JSON at all, text that is not base64, and an object
    /// where a string belongs.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"payload\":\"***\"}")]
    [InlineData("{\"kind\":{}}")]
    public void JsonThatIsNotAMessageFailsWithoutThrowing(string json)
    {
        Assert.False(Helper.TryDeserializeJson(json, out JournalEntry? entry));
        Assert.Null(entry);
    }

    [Fact]
    public void JsonNestedBeyondTheLimitFails()
    {
        // No member is called "x", so the limit also holds for values that are merely skipped.
        string json = "{\"x\":" + new string('[', 200) + new string(']', 200) + "}";

        Assert.False(Helper.TryDeserializeJson(json, out StatsEntry? _));
    }

    [Fact]
    public void ATrackingBatchWritesItsEventsInQueueingOrder()
    {
        var push = new EventsPush
        {
            AppId = "app", UserId = null,
            Events = [new Event { Kind = "b", Properties = "{\"x\":1}" }, new Event { Kind = "a" }],
        };

        // The properties are already JSON text and travel as a string, hence the escaped quotes
        // instead of a nested object.
        Assert.Equal("{\"appId\":\"app\",\"userId\":null,\"events\":[{\"kind\":\"b\",\"creationTime\":null,\"properties\":\"{\\\"x\\\":1}\"},"
            + "{\"kind\":\"a\",\"creationTime\":null,\"properties\":null}]}", Helper.SerializeJson(push));
    }
}
