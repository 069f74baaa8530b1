/*
 * Compiles and runs the assignment of one expression to another. The constructor settles type
 * compatibility, nullability and writability, so a bad assignment fails with a
 * CompilationException before anything runs. At run time Eval, Execute and the return node pass
 * through EvalValue, which evaluates the right side and hands it to the target's AffectValue.
 * ReturnExpression reuses that path on a result variable and then raises the Return flow.
 */
using System.Text;

namespace Framework.QuorScript;

/// <summary>Assignment of a value to a target; also every compound assignment.</summary>
public class Affectation : Expression
{
    protected readonly Expression _variable;
    protected readonly Expression? _value;
    protected readonly Token _token;

    public Affectation(Token token, Expression variable, Expression? value)
    {
        _token = token;
        Type? targetType = variable.GetEvalType();
        int verdict = 0;
        // A missing value or a null literal skips the conversion test and leaves the verdict at 0,
        // so the verdict checks below can use value! without meeting null.
        if (value != null && value is not NullExpression) verdict = TypeConversion.CanConvert(value.GetEvalType(),
            targetType);
        if (value is NullExpression && !IsTypeNullable(targetType))
        {
            throw new CompilationException(
                string.Format("Line {1} - {0} left value is not nullable in affectation", targetType,
                token.line));
        }
        _variable = variable;
        _value = value;
        if (!variable.CanBeAffected) throw new CompilationException(token.line,
            "Left value is read-only in affectation");
        if (verdict < 0)
        {
            throw new CompilationException(token.line, string.Format("Cannot convert from {0} to {1} in affectation",
                value!.GetEvalType(), targetType));
        }
        // A negative verdict means no conversion exists, 0 that the value fits as it is, and 1 or
        // more that the script must write the cast itself.
        if (verdict >= 1)
        {
            throw new CompilationException(token.line, string.Format(
                "Cast is necessary to convert from {0} to {1} in affectation", value!.GetEvalType(), targetType));
        }
    }

    /// <summary>
    /// An unknown type counts as nullable: int gives false, while int?, string and a null Type give
    /// true.
    /// </summary>
    public static bool IsTypeNullable(Type? type) =>
        type == null || !type.IsValueType || Nullable.GetUnderlyingType(type) != null;

    public override object? Eval() => _value == null ? null : EvalValue().ToObject();

    // As a statement the assigned value is not needed, so an int never gets boxed.
    public override void Execute(ref FlowControl flow) => EvalValue();

    internal override ScriptValue EvalValue()
    {
        if (_value == null) return default;
        try
        {
            // The value is evaluated before the target's own parts: in a[i] = f(), f runs first,
            // then a and i. What comes back is the value as evaluated, not as the target stored
            // it.
            ScriptValue value = _value.EvalValue();
            _variable.AffectValue(value);
            return value;
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    public override Type? GetEvalType() => _variable.GetEvalType();

    public override void ExportImpl(StringBuilder builder)
    {
        _variable.Export(builder);
        builder.Append(" = ");
        _value?.Export(builder);
    }
}

/// <summary>"return": assigns the function's result variable, then ends the function.</summary>
public sealed class ReturnExpression(Token token, Expression variable, Expression? value)
    : Affectation(token, variable, value)
{
    public override void Execute(ref FlowControl flow)
    {
        // A bare return has no value, so EvalValue leaves the result variable untouched. The flow
        // changes only once the assignment has succeeded.
        EvalValue();
        flow = FlowControl.Return;
    }

    public override void ExportImpl(StringBuilder builder)
    {
        builder.Append("return");
        if (_value == null) return;
        builder.Append(' ');
        _value.Export(builder);
    }
}
