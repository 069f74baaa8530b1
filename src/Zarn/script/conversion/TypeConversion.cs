/*
 * Judges a conversion from the two types alone, without a value: basic types by their rank in one
 * table, others by name, inheritance, array element type and assignability. CanConvert does not
 * consult conversion operators; HasImplicitConversion looks those up separately.
 */
namespace Framework.QuorScript;

/// <summary>The language's static conversion verdict: 0 implicit, 1 needs a cast, -1 impossible.</summary>
public sealed class TypeConversion
{
    public static readonly TypeConversion Instance = new();

    // The 16-bit integer deliberately ranks above the 32-bit one: int to short is implicit, short to int is not.
    private readonly Dictionary<Type, int> _typePrecedence = new()
    {
        [typeof(object)] = 0,
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(int)] = 3,
        [typeof(short)] = 4,
        [typeof(long)] = 5,
        [typeof(float)] = 6,
        [typeof(double)] = 7,
    };

    private TypeConversion()
    {
    }

    public static int CanConvert(Type? from, Type? to)
    {
        if (from == null || to == null) return from == to ? 0 : -1;
        if (from == to) return 0;
        Dictionary<Type, int> ranks = Instance._typePrecedence;
        if (ranks.TryGetValue(from, out int fromRank) && ranks.TryGetValue(to, out int toRank))
        {
            // Going down in rank needs a cast: double (7) to float (6) gives 1, bool (1) to int
            // (3) gives 0. Rank 0, object, accepts every ranked type implicitly.
            return toRank != 0 && fromRank > toRank ? 1 : 0;
        }
        if (from.FullName == to.FullName || from.IsSubclassOf(to)) return 0;
        if (from.IsArray && to.IsArray && from.GetElementType() == to.GetElementType()) return 0;
        // A class bound for an interface it implements ends here and needs a cast, while its base
        // class was accepted above as implicit.
        return to.IsAssignableFrom(from) ? 1 : -1;
    }

    /// <summary>
    /// Searches only the operators declared on baseType, the type converted from.
    /// </summary>
    public static bool HasImplicitConversion(Type targetType, Type baseType)
    {
        foreach (var method in baseType.GetMethods(System.Reflection.BindingFlags.Public |
                                                   System.Reflection.BindingFlags.Static))
        {
            if (method.Name != "op_Implicit" || method.ReturnType != targetType) continue;
            var parameters = method.GetParameters();
            return parameters.Length != 0 && parameters[0].ParameterType == baseType;
        }
        return false;
    }
}
