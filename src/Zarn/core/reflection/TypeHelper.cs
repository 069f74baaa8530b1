/*
 * Names types readably, converts loosely typed values and inspects interfaces and method
 * attributes. One table of built-in types serves both the naming and the conversion:
 * GetFriendlyName takes its short names from it, and FriendlyConvert uses its kinds to decide
 * whether a value is converted or only cast. The methods share no other state, and the table is
 * only read after initialization.
 */
using System.Globalization;
using System.Reflection;

namespace Framework.Core;

/// <summary>
/// The order matters: FriendlyConvert treats BOOL through ULONG as one convertible range, so a new
/// kind must be placed with that in mind.
/// </summary>
public enum FAST_TYPE
{
    STRING = 0,
    OBJECT = 1,
    BOOL = 2,
    BYTE = 3,
    SBYTE = 4,
    CHAR = 5,
    FLOAT = 6,
    DOUBLE = 7,
    DECIMAL = 8,
    SHORT = 9,
    INT = 10,
    LONG = 11,
    USHORT = 12,
    UINT = 13,
    ULONG = 14,
    VOID = 15,
}

/// <summary>A built-in type's script name and kind.</summary>
public sealed record TypeTool(string name, FAST_TYPE customId);

/// <summary>Readable type names, a lenient conversion between basic types, interface and attribute tests.</summary>
public static class TypeHelper
{
    private static readonly Dictionary<Type, TypeTool> _typeTools = new()
    {
        [typeof(string)] = new("string", FAST_TYPE.STRING),
        [typeof(object)] = new("object", FAST_TYPE.OBJECT),
        [typeof(bool)] = new("bool", FAST_TYPE.BOOL),
        [typeof(byte)] = new("byte", FAST_TYPE.BYTE),
        [typeof(sbyte)] = new("sbyte", FAST_TYPE.SBYTE),
        [typeof(char)] = new("char", FAST_TYPE.CHAR),
        [typeof(float)] = new("float", FAST_TYPE.FLOAT),
        [typeof(double)] = new("double", FAST_TYPE.DOUBLE),
        [typeof(decimal)] = new("decimal", FAST_TYPE.DECIMAL),
        [typeof(short)] = new("short", FAST_TYPE.SHORT),
        [typeof(int)] = new("int", FAST_TYPE.INT),
        [typeof(long)] = new("long", FAST_TYPE.LONG),
        [typeof(ushort)] = new("ushort", FAST_TYPE.USHORT),
        [typeof(uint)] = new("uint", FAST_TYPE.UINT),
        [typeof(ulong)] = new("ulong", FAST_TYPE.ULONG),
        [typeof(void)] = new("void", FAST_TYPE.VOID),
    };

    public static string GetFriendlyName(Type? type)
    {
        if (type == null) return "void";
        if (_typeTools.TryGetValue(type, out TypeTool? tool)) return tool.name;
        // Recursion handles nesting: int[][] becomes the name of int[] plus [], each step peeling
        // one array level.
        if (type.IsArray) return GetFriendlyName(type.GetElementType()) + "[]";
        // FullName of a closed generic type carries assembly details of its arguments, so the name
        // is built from the namespace and the class chain instead. Dictionary<string, int> ends as
        // System.Collections.Generic.Dictionary<string, int>.
        string text = (type.IsGenericType ? type.Namespace + "." + NestedName(type) : type.FullName ?? type.Name);
        if (type.IsGenericType)
        {
            int tick = text.IndexOf('`');
            if (tick > 0) text = text[..tick];
            text += "<" + string.Join(", ", type.GetGenericArguments().Select(GetFriendlyName)) + ">";
        }
        return text.Replace('+', '.');
    }

    public static T FriendlyConvert<T>(object? x, T defaultValue)
    {
        if (x == null) return defaultValue;
        // Values of types outside the table are only cast, so a mismatch throws.
        if (!_typeTools.ContainsKey(x.GetType())) return (T)x;
        // The default's run-time type decides first: with T as object and a default of 0, the text
        // "5" becomes the int 5.
        Type kindSource = defaultValue?.GetType() ?? typeof(T);
        FAST_TYPE? kind = _typeTools.TryGetValue(kindSource, out TypeTool? tool) ? tool.customId : null;
        bool numeric = kind is >= FAST_TYPE.BOOL and <= FAST_TYPE.ULONG;
        object value = x;
        if (x is string text)
        {
            if (numeric) value = Parse(text, kindSource);
        }
        else if (numeric)
        {
            // For a whole-number target, fractions round to the nearest value and halves to the
            // even one: 2.5 becomes 2 for an int.
            value = Convert.ChangeType(x, kindSource, CultureInfo.CurrentCulture);
        }
        else if (kind == null && typeof(T).IsEnum)
        {
            value = Enum.ToObject(typeof(T), Convert.ToInt32(x, CultureInfo.CurrentCulture));
        }
        return (T)value;
    }

    /// <summary>
    /// Matches generic types by their definition: List&lt;int&gt; is found for IList&lt;&gt;
    /// through its interface IList&lt;int&gt;.
    /// </summary>
    public static bool ImplementInterface(Type type, Type interfaceType)
    {
        if (type.IsGenericType && interfaceType.IsAssignableFrom(type.GetGenericTypeDefinition())) return true;
        return type.GetInterfaces().Any(i => ImplementInterface(i, interfaceType));
    }

    public static List<(MethodInfo Method, A Attribute)> GetMethodByAtttribute<A>(Type type) where A : Attribute =>
        GetMethodByAtttribute<A>(type, null);

    public static List<(MethodInfo Method, A Attribute)> GetMethodByAtttribute<A>(Type type, Type[]? parameters)
        where A : Attribute
    {
        var result = new List<(MethodInfo, A)>();
        foreach (MethodInfo method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public |
                                                      BindingFlags.NonPublic))
        {
            // Inherited marks are not read, so an override needs its own.
            A? attribute = method.GetCustomAttributes<A>(false).FirstOrDefault();
            if (attribute == null) continue;
            // Null accepts any signature; an empty array accepts only methods without parameters.
            if (parameters != null && !method.GetParameters().Select(p => p.ParameterType).SequenceEqual(parameters))
                continue;
            result.Add((method, attribute));
        }
        return result;
    }

    private static string NestedName(Type type) =>
        type.DeclaringType != null ? NestedName(type.DeclaringType) + "+" + type.Name : type.Name;

    private static object Parse(string text, Type kind) =>
        kind == typeof(bool) ? bool.Parse(text) : Convert.ChangeType(text, kind, CultureInfo.CurrentCulture);
}
