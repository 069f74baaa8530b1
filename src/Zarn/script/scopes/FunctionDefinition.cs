/*
 * Holds a compiled function's parameter variables, result variable and body, and runs it.
 * CallFunction, CallFunctionAutoCast and Invoke each check the argument count, write the arguments
 * into the parameter variables and then call Run, which executes the body under the script limits.
 * The result is read from the result variable afterwards, directly or through LoadResult. Since
 * those variables belong to the function and not to a call, the result must be read before the
 * function runs again.
 */
using System.Text;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>
/// A script function. Parameters, locals and the result are single shared variables: no call frames, so a
/// re-entering call overwrites the running call's values and a call that skips "return" yields the last result.
/// </summary>
public sealed class FunctionDefinition
{
    private readonly string _identifier;
    private readonly List<VariableDefinition> _parameters;
    /// <summary>
    /// Null when the function has no result variable; the calls then return null and LoadResult
    /// gives the default value.
    /// </summary>
    private readonly VariableDefinition? _returnVar;
    private readonly Expression _statements;

    public FunctionDefinition(
        string identifier,
        VariableDefinition? returnVar,
        List<VariableDefinition> parameters,
        Expression statements)
    {
        _identifier = identifier;
        _returnVar = returnVar;
        _parameters = parameters;
        _statements = statements;
        // Marks the caller's own variable objects, and the list itself is kept without copying, so
        // later changes to it would change the signature.
        foreach (VariableDefinition parameter in parameters) parameter.usage = Usage.Argument;
    }

    public string identifier => _identifier;

    public IReadOnlyList<VariableDefinition> parameters => _parameters;

    public Type? returnType => _returnVar?.varType;

    internal Expression statements => _statements;

    /// <summary>
    /// Writes the function as C#-like source. A missing result variable and VoidType both print as
    /// void, so a function without parameters starts "public static void name()".
    /// </summary>
    public void Export(StringBuilder builder)
    {
        Type? result = returnType;
        bool isVoid = result == null || result == typeof(QuorScriptCompiler.VoidType);
        builder.Append("public static ").Append(isVoid ? "void" : TypeHelper.GetFriendlyName(result))
            .Append(' ').Append(_identifier).Append('(');
        for (int i = 0; i < _parameters.Count; i++)
        {
            if (i > 0) builder.Append(", ");
            _parameters[i].Export(builder, false);
        }
        builder.Append(")\n{\n");
        _statements.Export(builder);
        builder.Append("}\n\n");
    }

    /// <summary>
    /// Takes null as no arguments and needs exactly one argument per parameter. They are bound left
    /// to right, so when one fails the earlier parameters already hold their new values.
    /// </summary>
    public object? CallFunction(object?[]? parameters)
    {
        parameters ??= [];
        CheckCount(parameters.Length);
        for (int i = 0; i < parameters.Length; i++) Bind(i, ScriptValue.From(parameters[i]));
        Run();
        return _returnVar?.GetValue();
    }

    /// <summary>
    /// Unlike CallFunction it accepts too few arguments: with three parameters, two arguments run
    /// and four throw. A parameter left out keeps what its variable already holds. A failing
    /// conversion is passed on as thrown, without the parameter index.
    /// </summary>
    public object? CallFunctionAutoCast(object?[]? parameters)
    {
        parameters ??= [];
        if (parameters.Length > _parameters.Count)
            throw new RunTimeException(string.Format("CallFunction: invalid arguments count, {0} used, {1} expected",
                parameters.Length, _parameters.Count));
        for (int i = 0; i < parameters.Length; i++) _parameters[i].SetValueAutoCast(parameters[i]);
        Run();
        return _returnVar?.GetValue();
    }

    /// <summary>
    /// <see cref="CallFunction"/> for a call from the tree: the arguments come on the unboxed lane and the result
    /// stays in the result variable for the caller to read with <see cref="LoadResult"/>.
    /// </summary>
    internal void Invoke(ReadOnlySpan<ScriptValue> arguments)
    {
        CheckCount(arguments.Length);
        // Declared outside the try so that the handler can name the argument that failed, with a
        // single try around the whole loop.
        int i = 0;
        try
        {
            for (; i < arguments.Length; i++) _parameters[i].SetValue(arguments[i]);
        }
        catch (Exception e)
        {
            throw BindingFailure(i, e);
        }
        Run();
    }

    internal ScriptValue LoadResult() => _returnVar?.Load() ?? default;

    private void CheckCount(int given)
    {
        if (given != _parameters.Count)
        {
            throw new RunTimeException(string.Format("CallFunction: invalid arguments count, {0} used, {1} expected",
                given, _parameters.Count));
        }
    }

    private void Bind(int index, ScriptValue argument)
    {
        try
        {
            _parameters[index].SetValue(argument);
        }
        catch (Exception e)
        {
            throw BindingFailure(index, e);
        }
    }

    /// <summary>
    /// The index counts from zero, so a bad second argument is reported as parameter 1.
    /// </summary>
    private RunTimeException BindingFailure(int index, Exception error) =>
        new(string.Format("Error in {0} at parameters {1}: {2}", _identifier, index, error.Message));

    private void Run()
    {
        // Entered before the try so that Exit runs only after a successful Enter, and then also
        // when the body or Overrun throws.
        ScriptLimits.RunState limits = ScriptLimits.Enter();
        try
        {
            // A call costs one step before its first statement, so even recursion through empty
            // bodies uses up the budget. With 1 step left the body still runs; with 0 left the
            // count drops to -1 and Overrun is called.
            if (--limits.StepsLeft < 0) ScriptLimits.Overrun();
            // Each run has its own flow state, dropped at the end, so a return inside the body
            // does not stop the calling function.
            FlowControl flow = FlowControl.Run;
            _statements.Execute(ref flow);
        }
        finally
        {
            ScriptLimits.Exit(limits);
        }
    }
}
