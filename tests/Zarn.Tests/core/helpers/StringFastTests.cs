/*
 * Exercises StringFast, a reusable text builder whose methods chain and which keeps its buffer
 * across Clear. ToString keeps the built string until the content changes, or takes it from a
 * TextSet when given one, so repeated texts need no new string. The tests cover number formatting,
 * replacement, buffer growth, change tracking and the absence of allocations when a label is
 * rebuilt.
 */
using Vexel.Tests.Support;
using Framework.Core;

namespace Zarn.Tests.core.helpers;

public sealed class StringFastTests
{
    /// <summary>
    /// The capacity of 32 is the starting point for the sizes expected in the growth test.
    /// </summary>
    private readonly StringFast _sf = new(32);

    [Fact]
    public void NewBuilderIsEmptyAndStaysEmptyAfterToString()
    {
        Assert.True(_sf.IsEmpty);
        Assert.Equal(string.Empty, _sf.ToString());
        Assert.True(_sf.IsEmpty);
    }

    [Fact]
    public void SetTextCachesThatInstanceUntilTheNextChange()
    {
        // Joined at run time so that it is a different instance from the literal "abc";
        // Assert.Same then proves that Set hands back the very string it was given.
        string abc = new('a', 1);
        abc += "bc";
        Assert.Same(abc, _sf.Set(abc).ToString());
        // Add invalidates the kept string, so this call builds a new one and the next call returns
        // it again.
        string first = _sf.Add("d").ToString();
        Assert.Equal("abcd", first);
        Assert.Same(first, _sf.ToString());
    }

    [Fact]
    public void TheSameCharactersGiveTheTextOfTheSetThatHoldsThem()
    {
        var texts = new TextSet();
        string first = _sf.Clear().Add("X").Add(3).ToString(texts);
        Assert.Equal("X3", first);
        Assert.Equal("X4", _sf.Clear().Add("X").Add(4).ToString(texts));

        string again = null!;
        // The set already holds X3, so it must be found from the buffer's characters without
        // creating a string first.
        Assert.Equal(0, Allocations.Least(() => again = _sf.Clear().Add("X").Add(3).ToString(texts)));
        Assert.Same(first, again);
        Assert.Equal(2, texts.Count);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-45, "-45")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(int.MinValue, "-2147483648")]
    public void IntegersAreWrittenInFull(int value, string expected) =>
        Assert.Equal(expected, _sf.Set(value).ToString());

    /// <summary>
    /// With -1 the text keeps up to seven significant digits, so 123.456789 becomes 123.4568.
    /// Otherwise the number is a maximum: trailing zeros are dropped and ties go to even, as 2.5 to
    /// 2. A small negative rounded to zero keeps its sign, while an input of -0 does not.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -1, "1.5")]
    [InlineData(100f, -1, "100")]
    [InlineData(0.05f, -1, "0.05")]
    [InlineData(123.456789f, -1, "123.4568")]
    [InlineData(1234567f, -1, "1234567")]
    [InlineData(123.456f, 2, "123.46")]
    [InlineData(2.0f, 2, "2")]
    [InlineData(2.5f, 2, "2.5")]
    [InlineData(0.0004f, 2, "0")]
    [InlineData(2.5f, 0, "2")]
    [InlineData(3.5f, 0, "4")]
    [InlineData(-0.25f, 1, "-0.2")]
    [InlineData(-0.01f, 1, "-0")]
    [InlineData(-0f, -1, "0")]
    [InlineData(0.5f, -1, "0.5")]
    public void FloatsKeepSignificantDecimalsOnly(float value, int decimals, string expected) =>
        Assert.Equal(expected, _sf.Clear().Add(value, decimals).ToString());

    [Fact]
    public void SetOfValuesChainsTheirTextForms()
    {
        Assert.Equal("a1b", _sf.Set("a", 1, "b").ToString());
        Assert.Equal("x2.5", _sf.Set<string, float>("x", 2.5f).ToString());
        Assert.Equal("1 | 2", _sf.Clear().Add(1).Sep().Add(2).ToString());
    }

    /// <summary>
    /// The scan runs left to right and continues after each match: in "aaa" the first two letters
    /// become b and the last stays. A null replacement deletes the match.
    /// </summary>
    [Theory]
    [InlineData("abcab", "ab", "x", "xcx")]
    [InlineData("abcab", "ab", null, "c")]
    [InlineData("aaa", "aa", "b", "ba")]
    [InlineData("a", "a", "longer", "longer")]
    public void ReplaceSwapsNonOverlappingOccurrences(string text, string oldText, string? newText, string expected) =>
        Assert.Equal(expected, _sf.Set(text).Replace(oldText, newText).ToString());

    [Fact]
    public void ReplaceIgnoresUnitsPastTheLogicalEnd()
    {
        // The shorter second text leaves "bab" from the first behind it in the buffer. The final a
        // and the leftover b would form "ab", so the search must stop at the logical length of 3.
        _sf.Set("xxabab").Set("xxa");
        Assert.Equal("xxa", _sf.Replace("ab", "Z").ToString());
    }

    [Fact]
    public void ReplaceOnEmptyBuilderDoesNothingAndEmptyOldTextIsRefused()
    {
        Assert.True(_sf.Replace("a", "b").IsEmpty);
        Assert.Throws<ArgumentException>(() => _sf.Set("a").Replace("", "b"));
    }

    /// <summary>
    /// From 32, the buffer grows to the larger of double the size and the size plus the appended
    /// length: 64 for 30 more characters, 32 + 100 = 132 for 100. With 22 more the text fills 32
    /// exactly and nothing grows.
    /// </summary>
    [Theory]
    [InlineData(30, 64)]
    [InlineData(100, 132)]
    [InlineData(22, 32)]
    public void BufferGrowsToAtLeastDouble(int appended, int expectedCapacity)
    {
        _sf.Set(new string('a', 10)).Add(new string('b', appended));
        Assert.Equal(expectedCapacity, _sf.Capacity);
        Assert.Equal(10 + appended, _sf.ToString().Length);
        _sf.Clear();
        Assert.Equal(expectedCapacity, _sf.Capacity);
    }

    [Fact]
    public void IsModifiedTracksTheLastControlValue()
    {
        Assert.True(_sf.IsModified(5));
        Assert.False(_sf.IsModified(5));
        Assert.True(_sf.IsModified(6));
        // Object control values are tracked apart from the integers and begin as null, so null is
        // no change even after 6.
        Assert.False(_sf.IsModified((object?)null));
        Assert.True(_sf.IsModified((object)"a"));
        // A different instance with equal text counts as unmodified, so the comparison is by
        // value.
        Assert.False(_sf.IsModified((object)new string('a', 1)));
    }

    [Fact]
    public void RebuildingANumberLabelAllocatesNothing()
    {
        var sf = new StringFast(32);
        // Warmed past tiered compilation, whose first re-compiles may allocate on this thread.
        for (int i = 0; i < 2000; i++) BuildLabel(sf, i);
        // The loop never calls ToString, so the zero covers writing into the buffer and not the
        // making of a string.
        Assert.Equal(0, Allocations.Least(() => { for (int i = 0; i < 1000; i++) BuildLabel(sf, i); }));
        BuildLabel(sf, 999);
        Assert.Equal("HP 999 / 12.5 | x-3", sf.ToString());
    }

    /// <summary>
    /// Mixes text, integers, a float, the separator and a negative number so that one label passes
    /// through each of those append paths.
    /// </summary>
    private static void BuildLabel(StringFast sf, int hp) =>
        sf.Clear().Add("HP ").Add(hp).Add(" / ").Add(12.5f, 2).Sep().Add("x").Add(-3);
}
