/*
 * Fixes the text form of the framework's small value types in both directions. ToString joins the
 * components with a semicolon and a blank, and Parse splits on semicolons and fills the components
 * of an existing object from left to right. That order matters on bad input, because components
 * assigned before the failing piece keep their new values. Numbers use the invariant culture, so
 * the decimal mark is a point.
 */
using Framework.Data;

namespace Zarn.Tests.data.framework;

public sealed class FrameworkValueTextTests
{
    /// <summary>
    /// Integer components print as they are, even outside 0 to 255. Floats switch to exponent form
    /// for very small or large values, as 0.00001 and 10000000 show.
    /// </summary>
    public static TheoryData<object, string> TextForms => new()
    {
        { new Color3Data { R = 255, G = 128, B = 0 }, "255; 128; 0" },
        { new Color3Data { R = -1, G = 300, B = 0 }, "-1; 300; 0" },
        { new Color4Data { R = 1, G = 2, B = 3, A = 255 }, "1; 2; 3; 255" },
        { new Vector2Data { X = 0.5f, Y = -2f }, "0.5; -2" },
        // Seven significant digits, not the shortest round-trip form.
        { new Vector3Data { X = 1f / 3f, Y = 1234567.8f, Z = 0.1f }, "0.3333333; 1234568; 0.1" },
        { new Vector3Data { X = 0.00001f, Y = 10000000f, Z = 0f }, "1E-05; 1E+07; 0" },
        { new QuaternionData { X = 0f, Y = -0.25f, Z = 1.5f, W = 1f }, "0; -0.25; 1.5; 1" },
    };

    [Theory]
    [MemberData(nameof(TextForms))]
    public void PrintsComponentsInOrderJoinedBySemicolonAndBlank(object value, string expected) =>
        Assert.Equal(expected, value.ToString());

    /// <summary>
    /// Pieces after the third are not read, so "junk" and "more" raise no error.
    /// </summary>
    [Theory]
    [InlineData("255;128;0", 255, 128, 0)]
    [InlineData(" 255 ; +128 ;-7 ", 255, 128, -7)]
    [InlineData("1;2;3;junk;more", 1, 2, 3)]
    public void Color3ParsesIntegersWithSignAndWhiteSpace(string text, int r, int g, int b)
    {
        var color = new Color3Data();
        color.Parse(text);
        Assert.Equal((r, g, b), (color.R, color.G, color.B));
    }

    [Fact]
    public void Color4ParsesItsOpacity()
    {
        var color = new Color4Data();
        color.Parse("10;20;30;40");
        Assert.Equal((10, 20, 30, 40), (color.R, color.G, color.B, color.A));
    }

    /// <summary>
    /// A comma inside a piece groups thousands, so "1,000.25" is 1000.25, and a fourth piece is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("0.5;-2;3", 0.5f, -2f, 3f)]
    [InlineData(" 1e-5 ; +2.5E+3;1,000.25", 0.00001f, 2500f, 1000.25f)]
    [InlineData("1;2;3;4", 1f, 2f, 3f)]
    public void Vector3ParsesInvariantFloats(string text, float x, float y, float z)
    {
        var vector = new Vector3Data();
        vector.Parse(text);
        Assert.Equal((x, y, z), (vector.X, vector.Y, vector.Z));
    }

    /// <summary>
    /// ToString writes a blank after each semicolon, so Parse has to accept leading white space for
    /// the text to survive a round trip.
    /// </summary>
    [Fact]
    public void Vector2AndQuaternionParseTheirTextFormBack()
    {
        var vector = new Vector2Data();
        vector.Parse(new Vector2Data { X = 0.5f, Y = -2f }.ToString());
        var rotation = new QuaternionData();
        rotation.Parse("0; -0.25; 1.5; 1");
        Assert.Equal((0.5f, -2f), (vector.X, vector.Y));
        Assert.Equal((0f, -0.25f, 1.5f, 1f), (rotation.X, rotation.Y, rotation.Z, rotation.W));
    }

    [Fact]
    public void TooFewPiecesKeepTheAssignedComponentsAndRaiseAnIndexError()
    {
        // B starts at 9 to show that it is left alone: "1;2" sets R and G, and the missing third
        // piece then raises the error.
        var color = new Color3Data { B = 9 };
        Assert.Throws<IndexOutOfRangeException>(() => color.Parse("1;2"));
        Assert.Equal((1, 2, 9), (color.R, color.G, color.B));

        var rotation = new QuaternionData { W = 7f };
        Assert.Throws<IndexOutOfRangeException>(() => rotation.Parse("1;2;3"));
        Assert.Equal((1f, 2f, 3f, 7f), (rotation.X, rotation.Y, rotation.Z, rotation.W));
    }

    [Fact]
    public void ANonNumberPieceKeepsEarlierComponentsAndRaisesAFormatError()
    {
        var color = new Color4Data();
        Assert.Throws<FormatException>(() => color.Parse("4;x;5;6"));
        Assert.Equal((4, 0, 0, 0), (color.R, color.G, color.B, color.A));

        // The empty first piece fails before Y is reached, so the valid "1" is never stored.
        var vector = new Vector2Data();
        Assert.Throws<FormatException>(() => vector.Parse(";1"));
        Assert.Equal((0f, 0f), (vector.X, vector.Y));
    }

    /// <summary>
    /// The comma is skipped as a group mark wherever it stands, so "1,5" reads as 15 and raises no
    /// error.
    /// </summary>
    [Fact]
    public void AFloatDecimalCommaIsAThousandsSeparatorNotAFraction()
    {
        var vector = new Vector2Data();
        vector.Parse("1,5;0");
        Assert.Equal(15f, vector.X);
    }

    /// <summary>
    /// Unset parts still take their place between the separators, so the position of each part in
    /// the text stays fixed.
    /// </summary>
    [Fact]
    public void SkeletonSwapTextKeepsEmptyPieces()
    {
        var swap = new SpineSwitchableData { switchableSlot = "arm", switchableRegion = "arm_gold" };
        Assert.Equal("arm / arm_gold /  / ", swap.ToString());
    }
}
