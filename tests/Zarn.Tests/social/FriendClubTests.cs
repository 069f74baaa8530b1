/*
 * Tests how clubs read from the backend reach the profiles of the friends who belong to them. The
 * constructor starts the in-process backend, opens a session, and gives its profile and token to
 * an OnlineRig with a GroupService. Club writes groups straight into the backend's store, Friend
 * builds entries that point at them, and Download runs the manager's coroutine on the rig until it
 * finishes. The results are read from the profiles and from the console lines.
 */
using Framework.Save;
using Online;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.online;

namespace Zarn.Tests.social;

/// <summary>
/// Friends' clubs read in one batch from the stand-in in this process and attached to the friends' profiles.
/// </summary>
public sealed class FriendClubTests : IDisposable
{
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly OnlineRig _rig;
    private readonly string _profile;

    public FriendClubTests()
    {
        string token;
        (_profile, token) = Block(() => _backend.Host.CreateSessionAsync(username: "me"));
        _rig = new OnlineRig(_backend.Url);
        (_rig.Core.ProfileId, _rig.Core.AuthToken) = (_profile, token);
        _rig.Add<GroupService>();
        _rig.Host.Engine.MakeCurrent();
        Framework.Core.SystemUpdater.Initialize(null);
        GameLogicProvider.Instance.Install(new User());
        _rig.Host.Step(0f);
    }

    public void Dispose()
    {
        _rig.Dispose();
        _backend.Dispose();
    }

    // Blocks: the engine's thread must stay the test's.
    private static T Block<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>
    /// Creates the group first and stores its document in a second call, as the id is known only
    /// then. Without metadata a valid document holding the name is written; passing bytes allows a
    /// broken one.
    /// </summary>
    private string Club(string name, byte[]? metadata = null)
    {
        string id = Block(() => _backend.Host.Services.GroupStore.CreateAsync(_profile, default, name)).GroupId!;
        byte[] document = metadata ?? ClubMetadata.Write(new ClubModel { name = name });
        Block(async () =>
        {
            await _backend.Host.Services.GroupStore.SetNameOrMetadataAsync(id, _profile, null, document, false,
                default);
            // Block needs a value to return, so this dummy lets it run work that has no result.
            return 0;
        });
        return id;
    }

    /// <summary>
    /// A null club leaves the friend without a profile, not with a profile that lacks a club.
    /// </summary>
    private static FriendModel Friend(string id, string? club) => new(id, null, FriendModel.OwnNetwork)
    {
        profileModel = club == null ? null : new ProfileModel { profileID = id, playerGroupID = club },
    };

    /// <summary>
    /// The coroutine needs a component to run on and moves just when the host is stepped. At 200
    /// steps of 0.01 s it gets two seconds of game time before the wait gives up.
    /// </summary>
    private void Download(List<string> ids)
    {
        _rig.Host.Engine.MakeCurrent();
        Vexel.Coroutine running = _rig.Online.GetComponent<GroupService>()!
            .StartCoroutine(SocialManager.Instance.DownloadFriendClub(ids));
        _rig.Host.StepUntil(() => running.IsFinished, "the download's end", 200, 0.01f);
    }

    private IEnumerable<string> Lines() => _rig.Host.Console.Lines.Select(l => l.Message);

    [Fact]
    public void EachClubReachesTheProfilesOfEveryFriendInIt()
    {
        string owls = Club("owls");
        string larks = Club("larks");
        string broken = Club("broken", "not a document"u8.ToArray());
        SocialManager social = SocialManager.Instance;
        FriendModel a = Friend("a", owls), b = Friend("b", owls), c = Friend("c", larks);
        FriendModel d = Friend("d", broken), e = Friend("e", null), f = Friend("f", "elsewhere");
        foreach (FriendModel friend in new[] { a, b, c, d, e, f }) social.allFriends.Add(friend);
        var ids = new List<string> { owls, larks, broken };

        Download(ids);

        // Three counts the groups read, including the one whose document cannot be decoded; the
        // fetch succeeds even though that club is not attached.
        Assert.Contains(Lines(), l => l.Contains("Friends groups  fetch success 3", StringComparison.Ordinal));
        Assert.Equal(("owls", owls), (a.profileModel!.clubModel?.name, a.profileModel.clubModel?.playerGroup?.GroupId));
        // Both friends hold the same ClubModel object, so a change made through one profile shows
        // in the other.
        Assert.Same(a.profileModel.clubModel, b.profileModel!.clubModel);
        Assert.Equal(("larks", larks), (c.profileModel!.clubModel?.name, c.profileModel.clubModel?.playerGroup?.GroupId));
        // d's club was fetched but its bytes are no document, while f's club id was not asked for.
        // e has no profile and must be passed over without an error.
        Assert.Null(d.profileModel!.clubModel);
        Assert.Null(f.profileModel!.clubModel);
        // The caller's list has to come back unchanged, in content and order.
        Assert.Equal([owls, larks, broken], ids);
    }

    [Fact]
    public void AFailedReadAttachesNothing()
    {
        string owls = Club("owls");
        FriendModel a = Friend("a", owls);
        SocialManager.Instance.allFriends.Add(a);
        // Spoilt after Club has stored the group, so the club exists and the refusal concerns the
        // read alone.
        _rig.Core.AuthToken = "not-a-token";

        Download([owls]);

        Assert.Contains(Lines(), l => l.Contains("Fetch player group fail", StringComparison.Ordinal));
        Assert.Null(a.profileModel!.clubModel);
    }
}
