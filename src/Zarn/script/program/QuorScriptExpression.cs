/*
 * Compiles its text once in the constructor and keeps the resulting tree and parsing context, so
 * repeated Eval calls evaluate that tree without parsing again.
 */
namespace Framework.QuorScript;

/// <summary>One compiled expression text, evaluated any number of times.</summary>
public sealed class QuorScriptExpression
{
    private readonly Expression _root;

    public QuorScriptExpression(string expression, VariablesContext? globalScope = null)
    {
        _root = QuorScriptCompiler.ParseEvalExpression(expression, globalScope, out ParsingContext context);
        Context = context;
    }

    public ParsingContext Context { get; }

    public Type? ResultType => _root.GetEvalType();

    public object? Eval() => _root.Eval();
}
