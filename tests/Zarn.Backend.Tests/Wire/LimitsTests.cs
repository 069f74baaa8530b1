/*
 * Sends one bad body per Breach to a running backend, then checks the status, the exact rule in
 * the answer and that a later request still succeeds. Rows pairs each breach with its expected
 * answer, the provider attributes put the StoreKind in front, and Body builds the bytes. The test
 * sets the body and text limits itself; the other limits are the settings' own.
 */
using System.Buffers;
using System.Text;
using MessagePack;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Wire;

public sealed class LimitsTests
{
    public enum Breach
    {
        OversizedBody,
        OversizedStreamedBody,
        DepthBomb,
        LongList,
        LongText,
        LongProfileId,
        NulInText,
        NotMessagePack,
        Empty,
        TwoValues,
    }

    /// <summary>
    /// ProviderDataAttribute finds this by name among public static properties, and each row must
    /// follow the order of the test's parameters after kind.
    /// </summary>
    public static IEnumerable<object?[]> Rows =>
    [
        [Breach.OversizedBody, 413, "body: at most 4096 bytes"],
        [Breach.OversizedStreamedBody, 413, "body: at most 4096 bytes"],
        [Breach.DepthBomb, 400, "body: nested deeper than 16"],
        [Breach.LongList, 400, "lists: at most 500"],
        [Breach.LongText, 400, "texts: at most 1000"],
        [Breach.LongProfileId, 400, "profileId: at most 128 characters"],
        [Breach.NulInText, 400, "texts: no NUL character"],
        [Breach.NotMessagePack, 400, "body: not MessagePack"],
        [Breach.Empty, 400, "body: empty"],
        [Breach.TwoValues, 400, "body: one value only"],
    ];

    [Theory]
    [OnSqlite(nameof(Rows))]
    [OnPostgres(nameof(Rows))]
    public async Task ABodyOverALimitIsRefusedByItsRuleAndTheServerGoesOn(
        StoreKind kind,
        Breach breach,
        int status,
        string rule)
    {
        await using var backend = await TestBackend.StartAsync(kind, settings =>
        {
            settings.FileBodyBytes = 4096;
            settings.MaxTextLength = 1000;
        });
        var (_, token) = await backend.Host.CreateSessionAsync();

        var request = backend.Request(HttpMethod.Put, "/prod-saves", token, Body(breach));
        // No declared length: the limit must hold while the pieces arrive.
        if (breach == Breach.OversizedStreamedBody) request.Content = TestBackend.Streamed(Body(breach));
        var answer = await backend.SendAsync(request);

        Assert.Equal(status, answer.Status);
        Assert.Equal(rule, Encoding.UTF8.GetString(answer.Body));
        // This request needs no token, so it tests only that the server still answers.
        var after = await backend.SendAsync(backend.Request(HttpMethod.Get, "/prod-time"));
        Assert.Equal(200, after.Status);
    }

    /// <summary>
    /// Each body should break just its own rule, so the others stay under 4096 bytes: 1001 two-byte
    /// characters make about 2 KB, and 4000 nested arrays make 4001 bytes. The last arm serves
    /// TwoValues, with two complete maps end to end.
    /// </summary>
    private static byte[] Body(Breach breach) => breach switch
    {
        Breach.OversizedBody or Breach.OversizedStreamedBody => Save(new byte[4097]),
        Breach.DepthBomb => DepthBomb(4000),
        Breach.LongList => TestBackend.Map(("appId", "zarn-backend"), ("content", Enumerable.Range(0, 501).ToArray())),
        Breach.LongText => TestBackend.Map(("appId", new string('é', 1001))),
        Breach.LongProfileId => TestBackend.Map(("profileId", new string('p', 129))),
        Breach.NulInText => TestBackend.Map(("appId", "zarn\0backend")),
        Breach.NotMessagePack => [0xC1, 0x00],
        Breach.Empty => [],
        _ => [.. Save([1]), .. Save([2])],
    };

    private static byte[] Save(byte[] content) => TestBackend.Map(("appId", "zarn-backend"), ("content", content));

    /// <summary>Arrays nested <paramref name="depth"/> deep: a few bytes that would take a recursive reader down.</summary>
    private static byte[] DepthBomb(int depth)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        // Each header announces one element, which is the next array, and the nil fills the
        // innermost: depth 3 gives 91 91 91 C0.
        for (int i = 0; i < depth; i++) writer.WriteArrayHeader(1);
        writer.WriteNil();
        // The writer holds its bytes back until Flush, so without it WrittenSpan would lack them.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
