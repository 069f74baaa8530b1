/*
 * Checks that NumberTexts returns correctly formatted text and repeats the same string instance
 * for a text it has kept. Filling it with MaxKept texts then shows that later ones are still
 * correct but are built anew on each request.
 */
using System.Globalization;
using Framework.Core;
using Vexel;

namespace Zarn.Tests.core.helpers;

/// <summary>Kept number texts read as freshly formatted ones, are handed out again, and stop growing at the cap.
/// </summary>
public sealed class NumberTextsTests : IDisposable
{
    private readonly Engine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0f, "###,###,##0")]
    [InlineData(1234567f, "###,###,##0")]
    [InlineData(-8.5f, "###,###,##0")]
    [InlineData(999.6f, "###,###,##0")]
    [InlineData(0.125f, "0.00")]
    [InlineData(-1e20f, "###,###,##0")]
    public void AKeptTextIsTheFormattedOneAndComesBackAsTheSameString(float value, string format)
    {
        string first = NumberTexts.Format(value, format, CultureInfo.InvariantCulture);
        string again = NumberTexts.Format(value, format, CultureInfo.InvariantCulture);

        // Comparing with a direct ToString covers grouping, rounding and sign without spelling out
        // each text.
        Assert.Equal(value.ToString(format, CultureInfo.InvariantCulture), first);
        Assert.Same(first, again);
    }

    [Fact]
    public void PastTheCapNewTextsAreStillRightButNoLongerKept()
    {
        for (int i = 0; i < NumberTexts.MaxKept; i++) NumberTexts.Of(i.ToString(CultureInfo.InvariantCulture));
        string kept = NumberTexts.Of("17");

        // The loop produces only non-negative numbers, so "-1" is a new text that arrives when no
        // room is left.
        string late = NumberTexts.Of("-1");

        Assert.Same(kept, NumberTexts.Of("17"));
        Assert.Equal("-1", late);
        Assert.NotSame(late, NumberTexts.Of("-1"));
    }
}
