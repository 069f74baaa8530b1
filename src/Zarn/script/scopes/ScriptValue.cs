using System.Runtime.CompilerServices;

namespace Framework.QuorScript;

/// <summary>
/// A value passed between tree nodes without a heap box where the node knows it is an int: the unboxed lane of
/// evaluation. Any other value travels as its object, exactly as the boxed lane would carry it.
/// </summary>
internal readonly struct ScriptValue
{
    private static readonly object True = true;
    private static readonly object False = false;

    public readonly object? Object;
    public readonly int Int;
    public readonly bool IsInt;

    private ScriptValue(object? value, int number, bool isInt)
    {
        Object = value;
        Int = number;
        IsInt = isInt;
    }

    public static ScriptValue FromInt(int value) => new(null, value, true);

    public static ScriptValue From(object? value) => new(value, 0, false);

    // Booleans share two boxes: the boxed lane would make a new one each time, with no observable difference.
    public static ScriptValue FromBool(bool value) => new(value ? True : False, 0, false);

    public static object BoxBool(bool value) => value ? True : False;

    /// <summary>The value as the boxed lane holds it; an int is boxed here.</summary>
    public object? ToObject() => IsInt ? Int : Object;

    /// <summary>The value as an int parameter of an operator receives it (the invocation's widening rules).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int AsInt32() => IsInt ? Int : ArgumentAdapter.As<int>(Object);
}
