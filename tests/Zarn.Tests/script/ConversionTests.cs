/*
 * Pins two layers of conversion: TypeConversion.CanConvert rates a pair of types with a number,
 * and ConvertAny converts actual values and makes default values. Two tables feed the theories,
 * and the last test gathers refusals and defaults.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script;

public sealed class ConversionTests
{
    /// <summary>
    /// The private types supply a class and interface relation with no conversion defined between
    /// them and the built-in types.
    /// </summary>
    private interface IMarker;

    private class Base;

    private sealed class Derived : Base, IMarker;

    /// <summary>
    /// The verdict depends on direction: int to long gives 0, long to int gives 1. String to int,
    /// with no relation between the types, gives -1.
    /// </summary>
    public static TheoryData<Type, Type, int> Verdicts => new()
    {
        { typeof(int), typeof(long), 0 },
        { typeof(long), typeof(int), 1 },
        { typeof(int), typeof(short), 0 },
        { typeof(short), typeof(int), 1 },
        { typeof(double), typeof(object), 0 },
        { typeof(object), typeof(int), 0 },
        { typeof(Derived), typeof(Base), 0 },
        { typeof(Derived), typeof(IMarker), 1 },
        { typeof(string), typeof(int), -1 },
        { typeof(int[]), typeof(int[]), 0 },
        { typeof(string), typeof(object), 0 },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void CanConvertVerdicts(Type from, Type to, int expected) =>
        Assert.Equal(expected, TypeConversion.CanConvert(from, to));

    /// <summary>
    /// Midpoints go to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4. Null turns into 0
    /// for int but stays null for string.
    /// </summary>
    public static TheoryData<object?, Type, object?> Conversions => new()
    {
        { null, typeof(int), 0 },
        { null, typeof(string), null },
        { 2.5f, typeof(int), 2 },
        { 3.5, typeof(int), 4 },
        { "12", typeof(int), 12 },
        { 7, typeof(int), 7 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void ConvertByTypeRoundsHalfToEven(object? value, Type type, object? expected) =>
        Assert.Equal(expected, ConvertAny.ConvertByType(value, type));

    [Fact]
    public void ConvertInternalRefusesUnrelatedTypes()
    {
        // The cast failure may arrive wrapped, so the inner exception's message is preferred when
        // there is one.
        var error = Assert.ThrowsAny<Exception>(() => ConvertAny.ConvertByType(new Base(), typeof(Uri)));
        Assert.Contains("Invalid cast from", (error.InnerException ?? error).Message);
        Assert.True(ConvertAny.CanConvert(typeof(string), typeof(int)));
        Assert.False(ConvertAny.CanConvert(typeof(Base), typeof(Uri)));
        Assert.Equal(0, ConvertAny.Default<int>());
        var made = Assert.IsType<List<int>>(ConvertAny.DefaultByType(typeof(List<int>)));
        Assert.Empty(made);
        // Each call builds a new list, so callers cannot fill each other's default.
        Assert.NotSame(made, ConvertAny.DefaultByType(typeof(List<int>)));
        Assert.Equal(0, ConvertAny.DefaultByType(typeof(int)));
        Assert.Null(ConvertAny.DefaultByType(typeof(string)));
    }
}
