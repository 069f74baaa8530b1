namespace Zarn.Game;

// The score metadata built from another player's profile: it never carries a start-of-day rank.
public sealed partial class ProfileModel
{
    /// <summary>Name, level, country, avatar and, in a club, its emblem, as UTF-8 JSON.</summary>
    public byte[] GetScoreMetaData() =>
        new ScoreMetaData
        {
            u = userName, l = level, c = countryCode, a = avatarID, ico = iconDefinition,
        }.ToBytes();
}
