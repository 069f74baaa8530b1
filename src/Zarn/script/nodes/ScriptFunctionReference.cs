/*
 * Calls a function declared in the script. The constructor compares the arguments with the
 * declared parameters and rejects a mismatch in number or type while compiling. At run time Call
 * evaluates the arguments from left to right and hands them to FunctionDefinition.Invoke, and
 * EvalValue then loads the result from the definition. A call used as a statement goes through
 * Execute, which leaves the result unread.
 */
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
        // The number must match exactly. Call relies on this, as it passes on whatever arguments
        // it was given without checking again.
        if (parameters.Count != arguments.Count)
        {
            throw new CompilationException(string.Format(
                "Line {1} - Incorrect argument number for function {0}, {2} required, {3} given",
                function.identifier, token.line, parameters.Count, arguments.Count));
        }
        for (int i = 0; i < arguments.Count; i++) CheckArgument(token, i, arguments[i], parameters[i].varType);
    }

    /// <summary>
    /// A call of a function that returns nothing can't be used as a value.
    /// </summary>
    public override bool CanBeRead => _functionDef.returnType != typeof(QuorScriptCompiler.VoidType);

    public override Type? GetEvalType() => _functionDef.returnType;

    public override object? Eval() => EvalValue().ToObject();

    public override void Execute(ref FlowControl flow) => Call();

    internal override ScriptValue EvalValue()
    {
        Call();
        // Read at once: the next call of the same function overwrites its result variable.
        return _functionDef.LoadResult();
    }

    // Every argument is evaluated before the first is bound, as a call with an argument array would.
    private void Call()
    {
        try
        {
            // Calls with up to two arguments pass them directly. Longer ones need an
            // ArgumentFrame, which has to be disposed afterwards.
            switch (_functionParams.Length)
            {
                case 0:
                    _functionDef.Invoke([]);
                    break;
                case 1:
                    _functionDef.Invoke([_functionParams[0].EvalValue()]);
                    break;
                case 2:
                    ScriptValue first = _functionParams[0].EvalValue();
                    _functionDef.Invoke([first, _functionParams[1].EvalValue()]);
                    break;
                default:
                    CallWithFrame();
                    break;
            }
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    private void CallWithFrame()
    {
        // Each call makes its own frame, so an argument that calls the same function, as in f(1,
        // 2, f(3, 4, 5)), can't overwrite values already gathered.
        var frame = new ArgumentFrame(_functionParams.Length);
        try
        {
            Span<ScriptValue> args = frame.Values;
            // The loop runs over the frame's span, so its length must equal the number of
            // arguments.
            for (int i = 0; i < args.Length; i++) args[i] = _functionParams[i].EvalValue();
            _functionDef.Invoke(args);
        }
        finally
        {
            // Runs even if an argument or the function itself throws. The arguments must not be
            // used past this point.
            frame.Dispose();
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
        // Only 0 lets an argument through as it is. 1 means that the script has to write a cast,
        // and anything else that no conversion exists.
        int verdict = TypeConversion.CanConvert(argumentType, parameterType);
        if (verdict == 0) return;
        // The literal null fits any reference type. A value type, Nullable included, still refuses
        // it.
        if (argument is NullExpression && parameterType is { IsValueType: false }) return;
        string format = verdict == 1
            ? "Line {1} - Cast is necessary in function {0}: can't convert parameter {2} from '{3}' to '{4}'"
            : "Line {1} - Incorrect argument type for function {0}: can't convert parameter {2} from '{3}' to '{4}'";
        // The index in the message counts from zero, so the second argument is reported as
        // parameter 1.
        throw new CompilationException(string.Format(format, _functionDef.identifier, token.line, index, argumentType,
            parameterType));
    }
}
