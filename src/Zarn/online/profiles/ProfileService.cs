using System.Collections;
using Vexel;

namespace Online;

/// <summary>
/// The client of the backend's profiles: reports a login, flags the own profile as a cheater, sets the own user
/// name and metadata, and reads profiles by id. Not tracked. Operations are step routines the caller starts and
/// waits for; a failed precondition ends one at once with nothing sent and the result unfinished (code 0). A
/// component of the online object.
/// </summary>
public sealed class ProfileService : ServiceComponent<ProfileService>
{
    public const string ServiceName = "profile";

    // Kept beside the service as the identity's owner; no operation reads it.
    private IdentityService? _identityService;

    private string? OwnProfileId => (Core ?? OnlineCore.Instance)?.ProfileId;

    protected override void InitComponent(ProfileService instance)
    {
        base.InitComponent(instance);
        _identityService = GetComponent<IdentityService>();
    }

    /// <summary>The identity service beside this one, looked up when the service started.</summary>
    internal IdentityService? Identity => _identityService;

    /// <summary>A step routine: reports a login of the calling profile; always sent.</summary>
    public IEnumerator Login(OperationResult<DummyObject>? result = null) =>
        Operation<object, DummyObject>(HttpMethods.Post, ServiceName, "/login", static () => null,
            result ?? new OperationResult<DummyObject>());

    /// <summary>A step routine: flags the calling profile as a cheater; always sent.</summary>
    public IEnumerator FlagCheater(OperationResult<DummyObject>? result = null) =>
        Operation<object, DummyObject>(HttpMethods.Post, ServiceName, "/cheater/self", static () => null,
            result ?? new OperationResult<DummyObject>());

    public IEnumerator SetUsername(string username, OperationResult<DummyObject>? result = null) =>
        Operation<UsernameUpdate, DummyObject>(HttpMethods.Post, ServiceName, "/name",
            () => new UsernameUpdate { ProfileId = OwnProfileId, Username = username },
            result ?? new OperationResult<DummyObject>(), () => !string.IsNullOrEmpty(OwnProfileId));

    public IEnumerator SetMetadata(byte[] metadata, OperationResult<DummyObject>? result = null) =>
        Operation<MetadataUpdate, DummyObject>(HttpMethods.Post, ServiceName, "/metadata",
            () => new MetadataUpdate { Id = OwnProfileId, Metadata = metadata },
            result ?? new OperationResult<DummyObject>(), () => !string.IsNullOrEmpty(OwnProfileId));

    /// <summary>
    /// A step routine: the profiles of the ids, into the batch result and its item callback in order; unknown
    /// ids are absent. A pack without a profile list leaves the batch without a list.
    /// </summary>
    public IEnumerator GetProfiles(ICollection<string> names, BatchOperationResult<Profile>? batchResult = null)
    {
        ArgumentNullException.ThrowIfNull(names);
        batchResult ??= new BatchOperationResult<Profile>();
        if (string.IsNullOrEmpty(OwnProfileId)) yield break;
        var list = new NamesList(names);
        if (list.Names!.Count == 0) yield break;
        var inner = new OperationResult<ProfilePack>();
        yield return DoRequest(HttpMethods.Post, ServiceName, "/query", list, inner, finish: false);
        batchResult.Code = inner.Code;
        if (inner.Successful && inner.Data is { } pack)
        {
            batchResult.Data = pack.profiles;
            if (pack.profiles != null)
            {
                foreach (Profile profile in pack.profiles) batchResult.YieldSingle(profile);
            }
        }
        batchResult.Finish();
    }
}
