/*
 * Tests SeedTime.Before, which turns an offset such as "-90m" into a time that far back from a
 * given clock. The clock is a fixed value, so results are exact: 90 minutes is 5400 seconds before
 * it.
 */
using System.Text.Json;
using Zarn.Backend.Seed;

namespace Zarn.Backend.Tests.Seed;

/// <summary>The seed's offsets back from the clock at load, in the forms a readable file writes them.</summary>
public sealed class SeedTimeTests
{
    private static readonly DateTimeOffset Now = new(2026, 3, 14, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The third row uses the Unicode minus sign U+2212 instead of a hyphen, and the zero offset is
    /// accepted without any sign.
    /// </summary>
    [Theory]
    [InlineData("-2h", -7200)]
    [InlineData("-2 h", -7200)]
    [InlineData("\u22122 h", -7200)]
    [InlineData("-90m", -5400)]
    [InlineData("-45s", -45)]
    [InlineData("-1d", -86400)]
    [InlineData("0m", 0)]
    public void AnOffsetNamesATimeBackFromTheClock(string offset, long seconds)
    {
        Assert.Equal(Now.AddSeconds(seconds), SeedTime.Before(Now, offset));
    }

    /// <summary>
    /// A nonzero offset needs its minus sign, a number and a known unit; "2h", "-h" and "-2w" each
    /// lack one of these.
    /// </summary>
    [Theory]
    [InlineData("+2h")]
    [InlineData("2h")]
    [InlineData("-2w")]
    [InlineData("-h")]
    [InlineData("")]
    public void AnythingButAnOffsetBackIsRefused(string offset)
    {
        Assert.Throws<JsonException>(() => SeedTime.Before(Now, offset));
    }
}
