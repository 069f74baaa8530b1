/*
 * Checks the keyring client's requests and results against a recording backend. The constructor
 * starts the backend and creates the service in its start callback; a test then queues an answer
 * where it needs one, runs a routine to its end and reads the recorded requests. The results show
 * which outcomes reach the caller as a code, as data or through the callback.
 */
using Online;
using Vexel.Tests.Support;
using Zarn.Tests.online.protocol;

namespace Zarn.Tests.online.keyring;

/// <summary>The keyring client over a recording server: what each operation sends, and what its result holds.</summary>
public sealed class KeyringServiceTests : IDisposable
{
    private readonly RecordedBackend _backend = new();
    private KeyringService _keyring = null!;

    /// <summary>
    /// The field is null until the callback given to `Start` has run, so no test may use the
    /// service before that.
    /// </summary>
    public KeyringServiceTests() => _backend.Start(() => _keyring = _backend.Rig.Add<KeyringService>());

    public void Dispose() => _backend.Dispose();

    private static KeyringEntry Entry(string? owner, string? key = "account", string? network = "social") =>
        new() { Network = network, Owner = owner, Key = key, Value = "v" };

    /// <summary>
    /// Each row lacks one part. In the third, the read has its empty network in the auth, as
    /// `Entry(owner, key)` keeps "social", while the write has it in the entry itself.
    /// </summary>
    [Theory]
    [InlineData("", "account", "social")]
    [InlineData("u1", null, "social")]
    [InlineData("u1", "account", "")]
    public void AnEntryWithoutOwnerKeyOrNetworkSendsNothingAndFinishesNothing(string owner, string? key, string network)
    {
        int finished = 0;
        var read = new OperationResult<KeyringEntry>(_ => finished++);
        var write = new OperationResult<KeyringEntry>(_ => finished++);

        _backend.Run(_keyring.GetKey(new KeyringAuth { Network = network, Token = "t" }, Entry(owner, key), read));
        _backend.Run(_keyring.PutKey(Entry(owner, key, network), write));

        Assert.Empty(_backend.Server.Requests);
        // The codes stay 0 and neither callback runs, so a caller can't rely on the callback to
        // learn of a refused call.
        Assert.Equal((0L, 0L, 0), (read.Code, write.Code, finished));
    }

    [Fact]
    public void OfTheEntriesFoundTheFirstBecomesTheData()
    {
        // The server answers with a list, but the caller's result holds a single entry: of the
        // owners "u1" and "second", "u1" is kept.
        _backend.AnswerEnvelope(new KeyringPack { Keys = [Entry("u1"), new KeyringEntry { Owner = "second" }] });
        var result = new OperationResult<KeyringEntry>();

        _backend.Run(_keyring.GetKey(new KeyringAuth { Network = "social", Token = "t" }, Entry("u1"), result));

        RecordedRequest request = Assert.Single(_backend.Server.Requests);
        Assert.Equal(("POST", "/api/keyring/query"), (request.Method, request.Target));
        Assert.Equal((200L, "u1", "v"), (result.Code, result.Data!.Owner, result.Data.Value));
    }

    [Fact]
    public void PutKeySendsTheFourKeysOfTheEntryAndNoToken()
    {
        _backend.AnswerEnvelope(Entry("u1"));

        // A null result is accepted; the request still goes out.
        _backend.Run(_keyring.PutKey(Entry("u1"), null));

        RecordedRequest request = Assert.Single(_backend.Server.Requests);
        Assert.Equal(("PUT", "/api/keyring"), (request.Method, request.Target));
        Assert.Equal(["network", "owner", "key", "value"], Wire.DynamicMap(request.Body).Select(p => (string)p.Key));
    }

    [Fact]
    public void AThirdPartyLookupAsksForTheAccountEntryWithTheTokenAndReportsOnlyTheCode()
    {
        _backend.AnswerEnvelope(new KeyringPack { Keys = [Entry("fb-7")] });
        int finished = 0;
        var result = new OperationResult<IdentityBundle>(_ => finished++);

        _backend.Run(_keyring.LoadThirdPartyKey("social", "fb-7", "secret-token", result));

        var asked = Wire.Helper.Deserialize<KeyringOperation>(Assert.Single(_backend.Server.Requests).Body)!;
        Assert.Equal(("social", "fb-7", "account"), (asked.Entry!.Network, asked.Entry.Owner, asked.Entry.Key));
        Assert.Equal(("social", "secret-token"), (asked.Auth!.Network, asked.Auth.Token));
        // Although an entry was found, the data stays null and the callback count stays 0, so the
        // code is the one sign of success.
        Assert.Equal((200L, (IdentityBundle?)null, 0), (result.Code, result.Data, finished));
        Assert.DoesNotContain(_backend.Rig.Host.Console.Lines, l => l.Message.Contains("secret-token"));
    }
}
