using Online;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;

namespace Zarn.Tests.online;

/// <summary>
/// The join screen's search, its six filters and its order, over the clubs the shipped seed holds: public and
/// private, nearly empty and full, of France, Great Britain and the United States, asking 0 to 6,000 trophies.
/// </summary>
public sealed class SeededClubSearchTests : IDisposable
{
    private static readonly string Seed = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "backend");
    private readonly InProcessBackend _backend = InProcessBackend.Start(seedFolder: Seed);
    private readonly OnlineRig _rig;
    private readonly GroupService _groups;

    public SeededClubSearchTests()
    {
        (string profile, string token) = Task.Run(() => _backend.Host.CreateSessionAsync(username: "searcher"))
            .GetAwaiter().GetResult();
        _rig = new OnlineRig(_backend.Url);
        (_rig.Core.ProfileId, _rig.Core.AuthToken) = (profile, token);
        _groups = _rig.Add<GroupService>();
        _rig.Host.Step(0f);
    }

    public void Dispose()
    {
        _rig.Dispose();
        _backend.Dispose();
    }

    private List<string> Search(string? text, string? country, int trophies)
    {
        var found = new BatchOperationResult<Group>();
        _rig.Host.Engine.MakeCurrent();
        Vexel.Coroutine running =
            _groups.StartCoroutine(_groups.QueryGroups(ClubSearch.MakeQuery(text, country, trophies), found));
        _rig.Host.StepUntil(() => running.IsFinished, "the search's answer", 200, 0.01f);
        Assert.True(found.Successful, "the search failed with " + found.Code);
        return ClubSearch.Previews(found.Data!, _ => false).Select(c => c.name!).ToList();
    }

    // Les Rapides (France, 9 members, 2,500 trophies), Night Owls (France, 3, 1,000), Moor Ramblers (Great
    // Britain, 1, none), and three the search never shows some players: Le Petit Salon (France, private), Eagle
    // Ridge (United States, 50 members, full) and Summit Six (United States, 6 members, 6,000 trophies).
    public static TheoryData<string, string?, string?, int, string[]> Rows => new()
    {
        { "the world at 3,000, largest first", null, null, 3000, ["Les Rapides", "Night Owls", "Moor Ramblers"] },
        { "the world below Les Rapides' floor", null, null, 2400, ["Night Owls", "Moor Ramblers"] },
        { "a new player finds the club open to all", null, null, 0, ["Moor Ramblers"] },
        { "France leaves out the private club", null, "fr", 3000, ["Les Rapides", "Night Owls"] },
        { "Great Britain", null, "gb", 3000, ["Moor Ramblers"] },
        { "the United States at 6,000: the full club is left out", null, "us", 6000, ["Summit Six"] },
        { "one trophy short of Summit Six", null, "us", 5999, [] },
        { "a name, lower-cased, as its start", "LE", null, 9000, ["Les Rapides"] },
        { "the private club's own name", "le petit", null, 9000, [] },
        { "the full club's own name", "eagle", null, 9000, [] },
        { "a name inside another is no start", "owls", null, 9000, [] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheSearchFindsOnlyTheSeededClubsThePlayerMayJoin(string row, string? text, string? country,
        int trophies, string[] names)
    {
        Assert.True(names.SequenceEqual(Search(text, country, trophies)), row + ": " +
            string.Join(", ", Search(text, country, trophies)));
    }
}
