using System.Text.Json;
using Framework.SocialManagement;
using Online;
using Zarn.Game;
using Zarn.Social.Clubs;

namespace Zarn.Social;

/// <summary>Rows made from a board's answer: a player row from an entry and its score metadata, a club from its
/// group.</summary>
internal static class LeaderBoardRows
{
    /// <summary>
    /// The row of an entry: its owner a new profile from the metadata ("u", "l", "c", "a", "ico"), to be
    /// downloaded in full when shown; without readable metadata the name is the entry id. Score and rank are cut
    /// to 32 bits; the board is the one asked for, without its country suffix.
    /// </summary>
    public static LeaderBoardScoreModel Row(LeaderboardScore entry, string board, DateTime now)
    {
        ProfileModel owner = Owner(entry.Metadata) ?? new ProfileModel { userName = entry.UserId };
        owner.profileID = entry.UserId;
        owner.trophy = (int)entry.Score;
        owner.needToDownloadProfile = true;
        return new LeaderBoardScoreModel
        {
            Owner = owner, profileID = entry.UserId, leaderBoardID = board, receiveDate = now,
            Score = (int)entry.Score, Rank = (int)entry.Rank,
        };
    }

    /// <summary>
    /// The club of a group: read from its metadata, ranked and scored by its entry, its group attached; a club the
    /// player reported takes the reporting sanction. None for unreadable metadata.
    /// </summary>
    public static ClubModel? Club(Group group, IReadOnlyDictionary<string, LeaderboardScore> entries)
    {
        if (ClubMetadata.Read(group.Metadata) is not { } club) return null;
        if (group.GroupId != null && entries.TryGetValue(group.GroupId, out LeaderboardScore? entry))
        {
            (club.displayedRank, club.displayedScore) = ((int)entry.Rank, (int)entry.Score);
        }
        club.playerGroup = group;
        if (ClubManager.Instance.IsClubReported(group.GroupId)) club.ApplyReportingSanction();
        return club;
    }

    // Another player's writing: a member of the wrong kind or broken JSON leaves the whole record out, so the
    // row falls back to its entry id rather than half a profile.
    private static ProfileModel? Owner(byte[]? metadata)
    {
        if (metadata == null || metadata.Length == 0) return null;
        try
        {
            using var json = JsonDocument.Parse(metadata);
            JsonElement root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            return new ProfileModel
            {
                userName = Text(root, "u"), countryCode = Text(root, "c"), avatarID = Text(root, "a"),
                level = root.TryGetProperty("l", out JsonElement level) && level.TryGetInt32(out int l) ? l : 0,
                iconDefinition = root.TryGetProperty("ico", out JsonElement ico) && ico.ValueKind ==
                    JsonValueKind.Object ? ico.Deserialize<ProfileClubIcon>(ProfileJson.Options) : null,
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;
}
