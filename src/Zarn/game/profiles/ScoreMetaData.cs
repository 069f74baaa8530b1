using System.Text.Json;

namespace Zarn.Game;

/// <summary>
/// The compact record a score post carries so a board row shows its player without a profile fetch: name
/// ("u"), level as stored ("l"), start-of-day rank ("o"), country ("c"), avatar ("a") and, in a club, its
/// emblem ("ico"); written in that order under the profile record's rules (null and default members left out).
/// </summary>
public sealed class ScoreMetaData
{
    public string? u { get; set; }
    public int l { get; set; }
    public int o { get; set; }
    public string? c { get; set; }
    public string? a { get; set; }
    public ProfileClubIcon? ico { get; set; }

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, ProfileJson.Options);
}
