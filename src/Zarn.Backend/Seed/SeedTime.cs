using System.Text.Json;

namespace Zarn.Backend.Seed;

/// <summary>The seed's times: offsets back from the clock at load.</summary>
internal static class SeedTime
{
    /// <summary>The time an offset such as "-2h", "-90 m" or "−1d" names back from <paramref name="now"/>.</summary>
    public static DateTimeOffset Before(DateTimeOffset now, string offset)
    {
        string text = offset.Replace(" ", "", StringComparison.Ordinal).Replace('\u2212', '-');
        if (text.Length < 2 || !long.TryParse(text[..^1], System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out long amount) || amount > 0)
        {
            throw new JsonException("seed: \"" + offset + "\" is not an offset back in time");
        }
        return text[^1] switch
        {
            's' => now.AddSeconds(amount),
            'm' => now.AddMinutes(amount),
            'h' => now.AddHours(amount),
            'd' => now.AddDays(amount),
            _ => throw new JsonException("seed: \"" + offset + "\" has no unit of s, m, h or d"),
        };
    }
}
