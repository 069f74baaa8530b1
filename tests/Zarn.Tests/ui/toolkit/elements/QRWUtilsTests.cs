/*
 * Checks the static text helpers for colours, colour tags and anchors, mostly through tables of
 * input and expected output. The helpers differ in how they treat bad input: colour parsing falls
 * back to white, while additive colours and anchor texts throw. The tests share no state of their
 * own, but the colour parser keeps a cache between calls.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.elements;

public sealed class QRWUtilsTests
{
    /// <summary>
    /// Short forms double each digit, so the 8 in #F008 becomes 88, which is 136. Eight digits
    /// carry alpha last. Hex digits may be in either case, but the 0x prefix must be lower case,
    /// and colour names are not understood.
    /// </summary>
    [Theory]
    [InlineData("0xFF0000", 255, 0, 0, 255)]
    [InlineData("FF0000", 255, 0, 0, 255)]
    [InlineData("#F00", 255, 0, 0, 255)]
    [InlineData("#F008", 255, 0, 0, 136)]
    [InlineData("FF8000", 255, 128, 0, 255)]
    [InlineData("ff800080", 255, 128, 0, 128)]
    [InlineData("0XFF0000", 255, 255, 255, 255)]
    [InlineData("red", 255, 255, 255, 255)]
    [InlineData("", 255, 255, 255, 255)]
    [InlineData("#12345", 255, 255, 255, 255)]
    [InlineData("GG0000", 255, 255, 255, 255)]
    public void ColourTextsParseInEveryHexFormOrGiveWhite(string text, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new Color32(r, g, b, a), QRWUtils.Color32FromString(text, 1f));

    /// <summary>
    /// Alpha 80 is 128 of 255. The first call asks for half opacity, about 0.25; if that product
    /// were cached, the second call would return it instead of about 0.5.
    /// </summary>
    [Fact]
    public void TheCacheHoldsTheColourBeforeOpacity()
    {
        var half = QRWUtils.ColorFromString("FF000080", 0.5f);
        var full = QRWUtils.ColorFromString("FF000080", 1f);

        Assert.Equal(128f / 255f * 0.5f, half.a, 5);
        Assert.Equal(128f / 255f, full.a, 5);
        Assert.Throws<ArgumentNullException>(() => QRWUtils.ColorFromString(null!, 1f));
    }

    /// <summary>
    /// Channels are cut, not rounded: 0.5 * 255 = 127.5 prints as 7F. They are not clamped either,
    /// so 2 becomes 510, or 1FE, and the text grows to seven digits. Alpha is never printed.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, "0xFF7F00")]
    [InlineData(1f, 1f, 1f, 0f, "0xFFFFFF")]
    [InlineData(1f, 1f, 1f, 1f, "0xFFFFFF")]
    [InlineData(0f, 0f, 0f, 1f, "0x000000")]
    [InlineData(2f, 0f, 0f, 1f, "0x1FE0000")]
    public void ColoursPrintTruncatedRedGreenBlue(float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, QRWUtils.ColorToString(new Color(r, g, b, a)));

    /// <summary>
    /// Hexadecimal 80 is 128, and 128 + 0.1 * 255 = 153.5 is cut to 153, or 99. A full channel
    /// raised by 1 reaches 510 and prints as 1FE. A 0x prefix is accepted but not written back.
    /// </summary>
    [Theory]
    [InlineData("808080", 0.1f, "999999")]
    [InlineData("FFFFFF", 1f, "1FE1FE1FE")]
    [InlineData("0x000000", 0f, "000000")]
    public void AdditiveColoursRaiseEachChannelUnclamped(string text, float add, string expected) =>
        Assert.Equal(expected, QRWUtils.StringColorAdditive(text, add));

    [Fact]
    public void AdditiveColourOfANonHexTextIsAFormatError() =>
        Assert.Throws<FormatException>(() => QRWUtils.StringColorAdditive("zz", 0.1f));

    /// <summary>
    /// True means that the text carries a six-digit colour tag, not that it was changed: a text
    /// already tagged with the same colour comes back as it was. The last row shows that the
    /// closing bracket takes part in that comparison, and that the colour is inserted unchecked.
    /// </summary>
    [Theory]
    [InlineData("[00FF00]go[-]", "FF0000", true, "[FF0000][00FF00]go[-][-]")]
    [InlineData("[00FF00]go[-]", "00FF00", true, "[00FF00]go[-]")]
    [InlineData("plain", "FF0000", false, "plain")]
    [InlineData("[abc]x", "FF0000", false, "[abc]x")]
    [InlineData("[00FF00]go", "", false, "[00FF00]go")]
    [InlineData("", "FF0000", false, "")]
    [InlineData("[00FF00]go", "00FF00]g", true, "[00FF00]g][00FF00]go[-]")]
    public void BBCodeWrapsOnlyTextsThatCarryAColourTag(string value, string color, bool wraps, string expected)
    {
        Assert.Equal(wraps, QRWUtils.ConvertBBCode(value, color, out string? result));
        Assert.Equal(expected, result);
    }

    /// <summary>
    /// The flags are Right 1, Left 2, Top 4 and Bottom 8, so the printed order is not the numeric
    /// one. In 17 the undefined bit 16 is dropped because Right remains.
    /// </summary>
    [Theory]
    [InlineData(AnchorBitfield.None, "None")]
    [InlineData(AnchorBitfield.Top | AnchorBitfield.Left, "Top, Left")]
    [InlineData((AnchorBitfield)15, "Top, Bottom, Left, Right")]
    [InlineData((AnchorBitfield)17, "Right")]
    public void AnchorFlagsPrintInTheirFixedOrder(AnchorBitfield anchor, string expected) =>
        Assert.Equal(expected, QRWUtils.ConvertAnchorBitField(anchor));

    /// <summary>
    /// Case and spaces around names are ignored, and a number is taken as the flag value: 6 is Top
    /// 4 plus Left 2.
    /// </summary>
    [Theory]
    [InlineData("top,left", AnchorBitfield.Top | AnchorBitfield.Left)]
    [InlineData(" Bottom , RIGHT ", AnchorBitfield.Bottom | AnchorBitfield.Right)]
    [InlineData("", AnchorBitfield.None)]
    [InlineData(null, AnchorBitfield.None)]
    [InlineData("6", AnchorBitfield.Top | AnchorBitfield.Left)]
    [InlineData("Top, Bottom, Left, Right", (AnchorBitfield)15)]
    public void AnchorTextsReadBack(string? text, AnchorBitfield expected) =>
        Assert.Equal(expected, QRWUtils.ConvertAnchorBitField(text));

    [Fact]
    public void BadAnchorsAreArgumentErrors()
    {
        // One unknown name rejects the whole text, and the message quotes it in full. An undefined
        // bit with no known flag beside it is refused as well.
        var ex = Assert.Throws<ArgumentException>(() => QRWUtils.ConvertAnchorBitField("top,middle"));
        Assert.Contains("top,middle", ex.Message);
        Assert.Throws<ArgumentException>(() => QRWUtils.ConvertAnchorBitField((AnchorBitfield)16));
    }

    /// <summary>
    /// Centre means all four sides, 15, not none. An undefined point gives no sides instead of an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(QRWAnchorPoint.TopLeft, 6)]
    [InlineData(QRWAnchorPoint.Center, 15)]
    [InlineData(QRWAnchorPoint.BottomRight, 9)]
    [InlineData(QRWAnchorPoint.Top, 4)]
    [InlineData((QRWAnchorPoint)9, 0)]
    public void AnchorPointsGiveTheirSides(QRWAnchorPoint point, int expected) =>
        Assert.Equal((AnchorBitfield)expected, QRWUtils.ConvertAnchorPoint(point));
}
