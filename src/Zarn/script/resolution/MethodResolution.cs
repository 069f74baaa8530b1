/*
 * Resolves a method name and argument types to a MethodInfo in two stages. Get calls Find, which
 * first asks the reflection binder through FirstPhase, or FindGeneric when type arguments are
 * given, and falls back to Score when that yields nothing usable or throws. Results are filtered
 * through IsReachable, so a null can mean either a missing or a forbidden method. The scoring
 * stage works in scratch lists kept per thread.
 */
using System.Reflection;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>
/// Finds the member a script call designates, once, while compiling. Not re-entrant: scratch lists are shared.
/// Members of types scripts may not reach are never found.
/// </summary>
public sealed partial class MethodResolution
{
    /// <summary>
    /// These flags match nothing by themselves, since reflection also needs Instance or Static,
    /// which the two fields below add.
    /// </summary>
    private const BindingFlags Common = BindingFlags.Public | BindingFlags.FlattenHierarchy |
                                        BindingFlags.InvokeMethod | BindingFlags.OptionalParamBinding;

    public static readonly BindingFlags methodsFindFlagsInstance = Common | BindingFlags.Instance;
    public static readonly BindingFlags methodsFindFlagsStatic = Common | BindingFlags.Static;

    // Scratch lists, one per thread: engines on other threads resolve methods while compiling their own scripts.
    [ThreadStatic] private static ListNotReleased<(MethodInfo Method, int Score)>? _matchScores;
    [ThreadStatic] private static List<Type>? _genericArgsList;

    /// <summary>
    /// Created on first use in each thread: an initializer on a ThreadStatic field runs on one
    /// thread only and would leave the list null on the others.
    /// </summary>
    private static ListNotReleased<(MethodInfo Method, int Score)> matchScores => _matchScores ??= new();
    private static List<Type> genericArgsList => _genericArgsList ??= new();

    /// <summary>
    /// A null in argTypes stands for an argument with no known type, and a null genericList for a
    /// call without explicit type arguments. The argTypes list may be changed: for a two-argument
    /// name starting with "operator_", Find can widen its entries.
    /// </summary>
    public static MethodInfo? Get(
        Type type,
        bool isStatic,
        string functionName,
        List<Type?> argTypes,
        List<Type>? genericList,
        IReadOnlyList<Expression>? expressions)
    {
        MethodInfo? method = Find(type, isStatic, functionName, argTypes, genericList, expressions);
        return method != null && IsReachable(type, method) ? method : null;
    }

    /// <summary>Whether the type has a public method of that name scripts may call, whatever its arguments.</summary>
    public static bool HasReachableMethodWithName(Type type, bool isStatic, string membername) =>
        type.GetMethods(isStatic ? methodsFindFlagsStatic : methodsFindFlagsInstance)
            .Any(m => m.Name == membername && IsReachable(type, m));

    /// <summary>
    /// Ignores reachability, so together with HasReachableMethodWithName it separates a name that
    /// does not exist from one that scripts may not call.
    /// </summary>
    public static bool HasMethodWithName(Type type, bool isStatic, string membername) =>
        type.GetMethods(isStatic ? methodsFindFlagsStatic : methodsFindFlagsInstance).Any(m => m.Name == membername);

    /// <summary>
    /// Edits the caller's list in place. Only an int paired with a float changes, in either order:
    /// (int, float) becomes (float, float), while (int, int) and (int, double) stay as they are.
    /// </summary>
    public static void AutoCastOperation(List<Type?> argTypes)
    {
        if (argTypes.Count != 2 || argTypes[0] == argTypes[1]) return;
        bool mixed = (argTypes[0] == typeof(int) && argTypes[1] == typeof(float)) ||
                     (argTypes[0] == typeof(float) && argTypes[1] == typeof(int));
        if (!mixed) return;
        argTypes[0] = typeof(float);
        argTypes[1] = typeof(float);
    }

    /// <summary>
    /// Matches the whole namespace with case, so types in "A.B" are not returned for "A".
    /// </summary>
    public static List<Type> GetTypesInNamespace(Assembly assembly, string nameSpace) =>
        AssemblyHelper.TryGetTypes(assembly).Where(t => string.Equals(t.Namespace, nameSpace, StringComparison.Ordinal))
            .ToList();

    /// <summary>
    /// The owner is the type being searched, which for an inherited member differs from the type
    /// that declares it.
    /// </summary>
    internal static bool IsReachable(Type owner, MemberInfo member) =>
        ScriptCompilerSettings.IsMemberReachable(owner, member);

    private static MethodInfo? Find(
        Type type,
        bool isStatic,
        string functionName,
        List<Type?> argTypes,
        List<Type>? genericList,
        IReadOnlyList<Expression>? expressions)
    {
        // Must run before both stages, so that the binder and the scoring see the same widened
        // types.
        if (functionName.StartsWith("operator_", StringComparison.Ordinal) && argTypes.Count == 2)
            AutoCastOperation(argTypes);
        BindingFlags flags = isStatic ? methodsFindFlagsStatic : methodsFindFlagsInstance;
        try
        {
            MethodInfo? exact = FirstPhase(type, flags, functionName, argTypes, genericList);
            // An exact match that scripts may not reach does not end the search; the scoring
            // leaves such methods out and may find another overload.
            if (exact != null && IsReachable(type, exact)) return exact;
        }
        catch (Exception)
        {
            // Ambiguities and constraint violations of the binder leave the decision to the scoring.
        }
        return Score(type, flags, functionName, argTypes, expressions);
    }

    private static MethodInfo? FirstPhase(
        Type type,
        BindingFlags flags,
        string name,
        List<Type?> argTypes,
        List<Type>? genericList)
    {
        // An unknown argument type throws here on purpose of control flow: Find catches it and the
        // scoring, which can handle a null, decides instead.
        Type[] types = argTypes.Select(t => t ?? throw new ArgumentNullException(nameof(argTypes))).ToArray();
        MethodInfo? found = genericList == null
            ? type.GetMethod(name, flags, null, types, null)
            : FindGeneric(type, flags, name, argTypes, genericList);
        if (found != null) return found;
        // Covers methods that type.GetMethod does not return, such as those an interface inherits
        // or a class implements explicitly.
        foreach (Type face in type.GetInterfaces())
        {
            found = face.GetMethod(name, flags, null, types, null);
            if (found != null) return found;
        }
        return null;
    }

    private static MethodInfo? FindGeneric(
        Type type,
        BindingFlags flags,
        string name,
        List<Type?> argTypes,
        List<Type> genericList)
    {
        foreach (MethodInfo candidate in type.GetMethods(flags))
        {
            if (candidate.Name != name || !candidate.IsGenericMethodDefinition) continue;
            if (candidate.GetGenericArguments().Length != genericList.Count) continue;
            ParameterInfo[] parameters = candidate.GetParameters();
            // Keeps the argTypes[i] below in range. The throw also ends the whole first stage,
            // because Find catches it and moves on to the scoring.
            if (parameters.Length > argTypes.Count) throw new ArgumentException("Too many parameters for the call.");
            // Skips the overload if an argument it would take could hold a Type object: object,
            // Type and MemberInfo count, string and an unknown type do not. The first overload
            // left is closed over genericList without comparing parameter types.
            if (parameters.Select((_, i) => argTypes[i]).Any(CanHoldTypeDescriptor)) continue;
            return candidate.MakeGenericMethod(genericList.ToArray());
        }
        return null;
    }

    private static bool CanHoldTypeDescriptor(Type? argType) =>
        argType == typeof(object) || (argType != null && argType.IsAssignableFrom(typeof(Type)));
}
