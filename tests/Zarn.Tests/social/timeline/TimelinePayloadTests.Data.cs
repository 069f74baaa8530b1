/*
 * Supplies the payloads that the refusal test feeds to the reader one at a time, each of which
 * must give null and a logged warning.
 */
namespace Zarn.Tests.social.timeline;

public sealed partial class TimelinePayloadTests
{
    public static TheoryData<string> Hostile => new()
    {
        "{\"variables\":{\"a\":" + new string('[', 100) + new string(']', 100) + "}}",
        string.Concat(Enumerable.Repeat("{\"a\":", 100)) + "1" + new string('}', 100),
        "{\"message\":\"" + new string('m', 1 << 20) + "\"}",
        """{"$type":"System.IO.FileInfo, System.IO","message":"x"}""",
        """{"message":"x","donationModel":{"$type":"Zarn.Social.ClubModel, Zarn","refID":"a"}}""",
        """{"message":"x","variables":{"v":{"$ref":"1"}}}""",
        """{"\u0024type":"System.IO.FileInfo, System.IO","message":"x"}""",
        """{"message":"x",""",
        """{"variables":[1]}""",
        """{"type":"USER_TALKING"}""",
        "null",
        "",
        "not json",
    };
}
