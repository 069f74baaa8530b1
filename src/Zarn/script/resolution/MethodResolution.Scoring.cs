/*
 * Picks a method by rating how well each overload takes the call's arguments, and looks up fields,
 * properties and indexers. Score filters the methods by name, reachability and argument count,
 * rates the rest into the thread's matchScores list, and Choose takes the winner from that list,
 * closing a generic method over the argument types. A negative verdict means the argument cannot
 * be passed. Method scoring prefers the highest sum, while the indexer lookup prefers the lowest.
 */
using System.Reflection;
using Framework.Core;

namespace Framework.QuorScript;

public sealed partial class MethodResolution
{
    private static MethodInfo? Score(
        Type type,
        BindingFlags flags,
        string name,
        List<Type?> argTypes,
        IReadOnlyList<Expression>? expressions)
    {
        // The list is shared by the calls on this thread, so entries from the previous lookup must
        // go first or Choose could return a method of another name.
        matchScores.Clear();
        int len = argTypes.Count;
        foreach (MethodInfo method in type.GetMethods(flags))
        {
            if (method.Name != name || !IsReachable(type, method)) continue;
            ParameterInfo[] parameters = method.GetParameters();
            if (!IsCandidate(parameters, len)) continue;
            if (ScoreArguments(parameters, argTypes, expressions) is { } score) matchScores.Add((method, score));
        }
        return Choose(argTypes);
    }

    /// <summary>
    /// Tests the argument count only. With (int a, int b = 1, int c = 2), one argument passes
    /// because parameters[1] is optional, and none fails because parameters[0] is not. Checking the
    /// first omitted parameter is enough, as C# puts optional parameters after the required ones. A
    /// params method needs its n - 1 leading arguments, so (string, params int[]) takes one or
    /// more.
    /// </summary>
    private static bool IsCandidate(ParameterInfo[] parameters, int len)
    {
        int n = parameters.Length;
        if (n == len) return true;
        // Without this return the next line would index parameters[-1].
        if (n == 0) return false;
        if (ReflectionHelper.IsParams(parameters[n - 1]) && len >= n - 1) return true;
        return n > len && parameters[len].IsOptional;
    }

    // One impossible argument disqualifies the candidate, however well the others fit: a sum would let a null
    // or an exact match elsewhere outscore a conversion that cannot happen.
    private static int? ScoreArguments(ParameterInfo[] parameters, List<Type?> argTypes,
        IReadOnlyList<Expression>? expressions)
    {
        int score = 0;
        for (int i = 0; i < argTypes.Count; i++)
        {
            // For (string, params int[]) called with three arguments, argument 0 is rated against
            // string, and 1 and 2 against the params slot. Only a params method gets past
            // IsCandidate with more arguments than parameters, so parameters[^1] is the params
            // array whenever the index runs past the end.
            int verdict = i < parameters.Length && !ReflectionHelper.IsParams(parameters[i])
                ? ScoreArgument(parameters[i].ParameterType, argTypes[i], expressions, i)
                : ScoreParamsArgument(parameters[^1].ParameterType, argTypes, expressions, i);
            if (verdict < 0) return null;
            score += verdict;
        }
        return score;
    }

    /// <summary>
    /// Rates one argument, negative when it cannot be passed. A bare type parameter accepts
    /// anything at the low score of 1. A literal null has to be recognised from its expression: it
    /// scores 1 for a reference or Nullable parameter and -1 for another value type. Without
    /// expressions the types alone decide.
    /// </summary>
    private static int ScoreArgument(Type parameterType, Type? argType, IReadOnlyList<Expression>? expressions,
        int index)
    {
        if (parameterType.IsGenericParameter) return 1;
        if (expressions != null && index < expressions.Count && expressions[index] is NullExpression)
            return !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) != null ? 1 : -1;
        return TypeConversion.CanConvert(argType, parameterType);
    }

    // A params slot takes the array itself (a lone argument) or elements of its element type.
    private static int ScoreParamsArgument(Type arrayType, List<Type?> argTypes,
        IReadOnlyList<Expression>? expressions, int index)
    {
        // The element type is tried first and the array type only if that fails and the argument
        // is the call's last. A literal null for params int[] scores -1 against int, then 1
        // against int[], so it passes as the array itself.
        Type element = arrayType.GetElementType() ?? typeof(object);
        int verdict = ScoreArgument(element, argTypes[index], expressions, index);
        if (verdict >= 0 || argTypes.Count != index + 1) return verdict;
        return ScoreArgument(arrayType, argTypes[index], expressions, index);
    }

    // The highest score wins and a later candidate wins a tie.
    private static MethodInfo? Choose(List<Type?> argTypes)
    {
        MethodInfo? result = null;
        int best = int.MinValue;
        for (int i = 0; i < matchScores.Count; i++)
        {
            (MethodInfo method, int score) = matchScores[i];
            // Equal scores are let through, which is what makes the later one win: with 2, 5, 5
            // the third method is the result. A generic method is closed as soon as it takes the
            // lead, even if a later candidate then beats it.
            if (score < 0 || score < best) continue;
            best = score;
            result = method.ContainsGenericParameters ? Instantiate(method, argTypes) : method;
        }
        return result;
    }

    /// <summary>
    /// Infers the type arguments from parameters typed directly as a type parameter, in parameter
    /// order, with object standing in for an unknown type. F&lt;T, U&gt;(T a, int b, U c) called
    /// with string, int and an untyped argument becomes F&lt;string, object&gt;. MakeGenericMethod
    /// throws if the number collected is not the number of type parameters, or if a constraint is
    /// broken.
    /// </summary>
    private static MethodInfo Instantiate(MethodInfo method, List<Type?> argTypes)
    {
        genericArgsList.Clear();
        ParameterInfo[] parameters = method.GetParameters();
        for (int i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].ParameterType.IsGenericParameter && i < argTypes.Count)
                genericArgsList.Add(argTypes[i] ?? typeof(object));
        }
        return method.MakeGenericMethod(genericArgsList.ToArray());
    }

    /// <summary>
    /// FlattenHierarchy is needed for static fields declared on a base class, which reflection
    /// otherwise leaves out. Null means either that no such public field exists or that scripts may
    /// not reach it.
    /// </summary>
    public static FieldInfo? GetField(Type refType, string name, bool isStatic)
    {
        BindingFlags flags = BindingFlags.Public | BindingFlags.FlattenHierarchy |
                             (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        FieldInfo? field = refType.GetField(name, flags);
        return field != null && IsReachable(refType, field) ? field : null;
    }

    /// <summary>Whether a public property or field of that name exists, reachable by scripts or not.</summary>
    public static bool HasMember(Type refType, string name, bool isStatic)
    {
        BindingFlags flags = BindingFlags.Public | BindingFlags.FlattenHierarchy |
                             (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        // Properties are listed rather than fetched by name because GetProperty throws when
        // several indexers share a name; here they just count as present.
        return refType.GetProperties(flags).Any(p => p.Name == name) || refType.GetField(name, flags) != null;
    }

    public static PropertyInfo? GetProperty(Type refType, string name, bool isStatic)
    {
        BindingFlags flags = BindingFlags.Public | BindingFlags.FlattenHierarchy |
                             (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        PropertyInfo? property = refType.GetProperty(name, flags);
        // Reflection on an interface does not return members of the interfaces it extends: Count
        // is not found on IList<int> itself, only on ICollection<int>. A property found that way
        // must be reachable both from the interface that has it and from refType.
        if (property == null && refType.IsInterface) property = GetPropertyFromInterface(name, refType, isStatic);
        return property != null && IsReachable(refType, property) ? property : null;
    }

    /// <summary>
    /// Goes through GetProperty for each base interface, so an unreachable match is passed over and
    /// the search continues. The two methods call each other, which ends because interface
    /// inheritance has no cycles.
    /// </summary>
    public static PropertyInfo? GetPropertyFromInterface(string name, Type refType, bool isStatic)
    {
        if (!refType.IsInterface) return null;
        foreach (Type face in refType.GetInterfaces())
        {
            PropertyInfo? found = GetProperty(face, name, isStatic);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The indexer whose index types fit best; here the lowest verdict sum wins.</summary>
    public static PropertyInfo? GetIndexedPropertyMatch(Type type, string membername, List<Type?> argTypes)
    {
        PropertyInfo? result = null;
        int best = int.MaxValue;
        IEnumerable<PropertyInfo> candidates = type.GetProperties(BindingFlags.Public | BindingFlags.Instance |
                                                                  BindingFlags.FlattenHierarchy)
            .Where(p => p.Name == membername);
        if (type.IsInterface)
            candidates = candidates.Concat(type.GetInterfaces().SelectMany(i => i.GetProperties()))
                .Where(p => p.Name == membername);
        foreach (PropertyInfo property in candidates)
        {
            ParameterInfo[] indexes = property.GetIndexParameters();
            int sum = 0;
            for (int j = 0; j < argTypes.Count; j++) sum += TypeConversion.CanConvert(argTypes[j],
                indexes[j].ParameterType);
            // The strict comparison keeps the first of equals: with sums 3, 1, 1 the second
            // indexer stays. Reachability is tested only on the final winner, so an unreachable
            // winner gives null and not the next best.
            if (sum < 0 || sum >= best) continue;
            best = sum;
            result = property;
        }
        return result != null && IsReachable(type, result) ? result : null;
    }
}
