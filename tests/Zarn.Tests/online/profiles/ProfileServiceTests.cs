/*
 * Runs the profile client's operations against a recording server and compares paths, bodies and
 * callbacks. Login and the cheater flag work without an own profile id, while the other operations
 * send nothing when it is missing. A read hands over profiles one by one through the item
 * callback, and the finish callback follows once the whole answer is in the batch.
 */
using Online;
using Zarn.Tests.online.protocol;

namespace Zarn.Tests.online.profiles;

/// <summary>The profile client over a recording server: what goes out, and how a read fills its batch.</summary>
public sealed class ProfileServiceTests : IDisposable
{
    private readonly ServiceRig<ProfileService> _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("login", "/api/profile/login", true)]
    [InlineData("cheater", "/api/profile/cheater/self", true)]
    [InlineData("name", "/api/profile/name", false)]
    [InlineData("metadata", "/api/profile/metadata", false)]
    [InlineData("query", "/api/profile/query", false)]
    public void WithoutAnOwnProfileIdOnlyTheLoginAndTheFlagGoOut(string operation, string path, bool sent)
    {
        _rig.Rig.Core.ProfileId = null;
        bool called = false;
        var result = new OperationResult<DummyObject>(_ => called = true);
        var batch = new BatchOperationResult<Profile> { Callback = _ => called = true };

        // Login and the flag send an empty body, so they can go without an id. The other three
        // stop before any request and leave their callbacks uncalled, so nobody waiting on a
        // callback hears of it.
        _rig.Run(operation switch
        {
            "login" => _rig.Service.Login(result),
            "cheater" => _rig.Service.FlagCheater(result),
            "name" => _rig.Service.SetUsername("Ada", result),
            "metadata" => _rig.Service.SetMetadata([1], result),
            _ => _rig.Service.GetProfiles(["p1"], batch),
        });

        Assert.Equal(sent ? [path] : [], _rig.Calls.Select(c => c.Target));
        Assert.Equal(sent, called);
        if (sent) Assert.Empty(_rig.Calls[0].Body);
    }

    [Fact]
    public void TheNameCarriesTheOwnIdAsPidAndTheMetadataAsId()
    {
        _rig.Run(_rig.Service.SetUsername("Ada"));
        _rig.Run(_rig.Service.SetMetadata([3]));

        // The same own id travels under different keys, "pid" here and "id" for metadata; swapping
        // them would still give a well-formed body.
        Assert.Equal([new("pid", ServiceRig<ProfileService>.ProfileId), new("username", "Ada")],
            Wire.DynamicMap(_rig.Calls[0].Body));
        var metadata = Wire.DynamicMap(_rig.Calls[1].Body);
        Assert.Equal(["id", "metadata"], metadata.Select(e => (string)e.Key));
        Assert.Equal(ServiceRig<ProfileService>.ProfileId, metadata[0].Value);
    }

    [Fact]
    public void TwoProfilesGiveTwoItemCallbacksInOrderThenOneFinish()
    {
        // The server answers p2 before p1 and omits the unknown id. Its order is the one that
        // counts, and a missing profile is neither an error nor an empty entry.
        _rig.Answer = _ => ServiceRig<ProfileService>.Ok(new Dictionary<string, object?>
        {
            ["context"] = null,
            ["profiles"] = new object[]
            {
                new Dictionary<string, object?> { ["pid"] = "p2", ["username"] = "Bo", ["groupIds"] = new[] { "g" } },
                new Dictionary<string, object?> { ["pid"] = "p1", ["username"] = "Al" },
            },
        });
        var seen = new List<string>();
        var batch = new BatchOperationResult<Profile>
        {
            ItemCallback = p => seen.Add(p.ProfileId!), Callback = b => seen.Add("finish " + b.Data!.Count),
        };

        // The finish entry records a count of 2, which shows that both profiles were in the list
        // before the finish callback ran.
        _rig.Run(_rig.Service.GetProfiles(["p1", "p2", "unknown"], batch));

        Assert.Equal(["p2", "p1", "finish 2"], seen);
        Assert.Equal(["g"], batch.Data![0].groupIds!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APackWithoutProfilesLeavesNoListAndAnEmptyIdListSendsNothing(bool empty)
    {
        _rig.Answer = _ => ServiceRig<ProfileService>.Ok(new Dictionary<string, object?> { ["context"] = null });
        int items = 0, finished = 0;
        var batch = new BatchOperationResult<Profile> { ItemCallback = _ => items++, Callback = _ => finished++ };

        _rig.Run(_rig.Service.GetProfiles(empty ? [] : ["p1"], batch));

        // An answer without profiles still finishes, with code 200 and a null list. An empty id
        // list ends before any request: there is no callback, and the code keeps its initial 0.
        Assert.Equal((0, empty ? 0 : 1), (items, finished));
        Assert.Null(batch.Data);
        Assert.Equal(empty ? 0 : 200, batch.Code);
    }
}
