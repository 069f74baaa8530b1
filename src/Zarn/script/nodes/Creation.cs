/*
 * Holds the nodes that produce a value of a type named in the script: object and array creation,
 * the cast, and the "as" conversion. AllocationExpression checks the type and picks its
 * constructor while compiling, so Eval only evaluates arguments, applies the limits and invokes.
 * The cast and "as" nodes evaluate their operand, run their RuntimeTypeCheck on it and then
 * convert through ConvertAny; "as" first asks whether the conversion exists. In all three, a
 * failure is logged by HandleException and rethrown.
 */
using System.Reflection;
using System.Text;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>new T(args) and new T[n, ...].</summary>
public sealed class AllocationExpression : Expression
{
    private readonly Expression[] _params;
    private readonly Type _type;
    private readonly FastInvoker? _constructor;

    public AllocationExpression(Type type, List<Expression>? parameters, int line = 0)
    {
        _type = type;
        _params = parameters?.ToArray() ?? [];
        if (!ScriptCompilerSettings.IsTypeReachable(type))
            throw new CompilationException(line, "Type " + type + " cannot be created by scripts");
        // Arrays have no constructor to choose; their arguments are lengths, which NewArray
        // handles.
        if (type.IsArray) return;
        // The constructor is chosen once, among those on the script surface; nothing picks one at run time.
        _constructor = ConstructorChoice.Find(type, _params, line) is { } constructor
            ? FastInvoker.For(constructor)
            : null;
    }

    public override Type? GetEvalType() => _type;

    public override object? Eval()
    {
        try
        {
            var args = new object?[_params.Length];
            // Arguments are evaluated left to right and boxed, for arrays and objects alike.
            for (int i = 0; i < args.Length; i++) args[i] = _params[i].Eval();
            if (_type.IsArray) return NewArray(args);
            // For a type that is not an array, _constructor is null only for a value type without
            // arguments, because Find throws in the other cases without a match.
            if (_constructor == null) return Activator.CreateInstance(_type);
            // Must come before the invocation, so that a refused capacity never reaches the
            // constructor.
            ScriptLimits.CheckCapacity(_type, args);
            return _constructor.Invoke(null, args);
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    private Array NewArray(object?[] args)
    {
        // The number of lengths sets the rank: 3 and 4 give a two-dimensional array of 12
        // elements. The limit is checked before the memory is requested.
        long[] lengths = args.Select(BasicConversion.ToInt64).ToArray();
        ScriptLimits.CheckArrayLength(lengths, _type.GetElementType()!);
        return Array.CreateInstance(_type.GetElementType()!, lengths);
    }

    public override void ExportImpl(StringBuilder builder)
    {
        string name = TypeHelper.GetFriendlyName(_type);
        builder.Append("new ");
        if (_type.IsArray && _params.Length > 0)
        {
            // Drops the last character of the friendly name, which must be the closing bracket, so
            // that the lengths land inside: "X[]" with length 3 becomes "X[3]".
            builder.Append(name, 0, name.Length - 1);
            ScriptExport.Arguments(_params, builder);
            builder.Append(']');
            return;
        }
        builder.Append(name).Append('(');
        ScriptExport.Arguments(_params, builder);
        builder.Append(')');
    }
}

/// <summary>(T)value: rounds to nearest for numbers, uses conversion operators for classes.</summary>
public sealed class CastExpression(Type castType, Expression expression, Token? token = null) : Expression
{
    private readonly Type _castType = castType;
    private readonly Expression _expression = expression;
    private RuntimeTypeCheck _check;

    public override Type? GetEvalType() => _castType;

    public override object? Eval()
    {
        try
        {
            object? value = _expression.Eval();
            // The check sees the value before conversion, so when it throws, no conversion runs.
            _check.Check(value, Line);
            return ConvertAny.ConvertByType(value, _castType);
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    public override void ExportImpl(StringBuilder builder)
    {
        // With a conversion function the text is name(value), otherwise ((T)(value)). The second
        // form opens one more parenthesis, so the closing text must depend on the same test.
        string? conversion = ScriptExport.ConversionFunction(_castType);
        builder.Append(conversion != null ? conversion + "(" : "((" + TypeHelper.GetFriendlyName(_castType) + ")(");
        _expression.Export(builder);
        builder.Append(conversion != null ? ")" : "))");
    }

    internal Token? Token => token;
}

/// <summary>value as T: the converted value, or null when it does not convert.</summary>
public sealed class AsExpression : Expression
{
    private readonly Type _castType;
    private readonly Expression _expression;
    private RuntimeTypeCheck _check;

    public AsExpression(Expression expression, Expression type, Token token)
    {
        // The type has to be a constant known while compiling, since GetEvalType answers from it
        // before anything is evaluated.
        if (type is not TerminalExpression { Value: Type castType })
            throw new CompilationException(
                string.Format("Line {0} - 'as' statement must refer to a type constant", token.line));
        _castType = castType;
        _expression = expression;
    }

    public override Type? GetEvalType() => _castType;

    public override object? Eval()
    {
        try
        {
            object? value = _expression.Eval();
            _check.Check(value, Line);
            // Tests the run-time type of the value, not the static type of the operand. Only a
            // missing conversion gives null; one that exists but fails while running still throws.
            if (value == null || !ConvertAny.CanConvert(value.GetType(), _castType)) return null;
            return ConvertAny.ConvertByType(value, _castType);
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    public override void ExportImpl(StringBuilder builder)
    {
        builder.Append('(');
        _expression.Export(builder);
        builder.Append(" as ").Append(TypeHelper.GetFriendlyName(_castType)).Append(')');
    }
}
