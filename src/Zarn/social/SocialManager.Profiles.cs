using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Core;
using Framework.QuorScript;
using Online;
using Quorbel.Cache;
using Zarn.Game;

namespace Zarn.Social;

// The player's public profile, uploaded to player storage, and other players' profiles read from it.
public sealed partial class SocialManager
{
    public const int ProfileCacheCapacity = 1000;
    public const int ProfileCacheExpirationSeconds = 300;
    public const string ProfileBlobSuffix = "/profile";
    public const string ProfileContentType = "application/json";

    /// <summary>Seconds after the upload at login at which the profile is uploaded once more.</summary>
    public const float ProfileRefreshDelaySeconds = 360f;

    /// <summary>Set once the delayed upload is scheduled; nothing clears it during the run.</summary>
    [JsonIgnore]
    public bool isSchedulingProfile { get; private set; }

    /// <summary>The expiring profile cache of the world, by profile id: the cache registry's.</summary>
    public static ICache<string, ProfileModel> ProfileCache =>
        CustomCacheManager.Cache<string, ProfileModel>(ProfileCacheCapacity, ProfileCacheExpirationSeconds);

    /// <summary>Builds, encodes and uploads the player's profile as "&lt;profile id&gt;/profile"; not
    /// awaited.</summary>
    public void UploadPlayerData()
    {
        ProfileModel profile = GeneratePlayerProfile();
        string name = profile.profileID + ProfileBlobSuffix;
        Log.TraceCategory(logId, "Storing Profile : " + name);
        var blob = new Blob { Name = name, ContentType = ProfileContentType, Content = ProfileJson.Write(profile) };
        if (StorageMapper.GetStorage(StorageDurability.Medium) is { } storage)
        {
            Launch(storage.PutPlayerBlob(blob, new OperationResult<Blob>()));
        }
    }

    /// <summary>Uploads now; with scheduling asked, once per run also 360 s later.</summary>
    public void NeedToRefreshPlayerProfileOnline(bool needToSchedule)
    {
        UploadPlayerData();
        if (!needToSchedule || isSchedulingProfile) return;
        isSchedulingProfile = true;
        ScriptUtils.CallDelayed(ProfileRefreshDelaySeconds, () => NeedToRefreshPlayerProfileOnline(true));
    }

    /// <summary>A step routine: waits until the backend core exists, then uploads and schedules the refresh.</summary>
    public IEnumerator WaitRefreshPlayerProfileOnline()
    {
        while (OnlineCore.Instance == null) yield return EndOfFrame;
        NeedToRefreshPlayerProfileOnline(true);
    }

    /// <summary>
    /// Fetches the profiles of the ids in one batch, adds each one read to <paramref name="profiles"/> in the
    /// order of the answer and caches every one but the player's own. Without a storage service the result
    /// answers 503 and the list stays as it was.
    /// </summary>
    public IEnumerator FetchPlayerProfiles(
        List<string> ids,
        BatchOperationResult<Blob> result,
        List<ProfileModel> profiles)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var names = new List<string>(ids.Count);
        foreach (string id in ids)
        {
            names.Add(id + ProfileBlobSuffix);
            Log.TraceCategory(logId, "Fetch Player profile " + id + ProfileBlobSuffix);
        }
        // No ids asks nothing of the storage, which would leave the result unfinished and read as a failure.
        if (names.Count == 0)
        {
            result.Finish(200, []);
            yield break;
        }
        if (StorageMapper.GetStorage(StorageDurability.Medium) is not { } storage)
        {
            result.Code = 503;
            yield break;
        }
        yield return storage.GetBatch(names, result);
        if (!result.Successful)
        {
            Log.Trace("Shit happened");
            yield break;
        }
        foreach (Blob blob in result.Data ?? [])
        {
            if (ReadProfile(blob) is not { } profile) continue;
            profiles.Add(profile);
            CacheProfile(profile);
        }
    }

    // A stored record is another player's writing: it is taken as the profile its name says, whatever id it
    // claims, so it cannot stand in another player's cache entry; one too large, too deep or unreadable is
    // skipped.
    internal static ProfileModel? ReadProfile(Blob blob)
    {
        if (!blob.Name.EndsWith(ProfileBlobSuffix, StringComparison.Ordinal)) return null;
        try
        {
            ProfileModel profile = ProfileJson.ReadPeer(blob.Content);
            profile.profileID = blob.Name[..^ProfileBlobSuffix.Length];
            return profile;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException)
        {
            Log.Trace("Profile " + blob.Name + " unreadable: " + error.Message);
            return null;
        }
    }

    /// <summary>Keeps another player's profile for the run; the first record of an id stays, the player's own
    /// never enters.</summary>
    public void CacheProfile(ProfileModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (model.profileID is not { Length: > 0 } id || id == OwnProfileId()) return;
        if (allCachedProfile.TryAdd(id, model)) ProfileCache.Put(id, model);
    }

    /// <summary>Does nothing.</summary>
    public void DisplayPlayerProfile(ProfileModel? model, object? container, int category)
    {
    }

    /// <summary>Fetches the followed players' profiles, then their scores.</summary>
    public void RefreshFriendProfile() => Launch(IRefreshFriendProfile());

    /// <summary>A step routine: the followed players' profiles, then starts the fetch of their scores.</summary>
    public IEnumerator IRefreshFriendProfile()
    {
        yield return FetchFriendProfile();
        Launch(FetchFriendScore());
    }

    /// <summary>
    /// A step routine: fetches the profile of every followed player in one batch and gives each to its friend;
    /// a friend's known season score becomes the record's trophies.
    /// </summary>
    public IEnumerator FetchFriendProfile()
    {
        var ids = new List<string>(allFriends.Count);
        foreach (FriendModel friend in allFriends) ids.Add(friend.profileID ?? string.Empty);
        Log.TraceCategory(logId, "Member Profile Found " + ids.Count);
        var result = new BatchOperationResult<Blob>();
        var profiles = new List<ProfileModel>();
        yield return FetchPlayerProfiles(ids, result, profiles);
        if (result.Successful) AttachFriendProfiles(profiles);
    }

    /// <summary>Gives each fetched record to its friend; a friend's known season score becomes its trophies.</summary>
    internal void AttachFriendProfiles(List<ProfileModel> profiles)
    {
        // One pass to index the friends: matching each record by a scan of the list would be quadratic.
        Dictionary<string, FriendModel> byProfile = FriendsByProfileId();
        foreach (ProfileModel profile in profiles)
        {
            if (profile.profileID is not { } id || !byProfile.TryGetValue(id, out FriendModel? friend)) continue;
            friend.profileModel = profile;
            if (friend.score != 0) profile.trophy = friend.score;
        }
    }

    private static readonly Vexel.WaitForEndOfFrame EndOfFrame = new();
}
