/*
 * Chooses a constructor by scoring each public one with the right parameter count against the
 * static types of the arguments. Find drops the constructors scripts may not reach, asks Score for
 * the sum of conversion verdicts and keeps the lowest. When nothing fits it throws, so a null
 * result has a single meaning: a value type created without arguments.
 */
using System.Reflection;

namespace Framework.QuorScript;

/// <summary>Picks the constructor a script's <c>new</c> designates, while compiling.</summary>
internal static class ConstructorChoice
{
    /// <summary>
    /// The reachable constructor whose parameters take the arguments' static types, fewest casts first; null
    /// for a value type's argument-free default.
    /// </summary>
    /// <exception cref="CompilationException">No reachable constructor takes the arguments.</exception>
    public static ConstructorInfo? Find(Type type, Expression[] arguments, int line)
    {
        if (type.IsValueType && arguments.Length == 0) return null;
        ConstructorInfo? best = null;
        int bestScore = int.MaxValue;
        // Remembers that a constructor with the right count was skipped as unreachable, which only
        // changes the error text.
        bool hidden = false;
        foreach (ConstructorInfo constructor in type.GetConstructors())
        {
            ParameterInfo[] parameters = constructor.GetParameters();
            if (parameters.Length != arguments.Length) continue;
            if (!ScriptCompilerSettings.IsMemberReachable(type, constructor))
            {
                hidden = true;
                continue;
            }
            int? score = Score(parameters, arguments);
            // The comparison is strict, so on a tie the constructor met first stays chosen.
            if (score == null || score >= bestScore) continue;
            best = constructor;
            bestScore = score.Value;
        }
        if (best != null) return best;
        throw new CompilationException(line, hidden
            ? string.Format("Constructor of '{0}' is not accessible from scripts", type)
            : string.Format("No constructor of '{0}' takes {1} argument(s) of these types", type, arguments.Length));
    }

    private static int? Score(ParameterInfo[] parameters, Expression[] arguments)
    {
        int score = 0;
        for (int i = 0; i < parameters.Length; i++)
        {
            Type target = parameters[i].ParameterType;
            // A null literal is typed as object, so it is judged by whether the target can hold
            // null: 0 for string or int?, -1 for int.
            int verdict = arguments[i] is NullExpression
                ? (!target.IsValueType || Nullable.GetUnderlyingType(target) != null ? 0 : -1)
                : TypeConversion.CanConvert(arguments[i].GetEvalType(), target);
            if (verdict < 0) return null;
            // Verdicts add up: arguments judged 0 and 1 score 1 and lose to a constructor where
            // both are 0. One negative verdict rejects the constructor outright.
            score += verdict;
        }
        return score;
    }
}
