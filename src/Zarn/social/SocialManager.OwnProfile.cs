using System.Globalization;
using Framework.Core;
using Online;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Social;

// The player's own public profile, as other players read it and as the club keeps it for its members.
public sealed partial class SocialManager
{
    /// <summary>
    /// A new profile of the player from the player record, the club manager and the follower count; the club's id
    /// and emblem only while the player is in a club, the shared videos and reviews only when there are some.
    /// </summary>
    public ProfileModel GeneratePlayerProfile()
    {
        User? player = User.Instance;
        ClubManager clubs = ClubManager.Instance;
        var profile = new ProfileModel { profileID = OnlineCore.Instance?.ProfileId ?? cachedProfileID };
        if (player != null) FillFromPlayer(profile, player);
        profile.followers = followers;
        profile.clubDonation = clubs.clubDonation;
        if (clubs.HasClub)
        {
            profile.playerGroupID = clubs.playerGroupID;
            profile.iconDefinition = ProfileIcon(clubs.iconDefinition);
        }
        profile.version = AppVersion.VersionName;
        if (player != null) profile.lastDeck = DeckOf(player);
        profile.lasConnectionTime = User.NowUniversal();
        profile.joinClubDate = clubs.dateOfJoiningClub;
        profile.nbOfDayInsideClub = clubs.numberOfDifferentPlayDayInsideClub;
        return profile;
    }

    private void FillFromPlayer(ProfileModel profile, User player)
    {
        profile.avatarID = player.avatarID;
        profile.bio = player.bio;
        profile.videoChannel = player.videoChannel;
        profile.userName = player.userName;
        profile.level = player.level;
        profile.dollarSpent = (int)player.dollarSpent;
        profile.totalChestOpen = player.totalChestOpen;
        profile.countryCode = player.GetCountryIsoCode();
        profile.dailyBattle = player.GetAverageDailyBattle();
        profile.playTime = player.playTime;
        profile.highestTrophyPoints = player.highestTrophiesPoint;
        profile.highestRank = player.highestRank;
        profile.dailyRankVariation = player.startOfDayRank < 1
            ? -currentWorldRank
            : currentWorldRank - player.startOfDayRank;
        profile.lastSeasonRank = player.lastSeasonRank;
        profile.legendaryTrophy = player.legendaryTrophy;
        profile.VIP = player.isVIPUser();
        profile.totalVictories = player.totalVictories;
        profile.cardFound = player.GetAllUnits(true, "arena").Count;
        if (player.allVideoShared is { Count: > 0 } videos) profile.allSharedVideo = [.. videos];
        if (player.allReviews is { Count: > 0 } reviews) profile.allReviews = reviews.Select(Review).ToList();
    }

    private static List<ProfileDeckCard> DeckOf(User player) => player.GetActiveDeckCardData()
        .Select(static card => new ProfileDeckCard { unit = card.unit, level = card.level, zarnLevel = card.zarnLevel })
        .ToList();

    // The player record keeps a review as texts; the profile carries its stars as a number and its date with its
    // kind.
    private static ProfileReview Review(Dictionary<string, string> review)
    {
        var written = new ProfileReview { id = review.GetValueOrDefault("id"), mes = review.GetValueOrDefault("mes") };
        if (int.TryParse(review.GetValueOrDefault("s"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s))
        {
            written.s = s;
        }
        if (DateTime.TryParse(review.GetValueOrDefault("d"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind,
                out DateTime d))
        {
            written.d = d;
        }
        return written;
    }
}
