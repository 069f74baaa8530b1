using System.Collections;
using Framework.Core;
using Vexel;

namespace Online;

/// <summary>
/// The client of the backend's groups, on which clubs are built: creates a group, renames it, replaces its
/// metadata or the caller's member metadata, sets or clears a member's rank, reads groups by id and searches
/// them. Not tracked. Operations are step routines the caller starts and waits for; a failed precondition ends
/// one at once with nothing sent and the result unfinished (code 0). A component of the online object.
/// </summary>
public sealed class GroupService : ServiceComponent<GroupService>
{
    public const string ServiceName = "group";

    private bool OwnProfileKnown => !string.IsNullOrEmpty((Core ?? OnlineCore.Instance)?.ProfileId);

    /// <summary>A step routine: a new group, whose first member is the caller, into the result.</summary>
    public IEnumerator CreateGroup(OperationResult<Group>? result = null) =>
        Operation<object, Group>(HttpMethods.Post, ServiceName, "/create", static () => null,
            result ?? new OperationResult<Group>());

    public IEnumerator SetName(string groupId, string name, OperationResult<DummyObject>? result = null) =>
        Operation<GroupNameUpdate, DummyObject>(HttpMethods.Post, ServiceName, "/name",
            () => new GroupNameUpdate { GroupId = groupId, Name = name }, result ?? new OperationResult<DummyObject>(),
            () => OwnProfileKnown);

    /// <summary>A step routine: replaces the group's metadata (the club's JSON).</summary>
    public IEnumerator SetMetadata(string groupId, byte[] metadata, OperationResult<DummyObject>? result = null) =>
        Operation<MetadataUpdate, DummyObject>(HttpMethods.Post, ServiceName, "/metadata",
            () => new MetadataUpdate { Id = groupId, Metadata = metadata },
            result ?? new OperationResult<DummyObject>(), () => OwnProfileKnown);

    /// <summary>
    /// A step routine: the caller's member metadata in the group. The message names the group only: the backend
    /// takes the member from the calling profile, so <paramref name="profileId"/> only has to be present.
    /// </summary>
    public IEnumerator SetMemberMetadata(string groupId, string profileId, byte[] metadata,
        OperationResult<DummyObject>? result = null) =>
        Operation<MetadataUpdate, DummyObject>(HttpMethods.Post, ServiceName, "/member/metadata",
            () => new MetadataUpdate { Id = groupId, Metadata = metadata },
            result ?? new OperationResult<DummyObject>(),
            () => !string.IsNullOrEmpty(groupId) && !string.IsNullOrEmpty(profileId));

    /// <summary>A step routine: the member's new rank; none removes the member.</summary>
    public IEnumerator SetMemberRank(string groupId, string profileId, int? rank,
        OperationResult<DummyObject>? result = null) =>
        Operation<MemberRankUpdate, DummyObject>(HttpMethods.Post, ServiceName, "/member/rank",
            () => new MemberRankUpdate { GroupId = groupId, ProfileId = profileId, Rank = rank },
            result ?? new OperationResult<DummyObject>(),
            () => !string.IsNullOrEmpty(groupId) && !string.IsNullOrEmpty(profileId));

    /// <summary>A step routine: the groups of the ids, with their members.</summary>
    public IEnumerator GetGroups(ICollection<string> names, BatchOperationResult<Group>? batchResult = null)
    {
        ArgumentNullException.ThrowIfNull(names);
        batchResult ??= new BatchOperationResult<Group>();
        var list = new NamesList(names);
        if (list.Names!.Count == 0) yield break;
        yield return ReadGroups("/batch", list, batchResult);
    }

    /// <summary>A step routine: the groups that satisfy every filter of the query.</summary>
    public IEnumerator QueryGroups(GroupQuery query, BatchOperationResult<Group>? batchResult = null)
    {
        ArgumentNullException.ThrowIfNull(query);
        ArgumentNullException.ThrowIfNull(query.Filters);
        batchResult ??= new BatchOperationResult<Group>();
        if (query.Filters.Count == 0) yield break;
        yield return ReadGroups("/query", query, batchResult);
    }

    // Batch reads run on a result of their own, without retries, and copy its code.
    private IEnumerator ReadGroups<TReq>(string path, TReq request, BatchOperationResult<Group> batchResult)
    {
        var inner = new OperationResult<GroupPack>();
        yield return DoRequest(HttpMethods.Post, ServiceName, path, request, inner, finish: false);
        batchResult.Code = inner.Code;
        if (inner.Successful)
        {
            batchResult.Data = inner.Data?.Groups ?? new List<Group>();
            if (batchResult.ItemCallback != null)
            {
                foreach (Group group in batchResult.Data)
                {
                    group.Members ??= new List<GroupMember>();
                    batchResult.YieldSingle(group);
                }
            }
        }
        batchResult.Finish();
    }

    /// <summary>
    /// A diagnostic: once the identity service logs in, searches the groups whose name starts with "aze" and
    /// logs each one found and the count.
    /// </summary>
    public void LaunchSearchTest() => IdentityService.OnLogin += OnLoginSearch;

    protected override void OnDestroy()
    {
        // The login event is the world's: a destroyed service must not be asked to search.
        IdentityService.OnLogin -= OnLoginSearch;
        base.OnDestroy();
    }

    private void OnLoginSearch(AuthInfo info)
    {
        var query = new GroupQuery
        {
            Filters =
            [
                new GroupQueryFilter
                {
                    Field = GroupServerFields.Name, Operator = GroupQueryOperators.Like, Value = "aze%",
                },
            ],
        };
        var result = new BatchOperationResult<Group>
        {
            ItemCallback = group => Log.Trace("Found group: " + MessagePack.SerializeJson(group)),
            Callback = done =>
            {
                if (!done.Successful) Log.Trace("Group Search failed");
                else if (done.Data is not { } groups) Log.Trace("No groups found");
                else Log.Trace(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Found {0} groups",
                    groups.Count));
            },
        };
        StartCoroutine(QueryGroups(query, result));
    }
}
