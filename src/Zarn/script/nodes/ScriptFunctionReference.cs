using System.Text;

namespace Framework.QuorScript;

/// <summary>A call of a function declared in the script, argument count and types checked while compiling.</summary>
public sealed class ScriptFunctionReference : Expression
{
    private readonly FunctionDefinition _functionDef;
    private readonly Expression[] _functionParams;

    public ScriptFunctionReference(Token token, FunctionDefinition function, List<Expression> arguments)
    {
        _functionDef = function;
        _functionParams = arguments.ToArray();
        IReadOnlyList<VariableDefinition> parameters = function.parameters;
        if (parameters.Count != arguments.Count)
        {
            throw new CompilationException(string.Format(
                "Line {1} - Incorrect argument number for function {0}, {2} required, {3} given",
                function.identifier, token.line, parameters.Count, arguments.Count));
        }
        for (int i = 0; i < arguments.Count; i++) CheckArgument(token, i, arguments[i], parameters[i].varType);
    }

    public override bool CanBeRead => _functionDef.returnType != typeof(QuorScriptCompiler.VoidType);

    public override Type? GetEvalType() => _functionDef.returnType;

    public override object? Eval()
    {
        try
        {
            var args = new object?[_functionParams.Length];
            for (int i = 0; i < args.Length; i++) args[i] = _functionParams[i].Eval();
            return _functionDef.CallFunction(args);
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    public override void ExportImpl(StringBuilder builder)
    {
        builder.Append(_functionDef.identifier).Append('(');
        for (int i = 0; i < _functionParams.Length; i++)
        {
            if (i > 0) builder.Append(", ");
            _functionParams[i].Export(builder);
        }
        builder.Append(')');
    }

    private void CheckArgument(Token token, int index, Expression argument, Type? parameterType)
    {
        Type? argumentType = argument.GetEvalType();
        int verdict = TypeConversion.CanConvert(argumentType, parameterType);
        if (verdict == 0) return;
        if (argument is NullExpression && parameterType is { IsValueType: false }) return;
        string format = verdict == 1
            ? "Line {1} - Cast is necessary in function {0}: can't convert parameter {2} from '{3}' to '{4}'"
            : "Line {1} - Incorrect argument type for function {0}: can't convert parameter {2} from '{3}' to '{4}'";
        throw new CompilationException(string.Format(format, _functionDef.identifier, token.line, index, argumentType,
            parameterType));
    }
}
