using BenchmarkDotNet.Attributes;
using Online;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Bench.Social;

/// <summary>
/// A follow's profile refresh with 200 followed players: the batch of their stored profiles read and each record
/// matched to its friend. The social manager's path beside the same batch matched through a dictionary by profile
/// id, so a look-up that scans the friend list for every record shows.
/// </summary>
[MemoryDiagnoser]
public class FriendFollowBench
{
    private const int Friends = 200;
    private Blob[] _blobs = [];
    private SocialManager _social = null!;
    private Vexel.Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Vexel.Engine();
        _social = new SocialManager(new Vexel.RandomSource(1));
        var blobs = new List<Blob>();
        for (int i = 0; i < Friends; i++)
        {
            string id = "00000000-0000-0000-0000-" + i.ToString("D12", System.Globalization.CultureInfo.InvariantCulture);
            var friend = new FriendModel(id, null, FriendModel.OwnNetwork) { score = i % 3 == 0 ? 0 : 100 + i };
            _social.allFriends.Add(friend);
            blobs.Add(new Blob
            {
                Name = id + SocialManager.ProfileBlobSuffix,
                Content = ProfileJson.Write(new ProfileModel
                {
                    profileID = id, userName = "Friend " + i, level = i % 30, countryCode = "fr", followers = i,
                    lasConnectionTime = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc),
                }),
            });
        }
        // The friends are matched in the reverse of the answer's order, as a backend may answer in any order.
        blobs.Reverse();
        _blobs = blobs.ToArray();
        if (Ours() != Friends || Reference() != Friends) throw new InvalidOperationException("Friends left unmatched");
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    [Benchmark]
    public int Ours()
    {
        _social.AttachFriendProfiles(Read());
        return _social.allFriends.Count(static f => f.profileModel != null);
    }

    [Benchmark(Baseline = true)]
    public int Reference()
    {
        var byId = new Dictionary<string, FriendModel>(Friends);
        foreach (FriendModel friend in _social.allFriends) byId.TryAdd(friend.profileID!, friend);
        foreach (ProfileModel profile in Read())
        {
            if (!byId.TryGetValue(profile.profileID!, out FriendModel? friend)) continue;
            friend.profileModel = profile;
            if (friend.score != 0) profile.trophy = friend.score;
        }
        return _social.allFriends.Count(static f => f.profileModel != null);
    }

    private List<ProfileModel> Read()
    {
        foreach (FriendModel friend in _social.allFriends) friend.profileModel = null;
        var profiles = new List<ProfileModel>(_blobs.Length);
        foreach (Blob blob in _blobs)
        {
            if (SocialManager.ReadProfile(blob) is { } profile) profiles.Add(profile);
        }
        return profiles;
    }
}
