/*
 * Compares EnumTable with the runtime's enum parsing, checks which numbers count as named, and
 * measures allocation on a repeated request. Answers are kept per text, so the tests ask more than
 * once to reach the kept ones.
 */
using Framework.Core;

namespace Zarn.Tests.core.reflection;

/// <summary>The kept answers are the runtime's own, and asking again after a collection makes nothing.</summary>
public sealed class EnumTableTests
{
    /// <summary>
    /// A number parses without being a named member, so "-1" succeeds. Names in a list are combined
    /// bit by bit: Monday, Tuesday is 1 | 2 = 3, which is Wednesday.
    /// </summary>
    [Theory]
    [InlineData("Friday")]
    [InlineData("friday")]
    [InlineData(" Friday ")]
    [InlineData("3")]
    [InlineData("-1")]
    [InlineData("Monday, Tuesday")]
    [InlineData("Someday")]
    [InlineData("")]
    [InlineData(null)]
    public void ParsesAsTheRuntimeDoes(string? text)
    {
        bool expected = Enum.TryParse(text, out DayOfWeek expectedValue);
        for (int ask = 0; ask < 2; ask++)
        {
            Assert.Equal(expected, EnumTable<DayOfWeek>.TryParse(text, out DayOfWeek value));
            // Compared after a failed parse too, where the runtime leaves the default value.
            Assert.Equal(expectedValue, value);
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(-1, false)]
    public void KnowsTheNamedMembers(int number, bool named)
        => Assert.Equal(named, EnumTable<DayOfWeek>.IsDefined((DayOfWeek)number));

    [Fact]
    public void AKeptTextParsesWithoutAllocatingAfterACollection()
    {
        // These first calls may allocate while the answers are stored; the calls measured below
        // must find them ready.
        Assert.True(EnumTable<ConsoleKey>.TryParse("Escape", out _));
        Assert.True(EnumTable<ConsoleKey>.IsDefined(ConsoleKey.Escape));
        // An answer held only weakly could be lost here and would have to be made again.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool parsed = EnumTable<ConsoleKey>.TryParse("Escape", out ConsoleKey key);
        bool defined = EnumTable<ConsoleKey>.IsDefined(key);
        // Read before the assertions, so nothing they allocate is counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(parsed && defined);
        Assert.Equal(ConsoleKey.Escape, key);
        Assert.Equal(0, allocated);
    }
}
