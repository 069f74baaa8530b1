/*
 * Checks two colour types that share the name QRWColor, the editor one being reached through an
 * alias. The toolkit colour keeps a text and four bytes side by side, and the tests pin down which
 * of the two each operation reads or changes. The editor colour is covered by the last test alone.
 */
using QuorWin;
using Vexel;
using EditorColor = Framework.QuorWin.Editors.QRWColor;

namespace Zarn.Tests.ui.toolkit.elements;

public sealed class QRWColorTests
{
    [Fact]
    public void AColourTextKeepsItsTextAndItsBytes()
    {
        QRWColor orange = "FF8000";

        Assert.Equal("FF8000", (string?)orange);
        Assert.Equal(new Color32(255, 128, 0, 255), (Color32)orange);
    }

    [Fact]
    public void NoTextGivesZeroBytesAndHashZero()
    {
        var none = new QRWColor((string?)null);

        Assert.Null(none.ToString());
        Assert.Equal(default, (Color32)none);
        Assert.Equal(0, none.GetHashCode());
    }

    /// <summary>
    /// The bytes 18, 52 and 86 are hexadecimal 12, 34 and 56. The alpha of 10 is missing from the
    /// text but survives in the bytes.
    /// </summary>
    [Fact]
    public void BuiltFromBytesItPrintsRedGreenBlueOnly()
    {
        var color = new QRWColor(new Color32(18, 52, 86, 10));

        Assert.Equal("0x123456", color.ToString());
        Assert.Equal(new Color32(18, 52, 86, 10), (Color32)color);
    }

    /// <summary>
    /// Text and bytes of a named colour are separate definitions: yellow's FFEA01 would read as
    /// 255, 234, 1, yet its bytes are 255, 235, 4. Deriving one from the other would break this.
    /// </summary>
    [Fact]
    public void NamedColoursKeepTheirDefinedPairs()
    {
        Assert.Equal(new Color32(127, 127, 127, 255), (Color32)QRWColor.gray);
        Assert.Equal("808080", QRWColor.grey.ToString());
        Assert.Equal(new Color32(255, 235, 4, 255), (Color32)QRWColor.yellow);
        Assert.Equal("FFEA01", QRWColor.yellow.ToString());
    }

    [Fact]
    public void EqualityComparesTextExactlyAndValuesByTextAndBytes()
    {
        Assert.True(QRWColor.red.Equals("FF0000"));
        Assert.False(QRWColor.red.Equals("ff0000"));
        Assert.True(QRWColor.red.Equals((object)QRWColor.red));
        // The hash comes from the text alone, so the faded copy shares red's hash although its
        // alpha makes it unequal.
        var faded = QRWColor.red;
        faded.SetOpacity(0.5f);
        Assert.NotEqual(QRWColor.red, faded);
        Assert.Equal(QRWColor.red.GetHashCode(), faded.GetHashCode());
    }

    /// <summary>
    /// Opacity is scaled by 255: 0.5 gives 127.5 and rounds to 128, and 2 is held at 255. The text
    /// never changes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(0.502f, 128)]
    [InlineData(1f, 255)]
    [InlineData(0f, 0)]
    [InlineData(2f, 255)]
    public void SetOpacityRoundsHalvesToEven(float opacity, byte alpha)
    {
        var color = QRWColor.white;
        color.SetOpacity(opacity);

        Assert.Equal(alpha, ((Color32)color).a);
        Assert.Equal("FFFFFF", color.ToString());
    }

    /// <summary>
    /// Nothing is clamped here, unlike in SetOpacity: 300 - 256 = 44.
    /// </summary>
    [Fact]
    public void SetOpacity32TakesTheLowByte()
    {
        var color = QRWColor.white;
        color.SetOpacity32(300);

        Assert.Equal(44, ((Color32)color).a);
    }

    [Fact]
    public void EditorColoursReadHexAndPrintDecimal()
    {
        Assert.Equal("255 128 0", new EditorColor("FF8000").ToString());
        Assert.Equal("0 0 0", new EditorColor("not hex").ToString());
        Assert.Equal("18 52 86", new EditorColor(" 123456 ").ToString());
        // Three channels give an opaque colour. The cast needs unchecked because the constant
        // exceeds the largest int.
        Assert.Equal(unchecked((int)0xFF010203), new EditorColor(1, 2, 3).GetARGB());
        Assert.Equal(new byte[] { 1, 2, 3 }, new EditorColor(0x7F010203).GetRGB());
        var ex = Assert.Throws<ArgumentException>(() => new EditorColor(new byte[2]));
        Assert.StartsWith("Array must have a length of 3.", ex.Message);
    }
}
