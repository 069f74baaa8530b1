/*
 * Pins the text forms of small value types, which must not change with the machine's language. One
 * test runs a table of values through ToString; the other repeats a few under French settings,
 * whose decimal comma would expose formatting that follows the thread.
 */
using QuorData;

namespace Zarn.Tests.data.records;

public sealed class ValueStructTextTests
{
    /// <summary>
    /// Intervals join their parts with a bare semicolon, the other types with a semicolon and a
    /// space. Negative zero keeps its sign.
    /// </summary>
    public static TheoryData<object, string> TextForms => new()
    {
        { new IntInterval { min = 5, max = 10 }, "5;10" },
        { new IntInterval { min = -3, max = 2 }, "-3;2" },
        { new FloatInterval { min = 0.5f, max = 1.25f }, "0.5;1.25" },
        { new FloatInterval { min = 0.0000001f, max = 10000000f }, "1E-07;1E+07" },
        { new FloatInterval { min = 1f / 3f, max = -0f }, "0.3333333;-0" },
        { new DecayData { d0 = 1f, d1 = 0.5f, d2 = 0.25f }, "1; 0.5; 0.25; 0; 0; 0" },
        { new DecayData(), "0; 0; 0; 0; 0; 0" },
        { new Color4BData { r = 255, g = 128, b = 0, a = 255 }, "255; 128; 0; 255" },
        { new Color4BData(), "0; 0; 0; 0" },
    };

    [Theory]
    [MemberData(nameof(TextForms))]
    public void PrintsInTheInvariantForm(object value, string expected) => Assert.Equal(expected, value.ToString());

    [Fact]
    public void TextFormsIgnoreTheThreadCulture()
    {
        // The culture stays with the thread, which later tests may share, so finally restores it
        // even when an assertion throws.
        var previous = Thread.CurrentThread.CurrentCulture;
        Thread.CurrentThread.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("fr-FR");
        try
        {
            Assert.Equal("0.5;1.25", new FloatInterval { min = 0.5f, max = 1.25f }.ToString());
            Assert.Equal("1; 0.5; 0; 0; 0; 0", new DecayData { d0 = 1f, d1 = 0.5f }.ToString());
            Assert.Equal("-0.5; 1000000", new Framework.Data.Vector2Data { X = -0.5f, Y = 1e6f }.ToString());
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }
}
