using System.Text;
using System.Text.Json;
using Framework.Save;

namespace Zarn.Tests.save.storage;

/// <summary>
/// An envelope's text read as a JSON reader reads it: the last content and digest in document order, and an
/// error for text that is no JSON. The escapes of a content are placed at every byte of the first blocks, where
/// the reader's runs and carries change.
/// </summary>
public sealed class EnvelopeReadingTests
{
    private const string Digest = "C5-28-8B-A8-EC-D2-BD-02-EF-34-59-4B-F0-14-89-0A";
    private const string OtherDigest = "00-28-8B-A8-EC-D2-BD-02-EF-34-59-4B-F0-14-89-FF";
    private const string Rest = ",\"ContentVersion\":\"v\",\"CreationTime\":\"2026-01-02T03:04:05+01:00\"}";

    // Each piece as the content's text holds it, whether the content ends right after it, and whether the
    // storages' writer gives it, which the quick road must then read itself.
    private static readonly Dictionary<string, (string Text, bool Ends, bool Written)> EscapedPieces = new()
    {
        ["nothing"] = ("", false, true),
        ["a quote"] = ("\\\"", false, true),
        ["a backslash"] = ("\\\\", false, true),
        ["a backslash, then a quote"] = ("\\\\\\\"", false, true),
        ["three backslashes"] = ("\\\\\\\\\\\\", false, true),
        ["a backslash at the content's end"] = ("\\\\", true, true),
        ["a quote at the content's end"] = ("\\\"", true, true),
        ["a line feed"] = ("\\n", false, false),
        ["a quote as a code point"] = ("\\u0022", false, false),
        ["a letter outside ASCII"] = ("é", false, false),
        ["a control character"] = ("\t", false, false),
        ["an escape of a letter"] = ("\\q", false, false),
    };

    public static TheoryData<string> Pieces => new(EscapedPieces.Keys);

    [Theory]
    [MemberData(nameof(Pieces))]
    public void AContentReadsAsAJsonReaderReadsItWhereverItsEscapesFall(string piece)
    {
        (string text, bool ends, bool written) = EscapedPieces[piece];
        for (int at = 0; at <= 70; at++)
        {
            string content = new string('a', at) + text + (ends ? "" : new string('b', 40 + at % 7));
            string envelope = "{\"Content\":\"" + content + "\"" + Rest;
            AssertReadsAsJson(envelope);
            if (written) Assert.True(TakesQuickRoad(envelope), envelope);
        }
    }

    private static bool TakesQuickRoad(string text)
    {
        using var decoded = new DecodedEnvelope(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetByteCount(text), false);
        return EnvelopeReader.TryReadWritten(decoded);
    }

    [Theory]
    [InlineData("{\"Content\":\"x\" ,\n \"ContentVersion\":\"v\",\"SaveCounter\":4 }  ")]
    [InlineData("{\"Content\":\"x\"}")]
    [InlineData("{\"Content\":\"x\",\"Content\":\"second \\\" one\",\"ContentVersion\":\"v\"}")]
    [InlineData("{\"ContentVersion\":\"early\",\"Content\":\"x\"}")]
    [InlineData("{\"Content\":\"x\",\"Other\":{\"Content\":\"inner\"},\"ContentVersion\":\"v\"}")]
    [InlineData("{\"Content\":\"x\",}")]
    [InlineData("{\"Content\":\"x\" \"ContentVersion\":\"v\"}")]
    [InlineData("{\"Content\":\"x\"}}")]
    [InlineData("{\"Content\":\"unended")]
    [InlineData("{\"Content\":\"x\",\"ContentVersion\":}")]
    // Digests as the storages write them, and texts that only look like one, each read back as it stands.
    [InlineData("{\"Content\":\"x\",\"ContentVersion\":\"" + Digest + "\"}")]
    [InlineData("{\"Content\":\"x\",\"ContentVersion\":\"c5-28-8b-a8-ec-d2-bd-02-ef-34-59-4b-f0-14-89-0a\"}")]
    [InlineData("{\"Content\":\"x\",\"ContentVersion\":\"C5-28-8B-A8-EC-D2-BD-02-EF-34-59-4B-F0-14-89:0A\"}")]
    [InlineData("{\"Content\":\"x\",\"ContentVersion\":\"C5-28-8B-A8-EC-D2-BD-02-EF-34-59-4B-F0-14-89-0G\"}")]
    [InlineData("{\"Content\":\"x\",\"ContentVersion\":\"\\u00435-28-8B-A8-EC-D2-BD-02-EF-34-59-4B-F0-14-89-0A\"}")]
    [InlineData("{\"Content\":\"x\",\"ContentVersion\":\"" + Digest + "\",\"ContentVersion\":\"v\"}")]
    [InlineData("{\"Content\":\"x\",\"ContentVersion\":\"v\",\"ContentVersion\":\"" + OtherDigest + "\"}")]
    [InlineData("{\"Content\":\"x\",\"ContentVersion\":\"" + Digest + "\",\"ContentVersion\":null}")]
    public void TheMembersAroundTheContentReadAsAJsonReaderReadsThem(string text) => AssertReadsAsJson(text);

    private static void AssertReadsAsJson(string text)
    {
        (string? Content, string? Version, long Counter) expected;
        try
        {
            expected = Expected(text);
        }
        catch (JsonException)
        {
            Assert.ThrowsAny<JsonException>(() => SaveInfo.Deserialize(text));
            return;
        }
        var info = SaveInfo.Deserialize(text);
        Assert.NotNull(info);
        Assert.Equal(expected, (info.Content, info.ContentVersion, info.SaveCounter));
    }

    private static (string?, string?, long) Expected(string text)
    {
        using var document = JsonDocument.Parse(text);
        (string? content, string? version, long counter) = (null, null, 0);
        foreach (JsonProperty member in document.RootElement.EnumerateObject())
        {
            if (member.NameEquals("Content")) content = member.Value.GetString();
            else if (member.NameEquals("ContentVersion")) version = member.Value.GetString();
            else if (member.NameEquals("SaveCounter")) counter = member.Value.GetInt64();
        }
        return (content, version, counter);
    }
}
