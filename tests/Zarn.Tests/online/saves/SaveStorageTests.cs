/*
 * Runs the save storage's read and write coroutines against a recording server and checks the
 * request that went out as well as the result that came back. The constructor starts the backend
 * and creates the storage in its start callback; a test then sets an answer or a profile id, runs
 * one operation to its end and inspects the single recorded request.
 */
using Online;
using Vexel.Tests.Support;
using Zarn.Tests.online.protocol;

namespace Zarn.Tests.online.saves;

/// <summary>The save storage over a recording server: the "saves" function's requests and the read's answer.</summary>
public sealed class SaveStorageTests : IDisposable
{
    private readonly RecordedBackend _backend = new();
    private SaveStorage _saves = null!;

    public SaveStorageTests() => _backend.Start(() => _saves = _backend.Rig.Add<SaveStorage>());

    public void Dispose() => _backend.Dispose();

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2 })]
    public void AReadTakesTheWholeAnswersContentWithoutAnEnvelope(byte[]? content)
    {
        // The answer is the bare SaveRequest, with no ServiceResponse around it, and the read must
        // take Content from it directly.
        _backend.Server.Answer = _ => new ServerAnswer(200,
            Wire.Helper.Serialize(new SaveRequest { AppId = "zarn-backend", ProfileId = "p1", Content = content }),
            MessagePackHelper.ContentType);
        var result = new OperationResult<byte[]>();

        _backend.Run(_saves.GetSave(result));

        RecordedRequest request = Assert.Single(_backend.Server.Requests);
        Assert.Equal(("POST", "/prod-saves"), (request.Method, request.Target));
        var sent = Wire.Helper.Deserialize<SaveRequest>(request.Body)!;
        Assert.Equal(("zarn-backend", "p1", (byte[]?)null), (sent.AppId, sent.ProfileId, sent.Content));
        Assert.True(result.Successful);
        // Null and empty content both succeed with an empty array, so a caller cannot tell them
        // apart by the data.
        Assert.Equal(content ?? [], result.Data);
    }

    [Fact]
    public void AWriteBeforeTheLoginIsSentWithANilProfileId()
    {
        _backend.Rig.Core.ProfileId = null;
        var result = new OperationResult<DummyObject>();

        _backend.Run(_saves.PutSave([9], result));

        RecordedRequest request = Assert.Single(_backend.Server.Requests);
        Assert.Equal(("PUT", "/prod-saves"), (request.Method, request.Target));
        // Compared byte by byte, which also fixes the key order and the entry count: profileId
        // must be present with nil, not left out, so the map still has 3 entries.
        Assert.Equal(Wire.Hex(Wire.Pack(w => w.Map(3).Str("appId").Str("zarn-backend").Str("profileId").Nil()
            .Str("content").Bin([9]))), Wire.Hex(request.Body));
        Assert.True(result.Successful);
    }
}
