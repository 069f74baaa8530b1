using System.Text.Json;

namespace Zarn.Game;

// The score metadata built from a profile.
public sealed partial class ProfileModel
{
    /// <summary>Name, level, country, avatar and, in a club, its icon, as UTF-8 JSON under the record's rules.</summary>
    public byte[] GetScoreMetaData() =>
        JsonSerializer.SerializeToUtf8Bytes(new ScoreMetaData
        {
            u = userName, l = level, c = countryCode, a = avatarID, ico = iconDefinition,
        }, ProfileJson.Options);

    private sealed class ScoreMetaData
    {
        public string? u { get; set; }
        public int l { get; set; }
        public string? c { get; set; }
        public string? a { get; set; }
        public ProfileClubIcon? ico { get; set; }
        public string? o { get; set; }
    }
}
