using System.Collections;
using System.Text.Json;
using Framework.Core;
using Online;
using Quorbel.Cache;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// Other players' public profiles, read from player storage and kept in the shared profile cache.
public sealed partial class SocialManager
{
    public const int ProfileCacheCapacity = 1000;
    public const int ProfileCacheExpirationSeconds = 300;
    public const string ProfileBlobSuffix = "/profile";

    /// <summary>The expiring profile cache of the world, by profile id: the cache registry's.</summary>
    public static ICache<string, ProfileModel> ProfileCache =>
        CustomCacheManager.Cache<string, ProfileModel>(ProfileCacheCapacity, ProfileCacheExpirationSeconds);

    /// <summary>
    /// Fetches the profiles of the ids in one batch, adds each one read to <paramref name="profiles"/> and caches
    /// every one but the player's own. Without a storage service the result answers 503.
    /// </summary>
    public IEnumerator FetchPlayerProfiles(
        List<string> ids,
        BatchOperationResult<Blob> result,
        List<ProfileModel> profiles)
    {
        ArgumentNullException.ThrowIfNull(ids);
        if (StorageMapper.GetStorage(StorageDurability.Best) is not { } storage)
        {
            result.Code = 503;
            yield break;
        }

        yield return storage.GetBatch(ids.Select(static id => id + ProfileBlobSuffix).ToList(), result);
        if (!result.Successful) yield break;
        foreach (Blob blob in result.Data ?? [])
        {
            if (ReadProfile(blob) is not { } profile) continue;
            profiles.Add(profile);
            if (profile.profileID != cachedProfileID) ProfileCache.Put(profile.profileID!, profile);
        }
    }

    // A stored record is another player's writing: it is taken as the profile its name says, whatever id it
    // claims, so it cannot stand in another player's cache entry; an unreadable one is skipped.
    internal static ProfileModel? ReadProfile(Blob blob)
    {
        if (!blob.Name.EndsWith(ProfileBlobSuffix, StringComparison.Ordinal)) return null;
        try
        {
            ProfileModel profile = ProfileJson.Read(blob.Content);
            profile.profileID = blob.Name[..^ProfileBlobSuffix.Length];
            return profile;
        }
        catch (JsonException error)
        {
            Log.Warning("Profile " + blob.Name + " unreadable: " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// A new public profile of the player himself, as his club's member metadata carries it. Least form until the
    /// social piece lands: identity, name, level, trophies, country, the club figures and, in a club, its id and
    /// emblem.
    /// </summary>
    public ProfileModel GeneratePlayerProfile()
    {
        User? player = User.Instance;
        ClubManager clubs = ClubManager.Instance;
        bool inClub = !string.IsNullOrEmpty(clubs.playerGroupID);
        ClubIconDefinition? icon = inClub ? clubs.iconDefinition : null;
        return new ProfileModel
        {
            profileID = cachedProfileID ?? ClubManager.OwnProfileId(), userName = player?.userName,
            level = player?.level ?? 0, trophy = player?.trophies ?? 0, countryCode = player?.GetCountryIsoCode(),
            clubDonation = clubs.clubDonation, joinClubDate = clubs.dateOfJoiningClub,
            nbOfDayInsideClub = clubs.numberOfDifferentPlayDayInsideClub,
            playerGroupID = inClub ? clubs.playerGroupID : null,
            iconDefinition = icon == null ? null : new ProfileClubIcon
            {
                animalIndex = icon.animalIndex, bg1Index = icon.bg1Index, bg2Index = icon.bg2Index,
                bg1Color = icon.bg1Color, bg2Color = icon.bg2Color, clubName = icon.clubName,
            },
            lasConnectionTime = User.NowUniversal(),
        };
    }
}
