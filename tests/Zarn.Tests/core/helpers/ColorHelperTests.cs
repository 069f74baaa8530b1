/*
 * Checks conversions between byte channels, hex text and engine colours, along with alpha changes
 * and blending over several keys. The calls are static and need no engine host. Absent data
 * colours and unreadable markup become white, whereas HexColorText.TryParse reports unreadable
 * text by returning false.
 */
using Framework.Core;
using Framework.Data;
using Vexel;

namespace Zarn.Tests.core.helpers;

public sealed class ColorHelperTests
{
    /// <summary>
    /// Each channel is written with at least two hex digits and is not clamped: 256 becomes 100,
    /// making seven digits in all, and -1 becomes ffffffff, its 32-bit two's complement form.
    /// </summary>
    [Theory]
    [InlineData(255, 128, 0, "ff8000")]
    [InlineData(256, 0, 0, "1000000")]
    [InlineData(-1, 0, 1, "ffffffff0001")]
    public void IntToHexaOfThreeChannels(int r, int g, int b, string expected) =>
        Assert.Equal(expected, ColorHelper.IntToHexa(r, g, b));

    [Fact]
    public void IntToHexaOfFourChannels() => Assert.Equal("0a0b0c0d", ColorHelper.IntToHexa(10, 11, 12, 13));

    [Fact]
    public void DataColoursToHexaWithWhiteForAbsent()
    {
        // The cast picks the overload, since ToHexa accepts both data colour types and a bare null
        // would fit either. The four-channel form adds ff for opaque alpha.
        Assert.Equal("ffffffff", ColorHelper.ToHexa((Color4Data?)null));
        Assert.Equal("ffffff", ColorHelper.ToHexa3(null));
        Assert.Equal("ffffff", ColorHelper.ToHexa((Color3Data?)null));
        // G is left unset and so stays 0, giving the middle 00; 51 is 33 in hex.
        Assert.Equal("ff0033", ColorHelper.ToHexa(new Color3Data { R = 255, B = 51 }));
        var c4 = new Color4Data { R = 1, G = 2, B = 3, A = 4 };
        Assert.Equal(("01020304", "010203"), (ColorHelper.ToHexa(c4), ColorHelper.ToHexa3(c4)));
    }

    /// <summary>
    /// Short forms double each digit, so f03 reads as ff0033 and a final 8 as 88. Text without
    /// alpha digits is opaque, and 0.2 is 51 / 255.
    /// </summary>
    [Theory]
    [InlineData("#ff0033", 1f, 0f, 0.2f, 1f)]
    [InlineData("0xff003380", 1f, 0f, 0.2f, 128 / 255f)]
    [InlineData("f03", 1f, 0f, 0.2f, 1f)]
    [InlineData("#f038", 1f, 0f, 0.2f, 0x88 / 255f)]
    public void HexTextsParseInEveryLength(string text, float r, float g, float b, float a)
    {
        Assert.True(HexColorText.TryParse(text, out float pr, out float pg, out float pb, out float pa));
        Assert.Equal((r, g, b, a), (pr, pg, pb, pa));
    }

    /// <summary>
    /// Five digits match no accepted length. "red" and "-12" have three characters, a valid length,
    /// but fail because r and the minus sign are not hex digits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("red")]
    [InlineData("#-12")]
    public void UnreadableHexTextsFail(string text) =>
        Assert.False(HexColorText.TryParse(text, out _, out _, out _, out _));

    [Fact]
    public void DataColoursToEngineColours()
    {
        Assert.Equal(new Color(1f, 0f, 0.2f, 1f), ColorHelper.ToColor(new Color3Data { R = 255, B = 51 }));
        Assert.Equal(Color.white, ColorHelper.ToColor((Color3Data?)null));
        Assert.Equal(Color.white, ColorHelper.ToColor((Color4Data?)null));
        Assert.Equal(new Color(0f, 1f, 0f, 0.2f), ColorHelper.ToColor(new Color4Data { G = 255, A = 51 }));
    }

    [Theory]
    [InlineData("#ff0033", 1f, 0f, 0.2f, 1f)]
    [InlineData("0x00ff00", 0f, 1f, 0f, 1f)]
    [InlineData("nonsense", 1f, 1f, 1f, 1f)]
    public void MarkupTextsToColours(string text, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), ColorHelper.ToColor(text));
        // The repeated call must give the same colour as the first, including the white used for
        // unreadable text.
        Assert.Equal(new Color(r, g, b, a), ColorHelper.ToColor(text));
    }

    /// <summary>
    /// Opacity is cut to eight bits, not clamped: 300 - 256 = 44, and 256 wraps to fully
    /// transparent 0.
    /// </summary>
    [Theory]
    [InlineData(300, 44)]
    [InlineData(256, 0)]
    [InlineData(128, 128)]
    public void SetOpacityOf32BitColourKeepsTheLowByte(int opacity, byte alpha)
    {
        var c = ColorHelper.SetOpacity(new Color32(1, 2, 3, 4), opacity);
        Assert.Equal(new Color32(1, 2, 3, alpha), c);
    }

    [Fact]
    public void SetOpacityReplacesAlpha()
    {
        var c = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.9f), ColorHelper.SetOpacity(c, 0.9f));
        // Alpha is set to 0.5 whatever it was; halving would have given 0.2 here.
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), ColorHelper.To50PercentOpacity(c));
    }

    [Fact]
    public void MultipleLerpOfColours()
    {
        var grey = ColorHelper.MultipleLerp(new[] { Color.black, Color.white }, 0.5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), grey);
        // No keys give black instead of an error, and a time past the end, such as 3, holds the
        // last key.
        Assert.Equal(Color.black, ColorHelper.MultipleLerp(Array.Empty<Color>(), 0.5f));
        Assert.Equal(Color.white, ColorHelper.MultipleLerp(new[] { Color.red, Color.white }, 3f));
    }
}
