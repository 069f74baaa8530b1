/*
 * Evaluates a binary operator directly when its chosen method is a built-in taking two ints,
 * without boxes, argument arrays or the invoker. IntOperatorFor turns the resolved method into an
 * enum value while the node is built, and a value other than None later sends evaluation to
 * EvalInts. That method reads both operands and passes them to ApplyInts, which switches on the
 * enum and leaves division and remainder to Divide. Results and failures are meant to match those
 * of the invoker path, so a change to a built-in int operator has to be made here as well.
 */
using System.Reflection;

namespace Framework.QuorScript;

/// <summary>The unboxed lane of the built-in operators on two ints.</summary>
public sealed partial class QuorScriptBinaryExpression
{
    private enum IntOperator
    {
        /// <summary>
        /// The default value, so a node whose operator is never looked up, such as "&amp;&amp;",
        /// stays off this lane.
        /// </summary>
        None,
        Plus,
        Minus,
        Mul,
        Div,
        Mod,
        And,
        Or,
        Xor,
        ShiftLeft,
        ShiftRight,
        Inf,
        Sup,
        InfEqual,
        SupEqual,
        Equal,
        Diff,
    }

    private IntOperator _intOperator;

    // Only the (int, int) overloads: any other pair keeps the compiled invoker and its conversions.
    private static IntOperator IntOperatorFor(MethodInfo method)
    {
        // Operators declared by other classes must run their own code, so they are turned away
        // even if name and parameters match.
        if (method.DeclaringType != typeof(OperatorImplementations)) return IntOperator.None;
        ParameterInfo[] parameters = method.GetParameters();
        if (parameters.Length != 2 || parameters[0].ParameterType != typeof(int) ||
            parameters[1].ParameterType != typeof(int)) return IntOperator.None;
        // A built-in name missing from this list, such as operator_is, yields None and keeps using
        // the invoker.
        return method.Name switch
        {
            "operator_plus" => IntOperator.Plus,
            "operator_minus" => IntOperator.Minus,
            "operator_mul" => IntOperator.Mul,
            "operator_div" => IntOperator.Div,
            "operator_mod" => IntOperator.Mod,
            "operator_and" => IntOperator.And,
            "operator_or" => IntOperator.Or,
            "operator_xor" => IntOperator.Xor,
            "operator_shiftleft" => IntOperator.ShiftLeft,
            "operator_shiftright" => IntOperator.ShiftRight,
            "operator_inf" => IntOperator.Inf,
            "operator_sup" => IntOperator.Sup,
            "operator_infequal" => IntOperator.InfEqual,
            "operator_supequal" => IntOperator.SupEqual,
            "operator_equal" => IntOperator.Equal,
            "operator_diff" => IntOperator.Diff,
            _ => IntOperator.None,
        };
    }

    // Both operands are evaluated before either is converted, as the invoker receives them.
    private ScriptValue EvalInts()
    {
        try
        {
            ScriptValue left = _a.EvalValue();
            ScriptValue right = _b.EvalValue();
            // If the left value can't be converted, the right operand has already been evaluated
            // and its side effects have taken place.
            return ApplyInts(left.AsInt32(), right.AsInt32());
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    /// <summary>
    /// Arithmetic wraps on overflow: 2147483647 + 1 gives -2147483648. Shifts use the low five bits
    /// of the count, so 1 &lt;&lt; 33 is 2, and a right shift keeps the sign, so -8 &gt;&gt; 1 is
    /// -4. The last arm serves Diff, since None never gets here. A new enum value needs its own
    /// arm, or it would be computed as "!=".
    /// </summary>
    private ScriptValue ApplyInts(int a, int b) => _intOperator switch
    {
        IntOperator.Plus => ScriptValue.FromInt(unchecked(a + b)),
        IntOperator.Minus => ScriptValue.FromInt(unchecked(a - b)),
        IntOperator.Mul => ScriptValue.FromInt(unchecked(a * b)),
        IntOperator.Div or IntOperator.Mod => Divide(a, b),
        IntOperator.And => ScriptValue.FromInt(a & b),
        IntOperator.Or => ScriptValue.FromInt(a | b),
        IntOperator.Xor => ScriptValue.FromInt(a ^ b),
        IntOperator.ShiftLeft => ScriptValue.FromInt(a << b),
        IntOperator.ShiftRight => ScriptValue.FromInt(a >> b),
        IntOperator.Inf => ScriptValue.FromBool(a < b),
        IntOperator.Sup => ScriptValue.FromBool(a > b),
        IntOperator.InfEqual => ScriptValue.FromBool(a <= b),
        IntOperator.SupEqual => ScriptValue.FromBool(a >= b),
        IntOperator.Equal => ScriptValue.FromBool(a == b),
        _ => ScriptValue.FromBool(a != b),
    };

    // A failure of the operator itself arrives wrapped, as from the invoker, so the error log shows its cause.
    private ScriptValue Divide(int a, int b)
    {
        try
        {
            // Integer division drops the fraction towards zero and the remainder takes the sign of
            // a: -7 / 2 is -3 and -7 % 2 is -1.
            return ScriptValue.FromInt(_intOperator == IntOperator.Div ? a / b : a % b);
        }
        catch (ArithmeticException e)
        {
            // A zero divisor, or -2147483648 / -1, ends up here. EvalInts then catches the wrapped
            // exception, reports it and passes it on.
            throw new TargetInvocationException(e);
        }
    }
}
