/*
 * Runs the group client's coroutines through a service rig that records each call and replies with
 * whatever its Answer delegate returns. The tests look at two sides: the recorded calls, for
 * whether a message went out and which keys it had, and the result objects, for the code, the data
 * and the callbacks. An operation that sends nothing also leaves its result untouched, with code 0
 * and no callback, so a caller waiting on that callback would wait forever.
 */
using Online;
using Zarn.Tests.online.protocol;

namespace Zarn.Tests.online.groups;

/// <summary>
/// The group client over a recording server: which operations send nothing, what the messages carry, and how a
/// batch answer reaches the batch result and its item callback.
/// </summary>
public sealed class GroupServiceTests : IDisposable
{
    private readonly ServiceRig<GroupService> _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds one group as the server would send it. With members false the "members" key is still
    /// there but holds nil, which is how the "members missing" batches get their null list.
    /// </summary>
    private static Dictionary<string, object?> GroupMap(string id, bool members) => new()
    {
        ["gid"] = id, ["name"] = "n-" + id, ["cheater"] = false, ["metadata"] = null,
        ["members"] = members
            ? new object[] { new Dictionary<string, object?> { ["pid"] = "p", ["gid"] = id, ["rank"] = 0 } }
            : null,
    };

    public static TheoryData<string, bool> Operations => new()
    {
        // the operation, whether it goes out without an own profile id
        { "create", true }, { "name", false }, { "metadata", false }, { "member metadata", true },
        { "member rank", true },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void OnlyNameAndGroupMetadataWaitForTheOwnProfileId(string operation, bool sent)
    {
        _rig.Rig.Core.ProfileId = null;
        bool called = false;
        // Creating a group yields a different result type from the other operations, so there are
        // two results. Both set the same flag, which lets one assertion cover all the rows.
        var result = new OperationResult<DummyObject>(_ => called = true);
        var created = new OperationResult<Group>(_ => called = true);

        _rig.Run(operation switch
        {
            "create" => _rig.Service.CreateGroup(created),
            "name" => _rig.Service.SetName("g1", "Club", result),
            "metadata" => _rig.Service.SetMetadata("g1", [1], result),
            "member metadata" => _rig.Service.SetMemberMetadata("g1", "p1", [1], result),
            _ => _rig.Service.SetMemberRank("g1", "p1", 10, result),
        });

        Assert.Equal(sent ? 1 : 0, _rig.Calls.Count);
        // The callback fires just when a request went out: a skipped operation does not report
        // failure, it simply never completes.
        Assert.Equal(sent, called);
        if (!sent) Assert.Equal(0, result.Code);
    }

    [Theory]
    [InlineData("", "p1")]
    [InlineData("g1", "")]
    public void AMemberChangeWithoutAGroupOrAProfileSendsNothing(string group, string profile)
    {
        // Both calls share one result, so the code of 0 at the end shows that neither of them
        // touched it.
        var result = new OperationResult<DummyObject>();

        _rig.Run(_rig.Service.SetMemberRank(group, profile, 10, result));
        _rig.Run(_rig.Service.SetMemberMetadata(group, profile, [1], result));

        Assert.Empty(_rig.Calls);
        Assert.Equal(0, result.Code);
    }

    [Fact]
    public void TheMemberMetadataNamesTheGroupOnlyAndAnAbsentRankTravelsAsNil()
    {
        // The profile argument is given but must not show up in the message: the body asserted
        // below has only "id" and "metadata". The two rank calls differ in null against 0, to show
        // that no rank and rank zero stay distinct on the wire.
        _rig.Run(_rig.Service.SetMemberMetadata("g1", "someone-else", [7]));
        _rig.Run(_rig.Service.SetMemberRank("g1", "p2", null));
        _rig.Run(_rig.Service.SetMemberRank("g1", "p2", 0));

        var metadata = Wire.DynamicMap(_rig.Calls[0].Body);
        // The map is compared as an ordered list of entries, so this pins the order of the keys as
        // well as their names.
        Assert.Equal(["id", "metadata"], metadata.Select(e => (string)e.Key));
        Assert.Equal("g1", metadata[0].Value);
        Assert.Equal(["gid", "pid", "rank"], Wire.DynamicMap(_rig.Calls[1].Body).Select(e => (string)e.Key));
        Assert.Null(Wire.DynamicMap(_rig.Calls[1].Body)[2].Value);
        Assert.Equal(0, Convert.ToInt32(Wire.DynamicMap(_rig.Calls[2].Body)[2].Value,
            System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void ACreatedGroupIsDecodedIntoTheResult()
    {
        _rig.Answer = _ => ServiceRig<GroupService>.Ok(GroupMap("g9", members: true));
        var result = new OperationResult<Group>();

        _rig.Run(_rig.Service.CreateGroup(result));

        Assert.Equal("/api/group/create", _rig.Calls.Single().Target);
        // Creation carries no arguments, so the request body has no bytes at all, not even an
        // empty map.
        Assert.Empty(_rig.Calls.Single().Body);
        Assert.Equal(("g9", 0), (result.Data!.GroupId, result.Data.Members!.Single().Rank));
    }

    [Fact]
    public void AnEmptyIdListOrAQueryWithoutFiltersSendsNothingAndNeverFinishes()
    {
        bool called = false;
        // Both calls share this batch, so the untouched code, data and flag below speak for the
        // two of them.
        var batch = new BatchOperationResult<Group> { Callback = _ => called = true };

        _rig.Run(_rig.Service.GetGroups(Array.Empty<string>(), batch));
        _rig.Run(_rig.Service.QueryGroups(new GroupQuery { Filters = [] }, batch));

        Assert.Empty(_rig.Calls);
        Assert.False(called);
        Assert.Equal(0, batch.Code);
        Assert.Null(batch.Data);
    }

    /// <summary>
    /// In the last column "a:0" means group a has an empty member list and "a:-" that its list is
    /// null. The two "members missing" rows get the same answer and differ only in the item
    /// callback: with one set, a nil list becomes an empty list, without one it stays null.
    /// </summary>
    public static TheoryData<string, bool, string> Batches => new()
    {
        // the answer, whether an item callback is set, groups seen: id and member count (- for no list)
        { "no groups key", true, "" },
        { "members missing", true, "a:0,b:0" },
        { "members missing", false, "a:-,b:-" },
        { "members present", true, "a:1,b:1" },
    };

    [Theory]
    [MemberData(nameof(Batches))]
    public void ABatchAnswerFillsTheListAndCallsTheItemCallbackInOrder(string answer, bool withItems, string seen)
    {
        var data = new Dictionary<string, object?> { ["context"] = null };
        // Without the key the batch must still end up with an empty list, not null: the joined
        // text below is then empty, and a null Data would throw.
        if (answer != "no groups key")
        {
            bool members = answer == "members present";
            data["groups"] = new object[] { GroupMap("a", members), GroupMap("b", members) };
        }
        _rig.Answer = _ => ServiceRig<GroupService>.Ok(data);
        var items = new List<string>();
        int finished = 0;
        var batch = new BatchOperationResult<Group> { Callback = _ => finished++ };
        if (withItems) batch.ItemCallback = g => items.Add(g.GroupId!);

        _rig.Run(_rig.Service.GetGroups(["a", "b"], batch));

        // Exactly one finish is expected however many groups arrive; the item callback is the one
        // that runs per group.
        Assert.Equal(1, finished);
        Assert.Equal(seen, string.Join(",", batch.Data!.Select(g => g.GroupId + ":" + (g.Members?.Count.ToString(
            System.Globalization.CultureInfo.InvariantCulture) ?? "-"))));
        // With no item callback set the expected list is empty. Otherwise the ids must come in the
        // order of the batch data, a before b.
        Assert.Equal(withItems ? batch.Data!.Select(g => g.GroupId!) : [], items);
    }

    [Fact]
    public void AFailedBatchKeepsTheCallersDataAndHasTheStatus()
    {
        _rig.Answer = _ => new Vexel.Tests.Support.ServerAnswer(404, []);
        // A list of the caller's own is put in beforehand so that the reference check can tell a
        // kept list from a new empty one.
        var kept = new List<Group>();
        var batch = new BatchOperationResult<Group> { Data = kept };
        var query = new GroupQuery
        {
            Filters = [new GroupQueryFilter { Field = "name", Operator = GroupQueryOperators.Like, Value = "%" }],
        };

        _rig.Run(_rig.Service.QueryGroups(query, batch));

        Assert.Equal(404, batch.Code);
        Assert.Same(kept, batch.Data);
        // The body has a single entry, the filter array, since Single throws on more. The filter
        // travels as a map keyed by field names, in this order.
        var filters = (object[])Wire.DynamicMap(_rig.Calls.Single().Body).Single().Value!;
        Assert.Equal(["field", "operator", "value"],
            ((Dictionary<object, object?>)filters[0]).Keys.Cast<string>());
    }
}
