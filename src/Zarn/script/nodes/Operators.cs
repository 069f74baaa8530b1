/*
 * Implements the conditional operator, the prefix operators and the postfix step operators as
 * expression nodes. The constructors do the type work: they ask TypeConversion or MethodResolution
 * whether the operand types fit and throw CompilationException with the token's line if they
 * don't, so evaluation starts from operands that were already checked. Evaluation then pulls
 * values from the child nodes, either boxed through Eval or as ScriptValue through EvalValue. A
 * failure at run time is passed to HandleException at each node it crosses and then rethrown.
 */
using System.Text;

namespace Framework.QuorScript;

/// <summary>The conditional operator a ? b : c.</summary>
public sealed class TernaryExpression : Expression
{
    private readonly Expression _a;
    private readonly Expression _b;
    private readonly Expression _c;
    private readonly Type? _returnType;

    public TernaryExpression(Token token, Expression a, Expression b, Expression c)
    {
        Type? condition = a.GetEvalType();
        // A result of -1 means that no conversion exists. Any other result is accepted here,
        // because Eval converts the condition with BasicConversion.ToBoolean.
        if (TypeConversion.CanConvert(condition, typeof(bool)) == -1)
        {
            throw new CompilationException(
                string.Format("Line {1} - Cannot convert {0} to boolean for operator '?'", condition,
                token.line));
        }
        Type? second = b.GetEvalType();
        Type? third = c.GetEvalType();
        // The type of c is tried first, so when b and c convert to each other the expression takes
        // the type of c. When neither converts, the script is rejected here and not when the
        // branch is reached.
        if (TypeConversion.CanConvert(second, third) >= 0) _returnType = third;
        else if (TypeConversion.CanConvert(third, second) >= 0) _returnType = second;
        else
        {
            throw new CompilationException(string.Format(
                "Line {2} - Cannot resolve return type from {0} and {1} for operator '?'", second?.FullName,
                third?.FullName, token.line));
        }
        _a = a;
        _b = b;
        _c = c;
    }

    public override object? Eval()
    {
        try
        {
            // Only the chosen branch is evaluated, so side effects of the other one, such as a
            // call or an increment, don't happen.
            return BasicConversion.ToBoolean(_a.Eval()) ? _b.Eval() : _c.Eval();
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    public override Type? GetEvalType() => _returnType;

    public override void ExportImpl(StringBuilder builder)
    {
        _a.Export(builder);
        builder.Append(" ? ");
        _b.Export(builder);
        builder.Append(" : ");
        _c.Export(builder);
    }
}

/// <summary>The prefix operators "-" and "!".</summary>
public sealed class UnaryExpression : Expression
{
    /// <summary>
    /// Maps the script symbol to a method name in OperatorImplementations. Export reads the map
    /// backwards, so two symbols must not share one method name.
    /// </summary>
    public static readonly Dictionary<string, string> operatorBinding = new()
    {
        ["-"] = "operator_negate",
        ["!"] = "operator_not",
    };

    private readonly Expression _a;
    private readonly Token _token;
    private readonly System.Reflection.MethodInfo _operator;
    private readonly FastInvoker _invoker;
    // "-" on an int skips the invoker and its argument array; other numbers take the invoker's unboxed lane.
    private readonly bool _negatesInt;
    private readonly ScriptValue[]? _values;

    public UnaryExpression(Token token, Expression a)
    {
        _token = token;
        _a = a;
        Type? operand = a.GetEvalType();
        // The overload is picked once from the operand's static type. Evaluation keeps using it,
        // whatever the run-time type of the value turns out to be.
        _operator = MethodResolution.Get(typeof(OperatorImplementations), true, operatorBinding[token.value],
                        [operand], null, null) ??
                    throw new CompilationException(string.Format(
                        "Line {2} - No valid parameter conversion for operator {0} found with {1} as input",
                        token.value, operand, token.line));
        _invoker = FastInvoker.For(_operator);
        // Judged by the parameter of the chosen method and not by the operand's type, so an
        // operand that resolution matched to an int overload takes this path too.
        _negatesInt = _operator.GetParameters()[0].ParameterType == typeof(int);
        if (!_negatesInt && _invoker.HasValueLane) _values = new ScriptValue[1];
    }

    public override object? Eval() => EvalValue().ToObject();

    internal override ScriptValue EvalValue()
    {
        try
        {
            // Unchecked negation wraps: 5 gives -5, but -2147483648 gives itself instead of
            // raising an overflow.
            if (_negatesInt) return ScriptValue.FromInt(unchecked(-_a.EvalValue().AsInt32()));
            // Without a value lane the operand travels boxed, in an argument array made afresh for
            // each call.
            if (_values == null) return ScriptValue.From(_invoker.Invoke(null, [_a.Eval()]));
            // Filled only once the operand is known, so an operand that comes back to this node cannot spoil it.
            _values[0] = _a.EvalValue();
            return _invoker.InvokeValues(null, _values);
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    public override Type? GetEvalType() => _operator.ReturnType;

    public override void ExportImpl(StringBuilder builder)
    {
        builder.Append(ScriptExport.OperatorFor(operatorBinding, _operator.Name) ?? _operator.Name);
        _a.Export(builder);
    }
}

/// <summary>The postfix "++" and "--": yields the old value; the target goes through a 32-bit integer.</summary>
public sealed class IncDecExpression : Expression
{
    private readonly Expression _var;
    private readonly int _valueToAdd;
    private readonly Token _token;
    private readonly Type? _type;

    public IncDecExpression(Token token, Expression target, int valueToAdd)
    {
        _token = token;
        _var = target;
        _valueToAdd = valueToAdd;
        _type = target.GetEvalType();
        if (!target.CanBeAffected)
            throw new CompilationException(
                string.Format("Line {1} - Left value is read-only for operator {0}", token.value,
                token.line));
        // The lookup is just a test that the type can be added to. Its result is dropped, since
        // EvalValue does the addition itself.
        if (MethodResolution.Get(typeof(OperatorImplementations), true, "operator_plus", [_type, typeof(byte)], null,
                null) == null)
        {
            throw new CompilationException(
                string.Format("Line {2} - No valid conversion for operator {0} found with {1} as input",
                token.value, _type, token.line));
        }
    }

    public override object? Eval() => EvalValue().ToObject();

    // As a statement (or a loop's step) the old value is not needed, so an int never gets boxed.
    public override void Execute(ref FlowControl flow) => EvalValue();

    internal override ScriptValue EvalValue()
    {
        try
        {
            ScriptValue old = _var.EvalValue();
            // With old at 5 and _valueToAdd at -1 the sum is 4, which is stored below, while the
            // caller receives 5.
            int sum = (old.IsInt ? old.Int : BasicConversion.ToInt32(old.ToObject())) + _valueToAdd;
            // The sum is an int, so a target of another type needs it converted back to that type
            // before the store. An int target takes it directly, without a box.
            _var.AffectValue(_type == typeof(int)
                ? ScriptValue.FromInt(sum)
                : ScriptValue.From(ConvertAny.ConvertByType(sum, _type!)));
            return old;
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    public override Type? GetEvalType() => _var.GetEvalType();

    public override void ExportImpl(StringBuilder builder)
    {
        _var.Export(builder);
        // A step down is written as an addition too: x-- comes out as "x += -1". The invariant
        // culture keeps the digits and the minus sign the same on every machine.
        builder.Append(" += ").Append(_valueToAdd.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
