using System.Runtime.CompilerServices;

namespace Framework.QuorScript;

/// <summary>
/// A value passed between tree nodes without a heap box where the node knows it is an int, a long, a float or a
/// double: the unboxed lane of evaluation. Any other value travels as its object, exactly as the boxed lane would
/// carry it.
/// </summary>
internal readonly struct ScriptValue
{
    private static readonly object True = true;
    private static readonly object False = false;

    // For a number, null or a box of exactly that number which the boxed lane may hand on instead of a new one.
    public readonly object? Object;
    private readonly long _bits;
    public readonly ScriptValueKind Kind;

    private ScriptValue(object? value, long bits, ScriptValueKind kind)
    {
        Object = value;
        _bits = bits;
        Kind = kind;
    }

    public bool IsInt => Kind == ScriptValueKind.Int;

    public bool IsNumber => Kind != ScriptValueKind.Object;

    public int Int => (int)_bits;

    public long Long => _bits;

    public float Float => BitConverter.Int32BitsToSingle((int)_bits);

    public double Double => BitConverter.Int64BitsToDouble(_bits);

    public static ScriptValue FromInt(int value) => new(null, value, ScriptValueKind.Int);

    public static ScriptValue FromLong(long value) => new(null, value, ScriptValueKind.Long);

    public static ScriptValue FromFloat(float value) =>
        new(null, BitConverter.SingleToInt32Bits(value), ScriptValueKind.Float);

    public static ScriptValue FromDouble(double value) =>
        new(null, BitConverter.DoubleToInt64Bits(value), ScriptValueKind.Double);

    public static ScriptValue From(object? value) => new(value, 0, ScriptValueKind.Object);

    /// <summary>The value on the number lane when it is one of its numbers, its box kept for the boxed lane.</summary>
    public static ScriptValue Of(object? value) => value switch
    {
        int number => new ScriptValue(value, number, ScriptValueKind.Int),
        long number => new ScriptValue(value, number, ScriptValueKind.Long),
        float number => new ScriptValue(value, BitConverter.SingleToInt32Bits(number), ScriptValueKind.Float),
        double number => new ScriptValue(value, BitConverter.DoubleToInt64Bits(number), ScriptValueKind.Double),
        _ => From(value),
    };

    // Booleans share two boxes: the boxed lane would make a new one each time, with no observable difference.
    public static ScriptValue FromBool(bool value) => new(value ? True : False, 0, ScriptValueKind.Object);

    public static object BoxBool(bool value) => value ? True : False;

    /// <summary>The same number with the box the boxed lane made of it, so a later read hands that box on.</summary>
    public ScriptValue WithBox(object box) => new(box, _bits, Kind);

    /// <summary>The value as the boxed lane holds it; a number without a box is boxed here.</summary>
    public object? ToObject() => Object ?? Kind switch
    {
        ScriptValueKind.Int => Int,
        ScriptValueKind.Long => Long,
        ScriptValueKind.Float => Float,
        ScriptValueKind.Double => Double,
        _ => null,
    };

    /// <summary>The value as an int parameter of an operator receives it (the invocation's widening rules).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int AsInt32() => IsInt ? Int : ArgumentAdapter.As<int>(ToObject());
}

/// <summary>Which number a <see cref="ScriptValue"/> carries unboxed, if any.</summary>
internal enum ScriptValueKind : byte
{
    Object,
    Int,
    Long,
    Float,
    Double,
}
